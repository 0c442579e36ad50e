using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.City;

// From a tap to the ring menu.
public sealed partial class ButtonBuilding
{
    private const int ReactorResearchLevel = 10;

    /// <summary>The part of the screen, about its middle, that a tapped building is brought into, so that its ring fits.</summary>
    private static readonly Vector2 Scope = new(600, 800);

    public static bool isAllowModuleListPlay = true;

    /// <summary>The cool-down of all widgets. Each of them lowers it, so it passes the faster the more there are.</summary>
    public static float clickTime;

    /// <summary>Runs once, when the next ring menu has opened.</summary>
    public static Action? onButtonBuildingInvoke;
    public static bool isIngoreUpdatePosition;

    /// <summary>A tap for the player that did something else than open the ring: the ring follows the building's next state.</summary>
    private bool isRingAwaited;

    /// <summary>Replaces every tap during the move mode.</summary>
    public Action? moveEvent;

    /// <summary>The tap action that was added last.</summary>
    public Action? noMoveEvent;

    public static void IngoreUpdatePosition() => isIngoreUpdatePosition = true;

    /// <summary>Scrolls the city just enough to show the selected building.</summary>
    public static void UpdatePosition(Action onDone)
    {
        if (isIngoreUpdatePosition || currentBuilding?.transform.Live() is not { } building)
        {
            isIngoreUpdatePosition = false;
            onDone();
            return;
        }
        var distance = -building.Position.XY();
        var margin = (Scope - building.Size) / 2;
        CityMapManager.myScrollRect!.MoveOffest((distance - Vector2.Clamp(distance, -margin, margin)).WithZ(), onDone);
    }

    /// <summary>Centres a building and, if it is idle or has something to collect, taps it for the player and opens its ring.</summary>
    public static void DisplayModuleList(long dataBaseId)
    {
        if (!isAllowModuleListPlay || BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is not { UIBuild: { } widget } building)
            return;
        var isTapped = AUILogic.IsInState(building, AUILogic.BuildingQuery.Idle)
            || AUILogic.IsInState(building, AUILogic.BuildingQuery.ReadyToCollect);
        CityMapManager.myScrollRect!.MoveToCenter(
            widget.Node, CityMapManager.ScreenCenter, isTapped ? () => TapAndOpenRing(widget) : null, posToCenter: true);
    }

    /// <summary>
    /// Taps a building that was brought to the middle, and where its tap does something else first opens its ring once that is
    /// done: a producer's tap hands over what it has made, and its ring offers only its details until the answer has come, so
    /// that the way to the building ended before it with nothing to press.
    /// </summary>
    private static void TapAndOpenRing(ButtonBuilding widget)
    {
        if (widget.Live() is not { } live)
            return;
        live.isRingAwaited = live.moveEvent is null && !live.TapOpensRing;
        live.TapForThePlayer();

        // A tap that changed the building's tap back at once, as the call for help does, need not wait for its answer.
        if (live.Live() is { TapOpensRing: true } now)
            now.OpenAwaitedRing();
    }

    /// <summary>Whether a tap opens the ring, and not a bubble's deed, as the embassy's help to all allies.</summary>
    public bool TapOpensRing => noMoveEvent == (Action)ToggleRingMenu;

    /// <summary>Opens the ring that a tap for the player waits for, once the building's next state has made its tap the ring's.</summary>
    private void OpenAwaitedRing()
    {
        if (!isRingAwaited)
            return;
        isRingAwaited = false;
        if (TapOpensRing && IsSelected && !AUIManager.IsOpen(AUIManager.FindDialog(DialogNames.CityRingMenu)))
            OpenRingForThePlayer();
    }

    /// <summary>Shows or hides the name tags. That of the building <paramref name="key"/> does the opposite.</summary>
    public static void SetAllBuildingName(bool show, long key = -1)
    {
        try
        {
            ATargetPickManager.instance.Live()?.SetBuildingNameActive(show, key);
        }
        catch (Exception error)
        {
            ADebug.LogError("ErrorStack: {0}", error.StackTrace);
            AGameTools.ReportException("BuildingNameErrorStack: ", error);
        }
    }

    /// <summary>
    /// A tap that the game makes for the player, as the guides make theirs. The cool-down keeps a player's tap from being taken
    /// twice; a tap of the player's that came just before would swallow this one, and what waits for its ring would wait on.
    /// </summary>
    public void TapForThePlayer()
    {
        clickTime = 0;
        OnClick.Invoke();
    }

    /// <summary>
    /// Opens the building's ring for the player, whatever its tap does now: a producer's tap hands over what it has made, and a
    /// guide that leads to the ring opens it after that tap.
    /// </summary>
    public void OpenRingForThePlayer()
    {
        currentBuilding = Info;
        ToggleRingMenu();
    }

    public void ButtonAddEvent(Action action)
    {
        noMoveEvent = action;
        OnClick.Add(() => Tap(action));
    }

    public void NormalButtonEvent() => ButtonAddEvent(ToggleRingMenu);

    /// <summary>Also selects the building.</summary>
    public void PlayBuildingSound()
    {
        currentBuilding = Info;
        if (ADataAtlasManager.GetRow<Building>(Info.buildingID).sounds is [var first, ..] && first.Split(':') is [_, var sound, ..])
            ASoundManager.AddAudioSourceWithSoundId(sound);
    }

    protected override void OnUpdate()
    {
        if (clickTime > 0)
            clickTime -= Clock.DeltaTime;
    }

    private static string? RefusalOf(BuildingInfo building) => building.buildingID switch
    {
        "Gundam" when !RobotController.GetInstance().Opened => "mech_unlock_tips",
        "NuclearReactor" when AGameTools.GetBuildingLevelWithBuildingId("TechCenter") < ReactorResearchLevel => "TechCenterLV10Unlock",
        _ => null,
    };

    /// <summary>
    /// Runs what waits for the next ring. A ring shut before it had opened, as by a tap on the map, tells of an opening as it
    /// goes, but has shown nothing: what waits goes on waiting, for a guide's own ring may then be on its way.
    /// </summary>
    private static void RunContinuation(Dialog ring)
    {
        if (!AUIManager.IsOpen(ring) || ring.isClosing)
            return;
        var continuation = onButtonBuildingInvoke;
        onButtonBuildingInvoke = null;
        continuation?.Invoke();
    }

    private void SetTap(Action action)
    {
        OnClick.RemoveAll();
        ButtonAddEvent(action);
    }

    private void Tap(Action action)
    {
        if (BuildMsg.RunTapTest())
            return;

        if (moveEvent is not null)
        {
            moveEvent();
        }
        else if (clickTime <= 0)
        {
            PlayBuildingSound();
            action();
            clickTime = 1;
        }
    }

    private void ToggleRingMenu()
    {
        if (currentBuilding is null)
            return;
        CityMapManager.SelectSlotOfCurrentBuilding();
        var wasOwnRing = ViewModulesLogic.OpenRingsBuilding == DBID;
        AUIManager.CloseDialog(DialogNames.CityRingMenu);
        CityMapManager.myScrollRect!.MoveToCenter(Node, CityMapManager.ScreenCenter, null, posToCenter: false);
        if (!wasOwnRing)
            UpdatePosition(OpenRingMenu);
    }

    private void OpenRingMenu()
    {
        // The ring opens once the flight to the building has ended, by which time a removal may have ended too.
        if (IsDestroyed || !IsSelected || BuildingMgr.Instance.GetBuildingByDBID(DBID) is not { } building)
            return;
        if (RefusalOf(building) is { } refusal)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(refusal);
        }
        else if (ASceneManager.isInCity)
        {
            AUIManager.OpenDialog(AUIManager.ViewFolder + DialogNames.CityRingMenu, onCreated: ring =>
            {
                ring.Node.Position = Node.Position;
                ring.Node.Require<ViewModulesLogic>().linkDataBaseId = DBID;
                ring.SetFollow(Node);
                ring.AddOpened(RunContinuation);
            });
        }
    }
}
