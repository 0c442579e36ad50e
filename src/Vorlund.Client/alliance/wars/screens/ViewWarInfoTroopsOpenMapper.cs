namespace Vorlund.Client.Alliances;

/// <summary>
/// The soldiers of one player's troop: up to three kinds with picture, name, level, range, quality and count. An enemy's
/// troop shows only that there are soldiers, and no way to their details.
/// </summary>
public sealed class ViewWarInfoTroopsOpenMapper : UIViewDataBind
{
    public List<Troop> troops = [];
    public WorldTroop? garrisonInfo;
    public bool isEnermy;

    public void Draw()
    {
        var list = this["troops_list"].Inside<ListView>();
        var adapter = list.Node.GetComponent<ViewWarInfoTroopsOpenListAdapter>()
            ?? list.Node.AddComponent(new ViewWarInfoTroopsOpenListAdapter());
        (adapter.troopList, adapter.showDetail) = (troops, !isEnermy);
        if (list.Adapter is null)
            list.Adapter = adapter;
        else
            list.RefreshData();
        this["more_btn"].SetActive(!isEnermy);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "more_btn")
            element.OnClick(() => ANetModulesDataAtlas.troopList = troops);
    }
}

/// <summary>The first three kinds of soldier of a troop.</summary>
public sealed class ViewWarInfoTroopsOpenListAdapter : ListViewAdapter
{
    public const int maxShowNum = 3;

    public List<Troop> troopList = [];
    public bool showDetail = true;

    public override int GetCount() => Math.Min(maxShowNum, troopList.Count);

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex >= maxShowNum || cellindex >= troopList.Count)
            return;
        var cell = item.Require<ViewWarInfoTroopsOpenTroopsCellMapper>();
        var troop = troopList[cellindex];
        (cell.troop, cell.armyInfo, cell.showDetail) = (troop, ADataAtlasManager.GetDataWithTypeById<Army>(troop.armyFixedId), showDetail);
        cell.robot = RobotController.GetInstance().IsArobot(troop.armyFixedId) ? troop.armyFixedId : null;
        cell.Draw();
    }
}

/// <summary>One kind of soldier in a troop; a mech shows as one.</summary>
public sealed class ViewWarInfoTroopsOpenTroopsCellMapper : ListViewCell
{
    public Troop troop = new();
    public Army? armyInfo;
    public bool showDetail = true;

    /// <summary>The army id of a mech, which has a picture of its own.</summary>
    public string? robot;

    public void Draw()
    {
        this["soldier_icon"].SetActive(showDetail && robot is null);
        this["soldier_icon2"].SetActive(!showDetail);
        this["robot_icon"].SetActive(showDetail && robot is not null);
        foreach (var key in (string[])["soldier_name", "soldier_num", "attackRange", "icon_soldiertag", "soldier_level1"])
            this[key].SetActive(showDetail);
        if (!showDetail || armyInfo is not { } army)
            return;

        this[robot is null ? "soldier_icon" : "robot_icon"].SetIcon(army.iconId);
        this["icon_soldiertag"].SetIcon(army.soldier_type_icon);
        this["soldier_name"].SetLocalized(army.armyName);
        this["qualityBorder"].SetIcon(army.bordercolor);
        this["nameBg"].SetIcon(army.bottomcolor);
        this["soldier_num"].SetText(troop.count);
        AGameTools.SetSoldierBadge(army, this["soldier_level1"].Image);
        this["attackRange"].SetIcon($"attackRange_{army.attackRange.ToString(CultureInfo.InvariantCulture)}");
    }
}
