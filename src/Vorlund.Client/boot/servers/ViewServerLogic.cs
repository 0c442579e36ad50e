/*
 * Lets the player mark one server and then enter it. StartEnd shows the recent servers and the
 * full list, and once the list is filled RestoreChoice marks the server used last. Choose keeps
 * the marked key in ViewServerInfoAdapter.serverID, where ListSelect finds it again. Both look
 * only at ServerListInfo, so that must be filled before the view opens.
 */
namespace Vorlund.Client.Boot;

/// <summary>Chooses the server to enter, from the two last entered and from the whole list.</summary>
public sealed class ViewServerLogic : UIViewDataBind
{
    public const string DialogName = "serverView";

    /// <summary>The servers of the last list that was fetched, by their id.</summary>
    public static Dictionary<string, ServerData> ServerListInfo = [];

    public ListView server_list = null!;
    public Node recents = null!;
    public Template recentCell = null!;

    public static void ListSelect()
    {
        // Also ends here when the chosen key is not in the last fetched list.
        if (ServerListInfo.GetValueOrDefault(ViewServerInfoAdapter.serverID ?? "") is not { } server)
        {
            AGameTools.ShowTip("server_choose_first");
            return;
        }

        LoginManager.RefreshServer(server.Key, server.name, server.serviceId, (int)server.state);
        AUIManager.CloseDialog(DialogName);
    }

    internal void Choose(ViewServerCellMapper chosen)
    {
        ViewServerInfoAdapter.serverID = chosen.Server?.Key;
        // Only the tapped cell stays on, even when the same server is both a recent one and in the
        // list. Setting without notice keeps this from calling Choose again.
        foreach (var cell in Cells())
            cell.toggle_server.SetWithoutNotify(cell == chosen);
    }

    protected override void StartEnd()
    {
        // The single | runs both calls; with || a first hit would leave the second recent server
        // out.
        var hasRecent = ShowRecent("serverName1") | ShowRecent("serverName2");
        this["recent_title"].SetActive(hasRecent);
        // Set before Show, so that the first filling already calls it.
        server_list.OnDataFillCompleted = RestoreChoice;
        server_list.Show<ViewServerInfoAdapter>();
    }

    private bool ShowRecent(string settingKey)
    {
        var server = ServerListInfo.GetValueOrDefault(Settings.GetString(settingKey));
        if (server is not null)
            recentCell.Instantiate(recents).Require<ViewServerCellMapper>().FillData(server, 0);
        return server is not null;
    }

    private IEnumerable<ViewServerCellMapper> Cells() => Node.GetComponentsInChildren<ViewServerCellMapper>();

    private void RestoreChoice()
    {
        // Takes the first match only; without one, no cell is marked.
        if (Cells().FirstOrDefault(cell => cell.Server?.Key == Settings.GetString("lastSelectServer")) is { } last)
            Choose(last);
    }
}
