using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The rebels' attack in the centre: where the player stands in it (not begun, under way with its counters, or over), the
/// player's and the alliance's points and places, the search for the rebels, and three tabs: the event's information, the
/// players' rank rewards and the alliances'. The information tab is on whenever the panel shows again.
/// </summary>
public sealed class ViewActivityRebelMainLogic : RankedPanel
{
    private const int RebelTarget = 11, RebelLevel = 1;

    public static ViewActivityRebelMainLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public RebelInfo? detailInfo;
    public Toggle? btn_toggle1;
    public Toggle? btn_toggle2;
    public Toggle? btn_toggle3;

    /// <summary>The list's kind for the tab that is on: the information tab lists nothing of its own.</summary>
    public static RaceInfoType Kind(bool info, bool personalRanking, bool allianceRanking) =>
        info ? RaceInfoType.isOther : personalRanking ? RaceInfoType.isRank : allianceRanking ? RaceInfoType.isRank1 : RaceInfoType.isOther;

    /// <summary>Which of the three states the panel shows: not opened, under way, over.</summary>
    public static (bool NotOpened, bool Conduct, bool Over) Shows(ArmyRebelState state) =>
        (state < ArmyRebelState.OpenIn, state == ArmyRebelState.OpenIn, state == ArmyRebelState.End);

    public override void RefreshDialog()
    {
        DrawAgain();
        var info = btn_toggle1.Live()?.IsOn ?? false;
        GetDataBind("panel_info")?.SetActive(info);
        GetDataBind("ListView_target")?.SetActive(!info);
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo.Live()?.RefreshData(Kind(info, btn_toggle2.Live()?.IsOn ?? false, btn_toggle3.Live()?.IsOn ?? false));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin() =>
        detailInfo = activityInfo.CurrentDetail as RebelInfo;

    protected override void Bind(DataBind element)
    {
        if (detailInfo is not { } record)
            return;
        var (notOpened, conduct, over) = Shows(record.myState);
        var (mine, alliance) = (Ranking(Mine), Ranking(Alliance));
        if (BindStanding(element, mine, alliance))
            return;
        switch (element.key)
        {
            case "title":
                element.SetText(record.name.ToI18NString());
                break;
            case "panel_over":
                element.SetActive(over);
                break;
            case "panel_NotOpened":
                element.SetActive(notOpened);
                break;
            case "panel_Conduct":
                element.SetActive(conduct);
                break;
            case "panel_Conduct_rebel" when conduct:
                element.SetText(record.attackNum);
                break;
            case "panel_Conduct_lostnum" when conduct:
                element.SetText(AGameTools.NumTotalString("/", record.failNum, record.roleFailNum));
                break;
            case "panel_Conduct_survival" when conduct:
                element.SetText(AGameTools.NumTotalString("/", record.allMemberNum, record.svrivorNum));
                break;
            case "num_myranking":
                ShowIfThere(element, mine is null ? null : PlaceText(mine.myRank));
                break;
            case "btn_start":
                element.OnClick(() => ViewSearchSlotLogic.SendGetResult(RebelTarget, RebelLevel));
                break;
        }
    }

    protected override void StartEnd()
    {
        if (detailInfo is not null)
            WatchTimer(detailInfo);
        else
            Detach();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        btn_toggle1 = TakeTab("btn_activityinfo");
        btn_toggle2 = TakeTab("btn_rankingperson");
        btn_toggle3 = TakeTab("btn_ranking");
        btn_toggle1?.SetWithoutNotify(true);
        btn_toggle2?.SetWithoutNotify(false);
        btn_toggle3?.SetWithoutNotify(false);
        GetDataBind("panel_info")?.SetActive(true);
        GetDataBind("ListView_target")?.SetActive(false);
        ANotifications.onActivityDetailInfoChange += RefreshDialog;
    }

    /// <summary>A launch pushes the record again without a reply of the centre's: the panel follows the push.</summary>
    protected override void OnDisable()
    {
        ANotifications.onActivityDetailInfoChange -= RefreshDialog;
        base.OnDisable();
    }
}
