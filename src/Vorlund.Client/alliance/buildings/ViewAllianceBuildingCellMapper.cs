/*
 * Draws one building row by answering data-bind keys. The list adapter calls Fill, which stores
 * the building and rebinds the row, and Bind then writes the text, picture or visibility for each
 * key from the building, its level row and its state. Timer ticks come in through RefreshTimeData,
 * which rebinds a single key. The build buttons lead to StartPlacing, which hands over to the
 * map's placing gesture and sends the create request from its callback.
 */
using static Vorlund.Client.Alliances.UnionBuilding;
using static Vorlund.Client.World.WorldContructionObject;
using LandState = Vorlund.Client.Alliances.UnionBuilding.UBuildingState;

namespace Vorlund.Client.Alliances;

/// <summary>One building of the city's land: what it is, where it stands, what it costs, and its state with its countdown.</summary>
public sealed class ViewAllianceBuildingCellMapper : UIViewDataBind
{
    /// <summary>
    /// Index of the part shown after splitting the mine's first parameter at colons: "a:b" gives
    /// "b".
    /// </summary>
    private const int MineResourceSlot = 1;

    /// <summary>
    /// Each of these panels shows in exactly one state. Lock and CanBuild are absent because Bind
    /// handles their panels in cases of their own.
    /// </summary>
    private static readonly (string Key, LandState State)[] StatePanels =
    [
        ("panel_save", LandState.Saving), ("panel_fresh", LandState.Resfresh),
        ("panel_gathering", LandState.Gathering), ("panel_defense", LandState.Defense),
        ("panel_levelUp", LandState.LevelUp), ("panel_construction", LandState.Construction),
        ("panel_discard", LandState.DisCard), ("panel_using", LandState.Using),
    ];

    public UnionBuilding? uBuildingInfo;
    public Button? jumpButton;

    /// <summary>The tile of a placed building.</summary>
    public Vector2 coordinate;

    /// <summary>
    /// Also true while no building is set, so check for null first, as Bind does.
    /// </summary>
    private bool IsPlaced => uBuildingInfo?.buildState is not (LandState.Lock or LandState.CanBuild);

    private Worldbuildinglevel? LevelRow => ADataAtlasManager.GetDataWithTypeById<Worldbuildinglevel>(uBuildingInfo?.fixedID);

    /// <summary>
    /// Rows are filled again with other buildings. The coordinate is cleared before the rebind, so
    /// that a building without a tile does not keep the last one's and match it in the adapter's
    /// search by map object.
    /// </summary>
    public void Fill(UnionBuilding building)
    {
        uBuildingInfo = building;
        coordinate = Vector2.Zero;
        RefreshDataBind();
    }

    /// <summary>The countdown of the row's state.</summary>
    public void RefreshTimeData()
    {
        // Sends one key back through Bind instead of redrawing the row. States without a case
        // here, and a row with no building, do nothing.
        switch (uBuildingInfo?.buildState)
        {
            case LandState.Resfresh: RefreshDataBind("fresh_time"); break;
            case LandState.Gathering: RefreshDataBind("surplus_num"); break;
            case LandState.LevelUp: RefreshDataBind("leveUpl_time"); break;
            case LandState.Construction: RefreshDataBind("building_time"); break;
        }
    }

    protected override void StartBegin()
    {
        // The first button must exist in the layout, while the second may be missing. Both start
        // the same placing.
        this["Btn_build"].OnClick(StartPlacing);
        GetDataBind("btn_construct")?.OnClick(StartPlacing);
    }

    protected override void Bind(DataBind element)
    {
        if (uBuildingInfo is not { } building)
            return;
        var state = building.buildState;
        switch (element.key)
        {
            case "alliancebuild_name":
                element.SetText(AGameTools.GetStringContentFormat("lv3", building.level) is var level
                    ? $"{building.name.ToI18NString()} {level}"
                    : "");
                break;
            case "alliancebuilding_icon":
                BindIcon(element, building);
                break;
            // This also stores the tile that the icon's click and the adapter's search by map
            // object use. When the condition fails, the key ends in the default case, nothing is
            // written and the coordinate stays zero.
            case "Coordinate_X" or "Coordinate_Y" when IsPlaced && building.position != -1:
                coordinate = MapTool.Position2Coordinate(building.position);
                element.SetText(element.key == "Coordinate_X" ? $"X:{(int)coordinate.X}" : $"Y:{(int)coordinate.Y}");
                break;
            case "defence_figures":
                element.SetActive(building.buildType == Defence);
                break;
            case "mine_figures":
                element.SetActive(building.buildType == Mine);
                break;
            case "panel_coordinate":
                element.SetActive(IsPlaced);
                break;
            case "crystal_nmb":
                // The cost is the second part of the first entry, so "a:500" gives 500. A missing
                // row, list or part reaches NumberOrZero as null.
                element.SetText(NumberOrZero.Long(LevelRow?.buildCostList?.FirstOrDefault()?.Split(':').ElementAtOrDefault(1)));
                break;
            case "mark_nmb":
                element.SetText(building.costScores);
                break;
            case "range_num":
                element.SetText($"[{building.rangeX},{building.rangeY}]");
                break;
            case "defensehp_num":
                element.SetText(LevelRow?.monster?.Count ?? 0);
                break;
            case "defensefire_num":
                element.SetText(LevelRow?.paramList?.FirstOrDefault() ?? "");
                break;
            case "surplus_num" when building.buildType == Mine:
                element.SetText(NumberOrZero.Long(LevelRow?.paramList?.FirstOrDefault()?.Split(':').ElementAtOrDefault(MineResourceSlot)));
                break;
            // Each countdown is written only in its own state and with a timer present; otherwise
            // the element keeps its text.
            case "building_time" when state == LandState.Construction && building.timer is not null:
            case "leveUpl_time" when state == LandState.LevelUp && building.timer is not null:
            case "fresh_time" when state == LandState.Resfresh && building.timer is not null:
                ShowCountdown(element, building.timer);
                break;
            case "panel_unopen":
                // During construction this panel shows together with "panel_construction" from the
                // table.
                element.SetActive(state is LandState.Lock or LandState.Construction);
                break;
            // The way the dialog was opened decides which of the two panels is driven. The other
            // key falls to the default case, matches no table entry and keeps its visibility.
            case "panel_construct" when ViewAllianceBuildingLogic.enterInMap:
            case "panel_unbuilding" when !ViewAllianceBuildingLogic.enterInMap:
                element.SetActive(state == LandState.CanBuild);
                break;
            default:
                // When no key matches, Array.Find returns a default tuple whose Key is null, so
                // the pattern leaves unknown elements untouched.
                if (Array.Find(StatePanels, panel => panel.Key == element.key) is { Key: not null } shown)
                    element.SetActive(state == shown.State);
                break;
        }
    }

    private static void ShowCountdown(DataBind element, BuildingTimer timer)
    {
        // An ended timer or a missing linked timer counts as zero, and the cast drops any fraction
        // of a second.
        var left = timer.isEnd ? 0 : (long)(timer.linkTimer?.leftSeconds ?? 0);
        element.SetText(VLTime.SecondsAsFormattedString(left, showZeroHour: true));
    }

    private void BindIcon(DataBind element, UnionBuilding building)
    {
        jumpButton = element.Button;
        // The handler reads the state and coordinate at the click, not at binding, so it follows
        // whatever building the row holds by then.
        element.OnClick(() =>
        {
            if (!IsPlaced)
                return;
            ANetModulesDataAtlas.selectedCoordinate = coordinate;
            ACustomExpression.Coordjump();
        });
        // Without an icon row the picture is cleared, or a refilled row would go on showing the
        // previous building's.
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(building.icon) is { } icon)
            AGameTools.SetImageSprite(element.Image, icon);
        else
            element.Image.Sprite = null;
    }

    /// <summary>Only from the alliance's city on the map: the building follows the camera until the player settles on a tile.</summary>
    private void StartPlacing()
    {
        if (uBuildingInfo is not { } building || ANetModulesDataAtlas.currentWorldObject is not WorldUnionCity city)
            return;
        // Shared static state that describes the pending construction; it is set before the
        // gesture starts.
        ViewMoveCitySureTipLogic.uBuildingInfo = building;
        (moveORbuild, buildName) = (ConstructionSort.ConstructionBuild, building.id);
        var cityTile = city.linkedTile.tilePos;
        // The callback turns the chosen tile into a map position and sends it with the city's
        // position. It uses the building and city captured here, so refilling the row meanwhile
        // does not change the request.
        WorldFoundtionGestureEvent.Instance.DoContruction(ConstructionType.ConstructionType_UnionCity, 0,
            tile => UnionInfo.SendUnionBuildingOperate(UNION_BUILD_COMMAND.UNION_BUILD_CREATE,
                MapTool.Coordinate2Position(tile), city.Position, building.id),
            null, "build", building.constructionSize, null, cityTile, cityTile, "unable_to_build");
        AUIManager.CloseDialog(ViewAllianceBuildingLogic.DialogName);
    }
}
