using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// A ranking of the cross-server score rush, the players' or the alliances': the names above with their scores, the rewards of
/// each band of places, and the player's own row. It is filled once, from the ranking that the server pushed to open it.
/// </summary>
public sealed class CrossScoreRushRankRewardsView : UIViewDataBind
{
    public const string PersonalView = "CrossServiceBF_personalRank", TeamView = "CrossServiceBF_TeamRank";

    public static CrossScoreRushRankRewardsView? instance;

    public CrossScoreRushRankCellMapper? myRankCell;
    public UQVSimpleListView? mRankList;
    public UQVSimpleListView? mRewardList;

    /// <summary>Opens the ranking that has just been pushed, unless one is open already.</summary>
    public static void Open(CrossScoreRank ranking)
    {
        if (instance.Live() is not null)
            return;
        AUILogic.ShowViewInState(ranking.rankType != ActivityCrossScoreRushLogic.Personal ? TeamView : PersonalView);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        var ranking = userInfo.crossScoreRankInfo;
        mRankList?.ReturnAllItemToPool(true);
        var rows = Rows(ranking);
        mRankList?.SetData(rows);
        GetDataBind("rank_empty")?.SetActive(rows.Count == 0);
        mRewardList?.ReturnAllItemToPool(true);
        mRewardList?.SetData(Tiers(ranking));
        myRankCell?.Show(ActivityCrossScoreRushLogic.RankText(ranking.curRank), ranking.curName, ranking.curScore, selected: false);
    }

    private static List<CrossScoreRushRankCellMapper.Row> Rows(CrossScoreRank ranking) =>
        [.. ranking.rankList.Select((row, place) => new CrossScoreRushRankCellMapper.Row(place + 1, row, ranking.curRank == place + 1))];

    private static List<CrossScoreRushRewardsCellMapper.Tier> Tiers(CrossScoreRank ranking) =>
        [.. ranking.rewardList.Select((tier, place) => new CrossScoreRushRewardsCellMapper.Tier(tier, ranking.rewardIndex == place))];
}
