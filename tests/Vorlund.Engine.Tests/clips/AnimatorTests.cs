/*
 * Tests how an Animator plays clips over the scene's clock: parameters that start them, events,
 * successors, loops, pausing and drifting. Most tests build a node with Figure, add clips to its
 * animator, start one by parameter or by Play, then run the scene for a chosen time. They read the
 * result from the arm's angle, from the words the Listener collected and from the names Completed
 * reported. Expected angles follow from linear keys, so 90 degrees in one second means 45 at half
 * a second.
 */
using System.Collections;

namespace Vorlund.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void AParameterStartsAClipThatMovesFiresItsEventsAndLeadsToTheNext()
    {
        using var scene = new Scene();
        var (arm, listener, animator) = Figure();
        animator.Clips.Add(new Clip { Name = "idle", Loop = true, Length = 1 });
        animator.Clips.Add(new Clip
        {
            Name = "wave",
            When = "control=1",
            Next = "idle",
            Tracks = [TurnsArm("0:0 1:90")],
            Events = [new ClipEvent { Time = 0, Method = "Hear", Argument = "start" },
                new ClipEvent { Time = 1, Method = "Hear", Argument = "end" }],
        });

        // The value meets the clip's When and so starts it without a call to Play.
        animator.SetInteger("control", 1);
        scene.Run(0.5);
        Assert.Equal(45, arm.Angle, 0.1f);

        // The same value again must not restart the clip. At 0.5 + 0.6 = 1.1 seconds it has passed
        // its end and given way to idle, whereas a restart would leave it at 0.6 with "start"
        // heard twice.
        animator.SetInteger("control", 1);
        scene.Run(0.6);
        Assert.Equal(["start", "end"], listener.Heard);
        Assert.Equal("idle", animator.Current?.Name);
    }

    [Fact]
    public void CodeWaitsForAClipToEndAndALoopEndsEveryRound()
    {
        using var scene = new Scene();
        var node = new Node("node");
        var animator = node.AddComponent<Animator>();
        animator.Clips.Add(new Clip { Name = "spin", Loop = true, Length = 1 });
        animator.Clips.Add(new Clip { Name = "pop", Length = 0.5f, Next = "spin" });
        List<string> ended = [];
        animator.Completed += clip => ended.Add(clip.Name);
        var waited = false;
        node.AddComponent<Waiter>().Start(animator.UntilCompleted("pop"), () => waited = true);

        animator.Play("pop");
        scene.Run(0.4);
        Assert.False(waited);
        // This makes 2.6 seconds in all: pop ends at 0.5, and the loop's rounds end at 1.5 and
        // 2.5.
        scene.Run(2.2);
        Assert.True(waited);
        Assert.Equal(["pop", "spin", "spin"], ended);
    }

    [Fact]
    public void APausedAnimatorHoldsItsPlaceAndGoesOnFromItWhenItRunsAgain()
    {
        using var scene = new Scene();
        var (arm, listener, animator) = Figure();
        animator.Clips.Add(new Clip
        {
            Name = "wave",
            Tracks = [TurnsArm("0:0 1:90")],
            Events = [new ClipEvent { Time = 0.5f, Method = "Hear", Argument = "half" }],
        });
        // With no length, tracks or events, this clip lasts no time at all.
        animator.Clips.Add(new Clip { Name = "blink", Loop = true });
        List<string> ended = [];
        animator.Completed += clip => ended.Add(clip.Name);

        animator.Play("wave");
        scene.Run(0.25);
        animator.Speed = 0;
        scene.Run(1);
        // Read after a whole paused second and compared after another. The angle is still that of
        // 0.25 seconds, 22.5 degrees, and the event at 0.5 has not been reached.
        var (angle, time) = (arm.Angle, animator.Time);
        scene.Run(1);
        Assert.Equal((angle, time), (arm.Angle, animator.Time));
        Assert.Equal(22.5f, angle, 0.01f);
        Assert.Empty(listener.Heard);

        // Nothing moves while it is paused, so what else sets the pose stands.
        arm.Angle = 10;
        scene.Run(0.5);
        Assert.Equal(10, arm.Angle);

        animator.Speed = 1;
        // Going on from 0.25 brings the clip to 0.55 seconds, which is 49.5 degrees. The angle of
        // 10 set meanwhile is overwritten, and the event at 0.5 is passed once.
        scene.Run(0.3);
        Assert.Equal(49.5f, arm.Angle, 0.1f);
        Assert.Equal(["half"], listener.Heard);

        // A clip without length ends in every frame, paused or not.
        animator.Play("blink");
        animator.Speed = 0;
        scene.Run(0.1);
        // Four endings in 0.1 seconds are one for each frame of 1/40 second.
        Assert.Equal(4, ended.Count(name => name == "blink"));
    }

    [Fact]
    public void ALoopPlayedAgainOverItselfKeepsWhatItMovesDriftingWithoutChangingWhatTheDrawingWalks()
    {
        using var scene = new Scene();
        var (arm, _, animator) = Figure();
        animator.Clips.Add(new Clip { Name = "idle", Loop = true, Length = 1, Tracks = [TurnsArm("0:0 1:90")] });
        animator.Clips.Add(new Clip { Name = "wave", Length = 1, Tracks = [TurnsArm("0:0 1:30")] });
        animator.Play("idle");
        Assert.True(arm.Drifts);

        // As a view taken from a pool starts its loop again at a point of its own.
        var walked = scene.DrawTreeVersion;
        // No frame runs before the checks, so Play itself has to set the pose for 0.5 seconds, 45
        // degrees. The unchanged version shows that the restart leaves the draw tree as it was.
        animator.Play("idle", 0.5f);
        Assert.True(arm.Drifts);
        Assert.Equal(walked, scene.DrawTreeVersion);
        Assert.Equal(45, arm.Angle, 0.1f);

        // Another clip that does not loop lets it go, and so does stopping.
        animator.Play("wave");
        Assert.False(arm.Drifts);
        Assert.NotEqual(walked, scene.DrawTreeVersion);
        // The loop has to make the arm drift again first, or the check after Stop would prove
        // nothing.
        animator.Play("idle");
        animator.Stop();
        Assert.False(arm.Drifts);
    }

    /// <summary>
    /// Turns a Wait into a callback: the routine yields it and calls the action once the wait is
    /// over.
    /// </summary>
    private sealed class Waiter : Component
    {
        public void Start(Wait wait, Action then) => StartRoutine(Routine(wait, then));

        private static IEnumerator Routine(Wait wait, Action then)
        {
            yield return wait;
            then();
        }
    }

    /// <summary>A node with an arm below it, which hears the clips' events and is moved by its animator.</summary>
    private static (Node Arm, Listener Listener, Animator Animator) Figure()
    {
        var node = new Node("node");
        // The name has to match the Target that TurnsArm gives its tracks.
        var arm = new Node("arm", node);
        return (arm, node.AddComponent<Listener>(), node.AddComponent<Animator>());
    }

    /// <summary>A track that turns the figure's arm evenly through the keys' angles.</summary>
    private static Track TurnsArm(string keys) => new() { Target = "arm", Property = TrackProperty.Angle, Keys = keys, Ease = Ease.Linear };

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Clip events reach this method through the string "Hear", so renaming it means changing
        /// those strings as well.
        /// </summary>
        private void Hear(string what) => Heard.Add(what);
    }
}
