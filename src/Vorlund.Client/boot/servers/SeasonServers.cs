namespace Vorlund.Client.Boot;

/// <summary>One server on which the account can have a role.</summary>
public sealed class ServerListInfo
{
    public const string NoSeason = "0";

    public int id;
    public string season = NoSeason;
    public int serverId;
    public int serverIndex;
    public string serverName = "";

    internal List<AcconutInfo> Roles => ViewAccountManagementLogic.currentFBInfo.RolesOn(serverId);
}

/// <summary>The servers of one season, newest first.</summary>
public sealed class SeasonServers(string season, IEnumerable<ServerListInfo> servers)
{
    public readonly List<ServerListInfo> m_seasonServers = [.. servers.OrderByDescending(server => server.id)];

    public string seasonName => ACommonDialogUtils.Fill(
        $"seasonname{season}".ToI18NString(AGameTools.HasStringContent($"seasonname{season}") ? null : $"{{0}} {season}"),
            ["saiji_text1".ToI18NString()]);

    public int sameServerAccountNum => m_seasonServers.Sum(server => server.Roles.Count);
}
