/*
 * Trades between equipment and materials at the player's request: one handler destroys a piece for
 * the materials its row lists, the other spends four of a material for one of the next quality.
 * Both make their checks, storage room included, before anything is taken, and leave the counting
 * of materials to the treasury's Pay and Grant.
 */
namespace Vorlund.LocalServer;

public sealed partial record ItemRow
{
    /// <summary>The quality of a material, from 1 to 5.</summary>
    public int ItemLevel { get; init; }

    /// <summary>The qualities of one material share their picture.</summary>
    public string IconId { get; init; } = "";

    /// <summary>The most of it that the storage box holds.</summary>
    public long PileMax { get; init; } = long.MaxValue;
}

/// <summary>Taking equipment apart into materials, and joining four materials into one of the next quality.</summary>
internal static class Materials
{
    private const int Decompose = 37;
    private const int Synthesise = 45;
    private const int Joined = 4;
    private const string DecomposedKind = "equipDecompose";

    [Instruction(Decompose)]
    private static void OnDecompose(Request request)
    {
        var player = request.Player;
        var piece = player.Piece(request.Int64());
        Refusal.If(player.StateOf(piece) == WardrobeState.Worn, "zhuangbeixiexiatishi");
        Refusal.If(player.StateOf(piece) == WardrobeState.Upgrading, "equip_working");
        // Entries of amount 0 and ids without an item row are dropped here, since the reward
        // display below needs a stack for each entry that is left.
        var gained = Goods.Parse(player.RowOf(piece).FuseMaterial)
            .Where(goods => goods.Amount > 0 && request.Realm.Tables.Get<ItemRow>().Find(goods.Id) is not null).ToList();
        // Must precede the removal: a refusal for lack of room then leaves the piece where it was.
        player.RequireRoom(gained);
        player.RemovePiece(piece);
        player.PushItems(piece);
        player.Grant(gained);
        var stacks = player.State<Backpack>().Stacks;
        // Runs after the grant, which is what lets the lookup count on finding a stack. The copy
        // carries the gained amount and not the stack's total: 3 gained on top of 7 shows as 3.
        player.ShowStacks(DecomposedKind, gained.Select(goods =>
            stacks.Find(stack => stack.ItemId == goods.Id)! with { Count = goods.Amount }));
    }

    [Instruction(Synthesise)]
    private static void OnSynthesise(Request request)
    {
        var player = request.Player;
        var items = request.Realm.Tables.Get<ItemRow>();
        var material = items[request.String16()];
        Refusal.Unless(material.MaterialType > 0);
        // The next quality shares both type and picture and is exactly one level up, so level 2
        // leads to level 3. The top level finds no row and is refused.
        var next = items.FirstOrDefault(row => row.MaterialType == material.MaterialType && row.IconId == material.IconId
            && row.ItemLevel == material.ItemLevel + 1);
        Refusal.Unless(next is not null, "synthesis_top_quality");
        player.RequireRoom([new Goods(next.Id, 1)]);
        // Refuses with nothing taken if fewer than four are owned, so the grant below is reached
        // only once the four are paid.
        player.Pay(material.Id, Joined);
        player.Grant(next.Id, 1);
    }
}
