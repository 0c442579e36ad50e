namespace Vorlund.Client.Guides;

/// <summary>The watchdog that gives the player the input back when whoever took it has not done so in time.</summary>
public sealed class PlayerInputAutoRestore : OstraSingleton<PlayerInputAutoRestore>
{
    public const float PLAYER_INPUT_AUTO_RESTORE_DELAY = 3;

    private float playerInputFalseDuration;
    private bool playerInputState = true;

    /// <summary>Records that the input was switched; switching it off starts the count again.</summary>
    public void GetPlayerInputState(bool state)
    {
        playerInputState = state;
        if (!state)
            playerInputFalseDuration = 0;
    }

    public void SetPlayerInputTrue()
    {
        PlayerInput.Switch(true, "PlayerInputAutoRecover.SetPlayerInputTrue");
        playerInputState = true;
    }

    protected override void OnUpdate()
    {
        playerInputFalseDuration += Clock.DeltaTime;
        if (!playerInputState && playerInputFalseDuration > PLAYER_INPUT_AUTO_RESTORE_DELAY)
            SetPlayerInputTrue();
    }
}
