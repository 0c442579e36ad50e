namespace Vorlund.Bench;

/// <summary>
/// What one frame cost, in milliseconds and bytes. <paramref name="Whole"/> is null without a window; <paramref name="Drawn"/>
/// says whether the window drew it, rather than leaving it as the frame before, and <paramref name="Recorded"/> whether its
/// drawing was recorded as well, which costs time of its own.
/// </summary>
/// <remarks><paramref name="Working"/> is the part of the whole frame in which the main thread had a processor.</remarks>
internal readonly record struct FrameCost(
    double Logic, double? Whole, long Allocated, bool Drawn = false, bool Recorded = false, double Working = 0, FrameParts Parts = default,
    bool InBands = false, int WholeWalks = 0, int SplicedWalks = 0);

/// <summary>
/// The wall time of a whole frame's steps, in milliseconds: the window's events, stepping the scene, the pointer's shape, and
/// reading, drawing and showing the frame.
/// </summary>
/// <remarks>
/// <paramref name="Reading"/> is the part of the drawing in which the scene was read and held against the frame before, and
/// <paramref name="Showing"/> the part in which the window showed it.
/// </remarks>
internal readonly record struct FrameParts(double Events, double Stepping, double Pointer, double Drawing, double Reading = 0, double Showing = 0);

/// <summary>
/// A recorded frame played again alone: its wall time, the main thread's processor time in it and the time in which the
/// window showed it, in milliseconds.
/// </summary>
internal readonly record struct BareFrame(double Whole, double Working, double Showing = 0);

/// <summary>The costs of frames in a row, and the times in which some of them played again alone.</summary>
internal sealed class FrameSeries(List<FrameCost> frames, List<BareFrame> replays)
{
    /// <summary>The frames of several runs one after the other, with all their replays.</summary>
    public static FrameSeries Join(IReadOnlyList<FrameSeries> runs) =>
        new([.. runs.SelectMany(run => run.Frames)], [.. runs.SelectMany(run => run.Replays)]);

    private List<FrameCost> Frames => frames;

    private List<BareFrame> Replays => replays;

    public double MeanKilobytes => frames.Average(frame => frame.Allocated) / 1024;

    public int Count => frames.Count;

    public int DrawnCount => frames.Count(frame => frame.Drawn);

    /// <summary>How many of the drawn frames were played in bands.</summary>
    public int BandedCount => frames.Count(frame => frame is { Drawn: true, InBands: true });

    /// <summary>The time that this share of the frames stays within.</summary>
    public double Logic(double share) => Quantile(frames.Select(frame => frame.Logic), share);

    /// <inheritdoc cref="Logic"/>
    /// <remarks>Without the recorded frames.</remarks>
    public double? Whole(double share) =>
        frames.Any(frame => frame.Whole is not null)
            ? Quantile(frames.Where(frame => !frame.Recorded).Select(frame => frame.Whole ?? 0), share)
            : null;

    /// <summary>The median of the main thread's processor time in the whole frames, which other programs disturb less.</summary>
    public double Working => Quantile(frames.Where(frame => !frame.Recorded).Select(frame => frame.Working), 0.5);

    /// <summary>
    /// The median of the main thread's processor time in the frames at or above this share of the whole frames: where those
    /// worked no longer than the median frame, other programs held them up, not the frame's own work.
    /// </summary>
    public double WorkingFrom(double share)
    {
        var kept = frames.Where(frame => frame is { Recorded: false, Whole: not null }).ToList();
        var from = Quantile(kept.Select(frame => frame.Whole!.Value), share);
        return Quantile(kept.Where(frame => frame.Whole >= from).Select(frame => frame.Working), 0.5);
    }

    /// <summary>
    /// The median drawn frame against the median time of playing a recorded frame again and showing it: a frame left as it
    /// was draws nothing to hold against.
    /// </summary>
    public double? AgainstBare
    {
        get
        {
            var drawn = frames.Where(frame => frame is { Drawn: true, Recorded: false, Whole: not null }).ToList();
            return drawn.Count == 0 || replays.Count == 0
                ? null
                : Quantile(drawn.Select(frame => frame.Whole!.Value), 0.5) / Quantile(replays.Select(replay => replay.Whole), 0.5);
        }
    }

    /// <summary>
    /// The median of the main thread's processor time in the drawn frames, and in playing recorded frames again: what the
    /// frame adds on that thread, which other programs disturb less than the wall time.
    /// </summary>
    public (double Frame, double Bare)? WorkingAgainstBare
    {
        get
        {
            var drawn = frames.Where(frame => frame is { Drawn: true, Recorded: false, Whole: not null }).ToList();
            return drawn.Count == 0 || replays.Count == 0
                ? null
                : (Quantile(drawn.Select(frame => frame.Working), 0.5), Quantile(replays.Select(replay => replay.Working), 0.5));
        }
    }

    /// <summary>
    /// The median time in which the window showed a drawn frame, and one played again alone. The frame played again is shown
    /// right after the one that it repeats, with the same pixels fresh in the processor's caches and the display's.
    /// </summary>
    public (double Frame, double Bare)? ShowingAgainstBare
    {
        get
        {
            var drawn = frames.Where(frame => frame is { Drawn: true, Recorded: false, Whole: not null }).ToList();
            return drawn.Count == 0 || replays.Count == 0
                ? null
                : (Quantile(drawn.Select(frame => frame.Parts.Showing), 0.5), Quantile(replays.Select(replay => replay.Showing), 0.5));
        }
    }

    /// <summary>
    /// The median of each step of the whole frames, without the recorded ones; where most frames were left as they were, of
    /// the drawn frames as well, which those at rest would hide.
    /// </summary>
    public string DescribeParts()
    {
        var kept = frames.Where(frame => frame.Whole is not null && !frame.Recorded).ToList();
        var all = $"medians: {Describe(kept)}";
        var drawn = kept.Where(frame => frame.Drawn).ToList();
        var walks = $"; in {frames.Count} frames the scene was walked whole {frames.Sum(frame => frame.WholeWalks)} times, "
            + $"and in the branches that changed {frames.Sum(frame => frame.SplicedWalks)} times; reading the scene, median, "
            + $"{ReadingIn(kept, frame => frame.WholeWalks > 0)} in frames walked whole, "
            + $"{ReadingIn(kept, frame => frame.WholeWalks == 0 && frame.SplicedWalks > 0)} in those walked in their changed branches, "
            + $"{ReadingIn(kept, frame => frame.WholeWalks == 0 && frame.SplicedWalks == 0)} in the others";
        return (drawn.Count * 2 > kept.Count || drawn.Count == 0 ? all : $"{all}; of the {drawn.Count} drawn: {Describe(drawn)}") + walks;
    }

    private static string ReadingIn(List<FrameCost> frames, Func<FrameCost, bool> which)
    {
        var chosen = frames.Where(which).ToList();
        return chosen.Count == 0 ? "none" : $"{Quantile(chosen.Select(frame => frame.Parts.Reading), 0.5):0.00} ms ({chosen.Count})";
    }

    private static string Describe(List<FrameCost> frames)
    {
        double Median(Func<FrameParts, double> part) => Quantile(frames.Select(frame => part(frame.Parts)), 0.5);
        return $"events {Median(part => part.Events):0.00} ms, stepping {Median(part => part.Stepping):0.00} ms, "
            + $"the pointer {Median(part => part.Pointer):0.00} ms, drawing and showing {Median(part => part.Drawing):0.00} ms, "
            + $"of which reading the scene {Median(part => part.Reading):0.00} ms and showing it {Median(part => part.Showing):0.00} ms";
    }

    public double Kilobytes(double share) => Quantile(frames.Select(frame => (double)frame.Allocated), share) / 1024.0;

    private static double Quantile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(int)((sorted.Count - 1) * share)];
    }
}
