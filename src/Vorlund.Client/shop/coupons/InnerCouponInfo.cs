namespace Vorlund.Client.Shops;

/// <summary>A weekly coupon offer is not yet bought, ready to be claimed, or claimed for this week.</summary>
public enum CouponState { UNVALID, VALID, RECEIVED }

/// <summary>One offer of weekly coupons.</summary>
public sealed class InnerCouponInfo : INetRecord
{
    public CouponState couponState;

    /// <summary>In hundredths.</summary>
    public int couponCountPreWeek;
    public string currency = "";
    public int couponType;

    /// <summary>What to buy to get the offer.</summary>
    public GoldExchangeItem? couponItem;

    /// <summary>When the next claim opens, in milliseconds since 1970.</summary>
    public long countdown;

    public string CouponCountPreWeek => ChargeCouponInfo.AmountText(couponCountPreWeek);

    public void ReadFromNet(NetStream stream)
    {
        couponState = (CouponState)stream.ReadInt32();
        couponCountPreWeek = stream.ReadInt32();
        currency = stream.ReadString16();
        couponType = stream.ReadInt32();
        if (couponState == CouponState.RECEIVED)
            countdown = stream.ReadInt64();
        else if (couponState == CouponState.UNVALID)
            couponItem = stream.Read<GoldExchangeItem>();
    }
}
