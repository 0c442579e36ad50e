namespace Vorlund.Client.Activities;

/// <summary>
/// The rank rewards of the mech trials' stage under way: a row for each band of places with up to five rewards, under two tabs
/// for the two rewards that each band carries. The tab chosen is kept for the next opening.
/// </summary>
public sealed class Activity_MechTrials_RankRewardsView : UIViewDataBind
{
    public const int Slots = 5;

    public static Activity_MechTrials_RankRewardsView? instance;
    public static int toggleIndex;

    /// <summary>Set by the trials' panel before the view opens.</summary>
    public static MechTrialsInfo? trialsInfo;

    public Toggle toggle1 = null!, toggle2 = null!;
    public Node m_listView = null!;
    public bool needDo;

    public void RefreshDialog(bool needOffectY)
    {
        needDo = needOffectY;
        DrawAgain();
    }

    public void UpdataRewardsList()
    {
        if (trialsInfo?.curStage is not { } stage)
            return;
        var bands = stage.rankRewards;
        GameUtility.SetList<MechTrials_RankRewardCell>(bands.Count, m_listView, m_listView.Children[0],
            (row, index) => row.SetItem(bands[index], index));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartEnd()
    {
        toggle1.SetWithoutNotify(toggleIndex == 0);
        toggle2.SetWithoutNotify(toggleIndex != 0);
        toggle1.OnValueChanged.Set(on => Choose(on, 0));
        toggle2.OnValueChanged.Set(on => Choose(on, 1));
        UpdataRewardsList();
    }

    private void Choose(bool on, int tab)
    {
        if (!on)
            return;
        toggleIndex = tab;
        UpdataRewardsList();
    }
}

/// <summary>A band of places and its rewards, of the tab chosen.</summary>
public sealed class MechTrials_RankRewardCell : UIViewDataBind
{
    public Label m_desc = null!, m_placesHead = null!;
    public Node rewards = null!;

    public MechTrialsRankReward? m_data;

    public void SetItem(MechTrialsRankReward band, int index)
    {
        m_data = band;
        var text = Activity_MechTrials_RankRewardsView.toggleIndex != 0 ? band.reward2 : band.reward1;
        m_desc.Text = Places(band);
        m_placesHead.Text = AGameTools.CountedId("mechTrials_rankPlaces", band.rankList.Count).ToI18NString();
        var tiles = rewards.GetComponentsInChildren<CommonItemRewardCell>(includeInactive: true);
        RewardTexts.Show([.. tiles.Take(Activity_MechTrials_RankRewardsView.Slots)], text);
        Node.SetActive(true);
    }

    /// <summary>A band of one place reads as that place, a wider one as its ends joined by " - " in the reading order.</summary>
    public static string Places(MechTrialsRankReward band) => band.rankList is [var only]
        ? only.ToString(CultureInfo.InvariantCulture)
        : AGameTools.NumTotalString(" - ", band.rankList[^1], band.rankList[0]);
}
