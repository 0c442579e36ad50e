namespace Vorlund.Client.World;

/// <summary>Stands in as the current object while none is selected.</summary>
public sealed class WorldDummy : WorldBaseObject
{
    public WorldDummy(float x, float y) => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_DUMMY);

    public override string GetIconID() => "";

    public override string GetName() => "dummy";
}
