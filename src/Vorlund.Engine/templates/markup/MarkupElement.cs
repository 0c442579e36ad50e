using System.Xml;
using System.Xml.Linq;

namespace Vorlund.Engine;

/// <summary>An element of a template or kit file, in a form that is cheap to copy and rewrite.</summary>
internal sealed class MarkupElement(string tag, SourceLine source, WidgetUse? owner = null)
{
    /// <summary>Lists further components; unlike other attributes it adds up instead of being overridden.</summary>
    public const string With = "with";

    public string Tag => tag;

    /// <summary>The tag before widgets were expanded.</summary>
    public string WrittenTag { get => field ?? tag; set; }

    public SourceLine Source => source;
    public WidgetUse? Owner => owner;
    public List<MarkupAttribute> Attributes { get; init; } = [];
    public List<MarkupElement> Children { get; init; } = [];

    /// <summary>The widget parts that this element stands for, innermost first.</summary>
    public List<(WidgetUse? Owner, string Name)> Parts { get; } = [];

    /// <summary>An element that starts in lower case gives a field its value.</summary>
    public bool IsField => char.IsLower(tag[0]);

    public bool IsNode => !IsField && tag != "With";

    public MarkupAttribute? this[string name]
    {
        get
        {
            foreach (var attribute in Attributes)
            {
                if (attribute.Name == name)
                    return attribute;
            }
            return null;
        }
    }

    public static MarkupElement Parse(string xml, string file)
    {
        try
        {
            return From(XElement.Parse(xml, LoadOptions.SetLineInfo), file);
        }
        catch (XmlException error)
        {
            throw new TemplateException(new SourceLine(file, error.LineNumber), error.Message, error);
        }
    }

    public MarkupAttribute? Take(string name)
    {
        var attribute = this[name];
        if (attribute is not null)
            Attributes.Remove(attribute);
        return attribute;
    }

    public MarkupAttribute TakeRequired(string name) => Take(name) ?? throw Error($"needs {name}=\"…\"");

    /// <summary>Sets attributes in place of those of the same names.</summary>
    public void Override(IEnumerable<MarkupAttribute> attributes)
    {
        foreach (var attribute in attributes)
        {
            if (attribute.Name != With)
                Take(attribute.Name);
            Attributes.Add(attribute);
        }
    }

    /// <summary>Adds the attributes that the element lacks. They go first, since later ones are applied last.</summary>
    public void AddDefaults(IEnumerable<MarkupAttribute> attributes) =>
        Attributes.InsertRange(0, [.. attributes.Where(attribute => attribute.Name == With || this[attribute.Name] is null)]);

    /// <summary>This element and those below it, depth first.</summary>
    public List<MarkupElement> SelfAndDescendants()
    {
        var elements = new List<MarkupElement>();
        Collect(elements);
        return elements;
    }

    /// <summary>A deep copy with each <c>{parameter}</c> filled in. An attribute that names an unset one is left out.</summary>
    public MarkupElement Substitute(IReadOnlyDictionary<string, MarkupAttribute?> parameters, WidgetUse? newOwner = null)
    {
        var copy = new MarkupElement(tag, source, newOwner ?? owner);
        copy.Parts.AddRange(Parts);
        foreach (var attribute in Attributes)
        {
            if (Substitute(newOwner is null ? attribute : attribute with { Owner = newOwner }, parameters) is { } filled)
                copy.Attributes.Add(filled);
        }
        foreach (var child in Children)
            copy.Children.Add(child.Substitute(parameters, newOwner));
        return copy;
    }

    public TemplateException Error(string problem) => new(source, $"<{tag}> {problem}");

    private void Collect(List<MarkupElement> elements)
    {
        elements.Add(this);
        foreach (var child in Children)
            child.Collect(elements);
    }

    private static MarkupAttribute? Substitute(MarkupAttribute attribute, IReadOnlyDictionary<string, MarkupAttribute?> parameters)
    {
        if (!attribute.Value.Contains('{'))
            return attribute;
        foreach (var (name, argument) in parameters)
        {
            var placeholder = $"{{{name}}}";
            if (!attribute.Value.Contains(placeholder))
                continue;
            if (argument is null)
                return null;
            // The value now comes from the argument, so that is where a fault in it is to be found.
            attribute = argument with { Name = attribute.Name, Value = attribute.Value.Replace(placeholder, argument.Value) };
        }
        return attribute;
    }

    private static MarkupElement From(XElement xml, string file)
    {
        SourceLine LineOf(IXmlLineInfo item) => new(file, item.LineNumber);

        if (xml.Nodes().OfType<XText>().FirstOrDefault() is { } text)
            throw new TemplateException(LineOf(text), $"stray text \"{text.Value.Trim()}\"");
        return new MarkupElement(xml.Name.LocalName, LineOf(xml))
        {
            Attributes = [.. xml.Attributes().Select(item => new MarkupAttribute(item.Name.LocalName, item.Value, LineOf(item)))],
            Children = [.. xml.Elements().Select(child => From(child, file))],
        };
    }
}
