/*
 * Lists the chat groups of the mail box, one cell each. Initialize builds chatGroupId from the
 * stored chat lines, and that list alone sets the number and order of the rows, which GetCount and
 * FillItemData serve. RemoveGroup and AddItem change it in place, while Rebuild derives it again
 * from the lines. An id in it must have its group in chatGroup.groupsInfo, where FillItemData
 * looks it up.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The chat tab of the mail box: the player's groups, the one with the latest line first.</summary>
public sealed class ViewChatListAdapter : ListViewAdapter
{
    private const int MostHeads = 9;

    public static ViewChatListAdapter? instance;

    public ChatGroup chatGroup = new();
    public List<long> chatGroupId = [];
    public Dictionary<long, int> groupIdAndIndex = [];
    public List<ViewMailChatListCellMapper> mappersList = [];

    private static long PlayerId => ANetModulesDataAtlas.userInfo.tavId;

    public static void SetTextPanel()
    {
        // The fight tab writes its hint through the same ShowTextPanel, so this list leaves it
        // alone while its parent is inactive.
        if (instance.Live() is { } adapter && ViewMailLogic.Instance is { } box && adapter.Node.Parent!.ActiveInHierarchy)
            box.ShowTextPanel(adapter.chatGroupId.Count == 0, "mail_nonews_hint1");
    }

    public override void Initialize()
    {
        // Set first, because the static SetTextPanel at the end finds the list through it.
        instance = this;
        (chatGroup, chatGroupId, groupIdAndIndex, mappersList) = (AChatManager.chatGroup, [], [], []);
        foreach (var line in AChatManager.GroupChatInfo.chatMsgs)
        {
            // A line counts only for a known group, and a system line only in a group that the
            // player created; a group with no line that counts is not listed.
            if (!chatGroup.groupsInfo.TryGetValue(line.groupId, out var group)
                || line.msgType == MSGSTYPE_SYSTEM && group.creatorId != PlayerId)
            {
                continue;
            }
            // Each line moves its group to the top, so the lines must run from oldest to newest:
            // lines of groups 5, 8, 5 give [5], then [8, 5], then [5, 8]. Removing first keeps an
            // id from being listed twice.
            chatGroupId.Remove(line.groupId);
            chatGroupId.Insert(0, line.groupId);
        }
        SetTextPanel();
    }

    public void Rebuild()
    {
        Initialize();
        aListview.RefreshData();
    }

    /// <summary>Takes a group that was left or deleted off the list, with its cell.</summary>
    public void RemoveGroup(long groupId)
    {
        chatGroupId.Remove(groupId);
        mappersList.RemoveAll(cell => cell.groupId == groupId);
        aListview.RefreshData();
        SetTextPanel();
    }

    /// <summary>Adds a group without lines at the end.</summary>
    public void AddItem(long groupId)
    {
        chatGroupId.Add(groupId);
        aListview.RefreshData();
        SetTextPanel();
    }

    public override int GetCount() => chatGroupId.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewMailChatListCellMapper>();
        var group = chatGroup.groupsInfo[chatGroupId[cellindex]];
        cell.groupId = group.groupId;
        // The name "chat.group" is itself a text id and is translated; other names are shown as
        // they are.
        cell.groupName.Text = group.groupName == "chat.group" ? AGameTools.GetStringContentFormat("chat.group") : group.groupName;
        ShowHeads(cell, group);
        // Null for a group without lines, as AddItem can list; its cell then gets time 0 and an
        // empty preview.
        var latest = AChatManager.GroupChatInfo.chatMsgs.Where(line => line.groupId == group.groupId).MaxBy(line => line.time);
        cell.time.Text = AGameTools.ServerTime2HUDTime(latest?.time ?? 0).ToString(ViewReportCellMapper.TimeFormat, CultureInfo.InvariantCulture);
        var hasDraft = group.draft.Length > 0;
        cell.panel_draft.SetActive(hasDraft);
        cell.panel_normal.SetActive(!hasDraft);
        if (hasDraft)
            cell.draft.Text = group.draft;
        else
            cell.content.Text = latest is null ? "" : Preview(latest);
        cell.unreadIcon.SetActive(group.UnreadNum > 0);
        mappersList.Add(cell);
    }

    private static void ShowHeads(ViewMailChatListCellMapper cell, ChatGroup.GroupInfo group)
    {
        Array.ForEach(cell.icon, head => head?.Node.SetActive(false));
        var members = group.groupMembers.Values.ToList();
        if (members.Count <= 1)
        {
            ADebug.LogWarning("A chat group has fewer than two members: {0}", group);
            return;
        }
        // One partner fills the place, three or four share it two by two, more three by three.
        var (share, columns) = members.Count switch { 2 => (1f, 1), 3 or 4 => (1 / 2f, 2), _ => (1 / 3f, 3) };
        if (cell.headGrid is { } grid)
            (grid.CellSize, grid.ConstraintCount) = (cell.originalIconSize * share, columns);
        // In a pair only the partner is shown, and Take(1) keeps it to one head even if neither
        // member is the player. In larger groups the player counts too: 4 members give four heads
        // at half size, 12 give the first nine at a third.
        var shown = members.Count == 2 ? members.Where(member => member.memberId != PlayerId).Take(1) : members.Take(MostHeads);
        foreach (var (index, member) in shown.Index())
        {
            if (cell.icon[index] is not { } head)
                continue;
            head.Node.SetActive(true);
            AGameTools.GetHeadIcon(head, member.iconId, member.iconType, member.iconName);
        }
    }

    private static string Preview(ChatInfo.Chat line)
    {
        // The type decides before the text does. A text without a known head still loses its first
        // character, and the length check keeps an empty one from throwing.
        var text = line.msgType switch
        {
            MSGSTYPE_VOICE => $"[{AGameTools.GetStringContentFormat("voice")}]",
            MSGSTYPE_SYSTEM => SystemText(line.msgText),
            _ when line.msgText.StartsWith(MSG_HEAD_NORMAL, StringComparison.Ordinal) => line.msgText[1..],
            _ when line.msgText.StartsWith(MSG_HEAD_SHARE_BATTLE, StringComparison.Ordinal) =>
                $"【{AGameTools.GetStringContentFormat("BattleReport")}】",
            _ => line.msgText.Length > 0 ? line.msgText[1..] : "",
        };
        // A sticker is named, as the main screen's strip names it: its picture would spill over the row's name and time.
        if (line.msgType != MSGSTYPE_SYSTEM && VorlundTools.IsSPEmoji(text))
            text = UPersianUtils.IsRtlAndFix("expression_picture".ToI18NString());
        return line.msgType == MSGSTYPE_SYSTEM || line.speakerName.Length == 0 ? text : $"{line.speakerName} : {text}";
    }

    /// <summary>
    /// The parameters are joined by "|", so "a|b" passes two of them to the text. A body that reads
    /// as null gives an empty preview.
    /// </summary>
    private static string SystemText(string body) => ChatJson.Read<SystemMesseage>(body) is { } spoken
        ? AGameTools.GetStringContentFormat(spoken.systemChatContent, spoken.systemChatPara.Split('|'))
        : "";
}
