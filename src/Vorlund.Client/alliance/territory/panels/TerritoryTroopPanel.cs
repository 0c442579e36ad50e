namespace Vorlund.Client.Alliances;

/// <summary>
/// What the map's panels of alliance-held and contested objects share: the troops on the object, one row each that opens to
/// show its soldiers, and the rows' open state kept by troop across the object's updates.
/// </summary>
public abstract class TerritoryTroopPanel : UIViewDataBind
{
    public Dialog thisDialog = null!;
    public Node m_troopList = null!;
    public Template cellTemplate = null!;
    public Label m_noTroops = null!;

    public List<LandWorldTroop> troopList = [];

    protected static AllianceBuildingController Controller => AllianceBuildingController.Instance;

    /// <summary>The object that the panel was opened on, where its rows send troops whatever a flight chooses since.</summary>
    public WorldBaseObject? Place { get; private set; }

    public void RefreshGrid()
    {
        var rows = troopList;
        m_noTroops.Node.SetActive(rows.Count == 0);
        GameUtility.SetList<WorldAllianceTerritoryDetailCell>(rows.Count, m_troopList, cellTemplate, (cell, index) =>
        {
            cell.SetData(rows[index], index);
            cell.SetRefreshCall(RefreshGridCall);
            cell.place = Place;
        });
    }

    public void RefreshGridCall(int index)
    {
        troopList[index].isOpen = !troopList[index].isOpen;
        RefreshGrid();
    }

    /// <summary>The march state of each troop row again, while the rows stay as they are laid out.</summary>
    public void RefreshGatherInfo(List<LandWorldTroop> rows)
    {
        var cells = m_troopList.Children.Where(child => child.Active).ToList();
        troopList = rows;
        if (cells.Count != rows.Count)
        {
            RefreshGrid();
            return;
        }
        foreach (var (cell, row) in cells.Zip(rows))
        {
            if (row.troop is not null)
                cell.GetComponent<WorldAllianceTerritoryDetailCell>()?.SetGatherInfo(row);
        }
    }

    protected override void OnCreate()
    {
        Place = ANetModulesDataAtlas.currentWorldObject;
        base.OnCreate();
    }

    /// <summary>The panel closes itself when a march has been sent from it.</summary>
    protected override void StartBegin()
    {
        thisDialog = Dialog;
        Controller.CloseOnExpedition(this);
    }

    protected override void OnDestroy()
    {
        Controller.LetGo(this);
        base.OnDestroy();
    }

    /// <summary>Asks whether to take the building back; yes sends it and closes the panel and the map's menu.</summary>
    protected void AskTakeBack(string question, int position) => ACommonDialogUtils.Confirm(question, () =>
    {
        Controller.DeleteTheBuild(position);
        AUIManager.CloseDialog("modulesDialogWorld");
        Close();
    });

    /// <summary>The leader drags the building to another place of the alliance's land.</summary>
    protected void StartMove(WorldUnionBaseBuilding building, WorldContructionObject.ConstructionType type, string model)
    {
        if (!UnionInfo.UserUnion.IamLeader())
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(AllianceBuildingController.Permission_denied);
            return;
        }
        Controller.CurrHandleBuilding = Controller.Trans2BuildingInfo(building);
        var tile = building.linkedTile.tilePos;
        WorldAllianceArctManager.Instance.LoadTempArctTemplate((int)type, model, tile.X, tile.Y, moving: true);
        Close();
    }
}

/// <summary>The rows of the troops on an object, as the panels list them.</summary>
public static class TerritoryTroopRows
{
    /// <summary>
    /// Rows for the troops, hostile ones marked, keeping the open state of the rows that they had before; with an empty row
    /// that offers to send one, unless the player's own troop has been among them.
    /// </summary>
    public static List<LandWorldTroop> Build(IEnumerable<WorldTroop> troops, List<LandWorldTroop> before, ref bool hasSelf,
        bool withEmptyRow)
    {
        List<LandWorldTroop> rows = [];
        foreach (var troop in troops)
        {
            var row = new LandWorldTroop(troop) { isArmy = !troop.isBelongManor };
            if (troop.IsSelf())
                row.isSelf = hasSelf = true;
            row.isOpen = before.Find(old => old.troop?.dataBaseId == troop.dataBaseId)?.isOpen ?? false;
            rows.Add(row);
        }
        if (withEmptyRow && !hasSelf)
            rows.Add(new LandWorldTroop(null));
        return rows;
    }
}
