/*
 * Carries one member's data and a link back to the team, through which it works out who leads. The
 * team uses ReadThenTakeIn for its leader and ReadFromNet for the entries of its member list.
 * Either way the stream is read first, and the fields change only when the returned action runs.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A member of a cross-server team, the leader among them.</summary>
public sealed class GroupMemberInfo
{
    public GroupInfo? group;
    public string memberIcon = "";
    public long memberId;
    public string memberName = "";
    public string memberServerName = "";
    public string memberPosition = "";
    public long memberFightPower;
    public byte memberIconId;
    public byte memberIconType;

    /// <summary>
    /// Compares ids, not objects, since the leader's record and the same player's entry in
    /// groupMembers are separate instances; false while group is null.
    /// </summary>
    public bool isLeader => group?.groupLeader is { } leader && leader.memberId == memberId;

    public bool IamLeader => group?.IamLeader ?? false;

    public bool isSelf => memberId == ANetModulesDataAtlas.userInfo.tavId;

    public string memberPost => (isLeader ? "head3" : "member").ToI18NString();

    public string withSerName => $"{memberServerName}-{memberName}";

    public void ReadFromNet(NetStream stream, GroupInfo owner) => ReadThenTakeIn(stream, owner)();

    /// <summary>Reads the member's record and returns what takes it in, so that the team's record can be read whole first.</summary>
    public Action ReadThenTakeIn(NetStream stream, GroupInfo owner)
    {
        var (id, name, server, position) = (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        var (power, iconType) = (stream.ReadInt64(), stream.ReadByte());
        // The type byte decides what follows: non-zero means an icon text, zero a single id byte.
        // Taking the wrong branch would shift every later read.
        var (icon, iconId) = iconType != 0 ? (stream.ReadString16(), (byte)0) : ("", stream.ReadByte());
        return () =>
        {
            (memberId, memberName, memberServerName, memberPosition, memberFightPower) = (id, name, server, position, power);
            (memberIconType, memberIcon, memberIconId, group) = (iconType, icon, iconId, owner);
        };
    }

    public bool Equals(GroupMemberInfo? other) => other is not null && other.memberId == memberId;

    public override bool Equals(object? obj) => obj is GroupMemberInfo other && Equals(other);

    public override int GetHashCode() => memberId.GetHashCode();
}
