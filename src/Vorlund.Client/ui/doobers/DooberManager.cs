/*
 * Icons are reused before new ones are built: both getters try TakeIdle first, and Hide queues an
 * icon under its prefabName. The two getters share the queue of a name, and the parent is chosen
 * only on creation, so a reused icon stays where it was first built.
 */
namespace Vorlund.Client.UI;

/// <summary>The pool of flying reward icons, by template name.</summary>
public static class DooberManager
{
    private const string Folder = "default/Game/Effects/";
    private const int AboveDialogs = 10098;

    private static readonly Dictionary<string, Queue<Doober>> dooberBuffer = [];

    public static Doober GetUsableDoober(string name) => TakeIdle(name) ?? CreateDoober(name);

    /// <summary>A new one lives in the city map.</summary>
    public static Doober GetNewUsableDoober(string name) => TakeIdle(name) ?? CreateNewDoober(name);

    public static Doober CreateDoober(string name) => Create(name, AUIManager.instance.uiCamera.Node);

    public static Doober CreateNewDoober(string name) => Create(name, CityMapManager.instance!.Node.Children[0]);

    /// <summary>
    /// Call it once per flight, since a second call would queue the same icon twice and hand it to
    /// two flights. Doober keeps to this by eachTime: zero hides on landing, above zero after the
    /// last pulse.
    /// </summary>
    public static void Hide(Doober doober)
    {
        doober.Node.SetActive(false);
        dooberBuffer.TryAdd(doober.prefabName, []);
        dooberBuffer[doober.prefabName].Enqueue(doober);
    }

    /// <summary>Drops those that were destroyed with the city map.</summary>
    private static Doober? TakeIdle(string name)
    {
        while (dooberBuffer.TryGetValue(name, out var idle) && idle.TryDequeue(out var doober))
        {
            if (!doober.Exists())
                continue;
            doober.Node.SetActive(true);
            return doober;
        }
        return null;
    }

    private static Doober Create(string name, Node parent)
    {
        var node = AUIManager.InstantiatePrefab(parent, Folder + name);
        UIDepth.Add(node, AboveDialogs);
        return node.AddComponent(new Doober { prefabName = name });
    }
}
