namespace Vorlund.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Scene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOne() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.At(0.0001f), 0.05f);
        Assert.Equal(1, ease.At(0.9999f), 0.05f);
    });

    [Fact]
    public void EachStepOfASequenceStartsWhereTheLastEndedEvenInOneLongFrame()
    {
        var node = new Node("node");
        var seen = new List<float>();
        Tweens.Sequence()
            .Append(node.TweenLocalX(10, 0.1f))
            .AppendCallback(() => seen.Add(node.LocalPosition.X))
            .Append(node.TweenLocalX(30, 1).WithEase(Ease.Linear))
            .OnComplete(() => seen.Add(node.LocalPosition.X));

        scene.Step(TimeSpan.FromSeconds(0.6));
        Assert.Equal(20, node.LocalPosition.X, 0.01f);

        scene.Step(TimeSpan.FromSeconds(5));
        Assert.Equal([10, 30], seen);
    }

    /// <summary>
    /// A looping sequence that waits before it moves starts each loop back where the move starts, and waits there: a line of
    /// the chat strip that slides to its end jumped back only as its next slide began, and its first letters were never read.
    /// </summary>
    [Fact]
    public void EachLoopOfASequenceWaitsWhereItsFirstMoveStarts()
    {
        var node = new Node("node");
        var calls = 0;
        Tweens.Sequence(node).AppendInterval(1).Append(node.TweenLocalX(-100, 1).WithEase(Ease.Linear))
            .AppendCallback(() => calls++).AppendInterval(2).WithLoops(Tween.Forever);

        scene.Step(TimeSpan.FromSeconds(2.5));
        Assert.Equal((-100f, 1), (node.LocalPosition.X, calls));

        // Into the next loop's wait: at the start, and the call of the loop before is not made again.
        scene.Step(TimeSpan.FromSeconds(2));
        Assert.Equal((0f, 1), (node.LocalPosition.X, calls));
        scene.Step(TimeSpan.FromSeconds(1));
        Assert.Equal(-50, node.LocalPosition.X, 0.01f);
        scene.Step(TimeSpan.FromSeconds(0.6));
        Assert.Equal(2, calls);
    }

    /// <summary>What a long frame starts, as the first after the game wakes, plays from near its start, unlike what ran before.</summary>
    [Fact]
    public void ATweenMadeDuringALongFrameTakesLittleOfIt()
    {
        var (before, during) = (new Node("before"), new Node("during"));
        before.TweenLocalX(100, 10).WithEase(Ease.Linear);
        var made = false;
        scene.EachFrame(FramePhase.Input, () =>
        {
            if (!made)
                during.TweenLocalX(100, 10).WithEase(Ease.Linear);
            made = true;
        });

        scene.Step(TimeSpan.FromHours(1));
        Assert.Equal(100, before.LocalPosition.X);
        Assert.Equal(2.5f, during.LocalPosition.X, 0.01f);

        scene.Step(TimeSpan.FromSeconds(1));
        Assert.Equal(12.5f, during.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void KillingAllCompletesButADestroyedTargetEndsSilently()
    {
        var (kept, destroyed, completions) = (new Node("kept"), new Node("destroyed"), 0);
        kept.TweenPath([new(5, 9, 0), new(10, 0, 0)], 1).OnComplete(() => completions++);
        destroyed.TweenScale(2, 1).OnComplete(() => completions += 100);
        destroyed.DestroyNow();

        Tweens.KillAll();

        Assert.Equal(new Vector3(10, 0, 0), kept.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndLeavesTheNodeWhereItWasAmongOtherMoves()
    {
        var node = new Node("map") { LocalPosition = new Vector3(100, 50, 0) };
        node.TweenShakePosition(1.5f, 12, 12, 90).WithEase(Ease.Linear);
        node.TweenMoveBy(new Vector3(30, 0, 0), 1).WithEase(Ease.Linear);
        var farthest = 0f;
        for (var step = 0; step < 30; step++)
        {
            scene.Step(TimeSpan.FromSeconds(0.05));
            var moved = node.LocalPosition - new Vector3(100 + Math.Min(30, 30 * 0.05f * (step + 1)), 50, 0);
            farthest = Math.Max(farthest, moved.Length());
        }

        Assert.InRange(farthest, 3, 12.01f);
        Assert.InRange(Vector3.Distance(new Vector3(130, 50, 0), node.LocalPosition), 0, 0.001f);
    }
}
