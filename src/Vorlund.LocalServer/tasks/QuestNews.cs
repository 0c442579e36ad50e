using System.Runtime.CompilerServices;

namespace Vorlund.LocalServer;

/// <summary>
/// Adds what the player does to the tallies that tasks count, and pushes the task lists, the daily tasks, the chapter and the
/// achievements whenever what the client would see of them has changed.
/// </summary>
internal static class QuestNews
{
    private const string Train = "train", Collect = "collect", Gather = "gather", Monster = "monster", Heal = "heal";
    private const string Build = "build";

    private static readonly ConditionalWeakTable<Player, Dictionary<int, byte[]>> Sent = new();

    /// <summary>Pushes a module written anew, unless it is what the client got last; true when it was pushed.</summary>
    public static bool Send(Player player, int module, bool always, Action<WireWriter> write)
    {
        var writer = new WireWriter();
        write(writer);
        var bytes = writer.Written.ToArray();
        var sent = Sent.GetOrCreateValue(player);
        if (!always && sent.TryGetValue(module, out var last) && last.AsSpan().SequenceEqual(bytes))
            return false;

        sent[module] = bytes;
        player.Push(module).Bytes(bytes);
        return true;
    }

    public static void Refresh(Player player)
    {
        Quests.Push(player);
        Dailies.Push(player);
        Chapters.Push(player);
        Honors.Push(player);
    }

    [On]
    private static void OnTrained(Player player, TroopsCollected news) => Count(player, Train, news.Troops.Amount);

    [On]
    private static void OnCollected(Player player, ProduceCollected news) =>
        Count(player, $"{Collect}:{news.Produce.Id}", news.Produce.Amount);

    [On]
    private static void OnGathered(Player player, FieldGathered news) =>
        Count(player, Gather, news.Yield.Amount);

    [On]
    private static void OnDefeated(Player player, MonsterDefeated news) => Count(player, Monster, 1);

    [On]
    private static void OnHealed(Player player, TroopsHealed news) => Count(player, Heal, news.Troops.Sum(troops => troops.Amount));

    [On]
    private static void OnFinished(Player player, BuildingFinished news) => Count(player, Build, 1);

    [On]
    private static void OnLevel(Player player, LevelReached news) => Refresh(player);

    private static void Count(Player player, string tally, long amount)
    {
        player.State<TaskTallies>().Add(tally, amount);
        Refresh(player);
    }
}
