/*
 * Holds a text with two indexes into it, the caret and the anchor, whose span is the selection.
 * Typing and setting a text pass through Accept, which filters the input against what surrounds
 * the selection, and then Replace, which swaps the selection for the result and collapses both
 * indexes behind it. Deleting extends the selection first and replaces it with nothing. Movement
 * goes through MoveTo, which keeps the indexes inside the text.
 */
using System.Globalization;

namespace Vorlund.Engine;

/// <summary>What a text field lets the player type.</summary>
public enum TextContent { Standard, Integer, Decimal, Alphanumeric, Password }

/// <summary>A text with a caret and a selection, and the edits that a keyboard makes to it.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection at which the caret is not.</summary>
    public int Anchor { get; private set; }

    public TextContent Content { get; set; }
    public int CharacterLimit { get; set; }
    public bool Multiline { get; set; }
    /// <summary>
    /// Gets the text so far, the insertion index and the character; its result replaces that
    /// character, and '\0' drops it.
    /// </summary>
    public Func<string, int, char, char>? Validate { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>Takes a new text as far as it is allowed. A caret at the end stays at the end.</summary>
    public void SetText(string text)
    {
        // These lengths are of the unfiltered text; MoveTo clamps them once the accepted, perhaps
        // shorter, text is in place.
        var (caret, anchor) = Caret == Text.Length && !HasSelection ? (text.Length, text.Length) : (Caret, Anchor);
        // Selecting everything first makes Accept count the whole limit as free and see no
        // surrounding text.
        SelectAll();
        Replace(Accept(text));
        MoveTo(anchor);
        MoveTo(caret, extend: true);
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        // An index between the halves of a surrogate pair steps back, so that no edit splits the
        // pair.
        if (Caret > 0 && Caret < Text.Length && char.IsLowSurrogate(Text[Caret]))
            Caret--;
        if (!extend)
            Anchor = Caret;
    }

    public void MoveLeft(bool byWord, bool extend) => MoveTo(HasSelection && !extend ? SelectionStart : Before(byWord), extend);

    public void MoveRight(bool byWord, bool extend) => MoveTo(HasSelection && !extend ? SelectionEnd : After(byWord), extend);

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        MoveTo(Skip(Caret, -1, whitespace: false));
        MoveTo(Skip(Caret, 1, whitespace: false), extend: true);
    }

    /// <summary>Types over the selection. Text of which nothing is allowed leaves the selection alone.</summary>
    public void Insert(string text)
    {
        if (Accept(text) is { Length: > 0 } accepted)
            Replace(accepted);
    }

    public void DeleteBackward(bool byWord = false) => DeleteTo(Before(byWord));

    public void DeleteForward(bool byWord = false) => DeleteTo(After(byWord));

    private void DeleteTo(int index)
    {
        // An existing selection is deleted as it is, and the index is ignored.
        if (!HasSelection)
            MoveTo(index, extend: true);
        Replace("");
    }

    private void Replace(string text)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(SelectionEnd));
        Caret = Anchor = start + text.Length;
    }

    /// <summary>The part of a text that may take the place of the selection.</summary>
    private string Accept(string text)
    {
        // The selection's length is given back: with a limit of 10, 8 characters and 3 selected, 5
        // may enter.
        var room = CharacterLimit > 0 ? CharacterLimit - (Text.Length - SelectedText.Length) : int.MaxValue;
        var before = Text[..SelectionStart];
        var after = Text[SelectionEnd..];
        var accepted = new System.Text.StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (accepted.Length + rune.Utf16SequenceLength > room)
                break;
            var character = rune.Value == '\n' && !Multiline ? " " : rune.ToString();
            var entered = Validate?.Invoke($"{before}{accepted}{after}", before.Length + accepted.Length, character[0]) ?? character[0];
            if (entered == '\0')
                continue;
            // Left alone when unchanged, since character[0] is only the first half of a surrogate
            // pair.
            if (entered != character[0])
                character = $"{entered}";
            // Numbers are tested with the text after the selection too, so a '-' typed before an
            // existing one is refused.
            if (Allows(character[0]) && (!IsNumeric || IsNumberSoFar($"{before}{accepted}{character}{after}")))
                accepted.Append(character);
        }
        return accepted.ToString();
    }

    private bool IsNumeric => Content is TextContent.Integer or TextContent.Decimal;

    private bool Allows(char character) => Content switch
    {
        TextContent.Integer => char.IsAsciiDigit(character) || character == '-',
        TextContent.Decimal => char.IsAsciiDigit(character) || character is '-' or '.',
        TextContent.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        _ => character == '\n' || !char.IsControl(character),
    };

    /// <summary>
    /// A minus may stand only at index 0 and a point only once: "-1.5" passes, "1-" does not.
    /// </summary>
    private static bool IsNumberSoFar(string text) => text.LastIndexOf('-') <= 0 && text.IndexOf('.') == text.LastIndexOf('.');

    private int Before(bool byWord)
    {
        // From the end of "ab cd  " this goes from 7 over the spaces to 5, then over the word to
        // 3.
        if (byWord)
            return Skip(Skip(Caret, -1, whitespace: true), -1, whitespace: false);
        // Steps by whole text elements, so a letter and its combining marks count as one; at the
        // start it gives 0.
        return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);
    }

    private int After(bool byWord) => byWord
        ? Skip(Skip(Caret, 1, whitespace: false), 1, whitespace: true)
        : Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    /// <summary>Steps over a run of whitespace, or of anything else.</summary>
    private int Skip(int index, int step, bool whitespace)
    {
        var ahead = step < 0 ? -1 : 0;
        // The cast turns an index of -1 into a huge number, so one comparison stops the walk at
        // both ends.
        while ((uint)(index + ahead) < Text.Length && char.IsWhiteSpace(Text[index + ahead]) == whitespace)
            index += step;
        return index;
    }
}
