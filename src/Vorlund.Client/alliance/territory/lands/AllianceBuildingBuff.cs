namespace Vorlund.Client.Alliances;

/// <summary>The figures of the alliance building selected on the map, as its present level gives them.</summary>
public sealed class AllianceBuildingBuff : UIViewDataBind
{
    public const string DialogName = "allianceBuildingBuff";

    public static AllianceBuildingBuff? instance;

    public Dialog thisDialog = null!;
    public Node m_propertyView = null!;
    public Template propertyTemplate = null!;
    public List<UplevelProperty>? properties;

    public new void Close() => AUIManager.CloseDialog(thisDialog);

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        if (ANetModulesDataAtlas.currentWorldObject is { } selected)
            properties = AllianceBuildingController.Instance.Trans2BuildingInfo(selected).currListProperty2;
        if (properties is not null)
            SetGrid(properties);
    }

    /// <summary>Across the kingdoms' border the first figure, the land's tax, does not apply.</summary>
    private void SetGrid(List<UplevelProperty> rows)
    {
        if (ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter && rows.Count > 0)
            rows.RemoveAt(0);
        this["none_tip"].SetActive(rows.Count == 0);
        GameUtility.SetList<AllianceBuildingLevelUpCell>(rows.Count, m_propertyView, propertyTemplate,
            (cell, index) => cell.SetCell(rows[index]));
    }
}
