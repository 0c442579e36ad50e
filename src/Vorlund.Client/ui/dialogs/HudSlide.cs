namespace Vorlund.Client.UI;

/// <summary>Moves the main screen out of the way of a dialog and back, by its own clips and those of its groups.</summary>
internal static class HudSlide
{
    /// <summary>How many clips, one leading on to the next, a slide that ends at once runs through.</summary>
    private const int MaxLedOn = 8;

    private static readonly Group[] cityGroups =
    [
        new("giftShow", "giftshow_in", "giftshow_out"),
        new("workerGroup", "workerGroup_in", "workerGroup_on"),
        new("taskGroup", "task_in", "task_on"),
    ];

    private static readonly Group[] worldGroups =
    [
        new("eventGroup", "eventGroup_in", "eventGroup_on"),
        new("CollectionGroup", "zuobiaoshoucang_in", "zuobiaoshoucang_out"),
        new("coordinateSearchGroup", "coordinateSearchGroup_in", "coordinateSearchGroup_on 1"),
        new("littleMapGroup", "littleMap_in", "littleMap_out"),
    ];

    public static void Play(bool show)
    {
        if (AUIManager.HUD.Live() is not { } hud)
            return;
        hud.isJustPlayAnimator = true;
        DialogTransitions.PlayClip(hud, show);
        EndIfCovered(hud.Node.Require<Animator>());
        foreach (var group in ASceneManager.isInCity ? cityGroups : ASceneManager.isInWorld ? worldGroups : [])
        {
            if (hud.Node.FindDescendant(group.NodeName)?.GetComponent<Animator>() is { } animator)
                Play(animator, show ? group.In : group.Out);
        }
        ANotifications.OnDialogActiveChanged(hud, show);
    }

    /// <summary>
    /// Plays a clip on the main screen, at once to its end while a full-screen dialog covers it, whose clips stand still: a
    /// slide begun under the cover would wait there at its first frame, off the screen's edge, until the cover went.
    /// </summary>
    public static void Play(Animator animator, string? clip)
    {
        animator.Enabled = true;
        animator.Play(clip);
        EndIfCovered(animator);
    }

    /// <summary>
    /// Ends the main screen's clips that play once, as its slide, when a full-screen dialog is about to cover it. Paused half
    /// way, the slide stood still for as long as the cover stayed, its buttons neither out nor in, and whatever waited for
    /// them to rest, as a lesson's pointing, waited in vain and then pointed where they would not stay.
    /// </summary>
    public static void EndUnder(Node root)
    {
        if (AUIManager.HUD.Live() is { } hud && hud.Node.IsUnder(root))
            hud.Node.GetComponentsInChildren<Animator>().ForEach(End);
    }

    private static void EndIfCovered(Animator animator)
    {
        if (HideDialogManager.Instance.Hides(animator.Node))
            End(animator);
    }

    /// <summary>Runs the clip to its end, with its events, and those that follow it once; a loop is left to the pause.</summary>
    private static void End(Animator animator)
    {
        for (var led = 0; led < MaxLedOn && animator is { IsPlaying: true, Current: { Loop: false } clip }; led++)
            animator.Advance(clip.Length);
    }

    /// <summary>Switches on the groups that belong to the present view, and leaves alone those with rules of their own.</summary>
    public static void ShowGroups(Node hud)
    {
        foreach (var child in hud.Children.Where(ComesBack).ToArray())
            child.SetActive(true);
    }

    private static bool ComesBack(Node group) => group.Name switch
    {
        "ChapterBtn" or "eventGroup" or "Flares" or "panel_warning" or "workerGroup" or "worldmiwu" => false,
        "CollectionGroup" or "coordinateSearchGroup" or "littleMapGroup" => ASceneManager.isInWorld,
        "powerGroup" or "taskGroup" => ASceneManager.isInCity,
        _ => true,
    };

    private sealed record Group(string NodeName, string In, string Out);
}
