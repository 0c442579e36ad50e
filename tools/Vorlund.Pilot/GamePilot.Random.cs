namespace Vorlund.Pilot;

// Playing at random, and under duress.
public sealed partial class GamePilot
{
    /// <summary>
    /// Plays that many random steps; the seed decides which. It goes on after a fault, and fails at the end with each
    /// different one and the steps that led to it. The result says how far the player got around.
    /// </summary>
    [PilotCommand("random")]
    public string PlayAtRandom(int seed, int steps)
    {
        // Menus travel with the map, which this player flings about while they open.
        inspector.ChecksButtons = false;
        var summary = new RandomRun(this, seed).Play(steps);
        inspector.ChecksButtons = true;
        return summary;
    }

    /// <summary>Fails unless the spinner goes, and input and the main screen come back by themselves, in good time.</summary>
    public void ExpectResponsive()
    {
        // Shorter than the spinner's own time-out, which would hide that a request was never answered.
        const double spinnerSeconds = 5;
        WaitUntil(() => !WaitingSpinner.IsShown, "the spinner to go", spinnerSeconds);
        WaitUntil(() => EventSystem.Current is not null, "input to be switched on", BootSeconds);
        WaitUntil(() => GestureRecognizer.InputEnabled || !IsMapUncovered(), "gestures to be switched on");
        WaitUntil(() => !IsMapUncovered() || IsMainScreenInPlace(), "the main screen to come back");
    }

    /// <summary>Fails if the local server holds what a save could not bring back, for the next start would set it all aside.</summary>
    public void ExpectLoadableRealm()
    {
        try
        {
            server?.CheckRealm();
        }
        catch (InvalidDataException problem)
        {
            throw new PilotException($"The realm could not be read back: {problem.Message}");
        }
    }

    /// <summary>Has the server drop the connection, and takes the offer to log in again.</summary>
    [PilotCommand("reconnect")]
    public void Reconnect()
    {
        if (Global.isLoginGame || ANetManager.socket is null)
        {
            return;
        }

        ExpectError("[Socket lost]", Server.DropConnections);
        Tap($"{DialogNames.Reconnection}/Btn_sure");
        WaitForGame();
    }

    private static bool IsMainScreenInPlace() =>
        AUIManager.HudElement(ASceneManager.isInWorld ? "btn_city" : "btn_world") is { ActiveInHierarchy: true } button
        && Screen.Rect.Contains(Elements.ScreenRect(button).Center);

    private static bool IsMapUncovered() =>
        AUIManager.GetTopDialog()?.dialogName == DialogNames.HUD && !BGuide.Instance.IsGuideRunning();
}
