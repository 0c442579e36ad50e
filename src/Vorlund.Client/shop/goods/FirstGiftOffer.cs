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
    private static void NewActivityGiftFristInfoHandler(NetStream stream)
    {
        canGetGift = stream.ReadByte() == Offered;
        m_data = canGetGift ? GoldExchangeItem.Read(stream, ShopTabType.OTHER) : null;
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
