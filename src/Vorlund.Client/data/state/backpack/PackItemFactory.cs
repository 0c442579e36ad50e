/*
 * Turns one item record into an object of the class that its type selects, or a plain GameItem for
 * other types.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Data;

/// <summary>Makes the item class that an item type calls for.</summary>
public static class PackItemFactory
{
    /// <summary>The mech id of a piece that nobody wears.</summary>
    public const long NoRobot = -1;

    public static GameItem Create(long databaseId, string id, long count, ItemType itemType, long robotId = NoRobot)
    {
        var item = itemType switch
        {
            ItemType.equipment => new PackEquipItem(),
            ItemType.robotEquip => new PackRobotEquipItem { robotId = robotId },
            ItemType.robotMaterial => new PackRobotMaterialItem(),
            ItemType.robotGem => new PackREquipGemItem(),
            _ => new GameItem(),
        };
        (item.databaseId, item.id, item.count, item.itemType) = (databaseId, id, count, itemType);
        return item;
    }

    public static GameItem Process(NetStream stream) => Process(stream, NoRobot);

    /// <summary>Reads one item record.</summary>
    public static GameItem Process(NetStream stream, long robotId)
    {
        // Arguments are evaluated from left to right, which keeps these reads in wire order.
        var item = Create(stream.ReadInt64(), stream.ReadString16(), stream.ReadInt64(), (ItemType)stream.ReadByte(), robotId);
        item.ReadFromNet(stream);
        // Init comes last because it uses what was read: mech equipment sums the power of the gems
        // that ReadFromNet has just inlaid.
        item.Init();
        return item;
    }
}
