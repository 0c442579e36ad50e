/*
 * Shows the fragment cost of a skin's next level and sends the upgrade. UpdateUI works out that
 * level from the owned skin and looks up its cost row; Refresh repeats this after a payment, since
 * the fragment count may have changed.
 */
namespace Vorlund.Client.City;

/// <summary>Raises a skin by a level for fragments. A new level can open a further property slot.</summary>
public sealed class BaseSkinLvUpView : UIViewDataBind
{
    public const string DialogName = "BaseSkinLvUpView";

    public Label numText = null!;
    public Image iconImg = null!;
    public Button getBtn = null!, lvupBtn = null!;
    public string skinId = "";

    public static void Create(string skinId) => AGameTools.ShowDialog(DialogName).Node.Require<BaseSkinLvUpView>().UpdateUI(skinId);

    public void UpdateUI(string shown)
    {
        skinId = shown;
        // A skin that is not owned counts as level 0. The row's key joins id and level, so a skin
        // "a" at level 4 looks up "a_5".
        var level = (BaseSkinManager.Instance.Owned(shown)?.level ?? 0) + 1;
        // Without a row for the next level, the labels and the button keep their earlier state.
        if (ADataAtlasManager.GetDataWithTypeById<SkinLevelData>($"{shown}_{level}") is not { } row)
            return;
        var owned = BaseSkinClock.Owned(row.fragmentId, row.otherFragmentId);
        AGameTools.SetImageSprite(iconImg, BaseSkinClock.IconOf(row.fragmentId, row.otherFragmentId) ?? "");
        numText.Text = AGameTools.NumTotalString("/", row.upgradeCostNum, owned);
        numText.Color = Theme.Color(owned < row.upgradeCostNum ? "bad" : "good");
        AGameTools.MakeButtonGrayOrNormal(lvupBtn, gray: owned < row.upgradeCostNum, canClick: owned >= row.upgradeCostNum);
        this["next_level"].SetText(AGameTools.GetStringContentFormat("Lv_tag", level));
    }

    protected override void StartBegin()
    {
        getBtn.OnClick.Add(() =>
        {
            // Worked out again at the tap, so the source offered matches the skin's level at that
            // moment.
            var level = (BaseSkinManager.Instance.Owned(skinId)?.level ?? 0) + 1;
            BaseSkinManager.OpenFragmentSourceUI(ADataAtlasManager.GetDataWithTypeById<SkinLevelData>($"{skinId}_{level}")?.fragmentId ?? "");
        });
        lvupBtn.OnClick.Add(() =>
        {
            // The dialog closes before the request goes out, so it does not wait for the answer or
            // show the level after this one.
            Close();
            BaseSkinManager.SendUpgrade(skinId);
        });
        EventDispatcher.AddEventListener(VX3EventName.ServerPaySuccess, Refresh);
        WhenDestroyed(() => EventDispatcher.RemoveEventListener(VX3EventName.ServerPaySuccess, Refresh));
    }

    private void Refresh() => UpdateUI(skinId);
}
