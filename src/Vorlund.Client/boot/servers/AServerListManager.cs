/*
 * Fetches the server list and shows it as a map that is dragged under a fixed view. GetSeverList
 * asks for the list, and OnServers stores it in static state before it opens the view, because
 * StartEnd sizes the map, centres it and tiles its background from that state. From then on
 * OnUpdate compares the servers with the middle of the view, takes back the cells of those that
 * are too far off, places a missing one and turns the tag that points home. Cells go round between
 * showedServers and countryBuffers and are not destroyed here.
 */
namespace Vorlund.Client.Boot;

/// <summary>The other servers as a map to drag around. Only those near the middle of the view have a cell.</summary>
public sealed class AServerListManager : UIViewDataBind
{
    private const float prefetchDistance = 1200;
    private const float backgroudCellSize = 1024;
    private const float backgroudBufferSize = 500;
    private const float TagDistance = 900;
    private const float ReturnSeconds = 0.2f;

    public static List<ServerData> servers = [];

    public Node wholeWorldSize = null!, background = null!, serverList = null!, compass = null!;
    public Template backgroundCell = null!, countryCell = null!;

    /// <summary>
    /// A server is in here exactly while it has an active cell; cells taken off it wait, inactive,
    /// in countryBuffers.
    /// </summary>
    private readonly Dictionary<ServerData, ViewServerListCellMapper> showedServers = [];
    private readonly Stack<ViewServerListCellMapper> countryBuffers = [];
    private Vector2 home;

    /// <summary>
    /// The map moves against the view, so the negated map position is the map point in the middle:
    /// a map at (-300, 50) shows (300, -50).
    /// </summary>
    private Vector2 ViewCentre => -wholeWorldSize.AnchoredPosition;

    /// <summary>Fetches the list, and opens the map.</summary>
    public static void GetSeverList() => AccountWeb.Ask(
        $"{AccountWeb.Localized(AppConfig.Key.HttpServer, "logic", "HttpServerList")}&uid={ANetModulesDataAtlas.userInfo.tavId}",
            OnServers);

    public static void GotoForeign(int serverId) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_GOTO_FOREIGN, stream => stream.WriteInt32(serverId));

    protected override void StartEnd()
    {
        // Half the map is the farthest server on each axis plus a margin. Servers at (-3000, 200)
        // and (1000, 900) give (3500, 1400), a map of 7000 by 2800; an empty list gives 500 each
        // way.
        var half = servers.Aggregate(Vector2.Zero, (far, server) =>
            Vector2.Max(far, Vector2.Abs(server.Position))) + new Vector2(backgroudBufferSize);
        // Without an own server, home is the map's origin.
        home = servers.FindLast(server => server.record == 1)?.Position ?? default;
        wholeWorldSize.Size = half * 2;
        wholeWorldSize.AnchoredPosition = -home;
        TileBackground(Math.Max(half.X, half.Y));
        this["btn_mile"].OnClick(() =>
        {
            // Stops a running scroll first, which would otherwise pull against the tween.
            wholeWorldSize.Parent!.Require<ScrollView>().StopMovement();
            wholeWorldSize.TweenAnchoredPosition(-home, ReturnSeconds);
        });
    }

    protected override void OnUpdate()
    {
        // ToList takes a snapshot, as the loop removes entries from the dictionary that it
        // filters.
        foreach (var (server, cell) in showedServers.Where(shown => !IsNear(shown.Key)).ToList())
        {
            cell.Node.SetActive(false);
            countryBuffers.Push(cell);
            showedServers.Remove(server);
        }

        // Places at most one cell per update, which spreads the cost of filling. It comes after
        // the release above, so a cell freed just now can be used at once.
        if (servers.Find(server => IsNear(server) && !showedServers.ContainsKey(server)) is { } next)
            Place(next);
        PointHome(home - ViewCentre);
    }

    private static void OnServers(string reply)
    {
        // On an unreadable reply the earlier list stays and the map is not opened.
        if (JsonText.Read<List<ServerData>>(reply) is not { } list)
        {
            AccountWeb.ShowFailure();
            return;
        }

        servers = list;
        // ToDictionary throws on a repeated key, so only the first server of each id is kept here.
        ViewServerLogic.ServerListInfo = list.DistinctBy(server => server.Key).ToDictionary(server => server.Key);
        foreach (var server in list.Where(server => server.saveTimer is not null))
        {
            // The map cell looks the timer up under TimerName, so the type has to be set before
            // the timer is registered.
            server.saveTimer!.type = server.TimerName;
            TimerManager.SetNoBuildingTimer(server.saveTimer);
        }

        AUILogic.ShowView("serverListView");
    }

    private bool IsNear(ServerData server) => Vector2.Distance(server.Position, ViewCentre) < prefetchDistance;

    private void TileBackground(float reach)
    {
        // Always an even count, at least 4, so the grid is centred on the origin. A reach of 3500
        // gives ceil(2988 / 1024) + 1 = 4, thus 8 tiles a side, which cover 4096 each way.
        var perSide = 2 * Math.Max((int)Math.Ceiling((reach - backgroudCellSize / 2) / backgroudCellSize) + 1, 2);
        for (var index = 0; index < perSide * perSide; index++)
        {
            var (row, column) = Math.DivRem(index, perSide);
            var tile = backgroundCell.Instantiate(background);
            tile.Name = $"background_{index}";
            tile.AnchoredPosition = (new Vector2(column, row) - new Vector2((perSide - 1) / 2f)) * backgroudCellSize;
        }
    }

    private void Place(ServerData server)
    {
        var cell = countryBuffers.TryPop(out var free)
            ? free : countryCell.Instantiate(serverList).Require<ViewServerListCellMapper>();
        cell.Node.SetActive(true);
        cell.Node.AnchoredPosition = server.Position;
        cell.FillData(server, 0);
        showedServers[server] = cell;
    }

    /// <summary>Puts the tag on the view's edge, in the direction of the player's own server.</summary>
    private void PointHome(Vector2 way)
    {
        var tag = this["btn_mile"].Node;
        tag.SetActive(way.Length() > TagDistance);
        if (!tag.Active)
            return;

        // Scales the way until it meets the nearer edge. With a compass of 800 by 600 and a way of
        // (1000, 300) the factors are 0.4 and 1, so the tag sits at (400, 120). A zero component
        // gives infinity, which Min passes over; both cannot be zero after the distance check.
        var stretch = compass.Size / 2 / Vector2.Abs(way);
        tag.AnchoredPosition = way * Math.Min(stretch.X, stretch.Y);
        tag.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        // To the left the tag is turned past the vertical, so the label's scale is negated against
        // that turn.
        this["distance"].Node.SetScale(way.X > 0 ? 1 : -1);
    }
}
