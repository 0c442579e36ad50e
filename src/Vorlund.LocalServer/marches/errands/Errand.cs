namespace Vorlund.LocalServer;

/// <summary>What a march does on its target. An errand keeps no state, and looks at the tile afresh when the troops arrive.</summary>
internal abstract class Errand
{
    protected const string BlockedTile = "msg_march_tile_blocked";
    protected const string WrongTarget = "msg_march_wrong_target";
    protected const string TargetGone = "msg_march_target_gone";
    protected const string NoAlliance = "msg_no_join_union";
    protected const string DayGathered = "resource_collect_reach_limit";

    /// <summary>The state of the troops on their way there.</summary>
    public abstract string Approach { get; }

    /// <summary>The errand that an order means for this target, which is null on open ground.</summary>
    public static Errand For(Player player, MarchOrder order, MapObject? target) => (order, target) switch
    {
        (MarchOrder.BuildFortress, _) => new FortressBuilding(),
        (MarchOrder.MoveCity, _) => new CityMove(),
        (MarchOrder.Scout, _) => new Scouting(),
        (MarchOrder.Ruins, _) => new RuinsExpedition(),
        (MarchOrder.WorldCrystal, MapCrystal crystal) => new SiteTaking(gathers: player.IsInAlliance(crystal.AllianceId)),
        (MarchOrder.WorldRelic, MapRelic) => new SiteTaking(),
        (MarchOrder.AllianceLand, null or MapAllianceStronghold) => new LandHolding(LandHolding.IsAttack(player, target)),
        (MarchOrder.Occupy, MapMonster) or (MarchOrder.MechTrials, MapMechBoss) => new Hunt(),
        (MarchOrder.Occupy or MarchOrder.Garrison, MapField) => new Gathering(),
        (MarchOrder.AllianceGathering, MapAllianceMine { Resource: not null } mine) when player.IsInAlliance(mine.AllianceId) => new Gathering(),

        // Members gather on their alliance's mines with the order above; no button sends them a plain Occupy.
        (MarchOrder.Occupy, MapAllianceMine mine) when player.IsInAlliance(mine.AllianceId) => throw new Refusal(WrongTarget),
        (MarchOrder.Occupy, not null) when player.IsHostileTo(target) => new Raid(),
        (MarchOrder.Occupy or MarchOrder.Garrison or MarchOrder.Station, _) => new Encampment(),
        _ => throw new Refusal(WrongTarget),
    };

    public static Errand Of(March march) => (march.Order, march.State) switch
    {
        (MarchOrder.Rally or MarchOrder.DeclaredRally, MarchState.Hunting or MarchState.Attacking) => new RallyAttack(),
        (MarchOrder.Rally or MarchOrder.DeclaredRally, _) => new RallyLeading(),
        (MarchOrder.JoinRally or MarchOrder.JoinDeclaredRally, _) => new RallyJoining(),
        (MarchOrder.BuildFortress, _) => new FortressBuilding(),
        (MarchOrder.MoveCity, _) => new CityMove(),
        (MarchOrder.Scout, _) => new Scouting(),
        (MarchOrder.Ruins, _) => new RuinsExpedition(),
        (MarchOrder.WorldCrystal or MarchOrder.WorldRelic, _) => new SiteTaking(),
        (MarchOrder.AllianceLand, _) => new LandHolding(),
        (_, MarchState.Hunting) => new Hunt(),
        (_, MarchState.ToGather or MarchState.Gathering) or (MarchOrder.MineOccupation, MarchState.Garrisoned) => new Gathering(),
        (_, MarchState.Attacking) => new Raid(),
        _ => new Encampment(),
    };

    /// <summary>Refuses a target that does not suit, and returns what setting out costs.</summary>
    public abstract IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target);

    /// <summary>Whether a battle comes before <see cref="Arrive"/>.</summary>
    public virtual bool MeetsEnemy(Player player, March march) => false;

    /// <summary>Must leave the troops standing or on their way home.</summary>
    public abstract void Arrive(Player player, March march);

    /// <summary>The time for which the troops were to stand is up.</summary>
    public virtual void Finish(Player player, March march) => player.SendHome(march);

    /// <summary>The troops have stopped standing on the tile, for whatever reason.</summary>
    public virtual void Leave(Player player, March march)
    {
    }

    /// <summary>The site was taken meanwhile: the troops bring back what was paid for it.</summary>
    protected static void TurnBack(Player player, March march, List<Goods> cost)
    {
        cost.ForEach(march.Loot.Change);
        TurnBack(player, march, BlockedTile);
    }

    /// <summary>The troops come home from a target on which they can no longer do their errand, and the player is told why.</summary>
    protected static void TurnBack(Player player, March march, string why)
    {
        player.Tip(why);
        player.SendHome(march);
    }

    protected static MapObject? TargetOf(Player player, March march) =>
        player.Realm.World().At(march.To) is MapObject target && target.Tile == march.To ? target : null;
}
