using Vorlund.Client.World;
using Vorlund.LocalServer;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys;

public class GuideJourneys
{
    private static BGuide Tutorial => BGuide.Instance;

    private static bool HasInput => AUIManager.instance.eventSystem.Node.Active && GestureRecognizer.InputEnabled;

    [Fact]
    public void GuidesRunInTurnAndNeverLeaveThePlayerLockedOut()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.WaitUntil(() => Tutorial.guideState == GuideState.start);
        var steps = new List<string>();
        ProtoExpression.RegisterFunction("Due", _ => true);
        ProtoExpression.RegisterFunction("NotDue", _ => false);

        // Waiting for a trigger neither blocks nor logs.
        LineUp("never", "NotDue");
        pilot.Run(3);
        var logged = pilot.Log.Count(entry => entry.Message.Contains("####"));
        pilot.Run(1);
        Assert.True(HasInput);
        Assert.Equal(logged, pilot.Log.Count(entry => entry.Message.Contains("####")));

        // A talk ends its guide; the next one waits for the server, and is sent back by a failure.
        LineUp("talk", "Due").moduleID = ["generalTips_talk,guide_name_kali,msg_mech_busy,3,Dialogue,()"];
        pilot.Wait("generalTips_talk");
        Assert.False(HasInput);
        Tutorial.WaitPlayerInput(true);
        pilot.Run(2);
        LineUp("build", "Due").operateType = (int)NetOperateType.build;
        pilot.Tap("confirm_close");
        pilot.WaitUntil(() => Tutorial.activeGuide?.id == "build");
        Tutorial.MoveToBuilding(
            "Hospital", () => Tutorial.ClickBuilding("Hospital", ArrowDirection.Up, 200, () => steps.Add("tapped")));
        pilot.WaitUntil(() => Tutorial.arrowGo is not null);
        Tutorial.WaitPlayerInput(true);
        pilot.Tap(ButtonBuilding.FindBB("Hospital")!.Node);
        Assert.Equal(["tapped"], steps);
        Tutorial.WaitResponse();
        Tutorial.NetOperateDetect(0, GuideStep.step01, NetOperateType.training);
        Tutorial.NetOperateDetect(1, GuideStep.step01, NetOperateType.build);
        Assert.Equal((GuideState.waitResponse, GuideStep.step01, false), (Tutorial.guideState, Tutorial.guideStep, HasInput));
        Tutorial.NetOperateDetect(0, GuideStep.step01, NetOperateType.build);
        Tutorial.GuideCloseAllDialogs();
        pilot.Run(2);

        // A script that cannot start counts as done.
        LineUp("broken", "Due").moduleID = ["0,NoSuchStep,()"];
        pilot.ExpectError("NoSuchStep", () => pilot.Run(1));
        Assert.True(HasInput);
        Assert.Equal(["talk", "build", "broken"], pilot.OnServer(player => player.Profile().SeenGuides.TakeLast(3).ToList()));

        // A broken task guide stays stopped, and the watchdog gives the input back.
        TaskGuide.Instance.StartGuide(GuideStep.step01);
        TaskGuide.Instance.BreakTaskGuide(false);
        TaskGuide.Instance.SetGuideStep(GuideStep.step02);
        Assert.Equal((true, false), (TaskGuide.Instance.IsGuideStop(), HasInput));
        pilot.Run(3.2);
        Assert.True(HasInput);

        Tutorial.ClickButton("HUD(Clone)", "btn_world", ArrowDirection.Up, 200, null, content: "msg_mech_level_limit");
        pilot.Run(0.3);
        Assert.Contains("star", pilot.Text("dialogPanel"));
        Assert.Throws<PilotException>(() => pilot.Tap("btn_mech"));
    }

    /// <summary>A step may come while its dialog is still on its way in: the hole and the arrow go where the button comes to rest.</summary>
    [Fact]
    public void AStepIntoADialogStillComingInPointsWhereItsButtonComesToRest()
    {
        using var pilot = GamePilot.Start("veteran");
        var dialog = AUIManager.OpenDialog(AUIManager.ViewFolder + ViewVipLogic.DialogName)!;
        var button = dialog.Node.FindDescendant("activatebtn_main")!;
        Assert.False(dialog.IsOpenCompleteActionCalled);
        Tutorial.ClickButton(button, ArrowDirection.Down, 200, null);
        pilot.Settle();

        var hole = GuideMask.instance!.eventArea.Position;
        Assert.True(Tutorial.arrowGo.Exists());
        Assert.InRange(Vector2.Distance(button.WorldRect.Center, new Vector2(hole.X, hole.Y)), 0, 1);
        Tutorial.ClearGuideMask();
    }

    /// <summary>
    /// The mask holds the screen up to its very edges. Its bands ended at the right edge, whose last column took touches to
    /// the city behind: a pinch whose finger lay there opened a building's ring over the lesson, whose flight left the hole
    /// over the bare city.
    /// </summary>
    [Fact]
    public void TheMaskHoldsTouchesOnEveryEdgeOfTheScreen()
    {
        using var pilot = GamePilot.Start("veteran");
        Tutorial.ClickButton("HUD(Clone)", "btn_world", ArrowDirection.Up, 200, null);
        pilot.Settle();

        var mask = GuideMask.instance!;
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        var holeRow = Elements.ScreenRect(mask.eventArea).Center.Y;
        Vector2[] edges =
        [
            new(0, 0), new(width, 0), new(0, height), new(width, height),
            new(width, height / 2), new(width / 2, height), new(0, height / 2), new(width / 2, 0),
            new(width, holeRow), new(0, holeRow),
        ];
        foreach (var point in edges)
        {
            var hit = GraphicRaycast.Top(point)?.Node;
            Assert.True(hit?.IsUnder(mask.Node) == true && hit != mask.eventArea, $"A touch at {point} reached {hit?.Name ?? "nothing"}.");
        }
        Tutorial.ClearGuideMask();
    }

    /// <summary>
    /// A guide's tap on a building right after one of the player's opens the building's ring all the same: the cool-down against
    /// a double tap, which every building shares, had swallowed it, and the lesson waited for a ring that no tap would open.
    /// </summary>
    [Fact]
    public void AGuidesTapOnABuildingRightAfterAPlayersOpensItsRing()
    {
        using var pilot = GamePilot.Start("veteran");
        var radar = ButtonBuilding.FindBB("Radar")!;
        var opened = 0;
        ButtonBuilding.clickTime = 1; // as the player's tap on a building leaves it, for a frame or two
        Tutorial.ShowModuleList("Radar", () => opened++);
        pilot.Settle();

        Assert.Equal(1, opened);
        Assert.Equal(radar.DBID, AUIManager.FindDialog(DialogNames.CityRingMenu)?.GetComponent<ViewModulesLogic>()?.linkDataBaseId);
    }

    /// <summary>
    /// A touch on the dark background of a talk closes the talk once its words are typed, and goes no further: it fell through
    /// to the main screen, whose buttons opened their screens over the lesson that waited for the talk.
    /// </summary>
    [Fact]
    public void ATouchBesideATalkClosesItAndPressesNothingBeneath()
    {
        using var pilot = GamePilot.Start("veteran");
        var world = pilot.Where("btn_world").Split(' ').Select(int.Parse).ToArray();
        AGameTools.Dialogue("generalTips_talk", "guide_name_kali", "msg_mech_busy");
        pilot.Wait("generalTips_talk");
        pilot.WaitUntil(() => pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
        pilot.TapAt(world[0], world[1]);
        pilot.Run(2);

        Assert.False(pilot.IsShown("generalTips_talk"));
        Assert.True(ASceneManager.isInCity);
    }

    /// <summary>A dialog closed while still on its way in never opens: the step gives the guide up and the input comes back.</summary>
    [Fact]
    public void AStepIntoADialogClosedBeforeItOpenedGivesTheGuideUp()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.WaitUntil(() => Tutorial.guideState == GuideState.start);
        var dialog = AUIManager.OpenDialog(AUIManager.ViewFolder + ViewVipLogic.DialogName)!;
        var button = dialog.Node.FindDescendant("activatebtn_main")!;
        Tutorial.SetPlayerInput(false);
        Tutorial.ClickButton(button, ArrowDirection.Down, 200, null);
        pilot.ExpectError("prefab can not be found", () => AUIManager.CloseDialog(dialog));

        Assert.False(Tutorial.arrowGo.Exists());
        Assert.True(HasInput);
    }

    [Fact]
    public void ScriptsFindTheirTargetsInCityAndWorld()
    {
        using var pilot = GamePilot.Start("veteran");
        void Reach(Action<Action> primitive)
        {
            var isDone = false;
            primitive(() => isDone = true);
            pilot.WaitUntil(() => isDone);
            Tutorial.GuideCloseAllDialogs();
            pilot.Settle();
        }

        Reach(done => Tutorial.MoveToBuilding("Embassy", done));
        Reach(done =>
        {
            Tutorial.ClickBuildingBubble("Embassy", ArrowDirection.Up, 160, done);
            pilot.Tap(ButtonBuilding.FindBB("Embassy")!.CurrentPick!.GetComponentInChildren<Button>()!.Node);
        });
        Reach(done => Tutorial.ShowModuleList("Hospital", done));
        Reach(done => Tutorial.MoveToBaseland(AHostDataBuffer.baselandDic.Keys.Last(), done));
        Reach(done => Tutorial.GuideFindSlotAndBuild("Hospital", done));

        pilot.EnterWorld();
        Reach(done => Tutorial.GuideWorldMoveToNear("monster", "", done));
        Assert.Equal(1, ANetModulesDataAtlas.currentWorldObject!.GetLevel());
        Reach(done => Tutorial.GuideWorldMoveToNear("resourcefield", "", done));
        Assert.IsType<WorldResourceField>(ANetModulesDataAtlas.currentWorldObject);
    }

    private static Guide LineUp(string id, string trigger) =>
        Tutorial.guideMapper[id] = new() { id = id, guideTrigger = $"0,{trigger},()" };
}
