namespace Vorlund.Client.Core;

public static partial class AGameTools
{
    /// <summary>The object that a march is heading for; empty land if the map does not hold that tile.</summary>
    public static WorldBaseObject GetWorldExpeditionTroopTarget(WorldExpeditionTroop march) =>
        AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(march.TargetTile))?.worldObject
        ?? new WorldEmptyLand(march.TargetTile.X, march.TargetTile.Y);
}
