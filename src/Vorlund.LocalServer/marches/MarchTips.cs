using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>Tells a player in one line how a battle or a reconnaissance went.</summary>
internal static class MarchTips
{
    [On]
    private static void TellOutcome(Player player, BattleFought news)
    {
        var battle = news.Battle;
        var (side, text) = battle.Attacker.Player == player
            ? (battle.Attacker, battle.AttackerWon ? "msg_battle_won" : "msg_battle_lost")
            : (battle.Defender, battle.AttackerWon ? "msg_battle_overrun" : "msg_battle_held");
        player.Tip(text, Amount(side.Casualties.Sum(troop => troop.Amount)));
    }

    /// <summary>
    /// Counts the troops that the drone saw, and their might, as its report lists them: a city's mines, traps and bunkers stand
    /// apart there as its installations, and are no troops.
    /// </summary>
    [On]
    private static void TellSighting(Player player, TileScouted news)
    {
        var rows = player.Realm.Tables.Get<ArmyRow>();
        var troops = news.Troops.Where(troop => rows.Find(troop.Id)?.CanMarch ?? true).ToList();
        player.Tip("msg_scout_result", Amount(troops.Sum(troop => troop.Amount)), Amount((long)player.Realm.PowerOf(troops)));
    }

    /// <summary>A count as the game prints amounts, with thousands separators; the client puts it in as it comes.</summary>
    private static string Amount(long count) => count.ToString("N0", CultureInfo.InvariantCulture);
}
