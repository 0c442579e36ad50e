using System.Collections;

namespace Vorlund.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Scene scene = new();
    private readonly List<string> calls = [];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ADormantTreeIsCreatedWhenItJoinsTheSceneAndStartedInTheNextFrame()
    {
        var root = Node.CreateDormant("root");
        new Node("child", root).AddComponent(new Probe(calls));
        Assert.Empty(calls);

        root.SetParent(null);
        Assert.Equal(["create", "enable"], calls);

        Step();
        root.Destroy();
        Step();
        Assert.Equal(["create", "enable", "start", "update", "update", "disable", "destroy"], calls);
    }

    [Fact]
    public void ADestroyedObjectCountsAsAbsentAndStaysReadable()
    {
        var probe = new Node("child", new Node("root")).AddComponent(new Probe(calls));
        probe.Node.Root.DestroyNow();

        Assert.False(probe.Exists());
        Assert.Null(probe.Live());
        Assert.Equal("child", probe.Node.Name);
        Assert.Null(scene.Find("child", includeInactive: true));
    }

    [Fact]
    public void AClassLetsGoOfItsDestroyedInstanceButKeepsALaterOne()
    {
        var first = new Node("first").AddComponent<Single>();
        var second = new Node("second").AddComponent<Special>();
        Assert.Same(second, Single.instance);

        first.Node.DestroyNow();
        Assert.Same(second, Single.instance);
        Assert.Same(second, Special.instance);

        second.DestroyNow();
        Assert.Null(Single.instance);
        Assert.Null(Special.instance);
    }

    [Fact]
    public async Task TheEndOfASceneWaitsForAWriteInTheBackgroundBeforeItDeletesItsFolder()
    {
        var ending = new Scene();
        var folder = ending.DataFolder;
        var errors = new List<string>();
        EngineLog.Written += entry => errors.AddRange(entry.ToString().Contains(folder) ? [entry.ToString()] : []);
        var write = MainThread.RunInBackground(() =>
        {
            Thread.Sleep(300);
            File.WriteAllText(Path.Join(folder, "mail"), "saved");
        });

        ending.Dispose();
        await write;

        Assert.Empty(errors);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void AFailingComponentIsLoggedAndTheFrameGoesOn()
    {
        var log = new List<LogEntry>();
        EngineLog.Written += log.Add;
        new Node("bad").AddComponent(new Probe([]) { Updated = () => throw new InvalidOperationException("boom") });
        new Node("good").AddComponent(new Probe(calls));

        Step();

        Assert.Contains("update", calls);
        Assert.Contains("boom (Probe on bad)", Assert.Single(log).Message);
    }

    [Fact]
    public void AnchoredLocalAndWorldPositionsAgree()
    {
        var parent = new Node("parent") { Size = new(200, 100), LocalPosition = new(1000, 0, 0), LocalScale = new(2) };
        var corner = new Node("corner", parent) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, AnchoredPosition = new(-10, -10) };
        var filler = new Node("filler", parent);
        filler.Stretch(margin: 5);
        Assert.Equal(new Vector3(1180, 80, 0), corner.Position);

        parent.Width = 400;
        Assert.Equal(new Vector3(190, 40, 0), corner.LocalPosition);
        Assert.Equal(new Vector3(1380, 80, 0), corner.Position);
        Assert.Equal(new Vector2(390, 90), filler.Size);

        corner.Position = new(1000, 0, 0);
        Assert.Equal(new Vector2(-200, -50), corner.AnchoredPosition);
    }

    /// <summary>
    /// Steps on a tree of root, middle and leaf, and another root: "r" reads a node's world place, "m" moves it by one unit,
    /// "p" puts the middle under the other root. Each node is read at the end and held against its place worked out anew.
    /// </summary>
    [Theory]
    [InlineData("rL mR rL")]
    [InlineData("rL rM mR rM rL mR")]
    [InlineData("rM mR rL mR")]
    [InlineData("rL mM rM mR rL mM")]
    [InlineData("rL pM rL mO rL mR")]
    [InlineData("rL rS mR rS mM rL mR")]
    public void AWorldPlaceFollowsEveryMoveAboveItWhateverWasReadBetween(string steps)
    {
        var root = new Node("root");
        var other = new Node("other") { LocalPosition = new(100, 0, 0) };
        var middle = new Node("middle", root) { LocalPosition = new(0, 10, 0) };
        var leaf = new Node("leaf", middle) { LocalPosition = new(0, 0, 1) };
        var sibling = new Node("sibling", middle);
        Dictionary<char, Node> nodes = new() { ['R'] = root, ['O'] = other, ['M'] = middle, ['L'] = leaf, ['S'] = sibling };
        foreach (var step in steps.Split(' '))
        {
            var node = nodes[step[1]];
            switch (step[0])
            {
                case 'r':
                    _ = node.Position;
                    break;
                case 'm':
                    node.LocalPosition += Vector3.UnitX;
                    break;
                default:
                    node.SetParent(other);
                    break;
            }
        }
        foreach (var node in nodes.Values)
        {
            var expected = Vector3.Zero;
            for (var above = node; above is not null; above = above.Parent)
                expected += above.LocalPosition;
            Assert.Equal(expected, node.Position);
        }
    }

    /// <summary>
    /// The same on a wider tree in a seeded random order, where a node's children are read, moved and put elsewhere one by
    /// one, so that a parent made stale finds some of its children fresh, some made stale on their own and some gone.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AWorldPlaceFollowsEveryMoveAboveItAmongManyChildren(int seed)
    {
        var dice = new Random(seed);
        var root = new Node("root");
        List<Node> nodes = [root];
        for (var index = 1; index < 40; index++)
            nodes.Add(new Node($"n{index}", nodes[dice.Next(nodes.Count)]) { LocalPosition = new(index, 0, 0) });
        for (var step = 0; step < 400; step++)
        {
            var node = nodes[dice.Next(nodes.Count)];
            switch (dice.Next(4))
            {
                case 0 or 1:
                    _ = node.Position;
                    break;
                case 2:
                    node.LocalPosition += Vector3.UnitY;
                    break;
                default:
                    var parent = nodes[dice.Next(nodes.Count)];
                    if (node != root && !IsAbove(node, parent))
                        node.SetParent(parent);
                    break;
            }
            if (step % 50 == 49)
                AssertPlaces();
        }
        AssertPlaces();

        void AssertPlaces()
        {
            foreach (var node in nodes)
            {
                var expected = Vector3.Zero;
                for (var above = node; above is not null; above = above.Parent)
                    expected += above.LocalPosition;
                Assert.Equal(expected, node.Position);
            }
        }

        static bool IsAbove(Node node, Node? below)
        {
            for (; below is not null; below = below.Parent)
            {
                if (below == node)
                    return true;
            }
            return false;
        }
    }

    [Fact]
    public void RoutinesWaitNestAndCanStopThemselves()
    {
        var probe = new Node("node").AddComponent(new Probe([]));
        probe.StartRoutine(Outer());
        scene.Run(0.9);
        Assert.Equal(["begun"], calls);

        scene.Run(1);
        Assert.Equal(["begun", "waited"], calls);

        IEnumerator Outer()
        {
            yield return Inner();
            calls.Add("waited");
            probe.StopAllRoutines();
            yield return null;
            calls.Add("too far");
        }

        IEnumerator Inner()
        {
            calls.Add("begun");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void ADelayedCallFiresOnAnInactiveNodeUnlessCancelled()
    {
        var probe = new Node("node") { Active = false }.AddComponent(new Probe(calls));
        probe.CallLater("Ping", 0.0001f);
        Step();
        Assert.Equal(["ping"], calls);

        probe.CallLater(probe.Ping, 0.1f);
        probe.CancelCall("Ping");
        scene.Run(1);
        Assert.Equal(["ping"], calls);
    }

    [Fact]
    public void AScheduledRoutineStepsAtOnceAndCanHoldAnother()
    {
        var first = FrameScheduler.Run(First());
        FrameScheduler.Run(Second());
        scene.Run(0.4);
        Assert.Equal(["first"], calls);

        scene.Run(0.3);
        Assert.Equal(["first", "second"], calls);

        IEnumerator<float> First()
        {
            calls.Add("first");
            yield return FrameScheduler.WaitSeconds(0.5f);
        }

        IEnumerator<float> Second()
        {
            yield return FrameScheduler.WaitUntilDone(first);
            calls.Add("second");
        }
    }

    private void Step() => scene.Step(TimeSpan.FromMilliseconds(25));

    private class Single : Component
    {
        public static Single? instance;

        protected override void OnCreate() => instance = this;
    }

    private sealed class Special : Single
    {
        public static new Special? instance { get; private set; }

        protected override void OnCreate()
        {
            base.OnCreate();
            instance = this;
        }
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public Action? Updated { get; init; }

        public void Ping() => calls.Add("ping");

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnUpdate()
        {
            calls.Add("update");
            Updated?.Invoke();
        }
    }
}
