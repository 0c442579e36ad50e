namespace Vorlund.Client.Alliances;

/// <summary>
/// The client's mirror of the player's alliance (<see cref="UserUnion"/>). Its statics hold what concerns other alliances, the
/// events that screens follow, and the requests. Each topic has its share of the class in its own folder.
/// </summary>
public sealed partial class UnionInfo
{
    public readonly int maxlevel = 25;

    /// <summary>Kept in <see cref="UnionMemberInfo.Order"/>.</summary>
    public readonly List<UnionMemberInfo> memberList = [];
    public readonly List<UnionApplyInfo> applyInfoList = [];
    public readonly Dictionary<int, string> rankNameDic = [];
    public readonly List<UnionMemberInfo> donationDayRankList = [], donationWeekRankList = [], donationHistoryRankList = [];

    /// <summary>The last alliance stays here after the player has left it: ask the player's record for membership.</summary>
    public long unionId;
    public string unionName = "";
    public string shortName = "";
    public int position;
    public int target;

    /// <summary>A language's short code, or the text as sent when it names no language.</summary>
    public string nationalFlag = "";
    public int nationalFlagPrice;
    public string flagIcon = "";
    public string notice = "";
    public string innerNotice = "";

    /// <summary>-1 until the first header has arrived.</summary>
    public int level = -1;
    public long donation;
    public long crystalOwn;
    public long fight;
    public int maxSize;
    public int inactiveMemCount;

    /// <summary>Written by a player, and so never to be evaluated: see <see cref="RecruitRule"/>.</summary>
    public string recruitCondition = "";
    public int recruitLimitLevel;
    public int recruitLimitFight;
    public int militaryRedPointNum;
    public int militaryTaskRedPointNum;

    public int militaryIssueTaskNum => MilitaryRankController.GetInstance().canIssueTaskNum;

    public UnionMemberInfo? Leader => memberList.Find(member => member.IsLeader);

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    public int GetLevel() => level;

    /// <summary>The members of a rank, and with <paramref name="largescope"/> those of the ranks below it too.</summary>
    public List<UnionMemberInfo> GetLeader(int level, bool largescope = false)
    {
        if (memberList.Count == 0)
            ADebug.Log("联盟成员数量为0，这说明服务器下发的数据有问题！");
        return memberList.FindAll(member => largescope ? member.rank >= level : member.rank == level);
    }

    public UnionMemberInfo? GetUserSelf() => memberList.Find(member => member.tavId == User.tavId);

    public bool IamLeader() => Leader?.tavId == User.tavId;

    public string GetRankName(int rank) => rankNameDic.GetValueOrDefault(rank) is not { } title ? ""
        : AGameTools.HasStringContent(title) ? title.ToI18NString()
        : title;

    /// <summary>The members by their contribution of today (0), this week (1) or all time (2), the smallest first.</summary>
    public List<UnionMemberInfo> GetSortMemberInfoList(int type) =>
    [
        .. memberList.OrderBy(member => type switch
        {
            0 => member.scoreDaily,
            1 => member.scoreWeekly,
            2 => member.scoreRecord,
            _ => 0,
        }),
    ];

    public void SortMember() => memberList.Sort(UnionMemberInfo.Order);

    public bool isOpenRecruit() => recruitCondition.Length == 0;

    public UnionBriefInfo ToUnionBriefInfo() => new()
    {
        unionId = unionId,
        name = unionName,
        shortName = shortName,
        level = level,
        countryFlag = nationalFlag,
        icon = flagIcon,
        size = memberList.Count,
        maxSize = maxSize,
        attack = fight,
        commadName = UserUnion.Leader?.name ?? "",
        unionNotice = notice,
        recruitCondition = recruitCondition,
        recruitLimitLevel = recruitLimitLevel,
        recruitLimitFight = recruitLimitFight,
    };
}
