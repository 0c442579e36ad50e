namespace Vorlund.LocalServer;

/// <summary>Tells a member which cities and how much land their alliance holds, and what stands on it.</summary>
public static class AllianceLands
{
    private const int HoldingsModule = 10130;

    [LoginPush(AfterReply = true)]
    public static void PushLands(this Player player)
    {
        const int noCities = 0;
        if (player.Alliance() is not { } alliance)
            return;
        var world = player.Realm.World();
        var buildings = world.All<MapAllianceBuilding>()
            .Where(building => building.AllianceId == alliance.Id
                && building is MapAllianceFortress or MapWarehouse or MapAllianceMine)
            .ToList();
        player.Push(HoldingsModule)
            .Int32(noCities).String16("").Int32(noCities) // Nor a main city, nor its level.
            .Int32(buildings.OfType<MapWarehouse>().FirstOrDefault()?.Level ?? 0)
            .Bool(value: false).Bool(value: false) // No building to attend to, and no tax to share out.
            .Int32(world.FortressOf(alliance.Id)?.Land.Tiles.Count() ?? 0);
        player.PushBuildings();
    }
}
