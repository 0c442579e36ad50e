/*
 * Shows the tasks that the controller holds for issuing and sends the id of the chosen one to the
 * server. StartEnd binds the issue button, then builds one cell a task from the grid's first
 * child. An unlocked cell reports its toggle to OnSelected, which keeps the choice in selectedTask
 * for IssueTheTask and sets the button's look by the toggles in group.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The leader chooses one task for the whole alliance; those that its level does not reach yet are locked.</summary>
public sealed class AllianceIssueTaskView : UIViewDataBind
{
    public Node m_issueTaskListGrid = null!;
    public Button m_issueBtn = null!;
    public List<MilitaryTask> issueTasks = [];
    public MilitaryTask? selectedTask;

    private readonly List<Toggle> group = [];

    public void IssueTheTask()
    {
        var chosen = selectedTask;
        Close();
        if (chosen is not null)
            MilitaryRankController.IssueTheMilitask(chosen.taskId);
    }

    protected override void StartEnd()
    {
        m_issueBtn = Node.FindDescendant("issue_button")!.Require<Button>(); // The cells have issue buttons of their own.
        // No toggle has joined the group yet, so the button starts gray; OnSelected looks again at
        // each change.
        AdaptBtn();
        m_issueBtn.OnClick.Set(IssueTheTask);
        FillIssueTaskList();
    }

    private void AdaptBtn() => AGameTools.MakeButtonGrayOrNormal(m_issueBtn, gray: !group.Exists(toggle => toggle.IsOn));

    private void FillIssueTaskList()
    {
        issueTasks = MilitaryRankController.GetInstance().issueTasks ?? [];
        if (issueTasks.Count == 0 || m_issueTaskListGrid.Children.FirstOrDefault() is not { } template)
            return;
        var level = UnionInfo.UserUnion.level;
        GameUtility.SetList<MilitaryTaskCell>(issueTasks.Count, m_issueTaskListGrid, template, (cell, index) =>
        {
            var task = issueTasks[index];
            cell.Node.SetActive(true);
            cell.SetCell(task, index);
            // At alliance level 3 a task with OpenLevel 3 is open and one with 4 is locked. A
            // locked cell returns before it joins the group or gets OnSelected.
            if (level < task.OpenLevel)
            {
                cell.m_selectToo.Node.SetActive(false);
                cell.m_lockTrans.SetActive(true);
                cell.m_unlockTip.Text = AGameTools.GetStringContentFormat("AllianceMilitaryTask_66_desc", $"{task.OpenLevel}");
                return;
            }
            cell.m_selectToo.IsOn = false;
            cell.m_selectToo.Node.SetActive(true);
            if (!group.Contains(cell.m_selectToo))
                group.Add(cell.m_selectToo);
            cell.selectedCall = OnSelected;
        });
    }

    /// <summary>One task at a time: choosing one lets go of the others.</summary>
    private void OnSelected(int index, bool isOn)
    {
        if (isOn)
        {
            selectedTask = issueTasks[index];
            // The grid's children stand in the order of issueTasks, so the index finds the chosen
            // cell's own toggle, which must stay on.
            foreach (var other in group.Where(toggle => toggle != m_issueTaskListGrid.Children[index].GetComponentInChildren<Toggle>(includeInactive: true)))
                other.IsOn = false;
        }
        AdaptBtn();
    }
}
