namespace Vorlund.Client.Alliances;

/// <summary>A line of the record of lands, in its colour, with a way to the land.</summary>
public sealed class TerritoryOccupyRecordCell : IUListItemView
{
    public Label m_recordTxt = null!;
    public Button m_jumpBtn = null!;

    public OccupyLandRecord? record;

    public override void SetData(object data, int index)
    {
    }

    public void SetCell(OccupyLandRecord line)
    {
        record = line;
        m_recordTxt.setColorText(line.color, line.showStr);
    }

    protected override void StartBegin() => m_jumpBtn.OnClick.Add(Jump);

    private void Jump()
    {
        AUIManager.CloseDialog(AllianceTerritoryManagerView.DialogName);
        AUIManager.CloseDialog("allianceView");
        TerritoryFlights.GoTo(MapTool.Position2Coordinate(record?.pos ?? 0), needArrow: true);
    }
}

/// <summary>A line of the record of tax: who claimed how much of which resource, and on what day.</summary>
public sealed class TerritoryTaxRecordCell : IUListItemView
{
    public Label m_recordTxt = null!;
    public Label m_taxValueTxt = null!;
    public Label m_recordTimeTxt = null!;
    public Image m_resIocn = null!;

    public override void SetData(object data, int index)
    {
    }

    public void SetCell(TaxLandRecord line)
    {
        m_recordTxt.Text = line.showStr ?? "";
        if (line.resTypeStr.Length > 0)
            SoldierHelper.SetIcon(m_resIocn, line.resTypeStr);
        m_taxValueTxt.Text = line.taxValue;
        m_recordTimeTxt.Text = AGameTools.ToDataTimeString(AGameTools.ServerTime2HUDTime(line.time));
    }
}
