using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

/// <summary>The request through which every feature uses an item, and its reply.</summary>
public sealed partial class ViewGeneraUseLogic : UIViewDataBind
{
    public const long NoTarget = -1;

    private const int ChestType = 4;
    private const float RefreshDelay = 0.2f;

    /// <summary>The count chosen for the next use or sale.</summary>
    public static long useNum;

    /// <summary>The last item push added an item to the backpack, or took the last of one.</summary>
    public static bool isNeedRefreshBackpack;

    public static int itemUseResult;
    public static string itemUseID = "";

    public static string UsedItemId { get; private set; } = "";

    public static long UsedItemCount { get; private set; }

    /// <param name="itemID">The Item row.</param>
    /// <param name="useCount">How many.</param>
    /// <param name="isUseGold">Buys what the player lacks.</param>
    /// <param name="useGoalID">A building or a march.</param>
    public static void SendUseItemMessage(string itemID, long useCount, bool isUseGold, long useGoalID = NoTarget)
    {
        if (itemID is "Random_Chronosphere" or "Alliance_Chronosphere")
            Pending.Open("ViewGeneraUseLogic.UseChronosphere");
        else
            SendUse(itemID, useCount, isUseGold, useGoalID);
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
        if (itemUseResult != 0)
            return;

        Pending.Call("ViewGeneraUseLogic.RefreshItemDialogs");
        if (AUIManager.IsDialogOpen(ViewAccelerateWithPropsLogic.DialogName))
            Tweens.After(RefreshDelay, ViewAccelerateWithPropsLogic.RefreshOrClose);

        ShowEffect(ADataAtlasManager.GetRow<Item>(UsedItemId));
        AUIManager.CloseDialog("researchAccelerate");
        ANotifications.OnItemUsed();
    }

    private static void SendUse(string itemId, long count, bool isUseGold, long target) =>
        ANetManager.SocketGameSend(INSTRUCTION_ITEM_USE, stream =>
        {
            (UsedItemId, UsedItemCount) = (itemId, count);
            stream.WriteString16(itemId);
            stream.WriteInt64(count);
            stream.WriteByte(isUseGold ? (byte)1 : (byte)0);
            stream.WriteInt64(target);
        });

    private static void ShowEffect(Item item)
    {
        if (item.itemType == ChestType)
        {
            AUILogic.ShowViewInState("getitemInfo");
            return;
        }

        var view = ADataAtlasManager.GetRow<View>("Specialeffects_props");
        AUIManager.ShowTip(view.path + view.uID).GetComponentInChildren<Label>()?.Text =
            AGameTools.GetStringContentFormat("AfterUseItemTips", item.itemName.ToI18NString(), UsedItemCount);
    }
}
