namespace Vorlund.Client.Tasks;

/// <summary>One reward of a preview: an item, a piece of equipment or a resource, with its frame and count.</summary>
public sealed class TaskRewardItem(string iconId, string nameId, int count, Item? item, int level, Equip? equip)
{
    /// <summary>The <see cref="level"/> of a reward drawn without a quality frame.</summary>
    public const int NoQuality = -1;

    public string iconId = iconId;
    public string nameId = nameId;
    public int count = count;
    public Item? item = item;

    /// <summary>The id of the Itemquality row of the frame.</summary>
    public int level = level;
    public Equip? equip = equip;
    public Resourcestype? resources;

    public static TaskRewardItem Of(Item item, int count) => new(item.iconId, item.itemName, count, item, item.itemLevel, null);

    public static TaskRewardItem Of(Equip equip, int count) =>
        new(equip.iconId, equip.equipName, count, null, equip.equipQuality, equip);

    public static TaskRewardItem Of(Resourcestype resource, int count)
    {
        var reward = new TaskRewardItem(resource.iconId, resource.name, count, null, NoQuality, null);
        reward.SetResourcesType(resource);
        return reward;
    }

    public void SetResourcesType(Resourcestype resourcesType) => resources = resourcesType;

    /// <summary>The reward as a backpack entry, or null when it names no row.</summary>
    public GameItem? ToGameItem()
    {
        ADebug.Assert(item != null || equip != null || resources != null, "TaskRewardItem转换GameItem出错!" + nameId);
        DataBase? row = (DataBase?)item ?? (DataBase?)equip ?? resources;
        if (row is null)
            return null;

        var type = equip != null && item == null ? AGameConst.ItemType.equipment : AGameConst.ItemType.props;
        var gameItem = PackItemFactory.Create(row.nId, row.id, count, type);
        gameItem.count = count;
        return gameItem;
    }
}
