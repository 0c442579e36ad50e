namespace Vorlund.Client.Mechs;

/// <summary>Knows the mech experience items, and stands in for those of which the player has none.</summary>
public sealed class RobotController2
{
    private static RobotController2? instance;

    public readonly List<string> expItemsId =
        ["add_mechEXP_100", "add_mechEXP_1K", "add_mechEXP_10K", "add_mechEXP_50K", "add_mechEXP_100K"];

    public static RobotController2 GetInstance() => instance ??= new();

    /// <summary>An empty stack of each item, by item id.</summary>
    public Dictionary<string, GameItem> SimulateExpItems() =>
        expItemsId.ToDictionary(id => id, id => PackItemFactory.Create(0, id, 0, AGameConst.ItemType.props));
}
