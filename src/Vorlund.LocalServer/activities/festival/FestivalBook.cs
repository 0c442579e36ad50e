namespace Vorlund.LocalServer;

/// <summary>A player's festivals, by run: the wheel, the score it has earned, what has been exchanged and voted.</summary>
public sealed class FestivalBook
{
    public Dictionary<string, FestivalRun> Runs { get; set; } = [];

    public FestivalRun Run(long cycle)
    {
        var key = cycle.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Runs.TryGetValue(key, out var run))
            Runs[key] = run = new FestivalRun();
        return run;
    }
}

/// <summary>One run of the festival for one player.</summary>
public sealed class FestivalRun
{
    public List<FestivalSlot> Slots { get; set; } = [];

    /// <summary>The chosen target prize; 0 while none is chosen.</summary>
    public int Target { get; set; }
    public long Score { get; set; }

    /// <summary>Score given up in the exchange.</summary>
    public long Spent { get; set; }
    public long FreeRefreshAt { get; set; }
    public int VotesCast { get; set; }
    public Dictionary<string, int> Exchanged { get; set; } = [];
}

/// <summary>A slot of the wheel: the server's number for it, its prize, and whether it has been won.</summary>
public sealed class FestivalSlot
{
    public int Index { get; set; }
    public string Prize { get; set; } = "";
    public int Count { get; set; }
    public bool Won { get; set; }
}

/// <summary>What the whole realm shares of the festival: everyone's spins, and the votes for each candidate.</summary>
public sealed class FestivalRealm
{
    public const int Kept = 200;

    public List<FestivalSpin> Spins { get; set; } = [];

    /// <summary>By run and candidate, as "3:2".</summary>
    public Dictionary<string, int> Votes { get; set; } = [];
}

/// <summary>A spin that won a prize.</summary>
public sealed class FestivalSpin
{
    public long Cycle { get; set; }
    public string Name { get; set; } = "";
    public string Prize { get; set; } = "";
    public int Count { get; set; }

    /// <summary>Seconds since 1970.</summary>
    public long Time { get; set; }
}
