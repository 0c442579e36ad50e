using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A purchase drive: what the player has paid in and the place it earns, the goals it reaches, and, on its ranking tab, the
/// ranking of the drive. The title is the activity's that is open now.
/// </summary>
public sealed class ViewActivityCumulateLogic : StandingRankingPanel
{
    public static ViewActivityCumulateLogic? instance;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override bool WantsRanking() => instance.Live() == this;

    protected override void Bind(DataBind element)
    {
        if (element.key == "title")
            element.SetText(AGameTools.GetStringContentFormat(activityInfo.curActivityInfo.name));
        else
            base.Bind(element);
    }
}

/// <summary>
/// A race whose panel shows the first ranking's points, place and note over its goals, with the ranking under a tab of its
/// own, attached while the panel wants it.
/// </summary>
public abstract class StandingRankingPanel : RankedPanel
{
    public ListViewForActivityPersonalRaceInfo? raceInfo;

    public override void RefreshDialog()
    {
        RefreshDataBind();
        raceInfo ??= GetComponentInChildren<ListViewForActivityPersonalRaceInfo>(includeInactive: true);
        raceInfo.Live()?.RefreshData(RaceInfoType.isTarget);
    }

    /// <summary>Whether the ranking, once its tab is on, is still to be attached.</summary>
    protected abstract bool WantsRanking();

    protected override void Bind(DataBind element)
    {
        var mine = Ranking(Mine);
        switch (element.key)
        {
            case "num_mypoint":
                ShowIfThere(element, mine?.myScore.ToString(CultureInfo.InvariantCulture));
                break;
            case "num_myranking":
                ShowIfThere(element, mine is null ? null : PlaceText(mine.myRank));
                break;
            case "text_info":
                ShowIfThere(element, mine?.desc.ToI18NString());
                break;
        }
    }

    protected override IEnumerator<float>? BindRoutine(DataBind element) =>
        element.key == "store_ranking" ? RankingTabs.AttachWhenOn(this, element, WantsRanking) : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        RankingTabs.Follow(this);
    }
}

/// <summary>The two tabs of a panel whose ranking lies beside its list: the list shows under the one, the ranking under the other.</summary>
internal static class RankingTabs
{
    /// <summary>
    /// Waits, frame by frame, for the ranking's tab to be on, and then gives the ranking list a new adapter of the player's
    /// ranking, so that it reads the rankings of that moment. Stops when the tab is missing or the panel is no longer wanted.
    /// </summary>
    public static IEnumerator<float> AttachWhenOn(UIViewDataBind panel, DataBind rankingList, Func<bool> wanted)
    {
        if (panel.GetDataBind("btn_ranking")?.Toggle is not { } tab)
            yield break;
        while (!tab.IsOn)
            yield return FrameScheduler.NextFrame;
        if (!wanted())
            yield break;
        var list = rankingList.Inside<ListView>();
        ViewActivityRankAdapter.rankIndex = RankedPanel.Mine;
        list.GetComponent<ViewActivityRankAdapter>()?.DestroyNow();
        list.Adapter = list.Node.AddComponent<ViewActivityRankAdapter>();
    }

    /// <summary>Shows the ranking under the ranking's tab and the goals under the other, and binds the ranking anew when its tab turns on.</summary>
    public static void Follow(UIViewDataBind panel)
    {
        if (panel.GetDataBind("btn_ranking")?.Toggle is not { } tab)
            return;
        void Show(bool ranking)
        {
            panel.GetDataBind("store_ranking")?.SetActive(ranking);
            panel.GetDataBind("scrollrect")?.SetActive(!ranking);
        }

        Show(tab.IsOn);
        tab.OnValueChanged.Set(on =>
        {
            Show(on);
            if (on)
                panel.RefreshDataBind("store_ranking");
        });
    }
}
