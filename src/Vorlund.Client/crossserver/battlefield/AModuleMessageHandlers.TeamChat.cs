using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The lines of a battlefield team's chat: new ones as they are written, and a page of them on request.
public static partial class AModuleMessageHandlers
{
    private const byte TextLine = 0, ReadOnArrival = 1;

    private static List<ChatInfo.Chat> StagedTeamLines => AChatManager.netChatInfo.listChatInfo;

    private static List<ChatInfo.Chat> TeamLines => AChatManager.TeamChatInfo.chatMsgs;

    [Net(MOUDLE, DESERIALIZE, NTC_CS_CHAT_ADD)]
    private static void BFCrossServerChatAdd(NetStream stream) => StageTeamLines(stream);

    [Net(MOUDLE, DOEVNET, NTC_CS_CHAT_ADD)]
    private static void BFCrossServerChatAddDoEvent()
    {
        ADebug.Log("add chat num ------------------------------- {0}", StagedTeamLines.Count);
        foreach (var line in StagedTeamLines)
        {
            if (IsBlocked(line))
                continue;
            TeamLines.Add(line);
            if (IsOwnShare(line))
                ACommonDialogUtils.Instance.ShowInternationalTip("msg_ShareToChannelAllianceHasBeenSuccessful");

            TeamChatLogic.LineArrived(line);
        }
    }

    [Net(MOUDLE, DESERIALIZE, NTC_CS_CHAT_LIST)]
    private static void BFCrossServerChatPage(NetStream stream)
    {
        StageTeamLines(stream);
        TeamLines.Clear();
    }

    [Net(MOUDLE, DOEVNET, NTC_CS_CHAT_LIST)]
    private static void BFCrossServerChatPageDoEvent()
    {
        ADebug.Log("update chat num ------------------------------- {0}", StagedTeamLines.Count);
        foreach (var line in StagedTeamLines)
        {
            if (line.msgType == ReadOnArrival)
                line.isRead = true;
            if (!IsBlocked(line))
                TeamLines.Add(line);
        }

        ShowPulledPage();
    }

    /// <summary>An open list that was pulled for this page shows its older lines, or that there are none.</summary>
    private static void ShowPulledPage()
    {
        if (TeamChatListView.instance.Live() is not { permitUpdateMsgs: false } list)
            return;
        if (list.ShownCount < TeamLines.Count)
            list.UpdateNewMessages();
        else
            list.AfterUpdateNoneMessages();
    }

    /// <summary>Read whole before the staging list is replaced, so that a broken message leaves it as it was.</summary>
    private static void StageTeamLines(NetStream stream)
    {
        var lines = stream.ReadAll(entry =>
        {
            var line = new ChatInfo.Chat();
            line.ReadFromNet2(entry);
            return line;
        });
        StagedTeamLines.Clear();
        StagedTeamLines.AddRange(lines);
    }

    /// <summary>A text line of the player's that shares something: its text starts with the kind of what it shares.</summary>
    private static bool IsOwnShare(ChatInfo.Chat line) => line.msgType == TextLine && line.msgText.Length > 0 && line.msgText[0] is '1' or '2'
        && line.speakerId == ANetModulesDataAtlas.userInfo.tavId;

    private static bool IsBlocked(ChatInfo.Chat line) => ANetModulesDataAtlas.blackList.Exists(blocked => blocked.id == line.speakerId);
}
