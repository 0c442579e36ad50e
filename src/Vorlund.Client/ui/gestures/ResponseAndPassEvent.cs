namespace Vorlund.Client.UI;

/// <summary>
/// Takes presses and clicks, and passes them on to the button or toggle that lies directly below it. The press is let go of on
/// the control that it pressed, whatever lies below when the finger is lifted, or when this goes away first.
/// </summary>
public sealed class ResponseAndPassEvent : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Node? pressed;

    public void OnPointerDown(PointerEvent pointer)
    {
        pressed = ControlBelow(pointer)?.Node;
        PointerDispatch.Send<IPointerDownHandler>(pressed, below => below.OnPointerDown(pointer));
    }

    public void OnPointerUp(PointerEvent pointer) => LetGo(pointer);

    public void OnPointerClick(PointerEvent pointer) =>
        PassEvent<IPointerClickHandler>(pointer, below => below.OnPointerClick(pointer));

    public static void PassEvent<T>(PointerEvent pointer, Action<T> function) where T : class, IPointerHandler
    {
        if (ControlBelow(pointer) is { } control)
            PointerDispatch.Send(control.Node, function);
    }

    protected override void OnDisable() => LetGo(new PointerEvent());

    private static Control? ControlBelow(PointerEvent pointer)
    {
        if (EventSystem.Current is null)
            return null;

        // A button's caption and icon are parts of the button.
        var below = GraphicRaycast.All(pointer.Position).Select(hit => hit.Node).FirstOrDefault(node => node != pointer.Hit);
        return below?.GetComponentInParent<Control>() is (Button or Toggle) and var control ? control : null;
    }

    private void LetGo(PointerEvent pointer)
    {
        var control = pressed;
        pressed = null;
        PointerDispatch.Send<IPointerUpHandler>(control, below => below.OnPointerUp(pointer));
    }
}
