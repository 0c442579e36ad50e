namespace Vorlund.Client.UI;

/// <summary>The scroll view of the city map. It drags with one finger, and not at all while a guide's mask is up.</summary>
public partial class MyScrollRect : ScrollView, IPointerClickHandler
{
    public static readonly Vector3 StartPosition = new(700, -1024, 0);

    private bool wasPinching;
    private float prePosY;

    private static bool IsLocked => GuideMask.instance != null;

    private static Vector2 ViewSize => AUIManager.instance.uiRoot.Size;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsLocked && Input.TouchCount <= 1)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (IsLocked)
            return;

        // After a pinch the drag begins anew from the remaining finger, so that the map does not jump.
        var isPinching = Input.TouchCount >= 2;
        if (wasPinching && !isPinching)
            base.OnBeginDrag(pointer);
        else if (!isPinching)
            base.OnDrag(pointer);
        wasPinching = isPinching;
    }

    /// <summary>A tap on the city closes a building's ring; a drag, which moves the city under it, leaves it open.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
            AUIManager.CloseDialog("modulesDialog");
    }

    /// <summary>Turns the main screen's flare with the map's vertical motion.</summary>
    public void UpdateFlare()
    {
        if (!AUIManager.HUD.Exists())
            return;
        var rise = Content.Position.Y - prePosY;
        prePosY = Content.Position.Y;
        if (ViewHUDLogic.Instance is { } hud)
            hud.flare.Angle += float.RadiansToDegrees(2 * rise / (hud.flareMoveSpeed * 10000));
    }

    protected override void OnStart()
    {
        Node.Size = ViewSize;
        prePosY = Content.Position.Y;
        Content.LocalPosition = StartPosition;
    }

    protected override void ScrollByWheel(Vector2 notches)
    {
        if (!IsLocked)
            base.ScrollByWheel(notches);
    }
}
