namespace Vorlund.Client.CrossServer;

/// <summary>The open teams other than the player's, to be looked at only.</summary>
public sealed class GroupOthersView : UIViewDataBind
{
    public static GroupOthersView? Instance;

    public Dialog thisDialog = null!;
    public ListView m_groupSimpleListView = null!;
    public Node? emptyMark;

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        var any = BFCrossServerController.Instance.otherGroups is { Count: > 0 };
        if (any)
            m_groupSimpleListView.Show<OtherTeamsAdapter>();
        emptyMark?.SetActive(!any);
    }
}
