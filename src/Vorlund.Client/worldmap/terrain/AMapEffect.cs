namespace Vorlund.Client.World;

/// <summary>One tile of alliance land: its pieces on the fill, border and corner layers, and its tint.</summary>
public sealed record EffectCell(int x, int y, Color color)
{
    private const int Fill = 13;
    private const int NoCorner = 16;

    public int tiledIdLayer0 => Fill;
    public int tiledIdLayer1 { get; set; }
    public int tiledIdLayer2 { get; set; } = NoCorner;

    public long GetTiledKey() => MapTool.MakeKey(x, y);
}

/// <summary>Turns the tiles that each alliance owns into fill and border pieces for the renderer.</summary>
public sealed class AMapEffect
{
    private const int Positions = 9;

    // The first rule that matches holds. Its digits are neighbours: 1 2 3 are those at x - 1 by rising y, 7 8 9 those at x + 1.
    private static readonly BorderRule[] Rules =
    [
        new("24", ignored: "137", 1), new("4", "17", 2), new("48", "179", 3), new("8", "79", 4),
        new("68", "379", 5), new("6", "39", 6), new("26", "139", 7),
        new("29", "13", 8, corner: 11), new("27", "13", 8, 11), new("2", "13", 8),
        new("34", "17", 2, 11), new("49", "17", 2, 11), new("38", "79", 4, 12), new("16", "79", 6, 9),
        new("18", "79", 4, 9), new("16", "39", 6, 9), new("67", "39", 6, 9), new("29", "18", 8, 11),
        new("267", "139", 7, 10), new("249", "137", 1, 11), new("348", "179", 3, 12), new("168", "379", 5, 9),
        new("19", "", 0, 15), new("9", "", 0, 11), new("37", "", 0, 14), new("7", "", 0, 10), new("3", "", 0, 12), new("1", "", 0, 9),
        new("8", "1379", 4), new("246", "1379", 28), new("46", "1379", 29), new("268", "1379", 27),
        new("248", "1379", 25), new("28", "1379", 30), new("6", "1379", 6), new("4", "1379", 2),
        new("2", "1379", 8), new("2468", "1379", 31), new("468", "1379", 26),
    ];

    private readonly Dictionary<long, EffectCell> unionLandDic = [];

    public static AMapEffect Instance { get; } = new();

    public bool isActiveUnionLand { get; set; } = true;

    /// <summary>Changes whenever the land has to be painted again.</summary>
    public int Version { get; private set; }

    public EffectCell? CellAt(int x, int y) => unionLandDic.GetValueOrDefault(MapTool.MakeKey(x, y));

    public void ClearUnionManor()
    {
        unionLandDic.Clear();
        ATiledMap.Instance.Live()?.worldMap.unionArr.Clear();
        Version++;
    }

    public void addUnionManor(long unionId, IEnumerable<int> positions, Color color)
    {
        foreach (var position in positions)
        {
            var tile = MapTool.Position2Coordinate(position);
            var cell = new EffectCell((int)tile.X, (int)tile.Y, color);
            ATiledMap.Instance.SetUnion(cell.x, cell.y, unionId);
            if (unionLandDic.ContainsKey(cell.GetTiledKey()))
                ADebug.LogError("addUnionManor duplicate key {0}({1})", cell.GetTiledKey(), tile);
            unionLandDic[cell.GetTiledKey()] = cell;
        }
    }

    /// <summary>Chooses the border pieces, once all land has been added.</summary>
    public void UpdateUnionManor()
    {
        foreach (var cell in unionLandDic.Values)
        {
            if (RuleFor(ForeignNeighbours(cell)) is { } rule)
                (cell.tiledIdLayer1, cell.tiledIdLayer2) = rule.Pieces;
        }
        Version++;
    }

    // Called for every tile of land in view whenever the land changes, as it does all through a drag: without lambdas.
    private static BorderRule? RuleFor(int foreign)
    {
        foreach (var rule in Rules)
        {
            if (rule.Matches(foreign))
                return rule;
        }
        return null;
    }

    private static int ForeignNeighbours(EffectCell cell)
    {
        var map = ATiledMap.Instance;
        long owner = map.GetUnion(cell.x, cell.y);
        int foreign = 0;
        for (int position = 0; position < Positions; position++)
        {
            if (map.GetUnion(cell.x + position / 3 - 1, cell.y + position % 3 - 1) != owner)
                foreign |= 1 << position;
        }
        return foreign;
    }

    /// <summary>Holds when exactly these neighbours are foreign, leaving aside the ignored ones.</summary>
    private sealed class BorderRule(string foreign, string ignored, int border, int corner = 0)
    {
        private readonly int foreignBits = Bits(foreign);
        private readonly int ignoredBits = Bits(ignored);

        public (int Border, int Corner) Pieces => (border, corner);

        public bool Matches(int neighbours) => (neighbours & ~ignoredBits) == foreignBits;

        private static int Bits(string positions) => positions.Sum(digit => 1 << digit - '1');
    }
}
