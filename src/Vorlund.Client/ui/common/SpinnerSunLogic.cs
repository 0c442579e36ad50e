namespace Vorlund.Client.UI;

/// <summary>Blocks input while a reply is awaited, and shows its spinner only when the wait grows long.</summary>
public sealed class SpinnerSunLogic : UIViewDataBind
{
    private const float SPINNER_TIMEOUT = 2;

    private Node spinnerSunIconContainer = null!;
    private float delayDelta;

    protected override void StartBegin() => spinnerSunIconContainer = this["animController"].Node;

    protected override void OnEnable()
    {
        delayDelta = 0;
        spinnerSunIconContainer.SetActive(false);
    }

    protected override void OnUpdate()
    {
        delayDelta += Clock.DeltaTime;
        if (delayDelta > SPINNER_TIMEOUT)
            spinnerSunIconContainer.SetActive(true);
    }
}
