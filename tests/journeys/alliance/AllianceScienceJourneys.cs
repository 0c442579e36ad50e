using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

public sealed class AllianceScienceJourneys
{
    [Fact]
    public void The_leader_donates_fills_the_stars_researches_clears_the_cool_down_ranks_and_levels_the_alliance_up()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceDonation");
        pilot.Wait("allianceScience_store");
        var list = ViewUnionDonationLogic.Instance!;
        var adapter = (ViewUnionDonationAdapter)list.listViewInstance.adapter;
        Assert.Equal(5, adapter.cellIndex2techID.Count(entry => entry.StartsWith("-1", StringComparison.Ordinal)));
        ViewUnionDonationCell Cell(string id) => adapter.uiCellList.First(cell => cell.science?.id == id);
        Assert.True(Cell("Tech520")["Panel_unlock"].Node.Active); // Superior sciences open at alliance level 8.
        Assert.Contains("level 8", Cell("Tech520")["lock_level"].Text.Text);
        Assert.False(Cell("Tech520")["panel_normal"].Node.Active);

        Science("Tech501");
        var (food, gold, contribution, funds) = (CurrentCity!.resouceDic["food"], userInfo.money, Self.score, UserUnion.donation);
        pilot.Tap(Cell("Tech501")["btn_research"].Node);
        pilot.Wait("allianceScience_donate");
        Assert.False(pilot.Has("donateCD_time"));
        pilot.Tap("btn_research_1");
        Assert.Equal((10L, food - 2000, contribution + 5, funds + 10),
            (Science("Tech501").curExp, CurrentCity.resouceDic["food"], Self.score, UserUnion.donation));
        Assert.True(pilot.Has("donateCD_time"));
        pilot.Tap("btn_research_3");
        Assert.Equal((50L, gold - 5), (Science("Tech501").curExp, userInfo.money));
        // Every row's bar is as long as the others', whatever its figures read: the first row's 50/250 shortened its own.
        pilot.Settle();
        var bars = adapter.uiCellList.Where(cell => cell["fillImg"].Node.ActiveInHierarchy)
            .Select(cell => (cell.science!.id, cell["fillImg"].Node.WorldRect.Width)).ToList();
        Assert.True(bars.Count > 2, string.Join(", ", bars));
        Assert.All(bars, bar => Assert.Equal(bars[0].Width, bar.Width, 0.5f));

        // Nine more of the cool-down's minutes block donating until they are cleared for gold.
        pilot.OnServer(player =>
        {
            player.Timers.Start(AllianceScience.Cooldown, 0, 40 * 60);
            player.PushMembers(2, [player.Alliance()!.MemberOf(player)!]);
        });
        pilot.Tap("btn_research_2");
        Assert.Contains("cool-down", pilot.Text("generalTips"));
        Assert.Equal(50L, Science("Tech501").curExp);
        pilot.Tap("btn_clear");
        pilot.Wait("secondConfirmation_normal");
        gold = userInfo.money;
        pilot.Tap("btn_ok");
        pilot.WaitUntil(() => Self.donationTimer is null, "the cool-down to be cleared");
        Assert.InRange(gold - userInfo.money, 39, 40); // A gold for each whole minute left.
        Assert.False(pilot.Has("donateCD_time"));

        // The last donation fills the stars and closes the dialog; the list then offers the research.
        var whole = Science("Tech501").nextLevelExp * Science("Tech501").starCount;
        pilot.OnServer(player => { SciencesOf(player).Sciences["Tech501"].Exp = whole - 1; player.PushSciences(); });
        pilot.Tap("btn_research_2");
        pilot.WaitUntil(() => !pilot.IsShown("allianceScience_donate"), "the donation dialog to close");
        Assert.True(Cell("Tech501")["btn_upgrade"].Node.ActiveInHierarchy);
        pilot.Tap(Cell("Tech501")["btn_upgrade"].Node);
        pilot.Wait("allianceScience_upgrade");
        Assert.Equal(("2", "3"), (pilot.Text("num_currentLevel"), pilot.Text("num_nextLevel")));
        pilot.Tap("btn_upgrade");
        pilot.WaitUntil(() => !pilot.IsShown("allianceScience_upgrade"), "the research dialog to close");
        Assert.True(Science("Tech501").isLevelUp);
        Assert.True(Cell("Tech501")["panel_levelup"].Node.ActiveInHierarchy);
        pilot.Advance(2 * 3600);
        pilot.WaitUntil(() => Science("Tech501").level == 3, "the research to end");
        Assert.False(Science("Tech501").isLevelUp);

        // A computer-run member gives to the first science that takes donations.
        var exp = Science("Tech500").curExp;
        pilot.Advance(15 * 60);
        pilot.WaitUntil(() => Science("Tech500").curExp > exp, "a neighbour to donate");

        pilot.Tap("btn_ranks");
        pilot.Wait("allianceScience_ranks");
        var day = UserUnion.memberList.OrderByDescending(member => member.scoreDaily).Select(member => member.name).First();
        Assert.Equal(day, ((ViewUnionDonationRankDayAdapter)ViewUnionDonationRankLogic.Instance!.listViewDay.Adapter!).Items[0].name);
        Assert.True(pilot.Has("time_reload"));
        pilot.Tap("toggle_history");
        Assert.False(pilot.Has("time_reload"));
        pilot.Back();
        pilot.Back();

        pilot.OnServer(player =>
        {
            player.Alliance()!.Funds = 600_000;
            player.PushHeader(player.Alliance()!);
        });
        pilot.Tap("btn_upgrade");
        pilot.Wait("allianceUpgradeView");
        Assert.True(pilot.Has("panel_complete"));
        pilot.Tap("allianceUpgradeView/btn_upgrade");
        pilot.WaitUntil(() => !pilot.IsShown("allianceUpgradeView"), "the level-up dialog to close");
        Assert.Equal((6, 100_000L), (UserUnion.level, UserUnion.donation));
    }

    [Fact]
    public void A_member_without_the_right_sees_no_research_button_and_the_server_refuses_it()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            (alliance.Members[0].Rank, alliance.Members[^1].Rank) = (AllianceMember.Lowest, AllianceMember.Leader);
            SciencesOf(player).Sciences["Tech500"].Exp = 10_000;
            player.PushMembers(alliance);
            player.PushSciences();
        });
        TapScienceButton(pilot, "Tech500", "btn_upgrade");
        pilot.Wait("allianceScience_upgrade");
        Assert.False(pilot.Has("allianceScience_upgrade/btn_upgrade"));
        var hours = UserUnion.scienceList.Find(science => science.id == "Tech500")!.researchTime / 3600f;
        Assert.Equal($"Research takes {hours.ToString("0.##", CultureInfo.InvariantCulture)} h", pilot.Text("time_upgrade"));
        SendScienceLevelUpMessage("Tech500"); // As a forged request would.
        pilot.Wait("generalTips");
        Assert.Contains("rank may not", pilot.Text("generalTips"));
        Assert.False(UserUnion.scienceList.Find(science => science.id == "Tech500")!.isLevelUp);
    }

    /// <summary>
    /// The donation dialog of a science with full stars offers its research, which researches that science: the confirmation
    /// shows it, and not the science whose research the list last offered, nor none when the alliance's points led there.
    /// </summary>
    [Fact]
    public void The_research_offered_by_the_donation_dialog_confirms_that_dialogs_science()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            foreach (var science in SciencesOf(player).Sciences.Values)
                science.Exp = 10_000;
            player.PushSciences();
        });
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        var donated = ConfirmTheDonatedScience(pilot);
        for (var dialog = 0; dialog < 3; dialog++)
            pilot.Back();

        pilot.Tap("btn_allianceDonation");
        pilot.Wait("allianceScience_store");
        var adapter = (ViewUnionDonationAdapter)ViewUnionDonationLogic.Instance!.listViewInstance.adapter;
        var other = adapter.uiCellList.First(cell => cell.science is { } science && science.id != donated
            && cell["btn_upgrade"].Node.ActiveInHierarchy);
        pilot.Tap(other["btn_upgrade"].Node);
        pilot.Wait("allianceScience_upgrade");
        Assert.Equal(AGameTools.GetStringContentFormat(other.science!.name), pilot.Text("science_name"));
        pilot.Back();
        pilot.Back();
        Assert.Equal(donated, ConfirmTheDonatedScience(pilot));

        pilot.Tap("allianceScience_upgrade/btn_upgrade");
        pilot.WaitUntil(() => !pilot.IsShown("allianceScience_donate"), "the donation dialog to close");
        Assert.True(Science(donated).isLevelUp);
        Assert.False(Science(other.science!.id).isLevelUp);
    }

    /// <summary>
    /// The ranks of the day begin again at midnight for every member, those who gave nothing since as well, in a dialog left open
    /// over the night and in one opened afterwards.
    /// </summary>
    [Fact]
    public void The_day_s_ranks_start_afresh_at_midnight_for_every_member()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceDonation");
        pilot.Wait("allianceScience_store");
        pilot.Tap("btn_ranks");
        pilot.Wait("allianceScience_ranks");
        Assert.Contains(UserUnion.memberList, member => member.tavId != userInfo.tavId && member.scoreDaily > 0);

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 60);
        var server = pilot.OnServer(player => player.Alliance()!.Members.ToDictionary(member => member.PlayerId,
            member => (player.Realm.DonorOf(member.PlayerId).PointsToday, player.Realm.DonorOf(member.PlayerId).ScienceToday)));
        Assert.Equal(server, UserUnion.memberList.ToDictionary(member => member.tavId,
            member => (member.scoreDaily, member.scienceDonationDaily)));
        var shown = ((ViewUnionDonationRankDayAdapter)ViewUnionDonationRankLogic.Instance!.listViewDay.Adapter!).Items;
        Assert.Equal(server.Values.Max(today => today.PointsToday), shown[0].scoreDaily);

        pilot.Back();
        pilot.Tap("btn_ranks");
        pilot.Wait("allianceScience_ranks");
        Assert.All(((ViewUnionDonationRankDayAdapter)ViewUnionDonationRankLogic.Instance!.listViewDay.Adapter!).Items,
            member => Assert.Equal(server[member.tavId].PointsToday, member.scoreDaily));
    }

    /// <summary>Follows the alliance's points to the donation of its next science, and opens the research that it offers.</summary>
    /// <summary>A clearing asked for after the cool-down ran out while its question stood costs nothing, and is no fault.</summary>
    /// <summary>
    /// Another member's donation that reaches the server first turns the upper offer over while this dialog still shows the
    /// one before: the donation chosen from it goes through, where it was turned down as one that the game would not send.
    /// </summary>
    [Fact]
    public void A_donation_that_crosses_another_member_s_goes_through()
    {
        using var pilot = GamePilot.Start("veteran");
        TapScienceButton(pilot, "Tech501", "btn_research");
        pilot.Wait("allianceScience_donate");
        var (food, contribution) = (CurrentCity!.resouceDic["food"], Self.score);
        pilot.OnServer(player => player.Realm.SciencesOf(player.Alliance()!).Donations++);

        pilot.Tap("btn_research_1");
        Assert.Equal((10L, food - 2000, contribution + 5), (Science("Tech501").curExp, CurrentCity.resouceDic["food"], Self.score));
        Assert.Empty(pilot.TurnedDownRequests);
    }

    [Fact]
    public void Clearing_a_cool_down_that_ran_out_meanwhile_costs_nothing()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.Timers.Start(AllianceScience.Cooldown, 0, 40 * 60);
            player.PushMembers(2, [player.Alliance()!.MemberOf(player)!]);
        });
        TapScienceButton(pilot, "Tech501", "btn_research");
        pilot.Wait("allianceScience_donate");
        pilot.Tap("btn_clear");
        pilot.Wait("secondConfirmation_normal");
        pilot.Advance(41 * 60);
        var gold = userInfo.money;

        pilot.Tap("btn_ok");
        Assert.False(pilot.IsShown("generalTips"));
        Assert.Equal(gold, userInfo.money);
        Assert.Null(Self.donationTimer);
    }

    /// <summary>
    /// A science of the final stage, which the alliance reaches at level 12, gives the most for a donation: each card of its
    /// donation dialog keeps its captions on one line, where the gold card's read "Contributio" over an "n" beside "+100".
    /// </summary>
    [Fact]
    public void The_top_stage_s_donation_cards_keep_each_caption_whole_on_one_line()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            alliance.Level = 12;
            SciencesOf(player).Sciences["Tech530"] = new ScienceProgress { Level = 4 };
            player.PushHeader(alliance);
            player.PushSciences();
        });
        TapScienceButton(pilot, "Tech530", "btn_research");
        pilot.Wait("allianceScience_donate");
        Assert.Equal("+100", pilot.Text("num_honor_3"));
        var captions = pilot.Find("slots").GetComponentsInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).ToList();
        Assert.Contains(captions, label => label.Text == "Contribution");
        Assert.All(captions, label => Assert.True(label.Lines.Count == 1, $"\"{label.Text}\" runs to {label.Lines.Count} lines"));
    }

    /// <summary>Opens the alliance's sciences and taps a button of one science's cell.</summary>
    private static void TapScienceButton(GamePilot pilot, string science, string button)
    {
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_allianceDonation");
        pilot.Wait("allianceScience_store");
        var adapter = (ViewUnionDonationAdapter)ViewUnionDonationLogic.Instance!.listViewInstance.adapter;
        pilot.Tap(adapter.uiCellList.First(cell => cell.science?.id == science)[button].Node);
    }

    private static string ConfirmTheDonatedScience(GamePilot pilot)
    {
        pilot.Tap("btn_member_go");
        pilot.Wait("allianceScience_donate");
        var science = ViewUnionScienceDonationLogic.scienceCell!.science!;
        // Its stars are its own, every one of them lit now that they are full.
        var stars = pilot.Find("Panel_star1").Parent!.Children.Where(star => star.Active).ToList();
        Assert.Equal(science.starCount, stars.Count);
        Assert.All(stars, star => Assert.True(star.FindDescendant("complete")!.Active));
        pilot.Tap("allianceScience_donate/btn_upgrade");
        pilot.Wait("allianceScience_upgrade");
        Assert.Equal(AGameTools.GetStringContentFormat(science.name), pilot.Text("science_name"));
        Assert.Equal($"{science.level}", pilot.Text("num_currentLevel"));
        return science.id;
    }

    private static UnionMemberInfo Self => UserUnion.GetUserSelf()!;

    private static UnionScienceInfo Science(string id) => UserUnion.scienceList.Find(science => science.id == id)!;

    private static AllianceSciences SciencesOf(Player player) => player.Realm.SciencesOf(player.Alliance()!);
}
