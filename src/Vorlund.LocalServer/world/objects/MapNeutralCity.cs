namespace Vorlund.LocalServer;

/// <summary>A neutral city or pass. The alliance that holds it can make it its main city, or give it up.</summary>
public sealed class MapNeutralCity : MapSite
{
    private const int SetRole = 67;
    private const int MakeMain = 0, GiveUp = 1, CancelGivingUp = 2;
    private const int HeldByGuards = 0, HeldByAlliance = 1, HeldAsMain = 2;
    private const int Open = 2, Fighting = 3, Occupied = 4;
    private const string ContestCountdown = "CONTEST";
    private const string GivingUpTimer = "cityGivenUp";
    private const int GivingUpSeconds = 3600;
    private const int SiegeRanks = 3, MostCities = 3, ArmiesPerLevel = 5, BuildScope = 20, NoActivity = -1;

    public override int Kind => 14;

    public override int Size => 5;

    /// <summary>The id of its Npccity row.</summary>
    public string RowId { get; set; } = "";

    public bool IsMain { get; set; }

    /// <summary>Who took it last, while an alliance holds it.</summary>
    public CityConqueror? Conqueror { get; set; }

    /// <summary>Whether it has been taken before, so that the reward of its first taking is gone.</summary>
    public bool HasFallenBefore { get; set; }

    protected override void Write(WireWriter writer, Realm realm, ListingTroops present)
    {
        const int buildings = 0, heroChargeSeconds = 0;
        var row = realm.Tables.Get<NpccityRow>()[RowId];
        var armies = row.Level * ArmiesPerLevel;
        var guards = AllianceId == 0 ? armies : 0;
        writer.Badge(realm, AllianceId).Int32(row.Level).String16(RowId).String16(row.Cityname)
            .Int32(guards).Int32(armies).Int32(guards).Int32(armies)
            .Byte(AllianceId == 0 ? HeldByGuards : IsMain ? HeldAsMain : HeldByAlliance);
        for (var rank = 0; rank < SiegeRanks; rank++)
            writer.String16("").Int32(0);
        writer.NoCountdown().NoCountdown().OptionalCountdown(MapGarrison.Removing, realm.Timers.Find(GivingUpTimer, Id), realm)
            .Troops(present).Int32(buildings).Int32(BuildScope).Int32(BuildScope).Conqueror(AllianceId == 0 ? null : Conqueror)
            .With(contest => WriteContest(contest, realm))
            .Int32(NoActivity).Int32(NoActivity).Int32(heroChargeSeconds)
            .Int32(FarMaps.IsFarAlliance(AllianceId) ? 1 : HeldBy(realm, AllianceId).Count).Int32(MostCities).Int32(row.Techpoint);
    }

    /// <summary>
    /// The city's state in the city battle and its countdown: a city that nobody holds is open to be taken, with no countdown; a
    /// held one is fought over while the battle runs, until its end, and held the rest of the time, until the next battle.
    /// </summary>
    private void WriteContest(WireWriter writer, Realm realm)
    {
        if (AllianceId == 0)
        {
            writer.Int32(Open).NoCountdown();
            return;
        }

        if (FarMaps.IsFarAlliance(AllianceId))
        {
            // Another server's capital is safe for as long as that server's row of the list counts down.
            var safe = Roles.FarProtection(realm);
            writer.Int32(Occupied).OptionalCountdown(ContestCountdown, realm.Now < safe.EndsAt ? safe : null, realm);
            return;
        }

        var (fought, from, until) = CityBattle.Contest(realm);
        writer.Int32(fought ? Fighting : Occupied).OptionalCountdown(ContestCountdown, new RealmTimer("", 0, 0, from, until), realm);
    }

    private static List<MapNeutralCity> HeldBy(Realm realm, long allianceId) =>
        [.. realm.World().All<MapNeutralCity>().Where(city => allianceId != 0 && city.AllianceId == allianceId)];

    [Instruction(SetRole)]
    private static void OnSetRole(Request request)
    {
        var (realm, tile, role) = (request.Realm, Tile.At(request.Int32()), request.Byte());
        var held = HeldBy(realm, request.Player.Profile().AllianceId);
        var city = held.Find(entry => entry.Tile == tile) ?? throw new Refusal(Refusal.Invalid);
        switch (role)
        {
            case MakeMain:
                held.ForEach(entry => entry.IsMain = entry == city);
                break;
            case GiveUp when realm.Timers.Find(GivingUpTimer, city.Id) is null:
                realm.Timers.Start(GivingUpTimer, city.Id, GivingUpSeconds);
                break;
            default:
                Refusal.Unless(role == CancelGivingUp && realm.Timers.Cancel(GivingUpTimer, city.Id));
                break;
        }
        held.ForEach(realm.World().Changed);
    }

    [TimerEnd(GivingUpTimer)]
    private static void OnGivenUp(Realm realm, RealmTimer timer)
    {
        if (realm.World().Find(timer.Key) is not MapNeutralCity city)
            return;
        (city.AllianceId, city.IsMain) = (0, false);
        realm.World().Changed(city);
    }
}
