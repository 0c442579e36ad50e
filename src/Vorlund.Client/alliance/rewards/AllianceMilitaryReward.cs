namespace Vorlund.Client.Alliances;

/// <summary>The reward panel's tab of the offices' awards: the award of the lowest office level not yet claimed, and its claim.</summary>
public sealed class AllianceMilitaryReward : UIViewDataBind
{
    public MilitaryRank? currMilitary;
    public AllianceMilitary? tempMilitary;
    public Label m_nameTxt = null!;
    public Button m_GetBtn = null!;
    public Node m_hasGetTran = null!, m_redTag = null!;
    public UQVSimpleListView m_miliAwardsView = null!;

    private static MilitaryRankController Controller => MilitaryRankController.GetInstance();

    public void InitMilitary()
    {
        if (!m_nameTxt.Exists())
            return;
        var unclaimed = Controller.hasntGetAwardIds;
        unclaimed?.Sort();
        currMilitary = Controller.CurrMilitary;
        tempMilitary = unclaimed is [var lowest, ..]
            ? ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{lowest}")
            : currMilitary?.military;
        SetAwardGrid();
        m_nameTxt.Text = tempMilitary?.name.ToI18NString() ?? "";
        var waiting = unclaimed is [_, ..];
        m_redTag.SetActive(waiting);
        m_GetBtn.Node.SetActive(waiting);
        m_hasGetTran.SetActive(!waiting);
    }

    /// <summary>The claim's answer runs the refresh twice: as the office's update and as the claim's own callback.</summary>
    public void OnGetMilitaryAward()
    {
        if (tempMilitary is null)
            return;
        MilitaryRankController.GetTheMilitaryAward(tempMilitary.level, InitMilitary);
        currMilitary?.UpdateCall += InitMilitary;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_GetBtn.OnClick.Add(OnGetMilitaryAward);
    }

    protected override void StartEnd() => InitMilitary();

    private void SetAwardGrid()
    {
        var rewards = tempMilitary?.reward ?? [];
        m_miliAwardsView.SetData(rewards, (cell, index) => ((IconItemCell)cell).SetCell(rewards[index]), needPosition: false);
    }
}
