using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

/// <summary>The path that the highlight's spark runs round a button.</summary>
public enum BtnShapeType { rect, hexagon }

// The primitives with which the task guide points at buttons and buildings, moves the cameras and opens menus. A target that
// cannot be found ends the run, so that nothing stays masked.
public sealed partial class TaskGuide
{
    public const string RingMenuObject = "modulesDialog(Clone)";

    private const string SparkFolder = "default/Game/Prefabs/";
    private const string SparkTemplate = "guideSpark";
    private const float SparkReach = 1.5f;
    private const float BubbleHoleScale = 1.5f;
    private const float BuildingHoleScale = 0.8f;
    private const float BuildingHoleRise = 50;
    private const float NearSlot = 400;
    private const float SlotFlightScale = 4000;
    private const int ProducingUntilCentreLevel = 6;

    /// <summary>Points at the element with that key, or else that name, in a dialog named like "HUD(Clone)".</summary>
    public void ClickButton(string dialogObjectName, string buttonKey, ArrowDirection arrowDirection, int offset, Action? onStepComplete)
    {
        if (GuideTargets.FindDialog(dialogObjectName) is not { } dialog || GuideTargets.FindElement(dialog, buttonKey) is not { } element)
        {
            BreakTaskGuide(true);
            return;
        }

        var shape = dialogObjectName == RingMenuObject ? BtnShapeType.hexagon : BtnShapeType.rect;
        ClickButton(element, arrowDirection, offset, onStepComplete, shape);
    }

    public void ClickButton(Node rt, ArrowDirection arrowDirection, int offset, Action? onStepComplete, BtnShapeType btnShapeType)
    {
        if ((rt.GetComponent<Button>() ?? rt.GetComponentInChildren<Button>()) is not { } button)
        {
            BreakTaskGuide(true);
            return;
        }

        // A dialog that is still coming in, as the level-up dialog sliding in from the side, does not yet have its buttons where
        // they will stay: a hole cut now would stay where the button began, off the screen. The run points once it has opened,
        // and ends if the dialog goes first; a run that ends meanwhile stops the wait with its routines.
        if (rt.GetComponentInParent<Dialog>() is { IsOpenCompleteActionCalled: false, isClosing: false } opening)
        {
            StartRoutine(PointOnceOpened(opening, rt, arrowDirection, offset, onStepComplete, btnShapeType));
            return;
        }

        if (MovesWithTheCity(rt) && AwaitsTheCityAtRest(rt, () => ClickButton(rt, arrowDirection, offset, onStepComplete, btnShapeType)))
            return;

        // The main screen sliding back in, as the last dialog over the world map closes, counts as in from the slide's first
        // frame: a hole cut then would stay where its button began, off the screen's edge.
        if (MainScreenSlideAround(rt) is { } slide)
        {
            StartRoutine(PointOnceSlid(slide, rt, arrowDirection, offset, onStepComplete, btnShapeType));
            return;
        }

        Highlight(rt, rt.WorldRect.Center, rt.Size, arrowDirection, offset, btnShapeType);
        pointsAtTheMainScreen = ViewHUDLogic.Instance.Live() is { } hud && rt.IsUnder(hud.Node);
        AwaitClick(button, onStepComplete);
    }

    private IEnumerator PointOnceOpened(
        Dialog opening, Node rt, ArrowDirection arrowDirection, int offset, Action? onStepComplete, BtnShapeType btnShapeType)
    {
        while (opening.Exists() && !opening.IsOpenCompleteActionCalled)
            yield return null;

        if (!AUIManager.IsOpen(opening) || !rt.Exists())
            BreakTaskGuide(true);
        else
            ClickButton(rt, arrowDirection, offset, onStepComplete, btnShapeType);
    }

    /// <summary>The clip that is sliding the main screen, or a part of it, with the element, while one plays.</summary>
    private static Animator? MainScreenSlideAround(Node element)
    {
        if (ViewHUDLogic.Instance.Live() is not { } hud || !element.IsUnder(hud.Node))
            return null;

        for (var node = element; node is not null; node = node == hud.Node ? null : node.Parent)
        {
            if (node.GetComponent<Animator>() is { IsPlaying: true, Current.Loop: false } slide)
                return slide;
        }

        return null;
    }

    private IEnumerator PointOnceSlid(
        Animator slide, Node rt, ArrowDirection arrowDirection, int offset, Action? onStepComplete, BtnShapeType btnShapeType)
    {
        while (slide.Exists() && slide.IsPlaying && rt.Exists())
            yield return null;

        // A slide that took the main screen away leaves nothing to tap.
        if (!rt.Exists() || !IsHudIn())
            BreakTaskGuide(true);
        else
            ClickButton(rt, arrowDirection, offset, onStepComplete, btnShapeType);
    }

    /// <summary>Whether the city carries the element: it stands on the map, or in a dialog that follows something there, as a ring.</summary>
    private static bool MovesWithTheCity(Node element) =>
        CityMapManager.myScrollRect.Live()?.Content is { } map
        && (element.IsUnder(map) || element.GetComponentInParent<Dialog>()?.followTarget.Live()?.IsUnder(map) == true);

    /// <summary>
    /// Stops the city, and when it was moving points at what it carries only once it stands still, and says so. The mask holds
    /// the city's drags but not a fling that is under way, and a building's ring and bubbles follow their building a frame late:
    /// a hole cut over a ring's button as the city was flung stayed where the button had passed, over the bare city, while the
    /// ring went on with its building. A finger still dragging the city is waited for too, as is a flight.
    /// </summary>
    private bool AwaitsTheCityAtRest(Node target, Action point)
    {
        if (CityMapManager.myScrollRect.Live() is not { } city)
            return false;

        var isMoving = city.IsDragging || city.Velocity != Vector2.Zero || Tweens.IsTweening(city.Content);
        city.StopMovement();
        if (!isMoving)
            return false;

        StartRoutine(PointOnceStill(city, target, point));
        return true;
    }

    private IEnumerator PointOnceStill(MyScrollRect city, Node target, Action point)
    {
        var last = target.WorldRect.Center;
        while (target.Exists() && city.Exists())
        {
            yield return null;
            // A drag let go meanwhile would fling the city on.
            city.StopMovement();
            var now = target.WorldRect.Center;
            if (!city.IsDragging && !Tweens.IsTweening(city.Content) && now == last)
                break;
            last = now;
        }

        if (target.Exists())
            point();
        else
            BreakTaskGuide(true);
    }

    /// <summary>Points at a toggle, and goes on when it is switched on.</summary>
    public void ClickToggle(Node rt, ArrowDirection arrowDirection, int offset, Action? onStepComplete, BtnShapeType btnShapeType)
    {
        if ((rt.GetComponent<Toggle>() ?? rt.GetComponentInChildren<Toggle>()) is not { } toggle)
        {
            BreakTaskGuide(true);
            return;
        }

        Highlight(rt, rt.WorldRect.Center, rt.Size, arrowDirection, offset, btnShapeType);
        toggle.OnValueChanged.Add(OnChanged);

        void OnChanged(bool isOn)
        {
            if (!isOn)
                return;
            toggle.OnValueChanged.Remove(OnChanged);
            ClearGuideIndicator();
            onStepComplete?.Invoke();
        }
    }

    public void ClickBuildingBubble(string buildingID, ArrowDirection arrowDirection, int offset, Action? onStepComplete)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(buildingID) is { } building)
            ClickBuildingBubble(building, arrowDirection, offset, onStepComplete);
        else
            BreakTaskGuide(true);
    }

    /// <summary>Points at the bubble over a building. A building that is not on the map is passed over.</summary>
    public void ClickBuildingBubble(BuildingInfo bi, ArrowDirection arrowDirection, int offset, Action? onStepComplete)
    {
        if (bi.UIBuild.Live() is not { } widget)
            return;

        if (widget.CurrentPick.Live() is { } bubble)
            ClickBuildingBubble(bubble.Node, arrowDirection, offset, onStepComplete);
        else
            BreakTaskGuide(true);
    }

    public void ClickBuildingBubble(Node bubbleRt, ArrowDirection arrowDirection, int offset, Action? onStepComplete)
    {
        if (bubbleRt.GetComponentInChildren<Button>() is not { } button)
        {
            BreakTaskGuide(true);
            return;
        }

        if (AwaitsTheCityAtRest(bubbleRt, () => ClickBuildingBubble(bubbleRt, arrowDirection, offset, onStepComplete)))
            return;

        ShowMask(button.Node.WorldRect.Center, button.Node.Size * BubbleHoleScale, arrowDirection, offset);
        highlighted = button.Node;
        pointsAtTheMainScreen = true;
        AwaitClick(button, onStepComplete);
    }

    public void ClickBuilding(string buildingID, ArrowDirection arrowDirection, int offset, Action? onStepComplete)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(buildingID)?.UIBuild.Live() is not { } widget)
        {
            BreakTaskGuide(true);
            return;
        }

        if (AwaitsTheCityAtRest(widget.Node, () => ClickBuilding(buildingID, arrowDirection, offset, onStepComplete)))
            return;

        var centre = widget.Node.WorldRect.Center + new Vector2(0, BuildingHoleRise);
        Highlight(widget.Node, centre, widget.Node.Size * BuildingHoleScale, arrowDirection, offset, BtnShapeType.rect);
        pointsAtTheMainScreen = true;
        AwaitClick(widget, onStepComplete);
    }

    /// <summary>Makes the spark of a highlight, sized to the hole it runs round.</summary>
    public static Node SetHighLightSpark(Node destination, string sparkTemplate, BtnShapeType btnShapeType)
    {
        var size = destination.Size;
        var spark = AUIManager.InstantiatePrefab(destination, SparkFolder + sparkTemplate);
        spark.Active = false;
        spark.LocalPosition = Vector3.Zero;
        spark.LocalEulerAngles = Vector3.Zero;
        spark.SetScale(1);
        EncircleSpark(spark, size.X * SparkReach, size.Y * SparkReach, btnShapeType);
        return spark;
    }

    /// <summary>Sends the spark's two lights round the shape from opposite corners, for ever. Another shape leaves it dark.</summary>
    public static void EncircleSpark(Node spark, float sizeDelta_x, float sizeDelta_y, BtnShapeType btnShapeType)
    {
        var (a, h, q) = (sizeDelta_x / 2, sizeDelta_y / 2, sizeDelta_x / 4);
        Vector3[] path = btnShapeType switch
        {
            BtnShapeType.rect => [new(-a, h, 0), new(a, h, 0), new(a, -h, 0), new(-a, -h, 0)],
            BtnShapeType.hexagon => [new(-a, 0, 0), new(-q, h, 0), new(q, h, 0), new(a, 0, 0), new(q, -h, 0), new(-q, -h, 0)],
            _ => [],
        };
        if (path.Length == 0)
            return;

        spark.Size = new Vector2(sizeDelta_x, sizeDelta_y);
        spark.Find("ring")?.SetActive(btnShapeType == BtnShapeType.rect);
        var half = path.Length / 2;
        Run("1", 0);
        Run("2", half);
        spark.Active = true;

        void Run(string name, int from)
        {
            if (spark.Find(name) is not { } light)
                return;
            light.LocalPosition = path[from];
            var round = Enumerable.Range(1, path.Length).Select(step => path[(from + step) % path.Length]).ToList();
            light.TweenPath(round, sparkLoopTime, curved: false, local: true).WithEase(Ease.Linear).WithLoops(-1);
        }
    }

    /// <summary>Flies the city to a free plot for the building and opens the construction menu there. Without a plot the run ends.</summary>
    public void GuideFindSlotAndBuild(string buildingID, Action? onStepComplete)
    {
        if (AGameTools.GetBuildableSlotWithBuildingID(buildingID) is not { } row || AHostDataBuffer.GetSlot(row.id) is not { } slot
            || CityMapManager.myScrollRect is not { } view)
        {
            BreakTaskGuide(true);
            return;
        }

        var map = view.Content;
        var destination = new Vector3(map.Position.X - slot.Position.X, map.Position.Y - slot.Position.Y, map.Position.Z);
        var distance = Vector3.Distance(destination, map.Position);
        if (distance <= NearSlot)
        {
            ViewBuildingLogic.OpenOn(row, buildingID, onStepComplete);
            return;
        }

        view.StopMovement();
        var seconds = Math.Min(distance * view.timeFactor / SlotFlightScale, view.durationFactor);
        map.TweenPosition(destination, seconds).WithEase(Ease.OutSine);
        Tweens.After(seconds, () => ViewBuildingLogic.OpenOn(row, buildingID, onStepComplete), slot);
    }

    public void MoveToBuilding(string buildingID, Action? onStepComplete) =>
        MoveToBuilding(BuildingMgr.Instance.GetBuildingByBuildingID(buildingID), onStepComplete);

    /// <summary>Selects the building and centres the city on it. Without the building on the map it never calls back.</summary>
    public void MoveToBuilding(BuildingInfo? buildingInfo, Action? onStepComplete)
    {
        if (buildingInfo is null)
            return;

        ANetModulesDataAtlas.currentBuilding = buildingInfo;
        CityMapManager.SelectSlotOfCurrentBuilding();
        CityMapManager.myScrollRect?.StopMovement();
        if (buildingInfo.UIBuild.Live() is { } widget)
            FlyTo(widget.Node, onStepComplete);
    }

    /// <summary>Never calls back for a land plot that the city does not know.</summary>
    public void MoveToBaseland(string baselandId, Action? onStepComplete)
    {
        if (!AHostDataBuffer.baselandDic.TryGetValue(baselandId, out var land))
            return;

        CityMapManager.myScrollRect?.StopMovement();
        FlyTo(land.openable, onStepComplete);
    }

    public void ShowModuleList(string buildingId, Action? onStepComplete, float delay) =>
        ShowModuleList(BuildingMgr.Instance.GetBuildingByBuildingID(buildingId), onStepComplete, delay);

    /// <summary>
    /// Taps the building for the player and calls back when its ring menu has opened. A producer with something to collect is
    /// brought into view first, and its tap hands that over: its ring is then opened for the player, where the run waited for a
    /// ring that nothing on the screen led him to open.
    /// </summary>
    public void ShowModuleList(BuildingInfo? buildingInfo, Action? onStepComplete, float delay)
    {
        if (buildingInfo?.UIBuild.Live() is not { } widget)
            return;
        if (!IsTheCityFree())
        {
            BreakTaskGuide(true);
            return;
        }

        awaitedRing = AtRingOf(buildingInfo, onStepComplete);
        ButtonBuilding.onButtonBuildingInvoke += awaitedRing;
        var producing = (buildingInfo["production"] as Production)?.state;
        var centreLevel = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 0;
        if (producing is 1 or 2 || (producing == 3 && centreLevel < ProducingUntilCentreLevel))
        {
            ANetModulesDataAtlas.currentBuilding = buildingInfo;
            ButtonBuilding.UpdatePosition(() =>
            {
                // Another building that the player chose on the way ends the run, and the run taps nothing: its tap would
                // select the farm, whose collection then closes the ring that the player opened.
                if (widget.Live() is not { } live || IsGuideStop())
                    return;
                if (ANetModulesDataAtlas.currentBuilding?.dataBaseId != buildingInfo.dataBaseId
                    || GuideTargets.IsAnotherBuildingsRingOpen(buildingInfo.dataBaseId) || !IsTheCityFree())
                {
                    BreakTaskGuide(true);
                    return;
                }
                live.OnClick.Invoke();
                if (!AUIManager.IsOpen(AUIManager.FindDialog(DialogNames.CityRingMenu)))
                    live.OpenRingForThePlayer();
            });
            SetPlayerInput(true);
        }
        else if (widget.TapOpensRing || widget.moveEvent is not null)
        {
            widget.OnClick.Invoke();
        }
        else
        {
            TapTheBubbleThenOpenTheRing(widget);
        }
    }

    /// <summary>
    /// Whether the city is on the screen with nothing that the player opened over it. A ring that the run taps for as he went
    /// to the world, or opened the chat or the backpack, came up over that dialog, with the run's arrow on its Upgrade, or
    /// never opened over the map, and the run waited for it there for good.
    /// </summary>
    private bool IsTheCityFree()
    {
        if (!ASceneManager.isInCity || ASceneManager.IsSwitching)
            return false;
        var top = AUIManager.GetCurrentDialog();
        return top is null || top.isClosing || top.dialogName is DialogNames.HUD or DialogNames.CityRingMenu
            || IsCurrentDialogValid(DialogNames.HUD);
    }

    /// <summary>
    /// Taps a building whose tap does its bubble's deed, as the embassy's help to all allies, and then opens its ring, which that
    /// tap left shut: the run waited for the ring for good, the task bar's tap seemed to do nothing, and the back key only
    /// offered to quit. A deed that brought up a dialog of its own ends the run instead.
    /// </summary>
    private void TapTheBubbleThenOpenTheRing(ButtonBuilding widget)
    {
        widget.OnClick.Invoke();
        if (IsGuideStop() || widget.Live() is not { } live || AUIManager.IsOpen(AUIManager.FindDialog(DialogNames.CityRingMenu)))
            return;
        if (AUIManager.GetCurrentDialog()?.dialogName == DialogNames.HUD)
            live.OpenRingForThePlayer();
        else
            BreakTaskGuide(true);
    }

    /// <summary>
    /// Goes on with the run at a ring of its own building. The player may open another building's ring while the run flies to
    /// a producer: that one ends the run, where the run went on to point at that building's upgrade as if it were the building
    /// of the task.
    /// </summary>
    private Action AtRingOf(BuildingInfo building, Action? onStepComplete)
    {
        Action? atRing = null;
        atRing = () =>
        {
            if (awaitedRing == atRing)
                awaitedRing = null;
            if (!IsGuideStop() && GuideTargets.IsAnotherBuildingsRingOpen(building.dataBaseId))
                BreakTaskGuide(true);
            else
                onStepComplete?.Invoke();
        };
        return atRing;
    }

    /// <summary>Takes back what waits for the ring that the run asked for, so that a ring opened later moves no run on.</summary>
    private void ForgetTheAwaitedRing()
    {
        ButtonBuilding.onButtonBuildingInvoke -= awaitedRing;
        awaitedRing = null;
    }

    public void ShowView(string dialogName, Action? onOpend, Action? OnClosed) =>
        AGameTools.ShowDialog(dialogName, onCreated: dialog =>
        {
            if (onOpend is not null)
                dialog.AddOpened(_ => onOpend());
            if (OnClosed is not null)
                dialog.AddClosed(_ => OnClosed());
        });

    /// <summary>
    /// Calls back once the dialog has gone, closed or taken away with every other, while the run that waits is still going;
    /// never if the dialog is not open. The return to the login takes every dialog away once it has ended the run.
    /// </summary>
    public void WaitDialogClose(string dialogId, Action? onStepComplete)
    {
        var run = stepStateMachine;
        AUIManager.FindDialog(dialogId)?.AddGone(() =>
        {
            if (stepStateMachine == run && !IsGuideStop())
                onStepComplete?.Invoke();
        });
    }

    /// <summary>Shows a talking head. Without a callback, closing it ends the run.</summary>
    public void Dialogue(string templateName, string name, string content, string? headIcon, Action? onStepComplete) =>
        AGameTools.Dialogue(templateName, name, content, headIcon).AddClosed(_ =>
        {
            if (onStepComplete is not null)
            {
                onStepComplete();
                return;
            }

            SetPlayerInput(false);
            BreakTaskGuide(true);
        });

    /// <summary>A run of one talk, which ends when the talk is closed.</summary>
    public void GuideDialog(string templateName, string name, string content, string? headIcon) => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [GuideStep.step01] = new(() =>
            {
                SetPlayerInput(false);
                Dialogue(templateName, name, content, headIcon, null);
                WaitPlayerInput();
            }),
        },
        cadence: Cadence.EverySecondFrame);

    public void CGMoveCameraToPos(float x, float y, float time, Action? onStepComplete)
    {
        if (CGMapManager.instance?.myScrollRect is not { Content: { } map } view)
            return;

        view.StopMovement();
        map.TweenLocalPosition(new Vector3(x, y, 0), time).WithEase(Ease.OutSine).OnComplete(onStepComplete);
    }

    /// <summary>Keeps the monthly sign-in from offering the VIP activation the next time it opens.</summary>
    public void SetNoShopActiveVIP() => ViewMonthSignLogic.IsShowActiveVIP = false;

    /// <summary>Opens the chat on the world channel for "0", else on the alliance's.</summary>
    public void ChatControl(string type)
    {
        ViewChatLogic.isWorld = type == "0";
        DataBindView.DoModule("p_openChatMainView");
    }

    private void Highlight(Node target, Vector2 centre, Vector2 size, ArrowDirection arrowDirection, int offset, BtnShapeType shape)
    {
        ShowMask(centre, size, arrowDirection, offset);
        highlighted = target;
        ClearSpark();
        sparkGo = SetHighLightSpark(guideMask!.eventArea, SparkTemplate, shape);
    }

    private void ShowMask(Vector2 centre, Vector2 size, ArrowDirection arrowDirection, int offset)
    {
        ClearGuideMask();
        guideMask = GuideMask.SetRectCenter(centre, size, () => BreakTaskGuide(true), GuideMask.NoVignette, isPassEvent: true);
        ClearArrow();
        arrowGo = GuideArrow.SetArrow(guideMask.eventArea, offset, arrowDirection, "arrow", isShowHalo: false);
    }

    // The listener goes with its first click: left behind, it would wipe the indicators of a later run on the same button.
    private void AwaitClick(Button button, Action? onStepComplete) => ListenForClick(button, () =>
    {
        ClearGuideIndicator();
        onStepComplete?.Invoke();
    });

    private static void FlyTo(Node place, Action? onArrived)
    {
        if (CityMapManager.myScrollRect is { } view && ViewHUDLogic.Instance is { } hud)
            view.GuideMoveToCenter(place, hud.uiNode.center, onArrived, posToCenter: true);
    }
}
