using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vorlund.LocalServer;

/// <summary>
/// The server's classes and marked methods, found in the metadata of its assembly's file so that the runtime loads only what
/// is found: asked of reflection, it loads every one of the assembly's 1,500 types to be asked, and keeps what it built for
/// each, as well as an object for every static method looked at and every mark read. Where the assembly has no file,
/// reflection is asked.
/// </summary>
internal static class OwnTypes
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly Self = typeof(OwnTypes).Assembly;

    private static readonly Lazy<Listing?> Listed = new(() => File.Exists(Self.Location) ? Listing.Read(Self.Location) : null);

    /// <summary>The classes of this assembly that derive from one of its own, abstract or not, in the assembly's order.</summary>
    public static IReadOnlyList<Type> Subclasses(Type baseClass) => Listed.Value is { } listed
        ? [.. listed.Bases.Keys.Where(type => listed.Derives(type, baseClass.MetadataToken)).Order().Select(Self.ManifestModule.ResolveType)]
        : [.. Self.GetTypes().Where(type => type.IsSubclassOf(baseClass))];

    /// <summary>The types of this assembly with that name, a nested type's being its own; loaded as they are asked for.</summary>
    public static IEnumerable<Type> Named(string name) => Listed.Value is { } listed
        ? listed.Names.GetValueOrDefault(name, []).Select(Self.ManifestModule.ResolveType)
        : Self.GetTypes().Where(type => type.Name == name);

    /// <summary>The static methods of this assembly that carry any of the marks, which are sealed attributes of its own.</summary>
    public static IReadOnlyList<MethodInfo> StaticMethodsMarked(IReadOnlyCollection<Type> marks) => Listed.Value is { } listed
        ? [.. listed.Marked
            .Where(marked => marks.Any(mark => mark.MetadataToken == marked.Mark))
            .Select(marked => marked.Method)
            .Distinct()
            .Order()
            .Select(token => (MethodInfo)Self.ManifestModule.ResolveMethod(token)!)]
        : [.. Self.GetTypes().SelectMany(type => type.GetMethods(Statics)).Where(method => marks.Any(mark => method.IsDefined(mark, inherit: false)))];

    /// <param name="Bases">Each type's base, where the base is a type of this assembly; null where it is not.</param>
    /// <param name="Names">The types by name.</param>
    /// <param name="Marked">The static methods that carry a mark of this assembly's, with the mark's type.</param>
    private sealed record Listing(
        Dictionary<int, int?> Bases, Dictionary<string, List<int>> Names, List<(int Method, int Mark)> Marked)
    {
        public static Listing Read(string path)
        {
            using var file = new PEReader(File.OpenRead(path));
            var reader = file.GetMetadataReader();
            Dictionary<int, int?> bases = [];
            Dictionary<string, List<int>> names = [];
            foreach (var handle in reader.TypeDefinitions)
            {
                var type = reader.GetTypeDefinition(handle);
                var token = MetadataTokens.GetToken(handle);
                bases[token] = OwnBase(reader, type.BaseType);
                var name = reader.GetString(type.Name);
                if (!names.TryGetValue(name, out var named))
                    names[name] = named = [];
                named.Add(token);
            }

            List<(int, int)> marked = [];
            foreach (var handle in reader.CustomAttributes)
            {
                var attribute = reader.GetCustomAttribute(handle);
                if (attribute.Parent.Kind == HandleKind.MethodDefinition
                    && attribute.Constructor.Kind == HandleKind.MethodDefinition
                    && reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Parent) is var method
                    && (method.Attributes & MethodAttributes.Static) != 0)
                {
                    var mark = reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType();
                    marked.Add((MetadataTokens.GetToken(attribute.Parent), MetadataTokens.GetToken(mark)));
                }
            }
            return new Listing(bases, names, marked);
        }

        public bool Derives(int type, int baseClass)
        {
            for (var next = Bases[type]; next is { } own; next = Bases[own])
            {
                if (own == baseClass)
                    return true;
            }
            return false;
        }

        /// <summary>A base given as a type of this assembly, or as an instance of a generic type of it.</summary>
        private static int? OwnBase(MetadataReader reader, EntityHandle handle)
        {
            if (!handle.IsNil && handle.Kind == HandleKind.TypeDefinition)
                return MetadataTokens.GetToken(handle);
            if (handle.IsNil || handle.Kind != HandleKind.TypeSpecification)
                return null;
            var signature = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
            if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return null;
            _ = signature.ReadSignatureTypeCode();
            var generic = signature.ReadTypeHandle();
            return generic.Kind == HandleKind.TypeDefinition ? MetadataTokens.GetToken(generic) : null;
        }
    }
}
