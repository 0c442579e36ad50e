namespace Vorlund.Client.Chat;

/// <summary>
/// The rows of the army summary: for each side a header and the column titles, its soldiers, and its fortifications under a
/// title of their own. The reader's own side comes first.
/// </summary>
public sealed class ViewFightReportInfoAdapter : ListViewAdapter
{
    public const int DORA = 0, TITLE = 1, SOLDIER = 2, BUILDTITLE = 13, BUILDING = 14;

    /// <summary>The row kinds in the order of the list's templates.</summary>
    private static readonly int[] Templates = [DORA, TITLE, SOLDIER, BUILDTITLE, BUILDING];

    public FightReport reportInfo = new();
    public List<int> cellsIndex = [];

    /// <summary>What each row shows: a side's header, or a line of the summary.</summary>
    private readonly List<(bool IsOwnSide, string[] Line)> rows = [];

    public override void Initialize()
    {
        reportInfo = ViewFightReportInfoLogic.reportInfo;
        cellsIndex.Clear();
        rows.Clear();
        AddSide(reportInfo.armyInfo1 ?? [], isOwnSide: true);
        AddSide(reportInfo.armyInfo2 ?? [], isOwnSide: false);
    }

    public override int GetCount() => cellsIndex.Count;

    public override int GetCellPrefabIndex(int index) => Array.IndexOf(Templates, cellsIndex[index]);

    public override void FillItemData(Node item, int cellindex)
    {
        var (isOwnSide, line) = rows[cellindex];
        switch (cellsIndex[cellindex])
        {
            case DORA:
                ShowSide(item.Require<ViewFightReportDorACellMapper>(), isOwnSide);
                break;
            case SOLDIER or BUILDING when ADataAtlasManager.GetDataWithTypeById<Army>(line[0]) is { } army:
                ShowUnit(item.Require<ViewSoldierProductCellInfoMapper>(), army, line, cellsIndex[cellindex] == BUILDING);
                break;
        }
    }

    private void AddSide(List<string> lines, bool isOwnSide)
    {
        if (lines.Count == 0)
            return;
        Add(DORA, isOwnSide, []);
        Add(TITLE, isOwnSide, []);
        var units = lines.Select(line => line.Split('|'))
            .Select(line => (Line: line, Row: ADataAtlasManager.GetDataWithTypeById<Army>(line[0])))
            .Where(unit => unit.Row is not null).ToList();
        foreach (var (line, _) in units.Where(unit => !unit.Row!.IsFortification()))
            Add(SOLDIER, isOwnSide, line);
        var fortifications = units.Where(unit => unit.Row!.IsFortification()).ToList();
        if (fortifications.Count > 0)
            Add(BUILDTITLE, isOwnSide, []);
        foreach (var (line, _) in fortifications)
            Add(BUILDING, isOwnSide, line);
    }

    private void Add(int kind, bool isOwnSide, string[] line)
    {
        cellsIndex.Add(kind);
        rows.Add((isOwnSide, line));
    }

    /// <summary>The reader's side is blue, the other red; which of attack and defence each was follows from the reader's side.</summary>
    private void ShowSide(ViewFightReportDorACellMapper cell, bool isOwnSide)
    {
        var isAttacker = reportInfo.peopleSide == "ATTACK";
        var showsAttack = isOwnSide == isAttacker;
        cell.panelAttack.SetActive(showsAttack);
        cell.panelDefense.SetActive(!showsAttack);
        var (text, sprite) = showsAttack ? (cell.attackText, cell.attackSprite) : (cell.defenseText, cell.defenseSprite);
        text.Color = Theme.Color(isOwnSide ? "accent" : "bad");
        AGameTools.SetImageSprite(sprite, (isOwnSide, showsAttack) switch
        {
            (true, true) => "meAttack",
            (true, false) => "meDefense",
            (false, true) => "enemyAttack",
            _ => "enemyDefense",
        });
    }

    private static void ShowUnit(ViewSoldierProductCellInfoMapper cell, Army army, string[] line, bool isFortification)
    {
        cell.ShowUnit(army);
        cell.soldierLv?.SetActive(!isFortification);
        string Field(int index) => line.ElementAtOrDefault(index) ?? "0";
        if (isFortification)
        {
            cell["live_nmb"].SetText(Field(3));
            cell["lose_nmb"].SetText((ReportNames.Number(Field(2)) - ReportNames.Number(Field(3))).ToString(CultureInfo.InvariantCulture));
            cell["damage_nmb"].SetText(Field(3));
        }
        else
        {
            cell["live_nmb"].SetText(Field(1));
            cell["lose_nmb"].SetText(Field(2));
            cell["damage_nmb"].SetText(Field(3));
        }
        cell["kill_nmb"].SetText(Field(4));
    }
}

/// <summary>
/// The header of one side of a battle: its attack or its defence panel, with a picture and a coloured name. The template names
/// the parts: "panel_attack", "panel_defense", "attackPic", "defensePic", "text_attack" and "text_defense".
/// </summary>
public sealed class ViewFightReportDorACellMapper : ListViewCell
{
    public Node panelAttack = null!, panelDefense = null!;
    public Label attackText = null!, defenseText = null!;
    public Image attackSprite = null!, defenseSprite = null!;
}
