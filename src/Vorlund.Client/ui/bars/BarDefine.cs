namespace Vorlund.Client.UI;

/// <summary>A bar whose sections cover unequal shares of its length and of its value.</summary>
public sealed class BarDefine : Component
{
    public int m_sections;

    /// <summary>Each section's share of the bar's length.</summary>
    public float[] splits = [];

    /// <summary>Each section's share of the maximum value.</summary>
    public float[] values = [];
    public float realBarValue;

    /// <summary>The fill, from 0 to 1.</summary>
    public float Refresh(long currValue, long maxValue) => realBarValue = Maths.Clamp01(Fill(currValue, maxValue));

    private float Fill(float rest, long maxValue)
    {
        var fill = 0f;
        for (var i = 0; i < m_sections; i++)
        {
            var size = values[i] * maxValue;
            if (rest < size)
                return fill + rest / size * splits[i];
            rest -= size;
            fill += splits[i];
        }
        return 1;
    }
}
