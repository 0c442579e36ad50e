using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The exchange: its title and countdown over the list of trades. The trades are drawn again whenever the backpack changes,
/// so that a trade turns grey or usable as its parts come and go.
/// </summary>
public sealed class ViewActivityExchangeLogic : TimedActivityPanel
{
    public static ViewActivityExchangeLogic? instance;

    public ActivityDetailInfo? detailInfo;

    private ListViewForActivityPersonalRaceInfo? raceInfo;

    public override void RefreshDialog()
    {
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo.Live()?.RefreshData(RaceInfoType.isTarget);
        if (timer is null && Node.ActiveInHierarchy)
            StartEnd();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        ANotifications.onItemChange += RefreshDialog;
        WhenDestroyed(() => ANotifications.onItemChange -= RefreshDialog);
        detailInfo = activityInfo.CurrentDetail;
        if (detailInfo is not null && TimerManager.GetTimerWithType(detailInfo.timer.type) is not null)
            NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "title":
                if (detailInfo is not null)
                    element.SetText(detailInfo.name.ToI18NString());
                break;
        }
    }

    protected override void StartEnd() => WatchTimer(detailInfo, "time_opentime", askAtEnd: false);

    protected override void OnDisable()
    {
        base.OnDisable();
        timer = null;
    }
}
