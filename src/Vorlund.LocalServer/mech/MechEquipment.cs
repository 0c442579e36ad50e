namespace Vorlund.LocalServer;

public sealed record MechaEquipDataRow(
    int Part, int Level, int Enhancedlevel, string[] Consumption, string Rearid, string[] Material, int Holenum, string[] Attributes) : Row
{
    /// <summary>The might that the piece itself lends its mech, before its gems.</summary>
    public double FightingForce { get; init; }

    /// <summary>What the piece adds to an attribute of its mech: each entry is the attribute and the amount.</summary>
    public double Adds(string attribute) => Attributes.Select(entry => entry.Split(':'))
        .Where(fields => fields is [var key, _] && key == attribute)
        .Sum(fields => double.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture));
}

/// <summary>A piece of mech equipment: worn by the mech <see cref="Wearer"/> on <see cref="Part"/>, or in the backpack at 0.</summary>
public sealed class MechPiece
{
    public const int Slots = 3;

    public long Id { get; set; }

    /// <summary>Its MechaEquipData row, which each intensify step moves on.</summary>
    public string Row { get; set; } = "";

    public long Wearer { get; set; }

    public int Part { get; set; }

    /// <summary>The gem in each slot, empty where there is none.</summary>
    public List<string> Gems { get; set; } = [.. Enumerable.Repeat("", Slots)];
}

/// <summary>A player's mech equipment, worn or in the backpack.</summary>
public sealed class MechWardrobe
{
    public List<MechPiece> Pieces { get; } = [];
}

/// <summary>What each mech wears, and the forging, splitting, intensifying, putting on and taking off of its pieces.</summary>
public static class MechEquipment
{
    private const int WornModule = 10129;
    private const int EquipOperate = 523;

    /// <summary>After the mechs themselves, whose records the client files the equipment under.</summary>
    private const int AfterMechs = 1100;

    private const int Forge = 0;
    private const int Split = 1;
    private const int Upgrade = 2;
    private const int PutOn = 3;
    private const int TakeOff = 4;
    private const int Parts = 4;
    private const long InBackpack = 0;

    public static List<MechPiece> Pieces(this Player player) => player.State<MechWardrobe>().Pieces;

    public static MechPiece? Worn(this Player player, Mech mech, int part) =>
        player.Pieces().Find(piece => piece.Wearer == mech.Id && piece.Part == part);

    public static MechaEquipDataRow RowOf(this Player player, MechPiece piece) =>
        player.Realm.Tables.Get<MechaEquipDataRow>()[piece.Row];

    /// <summary>What the pieces that the mech wears add to one of its attributes.</summary>
    public static double WornAdds(this Player player, Mech mech, string attribute) =>
        player.Pieces().Where(piece => piece.Wearer == mech.Id).Sum(piece => player.RowOf(piece).Adds(attribute));

    /// <summary>The might that the pieces that the mech wears lend it, with their gems', as the mech screens add it up.</summary>
    public static double WornMight(this Player player, Mech mech)
    {
        var gems = player.Realm.Tables.Get<MechaGemDataRow>();
        return player.Pieces().Where(piece => piece.Wearer == mech.Id).Sum(piece => player.RowOf(piece).FightingForce
            + piece.Gems.Where(gem => gem != "").Sum(gem => gems.Find(gem)?.FightingForce ?? 0));
    }

    /// <summary>Pushes what every mech wears.</summary>
    public static void PushWorn(this Player player) =>
        player.Push(WornModule).List(player.Mechs(), (writer, mech) =>
        {
            var worn = player.Pieces().Where(piece => piece.Wearer == mech.Id).OrderBy(piece => piece.Part).ToList();
            writer.Int64(mech.Id).List(worn, (record, piece) =>
            {
                record.Int32(piece.Part).Int64(piece.Id).String16(piece.Row).Int64(1).Byte((int)StackType.MechEquipment);
                WriteGems(record, piece);
            });
        });

    /// <summary>The worn equipment and the mechs' attributes that follow from it.</summary>
    public static void PushEquipmentChange(this Player player)
    {
        player.PushWorn();
        player.PushMechs(showChanges: true);
    }

    [LoginPush(AfterMechs)]
    private static void PushOnLogin(Player player) => player.PushWorn();

    [On]
    private static void Write(Player player, WritingItem item)
    {
        if (item.Stack.Type == StackType.MechEquipment)
            WriteGems(item.Writer, player.Pieces().Find(piece => piece.Id == item.Stack.Id) ?? new MechPiece());
    }

    private static void WriteGems(WireWriter writer, MechPiece piece) =>
        writer.List(piece.Gems.Index().Where(gem => gem.Item != ""), (gem, entry) => gem.Int32(entry.Index).String16(entry.Item));

    [Instruction(EquipOperate)]
    private static void OnEquipOperate(Request request)
    {
        var (player, type, mech, part) = (request.Player, request.Int32(), request.ReadMech(), request.Int32());
        MechWorks.RequireOpen(player);
        Refusal.Unless(part is >= 0 and < Parts);

        // A piece in the backpack is split whatever the mech named with it is doing.
        Refusal.If(type != Split && mech.IsMarching, "mech_exp_tips2");
        if (type == Split)
        {
            OnSplit(request, mech, part);
            return;
        }

        player.KeepingShares(() => Operate(player, type, mech, part, request));
        player.PushEquipmentChange();
    }

    private static void Operate(Player player, int type, Mech mech, int part, Request request)
    {
        switch (type)
        {
            case Forge:
                OnForge(player, mech, part);
                break;
            case Upgrade:
                OnUpgrade(player, mech, part);
                break;
            case PutOn:
                OnPutOn(player, mech, part, request.Int64());
                break;
            case TakeOff:
                OnTakeOff(player, mech, part);
                break;
            default:
                throw new Refusal(Refusal.Invalid);
        }
    }

    /// <summary>Forges the first piece of a part for a mech that wears none there.</summary>
    private static void OnForge(Player player, Mech mech, int part)
    {
        Refusal.If(player.Worn(mech, part) is not null, "mech_part_worn");
        var row = player.Realm.Tables.Get<MechaEquipDataRow>()
            .Where(candidate => candidate.Part == part && candidate.Enhancedlevel == 0 && candidate.Level <= 0)
            .MaxBy(candidate => candidate.Level);
        Refusal.Unless(row is not null);
        player.Pay(Goods.Parse(row.Consumption));
        player.Pieces().Add(new MechPiece { Id = player.Realm.NextId(), Row = row.Id, Wearer = mech.Id, Part = part });
    }

    /// <summary>Takes a piece apart into its materials; its gems go back to the backpack.</summary>
    private static void OnSplit(Request request, Mech mech, int part)
    {
        var player = request.Player;
        var piece = Owned(player, request.Int64());
        Refusal.Unless(piece.Wearer == InBackpack || (piece.Wearer == mech.Id && piece.Part == part));
        Refusal.If(piece.Wearer != InBackpack && mech.IsMarching, "mech_exp_tips2");
        var gained = Goods.Parse(player.RowOf(piece).Material).Concat(Gems(piece)).ToList();
        player.RequireRoom(gained);
        var wasWorn = piece.Wearer != InBackpack;
        player.KeepingShares(() =>
        {
            LeaveBackpack(player, piece);
            player.Pieces().Remove(piece);
        });
        player.Grant(gained);
        if (wasWorn)
            player.PushEquipmentChange();
        var materials = Goods.Parse(player.RowOf(piece).Material);
        request.Ok().List(materials, (writer, goods) => writer.String16($"item:{goods.Id}").Int64(goods.Amount));
    }

    /// <summary>Moves the worn piece a step up its ladder, for the step's materials.</summary>
    private static void OnUpgrade(Player player, Mech mech, int part)
    {
        var piece = player.Worn(mech, part);
        Refusal.Unless(piece is not null);
        var next = player.Realm.Tables.Get<MechaEquipDataRow>().Find(player.RowOf(piece).Rearid);
        Refusal.Unless(next is not null, "mech_equip_top");
        player.Pay(Goods.Parse(next.Consumption));
        piece.Row = next.Id;
    }

    /// <summary>Puts a piece from the backpack or from another mech on, and the piece worn before goes to the backpack.</summary>
    private static void OnPutOn(Player player, Mech mech, int part, long pieceId)
    {
        var piece = Owned(player, pieceId);
        var row = player.RowOf(piece);
        Refusal.Unless(row.Part == part && piece.Wearer != mech.Id);
        Refusal.If(row.Level > mech.Level, "mech_Part_unlock_tips2", row.Level);
        if (player.Mechs().Find(other => other.Id == piece.Wearer) is { } wearer)
        {
            Refusal.If(wearer.IsMarching, "mech_Part_click_tips5");
            Refusal.If(player.IsRepairing(wearer), "mech_maintenance_replace_tips2");
        }

        if (player.Worn(mech, part) is { } before)
            EnterBackpack(player, before);
        LeaveBackpack(player, piece);
        (piece.Wearer, piece.Part) = (mech.Id, part);
    }

    private static void OnTakeOff(Player player, Mech mech, int part)
    {
        var piece = player.Worn(mech, part);
        Refusal.Unless(piece is not null);
        EnterBackpack(player, piece);
    }

    private static MechPiece Owned(Player player, long id) =>
        player.Pieces().Find(piece => piece.Id == id) ?? throw new Refusal(Refusal.Invalid);

    private static IEnumerable<Goods> Gems(MechPiece piece) => piece.Gems.Where(gem => gem != "").Select(gem => new Goods(gem, 1));

    private static void EnterBackpack(Player player, MechPiece piece)
    {
        piece.Wearer = InBackpack;
        var stack = new ItemStack(piece.Id, piece.Row, StackType.MechEquipment) { Count = 1 };
        player.State<Backpack>().Stacks.Add(stack);
        player.PushItems(stack);
    }

    private static void LeaveBackpack(Player player, MechPiece piece)
    {
        if (player.State<Backpack>().Stacks.Find(stack => stack.Id == piece.Id) is not { } stack)
            return;

        stack.Count = 0;
        player.PushItems(stack);
    }
}
