namespace Vorlund.Client.Activities;

/// <summary>The tab list of a centre, given a new adapter each time the centre binds it, and the keys that every centre binds.</summary>
internal static class ActivityTabs
{
    public const string PanelsKey = "Panel_shop", TabsKey = "achieve_list";

    public static AListView Attach<T>(DataBind element) where T : ListViewAdapter, new()
    {
        var list = element.Inside<AListView>();
        list.GetComponent<T>()?.DestroyNow();
        list.Adapter = list.Node.AddComponent<T>();
        return list;
    }

    /// <summary>A centre starts with no building selected, and with the tab list of its template.</summary>
    public static AListView? Begin(DataBindView centre)
    {
        ANetModulesDataAtlas.currentBuilding = null;
        return centre.GetDataBind(TabsKey)?.Inside<AListView>();
    }

    /// <summary>
    /// Binds the host of a centre's panels and its tab list, with a new adapter of <typeparamref name="T"/>; false for another key.
    /// </summary>
    public static bool Bind<T>(DataBind element, Action<Node> panels, Action<ScrollView, AListView> tabs) where T : ListViewAdapter, new()
    {
        switch (element.key)
        {
            case PanelsKey:
                panels(element.Node);
                return true;
            case TabsKey:
                tabs(element.Inside<ScrollView>(), Attach<T>(element));
                return true;
            default:
                return false;
        }
    }
}
