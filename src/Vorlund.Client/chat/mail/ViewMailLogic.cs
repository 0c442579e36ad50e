using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The tab of the mail box that an entry belongs to.</summary>
public enum MailType
{
    chat,
    system,
    report,
    fightReport,
}

/// <summary>
/// The mail box: chat groups, system and alliance mail, reports of monsters, scouts and gathering, and battles against players.
/// Its statics serve the report dialogs, the commands of its buttons, the main screen and the tutorial while it is closed too.
/// </summary>
public sealed partial class ViewMailLogic : UIViewDataBind
{
    public const string MONSTERBATTLE = "MOSTER", SCOUT = "SCOUT";
    public const string DialogName = "mail_view";

    public static ViewMailLogic? instance;
    public static Dictionary<long, ChatInfo.Chat> reportsDict = [];
    public static MailType mailType = MailType.chat;

    /// <summary>The sub-list that was opened last, <see cref="MONSTERBATTLE"/> or <see cref="SCOUT"/>.</summary>
    public static string? currentClickReport;

    /// <summary>A scout report opened from chat, as its JSON text.</summary>
    public static string currentClickReportInChat = "";

    /// <summary>The battle report that the viewer shows when no list of the mail box is open.</summary>
    public static FightReport? currentClickFightReportInChat;

    /// <summary>A lost fight against a monster of level 3, which the tutorial shows.</summary>
    public static FightReport? monster3FailReport;
    public static bool isSelectAll;

    /// <summary>A chat group's cell was tapped last, so that the next delete removes that group's lines.</summary>
    public static bool isGroup;

    public Toggle chatToggle = null!, systemToggle = null!, reportToggle = null!, fightReportToggle = null!;
    public Node textPanel = null!;
    public Label textPanelText = null!;
    public Node bottomPanel = null!;
    public Toggle selectToggle = null!;
    public Node page_chat = null!, page_system = null!, page_report = null!, page_fight = null!;
    public AListView chat_list = null!, system_list = null!, fight_list = null!;
    public bool isBatchMode;

    public static ViewMailLogic? Instance => instance.Live();

    public static bool isCheckShareReport() => Instance is null;

    /// <summary>The tab of an entry. A battle against a monster is a report; one without a battle, or against a player, a fight.</summary>
    public static MailType GetMailType(ChatInfo.Chat mail) => mail.reportType switch
    {
        REPORTTYPE_INVESTIGATION_REPORT or REPORTTYPE_ENEMY_OR_COLLECTION => MailType.report,
        REPORTTYPE_BATTLE_REPORT or REPORTTYPE_ENCROCH_LAND => IsPlayerFight(mail) ? MailType.fightReport : MailType.report,
        REPORTTYPE_UNION_NOTICE or REPORTTYPE_UNION_INVITE or REPORTTYPE_SYSTEM_MAIL or REPORTTYPE_UNION_RECOMMEND
            or REPORTTYPE_SYSTEM_MAIL_GM => MailType.system,
        REPORTTYPE_MOVECITY_INVITE => MailType.chat,
        _ => MailType.chat,
    };

    /// <summary>A report of no battle, or of one against a player.</summary>
    public static bool IsPlayerFight(ChatInfo.Chat mail) =>
        mail.fightReport.type == FightReport.NoBattle || mail.fightReport.people2.info is { uid: not 0 };

    /// <summary>Recounts what is unread, shows it on the open mail box, and saves the mail if asked.</summary>
    public static void SetAllUnread(bool isNeedSave)
    {
        AChatManager.CalculatChatUnreadNum();
        AChatManager.CalculateReportUnreadNum();
        if (Instance is { } box)
        {
            box.SetChatUnread();
            box.SetSystemUnread();
            box.SetReportUnread();
            box.SetFightReportUnread();
        }
        if (isNeedSave)
            AChatManager.SaveAllReport();
    }

    public void SetChatUnread()
    {
        var mark = this["tag_new_chat"];
        var shown = mark.Node.Active;
        if (AChatManager.chatUnread > 0)
        {
            var number = $"{AChatManager.chatUnread}";
            if (shown && this["num_new_chat"].Text.Text == number)
                return;
            AChatManager.SaveAllGroupChat();
            mark.SetActive(true);
            this["num_new_chat"].SetText(number);
        }
        else if (shown)
        {
            AChatManager.SaveAllGroupChat();
            mark.SetActive(false);
        }
    }

    public void SetSystemUnread() => ShowCount("tag_new_system", "num_new_system", AChatManager.systemUnread);

    public void SetFightReportUnread() => ShowCount("tag_new_war", "num_new_fight", AChatManager.battleReportUnread);

    public void SetReportUnread()
    {
        ShowCount("tag_new_report", "num_new_report", AChatManager.reportUnread);
        ShowCount("collectrpt_UnreadTag", "collectrpt_num", AChatManager.resReportUnread);
        ShowCount("enemyrpt_UnreadTag", "enemyrpt_num", AChatManager.monsterReportUnread);
        ShowCount("scoutrpt_UnreadTag", "scoutrpt_num", AChatManager.investigationReportUnread);
    }

    /// <summary>
    /// Shows the empty list's panel with a text and what to do next, or hides it. An empty list of the tabs that can be edited
    /// offers no editing; an empty list of groups offers its new group as the next step, in place of the button below it.
    /// </summary>
    public void ShowTextPanel(bool isEmpty, string textId)
    {
        textPanel.SetActive(isEmpty);
        var isChat = textId == "mail_nonews_hint1";
        if (isChat)
            this["btn_newGroup"].SetActive(!isEmpty);
        if (!isChat && !isBatchMode)
            this["btn_edit"].SetActive(!isEmpty);
        if (!isEmpty)
            return;
        textPanelText.Text = AGameTools.GetStringContentFormat(textId);
        this["text_next"].SetLocalized(textId + "_next");
        this["btn_next_chat"].SetActive(isChat);
        this["btn_next_world"].SetActive(!isChat);
    }

    protected override void StartBegin()
    {
        instance = this;
        isGroup = false;
        reportsDict = AChatManager.ReportInfo.chatMsgs.GroupBy(mail => mail.msgId).ToDictionary(same => same.Key, same => same.First());
        chatToggle.OnValueChanged.Add(isOn => ShowPage(page_chat, isOn, () => chat_list.Show<ViewChatListAdapter>(),
            ViewChatListAdapter.SetTextPanel));
        systemToggle.OnValueChanged.Add(isOn => ShowPage(page_system, isOn, () => system_list.Show<ViewSystemListAdapter>(),
            ViewSystemListAdapter.SetTextPanel));
        fightReportToggle.OnValueChanged.Add(isOn => ShowPage(page_fight, isOn, () => fight_list.Show<ViewBattelReportAdapter>(),
            ViewBattelReportAdapter.SetTextPanel));
        reportToggle.OnValueChanged.Add(isOn => ShowPage(page_report, isOn, () => { }, () => textPanel.SetActive(false)));
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "btn_openEnemyRpt" or "btn_openScourRpt")
            actionInModuleBegin += () => currentClickReport = element.key == "btn_openEnemyRpt" ? MONSTERBATTLE : SCOUT;
    }

    protected override void StartEnd()
    {
        this["Panel_bottom_SelIcon"].SetActive(!SDKMsg.Instance.IsPersiaChannel);
        SetAllUnread(isNeedSave: false);
        mailType = FirstTab();
        foreach (var tab in Enum.GetValues<MailType>())
            TabToggle(tab).SetWithoutNotify(tab == mailType);
        TabToggle(mailType).OnValueChanged.Invoke(true);
        selectToggle.SetWithoutNotify(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
    }

    /// <summary>
    /// Shows a tab's page and fills its list, or hides it; either way its empty panel follows. Edit mode outlasts a change of
    /// tab, and with it its done button, which stands in the edit button's place.
    /// </summary>
    private void ShowPage(Node page, bool isOn, Action fill, Action setTextPanel)
    {
        page.SetActive(isOn);
        if (isOn)
        {
            textPanel.SetActive(false);
            this["btn_edit"].SetActive(!isBatchMode && (page == page_system || page == page_fight));
            fill();
        }
        setTextPanel();
    }

    /// <summary>The tab of the newest entry; chat when a group line is as new as the newest report.</summary>
    private static MailType FirstTab()
    {
        var chatTime = AChatManager.GroupChatInfo.chatMsgs.LastOrDefault()?.time ?? 0;
        var report = AChatManager.ReportInfo.chatMsgs.FirstOrDefault();
        return report is { time: not 0 } && (chatTime == 0 || report.time > chatTime) ? GetMailType(report) : MailType.chat;
    }

    private Toggle TabToggle(MailType tab) => tab switch
    {
        MailType.system => systemToggle,
        MailType.report => reportToggle,
        MailType.fightReport => fightReportToggle,
        _ => chatToggle,
    };

    private void ShowCount(string markKey, string numberKey, int count)
    {
        this[markKey].SetActive(count >= 1);
        if (count >= 1)
            this[numberKey].SetText(count);
    }
}
