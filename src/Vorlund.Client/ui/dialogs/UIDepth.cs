namespace Vorlund.Client.UI;

/// <summary>Gives its node a drawing order: as a canvas of its own, or through the models and effects below it.</summary>
public sealed class UIDepth : Component
{
    public int order;
    public bool isUI = true;

    /// <summary>When not 0, the order is that of the enclosing dialog plus this.</summary>
    public int orderOffset;

    /// <summary>Adds a depth that holds from this frame on.</summary>
    public static UIDepth Add(Node node, int order)
    {
        var depth = node.AddComponent(new UIDepth { order = order });
        depth.Apply();
        return depth;
    }

    internal static void SetOrder<T>(Node root, int order) where T : WorldView
    {
        foreach (var view in root.GetComponentsInChildren<T>(includeInactive: true))
            view.SortingOrder = order;
    }

    protected override void OnStart() => Apply();

    private void Apply()
    {
        if (orderOffset != 0 && GetComponentInParent<Dialog>()?.container?.GetComponent<UIDepth>() is { } ofDialog)
            order = ofDialog.order + orderOffset;
        if (orderOffset != 0 || !isUI)
            SetOrder<WorldView>(Node, order);
        if (!isUI)
            return;
        var canvas = Node.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }
}
