/*
 * Reads one season activity for the centre's tiles and keeps its countdown in step with its state.
 * The timer is registered under a name made from the activity's number, which SeasonInfo, the tile
 * and the picture title use to reach the same countdown.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// Stream numbers are cast straight to these, so the order matters: unopen is 0 and completed is 3.
/// </summary>
public enum SeasonActivityStateType { SeasonState_unopen, SeasonState_processing, SeasonState_unacommpolished, SeasonState_completed }

/// <summary>One activity of the season as its tile shows it.</summary>
public sealed class SeasonActivitySummaryInfo : INetRecord
{
    /// <summary>
    /// A prefix only: activity 12 counts down under SeasonState_processing12.
    /// </summary>
    public const string ProcessingTimer = "SeasonState_processing";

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

    /// <summary>The countdown of a season activity in progress.</summary>
    public static string TimerName(int id) => ProcessingTimer + id.ToString(CultureInfo.InvariantCulture);

    public void ReadFromNet(NetStream stream)
    {
        id = stream.ReadInt32();
        type = stream.ReadInt32().ToString(CultureInfo.InvariantCulture);
        name = stream.ReadString16();
        activityState = (SeasonActivityStateType)stream.ReadInt32();
        time = stream.ReadInt64();
        iconId = stream.ReadString16();
        rewardCount = stream.ReadInt32();
        if (activityState == SeasonActivityStateType.SeasonState_processing && type != SeasonInfo.EndSeason)
        {
            timer = new BuildingTimer { type = TimerName(id), last = time };
            TimerManager.SetNoBuildingTimer(timer, "");
        }
        else
        {
            // Drops both the reference and the registered timer, so a later lookup by name finds
            // no countdown.
            timer = null;
            TimerManager.StopAndRemove(TimerName(id));
        }
    }
}
