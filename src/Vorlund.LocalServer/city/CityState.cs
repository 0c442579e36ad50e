namespace Vorlund.LocalServer;

/// <summary>A player's one city.</summary>
public sealed class CityState : ICheckedState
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

    public void Check(Realm realm)
    {
        foreach (var land in Lands.Where(land => realm.Tables.Get<BaselandRow>().Find(land) is null))
            throw new InvalidDataException($"The land \"{land}\" is unknown.");

        foreach (var building in Buildings)
        {
            var kind = realm.Tables.Get<BuildingRow>().Find(building.Kind)
                ?? throw new InvalidDataException($"Building {building.Id} is of the unknown kind \"{building.Kind}\".");
            _ = realm.Tables.Get<BuildinglevelRow>().Find(kind.Id + building.Level)
                ?? throw new InvalidDataException($"Building {building.Id}, a {kind.Id}, has the impossible level {building.Level}.");
            _ = realm.Tables.Get<BasebuildingslotRow>().Find(building.Slot)
                ?? throw new InvalidDataException($"Building {building.Id} stands on the unknown slot \"{building.Slot}\".");
        }
    }
}
