namespace Vorlund.LocalServer;

/// <summary>A player's items.</summary>
public sealed class Backpack
{
    public List<ItemStack> Stacks { get; } = [];
}

/// <summary>Some items of one kind. <see cref="Id"/> is the database id by which requests name them.</summary>
public sealed record ItemStack(long Id, string ItemId, StackType Type)
{
    public long Count { get; set; }
}

/// <summary>The item type of the wire, which decides the table that an item's id belongs to.</summary>
public enum StackType
{
    Plain = 0,
    Equipment = 1,
    Material = 2,
    MechEquipment = 7,
    MechMaterial = 8,
    MechGem = 9,
}

/// <summary>Asks the feature that owns a kind of equipment to write the fields that follow the stack's common ones.</summary>
public sealed record WritingItem(ItemStack Stack, WireWriter Writer);
