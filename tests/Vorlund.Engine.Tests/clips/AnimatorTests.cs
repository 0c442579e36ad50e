namespace Vorlund.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void AParameterStartsAClipThatMovesFiresItsEventsAndLeadsToTheNext()
    {
        using var scene = new Scene();
        var node = new Node("node");
        var arm = new Node("arm", node);
        var listener = node.AddComponent<Listener>();
        var animator = node.AddComponent<Animator>();
        animator.Clips.Add(new Clip { Name = "idle", Loop = true, Length = 1 });
        animator.Clips.Add(new Clip
        {
            Name = "wave",
            When = "control=1",
            Next = "idle",
            Tracks = [new Track { Target = "arm", Property = TrackProperty.Angle, Keys = "0:0 1:90", Ease = Ease.Linear }],
            Events = [new ClipEvent { Time = 0, Method = "Hear", Argument = "start" },
                new ClipEvent { Time = 1, Method = "Hear", Argument = "end" }],
        });

        animator.SetInteger("control", 1);
        scene.Run(0.5);
        Assert.Equal(45, arm.Angle, 0.1f);

        animator.SetInteger("control", 1);
        scene.Run(0.6);
        Assert.Equal(["start", "end"], listener.Heard);
        Assert.Equal("idle", animator.Current?.Name);
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        private void Hear(string what) => Heard.Add(what);
    }
}
