namespace Vorlund.Client.UI;

/// <summary>
/// Blocks input while a reply is awaited, and shows its spinner only when the wait grows long. A press that was already
/// down when it showed is let through until it is lifted: a press that ends an edit sends the field's check, and the
/// spinner of that check would otherwise take the release, and with it the click on the button that was pressed.
/// </summary>
public sealed class SpinnerSunLogic : UIViewDataBind
{
    private const float SPINNER_TIMEOUT = 2;

    private Node spinnerSunIconContainer = null!;
    private float delayDelta;
    private CanvasGroup? passage;

    protected override void StartBegin() => spinnerSunIconContainer = this["animController"].Node;

    protected override void OnEnable()
    {
        delayDelta = 0;
        spinnerSunIconContainer.SetActive(false);
        LetThrough(Input.MouseHeld);
    }

    protected override void OnUpdate()
    {
        if (!Input.MouseHeld)
            LetThrough(false);
        delayDelta += Clock.DeltaTime;
        if (delayDelta > SPINNER_TIMEOUT)
            spinnerSunIconContainer.SetActive(true);
    }

    /// <summary>Switches the blocking of the whole dialog, its scrim included, which lies beside the view's node.</summary>
    private void LetThrough(bool pressAlreadyDown)
    {
        if (passage is null && Dialog.container.Live() is { } container)
            passage = container.GetComponent<CanvasGroup>() ?? container.AddComponent<CanvasGroup>();
        passage?.BlocksRaycasts = !pressAlreadyDown;
    }
}
