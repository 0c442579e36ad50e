using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>How units, their buildings and the city's limits belong together.</summary>
public static class TroopRules
{
    public static ArmyType Type(this Army army) => (ArmyType)army.armyType;

    public static bool IsFortification(this Army army) => army.Type() == ArmyType.MilitaryFact;

    public static bool IsTrainedBy(this Army army, ArmyType type) => army.armycamp == 0 && army.Type() == type;

    public static int CountAtHome(this Army army) => ArmyMgr.Instance.GetCountByState(army.id, ArmyState.defend);

    public static IEnumerable<CostEntry> TrainCosts(this Army army) => (army.trainCostList ?? []).Select(CostEntry.Parse);

    /// <summary>What one soldier eats in an hour, as the row writes it.</summary>
    public static string Upkeep(this Army army) => army.riceCost is [var first, ..] ? first.Split(':')[^1] : "0";

    public static Timer? PromotionTimer(string? armyId) => TimerManager.GetTimerWithType("SOLDIERUPGRADE" + armyId);

    /// <summary>Null for a building that trains nothing.</summary>
    public static ArmyType? TypeTrainedAt(BuildingInfo? building) =>
        Enum.TryParse<ArmyType>(building?.buildingID, out var type) && type <= ArmyType.MilitaryFact ? type : null;

    public static BuildingInfo? TrainingBuilding(this Army army) => BuildingMgr.Instance.GetBuildingByBuildingID($"{army.Type()}");

    public static bool IsTrainingOrPromoting(BuildingInfo building) =>
        building["armytrain"]?.state is FunctionState.Busy or FunctionState.Promoting;

    /// <summary>The space that one batch may take. The city lists the four troop buildings backwards.</summary>
    public static int Capacity(ArmyType? type) => (CurrentCity?.maxTrainingCount, type) switch
    {
        ({ } limits, >= ArmyType.SoldiersCamp and <= ArmyType.AirCom) => limits[ArmyType.AirCom - type.Value],
        ({ } limits, ArmyType.MilitaryFact) => limits[^1],
        _ => 0,
    };

    /// <summary>By how much the building trains faster than a unit's row says, as a fraction.</summary>
    public static float SpeedBonus(BuildingInfo? building)
    {
        if (building is null)
            return 0;

        var parameters = GetDataWithTypeById<Buildinglevel>($"{building.buildingID}{building.level}")?.paramList;
        var ofLevel = parameters?.ElementAtOrDefault(TypeTrainedAt(building) == ArmyType.MilitaryFact ? 1 : 0);
        return buffAtlas.GetBuffWithBuffId("A_ReduProdTime", building.buildingID) + NumberOrZero.Float(ofLevel)
            + BuffAtlas.GetPowerLoadBuff(isBuildingBuff: true);
    }

    /// <summary>Sends a request that begins with the city and a building.</summary>
    internal static void SendForBuilding(int instruction, long buildingId, Action<NetStream>? writeRest = null) =>
        ANetManager.SocketGameSend(instruction, stream =>
        {
            stream.WriteInt32(currentCityId);
            stream.WriteInt64(buildingId);
            writeRest?.Invoke(stream);
        });
}
