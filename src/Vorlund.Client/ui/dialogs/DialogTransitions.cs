namespace Vorlund.Client.UI;

/// <summary>Moves dialogs in and out, and tells each when it has arrived.</summary>
internal static class DialogTransitions
{
    private const float InstantDelay = 0.1f;

    /// <summary>How far into its clip an animated dialog counts as open or closed.</summary>
    private const float ClipDoneAt = 0.97f;

    public static void Open(Dialog dialog, Vector2 rootSize)
    {
        var (node, style) = (dialog.Node, dialog.openTransition);
        var rest = node.LocalPosition + new Vector3(dialog.openPosOffsetX, dialog.openPosOffsetY, 0);
        node.LocalPosition = OutOfSight(dialog, style, rest, rootSize);
        if (style == TransitionStyle.zoom)
            node.SetScale(0);
        if (style == TransitionStyle.animation)
            PlayClip(dialog, opening: true);
        dialog.OpenTween = Move(node, style, rest, 1, dialog.openDuration, dialog.openEase)?.OnComplete(dialog.OnOpenComplete);
        if (!dialog.isFadeIn)
            return;
        Fade(node, 0, 1, dialog.fadeInTime);
        dialog.FadesEndAt = Math.Max(dialog.FadesEndAt, Clock.Time + dialog.fadeInTime);
    }

    public static void Close(Dialog dialog, Vector2 rootSize)
    {
        var (node, style) = (dialog.Node, dialog.closeTransition);
        dialog.OpenTween?.Kill();

        // What its buttons act on is about to go, and a second tap must not do the same thing again.
        node.GetOrAddComponent<CanvasGroup>().Interactable = false;

        // The clips of a hidden dialog do not run, so it could never report its close.
        if (style == TransitionStyle.animation && !node.ActiveInHierarchy)
            style = TransitionStyle.none;
        if (style == TransitionStyle.animation)
            PlayClip(dialog, opening: false);
        var away = OutOfSight(dialog, style, node.LocalPosition, rootSize);
        Move(node, style, away, 0, dialog.closeDuration, dialog.closeEase)?.OnComplete(dialog.OnCloseComplete);
        if (dialog.isFadeOut)
            Fade(node, 1, 0, dialog.fadeOutTime);
    }

    /// <summary>Plays the dialog's open or close clip, with the event that reports its end.</summary>
    public static void PlayClip(Dialog dialog, bool opening)
    {
        var animator = dialog.Node.Require<Animator>();
        var name = opening ? dialog.openAnimation : dialog.closeAnimation;
        var completion = opening ? nameof(Dialog.OnOpenComplete) : nameof(Dialog.OnCloseComplete);
        if (animator.FindClip(name) is { } clip && !clip.Events.Exists(call => call.Method == completion))
            clip.Events.Add(new ClipEvent { Time = clip.Length * ClipDoneAt, Method = completion });
        animator.Enabled = true;
        animator.Play(name);
    }

    /// <summary>Plays the clip of an animated dialog that is being shown or hidden without closing.</summary>
    public static void Replay(Dialog dialog, bool shown)
    {
        if ((shown ? dialog.openTransition : dialog.closeTransition) == TransitionStyle.animation)
            dialog.GetComponent<Animator>()?.Play(shown ? dialog.openAnimation : dialog.closeAnimation);
    }

    private static Tween? Move(Node node, TransitionStyle style, Vector3 place, float scale, float duration, Ease ease) => style switch
    {
        TransitionStyle.zoom => node.TweenScale(scale, duration).WithEase(ease),
        TransitionStyle.animation => null,
        TransitionStyle.none => node.TweenScale(1, InstantDelay),
        _ => node.TweenLocalPosition(place, duration).WithEase(ease),
    };

    private static Vector3 OutOfSight(Dialog dialog, TransitionStyle style, Vector3 place, Vector2 rootSize) => style switch
    {
        TransitionStyle.slide_left => place with { X = -rootSize.X - dialog.width / 2 },
        TransitionStyle.slide_right => place with { X = rootSize.X + dialog.width / 2 },
        TransitionStyle.slide_top => place with { Y = rootSize.Y + dialog.height / 2 },
        TransitionStyle.slide_bottom => place with { Y = -rootSize.Y - dialog.height / 2 },
        _ => place,
    };

    private static void Fade(Node node, float from, float to, float duration)
    {
        var group = node.GetOrAddComponent<CanvasGroup>();
        group.Alpha = from;
        group.TweenAlpha(to, duration).WithEase(Ease.OutQuad);
    }
}
