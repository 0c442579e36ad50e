/*
 * Drives a running game client through GamePilot and checks that what the alliance screens show
 * agrees with the server's state. Each test starts its own pilot, taps through the dialogs as a
 * player would, changes the world directly through OnServer, and then compares labels, list rows
 * and the client's static UserUnion with what the server holds. Dialogs have to be opened in
 * order, with a wait for each, since the next button belongs to the dialog just opened. Where the
 * client must first catch up with a change, Settle, Run, Advance or WaitUntil stands between the
 * change and the check.
 */
using System.Globalization;
using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;

namespace Vorlund.Journeys;

public sealed class AllianceJourneys
{
    [Fact]
    public void The_alliance_screen_shows_the_power_of_the_members_as_they_are_now()
    {
        // The alliance's power followed only a change of its list of members that came with its header, so that it read the
        // figure from before the last recruit, or before a newcomer joined.
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        // Sums the members' might on the server afresh at each call, so the expected figure
        // follows both new troops and new members.
        long Power() => pilot.OnServer(player => player.Realm.MembersOf(player.Alliance()!).Sum(member => member.Might()));
        var before = Power();
        Assert.Equal($"{before}", pilot.Text("num_fight"));

        pilot.OnServer(player => player.MoveTroops(null, TroopState.Home, new Goods("rifleman", 5000)));
        pilot.Settle();
        // Guards the next check: had the power not risen, a label still showing the old figure
        // would pass it.
        Assert.True(Power() > before);
        Assert.Equal($"{Power()}", pilot.Text("num_fight"));

        var members = UserUnion.memberList.Count;
        // Takes someone with no alliance, so that the member count rises by exactly one; First
        // throws if every neighbour already has one.
        pilot.OnServer(player => player.Realm.Neighbours.First(neighbour => neighbour.Alliance() is null).Enter(player.Alliance()!));
        pilot.Settle();
        Assert.Equal(members + 1, UserUnion.memberList.Count);
        Assert.Equal($"{Power()}", pilot.Text("num_fight"));
    }

    /// <summary>
    /// An expelled member's calls for help leave the others' help list and the main screen's alliance badge with him; one
    /// still drawn in an open help list, tapped before the list looks again, helps nobody and drops from the list.
    /// </summary>
    [Fact]
    public void The_calls_for_help_of_an_expelled_member_leave_the_help_list_and_the_badge_with_him()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal(2, UserUnion.GetUnionHelperNum());
        // Kept as a number because the last check expects it one lower, after the expelled
        // member's single request is gone.
        var badge = int.Parse(pilot.Text("btn_uni_num"), CultureInfo.InvariantCulture);
        var (asker, request) = pilot.OnServer(player =>
        {
            // Picks a request of somebody else, as the player's own would not go with the expelled
            // member.
            var help = player.Alliance()!.HelpRequests.First(open => open.PlayerId != player.Id);
            return (help.PlayerId, help.Id);
        });
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_help");
        pilot.Wait("allianceHelpView");
        var rows = pilot.Find("help_list").GetComponentInChildren<ListView>()!.Node;
        // The row is held from before the expulsion, so that the very cell of the vanished request
        // can be tapped later, while it is still drawn.
        var goneRow = rows.GetComponentsInChildren<ViewUnionHelpMessageCell>().First(cell => cell.unionHelperInfo.id == request);

        pilot.OnServer(player => player.Realm.FindPlayer(asker)!.Depart(player.Alliance()!, "alliance_news_expelled"));
        pilot.Settle();
        // The client's data drops the request at once, from two to one, while the open list below
        // still draws both rows.
        Assert.Equal(1, UserUnion.GetUnionHelperNum());
        Assert.DoesNotContain(UserUnion.helperInfoList, help => help.tavId == asker);

        Assert.Equal(2, rows.ChildCount); // the open list looks again only every few seconds
        long Contribution() => pilot.OnServer(player => player.Alliance()!.MemberOf(player)!.Contribution);
        var contribution = Contribution();
        // Taps the node of the held row, since the name btn_help alone also fits the button that
        // opened this dialog.
        pilot.Tap(goneRow["btn_help"].Node);
        pilot.WaitUntil(() => rows.ChildCount == 1, "the gone request to leave the open list");
        // Contribution unchanged shows that the server credited no help for the request that was
        // gone.
        Assert.Equal(contribution, Contribution());
        pilot.Tap("allianceHelpView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceHelpView"), "the help list to close");
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("allianceView"), "the alliance to close");
        Assert.Equal($"{badge - 1}", pilot.Text("btn_uni_num"));
    }

    /// <summary>
    /// A help list longer than the screen stays where the player scrolled it as it looks again every few seconds, and as a
    /// request leaves it: it was made anew each time, and went back to its top under the player's finger.
    /// </summary>
    [Fact]
    public void A_long_help_list_stays_where_it_was_scrolled()
    {
        using var pilot = GamePilot.Start("veteran");
        // Gives the alliance twelve more requests, each from a newly registered member, and
        // returns who asked the last one, so that his expulsion later takes one row away and
        // leaves the first row in place.
        var asker = pilot.OnServer(player =>
        {
            var (alliance, realm) = (player.Alliance()!, player.Realm);
            foreach (var number in Enumerable.Range(1, 12))
            {
                var member = realm.Register($"helper{number}", "x");
                member.Enter(alliance);
                var building = member.StandingBuildings().First();
                // Added straight to the server's list, which tells the client nothing by itself.
                alliance.HelpRequests.Add(new HelpRequest
                {
                    Id = realm.NextId(),
                    PlayerId = member.Id,
                    BuildingId = building.Id,
                    TimerKind = BuildingTimers.Upgrade,
                    AskedAt = realm.Now,
                    MostHelps = 5,
                    TextId = "des_assistance_build_level_up",
                    Arguments = [$"{building.Level + 1}", $"{building.Kind}_name"],
                });
            }
            return alliance.HelpRequests[^1].PlayerId;
        });
        pilot.Reconnect(); // the login brings the requests
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_help");
        pilot.Wait("allianceHelpView");
        var rows = pilot.Find("help_list").GetComponentInChildren<ListView>()!.Node;
        // This same node is measured throughout, so a list that jumped back to its top would show
        // as a changed position.
        var first = rows.Children[0];
        float Top() => Elements.ScreenRect(first).Top;
        var top = Top();
        // The drag covers 600 units, from -300 to 300; the check below asks for more than 400 of
        // them, leaving room for how the list settles.
        pilot.Drag(-420, -300, -420, 300);
        pilot.Run(2);
        var scrolled = Top();
        Assert.True(scrolled > top + 400, $"the list scrolls its first row from {top} to {scrolled}");

        // Long enough for the list to look again with nothing changed, before the second half
        // repeats the check with a row leaving.
        pilot.Run(7);
        Assert.Equal(scrolled, Top(), tolerance: 5);
        var count = rows.ChildCount;
        pilot.OnServer(player => player.Realm.FindPlayer(asker)!.Depart(player.Alliance()!, "alliance_news_expelled"));
        pilot.Run(4);
        Assert.Equal(count - 1, rows.ChildCount);
        Assert.Equal(scrolled, Top(), tolerance: 5);
    }

    /// <summary>
    /// The alliance's news, scrolled down, stays where the player scrolled it as a line comes, which lands at its top: the list
    /// was made anew and went back to its top. One at its top shows the new line there.
    /// </summary>
    [Fact]
    public void A_long_news_list_stays_where_it_was_scrolled_as_a_line_comes()
    {
        using var pilot = GamePilot.Start("veteran");
        void News(string name) => pilot.OnServer(player =>
            player.Realm.Tell(player.Alliance()!, AllianceNewsLog.Membership, "alliance_news_joined", name));
        foreach (var number in Enumerable.Range(1, 16))
            News($"Recruit {number}");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_news");
        var list = pilot.Find("news_list").GetComponentInChildren<AListView>()!;
        // Measures the node that holds the cells, which moves with scrolling; the first cell would
        // not serve, as each new line takes its place.
        float Top() => Elements.ScreenRect(list.Node).Top;
        var top = Top();
        // The newest line comes first: of sixteen told, the last stands at index 0.
        Assert.Contains("Recruit 16", NewsAt(list, 0));

        pilot.Drag(0, -300, 0, 300);
        pilot.Run(2);
        var scrolled = Top();
        Assert.True(scrolled > top + 400, $"the list scrolls from {top} to {scrolled}");
        var count = list.CellsCount;
        News("Recruit 17");
        pilot.Run(1);
        Assert.Equal(count + 1, list.CellsCount);
        Assert.Equal(scrolled, Top(), tolerance: 1);

        // Drags back 1,200 units, twice the way down, so the list is certain to reach its top,
        // where the next check expects the starting position exactly.
        pilot.Drag(0, 300, 0, -900);
        pilot.Run(2);
        Assert.Equal(top, Top(), tolerance: 1);
        News("Recruit 18");
        pilot.Run(1);
        Assert.Equal(top, Top(), tolerance: 1);
        Assert.Contains("Recruit 18", NewsAt(list, 0));
    }

    /// <summary>
    /// Joins the texts of the labels visible in one cell, leaving out inactive ones, so that a
    /// check can look for a name without knowing which label holds it. The cell at that index must
    /// exist.
    /// </summary>
    private static string NewsAt(AListView list, int index) =>
        string.Join(" ", list.GameobjectInIndex(index)!.GetComponentsInChildren<Label>().Where(label => label.Node.ActiveInHierarchy)
            .Select(label => label.Text));

    /// <summary>
    /// Follows one session from login to the return to login; the steps build on each other, as the
    /// help requests counted later come from upgrades begun here.
    /// </summary>
    [Fact]
    public void The_veteran_leads_an_alliance_that_helps_and_is_forgotten_at_the_return_to_login()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal(("NWD", true, "Marshal"), (UserUnion.shortName, UserUnion.IamLeader(), UserUnion.memberList[1].officialName));
        Assert.Equal([1, 2, 3, 4, 5], UserUnion.memberList.Select(member => member.rank));
        Assert.True(UserUnion.GetUserSelf()!.HasAuthority("1"));
        Assert.True(UserUnion.UnionLandsCount > 0);
        Assert.Equal(3, AllianceBuildingController.Instance.GetPlacedFortress()?.level);
        Assert.Equal("EMB", Assert.Single(recommendUnionList).shortName);
        Assert.Equal(["Astrid", "Borodin", "Calloway"], AChatManager.UnionChatInfo.chatMsgs.Select(line => line.speakerName));
        Assert.NotEmpty(AChatManager.WorldChatInfo.chatMsgs);

        Assert.Equal(2, UserUnion.GetUnionHelperNum());
        // One tap on the main screen helps both waiting allies, so the count falls from two to
        // zero without opening the alliance.
        pilot.Tap("btn_help");
        Assert.Equal(0, UserUnion.GetUnionHelperNum());
        Assert.True(pilot.Has("text:You helped 2 allies."));

        var centre = pilot.OnServer(player =>
        {
            var building = player.FindBuilding(BuildingKind.Centre)!;
            player.Upgrade(building);
            return building.Id;
        });
        // Reads the end of the upgrade anew each time; it may be called only while the work runs,
        // as no timer is found afterwards.
        long EndOfWork() => pilot.OnServer(player => player.Timers.Find(BuildingTimers.Upgrade, centre)!.EndsAt);
        var unaided = EndOfWork();
        // Tapping the building under upgrade asks the alliance for help, which puts one request in
        // the player's own list.
        pilot.TapBuilding("CityCenter");
        Assert.Contains("level 17", Assert.Single(UserUnion.myselfHelperList).des);
        pilot.Advance(45);
        Assert.Equal(["Astrid", "Borodin"], UserUnion.myselfHelperList[0].helperUserList);
        // Each help brings the end of the work forward, so the end must now lie before the unaided
        // one.
        Assert.True(EndOfWork() < unaided);
        pilot.OnServer(player => player.SpeedUp(player.Building(centre)));
        Assert.Empty(UserUnion.myselfHelperList);

        // A request goes with its work, so that the next upgrade can ask again at once.
        pilot.OnServer(player => player.Upgrade(player.FindBuilding("Hospital")!));
        pilot.TapBuilding("Hospital");
        Assert.Single(UserUnion.myselfHelperList);
        // Cancelling is the other way for work to end, and must remove the request just as
        // finishing it did above.
        pilot.OnServer(player => player.Cancel(player.FindBuilding("Hospital")!, BuildingTimers.Upgrade));
        Assert.Empty(UserUnion.myselfHelperList);

        pilot.EnterWorld();
        Assert.True(Assert.Single(targetFlagPool).Active);

        Global.instance.GoBackLogin();
        // These values are static and outlive the session, so without a reset the next login would
        // start with this player's alliance.
        Assert.Equal((0, true), (UserUnion.unionId, firstReceive));
        Assert.Empty(ANetModulesDataAtlas.marks);
        Assert.Empty(AChatManager.UnionChatInfo.chatMsgs);
        Assert.Empty(AChatManager.WorldChatInfo.chatMsgs);
    }

    /// <summary>
    /// The checks run inside the callback of Restart, against the client as it stands after
    /// starting again. Reading the uid out of the message's JSON shows that the report's body came
    /// back, and not merely an entry of its type.
    /// </summary>
    [Fact]
    public void A_report_outlives_a_restart()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Eval("GuideSendEnemyReport()");
        pilot.Restart(_ =>
        {
            var report = Assert.Single(AChatManager.ReportInfo.chatMsgs, mail => mail.reportType == AGameConst.REPORTTYPE_INVESTIGATION_REPORT);
            Assert.Equal(1902993, ChatJson.Read<SpyReport>(report.msgText)!.aimRole.info!.uid);
        });
    }
}
