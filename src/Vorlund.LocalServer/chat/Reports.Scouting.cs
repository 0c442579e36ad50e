using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.LocalServer;

/// <summary>The report of a scouting: what the scout saw, and to the holder of a scouted city, who looked.</summary>
internal static partial class Reports
{
    private const int CityScouted = 0, FortressScouted = 1, FieldScouted = 2, NeutralCityScouted = 3;

    // What the holder of a scouted place is told was looked at.
    private const int OwnCityScouted = 4, OwnFortressScouted = 5, OwnGatherersScouted = 6, OwnCampScouted = 14;
    private const int Succeeded = 1;

    [On]
    internal static void WriteScouting(Player scout, TileScouted news)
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
        if (news.Owner is { } watched && WatchedKind(target) is { } watchedKind)
        {
            var by = Info(realm, scout, scout.Home());
            watched.Send(new MailLine { Kind = Mail.ScoutReport, Body = SpyJson(realm, watchedKind, news.Tile, by, []) });
        }
    }

    /// <summary>The report that the holder of a place gets when it is scouted, or null where none is sent.</summary>
    private static int? WatchedKind(WorldObject? target) => target switch
    {
        MapCity => OwnCityScouted,
        MapField => OwnGatherersScouted,
        MapGarrison { IsCamp: true } => OwnCampScouted,
        MapGarrison => OwnFortressScouted,
        _ => null,
    };

    private static List<string> CityLines(TileScouted news, WorldObject target)
    {
        var owner = news.Owner!;
        var wall = WallOf(owner);
        List<string> lines = [$"SPY_CITY_DEFENCE_VALUE|{wall.Value}|{wall.Total}|{owner.LevelOf(BuildingKind.Centre)}|{target.Tile.Position}"];
        lines.Add("SPY_CITY_RESOURCE" + string.Concat(news.Resources.Select(goods => $"|{goods.Id}|{goods.Amount}|0")));
        // The city's own troops, with the mech on guard; its mines, traps and bunkers stand apart as its installations; the
        // troops that friends stationed in it are its garrison.
        var realm = owner.Realm;
        var armies = realm.Tables.Get<ArmyRow>();
        var guard = owner.GuardOf(target.Tile) is { } mech
            ? $"|{Slot(armies.Find(mech.Kind))}|{MechField(owner, mech)}|1"
            : "";
        var troops = owner.Troops().ToLookup(troop => armies.Find(troop.Id)?.CanMarch ?? true);
        lines.Add(ArmyLine("SPY_CITY_ARMY_NP", [.. troops[true]], realm) + guard);
        lines.Add("SPY_CITY_DEFENCE_INSTALLATION_NP" + string.Concat(troops[false].Select(installation =>
            string.Create(CultureInfo.InvariantCulture, $"|{installation.Id}|{installation.Amount}"))));
        if (GarrisonLine(realm, target.Tile) is { } garrison)
            lines.Add(garrison);
        return lines;
    }

    /// <summary>A field's resource, and the troops that gather on it with the mech that each march brought.</summary>
    private static List<string> FieldLines(TileScouted news, MapField field, Realm realm)
    {
        var armies = realm.Tables.Get<ArmyRow>();
        var mechs = string.Concat(realm.TroopsOn(field.Tile).Select(march => (Owner: realm.OwnerOf(march), march.MechId))
            .Select(one => (one.Owner, Mech: one.Owner.Mechs().Find(mech => mech.Id == one.MechId)))
            .Where(one => one.Mech is not null)
            .Select(one => $"|{Slot(armies.Find(one.Mech!.Kind))}|{MechField(one.Owner, one.Mech)}|1"));
        return
        [
            $"SPY_RESOURCE_BASE_VALUE|{field.Resource}|{field.Level}|{field.Tile.Position}|{(long)field.Amount}|0",
            ArmyLine("SPY_CITY_ARMY_NP", news.Troops, realm) + mechs,
        ];
    }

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
