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

/// <summary>A name of the ranking with its place and score; the player's own is marked.</summary>
public sealed class CrossScoreRushRankCellMapper : IUListItemView
{
    public sealed record Row(int Place, RankNameScore Entry, bool Mine);

    public Label? indexText, nameText, scoreText;
    public Node? select;

    public override void SetData(object data, int index)
    {
        if (data is Row row)
            Show(row.Place.ToString(CultureInfo.InvariantCulture), row.Entry.name, row.Entry.score, row.Mine);
    }

    public void Show(string place, string name, long score, bool selected)
    {
        indexText?.Text = place;
        nameText?.Text = name;
        scoreText?.Text = score.ToString(CultureInfo.InvariantCulture);
        select?.SetActive(selected);
    }
}

/// <summary>A band of places with its rewards; the band that holds the player's place is marked.</summary>
public sealed class CrossScoreRushRewardsCellMapper : IUListItemView
{
    public sealed record Tier(RankReward Band, bool Mine);

    public Node? select;
    public Label? placesHead, targetDesc;
    public Node? rewards;
    public CommonItemRewardCell[] itemCell = [];

    /// <summary>A band of one place reads as that place, a wider one as its ends joined by " - " in the reading order.</summary>
    public static string Places(RankReward band) =>
        band.rank_Min == band.rank_Max
            ? band.rank_Min.ToString(CultureInfo.InvariantCulture)
            : AGameTools.NumTotalString(" - ", band.rank_Max, band.rank_Min);

    public override void SetData(object data, int index)
    {
        if (data is not Tier tier)
            return;
        if (itemCell.Length == 0)
            itemCell = [.. rewards?.GetComponentsInChildren<CommonItemRewardCell>(includeInactive: true) ?? []];
        select?.SetActive(tier.Mine);
        targetDesc?.Text = Places(tier.Band);
        placesHead?.Text = AGameTools.CountedId("crossScoreRush_places", tier.Band.rank_Max - tier.Band.rank_Min + 1).ToI18NString();
        RewardTexts.Show(itemCell, tier.Band.rewards);
    }
}
