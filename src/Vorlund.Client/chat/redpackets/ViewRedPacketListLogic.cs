namespace Vorlund.Client.Chat;

/// <summary>The list of the player's red packets, and the way to the record of those sent.</summary>
public sealed class ViewRedPacketListLogic : UIViewDataBind
{
    public const string DialogName = "chat_redpacketListView";

    protected override void StartEnd()
    {
        this["redpacket_list"].Inside<ListView>().Show<ViewRedPacketListAdapter>();
        GetDataBind("redpacket_empty")?.SetActive(!ViewRedPacketListAdapter.RedPackets(PackMgr.Instance.DataSource.Values).Any());
    }
}
