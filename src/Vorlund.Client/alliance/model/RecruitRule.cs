using System.Text.RegularExpressions;

namespace Vorlund.Client.Alliances;

/// <summary>
/// An alliance's join rule. It has the form of an expression, but another player wrote it: the client only picks the numbers
/// out of it, and never evaluates it.
/// </summary>
public static partial class RecruitRule
{
    public static string Write(int baseLevel, long fight) =>
        FormattableString.Invariant($"getBuilding('uid','0','CityCenter')>={baseLevel}&&getFight('uid')>={fight}");

    /// <summary>The runs of digits, capped at the largest int32. The second is the base level and the third the power.</summary>
    public static List<int> NumbersIn(string rule) =>
        [.. Digits().Matches(rule).Select(run => int.TryParse(run.Value, CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue)];

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
