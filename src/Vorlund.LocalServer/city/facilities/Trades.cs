/*
 * Swaps one resource for another at the trade centre, within limits that its level row sets: the
 * rate, the cooldown and the largest load. A trade that passes the checks pays, grants and starts
 * the cooldown timer, which blocks the next trade until it ends or gold resets it.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>Exchanges resources at the trade centre, one load at a time.</summary>
internal static class Trades
{
    private const int Trade = 68, ResetCooldown = 166;
    private const int ResetPrice = 20;
    private const string Cooldown = BuildingTimers.StatusPrefix + "TRADE_CD_CITY";

    /// <summary>
    /// The worth of one unit, by which amounts of different resources are compared.
    /// </summary>
    private static readonly Dictionary<string, float> Weights =
        new() { [Goods.Food] = 1, [Goods.Metal] = 1, [Goods.Oil] = 4, [Goods.Alloy] = 16 };

    [Instruction(Trade)]
    private static void OnTrade(Request request)
    {
        request.ReadCity();
        var player = request.Player;
        var (given, wanted) = (new Goods(request.String16(), request.Int64()), new Goods(request.String16(), request.Int64()));
        var centre = player.FindBuilding("TradeCenter");
        // Has to precede the price check, which looks up both weights and would fail on an unknown
        // resource.
        Refusal.Unless(centre is not null && Weights.ContainsKey(given.Id) && Weights.ContainsKey(wanted.Id) && given.Id != wanted.Id);

        var terms = player.LevelRow(centre).ParamList;
        var (rate, pause, load) = ((float)terms[0], (long)terms[1], (long)terms[2]);
        // At a rate of 0.5, 1600 food buys at most 1 * 1600 / 16 * 0.5 = 50 alloy.
        Refusal.Unless(wanted.Amount > 0 && wanted.Amount <= Weights[given.Id] * given.Amount / Weights[wanted.Id] * rate);
        Refusal.If(given.Amount > load, "msg_trade_too_much", load.ToString("N0", CultureInfo.InvariantCulture));
        var wait = player.Timers.SecondsLeft(Cooldown, centre.Id);
        // The wait is told in minutes rounded up, so 61 seconds show as 2.
        Refusal.If(wait > 0, "msg_trade_cooling", Facilities.StartedMinutes(wait));

        player.Pay(given);
        player.Grant(wanted);
        // The same constant is charged by OnResetCooldown, so the price shown and the price paid
        // agree.
        centre.Job.SkipPrice = ResetPrice;
        player.Timers.Start(Cooldown, centre.Id, pause);
        request.AfterReply(() => player.PushBuilding(centre));
    }

    [Instruction(ResetCooldown)]
    private static void OnResetCooldown(Request request)
    {
        var (player, centre) = (request.Player, request.ReadFacility("deal"));
        // A reset tapped in the cooldown's last moment may reach the server after it has run out: no bad request.
        Refusal.If(player.Timers.Find(Cooldown, centre.Id) is null, CityRequests.WorkDone);
        player.Pay(Goods.Gold, ResetPrice);
        player.Timers.Finish(Cooldown, centre.Id);
    }

    [TimerEnd(Cooldown)]
    private static void EndCooldown(Player player, RealmTimer timer) => player.PushBuildingIfAny(timer.Key);
}
