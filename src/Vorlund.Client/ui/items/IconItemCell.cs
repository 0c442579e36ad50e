namespace Vorlund.Client.UI;

/// <summary>Shows one reward or cost from its text "type:id:count". A template may leave out any of its elements.</summary>
public class IconItemCell : IUListItemView
{
    private const string ButtonKey = "itemBg_1";

    public Image? m_IconBgImg;
    public Image? m_IconImg;

    /// <summary>The plate behind <see cref="m_resourceNum"/>.</summary>
    public Image? m_faceBg;
    public Label? m_resourceName;

    /// <summary>The face value beside the name.</summary>
    public Label? faceValue;

    /// <summary>The face value on the icon.</summary>
    public Label? m_resourceNum;
    public Label? m_Num;

    private bool clickUse;
    private Action? useCall;

    public Item? fixedItemInfo { get; private set; }

    /// <summary>
    /// With <paramref name="clickUse"/> a click runs <paramref name="useCall"/> instead of leading to the item's details.
    /// </summary>
    public void SetCell(string itemText, bool clickUse = false, Action? useCall = null)
    {
        (this.clickUse, this.useCall) = (clickUse, useCall);
        var fields = itemText.Split(':');
        fixedItemInfo = ADataAtlasManager.GetDataWithTypeById<Item>(fields[1]);
        if (fixedItemInfo is not { } item)
            return;
        CommonItemRewardCell.ShowItem(item, m_IconImg, m_IconBgImg, m_faceBg);
        m_Num?.Text = fields[2];
        m_resourceName?.Text = item.itemName.ToI18NString();
        if (faceValue != null)
            AGameTools.SetFaceValue(item, faceValue, null);
        if (m_resourceNum != null)
            AGameTools.SetFaceValue(item, m_resourceNum, m_faceBg?.Node);
    }

    /// <summary>False forgets the use action.</summary>
    public void ResetClickUse(bool keep) => useCall = keep ? useCall : null;

    /// <summary>Lists fill this cell through their delegate.</summary>
    public override void SetData(object data, int index) { }

    protected override void Bind(DataBind element)
    {
        if (element.key == ButtonKey)
            element.OnClick(Click);
    }

    protected override void BindModule(DataBind element, Button button) => Bind(element);

    private void Click()
    {
        if (clickUse)
            useCall?.Invoke();
        else if (fixedItemInfo != null)
            ShowDetails(fixedItemInfo);
    }

    private void ShowDetails(Item item)
    {
        var count = NumberOrZero.Long(m_Num?.Text);
        AUIManager.ShowItemMoreInfoDialog(item.id, count);
    }
}
