using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>
/// A newcomer's tutorial, from the opening battle to its last word, by taps alone: each step taps what the lesson points at,
/// and checks that the lesson has moved on.
/// </summary>
internal static class Tutorial
{
    private const double BattleSeconds = 60, MarchSeconds = 300;

    public static IReadOnlyList<(string Name, Action<GamePilot> Play)> Steps { get; } =
    [
        ("watch the setting scene", WatchTheSetting),
        ("watch the opening battle", WatchTheBattle),
        ("hear the welcome", Listen),
        ("hear of the Command Centre", Listen),
        ("upgrade the Command Centre", UpgradeTheCentre),
        ("finish the upgrade for free", FinishForFree),
        ("hear that the centre has grown", Listen),
        ("train riflemen", Train),
        ("speed the training up with an item", SpeedUp),
        ("call the riflemen out", CollectTheRiflemen),
        ("watch the fireworks over the barracks", WatchTheFireworks),
        ("hear of the backpack", Listen),
        ("open the backpack", pilot => OpenFromTheMainScreen(pilot, "btn_item", "backpack")),
        ("hear of the chat", Listen),
        ("open the chat", pilot => OpenFromTheMainScreen(pilot, "btn_chat", "chat_mainView", "btn_back")),
        ("hear of the mail", Listen),
        ("open the mail", pilot => OpenFromTheMainScreen(pilot, "btn_mail", "mail_view")),
        ("hear of an attack", pilot => Listen(pilot, "generalTips_talk_enemy")),
        ("look at the radar", LookAtTheRadar),
        ("hear of the commander", Listen),
        ("look at the commander's skills", LookAtTheSkills),
        ("hear of alliances", Listen),
        ("look at founding an alliance", LookAtFounding),
        ("hear of the world", pilot => Listen(pilot, "generalTips_talk_enemy")),
        ("attack the weakest rebels", Attack),
        ("follow the march to its battle", FollowTheMarch),
        ("hear of the victory", Listen),
        ("hear of the way home", Listen),
        ("come back to the city", pilot => Switch(pilot, "btn_city", () => ASceneManager.isInCity)),
        ("hear the last word", Listen),
    ];

    private static BGuide Guide => BGuide.Instance;

    /// <summary>Starts a newcomer who plays the tutorial, and plays it up to the step of that name.</summary>
    public static GamePilot StartNewcomer(string until)
    {
        var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        try
        {
            Play(pilot, until: until);
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>Plays the steps from the one of that name, or the first, up to the one of that name, or to the end.</summary>
    public static void Play(GamePilot pilot, string? from = null, string? until = null)
    {
        var steps = Steps.SkipWhile(step => from is not null && step.Name != from).TakeWhile(step => step.Name != until);
        foreach (var (name, play) in steps)
        {
            if (Record.Exception(() => play(pilot)) is { } failure)
                Assert.Fail($"Could not {name}: {failure}");
        }
    }

    /// <summary>The setting's words play over the battle map, which stands ready below them.</summary>
    private static void WatchTheSetting(GamePilot pilot)
    {
        pilot.WaitUntil(() => GuideCgManager.instance?.settingCgNode.Node.Active == true, "the setting scene");
        Assert.Equal("FTUE_PHASE_0000", Guide.activeGuide?.id);
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0000"), "the setting scene to end", BattleSeconds);
        Assert.False(GuideCgManager.instance!.settingCgNode.Node.Active);
        Assert.False(pilot.IsShown("CG_start"));
    }

    private static void WatchTheBattle(GamePilot pilot)
    {
        Assert.NotNull(CGMapManager.instance);
        pilot.WaitUntil(() => pilot.IsShown("generalTips_talk"), "the end of the opening battle", BattleSeconds);
        Assert.Null(CGMapManager.instance);
        Assert.True(ASceneManager.isInCity);
    }

    /// <summary>Closes a talk once its words have been typed out.</summary>
    private static void Listen(GamePilot pilot) => Listen(pilot, "generalTips_talk");

    /// <summary>Closes a talk, which ends its guide unless the talk is a step of a longer lesson.</summary>
    private static void Listen(GamePilot pilot, string talk, bool reported = true)
    {
        var guide = Guide.activeGuide?.id;
        pilot.Wait(talk);
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.Tap("confirm_close");
        if (reported)
            pilot.WaitUntil(() => Guide.happendList.Contains(guide!), "the talk to be reported");
    }

    private static void UpgradeTheCentre(GamePilot pilot)
    {
        pilot.Wait(DialogNames.CityRingMenu);
        pilot.Tap("modules_01");
        pilot.Wait("levelUpDialog");
        pilot.Tap("btn_training");
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0007"), "the upgrade to be reported");
    }

    private static void FinishForFree(GamePilot pilot)
    {
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the bubble to be pointed at");
        AssertTheHoleHoldsTheBalloon(pilot, "CityCenter");
        TapClearOfTheWords(pilot, ButtonBuilding.FindBB("CityCenter")!.CurrentPick!.Sign, "CityCenter");
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0008"), "the free finish to be reported");
        Assert.Equal(2, AGameTools.GetBuildingLevelWithBuildingId("CityCenter"));
    }

    private static void Train(GamePilot pilot)
    {
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the first pointer");
        if (missionList.mainMission is { IsClaimable: true } && ViewHUDLogic.IsTaskBarShown)
        {
            pilot.Tap("hud_task_btn");
            pilot.WaitUntil(() => Guide.arrowGo is not null && pilot.IsShown(DialogNames.CityRingMenu), "the barracks' ring");
        }

        TapClearOfTheWords(pilot, pilot.Find("modules_02"), "SoldiersCamp");
        pilot.Wait("soldierProduct");
        var riflemen = ArmyMgr.Instance.GetCountByState("rifleman", AGameConst.ArmyState.defend);
        TapPointedAt(pilot, "btn_training");
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0009"), "the training to be reported");
        Assert.Equal(riflemen, ArmyMgr.Instance.GetCountByState("rifleman", AGameConst.ArmyState.defend));
    }

    private static void SpeedUp(GamePilot pilot)
    {
        pilot.Wait(DialogNames.CityRingMenu);
        TapPointedAt(pilot, "modules_02", "SoldiersCamp");
        pilot.Wait("AcceWithPropsDialog");
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the item to be pointed at");
        var items = Items("produce_acc_5M");
        var use = ViewAccelerateWithPropsLogic.instance!.getCellButtonByItemId("produce_acc_5M")!.Node;
        Look(pilot, "tutorial_speedUp.png");
        AssertTheArrowHidesNoOtherButton(pilot, use);
        pilot.Tap(use);
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0027"), "the speed-up to be reported");
        Assert.Equal(items - 1, Items("produce_acc_5M"));
        pilot.WaitUntil(() => AUIManager.FindDialog("Specialeffects_props") is not null, "the item's toast");
    }

    private static void CollectTheRiflemen(GamePilot pilot)
    {
        var riflemen = ArmyMgr.Instance.GetCountByState("rifleman", AGameConst.ArmyState.defend);
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the barracks' bubble to be pointed at");
        Look(pilot, "tutorial_collect.png");
        // The speed-up's toast is still up, and stands clear of the pointer; after a login it has gone.
        if (AUIManager.FindDialog("Specialeffects_props")?.Node.FindDescendant("panel") is { } toast)
        {
            pilot.Run(0.1);
            Assert.False(toast.WorldRect.Overlaps(Guide.arrowGo!.Find("arrow")!.WorldRect));
        }
        AssertTheHoleHoldsTheBalloon(pilot, "SoldiersCamp");
        TapClearOfTheWords(pilot, ButtonBuilding.FindBB("SoldiersCamp")!.CurrentPick!.Sign, "SoldiersCamp");
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0028"), "the recruits to be reported");
        Assert.True(ArmyMgr.Instance.GetCountByState("rifleman", AGameConst.ArmyState.defend) > riflemen);
        Assert.False(AGameTools.HasAnySoldiersCollect());
    }

    private static void WatchTheFireworks(GamePilot pilot)
    {
        var fireworks = ButtonBuilding.FindBB("SoldiersCamp")!.Node.FindDescendant("Fireworks")!;
        pilot.WaitUntil(() => fireworks.Active, "the fireworks");
        Look(pilot, "tutorial_fireworks.png");
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0029"), "the fireworks to end");
        Assert.False(fireworks.Active);
    }

    private static void Attack(GamePilot pilot)
    {
        if (!ASceneManager.isInWorld)
        {
            TapPointedAt(pilot, "btn_world");
            pilot.WaitForWorld();
        }

        TapPointedAt(pilot, "btn_searchresandenemy");
        pilot.Wait("world_searchView");
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the nearest band to be pointed at");
        TapClearOfTheWords(pilot, ViewSearchSlotLogic.Instance!.FirstGotoBtn!.Node);
        AttackFromTheBandsPanel(pilot);
    }

    /// <summary>The attack's lesson from the band's panel, which it opens once the camera has reached the band, to the march.</summary>
    public static void AttackFromTheBandsPanel(GamePilot pilot)
    {
        pilot.Wait("enemyInfo");
        pilot.WaitUntil(() => Guide.arrowGo is not null, "the attack to be pointed at");
        AssertTheArrowHidesNoOtherButton(pilot, pilot.Find("btn_fight"));
        TapPointedAt(pilot, "btn_fight");
        pilot.Wait("getWarView2");
        Listen(pilot, "generalTips_talk", reported: false);
        TapPointedAt(pilot, "btn_shortcut");
        TapPointedAt(pilot, "btn_getWar");
        pilot.WaitUntil(() => Guide.happendList.Contains("FTUE_PHASE_0017"), "the march to be reported");
        Assert.NotEmpty(WorldExpeditionTroop.myExpeditionTroopList);
    }

    private static void FollowTheMarch(GamePilot pilot) =>
        pilot.WaitUntil(() => Guide.happendList.Contains(BGuide.FOLLOW_EXPEDITION), "the battle", MarchSeconds);

    private static void LookAtTheRadar(GamePilot pilot)
    {
        pilot.Wait(DialogNames.CityRingMenu);
        TapPointedAt(pilot, "modules_02", "Radar");
        pilot.Wait("radar_view");
        Assert.Contains(ACustomExpression.guideAttackMeExpeditionTroopList, _ => true);
        Listen(pilot);
        Assert.False(pilot.IsShown("radar_view"));
    }

    private static void LookAtTheSkills(GamePilot pilot)
    {
        var guide = Guide.activeGuide?.id;
        TapPointedAt(pilot, "btn_heroInfo");
        pilot.Wait("hero_info");
        TapPointedAt(pilot, "btn_skill");
        pilot.Wait("heroInfo_skillView");
        pilot.Tap("close");
        pilot.WaitUntil(() => Guide.happendList.Contains(guide!), "the skills to be seen");
    }

    private static void LookAtFounding(GamePilot pilot)
    {
        var guide = Guide.activeGuide?.id;
        TapPointedAt(pilot, "btn_uni");
        pilot.Wait("allianceListView");
        TapPointedAt(pilot, "btn_found");
        pilot.Wait("allianceFoundView");
        pilot.Tap("close");
        pilot.WaitUntil(() => Guide.happendList.Contains(guide!), "the founding to be seen");
    }

    private static void Look(GamePilot pilot, string file)
    {
        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is not { Length: > 0 } folder)
            return;
        pilot.Run(0.4);
        pilot.Shot(Path.Combine(folder, file));
    }

    /// <summary>
    /// The hole over a building's bubble stands 100 above the pick, where its balloon floats: the whole balloon shows through
    /// it as it bobs, and a tap anywhere on it goes through.
    /// </summary>
    private static void AssertTheHoleHoldsTheBalloon(GamePilot pilot, string building)
    {
        var pick = ButtonBuilding.FindBB(building)!.CurrentPick!;
        var hole = Guide.guideMask!.eventArea;
        var centre = pick.Node.Position.XY() + new Vector2(0, 100);
        Assert.True(
            Vector2.Distance(centre, hole.WorldRect.Center) < 1, $"The hole is centred at {hole.WorldRect.Center}, not at {centre}.");
        var balloon = pick.GetComponentInChildren<Button>()!.Node;
        for (var i = 0; i < 8; i++)
        {
            var (seen, shown) = (Elements.ScreenRect(balloon), Elements.ScreenRect(hole));
            var holds = shown.Left <= seen.Left && shown.Bottom <= seen.Bottom && shown.Right >= seen.Right && shown.Top >= seen.Top;
            Assert.True(holds, $"The hole at {shown} cuts the balloon at {seen}.");
            pilot.Run(0.2);
        }
    }

    /// <summary>The lesson's arrow, wherever it bobs, lies clear of every button of the dialog but the one it points at.</summary>
    private static void AssertTheArrowHidesNoOtherButton(GamePilot pilot, Node pointed)
    {
        var arrow = LessonTalk.ArrowReach(pilot);
        foreach (var button in pointed.GetComponentInParent<Dialog>()!.GetComponentsInChildren<Button>())
        {
            if (button.Node == pointed)
                continue;
            var rect = Elements.ScreenRect(button.Node);
            Assert.False(rect.Overlaps(arrow), $"The lesson's arrow at {arrow} covers {button.Node.Name} at {rect}.");
        }
    }

    /// <summary>
    /// The halo rings what the lesson points at with the words written on or under it, and so crosses none of them: a halo of
    /// one size crossed the caption under a building's ring button or the world map's search, and the words of a wide button.
    /// Nor does it reach the words of the dialog's other buttons, as a ring through the corners of a wide button ran over the
    /// captions of those beside it ("Severa", "Best migh").
    /// </summary>
    private static void AssertTheHaloRingsTheWords(GamePilot pilot, Node pointed)
    {
        if (Guide.arrowGo.Live()?.FindDescendant("halo") is not { ActiveInHierarchy: true } halo)
            return;
        var words = WordsOf(pointed).Select(Elements.WordsRect).ToList();
        var others = (pointed.GetComponentInParent<Dialog>()?.GetComponentsInChildren<Button>() ?? [])
            .Where(button => button.Node.ActiveInHierarchy && !button.Node.IsUnder(pointed) && !pointed.IsUnder(button.Node))
            .SelectMany(button => WordsOf(button.Node).Select(label => (button.Node.Name, Rect: InSight(label))))
            .Where(other => !other.Rect.IsEmpty).ToList();
        for (var i = 0; i < 6; i++)
        {
            var ring = Elements.ScreenRect(halo);
            var (line, glow) = (ring.Inflate(-GuideArrow.FrameLineInset), ring.Inflate(-GuideArrow.FrameGlowInset));
            foreach (var rect in words)
                Assert.True(line.Contains(rect.Min) && line.Contains(rect.Max), $"The halo round {pointed.Name} at {ring} crosses its words at {rect}.");
            foreach (var (name, rect) in others)
                Assert.False(glow.Overlaps(rect), $"The halo round {pointed.Name} at {ring} reaches the words of {name} at {rect}.");
            pilot.Run(0.2);
        }

        static IEnumerable<Label> WordsOf(Node node) =>
            node.GetComponentsInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0);

        // The words as far as they are in sight: a sliding line's first words pass under its mask.
        static Rect InSight(Label label)
        {
            var words = Elements.WordsRect(label);
            for (var around = label.Node.Parent; around is not null; around = around.Parent)
            {
                if (around.GetComponent<RectMask>() is not null)
                    words = words.Intersect(Elements.ScreenRect(around));
            }
            return words;
        }
    }

    /// <summary>Waits for the arrow, and taps what it points at.</summary>
    public static void TapPointedAt(GamePilot pilot, string name, string? building = null)
    {
        pilot.WaitUntil(() => Guide.arrowGo is not null, $"{name} to be pointed at");
        TapClearOfTheWords(pilot, pilot.Find(name), building);
    }

    /// <summary>
    /// Taps what the lesson points at, once sure that the lesson's words hide neither it nor the middle of the building of that
    /// kind that the lesson is about.
    /// </summary>
    public static void TapClearOfTheWords(GamePilot pilot, Node pointed, string? building = null)
    {
        LessonTalk.AssertStandsClear(pilot, pointed);
        AssertTheHaloRingsTheWords(pilot, pointed);
        if (Guide.maskDialog.Live()?.FindDescendant("dialogPanel") is { } talk)
        {
            var words = Elements.ScreenRect(talk);
            Assert.False(words.Overlaps(Elements.ScreenRect(pointed)), $"The lesson's words at {words} hide {pointed.Name} at {Elements.ScreenRect(pointed)}.");
            if (building is not null)
            {
                var middle = Elements.ScreenRect(ButtonBuilding.FindBB(building)!.Node).Center;
                Assert.False(words.Contains(middle), $"The lesson's words at {words} hide the {building}, whose middle is at {middle}.");
            }
        }

        pilot.Tap(pointed);
    }

    private static void OpenFromTheMainScreen(GamePilot pilot, string button, string dialog, string close = "close")
    {
        var guide = Guide.activeGuide?.id;
        pilot.WaitUntil(() => Guide.arrowGo is not null, $"{button} to be pointed at");
        pilot.Tap(button);
        pilot.Wait(dialog);
        pilot.Tap(close);
        pilot.WaitUntil(() => Guide.happendList.Contains(guide!), $"{dialog} to be seen");
    }

    private static void Switch(GamePilot pilot, string button, Func<bool> arrived)
    {
        var guide = Guide.activeGuide?.id;
        pilot.WaitUntil(() => Guide.arrowGo is not null, $"{button} to be pointed at");
        pilot.Tap(button);
        pilot.WaitUntil(arrived, "the view to change");
        pilot.WaitUntil(() => Guide.happendList.Contains(guide!), "the switch to be seen");
    }
}
