using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>
/// The newcomer's second chapter, by taps and passing time only: a draw in the mech summon, the fragments of a mech from the
/// festival's wheel, the base grown to the centre level at which mechs serve, and the mech assembled and fitted to a march.
/// The base grows on one queue from what its farms, smelters and refineries make, with the main task's rewards and the free
/// finish; the next upgrade is the first unmet prerequisite of the centre's twelfth level in the level rows, as the upgrade
/// dialog lists them, with power plants and refineries added where a level asks for power or oil. The player comes back to
/// the game each new day and follows the lessons that the growth brings, as those on the way. After the first hour it takes
/// some 64 game hours.
/// </summary>
internal static class MechChapter
{
    public const string Mech = "mech_lancer";
    public const string Fragment = "mech_fragment_lancer";
    public const int MechLevel = 12;

    private const string Centre = "CityCenter", PowerPlant = "PowerPlant", Refinery = "Refinery";
    private const string AssemblyLesson = "mech_combine_teach", FieldsLesson = "FTUE_PHASE_0230", ClosedLand = "3";

    /// <summary>
    /// The lessons that the growth brings: all the later ones of the guide rows but the wall's, which waits for a damaged wall,
    /// and the trade centre's and the ore purifier's, buildings that the way to the twelfth level does not need.
    /// </summary>
    private static readonly string[] GrowthLessons =
        [.. new[] { 9, 10, 11, 12, 13, 14, 17, 18, 28, 29, 30, 31, 32 }.Select(row => $"FTUE_PHASE_02{row:D2}")];

    /// <summary>The longest that the chapter lets the producers fill at one go: a level-1 store is full after ten hours.</summary>
    private const int LongestWait = 10 * 3600;

    /// <summary>The level to which the refineries go before oil is spent, so that a few fillings make what the centre asks.</summary>
    private const int RefineryLevel = 5;

    private static readonly string[] Producers = ["FoodFact", "Smelter", Refinery];

    /// <summary>Each step first follows the lessons that have started by the time it comes, as a player would.</summary>
    public static IReadOnlyList<(string Name, Action<GamePilot> Play)> Steps { get; } =
    [
        .. new (string Name, Action<GamePilot> Play)[]
        {
            ("draw the free summon stone", DrawTheFreeStone),
            ("win the mech's fragments on the festival's wheel", WinFragments),
            ("grow the base to the centre's twelfth level", GrowTheBase),
            ("assemble the mech", Assemble),
            ("fit the mech to a march on rebels", FitToAMarch),
        }.Select(step => (step.Name, CoreLoop.MeetingLessons(step.Play))),
    ];

    private static long Fragments => PackMgr.Instance.GetItemCount(Fragment);

    private static RamadanActivityInfo Festival => RamadanController.GetInstance().RamadanInfo!;

    private static Robot Lancer => RobotController.GetInstance().RobotDic[Mech];

    /// <summary>A newcomer has no summon stones: the stone shop gives one for nothing, and it draws once.</summary>
    private static void DrawTheFreeStone(GamePilot pilot)
    {
        pilot.GoToCity();
        pilot.Tap("newMechActivity");
        pilot.Wait(ViewMainActivityCenterLogic.MechsView);
        pilot.Tap("btn_fastBuild2");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_ok");
        pilot.Wait("activity_mechSummonShopView");
        pilot.Tap(pilot.Find("goods").Children.Select(cell => cell.GetComponent<MechSummonPackageShopCellMapper>())
            .First(cell => cell?.data?.id == "summon_stones_free")!.buyBtn!.Node);
        pilot.Confirm();
        Assert.Equal(1, PackMgr.Instance.GetItemCount("mech_summon_stone"));
        pilot.BackOutOf("activity_mechSummonShopView");
        pilot.Wait(ViewMainActivityCenterLogic.MechsView);
        pilot.Tap("btn_fastBuild2");
        pilot.Wait(ActivityMechSummonLogic.ResultsView);
        Assert.Single(ActivityMechSummonLogic.mechSummonItemList);
        pilot.Advance(3);
        pilot.Tap("btn_close");
        pilot.BackToMainScreen();
    }

    /// <summary>
    /// Festival coins come from the festival's shop through the store. Each wheel is spun until its target, ten fragments, is
    /// won; a won slot stays won, so that takes eight spins at most.
    /// </summary>
    private static void WinFragments(GamePilot pilot)
    {
        pilot.GoToCity();
        pilot.Tap("Panel_ramadan/btn");
        pilot.Wait(ViewMainActivityCenterLogic.FestivalView);
        var wheel = RamadanMainView.instance!;
        while (Fragments < Shards)
        {
            if (Festival.targetItemID == 0)
                ChooseTheFragments(pilot);
            if (Festival.RamadanCoinNum == 0)
                BuyCoins(pilot);
            pilot.Tap("ramadanGetBtn");
            pilot.WaitUntil(() => wheel.canContinue && wheel.wheel is null, "the wheel to stop");
            if (pilot.IsShown(DialogNames.RewardList))
                pilot.Back();
        }

        pilot.BackToMainScreen();
    }

    private static int Shards => Lancer.CurrStarAttribute!.shardnum;

    private static void ChooseTheFragments(GamePilot pilot)
    {
        pilot.Tap("chooseTarget");
        pilot.Wait(RamadanShowGiftView.DialogName);
        var index = Festival.itemListDatas.FindIndex(target => target.itemId == Fragment);
        pilot.Tap(RamadanShowGiftView.instance!.mGrid!.Children[index].GetComponent<RamadanShowGiftCell>()!.detailBtns!.Node);
        pilot.Tap("setBtn");
        Assert.Equal(Fragment, Festival.ramadanAwards[^1].award.id);
    }

    private static void BuyCoins(GamePilot pilot)
    {
        var coins = Festival.RamadanCoinNum;
        pilot.Tap("ramadanCoinMornBtn");
        pilot.Wait(MaterialShopView.FestivalShop);
        pilot.Tap("RamadanShopView/buy");
        pilot.Confirm();
        pilot.AnswerYes();
        pilot.WaitUntil(() => Festival.RamadanCoinNum == coins + 10, "the coins bought");
        pilot.BackOutOf(MaterialShopView.FestivalShop);
        pilot.Wait(ViewMainActivityCenterLogic.FestivalView);
    }

    /// <summary>The centre shows first the mech whose fragments are there, with the button that assembles it.</summary>
    private static void Assemble(GamePilot pilot)
    {
        pilot.GoToCity();
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
        Assert.Equal(Mech, RobotController.GetInstance().ControlTheRobot?.robotId);
        var fragments = Fragments;

        // The first time, a lesson tells how a mech is put together and points at the button that does it.
        Lessons.Follow(pilot, until: "Successfully_mechAssembly");
        pilot.Wait("Successfully_mechAssembly");
        pilot.Tap("assembledOk");
        Lessons.Follow(pilot);
        Assert.True(BGuide.Instance.IsTriggerGuideCompleted(AssemblyLesson));
        Assert.True(Lancer.IsOwned);
        Assert.Equal(fragments - Shards, Fragments);
        pilot.BackToMainScreen();
    }

    /// <summary>A march takes the strongest idle mech along, and the mech comes home with it.</summary>
    private static void FitToAMarch(GamePilot pilot)
    {
        // The gatherers that the lesson of the fields sent out are home by now, or come home first.
        CoreLoop.WaitForReturn(pilot);
        CoreLoop.Attack(pilot, level: 1, () => Assert.Equal(Mech, TeamExpitionView.instance!.TheExpeditionRobot?.robotId));
        Assert.Equal(1, Lancer.robotExpedition);
        CoreLoop.WinAndComeHome(pilot);
        Assert.Equal(0, Lancer.robotExpedition);
    }

    /// <summary>Steps back until the dialog and all that lies over it have closed.</summary>
    private static Building KindOf(string kind) => ADataAtlasManager.GetRow<Building>(kind);

    private static IEnumerable<BuildingInfo> All(string kind) =>
        BuildingMgr.Instance.BuildingInfoDict.Values.Where(building => building.buildingID == kind).OrderBy(building => building.dataBaseId);

    private static int CentreLevel => CoreLoop.LevelOf(Centre);

    /// <summary>
    /// The player comes back to the game each new day while the base grows, and follows what the growth has brought by then:
    /// a new entry into the game starts the lessons that wait for their moment, which stop coming once another lesson has run.
    /// On the way, the centre's upgrade teaches a speed-up and the logistics centre's the VIP time.
    /// </summary>
    private static void GrowTheBase(GamePilot pilot)
    {
        var (day, met) = (Today, new List<string>());
        for (var round = 0; CentreLevel < MechLevel; round++)
        {
            Assert.True(round < 400, $"The base is stuck at centre level {CentreLevel}.");
            FollowShownLessons(pilot);
            if (Today > day)
            {
                ComeBack(pilot);
                day = Today;
                met.AddRange(FollowTheDaysLessons(pilot));
            }

            pilot.GoToCity();
            ClaimMainTasks(pilot);
            var (kind, building) = NextStep();
            var level = building is null ? KindOf(kind).LevelRow(1) : building.Kind().LevelRow(building.level + 1);
            GatherFor(pilot, level);
            if (building is null)
                Build(pilot, kind);
            else
                Upgrade(pilot, building);
        }

        // The land's lesson ends once, though the land's opening ends it while its confirmation is still closing, which would too.
        Assert.Equal(GrowthLessons, met.Where(lesson => lesson.StartsWith("FTUE_", StringComparison.Ordinal)));
        Assert.Single(pilot.Log, entry => entry.Message.EndsWith("sendComplete id = FTUE_PHASE_0232", StringComparison.Ordinal));
        Assert.True(pilot.OnServer(player => player.City().Lands.Contains(ClosedLand)), "The lesson of the land opened it.");
        Assert.True(BGuide.Instance.IsTriggerGuideCompleted(TriggerGuideType.baseLevelUpTo3));
        Assert.True(BGuide.Instance.IsTriggerGuideCompleted(TriggerGuideType.logisticsLevelUpTo4));
    }

    /// <summary>
    /// A day's lessons, one after another: the market, the VIP time, the commander's name, the units, and the fields, which
    /// end on the world map with gatherers sent out, to come home while the base grows; back in the city, the land that is
    /// still closed.
    /// </summary>
    private static List<string> FollowTheDaysLessons(GamePilot pilot)
    {
        var met = Lessons.Follow(pilot);
        if (met.Contains(FieldsLesson))
        {
            Assert.True(ASceneManager.isInWorld);
            Assert.Single(WorldExpeditionTroop.myExpeditionTroopList);
            pilot.GoToCity();

            // The land's lesson leads to the price of opening it, and the player pays it.
            met.AddRange(Lessons.Follow(pilot, atRest: dialog =>
            {
                if (dialog == "secondConfirmation")
                    pilot.Tap("secondConfirmation/btn_accelerate");
            }));
        }

        return met;
    }

    /// <summary>Follows a lesson that has started on the way, as after an upgrade that teaches one.</summary>
    private static void FollowShownLessons(GamePilot pilot)
    {
        if (Lessons.AreShown(pilot))
            Lessons.Follow(pilot);
    }

    /// <summary>
    /// The building to upgrade next on the way to the goal, or a kind to build (with no building): the first prerequisite, in the
    /// rows' order, that is not met, and before any step a power plant when the step would draw more power than there is.
    /// </summary>
    private static (string Kind, BuildingInfo? Building) NextStep()
    {
        var step = Needed(Centre, MechLevel) ?? throw new InvalidOperationException("Nothing is needed.");
        var level = step.Building is null ? KindOf(step.Kind).LevelRow(1) : step.Building.Kind().LevelRow(step.Building.level + 1);
        var draws = level.power - (step.Building is null ? 0 : step.Building.Kind().LevelRow(step.Building.level).power);
        if (draws > 0 && SparePower() < draws)
            return MorePower();
        if (!level.buildCostList.Any(cost => CostEntry.Parse(cost) is { Id: "oil", Amount: > 0 }))
            return step;
        if (CanBuild(Refinery))
            return (Refinery, null);
        return All(Refinery).MinBy(refinery => refinery.level) is { level: < RefineryLevel } refinery && Needed(Refinery, refinery.level + 1) is { } faster
            ? faster
            : step;
    }

    /// <summary>The first unmet step toward having a building of the kind at the level.</summary>
    private static (string Kind, BuildingInfo? Building)? Needed(string kind, int level)
    {
        var best = All(kind).MaxBy(building => building.level);
        if (best is null)
            return Needed(Centre, KindOf(kind).AllowedAt(CentreLevel) > 0 ? 0 : FirstAllowed(kind)) ?? (kind, null);
        if (best.level >= level)
            return null;
        if (best.serverState != 0)
            throw new InvalidOperationException($"{kind} is still busy.");

        var next = best.Kind().LevelRow(best.level + 1);
        foreach (var needed in next.needBuildingIDList.Select(Prerequisite.Of))
        {
            if (Needed(needed.Kind.id, needed.Level) is { } first)
                return first;
        }

        return (kind, best);
    }

    /// <summary>Whether the centre allows another of the kind and an open plot takes it.</summary>
    private static bool CanBuild(string kind) =>
        All(kind).Count() < KindOf(kind).AllowedAt(CentreLevel) && AGameTools.GetBuildableSlotWithBuildingID(kind) is not null;

    private static int FirstAllowed(string kind) =>
        Enumerable.Range(1, KindOf(Centre).maxLevel).First(centre => KindOf(kind).AllowedAt(centre) > 0);

    private static int SparePower() => CurrentCity!.allPower - CurrentCity.freePower;

    /// <summary>A further power plant while the centre allows one, else the lowest plant that can go up.</summary>
    private static (string Kind, BuildingInfo? Building) MorePower()
    {
        if (CanBuild(PowerPlant))
            return (PowerPlant, null);
        var plant = All(PowerPlant).MinBy(plant => plant.level)!;
        return Needed(PowerPlant, plant.level + 1) ?? throw new InvalidOperationException("No plant can go up.");
    }

    private static void ClaimMainTasks(GamePilot pilot)
    {
        while (pilot.Has("Panel_ok"))
        {
            var task = missionList.mainMission?.missonId;
            pilot.Tap("hud_task_btn");
            if (missionList.mainMission?.missonId == task)
                break;
        }
    }

    /// <summary>Lets time pass and collects what the producers made, until the stock pays for the level.</summary>
    private static void GatherFor(GamePilot pilot, Buildinglevel level)
    {
        var costs = level.buildCostList.Select(CostEntry.Parse).Where(cost => cost.Amount > 0).ToList();
        for (var wait = 0; ; wait++)
        {
            Collect(pilot);
            var missing = costs.Where(cost => CurrentCity!.resouceDic[cost.Id] < cost.Amount).ToList();
            if (missing.Count == 0)
                return;
            Assert.True(wait < 60, $"Waited {wait} times for {string.Join(", ", missing)} ({Stock()}).");
            var hours = missing.Max(cost => (cost.Amount - CurrentCity!.resouceDic[cost.Id]) / Math.Max(1.0, Output(cost.Id)));
            var seconds = Math.Clamp((int)Math.Ceiling(hours * 3600), 600, LongestWait);
            pilot.Advance(seconds);
        }
    }

    private static string Stock() => string.Join(", ", CurrentCity!.resouceDic.Select(entry => $"{entry.Key} {entry.Value}"));

    /// <summary>What the producers of a resource make in an hour, at their levels' rates.</summary>
    private static double Output(string resource) =>
        BuildingMgr.Instance.BuildingInfoDict.Values.Where(building => Producers.Contains(building.buildingID)
                && building.Kind().LevelRow(Math.Max(1, building.level)) is { } row && ProductOf(building.buildingID) == resource)
            .Sum(building => building.Kind().LevelRow(building.level).Parameter(0));

    private static string ProductOf(string kind) => kind switch
    {
        "FoodFact" => "food",
        "Smelter" => "metal",
        _ => "oil",
    };

    private static void Collect(GamePilot pilot)
    {
        foreach (var kind in Producers)
        {
            foreach (var producer in All(kind).ToList())
            {
                if (AUILogic.IsInState(producer, AUILogic.BuildingQuery.ReadyToCollect) && producer.UIBuild?.CurrentPick is { } pick)
                {
                    pilot.TapInCity(pick.Sign);
                }
            }
        }
    }

    private static void Build(GamePilot pilot, string kind)
    {
        var slot = AGameTools.GetBuildableSlotWithBuildingID(kind) ?? throw new InvalidOperationException($"No plot takes a {kind}.");
        pilot.TapSlot(slot.id);
        pilot.Wait("buildView");
        pilot.Tap(ViewBuildingItemsAdapter.buildingCellList.Single(cell => cell.Kind!.id == kind).selectedBtn.Node);
        pilot.Tap("btn_building2");
        FollowShownLessons(pilot);
        Finish(pilot, BuildingMgr.Instance.GetBuildingBySlotID(slot.id)!, KindOf(kind).LevelRow(1));
    }

    private static void Upgrade(GamePilot pilot, BuildingInfo building)
    {
        var next = building.Kind().LevelRow(building.level + 1);
        pilot.TapInCity(building.UIBuild!.Node);
        if (!pilot.IsShown(ViewLevelUpLogic.DialogName))
            pilot.TapRing("Upgrade");
        pilot.Wait(ViewLevelUpLogic.DialogName);
        pilot.Tap("btn_training");

        // The centre's eighth level asks first, for it ends the beginner's shield.
        if (pilot.IsShown("generalTips_yesORno"))
            pilot.AnswerYes();

        FollowShownLessons(pilot);
        Finish(pilot, building, next);
    }

    private static long Today => (long)Global.ServerSecondsNow / TimeSpan.SecondsPerDay;

    /// <summary>
    /// Starts the game again from its settings, as a player who comes back to it enters it anew: the lessons that wait for
    /// their moment are looked for again.
    /// </summary>
    private static void ComeBack(GamePilot pilot)
    {
        pilot.BackToMainScreen();
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        pilot.Tap("settings");
        pilot.Wait("gameSettingView");
        var mainScreen = ViewHUDLogic.Instance;
        pilot.Tap("btn_restart");
        pilot.AnswerYes();
        pilot.WaitUntil(() => !mainScreen.Exists(), "the return to login");
        pilot.WaitForGame();
    }

    /// <summary>Waits until the job can be finished for nothing, and finishes it with the bubble over the building.</summary>
    private static void Finish(GamePilot pilot, BuildingInfo building, Buildinglevel level)
    {
        var wait = level.BuildSeconds() - AGameTools.GetFreeBuildingTime();
        if (wait > 0)
        {
            pilot.Advance(wait + 1);
        }

        var target = BuildingMgr.Instance.GetBuildingByDBID(building.dataBaseId)!;
        if (target.serverState != 0 && target.UIBuild?.CurrentPick is { } pick)
            pilot.TapInCity(pick.Sign);
        pilot.WaitUntil(() => BuildingMgr.Instance.GetBuildingByDBID(building.dataBaseId) is { serverState: 0 }, $"the {level.id} to be done");
    }
}
