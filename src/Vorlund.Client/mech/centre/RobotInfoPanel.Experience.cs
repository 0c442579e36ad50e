namespace Vorlund.Client.Mechs;

// The experience bar, which counts a gain up level by level while the mech is fed, with a flash at each level reached.
public sealed partial class RobotInfoPanel
{
    private string? countedRobotId;

    /// <summary>
    /// While the bar counts a gain up, the level and experience that it shows are its own, and the pushes that arrive
    /// meanwhile leave them alone; the end of the count shows the mech as it then stands.
    /// </summary>
    public bool IsCountingExperience => barAnimation is { top: false } bar && (bar.startdo || bar.isWait);

    /// <summary>Counts a gain up on the bar from where it stands.</summary>
    public void AddExperience(int gain)
    {
        countedRobotId = m_Robot?.robotId;
        reachParticale?.SetActive(false);
        reachParticale?.SetActive(true);
        barAnimation?.DoAddanimation(gain);
    }

    /// <summary>Whether the bar goes on counting for this mech; another mech's count is dropped.</summary>
    private bool KeepsCounting(Robot robot)
    {
        if (!IsCountingExperience)
            return false;
        if (robot.robotId == countedRobotId)
            return true;
        barAnimation!.StopCount();
        return false;
    }

    /// <summary>Sets the bar to the shown mech's level and experience, unless the items are open and may be counting.</summary>
    private void StartExperienceBar()
    {
        var robot = m_Robot!;
        if (m_useExpPanel.Live() is { Node.Active: true } || robot.HasMaxLv || IsCountingExperience || barAnimation is not { } bar)
            return;

        var levels = robot.behindExps;
        tempRobotLevel = robot.robotLv - 1;
        if (tempRobotLevel < 0 || tempRobotLevel >= levels.Count)
            return;
        bar.Init(tempRobotLevel, (int)Math.Min(robot.robotExp, int.MaxValue), levels, OnLevelFilled, OnTopReached,
            () => Mechs.DoUpdataEvent());
    }

    private void OnLevelFilled(int level)
    {
        tempRobotLevel = level + 1;
        ShowLevel(tempRobotLevel);
        m_fullanimator?.Node.SetActive(false);
        m_fullanimator?.Node.SetActive(true);
        fullParticale?.SetActive(false);
        fullParticale?.SetActive(true);
    }

    /// <summary>The last level that the star allows: a full bar, one point short of the next level.</summary>
    private void OnTopReached()
    {
        var robot = m_Robot!;
        if (robot.MaxLevel == tempRobotLevel + 1)
            tempRobotLevel++;
        ShowLevel(tempRobotLevel);
        var whole = robot.RobotArributes.ElementAtOrDefault(tempRobotLevel - 1)?.exp ?? 0;
        m_expTxt.Text = tempRobotLevel >= robot.MaxLevel ? RobotController.MAX.ToI18NString() : MechTexts.Pair(whole - 1, whole);
    }

    private void OpenExperience()
    {
        if (m_useExpPanel is not { } panel || m_Robot is not { } robot)
            return;

        StartExperienceBar();
        panel.Node.SetActive(true);
        panel.Initialized(robot, AddExperience);
    }
}
