/*
 * Works out which timer a building is running, how to describe the job, and how many seconds at
 * its end are free. Of tests the building's own construction states first and only then looks at
 * its id to find the work it does. The Describe methods turn a missing component or row into an
 * empty text, so a job can be shown without a description. ViewAccelerateWithPropsLogic calls Of
 * again each time it shows the job.
 */
using static Vorlund.Client.City.CountdownDisplay;
using static Vorlund.Client.Core.AGameTools;
using static Vorlund.Client.Data.ADataAtlasManager;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.City;

/// <summary>What a building is busy with, as the speed-up dialog shows it.</summary>
internal sealed record RunningJob(Timer? Timer, string Description = "", long FreeSeconds = 0)
{
    public static RunningJob Of(BuildingInfo building)
    {
        var name = building.Kind().buildingName;
        // Construction comes before the switch, so a TechCenter that is being upgraded shows its
        // upgrade and not its research.
        if (BuildingTools.IsInCreateState(building))
            return new(Find(building, "CREATE"), AtLevel(name, 1), freeTime.freeBuilding);
        // The text names the level being built: a building of level 4 shows 5.
        if (BuildingTools.IsInLevelUpState(building))
            return new(Find(building, "LEVEL"), AtLevel(name, building.level + 1), freeTime.freeBuilding);
        // A demolition gets no free seconds, since FreeSeconds keeps its default of 0.
        if (BuildingTools.IsInDestroyState(building))
            return new(Find(building, "REMOVE"), AtLevel(name, building.level));

        // Banner and Hospital take their descriptions from what is selected in their own dialogs,
        // the others from a component of the building. An id not listed gives a null Timer.
        return building.buildingID switch
        {
            "Banner" => new(TroopRules.PromotionTimer(ViewSoldierOperationLogic.selectedArmy?.id),
                DescribePromotion(ViewSoldierOperationLogic.selectedArmy)),
            "Hospital" => new(Find(building, "CURE"), DescribeHealing(ViewTreatmentLogic.SelectDic.Values.Sum())),
            "TechCenter" => new(Find(building, "RESEARCH"), Describe(building["research"] as Research), freeTime.freeResearch),
            "MilitaryFact" or "AirCom" or "TankFact" or "WarFact" or "SoldiersCamp" =>
                new(Find(building, "TRAIN", "ARMY_PROMOT"), Describe(building["armytrain"] as ArmyTrain)),
            "EquipLab" => new(Find(building, "MANUFACTUREEQUIP", "REFITEQUIP"), Describe(building["forging"] as Forging)),
            _ => new(Timer: null),
        };
    }

    private static string AtLevel(string nameId, int level) => GetStringContentFormat("speedup_level", nameId.ToI18NString(), level);

    /// <summary>
    /// The level is the one being researched: a tech absent from techDic counts as 0 and shows 1,
    /// one at 2 shows 3.
    /// </summary>
    private static string Describe(Research? research) =>
        GetDataWithTypeById<Tech>(research?.techID) is { } tech ? AtLevel(tech.name, techDic.GetValueOrDefault(tech.id) + 1) : "";

    /// <summary>
    /// An army row is found only through a training's armyID, so training cannot be null where its
    /// count is read.
    /// </summary>
    private static string Describe(ArmyTrain? training) => GetDataWithTypeById<Army>(training?.armyID) is { } army
        ? GetStringContentFormat("speedup_number", army.armyName.ToI18NString(), training!.trainCount)
        : "";

    private static string DescribeHealing(long troops) => GetStringContentFormat(CountedId("speedup_HealRepair", troops), troops);

    /// <summary>The soldiers whose promotion runs, as a training is described.</summary>
    private static string DescribePromotion(Army? army) => army is null
        ? ""
        : GetStringContentFormat("speedup_number", army.armyName.ToI18NString(), ArmyMgr.Instance.GetCountByState(army.id, Net.AGameConst.ArmyState.upgrading));

    private static string Describe(Forging? forging) =>
        GetDataWithTypeById<Equip>(forging?.equipmentId) is { } equip ? EquipmentName(equip) : "";
}
