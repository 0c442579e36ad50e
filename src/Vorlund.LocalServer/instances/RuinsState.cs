namespace Vorlund.LocalServer;

/// <summary>A ruins difficulty: its levels in order, the run's reward and the power that it suggests.</summary>
public sealed record RuinsRow(int Type, List<string> Checkpoin, List<string> Reward, int Power) : Row;

/// <summary>A level of the ruins: its guards as "army id:count" entries.</summary>
public sealed record RuinscheckpoinRow(List<string> Monster) : Row;

/// <summary>The player's ruins: the challenges left today, the highest difficulty open to them, and the run under way.</summary>
public sealed class RuinsState
{
    public int ChallengeTimes { get; set; }

    /// <summary>The realm day on which <see cref="ChallengeTimes"/> was last filled.</summary>
    public long Day { get; set; } = -1;

    public int Unlocked { get; set; } = 1;

    public RuinsRun? Run { get; set; }
}

/// <summary>A run through the levels of one difficulty.</summary>
public sealed class RuinsRun
{
    public const int RewardWaiting = 0, RewardClaimed = 1, RewardNotEarned = 2;

    public string RuinsId { get; set; } = "";

    public int Level { get; set; }

    public int RewardState { get; set; } = RewardNotEarned;

    /// <summary>The levels revealed so far, in order.</summary>
    public List<RuinsScene> Scenes { get; set; } = [];
}

/// <summary>A level of a run, with the report of its last challenge.</summary>
public sealed class RuinsScene
{
    public string SceneId { get; set; } = "";

    public bool Passed { get; set; }

    public FightRecord? Report { get; set; }
}
