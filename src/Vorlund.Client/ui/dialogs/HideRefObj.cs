namespace Vorlund.Client.UI;

/// <summary>How a covered root is kept from being drawn.</summary>
public enum HIDE_KIND { ChangleLayer, SetScale }

/// <summary>
/// One covered root. It stays active, so its logic runs on, but it is not drawn and its clips pause, but for the main
/// screen's slide, which ends; the tags that follow their targets rest until it shows again.
/// </summary>
public sealed class HideRefObj(Node root, HIDE_KIND hideKind)
{
    private Dictionary<Animator, float> formerSpeeds = [];

    public int RefCount { get; set; }

    public void Pause()
    {
        if (!root.Exists())
            return;
        HudSlide.EndUnder(root);
        formerSpeeds = root.GetComponentsInChildren<Animator>()
            .Where(animator => animator.IsActiveAndEnabled && animator.Speed != 0)
            .ToDictionary(animator => animator, animator => animator.Speed);
        foreach (var animator in formerSpeeds.Keys)
            animator.Speed = 0;
        if (hideKind == HIDE_KIND.SetScale)
            root.SetScale(0);
        else
            ChangeLayer(Layers.UI, Layers.UIHide);
    }

    public void Resume()
    {
        foreach (var (animator, speed) in formerSpeeds)
            animator.Speed = speed;
        if (hideKind == HIDE_KIND.SetScale)
            root.SetScale(1);
        else
        {
            ChangeLayer(Layers.UIHide, Layers.UI);
            // The tags stood still while hidden; their targets may have moved meanwhile.
            foreach (var follower in root.GetComponentsInChildren<FollowTarget>())
                follower.Follow();
        }
    }

    private void ChangeLayer(int from, int to)
    {
        foreach (var node in root.SelfAndDescendants().Where(node => node.Layer == from))
            node.Layer = to;
    }
}
