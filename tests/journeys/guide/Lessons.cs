using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>
/// Follows whatever lesson is on screen as a player would, by taps alone: reads each talk to its end and closes it, taps what
/// the arrow points at, and closes the dialog that a lesson leaves open for the player to look at and close.
/// </summary>
internal static class Lessons
{
    /// <summary>How long a lesson may show nothing to tap before the dialog on top is taken for the one it waits on.</summary>
    private const double QuietSeconds = 3;

    private const int MostTaps = 60;

    private static readonly string[] Talks = ["generalTips_talk", "generalTips_talk_top", "generalTips_talk_enemy"];

    private static readonly string[] Closers = ["close", "btn_close", "btn_back", "Button_back"];

    private static BGuide Guide => BGuide.Instance;

    /// <summary>Whether a lesson runs or speaks, or a pointer of one is up.</summary>
    public static bool AreShown(GamePilot pilot) =>
        Guide.IsGuideRunning() || Guide.guideState == GuideState.completing
        || Guide.arrowGo.Live() is not null || Talks.Any(pilot.IsShown);

    /// <summary>
    /// Plays the lessons that are running or start within a moment, until none is shown, and gives the lessons that ended on
    /// the way, each reported to the server. Given a dialog, it stops once a lesson has led there and waits for the player.
    /// A dialog that a lesson waits on is handed to <paramref name="atRest"/>, by its name, before the player closes it, and
    /// the lesson that points is handed to <paramref name="pointing"/>, by its id, before the player taps where it points.
    /// </summary>
    public static List<string> Follow(
        GamePilot pilot, string? until = null, Action<string>? atRest = null, Action<string>? pointing = null)
    {
        var seen = Guide.happendList.ToHashSet();
        pilot.Run(1);
        var (taps, quiet) = (0, 0.0);
        while (AreShown(pilot))
        {
            if (taps > MostTaps)
                Assert.Fail($"The lessons took more than {MostTaps} taps; {Describe(pilot)}.");

            var pointer = Guide.arrowGo.Live() is not null;
            var talk = Talks.FirstOrDefault(pilot.IsShown);
            if (until is not null && talk is null && !pointer && pilot.IsShown(until))
                break;

            if (talk is not null)
            {
                pilot.WaitUntil(
                    () => !pilot.IsShown(talk) || pilot.Find("confirm_close").GetComponent<Button>()!.Enabled, "the words to be typed out");
                if (pilot.IsShown(talk))
                    pilot.Tap("confirm_close");
                quiet = 0;
            }
            else if (pointer && Guide.guideMask.Live()?.eventArea is { } hole)
            {
                LessonTalk.AssertStandsClear(pilot);
                pointing?.Invoke(Guide.activeGuide?.id ?? "");
                var point = Elements.ScreenRect(hole).Center - Screen.Center;
                pilot.TapAt(point.X, point.Y);
                quiet = 0;
            }
            else if (quiet >= QuietSeconds && AUIManager.GetCurrentDialog() is { dialogName: not DialogNames.HUD } dialog)
            {
                // The lesson shows a dialog and waits for it to close: the player uses it, or only looks, and closes it.
                atRest?.Invoke(dialog.dialogName);
                if (AUIManager.GetCurrentDialog() != dialog)
                {
                    taps++;
                    pilot.Run(1);
                    continue;
                }

                var close = Closers.Select(name => $"{dialog.dialogName}/{name}").FirstOrDefault(pilot.Has)
                    ?? throw new InvalidOperationException($"The lesson's {dialog.dialogName} has no close button; {Describe(pilot)}.");
                pilot.Tap(close);
                if (AUIManager.GetCurrentDialog() == dialog)
                    Assert.Fail($"The lesson's {dialog.dialogName} would not close; {Describe(pilot)}.");
                quiet = 0;
            }
            else
            {
                pilot.Run(0.5);
                quiet += 0.5;
                if (quiet > 60)
                    Assert.Fail($"The lesson stood still for a minute; {Describe(pilot)}.");
                continue;
            }

            taps++;
            pilot.Run(1);
        }

        // What a lesson opened and left behind is closed by the player once it is over.
        if (until is null && taps > 0)
            pilot.BackToMainScreen();
        pilot.Settle();
        var ended = Guide.happendList.Where(guide => !seen.Contains(guide)).ToList();
        foreach (var guide in ended)
            pilot.WaitUntil(() => pilot.OnServer(player => player.Profile().SeenGuides.Contains(guide)), $"{guide} to be reported");
        return ended;
    }

    private static string Describe(GamePilot pilot) =>
        $"lesson {Guide.activeGuide?.id} in {Guide.guideState} at {Guide.guideStep}, dialogs "
        + string.Join(", ", AUIManager.openedDialogs.Keys);
}
