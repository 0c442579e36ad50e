namespace Vorlund.Bench;

/// <summary>
/// What one frame cost, in milliseconds and bytes. <paramref name="Whole"/> is null without a window; <paramref name="Drawn"/>
/// says whether the window drew it, rather than leaving it as the frame before.
/// </summary>
internal readonly record struct FrameCost(double Logic, double? Whole, long Allocated, bool Drawn = false);

/// <summary>The costs of frames in a row.</summary>
internal sealed class FrameSeries(List<FrameCost> frames)
{
    public double MeanKilobytes => frames.Average(frame => frame.Allocated) / 1024;

    public int Count => frames.Count;

    public int DrawnCount => frames.Count(frame => frame.Drawn);

    /// <summary>The time that this share of the frames stays within.</summary>
    public double Logic(double share) => Quantile(frame => frame.Logic, share);

    /// <inheritdoc cref="Logic"/>
    public double? Whole(double share) => Quantile(frame => frame.Whole, share);

    public double Kilobytes(double share) => Quantile(frame => frame.Allocated, share) / 1024.0;

    private T Quantile<T>(Func<FrameCost, T> cost, double share) =>
        frames.Select(cost).Order().ElementAt((int)((frames.Count - 1) * share));
}
