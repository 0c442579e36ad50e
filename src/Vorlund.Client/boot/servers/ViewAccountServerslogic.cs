/*
 * Asks for the server list when the view starts, groups the reply by season and gives the seasons
 * to the list through an adapter. A reply that cannot be read shows as an empty list.
 */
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
        // Seasons keep the order in which they first appear in the reply.
        adapter.severs = [.. allServers.GroupBy(server => server.season, (season, servers) => new SeasonServers(season, servers))];
        listpro.OnItemExtendChange = (titles, index, isOpen) =>
        {
            titles[index].Require<ViewAccountManaSerListTitleMapper>().ShowOpen(isOpen);
            return true;
        };
        // Set last, once the adapter has its data.
        listpro.Adapter = adapter;
    }
}
