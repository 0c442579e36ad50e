using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Guides;

// The steps and callbacks that the task scripts are written with.
public sealed partial class TaskGuide
{
    /// <summary>Taps with the scripts' defaults: the arrow above, at the usual distance.</summary>
    public void Tap(string dialogObject, string key, Action? onStepComplete, ArrowDirection arrow = ArrowDirection.Up, int offset = TapOffset) =>
        ClickButton(dialogObject, key, arrow, offset, onStepComplete);

    /// <summary>Taps and waits for the player, unless the tap has ended the run.</summary>
    public void TapAndWait(string dialogObject, string key, Action? onStepComplete, ArrowDirection arrow = ArrowDirection.Up, int offset = TapOffset)
    {
        Tap(dialogObject, key, onStepComplete, arrow, offset);
        WaitPlayerInput();
    }

    /// <summary>Points at an element itself, with the rectangular spark, and waits for the player.</summary>
    public void HighlightAndWait(Node element, Action? onStepComplete, ArrowDirection arrow = ArrowDirection.Up)
    {
        ClickButton(element, arrow, TapOffset, onStepComplete, BtnShapeType.rect);
        WaitPlayerInput();
    }

    /// <summary>A step that centres the city on the building and goes on to the next step there.</summary>
    public TaskStep MoveThen(BuildingInfo? building, GuideStep next, bool inputOff = false, bool inputOnAfter = false) => new(() =>
    {
        HangupGuideStep();
        MoveToBuilding(building, inputOnAfter ? InputOnAndTo(next) : To(next));
    }, InputOff: inputOff);

    /// <summary>
    /// A step that flies the city to the building's bubble and goes on to <paramref name="tap"/> there, or, where
    /// <paramref name="hasBubble"/> finds none, goes on to <paramref name="otherwise"/>. The city stays still on the way: a drag
    /// or its fling during the flight would carry the bubble away from the hole that is cut at its end.
    /// </summary>
    public TaskStep BubbleThen(BuildingInfo building, Func<BuildingInfo, bool> hasBubble, GuideStep tap, GuideStep otherwise) => new(() =>
    {
        if (!hasBubble(building))
        {
            SetGuideStep(otherwise);
            return;
        }

        HangupGuideStep();
        SetPlayerInput(false);
        MoveToBuilding(building, To(tap));
    });

    /// <summary>The step after <see cref="BubbleThen"/>: the input back on, the bubble tapped, and the run ended.</summary>
    public TaskStep TapBubbleAndEnd(BuildingInfo building) => new(() =>
    {
        SetPlayerInput(true);
        ClickBuildingBubble(building, ArrowDirection.Up, TapOffset, End);
        HangupGuideStep();
    });

    /// <summary>A step that opens the building's ring and goes on to the next step once it is open.</summary>
    public TaskStep RingThen(BuildingInfo? building, GuideStep next, bool inputOff = false, float pause = 0) => new(() =>
    {
        ShowModuleList(building, To(next), 0);
        HangupGuideStep();
    }, Pause: pause, InputOff: inputOff);

    public TaskStep RingThen(string buildingId, GuideStep next, bool inputOff = false) =>
        RingThen(BuildingMgr.Instance.GetBuildingByBuildingID(buildingId), next, inputOff);

    /// <summary>A callback that moves the script to that step.</summary>
    public Action To(GuideStep step) => () => SetGuideStep(step);

    /// <summary>A callback that ends the run with the player's input on.</summary>
    public Action End => () => BreakTaskGuide(true);

    /// <summary>A callback that ends the run and closes the game's dialogs.</summary>
    public Action CloseAndEnd => StopTaskGuide;
}
