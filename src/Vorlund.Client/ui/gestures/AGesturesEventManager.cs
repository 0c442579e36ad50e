/*
 * On creation this publishes itself as the instance and equips its node with a recognizer and a
 * raycaster, which needs AUIManager's instance to exist already. Gestures then pass through Offer
 * to gestureActionList.
 */
namespace Vorlund.Client.UI;

/// <summary>Offers each gesture to the listeners in order until one handles it. Taps and pinches on the UI are dropped.</summary>
public sealed class AGesturesEventManager : Component, IGestureHandler
{
    private static AGesturesEventManager instance = null!;

    public List<GestureActionListener> gestureActionList = [];

    public static AGesturesEventManager Instance => instance;

    public void OnTap(TapGesture gesture)
    {
        if (!IsOnUI(gesture.Raycast))
            Offer(listener => listener.GestureOnTap(gesture));
    }

    /// <summary>
    /// Drags skip the UI test, so listeners get those over the UI too.
    /// </summary>
    public void OnDrag(DragGesture gesture) => Offer(listener => listener.GestureOnDrag(gesture));

    public void OnPinch(PinchGesture gesture)
    {
        if (!IsOnUI(gesture.Raycast))
            Offer(listener => listener.GestureOnPinch(gesture));
    }

    protected override void OnCreate()
    {
        instance = this;
        Node.GetOrAddComponent<GestureRecognizer>();
        var ui = LayerMask.Of(Layers.UI);
        var raycaster = Node.GetOrAddComponent<ScreenRaycaster>();
        // Cameras and masks pair by index: the UI camera ignores all but the UI layer, the null
        // entry only that layer.
        raycaster.Cameras = [AUIManager.instance.uiCamera, null];
        raycaster.IgnoreMasks = [new LayerMask(~ui.Bits), ui];
    }

    /// <summary>
    /// Walks a copy, so a handler may change the list meanwhile; destroyed listeners are skipped.
    /// </summary>
    private void Offer(Predicate<GestureActionListener> handles) =>
        Array.Exists(gestureActionList.ToArray(), listener => listener.Exists() && handles(listener));

    private static bool IsOnUI(ScreenHit hit) =>
        hit.Hit2D is { } flat && (hit.IsOnScreenUI || flat.Layer is Layers.UI or Layers.UIHide || hit.Hit3D?.Node.Layer == Layers.UI);
}
