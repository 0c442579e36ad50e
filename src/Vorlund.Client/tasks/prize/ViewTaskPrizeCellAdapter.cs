namespace Vorlund.Client.Tasks;

/// <summary>
/// Turns the reward strings that a screen left in <see cref="rewards"/> into the entries of a reward preview, read in the form that
/// the open screen writes them, and remembers where each cell's icon lies so that the rewards can fly from there.
/// </summary>
public sealed class ViewTaskPrizeCellAdapter : ListViewAdapter
{
    private const string Resource = "resource", ItemKind = "item";

    public static readonly List<TaskRewardItem> rewardList = [];

    /// <summary>The places of the cells' icons, in the order in which they were filled; kept until <see cref="ClearData"/>.</summary>
    public static readonly List<Vector3> rewardPosition = [];

    public static List<string>? rewards { get; set; } = [];

    /// <summary>How the strings of the open screen are written.</summary>
    public static PrizeForm CurrentForm =>
        PrizeScreens.DailyTasks ? PrizeForm.General
        : PrizeScreens.TreasureBox ? PrizeForm.ItemCount
        : AUIManager.IsDialogOpen(PrizeScreens.RuinsView) && !AUIManager.IsDialogOpen(PrizeScreens.RuinsDetailsView) ? PrizeForm.Ruins
        : PrizeScreens.SevenDaysRush ? PrizeForm.RushItem
        : PrizeScreens.UnionGift ? PrizeForm.ItemCount
        : PrizeScreens.AllianceTask ? PrizeForm.AllianceTaskRow
        : PrizeScreens.Friends ? PrizeForm.ItemsOnly
        : PrizeScreens.SpecialCharge || PrizeScreens.CrossScoreRush ? PrizeForm.GeneralHashed
        : PrizeForm.General;

    public static void Rebuild()
    {
        rewardList.Clear();
        rewardList.AddRange(Read(CurrentForm, rewards ?? []));
    }

    /// <summary>The entries of reward strings written in one form. A string of an unknown kind or row gives none.</summary>
    public static IEnumerable<TaskRewardItem> Read(PrizeForm form, IReadOnlyList<string> strings)
    {
        if (form == PrizeForm.AllianceTaskRow)
        {
            var row = strings.Count > 0 ? ADataAtlasManager.GetDataWithTypeById<Alliancetaskreward>(strings[0]) : null;
            return Read(PrizeForm.ItemsOnly, row?.taskreward ?? []);
        }

        var separator = form is PrizeForm.RushItem or PrizeForm.GeneralHashed ? '#' : ':';
        return strings.Select(text => Entry(form, text.Split(separator))).OfType<TaskRewardItem>();
    }

    public static void ClearData()
    {
        rewardList.Clear();
        rewardPosition.Clear();
        if (rewards != null)
            rewards = [];
    }

    public override void Initialize() => Rebuild();

    public override int GetCount() => rewardList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewTaskPrizeCellMapper>().Show(rewardList[cellindex]);

    private static TaskRewardItem? Entry(PrizeForm form, string[] fields) => form switch
    {
        PrizeForm.ItemCount when fields.Length >= 2 => ItemEntry(fields[0], fields[1]),
        PrizeForm.RushItem when fields.Length >= 3 => ItemEntry(fields[1], fields[2]),
        PrizeForm.Ruins when fields.Length >= 3 => RuinsEntry(fields[0].ToLowerInvariant(), fields[1], fields[2]),
        PrizeForm.ItemsOnly when fields.Length >= 3 && fields[0] == ItemKind => ItemEntry(fields[1], fields[2]),
        PrizeForm.General or PrizeForm.GeneralHashed when fields.Length >= 3 => fields[0] switch
        {
            Resource => ResourceEntry(fields[1], fields[2]),
            ItemKind => ItemEntry(fields[1], fields[2]),
            _ => null,
        },
        _ => null,
    };

    private static TaskRewardItem? RuinsEntry(string kind, string id, string count) => kind switch
    {
        "equip" => ADataAtlasManager.GetDataWithTypeById<Equip>(id) is { } equip ? TaskRewardItem.Of(equip, Count(count)) : null,
        "material" or ItemKind => ItemEntry(id, count),
        "resourcestype" => ResourceEntry(id, count),
        _ => null,
    };

    private static TaskRewardItem? ItemEntry(string id, string count) =>
        ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } item ? TaskRewardItem.Of(item, Count(count)) : null;

    private static TaskRewardItem? ResourceEntry(string id, string count) =>
        ADataAtlasManager.GetDataWithTypeById<Resourcestype>(id) is { } resource ? TaskRewardItem.Of(resource, Count(count)) : null;

    private static int Count(string count) => int.Parse(count, CultureInfo.InvariantCulture);
}

/// <summary>The ways in which screens write the reward strings of a preview.</summary>
public enum PrizeForm
{
    /// <summary>Kind, id and count by ":", of the kinds "resource" and "item".</summary>
    General,

    /// <summary>The same by "#".</summary>
    GeneralHashed,

    /// <summary>Item id and count by ":".</summary>
    ItemCount,

    /// <summary>A field that is not read, item id and count by "#".</summary>
    RushItem,

    /// <summary>Kind, id and count by ":", the kind in any letter case: equip, material, item or resourcestype.</summary>
    Ruins,

    /// <summary>The general form, of which only items count.</summary>
    ItemsOnly,

    /// <summary>The first string is the id of an alliance task reward row, whose rewards count as <see cref="ItemsOnly"/>.</summary>
    AllianceTaskRow,
}
