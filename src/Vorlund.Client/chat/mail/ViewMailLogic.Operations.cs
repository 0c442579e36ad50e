using System.Text.Json;

namespace Vorlund.Client.Chat;

// What the buttons of the mail box and of the report dialogs do to the entries, whether or not the box is open.
public sealed partial class ViewMailLogic
{
    /// <summary>The dialogs that show one entry; a deleted entry closes them.</summary>
    public static readonly string[] ReportDialogs =
        [ViewAllianceInviteLogic.DialogName, "mail_CombatReportsView", "mail_InvestigationReportView", "mail_system"];

    private const string TipDialog = "default/Game/Prefabs/UIView/generalTips";

    /// <summary>Deletes the current report, or with <paramref name="isGroup"/> all lines of the current group. True for a group.</summary>
    public static bool DeleteReportOrGroup(bool isGroup)
    {
        if (AChatManager.currentReportId != 0 && !isGroup)
            DeleteCurrentReport();

        var groupId = AChatManager.currentGroupId;
        var isGroupDeleted = isGroup && groupId != 0;
        if (isGroupDeleted)
        {
            AChatManager.GroupChatInfo.chatMsgs.RemoveAll(line => line.groupId == groupId);
            if (ViewChatListAdapter.instance.Live() is { } chats)
            {
                chats.Initialize();
                chats.aListview.RefreshData();
            }
            AChatManager.SaveAllGroupChat();
        }

        Instance?.RefreshDataBind();
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
        return isGroupDeleted;
    }

    /// <summary>Whether the entry has an attachment that can still be claimed. A locked entry has none.</summary>
    public static bool IsHaveItem(ChatInfo.Chat mail) => Gifts(mail).Count > 0 && !mail.isGeted && !mail.isLock;

    /// <summary>The attachment of an entry; an empty or damaged one is none.</summary>
    public static List<GiftItem> Gifts(ChatInfo.Chat mail)
    {
        try
        {
            return ChatJson.Read<List<GiftItem>>(mail.msgAccessory) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Selects the whole list, or after a select-all empties the selection of its entries.</summary>
    public static void SelectAll(List<ChatInfo.Chat> shown, List<ChatInfo.Chat> selection, Toggle? toggle)
    {
        if (isSelectAll)
        {
            selection.RemoveAll(shown.Contains);
            isSelectAll = false;
        }
        else
        {
            selection.AddRange(shown.Where(mail => !selection.Contains(mail)).ToList());
            isSelectAll = true;
        }
        toggle?.SetWithoutNotify(isSelectAll);
    }

    public static void SetRead(IEnumerable<ChatInfo.Chat> mails)
    {
        foreach (var mail in mails)
            mail.isRead = true;
    }

    /// <summary>Deletes the selected entries that are not locked, and tells the server of each. Locked ones stay selected.</summary>
    public static void DeleteAll(List<ChatInfo.Chat> selection)
    {
        List<ChatInfo.Chat> deleted = [];
        foreach (var selected in selection)
        {
            var stored = AChatManager.ReportInfo.chatMsgs.Find(mail => mail.msgId == selected.msgId && !mail.isLock);
            if (stored is null)
                continue;
            lock (AChatManager.ReportInfo.chatMsgs)
                AChatManager.ReportInfo.chatMsgs.Remove(stored);
            deleted.Add(selected);
            AChatManager.SendChatAlreadySaveMsg([stored.msgId]);
        }
        selection.RemoveAll(deleted.Contains);
    }

    /// <summary>Locks or unlocks the current report, which keeps a locked one from being deleted.</summary>
    public static void CollectReport()
    {
        if (!reportsDict.TryGetValue(AChatManager.currentReportId, out var report))
            return;
        report.isLock = !report.isLock;
        ShowTip(report.isLock ? "Collectioned" : "UnCollectioned");
        ViewFightReportLogic.instance.Live()?.SetLockSprite();
        ViewSystemMailLoigic.instance.Live()?.SetLockSprite();
        ViewAllianceInviteLogic.instance.Live()?.SetLockSprite();
        ViewInvestigationReportLogic.Instance.Live()?.SetLockSprite();
        AChatManager.SaveAllReport();
    }

    /// <summary>
    /// Shows the tutorial the lost fight against a level-3 monster. True when it was the one that the chat manager kept; without
    /// any, the viewer is not opened.
    /// </summary>
    public static bool OpenSpecialReportWhenTriggerGuide()
    {
        var isKept = monster3FailReport is not null;
        var report = monster3FailReport ?? AChatManager.ReportInfo.chatMsgs
            .Find(mail => mail.IsBattleReport && mail.fightReport is { result: 0, people2.info.level: 3 })?.fightReport;
        if (report is null)
        {
            ShowTip("mail_report_missing");
            return false;
        }
        currentClickFightReportInChat = report;
        AUILogic.ShowView(ViewFightReportLogic.DialogName);
        return isKept;
    }

    /// <summary>The entries of the list that the batch buttons act on, with its selection and its select-all toggle.</summary>
    public static (List<ChatInfo.Chat> Shown, List<ChatInfo.Chat> Selection, Toggle? Toggle, Action Refresh)? CurrentList()
    {
        if (ViewMailListViewLogic.instance.Live() is { } sub && ViewMonsterListAdapter.instance.Live() is { } monsters)
            return (monsters.mails, ViewMonsterListAdapter.SelectReportsDict, sub.selectToggle, monsters.Rebuild);
        if (Instance is not { } box)
            return null;
        if (box.systemToggle.IsOn && ViewSystemListAdapter.instance.Live() is { } system)
            return (system.mails, ViewSystemListAdapter.SelectReportsDict, box.selectToggle, system.Rebuild);
        if (box.fightReportToggle.IsOn && ViewBattelReportAdapter.instance.Live() is { } battles)
            return (battles.mails, ViewBattelReportAdapter.SelectReportsDict, box.selectToggle, battles.Rebuild);
        return null;
    }

    /// <summary>Whether the list that the batch buttons act on is in edit mode.</summary>
    public static bool IsEditing => ViewMailListViewLogic.instance.Live() is { } sub ? sub.isBatchMode : Instance?.isBatchMode ?? false;

    /// <summary>Switches the edit mode of the view that shows the current list.</summary>
    public static void SetEditState(bool isOn)
    {
        isSelectAll = false;
        if (CurrentList() is not { } list)
            return;
        list.Selection.Clear();
        UIViewDataBind view = ViewMailListViewLogic.instance.Live() is { } sub ? sub : Instance!;
        if (view is ViewMailListViewLogic listView)
            listView.isBatchMode = isOn;
        else if (view is ViewMailLogic box)
            box.isBatchMode = isOn;
        list.Toggle?.SetWithoutNotify(false);
        view["Button_ok"].SetActive(isOn);
        view["Panel_bottom"].SetActive(isOn);
        view["Panel_select"].SetActive(isOn);
        view["btn_edit"].SetActive(!isOn && list.Shown.Count > 0);
        list.Refresh();
    }

    public static void ShowTip(string textId) =>
        ACommonDialogUtils.Instance.ShowInternationalTip(textId);

    private static void DeleteCurrentReport()
    {
        var id = AChatManager.currentReportId;
        if (reportsDict.TryGetValue(id, out var report) && report.isLock)
        {
            ShowTip("locking_dontdelete");
        }
        else if (reportsDict.ContainsKey(id))
        {
            var stored = AChatManager.ReportInfo.chatMsgs.Find(mail => mail.msgId == id);
            if (stored is not null)
            {
                lock (AChatManager.ReportInfo.chatMsgs)
                    AChatManager.ReportInfo.chatMsgs.Remove(stored);
                AChatManager.SendChatAlreadySaveMsg([id]);
            }
            foreach (var dialog in ReportDialogs)
                AUIManager.CloseDialog(dialog);
            RebuildOpenLists();
        }
        AChatManager.SaveAllReport();
    }

    /// <summary>Builds anew each report list that is open.</summary>
    public static void RebuildOpenLists()
    {
        ViewSystemListAdapter.instance.Live()?.Rebuild();
        ViewBattelReportAdapter.instance.Live()?.Rebuild();
        ViewMonsterListAdapter.instance.Live()?.Rebuild();
    }
}
