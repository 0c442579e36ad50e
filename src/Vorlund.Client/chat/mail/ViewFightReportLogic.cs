/*
 * Runs the dialog for one battle report, from finding it to showing it and marking it as read.
 * StartBegin picks the report by where it was opened and puts it in the static reportInfo, which
 * ViewFightReportListAdapter reads when StartEnd shows the list. StartEnd then sets the title, the
 * read state, the lock and the two buttons that switch between battle and bonuses. StartBegin must
 * come first, as it also decides from the unread state whether a reward is still to be shown.
 */
namespace Vorlund.Client.Chat;

/// <summary>
/// One battle report: its outcome for the player, then the place, both commanders, the numbers, spoils and troops. Opened from a
/// list of the mail box, from a line of chat or by the tutorial.
/// </summary>
public sealed class ViewFightReportLogic : UIViewDataBind
{
    public const string DialogName = "mail_CombatReportsView";

    public static ViewFightReportLogic? instance;
    public static FightReport reportInfo = new();

    public Vector2 position;
    /// <summary>
    /// Null when the report came from a line of chat and has no entry in the mail lists.
    /// </summary>
    public ChatInfo.Chat? chatInfo;
    public ListViewDiff report_list = null!;

    /// <summary>Told when the dialog has opened; the tutorial adds its next step to it.</summary>
    public Action? callBack;

    public bool IsAttacker => reportInfo.peopleSide == "ATTACK";

    /// <summary>The outcome for the player: 2 a draw, 1 a victory, 0 a defeat.</summary>
    public static int OutcomeOf(FightReport report) => report.result switch
    {
        2 => 2,
        var result when report.peopleSide == "ATTACK" => result,
        0 => 1,
        _ => 0,
    };

    public void SetLockSprite()
    {
        var isLocked = chatInfo?.isLock == true;
        this["panel_locking"].SetActive(isLocked);
        this["panel_unlock"].SetActive(!isLocked);
        // The row in the mail box is changed too, but only while it is live and still stands for
        // this same report.
        if (AChatManager.currentReportCellMapper.Live() is { } cell && cell.chatInfo == chatInfo)
            cell.lockTag.SetActive(isLocked);
    }

    /// <summary>
    /// Just one of the two buttons shows at a time: btn_detailsP leads to the bonuses and
    /// btn_detailsF back to the battle.
    /// </summary>
    private void SwitchView(ViewFightReportListAdapter sections, bool toBuffs)
    {
        sections.ShowBuffs(toBuffs);
        this["btn_detailsP"].SetActive(!toBuffs);
        this["btn_detailsF"].SetActive(toBuffs);
    }

    protected override void StartBegin()
    {
        instance = this;
        var id = AChatManager.currentReportId;
        // The dictionaries are static, so a list's reports count only while that list is live. The
        // monster list is asked first, then the battle list, and chat is the last resort.
        if (ViewMonsterListAdapter.instance.Live() is not null && ViewMonsterListAdapter.reportsDict.GetValueOrDefault(id) is { } monster)
        {
            chatInfo = monster;
            reportInfo = monster.fightReport;
            // True means that there is nothing left to show, so only an unread victory keeps its
            // reward display. This has to be read before StartEnd sets isRead.
            reportInfo.isReward = OutcomeOf(reportInfo) != 1 || monster.isRead;
        }
        else if (ViewBattelReportAdapter.instance.Live() is not null
            && ViewBattelReportAdapter.reportsDict.GetValueOrDefault(id) is { } battle)
        {
            chatInfo = battle;
            reportInfo = battle.fightReport;
            // Reports from this list do not show a reward display.
            reportInfo.isReward = true;
        }
        else
        {
            chatInfo = null;
            reportInfo = ViewMailLogic.currentClickFightReportInChat ?? new FightReport { type = FightReport.NoBattle };
            foreach (var key in (string[])["btn_locking", "btn_share", "btn_delete"])
                this[key].SetActive(false);
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The position is read when the action runs, not when the button is bound, so a later
        // change of it still counts.
        if (element.key == "btn_coordinate")
            actionInModuleBegin += () => AChatManager.gotoCoordinate = position;
    }

    protected override void StartEnd()
    {
        if (chatInfo is null && ViewMailLogic.currentClickFightReportInChat is null)
        {
            ViewMailLogic.ShowTip("mail_report_missing");
            Close();
            return;
        }
        // All four titles are cleared first, because just one of them is turned on below.
        foreach (var key in (string[])["title_fight_win", "title_fight_fail", "title_fight_Draw", "title_fight_nowar"])
            this[key].SetActive(false);
        if (reportInfo.type == FightReport.NoBattle)
        {
            this["panel_noitem"].SetActive(true);
            this["text_remind"].SetLocalized(reportInfo.noBattleTip);
            this["report_list"].SetActive(false);
            this["title_fight_nowar"].SetActive(true);
            this["btn_share"].SetActive(false);
        }
        else
        {
            this["panel_noitem"].SetActive(false);
            // OutcomeOf has already turned the result to the player's side: a defender with result
            // 0 gets 1 and so the victory title.
            var (key, word) = OutcomeOf(reportInfo) switch
            {
                2 => ("title_fight_Draw", "fail_to_win"),
                1 => ("title_fight_win", "victory"),
                _ => ("title_fight_fail", "fail"),
            };
            this[key].SetActive(true);
            this[key].SetText(
                $"{AGameTools.GetStringContentFormat(reportInfo.title)}{ViewReportCellMapper.Separator}{AGameTools.GetStringContentFormat(word)}");
        }
        if (chatInfo is not null)
        {
            if (AChatManager.currentReportCellMapper.Live() is { } cell && cell.chatInfo == chatInfo)
                cell.unreadTag.SetActive(false);
            // The unread number is refreshed and saved only on the first opening.
            if (!chatInfo.isRead)
            {
                chatInfo.isRead = true;
                ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
            }
        }
        SetLockSprite();
        this["btn_detailsF"].SetActive(false);
        this["btn_detailsP"].SetActive(reportInfo.type != FightReport.NoBattle);
        if (reportInfo.type != FightReport.NoBattle)
        {
            // Both click handlers keep this adapter, so they act on the same sections that the
            // list has built.
            var sections = report_list.Show<ViewFightReportListAdapter>();
            this["btn_detailsP"].OnClick(() => SwitchView(sections, toBuffs: true));
            this["btn_detailsF"].OnClick(() => SwitchView(sections, toBuffs: false));
        }
        // The callback is looked up when the dialog has opened, so one that is set after this line
        // is still called.
        Dialog.AddOpened(_ => callBack?.Invoke());
    }
}
