using System.Reflection;

namespace Vorlund.Engine;

/// <summary>Gives a field's value for one instance, whose nodes and components are <paramref name="objects"/>.</summary>
internal delegate object? ValueSource(object[] objects);

/// <summary>The target of a <see cref="ValueSource"/> that gives the same value to every instance.</summary>
internal sealed class ConstantValue(object? value)
{
    public object? Value => value;

    public static ValueSource Of(object? value) => new ConstantValue(value).Get;

    private object? Get(object[] objects) => value;
}

/// <summary>A template with every name resolved. Its nodes and components are numbered, the root being 0.</summary>
/// <param name="shared">Gives one copy of equal places and constants to all the plans that it serves.</param>
internal sealed class TemplatePlan(SharedValues shared)
{
    /// <summary>The bits of a step's <see cref="Place"/> that hold its line; those above, its file.</summary>
    private const int LineBits = 20;

    /// <summary>A template of the game has hundreds of nodes and components; each is a line of this list, not a delegate.</summary>
    private readonly List<Creation> creations = [];

    /// <summary>
    /// In order. Most set a field to a constant, which a step holds without any delegate: a template has thousands of them.
    /// </summary>
    private readonly List<Step> steps = [];

    /// <summary>The files that the steps were written in, the template's own and the kit's: a step keeps one's place here.</summary>
    private readonly List<string> files = [];

    /// <summary>The lines that do not fit in a step's number, which then gives one's place here.</summary>
    private readonly List<SourceLine> otherLines = [];

    /// <summary>Adds a node below node number <paramref name="parent"/>, or the root, and returns its number.</summary>
    public int AddNode(string name, int? parent, NodePlace place, bool isActive)
    {
        creations.Add(new Creation(name, shared.Of(place), parent ?? -1, isActive));
        return creations.Count - 1;
    }

    /// <summary>Adds a component to node number <paramref name="node"/>, and returns its number.</summary>
    public int AddComponent(int node, Type type)
    {
        creations.Add(new Creation(type, null, node, true));
        return creations.Count - 1;
    }

    /// <summary>Makes component number <paramref name="number"/> one of <paramref name="type"/> instead, on the same node.</summary>
    public int ReplaceComponent(int number, Type type)
    {
        creations[number] = creations[number] with { NameOrComponent = type };
        return number;
    }

    public void AddStep(SourceLine source, Action<object[]> step) => steps.Add(new Step(Place(source), 0, null, step));

    /// <summary>Sets a field of object number <paramref name="owner"/>.</summary>
    public void AddField(SourceLine source, int owner, TemplateMember member, ValueSource value) =>
        steps.Add(value.Target is ConstantValue constant
            ? new Step(Place(source), ~owner, member, shared.OfBoxed(constant.Value))
            : new Step(Place(source), owner, member, value));

    /// <summary>Gives back the room that the lists grew into while the plan was being compiled.</summary>
    public TemplatePlan Trimmed()
    {
        creations.TrimExcess();
        steps.TrimExcess();
        files.TrimExcess();
        return this;
    }

    /// <summary>
    /// A step's line as one number: the place of its file in <see cref="files"/> above the line's own number, or else the
    /// complement of its place in <see cref="otherLines"/>.
    /// </summary>
    private int Place(SourceLine source)
    {
        var file = files.IndexOf(source.File);
        if (file < 0)
        {
            files.Add(source.File);
            file = files.Count - 1;
        }
        if (file < (1 << (31 - LineBits)) && source.Line is >= 0 and < (1 << LineBits))
            return (file << LineBits) | source.Line;
        otherLines.Add(source);
        return ~(otherLines.Count - 1);
    }

    private SourceLine LineOf(int place) =>
        place >= 0 ? new SourceLine(files[place >> LineBits], place & ((1 << LineBits) - 1)) : otherLines[~place];

    public object[] CreateObjects(string rootName)
    {
        var objects = new object[creations.Count];
        for (var i = 0; i < objects.Length; i++)
            objects[i] = creations[i].Make(objects);
        ((Node)objects[0]).Name = rootName;
        return objects;
    }

    public void SetFields(object[] objects)
    {
        foreach (var step in steps)
        {
            try
            {
                step.Run(objects);
            }
            catch (TargetInvocationException error)
            {
                throw new TemplateException(LineOf(step.Source), error.GetBaseException().Message, error.InnerException);
            }
        }
    }

    /// <summary>
    /// A node, with its name, place and whether it is active, below node number <paramref name="Parent"/> (the root has
    /// none); or else a component of the type given in place of the name, on that node.
    /// </summary>
    private readonly record struct Creation(object NameOrComponent, NodePlace? Place, int Parent, bool IsActive)
    {
        public object Make(object[] objects)
        {
            if (NameOrComponent is Type component)
                return ((Node)objects[Parent]).AddComponent(component);
            var name = (string)NameOrComponent;
            var node = Parent < 0 ? Node.CreateDormant(name) : new Node(name, (Node)objects[Parent]);
            Place!.Apply(node);
            node.SetActive(IsActive);
            return node;
        }
    }

    /// <summary>
    /// Sets a member to a constant, or to what a <see cref="ValueSource"/> gives; or else, with no member, runs an
    /// <see cref="Action{T}"/>. The three share one field; a constant's owner is kept as its complement, so that the
    /// owner's number tells both, and its file and line are one number (<see cref="Place"/>): a step takes 24 bytes, and
    /// the plans of the templates that a player has opened hold some hundred thousand of them.
    /// </summary>
    private readonly record struct Step(int Source, int OwnerOrConstant, TemplateMember? Member, object? Value)
    {
        public void Run(object[] objects)
        {
            if (Member is null)
                ((Action<object[]>)Value!)(objects);
            else if (OwnerOrConstant < 0)
                Member.Set(objects[~OwnerOrConstant], Value);
            else
                Member.Set(objects[OwnerOrConstant], ((ValueSource)Value!)(objects));
        }
    }
}

/// <summary>
/// One copy of each equal place and boxed constant for the plans of a library: its templates place thousands of nodes alike,
/// and set thousands of fields to true, 0 or white. Only values that cannot be changed in place are shared.
/// </summary>
internal sealed class SharedValues
{
    private readonly Dictionary<object, object> values = new(ExactComparer.Instance);

    public NodePlace Of(NodePlace place) => (NodePlace)Shared(place);

    /// <summary>The one box of an equal value of a simple type; anything else as it comes.</summary>
    public object? OfBoxed(object? value) =>
        value is bool or int or float or Enum or Color or Vector2 or Vector3 ? Shared(value) : value;

    private object Shared(object value)
    {
        if (values.TryGetValue(value, out var kept))
            return kept;
        values.Add(value, value);
        return value;
    }

    /// <summary>Equal by value and type, and by bits where a number has two zeros: -0 stays -0.</summary>
    private sealed class ExactComparer : IEqualityComparer<object>
    {
        public static readonly ExactComparer Instance = new();

        public new bool Equals(object? x, object? y) => x?.GetType() == y?.GetType() && x switch
        {
            float number => BitConverter.SingleToInt32Bits(number) == BitConverter.SingleToInt32Bits((float)y!),
            Vector2 vector => Bits(vector) == Bits((Vector2)y!),
            Vector3 vector => Bits(vector) == Bits((Vector3)y!),
            NodePlace place => Bits(place) == Bits((NodePlace)y!),
            _ => object.Equals(x, y),
        };

        public int GetHashCode(object value) => value.GetHashCode();

        private static (int, int) Bits(Vector2 vector) =>
            (BitConverter.SingleToInt32Bits(vector.X), BitConverter.SingleToInt32Bits(vector.Y));

        private static (int, int, int) Bits(Vector3 vector) =>
            (BitConverter.SingleToInt32Bits(vector.X), BitConverter.SingleToInt32Bits(vector.Y), BitConverter.SingleToInt32Bits(vector.Z));

        private static ((int, int), (int, int), (int, int), (int, int), (int, int, int), (int, int, int), int) Bits(NodePlace place) =>
            (Bits(place.AnchorMin), Bits(place.AnchorMax), Bits(place.Pivot), Bits(place.Size), Bits(place.Position),
                Bits(place.Scale), BitConverter.SingleToInt32Bits(place.Rotation));
    }
}
