namespace Vorlund.Client.Boot;

/// <summary>The servers on offer, by priority.</summary>
public sealed class ViewServerInfoAdapter : ItemsAdapter<ServerData>
{
    /// <summary>The key of the chosen server.</summary>
    public static string? serverID;

    protected override IEnumerable<ServerData> LoadItems() => ViewServerLogic.ServerListInfo.Values
        .Where(server => server.serviceId != ANetModulesDataAtlas.userInfo.tavId)
        .OrderByDescending(server => server.priority);
}
