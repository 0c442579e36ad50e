using Vorlund.Client.Activities;
using Vorlund.Client.Instances;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The tower-defence activity: its panel, a demo battle and a real one played by taps, and the score the server judged.</summary>
public sealed class TowerDefenceJourneys : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start("veteran");

    public void Dispose() => pilot.Dispose();

    private static TowerDefenseLogic Game => TowerDefenseLogic.instance!;

    [Fact]
    public void ADemoAndARealBattleArePlayedByTapsAndTheServerJudgesTheScore()
    {
        OpenPanel(pilot);
        Assert.NotNull(ActivityTowerDefenceLogic.instance);
        Assert.Equal(("400", "40", "3"), (pilot.Text("num_Bullet"), pilot.Text("num_Shell"), pilot.Text("num_Remainder")));
        var points = long.Parse(pilot.Text("num_mypoint"));
        Assert.Equal(150, points);
        // How to score names what each kill in a combo adds beside each kind's worth, as the server judges the score.
        var ways = ActivityTowerDefenceLogic.instance!.detailInfo!.activityCellList.OfType<ACScoreType>().ToList();
        Assert.Equal(("td_way_combo", $"{TowerDefence.ScorePerCombo}"), (ways[^1].desc1, ways[^1].score1));
        Assert.Equal(5, ways.Count);
        pilot.Tap("btn_activityinfo2");
        Assert.Equal(RaceInfoType.isTarget, ListViewForActivityPersonalRaceInfo.isTargetOrRank);
        Assert.False(pilot.Has("demoBtn"));
        pilot.Tap("btn_rankingperson");
        Assert.Equal(RaceInfoType.isRank, ListViewForActivityPersonalRaceInfo.isTargetOrRank);
        pilot.Tap("btn_activityinfo");

        // The figures alone, and a demo battle from them: it scores nothing, drops nothing and spends a demo play.
        pilot.Tap("btn_tdinfo");
        pilot.Wait(TowerDefenseUtils.InfoView);
        Assert.Contains("comes up the sand", pilot.Text("point_info"));
        pilot.Tap("demoBtn");
        pilot.Wait(TowerDefenseUtils.GameView);
        Assert.False(TowerDefenseUtils.IsReal);
        // The gun turned half way to the side, where its square reaches lowest, leans no corner into the bar below it.
        Game.Gun!.Rotate(new Vector3(-1, 1, 0), null);
        pilot.Run(1);
        var clear = Game.Gun.Node.WorldRect.Bottom - pilot.Find("bottomBar").WorldRect.Top;
        Assert.True(clear >= 0, $"the gun leans {-clear} into the bar");
        var demoKills = Play(kills: 2);
        Assert.Equal("0", pilot.Text("scoreText"));
        Assert.Empty(Game.record.rewardRecord);
        Abandon();
        Assert.Equal(demoKills, KillsShown());
        pilot.Tap("quiteBtn");
        Assert.False(pilot.IsShown(TowerDefenseUtils.GameView));
        Assert.Equal("2", pilot.Text("num_Remainder"));
        Assert.Equal(points, long.Parse(pilot.Text("num_mypoint")));
        pilot.Back();
        Assert.Equal("2", pilot.Text("num_Remainder"));

        // A real battle from the panel: the kills score, the drops show in the game and on its end, the server judges, and the
        // backpack gets the drops shown, where the server drew drops of its own beside them.
        var held = DropsHeld();
        pilot.Tap("rewardBtn");
        pilot.Wait(TowerDefenseUtils.GameView);
        Assert.True(TowerDefenseUtils.IsReal);
        var kills = Play(kills: 4);
        pilot.Tap("changeGunBtn");
        Assert.Equal(TowerDefenseLogic.mortarKey, Game.FixGunId);
        pilot.Run(1);
        pilot.Tap("fieldArea");
        pilot.Run(1.5);
        var shells = Game.record.bulletRecord.GetValueOrDefault(TowerDefenseLogic.mortarKey);
        Assert.Equal(1, shells);
        Assert.DoesNotContain(Game.Gun!.flyingBullets, bullet => bullet.FixedGun!.id == TowerDefenseLogic.mortarKey);
        var shown = Game.record.GetAllScore();
        kills = Game.record.killEnemyRecord.Values.Sum();
        Assert.Equal(shown.ToString(), pilot.Text("scoreText"));
        var drops = Game.record.rewardRecord.ToList();
        Abandon();
        // The top bar's count is of the enemies still to come, and its heading says so.
        Assert.Equal("Enemies to come", pilot.Find("enemyText").Parent!.GetComponentsInChildren<Label>().First().Text);
        Assert.Equal(drops.Count, Game.tdGameOver!.rewardPanel!.Children.Count(cell => cell.Active));
        Assert.Equal(kills, KillsShown());
        DropNamesAreShownWhole();
        var judged = pilot.OnServer(JudgedScore);
        Assert.Equal(points + shown, judged);
        pilot.Settle();
        var gained = DropsHeld().Select(item => (item.Key, item.Value - held[item.Key])).Where(item => item.Item2 > 0);
        Assert.Equal(drops.Select(drop => (drop.Key, (long)drop.Value)).Order(), gained.Order());
        var shots = Game.record.bulletRecord.GetValueOrDefault(TowerDefenseLogic.gunKey);
        pilot.Tap("quiteBtn");
        Assert.False(pilot.Has("text:" + AGameTools.GetStringContentFormat("td_noGame")));
        Assert.Equal(judged, long.Parse(pilot.Text("num_mypoint")));
        var bullets = int.Parse(pilot.Text("num_Bullet"));
        Assert.Equal(400 - shots, bullets);
        Assert.Equal((40 - shells).ToString(), pilot.Text("num_Shell"));

        // A report of more kills than shots and camps allow is cut down by the server.
        pilot.Tap("rewardBtn");
        pilot.Wait(TowerDefenseUtils.GameView);
        Game.record.bulletRecord.Clear();
        Game.record.bulletRecord[TowerDefenseLogic.gunKey] = 2;
        Game.record.killEnemyRecord["td_tank"] = 50;
        Game.record.combo = 40;
        Game.record.rewardRecord.Clear();
        Game.record.rewardRecord["add_metal_10K"] = 50;
        held = DropsHeld();
        Game.GameOver();
        pilot.Settle();
        pilot.Tap("quiteBtn");
        Assert.Equal(judged + 2 * 50 + 2, long.Parse(pilot.Text("num_mypoint")));
        // And its drops to what the two tanks judged could drop.
        Assert.Equal(held["add_metal_10K"] + 2, DropsHeld()["add_metal_10K"]);
        Assert.Equal(bullets - 2, int.Parse(pilot.Text("num_Bullet")));

        // A battle left before its countdown still ends once: the server takes one result, which spends the demo play.
        pilot.Tap("demoBtn");
        pilot.Wait(TowerDefenseUtils.GameView);
        pilot.Back();
        Assert.False(pilot.IsShown(TowerDefenseUtils.GameView));
        Assert.False(pilot.Has("text:" + AGameTools.GetStringContentFormat("td_noGame")));
        Assert.Equal(TowerDefenceState.NoGame, pilot.OnServer(player => player.State<TowerDefenceState>().OpenGame));
        Assert.Equal("1", pilot.Text("num_Remainder"));

        // Without demo plays the demo does not open.
        pilot.OnServer(player => player.State<TowerDefenceState>().TrainCount = 0);
        pilot.Tap("demoBtn");
        Assert.Contains("No demo battles left", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown(TowerDefenseUtils.GameView));
    }

    /// <summary>
    /// A demo battle cut off by a kill of the game never sends its result, and the next battle asked for spends its demo play,
    /// where every kill in a demo gave a free one.
    /// </summary>
    [Fact]
    public void ADemoBattleCutOffByAKillSpendsItsDemoPlay()
    {
        OpenDemoBattle(pilot);
        Assert.Equal(3, pilot.OnServer(player => player.State<TowerDefenceState>().TrainCount));
        pilot.RestartAfterKill(again =>
        {
            OpenDemoBattle(again);
            Assert.Equal(2, again.OnServer(player => player.State<TowerDefenceState>().TrainCount));
            again.Back();
            Assert.Equal("1", again.Text("num_Remainder"));
        });
    }

    /// <summary>
    /// A real battle cut off by a broken line closes as the game logs in again, and its result goes to the server then: its
    /// kills score and its drops come, where the line took them away and the server kept the game open.
    /// </summary>
    [Fact]
    public void ARealBattleCutOffByABrokenLineScoresOnceTheGameLogsInAgain()
    {
        var held = DropsHeld();
        var points = StartRealBattle();
        Play(kills: 3);
        var record = Game.record;

        pilot.Reconnect();
        Assert.False(pilot.IsShown(TowerDefenseUtils.GameView));
        var (open, judged) = pilot.OnServer(OpenGameAndScore);
        Assert.Equal(TowerDefenceState.NoGame, open);
        Assert.True(judged >= points + 3 * 10, $"{judged} points after the battle, {points} before it");
        var drops = record.rewardRecord.Select(drop => (drop.Key, (long)drop.Value)).Order().ToList();
        var gained = DropsHeld().Select(item => (item.Key, item.Value - held[item.Key])).Where(item => item.Item2 > 0).Order();
        Assert.Equal(drops, gained);
        Assert.Null(TowerDefenseUtils.Unanswered);
    }

    /// <summary>
    /// A real battle whose result the server settles as the line breaks, before its answer comes, scores once, and the login
    /// that sends the result again says nothing of it, where it told the player "That battle has already ended".
    /// </summary>
    [Fact]
    public void ARealBattleWhoseAnswerIsLostScoresOnceAndTheLoginSaysNothingOfIt()
    {
        var points = StartRealBattle();
        Play(kills: 3);
        var score = Game.record.GetAllScore();
        pilot.Tap("pauseBtn");

        pilot.LoseTheAnswer(234, () => pilot.Tap("abandonBtn"));
        Assert.False(pilot.Has("text:" + AGameTools.GetStringContentFormat("td_noGame")));
        Assert.Equal(points + score, pilot.OnServer(JudgedScore));
        Assert.Null(TowerDefenseUtils.Unanswered);
    }

    /// <summary>
    /// A real battle left by quitting the game sends its result as the game starts again: its kills score, where the server
    /// kept the game open and the battle was lost.
    /// </summary>
    [Fact]
    public void ARealBattleLeftByAQuitScoresAsTheGameStartsAgain()
    {
        var points = StartRealBattle();
        Play(kills: 3);

        pilot.Restart(again =>
        {
            var (open, judged) = again.OnServer(OpenGameAndScore);
            Assert.Equal(TowerDefenceState.NoGame, open);
            Assert.True(judged >= points + 3 * 10, $"{judged} points after the battle, {points} before it");
            Assert.Null(TowerDefenseUtils.Unanswered);
        });
    }

    /// <summary>
    /// The panel's "Get more" beside the bullets opens the item store on its first shelf, which sells packs of rounds: bought
    /// and used from the backpack, they add to the ammunition of the run, which the panel shows, where the shelf held none.
    /// </summary>
    [Fact]
    public void GetMoreLeadsToRoundsThatTheBackpackAddsToTheAmmunition()
    {
        OpenPanel(pilot);
        pilot.Tap("Panel_Bullet_btn");
        pilot.Wait("backpack");
        var page = ViewBackpackShopAdapter.instance!;
        Assert.Equal(BackpackShopCategory.HotSell, page.Category);
        var offers = page.backpackShopItemCellPool.Where(cell => cell.used).Select(cell => cell.normalPanel)
            .Where(panel => panel.Node.Active).ToList();
        Assert.Equal(["td_ammo_bullets", "td_ammo_shells"], offers.Take(2).Select(panel => panel.item!.id));
        var (gold, packs) = (Holdings.Gold, PackMgr.Instance.GetItemCount("td_ammo_bullets"));
        pilot.Tap(offers[0].btnBuy!.Node);
        pilot.Wait(ViewGeneraBuyLogic.DialogName);
        pilot.Type("training_num", "2");
        pilot.Tap("btn_buy");
        Assert.Equal((gold - 100, packs + 2), (Holdings.Gold, PackMgr.Instance.GetItemCount("td_ammo_bullets")));

        pilot.Tap("backpack/btn_item");
        pilot.Tap($"item_list/btn_cell[{ViewBackpackItemAdapter.showingItemBuffer["td_ammo_bullets"].cellIndex}]");
        pilot.Wait("itemMoreInfo");
        pilot.Tap("btn_use");
        pilot.Wait("generaUseWindow");
        pilot.Type("training_num", "2");
        pilot.Tap("panel_use");
        pilot.Run(1.5);
        Assert.Equal(packs, PackMgr.Instance.GetItemCount("td_ammo_bullets"));
        Assert.Equal(600, pilot.OnServer(player => player.State<TowerDefenceState>().Bullets[TowerDefence.GunId]));
        pilot.BackTo(ViewMainActivityCenterLogic.MainView);
        Assert.Equal(("600", "40"), (pilot.Text("num_Bullet"), pilot.Text("num_Shell")));
    }

    private static void OpenPanel(GamePilot pilot)
    {
        pilot.OpenTheActivityCentreOn("activity_towerDefence");
    }

    /// <summary>Starts a real battle from the panel and gives the points that the panel showed before it.</summary>
    private long StartRealBattle()
    {
        OpenPanel(pilot);
        var points = long.Parse(pilot.Text("num_mypoint"));
        pilot.Tap("rewardBtn");
        pilot.Wait(TowerDefenseUtils.GameView);
        return points;
    }

    /// <summary>The points that the server has judged over the player's battles of this activity.</summary>
    private static long JudgedScore(Player player) => player.State<ActivityBook>().Scores
            .Where(run => run.Key.StartsWith($"{TowerDefence.PlanId}:", StringComparison.Ordinal)).Sum(run => run.Value);

    private static (int OpenGame, long Judged) OpenGameAndScore(Player player) =>
        (player.State<TowerDefenceState>().OpenGame, JudgedScore(player));

    private static void OpenDemoBattle(GamePilot pilot)
    {
        OpenPanel(pilot);
        pilot.Tap("demoBtn");
        pilot.Wait(TowerDefenseUtils.GameView);
    }

    /// <summary>Starts the battle, fires once up the middle of the field, then shoots monsters until that many have fallen.</summary>
    private int Play(int kills)
    {
        pilot.Tap("startBtn");
        Assert.Equal((false, true), (pilot.Has("startBtn"), pilot.Has("countDown"))); // The countdown takes the button's place.
        pilot.WaitUntil(() => Game.IsGaming, "the countdown", 6);
        Assert.False(pilot.Has("tdGameStart"));
        pilot.Tap("fieldArea");
        pilot.Run(0.5);
        Assert.True(Game.record.bulletRecord.GetValueOrDefault(TowerDefenseLogic.gunKey) >= 1);

        var fallen = 0;
        for (var tries = 0; fallen < kills && tries < 400; tries++)
        {
            var camps = Game.EnemyCampManager!;
            if (camps.walkingMonsters.FirstOrDefault(monster => monster.Node.Position.Y < TowerDefenseLogic.HorizonY - 60) is not { } target)
            {
                pilot.Run(0.5);
                continue;
            }

            var before = Game.record.killEnemyRecord.Values.Sum();
            Aim(target);
            pilot.Run(0.4);
            fallen += Game.record.killEnemyRecord.Values.Sum() - before;
        }

        Assert.True(fallen >= kills, $"{fallen} of {kills} monsters fell");
        return fallen;
    }

    private void Aim(TDMonsterBase monster)
    {
        var node = monster.Node;
        var centre = node.ToWorld(new Vector3(node.Width / 2, -node.Height / 2, 0));
        var screen = AUIManager.instance.uiCamera.WorldToScreen(centre);
        pilot.TapAt(screen.X - Screen.Width / 2f, screen.Y - Screen.Height / 2f);
    }

    /// <summary>
    /// Every item that the monsters drop is named whole under its tile, on the game-over panel and in the strip of the drops
    /// found, where the longer names ended in an ellipsis.
    /// </summary>
    private void DropNamesAreShownWhole()
    {
        string[] dropped = ["add_food_1K", "add_metal_1K", "add_metal_10K", "general_acc_1M", "general_acc_5M", "add_oil_250", "add_gold_10"];
        foreach (var item in dropped)
            Game.record.RewardRecord(item, 3);
        TowerDefenseUtils.SetRewardList(Game.tdGameOver!.rewardPanel);
        TowerDefenseUtils.SetRewardList(Game.rewardPanel);
        pilot.Settle();
        foreach (var panel in new[] { Game.tdGameOver.rewardPanel!, Game.rewardPanel! })
        {
            var names = panel.GetComponentsInChildren<TowerDefenseRewardCell>().Where(cell => cell.Node.Active).Select(cell => cell.name!).ToList();
            Assert.True(names.Count >= dropped.Length);
            Assert.All(names, name => Assert.Equal((name.Text, false, false), (name.Text, name.LaidOut.Text.Contains('…'), name.IsCutOff)));
        }
    }

    /// <summary>How many of each item that the monsters may drop the backpack holds.</summary>
    private static Dictionary<string, long> DropsHeld() => ADataAtlasManager.GetRows<Beachlandmonster>()
        .SelectMany(monster => monster.droplist).Select(entry => entry.Split(':')[1]).Distinct()
        .ToDictionary(item => item, item => PackMgr.Instance.GetItemCount(item));

    /// <summary>The kills of the four kinds on the game-over panel.</summary>
    private int KillsShown() => new[] { "human", "tank1", "tank2", "plane" }.Sum(kind => int.Parse(pilot.Text($"tdGameOver/{kind}")));

    private void Abandon()
    {
        pilot.Tap("pauseBtn");
        Assert.Equal(TowerDefenseLogic.GameStateEnum.pause, Game.GameState);
        pilot.Tap("abandonBtn");
        Assert.Equal(TowerDefenseLogic.GameStateEnum.over, Game.GameState);
        Assert.True(pilot.Has("quiteBtn"));
    }
}
