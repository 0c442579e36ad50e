using System.Text.RegularExpressions;
using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// The emoji picker under a chat's input. While it is open it pushes the chat up by its own height and shortens the chat's
/// line lists by as much, so that their newest lines stay in sight.
/// </summary>
public sealed partial class ViewEmojiLogic : UIViewDataBind
{
    public const string DialogName = "chat_emojiView2";

    private const string TemplatePath = "default/Game/Prefabs/UIView/chat_emojiView2";
    private static readonly string[] ListKeys = ["worldChat_list", "allianceChat_list", "groupChat_list"];

    /// <summary>The parts above the lists, which stay where they are on the screen while the chat is raised.</summary>
    private static readonly string[] FixedKeys = ["ui_head", "ui_tabs"];

    /// <summary>The picture at the foot of the chat's lines, hidden while the picker is open: raised with the chat, it lies among
    /// the lines.</summary>
    private const string FootPicture = "chat_skyline";

    public static ViewEmojiLogic? instance;

    public Toggle? emojiToggle;
    public UIViewDataBind? fromView;

    private readonly List<ChatListView> _viewList = [];
    private float height;

    /// <summary>How far the content of a chat laid out in a column is lowered within it, while the chat is raised.</summary>
    private float lowered;

    /// <summary>Opens the picker for a chat, or closes it when it is open.</summary>
    public static void ClickUIEvent(UIViewDataBind view)
    {
        if (AUIManager.IsDialogOpen(DialogName))
        {
            instance.Live()?.fromView = view;
            AUIManager.CloseDialog(DialogName);
            return;
        }
        var dialog = AUIManager.OpenDialog(TemplatePath);
        if (dialog.Node.GetComponent<ViewEmojiLogic>() is not { } picker)
            return;
        picker.fromView = view;
        picker.height = picker.GetDataBind("chat_bg")?.Node.Height ?? 0;
        picker.adjustFromUIPos(picker.height);
    }

    public static void CloseUIEvent()
    {
        if (instance.Live() is not null)
            AUIManager.CloseDialog(DialogName);
    }

    /// <summary>Adds the chosen emoji to the input of the chat that is being written in.</summary>
    public static void AddEmojiToChat()
    {
        if (Input() is { } field && ViewEmojiCellMapper.selectId.Live() is { } emoji)
            Edit(field, field.Text + emoji.id);
    }

    public static void DelEmoji()
    {
        if (Input() is { } field)
            Edit(field, DelEmojiFromString(field.Text));
    }

    /// <summary>The text without its last emoji, when it ends with one, or else without its last character.</summary>
    public static string DelEmojiFromString(string text)
    {
        if (text.Length == 0)
            return text;
        var known = RichTextManager.Instance.SpriteDict;
        var last = Token().Matches(text).LastOrDefault(token => known.ContainsKey(token.Value));
        return last is not null && last.Index + last.Length == text.Length ? text[..last.Index] : text[..^1];
    }

    public void adjustFromUIPos(float offset)
    {
        if (fromView.Live() is not { } view)
            return;
        view.Node.AnchoredPosition += new Vector2(0, offset);
        view.GetDataBind(FootPicture)?.SetActive(offset <= 0);
        if (view.Node.GetComponent<ColumnLayout>() is { } column)
        {
            LowerContent(column, offset);
            return;
        }
        foreach (var key in FixedKeys)
        {
            if (view.GetDataBind(key) is { } fixedPart)
                fixedPart.Node.AnchoredPosition -= new Vector2(0, offset);
        }
        foreach (var key in ListKeys)
        {
            if (view.GetDataBind(key) is not null)
                adjustFromUISrcollRect(key, -offset);
        }
    }

    public void adjustFromUISrcollRect(string key, float offset)
    {
        if (fromView.Live()?.GetDataBind(key)?.Node.Find("Grid")?.GetComponent<ChatListView>() is { } list)
            adjustFromUISrcollRect(list, offset);
    }

    public void adjustFromUISrcollRect(ChatListView list, float offset)
    {
        if (offset > 0)
            backListView(list);
        else
            moveChatList(list);
    }

    public void moveChatList(ChatListView list)
    {
        if (lowered != 0 || _viewList.Contains(list) || list.Live() is not { Node.ActiveInHierarchy: true })
            return;
        Resize(list, -height);
        _viewList.Add(list);
    }

    public void backListView(ChatListView list)
    {
        if (!_viewList.Remove(list) || list.Live() is null)
            return;
        Resize(list, height);
    }

    protected override void StartBegin()
    {
        instance = this;
        emojiToggle = GetDataBind("btn_emoji")?.Toggle;
        EventDispatcher.AddEventListener<ChatListView>(VX3EventName.ShowChatList, moveChatList);
        WhenDestroyed(Closed);
    }

    protected override void StartEnd()
    {
        emojiToggle?.IsOn = true;
        GetDataBind("btn_redPacket")?.SetActive(
            channel is not (ChatChannelType.GROUP or ChatChannelType.CROSS_GROUP) && GameSwitch.IsBtnOpen("redPacket"));
        GetDataBind("emoji_list")?.Inside<ListView>().Show<ViewEmojiListAdapter>();
        if (GetDataBind("btn_emojiSP")?.Toggle is { } special && emojiToggle is { } plain)
        {
            plain.WhenSwitchedOn(() => ShowSpecial(false));
            special.WhenSwitchedOn(() => ShowSpecial(true));
        }
    }

    /// <summary>Shows the special emoji, which are sent as they are tapped, or the plain ones, which are typed.</summary>
    private void ShowSpecial(bool isSpecial)
    {
        emojiToggle?.SetWithoutNotify(!isSpecial);
        GetDataBind("btn_emojiSP")?.Toggle.SetWithoutNotify(isSpecial);
        GetDataBind("emoji_list")?.SetActive(!isSpecial);
        GetDataBind("btn_delete")?.SetActive(!isSpecial);
        if (GetDataBind("emojiSP_list") is not { } list)
            return;
        list.SetActive(isSpecial);
        if (isSpecial)
            list.Inside<ListView>().Show<ViewEmojiSPListAdapter>();
    }

    private static TextField? Input()
    {
        if (currentGroupId != 0)
            return ViewGroupChatLogic.instance.Live()?.input_chat;
        if (channel == ChatChannelType.CROSS_GROUP)
            return TeamChatLogic.OpenInput;
        return ViewChatLogic.instance.Live()?.input_chat;
    }

    private static void Edit(TextField field, string text)
    {
        field.SetWithoutNotify(text);
        field.OnEndEdit.Invoke(text);
    }

    /// <summary>
    /// Lowers what a chat laid out in a column holds by the amount that the chat is raised, through the column's top padding:
    /// the head and the tabs then stay where they were on the screen and the lines give up the room at their top, however
    /// often the chat is laid out again meanwhile, as a line sent or a text typed has it. Positions set on the parts
    /// themselves would last only until then, and a head so put back by a layout was then raised off the screen as the
    /// picker closed. The lines keep their newest in sight as their window shrinks.
    /// </summary>
    private void LowerContent(ColumnLayout column, float offset)
    {
        lowered += offset;
        column.Padding = column.Padding with { Top = column.Padding.Top + offset };
    }

    /// <summary>
    /// Changes a list's window by an amount at its top, so that it keeps its place on the screen while the chat is raised, and
    /// lays the list out again.
    /// </summary>
    private static void Resize(ChatListView list, float change)
    {
        var viewport = list.Viewport;
        var wasAtEnd = list.IsListViewOnBottom();
        viewport.Height += change;
        viewport.AnchoredPosition += new Vector2(0, change / 2);
        list.AfterUpdateNoneMessages();
        if (wasAtEnd)
            list.goEnd();
    }

    private void Closed()
    {
        EventDispatcher.RemoveEventListener<ChatListView>(VX3EventName.ShowChatList, moveChatList);
        if (fromView.Live() is not null)
        {
            foreach (var list in _viewList.ToList())
                backListView(list);
            adjustFromUIPos(-height);
        }
        fromView = null;
        if (instance == this)
            instance = null;
    }

    [GeneratedRegex(@"\/\w+\/")]
    private static partial Regex Token();
}
