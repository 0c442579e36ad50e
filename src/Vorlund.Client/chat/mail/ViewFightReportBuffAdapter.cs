/*
 * Compares the bonuses of two sides of a battle in a folding list. FillItemData gathers the ids of
 * both sides by type, then creates a title for each type that has ids and a row for each id, all
 * under the same node. A tap on a title goes to Toggle, which opens and closes through
 * buffTitleList and buffInfoList, so a cell missing from them would not react.
 */
namespace Vorlund.Client.Chat;

/// <summary>
/// The bonuses of both sides of a battle, in groups by type, the two values side by side and an arrow on the stronger side.
/// Only one group is open at a time.
/// </summary>
public sealed class ViewFightReportBuffAdapter : Component
{
    /// <summary>
    /// Types run from 0 to 6; a bonus of another type gets no title and no row.
    /// </summary>
    private const int Types = 7, Unsorted = 0, NoArrows = 5;

    public static ViewFightReportBuffAdapter? instance;

    public Template? titlePrefab, rowPrefab;
    public Dictionary<string, int> idToType = [];
    public List<ViewFightReportBuffTitleCell> buffTitleList = [];
    public List<ViewFightReportBuffInfoCell> buffInfoList = [];

    public static string GetTypeName(int type) => AGameTools.GetStringContentFormat($"communiqu_BUFF_{type + 2}");

    /// <summary>Builds the groups anew from the player's own bonuses and the other side's.</summary>
    public void FillItemData(List<FightReport.Buff> own, List<FightReport.Buff> other, string peopleSide)
    {
        if (titlePrefab is null || rowPrefab is null)
            return;
        // The old cells are reached through these lists, so they are destroyed before the lists
        // are replaced.
        buffTitleList.ForEach(title => title.Node.Destroy());
        buffInfoList.ForEach(row => row.Node.Destroy());
        (buffTitleList, buffInfoList) = ([], []);
        // TryAdd keeps the first type met for an id, so a bonus that both sides have gets one row
        // with two values.
        foreach (var buff in own.Concat(other))
            idToType.TryAdd(buff.buffId, buff.type);
        for (var type = 0; type < Types; type++)
        {
            var ids = idToType.Where(entry => entry.Value == type).Select(entry => entry.Key).ToList();
            if (ids.Count == 0)
                continue;
            var title = titlePrefab.Instantiate(Node).Require<ViewFightReportBuffTitleCell>();
            title.Show(type, isOpen: type == 0, this);
            buffTitleList.Add(title);
            var rows = ids.Select(id => Row(id, type, own, other, peopleSide)).ToList();
            // Rows are created in the order of the ids, so the sorted order has to be put on their
            // nodes one by one. OrderBy is stable: rows with equal sort, such as the 0 of those
            // without a Buff row, keep their order.
            foreach (var row in type == Unsorted ? rows : [.. rows.OrderBy(row => row.sort)])
            {
                row.Node.BringToFront();
                row.Node.SetActive(type == 0);
            }
        }
    }

    /// <summary>Opens one type and closes the others, or closes it when it is open.</summary>
    public void Toggle(ViewFightReportBuffTitleCell tapped)
    {
        // Read before the loop, as SetOpen changes isOpen. With type 0 open, a tap on type 3
        // closes 0 and opens 3; a second tap on 3 leaves all closed.
        var opens = !tapped.isOpen;
        foreach (var title in buffTitleList)
            title.SetOpen(opens && title == tapped);
        foreach (var row in buffInfoList)
            row.Node.SetActive(opens && row.type == tapped.type);
    }

    protected override void OnCreate() => instance = this;

    private ViewFightReportBuffInfoCell Row(string id, int type, List<FightReport.Buff> own, List<FightReport.Buff> other, string side)
    {
        var row = rowPrefab!.Instantiate(Node).Require<ViewFightReportBuffInfoCell>();
        (row.buffId, row.type) = (id, type);
        var name = NameOf(id, type);
        // Values come in hundredths of a percent: 1250 becomes 12.5. A side without the bonus
        // keeps 0.
        if (own.Find(buff => buff.buffId == id) is { } mine)
            row.buffValue_a = mine.value / 100.0;
        if (other.Find(buff => buff.buffId == id) is { } theirs)
            row.buffValue_d = theirs.value / 100.0;
        row.buffName = name;
        if (type != Unsorted)
            row.sort = ADataAtlasManager.GetDataWithTypeById<Buff>(id.Split(':').Last())?.sort ?? 0;
        // Called once the name and both values are set, because it writes them to the labels.
        row.ArrowController(side, showsArrows: type != NoArrows);
        buffInfoList.Add(row);
        return row;
    }

    private static string NameOf(string id, int type)
    {
        // Only the part after the last ":" counts: "a:b" gives "b", and an id without ":" is used
        // whole. For type 0 it is a text id; for the others it is the id of a Buff row, or a text
        // id when there is no such row.
        var part = id.Split(':').Last();
        return type == 0
            ? AGameTools.GetStringContentFormat(part)
            : AGameTools.GetStringContentFormat(ADataAtlasManager.GetDataWithTypeById<Buff>(part)?.buffName ?? part);
    }
}

/// <summary>The title of a type of bonus.</summary>
public sealed class ViewFightReportBuffTitleCell : UIViewDataBind
{
    public int type;
    public bool isOpen;

    public void Show(int buffType, bool isOpen, ViewFightReportBuffAdapter list)
    {
        type = buffType;
        this["buffTypeName"].SetText(ViewFightReportBuffAdapter.GetTypeName(buffType));
        SetOpen(isOpen);
        // The title does not open itself: Toggle decides for all titles, which keeps at most one
        // open.
        this["titleBtn"].OnClick(() => list.Toggle(this));
    }

    public void SetOpen(bool open)
    {
        isOpen = open;
        this["arrow_open"].SetActive(open);
        this["arrow_close"].SetActive(!open);
    }
}

/// <summary>One bonus: its value on each side, and a green arrow on the side that it favours.</summary>
public sealed class ViewFightReportBuffInfoCell : UIViewDataBind
{
    public int type, sort;
    public string buffId = "", buffName = "";
    public double buffValue_a, buffValue_d;

    public void ArrowController(string peopleSide, bool showsArrows = true)
    {
        this["buffName"].SetText(buffName);
        // The invariant culture keeps the decimal point in any language, so 12.5 shows as "12.5%".
        this["buffNum_a"].SetText(buffValue_a.ToString(CultureInfo.InvariantCulture) + "%");
        this["buffNUm_d"].SetText(buffValue_d.ToString(CultureInfo.InvariantCulture) + "%");
        var difference = buffValue_a - buffValue_d;
        var isAttacker = peopleSide == "ATTACK";
        this["greenArrowL"].SetActive(showsArrows && difference > 0 && isAttacker);
        this["greenArrowR"].SetActive(showsArrows && difference < 0 && !isAttacker);
    }
}
