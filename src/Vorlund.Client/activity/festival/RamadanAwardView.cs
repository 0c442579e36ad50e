namespace Vorlund.Client.Activities;

/// <summary>
/// The festival's score rewards: the score targets with their claims, and the ranking with the reward of each place and
/// the player's own row. It shows what the wheel fetched, and follows later changes.
/// </summary>
public sealed class RamadanAwardView : UIViewDataBind
{
    public static RamadanAwardView? instance;

    public Dialog? thisDialog;
    public RamadanActivityInfo? ramadanInfo;
    public RamadanScoresData? scoreData;
    public ListViewForActivityPersonalRaceInfo? raceInfo;
    public UQVSimpleListView? recordListView;
    public RamadanRecordCell? selfcell;
    public Label? timeTxt;

    public void Initialized()
    {
        ramadanInfo = RamadanController.GetInstance().RamadanInfo;
        scoreData = RamadanController.GetInstance().Ramadan_ScoresData;
        SetRecordGrid();
        SetSelfRank();
        GetDataBind("my_score")?.SetText(Amounts.Format(scoreData?.myScore ?? 0));
    }

    public void SetRecordGrid()
    {
        var rankers = scoreData?.rankers ?? [];
        recordListView.Live()?.SetData(rankers, (cell, index) => ((RamadanRecordCell)cell).SetCell(rankers[index]), needPosition: false);
        GetDataBind("rank_empty")?.SetActive(rankers.Count == 0);
    }

    public void SetSelfRank()
    {
        selfcell?.Node.SetActive(scoreData?.selfRank is not null);
        if (scoreData?.selfRank is { } self)
            selfcell?.SetCell(self);
    }

    /// <summary>Coins or scores have changed: the targets are drawn anew, and the ranking.</summary>
    public void DoUpdate()
    {
        raceInfo.Live()?.RefreshData(RaceInfoType.isTarget);
        Initialized();
    }

    public void SetTime(string text) => timeTxt?.Text = text;

    /// <summary>Closes the dialog, as the end of the wheel phase does.</summary>
    public new void Close()
    {
        if (thisDialog.Live() is { } dialog)
            AUIManager.CloseDialog(dialog);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = GetComponentInParent<Dialog>();
        RamadanController.GetInstance().RamadanRefreshCall += DoUpdate;
        WhenDestroyed(() => RamadanController.GetInstance().RamadanRefreshCall -= DoUpdate);
        timeTxt?.Text = RamadanMainView.instance.Live()?.timeLeftStr ?? "";
        Initialized();
    }
}
