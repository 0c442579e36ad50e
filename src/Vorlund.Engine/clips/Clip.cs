namespace Vorlund.Engine;

/// <summary>A named state of an <see cref="Animator"/>: keyframe tracks, events, and what leads into it and follows it.</summary>
[Serializable]
public sealed class Clip
{
    public string Name { get; set; } = "";

    /// <summary>The length in seconds; unless set, the time of the last key or event, found once.</summary>
    public float Length
    {
        get => field > 0 ? field : measured ??= Tracks.Select(track => track.End).Concat(Events.Select(call => call.Time)).DefaultIfEmpty().Max();
        set;
    }

    /// <summary>The length found from the keys and events, kept apart so that a clip of none is not measured in every frame.</summary>
    private float? measured;

    public bool Loop { get; set; }

    /// <summary>
    /// Whether what the clip moves only drifts while it plays (<see cref="Node.Drifts"/>), as what a loop moves does: a long
    /// flight across the screen, say, that nothing waits for, rather than a panel sliding in.
    /// </summary>
    public bool Drifts { get; set; }

    /// <summary>The clip that follows at the end of this one.</summary>
    public string? Next { get; set; }

    /// <summary>The parameter change that starts this clip, such as "control=1", "isOpen=true" or a trigger's name.</summary>
    public string? When { get; set; }

    public List<Track> Tracks { get; set; } = [];

    /// <summary>The events, which the game may replace while it runs.</summary>
    public List<ClipEvent> Events { get; set; } = [];

    public List<ClipHook> Hooks { get; set; } = [];
}
