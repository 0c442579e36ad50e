namespace Vorlund.Client.Chat;

/// <summary>
/// The troops of a battle report: a title to each troop, the player's first, with a row to each kind of unit in it. Only one
/// troop is open at a time.
/// </summary>
public sealed class ViewFightReportSoldierAdapter : Component
{
    private static readonly string[] DefenceBuildings = ["prismTower", "teslaCoil", "cannon"];

    public Template? titlePrefab, rowPrefab;
    public List<ViewFightReportSoldierTitleCell> titleList = [];
    public Dictionary<long, List<Node>> dict = [];

    /// <summary>Builds the section from the player's own units and the enemy's.</summary>
    public void FillItemData(List<FightReport.Army> own, List<FightReport.Army> enemy)
    {
        if (titlePrefab is null || rowPrefab is null)
            return;
        var groups = new List<(long Troop, List<(FightReport.Army Army, bool IsEnemy)> Rows)>();
        foreach (var (army, isEnemy) in own.Select(army => (army, false)).Concat(enemy.Select(army => (army, true))))
        {
            var key = isEnemy ? -1 - army.uid : army.uid; // Each side's troops apart, one to each leader.
            if (groups.Find(group => group.Troop == key) is { Rows: { } rows })
                rows.Add((army, isEnemy));
            else
                groups.Add((key, [(army, isEnemy)]));
        }

        var (ownCount, enemyCount) = (0, 0);
        foreach (var (index, (troop, rows)) in groups.Index())
        {
            var title = titlePrefab.Instantiate(Node).Require<ViewFightReportSoldierTitleCell>();
            var first = rows[0];
            var number = first.IsEnemy ? ++enemyCount : ++ownCount;
            title.Show(troop, first.Army, first.IsEnemy, number, isOpen: index == 0, this);
            titleList.Add(title);
            dict[troop] = [.. rows.Select(row =>
            {
                var cell = rowPrefab.Instantiate(Node);
                Fill(cell, row.Army);
                cell.SetActive(index == 0);
                return cell;
            })];
        }
    }

    /// <summary>
    /// Opens one troop and closes the others, or closes it when it is open. The report's list takes the section's new length,
    /// so that it scrolls no further than its end.
    /// </summary>
    public void Toggle(ViewFightReportSoldierTitleCell tapped)
    {
        var opens = !tapped.isOpen;
        foreach (var title in titleList)
        {
            var isOpen = opens && title == tapped;
            title.SetOpen(isOpen);
            dict[title.troopid].ForEach(row => row.SetActive(isOpen));
        }
        Node.GetComponentInParent<ListView>()?.JustRecalculateSize();
    }

    private static void Fill(Node cell, FightReport.Army army)
    {
        var row = cell.Require<ViewFightReportSoldierInfoCell>();
        var kind = army.armyid.Split('_')[0];
        var unit = ADataAtlasManager.GetDataWithTypeById<Army>(army.armyid);
        var isMech = FightReport.IsMech(army);
        var isBuilding = !isMech && (DefenceBuildings.Contains(kind) || unit?.IsFortification() == true);
        row["soldierPanel"].SetActive(!isMech);
        row["mechPanel"].SetActive(isMech);
        row["soldierName"].SetText(unit is null ? army.armyid : AGameTools.GetStringContentFormat(unit.armyName));
        AGameTools.SetImageSprite(row[isMech ? "mechicon" : "icon"].Image, unit?.iconId);
        // Every row stands in its quality frame, under a soldier's badge and a mech's level and stars.
        if (unit is not null)
            row["border"].SetIcon(unit.bordercolor);
        if (unit is not null && !isMech)
            AGameTools.SetSoldierBadge(unit, row["Level"].Image);
        if (isMech)
        {
            // A mech counts its energy: what it had, what is left of it and what it lost.
            row["lvTxt"].SetLocalized("Lv_tag", army.level);
            row["startTxt"].SetText(army.star >= 1 ? $"+{army.star}" : "");
            row["startTxt"].SetActive(army.star >= 1);
        }
        row["Total"].SetLocalized(isMech ? "energy2" : isBuilding ? "durability" : "name_total");
        row["Injured"].SetText(isMech ? "" : AGameTools.GetStringContentFormat(isBuilding ? "Damaged" : "injured2"));
        row["Alive"].SetLocalized(isMech ? "fight_report_building_residue" : "live");
        row["Dead"].SetLocalized(isMech ? "fight_report_building_lose" : "loss");
        row["total"].SetText(isBuilding ? army.alive + army.injured : army.alive + army.injured + army.dead);
        row["alive"].SetText(army.alive);
        row["injured"].SetText(isMech ? "" : army.injured.ToString(CultureInfo.InvariantCulture));
        row["dead"].SetText(army.dead);
        row["kill"].SetText(army.kill);
    }
}

/// <summary>The title of one troop in a battle report: whose it is, and which side's.</summary>
public sealed class ViewFightReportSoldierTitleCell : UIViewDataBind
{
    public long troopid, uid;
    public bool enemy, isOpen;

    public void Show(long troop, FightReport.Army first, bool isEnemy, int number, bool isOpen, ViewFightReportSoldierAdapter list)
    {
        (troopid, uid, enemy) = (troop, first.uid, isEnemy);
        this["playerName"].SetText(ReportNames.Of(first.uid, first.name));
        this["name_a"].SetActive(!isEnemy);
        this["icon_a"].SetActive(!isEnemy);
        this["name_d"].SetActive(isEnemy);
        this["icon_d"].SetActive(isEnemy);
        this[isEnemy ? "name_d" : "name_a"].SetLocalized(isEnemy ? "txt_defense_m" : "txt_attack_m", number);
        SetOpen(isOpen);
        this["titleBtn"].OnClick(() => list.Toggle(this));
    }

    public void SetOpen(bool open)
    {
        isOpen = open;
        this["arrow_open"].SetActive(open);
        this["arrow_close"].SetActive(!open);
    }
}

/// <summary>One kind of unit of a troop: how many came, were left, wounded, lost, and how many it killed.</summary>
public sealed class ViewFightReportSoldierInfoCell : UIViewDataBind;
