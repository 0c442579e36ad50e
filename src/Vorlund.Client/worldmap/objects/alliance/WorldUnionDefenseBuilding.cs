/*
 * Reads a tower's record and shows its shots at marches. A shot is handled in two steps: the
 * handler with a stream decodes the notice into WorldMapParams, and the one without a stream plays
 * the effects from those values. Both find the tower through readAttackInfoKey, so the first must
 * run before the second.
 */
namespace Vorlund.Client.World;

/// <summary>An alliance's tower, which fires on the marches within its range.</summary>
public sealed class WorldUnionDefenseBuilding : WorldUnionBaseBuilding
{
    private const string HitEffectPath = "default/Game/Prefabs/WorldMap/armyAttacked";
    private const float HitEffectSeconds = 1;

    /// <summary>In tiles, on each axis.</summary>
    public Vector2 range;

    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_UNION_DEFENDER_ATTACK)]
    public static void ReadAttackInfo(NetStream stream)
    {
        // The tower arrives as one linear position, but tileInfoDic is searched by a key built
        // from both coordinates.
        var tile = MapTool.Position2Coordinate(stream.ReadInt32());
        WorldMapParams.readAttackInfoKey = MapTool.MakeKey(tile.X, tile.Y);
        WorldMapParams.readAttackInfoTroopsId = stream.ReadInt64();
        // This value is not used, but has to be consumed to move past it.
        _ = stream.ReadInt32();
        WorldMapParams.unionTowerAttack = FiringTower() is not null;
    }

    [Net(NetAttribute.MOUDLE, NetAttribute.DOEVNET, ANetCode.NTC_DTCD_UNION_DEFENDER_ATTACK)]
    public static void ReadAttackInfo()
    {
        if (!WorldMapParams.unionTowerAttack)
            return;
        // Cleared before the effects, so one notice plays them at most once.
        WorldMapParams.unionTowerAttack = false;
        FiringTower()?.SetAttackEffect();
        WorldExpeditionLine.GetPathWithKey(WorldMapParams.readAttackInfoTroopsId)?.SetArmyAttacked();
    }

    public override Vector2 GetArea() => Vector2.One;

    public void UpdateRange(float x, float y) => range = new Vector2(x, y);

    public Mesh GetMesh(RangeColor color) => RangeBorder.CreateRangeMesh(range, color);

    /// <summary>
    /// The effect hangs on the label's node and is destroyed after HitEffectSeconds; without a live
    /// label none is made.
    /// </summary>
    public void SetAttackEffect()
    {
        if (worldUICompoent.Live() is { } label)
            AResource.Instantiate(HitEffectPath, label.Node).Destroy(HitEffectSeconds);
    }

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        UpdateRange(stream.ReadInt32(), stream.ReadInt32());
        ClassifyTroops();
    }

    private static WorldUnionDefenseBuilding? FiringTower() =>
        AWorldMapLogic.Instance?.tileInfoDic
            .GetValueOrDefault(WorldMapParams.readAttackInfoKey)?.worldObject as WorldUnionDefenseBuilding;
}
