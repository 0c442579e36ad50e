namespace Vorlund.Client.Mechs;

/// <summary>A mech view that binds anew whenever the player's gold or items change while it is shown.</summary>
public abstract class MechRefreshingView : UIViewDataBind
{
    public void RefreshDialog() => DrawAgain();

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onGoldChange += RefreshDialog;
        ANotifications.onItemChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onGoldChange -= RefreshDialog;
        ANotifications.onItemChange -= RefreshDialog;
        base.OnDisable();
    }
}
