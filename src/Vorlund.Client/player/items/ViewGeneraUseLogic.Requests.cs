using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

// The requests through which every feature uses or sells an item, and the reply to a use.
public sealed partial class ViewGeneraUseLogic
{
    public const long NoTarget = -1;

    private const int ChestType = 4;
    private const float RefreshDelay = 0.2f, WorldSettleDelay = 0.1f, BackpackDelay = 1.1f;
    private const string RandomMove = "Random_Chronosphere", AllianceMove = "Alliance_Chronosphere";

    /// <summary>The count chosen for the next use or sale.</summary>
    public static long useNum;

    /// <summary>The last item push added an item to the backpack, or took the last of one.</summary>
    public static bool isNeedRefreshBackpack;

    public static int itemUseResult;
    public static string itemUseID = "";

    public static string UsedItemId { get; private set; } = "";

    public static long UsedItemCount { get; private set; }

    /// <summary>The building or march that the last item was used on, or <see cref="NoTarget"/>.</summary>
    public static long UsedOn { get; private set; } = NoTarget;

    /// <param name="itemID">The Item row.</param>
    /// <param name="useCount">How many.</param>
    /// <param name="isUseGold">Buys what the player lacks.</param>
    /// <param name="useGoalID">A building or a march.</param>
    public static void SendUseItemMessage(string itemID, long useCount, bool isUseGold, long useGoalID = NoTarget)
    {
        if (itemID == RandomMove)
            InWorld(() => SendUse(itemID, useCount, isUseGold, useGoalID));
        else if (itemID == AllianceMove)
            InWorld(MoveToAlliance);
        else
            SendUse(itemID, useCount, isUseGold, useGoalID);
    }

    public static void SendSellItemMessage(string itemID, int useCount) =>
        UnionInfo.Send(UnionOperation.SellItem, stream =>
        {
            stream.WriteString16(itemID);
            stream.WriteInt32(useCount);
        });

    /// <summary>Shows in the dialogs that led to a use or a sale that there is now less of the item.</summary>
    public static void ShowItemSpent(float backpackDelay)
    {
        AUIManager.CloseDialog(DialogName);
        ViewItemMoreInfoLogic.instance.Live()?.RefreshOrClose();
        if (gameItemInfo is { } spent)
            ViewBackpackLogic.instance.Live()?.ShowSpent(spent.id, backpackDelay);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ITEM_USE)]
    public static void ItemUseHandler(NetStream stream)
    {
        ADebug.Log("[useprop responsed]");
        itemUseResult = stream.ReadByte();
        if (itemUseResult == 0)
            itemUseID = stream.ReadString16();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ITEM_USE)]
    public static void ItemUseHandlerDoEvent()
    {
        // A lesson that speeds up a training with an item hears of it here: an item used on a building or a march speeds it up.
        if (UsedOn != NoTarget)
            BGuide.Instance.NetOperateDetect(itemUseResult, GuideStep.step01, NetOperateType.trainingacc);
        if (itemUseResult != 0)
            return;

        ViewEquMakeMainLogic.RefreashDialog();
        ShowItemSpent(BackpackDelay);
        if (itemUseID == RandomMove && ASceneManager.isInWorld)
            CloseBackpack();

        ViewCityBuffPropLogic.instance.Live()?.RefreashDialog();
        ViewCityBuffLogic.instance.Live()?.RefreashDialog();
        ViewUsePropsLogic.Instance?.RefreshDataBind();
        ViewForgingLogic.instance.Live()?.RefreshDataBind("num_SteelIngot_need2", "num_SteelIngot_need");
        if (AUIManager.IsDialogOpen(ViewAccelerateWithPropsLogic.DialogName))
            Tweens.After(RefreshDelay, ViewAccelerateWithPropsLogic.RefreshOrClose);

        ShowEffect(ADataAtlasManager.GetRow<Item>(UsedItemId));
        AUIManager.CloseDialog("researchAccelerate");
        ANotifications.OnItemUsed();
        ViewOrePurifierLogic.instance.Live()?.RefreshDialog();
        ViewUseNuclearFuelLogic.instance.Live()?.RefreshAfter(RefreshDelay);
        if (itemUseID == "copy_resetting")
            ViewRuinsLogic.RefreshView();
    }

    private static void InWorld(Action action)
    {
        if (ASceneManager.isInWorld)
        {
            action();
            return;
        }

        AUIManager.CloseAllButMainScreen();
        ASceneManager.Instance.Switch2WorldFull(() => Tweens.After(WorldSettleDelay, action));
    }

    private static void MoveToAlliance()
    {
        CloseBackpack();
        if (UnionInfo.UserUnion.GetUserSelf() is not { } member)
            AGameTools.ShowTip("Alliance_moves_none_alliance");
        else if (member.IsLeader)
            AGameTools.ShowTip("Alliance_moves_forbidden");
        else
            WorldMovingCity.RequestGetRecommandUnionPoint();
    }

    private static void CloseBackpack()
    {
        AUIManager.CloseDialog(ViewItemMoreInfoLogic.DialogName);
        AUIManager.CloseDialog(ViewBackpackLogic.DialogName);
    }

    private static void SendUse(string itemId, long count, bool isUseGold, long target) =>
        ANetManager.SocketGameSend(INSTRUCTION_ITEM_USE, stream =>
        {
            (UsedItemId, UsedItemCount, UsedOn) = (itemId, count, target);
            stream.WriteString16(itemId);
            stream.WriteInt64(count);
            stream.WriteByte(isUseGold ? (byte)1 : (byte)0);
            stream.WriteInt64(target);
        });

    private static void ShowEffect(Item item)
    {
        if (item.itemType == ChestType)
            ACustomExpression.ShowView(ViewShowItemDetailLogic.DialogName);
        else
            ViewTipsAfterUseItemLogic.Show(
                AGameTools.GetStringContentFormat("AfterUseItemTips", item.itemName.ToI18NString(), UsedItemCount));
    }
}
