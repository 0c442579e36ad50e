/*
 * Keeps a commander's stamina and sells more of it for gold. Purchases and the rest timer both go
 * through Change, which adds the points, decides whether the timer should run and pushes the
 * result. The timer's end adds one point through Change, which starts the next wait while stamina
 * is still below full, so recovery is a chain of one-point timers.
 */
namespace Vorlund.LocalServer;

/// <summary>The commander's stamina, and the purchases of it made on one day.</summary>
public sealed class StaminaState
{
    public int Points { get; set; } = StaminaRules.Full;

    /// <summary>
    /// Purchases counts only while this equals the realm's Today; on another day it reads as 0, so
    /// nothing has to reset it at midnight.
    /// </summary>
    public long PurchaseDay { get; set; }

    public int Purchases { get; set; }
}

/// <summary>Stamina returns point by point until it is full. Items may raise it beyond that.</summary>
public static class StaminaRules
{
    internal const int Full = 100;

    private const int Buy = 130;
    private const string BoughtPack = "add_physicalStrength_50";
    private const int StaminaModule = 10022;
    private const int RestSeconds = 300;
    private const int PurchasesWithoutVip = 2;
    private const string RestTimer = "stamina";

    [LoginPush(LoginOrder.Belongings)]
    public static void PushStamina(this Player player)
    {
        var stamina = player.State<StaminaState>();
        var (bought, allowed) = PurchasesToday(player);
        // The recovery time goes out in milliseconds: 300 seconds without a bonus is sent as
        // 300000.
        player.Push(StaminaModule)
            .Int32(stamina.Points).Int32(bought).Int32(allowed).Bool(bought < allowed).Int64(player.SecondsPerPoint() * 1000);
    }

    internal static void Change(Player player, long points)
    {
        var stamina = player.State<StaminaState>();
        // The sum is a long, capped at 32767 because PushProfile writes the points as an Int16.
        stamina.Points = (int)Math.Min(short.MaxValue, stamina.Points + points);
        // The limit is the Stamina of the commander's level row, and Full only when there is no
        // such row. Below it, a timer that already runs is kept, so spending stamina does not
        // restart the wait.
        if (stamina.Points >= (player.CommanderRow()?.Stamina ?? Full))
            player.Timers.Cancel(RestTimer, 0);
        else
            player.Timers.StartIfMissing(RestTimer, 0, player.SecondsPerPoint());

        player.PushProfile();
        player.PushStamina();
    }

    [Instruction(Buy)]
    private static void OnBuy(Request request)
    {
        var (player, pack) = (request.Player, request.Realm.Tables.Get<ItemRow>()[BoughtPack]);
        var (bought, allowed) = PurchasesToday(player);
        // Checked before the payment, so a player with no purchases left is refused without being
        // charged.
        Refusal.Unless(bought < allowed, "msg_stamina_sold_out");
        player.Pay(Goods.Gold, request.Realm.Tables.Get<ShopRow>()[pack.GoldPrice].NormalPrice);
        // On a new day bought is already 0, so storing bought + 1 together with today's date
        // restarts the count at 1.
        var stamina = player.State<StaminaState>();
        (stamina.PurchaseDay, stamina.Purchases) = (request.Realm.Today, bought + 1);
        Change(player, (long)pack.Amount);
    }

    /// <summary>How long one point takes to return: its bonus makes it the shorter.</summary>
    public static long SecondsPerPoint(this Player player) =>
        (long)(RestSeconds / (1 + Math.Max(0, player.Bonus(BonusId.StaminaRecovery))));

    private static (int Bought, int Allowed) PurchasesToday(Player player)
    {
        var stamina = player.State<StaminaState>();
        var bought = stamina.PurchaseDay == player.Realm.Today ? stamina.Purchases : 0;
        return (bought, player.ActiveVip()?.Phybuynumber ?? PurchasesWithoutVip);
    }

    [TimerEnd(RestTimer)]
    private static void Rest(Player player, RealmTimer timer) => Change(player, 1);
}
