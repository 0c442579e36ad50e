namespace Vorlund.LocalServer;

/// <summary>The seat of a mech in a march: which mech may go, and which are out with one.</summary>
public static class MechSeats
{
    /// <summary>The player's own mech, if it is free to go: not out already, not on guard, not under repair, not broken.</summary>
    public static Mech Ready(Player player, long mechId)
    {
        var mech = player.Mechs().Find(owned => owned.Id == mechId) ?? throw new Refusal(Refusal.Invalid);
        Refusal.If(mech.IsMarching || player.Realm.AllMarches().Exists(march => march.OwnerId == player.Id && march.MechId == mech.Id),
            "mech_tour_go_tips2");
        Refusal.If(mech.IsGuarding || player.IsRepairing(mech) || player.HitPointsLeft(mech) == 0, MechWorks.Busy);
        return mech;
    }

    /// <summary>
    /// Marks as marching the mechs that go with one of the player's marches, and the others as back, and tells the player
    /// of a change. A mech whose march has joined a rally's is back when the rally sets out, for that march is gone.
    /// </summary>
    public static void Follow(Player player)
    {
        var outside = player.Realm.AllMarches().Where(march => march.OwnerId == player.Id && march.MechId != 0)
            .Select(march => march.MechId).ToHashSet();
        var changed = false;
        foreach (var mech in player.Mechs().Where(mech => mech.IsMarching != outside.Contains(mech.Id)))
            (mech.IsMarching, changed) = (!mech.IsMarching, true);
        if (changed && player.IsOnline)
            player.PushMechs();
    }
}
