namespace Vorlund.Client.Hud;

/// <summary>The rows of the march list: first the troops that stand somewhere, newest first, then those on the way.</summary>
public sealed class ViewHUDExpeditionTroopsAdapter : ListViewAdapter
{
    private const string MonsterTable = "monster";
    private const string FieldTable = "resourcefield";

    public static ViewHUDExpeditionTroopsAdapter? instance;

    public readonly List<WorldTroop> outsideTroopsList = [];

    /// <summary>For the task guide: the speed-up button of the first march to or from a monster, or a resource field.</summary>
    public static DataBind? GetAttackMonsterAccBtn(string tableName)
    {
        Func<int, bool> isWanted = tableName switch
        {
            MonsterTable => IsAttackMonster,
            FieldTable => IsCollectResources,
            _ => _ => false,
        };
        return instance.Live()?.GetComponentsInChildren<HUDEventCellMapper>()
            .Find(row => row.worldTroop.linkedExpeditionQueue is { } march
                && (isWanted(march.targetPosition) || isWanted(march.startPosition)))
            ?[HUDEventCellMapper.SpeedUpKey];
    }

    /// <summary>
    /// For the task guide: whether a troop gathers at a field like one of these rows, whose ids are joined by commas.
    /// </summary>
    public static bool IsCollectResourceField(string tableName, string fieldIds, out Vector2? tile)
    {
        var rows = fieldIds.Split(',').Select(ADataAtlasManager.GetDataWithTypeById<Resourcefield>).OfType<Resourcefield>();
        List<WorldTroop> troops = tableName == FieldTable ? instance.Live()?.outsideTroopsList ?? [] : [];
        tile = troops.Select(troop => troop.linkedWorldObj).OfType<WorldResourceField>()
            .FirstOrDefault(field => rows.Any(row => row.type == field.resourceFieldType && row.level == field.level))
            ?.linkedTile.tilePos;
        return tile != null;
    }

    public static bool IsAttackMonster(int position) => KindAt(position) == WorldObjectType.MAP_CELL_TYPE_MONSTER;

    public static bool IsCollectResources(int position) => KindAt(position) == WorldObjectType.MAP_CELL_TYPE_RESOURCE;

    /// <summary>Gathers the troops anew. One that is known both as standing and as marching counts as standing.</summary>
    public override int GetCount()
    {
        var standing = WorldTroop.GetMyStaticTroopsByType(WorldTroop.GarrisonInfoType.All) ?? [];
        var marching = WorldExpeditionTroop.GetSelfExpeditionInfoList().Select(march => march.CovertToWorldTroop());
        outsideTroopsList.Clear();
        outsideTroopsList.AddRange(standing.UnionBy(marching, troop => troop.dataBaseId));
        return outsideTroopsList.Count;
    }

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<HUDEventCellMapper>().Show(outsideTroopsList[cellindex]);

    protected override void OnCreate() => instance = this;

    private static WorldObjectType? KindAt(int position) =>
        AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(MapTool.Position2Coordinate(position)))
            ?.worldObject?.objectType;
}
