namespace Vorlund.Client.Guides;

/// <summary>The opening's setting scene. While it exists the city's music stays off.</summary>
public sealed class GuideCgManager : Component
{
    private const string SettingClip = "cgkaichangtudonghua";

    public Animator settingCgNode = null!;

    public static GuideCgManager? instance { get => field.Live(); private set; }

    /// <summary>Plays the setting scene; at its end the callback runs and the scene is hidden.</summary>
    public static void PlaySettingCG(Action? onAnimationDone)
    {
        if (instance?.settingCgNode is not { } scene)
            return;

        scene.Node.Active = true;
        scene.Enabled = true;
        scene.Play(SettingClip);
        scene.Node.GetOrAddComponent<CGAnimationPlayDone>().onCGAnimationPlayDone = () =>
        {
            onAnimationDone?.Invoke();
            scene.Node.Active = false;
        };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        ViewHUDLogic.Instance?.audioCity.Live()?.Stop();
    }

    protected override void OnDestroy()
    {
        instance = null;
        ViewHUDLogic.Instance?.audioCity.Live()?.Play();
        base.OnDestroy();
    }
}

/// <summary>Hears the event at the end of a scene's clip, and passes it on.</summary>
public sealed class CGAnimationPlayDone : Component
{
    public Action? onCGAnimationPlayDone;

    public void CGAnimationCallBack()
    {
        ADebug.Log("SettingCGDoneCallBack");
        onCGAnimationPlayDone?.Invoke();
    }
}
