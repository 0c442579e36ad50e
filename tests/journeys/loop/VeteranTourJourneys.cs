using Vorlund.Client.Guides;

namespace Vorlund.Journeys;

/// <summary>
/// The veteran taps every button of the main screen and of its menu of more, and every button of the ring of each building in the
/// city. Each must open a screen or say something, and never that it is not available yet; backing out leaves the main screen.
/// </summary>
public sealed class VeteranTourJourneys
{
    private const string Ring = "modulesDialog", More = "HUD_more";

    /// <summary>The switch to the world, which the world's own journeys follow, and the strip that opens inside the main screen.</summary>
    private static readonly HashSet<string> Elsewhere = ["btn_world", "btn_city", "openbtn", "closebtn"];

    private static readonly HashSet<string> Standing = [DialogNames.HUD, "noticeScrollBar", "SpinnerSun"];

    [Fact]
    public void EveryButtonOfTheMainScreenAndOfEachBuildingsRingLeadsSomewhere()
    {
        using var pilot = GamePilot.Start("veteran");
        var faults = Tour(pilot);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        foreach (var (name, play) in VeteranDay.Steps)
        {
            if (Record.Exception(() => play(pilot)) is { } failure)
                Assert.Fail($"Could not {name}: {failure}");
        }
    }

    /// <summary>
    /// The newcomer after the first hour: fewer buildings, locked features that say why, and lessons that a tap may start or
    /// refuse, after which the back key must still close what the tap opened.
    /// </summary>
    [Fact]
    public void EveryButtonOfTheNewcomersMainScreenAndRingsLeadsSomewhereAfterTheFirstHour()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        CoreLoop.Play(pilot, CoreLoop.Steps);
        pilot.GoToCity();
        var faults = Tour(pilot);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Taps every button of the main screen, of its menu of more and of each building's ring; returns what did nothing.
    /// <paramref name="whileOpen"/> hears the number of each tap while what it opened is still open.
    /// </summary>
    internal static List<string> Tour(GamePilot pilot, Action<int>? whileOpen = null)
    {
        var faults = new List<string>();
        var taps = 0;

        // A tap must open a screen, change what the player holds, move the city to something, lead the way to a task, or take its
        // own button away.
        void Try(string what, Action tap, Node? button = null)
        {
            var (dialogs, wealth, city) = (OpenDialogs(), Holdings.Wealth, CityMapManager.myScrollRect!.Content.Position);
            tap();
            var acted = OpenDialogs().Except(dialogs).Any() || Holdings.Wealth != wealth || ASceneManager.isInWorld
                || CityMapManager.myScrollRect!.Content.Position != city || !TaskGuide.Instance.IsGuideStop()
                || button?.ActiveInHierarchy == false;
            if (!acted)
                faults.Add($"{what} does nothing.");
            whileOpen?.Invoke(taps++);
            BackToTheCity(pilot);
        }

        foreach (var button in Buttons(DialogNames.HUD))
        {
            if (button.Live() is { Node.ActiveInHierarchy: true } shown && !Elsewhere.Contains(shown.Node.Name))
                Try(Describe(shown.Node), () => pilot.Tap(shown.Node), shown.Node);
        }

        pilot.Tap("openbtn");
        pilot.WaitUntil(() => pilot.Has("closebtn") && !Tweens.IsSettling(pilot.Find("corePanel")), "the strip to open");
        pilot.Tap("closebtn");
        pilot.WaitUntil(() => pilot.Has("openbtn"), "the strip to close");
        // A tap beside the open strip closes it too.
        pilot.Tap("openbtn");
        pilot.WaitUntil(() => pilot.Has("closebtn") && !Tweens.IsSettling(pilot.Find("corePanel")), "the strip to open");
        pilot.TapAt(380, -300);
        pilot.WaitUntil(() => pilot.Has("openbtn"), "the strip to close");

        pilot.Tap("moreBtn");
        var entries = Buttons(More);
        BackToTheCity(pilot);
        foreach (var entry in entries.Select(entry => entry.Node.Name).Where(name => name != "close").Distinct())
        {
            Try($"More/{entry}", () =>
            {
                pilot.Tap("moreBtn");
                pilot.Wait(More);
                pilot.Tap($"{More}/{entry}");
            });
        }

        // The settings' own screens.
        foreach (var (row, dialog) in new[] { ("Privacy", "privacyView"), ("Official account", "officialAccountsView") })
        {
            pilot.Tap("moreBtn");
            pilot.Wait(More);
            pilot.Tap($"{More}/settings");
            pilot.Wait("gameSettingView");
            pilot.Tap($"text:{row}");
            pilot.Wait(dialog);
            BackToTheCity(pilot);
        }

        foreach (var kind in BuildingMgr.Instance.BuildingInfoDict.Values.Select(building => building.buildingID).Distinct().Order())
        {
            // A building without a ring opens its screen, or collects, at the tap.
            List<string> ring = [];
            Try(kind, () =>
            {
                pilot.TapBuilding(kind);
                ring = pilot.IsShown(Ring) ? pilot.RingLabels() : [];
            });
            foreach (var caption in ring)
            {
                // What one button did, as collecting, may take another away.
                pilot.TapBuilding(kind);
                if (!pilot.IsShown(Ring) || !pilot.RingLabels().Contains(caption))
                {
                    BackToTheCity(pilot);
                    continue;
                }

                Try($"{kind}/{caption}", () => pilot.TapRing(caption));
            }
        }

        return faults;
    }

    private static List<Button> Buttons(string dialog) =>
        AUIManager.FindDialog(dialog)!.GetComponentsInChildren<Button>().Where(button => button.Interactable).ToList();

    private static HashSet<string> OpenDialogs() =>
        [.. AUIManager.GetOpenedActivedDialog().Select(dialog => dialog.dialogName).Where(name => !Standing.Contains(name))];

    private static string Describe(Node node) => node.Name == "btn" ? $"{node.Parent?.Parent?.Name}/{node.Children.FirstOrDefault()?.Name}" : node.Name;

    /// <summary>Backs out of every dialog, and returns from the world when a button led there.</summary>
    private static void BackToTheCity(GamePilot pilot)
    {
        // The task bar's way to a task is a run of the guide, whose mask takes no tap but on what it points at, and the back
        // key only offers to quit the game: the run has shown where it leads, and is ended here.
        if (!TaskGuide.Instance.IsGuideStop())
            TaskGuide.Instance.StopTaskGuide();
        // The alliance leader's invitation to a merged server, which the merge's entries ask first, waits for an answer
        // that the back key does not give.
        if (Vorlund.Client.CrossServer.SeasonCombineController.Instance.HasLeaderChoice && pilot.IsShown("generalTips_yesORno"))
        {
            pilot.Tap("text:Refuse");
            pilot.WaitUntil(() => !Vorlund.Client.CrossServer.SeasonCombineController.Instance.HasLeaderChoice, "the answer");
        }
        pilot.BackToMainScreen();
        pilot.GoToCity();
    }
}
