namespace Vorlund.Client.Alliances;

/// <summary>
/// What a member can collect from the alliance, a tab for each: the income of its cities, its gifts, the tax of its lands
/// (once it has land at level 5) and the awards of the member's offices.
/// </summary>
public sealed class AllianceRewardView : UIViewDataBind
{
    public const string DialogName = "allianceRewardView";
    private const int LandLevel = 5;

    public static AllianceRewardView? instance;

    public Dialog thisDialog = null!;
    public Node m_landPanel = null!;

    /// <summary>The gifts' dialog runs it when it closes, so that the tabs' marks follow what was opened there.</summary>
    public Action? redPointRefresh;

    /// <summary>Each tab with the page that it shows.</summary>
    private static readonly (string Tab, string Page)[] Tabs =
        [("tab_city", "page_city"), ("tab_gift", "page_gift"), ("m_landPanel", "page_land"), ("tab_office", "page_office")];

    public static AllianceRewardView? Instance => instance.Live();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        thisDialog = Dialog;
        var union = UnionInfo.UserUnion;
        m_landPanel.SetActive(union.level >= LandLevel && union.UnionLandsCount > 0);
        foreach (var (tabName, pageName) in Tabs)
        {
            if (Node.FindDescendant(tabName)?.GetComponent<Toggle>() is not { } tab || Node.FindDescendant(pageName) is not { } page)
                continue;
            tab.OnValueChanged.Add(page.SetActive);
            page.SetActive(tab.IsOn);
        }
    }

    protected override void OnDisable()
    {
        ViewMyUnionLogic.Instance?.OnUnionRewardUpdate();
        base.OnDisable();
    }
}
