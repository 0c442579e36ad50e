/*
 * Mirrors one alliance member as the server sends it, and settles how members are ordered and what
 * they may do. ReadFromNet fills the record in wire order, with ReadContribution taking the run of
 * donation figures in the middle. The rank drives the rest: Jurisdiction looks up its permissions,
 * and Order sorts by RankKey.
 */
namespace Vorlund.Client.Alliances;

/// <summary>One member of an alliance.</summary>
public sealed class UnionMemberInfo : INetRecord
{
    /// <summary>A smaller number is a higher rank; those between the two are officers.</summary>
    public const int LeaderRank = 1, LowestRank = 5;

    public readonly List<string> permissionList = [];
    public readonly MemberGift memberGift = new();
    public long tavId;
    public long unionId;
    public string name = "";
    public int level;

    /// <summary>The contribution that the member can spend.</summary>
    public long score;
    public long scoreDaily, scoreWeekly, scoreRecord;
    public long scienceDonationDaily, scienceDonationWeekly, scienceDonationRecord;

    /// <summary>0 while the member may donate.</summary>
    public int donationState;
    public BuildingTimer? donationTimer;
    public string officialName = "";
    public int rank;

    /// <summary>The linear position of the member's city.</summary>
    public int coords;
    public long fight;
    public int sortIndex;
    public byte iconType;
    public byte iconID;
    public string iconName = "";
    public bool isOnline;
    public long lastExitTime;
    public int miliLevel;

    public bool IsLeader => rank == LeaderRank;

    /// <summary>
    /// Looked up from the current rank at each call; a rank without a table row gives an empty
    /// list, and so no authority.
    /// </summary>
    private List<string> Jurisdiction => ADataAtlasManager.GetDataWithTypeById<Alliancemembers>($"{rank}")?.jurisdiction ?? [];

    /// <summary>
    /// Turns ranks 1 to 4 into the falling keys 40001, 30002, 20003 and 10004, so that a larger key
    /// is a higher rank. Rank 5 stays 5 and sorts below them. Order compares b with a, which puts
    /// the largest key first.
    /// </summary>
    private int RankKey => rank is >= LeaderRank and < LowestRank ? 50000 - 9999 * rank : rank;

    /// <summary>The higher rank first, then the larger contribution, then the greater power.</summary>
    public static int Order(UnionMemberInfo a, UnionMemberInfo b) =>
        (b.RankKey, b.score, b.fight).CompareTo((a.RankKey, a.score, a.fight));

    public bool HasAuthority(string permissionId) => Jurisdiction.Contains(permissionId);

    public void ReadFromNet(NetStream stream)
    {
        tavId = stream.ReadInt64();
        unionId = stream.ReadInt64();
        name = stream.ReadString16();
        level = stream.ReadInt32();
        miliLevel = stream.ReadInt32();
        ReadContribution(stream);
        officialName = stream.ReadTitle();
        rank = stream.ReadInt32();
        coords = stream.ReadInt32();
        fight = stream.ReadInt64();
        // Must follow the read of rank: the permissions come from the local table, not from the
        // stream.
        permissionList.Clear();
        permissionList.AddRange(Jurisdiction);
        (iconType, iconID, iconName) = IconPair.Read(stream);
        memberGift.ReadFromNet(stream);
        isOnline = stream.ReadFlag();
        lastExitTime = stream.ReadInt64();
    }

    private void ReadContribution(NetStream stream)
    {
        score = stream.ReadInt64();
        scoreDaily = stream.ReadInt64();
        scoreWeekly = stream.ReadInt64();
        scoreRecord = stream.ReadInt64();
        scienceDonationDaily = stream.ReadInt64();
        scienceDonationWeekly = stream.ReadInt64();
        scienceDonationRecord = stream.ReadInt64();
        donationState = stream.ReadInt32();
        donationTimer = stream.ReadOptional<BuildingTimer>();
        // Only the player's own timer is registered, under her id, so tavId must be read before
        // this method is called.
        if (donationTimer is not null && tavId == ANetModulesDataAtlas.userInfo.tavId)
            GameTimerManager.Add($"{tavId}", donationTimer, GameTimerType.UnionDonationCD);
    }
}
