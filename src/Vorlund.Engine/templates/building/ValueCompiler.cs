/*
 * Turns the text and elements written on one node into ValueSource delegates, which the plan runs
 * later against each instance's array of objects. TemplateCompiler enters through FieldElements,
 * Field, Element and Calls; lists and records call back into Element, Attribute and Field for
 * their parts. The type of the member decides how a value is read, not the look of the text. Node
 * names, methods and constants are settled while compiling, so their errors carry the line they
 * were written on, and the delegates are left with object numbers and finished values.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorlund.Engine;

/// <summary>Compiles the values written on one node: constants, references, lists, records and wired calls.</summary>
internal sealed partial class ValueCompiler(TemplateLibrary library, string path, NodeOutline node)
{
    /// <summary>
    /// A handler may be private, but then it is found only on the class that declares it, as
    /// reflection does not return a base class's private methods.
    /// </summary>
    private const BindingFlags AnyMethod = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private readonly ValueParser parser = new(library.Kit);

    public static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    public ValueSource Field(Type owner, TemplateMember member, MarkupAttribute attribute)
    {
        // Reported before it is compiled, so the library hears of a value even if that then fails.
        library.Report(new TemplateValue(owner, member.Name, attribute.Value, attribute.Source));
        return Attribute(attribute, member.Type);
    }

    /// <summary>
    /// The children that give fields their values. Those that name a list in the singular are gathered as its items.
    /// </summary>
    public IEnumerable<MarkupElement> FieldElements(MarkupElement parent, IEnumerable<Type> owners)
    {
        // One owner with such a list is enough.
        bool IsList(string name) => owners.Any(owner =>
            library.Types.MembersOf(owner).TryGetValue(name, out var member) && ItemType(member.Type) is not null);

        // Two "item" children become one "items" element with both inside, if "items" is a list.
        // Only a plain "s" is added. Grouping also puts namesakes together at the place of the
        // first, so fields may be set in another order than written.
        return parent.Children.Where(child => child.IsField).GroupBy(child => child.Tag).SelectMany(namesakes =>
            IsList(namesakes.Key + "s")
                ? [new MarkupElement(namesakes.Key + "s", namesakes.First().Source) { Children = [.. namesakes] }]
                : namesakes.ToArray());
    }

    /// <summary>A list of items, a record, or a template written in place.</summary>
    public ValueSource Element(MarkupElement element, Type type)
    {
        // Lets an element stand for plain text: an item with only value="5" in a list of int goes
        // to Attribute and gives 5, where Record would look for a field. A type with a "value"
        // member of its own is still read as a record.
        if (element is { Attributes: [{ Name: "value" } only], Children: [] } && !library.Types.MembersOf(type).ContainsKey("value"))
            return Attribute(only, type);
        if (ItemType(type) is { } itemType)
            return List(type, itemType, [.. element.Children.Select(item => Element(item, itemType))]);
        if (type != typeof(Template) && !IsReference(type))
            return Record(element, type);

        // The element is itself the node when it is an item of a list; as a field it wraps a
        // single one.
        var root = element.IsNode ? element
            : element.Children is [{ IsNode: true } single] ? single
            : throw element.Error("needs exactly one node");
        // Compiled here once, as a template of its own whose path adds "#" and the tag. The field
        // then gets that template, its root or a component of the root, not one of the instance's
        // own objects.
        return Made(library.Compile($"{path}#{element.Tag}", root, root["name"]?.Value ?? element.Tag), type, element.Source);
    }

    /// <summary>
    /// Apart, so that what it gives captures neither this compiler nor the node being compiled, whose outline and markup
    /// would otherwise stay with the plan: a lambda in <see cref="Element"/> shares its captures with one that calls back.
    /// </summary>
    private static ValueSource Made(Template template, Type type, SourceLine source) => _ => FromTemplate(template, type, source);

    /// <summary>"Method", "node.Method" or "Method(argument)", several separated by semicolons.</summary>
    public IEnumerable<ValueSource> Calls(MarkupAttribute attribute, Type eventType) =>
        attribute.Value.Split(';', StringSplitOptions.TrimEntries)
            .Select(text => Call(attribute with { Value = text }, eventType.GenericTypeArguments.FirstOrDefault()));

    /// <summary>
    /// Gives the item type of arrays and of whatever a List can be assigned to, so
    /// IReadOnlyList&lt;int&gt; gives int. Nullable&lt;int&gt; also has one type argument but takes
    /// no List, and gives null, as a dictionary with its two arguments does.
    /// </summary>
    private static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item
        : null;

    private ValueSource Attribute(MarkupAttribute attribute, Type type)
    {
        // Asked first, so "none" also clears lists and references. A string keeps it as text, and
        // a value type that cannot be null leaves it to the parser.
        if (attribute.Value == "none" && type != typeof(string) && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return ConstantValue.Of(null);
        if (ItemType(type) is { } itemType)
            return List(type, itemType, [.. attribute.Words.Select(word => Attribute(attribute with { Value = word }, itemType))]);
        if (type == typeof(Template) || IsReference(type))
            return Reference(attribute, type);

        object? constant = null;
        attribute.Read(text => constant = parser.Parse(text, type));
        // Parsed once for all instances. The plan recognizes a ConstantValue and stores the bare
        // value in place of a delegate.
        return ConstantValue.Of(constant);
    }

    private static ValueSource List(Type type, Type itemType, ValueSource[] items)
    {
        var listType = typeof(List<>).MakeGenericType(itemType);
        // Built anew at each run, even from constants alone, so that instances do not share a
        // collection that one of them may change. No items give an empty collection, not null.
        return objects =>
        {
            if (!type.IsArray)
                return FilledList(listType, items, objects);
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(items[i](objects), i);
            return array;
        };
    }

    /// <summary>
    /// Made empty and then filled: a list made through its constructor that takes the items has reflection compile a stub
    /// for that constructor on the main thread, the second time it is called, for every type of list.
    /// </summary>
    private static IList FilledList(Type listType, ValueSource[] items, object[] objects)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items)
            list.Add(item(objects));
        return list;
    }

    private ValueSource Record(MarkupElement element, Type type)
    {
        // Only an abstract type has its "type" attribute taken to choose a subclass; on any other
        // it is an ordinary field.
        if (type.IsAbstract && element.TakeRequired("type") is var subclass)
            type = library.Types.Find(subclass.Value, type) ?? throw subclass.Error($"there is no such {type.Name}");
        if (element.Children.Find(child => !child.IsField) is { } stray)
            throw stray.Error($"cannot stand in a {type.Name}; fields are written in lower case");
        // A structure needs no such constructor, as Activator gives its default value.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw element.Error($"cannot be a {type.Name}, which has no parameterless constructor");

        var members = library.Types.MembersOf(type);
        var typeName = type.Name;
        TemplateMember Member(string name, SourceLine source) =>
            members.GetValueOrDefault(name) ?? throw new TemplateException(source, $"no field \"{name}\" in {typeName}");

        // Set in this order, so a child element overrides an attribute for the same member, the
        // reverse of what happens on a node.
        var fields = new List<(TemplateMember Member, ValueSource Value)>();
        foreach (var attribute in element.Attributes)
        {
            var member = Member(attribute.Name, attribute.Source);
            fields.Add((member, Field(type, member, attribute)));
        }
        foreach (var child in FieldElements(element, [type]))
        {
            var member = Member(child.Tag, child.Source);
            fields.Add((member, Element(child, member.Type)));
        }
        return objects =>
        {
            // Kept as an object, because a structure has to be filled inside its box; a typed copy
            // would lose the fields.
            var record = Activator.CreateInstance(type)!;
            foreach (var (member, value) in fields)
                member.Set(record, value(objects));
            return record;
        };
    }

    private ValueSource Reference(MarkupAttribute attribute, Type type)
    {
        // A node's name goes before a template's path. Once a node is found, a missing component
        // is an error and no template is tried.
        if (type != typeof(Template) && node.Resolve(attribute.Value, attribute.Owner) is { } found)
        {
            var target = found.Holding(type) ?? throw attribute.Error($"that node has no {type.Name}");
            return objects => objects[target.Number];
        }
        // In "menus/main", "row" becomes "menus/row". Without a slash LastIndexOf gives -1, the
        // slice is empty and both candidates are the same. The path as written is tried first.
        var besideThis = path[..(path.LastIndexOf('/') + 1)] + attribute.Value;
        var templatePath = Array.Find([attribute.Value, besideThis], library.Exists)
            ?? throw attribute.Error("there is no such node or template");
        // Locals, because naming the library in the lambda would capture this compiler, and with
        // it the node. Load waits for the run, so compiling a template does not load those it
        // refers to.
        var (templates, source) = (library, attribute.Source);
        return _ => FromTemplate(templates.Load(templatePath)!, type, source);
    }

    private static object FromTemplate(Template template, Type type, SourceLine source) =>
        type == typeof(Template) ? template
        : type == typeof(Node) ? template.Root
        : template.Root.GetComponent(type) ?? throw new TemplateException(source, $"the root of {template.Path} has no {type.Name}");

    private ValueSource Call(MarkupAttribute attribute, Type? eventValue)
    {
        var call = CallSyntax().Match(attribute.Value).Groups;
        var holders = call["node"].Success
            ? [node.Resolve(call["node"].Value, attribute.Owner) ?? throw attribute.Error("there is no such node")]
            : node.SelfAndAncestors();
        // The first method that fits ends the search. A holder's components come before the node
        // itself, and ancestors are asked only if no node was named.
        foreach (var target in holders.SelectMany(holder => holder.Components.Append(holder.As(typeof(Node))!.Value)))
        {
            // Asked by name, the type keeps only the methods of that name: a method found among all of them keeps every
            // method of its type for as long as the call is wired.
            var methods = target.Type.GetMember(call["method"].Value, MemberTypes.Method, AnyMethod).Cast<MethodInfo>();
            // Longer parameter lists first, so for an event of bool a Toggle(bool) is chosen over
            // a Toggle() when the text says just "Toggle".
            foreach (var method in methods.OrderByDescending(method => method.GetParameters().Length))
            {
                var parameters = method.GetParameters();
                if (call["argument"].Success && parameters is [var parameter])
                {
                    // The argument is compiled like any field's value, so it may also be a
                    // reference.
                    var argument = Attribute(attribute with { Value = call["argument"].Value }, parameter.ParameterType);
                    return objects => new WiredCall(objects[target.Number], method, [argument(objects)]);
                }
                // A written argument is not dropped to make a method fit.
                if (call["argument"].Success)
                    continue;
                // The types must be the same, not merely convertible. An event without a value has
                // null here, which matches no parameter.
                if (parameters is [var receiver] && receiver.ParameterType == eventValue)
                    return objects => new WiredCall(objects[target.Number], method, null);
                // Also true of a method without parameters, which gets an empty array. Optional
                // ones are given their declared defaults.
                if (parameters.All(other => other.IsOptional))
                    return objects =>
                        new WiredCall(objects[target.Number], method, [.. parameters.Select(other => other.DefaultValue)]);
            }
        }
        throw attribute.Error("no component here or above has such a method");
    }

    /// <summary>
    /// The node part cannot contain "(", so a dot inside an argument, as in "Open(menu.main)", does
    /// not split off a node. "Open()" has no argument and reads like "Open". Calls has already
    /// split at semicolons, so an argument cannot hold one.
    /// </summary>
    [GeneratedRegex(@"^((?<node>[^(]+)\.)?(?<method>\w+)(\((?<argument>.+)?\))?$")]
    private static partial Regex CallSyntax();
}
