namespace Vorlund.Client.UI;

/// <summary>Counts how many full-screen dialogs cover each root. A root comes back when the last of them lets go.</summary>
public sealed class HideDialogManager
{
    private readonly Dictionary<Node, HideRefObj> _hideRef = [];

    public static HideDialogManager Instance => field ??= new();

    /// <summary>Whether a full-screen dialog keeps the node from being drawn.</summary>
    public bool Hides(Node node) => _hideRef.Keys.Any(root => root.Exists() && node.IsUnder(root));

    public void Enter(Dictionary<Node, HIDE_KIND> roots)
    {
        foreach (var (root, kind) in roots)
        {
            if (!_hideRef.TryGetValue(root, out var held))
            {
                _hideRef[root] = held = new HideRefObj(root, kind);
                held.Pause();
            }
            held.RefCount++;
        }
    }

    public void Leave(Dictionary<Node, HIDE_KIND> roots)
    {
        foreach (var root in roots.Keys)
        {
            if (!root.Exists())
            {
                ADebug.Log("form has destory already");
                _hideRef.Remove(root);
            }
            else if (!_hideRef.TryGetValue(root, out var held))
            {
                ADebug.LogError("Hide Dialog Don't Contain {0}", root.Name);
            }
            else if (--held.RefCount == 0)
            {
                held.Resume();
                _hideRef.Remove(root);
            }
        }
    }
}
