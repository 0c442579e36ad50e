using static Vorlund.Client.Chat.AChatManager;

namespace Vorlund.Client.Chat;

/// <summary>
/// The gold the player has taken and given in red packets, and the last four sent, each leading to its record; one whose shares
/// are all gone shows opened, as its line in the chat does.
/// </summary>
public sealed class ViewRedPSendRecordLogic : UIViewDataBind
{
    public const string DialogName = "chat_redPacketHistoryView";
    public const int Shown = 4;

    private static RoleRedpacket History => ANetModulesDataAtlas.userRedpacket;

    protected override void BindModule(DataBind element, Button button)
    {
        if (!element.key.StartsWith("btn_seeinfo", StringComparison.Ordinal)
            || !int.TryParse(element.key["btn_seeinfo".Length..], CultureInfo.InvariantCulture, out var number) || number < 1)
            return;
        if (History.sendedRedpacket.Count >= number)
        {
            var id = History.sendedRedpacket[number - 1].redpacketId;
            actionInModuleBegin = () => (currentRPId, isLookRecord) = (id, true);
        }
        else
        {
            button.OnClick.RemoveAll();
        }
    }

    protected override void StartEnd()
    {
        GetDataBind("allgoldgetnum")?.SetText(History.cumulativeGotGold);
        GetDataBind("allgoldsendnum")?.SetText(History.cumulativeSendGold);
        foreach (var (index, packet) in History.sendedRedpacket.Take(Shown).Index())
        {
            GetDataBind("panel_redpacket" + (index + 1))?.SetActive(true);
            GetDataBind("redpacketname" + (index + 1))?.SetText(ADataAtlasManager.GetDataWithTypeById<Item>(packet.itemId)?.itemName.ToI18NString());
            RedPacketPicture.Show(GetDataBind("redpacketicon" + (index + 1))?.Image, packet.itemId,
                RedPacketLine.IsOpened(RedPacketLine.StateOf(packet.redpacketId, isMine: true)));
        }
        GetDataBind("redpacket_none")?.SetActive(History.sendedRedpacket.Count == 0);
    }
}
