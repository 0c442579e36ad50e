/*
 * Shows the stored lines of the group whose id is in currentGroupId. Initialize announces the list
 * and hands it those lines; GetMoreMessage compares what is shown with what is stored, without a
 * request. The static instance lets UpdateChatTranslateInfo reach the open list.
 */
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The lines of the open chat group. They are all kept on this machine, so pulling past the top asks nobody.</summary>
public sealed class GroupChatListView : ChatListView
{
    private const byte NoticeInput = 3;

    public static new GroupChatListView? instance;

    protected override UIViewDataBind? Owner => ViewGroupChatLogic.instance;

    protected override string EndOfHistoryKey => "update_info3";

    /// <summary>
    /// Filtered afresh from the shared chatMsgs at each read, so it follows currentGroupId and
    /// newly stored lines.
    /// </summary>
    protected override List<ChatInfo.Chat> ChannelLines => GroupChatInfo.chatMsgs.FindAll(line => line.groupId == currentGroupId);

    protected override ChatChannelType Channel => ChatChannelType.GROUP;

    /// <summary>Shows a translation that came for a line of a group.</summary>
    public static void UpdateChatTranslateInfo((long GroupId, long MsgId, string Text) translation)
    {
        // Both ids must match; a translation for a line not stored here is dropped.
        var line = GroupChatInfo.chatMsgs.Find(line => line.groupId == translation.GroupId && line.msgId == translation.MsgId);
        if (line is null)
            return;
        line.translate = MSG_HEAD_NORMAL + translation.Text;
        instance.Live()?.UpdateChatTranslateInfo(line);
    }

    public override void Initialize()
    {
        EventDispatcher.TriggerEvent(VX3EventName.ShowChatList, (ChatListView)this);
        if (type == NoticeInput)
            ViewGroupChatLogic.TurnToKeyboard();
        SetChatMsgs(new ChatInfo { chatMsgs = ChannelLines });
    }

    public override void GetMoreMessage()
    {
        // With 20 lines shown and 23 stored the list updates; with 23 of each there is nothing to
        // add.
        if (ShownLineCount != ChannelLines.Count)
            UpdateNewMessages();
        else
            AfterUpdateNoneMessages();
    }

    protected override void Register() => instance = this;

    protected override void OnDestroy()
    {
        // A later list may have registered already, and its reference must survive.
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
