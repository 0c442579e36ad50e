using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The banners at the heads of the activity centres' panels.</summary>
public sealed class BannerJourneys
{
    /// <summary>
    /// A panel's banner filled its whole head card, so that the war's rules and the crystals' counts ran over the picture's
    /// crystals, with nothing to set them off. The picture is a strip behind the panel's title, whose words are outlined for
    /// it, and every other word stands clear of it, in every panel of every centre the veteran has: a description of several
    /// lines too, outlined or not.
    /// </summary>
    [Theory]
    [InlineData(ActivityEntry.Main)]
    [InlineData(ActivityEntry.Operations)]
    [InlineData(ActivityEntry.NewPlayer)]
    [InlineData(ActivityEntry.Festival)]
    [InlineData(ActivityEntry.CrossServer)]
    public void OnlyATitlesOutlinedLinesStandOnAPanelsBanner(int entry)
    {
        using var pilot = GamePilot.Start("veteran");
        ViewMainActivityCenterLogic.OpenEntry(entry);
        var centre = pilot.Wait(ViewMainActivityCenterLogic.ViewOf(entry)).Node;
        var tabs = activityInfo.GetActivitySummaryInfoList_ByHudIndex(entry);
        Assert.NotEmpty(tabs);

        var banners = 0;
        var faults = new List<string>();
        foreach (var (tab, index) in tabs.Select((tab, index) => (tab, index)))
        {
            // The main centres' tabs are drawn as they scroll into sight; the operations centre's few all show.
            ViewMainActivityCenterLogic.instance.Live()?.alistView?.GotoIndex(index, 0);
            pilot.Settle();
            pilot.Tap("text:" + AGameTools.GetStringContentFormat(tab.name));
            pilot.Run(1);
            foreach (var banner in centre.GetComponentsInChildren<Image>()
                         .Where(image => image.Node.ActiveInHierarchy && image.Sprite?.Name.Contains("banner") == true))
            {
                banners++;
                // A button's words stand on its own face.
                var over = centre.GetComponentsInChildren<Label>()
                    .Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0
                        && (label.Outline == Color.Clear || label.Lines.Count > 1))
                    .Where(label => label.GetComponentInParent<Button>() is null)
                    .Where(label => Elements.ScreenRect(label.Node).Overlaps(Elements.ScreenRect(banner.Node)))
                    .Select(label => $"\"{label.Text}\" at {Elements.ScreenRect(label.Node)}").ToList();
                if (over.Count > 0)
                    faults.Add($"In {tab.name} the banner at {Elements.ScreenRect(banner.Node)} lies under {string.Join(", ", over)}.");
            }
        }
        Assert.True(banners > 0, "no panel showed a banner");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
