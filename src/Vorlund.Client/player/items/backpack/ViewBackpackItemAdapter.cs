namespace Vorlund.Client.Player;

/// <summary>The grid of the player's items, and the selection in it.</summary>
public sealed class ViewBackpackItemAdapter : ItemsAdapter<BackpackInnerItem>
{
    /// <summary>The cells filled since the last load, by the id of their item.</summary>
    public static readonly Dictionary<string, ViewBackpackCellMapper> showingItemBuffer = [];

    public static GameItem? selectedItem;
    public static Item? fixedItemInfo;
    public static ViewBackpackCellMapper? preSelectedItemGameobject;

    /// <summary>Hands a stack to the dialogs and commands that show, use and sell it.</summary>
    public static void Select(GameItem stack)
    {
        selectedItem = ViewItemMoreInfoLogic.gameItemInfo = ViewGeneraUseLogic.gameItemInfo = stack;
        fixedItemInfo = ViewItemMoreInfoLogic.fixedItemInfo = stack.Row();
    }

    public static void Clear()
    {
        (selectedItem, fixedItemInfo, preSelectedItemGameobject) = (null, null, null);
        showingItemBuffer.Clear();
    }

    protected override IEnumerable<BackpackInnerItem> LoadItems()
    {
        showingItemBuffer.Clear();
        List<BackpackInnerItem> entries = [];
        foreach (var stack in PackMgr.Instance.GetData(AGameConst.ItemType.props).Values)
        {
            if (ADataAtlasManager.GetDataWithTypeById<Item>(stack.id) is { } row)
                entries.Add(new(row, stack));
            else
                ADebug.Log($"ItemId: {stack.id} is miss");
        }

        return entries.OrderBy(entry => entry.item.ranknumber).Append(BackpackInnerItem.Add);
    }
}
