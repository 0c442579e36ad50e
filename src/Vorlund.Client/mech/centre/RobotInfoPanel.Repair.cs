namespace Vorlund.Client.Mechs;

// Repairs: the way to the repair dialog, the gold that finishes one, and its countdown.
public sealed partial class RobotInfoPanel
{
    private const string SpeedUpDialog = "secondConfirmation";

    public int cost;
    public double leftTime;
    public ViewSecondConfirmMapper? mapper;

    public static Color costColor2 => Theme.Color("gold");

    public void OpenRepairView()
    {
        if (m_Robot is not { } robot)
            return;

        if (robot.robotExpedition == 1)
            AGameTools.ShowTip(RobotController.mech_tour_go_tips1);
        else if (robot.robotTempExpedition == 1)
            AGameTools.ShowTip(RobotController.mech_tour_go_tips4);
        else
        {
            Mechs.ControlTheRobot = robot;
            DoModule("mechRepairConfirmView");
        }
    }

    /// <summary>
    /// Asks whether to finish the repair with gold, at the price of the time left. A repair that ended while the question was
    /// open (the server's push can come before the countdown here runs out) leaves nothing to ask for.
    /// </summary>
    public void SpeedUp()
    {
        if (m_Robot is not { } robot)
            return;

        mapper = AUILogic.ShowView(SpeedUpDialog).Node.Require<ViewSecondConfirmMapper>();
        mapper.info.Text = "acc_gold_confirm_repair".ToI18NString();
        ShowSpeedUpPrice(robot.leftRepairTime);
        mapper.confirmBtn.OnClick.Set(() =>
        {
            AUIManager.CloseDialog(SpeedUpDialog);
            if (Mechs.RobotDic.GetValueOrDefault(robot.robotId) is { robotRepair: 1 } repairing)
                Mechs.RepairSpeedUp(repairing.robotServerId);
        });
    }

    private void ShowSpeedUpPrice(long seconds)
    {
        if (mapper.Live() is not { } confirm)
            return;

        timeRepairStr = VLTime.SecondsAsFormattedString(seconds);
        cost = AGameTools.TimeChgMoney(seconds, 0);
        AUILogic.ShowPrice(confirm.value, cost, costColor2);
        confirm.time.Text = timeRepairStr;
    }

    private void UpdateRepairTime(GameTimer timer)
    {
        if (!IsOfShownMech(timer) || timer.timerType != GameTimerType.RepairRobotTimer)
            return;

        timeRepairStr = VLTime.SecondsAsFormattedString((long)timer.leftSeconds);
        m_leftRepairTime?.Text = timeRepairStr;
        leftTime = timer.leftSeconds;
        m_Robot!.leftRepairTime = (long)Math.Floor(timer.leftSeconds);
        if (timer.leftSeconds < 1)
        {
            AUIManager.CloseDialog(SpeedUpDialog);
            PanelShows();
            return;
        }

        if (AUIManager.IsDialogOpen(SpeedUpDialog) && mapper.Live()?.time.Node.ActiveInHierarchy == true)
            ShowSpeedUpPrice(m_Robot.leftRepairTime);
    }
}
