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

/// <summary>What a building's function is doing. The feature that runs the function fills in what its record needs.</summary>
public sealed class BuildingJob
{
    /// <summary>The state of a reactor that awaits its repair.</summary>
    public const int Wrecked = 255;

    /// <summary>The function's state byte; 0 is idle.</summary>
    public int State { get; set; }

    /// <summary>The troop kind, research, material or equipment in the making; for the wall, its formation.</summary>
    public string Subject { get; set; } = "";

    /// <summary>The troops in training, or the size of the purifier's queue.</summary>
    public int Count { get; set; }

    /// <summary>The gold that skipping the wait costs, at the purifier and the trade centre.</summary>
    public int SkipPrice { get; set; }

    /// <summary>The troop kinds being healed, or the materials waiting to be refined.</summary>
    public List<string> Queued { get; } = [];

    public List<string> Finished { get; } = [];
}
