/*
 * Lists the battlefields held by the controller. Fill runs once when start-up ends and again from
 * the GROUP_UI_CHOOSE_SERVER callback, which is taken off when the view is destroyed.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The battlefields, the player's tier first; a team's leader applies for one or gives it up.</summary>
public sealed class GroupFieldView : UIViewDataBind
{
    public static GroupFieldView? Instance;

    public Dialog? thisDialog;
    public ListView m_fieldSimpleListView = null!;
    public List<BattleFieldInfo>? BattleFields;

    public void Fill()
    {
        BattleFields = BFCrossServerController.Instance.BattleFields;
        // Null and empty both stop here, before the list view is touched.
        if (BattleFields is not { Count: > 0 })
            return;
        m_fieldSimpleListView.Show<BattleFieldsAdapter>();
    }

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        // GroupChooseView uses this same operation to open the dialog, so Fill at the end of
        // start-up covers the list that had already come by then.
        BFCrossServerController.Instance.SetOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, Fill);
        WhenDestroyed(() => BFCrossServerController.Instance.UnSetOperateCallback(GroupOperate.GROUP_UI_CHOOSE_SERVER, Fill));
    }

    protected override void StartEnd() => Fill();
}

/// <summary>The battlefields in the controller's order.</summary>
public sealed class BattleFieldsAdapter : ItemsAdapter<BattleFieldInfo>
{
    protected override IEnumerable<BattleFieldInfo> LoadItems() => BFCrossServerController.Instance.BattleFields ?? [];
}
