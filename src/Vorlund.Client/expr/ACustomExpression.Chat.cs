using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Expr;

// The chat dialogs and the menu of a tapped line. The channel decides the dialog: a group's, the cross-server team's, or the
// world and alliance chat.
public static partial class ACustomExpression
{
    private const string RecordPermission = "android.permission.RECORD_AUDIO";
    private const string PlainTextOnly = "9";

    private static ChatInfo.Chat? TappedLine => ViewChatLogic.clickChatInfo;

    private static bool IsGroupChat => currentGroupId != 0;

    private static bool IsTeamChat => channel == ChatChannelType.CROSS_GROUP;

    [Command]
    public static void SendChat()
    {
        if (IsGroupChat)
            ViewGroupChatLogic.SendGroupChatMsg();
        else if (IsTeamChat)
            TeamChatLogic.SendWorldChatMsg();
        else
            ViewChatLogic.SendWorldChatMsg();
    }

    [Command]
    public static void ExecutePlayVoice()
    {
        if (IsGroupChat)
            ViewGroupChatLogic.GetVoiceFromServer();
        else if (IsTeamChat)
            TeamChatLogic.GetVoiceFromServer();
        else
            ViewChatLogic.GetVoiceFromServer();
    }

    [Command]
    public static void OpenInputState()
    {
        if (IsGroupChat)
            ViewGroupChatLogic.OpenOrCloseBtnGroup();
        else if (IsTeamChat)
            TeamChatLogic.OpenOrCloseBtnGroup();
        else
            ViewChatLogic.OpenOrCloseBtnGroup();
    }

    [Command]
    public static void ChangeKeyboard()
    {
        ViewEmojiLogic.CloseUIEvent();
        if (IsGroupChat)
            ViewGroupChatLogic.TurnToKeyboard();
        else if (IsTeamChat)
            TeamChatLogic.TurnToKeyboard();
        else
            ViewChatLogic.TurnToKeyboard();
    }

    /// <summary>Asks leave to record; the answer switches the chat to voice.</summary>
    [Command]
    public static void ChangeVoice()
    {
        ViewEmojiLogic.CloseUIEvent();
        PluginKits.RequestPermission(RecordPermission, "title_accounttips_yesORno".ToI18NString(), "Speech_rights".ToI18NString(),
            "go_to".ToI18NString(), "cancel".ToI18NString());
    }

    [Command]
    public static void ChangeNotice()
    {
        ViewEmojiLogic.CloseUIEvent();
        if (IsTeamChat)
            TeamChatLogic.TurnToNotice();
        else
            ViewChatLogic.TurnToNotice();
    }

    [Command]
    public static void AddEmojiToChat() => ViewEmojiLogic.AddEmojiToChat();

    [Command]
    public static void DeleteEmoji() => ViewEmojiLogic.DelEmoji();

    [Command]
    public static void NewMessage() => GoEnd();

    [Command]
    public static void Invitenotice() => ViewChatLogic.SendUnionAlliance();

    /// <summary>"0" holds for every line; for a line of somebody else's, "9" only for plain text, and the rest always.</summary>
    [Command]
    public static bool ChatType(string type)
    {
        if (type == "0")
            return true;
        if (TappedLine is not { } line || IsMine(line))
            return false;
        return type != PlainTextOnly || (line.msgType == MSGSTYPE_NORMAL && line.msgText.StartsWith(MSG_HEAD_NORMAL, StringComparison.Ordinal));
    }

    [Command]
    public static bool MyOrThey() => TappedLine is { } line && IsMine(line);

    [Command]
    public static bool ChatIsNeedTrans() => TappedLine?.isNeedDisplayTrans != true;

    [Command]
    public static bool DontHaveAlliance() => TappedLine?.Alliance == 0;

    [Command]
    public static bool HaveFightReport() => TappedLine?.msgText.StartsWith(MSG_HEAD_SHARE_BATTLE, StringComparison.Ordinal) == true;

    [Command]
    public static bool HaveZCReport() => TappedLine?.msgText.StartsWith(MSG_HEAD_SHARE_ZC, StringComparison.Ordinal) == true;

    [Command]
    public static bool HaveJJReport() => false;

    [Command]
    public static void ExecuteChatTranslate()
    {
        if (TappedLine is not { } line)
            return;
        line.isNeedDisplayTrans = true;
        TranslateChatText(line);
    }

    /// <summary>Readies the gold confirmation of an invitation of the tapped line's speaker.</summary>
    [Command]
    public static void AskChatSpeakerInvitePrice() => ViewUnionInvitationLogic.AskPrice(TappedLine?.speakerName ?? "");

    /// <summary>Asks the tapped line's speaker into the player's alliance, and says so, as the alliance's invitation list does.</summary>
    [Command]
    public static void InviteChatSpeaker()
    {
        if (TappedLine is not { } line)
            return;
        ViewUnionInvitationLogic.Invite(line.speakerId);
    }

    [Command]
    public static void ExecuteChatCopy()
    {
        if (TappedLine is { msgText.Length: > 0 } line)
            ViewChatLogic.Copy(line.msgText[1..]);
    }

    [Command]
    public static void ExecuteChatShield()
    {
        if (TappedLine is { } line)
            ViewShieldindUsersLogic.AddUserToBlackList(line.speakerId);
    }

    /// <summary>Asks before reporting the tapped line as abusive.</summary>
    [Command]
    public static void IllegalChat()
    {
        ADebug.Log("举报非法聊天 btn");
        ACommonDialogUtils.Instance.ShowYesOrNoDialog("report_2", "ok", "cancel", ViewChatLogic.createIllegalChatOrder,
            templateName: "generalTips_yesORno");
    }

    [Command]
    public static bool RobRedPacket()
    {
        SendRobRedpacketMsg();
        return false;
    }

    [Command]
    public static bool AskForRedPacketRecord()
    {
        GetRedpacketInfoMsg(currentRPId);
        return false;
    }

    [Command]
    public static bool SendRedPacket()
    {
        ViewRedPacketSendLogic.instance.Live()?.SendRedPacket();
        return false;
    }

    [Command]
    public static void ExecuteCancelMask() => ViewShieldindUsersLogic.CancelShield();

    [Command]
    public static bool HaveRobot() => RobotController.GetInstance().GetAllHasGetRobots().Count > 0;

    [Command]
    public static bool IsFirst() => ViewChatListAdapter.instance.Live() is null;

    /// <summary>Gives the open group the name that its rename dialog has checked.</summary>
    [Command]
    public static void GroupRename() => SendNameChangeChatGroup(currentGroupId);

    [Command]
    public static void QuitGroup()
    {
        if (currentGroupId != 0)
            SendExitChatGroup(currentGroupId);
    }

    /// <summary>Adds the picked players to the open group, or makes a group of them.</summary>
    [Command]
    public static bool DetermineAddMember()
    {
        if (currentGroupId != 0)
            SendOtherEnterChatGroup();
        else if (!IsTeamChat)
            SendCreatChatGroup(ViewAddMemberLogic.tempGroupMembersId);
        return true;
    }

    [Command]
    public static void FoundNewCohort() => SendMailToPartner();

    [Command]
    public static void ExecuteUserSearch() => ViewAddMemberLogic.SendSearchMessage();

    [Command]
    public static void OpenOrCloseHaveIn() => ViewSearchListAdapter.OpenOrCloseAlreadyIn();

    /// <summary>Whether a battle report has come since the last time this was asked.</summary>
    [Command(CheckCount = false)]
    public static bool IsHasBattleReporter()
    {
        var had = IsHasBattleReport;
        IsHasBattleReport = false;
        return had;
    }

    [Command(CheckCount = false)]
    public static bool IsHasMonsterBattleReport() =>
        ReportInfo.chatMsgs.Exists(report => report.reportType == REPORTTYPE_BATTLE_REPORT && report.fightReport.people2.info?.uid == 0);

    [Command]
    public static void SendToGM() => ViewGMMailLogic.SendMessageToGM();

    /// <summary>Joins the alliance of the invitation shown, and closes it: the mail box is where the answer was given.</summary>
    [Command]
    public static void ExecuteApplyJoinAlliance() => Answer(ViewAllianceInviteLogic.Join);

    [Command]
    public static void ExecuteRefuseJoinAlliance() => Answer(ViewAllianceInviteLogic.Refuse);

    private static void Answer(int answer)
    {
        ViewAllianceInviteLogic.SendAgreeToJoinAlliance(answer);
        AUIManager.CloseDialog(ViewAllianceInviteLogic.DialogName);
    }

    private static bool IsMine(ChatInfo.Chat line) => line.speakerId == ANetModulesDataAtlas.userInfo.tavId;
}
