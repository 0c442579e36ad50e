/*
 * Paints a skin's picture, name and level, and keeps its highlight in step with the selection held
 * by BaseSkinManager. BaseSkinView fills the cell through UpdateUI; a tap just writes SelectId,
 * and the highlight follows when BaseSkinSelectChanged arrives. OnCreate has to run before the
 * first highlight, because it stores the icon's unscaled size.
 */
namespace Vorlund.Client.City;

/// <summary>A skin in the row of the skin screen. A tap selects it.</summary>
public sealed class BaseSkinCell : Component
{
    private const float SelectedScale = 1.2f;

    public Label lvText = null!, nameText = null!;
    public Image icon = null!;
    public Vector3 iconLocalScale = Vector3.One;
    public Node currentObj = null!, selectObj = null!;
    public Button selectBtn = null!;
    public string currentSkinId = "";

    private static BaseSkinManager Skins => BaseSkinManager.Instance;

    public void UpdateUI(string skinId)
    {
        currentSkinId = skinId;
        NotifySelectChanged(Skins.CurrentId);
        currentObj.SetActive(skinId == Skins.CurrentId);
        // The default skin and an id without a row both leave row null, so the fallback name and
        // picture below apply.
        var row = BaseSkinManager.IsDefaultSkin(skinId) ? null : ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId);
        nameText.Text = (row?.name ?? "main_base_skin_2").ToI18NString();
        AGameTools.SetImageSprite(icon, row?.icon2 ?? "cstb_shizhengting");
        var owned = Skins.DataSource.Find(skin => skin.id == skinId);
        lvText.Text = owned is null ? "" : AGameTools.GetStringContentFormat("Lv_tag", owned.level);
        NotifySelectChanged(Skins.SelectId);
    }

    public void NotifySelectChanged(string selected)
    {
        var isSelected = selected == currentSkinId;
        selectObj.SetActive(isSelected);
        nameText.Color = isSelected ? Color.White : RichTextUtils.HexToColor("9E8D71FF");
        lvText.Color = isSelected ? Color.White : RichTextUtils.HexToColor("FFF9CDFF");
        // Scaling starts from the stored size, so a second call for a selected cell gives 1.2
        // times that size again and not 1.44.
        icon.Node.LocalScale = isSelected ? iconLocalScale * SelectedScale : iconLocalScale;
    }

    protected override void OnCreate()
    {
        iconLocalScale = icon.Node.LocalScale;
        selectBtn.OnClick.Add(() => Skins.SelectId = currentSkinId);
        EventDispatcher.AddEventListener<string>(VX3EventName.BaseSkinSelectChanged, NotifySelectChanged);
    }

    protected override void OnDestroy() =>
        EventDispatcher.RemoveEventListener<string>(VX3EventName.BaseSkinSelectChanged, NotifySelectChanged);
}
