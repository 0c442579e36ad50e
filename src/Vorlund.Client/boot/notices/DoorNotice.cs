namespace Vorlund.Client.Boot;

/// <summary>A notice that stops the player at the door. It leads back to the login view, out of the game, or to support.</summary>
public abstract class DoorNotice : UIViewDataBind
{
    protected Action? closeUIAction;

    protected override void StartBegin()
    {
        this["closeUIBtn"].OnClick(() =>
        {
            closeUIAction?.Invoke();
            Close();
        });
        this["closeGameBtn"].OnClick(PluginKits.FinishApp);
        this["contactBtn"].OnClick(LoginController.ContactSupport);
    }
}
