namespace Vorlund.Client.World;

// Where card and buttons stand: the buttons on a ring around the tapped object, the card beyond the ring.
public sealed partial class ViewWorldObjectLogic
{
    /// <summary>From the edge of the object's footprint to the middle of a button on the ring.</summary>
    private const float RingClearance = 70;

    private const float CardGap = 24;

    /// <summary>Seconds in which the map slides a place at a side of the screen to where its ring has room around it.</summary>
    private const float SlideSeconds = 0.25f;

    /// <summary>Frames in which the ring is laid out again once the map has come to rest, as the popup follows the place.</summary>
    private const int FramesAfterSlide = 2;

    /// <summary>The least ring, for a small tile when the map is zoomed out: it still keeps clear of the tile's frame.</summary>
    private static readonly Vector2 SmallestRing = new(200, 150);

    private Ring ring = new([], Vector2.Zero, Vector2.Zero, Vector2.Zero);

    /// <summary>Whether the first layout has looked for room beside the place, which the map slides to make once at most.</summary>
    private bool hasLookedForRoom;

    /// <summary>While the map slides, and a few frames after, the ring is laid out afresh each frame.</summary>
    private int layoutFramesLeft;

    /// <summary>The card's height when the ring was last laid out.</summary>
    private float laidOutCardHeight;

    /// <summary>
    /// Whether the ring is to be laid out this frame: while the popup opens, while the map slides under it, and when the card
    /// has grown or shrunk since, as a row that a reply or a countdown fills comes or goes: the card grows from its foot, and
    /// reached over the march rows at the head that it had been placed below.
    /// </summary>
    private bool TakeLayoutFrame()
    {
        var isLaidOut = isOpening || layoutFramesLeft > 0 || MathF.Abs(card.Height - laidOutCardHeight) > 0.5f;
        if (layoutFramesLeft > 0 && !Tweens.IsTweening(CameraGestureEvent.Instance.Node))
            layoutFramesLeft--;
        return isLaidOut;
    }

    /// <summary>Measures the object on the screen, and makes the ring of buttons around its footprint.</summary>
    private void ArrangeRing()
    {
        var (middle, half) = MeasureFootprint();
        var buttons = btnGroupBg.Children.FirstOrDefault(group => group.Active)?.Children.ToList() ?? [];
        ring = new Ring(buttons, middle, half, Vector2.Max(half + new Vector2(RingClearance), SmallestRing));
        var widest = (Screen.Size.X - 2 * ViewHUDLogic.SideWidth - ring.ButtonSize.X) / 2;
        while (ring.Radii.X < widest && ring.AnyTouch())
            ring = ring with { Radii = ring.Radii * 1.06f };

        // A large object's ring is no wider than the room between the side buttons, and overlaps the picture's sides instead.
        if (ring.Radii.X > widest)
            ring = ring with { Radii = new Vector2(widest, ring.Radii.Y) };
    }

    /// <summary>The middle of the object's footprint, from where the popup stands, and the footprint's half-extents, in UI units.</summary>
    private (Vector2 Middle, Vector2 Half) MeasureFootprint()
    {
        var area = currentWorldObject.linkedTile is null ? Vector2.One : currentWorldObject.GetArea();
        var middle = ObjectMiddle();
        var centre = AGameTools.WorldToUI(middle);
        var across = AGameTools.WorldToUI(middle + new Vector3(area.X * MapTool.TileSize.X / 2, 0, 0)) - centre;
        var down = AGameTools.WorldToUI(middle - new Vector3(0, area.Y * MapTool.TileSize.Y / 2, 0)) - centre;
        return ((centre - Node.Position).AsVector2(), new Vector2(MathF.Abs(across.X), MathF.Abs(down.Y)));
    }

    /// <summary>
    /// The model stands in the middle of its footprint; a bare tile's middle is half its height below its top corner. A march's
    /// troops are a widget among the map's labels, placed in UI units, so its middle is where the march has come to.
    /// </summary>
    private Vector3 ObjectMiddle() => currentWorldObject is WorldExpeditionLine march ? march.currentPosition.SetZ(0)
        : currentWorldObject.linkedTransform.Live()?.Position.SetZ(0)
            ?? new Vector3(MapTool.Tile2World(Tile), 0) - new Vector3(0, MapTool.TileSize.Y / 2, 0);

    /// <summary>
    /// Puts the ring around the object, and the card beyond the ring and the object's picture: above, or below where the bars
    /// at the head, or the march rows below them, leave no room above. Near an edge of the screen the ring moves in no further
    /// than it takes to keep clear of the buttons down the sides, the bars at the foot and the march rows below the head, and the
    /// card no further than the side buttons need; where the sides move it, the map then slides the place back into it.
    /// </summary>
    private void PlaceAroundObject()
    {
        laidOutCardHeight = card.Height;
        ArrangeRing();
        var origin = Node.Position.AsVector2();
        var size = ring.ButtonSize;
        var points = ring.Points();
        var (low, high) = Bounds();
        var (left, right) = (-Screen.Size.X / 2 + ViewHUDLogic.SideWidth, Screen.Size.X / 2 - ViewHUDLogic.SideWidth);
        var (foot, head) = (ViewHUDLogic.FootHeight - Screen.Size.Y / 2, Screen.Size.Y / 2 - ViewHUDLogic.HeadHeight);
        var (from, to) = (origin + low, origin + high);
        var shiftX = right - left < to.X - from.X ? -(from.X + to.X) / 2 : Math.Max(0, left - from.X) - Math.Max(0, to.X - right);
        SlideIntoRoom(shiftX);

        // Nor do the buttons lie over the event bars and march rows across the top of the map where the ring reaches under them.
        var top = Math.Min(head, ViewHUDLogic.Instance?.BottomOfTopBand(from.X + shiftX, to.X + shiftX) - CardGap ?? head);
        var shift = new Vector2(shiftX, foot > from.Y ? foot - from.Y : Math.Min(0, top - to.Y));
        var above = MathF.Max(ring.Middle.Y + ring.Half.X, high.Y + shift.Y) + CardGap;
        var below = MathF.Min(ring.Middle.Y - ring.Half.Y, low.Y + shift.Y) - CardGap - card.Height;
        var reach = Math.Max(0, Screen.Size.X / 2 - ViewHUDLogic.SideWidth - card.Width / 2);
        var cardX = Math.Clamp(origin.X + ring.Middle.X, -reach, reach);

        // Above the object the card also keeps clear of the event bars and march rows across the top of the map where they reach
        // over it, so that it hides no march while it is open: it goes below the object instead, where there is room, and below
        // the rows too where the object stands beside them, level with them.
        var band = ViewHUDLogic.Instance?.BottomOfTopBand(cardX - card.Width / 2, cardX + card.Width / 2) - CardGap;
        var under = Math.Max(Math.Min(head, band ?? head), foot + card.Height);
        var cardBottom = origin.Y + above + card.Height <= under ? above
            : origin.Y + below >= foot ? Math.Min(below, under - origin.Y - card.Height)
            : under - origin.Y - card.Height;
        cardX = KeepCardOffTheEntrance(cardX, origin.Y + cardBottom, -reach);

        // A card that fits neither above nor below stands under the head and the march rows below it, and the ring sinks below it as far as the bars at the
        // foot allow, so that its upper buttons do not lie over the card's rows. Where even that leaves too little room, the
        // ring is flattened by what is missing, unless its buttons would then touch.
        if (cardBottom < above && cardBottom > below)
        {
            var missing = high.Y - low.Y - (cardBottom - CardGap - (foot - origin.Y));
            var centres = high.Y - low.Y - size.Y;
            var flat = ring with { Radii = ring.Radii * new Vector2(1, 1 - missing / Math.Max(centres, 1)) };
            if (missing > 0 && centres > missing && !flat.AnyTouch())
            {
                (ring, points) = (flat, flat.Points());
                (low, high) = Bounds();
                from = origin + low;
            }
            shift.Y = Math.Max(Math.Min(shift.Y, cardBottom - CardGap - high.Y), foot - from.Y);
        }

        btnGroupBg.Size = high - low;
        btnGroupBg.LocalPosition = new Vector3((low + high) / 2 + shift, 0);
        foreach (var (button, point) in ring.Buttons.Zip(points))
            button.LocalPosition = new Vector3(point + ring.Middle - (low + high) / 2, 0);

        card.LocalPosition = new Vector3(cardX - origin.X, cardBottom, 0);

        (Vector2 Low, Vector2 High) Bounds() => points.Count == 0
            ? (ring.Middle, ring.Middle)
            : (points.Aggregate(Vector2.Min) + ring.Middle - size / 2, points.Aggregate(Vector2.Max) + ring.Middle + size / 2);
    }

    /// <summary>
    /// A ring that would have to move off its place to keep clear of the buttons down the sides stays around it, and the map
    /// slides the place that far toward the middle instead, as the city scrolls a tapped building into view. Meanwhile the ring
    /// keeps its place on the screen and the place comes into it. A march is followed by the camera already.
    /// </summary>
    private void SlideIntoRoom(float shiftX)
    {
        if (hasLookedForRoom)
            return;
        hasLookedForRoom = true;
        if (MathF.Abs(shiftX) < 1 || currentWorldObject is WorldExpeditionLine || currentWorldObject.linkedTile is null)
            return;

        var middle = ObjectMiddle();
        var uiPerWorldUnit = (AGameTools.WorldToUI(middle + Vector3.UnitX) - AGameTools.WorldToUI(middle)).X;
        if (uiPerWorldUnit <= 0)
            return;
        CameraGestureEvent.Instance.Slide(new Vector3(-shiftX / uiPerWorldUnit, 0, 0), SlideSeconds);
        layoutFramesLeft = FramesAfterSlide;
    }

    /// <summary>
    /// The card moves left of the cross-server entrance in the column on the right where it would reach over it, as far as the
    /// buttons on the left allow: the entrance is wider than the buttons down the side, and the card covered its countdown.
    /// </summary>
    private float KeepCardOffTheEntrance(float cardX, float cardBottom, float leftmost)
    {
        if (ViewHUDLogic.Instance?.EntranceRect?.Inflate(CardGap / 2) is not { } entrance)
            return cardX;
        var covers = new Rect(cardX - card.Width / 2, cardBottom, card.Width, card.Height);
        return covers.Overlaps(entrance) ? Math.Max(leftmost, entrance.Left - card.Width / 2) : cardX;
    }

    /// <summary>The buttons, and the ellipse around the object on which they stand.</summary>
    private sealed record Ring(List<Node> Buttons, Vector2 Middle, Vector2 Half, Vector2 Radii)
    {
        public Vector2 ButtonSize => Buttons.Count == 0 ? Vector2.Zero : Buttons[0].Size;

        /// <summary>
        /// Each button's middle, from the object's. The buttons go clockwise from the left, evenly: one stands below, three at
        /// the upper corners and below, four on the diagonals; two stand at the lower corners, which leaves the ring narrow
        /// enough for a large object. The row lists the modules from its last child.
        /// </summary>
        public List<Vector2> Points()
        {
            var count = Buttons.Count;
            var first = count == 2 ? -135 : 90 + 180f / count;
            var step = count == 2 ? 90 : -360f / count;
            return
            [
                .. Enumerable.Range(0, count)
                    .Select(i => (first + step * (count - 1 - i)) * MathF.PI / 180)
                    .Select(angle => new Vector2(Radii.X * MathF.Cos(angle), Radii.Y * MathF.Sin(angle))),
            ];
        }

        public bool AnyTouch()
        {
            var points = Points();
            return points.SelectMany((one, i) => points.Skip(i + 1).Select(other => (one, other))).Any(pair =>
                MathF.Abs(pair.one.X - pair.other.X) < ButtonSize.X && MathF.Abs(pair.one.Y - pair.other.Y) < ButtonSize.Y);
        }
    }
}
