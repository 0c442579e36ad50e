/*
 * Names a blocked tile by asking the map for the terrain at its position whenever the name is
 * wanted, and localizing a key chosen from the answer.
 */
namespace Vorlund.Client.World;

/// <summary>A blocked tile, which the popup names after its terrain.</summary>
public sealed class WorldObstruction : WorldBaseObject
{
    public WorldObstruction(float x, float y) => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_RESIST);

    public override string GetName()
    {
        var terrain = AMapPhysic.Instance.GetPhysicType((int)linkedTile.tilePos.X, (int)linkedTile.tilePos.Y);
        // On an active cross server the terrain value's own text is the key. Elsewhere a terrain
        // outside the list gives an empty key.
        return Localized(CrossServerManager.Instance.IsActiveCross ? $"{terrain}" : terrain switch
        {
            AMapPhysic.BLOCK_INFO.Water => "map_lake",
            AMapPhysic.BLOCK_INFO.Tree => "map_forest",
            AMapPhysic.BLOCK_INFO.Hill => "map_hillside",
            AMapPhysic.BLOCK_INFO.Pyramid => "map_pyramid",
            _ => "",
        });
    }
}
