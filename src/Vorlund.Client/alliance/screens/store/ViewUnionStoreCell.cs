namespace Vorlund.Client.Alliances;

/// <summary>A row of three goods of the store: icon, quality, stock, name and price, or a lock for an office too low.</summary>
public sealed class ViewUnionStoreCell : ListViewCell
{
    private const int Slots = ViewUnionStoreLogic.SlotsInRow;

    /// <summary>The row whose good was tapped last; the good is the one at <see cref="ANetModulesDataAtlas.selectedIndex"/>.</summary>
    public static ViewUnionStoreCell? selectedCell;
    public static string buyRequireContent = "";

    public readonly UnionGoodsInfo?[] unionGoods = new UnionGoodsInfo?[Slots];
    public int itemCellIndex;

    /// <summary>The good of the slot tapped last.</summary>
    public static UnionGoodsInfo? SelectedGoods =>
        selectedCell.Exists() ? selectedCell!.unionGoods.ElementAtOrDefault(ANetModulesDataAtlas.selectedIndex) : null;

    /// <summary>Fills the row of this index with the next three goods, hiding the slots past the end.</summary>
    public void FillRow(int row, bool stocking)
    {
        itemCellIndex = row * Slots;
        var goods = UnionInfo.shopGoodsInfoList;
        for (var slot = 0; slot < Slots; slot++)
        {
            var index = itemCellIndex + slot;
            this[$"panel_itemcell{slot + 1}"].SetActive(index < goods.Count);
            if (index < goods.Count)
                FillData(goods[index], slot, stocking);
        }
    }

    public void FillData(UnionGoodsInfo goods, int slot, bool stocking)
    {
        unionGoods[slot] = goods;
        var n = slot + 1;
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(goods.id);
        AGameTools.SetImageSprite(this[$"item_icon{n}"].Image, item?.iconId);
        this[$"item_num{n}"].SetText(goods.count);
        this[$"item_name{n}"].SetText(goods.name);
        this[$"item_prize_num{n}"].SetText(stocking ? goods.alliancePrice : goods.personPrice);
        this[$"item_prize_icon{n}"].SetIcon(stocking ? "lianmengjifeng_r11" : "lianmengjifen_r10");
        var faceValue = this[$"cell_valuable{n}"];
        if (item is { numberSign: not 0 })
        {
            faceValue.SetActive(true);
            AGameTools.SetFaceValue(item, this[$"face_value{n}"].Text, faceValue.Node);
        }
        else
        {
            faceValue.SetActive(false);
        }
        if (item is not null && CommonItemRewardCell.QualityOf(item) is { } quality)
        {
            this[$"item_bg{n}"].SetIcon(quality.bottom);
            faceValue.SetIcon(quality.title);
        }
        ShowLock(goods, n);
    }

    protected override void OnCreate()
    {
        buyRequireContent = AGameTools.GetStringContentFormat("alliance_shop_unlock");
        base.OnCreate();
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (!element.key.StartsWith("btn_itemcell", StringComparison.Ordinal)
            || !int.TryParse(element.key["btn_itemcell".Length..], CultureInfo.InvariantCulture, out var n))
            return;
        actionInModuleBegin += () =>
        {
            ANetModulesDataAtlas.selectedIndex = n - 1;
            selectedCell = this;
        };
    }

    /// <summary>A good that asks for a higher office than the player's shows a lock and what it needs, in place of its price.</summary>
    private void ShowLock(UnionGoodsInfo goods, int n)
    {
        var office = goods.shopdata is { } shop ? ADataAtlasManager.GetDataWithTypeById<AllianceMilitary>($"{shop.militaryLv}") : null;
        var locked = office is not null && ANetModulesDataAtlas.userInfo.militaryLevel < goods.shopdata!.militaryLv;
        var panel = this[$"panel_itemcell{n}"].Node;
        this[$"panel_suo{n}"].SetActive(locked);
        foreach (var side in new[] { "bg_left", "bg_right" }.Select(panel.FindDescendant).OfType<Node>())
        {
            if (locked)
                AGameTools.MakeRectTransformGrey(side);
            else
                AGameTools.MakeRectTransformNormal(side);
        }
        this[$"item_prize_num{n}"].SetActive(!locked);
        this[$"item_prize_icon{n}"].SetActive(!locked);
        if (panel.FindDescendant("buy_require")?.GetComponent<Label>() is not { } require)
            return;
        require.Node.SetActive(locked);
        if (locked)
            require.Text = AGameTools.GetStringContentFormat("alliance_shop_unlock", office!.name.ToI18NString());
    }
}
