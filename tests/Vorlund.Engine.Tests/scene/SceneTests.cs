/*
 * Checks the life of nodes and components in a running scene: the order of their callbacks, what a
 * destroyed object still answers, when static instance references are cleared, and how a scene
 * ends or carries on after a failure. Probes write each callback into the shared call list, which
 * the tests compare after stepping the scene by hand. The small component classes at the end store
 * themselves in static members when created and leave the clearing to the engine.
 */
namespace Vorlund.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// scene and an empty call list.
    /// </summary>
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
        // Destroy takes effect within the next step, not at once: that frame still updates the
        // probe, hence the second "update" before "disable" and "destroy".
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

        // The second component's OnCreate has already replaced the first in Single.instance, so
        // destroying the first must not clear a reference that no longer points to it.
        first.Node.DestroyNow();
        Assert.Same(second, Single.instance);
        Assert.Same(second, Special.instance);

        second.DestroyNow();
        Assert.Null(Single.instance);
        Assert.Null(Special.instance);
    }

    [Fact]
    public void AClassLetsGoOfItsDestroyedInstanceUnderEitherLetterCase()
    {
        var field = new Node("field").AddComponent<Shown>();
        var property = new Node("property").AddComponent<ShownOnce>();
        Assert.Same(field, Shown.Instance);
        Assert.Same(property, ShownOnce.Instance);

        field.Node.DestroyNow();
        property.Node.DestroyNow();

        Assert.Null(Shown.Instance);
        Assert.Null(ShownOnce.Instance);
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
            // The delay keeps the write pending when Dispose is called; had the folder been
            // deleted first, WriteAllText would throw, since it creates no directories.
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
        // This probe notes into a list of its own, so an "update" in the shared list can only come
        // from the good one.
        new Node("bad").AddComponent(new Probe([]) { Updated = () => throw new InvalidOperationException("boom") });
        new Node("good").AddComponent(new Probe(calls));

        Step();

        Assert.Contains("update", calls);
        Assert.Contains("boom (Probe on bad)", Assert.Single(log).Message);
    }

    private void Step() => scene.Step(TimeSpan.FromMilliseconds(25));

    private class Single : Component
    {
        public static Single? instance;

        protected override void OnCreate() => instance = this;
    }

    private sealed class Shown : Component
    {
        public static Shown? Instance;

        protected override void OnCreate() => Instance = this;
    }

    private sealed class ShownOnce : Component
    {
        public static ShownOnce? Instance { get; private set; }

        protected override void OnCreate() => Instance = this;
    }

    private sealed class Special : Single
    {
        public static new Special? instance { get; private set; }

        protected override void OnCreate()
        {
            // The base call sets Single.instance as well, so one object is held by two static
            // members, and both must be null after its destruction.
            base.OnCreate();
            instance = this;
        }
    }
}
