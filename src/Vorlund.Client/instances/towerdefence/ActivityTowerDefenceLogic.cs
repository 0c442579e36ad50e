using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Instances;

/// <summary>
/// The panel of the tower-defence activity in the activity centre: its banner, title and time left, the player's points and
/// place, three tabs over one list (the game, the reward targets, the personal ranking), the way to more ammunition, and the
/// block with the demo and real starts.
/// </summary>
public sealed class ActivityTowerDefenceLogic : RankedPanel
{
    public static ActivityTowerDefenceLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public ActivityDetailInfo? detailInfo;
    public Label? myPoint;
    public Label? myRanking;
    public Label? title;
    public Toggle? btn_toggle1;
    public Toggle? btn_toggle2;
    public Toggle? btn_toggle3;

    /// <summary>The list's kind for the tabs that are on: nothing under the game's own tab, else the targets or the ranking.</summary>
    public static RaceInfoType Kind(bool? info, bool? targets, bool? ranking) =>
        info == true ? RaceInfoType.isOther : targets == true ? RaceInfoType.isTarget : ranking == true ? RaceInfoType.isRank : RaceInfoType.isTarget;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    public override void RefreshDialog()
    {
        if (activityInfo.curActivityTypeStr != ActivityInfo.ScoreRushGame)
            return;
        DrawAgain();
        var info = btn_toggle1.Live()?.IsOn;
        GetDataBind("panel_info")?.SetActive(info == true);
        ActivityTowerDefenceInfo.instance.Live()?.SetData();
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo.Live()?.RefreshData(Kind(info, btn_toggle2.Live()?.IsOn, btn_toggle3.Live()?.IsOn));
    }

    protected override void StartBegin()
    {
        detailInfo = activityInfo.CurrentDetail;
        if (detailInfo is not ScoreRushGameInfo)
        {
            ADebug.LogWarning("{0} is Null !", activityInfo.curActivityTypeStr);
            detailInfo = null;
            return;
        }

        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
        var standing = Ranking(Mine);
        myRanking = GetDataBind("num_myranking")?.Text;
        myPoint = GetDataBind("num_mypoint")?.Text;
        title = GetDataBind("title")?.Text;
        myRanking.Live()?.Text = PlaceText(standing?.myRank ?? 0);
        myPoint.Live()?.Text = (standing?.myScore ?? 0).ToString(CultureInfo.InvariantCulture);
        title.Live()?.Text = detailInfo.name.ToI18NString();
        GetDataBind("Panel_Bullet_btn")?.OnClick(OpenShop);
        GetDataBind("Panel_Shell_btn")?.OnClick(OpenShop);
    }

    protected override void StartEnd() => WatchTimerOrBlank(detailInfo);

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
        btn_toggle1 = TakeTab("btn_activityinfo");
        btn_toggle2 = TakeTab("btn_activityinfo2");
        btn_toggle3 = TakeTab("btn_rankingperson");
        btn_toggle1?.SetWithoutNotify(true);
        btn_toggle2?.SetWithoutNotify(false);
        btn_toggle3?.SetWithoutNotify(false);
        GetDataBind("panel_info")?.SetActive(true);
        GetDataBind("ListView_target")?.SetActive(false);
    }

    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDisable();
    }

    private static void OpenShop() => ViewBackpackLogic.ShowBacppackShopViewWithCategory(BackpackShopCategory.HotSell);
}

/// <summary>The game's block in the activity's panel: the demo plays left, the ammunition, and the demo and real starts.</summary>
public sealed class ActivityTowerDefenceInfo : TowerDefenceFigures
{
    public static ActivityTowerDefenceInfo? instance;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd() => SetData();

    /// <summary>The figures of the activity's record, which the server sends with the panel.</summary>
    public void SetData()
    {
        if (ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.ScoreRushGame) is ScoreRushGameInfo detail)
            ShowFigures(detail.trainCount, detail.bulletMapper);
    }
}
