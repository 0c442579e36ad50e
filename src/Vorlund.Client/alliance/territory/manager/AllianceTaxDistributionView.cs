namespace Vorlund.Client.Alliances;

/// <summary>
/// Each member's share of the land's tax, which the leader raises or lowers and may set even again. Every change goes to
/// the server at once, and the list always shows what it sent back.
/// </summary>
public sealed class AllianceTaxDistributionView : UIViewDataBind
{
    public const string DialogName = "allianceTaxDistributionView";

    public static AllianceTaxDistributionView? instance;

    public Dialog thisDialog = null!;
    public TextField m_searchInput = null!;
    public Node m_memberListView = null!;
    public Template memberTemplate = null!;
    public Button m_searchBtn = null!;
    public Button m_resetBtn = null!;

    public List<DistrubutionMember>? members;

    public static AllianceTaxDistributionView? Open => instance.Live();

    public string Keyword => m_searchInput.Text;

    private static AllianceBuildingController Controller => AllianceBuildingController.Instance;

    public void Init(byte result)
    {
        members = Controller.territoryData?.distributionMembers;
        if (members is null)
            return;
        ADebug.Log($"tax shares {members.Count}");
        SetGrid(result);
    }

    public void SetGrid(byte result)
    {
        if (Open is null || members is null)
            return;
        var shown = members;
        GameUtility.SetList<AllianceTaxDistributionCell>(shown.Count, m_memberListView, memberTemplate,
            (cell, index) => cell.SetCell(shown[index], () => SetGrid(0)));
    }

    public void Search() => Controller.GetDiscutributInfo(SetGrid, Keyword);

    public void Reset() => ACommonDialogUtils.Confirm(AllianceBuildingController.Info_Reset_Proportion,
        () => Controller.ResetDiscutributRate(SetGrid, Keyword));

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        AGameTools.AddListener(m_searchBtn, Search);
        AGameTools.AddListener(m_resetBtn, Reset);
        Controller.GetDiscutributInfo(Init, "");
    }
}
