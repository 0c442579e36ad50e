using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The chat of the player's battlefield team: the world chat's way of writing, recording and playing voice, over the team's
/// lines. What is typed and not sent, and the lines that came while it was closed, outlive the window.
/// </summary>
public sealed class TeamChatLogic : ChatWindow
{
    public const string DialogName = "CrossServiceBF_chatMain";

    private const string InputSwitch = "Panel_InputSwitch2";
    private const int MostShown = 99;

    public static TeamChatLogic? instance;

    /// <summary>What is being typed, kept between openings.</summary>
    public static string msgText = "";

    /// <summary>Where the hold-to-talk press began.</summary>
    public static Vector2 clickPosition;

    /// <summary>Lines of the team that came while the window was closed.</summary>
    public static int groupChatUnread;

    public Node? openArrow, closeArrow;
    public DataBind? richText;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>The input of the open window, for the emoji picker and the clearing after a send.</summary>
    public static TextField? OpenInput => instance.Live()?.input_chat;

    /// <summary>Asks for a page of the team's older lines.</summary>
    public static void sendMoreChatMessage(int page) => Controller.GetChatPage(page);

    /// <summary>Sends what is typed to the team; a blank text sends nothing.</summary>
    public static void SendWorldChatMsg() => SendTyped(msgText, 0, () =>
    {
        ADebug.Log("World chat message has been send");
        msgText = "";
    });

    /// <summary>Keeps the input mode, and opens or closes the row of input modes.</summary>
    public static void OpenOrCloseBtnGroup()
    {
        Settings.Set(localChatType, type.ToString(CultureInfo.InvariantCulture));
        if (instance.Live() is not { } view || view.GetDataBind(InputSwitch) is not { } group)
            return;
        var isOpen = group.Node.Active;
        group.SetActive(!isOpen);
        view.openArrow?.SetActive(isOpen);
        view.closeArrow?.SetActive(!isOpen);
    }

    /// <summary>Plays the voice line that was tapped last.</summary>
    public static void GetVoiceFromServer() => PlayVoice(instance);

    /// <summary>The count of new lines on the team's screen, hidden while the chat is open.</summary>
    public static void SetWorldAndUnionChatUnread()
    {
        var open = instance.Live() is not null;
        if (open)
            groupChatUnread = 0;
        if (GroupView.Instance.Live() is not { } team)
            return;
        var shown = !open && groupChatUnread >= 1;
        team.GetDataBind("chat_tag")?.SetActive(shown);
        if (shown)
            team.GetDataBind("chat_tag_num")?.SetText(groupChatUnread > MostShown ? "99+" : groupChatUnread.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A line of the team has come: counted, and shown in the open list.</summary>
    public static void LineArrived(ChatInfo.Chat line)
    {
        groupChatUnread++;
        Controller.myGroup?.OnUnionChatInfoDataUpdate?.Invoke();
        SetWorldAndUnionChatUnread();
        TeamChatListView.instance.Live()?.AddFutureItem(line);
    }

    public static void TurnToKeyboard() => instance.Live()?.SwitchInput(KeyboardInput);

    public static void TurnToVoice() => instance.Live()?.SwitchInput(VoiceInput);

    public static void TurnToNotice() => instance.Live()?.SwitchInput(NoticeInput);

    /// <summary>Clears the rendered preview of a notice.</summary>
    public static void CleanRichText() => CleanRichText(instance);

    public static void Copy(string text) => ViewChatLogic.Copy(text);

    /// <summary>Opens the card of the speaker whose head was tapped, when they are another member of the player's team.</summary>
    public void ShowPlayer()
    {
        var member = Controller.myGroup?.matchedMember(ANetModulesDataAtlas.selectedTavID);
        if (member is null || member.isSelf)
            return;
        GroupMemberDetailView.member = member;
        GroupMemberDetailView.isChat = true;
        DoModule(BattlefieldScreens.MemberInfo);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        richText = GetDataBind("text_notice");
        BindWindow(DialogName, msgText, SendWorldChatMsg);
        WhenDestroyed(Destroyed);
    }

    protected override void StartEnd()
    {
        if (IsInputMode(type))
            SwitchInput(type);
        channel = ChatChannelType.CROSS_GROUP;
        GreySend(msgText);
        groupChatUnread = 0;
        SetWorldAndUnionChatUnread();
    }

    protected override void OnUpdate() => HideIdleRecording();

    protected override void KeepTyped(string text) => msgText = text;

    private void SwitchInput(byte mode)
    {
        ShowInputMode(mode);
        OpenOrCloseBtnGroup();
        GetDataBind(InputSwitch)?.SetActive(false);
        openArrow?.SetActive(true);
        closeArrow?.SetActive(false);
        ResetWriter();
    }

    private void Destroyed()
    {
        AfterClosing();
        ViewEmojiLogic.CloseUIEvent();
        if (instance == this)
            instance = null;
        SetWorldAndUnionChatUnread();
    }
}
