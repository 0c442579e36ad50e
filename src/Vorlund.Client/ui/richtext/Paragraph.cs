using System.Text.RegularExpressions;

namespace Vorlund.Client.UI;

public enum BlockType { TEXT, IMAGE }

/// <summary>A run of text in one style, or the token of one picture.</summary>
public sealed record Sentence(TextGenConfig genCFG, BlockType bt, string content);

/// <summary>Rich text that starts on a new line.</summary>
public sealed partial class Paragraph
{
    public readonly List<Sentence> SentencesList = [];

    /// <summary>Splits a text at its picture tokens, such as "/wy/". A token without an emoji row stays text.</summary>
    public static Paragraph Create(string humanReadableString, TextGenConfig textGenConfig)
    {
        var paragraph = new Paragraph();
        var position = 0;
        var known = RichTextManager.Instance.SpriteDict;
        foreach (var token in Token().Matches(humanReadableString).Where(token => known.ContainsKey(token.Value)))
        {
            paragraph.AddText(humanReadableString[position..token.Index], textGenConfig);
            paragraph.SentencesList.Add(new Sentence(textGenConfig, BlockType.IMAGE, token.Value));
            position = token.Index + token.Length;
        }
        paragraph.AddText(humanReadableString[position..], textGenConfig);
        return paragraph;
    }

    /// <summary>Appends the sentences of another paragraph.</summary>
    public void fill(Paragraph other) => SentencesList.AddRange(other.SentencesList);

    private void AddText(string text, TextGenConfig config)
    {
        if (config.space > 0)
            text = string.Join(new string(' ', config.space), text.ToCharArray());
        if (text.Length > 0)
            SentencesList.Add(new Sentence(config, BlockType.TEXT, text));
    }

    [GeneratedRegex(@"/\w+/")]
    private static partial Regex Token();
}
