namespace Vorlund.LocalServer;

/// <summary>What the rules of the special buildings share.</summary>
internal static class Facilities
{
    /// <summary>After the sample cities are built.</summary>
    public const int SeedOrder = 800;

    public static int StartedMinutes(long seconds) => (int)Math.Ceiling((double)seconds / TimeSpan.SecondsPerMinute);

    public static bool HasFunction(this Player player, CityBuilding building, string function) =>
        building.IsStanding && player.Realm.Tables.Get<BuildingRow>()[building.Kind].BuildingComponent.Contains(function);

    /// <summary>Reads a city and a building, which must have the function.</summary>
    public static CityBuilding ReadFacility(this Request request, string function)
    {
        var building = request.ReadBuilding();
        Refusal.Unless(request.Player.HasFunction(building, function));
        return building;
    }
}
