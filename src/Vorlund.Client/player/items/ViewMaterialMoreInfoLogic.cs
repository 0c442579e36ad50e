/*
 * Fills its fields from gameItemInfo, which must be set before StartEnd runs, and gives each
 * button a way out of the dialog. Each way first clears the game dialogs. Produce and Hunt then
 * need the city and the world respectively, so they go on at once when already there and otherwise
 * pass the rest as a callback to the scene switch. Hunt and Buy finish by choosing a tab through
 * SwitchTab.
 */
namespace Vorlund.Client.Player;

/// <summary>Shows a crafting material, and leads to the three places where it can be had.</summary>
public sealed class ViewMaterialMoreInfoLogic : UIViewDataBind
{
    private const string Blueprint = "drawing1000";
    /// <summary>
    /// These are positions among the toggles that SwitchTab finds in the dialog, so adding or
    /// reordering toggles there changes which one they pick.
    /// </summary>
    private const int MonsterTab = 0, ChestTab = 3;

    public static GameItem? gameItemInfo;

    public Image materialIcon = null!, materialIconBg = null!;
    public Label materialName = null!, materialLevel = null!, materialDescription = null!;
    public Node production = null!;
    public Button productionBtn = null!, monsterBtn = null!, storeBtn = null!;

    protected override void StartEnd()
    {
        var material = gameItemInfo!.Row();
        CommonItemRewardCell.ShowItem(material, materialIcon, materialIconBg, null);
        materialName.Text = material.itemName.ToI18NString();
        materialLevel.Text = $"{material.itemLevel}";
        materialDescription.Text = material.itemDescription.ToI18NString();
        production.SetActive(material.id != Blueprint);
        // The handler keeps the id of the material shown, so a later change of the static
        // gameItemInfo does not redirect it.
        productionBtn.OnClick.Add(() => Produce(material.id));
        monsterBtn.OnClick.Add(Hunt);
        storeBtn.OnClick.Add(Buy);
    }

    private static void Produce(string materialId)
    {
        AGameTools.ClearGameDialog();
        if (ASceneManager.isInCity)
            ItemViews.GoToOrePurifier(materialId);
        else
            ASceneManager.Instance.Switch2CityFull(() => ItemViews.GoToOrePurifier(materialId));
    }

    private static void Hunt()
    {
        AGameTools.ClearGameDialog();
        if (ASceneManager.isInWorld)
            OpenSearch();
        else
            ASceneManager.Instance.Switch2WorldFull(OpenSearch);

        static void OpenSearch() => SwitchTab(AUILogic.ShowViewInState("world_searchview"), MonsterTab);
    }

    private static void Buy()
    {
        AGameTools.ClearGameDialog();
        // The tab is chosen in the opened callback, and nothing happens if no dialog is returned.
        AUILogic.ShowViewInState("rechargeShopView")?.AddOpened(shop =>
        {
            SwitchTab(shop, ChestTab);
            AGameTools.FindDeepChild(shop.Node, "Btn_SupplyChest")?.GetComponent<Toggle>()?.IsOn = true;
        });
    }

    /// <summary>
    /// A missing dialog or an index past the last toggle changes nothing: index 3 among two toggles
    /// yields null.
    /// </summary>
    private static void SwitchTab(Dialog? dialog, int index) =>
        dialog?.GetComponentsInChildren<Toggle>().ElementAtOrDefault(index)?.IsOn = true;
}
