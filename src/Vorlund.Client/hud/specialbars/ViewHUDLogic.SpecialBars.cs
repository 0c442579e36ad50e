namespace Vorlund.Client.Hud;

// The bars of events, each opened by a small button of the same place in the lists.
public sealed partial class ViewHUDLogic
{
    public Button[] specialBarBtnList = [];
    public HUDSpecialBar[] specialBarPanelList = [];

    /// <summary>Pairs each bar with its button, and opens the bars whose events are on.</summary>
    public void SetSpecialBar()
    {
        for (var bar = 0; bar < specialBarBtnList.Length && bar < specialBarPanelList.Length; bar++)
        {
            var panel = specialBarPanelList[bar];
            panel.InitOpenBtnAndBarAcitve(specialBarBtnList[bar]);
            specialBarBtnList[bar].OnClick.Add(panel.AutoAction);
            if (!panel.NeedHide())
                panel.Open();
        }
    }

    /// <summary>Shows or hides each bar as its event now says, and draws those shown anew.</summary>
    public void RefreshSpecialBar()
    {
        foreach (var panel in specialBarPanelList)
        {
            if (!panel.Exists())
                continue;
            panel.SetSpecialBarActive();
            if (!panel.NeedHide())
                panel.SetData();
        }
    }
}
