namespace Vorlund.LocalServer;

/// <summary>A tile of the playable map.</summary>
public readonly record struct Tile(int X, int Y)
{
    public const int MapSize = 1200;

    /// <summary>The linear position, as most messages carry it.</summary>
    public int Position => X + Y * MapSize;

    public bool IsOnMap => X is >= 0 and < MapSize && Y is >= 0 and < MapSize;

    public static Tile At(int position) => new(position % MapSize, position / MapSize);

    public Tile Offset(int x, int y) => new(X + x, Y + y);

    public double DistanceTo(Tile other) => double.Hypot(X - other.X, Y - other.Y);
}
