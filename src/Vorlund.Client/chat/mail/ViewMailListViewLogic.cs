/*
 * Opens the sub-list chosen by ViewMailLogic.currentClickReport, titles it, and fills it through
 * ViewMonsterListAdapter for either kind.
 */
namespace Vorlund.Client.Chat;

/// <summary>The dialog of the report tab's sub-list, of monster fights or of scout reports.</summary>
public sealed class ViewMailListViewLogic : UIViewDataBind
{
    public const string DialogName = "mailListView";

    /// <summary>
    /// While this is live, ViewMailLogic.IsEditing and SetEditState use this dialog in preference
    /// to the mail box beneath.
    /// </summary>
    public static ViewMailListViewLogic? instance;

    public Label title = null!;
    public Node textPanel = null!;
    public Label textPanelText = null!;
    public Toggle selectToggle = null!;
    public AListView mail_list = null!;
    /// <summary>
    /// Written by ViewMailLogic.SetEditState, which also switches the buttons to match.
    /// </summary>
    public bool isBatchMode;

    protected override void StartBegin() => instance = this;

    protected override void StartEnd()
    {
        title.Text = ViewMailLogic.currentClickReport switch
        {
            ViewMailLogic.MONSTERBATTLE => AGameTools.GetStringContentFormat("enemyReport"),
            ViewMailLogic.SCOUT => AGameTools.GetStringContentFormat("mail_scout_reports_title"),
            _ => title.Text,
        };
        this["Panel_bottom_SelIcon"].SetActive(!SDKMsg.Instance.IsPersiaChannel);
        selectToggle.SetWithoutNotify(false);
        mail_list.Show<ViewMonsterListAdapter>();
    }
}
