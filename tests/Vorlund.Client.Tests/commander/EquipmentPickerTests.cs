/*
 * Checks which backpack entries the equipment picker offers, and in what order. The constructor
 * installs small equipment and item tables and sets up the forge's slots; each test then fills the
 * backpack through PackMgr and sets the picker's static filters. Listed reads those filters
 * together with the backpack and the forge's slots, so the filters must be set before each call.
 */
namespace Vorlund.Client.Tests;

public sealed class EquipmentPickerTests : GameTest
{
    public EquipmentPickerTests()
    {
        // The rifle stands before the pistol but needs the higher level, so table order cannot
        // pass for level order.
        ADataAtlasManager.ReplaceDataWithType<Equip>("""
            [{"id":"rifle","equipType":1,"useLimitation":20}, {"id":"pistol","equipType":1,"useLimitation":10},
             {"id":"helmet","equipType":3,"useLimitation":5}]
            """);
        ADataAtlasManager.ReplaceDataWithType<Item>("""
            [{"id":"steel_1","materialType":1,"itemLevel":1}, {"id":"steel_2","materialType":1,"itemLevel":2},
             {"id":"cloth_1","materialType":2,"itemLevel":1}]
            """);
        // Gives the forge its slots, which the material test later fills by index.
        ViewForgingLogic.InitializeSelectedMaterialList();
    }

    [Fact]
    public void Every_unworn_piece_is_offered_by_type_and_then_by_level()
    {
        Piece(1, "helmet", AGameConst.EquipState.Unequip);
        Piece(2, "rifle", AGameConst.EquipState.Unequip);
        Piece(3, "pistol", AGameConst.EquipState.Unequip);
        Piece(4, "rifle", AGameConst.EquipState.Equiped);
        Piece(5, "pistol", AGameConst.EquipState.Upgrading);
        ViewSelectEquipmentAdapter.itemType = ViewSelectEquipmentAdapter.Equipment;

        ViewSelectEquipmentAdapter.equipType = ViewSelectEquipmentAdapter.AnyType;
        // Type 1 comes first with the pistol at level 10 and the rifle at 20, then the helmet of
        // type 3. The worn piece 4 and the upgrading piece 5 are left out.
        Assert.Equal([3, 2, 1], Listed());

        ViewSelectEquipmentAdapter.equipType = 3;
        Assert.Equal([1], Listed());

        // Only a worn and an upgrading piece of a type leave nothing to offer.
        ViewSelectEquipmentAdapter.equipType = 1;
        // An update to a count of 0 takes the piece out of the backpack, leaving just 4 and 5 of
        // this type.
        Array.ForEach([2L, 3L], id => PackMgr.Instance.UpdateItem(new PackEquipItem { databaseId = id, count = 0 }));
        Assert.Empty(Listed());
        Assert.False(ViewSelectEquipmentAdapter.IsHaveThisEquipOrMaterial());
    }

    [Fact]
    public void A_material_whose_last_piece_fills_a_forge_slot_is_not_offered_again()
    {
        var single = Material(10, "steel_1", count: 1);
        var pair = Material(11, "steel_2", count: 2);
        Material(12, "cloth_1", count: 3);
        ViewSelectEquipmentAdapter.itemType = ViewSelectEquipmentAdapter.Materials;
        ViewSelectEquipmentAdapter.materialType = 1;
        Assert.Equal([10, 11], Listed());

        ViewForgingLogic.selectedGameItem[0] = single;
        ViewForgingLogic.selectedGameItem[1] = pair;
        // One piece of each is in a slot: that uses up the single, while the pair has one left.
        Assert.Equal([11], Listed());

        // Whether the backpack holds such a material at all is asked without the forge's slots.
        Assert.True(ViewSelectEquipmentAdapter.IsHaveThisEquipOrMaterial());
    }

    private static List<long> Listed() => [.. ViewSelectEquipmentAdapter.Listed().Select(entry => entry.gameItem.databaseId)];

    private static void Piece(long id, string row, AGameConst.EquipState state) => PackMgr.Instance.UpdateItem(new PackEquipItem
    {
        databaseId = id,
        id = row,
        count = 1,
        itemType = AGameConst.ItemType.equipment,
        equipState = state,
    });

    /// <summary>
    /// Returns the same object that went to the backpack, so a test can put it into a forge slot.
    /// </summary>
    private static GameItem Material(long id, string row, long count)
    {
        var item = new GameItem { databaseId = id, id = row, count = count, itemType = AGameConst.ItemType.material };
        PackMgr.Instance.UpdateItem(item);
        return item;
    }
}
