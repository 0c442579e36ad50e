namespace Vorlund.Client.Boot;

/// <summary>A notice that stops the player at the door. It leads back to the login view, out of the game, or to support.</summary>
public abstract class DoorNotice : UIViewDataBind
{
    public Button closeUIBtn = null!;
    public Button closeGameBtn = null!;
    public Button contactBtn = null!;

    protected Action? closeUIAction;

    protected override void StartBegin()
    {
        closeUIBtn.OnClick.Add(() =>
        {
            closeUIAction?.Invoke();
            Close();
        });
        closeGameBtn.OnClick.Add(PluginKits.FinishApp);
        contactBtn.OnClick.Add(LoginController.ContactSupport);
    }
}
