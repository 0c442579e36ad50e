using static Vorlund.Client.Guides.GuideStep;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The task scripts that lead from the main screen into the player's own screens.
public sealed partial class TaskGuide
{
    private const int VipArrowOffset = 350;
    private const float HudPointDelay = 0.2f;

    /// <summary>Activates VIP; ends when the item list for it is closed.</summary>
    public void GuideActiveVip() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() => TapAndWait(Hud, "btn_vip", To(step02), ArrowDirection.Right), IsHudIn),
            [step02] = new(
                () => TapAndWait("VIP_view(Clone)", "activatebtn_main", To(step03), ArrowDirection.Left, VipArrowOffset),
                Pause: guideStepInterval),
            [step03] = new(
                () =>
                {
                    WaitDialogClose("resPropsView", CloseAndEnd);
                    WaitPlayerInput();
                },
                () => IsOpen("resPropsView"), InputOff: true),
        },
        BreakChecks((step02, "VIP_view"), (step03, "resPropsView")));

    /// <summary>Uses an item from the backpack. An item that the backpack does not show ends the run.</summary>
    public void GuideOpenBackpack(string? itemId) => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() => TapAndWait(Hud, "btn_item", To(step02)), IsHudIn),
        [step02] = new(null) { Body = () => PickItem(itemId ?? "") },
        [step03] = new(null)
        {
            Body = () => WhenOpen("itemMoreInfo", () =>
            {
                Tap("itemMoreInfo(Clone)", "btn_use", () =>
                {
                    if (AGameTools.IsUseSingle(itemId ?? ""))
                        StopTaskGuide();
                    else
                        SetGuideStep(step04);
                });
                HangupGuideStep();
            }),
        },
        [step04] = new(null)
        {
            Body = () => WhenOpen("generaUseWindow", () =>
            {
                Tap("generaUseWindow(Clone)", "btn_use", StopTaskGuide);
                HangupGuideStep();
            }),
        },
    });

    public void GuideOpenSectionView() => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() => TapAndWait(Hud, "ChapterBtn", End), IsHudIn, InputOff: true),
    });

    /// <summary>Points at the gold store; the tap ends the run.</summary>
    public void GuideGoldStore() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() => TapAndWait(Hud, "btn_gold", End, ArrowDirection.Down), IsHudIn, InputOff: true),
        },
        cadence: Cadence.EveryFrame);

    /// <summary>
    /// Points at what the expression names: a dialog object and a key. After the tap the guide counts as stopped; with more
    /// arguments the run ends as well. Fewer than two name nothing.
    /// </summary>
    public void GuideHudControl(string[] args)
    {
        if (args.Length < 2)
        {
            ADebug.LogError("HudGuideAbout needs a dialog and a key, and got {0} arguments.", args.Length);
            return;
        }

        var (dialog, key) = (args[0], args[1]);
        Action onTap = args.Length == 2 ? () => SetGuideStep(stop) : End;
        RunScript(
            new Dictionary<GuideStep, TaskStep>
            {
                [step01] = new(() =>
                {
                    Tap(dialog, key, onTap);
                    WaitPlayerInput();
                    HangupGuideStep();
                }, Pause: HudPointDelay),
            },
            cadence: Cadence.EveryFrame);
    }

    public void GuideChangeName() => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() =>
        {
            ShowView("heroInfo_rename", null, End);
            WaitPlayerInput();
        }, InputOff: true),
    });

    /// <summary>Changes the avatar through the profile. Leaving its screens suspends it until the main screen is back.</summary>
    public void GuideChangeAvatar() => RunScript(
        new Dictionary<GuideStep, TaskStep>
        {
            [step01] = new(() => TapAndWait(Hud, "btn_heroInfo", To(step02), ArrowDirection.Left), IsHudIn, InputOff: true),
            [step02] = new(() =>
            {
                ADebug.Log("open hero_info start****************");
                if (!IsOpen("hero_info"))
                    return;
                ADebug.Log("open hero_info copmplete****************");
                SetPlayerInput(false);
                TapAndWait(Profile, "btn_heroInfo", To(step03));
            }),
            [step03] = new(
                () => TapAndWait("heroInfo_view(Clone)", "btn_replace", To(step04)), () => IsOpen("heroInfo_view"), InputOff: true),
            [step04] = new(
                () =>
                {
                    WaitDialogClose("heroInfo_changeHeadView", CloseAndEnd);
                    WaitPlayerInput();
                },
                () => IsOpen("heroInfo_changeHeadView"), InputOff: true),
        },
        SuspendChecks((step02, "hero_info"), (step03, "heroInfo_view"), (step04, "heroInfo_changeHeadView")));

    public void GuideReadFightReport() => OpenAndAwaitClose("btn_mail", "mail_view");

    public void GuideChat() => OpenAndAwaitClose("btn_chat", "chat_mainView");

    /// <summary>Points at the main task on the main screen; the tap ends the run.</summary>
    public void GuideGetMainTaskReward() => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() => TapAndWait(Hud, "hud_task_btn", End), IsHudIn, InputOff: true),
    });

    /// <summary>Opens a screen from the main screen, and ends when the player closes it.</summary>
    private void OpenAndAwaitClose(string hudKey, string dialogName) => RunScript(new Dictionary<GuideStep, TaskStep>
    {
        [step01] = new(() => TapAndWait(Hud, hudKey, To(step02)), IsHudIn, InputOff: true),
        [step02] = new(
            () =>
            {
                WaitDialogClose(dialogName, CloseAndEnd);
                WaitPlayerInput();
            },
            () => IsOpen(dialogName), InputOff: true),
    });

    /// <summary>Waits the settling pause, and acts if the dialog is open by then; otherwise the next pass looks again.</summary>
    private IEnumerator WhenOpen(string dialogName, Action act)
    {
        yield return Wait.Seconds(guideStepInterval);
        if (IsOpen(dialogName))
            act();
    }

    private IEnumerator PickItem(string itemId) => WhenOpen("backpack", () =>
    {
        if (TryGetItemRectTrans(itemId, out var cell))
        {
            ClickButton(cell!, ArrowDirection.Up, TapOffset, To(step03), BtnShapeType.rect);
            HangupGuideStep();
        }
        else
        {
            BreakTaskGuide(true);
        }
    });
}
