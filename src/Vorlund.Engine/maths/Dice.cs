namespace Vorlund.Engine;

/// <summary>The scene's random numbers. A host that gives a seed gets the same run every time.</summary>
public static class Dice
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Scene.Current.Random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Scene.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
