namespace Vorlund.LocalServer;

/// <summary>
/// Gathering on a field until the troops are laden or it is empty. Its guards, or an enemy on it, are fought first. A gold mine
/// is occupied before it is worked: its troops hold it for <see cref="OccupationSeconds"/>, and anyone hostile who beats them
/// in the meantime takes it over. On a super mine of their alliance, members gather side by side, each up to its daily limit;
/// on the alliance's crystal field they share one limit, and gather for the alliance.
/// </summary>
internal sealed class Gathering : Errand
{
    public const long OccupationSeconds = 300;

    private const double BaseLoadPerSecond = 8;
    private const double LoadPerSecondAndLevel = 2;

    public override string Approach => MarchState.ToGather;

    public override IEnumerable<Goods> Check(Player player, Tile tile, MapObject? target)
    {
        if (target is MapAllianceMine mine)
        {
            Refusal.If(player.Realm.TroopsOn(tile).Exists(march => march.OwnerId == player.Id), "msg_march_field_taken");
            Refusal.If(mine.LeftToday(player.Realm, player) == 0, DayGathered);
            return [];
        }
        Refusal.If(player.Realm.TroopsOn(tile).Count > 0 && !player.IsHostileTo(target!), "msg_march_field_taken");
        return [];
    }

    public override bool MeetsEnemy(Player player, March march) =>
        TargetOf(player, march) is MapField field && (player.IsHostileTo(field) || field is MapGoldMine { Guards: not "" });

    public override void Arrive(Player player, March march)
    {
        if (TargetOf(player, march) is MapAllianceMine superMine)
        {
            GatherOnMine(player, march, superMine);
            return;
        }
        if (TargetOf(player, march) is not MapField field)
        {
            TurnBack(player, march, TargetGone);
            return;
        }

        // A lost battle is told by its report.
        if (!Clear(player, march, field))
        {
            player.SendHome(march);
            return;
        }

        if (player.Realm.TroopsOn(march.To).Count > 0)
        {
            TurnBack(player, march, "msg_march_field_taken");
            return;
        }

        if (TargetOf(player, march) != field)
        {
            TurnBack(player, march, TargetGone);
            return;
        }

        // Troops that can carry not even one of what the field yields have nothing to do there.
        if (Wanted(player, march, field) == 0)
        {
            TurnBack(player, march, WrongTarget);
            return;
        }

        if (field is MapGoldMine mine)
            Occupy(player, march, mine);
        else
            Gather(player, march, field);
    }

    /// <summary>The mine is theirs: they start working it.</summary>
    public override void Finish(Player player, March march)
    {
        if (march.State != MarchState.Garrisoned || TargetOf(player, march) is not MapGoldMine mine)
        {
            player.SendHome(march);
            return;
        }

        Gather(player, march, mine);
        player.Raise(new GoldMineChanged(mine));
    }

    public override void Leave(Player player, March march)
    {
        if (TargetOf(player, march) is MapAllianceMine superMine)
        {
            LeaveMine(player, march, superMine);
            return;
        }
        if (TargetOf(player, march) is not MapField field)
            return;
        if (march.State != MarchState.Gathering)
        {
            if (field is MapGoldMine mine)
                Released(player, mine);
            return;
        }

        var picked = (long)Math.Round((player.Realm.Now - march.StartedAt) * PerSecond(player, march, field), 3);
        var taken = Math.Min(picked, Wanted(player, march, field));
        var yield = new Goods(field.Resource, (long)Math.Round(taken * LevelEffect(player, field)));
        march.Loot.Change(yield);
        (field.Amount, field.OwnerId) = (field.Amount - taken, 0);
        if (field.Amount == 0)
            player.Realm.World().Remove(field);
        player.Raise(new FieldGathered(field.Tile, yield, field.Level));
        if (field is MapGoldMine worked)
            player.Raise(new GoldMineChanged(worked));
    }

    /// <summary>
    /// One who leaves an alliance may gather on its mines no more, as he may not be sent there: his troops on them come home with
    /// what they have gathered so far.
    /// </summary>
    internal static void SendHomeFromMines(Player player, long allianceId)
    {
        foreach (var march in player.Outside().Where(march => march.Phase == MarchPhase.Standing && march.Errand is Gathering
                     && TargetOf(player, march) is MapAllianceMine mine && mine.AllianceId == allianceId).ToList())
            player.SendHome(march);
    }

    private static void GatherOnMine(Player player, March march, MapAllianceMine mine)
    {
        // One who has left the alliance on the way may not gather on its mine, as he may not be sent there.
        if (!player.IsInAlliance(mine.AllianceId))
        {
            TurnBack(player, march, WrongTarget);
            return;
        }
        if (mine.LeftToday(player.Realm, player) == 0)
        {
            TurnBack(player, march, DayGathered);
            return;
        }
        var amount = WantedOnMine(player, march, mine);
        if (amount <= 0)
        {
            TurnBack(player, march, WrongTarget);
            return;
        }

        march.Speed = BaseLoadPerSecond + LoadPerSecondAndLevel * mine.Level;
        march.GatheringBonus = player.Bonus(BonusId.GatherSpeed);
        player.Stand(march, MarchState.Gathering, (long)Math.Ceiling(amount / PerSecond(player, march, mine.Resource!)));
    }

    private static void LeaveMine(Player player, March march, MapAllianceMine mine)
    {
        if (march.State != MarchState.Gathering || mine.Resource is not { } resource)
            return;
        var picked = (long)Math.Round((player.Realm.Now - march.StartedAt) * PerSecond(player, march, resource), 3);
        var yield = new Goods(resource, Math.Min(picked, WantedOnMine(player, march, mine)));
        if (mine.IsCrystal)
            ToAlliance(player.Realm, mine.AllianceId, yield.Amount);
        else
            march.Loot.Change(yield);
        mine.AddGathered(player.Realm, player, yield.Amount);
        player.Raise(new FieldGathered(mine.Tile, yield, mine.Level, $"world_{mine.Key}_name"));
    }

    /// <summary>Crystals gathered for the alliance go to the alliance's store when the gathering ends, not to the city.</summary>
    internal static void ToAlliance(Realm realm, long allianceId, long crystals)
    {
        if (crystals <= 0 || realm.FindAlliance(allianceId) is not { } alliance)
            return;
        alliance.Crystals += crystals;
        foreach (var member in realm.MembersOf(alliance).Where(member => member.IsOnline))
            member.PushHeader(alliance);
    }

    private static long WantedOnMine(Player player, March march, MapAllianceMine mine) => mine.Resource is { } resource
        ? Math.Min(mine.LeftToday(player.Realm, player), (long)(player.FreeLoad(march) / LoadOfOne(player, resource)))
        : 0;

    private static void Released(Player player, MapGoldMine mine)
    {
        mine.OwnerId = 0;
        player.Raise(new GoldMineChanged(mine));
    }

    private static void Occupy(Player player, March march, MapGoldMine mine)
    {
        (mine.OwnerId, march.Order) = (player.Id, MarchOrder.MineOccupation);
        player.Stand(march, MarchState.Garrisoned, OccupationSeconds);
        player.Raise(new GoldMineChanged(mine));
    }

    private static void Gather(Player player, March march, MapField field)
    {
        var amount = Wanted(player, march, field);
        if (amount <= 0)
        {
            player.SendHome(march);
            return;
        }

        march.Order = MarchOrder.Occupy;
        march.Speed = BaseLoadPerSecond + LoadPerSecondAndLevel * field.Level;
        march.GatheringBonus = player.Bonus(BonusId.GatherSpeed);
        (field as MapGoldMine)?.OwnerId = player.Id;
        player.Stand(march, MarchState.Gathering, (long)Math.Ceiling(amount / PerSecond(player, march, field)));
    }

    private static bool Clear(Player player, March march, MapField field)
    {
        if (field is not MapGoldMine { Guards: not "" } mine)
            return !player.IsHostileTo(field) || Raid.Storm(player, march, field);

        var battle = march.Fight(player, null, [.. new MapMonster { RowId = mine.Guards }.Soldiers(player.Realm)]);
        player.Raise(new BattleFought(battle, [], mine.Guards));
        if (battle.AttackerWon)
            mine.Guards = "";
        return battle.AttackerWon;
    }

    /// <summary>What the march brings home from the field when it gathers until laden, or until the field runs out.</summary>
    internal static Goods FullLoad(Player player, March march, MapField field) =>
        new(field.Resource, (long)Math.Round(Wanted(player, march, field) * LevelEffect(player, field)));

    /// <summary>A field that is rich for the size of the player's city yields more than is taken from it, a poor one less.</summary>
    private static double LevelEffect(Player player, MapField field) =>
        1 + (Math.Pow(field.Level, 1.65) - 1.45 * player.LevelOf(BuildingKind.Centre)) / 100;

    private static long Wanted(Player player, March march, MapField field) =>
        Math.Min(field.Amount, (long)(player.FreeLoad(march) / LoadOfOne(player, field)));

    private static double PerSecond(Player player, March march, MapField field) => PerSecond(player, march, field.Resource);

    private static double PerSecond(Player player, March march, string resource) =>
        march.Speed * (1 + march.GatheringBonus) / LoadOfOne(player, resource);

    private static int LoadOfOne(Player player, MapField field) => LoadOfOne(player, field.Resource);

    private static int LoadOfOne(Player player, string resource) =>
        Math.Max(1, player.Realm.Tables.Get<ResourcestypeRow>().Find(resource)?.Weight ?? 1);
}
