namespace Vorlund.LocalServer;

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
