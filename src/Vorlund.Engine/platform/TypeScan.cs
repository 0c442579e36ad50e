using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vorlund.Engine;

/// <summary>
/// Passes over every type of an assembly, each made once for an assembly file in a process. What a pass finds is kept as
/// metadata tokens, which every copy of the file shares: the tests load the client anew for each test, and a later copy
/// resolves only what was found, without loading its thousands of types to look.
/// </summary>
public static class TypeScan
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Guid File, string Question), int[]> Found = new();

    /// <summary>The classes of the assembly that derive from the base class, in the assembly's order.</summary>
    public static IReadOnlyList<Type> Subclasses(Assembly assembly, Type baseClass) => Scan(
        assembly, $"subclasses of {baseClass.AssemblyQualifiedName}",
        () => SubclassesInMetadata(assembly, baseClass) is { } tokens
            ? tokens.Select(token => assembly.ManifestModule.ResolveType(token))
            : assembly.GetTypes().Where(type => type.IsSubclassOf(baseClass)),
        (module, token) => module.ResolveType(token));

    /// <summary>
    /// The static methods of the assembly's types that carry the mark, in the order of their types in the assembly and of the
    /// methods in each type. The mark may be a type of the assembly itself.
    /// </summary>
    public static IReadOnlyList<MethodInfo> StaticMethodsMarked(Assembly assembly, Type mark) => Scan(
        assembly, $"static methods marked {mark.FullName}",
        () => MarkedInMetadata(assembly, mark) is { } tokens
            ? tokens.Select(token => (MethodInfo)assembly.ManifestModule.ResolveMethod(token)!)
            : assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)).Where(method => method.IsDefined(mark)),
        (module, token) => (MethodInfo)module.ResolveMethod(token)!);

    /// <summary>
    /// The tokens of the static methods that carry a sealed mark, in the order of the methods, read from the metadata in the
    /// assembly's file: reflection makes an object for every method of every type that it looks at, some fifty megabytes for
    /// the client, and keeps them. Null where there is no file, or where marks of kinds derived from it could be among them.
    /// </summary>
    private static List<int>? MarkedInMetadata(Assembly assembly, Type mark)
    {
        if (!mark.IsSealed || mark.IsNested || !File.Exists(assembly.Location))
            return null;
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var reader = file.GetMetadataReader();
        // A method may carry the mark more than once.
        SortedSet<int> tokens = [];
        foreach (var handle in reader.CustomAttributes)
        {
            var attribute = reader.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || !IsConstructorOf(reader, attribute.Constructor, assembly, mark))
                continue;
            var method = (MethodDefinitionHandle)attribute.Parent;
            if ((reader.GetMethodDefinition(method).Attributes & MethodAttributes.Static) != 0)
                tokens.Add(MetadataTokens.GetToken(method));
        }
        return [.. tokens];
    }

    /// <summary>
    /// The tokens of the classes that derive from the base class, in the assembly's order, read from the metadata in the
    /// assembly's file: the runtime would otherwise load every type of the assembly to be asked, and keep what it built for
    /// each, some five thousand types of the client's that most games never use. Base classes that other assemblies define
    /// are asked of the runtime. Null where there is no file.
    /// </summary>
    private static List<int>? SubclassesInMetadata(Assembly assembly, Type baseClass)
    {
        if (!File.Exists(assembly.Location))
            return null;
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var reader = file.GetMetadataReader();
        Dictionary<TypeDefinitionHandle, bool> derived = [];
        Dictionary<EntityHandle, bool> derivedElsewhere = [];
        return [.. reader.TypeDefinitions.Where(Derives).Select(type => MetadataTokens.GetToken(type))];

        bool Derives(TypeDefinitionHandle type)
        {
            if (derived.TryGetValue(type, out var derives))
                return derives;
            // Metadata that names a class as its own base would otherwise recurse for ever.
            derived[type] = false;
            return derived[type] = IsOrDerives(reader.GetTypeDefinition(type).BaseType);
        }

        // The module's own type and interfaces have none.
        bool IsOrDerives(EntityHandle type)
        {
            if (type.IsNil)
                return false;
            switch (type.Kind)
            {
                case HandleKind.TypeDefinition:
                    return (baseClass.Assembly == assembly && MetadataTokens.GetToken(type) == baseClass.MetadataToken)
                        || Derives((TypeDefinitionHandle)type);
                case HandleKind.TypeReference:
                    if (!derivedElsewhere.TryGetValue(type, out var derives))
                    {
                        var resolved = assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(type));
                        derivedElsewhere[type] = derives = resolved == baseClass || resolved.IsSubclassOf(baseClass);
                    }
                    return derives;
                case HandleKind.TypeSpecification:
                    // A generic class with its arguments: what matters is the class.
                    var signature = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)type).Signature);
                    return signature.ReadSignatureTypeCode() == SignatureTypeCode.GenericTypeInstance
                        && signature.ReadSignatureTypeCode() == SignatureTypeCode.TypeHandle
                        && IsOrDerives(signature.ReadTypeHandle());
                default:
                    return false;
            }
        }
    }

    /// <summary>Whether the attribute's constructor is one of the mark, defined in the assembly or referred to by it.</summary>
    private static bool IsConstructorOf(MetadataReader reader, EntityHandle constructor, Assembly assembly, Type mark)
    {
        if (constructor.Kind == HandleKind.MethodDefinition)
        {
            var type = reader.GetTypeDefinition(reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType());
            return mark.Assembly == assembly && type.GetDeclaringType().IsNil && IsNamed(type.Namespace, type.Name);
        }
        if (constructor.Kind != HandleKind.MemberReference
            || reader.GetMemberReference((MemberReferenceHandle)constructor).Parent is not { Kind: HandleKind.TypeReference } parent)
            return false;
        var reference = reader.GetTypeReference((TypeReferenceHandle)parent);
        return reference.ResolutionScope.Kind == HandleKind.AssemblyReference
            && reader.StringComparer.Equals(
                reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name, mark.Assembly.GetName().Name!)
            && IsNamed(reference.Namespace, reference.Name);

        bool IsNamed(StringHandle space, StringHandle name) =>
            reader.StringComparer.Equals(space, mark.Namespace ?? "") && reader.StringComparer.Equals(name, mark.Name);
    }

    private static List<T> Scan<T>(Assembly assembly, string question, Func<IEnumerable<T>> pass, Func<Module, int, T> resolve)
        where T : MemberInfo
    {
        var module = assembly.ManifestModule;
        if (Found.TryGetValue((module.ModuleVersionId, question), out var tokens))
            return [.. tokens.Select(token => resolve(module, token))];

        List<T> found = [.. pass()];
        Found.TryAdd((module.ModuleVersionId, question), [.. found.Select(member => member.MetadataToken)]);
        return found;
    }
}
