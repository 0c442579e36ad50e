/*
 * Feeds the expandable list of the season's closing page from the static seasonInfoEndMsg, which
 * the network record fills in place. SeasonActivityInfo_End attaches the adapter and initializes
 * the list. Sections are main rows and their reward lines minor rows, while the last entry is a
 * plain message row. The row classes at the end look up their bound labels and nodes in
 * StartBegin, and the fill methods write into those.
 */
namespace Vorlund.Client.Activities;

/// <summary>
/// The rows of the closing page: a title row to each section, whose rows are its reward lines, and the last line as a message
/// row that does not open.
/// </summary>
public sealed class SeasonActivityInfo_EndAdapter : ListViewAdapter
{
    public const int Slots = 5;
    /// <summary>
    /// Returned by GetMainCellPrefabIndex, so these must match the order of the list's main row
    /// prefabs.
    /// </summary>
    private const int SectionRow = 0, MessageRow = 1;
    private const char Entries = ',', Fields = '#';

    public static SeasonActivityInfo_EndAdapter? instance;

    /// <summary>The page of the season's end that came last; it outlives the centre.</summary>
    public static SeasonInfoEnd_Msg seasonInfoEndMsg = new();

    public static SeasonActivityInfo_EndAdapter? Instance => instance.Live();

    /// <summary>
    /// Includes the closing line: three sections and the line give 4. Before any page has come it
    /// is 0, so there are no rows.
    /// </summary>
    public override int GetCount() => seasonInfoEndMsg.count;

    public override int GetChildCount(int mainIndex) => IsMessage(mainIndex) ? 0 : Section(mainIndex)?.count ?? 0;

    public override int GetMainCellPrefabIndex(int index) => IsMessage(index) ? MessageRow : SectionRow;

    public override int GetMinorCellPrefabIndex(int mainIndex, int minorIndex) => 0;

    public override bool IsCanExpandable(int mainIndex) => !IsMessage(mainIndex);

    public override void FillItemData(Node item, int cellindex)
    {
        if (Section(cellindex) is not { } section)
            return;
        // The message is drawn and left here, so it gets neither a numbered title nor a switch
        // action.
        if (IsMessage(cellindex))
        {
            item.GetComponentInChildren<SeasonActivityInfoEndMsgMapper>(includeInactive: true)?.msg
                .setText(AGameTools.GetStringContentFormat(section.desc));
            return;
        }

        if (item.GetComponentInChildren<SeasonActivityInfoEndTitleMapper>(includeInactive: true) is { } title)
        {
            // Title keys count from 1: row 0 takes "service_description1".
            title.title1.setText(AGameTools.GetStringContentFormat("service_description" + (cellindex + 1).ToString(CultureInfo.InvariantCulture)));
            title.title2.setText(AGameTools.GetStringContentFormat(section.desc));
        }

        var list = listviewProForSeasonEnd;
        // The action captures this row's cellindex, so a click switches the section the row was
        // filled for.
        list?.switchBtnAction.Add(() =>
        {
            ADebug.Log("SeasonEnd Click : {0}", cellindex);
            list.SwitchClick(cellindex);
        });
    }

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex)
    {
        if (item.GetComponentInChildren<SeasonActivityInfoEndRewardItemMapper>(includeInactive: true) is not { } row
            || Section(mainIndex)?.rewardCells.ElementAtOrDefault(cellIndex) is not { } line)
            return;
        row.targetDesc.setText(AGameTools.GetStringContentFormat(line.desc));
        // "1#20#5,1#21#3" becomes two entries of three fields each. Empty entries are dropped, so
        // an empty reward text gives none and hides all the slots.
        var rewards = line.reward.Split(Entries, StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(Fields)).ToList();
        for (var slot = 0; slot < row.slots.Count; slot++)
        {
            var fields = slot < rewards.Count ? rewards[slot] : null;
            // Only an entry of exactly three fields is looked up. Any other leaves shown null, and
            // its slot stays hidden in place; later rewards do not move up to fill the gap.
            var shown = fields is [_, var id, _] ? ADataAtlasManager.GetDataWithTypeById<Item>(id) : null;
            // Set for every slot, with or without a reward, so a slot shown by an earlier fill is
            // hidden again when this line has fewer rewards.
            row.slots.rewardIconBg[slot]?.Node.SetActive(shown is not null);
            if (shown is null)
                continue;
            AGameTools.SetImageSprite(row.slots.rewardIcon[slot], shown.iconId);
            if (CommonItemRewardCell.QualityOf(shown) is { } quality)
            {
                AGameTools.SetImageSprite(row.slots.rewardIconBg[slot], quality.bottom);
                AGameTools.SetImageSprite(row.slots.faceBg[slot]?.GetComponent<Image>(), quality.title);
            }

            // A non-null shown means the three-field pattern matched, so fields is not null and
            // index 2 exists.
            var count = fields![2];
            row.slots.rewardCount[slot]?.Text = count;
            AGameTools.SetFaceValue(shown, row.slots.faceValue[slot], row.slots.faceBg[slot]);
            if (row.slots.rewardIconBg[slot]?.GetComponent<Button>() is { } details)
            {
                // Locals of this pass of the loop, so each button opens the item and count of its
                // own slot.
                var itemId = shown.id;
                AGameTools.AddListener(details, () => AUIManager.ShowItemMoreInfoDialog(itemId, ActivityNumbers.Whole(count)));
            }
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <summary>
    /// With a count of 4, indices 0 to 2 are sections and 3 is the message. This relies on
    /// ReadFromNet adding the closing line last.
    /// </summary>
    private static bool IsMessage(int index) => index >= seasonInfoEndMsg.count - 1;

    /// <summary>
    /// Null for an index outside the page, which callers take as nothing to draw or no children.
    /// </summary>
    private static SeasonInfoEnd_Cell? Section(int index) => seasonInfoEndMsg.msgList.ElementAtOrDefault(index);
}

/// <summary>The title row of a section of the closing page, with its arrows.</summary>
public sealed class SeasonActivityInfoEndTitleMapper : ListViewCell
{
    public Label? title1, title2;
    public Node? open, close;

    protected override void StartBegin()
    {
        title1 = GetDataBind("text_completedReward1")?.Text;
        title2 = GetDataBind("text_completedReward2")?.Text;
        open = GetDataBind("arrow_open")?.Node;
        close = GetDataBind("arrow_close")?.Node;
    }
}

/// <summary>The last line of the closing page.</summary>
public sealed class SeasonActivityInfoEndMsgMapper : ListViewCell
{
    public Label? msg;

    protected override void StartBegin() => msg = GetDataBind("end_info")?.Text;
}

/// <summary>A reward line of the closing page: for whom, and up to five rewards.</summary>
public sealed class SeasonActivityInfoEndRewardItemMapper : ListViewCell
{
    public Label? targetDesc;
    public RewardSlots slots = null!;

    protected override void StartBegin()
    {
        targetDesc = GetDataBind("text_target")?.Text;
        // Takes as many slots as Slots says; FillMinorItemData loops over the count this yields.
        slots = RewardSlots.Take(this, SeasonActivityInfo_EndAdapter.Slots);
    }
}
