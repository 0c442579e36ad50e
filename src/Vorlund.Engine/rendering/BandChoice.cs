namespace Vorlund.Engine;

/// <summary>
/// Whether a frame on the processor is played in bands or drawn straight on the surface on one thread. Bands cost the
/// recording of the frame's picture and the start of their threads, and each plays all of the picture, clipped to its rows;
/// a light frame, or one whose bands wait for processors that other programs hold, comes out sooner drawn straight. Both
/// ways draw the same pixels. What each way has cost of late is kept apart for frames drawn whole and for those drawn in
/// parts, which cost far less, and the cheaper way is taken.
/// </summary>
internal sealed class BandChoice
{
    /// <summary>How much of the last frame's time goes into what a way is thought to cost.</summary>
    private const double Learning = 0.25;

    /// <summary>While frames are drawn straight, one in this many is played in bands, to learn what they cost now.</summary>
    public const int TriedEvery = 32;

    private readonly Costs whole = new();
    private readonly Costs inParts = new();

    /// <summary>Whether the next frame, drawn whole or in parts, is to be played in bands.</summary>
    public bool InBands(bool isWhole)
    {
        var costs = isWhole ? whole : inParts;
        if (costs.Bands is not { } bands || costs.Straight is not { } straight || bands <= straight)
        {
            costs.StraightSince = 0;
            return true;
        }
        return ++costs.StraightSince % TriedEvery == 0;
    }

    /// <summary>
    /// Learns from a frame played in bands: the seconds that it took to record, the seconds that the bands took, and the
    /// processor seconds that they worked together. One thread would have worked about as long as all of the bands, each of
    /// which went through the whole picture, so that is taken for what the frame would have cost drawn straight.
    /// </summary>
    public void Banded(bool isWhole, double recording, double playing, double bandsWorked)
    {
        var costs = isWhole ? whole : inParts;
        costs.Bands = Mix(costs.Bands, recording + playing);
        costs.Straight = Mix(costs.Straight, recording + bandsWorked);
    }

    /// <summary>Learns from a frame drawn straight, in the seconds that its drawing took.</summary>
    public void Straight(bool isWhole, double drawing)
    {
        var costs = isWhole ? whole : inParts;
        costs.Straight = Mix(costs.Straight, drawing);
    }

    private static double Mix(double? thought, double seconds) =>
        thought is { } known ? (1 - Learning) * known + Learning * seconds : seconds;

    private sealed class Costs
    {
        public double? Bands;
        public double? Straight;

        /// <summary>Frames drawn straight since the last one played in bands.</summary>
        public int StraightSince;
    }
}
