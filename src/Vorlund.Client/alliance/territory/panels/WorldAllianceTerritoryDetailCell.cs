namespace Vorlund.Client.Alliances;

/// <summary>
/// A troop on an object that alliances hold or contest, which opens to show its soldiers; or the empty row, whose button
/// starts the march that suits the object.
/// </summary>
public sealed class WorldAllianceTerritoryDetailCell : IUListItemView
{
    public Image m_bgImg = null!;
    public Node m_playerTran = null!;
    public Image m_iconImg = null!;
    public Label m_nameTxt = null!;
    public Label m_marchNumTxt = null!;
    public Label m_stateTxt = null!;
    public Button m_clickBtn = null!;
    public Node m_arrowTranOpen = null!;
    public Node m_arrowTranClose = null!;
    public Node m_hideTran = null!;
    public Template soldierTemplate = null!;
    public Node m_emptyTran = null!;
    public Label m_emptyTxt = null!;
    public Button m_emptyBtn = null!;

    public LandWorldTroop? info;
    public int tempIndex;
    public bool isOpen, isEnermy;
    public Action<int>? refreshCall;

    /// <summary>The object of the panel that lists the row, to which its empty row sends troops.</summary>
    public WorldBaseObject? place;

    public override void SetData(object data, int index)
    {
        (info, tempIndex) = ((LandWorldTroop?)data, index);
        ArrowChange();
        SetCell();
    }

    public void SetRefreshCall(Action<int> call) => refreshCall = call;

    /// <summary>Takes a new record for the same troop, and rewrites only what it is doing.</summary>
    public void SetGatherInfo(LandWorldTroop record)
    {
        info = record;
        m_stateTxt.Text = record.MarchState;
    }

    public void ArrowChange()
    {
        var open = info?.isOpen == true;
        m_arrowTranClose.SetActive(!open);
        m_arrowTranOpen.SetActive(open);
    }

    public void SetCell()
    {
        foreach (var part in (Node[])[m_emptyTran, m_playerTran, m_hideTran])
            part.SetActive(false);
        if (info is not { } record)
            return;
        if (record.troop is not { } troop)
        {
            m_emptyTran.SetActive(true);
            if (record.emptyTip.Length > 0)
                m_emptyTxt.Text = record.emptyTip.ToI18NString();
            return;
        }

        SoldierHelper.SetIcon(m_bgImg, record.bgIcon);
        var player = troop.Player;
        AGameTools.GetHeadIcon(m_iconImg, (byte)NumberOrZero.Int(player.iconId), 0);
        m_playerTran.SetActive(true);
        m_nameTxt.Text = player.shortName.Length == 0
            ? player.playerName
            : AGameTools.NumTotalString(" ", player.playerName, $"[{player.shortName}]");
        isEnermy = troop.IsEmeny();
        m_marchNumTxt.Text = isEnermy ? "???" : Amounts.Format(troop.playerArmy.GetTroopCount());
        m_stateTxt.Text = record.MarchState;
        m_hideTran.SetActive(record.isOpen);
        if (record.isOpen)
            ShowSoldiers(troop);
    }

    public void ShowPanel()
    {
        isOpen = !isOpen;
        refreshCall?.Invoke(tempIndex);
    }

    public void GotoMarch() => TerritoryMarches.Start(place ?? ANetModulesDataAtlas.currentWorldObject);

    protected override void StartBegin()
    {
        foreach (var part in (Node[])[m_playerTran, m_emptyTran, m_hideTran, m_arrowTranOpen])
            part.SetActive(false);
        AGameTools.AddListener(m_clickBtn, ShowPanel);
        AGameTools.AddListener(m_emptyBtn, GotoMarch);
    }

    /// <summary>A hostile troop's soldiers stay unknown.</summary>
    private void ShowSoldiers(WorldTroop troop)
    {
        var soldiers = isEnermy ? [] : troop.playerArmy.troopList;
        GameUtility.SetList<TerritorySoldierRow>(soldiers.Count, m_hideTran, soldierTemplate,
            (row, index) => row.Show(soldiers[index]));
    }
}

/// <summary>One kind of soldier in a troop that has been opened.</summary>
public sealed class TerritorySoldierRow : UIViewDataBind
{
    public Image m_unitImg = null!;
    public Label m_unitName = null!;
    public Label m_unitCount = null!;

    public void Show(Troop soldiers)
    {
        var army = ADataAtlasManager.GetDataWithTypeById<Army>(soldiers.armyFixedId);
        SoldierHelper.SetIcon(m_unitImg, army?.iconId);
        m_unitName.Text = army?.armyName.ToI18NString() ?? soldiers.armyFixedId;
        m_unitCount.Text = Amounts.Format(soldiers.count);
    }
}
