/*
 * Makes nodes under a parent, bare or from a template, and every template goes through the same
 * AddChild, which resets its placement. The path variants load the template first, at once or in a
 * coroutine that hands the node to a callback. Those for the UI root and camera read the manager's
 * instance, so it must have been created before. Nothing here registers a dialog as open.
 */
namespace Vorlund.Client.UI;

public sealed partial class AUIManager
{
    public static Node AddChild(Node parent, string name)
    {
        ADebug.Assert(parent.Exists(), "AddChild needs a parent for {0}", name);
        return new Node(name, parent);
    }

    /// <summary>Adds an instance of the template, unturned and unscaled, at the parent's origin unless it keeps its place.</summary>
    public static Node AddChild(Node parent, Template template, bool worldPositionStays = false)
    {
        ADebug.Assert(parent.Exists(), "AddChild needs a parent for {0}", template.Name);
        var child = template.Instantiate(parent);
        // The local position becomes the world position: local x 10 under an unturned, unscaled
        // parent at x 100 ends at world x 10, so local x -90.
        if (worldPositionStays)
            child.Position = child.LocalPosition;
        else
            child.LocalPosition = Vector3.Zero;
        child.LocalEulerAngles = Vector3.Zero;
        child.LocalScale = Vector3.One;
        // The UI camera draws only the UI layer, so the child has to share its parent's.
        child.Layer = parent.Layer;
        return child;
    }

    public static MyImage AddImage(Node node, Sprite? sprite = null) => node.AddComponent(new MyImage { Sprite = sprite });

    public static T AddCollider<T>(Node node) where T : Component, new() => node.AddComponent<T>();

    public static Node InstantiatePrefab(Node parent, string path) => AddChild(parent, LoadTemplate(path));

    public static Node InstantiatePrefabToUIRoot(string path) => InstantiatePrefab(instance.uiRoot, path);

    public static Node InstantiatePrefabToUICamera(string path) => InstantiatePrefab(instance.uiCamera.Node, path);

    /// <summary>Instantiates the template once it has loaded, unless the parent is gone by then.</summary>
    public static void InstantiatePrefabAsyn(Node parent, string path, Action<Node> callback)
    {
        ADebug.Assert(parent.Exists(), "InstantiatePrefabAsyn needs a parent for {0}", path);
        ACoroutineManager.StartCoroutineTask(Load(), Segment.Update);

        IEnumerator<float> Load()
        {
            for (var loading = AResource.LoadAsync<Template>(path); loading.MoveNext();)
                yield return loading.Current;
            var template = AResource.Load<Template>(path);
            ADebug.Assert(template != null, "InstantiatePrefabAsyn not found prefabFile = {0}", path);
            // The parent may have been destroyed while the load ran over several frames; the
            // callback then never runs, so callers can't count on it.
            if (parent.Exists())
                callback(AddChild(parent, template));
        }
    }

    public static void InstantiatePrefabToUIRootAsyn(string path, Action<Node> callback) =>
        InstantiatePrefabAsyn(instance.uiRoot, path, callback);

    public static void InstantiatePrefabToUICameraAsyn(string path, Action<Node> callback) =>
        InstantiatePrefabAsyn(instance.uiCamera.Node, path, callback);

    /// <summary>Switches on the named node of an open dialog.</summary>
    public static Node ShowUINode(string dialogName, string nodeName)
    {
        // A dialog that has begun to close is already unregistered, so its nodes are no longer
        // found.
        var node = FindDialog(dialogName)?.Node.FindDescendant(nodeName);
        ADebug.Assert(node != null, "No open dialog {0} has a node {1}", dialogName, nodeName);
        node.SetActive(true);
        return node;
    }
}
