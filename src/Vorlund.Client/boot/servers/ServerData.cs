namespace Vorlund.Client.Boot;

/// <summary>How a game server is doing. It only changes what is shown: any server may be chosen.</summary>
public enum ServerState { Closed, New, Maintenance, Open, Busy, Full, Crowded, Preparing }

/// <summary>One game server of the server list.</summary>
public sealed class ServerData
{
    /// <summary>The icon of the server's banner.</summary>
    public string language = "";
    public string name = "";
    public string nationLeaderName = "";

    /// <summary>The ruling alliance; empty when there is none.</summary>
    public string nationName = "";
    public int priority;

    /// <summary>1 for the player's own server.</summary>
    public int record;
    public BuildingTimer? saveTimer;
    public int serviceId;
    public ServerState state;
    public string tips = "";
    public string serverIcon = "";
    public int x, y;

    internal Vector2 Position => new(x, y);
    internal string Key => $"{serviceId}";
    internal string TimerName => $"SERVERID{serviceId}";
}
