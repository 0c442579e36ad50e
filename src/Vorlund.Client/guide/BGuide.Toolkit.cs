using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The primitives with which scripts point at buttons, open views and talk. Each reports through its callback.
public sealed partial class BGuide
{
    private const float ButtonHoleScale = 1.2f;
    private const int TopBuildingLevel = 30;

    /// <summary>How long a step waits for a button that the screen does not show, in seconds.</summary>
    private const float HiddenButtonPatience = 3;

    /// <summary>The talk bubble beside the mask's hole.</summary>
    public Node? maskDialog;

    /// <summary>
    /// Makes a talk bubble that lets touches through, the offset above the parent's centre, or below it when negative, and
    /// moved only as far as it takes to show it whole and off what the parent shows; none without a text.
    /// </summary>
    public static Node? SetMaskDialog(Node parent, string? headIcon, string? content, string bubbleTemplateName, int dialogOffset)
    {
        if (content is null or "" or "null")
            return null;

        var bubble = GuideArrow.CreateIndicator(parent, bubbleTemplateName, dialogOffset);
        var talk = bubble.Require<GuideMaskDialog>();
        talk.Show(headIcon, AGameTools.GetStringContentFormat(content));
        talk.StandClear();
        return bubble;
    }

    public static string GetModulesButtonName(BuildingInfo buildingInfo, string name, string maxLevelName) =>
        buildingInfo.level < TopBuildingLevel ? name : maxLevelName;

    /// <summary>Points at the element with that key, or else that name, in a dialog named like "HUD(Clone)".</summary>
    public void ClickButton(
        string dialogObjectName, string buttonKey, ArrowDirection arrowDirection, int offset, Action? onStepComplete,
        string? headIcon = null, string? content = null, int dialogOffset = 0, bool gestureEnable = true)
    {
        if (FindTarget(dialogObjectName, buttonKey) is { } element)
            ClickButton(element, arrowDirection, offset, onStepComplete, headIcon, content, dialogOffset, gestureEnable);
    }

    /// <summary>The element that a step names in a dialog; a dialog or element that is not there gives the guide up.</summary>
    private Node? FindTarget(string dialogObjectName, string buttonKey)
    {
        var dialog = GuideTargets.FindDialog(dialogObjectName);
        var element = dialog is null ? null : GuideTargets.FindElement(dialog, buttonKey);
        if (dialog is null)
            GuideError("Guide ClickButton error:[prefab can not be found]");
        else if (element is null)
            GuideError("Guide ClickButton error:[button can not be found]");
        return element;
    }

    public void ClickButton(
        Node element, ArrowDirection arrowDirection, int offset, Action? onStepComplete,
        string? headIcon = null, string? content = null, int dialogOffset = 0, bool gestureEnable = true) =>
        ClickButton(element, arrowDirection, offset, onStepComplete, headIcon, content, dialogOffset, gestureEnable, waitsForRest: true);

    /// <summary>
    /// Points at the element; with <paramref name="waitsForRest"/> off, where it stands even while it still moves, as once the
    /// patience for its rest is up.
    /// </summary>
    private void ClickButton(
        Node element, ArrowDirection arrowDirection, int offset, Action? onStepComplete, string? headIcon, string? content,
        int dialogOffset, bool gestureEnable, bool waitsForRest)
    {
        // A dialog that is still coming in has its buttons neither laid out nor where they will stay: a step that runs
        // before it has opened, as it does when the dialog is slow to make, points at the button once it has, unless its
        // lesson has ended by then. A dialog closed before it had opened tells its opening as it goes: the step then gives
        // the guide up as for a dialog that is not there, where it would wait for the opening for good. The step points
        // once: the main screen tells its opening again at each slide back in, and the step pointed again at every one,
        // within its lesson, once the player had tapped its button and the lesson had gone on.
        if (element.GetComponentInParent<Dialog>() is { IsOpenCompleteActionCalled: false, isClosing: false } opening)
        {
            var pointLater = ForThisLesson(() =>
            {
                if (!opening.IsOpenCompleteActionCalled)
                    GuideError("Guide ClickButton error:[prefab can not be found]");
                else if (!element.Exists())
                    GuideError("Guide ClickButton error:[button can not be found]");
                else
                    ClickButton(element, arrowDirection, offset, onStepComplete, headIcon, content, dialogOffset, gestureEnable);
            })!;
            void PointOnce(Dialog opened)
            {
                opened.onOpened -= PointOnce;
                pointLater();
            }

            opening.AddOpened(PointOnce);
            return;
        }

        // A button that the screen does not show now may show in a moment, as the main screen's buttons as it comes back: the
        // step points at it once it does. One that stays hidden, as the main screen's task bar on the cross server, can never
        // be tapped, and pointing at it would hold the player under the mask for good: the lesson ends then, as for a button
        // that is not there. So does one that stays greyed out and takes no taps, as the build view's finish of a building
        // that the centre's level does not allow yet.
        if (!TakesTaps(element))
        {
            HangupGuideStep();
            var point = ForThisLesson(() =>
                ClickButton(element, arrowDirection, offset, onStepComplete, headIcon, content, dialogOffset, gestureEnable));
            StartRoutine(PointOnceReady(element, point, ForThisLesson(() =>
            {
                ADebug.LogWarning(
                    element.ActiveInHierarchy ? "Guide ClickButton: [button takes no taps] {0}" : "Guide ClickButton: [button is not shown] {0}",
                    element.Name);
                EndLesson();
            })));
            return;
        }

        // A building's ring follows its building, which a fling of the city after a drag carries on: the city stops, so that
        // the hole made now stays over the button.
        if (element.GetComponentInParent<ViewModulesLogic>() is not null)
            CityMapManager.myScrollRect.Live()?.StopMovement();

        // A button that its screen is still sliding in, as the task bar once the move mode's bar has gone, is not yet where it
        // will stay: a hole made now would stay where it began, off the button. The step points at it once it has come to rest,
        // or where it is once the patience is up: one that never comes to rest, as the main screen's buttons under a march
        // set-up that has slid the screen away, hung the step up again and again with the input off, for good.
        if (waitsForRest && IsSliding(element))
        {
            HangupGuideStep();
            StartRoutine(PointAtRest(element, ForThisLesson(() =>
            {
                if (element.Live() is null)
                    GuideError("Guide ClickButton error:[button can not be found]");
                else
                    ClickButton(
                        element, arrowDirection, offset, onStepComplete, headIcon, content, dialogOffset, gestureEnable,
                        waitsForRest: false);
            })!));
            return;
        }

        try
        {
            // A button further down a scrolling page is brought up first, so that the hole is where it can be tapped.
            element.GetComponentInParent<ScrollView>()?.ScrollIntoView(element);
            PointAt(element.WorldRect.Center, element.Size * ButtonHoleScale, arrowDirection, offset);
            GuideArrow.RingRound(arrowGo!, element);
            AwaitClick(element.Require<Button>(), onStepComplete);
            Say(headIcon, content, dialogOffset);
            WaitPlayerInput(gestureEnable);
        }
        catch (Exception failure)
        {
            if (activeGuide is not null)
                ADebug.LogError("Guide ClickButton error guidId = {0}", activeGuide.id);
            GuideError("Guide ClickButton error stack trace = {0}", failure.ToString());
        }
    }

    public void ShowView(string dialogName, Action? onOpend, Action? OnClosed)
    {
        var (opened, closed) = (ForThisLesson(onOpend), ForThisLesson(OnClosed));
        AGameTools.ShowDialog(dialogName, onCreated: dialog => dialog.AddOpened(_ => opened?.Invoke()).AddClosed(_ => closed?.Invoke()));
    }

    /// <summary>
    /// Calls back once the dialog has gone, closed or taken away with every other (the empty mail page's way to the world);
    /// never if the dialog is not open.
    /// </summary>
    public void WaitDialogClose(string dialogId, Action? onStepComplete)
    {
        var closed = ForThisLesson(onStepComplete);
        AUIManager.FindDialog(dialogId)?.AddGone(() => closed?.Invoke());
    }

    /// <summary>The last talking head that the guide showed, for a lesson that ends while it is still up.</summary>
    private Dialog? lastTalk;

    /// <summary>Shows a talking head. Without a callback, closing it completes the guide.</summary>
    public void Dialogue(string templateName, string name, string content, string? headIcon = null, Action? onStepComplete = null)
    {
        var closed = ForThisLesson(onStepComplete ?? ActiveGuideComplete);
        lastTalk = AGameTools.Dialogue(templateName, name, content, headIcon).AddClosed(_ => closed());
    }

    public void CGMoveCameraToPos(float x, float y, float time, Action onStepComplete)
    {
        if (CGMapManager.instance?.myScrollRect is not { Content: { } map } view)
            return;

        view.StopMovement();
        map.TweenLocalPosition(new Vector3(x, y, 0), time).WithEase(Ease.OutSine).OnComplete(ForThisLesson(onStepComplete));
    }

    public BuildingInfo? GetTrainBuildingWithArmyId(string armyId) =>
        ADataAtlasManager.GetDataWithTypeById<Army>(armyId)?.unlockLimitation is [var limit, ..]
            ? BuildingMgr.Instance.GetBuildingByBuildingID(limit.Split(':')[0])
            : null;

    /// <summary>Removes the mask with its arrow and talk bubble.</summary>
    public override void ClearGuideMask()
    {
        ClearArrow();
        ClearMaskDialog();
        base.ClearGuideMask();
    }

    public void ClearMaskDialog()
    {
        maskDialog.Live()?.Destroy();
        maskDialog = null;
    }

    /// <summary>Waits a moment for a hidden button to show, and points at it then, or gives up.</summary>
    /// <summary>Whether a clip that ends, or a tween, is moving the element or what holds it.</summary>
    private static bool IsSliding(Node element)
    {
        for (var node = element; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Animator>() is { IsPlaying: true, Current.Loop: false } || Tweens.IsTweening(node))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Points once the element has stopped sliding and stands where it stood a frame before; one that is still moving after
    /// the patience for a hidden button is pointed at where it is then, as before.
    /// </summary>
    private static IEnumerator PointAtRest(Node element, Action point)
    {
        var last = element.WorldRect.Center;
        for (var waited = 0f; waited < HiddenButtonPatience; waited += Clock.DeltaTime)
        {
            yield return null;
            if (element.Live() is null)
                break;
            var now = element.WorldRect.Center;
            if (now == last && !IsSliding(element))
                break;
            last = now;
        }

        point();
    }

    private static bool TakesTaps(Node element) =>
        element.ActiveInHierarchy && element.GetComponent<Button>() is not { IsInteractable: false };

    /// <summary>Points once the element is shown and takes taps; gives up when it does not after the patience for a hidden button.</summary>
    private static IEnumerator PointOnceReady(Node element, Action point, Action giveUp)
    {
        for (var waited = 0f; waited < HiddenButtonPatience; waited += Clock.DeltaTime)
        {
            yield return null;
            if (element.Live() is { } live && TakesTaps(live))
            {
                point();
                yield break;
            }
        }

        giveUp();
    }

    private void PointAt(Vector2 centre, Vector2 size, ArrowDirection arrowDirection, int offset)
    {
        ClearGuideMask();
        guideMask = GuideMask.SetRectCenter(centre, size, null, GuideMask.VignetteOnMiss, isPassEvent: false);
        arrowGo = GuideArrow.SetArrow(guideMask.eventArea, offset, arrowDirection, "arrow", isShowHalo: true);
    }

    // The words stand above or below what the mask shows, as the arrow does, so that they hide neither it nor the arrow.
    private void Say(string? headIcon, string? content, int dialogOffset) =>
        maskDialog = SetMaskDialog(guideMask!.eventArea, headIcon, content, "maskDialog", dialogOffset);

    // The listener goes with its click: left behind, it would wipe the indicators of a later step on the same button.
    private void AwaitClick(Button button, Action? onStepComplete) => ListenForClick(button, ForThisLesson(() =>
    {
        ClearGuideMask();
        onStepComplete?.Invoke();
    }));
}
