namespace Vorlund.LocalServer;

/// <summary>A player's one city.</summary>
public sealed class CityState
{
    /// <summary>The linear tile position on the world map.</summary>
    public int Position { get; set; }

    public bool IsBurning { get; set; }

    /// <summary>The ids of the Baseland rows that are unlocked.</summary>
    public List<string> Lands { get; } = [];

    public List<CityBuilding> Buildings { get; } = [];

    public long LastBuildingId { get; set; } = 1000;

    /// <summary>The building in the permanent build queue; 0 while it is idle.</summary>
    public long MainQueue { get; set; }

    public long ExtraQueue { get; set; }

    public bool OwnsExtraQueue { get; set; }
}
