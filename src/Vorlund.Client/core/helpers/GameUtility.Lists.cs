namespace Vorlund.Client.Core;

// Short lists that a row, column or grid lays out: one child for each item, reused from fill to fill.
public static partial class GameUtility
{
    /// <summary>
    /// Shows and fills the first children, making those that are missing. <paramref name="adaptNum"/> hides the rest.
    /// </summary>
    public static void SetList<T>(int prefabCount, Node parentTran, Node itemPrefab, Action<T, int>? callBack, bool adaptNum = true)
        where T : Component
    {
        for (var index = prefabCount; adaptNum && index < parentTran.ChildCount; index++)
            parentTran.Children[index].SetActive(false);
        FillChildren(0, prefabCount, parentTran, itemPrefab, callBack);
    }

    /// <inheritdoc cref="SetList{T}(int, Node, Node, Action{T, int}, bool)"/>
    public static void SetList<T>(
        int prefabCount, Node parentTran, Template itemPrefab, Action<T, int>? callBack, bool adaptNum = true)
        where T : Component => SetList(prefabCount, parentTran, itemPrefab.Root, callBack, adaptNum);

    /// <summary>Fills further items, from the last hidden child on.</summary>
    public static void AppendList<T>(int prefabCount, Node parentTran, Node itemPrefab, Action<T, int>? callBack) where T : Component
    {
        var first = parentTran.Children.LastOrDefault(child => !child.Active)?.SiblingIndex ?? parentTran.ChildCount;
        FillChildren(first, prefabCount, parentTran, itemPrefab, callBack);
    }

    public static void foreachDictionary<TKey,
        TValue>(IEnumerable<KeyValuePair<TKey, TValue>>? dir, Action<TKey, TValue>? eachCallback)
    {
        foreach (var (key, value) in dir ?? [])
            eachCallback?.Invoke(key, value);
    }

    public static List<TOut> Convert<TIn, TOut>(IEnumerable<TIn> input, Func<TIn, TOut> converter) => [.. input.Select(converter)];

    private static void FillChildren<T>(int first, int count, Node parent, Node itemPrefab, Action<T, int>? fill) where T : Component
    {
        for (var index = 0; index < count; index++)
        {
            if (first + index >= parent.ChildCount)
                AddChildToTarget(parent, Template.Instantiate(itemPrefab, parent.ActiveInHierarchy ? parent : null));
            if (parent.Children[first + index].GetComponent<T>() is not { } item)
                continue;
            item.Node.SetActive(true);
            fill?.Invoke(item, index);
        }
    }
}
