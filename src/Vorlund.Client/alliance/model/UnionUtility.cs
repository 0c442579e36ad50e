/*
 * Searches the alliance's lists by id, and picks the city of the highest level. The Contains
 * methods hand their match to Find, which gives both the answer and the index of the first hit;
 * ContainsClearedItem narrows ContainsOpenedItem by the state of the record found.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Lookups in the alliance's lists. The index is -1 when the answer is false.</summary>
public static class UnionUtility
{
    private const byte ClearedGift = 1;

    public static bool ContainsID(List<UnionScienceInfo> sciences, string id, out int index) =>
        Find(sciences, science => science.id == id, out index);

    public static bool ContainsID(List<UnionBattleInfo> battles, string id, out int index) =>
        Find(battles, battle => battle.GetBattleID() == id, out index);

    public static bool ContainsItem(List<UnionHelperInfo> requests, UnionHelperInfo request, out int index) =>
        Find(requests, listed => listed.id == request.id, out index);

    public static bool ContainsItem(List<UnionGift> gifts, UnionGift gift, out int index) =>
        Find(gifts, listed => listed.id == gift.id, out index);

    public static bool ContainsOpenedItem(List<MemberGotGift> records, UnionGift gift, out int index) =>
        Find(records, record => record.giftId == gift.id, out index);

    public static bool ContainsClearedItem(List<MemberGotGift> records, UnionGift gift, out int index)
    {
        // The && keeps the list from being indexed with -1 when no record is found. A record found
        // at index 2 but in another state sets the index back to -1, so that it agrees with the
        // answer false.
        if (ContainsOpenedItem(records, gift, out index) && records[index].giftState != ClearedGift)
            index = -1;
        return index >= 0;
    }

    /// <summary>The Npccity id of the first city of the highest level; empty when no level is above 0.</summary>
    public static string GetMaxLevelNPCCityID(IEnumerable<(string id, int position)> cities)
    {
        // Only a strictly higher level replaces the best, so levels 3, 5 and 5 give the second
        // city. An id without a row is logged and passed over.
        var best = (id: "", level: 0);
        foreach (var (id, _) in cities)
        {
            if (ADataAtlasManager.GetDataWithTypeById<Npccity>(id) is not { } row)
                ADebug.LogError("Npccity表里找不到该城市");
            else if (row.level > best.level)
                best = (id, row.level);
        }
        return best.id;
    }

    private static bool Find<T>(List<T> list, Predicate<T> matches, out int index) => (index = list.FindIndex(matches)) >= 0;
}
