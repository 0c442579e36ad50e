using System.Globalization;

namespace Vorlund.LocalServer;

/// <param name="Cost">The steel of making, refitting, advancing and recasting, each as "silver:amount".</param>
public sealed partial record EquipRow(
    int EquipType, int EquipQuality, int UseLimitation, string[] BuffList, string[] EquipMaterial, string[] UpgradeMaterial,
    string[] ResetMaterial, string[] Cost, int Time, string UpgradeEquipID, string[] AdvancedEquipID, string[] ResetEquipID,
    string[] FuseMaterial) : Row;

/// <param name="BuffTarget">The bonus to which a property of equipment adds.</param>
public sealed partial record BuffRow(int Buffdatatype, string BuffTarget) : Row;

public sealed partial record UserlevelRow
{
    /// <summary>The equipment types whose slots are open at this level.</summary>
    public string[] Equip { get; init; } = [];
}

/// <summary>Whether a piece is worn, as the client reads it.</summary>
public static class WardrobeState
{
    public const int Unworn = 0, Worn = 1, Upgrading = 2;
}

/// <summary>How each of the commander's pieces of equipment is held, by the database id of its stack.</summary>
public sealed class Wardrobe
{

    public Dictionary<long, int> States { get; set; } = [];

    /// <summary>Whether the piece in the lab was worn when it went in.</summary>
    public bool WasWorn { get; set; }
}

/// <summary>The commander's equipment: the pieces in the backpack, putting them on and taking them off, and their bonuses.</summary>
public static class Equipment
{
    private const int PutOnOrTakeOff = 34;
    private const int PutOn = 0, TakeOff = 1;

    public static Wardrobe Wardrobe(this Player player) => player.State<Wardrobe>();

    public static int StateOf(this Player player, ItemStack piece) => player.Wardrobe().States.GetValueOrDefault(piece.Id);

    /// <summary>The stack of a piece of equipment. Refuses an id that is no piece of the player's.</summary>
    public static ItemStack Piece(this Player player, long id)
    {
        var stack = player.State<Backpack>().Stacks.Find(stack => stack.Id == id && stack.Type == StackType.Equipment);
        return stack ?? throw new Refusal("msg_not_enough_items");
    }

    public static EquipRow RowOf(this Player player, ItemStack piece) => player.Realm.Tables.Get<EquipRow>()[piece.ItemId];

    /// <summary>Puts a new piece into the backpack, without pushing it.</summary>
    public static ItemStack AddPiece(this Player player, string equipId, int state)
    {
        var piece = new ItemStack(player.Realm.NextId(), equipId, StackType.Equipment) { Count = 1 };
        player.State<Backpack>().Stacks.Add(piece);
        player.Wardrobe().States[piece.Id] = state;
        return piece;
    }

    /// <summary>Empties a piece's stack, which the next push of it drops.</summary>
    public static void RemovePiece(this Player player, ItemStack piece)
    {
        piece.Count = 0;
        player.Wardrobe().States.Remove(piece.Id);
    }

    public static IEnumerable<ItemStack> WornPieces(this Player player) =>
        player.State<Backpack>().Stacks.Where(stack => stack.Type == StackType.Equipment && player.StateOf(stack) == WardrobeState.Worn);

    /// <summary>Sums the properties of the worn pieces into the bonuses that they name.</summary>
    public static void ApplyBonuses(this Player player)
    {
        Dictionary<string, double> bonuses = [];
        foreach (var piece in player.WornPieces())
        {
            foreach (var (buff, value) in Pairs(player.RowOf(piece).BuffList))
                bonuses.AddBuff(player.Realm, buff, value);
        }

        player.SetBonuses(BonusSource.Equipment, bonuses);
    }

    /// <summary>The properties of a piece as buff ids and values; an odd last entry is left out.</summary>
    public static IEnumerable<(string Buff, double Value)> Pairs(string[] buffList) =>
        buffList.Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => (pair[0], double.Parse(pair[1], CultureInfo.InvariantCulture)));

    [On]
    private static void Write(Player player, WritingItem item)
    {
        if (item.Stack.Type != StackType.Equipment)
            return;
        var equips = player.Realm.Tables.Get<EquipRow>();
        var row = equips.Find(item.Stack.ItemId);
        var next = row is null ? null : equips.Find(row.UpgradeEquipID);
        var state = player.StateOf(item.Stack);
        item.Writer.Byte(state);
        WriteProperties(item.Writer, row);
        WriteProperties(item.Writer, next);
        if (state == WardrobeState.Upgrading)
            item.Writer.List(row?.EquipMaterial ?? [], (writer, material) => writer.String16(material));
    }

    private static int OpeningLevel(Player player, EquipRow row) => player.Realm.Tables.Get<UserlevelRow>()
        .Where(level => level.Equip.Contains($"{row.EquipType}")).Select(level => level.Level).DefaultIfEmpty().Min();

    private static void WriteProperties(WireWriter writer, EquipRow? row) =>
        writer.List(row?.BuffList.Chunk(2).Where(pair => pair.Length == 2) ?? [], (list, pair) => list.String16(pair[0]).String16(pair[1]));

    [Instruction(PutOnOrTakeOff)]
    private static void OnPutOnOrTakeOff(Request request)
    {
        var player = request.Player;
        var piece = player.Piece(request.Int64());
        var mode = request.Int32();
        var row = player.RowOf(piece);
        Refusal.Unless(mode is PutOn or TakeOff);
        List<ItemStack> changed = [piece];
        if (mode == TakeOff)
        {
            Refusal.Unless(player.StateOf(piece) == WardrobeState.Worn);
            player.Wardrobe().States[piece.Id] = WardrobeState.Unworn;
        }
        else
        {
            Refusal.If(player.StateOf(piece) == WardrobeState.Upgrading, "equip_working");
            Refusal.If(player.StateOf(piece) == WardrobeState.Worn);
            Refusal.If(player.Profile().Level < row.UseLimitation, "equip_level_tips");
            Refusal.If(player.LevelOf(BuildingKind.Centre) < Profiles.EquipmentLevel, "feture_equipment_tips");
            Refusal.Unless(player.CommanderRow()?.Equip.Contains($"{row.EquipType}") == true, "msg_equipUnlockTips", OpeningLevel(player, row));
            foreach (var worn in player.WornPieces().Where(worn => player.RowOf(worn).EquipType == row.EquipType).ToList())
            {
                player.Wardrobe().States[worn.Id] = WardrobeState.Unworn;
                changed.Add(worn);
            }

            player.Wardrobe().States[piece.Id] = WardrobeState.Worn;
        }

        player.PushItems(changed);
        player.ApplyBonuses();
    }
}
