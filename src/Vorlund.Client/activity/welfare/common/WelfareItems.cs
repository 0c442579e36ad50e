namespace Vorlund.Client.Activities;

/// <summary>Reading the welfare rewards, "item:count", and what a tap on a reward tile does.</summary>
public static class WelfareItems
{
    /// <summary>The item and count of the first reward of a row, or null when the row names no item.</summary>
    public static (Item Item, string Count)? FirstReward(IReadOnlyList<string>? rewards)
    {
        var fields = rewards is { Count: > 0 } ? rewards[0].Split(':') : [];
        if (fields.Length < 2)
            return null;
        if (ADataAtlasManager.GetDataWithTypeById<Item>(fields[0]) is not { } item)
        {
            ADebug.LogWarning("Item id is miss:{0}", fields[0]);
            return null;
        }

        return (item, fields[1]);
    }

    /// <summary>Opens an item's details from a reward tile.</summary>
    public static void ShowDetails(string itemId, string count) =>
        AUIManager.ShowItemMoreInfoDialog(itemId, ActivityNumbers.Whole(count));

    /// <summary>Flies an item's icon from a point of the screen to the main screen.</summary>
    public static void Fly(Item item, Vector3 from) =>
        AUIManager.CreateDooberForAcquire(new DooberArg
        {
            icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId),
            acquireType = AGameConst.AcquireType.Item,
            beginning = from,
        });
}
