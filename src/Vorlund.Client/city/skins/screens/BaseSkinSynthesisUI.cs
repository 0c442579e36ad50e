/*
 * Shows how far the player's fragments go towards composing a skin, and how long the skin will
 * last. UpdateUI counts both fragment kinds together for the text, the slider and the button; the
 * buttons then act on the skinId it stored.
 */
namespace Vorlund.Client.City;

/// <summary>What it takes to make a skin that the player does not own: fragments, and where to get them.</summary>
public sealed class BaseSkinSynthesisUI : Component
{
    private const double SecondsInDay = 86400;

    public Slider progressSlider = null!;
    public Label progressText = null!, tipsText = null!;
    public Image fragmentIcon = null!;
    public Button previewBtn = null!, getBtn = null!, synthesisBtn = null!;
    public string skinId = "";

    public void UpdateUI(string shown)
    {
        skinId = shown;
        if (ADataAtlasManager.GetDataWithTypeById<SkinData>(shown) is not { } row)
            return;
        var owned = BaseSkinClock.Owned(row.fragmentId, row.otherFragmentId);
        progressText.Text = AGameTools.NumTotalString("/", row.composeCostNum, owned);
        // A cost of 0 counts as complete and avoids a division by zero. Otherwise 5 of 20 gives
        // 0.25, and 30 of 20 is capped at 1.
        progressSlider.Value = row.composeCostNum == 0 ? 1 : Math.Min(1, (float)owned / row.composeCostNum);
        AGameTools.MakeButtonGrayOrNormal(synthesisBtn, gray: owned < row.composeCostNum, canClick: owned >= row.composeCostNum);
        AGameTools.SetImageSprite(fragmentIcon, BaseSkinClock.IconOf(row.fragmentId, row.otherFragmentId) ?? "");
        // A negative time shows the same text as a permanent skin. Otherwise seconds become days
        // with at most one decimal: 129600 gives 1.5 and 604800 gives 7.
        tipsText.Text = row.initSeconds < 0
            ? "main_base_skin_21".ToI18NString()
            : AGameTools.GetStringContentFormat("main_base_skin_4", $"{row.initSeconds / SecondsInDay:0.#}");
    }

    protected override void OnCreate()
    {
        previewBtn.OnClick.Add(() => BaseSkinPropPreviewView.Create(skinId));
        // Falls back to a fixed fragment id when the skin has no row or its row has no fragment.
        getBtn.OnClick.Add(() => BaseSkinManager.OpenFragmentSourceUI(
            ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId)?.fragmentId ?? BaseSkinsFragment));
        synthesisBtn.OnClick.Add(() => BaseSkinManager.SendCompose(skinId));
    }

    private const string BaseSkinsFragment = "skin_fragment_ordinary";
}
