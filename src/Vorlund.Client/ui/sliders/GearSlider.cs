namespace Vorlund.Client.UI;

/// <summary>A slider of a <see cref="GearSliderGroup"/>, which reports when it is taken and let go.</summary>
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
}
