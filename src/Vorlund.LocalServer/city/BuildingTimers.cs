namespace Vorlund.LocalServer;

/// <summary>The timer kinds that show on a building, whose id is their key. After the prefix comes the client's timer type.</summary>
public static class BuildingTimers
{
    public const string Prefix = "building:";


    /// <summary>Begins the timers that show on a building without keeping it busy, such as fuel and cool-downs.</summary>
    public const string StatusPrefix = "buildingStatus:";

    public const string Create = Prefix + "CREATE";
    public const string Upgrade = Prefix + "LEVEL";
    public const string Demolish = Prefix + "REMOVE";
    public const string Research = Prefix + "RESEARCH";
    public const string Train = Prefix + "TRAIN";
    public const string Promote = Prefix + "ARMY_PROMOT";
    public const string Heal = Prefix + "CURE";

    public static List<RealmTimer> TimersOf(this Player player, CityBuilding building, string prefix = Prefix) =>
        [.. player.Timers.All.Where(timer => timer.Key == building.Id && timer.Kind.StartsWith(prefix, StringComparison.Ordinal))];
}
