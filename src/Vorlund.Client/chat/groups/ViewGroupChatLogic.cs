using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// The chat of one group: its name and member count above its lines, and an input that types or records voice for the group.
/// What is typed and not sent is kept for the next opening.
/// </summary>
public sealed class ViewGroupChatLogic : ChatWindow
{
    public const string DialogName = GroupDialog;

    private const string FirstSwitch = "Panel_InputSwitch2", SecondSwitch = "Panel_InputSwitch3";
    private const string DefaultName = "chat.group";

    public static ViewGroupChatLogic? instance;

    /// <summary>What is being typed, kept between openings of any group.</summary>
    public static string msgText = "";

    /// <summary>Where the hold-to-talk press began.</summary>
    public static Vector2 clickPosition;

    private static ChatGroup.GroupInfo? CurrentGroup => chatGroup.groupsInfo.GetValueOrDefault(currentGroupId);

    public static void TurnToKeyboard() => instance.Live()?.SwitchInput(KeyboardInput);

    public static void TurnToVoice() => instance.Live()?.SwitchInput(VoiceInput);

    public static void TurnToNotice() => instance.Live()?.SwitchInput(NoticeInput);

    /// <summary>Opens or closes the row of input modes.</summary>
    public static void OpenOrCloseBtnGroup()
    {
        if (instance.Live() is not { } view)
            return;
        var (shown, other) = channel == ChatChannelType.WORLD ? (SecondSwitch, FirstSwitch) : (FirstSwitch, SecondSwitch);
        view.GetDataBind(other)?.SetActive(false);
        if (view.GetDataBind(shown) is { } group)
            group.SetActive(!group.Node.Active);
    }

    /// <summary>Sends what is typed to the group; a blank text sends nothing.</summary>
    public static void SendGroupChatMsg()
    {
        if (channel == ChatChannelType.GROUP && CurrentGroup is { } group)
            group.draft = "";
        SendTyped(msgText, currentGroupId, () =>
        {
            ADebug.Log("Group chat message has been send");
            msgText = "";
        });
    }

    /// <summary>Plays the voice line that was tapped last.</summary>
    public static void GetVoiceFromServer() => PlayVoice(instance);

    /// <summary>Shows the group's name, or the name every unnamed group has, and its number of members.</summary>
    public static void RefreshTitle()
    {
        if (instance.Live() is not { } view || CurrentGroup is not { } group)
            return;
        view.GetDataBind("title_NotFixed")?.SetText(group.groupName == DefaultName ? DefaultName.ToI18NString() : group.groupName);
        view.GetDataBind("title_NotFixedNum")?.SetText("(" + group.groupMembers.Count.ToString(CultureInfo.InvariantCulture) + ")");
    }

    /// <summary>Clears the rendered preview of a notice.</summary>
    public static void CleanRichText() => CleanRichText(instance);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        BindWindow(DialogName, msgText, SendGroupChatMsg);
        WhenDestroyed(Destroyed);
    }

    protected override void StartEnd()
    {
        if (IsInputMode(type))
            SwitchInput(type);
        RefreshTitle();
        channel = ChatChannelType.GROUP;
        if (currentGroupId != 0 && CurrentGroup is { UnreadNum: > 0 } group)
        {
            group.UnreadNum = 0;
            SaveGroupsUnread();
        }
        ADebug.Log("AChatManager.currentGroupId : " + currentGroupId.ToString(CultureInfo.InvariantCulture));
        CalculatChatUnreadNum();
        GreySend(msgText);
        isCreatGroup = false;
    }

    protected override void OnUpdate() => HideIdleRecording();

    protected override void KeepTyped(string text) => msgText = text;

    private void SwitchInput(byte mode)
    {
        ShowInputMode(mode);
        OpenOrCloseBtnGroup();
        GetDataBind(FirstSwitch)?.SetActive(false);
        GetDataBind(SecondSwitch)?.SetActive(false);
        ResetWriter();
    }

    private void Destroyed()
    {
        currentGroupId = 0;
        ViewChatLogic.TakeBackChannel();
        AfterClosing();
        ViewEmojiLogic.CloseUIEvent();
        if (instance == this)
            instance = null;
    }
}
