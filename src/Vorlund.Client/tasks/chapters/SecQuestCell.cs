/*
 * Fills one row of the chapter dialog from a task and answers its two buttons. The dialog calls
 * SetCell for each row, which keeps the task and the dialog for later taps. The go button closes
 * the dialog and hands the task's table row back to it for the jump; the claim button passes the
 * task to the dialog's ClaimTask, and the redraw after the next push shows the new state.
 */
namespace Vorlund.Client.Tasks;

/// <summary>A task of the chapter dialog: its text with the progress, its first reward, and a go, claim or claimed mark.</summary>
public sealed class SecQuestCell : IUListItemView
{
    private const float ClaimedAlpha = 0.6f;

    public Node? m_Toggle;
    public Image? m_cellBg;
    public Label? m_SecName;
    public Image? m_SecAwardIcon;
    public Label? m_SecAwardNum;
    public Button? m_GoBtn;
    public Button? m_GetBtn;
    public Node? m_Geted;
    public SecQuestMission? m_cell;
    public SecQuestView? m_parentF;

    public override void SetData(object data, int index) { }

    public void SetCell(SecQuestMission task, SecQuestView dialog)
    {
        (m_cell, m_parentF) = (task, dialog);
        m_Toggle?.SetActive(task.state != SecQuestMission.InProgress);
        if (task.plotTask is { } row && AGameTools.GetStringContentFormat(row.taskName, [.. row.completeConditon]) is { Length: > 0 } name)
            m_SecName?.Text = name + "  (" + AGameTools.NumTotalString("/", Amounts.Format(task.maxValue), Amounts.Format(task.currPro)) + ")";

        m_GoBtn?.Node.SetActive(task.state == SecQuestMission.InProgress);
        m_GetBtn?.Node.SetActive(task.state == SecQuestMission.RewardWaiting);
        // GetAward disables the button at a tap, so a redraw must enable it again for a cell that
        // is used once more.
        m_GetBtn?.Enabled = true;
        m_Geted?.SetActive(task.state == SecQuestMission.Claimed);
        if (m_cellBg.Exists())
            m_cellBg.Color = m_cellBg.Color with { A = task.state == SecQuestMission.Claimed ? ClaimedAlpha : 1 };

        // Only the first reward is shown, and only as "resource:id:count": "resource:7:500" gives
        // the icon of resource 7 and the text 500. Other kinds leave icon and number untouched.
        if (task.plotTask?.reward is [var first, ..] && first.Split(':') is { Length: > 2 } fields && fields[0] == "resource")
        {
            AGameTools.SetImageSprite(m_SecAwardIcon, ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[1])?.iconId);
            m_SecAwardNum?.Text = fields[2];
        }
    }

    protected override void StartBegin()
    {
        m_Toggle = GetDataBind("m_Toggle")?.Node;
        m_cellBg = GetDataBind("m_cellBg")?.Image;
        m_SecName = GetDataBind("m_SecName")?.Text;
        m_SecAwardIcon = GetDataBind("m_SecAwardIcon")?.Image;
        m_SecAwardNum = GetDataBind("m_SecAwardNum")?.Text;
        m_GoBtn = GetDataBind("m_GoBtn")?.Button;
        m_GetBtn = GetDataBind("m_GetBtn")?.Button;
        m_Geted = GetDataBind("m_Geted")?.Node;
        AGameTools.AddListener(m_GoBtn, Go);
        AGameTools.AddListener(m_GetBtn, GetAward);
    }

    private void Go()
    {
        if (m_cell is null)
        {
            ADebug.LogError("m_cell is null");
            return;
        }

        if (m_cell.plotTask is not { } task)
            return;
        var parent = m_parentF;
        AUIManager.CloseDialog(SecQuestView.DialogName);
        // The dialog closes in any case, but the jump waits for a non-empty target, no running
        // guide and a finished forced guide.
        if (!string.IsNullOrEmpty(task.jumpto) && !BGuide.Instance.IsGuideRunning() && BGuide.Instance.IsForceGuideOver())
            parent?.DoSecQuest(task);
    }

    private void GetAward()
    {
        if (m_cell is null || m_parentF is null)
            return;
        // Blocks a second tap from sending the same claim again while the first is under way.
        m_GetBtn?.Enabled = false;
        m_parentF.ClaimTask(this, m_cell);
    }
}
