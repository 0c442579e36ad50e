using static Vorlund.Client.Net.AGameConst;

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
        AGameTools.SetImageSprite(cell.icon ?? cell.GetDataBind("icon_emoji")?.Image, row.foldername, row.uID);
    }

    public virtual bool fliterEmoji(Emojilist row) => row.type == PickedEmoji;

    public virtual int sortEmoji(Emojilist first, Emojilist second) => SortKey(first).CompareTo(SortKey(second));
}

/// <summary>The special emoji, each sent as a line of its own, in the order of their numbers.</summary>
public sealed class ViewEmojiSPListAdapter : ViewEmojiListAdapter
{
    private const int SpecialEmoji = 3;

    public override bool fliterEmoji(Emojilist row) => row.type == SpecialEmoji;

    public override int sortEmoji(Emojilist first, Emojilist second) => first.nId.CompareTo(second.nId);
}

/// <summary>
/// One emoji of the picker. A tap on a plain one makes it the one that the next command adds to the input; a tap on a special
/// one sends it at once, at most once in 30 seconds in all the chats.
/// </summary>
public sealed class ViewEmojiCellMapper : ListViewCell
{
    public const int CooldownSeconds = 30;

    /// <summary>The plain emoji tapped last.</summary>
    public static ViewEmojiCellMapper? selectId;

    /// <summary>When the last special emoji was sent, in whole seconds since 1970.</summary>
    public static long lastSendSec;

    public string id = "";

    public Image? icon { get; private set; }

    /// <summary>Sends the special emoji as a line, unless one was sent less than 30 seconds ago, which a tip counts down.</summary>
    public void sendEmojiSP()
    {
        var now = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        if (now - lastSendSec <= CooldownSeconds - 1)
        {
            ACommonDialogUtils.Instance.ShowTip(AGameTools.GetStringContentFormat("expression_Cdtips", lastSendSec - now + CooldownSeconds));
            return;
        }
        lastSendSec = now;
        if (AChatManager.currentGroupId != 0 && AChatManager.channel == ChatChannelType.GROUP
            && AChatManager.chatGroup.groupsInfo.TryGetValue(AChatManager.currentGroupId, out var group))
            group.draft = "";
        ViewChatLogic.SendLine((byte)AChatManager.channel, AChatManager.type, MSG_HEAD_NORMAL + id, AChatManager.currentGroupId, null);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "icon_emoji":
                icon = element.Image;
                break;
            case "btn_emojiSPCell":
                element.Button.OnClick.RemoveAll();
                element.OnClick(sendEmojiSP);
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_emojiCell")
            actionInModuleBegin = () => selectId = this;
    }
}
