using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>Writes a report of every battle to each player who fought in it, of every scouting and of every gathering.</summary>
internal static class Reports
{
    private const string MonsterTitle = "report_title_monster", AttackTitle = "report_title_attack", FieldTitle = "report_title_field";

    /// <summary>An attack on a city is its defence to the one who holds it.</summary>
    private const string DefenceTitle = "report_title_defence";
    private const string Resource = "PACKAGE_TYPE_RESOURCE", Item = "PACKAGE_TYPE_GOODS";

    /// <summary>What a fight result names for a side without a formation.</summary>
    private const string NoFormation = "null";

    private const int CityScouted = 0, FortressScouted = 1, FieldScouted = 2, NeutralCityScouted = 3, OwnCityScouted = 4;
    private const int Succeeded = 1;

    /// <summary>Each side fights as one troop.</summary>
    private const long AttackingTroop = 1, DefendingTroop = 2;

    /// <summary>The bonuses that a battle compares, with the text that names each.</summary>
    private static readonly (string Id, string Text)[] Strengths =
        [(BonusId.Attack, "report_buff_attack"), (BonusId.Defence, "report_buff_defence"), (BonusId.MarchSize, "report_buff_marchSize")];

    /// <summary>Each side's copy is written when the news reaches that side, once for the attacker and once for the defender.</summary>
    [On]
    private static void WriteBattle(Player player, BattleFought news)
    {
        var battle = news.Battle;
        var side = battle.Attacker.Player == player ? FightRecord.Attacking : FightRecord.Defending;
        if (side == FightRecord.Defending && battle.Defender.Player != player)
            return; // A guard of the place hears of the battle too; its holder's report tells it.

        var record = Record(player.Realm, news);
        player.Send(new MailLine { Kind = Mail.BattleReport, Fight = record.For(side) });
    }

    [On]
    private static void WriteScouting(Player scout, TileScouted news)
    {
        var realm = scout.Realm;
        var target = realm.World().At(news.Tile);
        var spyType = target switch
        {
            MapCity => CityScouted,
            MapField => FieldScouted,
            MapNeutralCity => NeutralCityScouted,
            _ => FortressScouted,
        };
        List<string> content = spyType switch
        {
            CityScouted => CityLines(news, target!),
            FieldScouted => FieldLines(news, (MapField)target!, realm),
            NeutralCityScouted => NeutralCityLines(realm, (MapNeutralCity)target!),
            _ => [FortressLine(target, news.Owner), GarrisonLine(realm, news.Tile) ?? ArmyLine("SPY_CITY_GARRISON_ARMY_R", news.Troops)],
        };
        var aim = news.Owner is { } owner ? Info(realm, owner, news.Tile)
            : target is MapNeutralCity city ? MonsterInfo(news.Tile, city.RowId)
            : MonsterInfo(news.Tile, (target as MapGoldMine)?.Guards ?? "");
        var form = spyType == CityScouted ? news.Owner!.WallFormation() : "";
        scout.Send(new MailLine { Kind = Mail.ScoutReport, Body = SpyJson(realm, spyType, news.Tile, aim, content, form) });
        if (news.Owner is { } watched && spyType == CityScouted)
        {
            var by = Info(realm, scout, scout.Home());
            watched.Send(new MailLine { Kind = Mail.ScoutReport, Body = SpyJson(realm, OwnCityScouted, news.Tile, by, []) });
        }
    }

    [On]
    private static void WriteGathering(Player player, FieldGathered news)
    {
        var report = new JsonObject
        {
            ["collect"] = news.Yield.Amount,
            ["key"] = news.Yield.Id,
            ["level"] = news.Level,
            ["position"] = news.Tile.Position,
            ["packages"] = new JsonObject(),
            ["time"] = $"{player.Realm.Now}",
            ["resourceBuild"] = "",
            ["pax"] = 0,
            ["unionName"] = "",
            ["unionScore"] = 0,
        };
        player.Send(new MailLine { Kind = Mail.GatheringReport, Body = report.ToJsonString() });
    }

    /// <summary>The report of a battle as both sides see it.</summary>
    internal static FightRecord Record(Realm realm, BattleFought news)
    {
        var battle = news.Battle;
        var attacker = Side(realm, battle.Attacker, battle.Defender, news.Battle.Tile, AttackingTroop, battle.AttackerFormation);
        var defender = Side(realm, battle.Defender, battle.Attacker, news.Battle.Tile, DefendingTroop, battle.DefenderFormation);
        if (battle.Defender.Player is null)
        {
            var row = realm.Tables.Get<MonsterRow>().Find(news.Monster ?? "");
            (defender.Name, defender.Level) = (row?.Id ?? news.Monster ?? "", row?.Level ?? 0);
        }
        var isAgainstMonster = battle.Defender.Player is null;
        var isOnField = realm.World().At(battle.Tile) is MapField;
        return new FightRecord
        {
            Position = battle.Tile.Position,
            Time = realm.Now,
            Title = isAgainstMonster ? MonsterTitle : isOnField ? FieldTitle : AttackTitle,
            DefenceTitle = isAgainstMonster || isOnField ? "" : DefenceTitle,
            Result = battle.AttackerWon ? 1 : 0,
            Attacker = attacker,
            Defender = defender,
            Rewards = [.. news.Loot.Select(goods =>
                new ReportReward(Goods.Resources.Contains(goods.Id) ? Resource : Item, goods.Id, goods.Amount))],
        };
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
        report.Armies = [.. side.Troops.Select(troop =>
        {
            var lost = side.Casualties.Find(casualty => casualty.Id == troop.Id).Amount;
            var share = total > 0 ? (double)troop.Amount / total : 0;
            var dead = isMonster ? lost : realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch
                ? side.Dead.Where(one => one.Id == troop.Id).Sum(one => one.Amount) : 0;
            return new ReportArmy(side.Player?.Id ?? 0, troopId, side.Player?.Name ?? report.Name, troop.Id, 1, 0,
                troop.Amount - lost, lost - dead, dead, (long)(killed * share));
        })];
        if (side is { Player: { } rider, Mech: { } mech })
        {
            // A mech stands among the troops by its energy: what it had, what is left of it and what it lost.
            var (before, after) = side.MechHitPoints;
            report.Armies.Add(new ReportArmy(rider.Id, troopId, rider.Name, mech.Kind, mech.Level, mech.Star,
                after, 0, Math.Max(0, before - after), 0));
        }
        if (side.Player is { } strengthened)
        {
            report.Buffs = [.. Strengths.Select(strength => new ReportBuff(0, strength.Text, Hundredths(strengthened.Bonus(strength.Id))))];
            report.Robots = [ReportMechs.Of(strengthened, troopId, side.Mech)];
        }
        report.Results =
        [
            $"TROOPS_TYPE_TOTAL_NUM|{total}",
            $"TROOPS_TYPE_ALIVE_NUM|{total - fallen}",
            $"TROOPS_TYPE_INJUDIE_VIEW|{fallen}",
            $"TROOPS_TYPE_INJU_NUM|{fallen - died}",
            $"TROOPS_TYPE_DIE_NUM|{died}",
            $"TROOPS_TYPE_DESTORY_NUM|{killed}",
            string.Create(CultureInfo.InvariantCulture, $"TROOPS_TYPE_RED_FIGHT|{(long)(realm.PowerOf(side.Casualties))}"),
            $"TROOPS_TYPE_FORMATION|{(formation == "" ? NoFormation : formation)}",
        ];
        return report;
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

    private static List<string> CityLines(TileScouted news, WorldObject target)
    {
        var owner = news.Owner!;
        var wall = WallOf(owner);
        List<string> lines = [$"SPY_CITY_DEFENCE_VALUE|{wall.Value}|{wall.Total}|{owner.LevelOf(BuildingKind.Centre)}|{target.Tile.Position}"];
        lines.Add("SPY_CITY_RESOURCE" + string.Concat(news.Resources.Select(goods => $"|{goods.Id}|{goods.Amount}|0")));
        // The city's own troops, with the mech on guard; the troops that friends stationed in it are its garrison.
        var realm = owner.Realm;
        var guard = owner.GuardOf(target.Tile) is { } mech
            ? $"|{Slot(realm.Tables.Get<ArmyRow>().Find(mech.Kind))}|{MechField(owner, mech)}|1"
            : "";
        lines.Add(ArmyLine("SPY_CITY_ARMY_NP", owner.Troops(), realm) + guard);
        if (GarrisonLine(realm, target.Tile) is { } garrison)
            lines.Add(garrison);
        return lines;
    }

    private static List<string> FieldLines(TileScouted news, MapField field, Realm realm) =>
    [
        $"SPY_RESOURCE_BASE_VALUE|{field.Resource}|{field.Level}|{field.Tile.Position}|{(long)field.Amount}|0",
        ArmyLine("SPY_CITY_ARMY_NP", news.Troops, realm),
    ];

    /// <summary>
    /// A city of the realm's own: its name and level, and the squad of guards that holds it while no alliance does, or the
    /// troops that an alliance stationed in it.
    /// </summary>
    private static List<string> NeutralCityLines(Realm realm, MapNeutralCity city)
    {
        const int squad = 1;
        var row = realm.Tables.Get<NpccityRow>()[city.RowId];
        List<string> lines = [$"SPY_NPC_BASE_LEVEL|{row.Cityname}|{city.RowId}|{row.Level}|{city.Tile.Position}"];
        if (city.AllianceId == 0)
        {
            var armies = realm.Tables.Get<ArmyRow>();
            lines.Add("SPY_NPC_BASE_MONTER" + string.Concat(Conquest.Guards(realm, city).Select(guard =>
                $"|{squad}|{Slot(armies.Find(guard.Id))}|{guard.Id}|{guard.Amount}")));
        }
        else if (GarrisonLine(realm, city.Tile) is { } garrison)
        {
            lines.Add(garrison);
        }
        return lines;
    }

    /// <summary>
    /// Who stands on a tile, each with the troops of each march and its mech, or null where nobody does.
    /// </summary>
    private static string? GarrisonLine(Realm realm, Tile tile)
    {
        var marches = realm.TroopsOn(tile);
        if (marches.Count == 0)
            return null;
        var armies = realm.Tables.Get<ArmyRow>();
        var line = new System.Text.StringBuilder("SPY_CITY_GARRISON_ARMY_NP_LEADER");
        foreach (var march in marches.OrderBy(march => march.OwnerId))
        {
            var owner = realm.OwnerOf(march);
            var who = string.Create(CultureInfo.InvariantCulture, $"|{owner.Name}|{owner.Profile().Level}|0${owner.Profile().Portrait}");
            foreach (var troop in march.Troops.AsGoods())
                line.Append(who).Append(CultureInfo.InvariantCulture, $"|{Slot(armies.Find(troop.Id))}|{troop.Id}|{troop.Amount}");
            if (owner.Mechs().Find(mech => mech.Id == march.MechId) is { } mech)
            {
                line.Append(who).Append(CultureInfo.InvariantCulture, $"|{Slot(armies.Find(mech.Kind))}|{MechField(owner, mech)}|1");
            }
        }
        return line.ToString();
    }

    /// <summary>A mech as a scout sees it: its kind, its fighting force, its level and its stars.</summary>
    private static string MechField(Player owner, Mech mech) =>
        string.Create(CultureInfo.InvariantCulture, $"{mech.Kind},{(long)owner.FightingForce(mech)},{mech.Level},{mech.Star}");

    /// <summary>The slot of a troop in a squad, by its type: infantry, vehicles, tanks, aircraft.</summary>
    private static int Slot(ArmyRow? row) => Math.Clamp(row?.ArmyType ?? 1, 1, 4);

    /// <summary>The header of a fortress, camp or alliance building: its kind, name, level and place.</summary>
    private static string FortressLine(WorldObject? target, Player? holder)
    {
        const string camp = "0", fortress = "1", other = "4";
        var (kind, level) = target switch
        {
            MapGarrison { IsCamp: true } garrison => (camp, garrison.Level),
            MapGarrison garrison => (fortress, garrison.Level),
            MapAllianceBuilding building => (fortress, building.Level),
            _ => (other, 1),
        };
        return $"SPY_FORTRESS_BASE_LEVEL|{kind}|{holder?.Name ?? ""}|{level}|{target?.Tile.Position ?? 0}";
    }

    /// <summary>A rough total, or with the realm the slot, kind and number of each troop.</summary>
    private static string ArmyLine(string key, IReadOnlyList<Goods> troops, Realm? realm = null)
    {
        if (realm is null && key.EndsWith("_R", StringComparison.Ordinal))
            return $"{key}|?|0|?|{troops.Sum(troop => troop.Amount)}";
        var rows = realm?.Tables.Get<ArmyRow>();
        return key + string.Concat(troops.Select(troop => $"|{Slot(rows?.Find(troop.Id))}|{troop.Id}|{troop.Amount}"));
    }

    private static (long Value, long Total) WallOf(Player owner)
    {
        var wall = owner.City().Buildings.FirstOrDefault(building => owner.HasFunction(building, "wall"));
        if (wall is null)
            return (0, 0);
        var hitPoints = (long)owner.LevelRow(wall).ParamList[1];
        return (hitPoints - wall.Damage, hitPoints);
    }

    private static JsonObject Info(Realm realm, Player player, Tile tile)
    {
        var alliance = player.Alliance();
        return new JsonObject
        {
            ["position"] = tile.Position,
            ["uid"] = player.Id,
            ["icon"] = new JsonObject { ["iconId"] = player.Profile().Portrait, ["iconName"] = "", ["iconType"] = 0 },
            ["level"] = player.Profile().Level,
            ["cityLevel"] = player.LevelOf(BuildingKind.Centre),
            ["name"] = player.Name,
            ["unionId"] = alliance?.Id ?? 0,
            ["unionName"] = alliance?.Name ?? "",
            ["unionShortName"] = alliance?.Tag ?? "",
        };
    }

    private static JsonObject MonsterInfo(Tile tile, string monster) => new()
    {
        ["position"] = tile.Position,
        ["uid"] = 0,
        ["name"] = monster,
        ["level"] = 0,
        ["cityLevel"] = 0,
        ["unionId"] = 0,
        ["unionName"] = "",
        ["unionShortName"] = "",
    };

    private static string SpyJson(Realm realm, int spyType, Tile tile, JsonObject aim, List<string> content, string form = "") => new JsonObject
    {
        ["spyType"] = spyType,
        ["spyResult"] = Succeeded,
        ["time"] = $"{realm.Now}",
        ["position"] = tile.Position,
        ["form"] = form,
        ["aimRole"] = new JsonObject { ["info"] = aim, ["type"] = 0 },
        ["content"] = new JsonArray([.. content.Select(line => (JsonNode)line)]),
    }.ToJsonString(new JsonSerializerOptions());
}
