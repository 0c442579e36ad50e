namespace Vorlund.Client.Mechs;

/// <summary>Shows one of the mech figures of its template, idling or still, and now and then has it act.</summary>
public sealed class RobotShow : Component
{
    /// <summary>The clip that a figure plays once before it idles again.</summary>
    public const string ActionClip = "action";

    /// <summary>How many idle loops a figure plays between two actions.</summary>
    private const int LoopsBetweenActions = 3;

    /// <summary>One root for each kind, named after the kind's army id.</summary>
    public List<Node> m_roots = [];

    /// <summary>The keyframe player of each root, in the same order.</summary>
    public List<Animator> armaComponents = [];

    public int index;

    private int loops;

    /// <summary>Raised at the end of each idle loop of the shown figure.</summary>
    public event Action? LoopCompleted;

    /// <summary>The animator of the shown figure, if it is one of the roots.</summary>
    public Animator? Current => index >= 0 && index < armaComponents.Count ? armaComponents[index] : null;

    /// <summary>Shows the root of this kind, and plays its idle clip or holds it still.</summary>
    public void Initialized(string kind, bool play) => Initialized(m_roots.FindIndex(root => root.Name == kind), play);

    /// <summary>Shows the root at this place alone. A place past the end hides every root.</summary>
    public void Initialized(int position, bool play)
    {
        index = position;
        if (position > m_roots.Count)
            return;

        foreach (var (place, root) in m_roots.Index())
            root.SetActive(place == position);
        AnimPlay(play);
    }

    /// <summary>Plays the default clip from its start, or stops every clip.</summary>
    public void AnimPlay(bool play)
    {
        if (Current is not { } animator)
            return;

        loops = 0;
        if (play)
            animator.Play();
        else
            animator.Stop();
    }

    /// <summary>Plays the action clip once; the figure then idles again.</summary>
    public void PlayOnce()
    {
        if (Current is { } animator && animator.FindClip(ActionClip) is not null)
            animator.Play(ActionClip);
    }

    /// <summary>Called by the idle clip at its end.</summary>
    public void loopComplete()
    {
        LoopCompleted?.Invoke();
        if (++loops % LoopsBetweenActions == 0)
            PlayOnce();
    }
}

/// <summary>Sits on a figure's root, where its clips call, and passes the end of each idle loop to the show.</summary>
public sealed class RobotFigure : Component
{
    public void loopComplete() => GetComponentInParent<RobotShow>()?.loopComplete();
}
