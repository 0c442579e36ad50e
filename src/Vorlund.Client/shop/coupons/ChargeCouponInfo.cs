namespace Vorlund.Client.Shops;

/// <summary>The player's coupon balance and the two weekly offers.</summary>
public sealed class ChargeCouponInfo : INetRecord
{
    public const string COUPON_RED_HINT = "COUPON_RED_HINT";

    /// <summary>In hundredths of the currency; -1 until the server has sent it.</summary>
    public int couponCount = -1;
    public InnerCouponInfo sliverCoupon = new();
    public InnerCouponInfo diamondCoupon = new();

    private bool isFirstReceived = true;

    // The commander whose balance is held: the first balance of another role is no growth of this one's.
    private long holderId;

    public int CouponCountInt => couponCount;

    public string CouponCountString => AmountText(couponCount);

    /// <summary>The pattern of a price label.</summary>
    public string Currency => sliverCoupon.currency;

    private static string RedHintKey => $"{ANetModulesDataAtlas.userInfo.tavId}{COUPON_RED_HINT}";

    /// <summary>Reads the whole push before it takes the balance and the offers, so that one that breaks off changes nothing.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var balance = stream.ReadInt32();
        var (silver, diamond) = (stream.Read<InnerCouponInfo>(), stream.Read<InnerCouponInfo>());
        var oldCouponCount = couponCount;
        couponCount = balance;
        var holder = ANetModulesDataAtlas.userInfo.tavId;
        // A balance that grows while the coupons are shown, as by a claim there, has been seen.
        if (!isFirstReceived && holder == holderId)
            SaveRedHintState(couponCount > oldCouponCount && !ChargeCouponView.IsShown);
        (sliverCoupon, diamondCoupon) = (silver, diamond);
        (isFirstReceived, holderId) = (false, holder);
    }

    /// <summary>Whether the balance has grown since the player last looked.</summary>
    public bool GetRedHintState() => Settings.GetInt(RedHintKey) == 1;

    public int GetRedHintCount() =>
        new[] { sliverCoupon, diamondCoupon }.Count(offer => offer.couponState == CouponState.VALID) + (GetRedHintState() ? 1 : 0);

    public void SetRedHintInvisible()
    {
        SaveRedHintState(false);
        RefreshRedHints();
    }

    internal static void RefreshRedHints()
    {
        ExchangeShopView.RefreshCouponRedHint();
        ViewHUDLogic.SetChargeShopTip();
    }

    internal static string AmountText(int hundredths) => ExchangeController.Instance.PriceWithCurrency(
        (hundredths / 100m).ToString(AGameTools.IsPersiaLang() ? "0.##" : "f2", CultureInfo.InvariantCulture));

    private static void SaveRedHintState(bool isShown)
    {
        Settings.Set(RedHintKey, isShown ? 1 : 0);
        Settings.Save();
    }
}
