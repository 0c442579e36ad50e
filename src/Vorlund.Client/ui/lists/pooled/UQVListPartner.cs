namespace Vorlund.Client.UI;

/// <summary>Reports the beginning and end of drags on the scroll view that it lies on.</summary>
public sealed class UQVListPartner : Component, IBeginDragHandler, IEndDragHandler
{
    public Action? dragBeginCall;
    public Action? dragEndCall;

    public bool isDraging { get; private set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDraging = true;
        dragBeginCall?.Invoke();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDraging = false;
        dragEndCall?.Invoke();
    }
}
