namespace Vorlund.Client.CrossServer;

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
