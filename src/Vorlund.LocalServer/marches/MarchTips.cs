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
        player.Tip(text, side.Casualties.Sum(troop => troop.Amount));
    }

    [On]
    private static void TellSighting(Player player, TileScouted news) =>
        player.Tip("msg_scout_result", news.Troops.Sum(troop => troop.Amount), (long)player.Realm.PowerOf(news.Troops));
}
