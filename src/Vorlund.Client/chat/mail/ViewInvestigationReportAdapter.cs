/*
 * Builds the rows of a scout report's list view. Initialize splits each line of the report's
 * content at '|' and hands the fields to the subclass's Read, which adds rows through the shared
 * helpers or passes the line on to ReadCommon. The list view then asks for the row count, the
 * template of a row, and the filling of its cell, all from the finished list. Rows follow the
 * order of the lines, except that headers and the base value of a resource point go to the top and
 * the tip goes to the end.
 */
namespace Vorlund.Client.Chat;

/// <summary>One row of a scout report: the template that shows it, and the fields it shows; field 0 is the line's key.</summary>
public sealed record CellWrapper(int CellPrefabIndex, string[] cellSourceData);

/// <summary>
/// Turns the lines of a scout report into rows: section titles, the target's header, and a row to each finding. The kinds of
/// target differ only in which lines they read.
/// </summary>
public abstract class ViewInvestigationReportAdapter : ListViewAdapter
{
    /// <summary>
    /// GetCellPrefabIndex hands these numbers to the list view as template indexes, so changing one
    /// changes the cell that a row is drawn with.
    /// </summary>
    public const int SQUAD = 0, FORCE = 1, TITLE = 2, HEADER = 3, POINT = 4, RESOURCES = 5, UNIT = 6, DEFENDER = 7, MECH = 8;

    /// <summary>The tip that the radar saw too little, drawn with the title's template.</summary>
    public const int TIP = 999;

    /// <summary>
    /// Lines with these keys carry six fields per unit after the key. Only the two NP keys can
    /// yield MECH rows.
    /// </summary>
    public static readonly string[] GarrisonKeys =
        ["SPY_CITY_GARRISON_ARMY_NP", "SPY_CITY_GARRISON_ARMY_NR", "SPY_CITY_GARRISON_ARMY_NP_LEADER", "SPY_CITY_GARRISON_ARMY_NR_LEADER"];

    public List<CellWrapper> realInvestigationReportList = [];

    /// <summary>
    /// The adapters take the report from the open viewer, which must have set its spyReport before
    /// it shows the list. Without a live viewer a new report stands in, so the readers need no null
    /// check.
    /// </summary>
    protected static SpyReport Report => ViewInvestigationReportLogic.Instance.Live()?.spyReport ?? new SpyReport();

    public override void Initialize()
    {
        // A new list each time, so that a second run does not add to the rows of the first.
        realInvestigationReportList = [];
        Start(realInvestigationReportList);
        foreach (var line in Report.content)
            Read(line.Split('|'), realInvestigationReportList);
        // The tip's line may come anywhere in the content, so its row is taken out and added again
        // as the last. FindIndex gives -1 when there is none, which the pattern turns down; only
        // the first tip is moved.
        if (realInvestigationReportList.FindIndex(row => row.CellPrefabIndex == TIP) is >= 0 and var tip)
        {
            var row = realInvestigationReportList[tip];
            realInvestigationReportList.RemoveAt(tip);
            realInvestigationReportList.Add(row);
        }
    }

    public override int GetCount() => realInvestigationReportList.Count;

    /// <summary>
    /// TIP only marks the row for Initialize and is no template index, so it is turned into TITLE
    /// here.
    /// </summary>
    public override int GetCellPrefabIndex(int index) =>
        realInvestigationReportList[index].CellPrefabIndex is var template && template == TIP ? TITLE : template;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ListViewCell>().FillDataFromSouce(realInvestigationReportList[cellindex].cellSourceData);

    /// <summary>
    /// Runs before any line is read, for rows that come from the report itself.
    /// </summary>
    protected virtual void Start(List<CellWrapper> rows) { }

    /// <summary>
    /// Split returns at least one element even for an empty line, so fields[0] can be read without
    /// a check; further fields need one.
    /// </summary>
    protected abstract void Read(string[] fields, List<CellWrapper> rows);

    protected static void Title(string[] fields, List<CellWrapper> rows) => rows.Add(new CellWrapper(TITLE, fields));

    /// <summary>
    /// The position is capped at the row count, because Insert throws beyond the end of the list.
    /// </summary>
    protected static void Header(string[] fields, List<CellWrapper> rows, int at = 0) =>
        rows.Insert(Math.Min(at, rows.Count), new CellWrapper(HEADER, fields));

    protected static void Tip(string[] fields, List<CellWrapper> rows) => rows.Add(new CellWrapper(TIP, fields));

    /// <summary>Rows of the fields from the first after the key on, <paramref name="size"/> at a time, each led by the key.</summary>
    protected static void Groups(string[] fields, List<CellWrapper> rows, int size, Func<string[], int> templateOf)
    {
        // The bound drops an incomplete last group. With size 3 and 8 fields, groups start at 1
        // and 4; one at 7 would need field 9, so field 7 is left out.
        for (var j = 1; j + size - 1 < fields.Length; j += size)
        {
            string[] row = [fields[0], .. fields[j..(j + size)]];
            rows.Add(new CellWrapper(templateOf(row), row));
        }
    }

    /// <summary>Garrison defenders: a title to each, then a row to each of its units.</summary>
    protected static void Garrison(string[] fields, List<CellWrapper> rows, bool mechsShown)
    {
        // Each unit takes six fields, the first being its defender's name, and neighbours of one
        // name share a title. Key plus units of A, A and B (19 fields) gives title 1, two units,
        // title 2, one unit. The inner loop runs at least once per title, as its condition holds
        // on entry, so the outer loop always advances.
        var (i, defender) = (1, 0);
        while (i + 5 < fields.Length)
        {
            var name = fields[i];
            rows.Add(new CellWrapper(DEFENDER, [fields[0], $"{++defender}", name, fields[i + 1]]));
            while (i + 5 < fields.Length && fields[i] == name)
            {
                // The "or" joins the two keys inside the pattern, so the tests before it apply to
                // both.
                var isMech = mechsShown && fields[i + 4].StartsWith("mech_", StringComparison.Ordinal)
                    && fields[0] is "SPY_CITY_GARRISON_ARMY_NP" or "SPY_CITY_GARRISON_ARMY_NP_LEADER";
                rows.Add(new CellWrapper(isMech ? MECH : UNIT, [fields[0], .. fields[i..(i + 6)]]));
                i += 6;
            }
        }
    }

    /// <summary>The lines that every kind of target reads alike: the garrison and the radar's tip.</summary>
    protected static bool ReadCommon(string[] fields, List<CellWrapper> rows)
    {
        switch (fields[0])
        {
            case "SPY_LEVEL_INSUFFICIENT_TIP":
                Tip(fields, rows);
                return true;
            case "SPY_CITY_GARRISON_ARMY_R" or "SPY_CITY_GARRISON_ARMY_R_LEADER":
                Title(fields, rows);
                Groups(fields, rows, 4, _ => SQUAD);
                return true;
            // The keys sit in an array and are no constant pattern, hence the guard.
            case var key when GarrisonKeys.Contains(key):
                Title(fields, rows);
                Garrison(fields, rows, mechsShown: true);
                return true;
            default:
                return false;
        }
    }
}

/// <summary>A player's city: defence, resources, troops, installations and garrison.</summary>
public sealed class ViewInvestigationCityReportAdapter : ViewInvestigationReportAdapter
{
    protected override void Start(List<CellWrapper> rows) => rows.Add(new CellWrapper(TITLE, ["SPY_CITY_DEFENCE_FORM", Report.form]));

    protected override void Read(string[] fields, List<CellWrapper> rows)
    {
        switch (fields[0])
        {
            case "SPY_CITY_DEFENCE_VALUE":
                Title(fields, rows);
                // Inserted at the top, so the header stands above the form title that Start added,
                // while the title of this line keeps its place in the order.
                Header(fields, rows);
                break;
            case "SPY_CITY_RESOURCE":
                rows.Add(new CellWrapper(RESOURCES, fields));
                break;
            case "SPY_CITY_ARMY_R" or "SPY_CITY_TECHCENTER_LEVEL" or "SPY_CITY_DEFENCE_INSTALLATION_R":
                Title(fields, rows);
                break;
            // With the key alone the guard fails and the line goes to the default case, where
            // ReadCommon does not know it, so it gives no row.
            case "SPY_MECHA_ARMY_NP" or "SPY_MECHA_ARMY_NP_DETAILED" when fields.Length > 1:
                rows.Add(new CellWrapper(FORCE, fields));
                break;
            case "SPY_CITY_DEFENCE_INSTALLATION_NR" or "SPY_CITY_DEFENCE_INSTALLATION_NP":
                Title(fields, rows);
                Groups(fields, rows, 2, _ => FORCE);
                break;
            case "SPY_CITY_DEFENCE_BUILDING_P" when fields.Length > 1:
                Title(fields, rows);
                Groups(fields, rows, 2, _ => UNIT);
                break;
            case "SPY_CITY_ARMY_NR" or "SPY_CITY_ARMY_NP":
                Title(fields, rows);
                if (fields.Length >= 2)
                    Groups(fields, rows, 3, row => row[0] == "SPY_CITY_ARMY_NP" && row[2].StartsWith("mech_", StringComparison.Ordinal) ? MECH : FORCE);
                break;
            default:
                ReadCommon(fields, rows);
                break;
        }
    }
}

/// <summary>A fortress or camp: its header and garrison.</summary>
public sealed class ViewInvestigationFortressReportAdapter : ViewInvestigationReportAdapter
{
    protected override void Read(string[] fields, List<CellWrapper> rows)
    {
        // A line of nothing but its key gives no row for this kind of target, and that includes
        // the lines ReadCommon would read.
        if (fields.Length <= 1)
            return;
        if (fields[0] == "SPY_CITY_ARMY_R")
            Title(fields, rows);
        else if (fields[0] == "SPY_FORTRESS_BASE_LEVEL")
            Header(fields, rows);
        else
            ReadCommon(fields, rows);
    }
}

/// <summary>A city of the rebels: its squads of defenders.</summary>
public sealed class ViewInvestigationNPCCityReportAdapter : ViewInvestigationReportAdapter
{
    protected override void Read(string[] fields, List<CellWrapper> rows)
    {
        if (fields.Length <= 1)
            return;
        switch (fields[0])
        {
            case "SPY_CITY_ARMY_R" or "SPY_NPC_BASE_GENERAL_MONTER":
                Title(fields, rows);
                rows.Add(new CellWrapper(SQUAD, fields));
                break;
            case "SPY_NPC_BASE_MONTER":
                Title(fields, rows);
                Squads(fields, rows);
                break;
            case "SPY_NPC_BASE_LEVEL" or "SPY_UNIONBUILD_BASE_LEVEL":
                Header(fields, rows);
                break;
            default:
                ReadCommon(fields, rows);
                break;
        }
    }

    /// <summary>Entries of one squad number make one row.</summary>
    private static void Squads(string[] fields, List<CellWrapper> rows)
    {
        // Entries are four fields long and start with the squad number; only the inner loop moves
        // i. Entries of squads 1, 1 and 2 give a row of 9 fields, the key and two entries, then
        // one of 5. Only neighbouring entries are joined.
        for (var i = 1; i + 3 < fields.Length;)
        {
            var squad = fields[i];
            List<string> row = [fields[0]];
            for (; i + 3 < fields.Length && fields[i] == squad; i += 4)
                row.AddRange(fields[i..(i + 4)]);
            rows.Add(new CellWrapper(SQUAD, [.. row]));
        }
    }
}

/// <summary>A field or mine: what is gathered and left, and who guards it.</summary>
public sealed class ViewInvestigationResourcePointReportAdapter : ViewInvestigationReportAdapter
{
    protected override void Read(string[] fields, List<CellWrapper> rows)
    {
        switch (fields[0])
        {
            case "SPY_CITY_ARMY_R" when fields.Length > 1:
                Title(fields, rows);
                break;
            case "SPY_RESOURCE_BASE_VALUE":
                // Counts the header, if there is one, so that the next two rows follow it. Other
                // than crystal gives header 0, title 1, point 2; crystal, or a line without a
                // value, gives title 0 and point 1.
                var at = 0;
                if (fields.Length > 1 && fields[1] != "crystal")
                    Header(fields, rows, at++);
                rows.Insert(Math.Min(at, rows.Count), new CellWrapper(TITLE, fields));
                rows.Insert(Math.Min(at + 1, rows.Count), new CellWrapper(POINT, fields));
                break;
            case "SPY_UNIONBUILD_BASE_LEVEL":
                Header(fields, rows);
                break;
            case "SPY_CITY_ARMY_NR" or "SPY_CITY_ARMY_NP":
                Title(fields, rows);
                Groups(fields, rows, 3, _ => FORCE);
                break;
            default:
                ReadCommon(fields, rows);
                break;
        }
    }
}
