using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The food that the troops' meals of a catch-up have eaten, still to be shown.</summary>
public sealed class Meals
{
    public long Unshown { get; set; }
}

/// <summary>Troops by kind and state, and the food that they eat. Each change is pushed.</summary>
public static class Garrisons
{
    internal const string Shortage = "msg_not_enough_troops";

    private const int TroopModule = 10006;
    private const string MealTimer = "meal";

    public static long TroopCount(this Player player, string armyId, TroopState state = TroopState.Home) =>
        player.FindTroops(armyId, state)?.Count ?? 0;

    public static TroopStack? FindTroops(this Player player, string armyId, TroopState state) =>
        player.State<Garrison>().Stacks.Find(stack => stack.ArmyId == armyId && stack.State == state);

    public static List<Goods> Troops(this Player player, TroopState state = TroopState.Home) =>
        [.. player.State<Garrison>().Stacks.Where(stack => stack.State == state)
            .Select(stack => new Goods(stack.ArmyId, stack.Count))];

    /// <summary>
    /// Moves all of the troops, or none and refuses the request. From null they are recruited, and to null they are lost.
    /// </summary>
    public static void MoveTroops(this Player player, TroopState? from, TroopState? to, params IEnumerable<Goods> troops)
    {
        var kinds = troops.GroupBy(goods => goods.Id).ToList();
        foreach (var kind in kinds)
        {
            Refusal.If(kind.Any(goods => goods.Amount < 0) || player.Realm.Tables.Get<ArmyRow>().Find(kind.Key) is null);
            Refusal.If(from is { } state && player.TroopCount(kind.Key, state) < kind.Sum(goods => goods.Amount), Shortage);
        }

        foreach (var goods in kinds.SelectMany(kind => kind))
        {
            Add(player, from, goods.Times(-1));
            Add(player, to, goods);
        }

        Changed(player);
    }

    /// <summary>The food that all troops eat in an hour.</summary>
    public static long Upkeep(this Player player)
    {
        var eaten = player.SumOverTroops(
            row => row.RiceCost.Sum(cost => double.Parse(cost.Split(':')[^1], CultureInfo.InvariantCulture)));
        return (long)(eaten * Math.Max(0, 1 - player.Bonus(BonusId.LessUpkeep)));
    }

    [LoginPush(LoginOrder.Belongings)]
    public static void PushTroops(this Player player) => player.Push(TroopModule)
        .Int32(Cities.Id)
        .List(player.State<Garrison>().Stacks, (writer, stack) =>
        {
            writer.String16(stack.ArmyId).Int32(stack.Count).Byte((int)stack.State);
            if (stack.State == TroopState.Promoting)
                writer.Countdown("promotion", Promotions.TimerOf(player, stack.ArmyId), player.Realm);
        })
        .Int64(player.Upkeep());

    /// <summary>A sum over the troops, by kind; the wounded include those under treatment in the hospital.</summary>
    internal static double SumOverTroops(this Player player, Func<ArmyRow, double> ofOne, bool woundedToo = true)
    {
        var rows = player.Realm.Tables.Get<ArmyRow>();
        var troops = player.State<Garrison>().Stacks.Where(stack => woundedToo || stack.State != TroopState.Wounded)
            .Sum(stack => stack.Count * ofOne(rows[stack.ArmyId]));
        return woundedToo
            ? troops + player.State<HospitalWard>().InBeds.Sum(patient => patient.Value * ofOne(rows[patient.Key]))
            : troops;
    }

    /// <summary>The wounded whom the player's marches carry home, who still march with them.</summary>
    internal static double SumOverWoundedOnTheWay(this Player player, Func<ArmyRow, double> ofOne)
    {
        var rows = player.Realm.Tables.Get<ArmyRow>();
        return player.WoundedOnTheWay().Sum(wounded => wounded.Value * ofOne(rows[wounded.Key]));
    }

    /// <summary>
    /// The player's wounded whom marches carry home, by army. From a rally's battle until it breaks up the leader's march
    /// carries everyone's, and each player's share of them is his own, the leader's too.
    /// </summary>
    internal static IEnumerable<KeyValuePair<string, long>> WoundedOnTheWay(this Player player)
    {
        var realm = player.Realm;
        var fought = realm.AllRallies().Where(rally => rally.Shares.Count > 0).ToList();
        foreach (var march in player.Outside().Where(march => !fought.Exists(rally => rally.LeaderMarchId == march.Id)))
        {
            foreach (var wounded in march.Wounded)
                yield return wounded;
        }
        foreach (var share in fought.Select(rally => rally.Shares.GetValueOrDefault(player.Id)).OfType<RallyShare>())
        {
            foreach (var wounded in share.Wounded)
                yield return wounded;
        }
    }

    internal static void ChangeAtHome(Player player, IReadOnlyList<Goods> changes)
    {
        foreach (var change in changes)
            Add(player, TroopState.Home, change);

        Changed(player);
    }

    [Seed(LoginOrder.Belongings)]
    private static void ScheduleMeal(Player player)
    {
        if (player.Kind != AccountKind.Neighbour)
            player.Timers.Start(MealTimer, 0, TimeSpan.SecondsPerHour);
    }

    /// <summary>
    /// Troops never touch the food that the depot protects, so a long absence leaves something to build with. The meals of
    /// one catch-up, after the machine or the server slept, are eaten at their own hours, and the last shows on the food's
    /// counter what all of them ate, as one loss.
    /// </summary>
    [TimerEnd(MealTimer)]
    private static void Eat(Player player, RealmTimer timer)
    {
        var spare = player.Owned(Goods.Food) - player.Protected(0);
        var eaten = Math.Clamp(spare, 0, player.Upkeep());
        player.PayUnshown(new Goods(Goods.Food, eaten));
        var meals = player.State<Meals>();
        meals.Unshown += eaten;
        ScheduleMeal(player);
        if (player.Timers.Find(MealTimer, 0) is { } next && next.EndsAt <= player.Realm.Present)
            return;
        player.ShowLoss(new Goods(Goods.Food, meals.Unshown));
        meals.Unshown = 0;
    }

    private static void Add(Player player, TroopState? state, Goods change)
    {
        if (state is not { } known)
            return;

        var stacks = player.State<Garrison>().Stacks;
        if (player.FindTroops(change.Id, known) is not { } stack)
            stacks.Add(stack = new TroopStack(player.Realm.NextId(), change.Id, known));

        stack.Count += change.Amount;
        stacks.RemoveAll(other => other.Count < 1);
    }

    private static void Changed(Player player)
    {
        if (!player.IsOnline)
            return;

        player.PushTroops();
        player.PushMightChange();
    }
}
