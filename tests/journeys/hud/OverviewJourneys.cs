/*
 * Opens the overview in a "new" game and checks the section titles found under its member list.
 */
namespace Vorlund.Journeys;

public sealed class OverviewJourneys
{
    [Fact]
    public void TheOverviewTitlesOnlyTheQueuesThatTheCityHas()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Tap("openbtn");
        pilot.Run(1);

        var titles = pilot.Find("member_list").GetComponentsInChildren<ViewCoreListCellTitleLogic>()
            .Select(title => title["class_name"].Text.Text).ToList();

        // Requiring one title first keeps an empty list from passing the two absence checks.
        Assert.Contains("Construction", titles);
        Assert.DoesNotContain("Research", titles);
        Assert.DoesNotContain("Materials", titles);
    }
}
