namespace Vorlund.LocalServer;

/// <summary>
/// What a task counts: the level of a building kind or of the commander, read from the city as it stands, or a tally of what the
/// player did since the task opened (troops trained, produce collected, resources gathered, rebels defeated, troops healed and
/// buildings finished).
/// </summary>
public sealed record Condition(IReadOnlyList<string> Parts)
{
    public const string Level = "level", Commander = "commander";

    public bool IsTally => Parts[0] is not (Level or Commander);

    /// <summary>The name of the tally that events add to.</summary>
    public string Tally => string.Join(':', Parts);

    /// <summary>How far the player has come, from the tally as it was when the task opened.</summary>
    public long Progress(Player player, long baseline) => Parts[0] switch
    {
        Level => player.StandingBuildings().Where(building => building.Kind == Parts[1]).Select(building => building.Level)
            .DefaultIfEmpty(0).Max(),
        Commander => player.Profile().Level,
        _ => Math.Max(0, player.State<TaskTallies>().Of(Tally) - baseline),
    };

    /// <summary>The tally to start from when a task of this condition opens.</summary>
    public long Baseline(Player player) => IsTally ? player.State<TaskTallies>().Of(Tally) : 0;
}

/// <summary>Everything the player has done that tasks count, since the account was made.</summary>
public sealed class TaskTallies
{
    public Dictionary<string, long> Counts { get; } = [];

    public long Of(string tally) => Counts.GetValueOrDefault(tally);

    public void Add(string tally, long amount) => Counts[tally] = Of(tally) + amount;
}
