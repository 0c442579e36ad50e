namespace Vorlund.Client.Player;

/// <summary>What the item dialogs have in common.</summary>
internal static class ItemViews
{
    private static readonly Color Affordable = new(1, 202 / 255f, 127 / 255f);

    public static int CentreLevel => BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 1;

    public static Item Row(this GameItem item) => ADataAtlasManager.GetRow<Item>(item.id);

    public static Shop? Offer(this Item item) => ADataAtlasManager.GetDataWithTypeById<Shop>(item.goldPrice);

    public static bool IsOwned(string itemId) => ANetModulesDataAtlas.userInfo.TryGetItemWithItemId<GameItem>(itemId, out _);

    /// <summary>Those of the items that the player owns or may buy, in their order.</summary>
    public static IEnumerable<Item> OwnedOrOnSale(List<string> normalList, List<string> shopList) =>
        normalList.Where(id => IsOwned(id) || shopList.Contains(id)).Select(ADataAtlasManager.GetRow<Item>);

    /// <summary>Fills a tile whose face value has the keys "face_value" and "cell_valuable".</summary>
    public static void ShowTile(this DataBindView view, Item item, string iconKey, string frameKey)
    {
        var plate = view["cell_valuable"].Image;
        CommonItemRewardCell.ShowItem(item, view[iconKey].Image, view[frameKey].Image, plate);
        AGameTools.SetFaceValue(item, view["face_value"].Text, plate.Node);
        view["face_value"].SetActive(plate.Node.Active);
    }

    public static void ShowTexts(this DataBindView view, Item item, string nameKey, string descriptionKey)
    {
        view[nameKey].SetLocalized(item.itemName);
        view[descriptionKey].SetLocalized(item.itemDescription);
    }

    public static void ShowGoldCost(Label label, long cost)
    {
        label.Text = AGameTools.ToGoldResourceString(cost);
        label.Color = Affordable;
        AUILogic.MarkIfShortOfGold(label, (int)Math.Min(cost, int.MaxValue));
    }

    /// <summary>Shows the list or, once it is filled, loads it anew without losing the player's place in it.</summary>
    public static T Reload<T>(this ListView list) where T : ListViewAdapter, new()
    {
        if (list is not { Adapter: T adapter, preLastCount: >= 0 })
            return list.Show<T>();

        adapter.Initialize();
        list.Invalid();
        return adapter;
    }

    /// <summary>Leaves the open dialogs for the ore purifier, which preselects the material.</summary>
    public static void GoToOrePurifier(string materialId)
    {
        ANetModulesDataAtlas.waitProductMaterialId = materialId;
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        // The purifier's dialog draws the current building, so without a purifier in the city it stays shut.
        if (AGameTools.SetCurrentBuilding("OrePurifier") is null)
            return;
        CityMapManager.SelectSlotOfCurrentBuilding();
        ACustomExpression.ShowView("OrePurifierView");
    }
}
