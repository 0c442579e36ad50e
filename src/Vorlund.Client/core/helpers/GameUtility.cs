namespace Vorlund.Client.Core;

/// <summary>Setters and searches for nodes and widgets. Those that take a component do nothing when it is missing.</summary>
public static partial class GameUtility
{
    public static void setActive(Node? node, bool active) => node.Live()?.SetActive(active);

    public static void setActive(Component? component, bool active) => setActive(getRectransform(component), active);

    public static Node? getRectransform(Component? component) => component.Live()?.Node;

    public static Node? QVFindChild(this Node node, string path) => node.Find(path);

    public static Node? QVFindChildDepthFirst(this Node node, string name) => node.Name == name ? node : node.FindDescendant(name);

    public static Node? QVFindChildBreadthFirst(this Node node, string name) => QVSearchChild(new Queue<Node>([node]), name);

    public static Node? QVSearchChild(Queue<Node> queue, string name)
    {
        while (queue.TryDequeue(out var node))
        {
            if (node.Name == name)
                return node;
            foreach (var child in node.Children)
                queue.Enqueue(child);
        }
        return null;
    }

    public static void AddChildToTarget(Node target, Node? child, bool reset = true)
    {
        if (!child.Exists())
            return;
        child.SetParent(target);
        if (reset)
            child.QVSetLocalScale(Vector3.One).QVSetLocalPosition(Vector3.Zero).QVSetLocalRotation(Vector3.Zero);
    }

    /// <summary>Destroys the children at once, so that the node can be filled again in the same frame.</summary>
    public static void RemoveAllChildren(Node? node)
    {
        while (node.Live()?.Children is [.., var last])
            last.DestroyNow();
    }

    public static void RemoveAllChildren(Component? component) => RemoveAllChildren(getRectransform(component));

    public static void PlayAnim(Animator? animator, string clipName)
    {
        animator.Live()?.Enabled = true;
        animator.Live()?.Play(clipName);
    }

    /// <summary>Server milliseconds as the wall-clock time of the server's zone.</summary>
    public static DateTime ConvertLongToDateTime(long milliseconds) => AGameTools.ServerTime2HUDTime(0).AddMilliseconds(milliseconds);
}
