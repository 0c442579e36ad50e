using System.Collections.Concurrent;

namespace Vorlund.Engine;

/// <summary>
/// One running world of nodes, with all the engine's changing state. A host makes one and steps it;
/// several can run side by side, each current in its own flow of execution.
/// </summary>
public sealed class Scene : IDisposable
{
    private static readonly AsyncLocal<Scene?> current = new();

    /// <summary>How long the end of a scene with a folder of its own waits for work in the background before it deletes the folder.</summary>
    private static readonly TimeSpan BackgroundWorkPatience = TimeSpan.FromSeconds(5);

    /// <summary>Beyond so many changed branches between two frames a walk of the whole tree costs less than the splices.</summary>
    private const int MostBranchesLogged = 256;

    private readonly ConcurrentDictionary<Type, object> services = new();
    private readonly List<Action>[] hooks = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly Lazy<string> dataFolder;
    private readonly List<DrawList> keptWalks = [];
    private readonly List<Node> changedBranches = [];
    private bool isDisposed;

    /// <summary>Makes a scene, which becomes the current one.</summary>
    public Scene(SceneOptions? options = null)
    {
        Options = options ?? new SceneOptions();
        FrameClock = new FrameClock(Options.Time);
        Random = Options.Seed is { } seed ? new Random(seed) : new Random();
        dataFolder = new Lazy<string>(CreateDataFolder);
        MakeCurrent();
    }

    /// <summary>The scene of this thread, or of the code that started this task.</summary>
    public static Scene Current => current.Value ?? throw new InvalidOperationException("No scene is running.");

    public SceneOptions Options { get; }

    public string DataFolder => dataFolder.Value;

    /// <summary>The nodes without a parent, in order.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    internal static Scene? CurrentOrNull => current.Value;

    internal List<Node> RootList { get; } = [];

    internal FrameClock FrameClock { get; }

    internal Random Random { get; }

    internal ComponentPasses Passes { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal DelayedCalls Calls { get; } = new();

    internal DestroyQueue Doomed { get; } = new();

    /// <summary>
    /// Grows whenever something changes that the pointer's walk for its targets reads: the tree's shape and order, a node's
    /// activity or layer, and the canvases, groups, masks and visuals on the way, added, removed, switched or set. While it
    /// stays, the targets found before are found again (<see cref="DrawList.Collect"/>).
    /// </summary>
    internal int PointerTreeVersion { get; private set; }

    /// <summary>
    /// Grows with <see cref="PointerTreeVersion"/>, and whenever something else changes that the drawing's walk reads: drifts,
    /// veils, masks that hide their graphic and the views' own sorting. Fades and greys are read as each frame's list is made.
    /// </summary>
    internal int DrawTreeVersion { get; private set; }

    /// <summary>
    /// The list whose kept walk is brought up to date branch by branch (<see cref="DrawList"/>): the renderer's. Only it
    /// places nodes (<see cref="Node.WalkSlot"/>); any other list walks the whole tree again when it has changed.
    /// </summary>
    internal DrawList? SpliceOwner { get; set; }

    /// <summary>How many times a kept walk was brought up to date, by which it marks the branches that changed for it.</summary>
    internal int Splices { get; set; }

    /// <summary>Where the log of changed branches stands: the position of its first node, and of the end.</summary>
    internal int BranchLogStart { get; private set; }

    internal int BranchLogEnd => BranchLogStart + changedBranches.Count;

    /// <summary>A kept walk made before this position has to be made whole again: a change came that names no branch.</summary>
    internal int WholeChangeAt { get; private set; }

    /// <summary>The nodes whose branches changed for the drawing's walk since that position, which must lie within the log.</summary>
    internal ReadOnlySpan<Node> BranchesSince(int position) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(changedBranches)[(position - BranchLogStart)..];

    internal void NoteTreeChanged(Node branch)
    {
        PointerTreeVersion++;
        NoteLookChanged(branch);
    }

    /// <summary>Graphics became raycast targets or stopped being: only the pointer's walk reads that.</summary>
    internal void NotePointerTargetsChanged()
    {
        PointerTreeVersion++;
        DrawTreeVersion++;
    }

    /// <summary>
    /// Something changed that the drawing's walk reads, on this branch alone: the node, its place, its settings or its
    /// components. With no branch named, the whole tree may have.
    /// </summary>
    internal void NoteLookChanged(Node? branch)
    {
        DrawTreeVersion++;
        if (SpliceOwner is null)
            return;
        if (branch is null || changedBranches.Count >= MostBranchesLogged)
        {
            // Past this position no kept walk can be brought up to date; one more place keeps a walk made just now apart.
            BranchLogStart += changedBranches.Count + 1;
            changedBranches.Clear();
            WholeChangeAt = BranchLogStart;
        }
        else
            changedBranches.Add(branch);
    }

    /// <summary>Lets go of the changed branches that the splicing list has been brought past, or cannot use.</summary>
    private void TrimBranchLog()
    {
        var until = Math.Clamp(SpliceOwner?.LogPositionKept ?? int.MaxValue, BranchLogStart, BranchLogEnd);
        changedBranches.RemoveRange(0, until - BranchLogStart);
        BranchLogStart = until;
    }

    /// <summary>Whether a node logged since that position has been destroyed.</summary>
    internal bool DestroyedSince(int position)
    {
        foreach (var node in BranchesSince(position))
        {
            if (node.IsDestroyed)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Lists that keep a walk of this scene's tree from one frame to the next (<see cref="DrawList.Collect"/>). Each frame's
    /// end lets those go whose tree has changed since, so that what was destroyed in it is not kept alive.
    /// </summary>
    internal void KeepWalk(DrawList list)
    {
        if (!keptWalks.Contains(list))
            keptWalks.Add(list);
    }

    internal void ForgetWalk(DrawList list) => keptWalks.Remove(list);

    public void MakeCurrent() => current.Value = this;

    /// <summary>The scene's one service of a type, made on first use. A disposable one ends with the scene.</summary>
    public T Service<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var service))
        {
            return (T)service;
        }

        lock (services)
        {
            return (T)services.GetOrAdd(typeof(T), _ => new T());
        }
    }

    /// <summary>Runs an action at that point of every frame from now on.</summary>
    public void EachFrame(FramePhase phase, Action action) => hooks[(int)phase].Add(action);

    /// <summary>Runs one frame that follows the previous one by <paramref name="elapsed"/>.</summary>
    public void Step(TimeSpan elapsed)
    {
        MakeCurrent();
        var fixedSteps = FrameClock.BeginFrame(elapsed);
        Service<MainThread.Inbox>().Drain();
        Passes.RunStarts();
        var stage = Service<Stage>();
        stage.HoldsPointerTargets = true;
        Run(FramePhase.Input);
        for (var i = 0; i < fixedSteps; i++)
        {
            Passes.RunFixed();
        }

        Passes.RunUpdate();
        stage.HoldsPointerTargets = false;
        Calls.RunDue(FrameClock);
        Routines.Resume(FrameClock, atFrameEnd: false);
        Run(FramePhase.Animation);
        Passes.RunLate();
        Run(FramePhase.Late);
        Passes.RunStarts();
        Doomed.Flush(FrameClock.Time);
        Run(FramePhase.Layout);
        Routines.Resume(FrameClock, atFrameEnd: true);
        Doomed.Flush(FrameClock.Time);
        Run(FramePhase.EndOfFrame);
        stage.LetGoOfShown();
        for (var index = keptWalks.Count - 1; index >= 0; index--)
            keptWalks[index].Release();
        TrimBranchLog();
    }

    /// <summary>Runs frames of equal length until that many seconds have passed.</summary>
    public void Run(double seconds, int framesPerSecond = 40)
    {
        for (var frames = (int)Math.Ceiling(seconds * framesPerSecond); frames > 0; frames--)
        {
            Step(TimeSpan.FromSeconds(1.0 / framesPerSecond));
        }
    }

    /// <summary>Tells every active component that the program was sent to the background, or came back.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var component in FindAll<Component>())
        {
            component.RunPause(paused);
        }
    }

    /// <summary>The first active node with that name, or at that path; a leading "/" starts the path at a root.</summary>
    public Node? Find(string path, bool includeInactive = false)
    {
        var names = path.TrimStart('/').Split('/', 2);
        var starts = path.StartsWith('/') ? Roots : Roots.SelectMany(root => root.SelfAndDescendants(includeInactive));
        return starts
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node is not null && (includeInactive || node.ActiveInHierarchy));
    }

    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    /// <summary>Destroys every root that is not marked to stay, as a change of scene does.</summary>
    public void Unload()
    {
        foreach (var root in Roots.Where(root => !root.SurvivesUnload).ToList())
        {
            root.DestroyNow();
        }
    }

    /// <summary>Ends the program: components hear of it, nodes are destroyed, services are disposed.</summary>
    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        MakeCurrent();
        FindAll<Component>().ForEach(component => component.RunQuit());
        Roots.ToList().ForEach(root => root.DestroyNow());
        foreach (var service in services.Values.OfType<IDisposable>())
        {
            EngineLog.Guard(service.Dispose);
        }

        if (Options.DataFolder is null && dataFolder.IsValueCreated)
        {
            // Work in the background may still be writing there, such as the mail that the last step saved.
            SpinWait.SpinUntil(() => !MainThread.HasBackgroundWork, BackgroundWorkPatience);
            EngineLog.Guard(() => Directory.Delete(DataFolder, recursive: true));
        }
    }

    private void Run(FramePhase phase)
    {
        var actions = hooks[(int)phase];
        for (var i = 0; i < actions.Count; i++)
        {
            EngineLog.Guard(actions[i]);
        }
    }

    private string CreateDataFolder() =>
        (Options.DataFolder is { } folder ? Directory.CreateDirectory(folder) : Directory.CreateTempSubdirectory("vorlund-")).FullName;
}
