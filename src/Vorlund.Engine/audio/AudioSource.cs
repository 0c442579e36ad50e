namespace Vorlund.Engine;

/// <summary>Plays one clip at a time, and any number of one-off sounds over it. It falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioMixer.Voice> oneShots = [];
    private AudioMixer.Voice? voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPlaying => voice?.IsPlaying == true;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        voice?.IsStopped = true;
        voice = Begin(Clip, followsLoop: true);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        oneShots.RemoveAll(static shot => !shot.IsPlaying);
        if (Begin(clip, followsLoop: false) is { } shot)
        {
            oneShots.Add(shot);
        }
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        oneShots.ForEach(static shot => shot.IsStopped = true);
    }

    protected override void OnDisable() => Stop();

    private AudioMixer.Voice? Begin(AudioClip? clip, bool followsLoop)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return null;
        }

        var started = new AudioMixer.Voice(this, clip, followsLoop);
        AudioMixer.Current.Add(started);
        return started;
    }
}
