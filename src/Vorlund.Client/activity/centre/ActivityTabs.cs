namespace Vorlund.Client.Activities;

/// <summary>The tab list of a centre, given a new adapter each time the centre binds it.</summary>
internal static class ActivityTabs
{
    public static AListView Attach<T>(DataBind element) where T : ListViewAdapter, new()
    {
        var list = element.Inside<AListView>();
        list.GetComponent<T>()?.DestroyNow();
        list.Adapter = list.Node.AddComponent<T>();
        return list;
    }
}
