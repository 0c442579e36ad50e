using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A race of the newcomers against targets: the race's picture, title and time left, and its targets with their claims. When
/// the countdown ends it asks for the race again. Without its record it shows nothing and asks again, at most every few seconds.
/// </summary>
public abstract class NewRoleRacePanel<TInfo> : TimedActivityPanel where TInfo : ActivityDetailInfo
{
    /// <summary>A race whose record is missing is asked for again no sooner than this.</summary>
    public const float AskAgainSeconds = 5;

    private static readonly Dictionary<int, float> lastAsked = [];

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public TInfo? scoreInfo;

    /// <summary>The record that the panel shows, or null.</summary>
    protected abstract TInfo? FindRecord();

    /// <summary>The activity that the countdown's end reloads.</summary>
    protected abstract int ActivityId { get; }

    /// <summary>Whether a missing record may be asked for again now; each activity's asking is remembered.</summary>
    public static bool MayAskAgain(int activityId, float now)
    {
        if (lastAsked.TryGetValue(activityId, out var asked) && now - asked < AskAgainSeconds)
            return false;
        lastAsked[activityId] = now;
        return true;
    }

    protected override int AskedActivity => ActivityId;

    public override void RefreshDialog()
    {
        DrawAgain();
        if (scoreInfo is not null)
            raceInfo?.RefreshData(RaceInfoType.isTarget);
    }

    protected override void StartBegin()
    {
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        scoreInfo = FindRecord();
        if (scoreInfo is null)
        {
            if (MayAskAgain(ActivityId, Clock.Time))
                RefreshData();
            return;
        }

        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, scoreInfo.bigImage);
    }

    protected override void StartEnd()
    {
        WatchTimerOrBlank(scoreInfo);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "title" && scoreInfo is not null)
            element.SetText(scoreInfo.name.ToI18NString());
    }
}

/// <summary>The newcomers' race of building levels.</summary>
public sealed class ViewActivityNewRoleBuildingLevelLogic : NewRoleRacePanel<NewRoleBuildingLevelInfo>
{
    public static ViewActivityNewRoleBuildingLevelLogic? instance;

    protected override int ActivityId => scoreInfo?.id ?? activityInfo.curActivityId;

    protected override NewRoleBuildingLevelInfo? FindRecord() =>
        activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.newRoleBuildingLevel) as NewRoleBuildingLevelInfo;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>The newcomers' race of might, for whichever race of might the centre has open.</summary>
public sealed class ViewActivityNewRoleFightScoreLogic : NewRoleRacePanel<NewRoleFightScoreInfo>
{
    public static ViewActivityNewRoleFightScoreLogic? instance;

    protected override int ActivityId => activityInfo.curActivityId;

    protected override NewRoleFightScoreInfo? FindRecord() =>
        activityInfo.CurrentDetail as NewRoleFightScoreInfo;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
