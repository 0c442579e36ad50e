namespace Vorlund.Client.Chat;

/// <summary>The hold-to-talk button: tells its chat window of the press, of the finger's moves and of its release.</summary>
public sealed class VoiceHoldButton : Component, IPointerDownHandler, IPointerUpHandler, IPotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private ChatWindow? View => GetComponentInParent<ChatWindow>();

    public void OnPointerDown(PointerEvent pointer) => View?.OnClickDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => View?.OnClickUp(pointer);

    public void OnPotentialDrag(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer) => View?.OnBeginDarg(pointer);

    public void OnDrag(PointerEvent pointer) => View?.OnDarg(pointer);
}
