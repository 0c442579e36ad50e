namespace Vorlund.Client.Alliances;

/// <summary>
/// A tile of alliance land, or a stronghold on one: whose land it is, the soldiers there (hidden when an enemy stands
/// there), the land's state with the stronghold's occupation countdown, its help, and the troops on the tile.
/// </summary>
public sealed class WorldAllianceLandDetailView : TerritoryTroopPanel
{
    public const string DialogName = "worldAllianceLandDetail";

    public static WorldAllianceLandDetailView? instance;

    public Label m_titleText = null!, m_belongTextUnionText = null!, m_troopNumTxt = null!, m_stateTxt = null!;
    public DataBind helpBind = null!;

    /// <summary>The land's picture, as the map draws what stands on it; hidden where it has none.</summary>
    public Image iconTarget = null!;
    public UIWorldLandUnionField field = new();

    public static WorldAllianceLandDetailView? Open => instance.Live();

    /// <summary>Red while the player's land is being taken, green while another's is, else white.</summary>
    public static string StateColour(sbyte isBelong) => isBelong switch
    {
        UIWorldLandUnionField.OwnContested => RichTextUtils.KitHex("bad"),
        UIWorldLandUnionField.OtherContested => RichTextUtils.KitHex("good"),
        _ => RichTextUtils.KitHex("text"),
    };

    public void Init()
    {
        m_titleText.Text = field.title;
        helpBind.SetModuleID(field.helpMoudle);
        m_belongTextUnionText.Text = field.belongUnionName;
        m_troopNumTxt.Text = field.isArmy ? "???" : $"{field.troopsNum}";
        WorldCityCrystalDetailView.ShowPicture(iconTarget, field.subject?.GetIconID());
        UpdateStateFrameText("");
        RefreshGrid();
        Controller.CloseOnExpedition(this);
    }

    /// <summary>The state, and while the stronghold's occupation runs, its time left: state : time.</summary>
    public void UpdateStateFrameText(string time)
    {
        field.PloxyData();
        var colour = StateColour(field.isBelong);
        var state = field.state.ToI18NString();
        if (time.Length == 0)
        {
            m_stateTxt.setColorText(colour, state);
            return;
        }
        var tag = $"<color=#{colour}>";
        m_stateTxt.RichText = true;
        m_stateTxt.Text = AGameTools.NumTotalString(": ", RtlTextUtil.CreateColorLabel(tag, time), RtlTextUtil.CreateColorLabel(tag, state));
    }

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
        field.PloxyData();
        troopList = field.TroopLandList();
        Init();
        AllianceBuildingController.LandTimeFrameCall = UpdateStateFrameText;
    }

    protected override void OnDisable()
    {
        AllianceBuildingController.LandTimeFrameCall = null;
        base.OnDisable();
    }
}

/// <summary>What the land panel reads of the tile it was opened on: its owner, soldiers, state and troops.</summary>
public sealed class UIWorldLandUnionField
{
    public const sbyte Nobody = 0, Own = 1, Other = 2, EmptyStronghold = 3, OtherContested = 4, OwnContested = 5;

    public sbyte isBelong;
    public long belongUnionid;
    public string belongUnionName = "";
    public long troopsNum;
    public string state = "";
    public bool isArmy;
    public List<WorldTroop> troopList = [];
    public List<LandWorldTroop>? troopLandList;

    /// <summary>The tile's object, as it was selected when the panel first read it, whatever a flight chooses since.</summary>
    public WorldBaseObject? subject;

    public string title => isBelong is Nobody or EmptyStronghold ? "Territory_Empty_name".ToI18NString() : "Territory_name".ToI18NString();

    /// <summary>The help of the player's land, or of another's; an id without a text stays as it is.</summary>
    public string helpMoudle => AGameTools.GetStringContentFormat(isBelong != Nobody ? "PHM_Land_My" : "PHM_Land_other");

    public void PloxyData()
    {
        if ((subject ??= ANetModulesDataAtlas.currentWorldObject) is not { } selected)
            return;
        troopList = selected.troopList;
        var tile = selected.linkedTile?.tilePos ?? Vector2.Zero;
        var manors = UnionManorManager.Instance;
        var stronghold = selected as WorldUnionStrongHold;
        if (manors.GetUnionInfo(tile.X, tile.Y) is { } owner)
        {
            var isOwn = owner.unionId == ANetModulesDataAtlas.userInfo.unionId;
            (isBelong, belongUnionid, belongUnionName) = (isOwn ? Own : Other, owner.unionId, owner.unionName);
            troopsNum = troopList.Sum(troop => troop.playerArmy.GetTroopCount());
            state = manors.GetBelong(tile.X, tile.Y) > UnionManorBelong.Self ? "territory_state_held" : "Crystal_Fight";
            if (stronghold is { timerSize: not 0 } && stronghold.GetUnionId() != owner.unionId)
                (isBelong, state) = (isOwn ? OwnContested : OtherContested, "Crystal_Fight");
            return;
        }
        (belongUnionName, troopsNum, state) = ("Not_available".ToI18NString(), 0, "territory_state_open");
        if (stronghold is null)
            return;
        (belongUnionid, isBelong, state) = (0, EmptyStronghold, "Territory_incoming");
        troopsNum = troopList.Sum(troop => troop.playerArmy.GetTroopCount());
    }

    /// <summary>Built once: a row a troop, marked when it is the player's enemy or the owner's.</summary>
    public List<LandWorldTroop> TroopLandList()
    {
        if (troopLandList is not null)
            return troopLandList;
        var hasSelf = false;
        troopLandList = TerritoryRows.Of(troopList, [], ref hasSelf, belongUnionid);
        isArmy = troopLandList.Exists(row => row.isArmy);
        return troopLandList;
    }
}
