namespace Vorlund.LocalServer;

/// <summary>
/// A row of score goals of an activity, each with its reward ("kind#item#count,…"), claimed by its place under one type of the
/// activity's rewards. What the score stands at is the caller's to say. A row that follows others under the same type is
/// claimed from the place <see cref="First"/> on.
/// </summary>
public sealed record GoalTrack(int Type, long[] Goals, string[] Rewards)
{
    public const int NotReached = 0, Ready = 1, Claimed = 2;

    public int Count => Goals.Length;

    /// <summary>The place under the type of the row's first goal.</summary>
    public int First { get; init; }

    public int State(Player player, ActivityWindow window, int index, long reached) =>
        player.State<ActivityBook>().HasClaimed(window, Type, First + index) ? Claimed : reached >= Goals[index] ? Ready : NotReached;

    /// <summary>How many goals are reached and not yet claimed.</summary>
    public int Waiting(Player player, ActivityWindow window, long reached) =>
        Enumerable.Range(0, Count).Count(index => State(player, window, index, reached) == Ready);

    /// <summary>Grants a reached goal's reward once; refuses a place outside the row, a goal not reached and a second claim.</summary>
    public void Claim(Player player, ActivityWindow window, int index, long reached)
    {
        Refusal.Unless(index >= 0 && index < Count, Refusal.Invalid);
        var state = State(player, window, index, reached);
        Refusal.If(state == Claimed, "activity_alreadyClaimed");
        Refusal.Unless(state == Ready, "activity_goalNotReached");
        player.State<ActivityBook>().Claim(window, Type, First + index);
        player.Grant(RewardOf(index));
    }

    /// <summary>
    /// Settles the goals reached and not claimed as the run ends, when they can no longer be claimed: each is marked claimed and
    /// its rewards are handed back for the caller to mail.
    /// </summary>
    public List<Goods> TakeWaiting(Player player, ActivityWindow window, long reached)
    {
        var rewards = new List<Goods>();
        for (var index = 0; index < Count; index++)
        {
            if (State(player, window, index, reached) != Ready)
                continue;
            player.State<ActivityBook>().Claim(window, Type, First + index);
            rewards.AddRange(RewardOf(index));
        }
        return rewards;
    }

    /// <summary>
    /// As a run ends, mails a player who plays the rewards of the goals of every track that they reached and left unclaimed, in one
    /// mail of the run's own ("mail_{event}GoalReward"), and settles them so that none is given twice.
    /// </summary>
    public static void MailWaiting(Player player, ActivityWindow window, params (GoalTrack Track, long Reached)[] tracks)
    {
        if (player.Kind == AccountKind.Neighbour)
            return;
        var waiting = new List<Goods>();
        foreach (var (track, reached) in tracks)
            waiting.AddRange(track.TakeWaiting(player, window, reached));
        RaceBoard.MailPlace(player, waiting, MailOf(window.Plan));
    }

    /// <summary>
    /// As a run ends, mails a player who plays the rewards that its places had ready and left unclaimed, each place a type of the
    /// run's rewards and its place under it, in the mail that <see cref="MailWaiting"/> sends, and marks them claimed so that
    /// none is given twice.
    /// </summary>
    public static void MailReady(Player player, ActivityWindow window, IEnumerable<(int Type, int Place, string Rewards)> ready)
    {
        var settled = ready.ToList();
        var book = player.State<ActivityBook>();
        settled.ForEach(entry => book.Claim(window, entry.Type, entry.Place));
        RaceBoard.MailPlace(player, string.Join(',', settled.Select(entry => entry.Rewards)), MailOf(window.Plan));
    }

    /// <summary>The mail that brings the goals' rewards that were reached and not claimed when the run ended.</summary>
    public static string MailOf(ActivityPlan plan) => $"{plan.Name.Replace("activity_", "", StringComparison.Ordinal)}GoalReward";

    private List<Goods> RewardOf(int index) => Goods.Parse(Rewards[index].Split(',').Select(entry => entry.Replace('#', ':')));
}
