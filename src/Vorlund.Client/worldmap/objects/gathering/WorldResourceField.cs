/*
 * Describes a resource field held by a single troop, adding a model, the amount left and an
 * occupation state to what WorldBaseField reads. The state is not stored: GetState derives it from
 * GetBelong on each call, and IsInState compares against that result.
 */
namespace Vorlund.Client.World;

/// <summary>A field of food, metal, oil, alloy or mithral.</summary>
public sealed class WorldResourceField : WorldBaseField
{
    public enum ResourceFieldState
    {
        ResourceField_Vacant,
        ResourceField_OccupySelf,
        ResourceField_OccupyEmeny,
        ResourceField_OccupyTeam,
    }

    /// <summary>
    /// Any type outside the four named ones gets the mithral model, an empty one included.
    /// </summary>
    public override string GetPrefabPath() =>
        BuildingFolder + (resourceFieldType is "food" or "metal" or "oil" or "alloy" ? resourceFieldType : "mithral");

    public ResourceFieldState GetState() => GetBelong() switch
    {
        WorldObjectBelong.Natural => ResourceFieldState.ResourceField_Vacant,
        WorldObjectBelong.Self => ResourceFieldState.ResourceField_OccupySelf,
        WorldObjectBelong.Team => ResourceFieldState.ResourceField_OccupyTeam,
        _ => ResourceFieldState.ResourceField_OccupyEmeny,
    };

    public override bool IsInState(int state)
    {
        // A number that is no member, such as 4, is logged and then counts as a match.
        if (Enum.IsDefined((ResourceFieldState)state))
            return GetState() == (ResourceFieldState)state;
        ADebug.Log("WorldResourceFieldInfo.IsInState(int state) {0} don't exist!", state);
        return true;
    }

    public override bool ShowGuideTips(WorldBuildingButton? button) => ShowTipOnce(WorldGuideTipsType.worldResource, button);

    public override void AddAttack()
    {
        if (GetBelong() != WorldObjectBelong.Natural)
            base.AddAttack();
    }

    public override void ReadFromNet(NetStream stream)
    {
        ReadField(stream);
        output = stream.ReadFloatTextOrZero();
        base.ReadFromNet(stream);
    }
}
