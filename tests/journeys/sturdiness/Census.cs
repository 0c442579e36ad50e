using System.Reflection;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>Counts the entries of every collection in the client's record of the player, to tell what a message has wiped.</summary>
internal sealed class Census
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;
    private const int MaxDepth = 3;

    private readonly Dictionary<string, int> sizes = [];

    public Census()
    {
        foreach (var field in typeof(ANetModulesDataAtlas).GetFields(AnyAccess | BindingFlags.Static))
            Count(field.Name, field.GetValue(null), depth: 0);
        foreach (var store in new object[] { BuildingMgr.Instance, PackMgr.Instance, UnionInfo.UserUnion })
            Count(store.GetType().Name, store, depth: 0);
        Count("troops", ArmyMgr.Instance.DataSource, depth: 0);
        Count("city", ANetModulesDataAtlas.CurrentCity, depth: 0);
        Count("marches", WorldExpeditionTroop.myExpeditionTroopList, depth: 0);
    }

    public List<string> LostSince(Census before) =>
        [.. before.sizes.Where(earlier => sizes.GetValueOrDefault(earlier.Key) < earlier.Value).Select(earlier => earlier.Key)];

    private void Count(string path, object? value, int depth)
    {
        if (value is ICollection collection)
        {
            sizes[path] = collection.Count;
        }
        // A pooled view of the map is lent by its own refresh from object to object, so what it leads to is no record of
        // the player's; the object that holds it is counted itself.
        else if (depth < MaxDepth && value is not (null or Component or WorldBufferCell)
            && value.GetType().Assembly == typeof(PackMgr).Assembly)
        {
            foreach (var field in value.GetType().GetFields(AnyAccess | BindingFlags.Instance))
                Count($"{path}.{field.Name}", field.GetValue(value), depth + 1);
        }
    }
}
