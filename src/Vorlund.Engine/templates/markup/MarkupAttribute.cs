namespace Vorlund.Engine;

/// <summary>An attribute with the place where it was written. <see cref="Owner"/> is null outside the kit's widgets.</summary>
internal sealed record MarkupAttribute(string Name, string Value, SourceLine Source, WidgetUse? Owner = null)
{
    /// <summary>What stands before the first dot: a part (<c>label.color</c>) or a class (<c>Dialog.width</c>).</summary>
    public string? Prefix => Name.IndexOf('.') is > 0 and var dot ? Name[..dot] : null;

    /// <summary>Whether <see cref="Prefix"/> is <paramref name="prefix"/>, without cutting the name.</summary>
    public bool HasPrefix(string prefix) =>
        prefix.Length > 0 && Name.Length > prefix.Length && Name[prefix.Length] == '.'
        && Name.StartsWith(prefix, StringComparison.Ordinal) && !prefix.Contains('.');

    /// <summary>The words of a list value, which are separated by commas if it has any, and else by spaces.</summary>
    public string[] Words =>
        Value.Split(Value.Contains(',') ? ',' : ' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public MarkupAttribute WithoutPrefix() => this with { Name = Name[(Name.IndexOf('.') + 1)..] };

    /// <summary>Hands the value to a parser, and names file and line if that refuses it.</summary>
    public void Read(Action<string> parse)
    {
        try
        {
            parse(Value);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Error(error.Message);
        }
    }

    public TemplateException Error(string problem) => new(Source, $"{Name}=\"{Value}\": {problem}");
}

/// <summary>One use of a widget. The names of its parts mean something only within it.</summary>
internal sealed class WidgetUse(string widgetName)
{
    public string WidgetName => widgetName;
}
