namespace Vorlund.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void SourcesAreMixedAndEndByTheClock()
    {
        using var scene = new Scene();
        var clip = new AudioClip("hum", [.. Enumerable.Repeat(0.25f, 1000)], channels: 1, frequency: 1000);
        var once = new Node("once").AddComponent(new AudioSource { Clip = clip });
        var looping = new Node("looping").AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0.5f });
        once.Play();
        looping.Play();

        var output = new float[8];
        AudioMixer.Current.Mix(output);
        scene.Run(1.1);

        Assert.All(output, sample => Assert.Equal(0.375f, sample));
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
    }
}
