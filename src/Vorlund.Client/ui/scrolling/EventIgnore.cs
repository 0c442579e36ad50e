namespace Vorlund.Client.UI;

/// <summary>Notices a tap that starts and ends on its graphic, and lets the pointer through to what lies below.</summary>
public class EventIgnore : Component, IRaycastFilter
{
    public Action? action;

    private bool isDown;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera)
    {
        if (Input.Touches is [var touch] && touch.Position == screenPoint)
            Follow(touch.Phase);
        return false;
    }

    // A release elsewhere is never put to the filter, and must not leave the press standing.
    protected override void OnLateUpdate() => isDown &= Input.MouseHeld;

    private void Follow(TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
        {
            isDown = true;
        }
        else if (phase == TouchPhase.Ended && isDown)
        {
            isDown = false;

            // The action may change the scene or cast again, which must not happen in the middle of this cast.
            CallLater(() => action?.Invoke(), 0);
        }
    }
}
