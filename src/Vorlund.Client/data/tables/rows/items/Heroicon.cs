/*
 * Carries one portrait; isdefault is text, not a bool, so it cannot serve directly as a condition.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A commander portrait.</summary>
public sealed class Heroicon : DataBase
{
    public string heroIcon;
    public string heroPic;
    public int price;
    public string isdefault;
    public List<string> country;
}
