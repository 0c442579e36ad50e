namespace Vorlund.LocalServer;

/// <summary>Whether a player is looking at the world map.</summary>
public sealed class MapView
{
    public bool IsOpen { get; set; }

    /// <summary>Whether the map last asked for is this realm's, not that of another server, on which nothing of it stands.</summary>
    public bool ShowsThisRealm { get; set; } = true;

    /// <summary>The server whose map was last asked for; 0 for the player's own.</summary>
    public int Kingdom { get; set; }
}

/// <summary>
/// News, raised before the objects of an area are sent: the moment to fill the area, or to add marches to the reply.
/// </summary>
public sealed record AreaViewed(TileArea Area)
{
    /// <summary>Each writes one march record. The client replaces all the marches that it shows by these.</summary>
    public List<Action<WireWriter>> Marches { get; } = [];
}

/// <summary>Answers the request for the objects under the camera.</summary>
internal static class MapViewing
{
    private const int VisibleArea = 10;
    private const int Visiting = -1;
    private const int LargestHalfSize = 60;

    /// <summary>The box that the client asks for is shifted against its view, the more so the further it has zoomed.</summary>
    private const int Padding = 7;

    [LoginPush(order: 0)]
    private static void StartInCity(Player player)
    {
        var view = player.State<MapView>();
        (view.IsOpen, view.ShowsThisRealm, view.Kingdom) = (false, true, 0);
    }

    [Instruction(VisibleArea)]
    private static void OnVisibleArea(Request request)
    {
        var kingdom = request.Int32();
        var centre = new Tile(request.Int32(), request.Int32());
        var area = TileArea.Around(centre, HalfSize(), HalfSize()).Grown(Padding);
        var isLeaving = request.Byte() == 1;
        var player = request.Player;

        // Closed meanwhile, so that what is added to the area is not pushed as well as sent.
        var view = player.State<MapView>();
        view.IsOpen = false;
        var reply = request.Ok().Bool(isLeaving);
        if (isLeaving)
            return;

        // Another server's map is seen from afar: nothing of this one's stands on it, and it hears none of its changes.
        (view.ShowsThisRealm, view.Kingdom) = (Roles.HasMapHere(kingdom), kingdom);
        var shown = centre.X != Visiting && view.ShowsThisRealm;
        var news = new AreaViewed(area);
        if (shown)
            player.Raise(news);
        view.IsOpen = shown;
        if (shown)
            reply.List(request.Realm.World().In(area), (writer, entry) => entry.WriteRecord(writer, player));
        else
            reply.List(centre.X == Visiting ? [] : FarMaps.ShownTo(player, kingdom, area), (writer, entry) => WriteShownAfar(writer, entry, player));
        reply.List(news.Marches, (writer, march) => march(writer));

        int HalfSize() => Math.Clamp(request.Int32(), 0, LargestHalfSize);
    }

    private static void WriteShownAfar(WireWriter writer, WorldObject entry, Player viewer)
    {
        if (entry is MapObject far && FarMaps.IsFarObject(far))
            far.WriteRecordAfar(writer, viewer);
        else
            entry.WriteRecord(writer, viewer);
    }
}
