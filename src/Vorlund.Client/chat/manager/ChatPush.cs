using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.AGameConst.ChatModuleType;

namespace Vorlund.Client.Chat;

/// <summary>Reads the one push that carries all chat and mail, and files its lines with the chat manager and the open lists.</summary>
internal static class ChatPush
{
    private const int MostMailsInList = 100;

    private static long PlayerId => ANetModulesDataAtlas.userInfo.tavId;

    public static void Read(NetChatInfo push, NetStream stream)
    {
        push.chatModule = (ChatModuleType)stream.ReadInt16();
        if (push.chatModule is UI_TYPE_ROLE_GROUP_SEND or UI_TYPE_ROLE_GROUP_UPDATE)
            stream.ReadList(push.listGroupInfo, ReadGroup);
        else if (Enum.IsDefined(push.chatModule))
            ReadLines(push, stream);

        if (push.chatModule == UI_TYPE_ALL_REPORT_UPDATE)
        {
            ViewHUDLogic.getNewMail = true;
            ViewHUDLogic.CheckMailShow();
        }
    }

    public static void Deliver(NetChatInfo push)
    {
        var lines = push.listChatInfo;
        switch (push.chatModule)
        {
            case UI_TYPE_WORLD_NOTICE_MSG_SEND:
                ViewNoticeLogic.SetText(lines[0]);
                break;
            case UI_TYPE_ALL_REPORT_SEND or UI_TYPE_ALL_REPORT_UPDATE:
                AddMails(lines, areNew: push.chatModule == UI_TYPE_ALL_REPORT_UPDATE);
                break;
            case UI_TYPE_WORLD_CHAT_MSGS_SEND:
                AddHistory(WorldChatInfo, lines);
                break;
            case UI_TYPE_UNION_CHAT_MSGS_SEND or UI_TYPE_CROSS_UNION_CHAT_MSGS_SEND:
                AddHistory(UnionChatInfo, lines);
                UnionChatListView.instance.Live()?.ShowArrivedHistory(UnionChatInfo);
                break;
            case UI_TYPE_WORLD_CHAT_MSGS_UPDATE:
                Unblocked(lines).ForEach(AddWorldLine);
                break;
            case UI_TYPE_UNION_CHAT_MSGS_UPDATE or UI_TYPE_CROSS_UNION_CHAT_MSGS_UPDATE:
                Unblocked(lines).ForEach(AddAllianceLine);
                break;
            case UI_TYPE_GROUP_CHAT_MSGS_SEND or UI_TYPE_GROUP_CHAT_MSGS_UPDATE:
                AddGroupLines(lines, areNew: push.chatModule == UI_TYPE_GROUP_CHAT_MSGS_UPDATE);
                break;
            case UI_TYPE_ROLE_GROUP_SEND:
                chatGroup.groupsInfo.Clear();
                push.listGroupInfo.ForEach(group => chatGroup.groupsInfo[group.groupId] = group);
                LoadGroupsUnread();
                break;
            case UI_TYPE_ROLE_GROUP_UPDATE:
                push.listGroupInfo.ForEach(group => chatGroup.groupsInfo[group.groupId] = group);
                push.listGroupInfo.ForEach(ShowChangedGroup);
                break;
        }
    }

    private static void ReadLines(NetChatInfo push, NetStream stream)
    {
        var announced = stream.ReadInt32();
        var count = push.chatModule switch
        {
            UI_TYPE_WORLD_NOTICE_MSG_SEND => 1,
            UI_TYPE_ALL_REPORT_SEND => Math.Min(announced, MostMailsInList),
            _ => announced,
        };
        push.listChatInfo.Clear();
        while (push.listChatInfo.Count < count)
            push.listChatInfo.Add(ChatInfo.Chat.Read(stream));
    }

    /// <summary>Reads a group; it is filed only once the whole list has been read, so a broken push leaves the groups known.</summary>
    private static ChatGroup.GroupInfo ReadGroup(NetStream stream)
    {
        var group = new ChatGroup.GroupInfo();
        group.ReadFormNet(stream);
        return group;
    }

    private static List<ChatInfo.Chat> Unblocked(List<ChatInfo.Chat> lines) =>
        lines.FindAll(line => !ANetModulesDataAtlas.blackList.Exists(blocked => blocked.id == line.speakerId));

    private static void AddMails(List<ChatInfo.Chat> mails, bool areNew)
    {
        List<long> stored = [];
        try
        {
            foreach (var mail in mails)
            {
                AddReport(mail);

                // The server keeps a mail with an attachment until that has been claimed.
                if (!mail.HasAttachment)
                    stored.Add(mail.msgId);
                if (areNew)
                    ShowNewMail(mail);
            }
        }
        finally
        {
            // The server forgets what it is told has been stored, so it is told only once the file holds it, even when a
            // later mail went wrong. A mail that is not acknowledged comes again at the next login.
            SaveAllReport(stored.Count == 0 ? null : () => SendChatAlreadySaveMsg(stored));
        }
    }

    private static void ShowNewMail(ChatInfo.Chat mail)
    {
        if (ViewMailLogic.Instance is not null)
            ViewMailLogic.reportsDict.TryAdd(mail.msgId, mail);
        IsHasBattleReport |= mail.IsBattleReport;
        if (mail.reportType == REPORTTYPE_UNION_NOTICE)
        {
            AUIManager.CloseDialog(ViewUnionNoticeLogic.DialogName);
            if (UnionNotices.Parse(mail.msgText) is { type: UnionNotices.ByServer, title: UnionNotices.ApplicationAnswered } answer)
                UnionInfo.ForgetApplication(answer.unionId);
        }

        if (mail.IsSystemMail)
            ViewSystemListAdapter.InsertAtIndex(0, mail);
        else if (mail.reportType == REPORTTYPE_INVESTIGATION_REPORT)
            InsertIntoReportTab("SCOUT", mail);
        else if (mail is { IsBattleReport: true, fightReport.IsAgainstMonster: true })
            InsertIntoReportTab("MOSTER", mail);
        else if (mail.IsBattleReport)
            ViewBattelReportAdapter.InsertAtIndex(0, mail);
    }

    private static void InsertIntoReportTab(string tab, ChatInfo.Chat mail)
    {
        if (ViewMailLogic.currentClickReport == tab)
            ViewMonsterListAdapter.InsertAtIndex(0, mail);
    }

    /// <summary>Older lines come newest first.</summary>
    private static void AddHistory(ChatInfo history, List<ChatInfo.Chat> lines)
    {
        foreach (var line in Unblocked(lines))
        {
            line.isRead |= line.msgType == MSGSTYPE_VOICE;
            history.chatMsgs.Insert(0, line);
        }
    }

    private static void AddWorldLine(ChatInfo.Chat line)
    {
        WorldChatInfo.chatMsgs.Add(line);
        ViewChatLogic.worldChatUnread++;
        ViewChatLogic.SetWorldAndUnionChatUnread();
        ChatListView.instance.Live()?.AddFutureItem(line);
    }

    private static void AddAllianceLine(ChatInfo.Chat line)
    {
        UnionChatInfo.chatMsgs.Add(line);
        ViewChatLogic.unionChatUnread++;
        UnionInfo.OnUnionChatInfoDataUpdate?.Invoke();
        ViewChatLogic.SetWorldAndUnionChatUnread();
        if (line.speakerId == PlayerId && line is { msgType: MSGSTYPE_NORMAL, msgText.Length: > 0 }
            && line.msgText[..1] is MSG_HEAD_SHARE_BATTLE or MSG_HEAD_SHARE_ZC)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("msg_ShareToChannelAllianceHasBeenSuccessful");
        }
        UnionChatListView.instance.Live()?.AddFutureItem(line);
        ViewMyUnionLogic.Instance?.RedPointRefreshCall();
    }

    private static void AddGroupLines(List<ChatInfo.Chat> lines, bool areNew)
    {
        var kept = Unblocked(lines);
        GroupChatInfo.chatMsgs.AddRange(kept);
        SaveAllGroupChat();
        lines.ForEach(line => SendChatAlreadySaveMsg([line.msgId]));
        var counted = false;
        foreach (var line in kept)
        {
            if (!areNew || GroupChatListView.instance.Live() is null)
                counted |= CountUnread(line);
            else if (line.groupId == currentGroupId)
                GroupChatListView.instance.Live()?.AddFutureItem(line);
        }
        // The server sends each line once, so the count of those not yet read is kept beside them for the next login.
        if (counted)
            SaveGroupsUnread();
        if (areNew)
            ViewChatListAdapter.instance.Live()?.Rebuild(); // Unless the chat dialog is open.
    }

    private static bool CountUnread(ChatInfo.Chat line)
    {
        if (line.msgType == MSGSTYPE_SYSTEM || !chatGroup.groupsInfo.TryGetValue(line.groupId, out var group))
            return false;
        group.UnreadNum++;
        return true;
    }

    private static void ShowChangedGroup(ChatGroup.GroupInfo group)
    {
        if (group.creatorId == PlayerId || currentPredictiveChatPartner != 0)
        {
            AUIManager.DestroyDialog("chat_mainView");
            currentGroupId = group.groupId;
        }
        ViewGroupChatLogic.RefreshTitle();
        ViewAddMemberLogic.refreshTitle();
    }
}
