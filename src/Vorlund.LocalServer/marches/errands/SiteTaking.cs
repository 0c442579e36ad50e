namespace Vorlund.LocalServer;

/// <summary>
/// Taking a world crystal or a relic for the player's alliance, which may be done only where its land reaches the site. Whoever
/// is on the site is fought first; then the troops hold it for the site's taking time, after which it is the alliance's and
/// safe from others for its protection time. On a crystal their troops then gather, as the members who come later do, and what
/// they gather goes to the alliance's crystals; on a relic they stay as its guard, and the alliance gains its points.
/// </summary>
internal sealed class SiteTaking(bool gathers = false) : Errand
{
    private const string OutOfReach = "Crystal_world_tips13", CrystalOutOfReach = "Crystal_world_tips19";
    private const string SiteProtected = "in_shield_noatk";

    /// <summary>What a troop picks up in a second before its bonus, as on a level-1 field.</summary>
    private const double LoadPerSecond = 10;

    public override string Approach => gathers ? MarchState.ToGather : MarchState.Attacking;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        var (realm, site, alliance) = (player.Realm, (MapContestedSite)target!, player.Profile().AllianceId);
        Refusal.If(alliance == 0, NoAlliance);
        Refusal.Unless(site.IsReachedBy(realm.World(), alliance), Unreached(site, alliance));
        Refusal.If(site.AllianceId != alliance && site.IsProtected(realm), SiteProtected);
        Refusal.If(realm.TroopsOn(tile).Exists(march => march.OwnerId == player.Id), "msg_march_already_there");
        return [];
    }

    public override bool MeetsEnemy(Player player, March march) => TargetOf(player, march) is MapContestedSite site && player.IsHostileTo(site);

    public override void Arrive(Player player, March march)
    {
        var realm = player.Realm;
        var alliance = player.Profile().AllianceId;
        if (TargetOf(player, march) is not MapContestedSite site)
        {
            TurnBack(player, march, TargetGone);
            return;
        }
        if (alliance == 0)
        {
            TurnBack(player, march, NoAlliance);
            return;
        }
        if (!site.IsReachedBy(realm.World(), alliance))
        {
            TurnBack(player, march, Unreached(site, alliance));
            return;
        }
        // A lost battle is told by its report.
        if (player.IsHostileTo(site) && !Raid.Storm(player, march, site))
        {
            player.SendHome(march);
            return;
        }

        if (site.AllianceId == alliance)
        {
            Hold(player, march, site);
            return;
        }
        if (site.IsProtected(realm))
        {
            TurnBack(player, march, SiteProtected);
            return;
        }

        if (site.TakingAllianceId != alliance)
            (site.TakingAllianceId, site.TakingSince, site.TakenAt) = (alliance, realm.Now, realm.Now + site.TakingSeconds(realm));
        player.Stand(march, MarchState.Garrisoned, Math.Max(0, site.TakenAt - realm.Now));
    }

    /// <summary>The taking time is up, or a gathering troop is laden or the crystal empty.</summary>
    public override void Finish(Player player, March march)
    {
        var (realm, alliance) = (player.Realm, player.Profile().AllianceId);
        if (march.State != MarchState.Garrisoned || TargetOf(player, march) is not MapContestedSite site)
        {
            player.SendHome(march);
            return;
        }

        if (site.TakingAllianceId == alliance && alliance != 0 && site.TakenAt <= realm.Now)
            Take(realm, site);
        if (site.AllianceId == alliance && alliance != 0)
            Hold(player, march, site);
        else
            player.SendHome(march);
    }

    public override void Leave(Player player, March march)
    {
        if (TargetOf(player, march) is not MapContestedSite site)
            return;
        var realm = player.Realm;
        if (march.State == MarchState.Gathering && site is MapCrystal crystal)
            Settle(player, march, crystal);
        var isStillTaken = realm.TroopsOn(site.Tile).Exists(other => other != march && other.State == MarchState.Garrisoned
            && realm.OwnerOf(other).IsInAlliance(site.TakingAllianceId));
        if (site.TakingAllianceId != 0 && !isStillTaken)
            site.TakingAllianceId = 0;
    }

    /// <summary>What tells the player that his alliance's land does not reach the site.</summary>
    private static string Unreached(MapContestedSite site, long alliance) =>
        site.AllianceId == alliance && site is MapCrystal ? CrystalOutOfReach : OutOfReach;

    /// <summary>A gathering troop's record, with what it has picked up so far.</summary>
    public static GatheringRecord Record(Realm realm, March march, MapCrystal crystal) =>
        new(march.Id, march.Speed, march.GatheringBonus, Math.Max(1, realm.Now - march.StartedAt), Picked(realm, march, crystal));

    private static void Take(Realm realm, MapContestedSite site)
    {
        var before = site.AllianceId;
        (site.AllianceId, site.TakingAllianceId, site.ProtectedUntil) = (site.TakingAllianceId, 0, realm.Now + site.ProtectionSeconds(realm));
        if (site is MapRelic && realm.FindAlliance(site.AllianceId) is { } alliance)
        {
            alliance.Funds += MapRelic.Points;
            RelicBuffs.Apply(realm, before, site.AllianceId);
        }
        realm.TileChanged(site.Tile);
    }

    private static void Hold(Player player, March march, MapContestedSite site)
    {
        if (site is not MapCrystal crystal)
        {
            player.Stand(march, MarchState.Garrisoned);
            return;
        }

        var amount = Math.Min(crystal.Amount, (long)(player.FreeLoad(march) / WeightOf(player.Realm)));
        if (amount <= 0)
        {
            TurnBack(player, march, crystal.Amount == 0 ? DayGathered : WrongTarget);
            return;
        }
        march.Speed = LoadPerSecond;
        march.GatheringBonus = player.Bonus(BonusId.GatherSpeed);
        player.Stand(march, MarchState.Gathering, (long)Math.Ceiling(amount / PerSecond(player.Realm, march)));
    }

    /// <summary>
    /// What the troop picked up goes to the alliance that holds the crystal, for which it gathered, as far as the crystal holds it;
    /// what it had picked before the last refill that fill has lost already.
    /// </summary>
    private static void Settle(Player player, March march, MapCrystal crystal)
    {
        var realm = player.Realm;
        crystal.PickedBefore.Remove(march.Id, out var before);
        var ofThisFill = Math.Clamp(Picked(realm, march, crystal, before) - before, 0, crystal.Amount);
        crystal.Amount -= ofThisFill;
        var taken = before + ofThisFill;
        Gathering.ToAlliance(realm, crystal.AllianceId, taken);
        player.Raise(new FieldGathered(crystal.Tile, new Goods(MapAllianceMine.Crystals, taken), Name: $"world_{MapCrystal.Key}_name"));
    }

    /// <summary>
    /// Fills a crystal again for a new cycle. Those who gather on it keep gathering: what they had picked of the old fill is
    /// taken from it first, as far as it went. A troop that was to stop as the old fill ran out gathers on until it is laden,
    /// as far as the new fill goes.
    /// </summary>
    public static void Refill(Realm realm, MapCrystal crystal)
    {
        var left = crystal.Amount;
        var gathering = realm.TroopsOn(crystal.Tile).Where(march => march.State == MarchState.Gathering).ToList();
        Dictionary<long, long> pickedBefore = [];
        foreach (var march in gathering)
        {
            var before = crystal.PickedBefore.GetValueOrDefault(march.Id);
            var ofThisFill = Math.Clamp(Picked(realm, march, crystal, before) - before, 0, left);
            left -= ofThisFill;
            pickedBefore[march.Id] = before + ofThisFill;
        }
        (crystal.Amount, crystal.PickedBefore) = (MapCrystal.Capacity, pickedBefore);

        foreach (var march in gathering)
        {
            var owner = realm.OwnerOf(march);
            var laden = Math.Min((long)(owner.FreeLoad(march) / WeightOf(realm)), pickedBefore[march.Id] + crystal.Amount);
            var endsAt = march.StartedAt + (long)Math.Ceiling(laden / PerSecond(realm, march));
            if (endsAt > march.EndsAt)
                owner.StandUntil(march, endsAt);
        }
    }

    private static long Picked(Realm realm, March march, MapCrystal crystal) =>
        Picked(realm, march, crystal, crystal.PickedBefore.GetValueOrDefault(march.Id));

    private static long Picked(Realm realm, March march, MapCrystal crystal, long before)
    {
        var picked = (long)Math.Round((realm.Now - march.StartedAt) * PerSecond(realm, march), 3);
        var load = (long)(realm.OwnerOf(march).FreeLoad(march) / WeightOf(realm));
        return Math.Min(picked, Math.Min(load, before + crystal.Amount));
    }

    private static double PerSecond(Realm realm, March march) => march.Speed * (1 + march.GatheringBonus) / WeightOf(realm);

    private static int WeightOf(Realm realm) => Math.Max(1, realm.Tables.Get<ResourcestypeRow>().Find(MapAllianceMine.Crystals)?.Weight ?? 1);
}
