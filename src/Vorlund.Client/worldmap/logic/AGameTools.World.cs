namespace Vorlund.Client.Core;

public static partial class AGameTools
{
    /// <summary>The kind of object on a tile that concerns the player; any other tile counts as a placeholder.</summary>
    public static WorldObjectType GetWorldObjectType(int position) =>
        AWorldMapLogic.myTileInfoDic.GetValueOrDefault(MapTool.MakeKey(MapTool.Position2Coordinate(position)))?.worldObject?.objectType
        ?? WorldObjectType.MAP_CELL_TYPE_DUMMY;

    /// <summary>The object that a march is heading for; empty land if the map does not hold that tile.</summary>
    public static WorldBaseObject GetWorldExpeditionTroopTarget(WorldExpeditionTroop march) =>
        AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(march.TargetTile))?.worldObject
        ?? new WorldEmptyLand(march.TargetTile.X, march.TargetTile.Y);
}
