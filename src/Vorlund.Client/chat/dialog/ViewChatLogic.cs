using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// The chat of the world and of the alliance, a tab to each, above an input bar that types, records voice or types a notice.
/// </summary>
public sealed partial class ViewChatLogic : ChatWindow
{
    public const string DialogName = "chat_mainView";

    private const string WorldSwitch = "Panel_InputSwitch3", AllianceSwitch = "Panel_InputSwitch2";
    private const float NoAllianceDelay = 0.4f;
    private const int MostShown = 99;

    public static ViewChatLogic? instance;

    /// <summary>What is being typed, kept between openings; callers may put a coordinate into it before opening.</summary>
    public static string msgText = "";

    /// <summary>The tab to open with: the world's, or else the alliance's.</summary>
    public static bool isWorld = true;
    public static Vector3 clickPosition;

    public Node? openArrow, closeArrow;

    private Toggle? worldToggle, unionToggle;
    private Button? unionMemberBtn;

    /// <summary>Opens or closes the mode switch of the shown tab, and keeps the mode for the next start.</summary>
    public static void OpenOrCloseBtnGroup()
    {
        Settings.Set(localChatType, type);
        if (instance.Live() is not { } view)
            return;
        var (shown, other) = channel == ChatChannelType.WORLD ? (WorldSwitch, AllianceSwitch) : (AllianceSwitch, WorldSwitch);
        view.GetDataBind(other)?.SetActive(false);
        if (view.GetDataBind(shown) is not { } group)
            return;
        var isOpen = group.Node.Active;
        group.SetActive(!isOpen);
        view.openArrow?.SetActive(isOpen);
        view.closeArrow?.SetActive(!isOpen);
    }

    public static void TurnToKeyboard() => instance.Live()?.SwitchInput(KeyboardInput);

    public static void TurnToVoice() => instance.Live()?.SwitchInput(VoiceInput);

    public static void TurnToNotice() => instance.Live()?.SwitchInput(NoticeInput);

    /// <summary>Shows the unread counts of both tabs, and on the main screen that of the page it does not show.</summary>
    public static void SetWorldAndUnionChatUnread()
    {
        if (instance.Live() is { } view)
        {
            if (view.worldToggle?.IsOn == true)
                worldChatUnread = 0;
            else if (view.unionToggle?.IsOn == true)
                unionChatUnread = 0;
            ShowCount(view.GetDataBind("chat_tag1"), view.GetDataBind("chat_tag_num1"), worldChatUnread);
            ShowCount(view.GetDataBind("chat_tag2"), view.GetDataBind("chat_tag_num2"), unionChatUnread);
        }
        if (ViewHUDLogic.Instance is { } hud && hud.GetDataBind("chat_tag") is { } tag)
            ShowCount(tag, hud.GetDataBind("chat_tag_num"), isWorld ? unionChatUnread : worldChatUnread);
    }

    /// <summary>Clears the rendered preview of a notice.</summary>
    public static void CleanRichText() => CleanRichText(instance);

    /// <summary>
    /// Makes the tab that the open chat shows the channel again, once a talk of a group opened over it has closed: its lines
    /// and its modes then go to that tab, not to a group that is no longer open. The input mode becomes the one this chat
    /// shows again too, for the group shares it: a line typed here after the group went over to voice goes out as typed.
    /// </summary>
    public static void TakeBackChannel()
    {
        if (instance.Live() is not { } view)
            return;
        channel = view.worldToggle?.IsOn != false ? ChatChannelType.WORLD : ChatChannelType.GUILD;
        type = view.shownMode;
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        BindBack(DialogName);
        worldToggle = this["btn_world"].Toggle;
        unionToggle = this["btn_alliance"].Toggle;
        worldToggle.OnValueChanged.Add(OnWorldToggle);
        unionToggle.OnValueChanged.Add(OnAllianceToggle);
        unionMemberBtn = this["btn_playerlist"].Button;
        unionMemberBtn.OnClick.Set(ShowAllianceMembers);
        this["btn_emojishow"].OnClick(() => ViewEmojiLogic.ClickUIEvent(this));
        BindInput(msgText);
        SendOnEnter(SendWorldChatMsg);
        WhenDestroyed(Destroyed);
    }

    protected override void StartEnd()
    {
        switch (type)
        {
            case KeyboardInput or NoticeInput or VoiceInput:
                SwitchInput(type, toggleGroup: false);
                break;
        }
        ShowTab(isWorld);
        GreySend(msgText);
        isCreatGroup = false;
        SetWorldAndUnionChatUnread();
        if (!isWorld)
            LeadOutsidersToAlliances();
    }

    protected override void OnUpdate() => HideIdleRecording();

    protected override void KeepTyped(string text) => msgText = text;

    private static void ShowCount(DataBind? badge, DataBind? number, int count)
    {
        badge?.SetActive(count >= 1);
        if (count >= 1)
            number?.SetText(count > MostShown ? "99+" : count.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowTab(bool world)
    {
        worldToggle?.SetWithoutNotify(world);
        unionToggle?.SetWithoutNotify(!world);
        this["worldChat_list"].SetActive(world);
        this["allianceChat_list"].SetActive(!world);
        if (world)
        {
            worldChatUnread = 0;
            channel = ChatChannelType.WORLD;
        }
        else
        {
            unionChatUnread = 0;
            channel = ChatChannelType.GUILD;
            ViewMyUnionLogic.Instance?.RedPointRefreshCall();
        }
    }

    private void OnWorldToggle(bool isOn)
    {
        if (isOn)
        {
            (channel, isWorld) = (ChatChannelType.WORLD, true);
            ShowTab(true);
        }
        SetWorldAndUnionChatUnread();
    }

    private void OnAllianceToggle(bool isOn)
    {
        if (!isOn)
            return;
        (channel, isWorld) = (ChatChannelType.GUILD, false);
        ShowTab(false);
        if (type == NoticeInput)
            TurnToKeyboard();
        SetWorldAndUnionChatUnread();
        LeadOutsidersToAlliances();
    }

    /// <summary>
    /// Leads a player outside any alliance who has come to the alliance's tab, by the tab or by opening on it, as from the
    /// main screen's alliance page, to the alliances he can join.
    /// </summary>
    private void LeadOutsidersToAlliances() => CallLater(() =>
    {
        if (!ANetModulesDataAtlas.userInfo.isJoinUnion)
            ShowJoinAlliance();
    }, NoAllianceDelay);

    private static void ShowJoinAlliance()
    {
        AUILogic.ShowViewInState("allianceJoinView");
        ACommonDialogUtils.Instance.ShowInternationalTip("msg_no_join_union");
    }

    /// <summary>Opens the list of the player's alliance, or leads to one.</summary>
    public void ShowAllianceMembers()
    {
        if (!ANetModulesDataAtlas.userInfo.isJoinUnion)
        {
            ShowJoinAlliance();
            return;
        }
        ANetModulesDataAtlas.selectedUnion = UnionInfo.UserUnion.ToUnionBriefInfo();
        AUILogic.ShowViewInState("allianceMemberView");
    }

    private void SwitchInput(byte mode, bool toggleGroup = true)
    {
        ShowInputMode(mode);
        if (toggleGroup)
            OpenOrCloseBtnGroup();
        else
            Settings.Set(localChatType, type);
        GetDataBind(AllianceSwitch)?.SetActive(false);
        GetDataBind(WorldSwitch)?.SetActive(false);
        openArrow?.SetActive(true);
        closeArrow?.SetActive(false);
        ResetWriter();
    }

    private void Destroyed()
    {
        AfterClosing();
        if (instance == this)
            instance = null;
    }
}
