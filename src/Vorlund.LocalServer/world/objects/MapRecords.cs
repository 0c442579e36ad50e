namespace Vorlund.LocalServer;

/// <summary>An alliance as the map names it.</summary>
public sealed record AllianceBadge(long Id, string Name, string Tag, string Icon, string Flag = "")
{
    public static readonly AllianceBadge None = new(0, "", "", "");

    public static AllianceBadge Of(Realm realm, long allianceId) => realm.FindAlliance(allianceId) is { } alliance
        ? new(alliance.Id, alliance.Name, alliance.Tag, alliance.Banner, alliance.CountryFlag)
        : FarMaps.Alliance(allianceId) ?? None with { Id = allianceId };
}

/// <summary>What the map tells of a player: the level of the city, its linear position and the portrait's number.</summary>
public sealed record MapPlayer(long Id, string Name, int CityLevel, int Position, int Portrait, long Might)
{
    /// <summary>
    /// The portrait of one who is no commander, as a band of rebels that leads its own march: none of the numbered portraits,
    /// each of which is a commander's, so that what shows it keeps its picture of the unknown.
    /// </summary>
    public const int NoPortrait = -1;
}

/// <summary>The compound fields that the records of map objects share.</summary>
public static class MapRecords
{
    private const int PortraitByNumber = 0, PortraitByName = 1;

    /// <summary>A player as the map shows them, with the level of their city; null writes nobody.</summary>
    public static WireWriter PlayerInfo(this WireWriter writer, Player? player) => player is null
        ? writer.PlayerInfo(new MapPlayer(0, "", 0, 0, 0, 0), AllianceBadge.None, cityId: 0)
        : writer.PlayerInfo(
            new MapPlayer(
                player.Id, player.Name, player.LevelOf(BuildingKind.Centre), player.City().Position, player.Profile().Portrait, player.Might()),
            AllianceBadge.Of(player.Realm, player.Profile().AllianceId));

    /// <summary>A player as the map shows them, from what is known of them.</summary>
    public static WireWriter PlayerInfo(this WireWriter writer, MapPlayer player, AllianceBadge alliance, int cityId = Cities.Id) =>
        writer.Int64(player.Id).Int32(cityId).Int64(alliance.Id)
            .String16(player.Name).Int32(player.CityLevel).Int32(player.Position)
            .Portrait(player.Portrait)
            .String16(alliance.Name).String16(alliance.Tag).String16(alliance.Icon)
            .Int64(player.Might).String16("");

    /// <summary>A numbered portrait; for <see cref="MapPlayer.NoPortrait"/>, one named by no name, which shows none.</summary>
    private static WireWriter Portrait(this WireWriter writer, int portrait) => portrait == MapPlayer.NoPortrait
        ? writer.Byte(PortraitByName).String16("")
        : writer.Byte(PortraitByNumber).Byte(portrait);

    public static WireWriter Badge(this WireWriter writer, Realm realm, long allianceId)
    {
        var badge = AllianceBadge.Of(realm, allianceId);
        return writer.Int64(badge.Id).String16(badge.Name).String16(badge.Tag).String16(badge.Icon);
    }

    public static WireWriter Troops(this WireWriter writer, ListingTroops present) =>
        writer.List(present.Troops, (troops, troop) => troop(troops));

    /// <summary>The record of the one troop that gathers on a field.</summary>
    public static WireWriter Gathering(this WireWriter writer, ListingTroops present) =>
        writer.With((present.Gatherings.FirstOrDefault() ?? GatheringRecord.None).Write);

    /// <summary>A count of 0 or 1, and the countdown if there is one.</summary>
    public static WireWriter OptionalCountdown(this WireWriter writer, string type, RealmTimer? timer, Realm realm) =>
        timer is null ? writer.Int32(0) : writer.Int32(1).Countdown(type, timer, realm);

    public static WireWriter NoCountdown(this WireWriter writer) => writer.Int32(0);

    /// <summary>A countdown to the next midnight, for what is renewed daily.</summary>
    public static RealmTimer RestOfDay(this Realm realm) =>
        new("", 0, 0, realm.Today * TimeSpan.SecondsPerDay, (realm.Today + 1) * TimeSpan.SecondsPerDay);
}
