namespace Vorlund.Client.UI;

/// <summary>A reward: an item's picture on its quality, its face value, name and count, and its details on a tap.</summary>
public sealed class NewItemReward : Component
{
    public CommonItemRewardCell tile = null!;
    public Label? itemName;

    /// <summary>Shows the count as it is given.</summary>
    public void Init(string itemId, string count) => Fill(itemId, count, count);

    /// <summary>Shows the item with its count written as <paramref name="shownCount"/>; its details take the count itself.</summary>
    public void Fill(string itemId, string count, string shownCount)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Item>(itemId) is not { } item)
            return;
        tile.SetData(item, count);
        tile.countText?.Text = shownCount;
        itemName?.Text = item.itemName.ToI18NString();
    }
}
