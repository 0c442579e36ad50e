using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys;

/// <summary>The chat of a battlefield team: its lines, its badge on the team's screen, typing, voice, older pages and the cards of its speakers.</summary>
public sealed class TeamChatJourneys
{
    private static BattleTeam ServerTeam(GamePilot pilot) =>
        pilot.OnServer(player => player.Realm.State<BattlefieldBook>().TeamOf(player.Id))!;

    [Fact]
    public void AMemberReadsTheTeamsLinesWritesAndRecordsAndOpensASpeakersCard()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.JoinOpenTeam();
        Assert.Equal("Dawn Lancers", ServerTeam(pilot).Name);
        Assert.Equal(ServerTeam(pilot).Chat.Select(line => line.Text), TeamChatInfo.chatMsgs.Select(line => line.msgText));
        Assert.All(TeamChatInfo.chatMsgs, line => Assert.Equal(ChatChannelType.CROSS_GROUP, line.channel));

        // A teammate talks while the chat is closed: the team's screen counts it.
        pilot.OnServer(player => player.Realm.Timers.Finish("teamChatter", 0));
        Assert.Equal(1, TeamChatLogic.groupChatUnread);
        Assert.True(pilot.Find("chat_tag").ActiveInHierarchy);
        Assert.Equal("1", pilot.Text("chat_tag_num"));

        pilot.Tap("chatBtn");
        pilot.Wait(TeamChatLogic.DialogName);
        var list = TeamChatListView.instance!;
        Assert.Equal((ChatChannelType.CROSS_GROUP, 0), (channel, TeamChatLogic.groupChatUnread));
        Assert.Equal(TeamChatInfo.chatMsgs.Count, list.ShownCount);

        // A blank line is not sent; a typed one reaches the team and comes back as the newest line.
        pilot.Type("input_chat", "   ");
        Assert.False(pilot.Find("btn_send").Require<Button>().Interactable);
        pilot.Type("input_chat", "Dawn Lancers, hold the gate at 12,34");
        pilot.Tap("btn_send");
        Assert.Equal("0Dawn Lancers, hold the gate at /pos/(12,34)", ServerTeam(pilot).Chat[^1].Text);
        Assert.Equal(ServerTeam(pilot).Chat[^1].Text, TeamChatInfo.chatMsgs[^1].msgText);
        Assert.Contains(TeamChatInfo.chatMsgs[^1], list.futureChatsCell.Keys);
        Assert.Equal("", TeamChatLogic.msgText);

        // A voice line is kept, uploaded, sent on the team's channel and played back.
        pilot.Tap("btn_inputswitch");
        pilot.Tap("Panel_InputSwitch2/text:Voice");
        Assert.Equal(1, type);
        pilot.Hold("btn_record", 3.5);
        var voice = TeamChatInfo.chatMsgs[^1];
        Assert.Equal((MSGSTYPE_VOICE, voice.msgText), (voice.msgType, ServerTeam(pilot).Chat[^1].Text));
        pilot.Tap("btn_voice_me");
        Assert.Equal(voice.msgText, currentVoice);
        Assert.True(currentVoiceCell!.play!.Active);
        pilot.Advance(4);
        pilot.Tap("btn_inputswitch");
        pilot.Tap("Panel_InputSwitch2/text:Type");
        Assert.Equal(0, type);

        // The head of a teammate's line opens their card, without the leader's buttons; the player's own opens nothing.
        var mate = TeamChatInfo.chatMsgs.First(line => line.speakerId != userInfo.tavId);
        pilot.Tap(list.pastChatsCell[mate].GetComponent<ViewChatNormalMapper>()!.iconBtn!.Node);
        pilot.Wait("CrossServiceBF_MemberInfo");
        Assert.Equal((mate.speakerId, true), (GroupMemberDetailView.member!.memberId, GroupMemberDetailView.isChat));
        pilot.Back();
        GroupMemberDetailView.member = null;
        pilot.Tap(list.futureChatsCell[TeamChatInfo.chatMsgs.Last(line => line.speakerId == userInfo.tavId && line.msgType == 0)]
            .GetComponent<ViewChatNormalMapper>()!.iconBtn!.Node);
        Assert.False(pilot.IsShown("CrossServiceBF_MemberInfo"));

        // Pulling past the top with every line shown asks for page 1, and then there is nothing older.
        pilot.Drag(0, 300, 0, -300);
        pilot.Run(1);
        Assert.Equal(2, TeamChatListView.page);
        Assert.Equal("That is all there is", pilot.Text("update_info2"));

        // Closing the chat keeps what was typed, and no badge is left on the team's screen.
        pilot.Type("input_chat", "Later");
        pilot.Back();
        Assert.False(GroupView.Instance!.GetDataBind("chat_tag")!.Node.ActiveInHierarchy);
        Assert.Equal("Later", TeamChatLogic.msgText);

        // The teammates talk of the team as it stands: of the field that their leader claimed as the player came in, and of
        // needing one while it holds none, as when no field had room for it.
        var team = ServerTeam(pilot);
        Assert.NotEqual(0, team.GroundId);
        var with = Chatter();
        Assert.DoesNotContain(with, line => line.Contains("no field", StringComparison.Ordinal));
        Assert.Contains(with, line => line.Contains("picked a good field", StringComparison.Ordinal));
        pilot.OnServer(_ => team.GroundId = 0);
        var without = Chatter();
        Assert.DoesNotContain(without, line => line.Contains("picked a good field", StringComparison.Ordinal));
        Assert.Contains(without, line => line.Contains("no field", StringComparison.Ordinal));

        // What the teammates say in an hour, a line every ten minutes, as the player's chat shows it.
        List<string> Chatter()
        {
            var seen = TeamChatInfo.chatMsgs.Count;
            for (var turn = 0; turn < 6; turn++)
                pilot.Advance(600);
            var said = TeamChatInfo.chatMsgs.Skip(seen).Select(line => line.msgText).ToList();
            Assert.NotEmpty(said);
            return said;
        }
    }
}
