namespace Vorlund.Client.Guides;

/// <summary>The talk bubble that explains the step which the mask points at.</summary>
public sealed class GuideMaskDialog : Component
{
    /// <summary>The room kept between the panel and the screen's edge: the page's margin.</summary>
    private const float ScreenMargin = 48;

    /// <summary>The room kept between the panel and the hole, arrow and halo that it would have covered.</summary>
    private const float ClearOfMarks = 16;

    /// <summary>How far in from each edge the panel keeps beside the main screen's side buttons: past them and their captions.</summary>
    private const float ColumnsInset = ViewHUDLogic.SideWidth + 12;

    public Node dialogPanel = null!;
    public Image headIcon = null!;
    public Label talkerName = null!;
    public RtlText content = null!;

    /// <summary>The guides' speakers by the head that they show: the talk names the face beside it.</summary>
    private static readonly Dictionary<string, string> Speakers = new()
    {
        ["nv"] = "guide_name_mishuguan",
        ["boy3"] = "guide_name_fuguan",
        ["talkman_girl"] = "guide_name_kali",
    };

    /// <summary>
    /// Shows the text beside the head, and the name of the head's speaker: the captain's face stood under the secretary's name,
    /// which the template gives. A head of no known speaker keeps that name.
    /// </summary>
    public void Show(string? iconId, string text)
    {
        dialogPanel.Active = true;
        content.Text = text;
        if (string.IsNullOrEmpty(iconId))
            return;
        headIcon.setSprite(iconId);
        if (Speakers.TryGetValue(iconId, out var speaker))
            talkerName.Text = AGameTools.GetStringContentFormat(speaker);
    }

    public void OnOpenComplete() => ADebug.Log("mask dialog open complete!");

    /// <summary>
    /// Moves the bubble in from an edge of the screen that its panel would cross, so that the panel keeps the page's margin
    /// there, and off what its parent shows: the hole of a mask, with the arrow and the halo on it. A panel over them goes
    /// just past them on the side that its middle is on, or on the other side when that one has no room on the screen. Beside
    /// the buttons down the main screen's sides the panel narrows to the room between them: as wide as the page, the words
    /// over a building's bubble hid Idle and Events at the top of the city.
    /// </summary>
    public void StandClear()
    {
        Layout.Flush();
        var room = AUIManager.instance.uiRoot.WorldRect.Inflate(-ScreenMargin);
        Place(room);
        if (BetweenTheColumns(room) is not { } between)
            return;
        dialogPanel.Width = between.Width;
        Layout.Flush();
        Place(between);
    }

    private void Place(Rect room)
    {
        MoveInto(room);
        if (Node.Parent is not { } parent)
            return;

        var marked = parent.Children.Where(child => child != Node).SelectMany(child => child.SelfAndDescendants(includeInactive: false))
            .Aggregate(parent.WorldRect, (all, node) => all.Union(node.WorldRect));
        var drawn = dialogPanel.WorldRect;
        if (!drawn.Overlaps(marked))
            return;

        var (below, above) = (marked.Bottom - ClearOfMarks - drawn.Top, marked.Top + ClearOfMarks - drawn.Bottom);
        var (fitsBelow, fitsAbove) = (drawn.Bottom + below >= room.Bottom, drawn.Top + above <= room.Top);
        var goesBelow = drawn.Center.Y <= marked.Center.Y ? fitsBelow || !fitsAbove : fitsBelow && !fitsAbove;
        Node.Position += new Vector3(0, goesBelow ? below : above, 0);
        MoveInto(room);
    }

    /// <summary>
    /// The room between the main screen's side columns, when the panel lies over one of their buttons or its caption; else
    /// none. The buttons of the head's bars are left out: the bars run across the whole screen, and no narrowing clears them.
    /// </summary>
    private Rect? BetweenTheColumns(Rect room)
    {
        if (ViewHUDLogic.Instance.Live() is not { } hud || !hud.Node.ActiveInHierarchy)
            return null;
        var screen = AUIManager.instance.uiRoot.WorldRect;
        var between = Rect.FromMinMax(
            new Vector2(screen.Left + ColumnsInset, room.Bottom), new Vector2(screen.Right - ColumnsInset, room.Top));
        var drawn = dialogPanel.WorldRect;
        var belowTheHead = screen.Top - ViewHUDLogic.HeadHeight;
        bool IsCovered(Button button) => button.Node.ActiveInHierarchy && button.Node.Layer != Layers.UIHide
            && ShownWithCaption(button.Node) is var rect && rect.Overlaps(screen) && rect.Overlaps(drawn) && rect.Bottom < belowTheHead
            && (rect.Left < between.Left || rect.Right > between.Right);
        return drawn.Width > between.Width && hud.GetComponentsInChildren<Button>().Exists(IsCovered) ? between : null;
    }

    private static Rect ShownWithCaption(Node button) => button.GetComponentsInChildren<Label>()
        .Where(label => label.Node.ActiveInHierarchy)
        .Aggregate(button.WorldRect, (all, label) => all.Union(label.Node.WorldRect));

    private void MoveInto(Rect room)
    {
        var drawn = dialogPanel.WorldRect;
        var shift = new Vector2(
            Into(drawn.Left, drawn.Right, room.Left, room.Right), Into(drawn.Bottom, drawn.Top, room.Bottom, room.Top));
        if (shift != Vector2.Zero)
            Node.Position += shift.WithZ();
    }

    /// <summary>The distance that moves a span from low to high inside the room from lowest to highest.</summary>
    private static float Into(float low, float high, float lowest, float highest) =>
        high - low > highest - lowest ? (lowest + highest - low - high) / 2
        : low < lowest ? lowest - low
        : high > highest ? highest - high
        : 0;
}
