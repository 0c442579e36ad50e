/*
 * Fills the promotion dialog once, as it starts, from the controller's current office, leaving the
 * effect lines to the slot filler it shares with the detail view.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The member's new office, shown after a promotion.</summary>
public sealed class MilitaryRankUpLvDetail : UIViewDataBind
{
    public const string DialogName = "allianceMilitaryRank_lvUp";

    public Image m_iconImg = null!;
    public Label m_nameTxt = null!;
    public Node m_rightTxts = null!;
    public MilitaryRank? currMilitary;

    protected override void StartEnd() => Init();

    private void Init()
    {
        currMilitary = MilitaryRankController.GetInstance().CurrMilitary;
        // Without an office, or a row for it, the dialog is left as laid out.
        if (currMilitary?.military is not { } row)
            return;
        SoldierHelper.SetIcon(m_iconImg, row.icon);
        m_nameTxt.Text = row.name.ToI18NString();
        MilitaryRankDetailView.ShowEffects(m_rightTxts, row);
    }
}
