/*
 * Holds the definition of a widget or an included template and produces its markup for each use.
 * Apply fills the parameters into a copy of the body, drops conditional elements, and hands the
 * use's attributes to parts and its children to slots. It consumes the use as it goes: what
 * arguments and parts have not taken ends up on the root. The order of these steps matters, since
 * later ones remove what earlier ones look at.
 */
namespace Vorlund.Engine;

/// <summary>A piece of markup with parameters, variants, named parts and slots, used like an element of its own.</summary>
internal sealed class Widget
{
    private readonly List<MarkupAttribute> parameters = [];
    private readonly List<MarkupElement> variants = [];
    private readonly MarkupElement body;

    /// <summary>Null for an included template, whose markup counts as written by the one that includes it.</summary>
    private readonly string? name;

    public Widget(string name, MarkupElement definition)
    {
        this.name = name;
        // Kit.Add has already taken the definition's name, so the attributes that remain are the
        // parameters, with their defaults as values.
        parameters = definition.Attributes;
        variants = definition.Children.FindAll(child => child.Tag == "Variant" && child.Attributes.Count > 0);
        body = definition.Children.Except(variants).ToList() is [var root] ? root : throw definition.Error("needs exactly one root");
    }

    public Widget(MarkupElement includedRoot) => body = includedRoot;

    /// <summary>The markup that stands for <paramref name="use"/>. It may use further widgets.</summary>
    public MarkupElement Apply(MarkupElement use, Kit kit)
    {
        var owner = name is null ? null : new WidgetUse(name);
        // Variants go first because their defaults may be arguments: a variant kind="danger"
        // tint="red" supplies the parameter "tint" unless the use sets it.
        ApplyVariants(use, owner);
        var arguments = parameters.ToDictionary(parameter => parameter.Name, parameter => TakeArgument(use, parameter, owner));
        var root = body.Substitute(arguments, owner);
        // Must precede the next two steps. ConfigureParts removes the prefixed attributes that
        // conditions ask about, and FillSlots would bring in content whose own "if" is not for
        // this widget to judge.
        RemoveUnwanted(root, condition => IsGiven(condition, use, arguments));
        ConfigureParts(root, use, owner, kit);
        FillSlots(root, use.Children);
        // The use may still carry a style from a variant, which would replace the root's own in
        // Override. Applying the root's first keeps its attributes.
        kit.ApplyStyles(root);
        root.Override(use.Attributes);
        root.Parts.AddRange(use.Parts);
        root.WrittenTag = use.WrittenTag;
        return root;
    }

    /// <summary>A variant's first attribute selects it; the others become defaults of the use.</summary>
    private void ApplyVariants(MarkupElement use, WidgetUse? owner)
    {
        foreach (var choices in variants.GroupBy(variant => variant.Attributes[0].Name))
        {
            // Read anew for each group, so a default set by one group's variant can select the
            // variant of a later group.
            var chosen = use[choices.Key] ?? parameters.Find(parameter => parameter.Name == choices.Key);
            if (chosen is null or { Value: "" or "false" })
                continue;
            var variant = choices.FirstOrDefault(choice => choice.Attributes[0].Value == chosen.Value)
                ?? throw chosen.Error($"expected one of {string.Join(", ", choices.Select(choice => choice.Attributes[0].Value))}");
            use.AddDefaults(variant.Attributes.Skip(1).Select(attribute => attribute with { Owner = owner }));
        }
    }

    /// <summary>
    /// An empty value in the use still displaces the default and gives null, so label="" switches
    /// off a default label and the attributes that refer to it.
    /// </summary>
    private static MarkupAttribute? TakeArgument(MarkupElement use, MarkupAttribute parameter, WidgetUse? owner) =>
        (use.Take(parameter.Name) ?? parameter with { Owner = owner }) is { Value: not "" } argument ? argument : null;

    private static bool IsGiven(string condition, MarkupElement use, Dictionary<string, MarkupAttribute?> arguments)
    {
        if (condition.StartsWith('!'))
            return !IsGiven(condition[1..], use, arguments);
        // A condition holds if it names a parameter with a value other than "false", a part that
        // the use configures, or a slot that it fills.
        return arguments.GetValueOrDefault(condition) is { Value: not "false" }
            || use.Attributes.Exists(attribute => attribute.HasPrefix(condition))
            || use.Children.Exists(child => SlotOf(child) == condition);
    }

    private static void RemoveUnwanted(MarkupElement parent, Func<string, bool> isGiven)
    {
        // One condition that holds is enough to keep the child. The root's own "if" is not looked
        // at.
        parent.Children.RemoveAll(child => child.Take("if") is { } conditions && !conditions.Words.Any(isGiven));
        foreach (var child in parent.Children)
            RemoveUnwanted(child, isGiven);
    }

    /// <summary>Hands each <c>part.attribute</c> of the use to that part.</summary>
    private void ConfigureParts(MarkupElement root, MarkupElement use, WidgetUse? owner, Kit kit)
    {
        foreach (var element in root.SelfAndDescendants())
        {
            var part = element.Take("part")?.Value;
            // In a widget only "part" marks a part; in an included template an element's name or
            // key serves instead, and stays on it.
            if (part is not null)
                element.Parts.Add((owner, part));
            else if (name is null)
                part = (element["name"] ?? element["key"])?.Value;
            if (part is null || !use.Attributes.Exists(attribute => attribute.HasPrefix(part)))
                continue;

            // Only the first prefix is cut: "label.icon.color" reaches the part "label" as
            // "icon.color", which it can pass on if it is a widget itself. Collecting these on an
            // element of their own lets "label.style" be resolved before they override the part's
            // attributes.
            var given = new MarkupElement(element.Tag, use.Source)
            {
                Attributes = [.. use.Attributes.Where(item => item.HasPrefix(part)).Select(item => item.WithoutPrefix())],
            };
            use.Attributes.RemoveAll(attribute => attribute.HasPrefix(part));
            kit.ApplyStyles(given);
            element.Override(given.Attributes);
        }
    }

    /// <summary>
    /// A child goes to the slot that it names or that has its tag's name, else to the unnamed slot, else to the root.
    /// The slot's other attributes are its defaults.
    /// </summary>
    private static void FillSlots(MarkupElement root, List<MarkupElement> content)
    {
        // The slots are listed before any content moves in, so a Slot within the content is not
        // taken for one of this widget's. The unnamed slot has the key "", and names must be
        // unique.
        var slots = root.SelfAndDescendants()
            .SelectMany(parent => parent.Children.Where(child => child.Tag == "Slot").Select(slot => (Parent: parent, Slot: slot)))
            .ToDictionary(place => place.Slot["name"]?.Value ?? "");
        foreach (var child in content)
        {
            if (slots.TryGetValue(SlotOf(child), out var place))
                child.Take("slot");
            else if (!child.IsNode || child["slot"] is not null || !slots.TryGetValue("", out place))
            {
                // A child whose slot is not found keeps its "slot" attribute, so a root that is a
                // widget itself can place it when it is expanded in turn.
                root.Children.Add(child);
                continue;
            }
            if (child.IsNode)
            {
                // The slot's name is held back, or the child would be named after the slot.
                child.AddDefaults(place.Slot.Attributes.Where(attribute => attribute.Name != "name"));
                child.Parts.AddRange(place.Slot.Parts);
            }
            // Inserting before the slot keeps the children in written order; the slot stays as a
            // marker until all are placed.
            place.Parent.Children.Insert(place.Parent.Children.IndexOf(place.Slot), child);
        }
        foreach (var (parent, slot) in slots.Values)
            parent.Children.Remove(slot);
    }

    private static string SlotOf(MarkupElement child) => child["slot"]?.Value ?? child.Tag;
}
