/*
 * Turns the points into samples with their running distances from the start, once, in the
 * constructor. At then looks up a share of the whole length, so progress measures distance and not
 * points passed.
 */
namespace Vorlund.Engine;

/// <summary>A line or a Catmull-Rom curve through points, walked at an even speed.</summary>
internal sealed class TweenPath
{
    private const int SamplesInACurve = 12;

    private readonly Vector3[] samples;
    private readonly float[] distances;

    public TweenPath(Vector3[] points, bool curved)
    {
        // Each curve stops one step short of its end, where the next begins, so the last point is
        // added: 3 points give 2 * 12 + 1 = 25 samples.
        samples = curved ? [.. Sample(points), points[^1]] : points;
        distances = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    public Vector3 At(float progress)
    {
        var distance = Maths.Clamp01(progress) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
        {
            return samples[found];
        }

        // The first sample beyond the distance; it is at least 1, as distance 0 is found exactly.
        var next = ~found;
        return Vector3.Lerp(samples[next - 1], samples[next], Maths.InverseLerp(distances[next - 1], distances[next], distance));
    }

    private static IEnumerable<Vector3> Sample(Vector3[] points) =>
        from i in Enumerable.Range(0, points.Length - 1)
        from step in Enumerable.Range(0, SamplesInACurve)
        select CatmullRom(
            points[Math.Max(i - 1, 0)], points[i], points[i + 1],
            points[Math.Min(i + 2, points.Length - 1)], (float)step / SamplesInACurve);

    /// <summary>
    /// Runs from b at 0 to c at 1; a and d only bend it.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
