namespace Vorlund.LocalServer;

/// <summary>The slots of a lucky wheel: "kind,id,count:weight" each.</summary>
public sealed record TurntableRow(List<string> ItemList) : Row;

/// <summary>A player's lucky wheel and chest: spins today, and the chest's nine prizes with the boxes opened so far.</summary>
public sealed class LuckyDraw
{
    public long Day { get; set; }
    public int Spins { get; set; }

    /// <summary>0 no chest, 1 won with its prizes face up, 2 shuffled.</summary>
    public int ChestState { get; set; }

    /// <summary>The prizes in box order, "count|item".</summary>
    public List<string> Prizes { get; set; } = [];

    /// <summary>The boxes opened, in the order opened.</summary>
    public List<int> Opened { get; set; } = [];
}

/// <summary>
/// The lucky wheel: the first spin of a day is free, and each further one costs lucky chips. A slot's prize is granted at
/// once, but the chest opens a game of nine boxes: shuffled face down, the first box turned is free and each further one
/// costs twice the one before in gold chips; a multiplier card multiplies the prize turned after it.
/// </summary>
public static class LuckyWheel
{
    public const string Wheel = "wheel_1";
    public const long SpinPrice = 500, FirstBoxPrice = 1;

    private const int Spin = 96, Shuffle = 114, TurnBox = 115, GiveUp = 116;
    private const int DrawModule = 10049;
    private const int ChestType = 18, MultiplierType = 99;
    private const int NoChest = 0, ChestWon = 1, Shuffled = 2;
    private const int Boxes = 9;
    private const string NewDay = "luckyWheelDay";

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind == AccountKind.Veteran)
            player.Grant(Goods.LuckyChips, 5 * SpinPrice);
    }

    /// <summary>The wheel at login, and again as each day begins, with its new free spin.</summary>
    [LoginPush]
    private static void PushAtLogin(Player player)
    {
        Push(player);
        player.Timers.Start(NewDay, 0, player.Realm.SecondsToMidnight);
    }

    [TimerEnd(NewDay)]
    private static void OnNewDay(Player player, RealmTimer timer) => PushAtLogin(player);

    public static void Push(Player player)
    {
        var draw = Today(player);
        player.Push(DrawModule).Int32(1).String16(Wheel).Int32(draw.Spins).Int32(draw.ChestState)
            .List(draw.Prizes, (entry, prize) => entry.String16(prize))
            .List(draw.Opened, (entry, box) => entry.Int32(box).String16(draw.Prizes[box]));
    }

    [Instruction(Spin)]
    private static void OnSpin(Request request)
    {
        var (player, wheel) = (request.Player, request.Realm.Tables.Get<TurntableRow>()[request.String16()]);
        var draw = Today(player);
        Refusal.Unless(draw.ChestState == NoChest, "luckyTurntable_chestWaits");
        if (draw.Spins > 0)
            player.Pay(Goods.LuckyChips, SpinPrice);
        var (key, kind, id, count) = Pick(request.Realm, wheel);
        draw.Spins++;
        if (kind == "item" && request.Realm.Tables.Get<ItemRow>()[id].ItemType == ChestType)
        {
            (draw.ChestState, draw.Prizes, draw.Opened) = (ChestWon, [.. Chest], []);
        }
        else
        {
            player.Grant(id, count);
        }

        Push(player);
        request.Ok().String16(key);
    }

    [Instruction(Shuffle)]
    private static void OnShuffle(Request request)
    {
        var draw = Today(request.Player);
        Refusal.Unless(draw.ChestState == ChestWon, "luckyChest_nothingToShuffle");
        request.Realm.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(draw.Prizes));
        draw.ChestState = Shuffled;
        Push(request.Player);
    }

    [Instruction(TurnBox)]
    private static void OnTurnBox(Request request)
    {
        var (player, box) = (request.Player, request.Int32());
        var draw = Today(player);
        Refusal.Unless(draw.ChestState == Shuffled, "luckyChest_shuffleFirst");
        Refusal.Unless(box is >= 0 and < Boxes && box < draw.Prizes.Count, Refusal.Invalid);
        Refusal.If(draw.Opened.Contains(box), "luckyChest_alreadyOpen");
        if (draw.Opened.Count > 0)
            player.Pay(Goods.GoldChips, FirstBoxPrice << (draw.Opened.Count - 1));
        var items = request.Realm.Tables.Get<ItemRow>();
        var (count, id) = Prize(draw.Prizes[box]);
        if (items[id].ItemType != MultiplierType)
        {
            var times = draw.Opened.Count > 0 && Prize(draw.Prizes[draw.Opened[^1]]) is var (_, before)
                && items[before].ItemType == MultiplierType
                ? Math.Max(0, int.Parse(items[before].EffectAfterUse, System.Globalization.CultureInfo.InvariantCulture))
                : 1;
            if (times > 0)
                player.Grant(id, count * times);
        }

        draw.Opened.Add(box);
        Push(player);
    }

    [Instruction(GiveUp)]
    private static void OnGiveUp(Request request)
    {
        var draw = Today(request.Player);
        Refusal.If(draw.ChestState == NoChest, "luckyChest_nothingToGiveUp");
        (draw.ChestState, draw.Prizes, draw.Opened) = (NoChest, [], []);
        Push(request.Player);
    }

    private static LuckyDraw Today(Player player)
    {
        var draw = player.State<LuckyDraw>();
        if (draw.Day != player.Realm.Today)
            (draw.Day, draw.Spins) = (player.Realm.Today, 0);
        return draw;
    }

    private static (string Key, string Kind, string Id, long Count) Pick(Realm realm, TurntableRow wheel)
    {
        var slots = wheel.ItemList.Select(entry => entry.Split(':')).Select(parts => (Key: parts[0],
            Weight: parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1)).ToList();
        var roll = realm.Random.Next(slots.Sum(slot => slot.Weight));
        var picked = slots.First(slot => (roll -= slot.Weight) < 0).Key;
        var fields = picked.Split(',');
        return (picked, fields[0], fields[1], long.Parse(fields[2], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static (long Count, string Id) Prize(string prize)
    {
        var fields = prize.Split('|');
        return (long.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture), fields[1]);
    }

    /// <summary>The nine prizes of a chest, face up in this order until it is shuffled.</summary>
    private static readonly string[] Chest =
    [
        "1|add_gold_100", "1|lucky_double", "2|general_acc_1H", "1|add_copper_1K", "1|lucky_triple", "3|add_food_10K",
        "1|build_acc_1H", "2|add_metal_10K", "1|add_gold_500",
    ];
}
