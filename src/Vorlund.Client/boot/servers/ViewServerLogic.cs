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
        foreach (var cell in Cells())
            cell.toggle_server.SetWithoutNotify(cell == chosen);
    }

    protected override void StartEnd()
    {
        var hasRecent = ShowRecent("serverName1") | ShowRecent("serverName2");
        this["recent_title"].SetActive(hasRecent);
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
        if (Cells().FirstOrDefault(cell => cell.Server?.Key == Settings.GetString("lastSelectServer")) is { } last)
            Choose(last);
    }
}

/// <summary>The servers on offer, by priority.</summary>
public sealed class ViewServerInfoAdapter : ItemsAdapter<ServerData>
{
    /// <summary>The key of the chosen server.</summary>
    public static string? serverID;

    protected override IEnumerable<ServerData> LoadItems() => ViewServerLogic.ServerListInfo.Values
        .Where(server => server.serviceId != ANetModulesDataAtlas.userInfo.tavId)
        .OrderByDescending(server => server.priority);
}

/// <summary>One server to choose, with the tag of its state.</summary>
public sealed class ViewServerCellMapper : ListViewCell
{
    public Toggle toggle_server => this["toggle_server"].Toggle;

    internal ServerData? Server { get; private set; }

    public override void FillData(object data, int cellIndex)
    {
        var server = Server = (ServerData)data;
        this["server_num"].SetText(server.Key);
        this["server_name"].SetText(server.name);
        this["tag_sign"].SetActive(server.record != 0);
        this["tag_close"].SetActive(server.state == ServerState.Closed);
        this["tag_new"].SetActive(server.state == ServerState.New);
        this["tag_maintain"].SetActive(server.state == ServerState.Maintenance);
        this["tag_busy"].SetActive(server.state == ServerState.Busy);
        this["tag_full"].SetActive(server.state is ServerState.Full or ServerState.Crowded);
        this["tag_prepare"].SetActive(server.state == ServerState.Preparing);
        this["server_name"].Text.Color =
            Theme.Color(server.state is ServerState.Closed or ServerState.Maintenance ? "faint" : "text");
        toggle_server.SetWithoutNotify(false);
        toggle_server.OnValueChanged.RemoveAll();
        toggle_server.OnValueChanged.Add(_ => GetComponentInParent<ViewServerLogic>()!.Choose(this));
    }
}
