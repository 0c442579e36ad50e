namespace Vorlund.Client.CrossServer;

/// <summary>The open teams other than the player's, to be looked at only.</summary>
public sealed class GroupOthersView : UIViewDataBind
{
    public static GroupOthersView? Instance;

    public Dialog thisDialog = null!;
    public ListView m_groupSimpleListView = null!;

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        if (BFCrossServerController.Instance.otherGroups is { Count: > 0 })
            m_groupSimpleListView.Show<OtherTeamsAdapter>();
    }
}
