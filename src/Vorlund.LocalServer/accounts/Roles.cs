using System.Globalization;
using System.Security.Cryptography;

namespace Vorlund.LocalServer;

/// <summary>Registration, the lists of servers and roles, and the change between them. All the servers share this one realm.</summary>
internal static class Roles
{
    private const string OwnRoles = "1";
    private const string AllCountries = "all";
    private const long ProtectionSeconds = 7 * TimeSpan.SecondsPerDay;

    private static readonly Listed[] Servers =
    [
        new(Realm.ServerId, Realm.ServerName, Season: 1, State: 3, 0, 0),
        new(2, "Amber Coast", Season: 1, State: 4, -260, 560, Ruler: "Amber Pact", Leader: "Sigrun"),
        new(3, "Cinder Vale", Season: 2, State: 1, 250, -560),
        new(4, "Frostmarch", Season: 2, State: 1, 900, 420),
        new(5, "Saltwind", Season: 2, State: 1, -950, -380),
        new(Realm.CrossServerId, "Starfall Rift", Season: 2, State: 1, -420, -820, IsCross: true),
    ];

    public static string ServerName(this Player role) => Servers.First(server => server.Id == role.ServerId()).Name;

    /// <summary>
    /// Whether the map of that server is this realm's: the player's own (asked for as 0), this realm's server and the cross
    /// server, where the players of every server meet. The other servers' maps are seen from afar (<see cref="FarMaps"/>).
    /// </summary>
    public static bool HasMapHere(int serverId) =>
        serverId == 0 || Array.Exists(Servers, server => server.Id == serverId && (server.Id == Realm.ServerId || server.IsCross));

    /// <summary>The name of a listed server whose map is seen here from afar, neither this realm's nor the cross server's.</summary>
    public static string? FarServerName(int serverId) =>
        Array.Find(Servers, server => server.Id == serverId && !HasMapHere(serverId))?.Name;

    /// <summary>The alliance that rules a server seen from afar and its leader, as its row of the list names them; empty for none.</summary>
    public static (string Alliance, string Leader) FarRuler(int serverId) =>
        Array.Find(Servers, server => server.Id == serverId && !HasMapHere(serverId)) is { } far ? (far.Ruler, far.Leader) : ("", "");

    /// <summary>How long the capital of a server seen from afar is safe from being taken, as its row of the list counts it down.</summary>
    public static RealmTimer FarProtection(Realm realm) => new("", 0, 0, realm.OpenedAt, realm.OpenedAt + ProtectionSeconds);

    public static bool OnCrossServer(this Player role) => Servers.First(server => server.Id == role.ServerId()).IsCross;

    [Web("/register", ConfigKey = "userServerReg")]
    private static object Register(WebCall call)
    {
        var (uname, password) = (call["uname"], call["password"]);
        if (uname == "" || password == "" || call.Realm.FindLogin(uname) is not null)
            return new { status = "-3", msg = "Account_already_exist" };

        call.Realm.Register(uname, password);
        return new { status = "1", content = new { uname, password } };
    }

    /// <summary>
    /// One list serves both the map of servers and the account's list by season, which asks for every country and offers a
    /// new role on each server without one. The cross server is on the map, but no server to start a role on: the players of
    /// every server meet there for its war, and a fresh role there would meet the tutorial on a map without its task bar or
    /// rebels near the base.
    /// </summary>
    [Web("HttpServerList")]
    private static object ListServers(WebCall call) => Servers.Where(server => IsListed(server, call)).Select(server => new
    {
        id = server.Id,
        serverId = server.Id,
        serverIndex = server.Id,
        serviceId = server.Id,
        serverName = server.Name,
        name = server.Name,
        season = server.Season.ToString(CultureInfo.InvariantCulture),
        state = server.State,
        priority = server.Id,
        record = server.Id == (Find(call, "uid")?.ServerId() ?? Realm.ServerId) ? 1 : 0,
        serverIcon = "building_CityCenter",
        language = "hud_world",
        nationName = RulerOf(call.Realm, server).Alliance,
        nationLeaderName = RulerOf(call.Realm, server).Leader,
        saveTimer = new
        {
            start = ProtectionOf(call.Realm, server).Start,
            now = call.Realm.Now,
            last = ProtectionOf(call.Realm, server).Seconds,
        },
        x = server.X,
        y = server.Y,
    }).ToList();

    /// <summary>
    /// How long a server's capital is safe from being taken, from when: none while nobody rules the server. This realm's is held
    /// until the next city battle, and is contested during one; the other servers' count from the realm's opening.
    /// </summary>
    private static (long Start, long Seconds) ProtectionOf(Realm realm, Listed server)
    {
        if (RulerOf(realm, server).Alliance == "")
            return (realm.OpenedAt, 0);
        if (server.Id != Realm.ServerId)
            return (realm.OpenedAt, ProtectionSeconds);
        var (fought, from, until) = CityBattle.Contest(realm);
        return fought ? (realm.Now, 0) : (from, until - from);
    }

    /// <summary>
    /// The alliance that holds a server's capital, and its leader. This realm's own is read from its map, so that the list
    /// says what the capital's screen says; the other servers have no map here, and keep the rulers they are listed with.
    /// </summary>
    private static (string Alliance, string Leader) RulerOf(Realm realm, Listed server)
    {
        if (server.Id != Realm.ServerId)
            return (server.Ruler, server.Leader);
        var cities = realm.Tables.Get<NpccityRow>();
        var capital = realm.World().All<MapNeutralCity>().MaxBy(city => cities[city.RowId].Level);
        return realm.FindAlliance(capital?.AllianceId ?? 0) is { } holder ? (holder.Name, realm.LeaderOf(holder).Name) : ("", "");
    }

    private static bool IsListed(Listed server, WebCall call) => !server.IsCross || call["countryId"] != AllCountries;

    /// <summary>Only a sign-in that has just been verified learns its roles, since they come with a key to the account.</summary>
    [Web("HttpPlayerAccountsNew", ConfigKey = "httpFBInfoGet")]
    private static object ListRoles(WebCall call)
    {
        var (id, isOwn) = (call["fbIdOrTavId"], call["type"] == OwnRoles);
        var found = isOwn
            ? Find(call, "fbIdOrTavId") : Bindings.IsVerified(call.Realm, id) ? call.Realm.FindSignIn(id)?.CurrentRole() : null;
        var key = isOwn ? "" : found?.IssueKey();
        var roles = found?.Roles().OrderBy(role => role != found).ToList() ?? [];
        var startable = Servers.Count(server => !server.IsCross);
        return new { canCreate = roles.Count < startable ? 1 : 0, roleInfos = roles.ConvertAll(role => Describe(role, key)) };
    }

    [Web("HttpChangeServer", ConfigKey = "httpChangeServer")]
    private static object ChangeServer(WebCall call)
    {
        var owner = Find(call, "uid")?.Owner() ?? throw new Refusal(Refusal.Invalid);
        var server = Array.Find(Servers, listed => $"{listed.Id}" == call["nextServerId"]) ?? throw new Refusal(Refusal.Invalid);
        var role = owner.Roles().FirstOrDefault(each => each.ServerId() == server.Id)
            ?? (server.IsCross ? throw new Refusal(Refusal.Invalid) : StartRole(owner, server.Id));
        owner.Identity().CurrentRoleId = role.Id;
        return new { status = 1 };
    }

    internal static Player? Find(WebCall call, string key) =>
        long.TryParse(call[key], CultureInfo.InvariantCulture, out var id) ? call.Realm.FindPlayer(id) : null;

    private static Player StartRole(Player owner, int serverId)
    {
        var role = owner.Realm.Register($"role:{owner.Id}:{serverId}", RandomNumberGenerator.GetHexString(32));
        (role.State<Identity>().OwnerId, role.State<Identity>().ServerId) = (owner.Id, serverId);
        return role;
    }

    private static object Describe(Player role, string? key) => new
    {
        facebookName = role.Identity().SignIn?.Name ?? "",
        fbId = role.Identity().SignIn?.Id ?? "",
        uid = role.Id,
        shortID = role.Id,
        account = key == "" ? "" : role.Owner().Login,
        password = key,
        creatime = role.CreatedAt,
        serverId = role.ServerId(),
        serverIndex = role.ServerId(),
        serverName = role.ServerName(),
        playerName = role.Name,
        playerLevel = role.Profile().Level,
        cityLevel = role.LevelOf(BuildingKind.Centre),
        fightInfo = role.Might(),
        icon = role.Profile().Portrait,
    };

    private sealed record Listed(
        int Id, string Name, int Season, int State, int X, int Y, string Ruler = "", string Leader = "", bool IsCross = false);
}
