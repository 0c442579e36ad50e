/*
 * Builds the flat list behind the science screen and fills its cells. Entries turns the level rows
 * into titles and science ids, Init stores the result and groups the ids by stage, and FillCell
 * draws a title or a science according to GetCellType. Filled science cells gather in uiCellList,
 * which RefreshUI and GetLocaltionIndex walk. The field localtionIndex ties a science to its
 * title, so a title has to be filled before the sciences under it.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The entries of the science list: the title of each stage, followed by the sciences of that stage.</summary>
public sealed class ViewUnionDonationAdapter : SimpleListViewAdapter
{
    public const int TitleType = 0, ScienceType = 1;
    /// <summary>
    /// A title is stored as this mark and its stage index, "-10" to "-14", in the same list as the
    /// science ids. No science id may start with "-1", or it would be taken for a title.
    /// </summary>
    private const string TitleMark = "-1";

    public static readonly string[] stageNames =
    [
        "Basic_AllianceTech_Name", "Middle_AllianceTech_Name", "Advanced_AllianceTech_Name", "Super_AllianceTech_Name",
        "Final_AllianceTech_Name",
    ];

    public static readonly string[] stageIcons =
        ["allianceSkill_181", "allianceSkill_186", "allianceSkill_194", "allianceSkill_210", "allianceSkill_232"];

    public readonly List<string>[] technologyIndexes = [[], [], [], [], []];
    public readonly List<string> cellIndex2techID = [];
    public readonly List<ViewUnionDonationCell> uiCellList = [];
    /// <summary>
    /// Index of the title filled last; FillCell copies it into each science cell that follows.
    /// </summary>
    public int localtionIndex = -1;

    /// <summary>Each science once under every stage that its levels name, in the order of its first level there.</summary>
    public static List<string> Entries(IEnumerable<Alliancetechlevel> levels, Func<string, bool> held)
    {
        // Rows of stage 1 for A, stage 1 for A again, stage 2 for A and stage 1 for B give "-10",
        // A, B, "-11", A, "-12", "-13", "-14", if both are held.
        List<string>[] stages = [[], [], [], [], []];
        foreach (var row in levels)
        {
            // Stages count from 1 and the array from 0. Rows of other stages are left out, and
            // Contains drops the further levels of a science already listed in that stage.
            if (row.stage is >= 1 and <= 5 && !stages[row.stage - 1].Contains(row.techid))
                stages[row.stage - 1].Add(row.techid);
        }
        List<string> entries = [];
        foreach (var (index, stage) in stages.Index())
        {
            // The title is added even when no held science follows, so all five stages appear.
            entries.Add($"{TitleMark}{index}");
            entries.AddRange(stage.Where(held));
        }
        return entries;
    }

    public override void Init()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionScience, ViewUnionDonationCell.UpdateEverySecond);
        cellIndex2techID.Clear();
        cellIndex2techID.AddRange(Entries(ADataAtlasManager.GetRows<Alliancetechlevel>(),
            id => UnionUtility.ContainsID(UnionInfo.UserUnion.scienceList, id, out _)));
        // Emptied first, since a second Init would otherwise append the same ids again.
        foreach (var stage in technologyIndexes)
            stage.Clear();
        // Entries puts a title first, so this is set from a title before any science is added.
        var current = 0;
        foreach (var entry in cellIndex2techID)
        {
            if (entry.StartsWith(TitleMark, StringComparison.Ordinal))
                current = int.Parse(entry[TitleMark.Length..], CultureInfo.InvariantCulture);
            else
                technologyIndexes[current].Add(entry);
        }
    }

    public override int GetCellCount() => cellIndex2techID.Count;

    public override int GetCellType(int cellIndex) =>
        cellIndex2techID[cellIndex].StartsWith(TitleMark, StringComparison.Ordinal) ? TitleType : ScienceType;

    public override void FillCell(Node cell, int cellIndex)
    {
        // Must stay ahead of GetCellType, which would throw on an index past the end.
        if (cellIndex >= cellIndex2techID.Count)
            return;
        var entry = cellIndex2techID[cellIndex];
        if (GetCellType(cellIndex) == TitleType)
        {
            localtionIndex = cellIndex;
            var stage = int.Parse(entry[TitleMark.Length..], CultureInfo.InvariantCulture);
            cell.Require<ViewUnionDonationTitleCell>().FillData($"{stageNames[stage]}+{stageIcons[stage]}");
            return;
        }
        var scienceCell = cell.Require<ViewUnionDonationCell>();
        scienceCell.localtionIndex = localtionIndex;
        if (UnionInfo.UserUnion.scienceList.Find(science => science.id == entry) is not { } held)
            return;
        scienceCell.FillData(held, cellIndex, Node);
        // A cell can be filled many times; the check keeps it in the list once, so RefreshUI does
        // not redraw it twice.
        if (!uiCellList.Contains(scienceCell))
            uiCellList.Add(scienceCell);
    }

    public void RefreshUI()
    {
        foreach (var cell in uiCellList.Where(cell => cell.Exists()))
            cell.RefreshUI();
    }

    /// <summary>The title above the first unfinished science that counts toward the alliance's level, or the top.</summary>
    public int GetLocaltionIndex()
    {
        ViewUnionDonationCell? first = null;
        foreach (var cell in uiCellList.Where(cell => cell.Exists() && cell.science is { aboutunion: true } && !cell.reachMax))
        {
            // The smallest title index wins, and on a tie the cell found earlier stays.
            if (first is not null && cell.localtionIndex >= first.localtionIndex)
                continue;
            first = cell;
            ADebug.Log($"uiCellList[i].science.id  :  {cell.science!.id}");
        }
        if (first is null)
            return 0;
        // The request is used up here, so it opens a science once. It stays set while no cell
        // qualifies, because the return above comes first.
        if (ViewMyUnionLogic.needOpenUnionUpLV)
        {
            ViewMyUnionLogic.needOpenUnionUpLV = false;
            first.DoClick();
        }
        return first.localtionIndex;
    }
}

/// <summary>The title of a stage, which folds its sciences away.</summary>
public sealed class ViewUnionDonationTitleCell : ListViewCell
{
    public Label title = null!;
    public Image icon = null!;
    public Node open = null!, close = null!;

    /// <summary>Takes a text id and an icon id, joined by "+".</summary>
    public void FillData(string nameAndIcon)
    {
        // Expects exactly one "+", as in "Basic_AllianceTech_Name+allianceSkill_181"; any other
        // shape is taken whole as the name, without an icon.
        var (name, iconId) = nameAndIcon.Split('+') is [var first, var second] ? (first, second) : (nameAndIcon, "");
        title = this["alliancesciencelv_text"].Text;
        icon = this["class_icon"].Image;
        (open, close) = (this["arrow_open"].Node, this["arrow_close"].Node);
        SoldierHelper.SetI18NName(title, name);
        SoldierHelper.SetIcon(icon, iconId);
    }

    public override void TryCollapse()
    {
        // Each arrow is flipped by its own state, so they stay opposite only if they start that
        // way.
        open.SetActive(!open.Active);
        close.SetActive(!close.Active);
    }
}
