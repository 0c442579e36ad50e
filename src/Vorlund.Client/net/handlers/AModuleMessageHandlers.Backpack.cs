using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The backpack, its changes, and lists of received items.
public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_BAG)]
    public static void BackpackHandler(NetStream stream)
    {
        ADebug.Log("read Backpack info");
        var pack = PackMgr.Instance;
        var items = stream.ReadAll(PackItemFactory.Process);
        pack.ClearAllDataSource();
        foreach (var item in items)
        {
            if (pack.GetItem(item.databaseId) is not null)
                ADebug.LogError($"error!!! pack databaseId = {item.databaseId}  repeat");

            StoreItem(item);
        }

        userInfo.robotExchangeShop_redHint_tab1 = pack.GetItemCount("materials_beat") > 5;
        userInfo.robotExchangeShop_redHint_tab2 = pack.GetItemCount("beat_stone") > 9;
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_ITEM_CHANGE)]
    public static void ItemChangeHandler(NetStream stream)
    {
        ADebug.Log("read ItemChange info");
        ViewGeneraUseLogic.isNeedRefreshBackpack = false;

        // Every change is read before any is stored, so that a push cut off halfway leaves the backpack as it was.
        foreach (var item in stream.ReadAll(PackItemFactory.Process))
        {
            var (wasHeld, isHeld) = (PackMgr.Instance.GetItemCount(item.databaseId) > 0, item.count > 0);
            StoreItem(item);
            item.isNewAdd = isHeld && !wasHeld;
            if (item is { isNewAdd: true, itemType: ItemType.props })
                userInfo.newItemCount++;
            if (isHeld != wasHeld)
                ViewGeneraUseLogic.isNeedRefreshBackpack = true;
        }
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ROLE_ITEM_CHANGE)]
    public static void ItemChangeHandlerDoEvent()
    {
        ViewHUDLogic.ShowItemNum();
        ANotifications.OnItemChange();
        RobotController.GetInstance().DoUpdataEvent();
        RamadanController.GetInstance().DoUpdate();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ITEM_LIST_SHOW)]
    public static void ShowGetItemListHandler(NetStream stream)
    {
        ADebug.Log("read ANetCode.NTC_DTCD_ITEM_LIST_SHOW 10015 info");
        getItemViewType = stream.ReadString16();
        ADebug.Log($"Item List Type :{getItemViewType}");
        var itemCount = stream.ReadList(equipmentDecomposeMaterialList, PackItemFactory.Process);
        ADebug.Log($"Get Item Count :{itemCount}");
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_ITEM_LIST_SHOW)]
    public static void ShowGetItemListHandlerDoEvent()
    {
        ADebug.Log("read ShowGetItemListHandlerDoEvent");
        AUIManager.CloseDialog("getitemInfo");
        if (ViewEquMakeMainLogic.instance.Live() is not null && ShowForgedEquipment())
            return;

        if (getItemViewType is "common" or "alliance_license")
            ACustomExpression.ShowView(getItemViewType == "common" ? "getitemInfo" : "getitemInfoAction");
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MARKET_REFRESH)]
    public static void BlackMarketRefreashHandler(NetStream stream)
    {
        if (ViewBlackMarketLogic.instance.Live() is not null)
            ViewBlackMarketLogic.GetBlackMarketItemList();
    }

    private static void StoreItem(GameItem item)
    {
        PackMgr.Instance.UpdateItem(item);
        if (item.itemType == ItemType.props
            && ADataAtlasManager.GetDataWithTypeById<Item>(item.id)?.itemType == (int)ItemType.robotExpItem)
            userInfo.RobotExpItemDic[item.id] = item;
    }

    // An upgrade lists the piece before and after; a new piece comes alone.
    private static bool ShowForgedEquipment()
    {
        switch (equipmentDecomposeMaterialList)
        {
            case [PackEquipItem, PackEquipItem]:
                AGameTools.ShowDialog("EquUpgradeOkView");
                return true;
            case [PackEquipItem]:
                AGameTools.ShowDialog("EquMakeOkView");
                if (ViewEquMakeMainLogic.currentEquipmentOperation == EquipmentOperationType.make)
                    ACustomExpression.EquipLoad();
                return true;
            default:
                return false;
        }
    }
}
