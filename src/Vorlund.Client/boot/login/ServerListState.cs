namespace Vorlund.Client.Boot;

/// <summary>The values of "state" in the login reply's "server_list".</summary>
internal static class ServerListState
{
    public const string Open = "1";
    public const string Maintenance = "2";
    public const string WarLanding = "3";
}
