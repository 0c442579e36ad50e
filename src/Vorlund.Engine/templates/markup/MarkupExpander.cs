/*
 * Expands a markup tree from the top down, changing it in place. Expand unrolls the repeats among
 * an element's children, applies styles, and replaces a widget or include by its markup, which it
 * expands again until no widget is left. Only then come shorthands and the children. The result
 * may be a different element than the one passed in, so callers must keep the returned one.
 */
using System.Globalization;

namespace Vorlund.Engine;

/// <summary>Rewrites a template until only nodes, components and fields are left: no widget, style, include or repeat.</summary>
internal sealed class MarkupExpander(Kit kit, Func<string, MarkupElement?> readTemplate)
{
    /// <summary>
    /// Counts nesting and widget replacements together, and is checked only when a widget is about
    /// to be applied. It ends cycles such as a template that includes itself.
    /// </summary>
    private const int MaxDepth = 200;

    public MarkupElement Expand(MarkupElement element, int depth = 0)
    {
        UnrollRepeats(element);
        if (element.IsNode)
        {
            // Styles come before the widget, so that an attribute from a style can serve as a
            // widget's argument.
            kit.ApplyStyles(element);
            if (WidgetOf(element) is { } widget)
                return depth < MaxDepth ? Expand(widget.Apply(element, kit), depth + 1) : throw element.Error("contains itself");
            // Reached only once no widget is left, so a widget parameter takes an attribute before
            // a shorthand of the same name can.
            kit.ApplyShorthands(element);
        }
        for (var i = 0; i < element.Children.Count; i++)
            element.Children[i] = Expand(element.Children[i], depth + 1);
        return element;
    }

    private Widget? WidgetOf(MarkupElement element)
    {
        if (element.Tag == "Include")
        {
            var path = element.TakeRequired("template");
            return new Widget(readTemplate(path.Value) ?? throw path.Error("there is no such template"));
        }
        // Within its own definition a widget's name means the component of that name.
        return element.Owner?.WidgetName == element.Tag ? null : kit.Widgets.GetValueOrDefault(element.Tag);
    }

    private static void UnrollRepeats(MarkupElement parent)
    {
        // The search starts over after each repeat, because unrolling can bring a nested repeat up
        // to this level. Its range may use the outer variable: "1..{i}" has become "1..2" in the
        // round where i is 2.
        while (parent.Children.FindIndex(child => child.Tag == "Repeat") is >= 0 and var index)
        {
            var repeat = parent.Children[index];
            parent.Children.RemoveAt(index);
            parent.Children.InsertRange(index, Rounds(repeat).SelectMany(round => repeat.Substitute(round).Children));
        }
    }

    /// <summary>Each attribute of a repeat is a variable with a list of values or a range, and all advance together.</summary>
    private static IEnumerable<Dictionary<string, MarkupAttribute?>> Rounds(MarkupElement repeat)
    {
        var variables = repeat.Attributes.Select(variable => (Variable: variable, Values: ValuesOf(variable))).ToList();
        // A repeat without variables is refused too, as it yields no count at all.
        if (variables.Select(item => item.Values.Length).Distinct().ToList() is not [var count])
            throw repeat.Error("needs variables with equally many values, such as i=\"1..3\" or kind=\"a b c\"");
        return Enumerable.Range(0, count).Select(round =>
            variables.ToDictionary(
                item => item.Variable.Name,
                MarkupAttribute? (item) => item.Variable with { Value = item.Values[round] }));
    }

    /// <summary>
    /// "1..3" gives 1, 2 and 3, while "3..1" gives nothing, so that the repeat vanishes.
    /// </summary>
    private static string[] ValuesOf(MarkupAttribute variable) =>
        variable.Value.Split("..") is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last)
            ? [.. Enumerable.Range(first, Math.Max(0, last - first + 1))
                .Select(number => number.ToString(CultureInfo.InvariantCulture))]
            : variable.Words;
}
