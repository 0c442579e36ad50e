namespace Vorlund.Client.UI;

/// <summary>A slider of a <see cref="GearSliderGroup"/>, which reports when it is taken and let go, by the pointer or around a key's step.</summary>
public sealed class GearSlider : Slider
{
    public Action? pointerDownAction;
    public Action? pointerUpAction;

    public override void OnPointerDown(PointerEvent pointer)
    {
        pointerDownAction?.Invoke();
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        pointerUpAction?.Invoke();
    }

    protected override void BeginKeyStep() => pointerDownAction?.Invoke();

    protected override void EndKeyStep() => pointerUpAction?.Invoke();
}
