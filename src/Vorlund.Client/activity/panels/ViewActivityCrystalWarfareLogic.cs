using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The crystal war: the player's and the alliance's crystals and places, and the alliance's goals, the player's goals or the
/// alliances' rank rewards as three tabs. When the countdown ends it asks for the activity again.
/// </summary>
public sealed class ViewActivityCrystalWarfareLogic : RankedPanel
{
    public static ViewActivityCrystalWarfareLogic? instance;

    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public CrystalWarfareInfo? detailInfo;
    public Toggle? btn_toggle1;
    public Toggle? btn_toggle2;
    public Toggle? btn_toggle3;

    /// <summary>The list's mode for the tab that is on.</summary>
    public RaceInfoType Mode =>
        btn_toggle2?.IsOn == true ? RaceInfoType.isTarget1 : btn_toggle3?.IsOn == true ? RaceInfoType.isRank1 : RaceInfoType.isTarget;

    public override void RefreshDialog()
    {
        StartBegin();
        if (detailInfo is null)
            return;
        RefreshDataBind();
        StartEnd();
        raceInfo?.RefreshData(Mode);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        detailInfo = activityInfo.CurrentDetail as CrystalWarfareInfo;
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        if (detailInfo is not null)
            NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, detailInfo.bigImage);
    }

    protected override void StartEnd()
    {
        if (detailInfo is not null)
            WatchTimer(detailInfo);
    }

    protected override void Bind(DataBind element)
    {
        if (detailInfo is null)
            return;
        var rankings = activityInfo.activityRankInfoList;
        var mine = rankings.ElementAtOrDefault(Mine);
        var alliance = rankings.ElementAtOrDefault(Alliance);
        if (BindStanding(element, mine, alliance))
            return;
        switch (element.key)
        {
            case "title":
                element.SetText(detailInfo.name.ToI18NString());
                break;
            case "icon" when activityInfo.curActivityInfo.iconId.Length > 0:
                // The war, the sprint and the rally share the panel, each under the icon of its tab.
                element.SetIcon(activityInfo.curActivityInfo.iconId);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (btn_toggle1, btn_toggle2, btn_toggle3) = (TakeTab("btn_activitytarget"), TakeTab("btn_activitytarget1"), TakeTab("btn_ranking"));
        btn_toggle1?.SetWithoutNotify(true);
        btn_toggle2?.SetWithoutNotify(false);
        btn_toggle3?.SetWithoutNotify(false);
    }
}
