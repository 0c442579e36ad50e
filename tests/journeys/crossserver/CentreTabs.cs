using Vorlund.Client.Activities;

namespace Vorlund.Journeys;

/// <summary>What the chosen tab of an activity centre shows.</summary>
internal static class CentreTabs
{
    /// <summary>The number on the red point of the tab framed as chosen, or nothing while it shows none.</summary>
    public static string? ChosenRedPoint(string centre)
    {
        var tab = AUIManager.FindDialog(centre)!.GetComponentsInChildren<MainActivitysTagListTileItem>()
            .Single(tab => tab.m_seleceImg!.ActiveInHierarchy);
        return tab.redHint!.ActiveInHierarchy ? tab.m_redHint_num!.Text : null;
    }
}
