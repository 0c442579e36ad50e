/*
 * Prepares right-to-left text for display and tells whether a string holds any. IsRtlAndFix is the
 * gate: it hands text to RtlFix while the localize manager is set to a right-to-left language.
 * RtlFix swaps letters, hides signs from the shaper, shapes, undoes the swaps, then runs
 * RepairBrackets once for each kind of bracket. The order matters, since each later step works on
 * the characters that the shaper leaves.
 */
namespace Vorlund.Client.UI;

/// <summary>Tells right-to-left text, and shapes it for display without harming its tags and brackets.</summary>
public static class UPersianUtils
{
    private const char FarsiYeh = '\u06cc';
    private const char IsolatedYeh = '\ufef1';
    private const char Keheh = '\u06a9';
    private const char IsolatedKaf = '\ufed9';
    private const char IsolatedAlefHamza = '\ufe83';
    private const char AlefMadda = '\u0622';

    /// <summary>
    /// In these arrays the opening sign stands first and the closing one second, and RepairBrackets
    /// reads them by place.
    /// </summary>
    public static readonly string[] MidBracketPatterns = ["[", "]"];
    public static readonly string[] SharpBracketPatterns = ["<", ">"];
    public static readonly string[] ChineseBracketPatterns = ["【", "】"];
    public static readonly string[] MinorBracketPatterns = ["(", ")"];

    /// <summary>Spelled as words, these signs pass the shaper as part of the tag or emoji code that they belong to.</summary>
    private static readonly (string Sign, string Word)[] Guards =
        [("/", "qovaraSpritLook"), ("<", "LeftSharpBracket"), (">", "RightSharpBracket")];

    /// <summary>
    /// One character from either range is enough, and null gives an empty span, so false.
    /// </summary>
    public static bool IsRtl(string? str) =>
        str.AsSpan().ContainsAnyInRange('\u0600', '\u06ff') || str.AsSpan().ContainsAnyInRange('\ufe70', '\ufeff');

    /// <summary>
    /// Goes by the current language, not by the characters in str.
    /// </summary>
    public static string IsRtlAndFix(string str) => ALocalizeManager.Instance.IsRtl ? RtlFix(str) : str;

    public static string RtlFix(string str)
    {
        var text = str.Replace(FarsiYeh, IsolatedYeh).Replace(Keheh, IsolatedKaf);
        // No word contains a sign of another guard, so the replacements cannot disturb each other.
        text = Guards.Aggregate(text, (guarded, guard) => guarded.Replace(guard.Sign, guard.Word));
        text = ArabicShaper.Shape(text, keepDiacritics: true, easternDigits: false);
        // Must come before the bracket repair, which can only find sharp brackets once they are
        // signs again.
        text = Guards.Aggregate(text, (guarded, guard) => guarded.Replace(guard.Word, guard.Sign));
        text = text.Replace(IsolatedAlefHamza, AlefMadda);
        if (AGameTools.IsPersiaLang())
            text = text.Replace(IsolatedYeh, FarsiYeh);
        string[][] brackets = [MidBracketPatterns, SharpBracketPatterns, ChineseBracketPatterns, MinorBracketPatterns];
        return brackets.Aggregate(text, RepairBrackets);
    }

    /// <summary>Turns the pairs of one kind of bracket that face the wrong way after shaping.</summary>
    public static string RepairBrackets(string str, string[] patterns)
    {
        // Only the first character of each pattern counts, so neither may be empty.
        var (opening, closing) = (patterns[0][0], patterns[1][0]);
        var units = str.ToCharArray();
        // Positions stay valid throughout, because swapping two characters leaves the length
        // unchanged.
        var places = Enumerable.Range(0, str.Length).Where(index => str[index] == opening || str[index] == closing).ToList();
        for (var index = 0; index + 1 < places.Count;)
        {
            var (first, second) = (places[index], places[index + 1]);
            if (str[first] == str[second])
            {
                // Two alike cannot pair, so the second is tried with its next neighbour: "]]a[["
                // turns its inner pair first, then the outer, giving "[[a]]".
                index++;
            }
            else if (str.AsSpan(first..second).Contains('\n') == (str[first] == opening))
            {
                (units[first], units[second]) = (units[second], units[first]);
                // Dropping a turned pair makes the brackets around it neighbours, and keeps str
                // true for the places that remain.
                places.RemoveRange(index, 2);
                index = 0;
            }
            else
            {
                // Steps over both, so that in "[a][b]" the middle "][" is not taken for a reversed
                // pair.
                index += 2;
            }
        }
        return new string(units);
    }
}
