namespace Vorlund.LocalServer;

/// <summary>The seat of a mech in a march: which mech may go, and which are out with one.</summary>
public static class MechSeats
{
    /// <summary>The player's own mech, if it is free to go: not out already, not on guard, not under repair, not broken.</summary>
    public static Mech Ready(Player player, long mechId)
    {
        var mech = player.Mechs().Find(owned => owned.Id == mechId) ?? throw new Refusal(Refusal.Invalid);
        Refusal.If(mech.IsMarching || Outside(player).Contains(mech.Id), "mech_tour_go_tips2");
        Refusal.If(mech.IsGuarding || player.IsRepairing(mech) || player.HitPointsLeft(mech) == 0, MechWorks.Busy);
        return mech;
    }

    /// <summary>
    /// Marks as marching the mechs that go with one of the player's marches, and the others as back, and tells the player
    /// of a change. A mech whose march has joined a rally's goes on with the rally once it sets out, and comes home with the
    /// player's share of it.
    /// </summary>
    public static void Follow(Player player)
    {
        var outside = Outside(player);
        var changed = false;
        foreach (var mech in player.Mechs().Where(mech => mech.IsMarching != outside.Contains(mech.Id)))
            (mech.IsMarching, changed) = (!mech.IsMarching, true);
        if (changed && player.IsOnline)
            player.PushMechs();
    }

    /// <summary>The mechs that are out with one of the player's marches, or with a rally that took his march along.</summary>
    private static HashSet<long> Outside(Player player) =>
    [
        .. player.Realm.AllMarches().Where(march => march.OwnerId == player.Id && march.MechId != 0).Select(march => march.MechId),
        .. player.Realm.AllRallies().Where(rally => rally.IsMarching)
            .Select(rally => rally.MemberMechs.GetValueOrDefault(player.Id)).Where(id => id != 0),
    ];
}
