namespace Vorlund.Client.CrossServer;

/// <summary>The battlefield once the sign-up is over: the war runs or has ended, and only its standing can be looked at.</summary>
public sealed class GroupBattleFieldView : UIViewDataBind
{
    public static GroupBattleFieldView? Instance;

    public Dialog? thisDialog;
    public List<GroupInfo>? groups;

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Node.GetComponent<Dialog>();
    }
}
