/*
 * Loads older chat lines when the player pulls past the top. WatchPull notices the pull and calls
 * GetMoreMessage, which pages in held lines through UpdateNewMessage or asks the server. The reply
 * arrives in two steps that share updateResult: one handler reads it, the next has each visible
 * list page in lines or show that history has ended. Both endings set permitUpdateMsgs again,
 * which WatchPull cleared.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

// Older lines: a pull past the top pages in the lines the manager holds, or asks the server for the page before them.
public partial class ChatListView
{
    private const int PageLines = 11;
    private const float SteadyDeceleration = 0.135f;
    private const int WorldType = 1;

    public static int updateResult;

    /// <summary>Shows older lines that the manager holds, or asks the server for them.</summary>
    public virtual void GetMoreMessage()
    {
        if (ShownLineCount != ChannelLines.Count)
        {
            UpdateNewMessages();
            return;
        }
        // Asks for lines before the oldest one held, or passes 0 when none is held.
        var oldest = ChannelLines.Count == 0 ? 0 : ChannelLines[0].msgId - 1;
        ViewChatLogic.sendMoreChatMessage(WorldType, oldest, 0, chatLoadingSize);
    }

    public virtual void UpdateNewMessages() => StartRoutine(UpdateNewMessage(this, ChannelLines));

    /// <summary>Shows that everything is loaded, and stops the pulling.</summary>
    public virtual void AfterUpdateNoneMessages()
    {
        Owner.Live()?.GetDataBind(EndOfHistoryKey)?.SetLocalized("thatIsAll");
        permitUpdateMsgs = true;
        isDynamic = false;
        RecalculateSize(isPast: true, isOnBottom: false);
        scrollView.DecelerationRate = SteadyDeceleration;
    }

    /// <summary>Pages in held lines, one a frame, the newest of them first.</summary>
    protected static IEnumerator UpdateNewMessage(ChatListView list, List<ChatInfo.Chat> lines)
    {
        var already = list.ShownLineCount;
        var need = Math.Min(lines.Count - already, PageLines);
        // Walks back from the newest line not yet shown: with 30 held and 10 shown, it adds
        // indexes 19 down to 9, which is 11 lines.
        for (var index = lines.Count - already - 1; index >= lines.Count - already - need; index--)
        {
            yield return null;
            // The list may have shrunk during the frame just waited.
            if (index >= lines.Count)
                break;
            var isOldest = index == lines.Count - already - need;
            list.AddPastItem(lines[index], isShowTime: isOldest);
            // Pulling is allowed again only once the last line of the page is in.
            if (isOldest)
            {
                list.permitUpdateMsgs = true;
                list.scrollView.DecelerationRate = SteadyDeceleration;
            }
        }
        startTime = 0;
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_CHATMSG_UPDATE)]
    private static void UpdateAfterNetMessageRecieve(NetStream stream) => updateResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_CHATMSG_UPDATE)]
    private static void UpdateAfterNetMessageRecieveEvent()
    {
        // The reply does not say which list asked, so both are tried, and one that is gone or
        // hidden is passed over.
        foreach (var list in new ChatListView?[] { instance, UnionChatListView.instance })
        {
            if (list.Live() is not { Node.ActiveInHierarchy: true } shown)
                continue;
            if (updateResult != 0)
                shown.AfterUpdateNoneMessages();
            else
                shown.UpdateNewMessages();
        }
    }

    private void WatchPull()
    {
        var gap = -Scroll;
        // Pulling far enough only arms the load; it starts once the list has slid back below this
        // height.
        if (gap >= updateParent.Height)
        {
            startEndDrag = true;
            return;
        }
        if (!startEndDrag || !permitUpdateMsgs)
            return;

        (startEndDrag, permitUpdateMsgs) = (false, false);
        Node.Height += updateParent.Height;
        Scroll = 0;
        scrollView.StopMovement();
        // Stays 0 until the page is in or history has ended.
        scrollView.DecelerationRate = 0;
        futureParent.AnchoredPosition = new Vector2(0, -pastOffest - updateParent.Height);
        GetMoreMessage();
    }
}
