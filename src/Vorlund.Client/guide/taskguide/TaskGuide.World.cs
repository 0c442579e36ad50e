using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The task scripts on the world map: the way there and back, monsters and fields, the map search and the radar.
public sealed partial class TaskGuide
{
    public const string Monster = "monster";
    public const string Field = "resourcefield";
    private const string MarchSetUp = "getWarView2";
    private const float WorldSettle = 0.5f;
    private const float SearchSettle = 0.8f;
    private const float ViewSettle = 0.1f;
    private const float RadarLook = 5;

    /// <summary>Points at the main screen's way to the world map; the run ends when the switch is over.</summary>
    public void GuideGotoWorld() => SwitchView(gotoWorld01, () => ASceneManager.isInCity, "btn_world", End);

    /// <summary>Points at the main screen's way back to the city; the run ends when the switch is over.</summary>
    public void GuideGotoCity() => SwitchView(step01, () => ASceneManager.isInWorld, "btn_city", CloseAndEnd);

    /// <summary>
    /// Leads to the nearest monster or free field of the kind, through its dialog and the march set-up, and ends on the new
    /// march's speed-up button. Started in the city, a march that already gathers at such a field is shown instead.
    /// </summary>
    public void GuideGetWorldObj(string? tableName, string needID, int monsterLevel)
    {
        var kind = tableName ?? "";
        Vector2? chosen = null;
        var steps = WorldApproach(
            kind, branch03, () => chosen = GuideWorldMoveToNear(kind, needID, monsterLevel, InputOnAndTo(step02), InputOnAnd(End))?.tilePos);
        steps[branch03] = new(() =>
        {
            if (kind == Field && ViewHUDExpeditionTroopsAdapter.IsCollectResourceField(kind, needID, out var tile) && tile is { } at)
            {
                ViewHUDLogic.Instance?.LetsGoHome(at, needArrow: true, autoOpen: false, End, offset: false);
                HangupGuideStep();
            }
            else
            {
                SetGuideStep(step01);
            }
        });
        steps[step02] = new(
            () =>
            {
                // The way back to the city taken as the flight landed: the object's menu, opened as the clouds came in, would
                // stand over the city, laid out by its camera far off the screen. Nor does it open under a dialog that covers the
                // map, as the march's set-up of a tile tapped on the way: the covered map is shrunk to nothing, and the menu,
                // laid out around a model that stands at the map's origin then, would stand thousands of units up the screen.
                if (ObjectDialog(kind) is not { } dialog || !IsWorldShown || !AGameTools.IsTopUI_HUD())
                {
                    BreakTaskGuide(true);
                    return;
                }

                // A menu that a tap of the player's opened on the way is another tile's, which the flight has left behind, off
                // the screen: opened again, it would stay as it is and be pointed into there. And a tap in the moment since the
                // landing may have chosen something else, whose menu is not the one to lead through.
                AUIManager.TryCloseDialog(dialog);
                if (chosen is null || ANetModulesDataAtlas.currentWorldObject?.linkedTile?.tilePos != chosen)
                {
                    BreakTaskGuide(true);
                    return;
                }

                ShowView(dialog, To(step03), null);
                HangupGuideStep();
            },
            Pause: guideStepInterval + ViewSettle);
        steps[step03] = new(
            () =>
            {
                if (kind == Monster)
                    TapAndWait("enemyInfo(Clone)", "btn_fight", To(step04));
                else
                    TapAndWait("modulesDialogWorld12(Clone)", "btn2_3", To(step04));
            },
            () => ObjectDialog(kind) is { } dialog && IsOpen(dialog), Pause: guideStepInterval);
        steps[step04] = new(() => TapAndWait("getWarView(Clone)", "btn_shortcut", To(step05)), () => IsOpen(MarchSetUp), Pause: guideStepInterval);
        steps[step05] = new(() => TapAndWait("getWarView(Clone)", "btn_getWar", To(step06)), () => IsOpen(MarchSetUp), Pause: guideStepInterval);
        steps[step06] = new(null) { Body = () => PointAtNewMarch(kind) };
        RunScript(steps, () =>
        {
            if ((IsGuideStepWaitPlayerInput(step02) || IsGuideStepWaitPlayerInput(step03)) && !IsWorldShown)
                BreakTaskGuide(true);
            else if (IsGuideStepWaitPlayerInput(step03)
                && !((IsCurrentDialogValid("enemyInfo") || IsCurrentDialogValid("modulesDialogWorld")) && IsDialogsValid("enemyInfo", "modulesDialogWorld")))
                BreakTaskGuide(true);
            else if ((IsGuideStepWaitPlayerInput(step04) || IsGuideStepWaitPlayerInput(step05)) && !IsCurrentDialogValid(MarchSetUp))
                BreakTaskGuide(true);
            else
                SpeedUpCheck(kind);
        }, branch01);
    }

    /// <summary>Brings the camera to the object of the kind and leaves an arrow over it.</summary>
    public void GuideGetWorldObjPart(string? tableName, string needID, int monsterLevel)
    {
        var kind = tableName ?? "";
        TileInfo? chosen = null;
        var steps = WorldApproach(kind, step01, () => chosen = GuideWorldMoveToNear(kind, needID, monsterLevel, InputOnAndTo(step02), InputOnAnd(End)));
        steps[step02] = new(
            () =>
            {
                StopTaskGuide();
                if (chosen?.worldObject?.linkedTransform.Live() is { } place)
                    AUIManager.OpenDialog("default/Game/Prefabs/ArrowDialog", onCreated: dialog => dialog.AddOpened(_ => dialog.SetFollow(place)));
            },
            () => ASceneManager.isInWorld && IsHudIn());
        RunScript(steps, first: branch01);
    }

    /// <summary>Leads to the map search for enemies, or to the speed-up of a march that already attacks a monster.</summary>
    public void GuideKillEnemy() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [branch01] = new(
                () =>
                {
                    ASceneManager.onGuideStepComplete = To(step01);
                    TapAndWait(Hud, "btn_world", null);
                },
                () => ASceneManager.isInCity, Pause: guideStepInterval, InputOff: true, AwaitHud: true, Otherwise: To(step01)),
            [step01] = new(
                () =>
                {
                    if (PointAtSpeedUp(Monster))
                        return;

                    SetPlayerInput(false);
                    TapAndWait(Hud, "btn_searchresandenemy", End);
                    HangupGuideStep();
                },
                () => ASceneManager.isInWorld, Pause: guideStepInterval + SearchSettle, AwaitHud: true),
        },
        () => SpeedUpCheck(Monster), branch01);

    /// <summary>Searches the map for a resource field.</summary>
    public void GuideWorldResource() => WorldResource(whole: true);

    /// <summary>Opens the map search on its resources.</summary>
    public void GuideWorldResourcePart() => WorldResource(whole: false);

    /// <summary>Makes the radar warn of a made-up march, and explains it in a talk whose close ends the run.</summary>
    public void GuideRadarWarningDialog(string templateName, string name, string content, string? headIcon) => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(null) { Body = () => RadarWarning(templateName, name, content, headIcon) },
        },
        cadence: Cadence.EverySecondFrame);

    /// <summary>Opens the radar's view and shows it for a while. Leaving its menu suspends it until the main screen is back.</summary>
    public void GuideCheckRadar() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() =>
            {
                ShowModuleList("Radar", To(step02), 0);
                HangupGuideStep();
            }, InputOff: true),
            [step02] = new(() => TapAndWait(RingMenuObject, "modules_02", To(step03)), Pause: guideStepInterval, InputOff: true),
            [step03] = new(null) { Body = LookAtRadar },
        },
        SuspendChecks((step02, "modulesDialog"), (step03, "radar_view")));

    private void SwitchView(GuideStep first, Func<bool> isOnTheOtherSide, string hudKey, Action onSwitched) => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [first] = new(
                () =>
                {
                    ASceneManager.onCutscenesCloseComplete = onSwitched;
                    TapAndWait(Hud, hudKey, null);
                },
                () => isOnTheOtherSide() && IsHudIn(), InputOff: true),
        },
        first: first, cadence: Cadence.EverySecondFrame);

    /// <summary>Whether the world map is shown, and no switch is taking the player away from it.</summary>
    private static bool IsWorldShown => ASceneManager.isInWorld && !ASceneManager.IsSwitching;

    private static string? ObjectDialog(string kind) => kind switch
    {
        Monster => "enemyInfo",
        Field => "modulesDialogWorld",
        _ => null,
    };

    /// <summary>The speed-up button of the first march in the main screen's list that goes to a monster or to a field.</summary>
    private static Node? SpeedUpButton(string kind) => ViewHUDExpeditionTroopsAdapter.GetAttackMonsterAccBtn(kind).Live()?.Node;

    /// <summary>Points at the speed-up of a march of the kind, whose tap ends the run, if there is one.</summary>
    private bool PointAtSpeedUp(string kind)
    {
        if (SpeedUpButton(kind) is not { } speedUp)
            return false;

        HighlightAndWait(speedUp, End, ArrowDirection.Left);
        return true;
    }

    private Action InputOnAnd(Action then) => () =>
    {
        SetPlayerInput(true);
        then();
    };

    /// <summary>
    /// Ends a run that waits at its first step while a march of the kind has a speed-up button, unless that very button is the
    /// one pointed at, which the player is to tap.
    /// </summary>
    private void SpeedUpCheck(string kind)
    {
        if (IsGuideStepWaitPlayerInput(step01) && SpeedUpButton(kind) is { } speedUp && highlighted != speedUp)
            BreakTaskGuide(true);
    }

    /// <summary>The way onto the world map, and the flight to the object, which the world scripts share.</summary>
    private Dictionary<GuideStep, TaskStep> WorldApproach(string kind, GuideStep afterSwitch, Action flyToObject) => new()
    {
        [branch01] = new(() => SetGuideStep(ASceneManager.isInCity ? branch02 : step01)),
        [branch02] = new(
            () =>
            {
                ASceneManager.onCutscenesCloseComplete = To(afterSwitch);
                TapAndWait(Hud, "btn_world", null);
            },
            () => ASceneManager.isInCity && IsHudIn(), InputOff: true),
        [step01] = new(
            () =>
            {
                if (PointAtSpeedUp(kind))
                    return;

                SetPlayerInput(false);
                flyToObject();
                HangupGuideStep();
            },
            () => ASceneManager.isInWorld && IsHudIn(), Pause: guideStepInterval + WorldSettle),
    };

    private IEnumerator PointAtNewMarch(string kind)
    {
        yield return Wait.Seconds(guideStepInterval);
        if (!IsCurrentDialogValid(DialogNames.HUD))
            yield break;

        yield return Wait.Seconds(guideStepInterval);
        if (SpeedUpButton(kind) is { } speedUp)
            HighlightAndWait(speedUp, End, ArrowDirection.Left);
        else
            BreakTaskGuide(true);
    }

    private void WorldResource(bool whole)
    {
        var steps = new Dictionary<GuideStep, TaskStep>
        {
            [branch01] = new(
                () =>
                {
                    ASceneManager.onGuideStepComplete = To(step01);
                    TapAndWait(Hud, "btn_world", null);
                },
                () => ASceneManager.isInCity && IsHudIn(), Pause: guideStepInterval, InputOff: true, Otherwise: To(step01)),
            [step01] = new(
                () =>
                {
                    if (PointAtSpeedUp(Monster))
                        return;

                    SetPlayerInput(false);
                    TapAndWait(Hud, "btn_searchresandenemy", To(step02));
                    HangupGuideStep();
                },
                () => ASceneManager.isInWorld && IsHudIn(), Pause: guideStepInterval + WorldSettle, InputOff: true,
                Otherwise: () => SetPlayerInput(true)),
            [step02] = new(() => PointAtSearch("btn_Search", whole ? To(step03) : End), Pause: guideStepInterval, InputOff: true),
        };
        if (whole)
        {
            steps[step03] = new(() => PointAtSearch("cell2", To(step04)), InputOff: true);
            steps[step04] = new(() => TapAndWait("world_searchView(Clone)", "btn_search", End), InputOff: true);
        }

        RunScript(steps, () => SpeedUpCheck(Monster), branch01);
    }

    private void PointAtSearch(string key, Action next)
    {
        if (GameUtility.getRectransform(ViewSearchSlotLogic.Instance?.GetDataBind(key).Live()) is not { } element)
        {
            BreakTaskGuide(true);
            return;
        }

        // The search remembers its tab and its kind: one that is chosen already needs no tap, and a tap on it would change nothing.
        if (element.GetComponentInChildren<Toggle>() is { IsOn: true })
        {
            next();
            return;
        }

        ClickToggle(element, ArrowDirection.Up, TapOffset, next, BtnShapeType.rect);
        WaitPlayerInput();
    }

    private IEnumerator RadarWarning(string templateName, string name, string content, string? headIcon)
    {
        SetPlayerInput(false);
        ACustomExpression.GuideRadarWarning();
        yield return Wait.Seconds(guideStepInterval);
        Dialogue(templateName, name, content, headIcon, null);
        WaitPlayerInput();
    }

    private IEnumerator LookAtRadar()
    {
        if (!IsOpen("radar_view"))
            yield break;

        SetPlayerInput(false);
        yield return Wait.Seconds(RadarLook);
        GuideCloseAllDialogs();
        BreakTaskGuide(true);
    }
}
