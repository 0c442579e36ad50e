namespace Vorlund.LocalServer;

/// <summary>All troops that are away from their cities.</summary>
public sealed class MarchBook
{
    public List<March> Marches { get; } = [];
}

/// <summary>Troops on the map, from leaving the city until they are back: under way, in battle, or standing on a tile.</summary>
public sealed class March
{
    public long Id { get; init; }

    public long OwnerId { get; init; }

    public MarchOrder Order { get; set; }

    public string Formation { get; set; } = "";

    /// <summary>The mech that goes with the troops, 0 for none; it is on a march for as long as this march lasts.</summary>
    public long MechId { get; set; }

    /// <summary>The soldiers who can still fight, by army id.</summary>
    public Dictionary<string, long> Troops { get; init; } = [];

    /// <summary>Those who are carried home to the hospital.</summary>
    public Dictionary<string, long> Wounded { get; } = [];

    public Dictionary<string, long> Loot { get; } = [];

    /// <summary>The type of its countdown; see <see cref="MarchState"/>.</summary>
    public string State { get; set; } = "";

    public MarchPhase Phase { get; set; }

    public Tile From { get; set; }

    /// <summary>The target, and the tile on which standing troops are.</summary>
    public Tile To { get; set; }

    public long StartedAt { get; set; }

    public long EndsAt { get; set; }

    /// <summary>Tiles a second, or of gathering troops the load that they pick up in a second.</summary>
    public double Speed { get; set; }

    /// <summary>The share by which gathering was faster when it began.</summary>
    public double GatheringBonus { get; set; }

    /// <summary>The stretches that lie before the last speed-up.</summary>
    public List<MarchLeg> Legs { get; } = [];

    internal bool IsReturning => State is MarchState.Returning or MarchState.ScoutReturning;

    internal bool IsOutbound => Phase == MarchPhase.Travelling && !IsReturning;

    internal Errand Errand => Errand.Of(this);
}

/// <summary>A stretch of the way: when it ended, and its tiles a second.</summary>
public sealed record MarchLeg(long EndedAt, double Speed);

public enum MarchPhase
{
    Travelling,
    Fighting,
    Standing,
}

/// <summary>What a march is sent to do. The numbers are the client's, but for the first, which it sends as a flag.</summary>
public enum MarchOrder
{
    BuildFortress = 0,
    MoveCity = 1,

    /// <summary>Attack, gather or camp: the target decides.</summary>
    Occupy = 2,
    Garrison = 3,
    Scout = 4,
    Station = 5,

    /// <summary>Starts a rally, or joins one; the declared war's kinds are those on a city at war.</summary>
    Rally = 6,
    JoinRally = 7,

    /// <summary>Stands at a ruins entrance for the challenges of a run.</summary>
    Ruins = 9,
    DeclaredRally = 10,
    JoinDeclaredRally = 11,

    /// <summary>Holds a tile of the player's alliance's land, or attacks an enemy's stronghold beside it.</summary>
    AllianceLand = 12,

    /// <summary>Gathers on a super mine or the crystal field of the player's alliance.</summary>
    AllianceGathering = 13,

    /// <summary>Takes a world crystal for the player's alliance, or gathers on one that it holds.</summary>
    WorldCrystal = 14,

    /// <summary>Takes a relic for the player's alliance, or guards one that it holds.</summary>
    WorldRelic = 16,

    /// <summary>Attacks the mech of the mech trials, with the room that each part of it taken apart adds to the march.</summary>
    MechTrials = 17,

    /// <summary>Troops holding a gold mine until it is theirs. Set by the server on arrival; the client never sends it.</summary>
    MineOccupation = 100,
}

/// <summary>The countdown types by which the client tells what troops are doing.</summary>
public static class MarchState
{
    public const string Attacking = "GOTOFIGHT";
    public const string Hunting = "CLEARMONSTER";
    public const string ToGather = "GOTOCOLLECT";
    public const string ToCamp = "CREATEPOINT";
    public const string ToBuild = "CREATEFORTRESS";
    public const string ToNewSite = "CREATEMOVE";
    public const string Scouting = "GOTOSPY";
    public const string Returning = "BACKCITY";
    public const string ScoutReturning = "BACKSPY";

    public const string Gathering = "MAPCOLLECT";
    public const string Stationed = "MAPSTATION";
    public const string Garrisoned = "MAPGARRISON";
    public const string Building = "CREATE";

    /// <summary>Troops waiting for their rally to set out, in the leader's city.</summary>
    public const string Rallying = "MAP_MASS";
    public const string DeclaredRallying = "DECLARE_WAR_MAP_MASS";
}
