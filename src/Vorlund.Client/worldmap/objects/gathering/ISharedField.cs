namespace Vorlund.Client.World;

/// <summary>
/// A field on which the troops of an alliance gather side by side. <see cref="SharedFields"/> works out their amounts.
/// </summary>
public interface ISharedField
{
    List<WorldTroop> TroopList { get; }

    /// <summary>One record for each gathering troop.</summary>
    IEnumerable<ResourceCollection> Collections { get; }

    string GetResourceFieldType();

    int GetOutPut();
}

/// <summary>The amounts gathered on a shared field.</summary>
public static class SharedFields
{
    public static int GetCollectionRate(this ISharedField field) => ResourceCollection.RateOf(field.GetResourceFieldType());

    public static bool isCollectHasMe(this ISharedField field) => field.TroopList.Exists(troop => troop.IsSelf());

    /// <summary>The record of the player's first troop that has one.</summary>
    public static ResourceCollection? OwnCollection(this ISharedField field) =>
        field.TroopList.Where(troop => troop.IsSelf()).Select(troop => field.CollectionOf(troop.dataBaseId))
            .FirstOrDefault(found => found is not null);

    public static float GetUserCollectCount(this ISharedField field) => field.AmountOf(field.OwnCollection());

    public static float GetTroopCollectCount(this ISharedField field, long troopId) => field.AmountOf(field.CollectionOf(troopId));

    public static float GetCollectCount(this ISharedField field) => field.Collections.Sum(record => field.AmountOf(record));

    private static ResourceCollection? CollectionOf(this ISharedField field, long troopId) =>
        field.Collections.FirstOrDefault(record => record.troopId == troopId);

    private static float AmountOf(this ISharedField field, ResourceCollection? record) => record?.GetCollectCount(
        field.GetCollectionRate(), ((WorldBaseObject)field).delta,
        field.TroopList.Find(troop => troop.dataBaseId == record.troopId)) ?? 0;
}
