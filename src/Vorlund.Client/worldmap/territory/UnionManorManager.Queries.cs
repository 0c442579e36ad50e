namespace Vorlund.Client.World;

// Who owns a tile, and how a square footprint lies to the territory.
public sealed partial class UnionManorManager
{
    private static long OwnUnionId => ANetModulesDataAtlas.userInfo.unionId;

    public UnionManorBelong GetBelong(float x, float y)
    {
        if (AMapPhysic.Instance.GetPhysicType((int)x, (int)y) != 0)
            return UnionManorBelong.None;
        if (OwnUnionId == 0)
            return UnionManorBelong.Emeny;
        return OwnerOf((int)x, (int)y) is not { } owner ? UnionManorBelong.Natural
            : owner == OwnUnionId ? UnionManorBelong.Team
            : UnionManorBelong.Emeny;
    }

    /// <summary>0 for a tile that nobody owns.</summary>
    public long GetManorUnionId(float x, float y) => OwnerOf((int)x, (int)y) ?? CELL_SYSTEM;

    public UnionShortInfo? GetUnionInfo(float x, float y) => GetUnionInfo(GetManorUnionId(x, y));

    public UnionShortInfo? GetUnionInfo(long unionId) => unionsInfoDic.GetValueOrDefault(unionId);

    /// <summary>The owners of a tile and its eight neighbours, by tile key.</summary>
    public Dictionary<long, UnionShortInfo> GetAroundUnionInfos(float x, float y) =>
        Box(new Vector2(x, y), before: 1, after: 1)
            .Where(tile => GetUnionInfo(tile.X, tile.Y) is not null)
            .ToDictionary(tile => MapTool.MakeKey(tile.X, tile.Y), tile => GetUnionInfo(tile.X, tile.Y)!);

    public bool isCoverOtherManorOrBlackLand(Vector2 tilePos, Vector2 size) =>
        Box(tilePos, before: ((int)size.X - 1) / 2, after: (int)size.X / 2).Any(tile =>
            (GetManorUnionId(tile.X, tile.Y) is not CELL_SYSTEM and var owner && owner != OwnUnionId)
            || ATiledMap.Instance.isInBlackLand(tile.X, tile.Y));

    /// <summary>Also true while none of the own territory is known.</summary>
    public bool isInManor(Vector2 tilePos, Vector2 size) =>
        !unionManorTileds.ContainsKey(OwnUnionId) || ManorBox(tilePos, (int)size.X, margin: 0).All(IsOwn);

    /// <summary>Whether the footprint lies in the own territory or touches it.</summary>
    public bool isCanExtend(Vector2 tilePos, Vector2 size) => ManorBox(tilePos, (int)size.X, margin: 1).Any(IsOwn);

    private bool IsOwn((int X, int Y) tile) => OwnerOf(tile.X, tile.Y) == OwnUnionId;

    private long? OwnerOf(int x, int y)
    {
        var position = MapTool.Coordinate2Position(x, y);
        foreach (var (owner, tiles) in unionManorTileds)
        {
            if (tiles.ContainsKey(position))
                return owner;
        }
        return null;
    }

    /// <summary>An even size grows from the tile toward +x and +y only, as obstructions do.</summary>
    private static IEnumerable<(int X, int Y)> ManorBox(Vector2 tile, int size, int margin) =>
        Box(tile, before: (int.IsEvenInteger(size) ? 0 : size / 2) + margin, after: size / 2 + margin);

    private static IEnumerable<(int X, int Y)> Box(Vector2 tile, int before, int after) =>
        from x in Enumerable.Range((int)tile.X - before, before + after + 1)
        from y in Enumerable.Range((int)tile.Y - before, before + after + 1)
        select (x, y);
}
