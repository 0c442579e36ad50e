/*
 * Sells timed city buffs for gold, with one fixed table of coffees behind both the screen and the
 * purchase. WriteDetail sends the table in order and Claim takes a position in it, while BuffOf
 * finds the buff row that lists a coffee's item.
 */
namespace Vorlund.LocalServer;

/// <summary>
/// The coffee house: each coffee starts the city buff of its item for the item's time, for a price in gold. A coffee whose
/// buff still runs adds its time to what is left.
/// </summary>
public sealed class CoffeeHouse : ActivityKind
{
    public const string Type = "CoffeeHouseBuff";
    public const string Template = "activity_Coffee";
    public const int Price = 100;

    private const byte Idle = 0, Running = 1;
    /// <summary>
    /// The position here is Claim's index: 1 picks attack_12H, and 5 is refused.
    /// </summary>
    private static readonly (string Item, string Desc)[] Coffees =
    [
        ("gather_8H", "activity_coffeeGather"), ("attack_12H", "activity_coffeeAttack"), ("defence_12H", "activity_coffeeDefence"),
        ("upkeep_1D", "activity_coffeeUpkeep"), ("antiScout_1D", "activity_coffeeAntiScout"),
    ];

    public override void WriteDetail(Player player, ActivityWindow window, WireWriter writer)
    {
        // The score counts the coffees bought, as Claim adds 1 for each.
        writer.String16("activity_coffee_explain").String16("activity_coffee_help")
            .Int32((int)player.State<ActivityBook>().Score(window)).Int32(Price);
        writer.List(Coffees, (entry, coffee) =>
        {
            // Null covers both an item without a buff row and a buff without a timer; either is
            // sent as Idle, with no countdown after it.
            var timer = BuffOf(player, coffee.Item) is { } buff ? player.BuffTimer(buff.Id) : null;
            entry.String16(coffee.Item).String16(coffee.Desc).Byte(timer is null ? Idle : Running);
            if (timer is not null)
                entry.Countdown("coffee", timer, player.Realm);
        });
    }

    public override int RewardsWaiting(Player player, ActivityWindow window) => 0;

    public override void Claim(Player player, ActivityWindow window, int index, int type)
    {
        Refusal.Unless(index >= 0 && index < Coffees.Length && type == 0, Refusal.Invalid);
        var item = player.Realm.Tables.Get<ItemRow>()[Coffees[index].Item];
        var buff = BuffOf(player, item.Id);
        // Checked before payment, so an item that no buff row lists costs no gold.
        Refusal.Unless(buff is not null, Refusal.Invalid);
        player.Pay(Goods.Gold, Price);
        player.State<ActivityBook>().Add(window, 1);
        player.ExtendBuff(buff.Id, item.HoldTime, item.Amount);
    }

    private static CitybuffRow? BuffOf(Player player, string item) =>
        player.Realm.Tables.Get<CitybuffRow>().FirstOrDefault(row => row.NormalList.Contains(item));
}
