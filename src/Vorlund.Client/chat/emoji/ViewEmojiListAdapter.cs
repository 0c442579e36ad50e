namespace Vorlund.Client.Chat;

/// <summary>The emoji that a player can pick into a line, in the order of their pictures' numbers.</summary>
public class ViewEmojiListAdapter : ListViewAdapter
{
    private const int PickedEmoji = 1;

    public readonly List<Emojilist> emojiList = [];

    /// <summary>The number after the first "_" of a picture's name, or 0 when there is none.</summary>
    public static int SortKey(Emojilist row) =>
        row.uID.Split('_', 2) is [_, var number] && int.TryParse(number, CultureInfo.InvariantCulture, out var key) ? key : 0;

    public override void Initialize()
    {
        emojiList.Clear();
        emojiList.AddRange(ADataAtlasManager.GetRows<Emojilist>().Where(fliterEmoji));
        emojiList.Sort(sortEmoji);
    }

    public override int GetCount() => emojiList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var row = emojiList[cellindex];
        var cell = item.Require<ViewEmojiCellMapper>();
        cell.cellIndex = cellindex;
        cell.id = row.id;
        AGameTools.SetImageSprite(cell.GetDataBind("emoji_icon")?.Image, row.foldername, row.uID);
    }

    public virtual bool fliterEmoji(Emojilist row) => row.type == PickedEmoji;

    public virtual int sortEmoji(Emojilist first, Emojilist second) => SortKey(first).CompareTo(SortKey(second));
}

/// <summary>One emoji of the picker; a tap makes it the one that the next command adds.</summary>
public sealed class ViewEmojiCellMapper : ListViewCell
{
    /// <summary>The emoji tapped last.</summary>
    public static ViewEmojiCellMapper? selected;

    public string id = "";

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin = () => selected = this;
}
