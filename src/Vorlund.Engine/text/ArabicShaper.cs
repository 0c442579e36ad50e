using System.Text;

namespace Vorlund.Engine;

/// <summary>
/// Prepares Arabic and Persian text for a label, which draws from left to right: joins the letters and turns each line
/// round. Runs of other letters and digits keep their order, and so does a line without Arabic. Brackets are not mirrored.
/// </summary>
public static class ArabicShaper
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';
    private const string Openers = "([{";
    private const string Closers = ")]}";

    // An alef after lam makes one sign with it. The signs lie in this order, each standing alone and then joined.
    private const string Alefs = "\u0622\u0623\u0625\u0627";
    private const char FirstLamAlef = '\ufef5';

    private static readonly Dictionary<char, Forms> Letters = ListLetters();

    public static string Shape(string text, bool keepDiacritics = true, bool easternDigits = false) =>
        string.Join('\n', text.Split('\n').Select(line => ShapeLine(line, keepDiacritics, easternDigits)));

    public static bool IsArabic(char unit) =>
        unit is >= '\u0600' and <= '\u06ff' or >= '\ufb50' and <= '\ufdff' or >= '\ufe70' and <= '\ufeff';

    private static string ShapeLine(string line, bool keepDiacritics, bool easternDigits)
    {
        if (line.EndsWith('\r'))
            return ShapeLine(line.TrimEnd('\r'), keepDiacritics, easternDigits) + '\r';
        if (!keepDiacritics)
            line = string.Concat(line.Where(unit => !IsDiacritic(unit)));
        if (easternDigits)
            line = string.Concat(line.Select(unit => char.IsAsciiDigit(unit) ? (char)(unit - '0' + '\u0660') : unit));
        return line.Any(IsArabic) ? ToDisplayOrder(Join(line)) : line;
    }

    private static string Join(string line)
    {
        var joined = new StringBuilder(line.Length);
        var joinsBefore = false;
        for (var index = 0; index < line.Length; index++)
        {
            var unit = line[index];
            if (!Letters.TryGetValue(unit, out var forms))
            {
                joined.Append(unit);
                joinsBefore = unit == Tatweel || (joinsBefore && IsDiacritic(unit));
                continue;
            }

            var next = index + 1;
            while (next < line.Length && IsDiacritic(line[next]))
                next++;
            var following = next < line.Length ? line[next] : ' ';
            if (unit == Lam && Alefs.IndexOf(following) is >= 0 and var alef)
            {
                joined.Append((char)(FirstLamAlef + 2 * alef + (joinsBefore ? 1 : 0))).Append(line[(index + 1)..next]);
                (index, joinsBefore) = (next, false);
                continue;
            }

            var joinsAfter = forms.JoinsBothSides && (following == Tatweel || Letters.ContainsKey(following));
            joined.Append(joinsBefore || joinsAfter ? forms.Joined(joinsBefore, joinsAfter) : unit);
            joinsBefore = joinsAfter;
        }
        return joined.ToString();
    }

    private static string ToDisplayOrder(string line)
    {
        var units = line.ToCharArray();
        for (int index = 0, lastEnd = 0; index < line.Length; index++)
        {
            if (!RunsLeftToRight(line[index]))
                continue;
            var (start, end) = LeftToRightRun(line, index, lastEnd);

            // Turned twice, the run ends up in its own order.
            units.AsSpan(start..end).Reverse();
            (index, lastEnd) = (end - 1, end);
        }
        units.AsSpan().Reverse();
        return new string(units);
    }

    /// <summary>
    /// The run reaches to its last letter or digit before Arabic resumes, with its sign and the brackets that it needs.
    /// </summary>
    private static (int Start, int End) LeftToRightRun(string line, int start, int earliest)
    {
        var end = start + 1;
        for (var index = end; index < line.Length && (RunsLeftToRight(line[index]) || !IsArabic(line[index])); index++)
        {
            if (RunsLeftToRight(line[index]) || (line[index] == '%' && index == end))
                end = index + 1;
        }
        if (start > earliest && line[start - 1] is '+' or '-' or '#' or '$' or '@')
            start--;

        var run = line[start..end];
        if (end < line.Length && Closers.IndexOf(line[end]) is >= 0 and var last && Unclosed(last) > 0)
            end++;
        if (start > earliest && Openers.IndexOf(line[start - 1]) is >= 0 and var first && Unclosed(first) < 0)
            start--;
        return (start, end);

        int Unclosed(int kind) => run.AsSpan().Count(Openers[kind]) - run.AsSpan().Count(Closers[kind]);
    }

    private static bool RunsLeftToRight(char unit) =>
        char.IsDigit(unit) || char.IsSurrogate(unit) || (char.IsLetter(unit) && !IsArabic(unit));

    private static bool IsDiacritic(char unit) => unit is >= '\u064b' and <= '\u065f' or '\u0670';

    private static Dictionary<char, Forms> ListLetters()
    {
        const string JoinOnOneSide = "\u0622\u0623\u0624\u0625\u0627\u0629\u062f\u0630\u0631\u0632\u0648\u0649";
        var letters = new Dictionary<char, Forms>
        {
            ['\u067e'] = new('\ufb56', true), // peh
            ['\u0686'] = new('\ufb7a', true), // tcheh
            ['\u0698'] = new('\ufb8a', false), // jeh
            ['\u06a9'] = new('\ufb8e', true), // keheh
            ['\u06af'] = new('\ufb92', true), // gaf
            ['\u06cc'] = new('\ufbfc', true), // Farsi yeh
        };

        // The forms of the basic letters follow one another in the letters' own order.
        var next = '\ufe81';
        for (var letter = '\u0622'; letter <= '\u064a'; letter = letter == '\u063a' ? '\u0641' : (char)(letter + 1))
        {
            var forms = letters[letter] = letters[next] = new Forms(next, !JoinOnOneSide.Contains(letter));
            next += (char)(forms.JoinsBothSides ? 4 : 2);
        }
        return letters;
    }

    /// <summary>
    /// A letter's presentation forms lie in a row: isolated, final and, if it joins on both sides, initial and medial.
    /// </summary>
    private readonly record struct Forms(char Isolated, bool JoinsBothSides)
    {
        public char Joined(bool before, bool after) => (char)(Isolated + (before ? 1 : 0) + (after ? 2 : 0));
    }
}
