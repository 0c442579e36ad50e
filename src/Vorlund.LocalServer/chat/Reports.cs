using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>Writes a report of every battle to each player who fought in it, of every scouting and of every gathering.</summary>
internal static partial class Reports
{
    private const string MonsterTitle = "report_title_monster", AttackTitle = "report_title_attack", FieldTitle = "report_title_field";

    /// <summary>An attack on a city is its defence to the one who holds it.</summary>
    private const string DefenceTitle = "report_title_defence";

    /// <summary>A battle against a boss of the map, and one against the guards of a ruins level.</summary>
    internal const string BossTitle = "report_title_boss", RuinsTitle = "report_title_ruins";

    /// <summary>A city's stand against a wave of the rebels.</summary>
    internal const string RebelWaveTitle = "report_title_rebelWave";

    /// <summary>An attack on an alliance's fortress, and its defence to the alliance.</summary>
    internal const string FortressTitle = "report_title_fortress", FortressDefenceTitle = "report_title_fortress_defence";
    private const string Resource = "PACKAGE_TYPE_RESOURCE", Item = "PACKAGE_TYPE_GOODS";

    /// <summary>What a fight result names for a side without a formation.</summary>
    private const string NoFormation = "null";

    /// <summary>Each side fights as one troop; a rally's report shows each member's troop apart, under the member's id.</summary>
    private const long AttackingTroop = 1, DefendingTroop = 2;

    /// <summary>The group of a report's bonuses that its buff rows name, where a mech's skills stand.</summary>
    private const int OtherBonuses = 6;

    /// <summary>The bonuses that a battle compares, with the text that names each.</summary>
    private static readonly (string Id, string Text)[] Strengths =
        [(BonusId.Attack, "report_buff_attack"), (BonusId.Defence, "report_buff_defence"), (BonusId.MarchSize, "report_buff_marchSize")];

    /// <summary>
    /// Each side's copy is written when the news reaches that side: once for the attacker, and for the defender and each ally
    /// whose troops guarded the place, who read the defence's report with their own troops in it, as the members of a rally
    /// read its attack's.
    /// </summary>
    [On]
    internal static void WriteBattle(Player player, BattleFought news)
    {
        var battle = news.Battle;
        var side = battle.Attacker.Player == player ? FightRecord.Attacking : FightRecord.Defending;
        var record = Record(player.Realm, news);
        player.Send(new MailLine { Kind = Mail.BattleReport, Fight = record.For(side) });
    }


    [On]
    internal static void WriteGathering(Player player, FieldGathered news)
    {
        var report = new JsonObject
        {
            ["collect"] = news.Yield.Amount,
            ["key"] = news.Yield.Id,
            ["level"] = news.Level,
            ["position"] = news.Tile.Position,
            ["packages"] = new JsonObject(),
            ["time"] = $"{player.Realm.Now}",
            ["resourceBuild"] = FieldName(player.Realm, news),
            ["pax"] = 0,
            ["unionName"] = "",
            ["unionScore"] = 0,
        };
        player.Send(new MailLine { Kind = Mail.GatheringReport, Body = report.ToJsonString() });
    }

    /// <summary>The text id of the name of the kind of field that was gathered on, as the map names it; empty where none is known.</summary>
    private static string FieldName(Realm realm, FieldGathered news)
    {
        if (news.Name != "")
            return news.Name;
        var rows = realm.Tables.Get<ResourcefieldRow>().Where(row => row.Type == news.Yield.Id).ToList();
        return (rows.Find(row => row.Level == news.Level) ?? rows.FirstOrDefault())?.Name ?? "";
    }

    /// <summary>The report of a battle as both sides see it.</summary>
    internal static FightRecord Record(Realm realm, BattleFought news)
    {
        var battle = news.Battle;
        var attacker = Side(realm, battle.Attacker, battle.Defender, news.Battle.Tile, AttackingTroop, battle.AttackerFormation);
        if (RallyOf(realm, battle) is { } rally)
        {
            // Each mech that fought, the leader's and those that members brought, stands in its rider's troop.
            var killed = battle.Defender.Casualties.Sum(troop => troop.Amount);
            var mechs = MechRows(realm, battle.Attacker, battle.Defender, AttackingTroop, killed);
            attacker.Armies = [.. RallyArmies(realm, rally, killed - mechs.Sum(mech => mech.Kill)), .. mechs];
            // The mech list names the same troops, each member's with the mech that fought in it, or none.
            attacker.Robots = [.. attacker.Robots.Take(1), .. rally.Contributions.Keys.Where(playerId => playerId != rally.LeaderId)
                .Select(realm.FindPlayer).OfType<Player>().Select(member => ReportMechs.Of(member, member.Id,
                    battle.Attacker.MemberMechs.FirstOrDefault(ridden => ridden.Rider == member)?.Mech))];
        }
        var defender = Side(realm, battle.Defender, battle.Attacker, news.Battle.Tile, DefendingTroop, battle.DefenderFormation);
        if (battle.Defender.Player is null)
            NameMonster(realm, defender, news.Monster);
        // The rebels' waves fall on a city with no player to lead them.
        else if (battle.Attacker.Player is null)
        {
            NameMonster(realm, attacker, news.Monster);
            attacker.Position = (news.AttackerFrom ?? battle.Tile).Position;
        }
        var isAgainstMonster = battle.Defender.Player is null;
        var place = realm.World().At(battle.Tile);
        var isOnField = place is MapField;
        // A fortress's defenders stand at the fortress, wherever the city of the one who answers for it lies.
        if (place is MapAllianceFortress fortress)
            defender.Position = fortress.Tile.Position;
        return new FightRecord
        {
            Position = battle.Tile.Position,
            Time = realm.Now,
            Title = news.Title ?? (isAgainstMonster ? MonsterTitle : isOnField ? FieldTitle : AttackTitle),
            DefenceTitle = news.DefenceTitle ?? (news.Title is not null || isAgainstMonster || isOnField ? "" : DefenceTitle),
            Result = battle.AttackerWon ? 1 : 0,
            Attacker = attacker,
            Defender = defender,
            Rewards = [.. news.Loot.Select(goods =>
                new ReportReward(Goods.Resources.Contains(goods.Id) ? Resource : Item, goods.Id, goods.Amount))],
        };
    }

    /// <summary>A monster's side goes by its row, which names it, and its troop over its units, in the report.</summary>
    private static void NameMonster(Realm realm, ReportSide side, string? monster)
    {
        var row = realm.Tables.Get<MonsterRow>().Find(monster ?? "");
        (side.Name, side.Level) = (row?.Id ?? monster ?? "", row?.Level ?? 0);
        side.Armies = [.. side.Armies.Select(army => army with { Name = side.Name })];
    }

    private static ReportSide Side(Realm realm, BattleSide side, BattleSide enemy, Tile battlefield, long troopId, string formation)
    {
        var total = side.Troops.Sum(troop => troop.Amount);
        var fallen = side.Casualties.Sum(troop => troop.Amount);
        var killed = enemy.Casualties.Sum(troop => troop.Amount);
        var isMonster = side.Player is null;
        // A fortification's fallen count as its damage, beside what stands of it.
        var died = isMonster ? fallen : side.Dead.Where(one => realm.Tables.Get<ArmyRow>()[one.Id].CanMarch).Sum(one => one.Amount);
        var report = side.Player is { } player ? Leader(realm, player) : new ReportSide { Position = battlefield.Position };
        // Each mech that fought beside the troops, a march's own, the city's guard or one that guarded the place with its troops,
        // kills by the share of the side's power that it brought; the units share the rest out whole by their numbers, and all
        // add up to the side's kills.
        var mechs = MechRows(realm, side, enemy, troopId, killed);
        var kills = Shares(killed - mechs.Sum(mech => mech.Kill), [.. side.Troops.Select(troop => troop.Amount)]);
        report.Armies = [.. side.Troops.Select((troop, index) =>
        {
            var lost = side.Casualties.Find(casualty => casualty.Id == troop.Id).Amount;
            var dead = isMonster ? lost : realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch
                ? side.Dead.Where(one => one.Id == troop.Id).Sum(one => one.Amount) : 0;
            return new ReportArmy(side.Player?.Id ?? 0, troopId, side.Player?.Name ?? report.Name, troop.Id, 1, 0,
                troop.Amount - lost, lost - dead, dead, kills[index]);
        })];
        report.Armies.AddRange(mechs);
        if (side.Player is { } strengthened)
        {
            // The skills of the side's mech that raised it stand among the other bonuses, each under its buff's name.
            report.Buffs = [.. Strengths.Select(strength => new ReportBuff(0, strength.Text, Hundredths(strengthened.Bonus(strength.Id)))),
                .. side.MechSkills.Select(skill => new ReportBuff(OtherBonuses, skill.BuffId, Hundredths(skill.Share)))];
            // The side's troop with its mech, or none, and each troop of another that fought beside it with its mech.
            report.Robots = [ReportMechs.Of(strengthened, troopId, side.Mech),
                .. side.MemberMechs.Select(ridden => ReportMechs.Of(ridden.Rider, ridden.Rider.Id, ridden.Mech))];
        }
        report.Results =
        [
            $"TROOPS_TYPE_TOTAL_NUM|{total}",
            $"TROOPS_TYPE_ALIVE_NUM|{total - fallen}",
            $"TROOPS_TYPE_INJUDIE_VIEW|{fallen}",
            $"TROOPS_TYPE_INJU_NUM|{fallen - died}",
            $"TROOPS_TYPE_DIE_NUM|{died}",
            $"TROOPS_TYPE_DESTORY_NUM|{killed}",
            string.Create(CultureInfo.InvariantCulture, $"TROOPS_TYPE_RED_FIGHT|{side.MightLost ?? (long)realm.PowerOf(side.Casualties)}"),
            $"TROOPS_TYPE_FORMATION|{(formation == "" ? NoFormation : formation)}",
        ];
        return report;
    }

    /// <summary>The rally that fought this battle as one march, once each player's share of its outcome is known.</summary>
    private static Rally? RallyOf(Realm realm, Battle battle) => battle.Attacker.Player is { } leader
        ? realm.AllRallies().Find(rally => rally.LeaderId == leader.Id && rally.IsMarching && rally.Target == battle.Tile && rally.Shares.Count > 0)
        : null;

    /// <summary>
    /// A rally's report shows each player's troop in its own group, the leader's first: what he brought, what came through
    /// unhurt, his wounded and his dead, and his share of the kills by the soldiers he brought.
    /// </summary>
    private static IEnumerable<ReportArmy> RallyArmies(Realm realm, Rally rally, long killed)
    {
        var units = rally.Contributions.SelectMany(brought => brought.Value.Select(army => (PlayerId: brought.Key, Army: army.Key, Count: army.Value)))
            .ToList();
        var kills = Shares(killed, [.. units.Select(unit => unit.Count)]);
        foreach (var ((playerId, army, count), index) in units.Select((unit, index) => (unit, index)))
        {
            var share = rally.Shares.GetValueOrDefault(playerId) ?? new RallyShare();
            var (troopId, name) = (playerId == rally.LeaderId ? AttackingTroop : playerId, realm.FindPlayer(playerId)?.Name ?? "");
            var (alive, wounded) = (share.Troops.GetValueOrDefault(army), share.Wounded.GetValueOrDefault(army));
            yield return new ReportArmy(playerId, troopId, name, army, 1, 0, alive, wounded, Math.Max(0, count - alive - wounded),
                kills[index]);
        }
    }

    /// <summary>
    /// The rows of the mechs that fought on a side, its player's first, in the side's troop, and each other in its rider's troop,
    /// by their hit points: what each had, what is left of it and what it lost. Each kills by the share of the side's power,
    /// before bonuses, that its force against the enemy was; all of them where the troops brought none.
    /// </summary>
    private static List<ReportArmy> MechRows(Realm realm, BattleSide side, BattleSide enemy, long sideTroop, long killed)
    {
        var riders = Riders(side);
        var enemyKinds = MechEffects.KindsOf(realm, enemy.Troops, Riders(enemy).Sum(ridden => ridden.Rider.FightingForce(ridden.Mech)));
        var forces = riders.Select(ridden => ridden.Rider.BattleForce(ridden.Mech, enemyKinds)).ToList();
        var all = forces.Sum() + realm.PowerOf(side.Troops);
        var left = killed;
        return [.. riders.Select((ridden, index) =>
        {
            var kills = all <= 0 ? 0 : Math.Min(left, (long)Math.Round(killed * forces[index] / all));
            left -= kills;
            var troopId = ridden.Rider == side.Player ? sideTroop : ridden.Rider.Id;
            return new ReportArmy(ridden.Rider.Id, troopId, ridden.Rider.Name, ridden.Mech.Kind, ridden.Mech.Level, ridden.Mech.Star,
                ridden.After, 0, Math.Max(0, ridden.Before - ridden.After), kills);
        })];
    }

    /// <summary>The mechs that fought on a side: its player's own first, then those of others beside it.</summary>
    private static List<RiddenMech> Riders(BattleSide side) => side is { Player: { } player, Mech: { } own }
        ? [new RiddenMech(player, own, side.MechHitPoints.Before, side.MechHitPoints.After), .. side.MemberMechs]
        : [.. side.MemberMechs];

    /// <summary>Whole shares of a count by the weights, which add up to it: what rounding leaves goes one each to the first.</summary>
    internal static long[] Shares(long count, IReadOnlyList<long> weights)
    {
        var all = weights.Sum();
        var shares = weights.Select(weight => all > 0 ? count * weight / all : 0).ToArray();
        for (var index = 0; all > 0 && shares.Sum() < count; index++)
            shares[index % shares.Length]++;
        return shares;
    }

    private static int Hundredths(double share) => (int)Math.Round(share * 10_000);

    private static ReportSide Leader(Realm realm, Player player)
    {
        var alliance = player.Alliance();
        return new ReportSide
        {
            Uid = player.Id,
            Name = player.Name,
            Level = player.Profile().Level,
            CityLevel = player.LevelOf(BuildingKind.Centre),
            Portrait = player.Profile().Portrait,
            Position = player.Home().Position,
            AllianceId = alliance?.Id ?? 0,
            AllianceName = alliance?.Name ?? "",
            AllianceTag = alliance?.Tag ?? "",
        };
    }
}
