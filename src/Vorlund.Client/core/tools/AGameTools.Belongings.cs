using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Core;

// Questions about troops, equipment, items and achievements.
public static partial class AGameTools
{
    private static readonly string[] EquipmentSlots = ["arms", "chest", "head", "gloves", "shoelace", "leg", "belt", "medal"];

    /// <summary>The highest values among the units that the training screens compare.</summary>
    public static void GetSolider_AHD(out int attack, out int hp, out int defense)
    {
        var units = ADataAtlasManager.GetRows<Army>().Where(army => army.uitype == 1).ToList();
        (attack, hp, defense) = (Highest(army => army.attack), Highest(army => army.hitPoints), Highest(army => army.defense));

        int Highest(Func<Army, double> value) => (int)units.Select(value).DefaultIfEmpty().Max();
    }

    /// <summary>The fill of an attribute bar. Except for the plainest units, low values are stretched so that they show.</summary>
    public static float GetAtrrProgress(float curValue, float maxValue, Army army)
    {
        const int Fortification = 5;
        const float Knee = 0.4f, FillAtKnee = 0.7f;

        float share = curValue / maxValue;
        if (army is { armyType: not Fortification, starLevel: 1 })
            return share;
        return share <= Knee ? share / Knee * FillAtKnee : float.Lerp(FillAtKnee, 1, (share - Knee) / (1 - Knee));
    }

    public static string GetEquipmentTypeName(int equipmentType) =>
        EquipmentSlots.ElementAtOrDefault(equipmentType - 1) is { } slot ? GetStringContentFormat("Position_" + slot) : "";

    /// <summary>An equipment's name, with its level in the place that the name's text leaves for it.</summary>
    public static string EquipmentName(Equip equip) =>
        GetStringContentFormat(equip.equipName).Replace("{0}", $"{equip.useLimitation}");

    public static bool CanEquipMake(Equip? equip) => equip is { upgradeEquipID: not "0" } && HasMaterials(equip.equipMaterial ?? []);

    /// <summary>Whether steel, level and materials suffice. Selects the equipment lab, whose buffs count.</summary>
    public static bool CanEquipUpgrade(Equip equip, int equipmentOperationType)
    {
        const int Recast = 2, Refit = 3, Advance = 4, RecastOrAdvance = 5;
        if (SetCurrentBuilding("EquipLab") is not { } lab || userInfo.silver < SilverCost(equip, lab))
            return false;

        var (materials, level) = equipmentOperationType switch
        {
            Advance or RecastOrAdvance => (equip.upgradeMaterial, equip.useLimitation + 1),
            Recast => (equip.resetMaterial, equip.useLimitation),
            Refit => (equip.equipMaterial, equip.useLimitation + 1),
            _ => (null, 0),
        };
        return materials is [_, ..] && userInfo.userLevel >= level && HasMaterials(materials);
    }

    /// <summary>Whether an item is used without asking how many. If so, the use dialog's amount is set to one.</summary>
    public static bool IsUseSingle(string itemId)
    {
        const int OneAtATime = 2;
        bool isSingle = ADataAtlasManager.GetRow<Item>(itemId).useType == OneAtATime || PackMgr.Instance.GetItemCount(itemId) == 1;
        if (isSingle)
            ViewGeneraUseLogic.useNum = 1;
        return isSingle;
    }

    /// <summary>The achievements with a reward that waits to be claimed.</summary>
    public static int GetCompleteHonorCount() =>
        userInfo.honorProcessDic.Values.Count(honor => honor.receivedIndex < honor.completeIndex);

    private static int SilverCost(Equip equip, BuildingInfo lab)
    {
        float reduction = float.Parse(LevelRow(lab, lab.level)?.paramList?.FirstOrDefault() ?? "0", CultureInfo.InvariantCulture)
            + buffAtlas.GetBuffWithBuffId("C_ReduUpLevelTime")
            + buffAtlas.GetBuffWithBuffId("C_ReduceEquipExpend");
        return (int)((1 - reduction) * int.Parse(equip.cost[2].Split(':')[1]));
    }

    /// <summary>Each entry reads "item id:count".</summary>
    private static bool HasMaterials(List<string> materials) => materials.Select(entry => entry.Split(':')).All(entry =>
        PackMgr.Instance.DataSource.Values
            .Any(item => item.itemType == AGameConst.ItemType.material && item.id == entry[0] && item.count >= long.Parse(entry[1])));
}
