namespace Vorlund.Content;

/// <summary>Repeatable randomness over a plane.</summary>
public static class Noise
{
    /// <summary>From 0 to 1, unrelated to the neighbours' values.</summary>
    public static double At(int x, int y, int seed)
    {
        var hash = (uint)x * 0x9e3779b1 ^ (uint)y * 0x85ebca77 ^ (uint)seed * 0xc2b2ae3d;
        hash = (hash ^ hash >> 15) * 0x2c1b3c6d;
        hash = (hash ^ hash >> 12) * 0x297a2d39;
        return (hash ^ hash >> 15) / (double)uint.MaxValue;
    }

    /// <summary>From 0 to 1, with hills about one unit apart. It repeats after a period, for pictures that must tile.</summary>
    public static double Smooth(double x, double y, int seed, int period = int.MaxValue)
    {
        var (left, top) = ((int)x, (int)y);
        var (across, down) = (Step(0, 1, x - left), Step(0, 1, y - top));
        return double.Lerp(double.Lerp(Corner(0, 0), Corner(1, 0), across), double.Lerp(Corner(0, 1), Corner(1, 1), across), down);

        double Corner(int dx, int dy) => At((left + dx) % period, (top + dy) % period, seed);
    }

    /// <summary>Rises softly from 0 to 1 between two values.</summary>
    public static double Step(double from, double to, double value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
