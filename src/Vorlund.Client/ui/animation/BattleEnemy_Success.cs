namespace Vorlund.Client.UI;

/// <summary>Closes the victory banner when its clip is over, or as soon as the player leaves the world map.</summary>
public sealed class BattleEnemy_Success : ClipHook
{
    private const string Banner = DialogNames.VictoryBanner;

    public override void OnUpdate(Animator animator)
    {
        if (AUIManager.FindDialog("HUD") is null || ASceneManager.isInCity || animator.Time >= animator.Current?.Length)
            AUIManager.CloseDialog(Banner);
    }

    public override void OnExit(Animator animator) => AUIManager.CloseDialog(Banner);
}
