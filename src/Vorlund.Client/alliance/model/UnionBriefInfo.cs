/*
 * Summarises one alliance for lists and cards. ReadFromNet takes the fields in wire order, derives
 * the two recruit limits from the join rule through RecruitRule, and ends with UpdateDatay, which
 * works out isApply from the applicants' ids.
 */
namespace Vorlund.Client.Alliances;

/// <summary>An alliance as the lists show it.</summary>
public sealed class UnionBriefInfo : INetRecord
{
    public readonly List<long> applyUserIDList = [];
    public long unionId;
    public int unionPosition;
    public string name = "";
    public string shortName = "";
    public string countryFlag = "";

    /// <summary>The leader, whose portrait the next three fields give.</summary>
    public string commadName = "";
    public byte iconType;
    public byte iconId;
    public string iconName = "";

    /// <summary>The alliance's flag.</summary>
    public string icon = "";
    public int size;
    public int maxSize;
    public long attack;
    public int level;

    /// <summary>Whether the player is among the applicants.</summary>
    public bool isApply;

    /// <inheritdoc cref="UnionInfo.recruitCondition"/>
    public string recruitCondition = "";
    public int recruitLimitLevel;
    public int recruitLimitFight;
    public string unionNotice = "";

    /// <summary>What a card shows until the real summary has arrived.</summary>
    public static UnionBriefInfo CreateDummy() => new() { applyUserIDList = { 0 }, icon = "hongse" };

    public void ReadFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        unionPosition = stream.ReadInt32();
        name = stream.ReadString16();
        shortName = stream.ReadString16();
        countryFlag = stream.ReadString16();
        unionNotice = stream.ReadString16();
        commadName = stream.ReadString16();
        iconType = stream.ReadByte();
        iconId = stream.ReadByte();
        iconName = stream.ReadString16();
        icon = stream.ReadString16();
        recruitCondition = stream.ReadString16();
        // A rule written by RecruitRule for level 5 and power 1000 gives 0, 5 and 1000; the 0 is
        // an argument of getBuilding, and the pattern skips it. A rule with fewer than three
        // numbers, such as an empty one, leaves both limits as they were.
        if (RecruitRule.NumbersIn(recruitCondition) is [_, var leastLevel, var leastFight, ..])
            (recruitLimitLevel, recruitLimitFight) = (leastLevel, leastFight);
        size = stream.ReadInt32();
        maxSize = stream.ReadInt32();
        attack = stream.ReadInt64();
        level = stream.ReadInt32();
        stream.ReadEach(() => applyUserIDList.Add(stream.ReadInt64()));
        UpdateDatay();
    }

    /// <summary>
    /// isApply is stored, not computed when it is read, so code that changes applyUserIDList must
    /// call this afterwards, as ForgetApplication does.
    /// </summary>
    public void UpdateDatay() => isApply = applyUserIDList.Contains(ANetModulesDataAtlas.userInfo.tavId);
}
