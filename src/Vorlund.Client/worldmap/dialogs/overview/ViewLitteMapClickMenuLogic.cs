namespace Vorlund.Client.World;

/// <summary>The kinds of object that the menu of a tapped area has a row for.</summary>
public enum MenuObjectType
{
    empty_land = 0,
    world_crystal = 1,
    npc_city = 2,
    world_gold = 3,
    world_relic = 4,
}

/// <summary>An object of a tapped area: its name, already localized, its tile and its kind.</summary>
public sealed record MenuObjectInfo(string name, Vector2 coords, MenuObjectType type);

/// <summary>
/// The menu of a tapped area of the overview map: the alliances of its territory, ranked, each with a flight to its fortress,
/// and a row for each kind of object there, with a flight to it. Every flight closes the menu and the overview map.
/// </summary>
public sealed class ViewLitteMapClickMenuLogic : UIViewDataBind
{
    public const string DialogName = "smallMapClickMenu";

    /// <summary>How far a pointer lies from the top or the bottom of the menu, and how far the menu keeps from the edges.</summary>
    private const float ArrowInset = 96, ScreenMargin = 12;

    /// <summary>How far the pointers overlap the menu's border.</summary>
    private const float ArrowOverlap = 4;

    public List<LitteUnionManorTiled> unionManorTiledList = [];
    public List<MenuObjectInfo> menuObjectInfoList = [];
    public ListView listViewUnionInfo = null!;
    public Node alliancelistPanel = null!;

    /// <summary>The menu's frame, which is placed beside the tap.</summary>
    public Node root = null!;

    /// <summary>The pointers at the right and left of the top, and the left and right of the bottom, by index.</summary>
    public Node[] arrows = [];

    public Node? activeArrow;

    private (Vector2 Tap, Vector2 Offset)? placing;
    private Vector2 placedSize;

    public Node? getActiveArrow() => activeArrow;

    /// <summary>
    /// Shows the pointer of an index alone, on its edge of the frame, and gives its distance from the frame's top or bottom;
    /// 0 for an index without a pointer.
    /// </summary>
    public float SetArrow(int index)
    {
        activeArrow = null;
        var frame = root.Rect;
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = arrows[i];
            arrow.SetActive(i == index);
            if (i != index)
                continue;
            activeArrow = arrow;
            var (isRight, isTop) = (i is 0 or 3, i is 0 or 1);
            var x = isRight ? frame.Max.X + arrow.Size.X / 2 - ArrowOverlap : frame.Min.X - arrow.Size.X / 2 + ArrowOverlap;
            var y = isTop ? frame.Max.Y - ArrowInset : frame.Min.Y + ArrowInset;
            arrow.LocalPosition = new Vector3(x, y, 0);
        }
        return activeArrow is null ? 0 : ArrowInset;
    }

    /// <summary>
    /// Places the frame beside a tap, a screen point: to its left on the right half of the screen and to its right on the
    /// left half, reaching down from it on the upper half and up from it on the lower half, with the pointer at the tap.
    /// The frame stays on the screen; the pointer then slides along its edge to stay level with the tap.
    /// </summary>
    public void PlaceBeside(Vector2 tap, Vector2 offset)
    {
        placing = (tap, offset);
        Layout.Rebuild(Node);
        placedSize = root.Size;
        // The dialog covers the screen, centred, and may still be growing into place: its own units are the screen's.
        var (at, lowest, highest) = (tap - Screen.Center, -Screen.Center, Screen.Center);
        var size = root.Size;
        var isRight = tap.X > Screen.Width / 2;
        var isUpper = isRight ? tap.Y > Screen.Height / 2 : tap.Y >= Screen.Height / 2;
        var inset = SetArrow(isRight ? (isUpper ? 0 : 3) : (isUpper ? 1 : 2));
        var topLeft = at + new Vector2(isRight ? -size.X - offset.X : offset.X,
            isUpper ? inset + offset.Y : size.Y - inset - offset.Y);
        var half = size / 2;
        var (least, most) = (lowest + half + new Vector2(ScreenMargin), highest - half - new Vector2(ScreenMargin));
        var centre = Vector2.Clamp(topLeft + new Vector2(half.X, -half.Y), least, Vector2.Max(least, most));
        root.LocalPosition = new Vector3(centre - root.Rect.Center, 0);
        if (activeArrow is { } arrow)
        {
            var frame = root.Rect;
            var level = Math.Clamp(at.Y - root.LocalPosition.Y, frame.Min.Y + arrow.Size.Y / 2, frame.Max.Y - arrow.Size.Y / 2);
            arrow.LocalPosition = arrow.LocalPosition with { Y = level };
        }
    }

    /// <summary>The lists of the menu fill in the frames after it opens: the frame goes beside the tap again as it grows.</summary>
    protected override void OnLateUpdate()
    {
        if (placing is var (tap, offset) && root.Size != placedSize)
            PlaceBeside(tap, offset);
    }

    protected override void StartBegin()
    {
        root = Node.FindDescendant("panel") ?? Node;
        foreach (var arrow in arrows)
            arrow.SetParent(root);
    }

    public static void JumpTo(Vector2 tile)
    {
        AUIManager.CloseDialog(DialogName);
        if (AUIManager.FindDialog(ViewSmallMapLogic.DialogName) is { } overview)
            overview.CloseAndFlyTo(tile);
        else
            MapJump.FlyTo(tile);
    }

    public void fillMeunObjects()
    {
        if (unionManorTiledList.Count > 0)
            listViewUnionInfo.Adapter = listViewUnionInfo.Node.AddComponent(new ViewLitteMapClickMenuAdapter { unionManorTiledList = unionManorTiledList });
        alliancelistPanel.SetActive(unionManorTiledList.Count > 0);
        foreach (var type in Enum.GetValues<MenuObjectType>())
        {
            var row = this[$"object_{type}"];
            var entry = menuObjectInfoList.Find(info => info.type == type);
            row.SetActive(entry is not null);
            if (entry is null)
                continue;
            this[$"name_{type}"].SetText(entry.name);
            this[$"coords_{type}"].SetText($"X:{(int)entry.coords.X},Y:{(int)entry.coords.Y}");
            AGameTools.AddListener(this[$"go_{type}"].Button, () => JumpTo(entry.coords));
        }
    }
}
