namespace Vorlund.LocalServer;

/// <summary>An alliance as the map names it.</summary>
public sealed record AllianceBadge(long Id, string Name, string Tag, string Icon, string Flag = "")
{
    public static readonly AllianceBadge None = new(0, "", "", "");

    public static AllianceBadge Of(Realm realm, long allianceId) => realm.FindAlliance(allianceId) is { } alliance
        ? new(alliance.Id, alliance.Name, alliance.Tag, alliance.Banner, alliance.CountryFlag)
        : None with { Id = allianceId };
}

/// <summary>The compound fields that the records of map objects share.</summary>
public static class MapRecords
{
    private const int PortraitByNumber = 0;

    /// <summary>A player as the map shows them, with the level of their city; null writes nobody.</summary>
    public static WireWriter PlayerInfo(this WireWriter writer, Player? player)
    {
        var alliance = player is null ? AllianceBadge.None : AllianceBadge.Of(player.Realm, player.Profile().AllianceId);
        return writer.Int64(player?.Id ?? 0).Int32(player is null ? 0 : Cities.Id).Int64(alliance.Id)
            .String16(player?.Name ?? "").Int32(player?.LevelOf(BuildingKind.Centre) ?? 0).Int32(player?.City().Position ?? 0)
            .Byte(PortraitByNumber).Byte(player?.Profile().Portrait ?? 0)
            .String16(alliance.Name).String16(alliance.Tag).String16(alliance.Icon)
            .Int64(player?.Might() ?? 0).String16("");
    }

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
