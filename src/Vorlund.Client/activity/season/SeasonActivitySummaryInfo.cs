namespace Vorlund.Client.Activities;

public enum SeasonActivityStateType { SeasonState_unopen, SeasonState_processing, SeasonState_unacommpolished, SeasonState_completed }

/// <summary>One activity of the season as its tile shows it.</summary>
public sealed partial class SeasonActivitySummaryInfo
{
    public int id;
    public string type = "";
    public string name = "";
    public SeasonActivityStateType activityState;

    /// <summary>While it is in progress, the seconds left.</summary>
    public long time;
    public string iconId = "";
    public int rewardCount;
    public int hudIndex = ActivityEntry.Season;
    public BuildingTimer? timer;
}
