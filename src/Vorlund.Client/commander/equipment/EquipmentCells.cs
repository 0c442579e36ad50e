using static Vorlund.Client.Commander.EquipmentOperationType;

namespace Vorlund.Client.Commander;

/// <summary>The main row of one piece of equipment in the lab's lists.</summary>
public sealed class EquInfoCellMapper : ListViewCell
{
    public Label? equName;
    public Image? icon;
    public Image? iconBg;
    public Label? levelText;
    public Node? panelCanUpgrade;
    public Button? btnEqu;
    public Button? btnAdvance;
    public Button? btnRecast;
    public Node? open;
    public Node? close;

    /// <summary>Shows the piece: its name, its picture in the frame of its quality, and the level that it needs.</summary>
    public void ShowPiece(Equip row)
    {
        equName?.Text = AGameTools.EquipmentName(row);
        if (icon is not null)
            AGameTools.SetImageSprite(icon, row.iconId);
        if (iconBg is not null && CommonItemRewardCell.QualityOf(row) is { } quality)
            AGameTools.SetImageSprite(iconBg, quality.bottom);
        levelText?.Text = AGameTools.GetStringContentFormat("Lv_tag", [$"{row.useLimitation}"]);
    }

    /// <summary>Shows the button of the lab's operation alone, which then does <paramref name="onClick"/>.</summary>
    public void ShowOperationButton(EquipmentOperationType operation, Action onClick)
    {
        foreach (var (button, shownIn) in new[] { (btnEqu, make), (btnAdvance, advance), (btnRecast, recast) })
        {
            button?.Node.SetActive(operation == shownIn);
            if (button is not null && operation == shownIn)
                button.OnClick.Set(onClick);
        }
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "prop_name": equName = element.Text; break;
            case "prop_icon": icon = element.Image; break;
            case "prop_iconbg": iconBg = element.Image; break;
            case "equ_level_1": levelText = element.Text; break;
            case "prop_tag": panelCanUpgrade = element.Node; break;
            case "btn_equip": btnEqu = element.Button; break;
            case "btn_Btn_Advanced_op": btnAdvance = element.Button; break;
            case "Btn_Recasting_op": btnRecast = element.Button; break;
            case "arrow_open": open = element.Node; break;
            case "arrow_close": close = element.Node; break;
        }
    }
}

/// <summary>The row of an equipment set, with a button into the set's pieces.</summary>
public sealed class EquMakeCellMapper : ListViewCell
{
    public Label? title;
    public Label? desc;
    public Button? makeBtn;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "prop_name": title = element.Text; break;
            case "prop_info": desc = element.Text; break;
            case "btn_make": makeBtn = element.Button; break;
        }
    }
}

/// <summary>A property row: its name and value.</summary>
public sealed class EquDetailCellLogic : ListViewCell
{
    public Label? desc;
    public Label? value;

    /// <summary>Shows one property of a piece, a buff and its value: a share as a percentage, any other value as it stands.</summary>
    public void ShowProperty(string buffId, string amount)
    {
        var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(buffId);
        desc?.Text = buff is null ? "" : AGameTools.GetStringContentFormat(buff.buffName);
        value?.Text = buff?.buffdatatype == 0 && float.TryParse(amount, CultureInfo.InvariantCulture, out var share)
            ? AGameTools.FloatToPercent_F1_String(share)
            : amount;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "text_attribute": desc = element.Text; break;
            case "text_attributeNum": value = element.Text; break;
        }
    }
}

/// <summary>A material row: whether enough is held, the material, and the held and needed counts.</summary>
public sealed class EquMaterialCellMapper : ListViewCell
{
    public Image? iconTag;
    public Image? icon;
    public Image? iconBg;
    public Label? materialName;
    public Label? num;

    /// <summary>Shows one entry of a material list, "item id:count", against what the backpack holds.</summary>
    public void Show(string entry)
    {
        var (id, need) = MaterialEntry.Parse(entry);
        if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } row)
        {
            materialName?.Text = AGameTools.GetStringContentFormat(row.itemName);
            if (icon is not null)
                AGameTools.SetImageSprite(icon, row.iconId);
            if (iconBg is not null && CommonItemRewardCell.QualityOf(row) is { } quality)
                AGameTools.SetImageSprite(iconBg, quality.bottom);
        }

        var held = ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(id, out var item) ? item!.count : 0;
        var isEnough = held >= need;
        if (iconTag is not null)
            AGameTools.SetImageSprite(iconTag, isEnough ? "gou_r21" : "cross_r19");
        num?.Color = Theme.Color(isEnough ? "text" : "bad");
        num?.Text = AGameTools.NumTotalString("/", need, held);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "panel_tag": iconTag = element.Image; break;
            case "prop_icon": icon = element.Image; break;
            case "prop_iconbg": iconBg = element.Image; break;
            case "prop_name": materialName = element.Text; break;
            case "prop_num": num = element.Text; break;
        }
    }
}

/// <summary>The row of a piece's cost in steel, with its make, refit and more-steel buttons.</summary>
public sealed class EquOperateCellMapper : ListViewCell
{
    public Button? btnMake;
    public Button? btnRefit;
    public Label? cost;
    public Image? costType;
    public Action? makeAction;
    public Action? refitAction;
    public Action? addCurrencyAction;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "Btn_make": btnMake = element.Button; break;
            case "Btn_refit": btnRefit = element.Button; break;
            case "num_SteelIngot_need": cost = element.Text; break;
            case "cost_type": costType = element.Image; break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "Btn_make":
                btnMake = button;
                button.OnClick.Add(() => makeAction?.Invoke());
                break;
            case "Btn_refit":
                btnRefit = button;
                button.OnClick.Add(() => refitAction?.Invoke());
                break;
            case "btn_addSteelIngot":
                button.OnClick.Add(() => addCurrencyAction?.Invoke());
                break;
        }
    }
}
