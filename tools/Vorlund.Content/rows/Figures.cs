using System.Globalization;

namespace Vorlund.Content;

/// <summary>Rounds and writes the numbers of generated rows.</summary>
public static class Figures
{
    /// <summary>Rounds to a whole number with few significant digits, as a designer would write it.</summary>
    public static int Tidy(double value, int digits = 2)
    {
        var step = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(1, value))) + 1 - digits));
        return (int)(Math.Round(value / step) * step);
    }

    public static string Text(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>A cost list such as ["food:120", "oil:30"], without the resources that cost nothing.</summary>
    public static string[] Costs(double food, double metal, double oil = 0, double alloy = 0)
    {
        (string Id, int Amount)[] costs = [("food", Tidy(food)), ("metal", Tidy(metal)), ("oil", Tidy(oil)), ("alloy", Tidy(alloy))];
        return [.. costs.Where(cost => cost.Amount > 0).Select(cost => $"{cost.Id}:{cost.Amount}")];
    }
}
