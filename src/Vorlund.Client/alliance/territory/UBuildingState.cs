namespace Vorlund.Client.Alliances;

/// <summary>The state of a territory building. From <see cref="StateNormal"/> on, it stands on the map.</summary>
public enum UBuildingState
{
    Lock,
    BackButCantBuild,
    CanBuild,
    StateBack,
    StateNormal,
    StateBurn,
    StateRepair,
    StateReBuild,
    StateProtected,
}
