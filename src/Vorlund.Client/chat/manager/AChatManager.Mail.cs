using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

public sealed partial class AChatManager
{
    /// <summary>All mail and reports, newest first. They are saved on another thread: lock the list to change it.</summary>
    public static ChatInfo ReportInfo = new();

    /// <summary>The mail that the player has opened.</summary>
    public static long currentReportId;

    /// <summary>The mail whose attachment is being claimed, and that attachment.</summary>
    public static ChatInfo.Chat rewardChat = new();
    public static List<GiftItem> gifts = [];
    public static int afterGetMailResult;

    public static int systemUnread;

    /// <summary>System mail that is unread, or whose attachment is unclaimed.</summary>
    public static int systemImportentUnread;
    public static int battleReportUnread;

    /// <summary>The sum of the next three.</summary>
    public static int reportUnread;
    public static int resReportUnread, monsterReportUnread, investigationReportUnread;

    /// <summary>A battle report has arrived since the tutorial last asked.</summary>
    public static bool IsHasBattleReport;

    private static long claimedMailId;

    public static void GetMailReward(long msgId) =>
        ANetManager.SocketGameSend(INSTRUCTION_GETMAILREWARD, stream => stream.WriteInt64(msgId));

    public static void GetMailRewardAll() => GetMailReward(rewardChat.msgId);

    /// <summary>Files a mail that has arrived, in place of any earlier copy.</summary>
    public static void AddReport(ChatInfo.Chat mail)
    {
        lock (ReportInfo.chatMsgs)
        {
            // A mail brought again takes its earlier copy's place, so that it passes no stored mail of its second.
            var place = FindReport(mail.msgId) is { } earlier ? ReportInfo.chatMsgs.IndexOf(earlier) : 0;
            IsHaveMailThenKillIt(mail);
            ReportInfo.chatMsgs.Insert(place, mail);
            SortNewestFirst(ReportInfo.chatMsgs);
        }
    }

    /// <summary>Removes an earlier copy of the mail, and says whether there was one. An unchanged mail keeps its marks.</summary>
    public static bool IsHaveMailThenKillIt(ChatInfo.Chat mail)
    {
        if (FindReport(mail.msgId) is not { } earlier)
        {
            ADebug.Log("!!!!!!!!!!!!!!!!!!!!没有重复，msgid为  {0}  !!!!!!!!!!!!!!!!!!!!", mail.msgId);
            return false;
        }
        if (earlier.msgText == mail.msgText)
            (mail.isRead, mail.isLock) = (earlier.isRead, earlier.isLock);
        else
            ADebug.Log("!!!!!!!!!!!!!!!!!!!!重复了，msgid为  {0}  !!!!!!!!!!!!!!!!!!!!", mail.msgId);
        lock (ReportInfo.chatMsgs)
            return ReportInfo.chatMsgs.Remove(earlier);
    }

    public static void CalculateReportUnreadNum()
    {
        systemUnread = systemImportentUnread = reportUnread = battleReportUnread = 0;
        resReportUnread = monsterReportUnread = investigationReportUnread = 0;
        ReportInfo.chatMsgs.ForEach(CalculateUnreadNum);
        if (battleReportUnread > 0 || monsterReportUnread > 0 || investigationReportUnread > 0)
            ViewHUDLogic.CheckMailShow();
        reportUnread = monsterReportUnread + investigationReportUnread + resReportUnread;
    }

    /// <summary>Adds one mail to the counters. A monster report whose reward has been shown becomes read instead.</summary>
    public static void CalculateUnreadNum(ChatInfo.Chat mail)
    {
        if (mail.IsSystemMail && (!mail.isRead || mail.needShowRewardIcon()))
            systemImportentUnread++;
        switch (mail)
        {
            case { isRead: true }:
                break;
            case { IsSystemMail: true }:
                systemUnread++;
                break;
            case { reportType: REPORTTYPE_INVESTIGATION_REPORT }:
                investigationReportUnread++;
                break;
            case { reportType: REPORTTYPE_ENEMY_OR_COLLECTION }:
                resReportUnread++;
                break;
            case { IsBattleReport: true, fightReport.IsAgainstMonster: false }:
                battleReportUnread++;
                break;
            case { IsBattleReport: true, fightReport.isReward: true }:
                mail.isRead = true;
                break;
            case { IsBattleReport: true }:
                monsterReportUnread++;
                break;
        }
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_DELETEREPORT)]
    public static void DeleteAllReportHandler(NetStream stream)
    {
        EngineLog.Guard(DeleteAllReport);
        AGameTools.SendClinetErrorToServer($"{PlayerId} DeleteAllReport module id = 10106");
    }

    private static ChatInfo.Chat? FindReport(long msgId) => ReportInfo.chatMsgs.Find(mail => mail.msgId == msgId);

    /// <summary>Mails of the same second keep their order.</summary>
    private static void SortNewestFirst(List<ChatInfo.Chat> mails)
    {
        var sorted = mails.OrderByDescending(mail => mail.time).ToList();
        mails.Clear();
        mails.AddRange(sorted);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GETMAILREWARD)]
    private static void ReadMailReward(NetStream stream)
    {
        ADebug.Log("[GetMailReward responsed]");
        afterGetMailResult = stream.ReadByte();
        if (afterGetMailResult != 0)
            return;
        var mail = FindReport(stream.ReadInt64());
        mail?.isGeted = true;
        claimedMailId = mail?.msgId ?? 0;
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GETMAILREWARD)]
    private static void ShowMailClaimed()
    {
        if (afterGetMailResult != 0)
            return;
        var claimed = claimedMailId;
        SaveAllReport(() => SendChatAlreadySaveMsg([claimed]));
        ViewSystemMailLoigic.instance.Live()?.Restart();
        ViewSystemListAdapter.instance.Live()?.Rebuild();
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
    }
}
