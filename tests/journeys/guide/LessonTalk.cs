namespace Vorlund.Journeys;

/// <summary>Where the words of a lesson stand beside what its mask shows.</summary>
internal static class LessonTalk
{
    /// <summary>The room that the words keep from the screen's edge when they are moved in from it.</summary>
    private const float Margin = 48;

    private const float Slack = 1;

    private static BGuide Guide => BGuide.Instance;

    /// <summary>
    /// The words that a lesson shows beside its mask lie whole on the screen, clear of the mask's hole, of the element to tap
    /// and of the arrow as it bobs, and straight above or below the middle of the hole at the offset that the lesson's row gives
    /// them, but for an edge of the screen that they would have crossed, which they then keep the margin from.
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

        if (Environment.GetEnvironmentVariable("VORLUND_SHOTS") is { Length: > 0 } folder)
        {
            var name = pointed?.Name ?? FormattableString.Invariant($"{hole.Center.X:0}_{hole.Center.Y:0}");
            pilot.Shot(Path.Combine(folder, $"talk_{Guide.activeGuide?.id ?? "lesson"}_{name}.png"));
        }

        var room = Screen.Rect.Inflate(-Margin);
        var place = Elements.ScreenRect(bubble).Center - hole.Center;
        if (!Touches(words.Left, room.Left) && !Touches(words.Right, room.Right))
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
