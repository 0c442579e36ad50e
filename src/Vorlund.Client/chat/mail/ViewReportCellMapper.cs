using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// A row of a mail box list: one panel to each kind of entry, whose button opens it. Before the button's row runs, the cell makes
/// its entry the current report.
/// </summary>
public sealed class ViewReportCellMapper : ListViewCell
{
    public const string TimeFormat = "MM/dd HH:mm";

    public ChatInfo.Chat chatInfo = new();
    public Label title = null!, desc = null!, time = null!;
    public Image icon = null!, iconBg = null!;
    public Node unreadTag = null!, lockTag = null!, imagePackage = null!, togglePanel = null!;
    public Node panelAllianceInvitationMail = null!, panelInvestigationReportMail = null!, panelFightReportMail = null!;
    public Node panelSystemReportMail = null!, panelAllianceRecommendMail = null!;
    public Button? currentBtn;
    public Toggle toggle = null!;

    private Node[] Panels =>
        [panelAllianceInvitationMail, panelInvestigationReportMail, panelFightReportMail, panelSystemReportMail, panelAllianceRecommendMail];

    public void SetPanelFalse() => Array.ForEach(Panels, panel => panel.SetActive(false));

    /// <summary>Shows one panel, whose button opens the entry.</summary>
    public void ShowPanel(Node panel)
    {
        panel.SetActive(true);
        currentBtn = panel.GetComponentInChildren<Button>(includeInactive: true);
    }

    /// <summary>The parts that every list fills alike: time, marks and the selection of the edit mode.</summary>
    public void FillCommon(ChatInfo.Chat mail, List<ChatInfo.Chat> selection)
    {
        chatInfo = mail;
        time.Text = AGameTools.ServerTime2HUDTime(mail.time).ToString(TimeFormat, CultureInfo.InvariantCulture);
        unreadTag.SetActive(!mail.isRead);
        lockTag.SetActive(mail.isLock);
        imagePackage.SetActive(mail.needShowRewardIcon());
        SetPanelFalse();
        toggle.SetWithoutNotify(selection.Contains(mail));
    }

    /// <summary>Fills a cell of a list of reports: a battle or a scout report.</summary>
    public void FillReport(ChatInfo.Chat mail, List<ChatInfo.Chat> selection, bool isEditing)
    {
        FillCommon(mail, selection);
        this["panel_title_alliance"].SetActive(false);
        title.Node.SetActive(true);
        if (mail.reportType == REPORTTYPE_INVESTIGATION_REPORT)
            FillScout();
        else
            FillBattle();
        ShowEditMode(isEditing);
    }

    /// <summary>
    /// In edit mode the selection toggle shows, and the entry does not open: its button, which covers the whole cell and so the
    /// toggle too, stands aside, for one that only took no clicks still held the taps meant for the toggle.
    /// </summary>
    public void ShowEditMode(bool isEditing)
    {
        togglePanel.SetActive(isEditing);
        if (currentBtn is { } button)
        {
            button.Interactable = !isEditing;
            button.Node.SetActive(!isEditing);
        }
        this["btn_delete"].SetActive(!isEditing);
    }

    /// <summary>
    /// Fills a scout report: of the player's own scouting, whether it succeeded and whom it looked at; of the player being
    /// scouted, who did it.
    /// </summary>
    public void FillScout()
    {
        ShowPanel(panelInvestigationReportMail);
        var report = ViewInvestigationReportLogic.Parse(chatInfo.msgText);
        AGameTools.SetImageSprite(icon, "mailIcon_detective");
        AGameTools.SetImageSprite(iconBg, "mailIconBg_flag");
        var ownScouting = report.IsOwnScouting();
        title.Text = !ownScouting ? AGameTools.GetStringContentFormat("InvReportFromOther") : report.spyResult switch
        {
            1 => AGameTools.GetStringContentFormat("InvReport_win"),
            0 => AGameTools.GetStringContentFormat("InvReport_fail"),
            _ => "",
        };
        desc.Text = AGameTools.GetStringContentFormat(ownScouting ? "youDetecteWho" : "InvBy", ReportNames.Target(report));
    }

    /// <summary>Fills a battle report: the outcome for the player, and whom it was against.</summary>
    public void FillBattle()
    {
        ShowPanel(panelFightReportMail);
        var report = chatInfo.fightReport;
        if (report.type == FightReport.NoBattle)
        {
            title.Text = RichTextUtils.Colored(AGameTools.GetStringContentFormat("text_fight_nowar"), "dim");
            (iconBg.Sprite, icon.Sprite) = (null, null);
            AGameTools.SetImageSprite(iconBg, "youjianlv");
            AGameTools.SetImageSprite(icon, "nofighting1113");
            var tile = MapTool.Position2Coordinate(report.position);
            desc.Text = $"{AGameTools.GetStringContentFormat(report.noBattleTip)}(X:{tile.X},Y:{tile.Y})";
            return;
        }
        var isTerritory = chatInfo.reportType == REPORTTYPE_ENCROCH_LAND;
        var isAttacker = report.peopleSide == "ATTACK";
        var (background, kind, colour, word) = Outcome(report.result, isAttacker, isTerritory);
        AGameTools.SetImageSprite(iconBg, background);
        AGameTools.SetImageSprite(icon, kind);
        var heading = isTerritory
            ? $"{AGameTools.GetStringContentFormat("Territory_mail1")} {AGameTools.GetStringContentFormat(word)}"
            : $"{AGameTools.GetStringContentFormat(report.title)}{Separator}{AGameTools.GetStringContentFormat(word)}";
        title.Text = $"{colour}{heading}</color>";
        desc.Text = isTerritory
            ? AGameTools.GetStringContentFormat("Territory_mail1")
            : AGameTools.GetStringContentFormat("fightWith", ReportNames.Opponent(report));
    }

    public static string Separator => AGameTools.IsPersiaLang() ? " - " : " ";

    protected override void StartBegin() => toggle.OnValueChanged.Add(isOn =>
    {
        if (ViewMailLogic.CurrentList() is not { Selection: var selection })
            return;
        if (isOn && !selection.Contains(chatInfo))
            selection.Add(chatInfo);
        else if (!isOn)
            selection.Remove(chatInfo);
    });

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is not ("btn_info1" or "btn_info2" or "btn_info3" or "btn_info4" or "btn_info5" or "btn_delete"))
            return;
        actionInModuleBegin += () =>
        {
            AChatManager.currentReportId = chatInfo.msgId;
            AChatManager.currentReportCellMapper = this;
            ViewMailLogic.isGroup = false; // A report was chosen after a group: the next delete is of the report.
        };
    }

    private static (string Background, string Icon, string Colour, string Word) Outcome(int result, bool isAttacker, bool isTerritory)
    {
        var (win, loss) = (RichTextUtils.ColorTag("good"), RichTextUtils.ColorTag("bad"));
        var victory = isTerritory ? "success" : "victory";
        return (result, isAttacker) switch
        {
            (2, _) => ("youjianhong", "Draw1113", loss, "fail_to_win"),
            (1, true) => ("youjianlv", "shouchengchenggong", win, victory),
            (1, false) => ("youjianhong", "shouchengshibai", loss, "fail"),
            (0, true) => ("youjianhong", "jingongshibai", loss, "fail"),
            _ => ("youjianlv", "jingongchenggong", win, victory),
        };
    }
}
