namespace Vorlund.Client.Instances;

/// <summary>A dropped item of a game: its icon on its quality's backdrop, its name and count, and the value that it gives.</summary>
public sealed class TowerDefenseRewardCell : UIViewDataBind
{
    public Image? qualityBg;
    public Image? icon;
    public Label? name;
    public Label? num;
    public Label? faceValue;
    public Image? faceValueBg;

    protected override void OnCreate()
    {
        base.OnCreate();
        qualityBg = GetDataBind("cell_bg")?.Image;
        icon = GetDataBind("cell_icon")?.Image;
        name = GetDataBind("cell_name")?.Text;
        num = GetDataBind("cell_num")?.Text;
        faceValue = GetDataBind("face_value")?.Text;
        faceValueBg = GetDataBind("cell_valuable")?.Image;
    }

    public void SetData(string itemId, int count)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
            return;
        CommonItemRewardCell.ShowItem(item, icon, qualityBg, faceValueBg, faceValue);
        name.Live()?.Text = item.itemName.ToI18NString();
        num.Live()?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void CellBtnClick()
    {
    }
}
