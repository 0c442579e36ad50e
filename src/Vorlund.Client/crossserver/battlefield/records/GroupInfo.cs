namespace Vorlund.Client.CrossServer;

/// <summary>A team of the cross-server battlefield, made of players of several servers.</summary>
public sealed class GroupInfo
{
    public const int alertGroupFlagPrice = 500;
    public const int alertGroupCountryFlagPrice = 500;
    public const int noticePrice = 200;
    public const int namePrice = 200;
    public const int shortNamePrice = 200;
    public const int declareFontNum = 140;

    /// <summary>The lower tier runs up to this base level; the higher one starts above it.</summary>
    public const int LowerTierTop = 24;

    private static string defaultPrivateFlag = "";

    public long groupId;
    public string groupName = "";
    public string groupShortName = "";
    public string groupFlag = "";
    public string groupContryFlag = "";
    public string groupNotice = "";
    public string groupRecruits = "";
    public long groupFightPower;
    public int groupMemberCount;
    public int groupType;
    public int groupCapcity;
    public List<GroupRecordInfo>? groupRecords;
    public GroupMemberInfo? groupLeader;
    public List<GroupMemberInfo>? groupMembers;

    /// <summary>Run when a line of the team's chat arrives.</summary>
    public Action? OnUnionChatInfoDataUpdate;

    public GroupInfo()
    {
    }

    public GroupInfo(long id) => groupId = id;

    /// <summary>
    /// The flag proposed for a new team: a random one of the alliance flags other than the first, kept until it is set again. With
    /// a single flag that one is proposed, and with none the empty text.
    /// </summary>
    public static string defaultFlag
    {
        get
        {
            if (defaultPrivateFlag.Length > 0)
                return defaultPrivateFlag;
            var flags = ANetModulesDataAtlas.unionFlagList;
            defaultPrivateFlag = flags.Count switch
            {
                0 => "",
                1 => flags[0],
                _ => flags[Dice.Range(1, flags.Count)],
            };
            return defaultPrivateFlag;
        }
        set => defaultPrivateFlag = value ?? "";
    }

    public static int MyBaseLv => BFCrossServerController.MyBaseLv;

    /// <summary>0 for the lower tier, 1 for the higher one.</summary>
    public static int MyTier => MyBaseLv > LowerTierTop ? 1 : 0;

    public bool IamLeader => groupLeader is not null && groupLeader.memberId == ANetModulesDataAtlas.userInfo.tavId;

    public bool emptyRecurit => string.IsNullOrEmpty(groupRecruits);

    public int leftCapcity => groupCapcity - groupMemberCount;

    public bool full => groupMemberCount == groupCapcity;

    public int MinLimitBaseLv => groupType == 0 ? 14 : 25;

    public int MaxLimitBaseLv => groupType == 0 ? LowerTierTop : 30;

    public int needBaseLv => RecruitPart(0);

    public int needFightPower => RecruitPart(1);

    public static int DefaultLimitLv => MyBaseLv < 25 ? 14 : 25;

    public static int DefaultLimitFight => 0;

    public static string AutoCreateGroupTip => (MyBaseLv < 25
        ? BFCrossServerController.Instance.interstellar_war_optimization3
        : BFCrossServerController.Instance.interstellar_war_optimization2).ToI18NString();

    public int groupTypeSort => IsOfTier(groupType) ? 0 : 1;

    public string typeBg => "";

    public string groupTypeStr => (groupType == 1 ? BFCrossServerController.Instance.ordinary3 : BFCrossServerController.Instance.elite3)
        .ToI18NString();

    public GroupRecordInfo? latestRecord => groupRecords is [var first, ..] ? first : null;

    public string groupFullName => $"[{groupShortName}]{groupName}";

    /// <summary>Whether a team or battlefield of a type belongs to the player's tier.</summary>
    public static bool IsOfTier(int type) => (type == 0 && MyBaseLv <= LowerTierTop) || (type == 1 && MyBaseLv > LowerTierTop);

    public GroupMemberInfo? matchedMember(long id) => groupMembers?.Find(member => member.memberId == id);

    public void ReadFromNet(NetStream stream) => ReadThenTakeIn(stream)();

    /// <summary>
    /// Reads the team's record and returns what takes it in, so that a caller can read what follows the record before the team
    /// changes: a message cut off after it leaves the team as it was.
    /// </summary>
    public Action ReadThenTakeIn(NetStream stream)
    {
        var (name, shortName, flag, countryFlag) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        var (notice, recruits) = (stream.ReadString16(), stream.ReadString16());
        var (power, count, capacity, type) = (stream.ReadInt64(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        // The leader's record is kept, and takes the new leader in with the rest of the team.
        var leader = groupLeader ?? new GroupMemberInfo();
        var takeInLeader = leader.ReadThenTakeIn(stream, this);
        return () =>
        {
            takeInLeader();
            (groupName, groupShortName, groupFlag, groupContryFlag, groupNotice, groupRecruits) = (name, shortName, flag, countryFlag, notice, recruits);
            (groupFightPower, groupMemberCount, groupCapcity, groupType, groupLeader) = (power, count, capacity, type, leader);
        };
    }

    public void ReadGroupMemverInfos(NetStream stream)
    {
        var members = stream.ReadAll(entry =>
        {
            var member = new GroupMemberInfo();
            member.ReadFromNet(entry, this);
            return member;
        });
        groupMembers ??= [];
        groupMembers.Clear();
        groupMembers.AddRange(members);
    }

    /// <summary>Mode 1 replaces the history; any other mode adds a page to it.</summary>
    public void ReadGroupRecords(NetStream stream)
    {
        var mode = stream.ReadInt32();
        var records = stream.ReadAll(entry => entry.Read<GroupRecordInfo>());
        groupRecords ??= [];
        if (mode == 1)
            groupRecords.Clear();
        groupRecords.AddRange(records);
    }

    public bool Equals(GroupInfo? other) => other is not null && other.groupId == groupId;

    public override bool Equals(object? obj) => obj is GroupInfo other && Equals(other);

    public override int GetHashCode() => groupId.GetHashCode();

    /// <summary>The two numbers of the recruit condition "level;power"; 0 for a missing or malformed part.</summary>
    private int RecruitPart(int index)
    {
        if (emptyRecurit)
            return 0;
        var parts = groupRecruits.Split(';');
        return parts.Length > index && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
