/*
 * Sends the requests to make, leave, rename and fill chat groups, and acts on the answers to
 * making, leaving and filling. An answer passes through two handlers: the DESERIALIZE one reads
 * the stream into static fields, and the DOEVNET one acts on those fields, so it needs the first
 * to have run. A result of 0 means success, and anything else makes the second handler return
 * without touching groups or dialogs. The group in use is currentGroupId, while groupId is the one
 * last left.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

// Chat groups: made, filled, renamed and left. A group of two is a private conversation.
public sealed partial class AChatManager
{
    public const string GroupDialog = "chat_mainGroupView", MemberPicker = "chat_AddMemberView";

    public static byte createGroupResult, exitGroupResult, enterGroupResult;
    public static long groupId;

    /// <summary>
    /// The list is sent as given, so the caller decides whether the player is in it;
    /// SendMailToPartner puts PlayerId first.
    /// </summary>
    public static void SendCreatChatGroup(List<long> members)
    {
        isCreatGroup = true;
        ANetManager.SocketGameSend(INSTRUCTION_CHATGROUP_CREATE, stream => stream.WriteList(members, stream.WriteInt64));
    }

    /// <summary>Leaves a group. Its lines go at once, before the server has answered.</summary>
    public static void SendExitChatGroup(long id)
    {
        // The group itself stays in groupsInfo until GetExitGroupEvent sees a result of 0.
        ANetManager.SocketGameSend(INSTRUCTION_CHATGROUP_EXIT, stream => stream.WriteInt64(id));
        AUIManager.CloseDialog(MemberPicker);
        AUIManager.CloseDialog(GroupDialog);
        GroupChatInfo.chatMsgs.RemoveAll(line => line.groupId == id);
        // Saving comes after the removal, so that the stored chat loses the lines too.
        SaveAllGroupChat();
        ViewMailLogic.DeleteReportOrGroup(true);
    }

    /// <summary>
    /// The name is not a parameter: it is taken from the rename dialog's static field, which must
    /// be set before the call. Mode is 1 when the name is to be given and 0 from
    /// TestChatGroupChangeName.
    /// </summary>
    public static void SendChatGroupNameChangeMessege(int mode, long id) =>
        ANetManager.SocketGameSend(INSTRUCTION_CHATGROUP_NAMECHANGE, stream =>
        {
            stream.WriteInt32(mode);
            stream.WriteInt64(id);
            stream.WriteString16(ViewGroupRenameLogic.rename);
        });

    /// <summary>Gives the group the name that the rename dialog has had checked, and nothing before that.</summary>
    public static void SendNameChangeChatGroup(long id)
    {
        if (ViewGroupRenameLogic.isOk)
            SendChatGroupNameChangeMessege(1, id);
    }

    public static void TestChatGroupChangeName(long id) => SendChatGroupNameChangeMessege(0, id);

    /// <summary>
    /// Both the group and the new members come from static state, so currentGroupId and
    /// NewGroupMembersId must be set before this is called.
    /// </summary>
    public static void SendOtherEnterChatGroup() => ANetManager.SocketGameSend(INSTRUCTION_CHATGROUP_ENTER, stream =>
    {
        stream.WriteInt64(currentGroupId);
        stream.WriteList(ViewAddMemberLogic.NewGroupMembersId, stream.WriteInt64);
    });

    /// <summary>Opens the conversation with the chosen partner, or makes one.</summary>
    public static void SendMailToPartner()
    {
        // A card whose members have not come yet names nobody, and no one opens a conversation with themselves.
        if (currentPredictiveChatPartner == 0 || currentPredictiveChatPartner == PlayerId)
            return;

        isCreatGroup = true;
        // Name and membership must both match. For a partner 7 called Ann, a group named Ann
        // without member 7 is passed over, and so is a group with member 7 under another name.
        var found = chatGroup.groupsInfo.Values.FirstOrDefault(group =>
            group.groupName == currentPredictiveChatPartnerName && group.groupMembers.ContainsKey(currentPredictiveChatPartner));
        if (found is null)
        {
            // No dialog opens here; GetCreateGroupEvent opens it once the server has answered with
            // 0.
            SendCreatChatGroup([PlayerId, currentPredictiveChatPartner]);
            return;
        }
        currentGroupId = found.groupId;
        AUILogic.ShowViewInState(GroupDialog, "defalut");
        channel = Net.AGameConst.ChatChannelType.GROUP;
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CHATGROUP_CREATE)]
    private static void GetCreateGroup(NetStream stream)
    {
        ADebug.Log("[GetCreateGroup responsed]");
        createGroupResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CHATGROUP_CREATE)]
    private static void GetCreateGroupEvent()
    {
        // After a refusal the member picker stays open with the choice still in it.
        if (createGroupResult != 0)
            return;
        AUIManager.CloseDialog(MemberPicker);
        AUILogic.ShowViewInState(GroupDialog);
        ViewChatListAdapter.instance.Live()?.Rebuild();
        FCMManager.LogEventJoinChatGroup();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CHATGROUP_EXIT)]
    private static void GetExitGroup(NetStream stream)
    {
        ADebug.Log("[GetExitGroup responsed]");
        exitGroupResult = stream.ReadByte();
        // The id is read only on success. After a refusal groupId still holds the id from an
        // earlier exit, so it must not be used without checking the result.
        if (exitGroupResult == 0)
            groupId = stream.ReadInt64();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CHATGROUP_EXIT)]
    private static void GetExitGroupEvent()
    {
        if (exitGroupResult != 0)
            return;
        chatGroup.groupsInfo.Remove(groupId);
        // SendExitChatGroup has already dropped the lines it found, so this catches those that
        // came in before the answer.
        GroupChatInfo.chatMsgs.RemoveAll(line => line.groupId == groupId);
        SaveAllGroupChat();
        // Leaving group 12 while group 30 is in use must not close the dialogs of 30 or clear its
        // id.
        if (groupId == currentGroupId)
        {
            AUIManager.CloseDialog(MemberPicker);
            AUIManager.CloseDialog(GroupDialog);
            currentGroupId = 0;
        }
        ViewChatListAdapter.instance.Live()?.RemoveGroup(groupId);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CHATGROUP_ENTER)]
    private static void GetOtherEnterGroup(NetStream stream)
    {
        ADebug.Log("[GetOtherEnterGroup responsed]");
        enterGroupResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CHATGROUP_ENTER)]
    private static void GetOtherEnterGroupEvent()
    {
        if (enterGroupResult != 0)
            return;
        AUIManager.CloseDialog(MemberPicker);
        // With the chat dialog already open, the group dialog is not opened as well.
        if (!AUIManager.IsDialogOpen(ViewChatLogic.DialogName))
            AUILogic.ShowViewInState(GroupDialog, "defalut");
    }
}
