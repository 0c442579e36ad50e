namespace Vorlund.LocalServer;

/// <summary>Items of the Item table gained (a positive amount) or spent (a negative one), after the backpack has changed.</summary>
public sealed record BackpackChanged(IReadOnlyList<Goods> Changes);

/// <summary>The backpack and its pushes. Items of the Item table come and go through <see cref="Treasury"/>.</summary>
public static class Backpacks
{
    private const int BackpackModule = 10008;
    private const int ChangeModule = 10009;
    private const int ReceivedModule = 10015;

    public static long ItemCount(this Player player, string itemId) => Find(player, itemId)?.Count ?? 0;

    /// <summary>Refuses what would pile an item above what the storage box holds of it.</summary>
    public static void RequireRoom(this Player player, IEnumerable<Goods> gained)
    {
        var items = player.Realm.Tables.Get<ItemRow>();
        foreach (var (id, amount) in gained)
            Refusal.If(player.ItemCount(id) + amount > (items.Find(id)?.PileMax ?? long.MaxValue), "storage_full");
    }

    /// <summary>The stack of that database id. Refuses one that the player lacks.</summary>
    public static ItemStack Stack(this Player player, long id) =>
        player.State<Backpack>().Stacks.Find(stack => stack.Id == id) ?? throw new Refusal("msg_not_enough_items");

    /// <summary>Pushes stacks that have changed, and drops those that are now empty.</summary>
    public static void PushItems(this Player player, params IEnumerable<ItemStack> changed)
    {
        WriteStacks(player, player.Push(ChangeModule), changed);
        player.State<Backpack>().Stacks.RemoveAll(stack => stack.Count < 1);
    }

    /// <summary>Opens the dialog of received items. Grants nothing.</summary>
    public static void ShowItems(this Player player, params IEnumerable<Goods> items) =>
        WriteStacks(player, player.Push(ReceivedModule).String16("common"), items.Select(item => NewStack(player, 0, item)));

    /// <summary>
    /// Fills the client's list of received items under a kind that opens no dialog, for a reply whose handler opens that list
    /// itself. Grants nothing.
    /// </summary>
    public static void ListItems(this Player player, string kind, IEnumerable<Goods> items) =>
        WriteStacks(player, player.Push(ReceivedModule).String16(kind), items.Select(item => NewStack(player, 0, item)));

    /// <summary>Writes goods as the stacks that a reply lists, without granting them.</summary>
    public static WireWriter Items(this WireWriter writer, Player player, IEnumerable<Goods> items)
    {
        WriteStacks(player, writer, items.Select(item => NewStack(player, 0, item)));
        return writer;
    }

    /// <summary>Opens the dialog that a kind of received items names, with these stacks. Grants nothing.</summary>
    public static void ShowStacks(this Player player, string kind, IEnumerable<ItemStack> stacks) =>
        WriteStacks(player, player.Push(ReceivedModule).String16(kind), stacks);

    internal static void Change(Player player, IReadOnlyList<Goods> changes)
    {
        List<ItemStack> changed = [];
        foreach (var change in changes)
        {
            if (Find(player, change.Id) is { } stack)
                stack.Count += change.Amount;
            else
                player.State<Backpack>().Stacks.Add(stack = NewStack(player, player.Realm.NextId(), change));

            changed.Add(stack);
        }

        player.PushItems(changed);
        player.Raise(new BackpackChanged(changes));
    }

    [LoginPush(LoginOrder.Belongings)]
    private static void PushAll(Player player) => WriteStacks(player, player.Push(BackpackModule), player.State<Backpack>().Stacks);

    private static ItemStack? Find(Player player, string itemId) =>
        player.State<Backpack>().Stacks.Find(stack => stack.ItemId == itemId);

    private static ItemStack NewStack(Player player, long id, Goods item)
    {
        var row = player.Realm.Tables.Get<ItemRow>()[item.Id];
        var type = row.ItemType switch
        {
            MechStock.MaterialItemType => StackType.MechMaterial,
            MechStock.GemItemType => StackType.MechGem,
            _ => row.MaterialType > 0 ? StackType.Material : StackType.Plain,
        };
        return new ItemStack(id, item.Id, type) { Count = item.Amount };
    }

    private static void WriteStacks(Player player, WireWriter push, IEnumerable<ItemStack> stacks) =>
        push.List(stacks, (writer, stack) =>
        {
            writer.Int64(stack.Id).String16(stack.ItemId).Int64(stack.Count).Byte((int)stack.Type);
            if (stack.Type is StackType.Equipment or StackType.MechEquipment)
                player.Raise(new WritingItem(stack, writer));
        });
}
