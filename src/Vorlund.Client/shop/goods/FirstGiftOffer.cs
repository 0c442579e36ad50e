using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

/// <summary>The gift of the first purchase: whether it can still be taken, and its goods.</summary>
public static class FirstGiftOffer
{
    private const byte Offered = 1;

    public static bool canGetGift;
    public static GoldExchangeItem? m_data;

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_NEW_Gift_FRIST)]
    internal static void NewActivityGiftFristInfoHandler(NetStream stream)
    {
        // The goods are read before the offer changes, so that a push that breaks off leaves the offer as it was.
        var offered = stream.ReadByte() == Offered;
        var goods = offered ? GoldExchangeItem.Read(stream, ShopTabType.OTHER) : null;
        (canGetGift, m_data) = (offered, goods);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_NEW_Gift_FRIST)]
    private static void NewActivityGiftFristInfoHandlerDoEvent()
    {
        if (!canGetGift)
            GiftFristView.CloseThisDialog();
        ShowHudEntry();
    }

    /// <summary>The main screen's entry stands while the gift can be taken.</summary>
    public static void ShowHudEntry() => ViewHUDLogic.Instance?.GetDataBind("hudGiftFrist")?.SetActive(canGetGift);
}
