/*
 * Shows the selected warehouse and starts its removal or its move. StartBegin calls Init, which
 * reads the selected world object into storage, the player's own record and battleMarchs, then
 * fills the labels and binds one cell to each row. Row clicks come back through RefreshGridCall,
 * which changes the row object and binds the list again. The countdown arrives through a static
 * callback that Init sets and OnDisable clears. The two buttons hand the work to the building
 * controller and the placement manager.
 */
using static Vorlund.Client.World.WorldContructionObject;

namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected alliance warehouse: its level, what the player has stored today against the cap and in all, one row for
/// each member who keeps goods there, and for the leader the take-back and move buttons.
/// </summary>
public sealed class WorldAllianceWareHouseDetailView : UIViewDataBind
{
    public const string DialogName = "allianceWareHouseDetail";

    public static WorldAllianceWareHouseDetailView? instance;

    public Dialog thisDialog = null!;
    public Label m_wareLvTxt = null!;
    public Label m_wareSaveTxt = null!;
    public Label m_totalSavedTxt = null!;
    public Label m_backpackTimeTxt = null!;
    public Node m_wareMemberDiffList = null!;
    public Template cellTemplate = null!;
    public Button m_backBtn = null!;
    public Button m_moveBtn = null!;

    public WorldObjectUnionStorage? storage;
    public PlayerStorageInfo? selfStorageInfo;
    public readonly List<WareHouseMarchData> battleMarchs = [];

    public void Init()
    {
        // Must come first, as the lines below read the fields it fills; with no warehouse
        // selected, cap and stored amount show as 0.
        PloxyData();
        var cap = storage?.todayCapacityMax ?? 0;
        m_wareSaveTxt.Text = AGameTools.NumTotalString("/", AGameTools.ToResourceString(cap),
            AGameTools.ToResourceString(storage?.todayCapacityValue ?? 0));
        m_totalSavedTxt.Text = selfStorageInfo is null ? "0" : AGameTools.ToResourceString(selfStorageInfo.allCapacityValue);
        m_backBtn.Node.Parent?.SetActive(storage?.IsTheUnionLeader() == true);
        if (storage is not null)
        {
            m_wareLvTxt.Text = string.Format(CultureInfo.InvariantCulture, StringContentHelper.LV_S_String, storage.level);
            RefreshGrid();
        }
        // A single static slot: the assignment replaces any callback set before.
        AllianceBuildingController.TimeFrameCall = UpdateFrameText;
    }

    /// <summary>The wait's row shows from its first tick: a warehouse that may be taken back at once has none.</summary>
    public void UpdateFrameText(string time)
    {
        m_backpackTimeTxt.Node.Parent?.SetActive(true);
        m_backpackTimeTxt.Text = time;
    }

    public void RefreshGrid()
    {
        var rows = battleMarchs;
        GameUtility.SetList<WorldAllianceWareHouseDetailCell>(rows.Count, m_wareMemberDiffList, cellTemplate, (cell, index) =>
        {
            cell.SetData(rows[index], index);
            cell.refreshCall = RefreshGridCall;
        });
    }

    /// <summary>
    /// Flips one row and leaves the others as they are, so several can be open at once. With ids 0,
    /// 1, 2 and −1, a click on id 1 toggles the second row.
    /// </summary>
    public void RefreshGridCall(int id)
    {
        if (battleMarchs.Find(row => row.id == id) is { } row)
            row.isopen = !row.isopen;
        RefreshGrid();
    }

    public void DismantleTheDepot()
    {
        if (storage is not { } depot)
            return;
        // Taken before the question is asked, so the answer acts on this warehouse even if storage
        // changes meanwhile.
        var position = MapTool.Coordinate2Position(depot.linkedTile.tilePos);
        ACommonDialogUtils.Confirm("Info_Warehouse_TakeBack", () =>
        {
            AllianceBuildingController.Instance.DeleteTheBuild(position);
            AUIManager.CloseDialog("modulesDialogWorld");
            Close();
        });
    }

    public void MoveTheDepot()
    {
        // The placement manager does not check leadership itself, so it has to be settled here.
        if (!UnionInfo.UserUnion.IamLeader())
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(AllianceBuildingController.Permission_denied);
            return;
        }
        if (storage is not { } depot)
            return;
        var controller = AllianceBuildingController.Instance;
        // Set before the placement starts, because the manager reads it when the player confirms a
        // tile.
        controller.CurrHandleBuilding = controller.Trans2BuildingInfo(depot);
        var tile = depot.linkedTile.tilePos;
        // The present tile is both where the drag starts and the old position sent with the move
        // request.
        WorldAllianceArctManager.Instance.LoadTempArctTemplate(
            (int)ConstructionType.ConstructionType_UnionWare, WorldAllianceArctManager.Warehouse, tile.X, tile.Y, moving: true);
        Close();
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        // Hidden before Init hooks up the countdown, whose first tick shows it.
        m_backpackTimeTxt.Node.Parent?.SetActive(false);
        Init();
        AGameTools.AddListener(m_backBtn, DismantleTheDepot);
        AGameTools.AddListener(m_moveBtn, MoveTheDepot);
        AllianceBuildingController.Instance.CloseOnExpedition(this);
    }

    protected override void OnDestroy()
    {
        AllianceBuildingController.Instance.LetGo(this);
        base.OnDestroy();
    }

    protected override void OnDisable()
    {
        // The static callback would otherwise go on holding this view and writing to its labels.
        AllianceBuildingController.TimeFrameCall = null;
        base.OnDisable();
    }

    /// <summary>A row for each member's goods; in the player's own alliance's warehouse, last, the way to store.</summary>
    private void PloxyData()
    {
        if (ANetModulesDataAtlas.currentWorldObject is not WorldObjectUnionStorage depot)
        {
            storage = null;
            return;
        }
        storage = depot;
        selfStorageInfo = depot.GetUserStorageInfo();
        battleMarchs.Clear();
        // Select passes each record's index, so three records get the ids 0, 1 and 2. The rows are
        // new objects, so reading the data again closes those that were open.
        battleMarchs.AddRange(depot.playerStorageInfos.Select(WareHouseMarchData.MatchStorageData));
        if (depot.unionId == ANetModulesDataAtlas.userInfo.unionId)
            battleMarchs.Add(new WareHouseMarchData { id = -1 });
    }
}
