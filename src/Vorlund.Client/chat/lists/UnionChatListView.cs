/*
 * Binds the shared chat list to the alliance channel by overriding what the base asks for. The
 * base's OnStart calls Register and then Initialize, which takes the newest stored alliance lines;
 * stacking, scrolling and the badge stay with the base.
 */
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The lines of the player's alliance.</summary>
public sealed class UnionChatListView : ChatListView
{
    private const int AllianceType = 2;

    /// <summary>
    /// Hides the base's static field. Register does not call the base, so this list leaves
    /// ChatListView.instance alone.
    /// </summary>
    public static new UnionChatListView? instance;

    protected override string EndOfHistoryKey => "update_info2";

    protected override List<ChatInfo.Chat> ChannelLines => UnionChatInfo.chatMsgs;

    protected override ChatChannelType Channel => ChatChannelType.GUILD;

    protected override bool IsOpenToPlayer => ANetModulesDataAtlas.userInfo.isJoinUnion;

    public override void Initialize()
    {
        EventDispatcher.TriggerEvent(VX3EventName.ShowChatList, (ChatListView)this);
        SetChatMsgs(UnionChatInfo);
    }

    public override void GetMoreMessage()
    {
        if (ShownLineCount != ChannelLines.Count)
        {
            UpdateNewMessages();
            return;
        }
        // Asks for lines below the oldest stored id: a first msgId of 120 sends 119, and an empty
        // channel sends 0.
        var oldest = ChannelLines.Count == 0 ? 0 : ChannelLines[0].msgId - 1;
        ViewChatLogic.sendMoreChatMessage(AllianceType, oldest, UnionInfo.UserUnion.unionId, chatLoadingSize);
    }

    protected override void Register() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
