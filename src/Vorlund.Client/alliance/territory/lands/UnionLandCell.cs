/*
 * Fills one cell of the alliance's building list and starts the actions its buttons offer. SetCell
 * hides the optional parts, writes what all kinds share, then hands over by building type to
 * SetManor, SetStorage or SetCrystal; these ask SetUnplaced first and go on to ShowPlaced only for
 * a building that stands on the map. RefreshCellTime later changes just the labels that follow a
 * countdown. The buttons act on landinfo, and placing or levelling up also sets the controller's
 * CurrHandleBuilding, which the level-up dialog reads as it opens.
 */
using static Vorlund.Client.World.WorldContructionObject;

namespace Vorlund.Client.Alliances;

/// <summary>One alliance building of the land list: its state as its kind shows it, and place, level-up and visit buttons.</summary>
public sealed class UnionLandCell : IUListItemView
{
    public Label m_landName = null!;
    public Image m_landImg = null!;
    public Node m_lockTipTran = null!;
    public Label m_openCondition = null!;
    public Node m_posTran = null!;
    public Label m_landPositionX = null!;
    public Label m_landPositionY = null!;
    public Node m_landStateTran = null!;
    public Label m_landState1 = null!;
    public Label m_landState2 = null!;
    public Node m_cryStalResetTran = null!;
    public Label m_resetTime1 = null!;
    public Label m_resetTime2 = null!;
    public Button m_cordrateBtn = null!;
    public Button m_placeBtn = null!;
    public Button m_upLvBtn = null!;
    public Label m_uplvTxt = null!;
    public Node m_canUpMark = null!;

    /// <summary>From the first tile of a building's footprint to its middle, less the half tile at which a flight aims.</summary>
    private const float FootprintMiddle = 1.5f;

    /// <summary>
    /// Null until SetCell has had a building; after a level-up the refreshed row replaces it.
    /// </summary>
    public AllianceBuildingInfo? landinfo;
    public AllianceManorView? parentF;
    /// <summary>
    /// Derived from the building type in SetCell; placing passes it on as a number.
    /// </summary>
    public ConstructionType constructType;
    public string state1 = "", state2 = "";

    private static AllianceBuildingController Controller => AllianceBuildingController.Instance;

    /// <summary>
    /// Does nothing: the cells are filled through SetCell, which needs the view as well as the
    /// building.
    /// </summary>
    public override void SetData(object data, int index)
    {
    }

    /// <summary>
    /// Later steps only switch parts on, so without this reset a cell filled again would keep the
    /// buttons and tips of its previous state.
    /// </summary>
    public void BaseInit()
    {
        foreach (var part in (Node[])[m_placeBtn.Node, m_upLvBtn.Node, m_cordrateBtn.Node, m_lockTipTran, m_posTran,
            m_landStateTran, m_cryStalResetTran, m_canUpMark])
            part.SetActive(false);
    }

    public void SetCell(AllianceBuildingInfo? building, AllianceManorView view)
    {
        BaseInit();
        if (building is null)
            return;
        (landinfo, parentF) = (building, view);

        // The level goes with the name only for a kind that can be upgraded and has reached level
        // 1.
        m_landName.Text = building.building.isUpgrade < 1 || building.level < 1
            ? building.name
            : AGameTools.NumTotalString(" ", string.Format(CultureInfo.InvariantCulture, StringContentHelper.LV_S_String, building.level),
                building.name);
        SoldierHelper.SetIcon(m_landImg, building.icon);
        m_landPositionX.Text = $"X:{(int)building.position.X}";
        m_landPositionY.Text = $"Y:{(int)building.position.Y}";
        m_canUpMark.SetActive(building.CanUp);
        // This sets only the look and text of the level-up button; whether it shows at all is
        // decided per kind below.
        var isTop = building.level == building.maxLevel;
        AGameTools.MakeRectTransformGray(m_upLvBtn, isTop);
        m_uplvTxt.Text = (isTop ? "maxedLevel" : "Alliance_Building_LevelUp").ToI18NString();

        constructType = building.buildType switch
        {
            AllianceBuildingType.Fort => ConstructionType.ConstructionType_UnionLand,
            AllianceBuildingType.SuperMineFood => ConstructionType.ConstructionType_UnionResource_Food,
            AllianceBuildingType.SuperMineMetal => ConstructionType.ConstructionType_UnionResource_Metal,
            AllianceBuildingType.SuperMineOil => ConstructionType.ConstructionType_UnionResource_Oil,
            AllianceBuildingType.SuperMineAlloy => ConstructionType.ConstructionType_UnionResource_Alloy,
            AllianceBuildingType.WareHouse => ConstructionType.ConstructionType_UnionWare,
            _ => ConstructionType.ConstructionType_UnionCrystal,
        };
        // The four mines share the default branch, as they differ only in picture and construction
        // type.
        switch (building.buildType)
        {
            case AllianceBuildingType.Fort:
                SetManor(building);
                break;
            case AllianceBuildingType.WareHouse:
                SetStorage(building, "Daily_Reserve", building.wareHouse.currSaveSize, building.wareHouse.maxSaveSize);
                break;
            case AllianceBuildingType.Crystal:
                SetCrystal(building);
                break;
            default:
                SetStorage(building, "Daily_Gather", building.superMine.currSaveSize, building.superMine.maxSaveSize);
                break;
        }

        // GetUnionLandCell finds the cell through this link, and OnDestroy clears it.
        building.linkCell = this;
        building.field?.DoUIViewAfterReader();
    }

    /// <summary>A countdown's text: the fortress's rebirth or shield (0), or the crystal mine's reset (6).</summary>
    public void RefreshCellTime(string time, AllianceBuildingType type)
    {
        // The view hands each tick to all its cells, so a cell must drop those meant for another
        // kind.
        if (landinfo is null || landinfo.buildType != type)
            return;
        if (type == AllianceBuildingType.Crystal)
        {
            m_resetTime2.Text = time;
            return;
        }
        if (type != AllianceBuildingType.Fort)
            return;
        var fort = landinfo.fort;
        switch (landinfo.state)
        {
            // While the fortress burns or is repaired, the tick only prompts a redraw of its
            // endurance, and the time is not shown.
            case UBuildingState.StateBurn or UBuildingState.StateRepair:
                m_landState2.Text = state2 = AGameTools.NumTotalString("/", fort.maxEndurance, fort.currEndurance);
                break;
            // The guard belongs to this label alone: a rebuilding fortress shows the time only at
            // endurance 0, while a protected one shows it at any endurance.
            case UBuildingState.StateReBuild when fort.currEndurance < 1:
            case UBuildingState.StateProtected:
                m_landState2.Text = time;
                break;
        }
    }

    /// <summary>Only the leader places; the screen closes, and the map flies to the suggested tile first where it must.</summary>
    public void PlaceTheLand()
    {
        if (landinfo is not { } building)
            return;
        if (!UnionInfo.UserUnion.IamLeader())
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(AllianceBuildingController.Permission_denied);
            return;
        }
        AUIManager.CloseDialog("allianceView");
        parentF?.Close();
        Controller.CurrHandleBuilding = building;
        // Copied into locals because the steps below may run after a scene switch or a flight,
        // when the dialog is already closed.
        var (type, template, tile) = ((int)constructType, building.templateName, building.recomandPosition);

        void StartHere() => WorldAllianceArctManager.Instance.LoadTempArctTemplate(type, template, tile.X, tile.Y, moving: false);

        // The model stays in the middle of the screen, and its footprint's first tile lies up and left of that middle.
        void FlyAndStart() => ViewHUDLogic.Instance?.LetsGoHome(
            tile + new Vector2(FootprintMiddle), needArrow: false, autoOpen: false, StartHere, offset: true);

        // Only a fortress clears the mark of having come from the city, so the next fortress after another kind flies too.
        void PlacementStep()
        {
            // A fortress placed from the city clears the mark and flies. One placed from the map
            // starts at once if the camera is within the limits, and otherwise flies. Other kinds
            // fly in either case.
            var scene = ASceneManager.Instance;
            if (building.buildType == AllianceBuildingType.Fort && scene.isFromCity)
                scene.isFromCity = false;
            else if (building.buildType == AllianceBuildingType.Fort && !IsOutsideCrossServerLimits())
            {
                StartHere();
                return;
            }
            FlyAndStart();
        }

        if (ASceneManager.isInCity)
        {
            // Set before the switch, because PlacementStep reads it once the world view is there.
            ASceneManager.Instance.isFromCity = true;
            ASceneManager.Instance.Switch2WorldFull(PlacementStep);
        }
        else
            PlacementStep();
    }

    /// <summary>Opens the level-up dialog, whose replies refresh this screen.</summary>
    public void UpTheLandLevel()
    {
        // Must come before the dialog opens, since its StartBegin takes the building from here.
        Controller.CurrHandleBuilding = landinfo;
        ACustomExpression.ShowView(AllianceBuildingLevelUp.DialogName);
        // Runs after a level-up reply, when the dialog has already put the fresh row, if the list
        // has one, into CurrHandleBuilding. Open is null once the screen is gone, so nothing is
        // redrawn then.
        Controller.CurrHandleCall = () =>
        {
            landinfo = Controller.CurrHandleBuilding;
            AllianceManorView.Open?.Init();
        };
    }

    public void GotoWorld()
    {
        if (landinfo is not { } building)
            return;
        // Both dialogs close first, as they would cover the map that the flight leads to.
        parentF?.Close();
        AUIManager.CloseDialog("allianceView");
        TerritoryFlights.GoTo(building.position, needArrow: true);
    }

    protected override void StartBegin()
    {
        AGameTools.AddListener(m_placeBtn, PlaceTheLand);
        AGameTools.AddListener(m_upLvBtn, UpTheLandLevel);
        AGameTools.AddListener(m_cordrateBtn, GotoWorld);
    }

    protected override void OnDisable()
    {
        // Timers are named by the field's id, so a building without a field has none to remove.
        // Both types are tried, whatever the kind.
        if (landinfo?.field is { } field)
        {
            GameTimerManager.Remove(GameTimerType.UIViewUnionCrystalTimer, $"{field.dataBaseId}");
            GameTimerManager.Remove(GameTimerType.UIViewUnionFortressTimer, $"{field.dataBaseId}");
        }
        base.OnDisable();
    }

    /// <summary>
    /// Measures how far the camera's centre tile is from the allowed area's centre, on each axis.
    /// The edge counts as inside: with a centre X of 500 and a W of 20, 520 passes and 521 is
    /// outside. Without an active cross-server state there is no limit.
    /// </summary>
    private static bool IsOutsideCrossServerLimits()
    {
        if (!CrossServerManager.Instance.IsActiveCross)
            return false;
        var centre = MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos());
        return Math.Abs(GameConfig.crossUnionBuildLimitX - centre.X) > GameConfig.crossUnionBuildLimitW
            || Math.Abs(GameConfig.crossUnionBuildLimitY - centre.Y) > GameConfig.crossUnionBuildLimitH;
    }

    /// <summary>What a building that is not on the map offers: what unlocks it, nothing, or a place on the map.</summary>
    private bool SetUnplaced(AllianceBuildingInfo building)
    {
        // True tells the caller to stop, as there is nothing placed to show; false means the
        // building stands on the map.
        switch (building.state)
        {
            case UBuildingState.Lock:
                m_openCondition.Text = building.TranCondition;
                m_lockTipTran.SetActive(true);
                return true;
            case UBuildingState.BackButCantBuild:
                m_openCondition.Text = "";
                m_lockTipTran.SetActive(true);
                return true;
            case UBuildingState.CanBuild or UBuildingState.StateBack:
                m_placeBtn.Node.SetActive(true);
                return true;
            default:
                // Relies on the order of the enum: StateNormal to StateProtected give false, and a
                // value outside the enum gives true, so it shows no buttons. A new state must be
                // put on the right side of StateNormal.
                return building.state is < UBuildingState.StateNormal or > UBuildingState.StateProtected;
        }
    }

    /// <summary>
    /// Leaves out the level-up button, which SetManor and SetStorage add themselves and the crystal
    /// mine goes without.
    /// </summary>
    private void ShowPlaced(string first, string second)
    {
        m_posTran.SetActive(true);
        m_cordrateBtn.Node.SetActive(true);
        m_landStateTran.SetActive(true);
        (m_landState1.Text, m_landState2.Text) = (first, second);
    }

    /// <summary>
    /// Both texts start empty, so a fortress not on the map ends with blank state labels. At
    /// endurance 0 in rebuilding, or under protection, the second text stays blank until
    /// RefreshCellTime writes the countdown; at endurance 5 a rebuilding fortress shows its
    /// durability instead.
    /// </summary>
    private void SetManor(AllianceBuildingInfo building)
    {
        (state1, state2) = ("", "");
        if (!SetUnplaced(building))
        {
            var fort = building.fort;
            var durable = AGameTools.NumTotalString("/", fort.maxEndurance, fort.currEndurance);
            (state1, state2) = building.state switch
            {
                UBuildingState.StateReBuild when fort.currEndurance < 1 => ("Alliance_Building_Rebirth".ToI18NString(), ""),
                UBuildingState.StateProtected => ("Alliance_Building_Aegis".ToI18NString(), ""),
                _ => ("Alliance_Building_Durable".ToI18NString(), durable),
            };
            ShowPlaced(state1, state2);
            m_upLvBtn.Node.SetActive(true);
        }
        (m_landState1.Text, m_landState2.Text) = (state1, state2);
    }

    /// <summary>The alliance's building outlives the list, and held the cell that showed it last, with its dialog.</summary>
    protected override void OnDestroy()
    {
        // Another cell may have taken over the building since, and its link must stay.
        if (landinfo?.linkCell == this)
            landinfo.linkCell = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Serves the warehouse and the mines, which differ only in label and amounts.
    /// </summary>
    private void SetStorage(AllianceBuildingInfo building, string label, long current, long most)
    {
        if (SetUnplaced(building))
            return;
        ShowPlaced(label.ToI18NString(),
            AGameTools.NumTotalString("/", AGameTools.ToResourceString(most), AGameTools.ToResourceString(current)));
        m_upLvBtn.Node.SetActive(true);
    }

    private void SetCrystal(AllianceBuildingInfo building)
    {
        if (SetUnplaced(building))
            return;
        ShowPlaced("Remain_Crystal".ToI18NString(), AGameTools.ToResourceString(building.crystal.leftSize));
        // Only the caption is written here; the time beside it comes with the next tick through
        // RefreshCellTime.
        m_cryStalResetTran.SetActive(true);
        m_resetTime1.Text = "Reset_Crystal".ToI18NString();
    }
}
