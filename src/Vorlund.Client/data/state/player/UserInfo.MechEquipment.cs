namespace Vorlund.Client.Data;

// Which mech equipment the player wears, holds and could make.
public partial class UserInfo
{
    public int newRobotEMItemCount;
    public bool robotExchangeShop_redHint_tab1;
    public bool robotExchangeShop_redHint_tab2;

    /// <summary>The worn pieces by mech id, one entry for each part.</summary>
    public readonly Dictionary<long, List<PackRobotEquipItem?>> RobotEquipDic = [];

    /// <summary>Mech experience items by item id. One that is used up stays, with count 0.</summary>
    public readonly Dictionary<string, GameItem> RobotExpItemDic = [];

    public List<PackRobotMaterialItem> GetSameTypeRobotMaterials(int type) =>
        [.. PackMgr.Instance.GetItems<PackRobotMaterialItem>().Where(item => item.robotEquipMaterialData.type == type)];

    /// <summary>The held materials that can be broken down or combined into the given one, by rising quality.</summary>
    public List<PackRobotMaterialItem> CanMakeRobotMaterialById(string materialId)
    {
        var wanted = ADataAtlasManager.GetRow<MechaMaterialData>(materialId);
        return [.. GetSameTypeRobotMaterials(wanted.type).Where(IsSource).OrderBy(item => item.robotEquipMaterialData.quality)];

        bool IsSource(PackRobotMaterialItem item)
        {
            var row = item.robotEquipMaterialData;
            return row.quality > wanted.quality || (row.quality < wanted.quality && item.count > row.syntheticnum);
        }
    }

    /// <summary>The rows of the pieces before any enhancement.</summary>
    public List<MechaEquipData> GetAllBaseEquipPartInJson() =>
        [.. ADataAtlasManager.GetRows<MechaEquipData>().Where(row => row.enhancedlevel == 0)];

    public List<MechaEquipData> GetBaseEquipPartInJson(int part) => GetAllBaseEquipPartInJson().FindAll(row => row.part == part);

    /// <summary>The best base row of the part that the level reaches.</summary>
    public MechaEquipData? GetMechaEquipData_PartAndLevel(int part, int level) =>
        GetBaseEquipPartInJson(part).Where(row => row.level <= level).MaxBy(row => row.level);

    public List<PackRobotEquipItem> GetRobotEquipByPart(IEnumerable<PackRobotEquipItem> items, int part) =>
        [.. items.Where(item => item.equipData.part == part)];

    public bool CanProduceThisEquip(MechaEquipData row) =>
        (row.consumption ?? []).Select(Ingredient.Parse)
            .All(need => TryGetItemWithItemId<GameItem>(need.Id, out var item) && item!.count >= need.Count);

    public List<MechaEquipData> HasRobotEquipCanProduce(int part) => GetBaseEquipPartInJson(part).FindAll(CanProduceThisEquip);

    /// <summary>Whether some mech wears nothing, or something weaker, on the row's part.</summary>
    public bool ThisEquipIsBatter(MechaEquipData row) =>
        RobotEquipDic.Values.Select(worn => worn.ElementAtOrDefault(row.part))
            .Any(piece => piece is null || piece.CombatEffectiveness < row.fightingForce);
}
