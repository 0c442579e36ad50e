namespace Vorlund.LocalServer;

/// <summary>Troops sent to a ruins entrance, where they stand for the challenges of a run until they are called back.</summary>
internal sealed class RuinsExpedition : Errand
{
    public override string Approach => Ruins.ToDungeon;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        Refusal.Unless(target is MapDungeon, WrongTarget);
        Refusal.If(Ruins.TroopsAtDungeon(player) is not null || player.Outside().Exists(march => march.State == Ruins.ToDungeon),
            "ruins_troops_there");
        return [new Goods(Goods.Stamina, GameRules.RuinsStamina)];
    }

    public override void Arrive(Player player, March march)
    {
        if (TargetOf(player, march) is not MapDungeon || Ruins.TroopsAtDungeon(player) is not null)
        {
            player.SendHome(march);
            return;
        }

        player.Stand(march, Ruins.AtDungeon);
        Ruins.Push(player);
    }

    public override void Leave(Player player, March march) => Ruins.Push(player);
}
