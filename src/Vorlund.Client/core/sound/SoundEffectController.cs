namespace Vorlund.Client.Core;

/// <summary>Plays the sound that a template carries, when it is created or on demand.</summary>
public sealed class SoundEffectController : Component
{
    public AudioClip? audioClip;
    public bool loop;
    public bool playOnWake = true;

    /// <summary>Plays on its own node, and so over the other sounds of the interface.</summary>
    public bool mixtureUI;

    /// <summary>With <see cref="mixtureUI"/>, also plays over itself.</summary>
    public bool mixtureSelf;

    public void Play()
    {
        if (!ASoundManager.isAudioEffectOn)
            return;
        if (audioClip is null)
        {
            ADebug.Log("预制体音频未挂载");
            return;
        }

        var target = mixtureUI ? Node : ASoundManager.Speaker;
        var source = mixtureUI && mixtureSelf ? ASoundManager.SpareSource(target) : target.GetOrAddComponent<AudioSource>();
        (source.Clip, source.Volume) = (audioClip, 1);
        source.Loop |= loop;
        source.Play();
    }

    protected override void OnCreate()
    {
        if (playOnWake)
            Play();
    }
}
