namespace Vorlund.Client.Chat;

/// <summary>The cell of one chat line: the speaker's head, name and marks, and the bubble or voice button.</summary>
public class ViewChatNormalMapper : ListViewCell
{
    public ChatInfo.Chat? chatInfo;

    /// <summary>The line's text; of a voice line, the clip's name.</summary>
    public string label = "";

    public Image? vipImage { get; private set; }

    public DataBind? iconBtn { get; private set; }

    public Image? icon { get; protected set; }

    public Label? alliance { get; private set; }

    public Label? player_name { get; private set; }

    public Label? vipLv { get; private set; }

    public Node? chatBg { get; protected set; }

    public Image? icon_mod { get; private set; }

    public Image? icon_tmod { get; private set; }

    public Label? time { get; protected set; }

    public Node? play { get; protected set; }

    public Node? stop { get; protected set; }

    public Node? unread { get; protected set; }

    /// <summary>The key of the head button, which opens the speaker's profile.</summary>
    protected virtual string HeadKey => "they_icon_btn";

    /// <summary>Whether a tap on the bubble opens the line's menu.</summary>
    public void SetBubbleTappable(bool isTappable)
    {
        if (chatBg?.GetComponent<Button>() is { } bubble)
            bubble.Interactable = isTappable;
    }

    /// <summary>Gives the bubble the colour of a kind of line, or leaves the plain one for null.</summary>
    public void SetBubbleLook(string? colour)
    {
        if (colour is not null && chatBg?.GetComponent<Shape>() is { } bubble)
            bubble.Fill = Theme.Color(colour);
    }

    /// <summary>Binds the head button: a tap on it shows the speaker's profile.</summary>
    public void initHeadIcon(string key)
    {
        if (GetDataBind(key) is not { } button)
            return;
        iconBtn = button;
        vipImage = button.Node.GetComponentInChildren<Image>(includeInactive: true);
        button.OnClick(() =>
        {
            if (chatInfo is null)
                return;
            ANetModulesDataAtlas.selectedTavID = chatInfo.speakerId;
            if (TeamChatLogic.instance.Live() is { } team)
                team.ShowPlayer();
            else
                AGameTools.RequestUserInfo();
            ViewEmojiLogic.CloseUIEvent();
        });
    }

    protected override void StartBegin() => initHeadIcon(HeadKey);

    /// <summary>A tapped bubble remembers its line for the line's menu, which its own row then opens.</summary>
    protected void WatchBubble(DataBind element)
    {
        chatBg = element.Node;
        actionInModuleBegin = () =>
        {
            ViewChatLogic.clickChatInfo = chatInfo;
            ViewChatLogic.clickPosition = element.Node.Position;
        };
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "they_allianceName":
                alliance = element.Text;
                break;
            case "they_name":
                player_name = element.Text;
                break;
            case "they_vip":
                vipLv = element.Text;
                break;
            case "they_icon_mod":
                icon_mod = element.Image;
                break;
            case "they_icon_tmod":
                icon_tmod = element.Image;
                break;
        }
    }
}

/// <summary>A text line of the player's own.</summary>
public class ViewChatNormalMeMapper : ViewChatNormalMapper
{
    protected override string HeadKey => "me_icon_btn";

    protected override void Bind(DataBind element)
    {
        base.Bind(element);
        if (element.key == "my_icon")
            icon = element.Image;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "my_chatBg")
            WatchBubble(element);
    }
}

/// <summary>A text line of somebody else's, whose bubble opens the line's menu.</summary>
public class ViewChatNormalTheyMapper : ViewChatNormalMapper
{
    protected override void Bind(DataBind element)
    {
        base.Bind(element);
        if (element.key == "they_icon")
            icon = element.Image;
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "they_chatBg")
            WatchBubble(element);
    }
}
