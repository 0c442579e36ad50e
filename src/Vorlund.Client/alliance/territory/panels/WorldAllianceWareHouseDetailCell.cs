/*
 * Makes and draws the rows of the warehouse panel. MatchStorageData turns a storage record into a
 * row object, and SetData binds that object to a cell, as a member's goods or as the way to store.
 * A click leaves the cell as it is and hands the row's id to refreshCall, whose owner flips isopen
 * and binds the rows again.
 */
namespace Vorlund.Client.Alliances;

/// <summary>One member's goods in the warehouse, or with the id −1 the row that leads to storing.</summary>
public sealed class WareHouseMarchData
{
    /// <summary>
    /// The record's position in the storage list; clicks find their row by it, so it must be unique
    /// within a list.
    /// </summary>
    public int id;
    public PlayerInfo? player;
    public bool isopen;
    public long savedFood, savedMetal, savedOil, savedAlloy, allCapacityValue;

    /// <summary>
    /// A good missing from the record counts as 0: with only food 500 stored, the other three
    /// amounts are 0. The row starts closed.
    /// </summary>
    public static WareHouseMarchData MatchStorageData(PlayerStorageInfo record, int index) => new()
    {
        id = index,
        player = record.playerInfo,
        savedFood = record.resMapper.GetValueOrDefault("food"),
        savedMetal = record.resMapper.GetValueOrDefault("metal"),
        savedOil = record.resMapper.GetValueOrDefault("oil"),
        savedAlloy = record.resMapper.GetValueOrDefault("alloy"),
        allCapacityValue = record.allCapacityValue,
    };
}

/// <summary>A member's row of the warehouse panel, which opens to show the four amounts.</summary>
public sealed class WorldAllianceWareHouseDetailCell : IUListItemView
{
    public Node m_playerTran = null!;
    public Image m_iconImg = null!;
    public Label m_nameTxt = null!;
    public Label m_savedNumTxt = null!;
    public Node m_hideTran = null!;
    public Label m_foodNumTxt = null!, m_metalNumTxt = null!, m_oilNumTxt = null!, m_alloyNumTxt = null!;
    public Node m_arrowTranOpen = null!;
    public Node m_arrowTranClose = null!;
    public Button m_clickBtn = null!;
    public Node m_emptyTran = null!;
    public Button m_emptyBtn = null!;

    public WareHouseMarchData? info;
    public Action<int>? refreshCall;

    public override void SetData(object data, int index)
    {
        info = (WareHouseMarchData)data;
        // All parts go off first, so a cell bound again keeps nothing of its former row.
        foreach (var part in (Node[])[m_emptyTran, m_playerTran, m_hideTran])
            part.SetActive(false);
        if (info.id == -1 || info.player is not { } player)
        {
            m_emptyTran.SetActive(true);
            return;
        }
        AGameTools.GetHeadIcon(m_iconImg, (byte)NumberOrZero.Int(player.iconId), 0);
        m_playerTran.SetActive(true);
        m_nameTxt.Text = player.playerName;
        m_savedNumTxt.Text = AGameTools.ToResourceString(info.allCapacityValue);
        (m_foodNumTxt.Text, m_metalNumTxt.Text, m_oilNumTxt.Text, m_alloyNumTxt.Text) = (AGameTools.ToResourceString(info.savedFood),
            AGameTools.ToResourceString(info.savedMetal), AGameTools.ToResourceString(info.savedOil),
            AGameTools.ToResourceString(info.savedAlloy));
        m_hideTran.SetActive(info.isopen);
        m_arrowTranClose.SetActive(!info.isopen);
        m_arrowTranOpen.SetActive(info.isopen);
    }

    protected override void StartBegin()
    {
        // Reads info and refreshCall at the click, so one listener serves whichever row is bound
        // by then.
        AGameTools.AddListener(m_clickBtn, () => refreshCall?.Invoke(info?.id ?? -1));
        AGameTools.AddListener(m_emptyBtn, () => DataBindView.DoModule("Warehouse_Storage"));
    }
}
