using static Vorlund.Client.Guides.GuideStep;

namespace Vorlund.Client.Guides;

// The tutorial's lessons that open the player's features from the main screen, and lead the first march.
public sealed partial class BGuide
{
    private const string MarchSetUp = "getWarView2";

    /// <summary>
    /// Points at the alliance list's found button once the list has opened: pointed at while the list still moves in, the hole
    /// would be left where the button no longer is, and the player locked out.
    /// </summary>
    public void GuideFoundAlliance() => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = HudButton("btn_uni"),
            [step02] = TapThenWait("allianceListView(Clone)", "btn_found", step03, pause: false) with
            {
                Awaits = "allianceListView",
            },
            [step03] = AwaitClose("allianceFoundView"),
        },
        LeaveChecks(OnTheMainScreen, (step02, "allianceListView"), (step03, "allianceFoundView")));

    public void GuideChat() => OpenFeature("btn_chat", "chat_mainView");

    public void GuideOpenBackpack() => OpenFeature("btn_item", "backpack");

    public void GuideReadFightReport() => OpenFeature("btn_mail", "mail_view");

    /// <summary>Stages an attack on the radar, then talks about it; closing the talk ends the guide.</summary>
    public void GuideRadarWarningDialog(string? prefabName, string? name, string? content, string headIcon) =>
        RunLesson(new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                ACustomExpression.GuideRadarWarning();
                SetGuideStep(step02);
            }),
            [step02] = new(
                () =>
                {
                    Dialogue(prefabName ?? "", name ?? "", content ?? "", headIcon);
                    WaitPlayerInput(gestureEnable: true);
                },
                Pause: true),
        });

    /// <summary>
    /// Opens the radar on the staged attack, which is staged again when it is no longer there: a game started anew after the
    /// warning's talk, or the scout's few seconds on the radar run out before the lesson started over, left the radar empty
    /// under the talk of the scout that it shows.
    /// </summary>
    public void GuideCheckRadar(string? prefabName, string? name, string? content, string headIcon) => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                if (!ACustomExpression.isGuideRaderWarning)
                    ACustomExpression.GuideRadarWarning();
                ShowModuleList("Radar", To(step02));
                HangupGuideStep();
            }),
            [step02] = InTheRing(() => Tap(RingMenu, "modules_02", To(step03))),
            [step03] = new(
                () =>
                {
                    if (IsOpen("radar_view"))
                    {
                        Dialogue(prefabName ?? "", name ?? "", content ?? "", headIcon, To(step04));
                        WaitPlayerInput(gestureEnable: true);
                    }
                    else if (!IsCurrentDialogValid("radar_view") && !TopDialogValid(DialogNames.CityRingMenu, DialogNames.HUD))
                    {
                        // The tap went to another building's ring, which a builder's way had opened in the radar's place.
                        LetOutUntilHome();
                    }
                }),
            [step04] = new(CloseAndComplete, LockAlways: true, Awaits: "radar_view"),
        },
        RadarLeaveChecks());

    /// <summary>
    /// The standard checks, and one of the last step, which waits for the radar with the input off: the talk on top hangs the
    /// lesson up, and its end moves it on, so a radar closed beside the talk would never come back. It starts over instead.
    /// </summary>
    private Action RadarLeaveChecks()
    {
        var standard = LeaveChecks((step02, "modulesDialog"), (step03, "radar_view"));
        return () =>
        {
            if (guideStep == step04 && !AUIManager.IsDialogOpen("radar_view"))
                LetOutUntilHome();

            standard();
        };
    }

    /// <summary>Leads to the nearest weak monster or free field, and ends on the reply to the march, accepted or not.</summary>
    public void GuideGetWorldObj(string tableName, string needID) => RunLesson(
        new Dictionary<GuideStep, LessonStep>
        {
            [step01] = new(() =>
            {
                GuideWorldMoveToNear(tableName, needID, To(step02));
                HangupGuideStep();
            }),
            // A menu that a tap of the player's opened during the flight is another tile's, and would keep the field's own
            // from opening, and its call back with it.
            [step02] = new(
                () =>
                {
                    if (WorldObjectMenu(tableName) is { } menu)
                    {
                        AUIManager.TryCloseDialog(menu);
                        ShowView(menu, To(step03), null);
                    }

                    HangupGuideStep();
                },
                Pause: true),
            [step03] = new(
                () =>
                {
                    if (tableName == "monster")
                    {
                        // From below: above the Attack lies the band's loot.
                        Tap("enemyInfo(Clone)", "btn_fight", To(step04), arrow: AGameConst.ArrowDirection.Down);
                        WaitPlayerInput(gestureEnable: true);
                    }
                    else if (tableName == "resourcefield")
                    {
                        Tap("modulesDialogWorld12(Clone)", "btn2_3", To(step04));
                    }
                },
                () => WorldObjectMenu(tableName) is not null, Pause: true, Awaits: WorldObjectMenu(tableName)),
            [step04] = TapThenWait("getWarView(Clone)", "btn_shortcut", step05, pause: true) with { Awaits = MarchSetUp },
            [step05] = new(
                () =>
                {
                    Tap("getWarView(Clone)", "btn_getWar", WaitResponse);
                    WaitPlayerInput(gestureEnable: true);
                },
                Pause: true, Awaits: MarchSetUp),
        },
        () =>
        {
            if (IsGuideStepWaitPlayerInput(step03)
                && (!TopDialogValid("enemyInfo", "modulesDialogWorld") || !IsDialogsValid("enemyInfo", "modulesDialogWorld")))
            {
                ClearGuideMask();
                HangupGuideStepUnexpect();
            }

            LeaveChecks((step04, MarchSetUp), (step05, MarchSetUp))();
        });

    private static string? WorldObjectMenu(string tableName) => tableName switch
    {
        "monster" => "enemyInfo",
        "resourcefield" => "modulesDialogWorld",
        _ => null,
    };

    private void OpenFeature(string hudButton, string dialogName) => RunLesson(new Dictionary<GuideStep, LessonStep>
    {
        [step01] = HudButton(hudButton),
        [step02] = AwaitClose(dialogName),
    },
    LeaveChecks(OnTheMainScreen));

    private LessonStep HudButton(string key) => TapThenWait(Hud, key, step02, pause: false) with { When = IsHudIn };
}
