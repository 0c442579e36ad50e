/*
 * Fills the mech's view and keeps it current. Initialized stores the mech, the screen's name and a
 * callback, registers the countdowns, then fills the figure, texts and bars, and last sets the
 * experience bar, whose running count can hold back the level and experience texts. PanelShows
 * derives what is visible from the mech's state and runs again when a repair countdown ends.
 * Handlers that need the mech read m_Robot at the click, so one panel can be given mech after
 * mech. The private methods that take m_Robot as set rely on Initialized having run.
 */
namespace Vorlund.Client.Mechs;

/// <summary>
/// One mech as the mech screens show it: figure, name, level, experience, hit points, figures, skills, fragments and duties,
/// with the buttons that lead to what can be done with it.
/// </summary>
public sealed partial class RobotInfoPanel : Component
{
    private const string FigureTemplate = "default/Game/Prefabs/Building/GundamUi";

    /// <summary>
    /// The fields set to null! are used without a check, so they must be bound before Initialized
    /// runs. The nullable ones may be absent, and then the step that would fill them is skipped.
    /// </summary>
    public Node hasGetPanel = null!, m_hasnotGetPanel = null!;
    public Node? GuardMarkPanel, ExpeditionMarkPanel, timePanel, m_repairPanel, m_repairMark, m_repairRedPoint;
    public Node? m_advanceRedPoint, m_assemblMark, m_model, fullParticale, reachParticale;
    public Label m_nameTxt = null!, m_levelTxt = null!, m_expTxt = null!, m_hpTxt = null!, m_fightPowerTxt = null!;
    public Label? m_no_nameTxt, m_starTxt, m_levelTipTxt, m_leftUseTime, m_leftRepairTime, m_startNeedTxt, m_chipTxt;
    public Image? m_expSlider, m_hpImg, m_chipSlider, m_chipImg, m_iconImg, m_startNeedImg;
    public List<Label> m_attrTxts = [];
    public Button? m_repairBtn, m_fastBtn, m_addExpBtn, m_powerBtn, m_starUpBtn, m_getChipBtn, m_assemblBtn, m_detailBtn;
    public Button? m_limitRuleBtn, m_unInstall;
    public RobotExpPanel? m_useExpPanel;
    public BarAnimation? barAnimation;
    public Animator? m_fullanimator;
    public RobotSkillPanel? skillPanel;

    public Robot? m_Robot;
    /// <summary>
    /// First part of the countdown keys. OnDestroy builds the keys again from it, so it must still
    /// hold the value used at registration, or the callbacks are not found.
    /// </summary>
    public string parentStr = "";
    public Action<bool>? unInstallCall;
    /// <summary>
    /// The experience bar's own place, apart from robotLv. StartExperienceBar sets it to robotLv -
    /// 1, an index into behindExps, so level 5 starts as 4; OnLevelFilled moves it on as levels
    /// fill.
    /// </summary>
    public int tempRobotLevel;
    public Node? Gundam;
    public RobotShow? robotShow;
    public string timeStr = "", timeRepairStr = "", timerId = "";
    public Item? advaceVChipItem;

    private static RobotController Mechs => RobotController.GetInstance();

    /// <summary>Shows a mech for the screen named by <paramref name="parent"/>; the last argument is not used.</summary>
    public void Initialized(Robot robot, string parent, Action<bool>? unInstall, bool _ = false)
    {
        (m_Robot, parentStr, unInstallCall) = (robot, parent, unInstall);
        RegistTimeEvent();
        ShowModel();
        m_nameTxt.Text = robot.FullName;
        // The check also stops a count that belongs to another mech, so it must come before
        // StartExperienceBar, which does nothing while a count runs.
        if (!KeepsCounting(robot))
        {
            ShowLevel(robot.robotLv);
            ShowExperience(robot.robotExp);
        }
        m_starTxt?.Text = MechTexts.Star(robot.robotStar);
        m_hpImg?.FillAmount = Math.Max(0, robot.robotHpPercent);
        m_hpTxt.Text = robot.WholeHpStr;
        ShowFragments(robot);
        ShowFigures(robot);
        skillPanel?.SkillFill(robot);
        PanelShows();
        StartExperienceBar();
    }

    /// <summary>The mech's whole might, its equipment's included.</summary>
    public void SetFight()
    {
        if (m_Robot is { } robot)
            m_fightPowerTxt.Text = MechTexts.Number(robot.baseFightingForce + robot.equipFightingForce);
    }

    /// <summary>Shows the figure again, after an assembly has changed whether it moves.</summary>
    public void RobotAssemblySuncess()
    {
        if (m_Robot is { } robot)
            robotShow?.Initialized(robot.army.id, robot.IsOwned);
    }

    protected override void OnCreate()
    {
        // The flash stays hidden until OnLevelFilled switches it off and on again to replay it.
        m_fullanimator?.Node.SetActive(false);
        m_getChipBtn?.OnClick.Add(() => Act(Mechs.ShowGetRobotChipMethod));
        m_assemblBtn?.OnClick.Add(() => Act(robot => Mechs.CompoundTheRobot(robot, () => DoModule("Successfully_mechAssembly"))));
        m_starUpBtn?.OnClick.Add(() => DoModule("show_robot_advance"));
        m_detailBtn?.OnClick.Add(() => Act(Mechs.ShowTheRobotDetail));
        m_addExpBtn?.OnClick.Add(OpenExperience);
        m_repairBtn?.OnClick.Add(OpenRepairView);
        m_fastBtn?.OnClick.Add(SpeedUp);
        m_limitRuleBtn?.OnClick.Add(() => AUIManager.ShowHelpTip("generalTips_detail", RobotController.service_time_tips.ToI18NString()));
        m_powerBtn?.OnClick.Add(ShowPowerDetail);
    }

    protected override void OnDestroy()
    {
        if (m_Robot is { } robot)
        {
            // Both keys must be spelled as RegistTimeEvent spells them: parent and mech id, then
            // the same with the repair suffix.
            Mechs.EveryFrameCall.UnRegistUpdateDataCall(parentStr + robot.robotId);
            Mechs.EveryFrameCall.UnRegistUpdateDataCall(parentStr + robot.robotId + Robot.RepairTimerSuffix);
        }
    }

    private static void DoModule(string module) => ACustomExpression.DoModule(module);

    private void Act(Action<Robot> action)
    {
        if (m_Robot is { } robot)
            action(robot);
    }

    private void ShowModel()
    {
        if (m_Robot is not { } robot || m_model is null)
            return;

        // The figure is instantiated once and kept; later calls only hand it the new mech's army
        // id.
        if (robotShow is null)
        {
            Gundam = AResource.Instantiate(FigureTemplate, m_model);
            robotShow = Gundam.GetComponent<RobotShow>();
        }

        robotShow?.Initialized(robot.army.id, true);
    }

    /// <summary>
    /// The level is an argument because the experience bar passes the level it has counted to,
    /// which can differ from robotLv. Without a star attribute the cap falls back to MaxLevel. The
    /// tip appears only at the cap and while a next star exists, and is emptied otherwise.
    /// </summary>
    private void ShowLevel(int level)
    {
        var robot = m_Robot!;
        var cap = robot.CurrStarAttribute?.maxlimitlevel ?? robot.MaxLevel;
        m_levelTxt.Text = AGameTools.GetStringContentFormat("lv4", AGameTools.NumTotalString("/", cap, level));
        m_levelTipTxt?.Text = robot.NextStarAttribute is { } next && level == cap
            ? AGameTools.GetStringContentFormat(RobotController.mech_stage_lv_tips, next.level)
            : "";
    }

    /// <summary>
    /// The text uses the argument, while the fill comes from the mech's own robotExpPercent, with
    /// negative values raised to 0.
    /// </summary>
    private void ShowExperience(long experience)
    {
        var robot = m_Robot!;
        m_expTxt.Text = robot.HasMaxLv ? RobotController.MAX.ToI18NString()
            : MechTexts.Pair(experience, robot.CurrAttribute?.exp ?? 0);
        m_expSlider?.FillAmount = Math.Max(0, robot.robotExpPercent);
    }

    private void ShowFragments(Robot robot)
    {
        var chips = robot.robotChipNum;
        // The count for the next star stands by the heading of the skills, so it carries the fragment's picture: alone it read as
        // a count of skills.
        var next = robot.NextStarAttribute;
        if (next is not null)
        {
            m_startNeedTxt?.Text = MechTexts.Pair(chips, next.shardnum);
            AGameTools.SetImageSprite(m_startNeedImg, ADataAtlasManager.GetDataWithTypeById<Item>(next.shardid)?.iconId);
        }

        m_startNeedImg?.Node.SetActive(next is not null);
        m_no_nameTxt?.Text = robot.FullName;
        // A need of 0, also used when the star attribute is missing, gives a full bar and avoids
        // dividing by zero. Otherwise 30 of 40 fragments fill 0.75, and 50 of 40 stop at 1.
        var needed = robot.CurrStarAttribute?.shardnum ?? 0;
        m_chipSlider?.FillAmount = needed == 0 ? 1 : Math.Min(1, (float)chips / needed);
        advaceVChipItem = ADataAtlasManager.GetDataWithTypeById<Item>(robot.CurrStarAttribute?.shardid);
        AGameTools.SetImageSprite(m_chipImg, advaceVChipItem?.iconId);
        m_chipTxt?.Text = AGameTools.NumTotalString(" / ", needed, chips);
    }

    private void ShowFigures(Robot robot)
    {
        // The order is the contract with m_attrTxts: attack, defence, weight, speed. Zip stops at
        // the shorter list, so a screen with two labels shows attack and defence.
        double[] figures =
        [
            robot.baseAttack + robot.equipAttack, robot.baseDenfense + robot.equipDenfense, robot.baseWeight + robot.equipWeight,
            robot.baseSpeed + robot.equipSpeed,
        ];
        foreach (var (label, figure) in m_attrTxts.Zip(figures))
            label.Text = MechTexts.Number(figure);
        SetFight();
    }

    private void PanelShows()
    {
        var robot = m_Robot!;
        GuardMarkPanel?.SetActive(robot.robotGuard == 1);
        m_unInstall?.Node.SetActive(robot.robotGuard == 1);
        ExpeditionMarkPanel?.SetActive(robot.robotExpedition == 1);
        // Repair is offered only for an owned, damaged mech not yet under repair; once robotRepair
        // is 1, the repair panel and the speed-up button show instead.
        m_repairBtn?.Node.SetActive(robot.IsOwned && robot.robotHpPercent < 1 && robot.robotRepair != 1);
        m_repairPanel?.SetActive(robot.robotRepair == 1);
        m_repairMark?.SetActive(robot.robotRepair == 1);
        m_fastBtn?.Node.SetActive(robot.robotRepair == 1);
        m_repairRedPoint?.SetActive(robot.RepairPoint);
        // Only the top level hides this button. At a star's lower cap it stays, and RobotExpPanel
        // refuses the item with a tip.
        m_addExpBtn?.Node.SetActive(robot.IsOwned && robot.robotLv != robot.MaxLevel);
        m_powerBtn?.Node.SetActive(robot.robotHpPercent < 1);
        timePanel?.SetActive(robot.TheRobotType == Robot.RobotType.Peculiar && robot.leftTime > 0);
        m_starUpBtn?.Node.SetActive(robot.NextStarAttribute is not null);
        m_advanceRedPoint?.SetActive(robot.CanAdvance);
        // A missing star attribute counts as a need of 0, so assembly is then enabled, in line
        // with the full bar in ShowFragments.
        var canAssemble = robot.robotChipNum >= (robot.CurrStarAttribute?.shardnum ?? 0);
        if (m_assemblBtn is { } assemble)
            AUILogic.EnableCostButton(assemble, canAssemble);
        m_assemblMark?.SetActive(canAssemble);
        hasGetPanel.SetActive(robot.IsOwned);
        m_hasnotGetPanel.SetActive(!robot.IsOwned);
    }

    /// <summary>How much of its might a damaged mech has lost.</summary>
    private void ShowPowerDetail()
    {
        var robot = m_Robot!;
        var total = robot.totalFightingForce;
        // Rounding down happens once and the loss is the remainder, so both add up to the whole
        // total: 1001 at half hit points keeps 500 and loses 501.
        var kept = (long)MathF.Floor(robot.robotHpPercent * (float)total);
        var lost = (long)total - kept;
        var help = ViewUIDatabindLogicHelp.GetInstance();
        (help.isSimpleMoudle, help.anchor, help.color) = (true, Alignment.Center, "FEDFA8FF");
        help.titleName = AGameTools.GetStringContentFormat("fighting_explain");
        help.contentStr = string.Join("\r\n",
            AGameTools.GetStringContentFormat(RobotController.mech_loss_1, robot.robotTotalHP - robot.robotLeftHP, lost),
            AGameTools.GetStringContentFormat(RobotController.mech_loss_2, kept));
        AUILogic.ShowView("generalTips_detail");
    }

    /// <summary>Follows the countdowns of the shown mech; only the panel shown last follows a repair.</summary>
    private void RegistTimeEvent()
    {
        var robot = m_Robot!;
        // Removal goes by suffix, whatever the parent or mech, so it must precede the registration
        // below, which it would otherwise undo.
        Mechs.EveryFrameCall.UnRegistUpdateDataCallPostfix(Robot.RepairTimerSuffix);
        if (robot.leftTime > 0)
            Mechs.EveryFrameCall.RegistUpdateDataCall(parentStr + robot.robotId, UpdateUseTime);
        if (robot.leftRepairTime > 0)
            Mechs.EveryFrameCall.RegistUpdateDataCall(parentStr + robot.robotId + Robot.RepairTimerSuffix, UpdateRepairTime);
    }

    /// <summary>
    /// Cuts as many characters as the repair suffix has from the timer's id and compares the rest
    /// with the mech's id. Both countdowns use it, so their ids need an ending of that length; a
    /// shorter id would throw. It also leaves the cut id in timerId, even when the mech does not
    /// match.
    /// </summary>
    private bool IsOfShownMech(GameTimer timer) =>
        !IsDestroyed && m_Robot is { } robot && (timerId = timer.databaseId[..^Robot.RepairTimerSuffix.Length]) == robot.robotId;

    private void UpdateUseTime(GameTimer timer)
    {
        // With the ending cut off, a mech's two timers look alike, so the timer type tells them
        // apart.
        if (!IsOfShownMech(timer) || timer.timerType != GameTimerType.PeculiarRobotTimer)
            return;

        // The cast drops the fraction: 59.9 shows as 59 seconds, and anything from 0 up to 1 shows
        // as 0 on the same call that invokes unInstallCall.
        timeStr = VLTime.SecondsAsFormattedString((long)timer.leftSeconds);
        m_leftUseTime?.Text = timeStr;
        if (timer.leftSeconds < 1)
            unInstallCall?.Invoke(true);
    }
}
