namespace Vorlund.LocalServer;

/// <summary>
/// The alliances' land on the overview map, by cells of a coarse grid: for each cell in which some alliance holds land, the
/// tiles that each holds there and its might. The client's mask uses the same grid.
/// </summary>
public static class OverviewTerritory
{
    public const int Cells = 60;

    private static int CellTiles => Tile.MapSize / Cells;

    /// <summary>The cell's key counts rows, along the world's y, within columns, along its x; the wire counts from 1.</summary>
    public static int KeyOf(Tile tile) => tile.Y / CellTiles + tile.X / CellTiles * Cells;

    public static WireWriter TerritoryCells(this WireWriter writer, Realm realm)
    {
        var fortresses = realm.World().All<MapAllianceFortress>().ToList();
        var owned = fortresses.SelectMany(fortress => fortress.Land.Tiles.Where(tile => tile.IsOnMap))
            .Distinct()
            .Select(tile => (Tile: tile, Owner: fortresses.First(fortress => fortress.Land.Contains(tile)).AllianceId));
        var cells = owned.GroupBy(entry => KeyOf(entry.Tile)).OrderBy(cell => cell.Key).ToList();
        return writer.List(cells, (list, cell) =>
        {
            var shares = cell.GroupBy(entry => entry.Owner).ToList();
            list.Int32(cell.Key + 1).List(shares, (entries, share) => entries.Int64(share.Key).Int32(share.Count())
                .Int64(realm.FindAlliance(share.Key) is { } alliance ? realm.MembersOf(alliance).Sum(member => member.Might()) : 0));
        });
    }
}
