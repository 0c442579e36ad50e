/*
 * Checks the server's type lookups against plain reflection over the assembly that holds Row. One
 * test compares the types that OwnTypes finds by base class and by name with a search through all
 * of them. The other builds a FeatureCatalog from all the types and compares its non-public fields
 * with those of FeatureCatalog.All, after Listed and Describe have turned both to text.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlund.LocalServer.Tests;

/// <summary>What the server's metadata gives against what reflection over all its types gives.</summary>
public sealed class OwnTypesTests
{
    private static readonly Type[] AllTypes = typeof(Row).Assembly.GetTypes();

    [Fact]
    public void TheMetadataFindsTheClassesAndNamesThatReflectionFinds()
    {
        // Sequences are compared item by item, so Subclasses must also give its types in the order
        // of their metadata tokens.
        Assert.Equal(
            AllTypes.Where(type => type.IsSubclassOf(typeof(Row))).OrderBy(type => type.MetadataToken),
            OwnTypes.Subclasses(typeof(Row)));
        // Type.Name leaves out the namespace, so one name can stand for several types. Both sides
        // are sorted, so the order that Named gives is not checked.
        foreach (var named in AllTypes.GroupBy(type => type.Name))
            Assert.Equal(named.OrderBy(type => type.MetadataToken), OwnTypes.Named(named.Key).OrderBy(type => type.MetadataToken));
        Assert.Empty(OwnTypes.Named("NoSuchType"));
    }

    [Fact]
    public void TheCatalogOfAllFeaturesHoldsWhatOneMadeFromEveryTypeHolds()
    {
        var fromEveryType = new FeatureCatalog(AllTypes);

        foreach (var field in typeof(FeatureCatalog).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
                     .Where(field => field.Name != "methods"))
        {
            Assert.Equal(Listed(field.GetValue(fromEveryType)), Listed(field.GetValue(FeatureCatalog.All)));
        }
        Assert.Equal(fromEveryType.ConfigPaths, FeatureCatalog.All.ConfigPaths);
        // Two empty catalogs would compare as equal too; this rules that out for the instructions.
        Assert.NotEmpty(Listed(typeof(FeatureCatalog).GetField("instructions", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(FeatureCatalog.All)));
    }

    /// <summary>Each entry of a dictionary, lookup or list as a line, in its order.</summary>
    private static List<string> Listed(object? value) => value is IEnumerable entries
        ? [.. entries.Cast<object>().Select(entry => entry is IEnumerable group and not string
            ? $"{group.GetType().GetProperty("Key")?.GetValue(group)}: {string.Join(", ", Listed(group))}"
            : Describe(entry))]
        : [Describe(value)];

    private static string Describe(object? entry) => entry switch
    {
        MethodInfo method => $"{method.DeclaringType!.FullName}.{method.Name}",
        ITuple tuple => string.Join(" ", Enumerable.Range(0, tuple.Length).Select(item => Describe(tuple[item]))),
        _ => entry?.ToString() ?? "",
    };
}
