/*
 * Presents a tile with no object on it, named after the territory it lies in.
 */
namespace Vorlund.Client.World;

/// <summary>A free tile, as the popup shows it.</summary>
public sealed class WorldEmptyLand : WorldBaseObject
{
    public WorldEmptyLand(float x, float y) => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND);

    public override string GetIconID() => "plotIcon";

    public override string GetName()
    {
        // Only Emeny and Team give the territory name; any other result reads as a clearing.
        var land = UnionManorManager.Instance.GetBelong(linkedTile.tilePos.X, linkedTile.tilePos.Y);
        return Localized(land is UnionManorBelong.Emeny or UnionManorBelong.Team ? "Territory_name" : "clearing");
    }
}
