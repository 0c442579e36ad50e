using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.World.WorldExpeditionTroop;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>
/// A newcomer's first hour, by taps and passing time only: building, research, training, battles and their report, gathering,
/// healing, an alliance and its chat, the tasks, the day's sign-in and an offer bought through the store. Each step checks its own
/// effect, begins in either view with no dialog open, and leaves none open, so a new login may come between any two.
/// Mechs open at the centre's twelfth level, far beyond the first hour: <see cref="MechChapter"/> goes on to one.
/// </summary>
internal static class CoreLoop
{
    public const string Rifleman = "rifleman";

    private const string Centre = "CityCenter", Barracks = "SoldiersCamp", Hospital = "Hospital", Farm = "FoodFact";
    private const string TownPlot = "13", SecondTownPlot = "14", Research = "TechCenter", Farming = "tech_farming";
    private const int Batch = 50;

    /// <summary>The tutorial first: it upgrades the centre and trains a batch of riflemen.</summary>
    public static IReadOnlyList<(string Name, Action<GamePilot> Play)> Steps { get; } =
    [
        .. Tutorial.Steps, ("follow the lessons of a grown centre to a hospital", FollowTheFirstLessons),
        .. Hour(afterTutorial: true).Select(step => (step.Name, MeetingLessons(step.Play))),
    ];

    /// <summary>The same hour for a newcomer who starts with the tutorial behind them.</summary>
    public static IReadOnlyList<(string Name, Action<GamePilot> Play)> StepsWithoutTutorial { get; } = Hour(afterTutorial: false);

    private static List<(string Name, Action<GamePilot> Play)> Hour(bool afterTutorial) =>
    [
        .. afterTutorial
            ? [("collect food", CollectFood), ("start upgrading the farm", pilot => StartUpgrade(pilot, Farm)),
                ("finish the upgrade", pilot => FinishUpgrade(pilot, Farm))]
            : ((string, Action<GamePilot>)[])[("build a hospital", BuildHospital),
                ("start upgrading the centre", pilot => StartUpgrade(pilot, Centre)),
                ("finish the upgrade", pilot => FinishUpgrade(pilot, Centre)), ("collect food", CollectFood)],
        ("claim the main task", ClaimMainTask),
        ("build a research centre and research", BuildAndResearch),
        ("join an alliance", JoinAlliance),
        ("talk in the alliance's chat", TalkInAllianceChat),
        ("sign in for the day", SignIn),
        ("buy an offer through the store", BuyOffer),
        ("start training", StartTraining),
        ("collect the recruits", CollectRecruits),
        ("go to the world", GoToWorld),
        ("attack the weakest rebels", pilot => Attack(pilot, level: 1)),
        ("win and bring the loot home", WinAndComeHome),
        ("read the battle's report", ReadBattleReport),
        ("attack stronger rebels", pilot => Attack(pilot, level: 2)),
        ("win and bring the wounded home", WinWithWounded),
        ("march to a field", MarchToField),
        ("gather and come home", GatherAndComeHome),
        ("start healing", StartHealing),

        // The 200 riflemen that a newcomer starts with, the tutorial's batch and the loop's.
        ("finish healing", pilot => FinishHealing(pilot, 200 + (afterTutorial ? 2 : 1) * Batch)),
    ];

    private static bool TroopsAreOut => myExpeditionTroopList.Count + WorldTroop.myStaticTroopsCollection.Count > 0;

    private static int Wounded => ArmyMgr.Instance.GetCountByState(ArmyState.injured);

    public static int AtHome(string army) => ArmyMgr.Instance.GetCountByState(army, ArmyState.defend);

    public static int LevelOf(string kind) => AGameTools.GetBuildingLevelWithBuildingId(kind);

    /// <summary>Plays the steps one after another, and fails with the name of the first that could not be played.</summary>
    public static void Play(GamePilot pilot, IEnumerable<(string Name, Action<GamePilot> Play)> steps)
    {
        foreach (var (name, play) in steps)
        {
            if (Record.Exception(() => play(pilot)) is { } failure)
                Assert.Fail($"Could not {name}: {failure}");
        }
    }

    /// <summary>A step that first follows the lessons that have started by the time it comes, as a player would.</summary>
    internal static Action<GamePilot> MeetingLessons(Action<GamePilot> play) => pilot =>
    {
        Lessons.Follow(pilot);
        play(pilot);
    };

    /// <summary>
    /// Once the tutorial has grown the centre, lessons show the story's chapters, claim the main task's reward, lead from the
    /// task bar to a plot for a hospital, and show where the portrait is changed. The task bar that the hospital's lesson points
    /// at names the hospital as the main task, as its words do.
    /// </summary>
    private static void FollowTheFirstLessons(GamePilot pilot)
    {
        var (task, portrait, bar) = (missionList.mainMission!.missonId, userInfo.iconId, "");
        var met = Lessons.Follow(pilot, atRest: dialog =>
        {
            if (dialog == "heroInfo_changeHeadView")
                ChooseAFreePortrait(pilot);
        }, pointing: lesson =>
        {
            if (lesson == "FTUE_PHASE_0225")
                bar = pilot.Text("task_text");
        });
        Assert.Equal("task_NewMain_1_1_11_desc".ToI18NString(), bar);
        Assert.Equal(
            ["FTUE_PHASE_0219", "FTUE_PHASE_0220", "FTUE_PHASE_0221", "FTUE_PHASE_0223", "FTUE_PHASE_0224", "FTUE_PHASE_0225",
                "FTUE_PHASE_0226", "FTUE_PHASE_0227"],
            met.Where(lesson => lesson.StartsWith("FTUE_", StringComparison.Ordinal)));
        Assert.True(pilot.Has("ChapterBtn"));
        Assert.NotEqual(task, missionList.mainMission!.missonId);
        Assert.NotEqual(portrait, userInfo.iconId);
        Assert.Equal(1, BuildingMgr.Instance.GetCountByBuildingID(Hospital));
        pilot.Advance(10);
        Assert.Equal(
            (1, BuildingServerState.Idle), (LevelOf(Hospital), BuildingMgr.Instance.GetBuildingByBuildingID(Hospital)!.serverState));
    }

    /// <summary>Chooses another portrait among those that cost nothing; the choice closes the chooser.</summary>
    private static void ChooseAFreePortrait(GamePilot pilot)
    {
        var cell = pilot.Find("heroPic_list").GetComponentsInChildren<ViewChangeHeadCellMapper>()
            .First(cell => cell.id != userInfo.iconId && ViewChangeHeadLogic.GetPrice(cell.id) == 0);
        pilot.Tap(cell.Node);
        pilot.Tap("btn_ChangingImage");
        pilot.WaitUntil(() => !pilot.IsShown("heroInfo_changeHeadView"), "the chooser to close");
        Assert.Equal(cell.id, userInfo.iconId);
    }

    private static void BuildHospital(GamePilot pilot)
    {
        var food = Food;
        pilot.TapSlot(TownPlot);
        pilot.Wait("buildView");
        pilot.Tap(ViewBuildingItemsAdapter.buildingCellList.Single(cell => cell.Kind!.id == Hospital).selectedBtn.Node);
        pilot.Tap("btn_building2");
        Assert.True(Food < food);
        pilot.Advance(10);
        Assert.Equal(
            (1, BuildingServerState.Idle), (LevelOf(Hospital), BuildingMgr.Instance.GetBuildingBySlotID(TownPlot)!.serverState));
    }

    private static void ClaimMainTask(GamePilot pilot)
    {
        pilot.GoToCity();
        var (task, food) = (missionList.mainMission!.missonId, Food);
        Assert.True(pilot.Has("Panel_ok"), "The main task is done.");
        pilot.Tap("hud_task_btn");
        Assert.NotEqual(task, missionList.mainMission!.missonId);
        Assert.True(Food > food);
    }

    private static void BuildAndResearch(GamePilot pilot)
    {
        pilot.GoToCity();
        pilot.TapSlot(SecondTownPlot);
        pilot.Wait("buildView");
        pilot.Tap(ViewBuildingItemsAdapter.buildingCellList.Single(cell => cell.Kind!.id == Research).selectedBtn.Node);
        pilot.Tap("btn_building2");
        pilot.Advance(10);
        Assert.Equal(1, LevelOf(Research));

        // The first research centre of a newcomer leads to its research list by a lesson.
        var lesson = Lessons.AreShown(pilot);
        if (lesson)
        {
            Lessons.Follow(pilot, until: "researchTechView");
        }
        else
        {
            pilot.OpenBuilding(Research, "Research", "collageView");
            pilot.Tap("btn_res");
        }

        pilot.Wait("researchTechView");
        pilot.Tap($"vertex_{Farming}/cell_btn");
        pilot.Wait("researchTechLevelUp");
        var seconds = ViewResearchTechLevelUpLogic.instance!.ResearchSeconds();
        var food = Food;
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
        Assert.True(Food < food);

        // The lesson ends once a research is under way, or else when its list closes.
        if (lesson)
        {
            Lessons.Follow(pilot);
            Assert.Contains("FTUE_PHASE_0202", BGuide.Instance.happendList);
        }

        pilot.BackToMainScreen();
        pilot.Advance(seconds + 2);
        Assert.Equal(1, techDic.GetValueOrDefault(Farming));
    }

    private static void JoinAlliance(GamePilot pilot)
    {
        pilot.Tap("btn_uni");
        pilot.Wait("allianceListView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        Assert.True(userInfo.isJoinUnion);
        pilot.BackToMainScreen();
    }

    private static void TalkInAllianceChat(GamePilot pilot) => Talk(pilot, "btn_alliance", "Hello, alliance", () => AChatManager.UnionChatInfo);

    /// <summary>Says a line in the chat's channel of that tab, and finds it last in the channel.</summary>
    internal static void Talk(GamePilot pilot, string tab, string line, Func<ChatInfo> channel)
    {
        pilot.OpenChat();
        pilot.Tap(tab);
        pilot.Type("input_chat", line);
        pilot.Tap("btn_send");
        Assert.Equal("0" + line, channel().chatMsgs[^1].msgText);
        pilot.BackToMainScreen();
    }

    private static void SignIn(GamePilot pilot)
    {
        pilot.GoToCity();
        Assert.True(NewActivitySignInLogic.GetCanReceive());
        pilot.Tap("newactivity");
        pilot.Wait(ViewNewActivityCenterLogic.DialogName);
        pilot.Tap("text:Daily Sign-in");
        var wealth = Wealth;
        pilot.Tap("btn_accept");
        Assert.False(NewActivitySignInLogic.GetCanReceive());
        Assert.True(Wealth > wealth);
        pilot.BackToMainScreen();
    }

    private static void BuyOffer(GamePilot pilot)
    {
        var permits = PackMgr.Instance.GetItemCount("building_permit");
        pilot.Tap("btn_gold");
        pilot.Wait(ExchangeShopView.DialogName);
        pilot.Tap("tab_offers");
        pilot.Tap("category1");
        pilot.Tap("m_btnBuy");
        pilot.AnswerYes();
        Assert.Equal(permits + 1, PackMgr.Instance.GetItemCount("building_permit"));
        pilot.BackToMainScreen();
    }

    private static void ReadBattleReport(GamePilot pilot)
    {
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        pilot.Tap("btn_openEnemyRpt");
        pilot.Wait("mailListView");
        var report = pilot.Find("text:Rebel Hunt Victory").GetComponentInParent<ViewReportCellMapper>()!;
        pilot.Tap(report.currentBtn!.Node);
        pilot.Wait("mail_CombatReportsView");
        Assert.True(pilot.Has("pic_win") && report.chatInfo.isRead);

        // The march set out in the formation that beats the rebels' own.
        Assert.Equal(("Wedge", "Cross"), (pilot.Text("Formation_attack"), pilot.Text("Formation_defense")));
        pilot.BackToMainScreen();
    }

    private static void StartUpgrade(GamePilot pilot, string kind)
    {
        Open(pilot, kind, "Upgrade", "levelUpDialog");
        pilot.Tap("btn_training");
        Assert.True(BuildingTools.IsInLevelUpState(BuildingMgr.Instance.GetBuildingByBuildingID(kind)!));
    }

    private static void FinishUpgrade(GamePilot pilot, string kind)
    {
        pilot.Advance(30);
        Assert.Equal((2, 2), (LevelOf(Centre), LevelOf(kind)));
    }

    private static void CollectFood(GamePilot pilot)
    {
        pilot.Advance(600);
        var food = Food;
        pilot.TapBubble(Farm);
        Assert.True(Food > food);
    }

    private static void StartTraining(GamePilot pilot)
    {
        var food = Food;
        Open(pilot, Barracks, "Train", "soldierProduct");
        pilot.Tap("btn_training");
        Assert.True(Food < food);
    }

    private static void CollectRecruits(GamePilot pilot)
    {
        var riflemen = AtHome(Rifleman);
        pilot.Advance(120);
        pilot.TapBubble(Barracks);
        Assert.Equal(riflemen + Batch, AtHome(Rifleman));
    }

    internal static void Attack(GamePilot pilot, int level, Action? beforeMarching = null)
    {
        OpenSearch(pilot, "btn_Destroy");
        var (row, prey) = ViewSearchSlotLogic.recommendList.Index().First(offer => offer.Item.monster.level == level);
        pilot.Tap($"gotoBtn[{row}]");
        TapOnArrival(pilot, prey.targetPos);
        pilot.Wait("enemyInfo");
        pilot.Tap("btn_fight");
        March(pilot, beforeMarching);
    }

    internal static void WinAndComeHome(GamePilot pilot)
    {
        var (food, packs) = (Food, PackMgr.Instance.GetItemCount("add_food_1K"));
        pilot.WaitUntil(() => pilot.Has("generalTips"), "news of the battle", seconds: 60);
        Assert.StartsWith("Victory", pilot.Text("generalTips"));
        WaitForReturn(pilot);
        Assert.True(Food > food);
        Assert.True(PackMgr.Instance.GetItemCount("add_food_1K") > packs);
    }

    private static void WinWithWounded(GamePilot pilot)
    {
        WinAndComeHome(pilot);
        Assert.True(Wounded > 0);
    }

    private static void MarchToField(GamePilot pilot)
    {
        OpenSearch(pilot, "btn_Search");
        pilot.Tap("cell2");
        pilot.Tap("btn_search");
        TapOnArrival(pilot, selectedCoordinate);

        // A newcomer's first field explains gathering before its menu opens, unless the tips were seen before.
        if (pilot.IsShown("gatheringInfo"))
            pilot.Tap("close");
        pilot.Tap("btn2_3");
        March(pilot);
    }

    private static void GatherAndComeHome(GamePilot pilot)
    {
        var food = Food;
        WaitForReturn(pilot);
        Assert.InRange(Food - food, 1000, 3000);
    }

    private static void StartHealing(GamePilot pilot)
    {
        var food = Food;
        Open(pilot, Hospital, "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        pilot.Tap("btn_treatment");
        Assert.True(Food < food);
    }

    private static void FinishHealing(GamePilot pilot, int riflemen)
    {
        pilot.Advance(60);
        Assert.Equal((0, riflemen), (Wounded, AtHome(Rifleman)));
    }

    private static void GoToWorld(GamePilot pilot)
    {
        if (!ASceneManager.isInWorld)
            pilot.Tap("btn_world");
        pilot.WaitForWorld();
    }

    private static void Open(GamePilot pilot, string building, string ringButton, string dialog)
    {
        pilot.GoToCity();
        pilot.OpenBuilding(building, ringButton, dialog);
    }

    private static void OpenSearch(GamePilot pilot, string tab)
    {
        GoToWorld(pilot);
        pilot.Tap("btn_searchresandenemy");
        pilot.Tap(tab);
    }

    private static void TapOnArrival(GamePilot pilot, Vector2 tile)
    {
        pilot.Advance(3);
        pilot.TapTile((int)tile.X, (int)tile.Y);
    }

    private static void March(GamePilot pilot, Action? beforeMarching = null)
    {
        pilot.Wait("getWarView2");

        // A newcomer's first set-up against rebels teaches the formation that beats theirs.
        if (Lessons.AreShown(pilot))
            Lessons.Follow(pilot, until: "getWarView2");
        beforeMarching?.Invoke();
        pilot.Tap("btn_getWar");
        Assert.Single(myExpeditionTroopList);
    }

    internal static void WaitForReturn(GamePilot pilot)
    {
        for (var minute = 0; minute < 15 && TroopsAreOut; minute++)
            pilot.Advance(60);
        Assert.False(TroopsAreOut);
        if (pilot.IsShown("levelUpShowView"))
            pilot.Tap("btn_ok");
    }
}
