namespace Vorlund.LocalServer;

/// <summary>Amounts by id, as a march saves its troops and its loot.</summary>
public static class Tallies
{
    public static List<Goods> AsGoods(this Dictionary<string, long> tally) =>
        [.. tally.Select(entry => new Goods(entry.Key, entry.Value))];

    /// <summary>Adds the amount, which may be negative. What is used up leaves the tally.</summary>
    public static void Change(this Dictionary<string, long> tally, Goods change)
    {
        if ((tally[change.Id] = tally.GetValueOrDefault(change.Id) + change.Amount) <= 0)
            tally.Remove(change.Id);
    }
}
