/*
 * Turns the dial under the pointer and settles it on one of eight sectors of 45 degrees.
 * OnBeginDrag stores the starting point and angle, OnDrag derives the rotation from them, and
 * OnEndDrag snaps it and tells ViewEquSelectLogic the type. TurnTo is also called by that view
 * when a type is tapped. Toggles are turned the opposite way throughout so that they stay upright.
 */
namespace Vorlund.Client.Commander;

/// <summary>The dial of the type chooser: it follows a drag about its centre and comes to rest on the nearest type.</summary>
public sealed class ViewEquSelectDragable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler,
    IPointerUpHandler
{
    private const float Sector = 45;

    public Node? draggingPlane;
    public Vector3 beginDragPosition;
    public Vector3 beginDragAngle;
    public Image? equTypeIcon;

    /// <summary>The type that points up after a dial turned to a whole number of degrees, and the sector it rests in.</summary>
    public static (int Sector, int Type) Snap(float degrees)
    {
        // Expects degrees from 0 up to 360; the fraction is cut off before rounding.
        var z = (int)degrees;
        // Rounds to the nearest sector: 67 leaves 22 and stays in sector 1, type 2, while 68
        // leaves 23 and moves to sector 2, type 3.
        var sector = z % 45 > 22 ? z / 45 + 1 : z / 45;
        // From 338 degrees on the sector is 8, a full turn, which is type 1 again. The sector is
        // returned as 8 so that TurnTo aims at 360 degrees, close to where the dial stands.
        return (sector, sector == 8 ? 1 : sector + 1);
    }

    /// <summary>The signed angle in degrees from one direction to another about the dial's centre.</summary>
    public static float AngleBetween(Vector2 from, Vector2 to)
    {
        var (u, v) = (Direction(from), Direction(to));
        var lengths = u.Length() * v.Length();
        // A point on the centre has no direction and gives 0. The clamp keeps rounding from
        // pushing the cosine outside the range of Acos, which would yield NaN.
        var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1, 1)) * 57.29578f;
        // Counter-clockwise is positive: from (1, 0) to (0, 1) is 90, the reverse is -90. Both
        // products are tested because one can be zero, as from (0.6, 0.8) to (0.6, -0.8).
        return (u.X - v.X) * (u.Y + v.Y) < 0 || (u.X + v.X) * (u.Y - v.Y) > 0 ? -angle : angle;
    }

    public void TurnTo(int sector)
    {
        var turn = new Vector3(0, 0, Sector * sector);
        Node.TweenLocalRotation(turn, ViewEquSelectLogic.TurnSeconds);
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Node.TweenLocalRotation(-turn, ViewEquSelectLogic.TurnSeconds);
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (draggingPlane is not null && pointer.WorldPoint(draggingPlane) is { } point)
            beginDragPosition = point;
        beginDragAngle = Node.LocalEulerAngles;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (draggingPlane is null || pointer.WorldPoint(draggingPlane) is not { } point)
            return;
        var centre = draggingPlane.Position;
        // Measured from the start of the drag, not from the last event, so rounding errors don't
        // add up.
        var angle = AngleBetween(new Vector2(beginDragPosition.X - centre.X, beginDragPosition.Y - centre.Y),
            new Vector2(point.X - centre.X, point.Y - centre.Y));
        // Stops a TurnTo still under way, which would otherwise go on changing the rotation
        // against the drag.
        Node.KillTweens();
        var turn = beginDragAngle with { Z = beginDragAngle.Z + angle };
        Node.LocalEulerAngles = turn;
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Node.LocalEulerAngles = -turn;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // Brings the angle into the range Snap expects: -30 becomes 330, which is sector 7, type
        // 8.
        var (sector, type) = Snap(((Node.LocalEulerAngles.Z % 360) + 360) % 360);
        TurnTo(sector);
        if (ViewEquSelectLogic.instance.Live() is { } view)
        {
            // Keeps the view in step with the dial, so that a tap on this type opens the lab
            // instead of turning the dial.
            view.currentEquType = type;
            view.ShowMiddle(type);
        }
    }

    protected override void OnCreate()
    {
        draggingPlane = Node.Parent;
        equTypeIcon = ViewEquSelectLogic.instance.Live()?.GetDataBind("image_icon_btn")?.Image;
    }

    private static Vector2 Direction(Vector2 value) => value.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(value);
}
