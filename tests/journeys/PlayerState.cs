using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys;

/// <summary>
/// What the server holds of the player, and what the client knows of it, described alike: goods, buildings, troops, the marches
/// on their way (those that stand somewhere the client keeps with the place), the alliance and gold, every stack of the
/// backpack, and the mechs with their levels and stars.
/// </summary>
internal static class PlayerState
{
    private const string Rifleman = "rifleman";

    public static List<string> OnServer(Player player) => Describe(
        player.Owned,
        player.City().Buildings.Select(building => (building.Slot, building.Kind, building.Level)),
        (player.TroopCount(Rifleman), player.TroopCount(Rifleman, TroopState.Wounded)),
        player.Outside().Count(march => march.Phase != MarchPhase.Standing),
        (player.Profile().AllianceId, player.Owned(Goods.Gold)),
        player.State<Backpack>().Stacks.Select(stack => (stack.Id, stack.ItemId, stack.Count)),
        player.Mechs().Select(mech => (mech.Kind, mech.Level, mech.Star)));

    public static List<string> OnClient() => Describe(
        id => CurrentCity!.resouceDic.TryGetValue(id, out var amount) ? amount : PackMgr.Instance.GetItemCount(id),
        BuildingMgr.Instance.BuildingInfoDict.Values.Select(building => (building.slotId, building.buildingID, building.level)),
        (ArmyMgr.Instance.GetCountByState(Rifleman, ArmyState.defend), ArmyMgr.Instance.GetCountByState(Rifleman, ArmyState.injured)),
        WorldExpeditionTroop.myExpeditionTroopList.Count,
        (userInfo.unionId, userInfo.money),
        PackMgr.Instance.DataSource.Values.Select(item => (item.databaseId, item.id, item.count)),
        RobotController.GetInstance().RobotDic.Values.Where(robot => robot.IsOwned)
            .Select(robot => (robot.robotId, robot.robotLv, robot.robotStar)));

    private static List<string> Describe(
        Func<string, long> owned, IEnumerable<(string, string, int)> buildings, (long Home, long Wounded) troops, int marches,
        (long Alliance, long Gold) profile, IEnumerable<(long, string, long Count)> stacks, IEnumerable<(string, int, int)> mechs) =>
    [
        .. new[] { "food", "metal", "add_food_1K" }.Select(id => $"{id} {owned(id)}"),
        .. buildings.Select(building => building.ToString()).Order(),
        $"troops {troops}",
        $"marches {marches}",
        $"alliance {profile.Alliance}, gold {profile.Gold}",
        .. stacks.Where(stack => stack.Count > 0).Select(stack => $"stack {stack}").Order(),
        .. mechs.Select(mech => $"mech {mech}").Order(),
    ];
}
