/*
 * Takes its text, colour and red point from one test at start, whether RedPointLab is 1, so a
 * later change doesn't show while the dialog is open. The button clears the ruins hint and closes
 * the main dialog before this one.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Says whether the mech laboratory in the ruins can be challenged, and leads there.</summary>
public sealed class RobotChipsGetView : UIViewDataBind
{
    public const string MechLaboratory_but_challenge = "MechLaboratory_but_challenge";
    public const string MechLaboratory_is_challenge = "MechLaboratory_is_challenge";

    public static RobotChipsGetView? instance;

    public Label m_infoTxt = null!;
    public Button m_jumpBtn = null!;
    public Node m_redTag = null!;

    public void JumpTo()
    {
        ANetModulesDataAtlas.userInfo.ClickRuinsRedHint();
        AUIManager.CloseDialog("mechMainView");
        Close();
    }

    protected override void StartBegin()
    {
        instance = this;
        m_jumpBtn.OnClick.Add(JumpTo);
        var open = RobotController.GetInstance().RedPointLab == 1;
        m_infoTxt.Text = (open ? MechLaboratory_but_challenge : MechLaboratory_is_challenge).ToI18NString();
        m_infoTxt.Color = Theme.Color(open ? "good" : "bad");
        m_redTag.SetActive(open);
        WhenDestroyed(() =>
        {
            // The choice is cleared and the RobotMainView listener removed before the update goes
            // out, so that listener is not called and the remaining ones find no controlled mech.
            var mechs = RobotController.GetInstance();
            mechs.ControlTheRobot = null;
            mechs.DataUpdateCall.UnRegistUpdateDataCall("RobotMainView");
            mechs.DoUpdataEvent();
        });
    }
}
