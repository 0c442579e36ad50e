/*
 * Filters sequences, or pairs by key or value, with Required refusing a null filter. The overloads
 * that test a pair's value strip the keys and hand over to the plain ones. Methods that return a
 * sequence run, and throw, only once it is enumerated; the Single ones act at once.
 */
namespace Vorlund.Client.Core;

public static partial class AGameTools
{
    public static IEnumerable<T> FilterIEnumerable<T>(IEnumerable<T> squence, Func<T, bool> filterFunc)
    {
        foreach (var element in squence.Where(Required(filterFunc)))
            yield return element;
    }

    /// <summary>The values whose key passes.</summary>
    public static IEnumerable<TValue> FilterICollection<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> squence, Func<TKey, bool> filterFunc)
    {
        // Without this check a null filter would go unnoticed on an empty sequence, as the lambda
        // below calls it only per pair.
        Required(filterFunc);
        foreach (var pair in squence.Where(pair => filterFunc(pair.Key)))
            yield return pair.Value;
    }

    /// <summary>The values that pass.</summary>
    public static IEnumerable<TValue> FilterICollection<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> squence, Func<TValue, bool> filterFunc) =>
        FilterIEnumerable(squence.Select(pair => pair.Value), filterFunc);

    /// <summary>
    /// No match gives the type's default, so for int a 0 may mean found or not found.
    /// </summary>
    public static T? FilterIEnumerableSingle<T>(IEnumerable<T> squence, Func<T, bool> filterFunc) =>
        squence.FirstOrDefault(Required(filterFunc));

    public static TValue? FilterICollectionSingle<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> squence, Func<TValue, bool> filterFunc) =>
        FilterIEnumerableSingle(squence.Select(pair => pair.Value), filterFunc);

    public static T GetCompnentSafe<T>(Node node) where T : Component, new() => node.GetOrAddComponent<T>();

    private static Func<T, bool> Required<T>(Func<T, bool>? filterFunc) =>
        filterFunc ?? throw new ArgumentException("filterFunc must be not null!");
}
