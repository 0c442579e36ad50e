namespace Vorlund.Journeys;

/// <summary>Where the words of a lesson stand beside what its mask shows.</summary>
internal static class LessonTalk
{
    /// <summary>The room that the words keep from the screen's edge when they are moved in from it.</summary>
    private const float Margin = 48;

    private const float Slack = 1;

    /// <summary>How far in from each edge the words keep beside the buttons down the main screen's sides.</summary>
    private const float ColumnsInset = ViewHUDLogic.SideWidth + 12;

    private static BGuide Guide => BGuide.Instance;

    /// <summary>
    /// The words that a lesson shows beside its mask lie whole on the screen, clear of the mask's hole, of the element to tap,
    /// of the arrow as it bobs and of the buttons down the main screen's sides, and straight above or below the middle of the
    /// hole at the offset that the lesson's row gives them, but for an edge of the screen that they would have crossed, which
    /// they then keep the margin from, or the columns of the main screen's side buttons, between which they then stand.
    /// </summary>
    public static void AssertStandsClear(GamePilot pilot, Node? pointed = null)
    {
        if (Guide.maskDialog.Live() is not { } bubble || Guide.guideMask.Live() is not { } mask)
            return;

        var talk = bubble.Require<GuideMaskDialog>();
        var words = Elements.ScreenRect(talk.dialogPanel);
        var hole = Elements.ScreenRect(mask.eventArea);
        var said = $"The words \"{talk.content.Text}\" at {words}";
        Assert.True(Screen.Rect.Contains(words.Min) && Screen.Rect.Contains(words.Max - Vector2.One), $"{said} leave the screen.");
        Assert.False(words.Overlaps(hole), $"{said} cover the mask's hole at {hole}.");
        if (pointed is not null)
            Assert.False(words.Overlaps(Elements.ScreenRect(pointed)), $"{said} cover {pointed.Name} at {Elements.ScreenRect(pointed)}.");

        var arrow = ArrowReach(pilot);
        Assert.False(words.Overlaps(arrow), $"{said} cover the arrow, which bobs in {arrow}.");
        foreach (var (name, side) in SideButtons())
            Assert.False(words.Overlaps(side), $"{said} cover {name} beside them at {side}.");

        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { Length: > 0 } folder)
        {
            var name = pointed?.Name ?? FormattableString.Invariant($"{hole.Center.X:0}_{hole.Center.Y:0}");
            pilot.Shot(Path.Combine(folder, $"talk_{Guide.activeGuide?.id ?? "lesson"}_{name}.png"));
        }

        var room = Screen.Rect.Inflate(-Margin);
        var place = Elements.ScreenRect(bubble).Center - hole.Center;
        var (left, right) = (Screen.Rect.Left + ColumnsInset, Screen.Rect.Right - ColumnsInset);
        if (!Touches(words.Left, room.Left) && !Touches(words.Right, room.Right) && !Touches(words.Left, left) && !Touches(words.Right, right))
            Assert.True(Math.Abs(place.X) <= Slack, $"{said} stand {place.X} to the side of the hole's middle.");
        if (OffsetInRow(talk.content.Text) is { } offset && !Touches(words.Bottom, room.Bottom) && !Touches(words.Top, room.Top))
            Assert.True(Math.Abs(place.Y - offset) <= Slack, $"{said} stand {place.Y} above the hole's middle, not {offset}.");
    }

    /// <summary>The rectangle on the screen that the lesson's arrow covers as it bobs, over a second.</summary>
    public static Rect ArrowReach(GamePilot pilot)
    {
        var pointer = Guide.arrowGo!.FindDescendant("pointer")!;
        var arrow = Elements.ScreenRect(pointer);
        for (var i = 0; i < 10; i++)
        {
            pilot.Run(0.1);
            arrow = arrow.Union(Elements.ScreenRect(pointer));
        }
        return arrow;
    }

    private static bool Touches(float edge, float margin) => Math.Abs(edge - margin) <= Slack;

    /// <summary>
    /// The buttons down the main screen's sides that show, below its head, each with its caption, within the columns' width:
    /// where the words would lie over them they narrow to the room between the columns.
    /// </summary>
    private static IEnumerable<(string Name, Rect Rect)> SideButtons()
    {
        if (ViewHUDLogic.Instance.Live() is not { Node.ActiveInHierarchy: true } hud)
            yield break;
        foreach (var button in hud.GetComponentsInChildren<Button>())
        {
            if (!button.Node.ActiveInHierarchy || button.Node.Layer == Layers.UIHide)
                continue;
            var rect = button.GetComponentsInChildren<Label>().Where(label => label.Node.ActiveInHierarchy)
                .Aggregate(Elements.ScreenRect(button.Node), (all, label) => all.Union(Elements.ScreenRect(label.Node)));
            // A tip wider than its column, which reaches in over the city, is beside no room that the words could keep to.
            var inAColumn = rect.Right <= Screen.Rect.Left + ColumnsInset || rect.Left >= Screen.Rect.Right - ColumnsInset;
            if (inAColumn && rect.Overlaps(Screen.Rect) && rect.Bottom < Screen.Rect.Top - ViewHUDLogic.HeadHeight)
                yield return (button.Node.Name, rect);
        }
    }

    /// <summary>
    /// The offset that the running lesson's row gives the words shown: the number after their text in its step's arguments,
    /// written "0,N,-" when below. Null when no row of the lesson names them, as for the lessons that features start.
    /// </summary>
    private static int? OffsetInRow(string shown)
    {
        if (Guide.activeGuide?.moduleID is not [var step, ..])
            return null;
        var tokens = step.Split(',');
        var at = Array.FindIndex(tokens, token => token.StartsWith("guide_", StringComparison.Ordinal)
            && AGameTools.GetStringContentFormat(token) == shown);
        if (at < 0 || at + 1 >= tokens.Length)
            return null;
        return at + 3 < tokens.Length && tokens[at + 1] == "0" && tokens[at + 3] == "-"
            ? -int.Parse(tokens[at + 2], CultureInfo.InvariantCulture)
            : int.Parse(tokens[at + 1], CultureInfo.InvariantCulture);
    }
}
