namespace Vorlund.Client.UI;

// Each dialog takes a slot of six sorting orders, for its blur, its scrim, itself and whatever it draws above itself.
public sealed partial class Dialog
{
    public const int OrdersPerLayer = 100;
    private const int OrdersPerSlot = 6;
    private const int BlurOffset = -3;
    private const int ScrimOffset = -2;

    private static int openCount = 1;

    /// <summary>A dialog of a higher layer lies above those of lower ones, whenever they were opened.</summary>
    public int UIGroupLayer;
    public int particleOffset;

    /// <summary>The depth in force; null until the dialog has started.</summary>
    public UIDepth? uiDepth { get; private set; }

    /// <summary>The order of the last dialog that took a fresh slot.</summary>
    public static int CurrCeilOrder { get; private set; }

    private void TakeDepth()
    {
        var own = GetComponent<UIDepth>();
        var order = own?.order ?? (CurrCeilOrder = UIGroupLayer * OrdersPerLayer + ++openCount * OrdersPerSlot);
        var ofContainer = UIDepth.Add(container, order);
        uiDepth = own ?? ofContainer;
        if (isModal && scrim.GetComponent<UIDepth>() == null)
            UIDepth.Add(scrim, order + ScrimOffset);
        if (blur.Exists())
        {
            // The blur takes its picture when it is first drawn, so it must not show before it has its order.
            UIDepth.Add(blur, order + BlurOffset);
            blur.SetActive(true);
        }
        UIDepth.SetOrder<ParticleSystem>(Node, order + particleOffset);
    }

    private static void RestartDepthsOnMainScreen()
    {
        var isCovered = AUIManager.VisibleDialogs()
            .Any(dialog => dialog.dialogName is not (DialogNames.HUD or DialogNames.VerificationEntrance));
        if (!AUIManager.HUD.Exists() || isCovered)
            return;
        openCount = 1;
        VerifyController.Instance.Veitifing();
    }
}
