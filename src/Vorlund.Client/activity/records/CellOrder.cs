namespace Vorlund.Client.Activities;

/// <summary>The orders in which the records list their rows. Every sort here is stable.</summary>
public static class CellOrder
{
    /// <summary>
    /// Goals not yet received before received ones, each group by place; the other cells follow the goals in the reverse of
    /// their order, as the panels have always shown them.
    /// </summary>
    public static void RaceSort(List<ActivityCell> cells)
    {
        var goals = cells.OfType<ACMyRewardRace>()
            .OrderBy(goal => goal.rewardState == RewardState.received).ThenBy(goal => goal.index).Cast<ActivityCell>();
        var others = cells.Where(cell => cell is not ACMyRewardRace).Reverse();
        Replace(cells, [.. goals, .. others]);
    }

    /// <summary>What can be claimed first, then what is not yet reached (or special), then what is received; each by place.</summary>
    public static void RushSort(List<ActivityCell> cells) =>
        Replace(cells, [.. cells.OrderBy(cell => cell is ACMyRewardRush rush ? RushRank(rush.rewardState) : 3)
            .ThenBy(cell => (cell as ACMyRewardRush)?.index ?? 0)]);

    /// <summary>Stable, in place.</summary>
    public static void StableSort<T, TKey>(List<T> items, Func<T, TKey> key) => Replace(items, [.. items.OrderBy(key)]);

    public static int RushRank(RewardState state) => state switch
    {
        RewardState.canReceive => 0,
        RewardState.received => 2,
        _ => 1,
    };

    private static void Replace<T>(List<T> items, List<T> sorted)
    {
        items.Clear();
        items.AddRange(sorted);
    }
}
