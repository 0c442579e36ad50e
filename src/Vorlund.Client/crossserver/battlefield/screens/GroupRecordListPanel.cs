/*
 * Holds the unfolded history list. GroupView.Extens swaps the two panels and calls SetGrid, and
 * Close swaps them back.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The team's whole history, folded away behind its latest entry until asked for.</summary>
public sealed class GroupRecordListPanel : Component
{
    public ListView m_recordSimpleListView = null!;
    public Button closeBtn = null!;
    public Node extensionPanel = null!, delicatePanel = null!;

    public void SetGrid()
    {
        // The list is left alone while the team or its records are missing or empty.
        if (BFCrossServerController.Instance.myGroup?.groupRecords is not { Count: > 0 })
            return;
        m_recordSimpleListView.Show<TeamHistoryAdapter>();
    }

    public void Close()
    {
        extensionPanel.SetActive(false);
        delicatePanel.SetActive(true);
    }

    protected override void OnCreate() => AGameTools.AddListener(closeBtn, Close);
}
