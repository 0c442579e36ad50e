using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Data;

/// <summary>The backpack: the player's items by database id, in the order in which they arrived.</summary>
public sealed class PackMgr : Singleton<PackMgr>
{
    private readonly OrderedDictionary<long, GameItem> _packDict = [];

    public IReadOnlyDictionary<long, GameItem> DataSource => _packDict;

    /// <summary>Stores the item in place of any earlier one, or removes that one when the count is below 1.</summary>
    public void UpdateItem(GameItem item)
    {
        if (item.count < 1)
            _packDict.Remove(item.databaseId);
        else
            _packDict[item.databaseId] = item;
    }

    public void ClearAllDataSource() => _packDict.Clear();

    public GameItem? GetItem(long databaseId) => _packDict.GetValueOrDefault(databaseId);

    public T? GetItem<T>(long databaseId) where T : GameItem => GetItem(databaseId) as T;

    public IEnumerable<T> GetItems<T>() where T : GameItem => _packDict.Values.OfType<T>();

    public long GetItemCount(long databaseId) => GetItem(databaseId)?.count ?? 0;

    /// <summary>The sum over all stacks.</summary>
    public long GetItemCount(string id, ItemType itemType = ItemType.props) =>
        _packDict.Values.Where(item => item.itemType == itemType && item.id == id).Sum(item => item.count);

    public Dictionary<long, GameItem> GetData(ItemType itemType) => GetData<GameItem>(itemType);

    public Dictionary<long, T> GetData<T>(ItemType itemType) where T : GameItem =>
        GetItems<T>().Where(item => item.itemType == itemType).ToDictionary(item => item.databaseId);

    public List<PackEquipItem> GetEquipByState(EquipState state) =>
        [.. GetItems<PackEquipItem>().Where(item => item.equipState == state)];

    public void ForeachEquipByState(EquipState state, Action<PackEquipItem> action) => GetEquipByState(state).ForEach(action);
}
