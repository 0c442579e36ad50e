/*
 * Compiles one template's markup tree into a TemplatePlan in two passes. AddNode walks down the
 * tree, numbers each node and its components in the plan, and keeps a NodeOutline of them.
 * AddFieldsOfTree then works from the leaves up and adds the steps that set fields, wire events
 * and bind references. The second pass waits for the whole of the first, so a value may refer to a
 * node written further down. Both fill the one plan held here, so a compiler serves a single call
 * of Compile.
 */
namespace Vorlund.Engine;

/// <summary>Turns expanded markup into a plan: first the nodes and their components, then all that refers to them.</summary>
internal sealed class TemplateCompiler(TemplateLibrary library, string path)
{
    private readonly TemplatePlan plan = new(library.Shared);
    private readonly ValueParser parser = new(library.Kit);
    private readonly ComponentTypes types = library.Types;

    public TemplatePlan Compile(MarkupElement rootElement)
    {
        // The root is the first thing added and so gets number 0, which the plan's CreateObjects
        // relies on when it names the root.
        AddFieldsOfTree(AddNode(rootElement, null));
        return plan.Trimmed();
    }

    /// <summary>Children come first, so that a control finds its parts ready when it is given its value.</summary>
    private void AddFieldsOfTree(NodeOutline node)
    {
        node.Children.ForEach(AddFieldsOfTree);
        var values = new ValueCompiler(library, path, node);
        // Object numbers with the names of the members that the markup sets, so that
        // BindFieldsByName leaves those alone. The number is in the key because two components may
        // have members of one name.
        var given = new HashSet<(int, string)>();
        // The node stands last among the owners, so a component's member hides one of the same
        // name on the node.
        AddFields(node, node.Markup, [.. node.Components, node.As(typeof(Node))!.Value], values, given);
        // AddComponents has read the same type without taking it, so the component exists by now.
        // Here it is taken, or AddFields would look for a field called "type".
        foreach (var extra in node.Markup.Children.Where(child => child.Tag == "With"))
            AddFields(node, extra, [node.As(TypeNamed(extra.TakeRequired("type")))!.Value], values, given);
        BindFieldsByName(node, given);
    }

    private NodeOutline AddNode(MarkupElement element, NodeOutline? parent)
    {
        // Taken off the element, as "active" is below, so that AddFields does not meet it as a
        // field.
        var givenName = element.Take("name");
        var name = givenName?.Value ?? (element.Parts is [.., var part] ? part.Name : element.WrittenTag);
        var placement = new Placement(element, parser);
        var isActive = true;
        element.Take("active")?.Read(text => isActive = bool.Parse(text));
        var number = plan.AddNode(name, parent?.Number, placement.Place, isActive);

        // The capitalized prefix makes AddComponents give the node a LayoutElement, so this has to
        // come before AddOutline. The parent's components are known already, since they are added
        // before its children.
        if (placement.IsPinned && parent?.As(typeof(LayoutGroup)) is not null)
            element.AddDefaults([new MarkupAttribute("LayoutElement.ignore", "true", element.Source)]);
        return AddOutline(element, parent, number, name, givenName is { Owner: null });
    }

    /// <summary>Apart from <see cref="AddNode"/>, where the markup is read for the plan.</summary>
    private NodeOutline AddOutline(MarkupElement element, NodeOutline? parent, int number, string name, bool isNamedByAuthor)
    {
        var node = new NodeOutline(element, parent, number, name, isNamedByAuthor);
        // Components are numbered ahead of the children: a root with two components takes 0, 1 and
        // 2, and its first child 3. CreateObjects goes through the numbers in order and needs a
        // node made before what hangs on it.
        AddComponents(node);
        foreach (var child in element.Children.Where(child => child.IsNode))
            node.Children.Add(AddNode(child, node));
        return node;
    }

    /// <summary>
    /// The tag's own component comes first, so that a class gathered afterwards can refine it.
    /// </summary>
    private void AddComponents(NodeOutline node)
    {
        var element = node.Markup;
        if (element.Tag != nameof(Node))
            AddComponent(node, types.Find(element.Tag) ?? throw element.Error("is neither a widget nor a component"), element.Source);

        var classNames = new List<MarkupAttribute>();
        // Take removes what it returns, which ends the loop. Each word keeps its attribute's
        // source for error messages.
        while (element.Take(MarkupElement.With) is { } list)
            classNames.AddRange(list.Words.Select(word => list with { Value = word }));
        foreach (var extra in element.Children.Where(child => child.Tag == "With"))
            classNames.Add(extra["type"] ?? throw extra.Error("needs type=\"…\""));
        // Setting a field of a component is enough to add it: "LayoutElement.ignore" brings a
        // LayoutElement.
        foreach (var attribute in element.Attributes.Where(attribute => attribute.Prefix is [>= 'A' and <= 'Z', ..]))
            classNames.Add(attribute with { Value = attribute.Prefix! });
        if (element.Children.Find(child => child.Tag == "clip") is { } clip)
            classNames.Add(new MarkupAttribute("clip", nameof(Animator), clip.Source));
        foreach (var className in classNames)
            AddComponent(node, TypeNamed(className), className.Source);
    }

    /// <summary>A class takes the place of a base class that the node has already, so a widget's component can be refined.</summary>
    private void AddComponent(NodeOutline node, Type type, SourceLine source)
    {
        if (node.As(type) is not null)
            return;
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new TemplateException(source, $"a {type.Name} cannot be created by itself");

        // The replacement keeps the number and the place in the list, so numbers given out since
        // then stay valid.
        var refined = node.Components.FindIndex(component => type.IsSubclassOf(component.Type));
        if (refined < 0)
            node.Components.Add(new PlannedObject(plan.AddComponent(node.Number, type), type));
        else
            node.Components[refined] = new PlannedObject(plan.ReplaceComponent(node.Components[refined].Number, type), type);
    }

    private Type TypeNamed(MarkupAttribute name) =>
        types.Find(name.Value) ?? throw new TemplateException(name.Source, $"there is no component class {name.Value}");

    /// <summary>
    /// Elements go before attributes, and the plan runs its steps in order, so where both set one
    /// member the attribute's value stands.
    /// </summary>
    private void AddFields(
        NodeOutline node, MarkupElement element, PlannedObject[] owners, ValueCompiler values, HashSet<(int, string)> given)
    {
        foreach (var child in values.FieldElements(element, owners.Select(owner => owner.Type)))
        {
            var (owner, member) = FindMember(node, child.Tag, owners, child.Source);
            given.Add((owner.Number, member.Name));
            SetField(owner, member, values.Element(child, member.Type), child.Source);
        }
        foreach (var attribute in element.Attributes)
        {
            var (owner, member) = FindMember(node, attribute.Name, owners, attribute.Source);
            given.Add((owner.Number, member.Name));
            if (member.IsEvent)
                WireCalls(owner, member, values.Calls(attribute, member.Type), attribute.Source);
            else
                SetField(owner, member, values.Field(owner.Type, member, attribute), attribute.Source);
        }
    }

    private (PlannedObject, TemplateMember) FindMember(NodeOutline node, string name, PlannedObject[] owners, SourceLine source)
    {
        // "LayoutElement.ignore" splits at 13 into that prefix and the name "ignore", and only
        // that component is searched. A prefix without a capital ends in the error.
        if (name.IndexOf('.') is >= 0 and var dot)
        {
            var prefix = name[..dot];
            var owner = char.IsUpper(prefix[0]) ? node.As(types.Find(prefix)!) : null;
            owners = [owner ?? throw new TemplateException(source, $"<{node.Markup.WrittenTag}> has no part \"{prefix}\"")];
            name = name[(dot + 1)..];
        }
        foreach (var owner in owners)
        {
            if (types.MembersOf(owner.Type).TryGetValue(name, out var member))
                return (owner, member);
        }
        throw new TemplateException(source, $"no field \"{name}\" in {string.Join(", ", owners.Select(owner => owner.Type.Name))}");
    }

    private void SetField(PlannedObject owner, TemplateMember member, ValueSource value, SourceLine source) =>
        plan.AddField(source, owner.Number, member, value);

    private void WireCalls(PlannedObject owner, TemplateMember member, IEnumerable<ValueSource> calls, SourceLine source)
    {
        // A step and not a field, because the call is wired to the event object that the instance
        // already holds.
        foreach (var call in calls)
            plan.AddStep(source, objects => ((IWirable)member.Get(objects[owner.Number])!).Wire((WiredCall)call(objects)!));
    }

    /// <summary>A field of a node or component type that was given no value gets the descendant of its own name.</summary>
    private void BindFieldsByName(NodeOutline node, HashSet<(int, string)> given)
    {
        List<NodeOutline>? named = null;
        foreach (var owner in node.Components)
        {
            foreach (var member in types.ReferenceFieldsOf(owner.Type))
            {
                if (given.Contains((owner.Number, member.Name)))
                    continue;
                // Names derived from a tag do not count, only those the author wrote. The list is
                // made when the first free field turns up and serves all the node's components.
                named ??= node.SelfAndDescendants().FindAll(other => other.IsNamedByAuthor);
                var namesakes = named.Where(other => other.Name == member.Name);
                // Of several namesakes the first that holds the type wins. Without a match the
                // field is left as it is, and no error is raised.
                if (namesakes.Select(other => other.Holding(member.Type)).FirstOrDefault(found => found is not null) is { } target)
                    SetField(owner, member, objects => objects[target.Number], node.Markup.Source);
            }
        }
    }
}
