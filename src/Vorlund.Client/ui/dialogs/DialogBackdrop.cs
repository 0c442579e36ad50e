/*
 * Build dresses the scrim node already set on the dialog and, if asked, adds a blur node to its
 * container. The blur stays inactive until the dialog's TakeDepth gives it an order and shows it.
 * Each fade-in pushes back FadesEndAt, which IsAtRest waits for. FadeOut touches only the scrim's
 * image; the blur goes with the container.
 */
namespace Vorlund.Client.UI;

/// <summary>Makes what lies behind a dialog: the blurred picture, and the scrim that dims and catches touches.</summary>
internal static class DialogBackdrop
{
    private const float BlurFadeIn = 1;
    private const float ScrimFadeIn = 0.8f;
    private const float ScrimFadeOut = 0.618f;

    public static Sprite? LoadSprite(string name) => Sprite.Load("Framework/Sprites/" + name);

    public static void Build(Dialog dialog, Vector2 size)
    {
        if (dialog.isUseBlur)
            AddBlur(dialog, size);

        var scrim = dialog.scrim;
        scrim.Size = size;
        var image = AUIManager.AddImage(scrim, dialog.isModal ? LoadSprite("Scrim") : null);
        if (dialog.isModal)
        {
            dialog.OnModelImageCreated(image);
            FadeIn(dialog, image, ScrimFadeIn);
        }
        else
        {
            image.Color = Color.Clear;
        }

        // The button exists only if the flag is set at build time; clearing the flag later keeps
        // the button, which then shows the tip instead of closing.
        if (dialog.isCloseOnFocusOutside)
            scrim.AddComponent(new Button { Feedback = false }).OnClick.Add(() => OnTouchOutside(dialog));
        if (dialog.isTouchFallThrough)
            scrim.AddComponent(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
    }

    public static void FadeOut(Dialog dialog)
    {
        if (dialog.scrim.Live()?.GetComponent<Image>() is not { } image)
            return;
        // A fade-in still running would otherwise compete with the fade-out for the same alpha.
        Tweens.Kill(image);
        image.TweenAlpha(0, ScrimFadeOut).WithEase(Ease.OutSine);
    }

    private static void AddBlur(Dialog dialog, Vector2 size)
    {
        var blur = dialog.blur = AUIManager.AddChild(dialog.container, "(blur)");
        blur.SetActive(false);
        blur.SendToBack();
        blur.Size = size;
        FadeIn(dialog, blur.AddComponent(new BlurBackdrop { RaycastTarget = false }), BlurFadeIn);
    }

    private static void FadeIn(Dialog dialog, Graphic graphic, float duration)
    {
        graphic.Alpha = 0;
        graphic.TweenAlpha(1, duration).WithEase(Ease.OutSine);
        // The later end wins: a blur (1 s) and scrim (0.8 s) begun together end after 1 s.
        dialog.FadesEndAt = Math.Max(dialog.FadesEndAt, Clock.Time + duration);
    }

    private static void OnTouchOutside(Dialog dialog)
    {
        if (dialog.isCloseOnFocusOutside)
            AUIManager.CloseDialog(dialog);
        else if (!string.IsNullOrEmpty(dialog.canNotCloseTip))
            ACommonDialogUtils.Instance.ShowTip(dialog.canNotCloseTip.ToI18NString());
    }
}
