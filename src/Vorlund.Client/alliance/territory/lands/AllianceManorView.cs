namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's buildings, one cell each: where they stand and in what state, and the ways to place, level up or visit
/// them. The list is asked for anew each time the screen opens.
/// </summary>
public sealed class AllianceManorView : UIViewDataBind
{
    public const string DialogName = "allianceManorView";

    public static AllianceManorView? instance;

    public Dialog thisDialog = null!;
    public Label m_ownedCrystalTxt = null!;
    public Node m_secBuildView = null!;
    public Template itemTemplate = null!;

    /// <summary>Set while the screen is shown; the countdowns of the fortress (0) and the crystal mine (6) call it.</summary>
    public Action<string, AllianceBuildingType>? refreshTimeCall;

    public static AllianceManorView? Open => instance.Live();

    public List<AllianceBuildingInfo> unionLandList => AllianceBuildingController.Instance.unionLandList;

    public void Init()
    {
        m_ownedCrystalTxt.Text = Amounts.Format(UnionInfo.UserUnion.crystalOwn);
        SetLandGrid();
        refreshTimeCall = FrameRefreshLandGrid;
    }

    public void SetLandGrid()
    {
        if (!m_secBuildView.Exists())
            return;
        var buildings = unionLandList;
        GameUtility.SetList<UnionLandCell>(buildings.Count, m_secBuildView, itemTemplate,
            (cell, index) => cell.SetCell(buildings[index], this));
    }

    public void FrameRefreshLandGrid(string time, AllianceBuildingType type)
    {
        var buildings = unionLandList;
        GameUtility.SetList<UnionLandCell>(buildings.Count, m_secBuildView, itemTemplate,
            (cell, _) => cell.RefreshCellTime(time, type));
    }

    /// <summary>The cell of the last building of a kind; the fortress lesson points at its place button.</summary>
    public UnionLandCell? GetUnionLandCell(int buildType) =>
        unionLandList.LastOrDefault(building => (int)building.buildType == buildType)?.linkCell;

    public new void Close() => AUIManager.CloseDialog(thisDialog);

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        AllianceBuildingController.Instance.GetAllianceBuildsData(_ => Open?.Init());
    }

    protected override void OnDisable()
    {
        refreshTimeCall = null;
        base.OnDisable();
    }
}
