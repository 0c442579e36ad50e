namespace Vorlund.LocalServer;

/// <summary>A mech that a player has assembled.</summary>
public sealed record Mech(long Id, string Kind)
{
    public int Level { get; set; } = 1;

    /// <summary>Gained since the current level was reached.</summary>
    public long Experience { get; set; }

    public int Star { get; set; }

    /// <summary>The hit points that it has lost.</summary>
    public long Damage { get; set; }

    public bool IsGuarding { get; set; }

    public bool IsMarching { get; set; }
}

/// <summary>A player's mechs.</summary>
public sealed class Hangar
{
    public List<Mech> Mechs { get; } = [];
}

/// <summary>A mech's skill at work in a battle: the buff that it feeds, and the share by which it raises the mech's side.</summary>
public sealed record MechSkillEffect(string BuffId, double Share);
