namespace Vorlund.LocalServer;

/// <summary>The player's main task, the open tasks of the four branch categories, and the tallies they started from.</summary>
public sealed class QuestBook
{
    public bool Started { get; set; }

    /// <summary>The main task now; empty once the last is claimed.</summary>
    public string MainTask { get; set; } = "";

    public List<string> Open { get; } = [];

    public List<string> Claimed { get; } = [];

    public Dictionary<string, long> Baselines { get; } = [];
}

/// <summary>The day's daily tasks: the tallies of the day's start, the points earned and the boxes reached or opened.</summary>
public sealed class DailyBook
{
    public long Day { get; set; } = -1;

    public Dictionary<string, long> Baselines { get; } = [];

    /// <summary>The tasks whose points the day has counted.</summary>
    public List<string> Done { get; } = [];

    public int Points { get; set; }

    /// <summary>Box number to 1, reached, or 2, opened.</summary>
    public Dictionary<string, int> Boxes { get; } = [];
}

/// <summary>The running chapter, its tasks whose rewards were claimed, and the tallies its tasks started from.</summary>
public sealed class ChapterBook
{
    public bool Started { get; set; }

    /// <summary>The running chapter; empty once the last one's reward is claimed.</summary>
    public string Chapter { get; set; } = "";

    public List<string> Claimed { get; } = [];

    public Dictionary<string, long> Baselines { get; } = [];
}

/// <summary>How many stage rewards of each achievement the player has received.</summary>
public sealed class HonorBook
{
    public Dictionary<string, int> Received { get; } = [];
}
