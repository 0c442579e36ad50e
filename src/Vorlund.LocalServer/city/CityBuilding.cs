namespace Vorlund.LocalServer;

/// <summary>A building of a city. Its id is unique only within that city.</summary>
public sealed record CityBuilding(long Id, string Kind)
{
    public required string Slot { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>The share by which an item raises its output for a time.</summary>
    public double Boost { get; set; }

    /// <summary>False during its first construction.</summary>
    public bool IsStanding { get; set; } = true;

    /// <summary>The percentage of its normal electricity that it draws. Its output and the speed of its jobs follow it.</summary>
    public int PowerLoad { get; set; } = 100;

    /// <summary>What a producer held at <see cref="StoredAt"/>.</summary>
    public double Stored { get; set; }

    public long StoredAt { get; set; }

    /// <summary>The hit points that a wall or tower has lost.</summary>
    public int Damage { get; set; }

    public BuildingJob Job { get; set; } = new();
}
