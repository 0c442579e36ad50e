/*
 * Each Play hands a new voice to the current scene's mixer, which reads loop, mute and volume from
 * here as it mixes.
 */
namespace Vorlund.Engine;

/// <summary>Plays one clip at a time. It falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private AudioMixer.Voice? voice;
    private AudioMixer? mixer;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPlaying => voice?.IsPlaying == true;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        voice = Begin(Clip);
    }

    public void Stop()
    {
        if (voice is null)
        {
            return;
        }

        // Set before Remove, which waits for the mixer's lock, so that a mix under way can break
        // off early.
        voice.IsStopped = true;
        mixer?.Remove(voice);
        voice = null;
    }

    protected override void OnDisable() => Stop();

    private AudioMixer.Voice? Begin(AudioClip? clip)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return null;
        }

        var started = new AudioMixer.Voice(this, clip);
        // Kept so that Stop asks the mixer holding the voice, whichever scene is current by then.
        mixer = AudioMixer.Current;
        mixer.Add(started);
        return started;
    }
}
