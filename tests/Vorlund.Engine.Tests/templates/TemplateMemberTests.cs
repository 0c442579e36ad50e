/*
 * Checks TemplateMember.DeclaredBy against plain reflection. Listed restates with reflection which
 * fields and properties count, and the first test compares name, type, kind and order for the
 * component types of the engine and for the Shelf types below. The second test uses the found
 * members to write and read an actual object.
 */
using System.Reflection;

namespace Vorlund.Engine.Tests;

public sealed class TemplateMemberTests
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>Members read by name from the metadata are those that reflection lists, in its order.</summary>
    [Fact]
    public void DeclaredMembersAreThoseReflectionLists()
    {
        // Beside the components stand a nested type, a closed and an open generic and a value
        // type.
        Type[] types =
        [
            .. typeof(Component).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))),
            typeof(Shelf), typeof(Shelf.Tall), typeof(Shelf.Of<string>), typeof(Shelf.Of<>), typeof(Vector2),
        ];
        foreach (var type in types)
        {
            Assert.Equal(Listed(type), TemplateMember.DeclaredBy(type).Select(member => (member.Name, member.Type, member.IsField)));
        }
        // Written out by hand, so that an error shared by Listed and DeclaredBy still shows. Width
        // and Depth belong to the base class and Inner is internal, so none of them appears.
        Assert.Equal(
            [("Count", typeof(int), true), ("Label", typeof(string), false), ("Weight", typeof(double), false)],
            TemplateMember.DeclaredBy(typeof(Shelf.Tall)).Select(member => (member.Name, member.Type, member.IsField)));
    }

    [Fact]
    public void MembersFoundByNameReadAndSet()
    {
        var shelf = new Shelf.Tall();
        var members = TemplateMember.DeclaredBy(typeof(Shelf.Tall)).ToDictionary(member => member.Name);
        members["Count"].Set(shelf, 4);
        members["Label"].Set(shelf, "top");
        Assert.Equal((4, "top"), (members["Count"].Get(shelf), members["Label"].Get(shelf)));
    }

    /// <summary>
    /// Fields come before properties. A property needs a getter, no index and a public setter, but
    /// one whose type is IWirable may lack the setter. SetMethod also returns a private setter,
    /// hence the test of IsPublic, which drops Depth.
    /// </summary>
    private static IEnumerable<(string, Type, bool)> Listed(Type type) =>
        type.GetFields(Declared).Select(field => (field.Name, field.FieldType, true)).Concat(type.GetProperties(Declared)
            .Where(property => (property.SetMethod is { IsPublic: true } || property.PropertyType.IsAssignableTo(typeof(IWirable)))
                && property.CanRead && property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, property.PropertyType, false)));

#pragma warning disable CS0169, CS0649, IDE0051, IDE0044
    private class Shelf
    {
        public static int Made;
        public int Width;
        private int hidden;
        public string Label { get; set; } = "";
        public int Depth { get; private set; }

        public int this[int index] { get => index; set { } }

        public int this[string name] { get => 0; set { } }

        public sealed class Tall : Shelf
        {
            public int Count;
            /// <summary>
            /// Hides the property of the base class, so a lookup by name must yield this one once.
            /// </summary>
            public new string Label { get => base.Label; set => base.Label = value; }
            public double Weight { get; set; }
            internal int Inner { get; set; }
        }

        public sealed class Of<T> : Shelf
        {
            public T? Item;
            public List<T> Items { get; set; } = [];
        }
    }
#pragma warning restore CS0169, CS0649, IDE0051, IDE0044
}
