using static Vorlund.Client.Chat.AChatManager;

namespace Vorlund.Client.Chat;

/// <summary>An opened red packet: the share the player took from it, or that it is all gone, under its sender's greeting.</summary>
public sealed class ViewRedPacketLogic : UIViewDataBind
{
    public const string DialogName = "chat_redPacketView";
    public const string GotState = "get", MissedState = "noget";

    public static ViewRedPacketLogic? instance;
    public static long redPId;

    public Redpacket currentRP = new();

    /// <summary>The player's own share of a packet, if they took one.</summary>
    public static SmallRedpacket? ShareOf(Redpacket packet, long player) => packet.gotRoles.Find(share => share.uid == player);

    protected override void StartBegin()
    {
        instance = this;
        currentRP = currentRedpacket.Copy();
        redPId = currentRP.id;
        Dialog.SetDialogState(ShareOf(currentRP, ANetModulesDataAtlas.userInfo.tavId) is null ? MissedState : GotState);
        WhenDestroyed(() =>
        {
            if (instance == this)
                instance = null;
        });
    }

    protected override void StartEnd()
    {
        var share = ShareOf(currentRP, ANetModulesDataAtlas.userInfo.tavId);
        var suffix = share is null ? "2" : "";
        AGameTools.GetHeadIcon(GetDataBind("herohead" + suffix)?.Image, currentRP.iconId, currentRP.iconType, currentRP.iconName);
        GetDataBind("heroname" + suffix)?.SetText(currentRP.userName);
        GetDataBind("remark" + suffix)?.SetText(currentRP.greetings);
        RedPacketPicture.Show(GetDataBind("redpacket_opened")?.Image, currentRP.itemId, opened: true);
        // The sender of the packet is not thanked by himself: no conversation opens with oneself.
        if (currentRP.uid == ANetModulesDataAtlas.userInfo.tavId)
            GetDataBind("Messagebtn")?.SetActive(false);
    }

    /// <summary>The player's share fills the format of its gold.</summary>
    protected override string FormatString(DataBind element) => element.key == "redpacketNum"
        ? AGameTools.GetStringContentFormat(element.stringID, ShareOf(currentRP, ANetModulesDataAtlas.userInfo.tavId)?.gotGold ?? 0)
        : base.FormatString(element);

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "lookbtn" or "lookotherbtn":
                actionInModuleBegin = () => (currentRPId, isLookRecord) = (redPId, true);
                break;
            case "Messagebtn":
                actionInModuleBegin = () =>
                {
                    currentPredictiveChatPartner = currentRP.uid;
                    currentPredictiveChatPartnerName = currentRP.userName;
                };
                break;
        }
    }
}
