/*
 * Has the server check a fortress name and starts the expedition once it is accepted. ValidateName
 * only sends the request; the answer comes back through OnNameValidated, which is subscribed only
 * while the dialog is enabled.
 */
namespace Vorlund.Client.World;

/// <summary>Asks for the name of a new fortress. Once the server has accepted it, the open march screen sends the builders.</summary>
public sealed class ViewConfirmBuildFortressLogic : UIViewDataBind
{
    private const byte FortressName = 1;

    public Label placeholder = null!;

    private static string defaultFortressName => $"{AGameTools.GetStringContentFormat("fortress")}{WorldFortress.fortressNameIndex}";

    public void ValidateName()
    {
        // Only an empty field falls back to the default, the same text the placeholder shows; a
        // single space counts as typed.
        var fortressName = this["input_name"].TextField.Text is { Length: > 0 } typed ? typed : defaultFortressName;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_VALIDATE_NAME, request =>
        {
            request.WriteByte(FortressName);
            request.WriteString16(fortressName);
        });
    }

    protected override void StartBegin() => this["Btn_sure"].OnClick(ValidateName);

    protected override void StartEnd() => placeholder.Text = defaultFortressName;

    protected override void OnEnable() => ANotifications.OnNameValidatedHandler += OnNameValidated;

    protected override void OnDisable() => ANotifications.OnNameValidatedHandler -= OnNameValidated;

    private void OnNameValidated(byte result)
    {
        // Any result but 0 sends no builders and leaves the dialog open for another name.
        if (result != 0)
            return;

        // The single march screen goes first; the team screen is tried only without it, and if
        // neither is live nothing is sent.
        if (ViewConfirmExpeditionLogic.Instance is { } setUp)
            setUp.Expedition();
        else
            TeamExpitionView.instance.Live()?.Expedition();
    }
}
