namespace Vorlund.Client.UI;

public static class RenderVisibleUtils
{
    /// <summary>Moves a node's children into a container that is switched off while the node is off the screen.</summary>
    public static void AddRenderVisible(Node node)
    {
        if (node.GetComponent<RenderTestVisible>() is not null || node.ChildCount == 0)
            return;

        // The container covers the node exactly, so that anchored children keep their places and sizes.
        var children = node.Children.ToList();
        var container = new Node("rtv_container", node) { Pivot = node.Pivot };
        container.Stretch();
        children.ForEach(child => child.SetParent(container));

        var box = node.GetOrAddComponent<BoxCollider2D>();
        (box.Offset, box.Size) = (node.Rect.Center, node.Size);
        node.AddComponent(new RenderTestVisible { box = box, firstChild = container });
    }
}
