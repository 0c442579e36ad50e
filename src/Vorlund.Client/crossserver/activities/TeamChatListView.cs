using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.CrossServer;

/// <summary>
/// The lines of the player's battlefield team. Pulling past the top shows held lines first, and then asks the server for the
/// next page, from page 1 on.
/// </summary>
public sealed class TeamChatListView : ChatListView
{
    public static new TeamChatListView? instance;

    /// <summary>The next page to ask for.</summary>
    public static int page = 1;

    protected override UIViewDataBind? Owner => TeamChatLogic.instance;

    protected override string EndOfHistoryKey => "update_info2";

    protected override List<ChatInfo.Chat> ChannelLines => TeamChatInfo.chatMsgs;

    protected override ChatChannelType Channel => ChatChannelType.CROSS_GROUP;

    public int ShownCount => ShownLineCount;

    /// <summary>Shows a translation that came for a line of the team.</summary>
    public static void UpdateChatTranslateInfo((ChatInfo.Chat? Line, string Text) translation)
    {
        if (translation.Line is not { } line || !TeamChatInfo.chatMsgs.Contains(line))
            return;
        line.translate = MSG_HEAD_NORMAL + translation.Text;
        instance.Live()?.UpdateChatTranslateInfo(line);
    }

    public override void Initialize()
    {
        EventDispatcher.TriggerEvent(VX3EventName.ShowChatList, (ChatListView)this);
        SetChatMsgs(TeamChatInfo);
    }

    public override void GetMoreMessage()
    {
        if (ShownLineCount != ChannelLines.Count)
        {
            UpdateNewMessages();
            return;
        }
        TeamChatLogic.sendMoreChatMessage(page);
        page++;
    }

    protected override void Register()
    {
        instance = this;
        page = 1;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
