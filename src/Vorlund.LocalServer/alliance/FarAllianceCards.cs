namespace Vorlund.LocalServer;

/// <summary>
/// The card of an alliance of another server, as this realm can fill it: its name, tag and banner as the far map shows them,
/// its commanders whom this realm knows, the strongest as its leader, their might and a level that follows it. Its notice, join
/// rule, funds and its members' records stay on its own server, so they read as none.
/// </summary>
internal static class FarAllianceCards
{
    private const int PortraitByNumber = 0;

    /// <summary>The alliance as the lists and the card show it, in the fields of a summary of this realm's.</summary>
    public static void WriteSummary(WireWriter writer, FarAlliance alliance, Realm realm)
    {
        const int unknownPosition = 0;
        var (badge, leader) = (alliance.Badge, alliance.Leader.Player);
        var level = alliance.Level;
        writer.Int64(badge.Id).Int32(unknownPosition)
            .String16(badge.Name).String16(badge.Tag).String16(badge.Flag).String16("")
            .String16(leader.Name).Byte(PortraitByNumber).Byte(leader.Portrait).String16("").String16(badge.Icon).String16("")
            .Int32(alliance.Members.Count).Int32(realm.LevelRow(level)?.Num ?? alliance.Members.Count).Int64(alliance.Might).Int32(level)
            .List<long>([], (ids, id) => ids.Int64(id));
    }

    /// <summary>The level, the ranks' titles and the members, in the fields of a member list of this realm's.</summary>
    public static void WriteMembers(WireWriter writer, FarAlliance alliance)
    {
        writer.Int32(alliance.Level);
        for (var rank = AllianceMember.Leader; rank < AllianceMember.Lowest; rank++)
            writer.String16(Alliances.Title(rank));
        writer.List(alliance.Members, (members, member) => WriteMember(members, member, member == alliance.Leader));
    }

    /// <summary>
    /// A member as far as his map shows him: his name, portrait, might and city level, led or led by. His donations, gifts and
    /// whether he plays are his server's to tell, and read as none; his city's tile is one of his server's map.
    /// </summary>
    private static void WriteMember(WireWriter writer, FarCommander member, bool leads)
    {
        const int noOffice = 0, unknownPosition = 0, notBlocked = 0;
        const long nothing = 0;
        var player = member.Player;
        var rank = leads ? AllianceMember.Leader : AllianceMember.Lowest;
        writer.Int64(player.Id).Int64(member.Alliance.Id).String16(player.Name).Int32(player.CityLevel).Int32(noOffice)
            .Int64(nothing).Int64(nothing).Int64(nothing).Int64(nothing).Int64(nothing).Int64(nothing).Int64(nothing)
            .Int32(notBlocked).NoCountdown()
            .String16(Alliances.Title(rank)).Int32(rank).Int32(unknownPosition).Int64(player.Might)
            .Byte(PortraitByNumber).Byte(player.Portrait)
            .Int32(0).List<string>([], (gifts, gift) => gifts.String16(gift))
            .Bool(false).Int64(nothing);
    }
}
