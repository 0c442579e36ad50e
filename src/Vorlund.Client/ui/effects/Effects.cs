namespace Vorlund.Client.UI;

/// <summary>Plays effects that start whenever their node is switched on.</summary>
public static class Effects
{
    public static void Restart(Node? effect)
    {
        effect.Live()?.SetActive(false);
        effect.Live()?.SetActive(true);
    }

    /// <summary>Restarts the effect, and switches it off after a while.</summary>
    public static void Flash(Node? effect, float seconds)
    {
        if (!effect.Exists())
            return;
        effect.KillTweens();
        Restart(effect);
        Tweens.After(seconds, () => effect.SetActive(false), effect);
    }
}
