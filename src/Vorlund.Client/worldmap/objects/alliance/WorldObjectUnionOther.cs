namespace Vorlund.Client.World;

/// <summary>An alliance building of three tiles by three.</summary>
public class WorldObjectUnionOther : WorldUnionBaseBuilding
{
    public override Vector2 GetArea() => new(3);
}

/// <summary>An alliance's satellite station.</summary>
public sealed class WorldUnionSatellite : WorldObjectUnionOther;

/// <summary>An alliance's detector array.</summary>
public sealed class WorldUnionDetector : WorldObjectUnionOther;
