/*
 * Opens the mail box of a new account and taps the two report buttons in turn on one pilot,
 * comparing the hints shown with the texts expected for each.
 */
namespace Vorlund.Journeys;

/// <summary>The report tab's two sub-lists, while they are empty, each say how their kind of report comes.</summary>
public sealed class EmptyReportListJourneys
{
    [Fact]
    public void TheEmptyMonsterAndScoutListsEachSayHowTheirReportsCome()
    {
        using var pilot = GamePilot.Start("new");
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        // The cast gives the collection expression its type, which foreach cannot infer by itself.
        foreach (var (button, hint, next) in (ReadOnlySpan<(string, string, string)>)[
            ("btn_openEnemyRpt", "No reports of monster fights yet.", "Send troops against rebels"),
            ("btn_openScourRpt", "No scout reports yet.", "Send a drone from the world map to scout a city")])
        {
            pilot.Tap(button);
            pilot.Wait("mailListView");
            // The button's name is the failure message, telling which of the two cases failed.
            Assert.True(pilot.Has("panel_text"), button);
            Assert.Equal(hint, pilot.Text("text_remind"));
            Assert.StartsWith(next, pilot.Text("text_remind_next"));
            // The next button is tapped from the mail box, so the list has to be closed first.
            pilot.BackTo("mail_view");
        }
    }
}
