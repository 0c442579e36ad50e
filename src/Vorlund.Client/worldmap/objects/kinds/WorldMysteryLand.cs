namespace Vorlund.Client.World;

/// <summary>A tile whose content the player cannot see.</summary>
public sealed class WorldMysteryLand : WorldBaseObject
{
    public WorldMysteryLand(float x, float y) => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_MYSTERY_LAND);

    public override string GetIconID() => "";

    public override string GetName() => Localized("NOT_IN_SIGHT");
}
