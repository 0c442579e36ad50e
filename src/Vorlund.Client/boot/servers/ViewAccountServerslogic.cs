namespace Vorlund.Client.Boot;

/// <summary>All servers by season, with the account's role on each, or the offer to start one.</summary>
public sealed class ViewAccountServerslogic : UIViewDataBind
{
    public ListViewPro listpro = null!;

    protected override void StartEnd() => AccountWeb.Ask(
        AccountWeb.Localized(AppConfig.Key.HttpChangeServer, "logic", "HttpServerList", "countryId", "all", "group", 0),
        reply => this.Live()?.Show(JsonText.Read<List<ServerListInfo>>(reply) ?? []));

    private void Show(List<ServerListInfo> allServers)
    {
        var adapter = listpro.Node.GetOrAddComponent<ViewAccountServersListAdapter>();
        adapter.severs = [.. allServers.GroupBy(server => server.season, (season, servers) => new SeasonServers(season, servers))];
        listpro.OnItemExtendChange = (titles, index, isOpen) =>
        {
            titles[index].Require<ViewAccountManaSerListTitleMapper>().ShowOpen(isOpen);
            return true;
        };
        listpro.Adapter = adapter;
    }
}

/// <summary>Seasons, each with its servers below it.</summary>
public sealed class ViewAccountServersListAdapter : ListViewAdapter
{
    public List<SeasonServers> severs = [];

    public override int GetCount() => severs.Count;

    public override int GetChildCount(int mainIndex) => severs.ElementAtOrDefault(mainIndex)?.m_seasonServers.Count ?? 0;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ListViewCell>().FillData(severs[cellindex], cellindex);

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex) =>
        item.Require<ListViewCell>().FillData(severs[mainIndex].m_seasonServers[cellIndex], cellIndex);
}

/// <summary>The title of a season.</summary>
public sealed class ViewAccountManaSerListTitleMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var season = (SeasonServers)data;
        this["title_serverarea"].SetText(season.seasonName);
        this["title_num"].SetLocalized("number_role", season.sameServerAccountNum);
    }

    public void ShowOpen(bool isOpen)
    {
        this["arrow_close"].SetActive(isOpen);
        this["arrow_open"].SetActive(!isOpen);
    }
}
