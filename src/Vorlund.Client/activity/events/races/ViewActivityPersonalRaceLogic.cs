using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A score race of the player: the score and place, the goals or the rank rewards as tabs over one list, and the countdown.
/// The info tab is on whenever the panel shows again; without one, the personal ranking's tab is.
/// </summary>
public sealed class ViewActivityPersonalRaceLogic : RankedPanel
{
    public static ViewActivityPersonalRaceLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public ActivityDetailInfo? detailInfo;
    public Toggle? curToggle1;
    public Toggle? curToggle2;
    public Toggle? curToggle3;

    /// <summary>The list's kind for the tabs that are on; the alliance ranking's tab wins over the player's.</summary>
    public static RaceInfoType Kind(bool? personalRanking, bool? allianceRanking) =>
        allianceRanking == true ? RaceInfoType.isRank1 : personalRanking == true ? RaceInfoType.isRank : RaceInfoType.isTarget;

    public override void RefreshDialog()
    {
        DrawAgain();
        RefreshList();
    }

    public void RefreshList()
    {
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo.Live()?.RefreshData(Kind(curToggle2.Live()?.IsOn, curToggle3.Live()?.IsOn));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        detailInfo = activityInfo.CurrentDetail;
        if (detailInfo is null)
        {
            ADebug.LogWarning("{0} is Null !", activityInfo.curActivityTypeStr);
            return;
        }

        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
    }

    protected override void Bind(DataBind element)
    {
        if (detailInfo is null)
            return;
        var mine = Ranking(Mine);
        switch (element.key)
        {
            case "title":
                element.SetText(detailInfo.name.ToI18NString());
                break;
            case "text_mypoint":
                ShowIfThere(element, mine?.scoreDesc.ToI18NString());
                break;
            case "text_myranking":
                ShowIfThere(element, mine is null ? null : AGameTools.GetStringContentFormat(mine.rankDesc));
                break;
            case "num_mypoint":
                ShowIfThere(element, mine?.myScore.ToString(CultureInfo.InvariantCulture));
                break;
            case "num_myranking":
                ShowIfThere(element, mine is null ? null : PlaceText(mine.myRank));
                break;
        }
    }

    protected override void StartEnd() => WatchTimerOrBlank(detailInfo);

    protected override void OnEnable()
    {
        base.OnEnable();
        curToggle1 = TakeTab("btn_activityinfo");
        curToggle2 = TakeTab("btn_rankingperson");
        curToggle3 = TakeTab("btn_ranking");
        curToggle1?.SetWithoutNotify(true);
        curToggle2?.SetWithoutNotify(curToggle1 is null);
        curToggle3?.SetWithoutNotify(false);
    }

    protected override void OnDisable()
    {
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDisable();
    }
}
