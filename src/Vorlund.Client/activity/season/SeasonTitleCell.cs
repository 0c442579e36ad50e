namespace Vorlund.Client.Activities;

/// <summary>A heading of the season's list, which carries nothing but its display type.</summary>
public abstract class SeasonTitleCell(ActivityCellType type) : ActivityCell
{
    public void Init() => cellType = type;

    public override void ReadFromNet(NetStream stream) => Init();
}

/// <summary>The heading of the season's rewards.</summary>
public sealed class Season_RewardTittle_Cell() : SeasonTitleCell(ActivityCellType.ACSeason_rewardTitle);

/// <summary>The heading of the players who completed the season.</summary>
public sealed class Season_CompleteTittle_Rank_Cell() : SeasonTitleCell(ActivityCellType.ACSeason_completeRanking_title);

/// <summary>The heading of the alliances who completed the season.</summary>
public sealed class Season_CompleteTittle_Allinace_Cell() : SeasonTitleCell(ActivityCellType.ACSeason_completeAllinace_title);
