/*
 * Reads the server's source files as text and checks the text ids in their refusals and tips
 * against the game's string files. For each call that the Call pattern finds, Arguments splits the
 * argument list, TextId picks out the id, and Places tells how many values the text needs. Faults
 * are gathered over all the files and asserted at the end, so one run lists them all with file and
 * line.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlund.LocalServer.Tests;

/// <summary>
/// Every text that the server turns a request down with, or shows as a tip, is one that the game has, with a value for each of
/// its places: the game shows an id that it lacks as it stands, and a place left without a value as "{1}".
/// </summary>
public sealed partial class TipTextTests
{
    [Fact]
    public void EveryRefusalAndTipNamesAGameTextAndFillsItsPlaces()
    {
        var texts = GameTexts();
        var sources = Directory.EnumerateFiles(Path.Join(Root, "src", "Vorlund.LocalServer"), "*.cs", SearchOption.AllDirectories).ToList();
        var faults = new List<string>();
        var checkedTexts = 0;
        foreach (var file in sources)
        {
            var source = File.ReadAllText(file);
            // A name may be declared more than once in a file, and ToDictionary throws on a
            // repeated key, so the first declaration is kept.
            var constants = Constant().Matches(source).DistinctBy(match => match.Groups[1].Value)
                .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
            foreach (Match call in Call().Matches(source))
            {
                var arguments = Arguments(source, call.Index + call.Length);
                // Refusal.If and Refusal.Unless take the id as their second argument, after the
                // condition; the other calls take it first.
                var idAt = call.Groups[1].Value is "Refusal.If" or "Refusal.Unless" ? 1 : 0;
                // An id that is put together at run time, or comes from another file's constant,
                // cannot be read from the source, so the call is passed over and not counted.
                if (arguments.Count <= idAt || TextId(arguments[idAt], constants) is not { } id)
                {
                    continue;
                }

                checkedTexts++;
                var line = source[..call.Index].Count(character => character == '\n') + 1;
                var place = $"{Path.GetFileName(file)}:{line}";
                if (!texts.TryGetValue(id, out var text))
                {
                    faults.Add($"{place}: \"{id}\" is no text of the game");
                }
                else if (Places(text) > arguments.Count - idAt - 1 && !arguments[^1].Contains("..", StringComparison.Ordinal))
                {
                    faults.Add($"{place}: \"{id}\" has {Places(text)} places and gets {arguments.Count - idAt - 1} values");
                }
            }
        }

        // Keeps the test from passing because the patterns no longer match the way the calls are
        // written.
        Assert.True(checkedTexts > 200, $"Only {checkedTexts} refusals and tips were found.");
        Assert.Empty(faults);
    }

    private static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one that holds the solution file,
    /// so the tests must run from somewhere below it.
    /// </summary>
    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Join(folder.FullName, "Vorlund.slnx")) ? folder.FullName : FindRoot(folder.Parent!);

    /// <summary>
    /// Merges the files into one dictionary; an id that stands in two files makes ToDictionary
    /// throw.
    /// </summary>
    private static Dictionary<string, string> GameTexts() =>
        Directory.EnumerateFiles(Path.Join(Root, "content", "default", "Game", "ClientData", "Stringcontent"), "*.json")
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            .ToDictionary();

    /// <summary>A literal or a constant of the same file that looks like a text id; null for any other argument.</summary>
    private static string? TextId(string argument, Dictionary<string, string> constants)
    {
        var trimmed = argument.Trim();
        var value = Literal().Match(trimmed) is { Success: true } literal ? literal.Groups[1].Value : constants.GetValueOrDefault(trimmed);
        return value is not null && Identifier().IsMatch(value) ? value : null;
    }

    /// <summary>
    /// The highest index plus one, not the number of marks: "{0} and {2}" needs three values, "{0}
    /// or {0}" one, and a text without marks none.
    /// </summary>
    private static int Places(string text) =>
        PlaceMark().Matches(text).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) + 1).DefaultIfEmpty(0).Max();

    /// <summary>The top-level arguments of a call whose opening bracket ends just before the position.</summary>
    private static List<string> Arguments(string source, int start)
    {
        // Depth counts the brackets opened since the start, so commas split only at depth 0. From
        // "f(a, b), "x,y")" come two arguments, f(a, b) and "x,y": the first comma is at depth 1
        // and the last is inside a text.
        var (arguments, depth, begin, inText) = (new List<string>(), 0, start, false);
        for (var index = start; index < source.Length; index++)
        {
            var character = source[index];
            if (character == '"' && source[index - 1] != '\\')
            {
                inText = !inText;
            }
            else if (inText)
            {
                continue;
            }
            else if (character is '(' or '[' or '{')
            {
                depth++;
            }
            else if (character is ')' or ']' or '}' && depth-- == 0)
            {
                arguments.Add(source[begin..index]);
                return arguments.Where(argument => argument.Trim().Length > 0).ToList();
            }
            else if (character == ',' && depth == 0)
            {
                arguments.Add(source[begin..index]);
                begin = index + 1;
            }
        }

        return arguments;
    }

    [GeneratedRegex(@"(Refusal\.If|Refusal\.Unless|new Refusal|\.Tip)\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"const string (\w+) = ""([^""]*)""")]
    private static partial Regex Constant();

    [GeneratedRegex(@"^""([^""]*)""$")]
    private static partial Regex Literal();

    /// <summary>
    /// Sentences with spaces do not match, so a literal that is plain wording is not taken for an
    /// id.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_%]*$")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"\{(\d+)")]
    private static partial Regex PlaceMark();
}
