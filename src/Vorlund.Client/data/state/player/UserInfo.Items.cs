namespace Vorlund.Client.Data;

// What the player's backpack holds and allows.
public partial class UserInfo
{
    public int itemSize;

    /// <summary>The plain items that arrived since the backpack was last opened.</summary>
    public int newItemCount;

    /// <summary>Finds the first item of that config id. The item is null when it is not a <typeparamref name="T"/>.</summary>
    public bool TryGetItemWithItemId<T>(string itemId, out T? item) where T : GameItem
    {
        var found = PackMgr.Instance.DataSource.Values.FirstOrDefault(held => held.id == itemId);
        item = found as T;
        return found is not null;
    }

    public bool TryGetItemsWithBuffId(string buffId, out List<GameItem> items)
    {
        items =
        [
            .. PackMgr.Instance.DataSource.Values
                .Where(item => ADataAtlasManager.GetDataWithTypeById<Item>(item.id) is { } row && row.buffList == buffId),
        ];
        return items.Count > 0;
    }

    /// <summary>The formation buffs of the worn equipment, with the values of equal buffs added up.</summary>
    public void GetFormationBuffs(out List<FormationBuff> buffs) => buffs =
    [
        .. PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Equiped)
            .SelectMany(item => FormationBuff.FromPairs(ADataAtlasManager.GetRow<Equip>(item.id).buffList))
            .GroupBy(entry => entry.buff.id, (_, equal) => equal.Aggregate((sum, next) => sum.Add(next))),
    ];
}
