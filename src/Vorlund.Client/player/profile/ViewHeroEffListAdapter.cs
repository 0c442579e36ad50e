namespace Vorlund.Client.Player;

/// <summary>A commander's attribute lines in order of their ids, with a group for each run of one kind.</summary>
public sealed class ViewHeroEffListAdapter : ListViewAdapter
{
    /// <summary>The group keys, and the lines of each group.</summary>
    public readonly List<string> titlesName = [];
    public readonly List<List<Detail>> diffDetails = [];
    public List<Detail> allDetails = [];

    /// <summary>The last group filled; -1 before the first.</summary>
    public int titleIndex = -1;

    public override void Initialize()
    {
        titlesName.Clear();
        diffDetails.Clear();
        titleIndex = -1;
        allDetails = ViewInvitationUserInfoLogic.IsSelected
            ? UnionInfo.selectedUnionPlayerInfo.Details
            : ViewInvitationUserInfoLogic.Instance?.allDetails ?? [];
        foreach (var (type, lines) in Group(allDetails))
        {
            titlesName.Add(type);
            diffDetails.Add(lines);
            titleIndex++;
        }
    }

    /// <summary>The lines by id; each run of one type is a group, so a type that comes back opens a second group.</summary>
    public static List<(string Type, List<Detail> Lines)> Group(IEnumerable<Detail> lines)
    {
        var groups = new List<(string Type, List<Detail> Lines)>();
        foreach (var line in lines.OrderBy(line => long.TryParse(line.id, CultureInfo.InvariantCulture, out var id) ? id : 0))
        {
            if (groups.Count == 0 || groups[^1].Type != line.type)
                groups.Add((line.type, []));
            groups[^1].Lines.Add(line);
        }

        return groups;
    }

    public override int GetCount() => titlesName.Count;

    public override int GetChildCount(int mainIndex) => diffDetails[mainIndex].Count;

    public override void FillItemData(Node item, int cellindex)
    {
        if (item.GetComponentInChildren<ViewForceDetailSoldierMapper>() is not { } header)
            return;
        var type = titlesName[cellindex];
        AGameTools.SetImageSprite(header.soldierIcon, type);
        header.soldierName.Text = AGameTools.GetStringContentFormat(type);
        header.soldierCount.Text = "";
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        var line = diffDetails[mainIndex][cellIndex];
        var cell = item.GetComponentInChildren<ViewHeroEffListEffMapper>() ?? item.Require<ViewHeroEffListEffMapper>();
        cell["project_name"].SetText(AGameTools.GetStringContentFormat(line.name));
        cell["project_num"].SetText(Value(line));
    }

    /// <summary>A fraction as a signed percentage with one decimal; a number rounded, halves to the even one.</summary>
    public static string Value(Detail line)
    {
        if (!double.TryParse(line.num, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return line.num;
        return line.intOrFloat != 0
            ? AGameTools.FloatToPercentString((float)value, 1, needPlus: true, needReduce: true)
            : Math.Round(value, MidpointRounding.ToEven).ToString("N0", CultureInfo.InvariantCulture);
    }
}
