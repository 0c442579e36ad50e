/*
 * Draws one task in a cell and turns taps into a claim, a jump or a selection. SetCell can be
 * called again for another task, so it first hides the parts that depend on state and then shows
 * the ones this task needs. StartEnd wires the controls to handlers that read miliTask when
 * tapped, so they act on the task set last. With no task the cell shows the issue tip instead.
 */
namespace Vorlund.Client.Alliances;

/// <summary>An office task, or the leader's task and the way to issue one; in the issue dialog a task to choose.</summary>
public sealed class MilitaryTaskCell : UIViewDataBind
{
    public const int LeaderCell = -1;

    public Node m_issueTipTran = null!, m_normalTran = null!, m_onceTip = null!, m_firstRedTag = null!, m_getedTrans = null!,
        m_getRedTag = null!, m_lockTrans = null!, m_gifts = null!;
    public Image m_IconImg = null!;
    public Label m_NameTxt = null!, m_NameTxt2 = null!, m_unlockTip = null!;
    public Button m_goBtn = null!, m_getBtn = null!, m_issueBtn = null!;
    public Toggle m_selectToo = null!;
    public string testJumpTo = "";
    public Action<int, bool>? selectedCall;
    public MilitaryTask? miliTask;
    public int index = LeaderCell;

    public void SetCell(MilitaryTask? task, int cellIndex)
    {
        // A reused cell still shows the parts of its previous task, so these go off before the
        // state turns its own back on.
        foreach (var part in new[] { m_onceTip, m_firstRedTag, m_goBtn.Node, m_getBtn.Node, m_getRedTag, m_getedTrans, m_selectToo.Node, m_lockTrans })
            part.SetActive(false);
        (miliTask, index) = (task, cellIndex);
        m_issueTipTran.SetActive(task is null);
        m_normalTran.SetActive(task is not null);
        if (task is null)
            return;
        SoldierHelper.SetIcon(m_IconImg, task.task?.taskicon);
        // A task without a row fails this pattern too, so the tip stays hidden for it.
        m_onceTip.SetActive(task.task is { daily: false });
        m_NameTxt.Text = AGameTools.GetStringContentFormat(task.task?.taskname ?? task.taskId, task.maxNum);
        m_NameTxt2.Text = task.taskState == MilitaryTask.Issuable ? ""
            : AGameTools.GetStringContentFormat("AllianceMilitaryTask_desc", task.currNum, task.maxNum);
        // The slots set the limit: with three slots and two rewards the last slot is hidden, and a
        // fourth reward would not appear.
        foreach (var (slot, reward) in m_gifts.Children.Index())
        {
            reward.SetActive(slot < task.rewardList.Count);
            if (slot >= task.rewardList.Count)
                continue;
            SoldierHelper.SetIcon(reward.GetComponentInChildren<Image>(includeInactive: true), task.rewardList[slot].iconId);
            reward.GetComponentInChildren<Label>(includeInactive: true)?.Text = $"{task.rewardList[slot].count}";
        }
        (task.taskState switch
        {
            MilitaryTask.Doing => m_goBtn.Node,
            MilitaryTask.Done => m_getBtn.Node,
            MilitaryTask.Issuable => m_selectToo.Node,
            _ => m_getedTrans,
        }).SetActive(true);
        m_getRedTag.SetActive(task.taskState == MilitaryTask.Done);
        if (cellIndex != LeaderCell)
            return;
        var controller = MilitaryRankController.GetInstance();
        // Read before it is set below, so the tag shows the first time the leader's cell is drawn
        // with a task. A cell without a task has returned by now and leaves the flag alone.
        m_firstRedTag.SetActive(!controller.hasReadTheIssueTask);
        controller.hasReadTheIssueTask = true;
    }

    protected override void StartEnd()
    {
        m_getBtn.OnClick.Set(GetTheAward);
        m_goBtn.OnClick.Set(JumpTo);
        m_selectToo.OnValueChanged.Add(on =>
        {
            if (miliTask is not null)
                miliTask.selected = on;
            selectedCall?.Invoke(index, on);
        });
    }

    private void GetTheAward()
    {
        if (miliTask is null)
            return;
        // Taken before the request, because the cell may hold another task by the time the answer
        // runs the callback.
        var experience = miliTask.provideExp;
        MilitaryRankController.GetTheMiliTaskAward(miliTask.taskId, () =>
        {
            ViewMyUnionLogic.Instance?.RedPointRefreshCall?.Invoke();
            AllianceMilitaryRankView.Instance.Live()?.DoAddanimation(experience);
        });
    }

    private void JumpTo()
    {
        if (miliTask?.task is not { } row)
            return;
        if (testJumpTo.Length > 0)
            row.jumpto = testJumpTo;
        foreach (var dialog in new[] { "allianceMilitaryRankView", "allianceGiftView", "allianceRewardView", "allianceCityView" })
            AUIManager.CloseDialog(dialog);
        // A jump path that begins in the alliance dialog needs it open, so only other jumps close
        // it.
        if (!row.jumpto.StartsWith("allianceView(Clone)", StringComparison.Ordinal))
            AUIManager.CloseDialog("allianceView");
        // The dialogs are closed by now even when the jump stops here.
        if ((row.allianceKey == 1 && !MilitaryRankController.GetInstance().IamUnionLeader) || BGuide.Instance.IsGuideRunning())
            return;
        MilitaryRankController.GetInstance().DoMilitaryJump(miliTask);
    }
}
