using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client.City;

/// <summary>Finds the city's build slots and lands by their config ids, and the research rows by research and level.</summary>
public static class AHostDataBuffer
{
    public static readonly Dictionary<string, BuildArea> slotDic = [];
    public static readonly Dictionary<string, UnlockArea> baselandDic = [];
    public static readonly Dictionary<string, Dictionary<int, Techupgrade>> TechUpgradeDic = [];

    /// <summary>Registers each child of the layer, named as in "slot_12".</summary>
    public static void InitSolt(Node layer)
    {
        slotDic.Clear();
        foreach (var child in layer.Children)
        {
            var slot = child.GetOrAddComponent<BuildArea>();
            slot.Initalize(child, IdOf(child));
            slotDic.Add(slot.slotId, slot);
        }
    }

    /// <summary>Adds a land at each child of the layer, from the template of the child's name, as in "land_3".</summary>
    public static void InitBaseland(Node layer)
    {
        baselandDic.Clear();
        foreach (var placeholder in layer.Children.ToList())
        {
            var node = AUIManager.InstantiatePrefab(layer, CityMapManager.SceneryFolder + placeholder.Name);
            node.LocalPosition = placeholder.LocalPosition;
            var land = node.GetOrAddComponent<UnlockArea>();
            land.Initalize(IdOf(placeholder));
            baselandDic.Add(land.baselandID, land);
        }
    }

    public static Node? GetSlot(string slotId) => slotDic.GetValueOrDefault(slotId)?.Node;

    public static bool GetTechUpgradeByTechIDAndTeckLevel(string techId, int level, [NotNullWhen(true)] out Techupgrade? row) =>
        (row = TechUpgradeDic.GetValueOrDefault(techId)?.GetValueOrDefault(level)) is not null;

    private static string IdOf(Node node) => node.Name.Split('_')[1];
}
