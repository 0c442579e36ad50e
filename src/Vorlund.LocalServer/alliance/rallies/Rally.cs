namespace Vorlund.LocalServer;

/// <summary>The rallies of all alliances.</summary>
public sealed class RallyBook
{
    public List<Rally> Rallies { get; } = [];
}

/// <summary>
/// An attack that a leader gathers: members send troops to the leader's city until the gathering time is up, and then all
/// of them march on the target as one.
/// </summary>
public sealed class Rally
{
    public const int Slots = 5;

    public long Id { get; init; }
    public long AllianceId { get; init; }
    public long LeaderId { get; init; }

    /// <summary>The march of the leader's own troops, which carries everybody's once the rally sets out.</summary>
    public long LeaderMarchId { get; init; }

    /// <summary>A rally on a city on which the alliance has declared war.</summary>
    public bool IsDeclaredWar { get; init; }
    public Tile Target { get; set; }
    public Tile RallyPoint { get; init; }
    public long GatheringStartedAt { get; init; }
    public long GatheringEndsAt { get; init; }

    /// <summary>The soldiers that all slots together may bring.</summary>
    public long Capacity { get; init; }
    public bool IsMarching { get; set; }

    /// <summary>The marches of the members who join, in the order of their slots after the leader's.</summary>
    public List<long> MemberMarchIds { get; } = [];

    /// <summary>Once the rally sets out: what each player brought, by player id.</summary>
    public Dictionary<long, Dictionary<string, long>> Contributions { get; } = [];

    /// <summary>Once the rally sets out: the mech that a member brought, by player id; it goes home with his share.</summary>
    public Dictionary<long, long> MemberMechs { get; } = [];

    /// <summary>
    /// Once the rally has fought: each player's share of the survivors, and of the fallen those whom that player's hospital
    /// had beds for, by player id. The others died on the field.
    /// </summary>
    public Dictionary<long, RallyShare> Shares { get; } = [];
}

/// <summary>What of a player's troops in a rally goes home: the fit, and the wounded who have a bed there.</summary>
public sealed class RallyShare
{
    public Dictionary<string, long> Troops { get; } = [];
    public Dictionary<string, long> Wounded { get; } = [];
}
