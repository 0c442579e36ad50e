namespace Vorlund.Client.UI;

/// <summary>What the operation in progress lacks, and the gold that replaces it. Call <see cref="Init"/> before filling it.</summary>
public static class AResourceLackCheck
{
    private const string NoBuilding = "NULL";

    public static string buildingID = NoBuilding;
    public static long oilNum, foodNum, metalNum, alloyNum, mithralNum;
    public static string needItemId = "";
    public static int needItemNum;

    /// <summary>The lack of each resource, in the order of the resource tabs.</summary>
    public static (string Resource, long Amount)[] Lacks =>
        [("food", foodNum), ("metal", metalNum), ("oil", oilNum), ("alloy", alloyNum), ("mithral", mithralNum)];

    public static void Init()
    {
        (buildingID, needItemId, needItemNum) = (NoBuilding, "", 0);
        oilNum = foodNum = metalNum = alloyNum = mithralNum = 0;
    }

    /// <summary>Records what the city lacks of a cost, and answers whether it lacks any.</summary>
    public static bool RecordCost(string resource, long amount)
    {
        var missing = Math.Max(0, amount - ANetModulesDataAtlas.CityStock(resource));
        _ = resource switch
        {
            "food" => foodNum = missing,
            "metal" => metalNum = missing,
            "oil" => oilNum = missing,
            "alloy" => alloyNum = missing,
            "mithral" => mithralNum = missing,
            _ => 0,
        };
        return missing > 0;
    }

    /// <summary>The same for an item, which replaces any item recorded before.</summary>
    public static bool RecordItemCost(string itemId, long count)
    {
        (needItemId, needItemNum) = (itemId, (int)(count - PackMgr.Instance.GetItemCount(itemId)));
        return needItemNum > 0;
    }

    public static int calculateResourceCost() =>
        Lacks.Where(lack => lack.Amount > 0).Sum(lack => AGameTools.ResourceChgMoney(lack.Resource, lack.Amount)) + ItemCost();

    /// <summary>The gold to finish now. Unless the player has more than that, the button also leads to the gold shop.</summary>
    public static int calculateAllGoldCost(Button? button, long time, long freeTime)
    {
        var total = AGameTools.TimeChgMoney(time, freeTime) + calculateResourceCost();
        button?.OnClick.Remove(OpenRechargeShop);
        if (total >= ANetModulesDataAtlas.userInfo.money)
            button?.OnClick.Add(OpenRechargeShop);
        return total;
    }

    private static int ItemCost()
    {
        if (needItemNum < 1 || string.IsNullOrEmpty(needItemId))
            return 0;
        var item = ADataAtlasManager.GetRow<Item>(needItemId);
        return needItemNum * ADataAtlasManager.GetRow<Shop>(item.goldPrice).normalPrice;
    }

    private static void OpenRechargeShop() => AUILogic.ShowViewInState("rechargeShopView");
}
