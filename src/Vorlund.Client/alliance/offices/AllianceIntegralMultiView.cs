namespace Vorlund.Client.Alliances;

/// <summary>The alliance's points, and four ways to earn more: items, occupying, fighting and the activities.</summary>
public sealed class AllianceIntegralMultiView : UIViewDataBind
{
    public Label m_allianceJifenTxt = null!;
    public Button m_propBtn = null!, m_ocupyBtn = null!, m_killBtn = null!, m_activityBtn = null!;

    protected override void StartEnd()
    {
        m_allianceJifenTxt.Text = AGameTools.NumTotalString(": ", Amounts.Format(UnionInfo.UserUnion.donation), "unionPoint".ToI18NString());
        Wire(m_propBtn, () => AUILogic.ShowView("backpack"));
        Wire(m_ocupyBtn, GoToWorld);
        Wire(m_killBtn, GoToWorld);
        Wire(m_activityBtn, () => ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Main));
    }

    private static void GoToWorld()
    {
        if (!ASceneManager.isInWorld)
            ASceneManager.Instance.Switch2WorldFull();
    }

    /// <summary>Each way first closes this dialog and the alliance's panel.</summary>
    private void Wire(Button button, Action action)
    {
        button.OnClick.Set(() =>
        {
            Close();
            AUIManager.CloseDialog("allianceView");
            action();
        });
    }
}
