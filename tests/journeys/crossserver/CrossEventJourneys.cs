using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The cross-server events: the main screen's entrance, the score rush with its boxes and rankings.</summary>
public sealed class CrossEventJourneys
{
    /// <summary>
    /// The entrance's scores stand in full below a million, and shortened beyond, within its narrow column: a score of eleven
    /// figures, as a garbled push brings, ran out of it, and so did one of eight.
    /// </summary>
    [Fact]
    public void TheEntranceShortensScoresThatItsColumnCannotHold()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/personalRankText").Length > 0, "the entrance's texts");
        foreach (var (score, shown) in new[] { (999_999L, "999,999"), (1_260_000, "1.3M"), (12_800_000_000, "12.8B"), (long.MaxValue, "9.2E") })
        {
            pilot.Push(ANetCode.NTC_DTCD_CROSS_ENTRANCE_HINT_IN_MAP,
                push => push.Int32(1).Int32(CrossScoreRush.PlanId).Int32(0).Int32(3600).Int64(score).Int32(2).Int64(score).Int32(4));
            pilot.Advance(1.5); // the texts are written on the countdown's ticks
            foreach (var key in new[] { "personalScoreText", "unionScoreText" })
            {
                var label = pilot.Find($"crossEntranceTipBtn/{key}").Require<Label>();
                Assert.Equal((shown, false), (label.LaidOut.Text, label.IsCutOff));
            }
        }
    }

    [Fact]
    public void TheEntranceOpensTheScoreRushWhoseBoxesClaimAndWhoseRankingsOpen()
    {
        using var pilot = GamePilot.Start("veteran");

        // The entrance stands while the rush runs, with the player's and the alliance's standing and what waits: the rush's
        // five boxes, and the four super weapons to which the veteran can give parts.
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/personalRankText").Length > 0, "the entrance's texts");
        var entrance = ViewHUDLogic.crossEntrance_HUD;
        Assert.Equal((0, CrossScoreRush.PlanId, 6_400L), (entrance.state, entrance.actId, entrance.personalScroe));
        Assert.Equal(entrance.personalRank.ToString(CultureInfo.InvariantCulture), pilot.Text("crossEntranceTipBtn/personalRankText"));
        Assert.Equal("9", pilot.Text("crossEntranceTipBtn/redHintText"));
        Assert.Equal($"{Realm.ServerName}(rising)", pilot.Text("crossEntranceTipBtn/nameText"));
        // The place's name runs into its tier with no space between, and stands whole on three lines: on a two-line
        // plate "Reach(rising)" broke inside the word, and the name ended in "…" on two lines.
        var name = pilot.Find("crossEntranceTipBtn/nameText").Require<Label>();
        Assert.Equal((name.Text, 3, "(rising)"), (name.LaidOut.Text, name.Lines.Count, name.Text[name.Lines[2].Start..]));
        // Its tall plate reaches over the globe's foot no further than the Mechs' caption over theirs: it hid half the globe.
        var mechs = pilot.Find("btn_mech").GetComponentsInChildren<Label>().First(label => label.Text == "Mechs");
        Assert.InRange(OverFoot(name), 0, OverFoot(mechs) + 0.5f);
        // The scores' plate stands as far below that plate as the entries stand apart: it touched the name's plate.
        var scores = pilot.Find("crossEntranceTipBtn/entranceScores").WorldRect;
        Assert.InRange(name.Node.Parent!.WorldRect.Bottom - scores.Top, 20 - 0.5f, 20 + 0.5f);
        Assert.False(CrossServerManager.Instance.IsActiveCross);
        // The countdown stands on one line: in a narrower column it broke after the days.
        Assert.Single(pilot.Find("crossEntranceTipBtn/timeText").Require<Label>().Lines);

        var rush = OpenScoreRush(pilot);
        Assert.Equal(5, rush.m_personalBoxs.Length);
        Assert.Equal((true, false), (rush.m_personalBoxs[1].canGet!.Active, rush.m_personalBoxs[2].canGet!.Active));
        // Two of five boxes reached and 1,400 of the 5,000 to the third: 2/5 + 1/5 * 1400/5000.
        Assert.Equal(0.456f, rush.m_personalSlider!.Value, 3);
        // Each box stands where the bar reaches once the box is reached: at the end of its share of the bar.
        var bar = pilot.Find("m_personalSlider").WorldRect;
        foreach (var (box, cell) in rush.m_personalBoxs.Index())
        {
            var chest = cell.getBtn!.Node.WorldRect;
            var reached = bar.Left + (bar.Width * (box + 1) / rush.m_personalBoxs.Length);
            Assert.True(chest.Left <= reached && reached <= chest.Right + 1, $"Box {box + 1} at {chest}, reached at {reached}");
        }

        // A box that is not reached shows its rewards; a ready one claims at once, and its rewards show.
        pilot.Tap("personalBox4/getBtn");
        pilot.Wait("prizeInfo");
        pilot.Back();
        var gold = pilot.OnServer(player => player.ItemCount("add_gold_100"));
        pilot.Tap("personalBox2/getBtn");
        pilot.WaitUntil(() => rush.m_personalBoxs[1].hasGet!.Active, "the second box claimed");
        Assert.Equal(gold + 2, pilot.OnServer(player => player.ItemCount("add_gold_100")));
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/redHintText") == "8", "the entrance's badge");

        // The rankings come from the server and open by themselves: the player's row is theirs, and every band has its rewards.
        pilot.Tap("m_personalBtn");
        pilot.Wait(CrossScoreRushRankRewardsView.PersonalView);
        Assert.Equal(20, userInfo.crossScoreRankInfo.rankList.Count);
        Assert.Contains("Ironside", pilot.Text("myRankCell/nameText"), StringComparison.Ordinal);
        Assert.Equal(("Place", "1"), (pilot.Text("mRewardList/placesHead[0]"), pilot.Text("mRewardList/targetDesc[0]")));
        Assert.Equal(("Places", "2 - 3"), (pilot.Text("mRewardList/placesHead[1]"), pilot.Text("mRewardList/targetDesc[1]")));
        pilot.Back();
        Assert.False(pilot.Has(CrossScoreRushRankRewardsView.PersonalView));
        pilot.Tap("m_unionBtn");
        pilot.Wait(CrossScoreRushRankRewardsView.TeamView);
        Assert.Equal(1, userInfo.crossScoreRankInfo.rankType);
        // Each alliance stands whole beside its server: a wide column of places cut the player's own short with an ellipsis.
        var names = pilot.Find("mRankList").GetComponentsInChildren<Label>().Where(label => label.Node.Name == "nameText").ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(name.Lines[^1].End == name.Text.Length, $"\"{name.Text}\" is shortened."));
        Assert.Equal(entrance.unionRank, userInfo.crossScoreRankInfo.curRank);
        pilot.Back();
        Assert.False(pilot.Has(CrossScoreRushRankRewardsView.TeamView));
        Assert.True(pilot.IsShown(ViewMainActivityCenterLogic.CrossServerView));
    }

    [Fact]
    public void TheScoreRushStillShownAfterAnotherTabIsTappedClaimsAndRanksForItself()
    {
        using var pilot = GamePilot.Start("veteran");
        var rush = OpenScoreRush(pilot);

        // The super weapons are chosen, but their record does not come: the rush's panel stays in sight, and takes taps.
        pilot.Unanswered(() => pilot.Tap("text:Super Weapons"));
        Assert.Equal(SuperWeapons.PlanId, activityInfo.curActivityId);
        Assert.True(rush.Exists() && pilot.IsShown(ViewMainActivityCenterLogic.CrossServerView));

        var gold = pilot.OnServer(player => player.ItemCount("add_gold_100"));
        pilot.Tap("personalBox2/getBtn");
        pilot.WaitUntil(() => pilot.OnServer(player => player.ItemCount("add_gold_100")) == gold + 2, "the rush's second box claimed");
        pilot.Tap("m_unionBtn");
        pilot.Wait(CrossScoreRushRankRewardsView.TeamView);
        Assert.Equal(1, userInfo.crossScoreRankInfo.rankType);
    }

    /// <summary>
    /// The alliance's neighbours and the other servers' rivals score on every hour of the rush: the open panel, its red point
    /// and the main screen's entrance follow, where they stood at the figures of the login until the player's next donation.
    /// </summary>
    [Fact]
    public void TheScoreRushsStandingsMoveWithEachHourOfTheRun()
    {
        using var pilot = GamePilot.Start("veteran");
        var rush = OpenScoreRush(pilot);
        var entrance = ViewHUDLogic.crossEntrance_HUD;

        (long Union, int UnionPlace, int Place, int Waiting) Server() => pilot.OnServer(player =>
        {
            var window = CrossScoreRush.Window(player)!;
            return (CrossScoreRush.AllianceScore(player.Realm, player.Alliance()!, window), CrossScoreRush.AlliancePlace(player, window),
                CrossScoreRush.PersonalPlace(player, window), window.Plan.Kind.RewardsWaiting(player, window));
        });
        var before = Server();
        pilot.Advance(pilot.OnServer(player => 3600 - ((player.Realm.Now - CrossScoreRush.Window(player)!.Start) % 3600)) + 1);
        var after = Server();
        Assert.True(after.Union > before.Union, "the neighbours scored nothing in an hour");
        Assert.Equal(after.Union.ToString(CultureInfo.InvariantCulture), rush.m_allScore!.Text);
        Assert.Equal((after.Union, after.UnionPlace, after.Place), (entrance.unionScroe, entrance.unionRank, entrance.personalRank));
        Assert.Equal(after.Waiting, activityInfo.GetActivitySummaryInfoList_ByActId(CrossScoreRush.PlanId).rewardCount);
    }

    /// <summary>How far the plate of a round button's caption reaches up over the foot of the button.</summary>
    private static float OverFoot(Label caption) =>
        caption.Node.Parent!.WorldRect.Top - caption.Node.GetComponentInParent<Button>()!.Node.WorldRect.Bottom;

    /// <summary>Opens the score rush through the main screen's entrance.</summary>
    private static ActivityCrossScoreRushLogic OpenScoreRush(GamePilot pilot)
    {
        pilot.Tap("crossEntranceTipBtn/entranceIcon");
        pilot.Wait(ViewMainActivityCenterLogic.CrossServerView);
        pilot.WaitUntil(() => ActivityCrossScoreRushLogic.instance.Exists(), "the score rush's panel");
        return ActivityCrossScoreRushLogic.instance!;
    }

    /// <summary>Brings a weapon to a few points short of its next level, as the other servers' donations might.</summary>
    private static void BringShortOfNextLevel(Player player, int type, int short_)
    {
        var window = SuperWeapons.Window(player)!;
        var levels = SuperWeapons.Levels(player.Realm, type);
        var (level, within) = SuperWeapons.LevelAt(levels, SuperWeapons.Experience(player.Realm, window, type));
        var need = levels.Single(row => row.Level == level.Level + 1).Levelnum;
        var given = player.Realm.State<SuperWeaponBook>().Given;
        given[$"{window.Key}:{type}"] = given.GetValueOrDefault($"{window.Key}:{type}") + need - short_ - within;
    }

    [Fact]
    public void ADonationToASuperWeaponRaisesItALevelAndBringsTheScoreRushPoints()
    {
        using var pilot = GamePilot.Start("veteran");
        // The veteran holds parts of the third and fourth weapons only, and the third is five short of its next level.
        pilot.OnServer(player =>
        {
            player.Pay("superweapon_part_1", 10);
            player.Pay("superweapon_part_2", 10);
            player.Pay("superweapon_part_4", 8);
            BringShortOfNextLevel(player, 3, 5);
        });
        pilot.Tap("crossEntranceTipBtn/entranceIcon");
        pilot.Wait(ViewMainActivityCenterLogic.CrossServerView);
        pilot.Tap("text:Super Weapons");
        pilot.WaitUntil(() => ActivitySuperWeaponLogic.instance.Exists(), "the super weapons' panel");
        var panel = ActivitySuperWeaponLogic.instance!;
        Assert.Equal((2, 3), (ActivitySuperWeaponLogic.curTabIndex, ActivitySuperWeaponLogic.curType));
        var weapon = ActivitySuperWeaponLogic.actInfo.crossWeapons[2];
        Assert.Equal(weapon.needExpCount - 5, weapon.curExp);
        Assert.True(panel.tabRedHint[2]!.Active);
        Assert.False(panel.tabRedHint[0]!.Active);
        // The activity's tab counts the weapons whose tabs bear a red point.
        var marked = panel.tabRedHint.Count(hint => hint!.Active);
        Assert.Equal($"{marked}", CentreTabs.ChosenRedPoint(ViewMainActivityCenterLogic.CrossServerView));

        pilot.Tap("giveBtn");
        pilot.Wait(ActivitySuperWeaponLogic.DonateView);
        Assert.Equal(("10", "1000", "2000"), (pilot.Text("m_numTxt"), pilot.Text("m_personalScoreTxt"), pilot.Text("m_unionScoreTxt")));
        var (level, personal) = (weapon.lv, ViewHUDLogic.crossEntrance_HUD.personalScroe);
        pilot.Tap("m_btn");
        Assert.False(pilot.Has(ActivitySuperWeaponLogic.DonateView));
        Assert.Contains("grows stronger", pilot.Text("generalTips"));

        // The bar counts the ten parts up through the level, and the weapon is drawn anew at its new level.
        pilot.WaitUntil(() => panel.level!.Text == $"{level + 1}", "the level-up");
        pilot.WaitUntil(() => !panel.barAnimation!.startdo && panel.expText!.Text == $"5/{ActivitySuperWeaponLogic.actInfo.crossWeapons[2].needExpCount}",
            "the bar at the new level");
        Assert.Equal("0", pilot.Text("needItemHaveNum"));
        Assert.Equal(marked == 1 ? null : $"{marked - 1}", CentreTabs.ChosenRedPoint(ViewMainActivityCenterLogic.CrossServerView));
        Assert.Equal(0L, pilot.OnServer(player => player.ItemCount("superweapon_part_3")));
        Assert.Equal(personal + 1_000, ViewHUDLogic.crossEntrance_HUD.personalScroe);

        // Nothing more to give: the button is grey and says why; a hidden and shown panel chooses the fourth weapon, of which parts are held.
        pilot.Tap("giveBtn");
        Assert.Contains("none of this weapon", pilot.Text("generalTips"));
        pilot.Tap("text:Score Rush");
        pilot.Tap("text:Super Weapons");
        pilot.WaitUntil(() => ActivitySuperWeaponLogic.instance.Exists(), "the super weapons' panel again");
        Assert.Equal(3, ActivitySuperWeaponLogic.curTabIndex);
    }

    [Fact]
    public void ACommanderWithoutAnAllianceCannotDonate()
    {
        using var pilot = GamePilot.Start("new");
        // The main screen's entrance names the place of an alliance that it lacks whole: beside the icon it was cut short.
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/unionRankText").Length > 0, "the entrance's texts");
        var place = pilot.Find("crossEntranceTipBtn/unionRankText").Require<Label>();
        Assert.Equal(("Unranked", place.Text.Length), (place.Text, place.Lines[^1].End));
        // Nor does a commander with no points hold a place among the commanders, which the rush's end would not reward: the
        // newcomer read 26th behind every rival who had scored.
        Assert.Equal("Unranked", pilot.Text("crossEntranceTipBtn/personalRankText"));
        pilot.OnServer(player => player.Grant(new Goods("superweapon_part_1", 3)));
        pilot.Eval("OpenCrossEvents()");
        pilot.Wait(ViewMainActivityCenterLogic.CrossServerView);
        pilot.Tap("text:Super Weapons");
        pilot.WaitUntil(() => ActivitySuperWeaponLogic.instance.Exists(), "the super weapons' panel");
        Assert.Equal(0, ActivitySuperWeaponLogic.curTabIndex);
        pilot.Tap("giveBtn");
        Assert.Contains("Join an alliance", pilot.Text("generalTips"));

        // The server holds the same rule for a request that does not come from the button.
        ActivitySuperWeaponLogic.GetGiveItemSend();
        pilot.Settle();
        Assert.Equal(1, ActivitySuperWeaponLogic.result);
        Assert.Equal(3L, pilot.OnServer(player => player.ItemCount("superweapon_part_1")));

        // Where more parts come from: the score rush, to which its way leads back.
        pilot.Tap("getMoreBtn");
        pilot.Wait("mechPartAddGuideView");
        pilot.Tap("m_jumpBtn");
        pilot.WaitUntil(() => !pilot.IsShown("mechPartAddGuideView"), "the way to the score rush");
        Assert.True(pilot.IsShown(ViewMainActivityCenterLogic.CrossServerView));

        // The alliances' ranking has the newcomer's own row on top, unranked, and so has the commanders', which lists him nowhere.
        pilot.Tap("text:Score Rush");
        Assert.Equal("Unranked", pilot.Text("m_personalRank"));
        pilot.Tap("m_personalBtn");
        pilot.Wait(CrossScoreRushRankRewardsView.PersonalView);
        Assert.StartsWith("Unranked", pilot.Text("myRankCell"));
        Assert.DoesNotContain(userInfo.crossScoreRankInfo.rankList, row => row.score == 0);
        pilot.Back();
        pilot.Tap("m_Btn");
        pilot.Wait("CrossServiceBF_TeamRank");
        Assert.StartsWith("Unranked", pilot.Text("myRankCell"));
        // It is lit, and lines up with the rows of the ranking below it.
        var (own, first) = (Elements.ScreenRect(pilot.Find("myRankCell")), Elements.ScreenRect(pilot.Find("mRankList/indexText").Parent!));
        Assert.True(Math.Abs(own.Left - first.Left) < 1 && Math.Abs(own.Right - first.Right) < 1, $"{own} against {first}");
        Assert.Equal(Theme.Color("accent"), pilot.Find("myRankCell").Require<Shape>().Border);
        pilot.Back();

        // A role on the cross-server world logs in to it as one, and the entrance names that world.
        pilot.OnServer(player => player.State<Identity>().ServerId = Realm.CrossServerId);
        pilot.Restart(again =>
        {
            again.WaitUntil(() => again.Text("crossEntranceTipBtn/personalRankText").Length > 0, "the entrance's texts");
            Assert.True(CrossServerManager.Instance.IsActiveCross);
            Assert.Equal(AGameConst.CrossServerType.CrossAfter, isCrossServerWar);
            Assert.Equal("Starfall Rift(rising)", again.Text("crossEntranceTipBtn/nameText"));

            // The cross-server world names blocked ground after its kind.
            again.EnterWorld();
            var home = AWorldMapLogic.HomeTile;
            var (x, y) = (from dx in Enumerable.Range(-8, 17)
                          from dy in Enumerable.Range(-8, 17)
                          let tile = ((int)home.X + dx, (int)home.Y + dy)
                          where AMapPhysic.Instance.GetPhysicType(tile.Item1, tile.Item2) >= AMapPhysic.BLOCK_INFO.block_chasm
                          select tile).First();
            again.TapTile(x, y);
            again.WaitUntil(() => again.Has("heroName"), "the blocked tile's card");
            Assert.DoesNotContain("block_", again.Text("heroName"), StringComparison.Ordinal);
        });
    }
}
