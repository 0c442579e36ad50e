namespace Vorlund.Client.Commander;

/// <summary>The research dialog: one tree of techs, chosen by the dialog's tab.</summary>
public sealed class ViewResearchTechLogic : UIViewDataBind
{
    public static ViewResearchTechLogic? instance;

    public static void RefreashDialog() => instance.Live()?.RefreshDataBind();

    protected override void StartBegin()
    {
        instance = this;
        WhenDestroyed(() => ViewResearchTechList.tabIndex = -1);
    }

    /// <summary>The titles wait for the tree, which says the tab once it is shown.</summary>
    protected override void Bind(DataBind element)
    {
        var tab = ViewResearchTechList.tabIndex;
        if (tab == -1 || element.key is not ("title" or "bottom_text"))
            return;
        element.SetLocalized(element.key == "title" ? $"scienceTitle_{tab}" : $"researchTechView_bottomtext_{tab}");
    }
}
