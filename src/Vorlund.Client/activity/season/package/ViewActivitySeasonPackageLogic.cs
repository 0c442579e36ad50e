/*
 * Shows the season's gift packages with a countdown. StartBegin takes the shop's activity record
 * and the cell adapter; Bind and StartEnd read that record for the title, picture and timer, so it
 * has to be taken first. The packages themselves come from activityInfo.seasonPackage, drawn on
 * enable and on each refresh. When the timer is done, the details are asked for again.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The season's gift shop in the activity centre: its packages for gold and for money, and its countdown.</summary>
public sealed class ViewActivitySeasonPackageLogic : UIViewDataBind, IActivityPanel
{
    public const string Type = "SeasonGiftActvt";

    public static ViewActivitySeasonPackageLogic? instance;

    public BackPackShopCellAdapter? backPackShopCellAdapter;
    public bool isOnEnable;
    /// <summary>
    /// Starts as an empty record, but StartBegin sets it to null when the shop's details are
    /// missing or of another type, hence the null checks.
    /// </summary>
    public SeasonPackageActivityInfo? seasonPackageActivityInfo = new();
    public Timer? timer;
    public SeasonPackage? seasonPackage;
    public Label? time;

    /// <summary>Asks for the gift shop's details again, as a purchase for gold has changed them.</summary>
    public static void SendUpdateResponse()
    {
        // Looks the shop up in the shared map, not in a panel's field, so this static call works
        // with no panel open.
        if (activityInfo.activityDetailInfoMapper.GetValueOrDefault(Type) is not SeasonPackageActivityInfo shop)
        {
            ADebug.Log("赛季礼包数据错误");
            return;
        }

        ViewMainActivityCenterLogic.GetActivityDetailInfo(shop.id, needSummaryList: true);
    }

    public void RefreshDialog()
    {
        DrawAgain();
        refreshActData();
    }

    public void refreshActData()
    {
        // Taken anew each time, so a refresh draws the package data activityInfo holds now.
        seasonPackage = activityInfo.seasonPackage;
        backPackShopCellAdapter.Live()?.SetData(seasonPackage);
    }

    /// <summary>
    /// Handler for the timer's end; without a shop record there is no id to ask for, and it does
    /// nothing.
    /// </summary>
    public void refreshData()
    {
        if (seasonPackageActivityInfo is not null)
            ViewMainActivityCenterLogic.GetActivityDetailInfo(seasonPackageActivityInfo.id, needSummaryList: true);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds) =>
        VorlundTools.ShowSecondsLeft(time, elapsedSeconds, totalSeconds);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isOnEnable = true;
        refreshActData();
    }

    protected override void OnDisable()
    {
        isOnEnable = false;
        // The timer comes from TimerManager and is not owned here, so handlers left on it could
        // still be called while the panel is disabled.
        Detach();
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        seasonPackageActivityInfo = activityInfo.activityDetailInfoMapper.GetValueOrDefault(Type) as SeasonPackageActivityInfo;
        backPackShopCellAdapter = Node.GetComponentInChildren<BackPackShopCellAdapter>(includeInactive: true);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "time_residuetime":
                time = element.Text;
                break;
            case "title":
                element.SetText(AGameTools.GetStringContentFormat(seasonPackageActivityInfo?.name ?? ""));
                break;
        }
    }

    protected override void StartEnd()
    {
        if (seasonPackageActivityInfo is null)
            return;
        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, seasonPackageActivityInfo.bigImage);
        // Must come before timer is reassigned: it takes the handlers off the old timer, so
        // running StartEnd twice does not register them twice.
        Detach();
        timer = TimerManager.GetTimerWithType(seasonPackageActivityInfo.timer.type);
        timer?.AddFixedIntervalEvent(SetTimer);
        timer?.AddTimerDoneEvent(refreshData);
    }

    private void Detach()
    {
        // Removal works because the same methods are passed as when adding; a lambda would not
        // match. Before the first timer is taken, this does nothing.
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer?.RemoveTimerDoneEvent(refreshData);
    }
}
