namespace Vorlund.LocalServer;

/// <summary>All troops of a player, wherever they are.</summary>
public sealed class Garrison
{
    public List<TroopStack> Stacks { get; } = [];
}

/// <summary>The soldiers of one kind in one state.</summary>
public sealed record TroopStack(long Id, string ArmyId, TroopState State)
{
    public long Count { get; set; }
}

public enum TroopState
{
    Home = 0,
    Marching = 1,
    Wounded = 2,
    JoiningRally = 3,
    InRally = 4,

    /// <summary>The client shows them with the promotion timer of their building.</summary>
    Promoting = 88,
}
