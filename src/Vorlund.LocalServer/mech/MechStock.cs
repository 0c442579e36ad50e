/*
 * Turns requests about mech materials, gems and the exchange shop into payments and goods, by the
 * recipes and prices in three tables. The handlers read their fields in the order sent, refuse
 * what the tables or the player's stock do not allow, and take any payment before they hand out
 * the gain. Materials and loose gems are counted in the backpack, while an inlaid gem is only an
 * id in its worn piece's Gems list. A change to such a slot therefore ends with
 * PushEquipmentChange, because the gems feed the mech's might and its battle effects.
 */
namespace Vorlund.LocalServer;

/// <summary>
/// Only the first entry of Syntheticmaterial and of Decomposematerial is used. An empty array means
/// that the material cannot be combined, or cannot be broken down.
/// </summary>
public sealed record MechaMaterialDataRow(string Frontid, string[] Syntheticmaterial, string[] Decomposematerial, string[] Consume)
    : Row;

/// <summary>
/// A gem can be raised only while Nextid names another row of this table. Parttpye lists as text
/// the part numbers whose pieces take the gem.
/// </summary>
public sealed record MechaGemDataRow(string Nextid, string[] Consume, string[] Parttpye) : Row
{
    /// <summary>The might that the gem lends the piece that it is inlaid in.</summary>
    public double FightingForce { get; init; }

    /// <summary>What the gem gives the mech, each as "buff:" and the buff's id and value.</summary>
    public string[] Attributes { get; init; } = [];
}

/// <summary>
/// Itemneed prices one unit of Itemid, and only its first entry is charged.
/// </summary>
public sealed record ExchangeShopDataRow(string Itemid, string[] Itemneed) : Row;

/// <summary>Mech materials and gems: combining, breaking down, inlaying and taking out, and the exchange shop.</summary>
internal static class MechStock
{
    /// <summary>The item types of the Item rows of mech materials and gems, which the backpack keeps as stacks of their own.</summary>
    public const int MaterialItemType = 30;
    public const int GemItemType = 31;

    private const int MaterialOperate = 522;
    private const int GemUpgrade = 540;
    private const int GemOperate = 541;
    private const int Exchange = 542;

    private const int Combine = 0;
    private const int BreakDown = 1;
    private const byte GemsInBackpack = 0;
    private const byte InlaidGem = 1;
    private const byte Inlay = 0;
    private const byte TakeOut = 1;
    /// <summary>
    /// Sent as the count to use as much as the backpack holds. It must stay outside the positive
    /// numbers, which are taken literally.
    /// </summary>
    private const long All = -1;

    /// <summary>Gems always combine three into one, whatever a row says.</summary>
    private const int GemsPerCombination = 3;

    private const string TooFewMaterials = "materials_scarce_tips2";
    private const string TooFewGems = "gems_synthesis_tips7";

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;

        var materials = player.Realm.Tables.Get<MechaMaterialDataRow>();
        // The id's ending sets the amount: "_1" gives 40 and "_2" gives 7. Others get 0 and are
        // filtered out before the grant.
        player.Grant(materials.Select(row => new Goods(row.Id, row.Id.EndsWith("_1", StringComparison.Ordinal) ? 40
            : row.Id.EndsWith("_2", StringComparison.Ordinal) ? 7 : 0)).Where(goods => goods.Amount > 0));
        player.Grant(
            new Goods("mechGem_ruby_1", 7), new Goods("mechGem_topaz_1", 2), new Goods("mechGem_sapphire_2", 1),
            new Goods("materials_beat", 30), new Goods("beat_stone", 12));
    }

    [Instruction(MaterialOperate)]
    private static void OnMaterialOperate(Request request)
    {
        var (player, type, id, count) = (request.Player, request.Int32(), request.String16(), request.Int64());
        MechWorks.RequireOpen(player);
        var row = player.Realm.Tables.Get<MechaMaterialDataRow>().Find(id);
        // The pattern reads as "above zero, or All", so 0 and anything below -1 are refused.
        Refusal.Unless(row is not null && count is > 0 or All);
        var (paid, gained) = type switch
        {
            Combine => Combining(player, row, count),
            BreakDown => BreakingDown(player, row, count),
            _ => throw new Refusal(Refusal.Invalid),
        };
        // Room is checked before Pay, so that a full backpack refuses the request while the
        // materials are still there.
        player.RequireRoom([gained]);
        player.Pay(paid);
        player.Grant(gained);
        request.Ok().Int32(1).String16($"item:{gained.Id}").Int64(gained.Amount);
    }

    /// <summary>Batches of the lower material, and gold for each, make the row's material.</summary>
    private static (List<Goods> Paid, Goods Gained) Combining(Player player, MechaMaterialDataRow target, long count)
    {
        Refusal.Unless(target.Syntheticmaterial.Length > 0, TooFewMaterials);
        var batch = Goods.Parse(target.Syntheticmaterial.Take(1))[0];
        // With All, division rounds down: 10 held at 4 a batch makes 2 batches and leaves 2.
        // Holding less than one batch gives 0, which the next line refuses. Gold plays no part in
        // this number, yet Pay charges it for every batch.
        var batches = count == All ? player.ItemCount(batch.Id) / batch.Amount : count;
        Refusal.If(batches < 1 || player.ItemCount(batch.Id) < batch.Amount * batches, TooFewMaterials);
        return ([batch.Times(batches), .. Goods.Parse(target.Consume).Select(gold => gold.Times(batches))], new Goods(target.Id, batches));
    }

    /// <summary>Each piece of the row's material breaks down into some of the lower one.</summary>
    private static (List<Goods> Paid, Goods Gained) BreakingDown(Player player, MechaMaterialDataRow source, long count)
    {
        Refusal.Unless(source.Decomposematerial.Length > 0, TooFewMaterials);
        var pieces = count == All ? player.ItemCount(source.Id) : count;
        Refusal.If(pieces < 1 || player.ItemCount(source.Id) < pieces, TooFewMaterials);
        // The yield is per piece: 3 pieces that each give 2 become 6 of the lower material.
        return ([new Goods(source.Id, pieces)], Goods.Parse(source.Decomposematerial.Take(1))[0].Times(pieces));
    }

    [Instruction(GemUpgrade)]
    private static void OnGemUpgrade(Request request)
    {
        var player = request.Player;
        MechWorks.RequireOpen(player);
        var gems = player.Realm.Tables.Get<MechaGemDataRow>();
        // This byte decides which fields follow: a gem id and a count for the backpack, or else a
        // mech, a part and a slot.
        if (request.Byte() == GemsInBackpack)
        {
            var (row, count) = (gems.Find(request.String16()), request.Int64());
            Refusal.Unless(row is not null && gems.Find(row.Nextid) is not null && count is > 0 or All);
            // Holding 10 gems, All makes 3 combinations, pays 9 and keeps 1.
            var combinations = count == All ? player.ItemCount(row.Id) / GemsPerCombination : count;
            Refusal.If(combinations < 1 || player.ItemCount(row.Id) < GemsPerCombination * combinations, TooFewGems);
            var gained = new Goods(row.Nextid, combinations);
            player.RequireRoom([gained]);
            player.Pay([new Goods(row.Id, GemsPerCombination * combinations), .. GoldOf(row, combinations)]);
            player.Grant(gained);
            request.Ok().Int32(1).String16($"item:{gained.Id}").Int64(gained.Amount);
            return;
        }

        var (mech, part, slot) = (request.ReadMech(), request.Int32(), request.Int32());
        Refusal.If(mech.IsMarching, "mech_exp_tips2");
        var piece = player.Worn(mech, part);
        // An empty slot, a slot outside the list and a missing piece all end as null here, and the
        // next line refuses them.
        var inlaid = piece?.Gems.ElementAtOrDefault(slot) is { Length: > 0 } id ? gems.Find(id) : null;
        Refusal.Unless(piece is not null && inlaid is not null && gems.Find(inlaid.Nextid) is not null);
        // The inlaid gem is itself one of the three, so the backpack supplies only two. The result
        // stays in the slot, so no room is needed.
        Refusal.If(player.ItemCount(inlaid.Id) < GemsPerCombination - 1, "gems_synthesis_tips5");
        player.Pay([new Goods(inlaid.Id, GemsPerCombination - 1), .. GoldOf(inlaid, 1)]);
        piece.Gems[slot] = inlaid.Nextid;
        player.PushEquipmentChange();
        request.Ok().Int32(1).String16($"item:{inlaid.Nextid}").Int64(1);
    }

    private static IEnumerable<Goods> GoldOf(MechaGemDataRow row, long times) =>
        Goods.Parse(row.Consume).Take(1).Select(gold => gold.Times(times));

    [Instruction(GemOperate)]
    private static void OnGemOperate(Request request)
    {
        var player = request.Player;
        var (type, mech, part, slot) = (request.Byte(), request.ReadMech(), request.Int32(), request.Int32());
        // The gem id is on the wire only for an inlay, so it is read only then.
        var gemId = type == Inlay ? request.String16() : "";
        MechWorks.RequireOpen(player);
        Refusal.If(mech.IsMarching, "mech_exp_tips2");
        var piece = player.Worn(mech, part);
        // Holenum bounds the slot: with 2 holes, only 0 and 1 pass. Gems is indexed directly
        // below, so Holenum must not exceed that list's length, which starts at MechPiece.Slots.
        Refusal.Unless(piece is not null && slot >= 0 && slot < player.RowOf(piece).Holenum);
        if (type == Inlay)
        {
            var gem = player.Realm.Tables.Get<MechaGemDataRow>().Find(gemId);
            // An occupied slot is refused, so a gem has to be taken out before another goes in.
            Refusal.Unless(gem is not null && piece.Gems[slot] == "" && gem.Parttpye.Contains($"{part}"));
            player.Pay(gemId, 1);
            piece.Gems[slot] = gemId;
        }
        else
        {
            Refusal.Unless(type == TakeOut && piece.Gems[slot] != "");
            player.RequireRoom([new Goods(piece.Gems[slot], 1)]);
            // The slot is cleared last, since it names the gem to hand back.
            player.Grant(piece.Gems[slot], 1);
            piece.Gems[slot] = "";
        }

        player.PushEquipmentChange();
    }

    [Instruction(Exchange)]
    private static void OnExchange(Request request)
    {
        var (player, id, count) = (request.Player, request.String16(), request.Int64());
        var row = player.Realm.Tables.Get<ExchangeShopDataRow>().Find(id);
        // All is not accepted here, as a purchase needs an explicit count.
        Refusal.Unless(row is not null && count is > 0 and <= int.MaxValue);
        var gained = new Goods(row.Itemid, count);
        player.RequireRoom([gained]);
        player.Pay(Goods.Parse(row.Itemneed.Take(1)).Select(price => price.Times(count)));
        player.Grant(gained);
    }
}
