namespace Vorlund.Client.UI;

/// <summary>Something that <see cref="AGesturesEventManager"/> offers gestures to. It answers true for one that it has handled.</summary>
public class GestureActionListener : Component
{
    public virtual bool GestureOnTap(TapGesture gesture) => false;

    public virtual bool GestureOnDrag(DragGesture gesture) => false;

    public virtual bool GestureOnPinch(PinchGesture gesture) => false;
}
