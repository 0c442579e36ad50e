namespace Vorlund.Client.Boot;

/// <summary>The spinner that shows while the player waits for a server. It stays open, and is only shown and hidden.</summary>
public static class WaitingSpinner
{
    /// <summary>The seconds after which the game stops waiting for a reply, and the spinner goes.</summary>
    public const float GivesUpAfter = 9;

    public static bool IsShown => AUIManager.FindDialog(DialogNames.Spinner)?.IsActive() == true;

    /// <summary>Opens the spinner hidden. Until then, showing it does nothing.</summary>
    public static Dialog Prepare() => AUIManager.SetDialogActive(AUIManager.OpenDialog("default/Game/Prefabs/SpinnerSun"), false);

    public static void Show() => AUIManager.SetDialogActive(DialogNames.Spinner, true);

    public static void Hide() => AUIManager.SetDialogActive(DialogNames.Spinner, false);
}
