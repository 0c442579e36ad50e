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
    private const string season_name_prefix = "seasonname";
    private const string season_name = "saiji_text1";

    public readonly List<ServerListInfo> m_seasonServers = [.. servers.OrderByDescending(server => server.id)];

    public string seasonName => ACommonDialogUtils.Fill(NameFormat, [season_name.ToI18NString()]);

    public int sameServerAccountNum => m_seasonServers.Sum(server => server.Roles.Count);

    /// <summary>A season newer than the texts goes by its number.</summary>
    private string NameFormat =>
        AGameTools.HasStringContent(season_name_prefix + season) ? (season_name_prefix + season).ToI18NString() : $"{{0}} {season}";
}
