namespace Vorlund.Engine;

/// <summary>Raises events for the presses and drags of its node, so that a template can wire them to methods.</summary>
public sealed class PointerTrigger
    : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Listeners<PointerEvent> OnDown { get; } = new();
    public Listeners<PointerEvent> OnUp { get; } = new();
    public Listeners<PointerEvent> OnBeginDrag { get; } = new();
    public Listeners<PointerEvent> OnDrag { get; } = new();
    public Listeners<PointerEvent> OnEndDrag { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => OnDown.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => OnUp.Invoke(pointer);

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => OnBeginDrag.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDrag.Invoke(pointer);

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => OnEndDrag.Invoke(pointer);
}
