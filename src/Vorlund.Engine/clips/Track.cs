using System.Globalization;

namespace Vorlund.Engine;

/// <summary>One property of one node over the time of a clip.</summary>
public sealed class Track
{
    private (float Time, float Value)[] keys = [];

    /// <summary>The name or path of a node below the animator; empty for the animator's own.</summary>
    public string Target { get; set; } = "";

    public TrackProperty Property { get; set; }

    public Ease Ease { get; set; } = Ease.InOutSine;

    /// <summary>The keys in order of time, each "seconds:value", separated by spaces.</summary>
    public string Keys
    {
        get;
        set
        {
            keys = [.. value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseKey)];
            field = value;
        }
    } = "";

    internal float End => keys.Length == 0 ? 0 : keys[^1].Time;

    internal float ValueAt(float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[Math.Max(i - 1, 0)], keys[i]);
                var progress = Property == TrackProperty.Active ? 0 : Ease.At(Maths.InverseLerp(from.Time, to.Time, time));
                return float.Lerp(from.Value, to.Value, progress);
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }

    private static (float, float) ParseKey(string key) => key.Split(':') is [var time, var value]
        ? (float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture))
        : throw new FormatException($"The key \"{key}\" is not \"seconds:value\".");
}
