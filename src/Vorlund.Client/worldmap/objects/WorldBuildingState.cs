namespace Vorlund.Client.World;

/// <summary>The work that is going on at a building on the world map.</summary>
public enum WorldBuildingState
{
    None,
    Construction,
    Completed,
    LevelUp,
    Discard,
    CanOccupy,
}
