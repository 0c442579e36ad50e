namespace Vorlund.Client.UI;

/// <summary>Moves the main screen out of the way of a dialog and back, by its own clips and those of its groups.</summary>
internal static class HudSlide
{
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
        foreach (var group in ASceneManager.isInCity ? cityGroups : ASceneManager.isInWorld ? worldGroups : [])
        {
            if (hud.Node.FindDescendant(group.NodeName)?.GetComponent<Animator>() is not { } animator)
                continue;
            animator.Enabled = true;
            animator.Play(show ? group.In : group.Out);
        }
        ANotifications.OnDialogActiveChanged(hud, show);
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
