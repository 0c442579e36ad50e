using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>
/// The hub of chat and mail: the lines of every channel, what is unread, and the requests that belong to no one dialog.
/// </summary>
public sealed partial class AChatManager : Component
{
    /// <summary>The key of the setting that keeps <see cref="type"/>.</summary>
    public const string localChatType = "LastChatType";

    public static readonly NetChatInfo netChatInfo = new();
    public static readonly ChatInfo TeamChatInfo = new();

    public static AChatManager? Instance;
    public static ChatInfo WorldChatInfo = new();
    public static ChatInfo UnionChatInfo = new();

    /// <summary>The lines of all groups.</summary>
    public static ChatInfo GroupChatInfo = new();
    public static ChatGroup chatGroup = new();
    public static ChatChannelType channel;

    /// <summary>The input type: the kind of line that the player is writing.</summary>
    public static byte type;

    /// <summary>0 while no group chat is open.</summary>
    public static long currentGroupId;

    /// <summary>The player to whom a private chat is being started, or 0.</summary>
    public static long currentPredictiveChatPartner;
    public static string currentPredictiveChatPartnerName = "";

    /// <summary>A group has been asked for, and the next group push may open it.</summary>
    public static bool isCreatGroup;

    /// <summary>The descriptor of the voice line that was tapped.</summary>
    public static string? currentVoice;

    /// <summary>Over all groups.</summary>
    public static int chatUnread;

    /// <summary>The tile that the player has chosen to jump to.</summary>
    public static Vector2 gotoCoordinate = new(-1);
    public static int sendMessageResult;

    private static readonly List<string> maskWord = [];

    private static long PlayerId => ANetModulesDataAtlas.userInfo.tavId;

    public static void Initalize()
    {
        maskWord.Clear();
        maskWord.AddRange(TextReadUtils.LoadText("disallow", ".txt").Replace("\r", "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Distinct());
        EngineLog.Info("The chat manager is ready.");
    }

    public static string FilterMaskWord(string text) =>
        maskWord.Aggregate(text, (masked, word) => masked.Replace(word, new string('*', word.Length), StringComparison.Ordinal));

    /// <summary>Clears the chat input once a line has been sent.</summary>
    public static void AfterSendMessageEvent()
    {
        var input = currentGroupId != 0
            ? ViewGroupChatLogic.instance.Live()?.input_chat
            : TeamChatLogic.OpenInput ?? ViewChatLogic.instance.Live()?.input_chat;
        input?.Text = "";
        input?.OnEndEdit.Invoke("");
    }

    /// <summary>Scrolls the list of the current channel to its newest line.</summary>
    public static void GoEnd()
    {
        if (channel == ChatChannelType.GUILD)
            UnionChatListView.instance.Live()?.goEnd();
        else if (channel == ChatChannelType.WORLD)
            ChatListView.instance.Live()?.goEnd();
    }

    public static void ClearUnionChat() => UnionChatInfo.chatMsgs.Clear();

    /// <summary>Forgets the last player before a new login.</summary>
    public static void RestartHandler()
    {
        isGroupChatLoaded = isReportLoaded = isUnreadLoaded = IsHasBattleReport = false;
        reportsAhead = null;
        (WorldChatInfo, UnionChatInfo, GroupChatInfo, ReportInfo) = (new(), new(), new(), new());
        chatGroup = new ChatGroup();
        ViewChatLogic.worldChatUnread = ViewChatLogic.unionChatUnread = 0;
        ViewAllianceInviteLogic.ForgetAnswer();
    }

    public static void CalculatChatUnreadNum() => chatUnread = chatGroup.groupsInfo.Values.Sum(group => group.UnreadNum);

    /// <summary>
    /// Tells the server which lines the client has stored or removed, so that it need not send them again. Nobody waits for the
    /// answer, so no spinner shows.
    /// </summary>
    public static void SendChatAlreadySaveMsg(IEnumerable<long> msgIds)
    {
        var ids = msgIds.ToList();
        ANetManager.SocketGameSendWithNoWaitingUI(INSTRUCTION_CHATGROUP_MSGSSAVE, stream => stream.WriteList(ids, stream.WriteInt64));
    }

    /// <summary>Another device has taken the account over: unless this is that device, the remembered login goes.</summary>
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_DELETEACCOUNT)]
    public static void DeleteAccountHandler(NetStream stream)
    {
        if (stream.ReadString16() == AGameTools.GetAdjustId())
            return;
        ViewLoginLogic.accountText = ViewLoginLogic.passwordText = "";
        EngineLog.Guard(StoredCredentials.Forget);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() =>
        type = byte.TryParse(Settings.GetString(localChatType), CultureInfo.InvariantCulture, out var stored)
            ? stored
            : MSGSTYPE_NORMAL;

    protected override void OnEnable() => UnionInfo.OnExitUnionFunc += ClearUnionChat;

    protected override void OnDisable() => UnionInfo.OnExitUnionFunc -= ClearUnionChat;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CHATTEXT_SEND)]
    private static void GetSendMessage(NetStream stream)
    {
        ADebug.Log("[GetSendMessage responsed]");
        sendMessageResult = stream.ReadByte();
    }
}
