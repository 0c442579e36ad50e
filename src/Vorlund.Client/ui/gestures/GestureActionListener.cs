namespace Vorlund.Client.UI;

/// <summary>Is offered gestures by <see cref="AGesturesEventManager"/>, and answers true for one that it has handled.</summary>
public class GestureActionListener : Component
{
    public virtual bool GestureOnTap(TapGesture gesture) => false;

    public virtual bool GestureOnDrag(DragGesture gesture) => false;

    public virtual bool GestureOnPinch(PinchGesture gesture) => false;
}
