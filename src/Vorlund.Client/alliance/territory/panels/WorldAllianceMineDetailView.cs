/*
 * Shows the alliance super mine that was selected when the panel opened. UIUnionSuperMineFieldData
 * copies the mine's figures and picks icon, title, help and construction type by its dataKey; Init
 * writes them to the labels and RefreshGrid draws the troops. The mine's refreshCall repeats those
 * three steps in that order. The wait before a take-back arrives separately, through the
 * controller's static TimeFrameCall, and OnDisable clears both callbacks.
 */
using static Vorlund.Client.World.WorldContructionObject;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected alliance super mine: what the player gathers there today and how fast, the troops on it, and for the leader
/// the take-back and move buttons, with the wait before it may be taken back.
/// </summary>
public sealed class WorldAllianceMineDetailView : TerritoryTroopPanel
{
    public const string DialogName = "allianceMineDetail";

    public Image m_iconImg = null!;
    public Label m_titleText = null!;
    public Label m_mineLvTxt = null!;
    public Label m_mineCollectStateTxt = null!;
    public Label m_mineCollectSpeedTxt = null!;
    public Label m_mineCollectedTxt = null!;
    public Button m_backBtn = null!;
    public Button m_moveBtn = null!;
    public Label m_backpackTimeTxt = null!;
    public DataBind m_helpBtnMind = null!;

    public UIUnionSuperMineFieldData mineFieldData = new();

    public void Init()
    {
        var data = mineFieldData;
        troopList = data.TroopLandList();
        if (data.field is null)
            return;
        m_titleText.Text = data.title.ToI18NString();
        SoldierHelper.SetIcon(m_iconImg, data.icon);
        m_mineLvTxt.Text = string.Format(CultureInfo.InvariantCulture, StringContentHelper.LV_S_String, data.level);
        // Today's total adds what is being gathered now to what was already counted today, and
        // rounds the sum up: 120.4 now and 300 before give 421, while the collected label below
        // shows 121 for the same troops.
        m_mineCollectStateTxt.Text = AGameTools.NumTotalString("/", Amounts.Format(data.todayCollectMax),
            Amounts.Format((long)Math.Ceiling(data.field.GetUserCollectCount() + data.todayCollectValue)));
        m_mineCollectSpeedTxt.Text = AGameTools.NumTotalString("/", "h", Amounts.Format((long)data.speed));
        m_mineCollectedTxt.Text = Amounts.Format((long)Math.Ceiling(data.field.GetUserCollectCount()));
        // An empty id means that no listed dataKey has been read, and the help button then keeps
        // the module it has.
        if (data.helpMoudle.Length > 0)
            m_helpBtnMind.SetModuleID(data.helpMoudle);
        // Set only when a mine was found, and set again by each refresh, which changes nothing
        // since the target is the same method.
        AllianceBuildingController.TimeFrameCall = UpdateFrameText;
    }

    /// <summary>
    /// StartBegin hides the row of this label, so the first tick is what brings it into view.
    /// </summary>
    public void UpdateFrameText(string time)
    {
        m_backpackTimeTxt.Node.Parent?.SetActive(true);
        m_backpackTimeTxt.Text = time;
    }

    /// <summary>
    /// Without a mine the comparison with true fails, so the buttons' parent is hidden just as it
    /// is for a member who does not lead.
    /// </summary>
    public void ShowBtnPanel() => m_backBtn.Node.Parent?.SetActive(mineFieldData.field?.IsTheUnionLeader() == true);

    protected override void StartBegin()
    {
        base.StartBegin();
        mineFieldData.PloxyData();
        // Hidden before Init registers UpdateFrameText, so that a tick can show the row again and
        // is not undone here.
        m_backpackTimeTxt.Node.Parent?.SetActive(false);
        if (mineFieldData.field is { } field)
        {
            field.refreshCall = () =>
            {
                mineFieldData.PloxyData();
                Init();
                RefreshGrid();
            };
        }
        Init();
        RefreshGrid();
        AGameTools.AddListener(m_backBtn, () => AskTakeBack("Info_Crystal_TakeBack", mineFieldData.position));
        AGameTools.AddListener(m_moveBtn, () =>
        {
            if (mineFieldData.field is { } mine)
                StartMove(mine, (ConstructionType)mineFieldData.type, mineFieldData.templateName);
        });
        ShowBtnPanel();
    }

    protected override void OnDisable()
    {
        AllianceBuildingController.TimeFrameCall = null;
        // The mine may outlive the panel, and its next refresh must not run Init on a closed one.
        mineFieldData.field?.refreshCall = null;
        base.OnDisable();
    }
}

/// <summary>The mine panel's reading of the super mine it was opened on, whatever a flight selects since.</summary>
public sealed class UIUnionSuperMineFieldData
{
    public WorldUnionResourceField? field;
    /// <summary>
    /// PloxyData sets type from the dataKey, from 4 for SuperFood to 7 for SuperAlloy, and the move
    /// button casts it to ConstructionType, so these numbers must match that enum. A key outside
    /// the four blanks the icon but leaves title, help and type as they were.
    /// </summary>
    public int position, level, type;
    public float speed;
    public long todayCollectValue, todayCollectMax;
    public string icon = "", title = "", helpMoudle = "";
    public readonly string templateName = WorldAllianceArctManager.SuperMine;
    public List<WorldTroop> troopList = [];
    public List<LandWorldTroop> troopLandList = [];
    public bool hasSelf;

    public void PloxyData()
    {
        // Once field is set the selection is no longer consulted; before that, an object that is
        // not a super mine leaves all values at their defaults.
        if ((field ?? ANetModulesDataAtlas.currentWorldObject) is not WorldUnionResourceField mine)
            return;
        field = mine;
        position = MapTool.Coordinate2Position(mine.linkedTile.tilePos);
        // Per second to per hour, rounded up: 0.25 / 0.5 * 3600 gives 1800. The value is left
        // alone when the player has no gathering here.
        if (mine.GetUserResourceCollect() is { } own)
            speed = MathF.Ceiling(own.resCollection.GetCollectSpeed() / mine.GetCollectionRate() * 3600);
        (level, todayCollectValue, todayCollectMax) = (mine.level, mine.todayCollectValue, mine.todayCollectMax);
        troopList = mine.GetGarrissonInfoList();
        (icon, title, helpMoudle, type) = mine.dataKey switch
        {
            "SuperFood" => ("superFoodIcon", "superfood_title_1", "PHM_AllianceSuperFood", 4),
            "SuperMetal" => ("superMetalIcon", "supermetal_title_1", "PHM_AllianceSuperMetal", 5),
            "SuperOil" => ("superOilIcon", "superoil_title_1", "PHM_AllianceSuperOil", 6),
            "SuperAlloy" => ("superAlloyIcon", "superalloy_title_1", "PHM_AllianceSuperAlloy", 7),
            _ => ("", title, helpMoudle, type),
        };
    }

    /// <summary>Once the player's own troop has been here, no empty row comes back while the panel is open.</summary>
    public List<LandWorldTroop> TroopLandList() =>
        troopLandList = TerritoryTroopRows.Build(troopList, troopLandList, ref hasSelf, withEmptyRow: true);
}
