using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// The rows of each band, in whole blocks of rows, which read and write memory that no other band touches. It keeps what
/// each block of rows is thought to cost, learnt from how long each band took, and parts the bands where that cost is
/// shared evenly: the bars at the screen's edges, which leave their rows out, or a crowd in the middle of the screen would
/// otherwise leave some bands waiting for one.
/// </summary>
internal sealed class BandSplit
{
    public const int RowStep = 16;

    /// <summary>How much of the last frame's times goes into what each block is thought to cost.</summary>
    private const double Learning = 0.5;

    /// <summary>
    /// A frame whose slowest band took less than this, in seconds, leaves the parts where they are: what so short a band takes
    /// is mostly its thread's start, and moving the parts would gain nothing.
    /// </summary>
    public const double LeastWorthMoving = 0.002;

    /// <summary>No block is thought to cost nothing, so that one that has cost nothing yet can still be given to a band.</summary>
    private const double LeastShare = 0.05;

    private double[] cost = [];
    private int[] tops = [];
    private int height;

    /// <summary>The bands that a surface of this height is drawn in: at most as many as it has blocks of rows.</summary>
    public static int CountFor(int height, int wanted) => Math.Clamp(wanted, 1, Math.Max(1, (height + RowStep - 1) / RowStep));

    public int Count => tops.Length - 1;

    /// <summary>Parts the rows evenly, each block thought to cost the same.</summary>
    public void Start(int rows, int count)
    {
        height = rows;
        var blocks = (rows + RowStep - 1) / RowStep;
        cost = new double[blocks];
        Array.Fill(cost, 1.0 / blocks);
        tops = new int[CountFor(rows, count) + 1];
        Part();
    }

    /// <summary>The pixels of a band.</summary>
    public SKRectI Rows(int band, int width) =>
        new(0, Math.Min(tops[band] * RowStep, height), width, Math.Min(tops[band + 1] * RowStep, height));

    /// <summary>Learns from how long each band took, and parts the rows again.</summary>
    public void Took(ReadOnlySpan<double> seconds)
    {
        var (total, slowest) = (0.0, 0.0);
        foreach (var time in seconds)
            (total, slowest) = (total + Math.Max(time, 0), Math.Max(slowest, time));
        if (slowest < LeastWorthMoving || seconds.Length != Count)
            return;
        for (var band = 0; band < Count; band++)
        {
            var (first, end) = (tops[band], tops[band + 1]);
            var thought = 0.0;
            for (var block = first; block < end; block++)
                thought += cost[block];

            // The band's share of the frame, spread over its blocks as they were thought to cost.
            var share = Math.Max(seconds[band], 0) / total;
            for (var block = first; block < end; block++)
            {
                var learnt = thought > 0 ? share * cost[block] / thought : share / (end - first);
                cost[block] = (1 - Learning) * cost[block] + Learning * learnt;
            }
        }
        var least = LeastShare / cost.Length;
        for (var block = 0; block < cost.Length; block++)
            cost[block] = Math.Max(cost[block], least);
        Part();
    }

    /// <summary>Puts each part where the cost of the blocks above it comes nearest to its share, each band at least a block.</summary>
    private void Part()
    {
        var count = Count;
        var total = 0.0;
        foreach (var block in cost)
            total += block;
        (tops[0], tops[count]) = (0, cost.Length);
        var (cut, above) = (0, 0.0);
        for (var band = 1; band < count; band++)
        {
            var wanted = total * band / count;
            var last = cost.Length - (count - band);
            if (cut < tops[band - 1] + 1)
                (cut, above) = (cut + 1, above + cost[cut]);
            while (cut < last && above + cost[cut] / 2 < wanted)
                (cut, above) = (cut + 1, above + cost[cut]);
            tops[band] = cut;
        }
    }
}
