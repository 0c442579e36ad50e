using Vorlund.Client.Activities;
using Vorlund.Client.Troops;
using Vorlund.Client.World;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The mech events: the summon with its results and boxes, and the trials with their stages, boxes, attacks and mech.</summary>
public sealed class MechEventJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.MechsView;
    private const string Stone = MechSummon.Stone;

    [Fact]
    public void AVeteranSummonsFiveThenOneClaimsABoxAndIsOfferedTheShopWithoutStones()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("newMechActivity");
        pilot.Wait(Centre);
        var stones = PackMgr.Instance.GetItemCount(Stone);
        Assert.True(stones >= 12);
        Assert.Equal(7, ActivityMechSummonLogic.activityInfo!.myUseCount);
        // The box of five summons, ready to claim, has its own red point; the next, of ten, not yet.
        Assert.True(pilot.Has("btn_box_animation2/redtag") && !pilot.Has("btn_box_animation3/redtag"));
        pilot.Look("activity_mechSummon.png");
        Assert.Equal(Amounts.Format(stones), pilot.Text("num_SteelIngot_have"));
        Assert.True(pilot.Has("redtips1") && pilot.Has("redtips100") == stones >= 100);
        pilot.AssertEachBoxEndsWhereItsShareOfTheBarDoes("point_progressBar", ["btn_box2", "btn_box3", "btn_box4", "btn_box5", "btn_box6"]);

        pilot.Tap("btn_fastBuild100");
        pilot.Wait(ActivityMechSummonLogic.ResultsView);
        Assert.Equal(5, ActivityMechSummonLogic.mechSummonItemList.Count);
        Assert.Equal(stones - 5, PackMgr.Instance.GetItemCount(Stone));
        Assert.True(pilot.Has("btn_jump") || pilot.Has("btn_close"));
        if (pilot.Has("btn_jump"))
            pilot.Tap("btn_jump");
        Assert.True(pilot.Has("btn_close") && pilot.Has("panel_5") && !pilot.Has("panel_1"));
        // Each good drawn stands in its band with its name under it and its count written bare, as in the pool's list.
        static string Words(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(
            ActivityMechSummonLogic.mechSummonItemList.Select(good => (good.count.ToString(CultureInfo.InvariantCulture),
                ADataAtlasManager.GetDataWithTypeById<Item>(good.id)!.itemName.ToI18NString())),
            Enumerable.Range(1, 5).Select(n => (pilot.Text($"panel_5/tile{n}/countText"), Words(pilot.Text($"panel_5/tile{n}/itemName")))));
        Assert.All(pilot.Find("mGrid").GetComponentsInChildren<CommonItemRewardCell>(), cell => Assert.Equal(cell.m_count, cell.countText!.Text));
        Assert.False(pilot.Has("activity_mechSummonResults/close")); // Its own close and skip serve; the title bar's did nothing.

        // Another draw while the results are open plays again in place.
        pilot.Tap("activity_mechSummonResults/btn_fastBuild2");
        Assert.Single(ActivityMechSummonLogic.mechSummonItemList);
        pilot.Advance(3);
        Assert.True(pilot.Has("panel_1") && pilot.Has("btn_close"));
        pilot.Tap("btn_close");
        Assert.Equal(13, ActivityMechSummonLogic.Record()!.myUseCount);

        var experience = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.Tap("btn_box2");
        Assert.Equal(experience + 1, PackMgr.Instance.GetItemCount("add_gold_100"));
        Assert.True(pilot.Has("image_boxopen2") && !pilot.Has("btn_box_animation2"));
        pilot.Back();

        pilot.OnServer(player => player.Pay(Stone, player.ItemCount(Stone) - 4));
        pilot.Tap("btn_fastBuild100");
        pilot.Wait("secondConfirmation");
        Assert.Contains("summon stones", pilot.Text("secondConfirmation"));

        // The confirmation leads to the stone shop, whose free stone is taken once and then shows sold out.
        pilot.Tap("btn_ok");
        pilot.Wait("activity_mechSummonShopView");
        pilot.AssertCentredOnButton("goods/text:300");
        MechSummonPackageShopCellMapper Free() => pilot.Find("goods").Children.Select(cell => cell.GetComponent<MechSummonPackageShopCellMapper>())
            .First(cell => cell?.data?.id == "summon_stones_free")!;
        Assert.True(Free().gameFreeObj!.Active && Free().redHint!.Active);
        pilot.Tap(Free().buyBtn!.Node);
        pilot.Confirm();
        Assert.Equal(5, PackMgr.Instance.GetItemCount(Stone));
        Assert.True(Free().gameLimitOutObj!.Active);
        Assert.False(pilot.Has("redicon_GiftPacks"));

        // The next run offers the free stone again.
        pilot.Run(1);
        pilot.Back();
        pilot.Advance(6 * 24 * 3600 + 60);
        Assert.True(pilot.Has("redicon_GiftPacks"));
        pilot.Tap("btn_getmore");
        pilot.Wait("activity_mechSummonShopView");
        Assert.True(Free().gameFreeObj!.Active && Free().redHint!.Active && !Free().gameLimitOutObj!.Active);
        var held = PackMgr.Instance.GetItemCount(Stone);
        pilot.Tap(Free().buyBtn!.Node);
        pilot.Confirm();
        Assert.Equal(held + 1, PackMgr.Instance.GetItemCount(Stone));
    }

    /// <summary>
    /// A box ready to claim shakes under its red point, on the mech summon's bar and on the trials' own and the realm's, until
    /// it is claimed: it stood as still as the boxes out of reach, for nothing started its clip, and the trials' box had no
    /// red point to show.
    /// </summary>
    [Fact]
    public void ASummonOpenAsItsRunEndsShowsTheNextRunsCount()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("newMechActivity");
        pilot.Wait(Centre);
        Assert.Equal(7, ActivityMechSummonLogic.Record()!.myUseCount);
        Assert.True(pilot.Has("btn_box_animation2/redtag"));

        // The next run follows at once: its panel starts from no summons, as it does once opened again.
        pilot.Advance(pilot.OnServer(player => ActivityCatalogue.Find(player, 301)!.End - player.Realm.Now) + 10);
        Assert.True(pilot.IsShown(Centre));
        Assert.Equal(0, ActivityMechSummonLogic.Record()!.myUseCount);
        Assert.False(pilot.Has("btn_box_animation2/redtag"));
    }

    [Fact]
    public void TheBoxesReadyToClaimShakeUnderTheirRedPointAndTheOthersStandStill()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("newMechActivity");
        pilot.Wait(Centre);
        Assert.Equal(["btn_box_animation2"], Shaking(pilot, "btn_box_animation2", "btn_box_animation3"));

        pilot.Tap("text:Mech Trials");
        pilot.Settle();
        string[] trials = ["btn_box_animation1", "btn_box_animation4", "btn_box_animation1_B", "btn_box_animation4_B"];
        Assert.Equal(["btn_box_animation1"], Shaking(pilot, trials));
        Assert.Equal(["btn_box_animation1"], trials.Where(box => pilot.Has(box + "/redtag")));
        pilot.Tap("btn_box1");
        pilot.Back();
        Assert.True(pilot.Has("image_boxopen1") && !pilot.Has("btn_box_animation1"));
        Assert.Empty(Shaking(pilot, trials[1..]));
    }

    /// <summary>Those of the boxes that tilt at some moment of a second and a half, a round of their shake and more.</summary>
    private static List<string> Shaking(GamePilot pilot, params string[] boxes)
    {
        HashSet<string> tilted = [];
        for (var step = 0; step < 15; step++)
        {
            pilot.Run(0.1);
            tilted.UnionWith(boxes.Where(box => pilot.Find(box).Angle != 0));
        }

        return [.. boxes.Where(tilted.Contains)];
    }

    /// <summary>The skip, tapped while the one good drawn grows in, shows it whole, as it does five.</summary>
    [Fact]
    public void ASkipWhileOneGoodIsRevealedShowsItWhole()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("newMechActivity");
        pilot.Wait(Centre);
        pilot.Tap("btn_fastBuild100");
        pilot.Wait(ActivityMechSummonLogic.ResultsView);
        var results = ActivityMechSummonResultLogic.instance!;
        if (pilot.Has("btn_jump"))
            pilot.Tap("btn_jump");

        Input.Feed.Click(Elements.ScreenRect(pilot.Find("activity_mechSummonResults/btn_fastBuild2")).Center);
        pilot.WaitUntil(() => results.panel_1.ActiveInHierarchy && results.animation_1!.IsPlaying, "the good to grow in");
        pilot.Run(0.1);
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("btn_jump")).Center);
        pilot.Settle();
        Assert.Equal(Vector3.One, results.panel_1.FindDescendant("tile1")!.LocalScale);
        Assert.True(pilot.Has("btn_close") && !pilot.Has("btn_jump"));
    }

    private static ViewActivityMechTrialsLogic OpenTrials(GamePilot pilot)
    {
        pilot.Tap("newMechActivity");
        pilot.Wait(Centre);
        pilot.Tap("text:Mech Trials");
        return ViewActivityMechTrialsLogic.instance!;
    }

    /// <summary>
    /// The realm's points of a stage grow with the neighbours' hits hour by hour: an open panel follows them, with the mech's
    /// share taken apart and the realm's box that they reach, where it kept the points of its opening until the tab was
    /// chosen again.
    /// </summary>
    [Fact]
    public void AnOpenMechTrialsPanelFollowsTheRealmsPointsHourByHour()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = OpenTrials(pilot);
        var realm = panel.stageInfo!.worldScore;
        Assert.True(realm < 20_000);

        pilot.Advance(6 * 3600);
        Assert.Same(panel, ViewActivityMechTrialsLogic.instance);
        var stage = panel.stageInfo!;
        Assert.True(stage.worldScore >= 20_000, $"The panel shows {stage.worldScore} of the realm's points, as at its opening.");
        Assert.Equal(RewardState.canReceive, stage.worldScoreRewards[0]!.rewardState);
    }

    /// <summary>
    /// A realm's box that the realm has reached in a stage where the veteran has no points of his own tells him to earn some
    /// and gives nothing: the claim that follows the tip was granted.
    /// </summary>
    [Fact]
    public void ARealmsBoxWithoutPointsOfOnesOwnTellsWhyAndGivesNothing()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(24 * 3600 + 14 * 3600);
        var stage = OpenTrials(pilot).stageInfo!;
        Assert.Equal((3, 0L), (stage.stageId, stage.myScore));
        Assert.Equal(RewardState.canReceive, stage.worldScoreRewards[0]!.rewardState);
        var food = PackMgr.Instance.GetItemCount("add_food_10K");

        pilot.Tap("btn_box1_B");
        pilot.Wait("generalTips");
        Assert.Contains("points of your own", pilot.Text("generalTips"));
        Assert.Equal(food, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.Equal(RewardState.canReceive, ViewActivityMechTrialsLogic.instance!.stageInfo!.worldScoreRewards[0]!.rewardState);
    }

    [Fact]
    public void AVeteranClaimsAStageBoxBuysAttacksAndFightsTheMechInTheFifthStage()
    {
        using var pilot = GamePilot.Start("veteran");
        var panel = OpenTrials(pilot);
        var stage = panel.stageInfo!;
        Assert.Equal((2, 1_500L), (stage.stageId, stage.myScore));
        Assert.False(pilot.Has("Slider_HP") || pilot.Has("stageTarget1_5"));
        Assert.True(pilot.Has("titan_line_2") && !pilot.Has("titan_parts_1") && pilot.Has("titan_parts_3"));
        // Each part carries one figure: the part under attack its progress in gold, which its grey completion, the same
        // figure, stood under as well; the others their completion.
        Assert.EndsWith("%", pilot.Text("titan_text_B3"));
        Assert.Equal((false, true), (pilot.Has("completionNUM_2"), pilot.Has("completionNUM_3")));
        // The parts stand as tall as they are, with the stage's buttons right under their figures: the room of the last
        // stage's whole mech stood empty below them.
        var (figure, buy) = (Elements.ScreenRect(pilot.Find("titan_text_B3")), Elements.ScreenRect(pilot.Find("btn_Inquire1234")));
        var gap = Math.Max(figure.Bottom - buy.Top, buy.Bottom - figure.Top);
        Assert.True(gap < 24, $"{gap} units stand between the part's figure at {figure} and the buttons at {buy}.");

        pilot.AssertEachBoxEndsWhereItsShareOfTheBarDoes("point_progressBar", ["btn_box1", "btn_box4", "btn_box6"]);
        pilot.AssertEachBoxEndsWhereItsShareOfTheBarDoes("point_progressBar_B", ["btn_box1_B", "btn_box4_B", "btn_box6_B"]);

        var experience = PackMgr.Instance.GetItemCount("add_mechEXP_1K");
        pilot.Tap("btn_box1");
        Assert.Equal(experience + 2, PackMgr.Instance.GetItemCount("add_mechEXP_1K"));
        pilot.Back();
        pilot.Tap("btn_box1_B");
        pilot.Wait("getitemInfo");
        pilot.Back();

        // The rewards of the places, and the boosts that the trials grant.
        pilot.Tap("btn_reward");
        pilot.Wait("activity_mechTrialsRankRewards");
        Assert.StartsWith("Place 1 ", pilot.Text("activity_mechTrialsRankRewards/m_listView"));
        pilot.Back();
        // The ranking names the player's place beside its number, as the other events' rankings do: a sentence about the
        // ranking stood there, "Commanders ranked by their points in this stage. 4".
        pilot.Tap("btn_ranking");
        pilot.Wait("Activity_Tips_RankView");
        Assert.Equal("My place in this stage", pilot.Text("text_myrank"));
        pilot.Back();
        pilot.Tap("btn_buffs");
        pilot.Wait("mechKill_buff");
        pilot.Back();

        pilot.Tap("Toggle_4");
        Assert.Contains("opens in 2 days", pilot.Text("generalTips"));
        Assert.True(pilot.Find("Toggle_2").GetComponent<Toggle>()!.IsOn);

        // Attacks on the mech are for its stage alone: one bought now would have cost gold and served in no stage.
        var gold = Gold;
        pilot.Tap("btn_Inquire1234");
        pilot.Wait(MechTrialsBuyTimesLogic.DialogName);
        pilot.Tap("btn_buy");
        pilot.Wait("generalTips");
        Assert.Contains("last stage", pilot.Text("generalTips"));
        Assert.Equal(gold, Gold);
        Assert.Equal(0, ViewActivityMechTrialsLogic.instance!.stageInfo!.hasBuyTimes);
        AUIManager.CloseAllDialogs(DialogNames.HUD, Centre);

        // At midnight the open panel goes on to the third part: the second, done, reads its completion alone, where the
        // figure of its own stage stayed above it.
        pilot.Advance(24 * 3600);
        Assert.Equal(3, ViewActivityMechTrialsLogic.instance!.stageInfo!.stageId);
        Assert.Equal(("", "100%"), (pilot.Text("titan_text_B3"), pilot.Text("completionNUM_2")));
        Assert.NotEqual("", pilot.Text("titan_text_C3"));
        Assert.False(pilot.Has("completionNUM_3"));

        pilot.Advance(2 * 24 * 3600);
        panel = ViewActivityMechTrialsLogic.instance!;
        Assert.Equal(5, panel.stageInfo!.stageId);
        Assert.True(pilot.Has("Slider_HP") && pilot.Has("panel_Refresh"));
        Assert.Equal($"{MechTrials.AttacksPerSet}", pilot.Text("stageTarget1_5"));
        gold = Gold;
        pilot.Tap("btn_Inquire1234");
        pilot.Wait(MechTrialsBuyTimesLogic.DialogName);
        pilot.Tap("btn_buy");
        Assert.False(pilot.IsShown(MechTrialsBuyTimesLogic.DialogName));
        Assert.Equal(gold - MechTrials.SetPrice, Gold);
        Assert.Equal(1, ViewActivityMechTrialsLogic.instance!.stageInfo!.hasBuyTimes);
        Assert.Equal($"{2 * MechTrials.AttacksPerSet}", pilot.Text("stageTarget1_5"));
        pilot.Tap("btn_stageIcon");
        Assert.Contains("not appeared", pilot.Text("generalTips"));

        pilot.Advance(MechTrials.BossHides + 60);
        var trials = ViewActivityMechTrialsLogic.instance!.actInfo!;
        Assert.Equal(1, trials.bossState);
        var boss = MapTool.Position2Coordinate(trials.targetPos);
        pilot.Tap("btn_stageIcon");
        pilot.WaitForWorld();
        Assert.Equal(boss, ANetModulesDataAtlas.selectedCoordinate);

        // The mech on the map: its popup, and an attack on it that closes the popup.
        pilot.TapTile((int)boss.X, (int)boss.Y);
        pilot.Wait(WorldBoss_MechTrialsLogic.DialogName);
        var popup = WorldBoss_MechTrialsLogic.Instance!;
        // Its health is the share of the trials' hit points that the panel reads, where it stood whole beside 97% of them.
        Assert.InRange(trials.curBossHp, 1, trials.maxBossHp - 1);
        Assert.Equal(Math.Round(trials.curBossHp * 100.0 / trials.maxBossHp, 1), popup.MechTrialsBoss.healthPercentage, 1);
        Assert.Equal(WorldBoss_MechTrialsController.Instance.GetTroopsCount(popup.MechTrialsBoss).ToString("N0", CultureInfo.InvariantCulture),
            pilot.Text("troopsCount"));
        Assert.True(pilot.Has("attackPannel") && !pilot.Has("alliancePanel"));
        pilot.Tap("rankBtn");
        pilot.Wait(WorldBossRankLogic.RankView);
        Assert.NotEmpty(WorldBossRankLogic.worldBossRankInfo.rankDetailedInfos);
        pilot.Back();
        pilot.Tap("massBtn");
        pilot.Advance(1);
        Assert.False(pilot.IsShown(WorldBoss_MechTrialsLogic.DialogName));
    }

    /// <summary>
    /// The mech of the trials' last stage, on a map left where it is, wears down with the neighbours' hourly points as the
    /// trials' panel does, on its tile and its label: the map asks again for what it shows every ten seconds, and whenever the
    /// server says that the map has changed, and the server answers with the share of the trials' hit points that the panel reads.
    /// </summary>
    [Fact]
    public void TheTrialsMechOnAnUnmovedMapWearsDownHourByHourAsThePanelDoes()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(3 * 24 * 3600 + MechTrials.BossHides + 60);
        var tile = pilot.OnServer(player => player.Realm.World().All<MapMechBoss>().Single().Tile);
        pilot.EnterWorld();
        pilot.LookAt(tile.X, tile.Y);
        WorldBoss_MechTrials Shown() => (WorldBoss_MechTrials)AWorldMapLogic.Instance.GetWorldObjectByCoord(tile.X, tile.Y)!;
        double Panel() => Math.Round(pilot.OnServer(player => MechTrials.HealthLeft(player)!.Value), 1);
        var first = Shown().healthPercentage;
        Assert.Equal(Panel(), first, 1);

        pilot.Advance(3600);
        var mech = Shown();
        Assert.True(mech.healthPercentage < first, $"the tile still reads {mech.healthPercentage}% an hour later");
        Assert.Equal(Panel(), mech.healthPercentage, 1);
        Assert.Equal(FormattableString.Invariant($"{mech.healthPercentage}%"), mech.worldUICompoent!["boss_hp_percent"].Text.Text);
    }

    /// <summary>
    /// A march on the trials' mech takes more soldiers for each part of it that the realm has taken apart: the one that its popup
    /// prepares has the room of the march size and of the four parts won by the mech's coming out, as one on it had of the
    /// first, the part behind the realm at the login. Nothing told the game of the parts, and the march took the march size.
    /// The popup's attack leads to that march's set-up, which sends it as the trials' own, and the server takes it, with
    /// soldiers beyond the march size, as one of the stage's attacks on the mech: the rally's wait came first, and the set-up
    /// then sent a rally. The attack, won, wears the mech down and leaves it standing, as the banner of the victory tells.
    /// </summary>
    [Fact]
    public void TheMarchOnTheTrialsMechGrowsWithEachPartOfItTakenApartAndAttacksIt()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal(CurrentCity!.maxMarchCount + MechTrials.MarchRoomPerPart, TeamExpitionController.CapacityOf(ExpeditionType.Expedition_MechTrials));

        pilot.Advance(3 * 24 * 3600 + MechTrials.BossHides + 60);
        var tile = pilot.OnServer(player => player.Realm.World().All<MapMechBoss>().Single().Tile);
        pilot.EnterWorld();
        pilot.LookAt(tile.X, tile.Y);
        pilot.TapTile(tile.X, tile.Y);
        pilot.Wait(WorldBoss_MechTrialsLogic.DialogName);
        var march = TeamExpitionController.GetInstance();
        Assert.Equal(ExpeditionType.Expedition_MechTrials, march.CurrExpeditionType);
        Assert.Equal(CurrentCity!.maxMarchCount + 4 * MechTrials.MarchRoomPerPart, march.MarchCountMax);
        Assert.Equal(march.MarchCountMax, pilot.OnServer(player => player.MarchSize() + MechTrials.MarchRoom(player)));

        var attacks = pilot.OnServer(Attacks);
        pilot.OnServer(player => player.MoveTroops(null, TroopState.Home, [new Goods("lightTank", march.MarchCountMax)]));
        pilot.Tap("massBtn");
        pilot.Wait(NextMarch.SetUpView);
        pilot.Advance(1);
        Assert.False(pilot.IsShown(WorldBoss_MechTrialsLogic.DialogName));
        Assert.Equal(ExpeditionType.Expedition_MechTrials, march.CurrExpeditionType);
        pilot.Tap("btn_shortcut");
        pilot.Tap("btn_getWar");
        pilot.WaitUntil(() => !pilot.IsShown(NextMarch.SetUpView), "the set-up to close as the march sets out");
        var (order, to, soldiers) = pilot.OnServer(player =>
        {
            var sent = player.Outside().MaxBy(outside => outside.Id)!;
            return (sent.Order, sent.To, sent.Troops.AsGoods().Sum(goods => goods.Amount));
        });
        Assert.Equal((MarchOrder.MechTrials, tile), (order, to));
        Assert.True(soldiers > pilot.OnServer(player => player.MarchSize()), $"the march took {soldiers} soldiers, no more than the march size");
        pilot.Advance(pilot.OnServer(player => player.Outside().MaxBy(outside => outside.Id)!.EndsAt - player.Realm.Now));
        // The won attack leaves the mech on its tile, worn down, and the banner says so, where it told of a rebel band scattered.
        pilot.WaitUntil(() => pilot.IsShown(DialogNames.VictoryBanner), "the banner of the attack");
        Assert.Contains("Rogue Titan takes the blow and loses health, but still stands.", pilot.Text(DialogNames.VictoryBanner));
        Assert.DoesNotContain("scattered", pilot.Text(DialogNames.VictoryBanner));
        Assert.True(pilot.OnServer(player => player.Realm.World().All<MapMechBoss>().Any()));
        pilot.Advance(5);
        Assert.Equal(attacks + 1, pilot.OnServer(Attacks));

        static int Attacks(Vorlund.LocalServer.Player player) =>
            player.State<MechTrialsBook>().Attacks(ActivityCatalogue.Running<MechTrials>(player).Single(), MechTrials.BossStage);
    }
}
