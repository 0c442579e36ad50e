namespace Vorlund.Engine;

/// <summary>
/// Whether a frame on the processor is played in bands or drawn straight on the surface on one thread. Bands cost the
/// recording of the frame's picture and the start of their threads, and each plays all of the picture, clipped to its rows;
/// a light frame, or one whose bands wait for processors that other programs hold, comes out sooner drawn straight. Both
/// ways draw the same pixels. What each way has cost of late is kept apart for frames drawn whole and for those drawn in
/// parts, which cost far less, and a frame goes straight where that has plainly cost less; now and then a frame goes the
/// other way, to learn what that costs now, for the load on the machine changes. Each way is thought to cost the median of
/// its last few frames: one frame that made its pictures as it drew, or that another program held up, says little of the
/// next, and would otherwise keep frames on the way that it made look cheaper for as long as that way is not tried again.
/// </summary>
internal sealed class BandChoice
{
    /// <summary>One frame in this many goes the other way.</summary>
    public const int TriedEvery = 32;

    /// <summary>
    /// Frames played in bands try drawing straight only while all their bands together worked less than this many times
    /// what the bands took: a heavy frame whose bands share the work would only be slow on one thread.
    /// </summary>
    private const double WorthTryingStraight = 1.25;

    /// <summary>
    /// Frames go straight only while that has cost less than this share of what bands cost. The drawing's own time does not
    /// tell all that drawing on the main thread costs a frame: a list whose two ways cost about the same by these times came
    /// out slower drawn straight, so a way that costs about the same keeps the bands.
    /// </summary>
    private const double StraightShare = 0.8;

    /// <summary>
    /// Frames go straight only while all their bands together worked less than this many times what the slowest did. Bands
    /// that share a frame's drawing evenly work together about as many times the slowest as there are bands; the share falls
    /// where each band's own walk through the picture outweighs its part of the drawing, or where the drawing lies in one
    /// band, and such frames are those that one thread can draw sooner. A frame whose bands share much work costs the main
    /// thread all of that work drawn straight, however long the bands wait for processors that other programs hold: one
    /// thread then waits as well, and gets a smaller share of the processors than four. The recording is left out, for it
    /// is the same either way, and a frame that made its pictures as it was recorded took far longer than the next.
    /// </summary>
    private const double MostShared = 2.75;

    private readonly Costs whole = new();
    private readonly Costs inParts = new();

    /// <summary>Whether the next frame, drawn whole or in parts, is to be played in bands.</summary>
    public bool InBands(bool isWhole)
    {
        var costs = isWhole ? whole : inParts;
        if (costs.Bands.Median is not { } bands || costs.Guess.Median is not { } guess
            || costs.Worked.Median >= MostShared * costs.Slowest.Median)
            return true;
        var mayPayStraight = guess < bands * WorthTryingStraight;
        var isBetter = costs.Straight.Median is { } straight ? straight >= bands * StraightShare : !mayPayStraight;
        if (++costs.Frames % TriedEvery != 0)
            return isBetter;
        return !isBetter || !mayPayStraight;
    }

    /// <summary>
    /// Learns from a frame played in bands: the seconds that it took to record, the seconds that the bands took, and the
    /// processor seconds that they worked together and that the slowest of them worked. One thread would have worked about as
    /// long as all of the bands, each of which went through the whole picture: that is the guess of what drawing it straight
    /// would cost.
    /// </summary>
    public void Banded(bool isWhole, double recording, double playing, double bandsWorked, double slowestWorked)
    {
        var costs = isWhole ? whole : inParts;
        costs.Bands.Add(recording + playing);
        costs.Guess.Add(recording + bandsWorked);
        costs.Worked.Add(bandsWorked);
        costs.Slowest.Add(slowestWorked);
    }

    /// <summary>Learns from a frame drawn straight, in the seconds that its drawing took.</summary>
    public void Straight(bool isWhole, double drawing)
    {
        var costs = isWhole ? whole : inParts;
        costs.Straight.Add(drawing);
    }

    private sealed class Costs
    {
        public readonly Recent Bands = new();
        public readonly Recent Straight = new();

        /// <summary>What a frame played in bands would have cost drawn straight, as its bands' work tells.</summary>
        public readonly Recent Guess = new();

        /// <summary>The processor seconds that the bands of a frame worked together, and that the slowest of them worked.</summary>
        public readonly Recent Worked = new();

        public readonly Recent Slowest = new();

        public int Frames;
    }

    /// <summary>The seconds of the last few frames.</summary>
    private sealed class Recent
    {
        private const int Kept = 5;

        private readonly double[] seconds = new double[Kept];
        private int count;
        private int next;

        /// <summary>None before the first frame.</summary>
        public double? Median
        {
            get
            {
                if (count == 0)
                    return null;
                Span<double> sorted = stackalloc double[Kept];
                seconds.AsSpan(0, count).CopyTo(sorted);
                sorted = sorted[..count];
                sorted.Sort();
                return count % 2 == 1 ? sorted[count / 2] : (sorted[count / 2 - 1] + sorted[count / 2]) / 2;
            }
        }

        public void Add(double time)
        {
            seconds[next] = time;
            next = (next + 1) % Kept;
            count = Math.Min(count + 1, Kept);
        }
    }
}
