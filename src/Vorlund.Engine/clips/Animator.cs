namespace Vorlund.Engine;

/// <summary>
/// The keyframe player: it plays one of its clips at a time on its node and those below.
/// A figure with moving limbs is a tree of pictures under one of these.
/// </summary>
public class Animator : Component
{
    private readonly Dictionary<string, AnimatedNode?> targets = [];
    private readonly Dictionary<string, int> parameters = [];
    private bool isAtStart;
    private int playing;

    /// <summary>The clip last posed, with the nodes that its tracks move.</summary>
    private (Clip? Clip, List<Track>? Tracks, AnimatedNode?[] Targets) posed = (null, null, []);

    /// <summary>
    /// Whether the clip stands posed at its time, short of its end and with no hooks: a step in which no time passes, as
    /// under a paused animator, then has nothing to do, for no event falls due and nothing ends. The pose stands as set,
    /// as a stopped animator's does.
    /// </summary>
    private bool standsPosed;

    public List<Clip> Clips { get; set; } = [];

    /// <summary>The clip that plays whenever the animator is enabled with none playing.</summary>
    public string? Default { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that plays, or played last.</summary>
    public Clip? Current { get; private set; }

    /// <summary>The seconds into <see cref="Current"/>.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised with a clip each time it reaches its end: once for a clip that stops or leads on, every round for a loop.</summary>
    public event Action<Clip>? Completed;

    public Clip? FindClip(string? name) => Clips.Find(clip => clip.Name == name);

    /// <summary>
    /// Plays a clip from a fraction of its length, and shows that pose at once. Without a name, the default or first one.
    /// </summary>
    public void Play(string? name = null, float from = 0)
    {
        if ((FindClip(name ?? Default) ?? (name is null ? Clips.FirstOrDefault() : null)) is not { } clip)
        {
            EngineLog.Error($"{this} has no clip \"{name}\".");
            return;
        }

        // A looping clip played again over itself, as from another point, leaves what it moves drifting all along: switching
        // that off and on again would have the drawing's walk of the tree made again in that frame for nothing.
        Leave(keepsDrift: IsPlaying && Current == clip);
        (Current, Time, IsPlaying, isAtStart, standsPosed) = (clip, from * clip.Length, true, true, false);
        playing++;
        LetDrift(clip, clip.Loop || clip.Drifts);
        ShowPose(clip);
        clip.Hooks.ForEach(hook => hook.OnEnter(this));
    }

    /// <summary>Holds the present pose.</summary>
    public void Stop() => Stop(keepsDrift: false);

    private void Stop(bool keepsDrift)
    {
        if (!keepsDrift && IsPlaying && Current is { } clip && (clip.Loop || clip.Drifts))
            LetDrift(clip, false);
        IsPlaying = false;
        playing++;
    }

    public void SetInteger(string name, int value)
    {
        if (Change(name, value))
        {
            Signal($"{name}={value}");
        }
    }

    public void SetBool(string name, bool value)
    {
        if (Change(name, value ? 1 : 0))
        {
            Signal(value ? $"{name}=true" : $"{name}=false");
        }
    }

    /// <summary>Moves the clip on, with the events on the way. A long step fires a looping clip's events once.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Current is not { } clip || (seconds == 0 && standsPosed))
        {
            return;
        }

        var (run, after, target) = (playing, isAtStart ? MathF.BitDecrement(Time) : Time, Time + seconds);
        (Time, isAtStart) = (Math.Min(target, clip.Length), false);
        ShowPose(clip);
        FireEvents(clip, after, run);
        for (var i = 0; i < clip.Hooks.Count && run == playing; i++)
        {
            clip.Hooks[i].OnUpdate(this);
        }

        if (run == playing && target >= clip.Length)
        {
            Finish(clip, target);
        }

        standsPosed = run == playing && IsPlaying && Time < clip.Length && clip.Hooks.Count == 0;
    }

    protected override void OnEnable()
    {
        if (!IsPlaying && Default is not null)
        {
            Play(Default);
        }
    }

    protected override void OnUpdate() => Advance(Clock.DeltaTime * Speed);

    protected override void OnDisable() => Stop();

    /// <summary>A routine's wait until the clip of that name next reaches its end on this animator.</summary>
    public Wait UntilCompleted(string clipName)
    {
        var done = false;
        void Note(Clip clip)
        {
            if (clip.Name != clipName)
                return;
            done = true;
            Completed -= Note;
        }

        Completed += Note;
        return Wait.Until(() => done || !Node.Exists());
    }

    private void Finish(Clip clip, float reached)
    {
        var run = playing;
        Completed?.Invoke(clip);
        if (run != playing)
        {
            return;
        }

        if (clip.Loop)
        {
            Time = clip.Length > 0 ? reached % clip.Length : 0;
            ShowPose(clip);
            FireEvents(clip, after: -1, playing);
        }
        else if (clip.Next is not null)
        {
            Play(clip.Next);
        }
        else
        {
            Leave();
        }
    }

    private void Leave(bool keepsDrift = false)
    {
        if (IsPlaying)
        {
            Stop(keepsDrift);
            Current?.Hooks.ForEach(hook => hook.OnExit(this));
        }
    }

    private void FireEvents(Clip clip, float after, int run)
    {
        for (var i = 0; i < clip.Events.Count && run == playing; i++)
        {
            var call = clip.Events[i];
            var time = Math.Min(call.Time, clip.Length);
            if (time > after && time <= Time && !Node.SendMessage(call.Method, call.Argument))
            {
                EngineLog.Error($"Nothing on {Node.Path} receives the clip event \"{call.Method}\".");
            }
        }
    }

    /// <summary>What a looping or drifting clip moves only drifts (<see cref="Node.Drifts"/>) while it plays.</summary>
    private void LetDrift(Clip clip, bool drifts)
    {
        foreach (var track in clip.Tracks)
            Resolve(track.Target)?.Node.Drifts = drifts;
    }

    private void ShowPose(Clip clip)
    {
        var tracks = clip.Tracks;
        if (clip != posed.Clip || tracks != posed.Tracks || tracks.Count != posed.Targets.Length)
            posed = (clip, tracks, [.. tracks.Select(track => Resolve(track.Target))]);
        for (var i = 0; i < tracks.Count; i++)
            posed.Targets[i]?.Set(tracks[i].Property, tracks[i].ValueAt(Time));
    }

    private AnimatedNode? Resolve(string path)
    {
        if (!targets.TryGetValue(path, out var target))
        {
            var node = path == "" ? Node : Node.Find(path) ?? Node.FindDescendant(path);
            targets[path] = target = node is null ? null : new AnimatedNode(node);
            if (node is null)
            {
                EngineLog.Error($"{this} has no node \"{path}\" to move.");
            }
        }

        return target;
    }

    private bool Change(string name, int value)
    {
        var changed = !parameters.TryGetValue(name, out var old) || old != value;
        parameters[name] = value;
        return changed;
    }

    private void Signal(string change)
    {
        foreach (var clip in Clips)
        {
            if (clip.When == change)
            {
                Play(clip.Name);
                return;
            }
        }
    }
}
