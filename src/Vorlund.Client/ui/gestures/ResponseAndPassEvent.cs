namespace Vorlund.Client.UI;

/// <summary>Takes presses and clicks, and passes them on to the button or toggle that lies directly below it.</summary>
public sealed class ResponseAndPassEvent : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent pointer) =>
        PassEvent<IPointerDownHandler>(pointer, below => below.OnPointerDown(pointer));

    public void OnPointerUp(PointerEvent pointer) =>
        PassEvent<IPointerUpHandler>(pointer, below => below.OnPointerUp(pointer));

    public void OnPointerClick(PointerEvent pointer) =>
        PassEvent<IPointerClickHandler>(pointer, below => below.OnPointerClick(pointer));

    public static void PassEvent<T>(PointerEvent pointer, Action<T> function) where T : class, IPointerHandler
    {
        if (EventSystem.Current is null)
            return;

        // A button's caption and icon are parts of the button.
        var below = GraphicRaycast.All(pointer.Position).Select(hit => hit.Node).FirstOrDefault(node => node != pointer.Hit);
        if (below?.GetComponentInParent<Control>() is (Button or Toggle) and var control)
            PointerDispatch.Send(control.Node, function);
    }
}
