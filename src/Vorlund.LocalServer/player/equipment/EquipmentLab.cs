namespace Vorlund.LocalServer;

/// <summary>
/// The equipment lab's work: making a piece, and refitting, advancing or recasting a worn one, each on a timer, after which
/// the finished piece waits in the lab until it is collected.
/// </summary>
internal static class EquipmentLab
{
    public const string Lab = "EquipLab";
    public const string Making = BuildingTimers.Prefix + "MANUFACTUREEQUIP";
    public const string Refitting = BuildingTimers.Prefix + "REFITEQUIP";

    private const int LevelUp = 35;
    private const int LevelUpOver = 40;
    private const int LevelUpWithGold = 134;
    private const int Make = 181;
    private const int Refit = 182;
    private const int Collect = 183;
    private const string ReceivedKind = "equip";

    /// <summary>The lab's states while it makes or refits, and once the piece is done.</summary>
    private const int Free = 0, Upgrading = 1, UpgradeCompleted = 2, UpgradeSuccess = 3, MakingState = 5, RefittingState = 6, MakeDone = 7, RefitDone = 8;

    /// <summary>The operations of a refit request, and the entry of a piece's cost list that each pays.</summary>
    private const int NextLevel = 1, Advance = 2, Recast = 3;
    private const int MakeCost = 0, RefitCost = 1, AdvanceCost = 2, RecastCost = 3;

    private const string ReducedTime = "C_ReduUpLevelTime";
    private const string ReducedSteel = "C_ReduceEquipExpend";

    [Instruction(Make)]
    private static void OnMake(Request request)
    {
        var (player, lab) = (request.Player, ReadLab(request));
        var row = request.Realm.Tables.Get<EquipRow>()[request.String16()];
        Refusal.If(player.Profile().Level < row.UseLimitation, "equip_level_tips");
        player.Pay([.. Goods.Parse(row.EquipMaterial), Steel(player, lab, row, MakeCost)]);
        Start(player, lab, MakingState, row.Id, Making, row);
    }

    [Instruction(Refit)]
    private static void OnRefit(Request request)
    {
        var player = request.Player;
        var operation = request.Int32();
        var lab = ReadLab(request);
        var piece = player.Piece(request.Int64());
        var targetId = request.String16();
        Refusal.If(player.StateOf(piece) == WardrobeState.Upgrading, "equip_working");
        var (equips, current) = (request.Realm.Tables.Get<EquipRow>(), player.RowOf(piece));
        var (target, materials, cost, level) = operation switch
        {
            NextLevel when targetId.Length == 0 && current.UpgradeEquipID.Length > 0 =>
                (equips[current.UpgradeEquipID], current.EquipMaterial, RefitCost, current.UseLimitation + 1),
            Advance when current.AdvancedEquipID.Contains(targetId) =>
                (equips[targetId], current.UpgradeMaterial, AdvanceCost, current.UseLimitation + 1),
            Recast when current.ResetEquipID.Contains(targetId) =>
                (equips[targetId], equips[targetId].ResetMaterial, RecastCost, current.UseLimitation),
            _ => throw new Refusal(Refusal.Invalid),
        };
        TakeIn(player, lab, piece, new Change(RefittingState, target, materials, current, cost, level));
    }

    [Instruction(Collect)]
    private static void OnCollect(Request request)
    {
        var (player, lab) = (request.Player, ReadLab(request, mayBeBusy: true));
        Refusal.Unless(lab.Job.State is MakeDone or RefitDone, "equip_nothing_to_collect");
        if (lab.Job.State == RefitDone)
            Exchange(player, lab);
        else
        {
            var made = player.AddPiece(lab.Job.Subject, WardrobeState.Unworn);
            player.ShowStacks(ReceivedKind, [made]);
            player.PushItems(made);
        }

        lab.Job = new BuildingJob();
        player.ApplyBonuses();
        player.PushBuilding(lab);
    }

    /// <summary>The forge's level-up: the piece goes to its next row on a timer, and is collected when done.</summary>
    [Instruction(LevelUp)]
    private static void OnLevelUp(Request request)
    {
        var (player, lab) = (request.Player, ReadLab(request));
        var piece = player.Piece(request.Int64());
        Refusal.If(player.StateOf(piece) == WardrobeState.Upgrading, "equip_working");
        var current = player.RowOf(piece);
        Refusal.If(current.UpgradeEquipID.Length == 0, "forging_topLevel");
        var next = request.Realm.Tables.Get<EquipRow>()[current.UpgradeEquipID];
        TakeIn(player, lab, piece, new Change(Upgrading, next, current.EquipMaterial, current, RefitCost, current.UseLimitation + 1));
    }

    [Instruction(LevelUpOver)]
    private static void OnLevelUpOver(Request request)
    {
        var (player, lab) = (request.Player, ReadLab(request, mayBeBusy: true));
        var pieceId = request.Int64();
        Refusal.Unless(lab.Job.State == UpgradeCompleted, "equip_working");
        Refusal.Unless(player.State<LabWork>().Pieces.GetValueOrDefault(lab.Id) == pieceId);
        Exchange(player, lab);
        lab.Job.State = UpgradeSuccess;
        player.PushBuilding(lab);
        request.AfterReply(() =>
        {
            lab.Job = new BuildingJob();
            player.PushBuilding(lab);
        });
    }

    [Instruction(LevelUpWithGold)]
    private static void OnLevelUpWithGold(Request request)
    {
        var (player, lab) = (request.Player, ReadLab(request, mayBeBusy: true));
        // A finish tapped in the upgrade's last moment may reach the server after the upgrade has ended: no bad request.
        Refusal.If(lab.Job.State == UpgradeCompleted, CityRequests.WorkDone);
        Refusal.Unless(lab.Job.State == Upgrading && player.Timers.Find(Refitting, lab.Id) is not null);
        player.Pay(Goods.Gold, GoldPrice.OfTime(player.Timers.SecondsLeft(Refitting, lab.Id)));
        player.SpeedUp(lab);
    }

    [TimerEnd(Making)]
    [TimerEnd(Refitting)]
    private static void Finish(Player player, RealmTimer timer)
    {
        if (player.FindBuilding(timer.Key) is not { } lab)
            return;
        lab.Job.State = lab.Job.State switch
        {
            MakingState => MakeDone,
            Upgrading => UpgradeCompleted,
            _ => RefitDone,
        };
        player.PushBuilding(lab);
    }

    /// <summary>Checks the level and pays, then takes the piece into the lab, where it is changed on a timer.</summary>
    private static void TakeIn(Player player, CityBuilding lab, ItemStack piece, Change change)
    {
        Refusal.If(player.Profile().Level < change.Level, "equip_level_tips");
        player.Pay([.. Goods.Parse(change.Materials), Steel(player, lab, change.Priced, change.CostEntry)]);
        player.Wardrobe().WasWorn = player.StateOf(piece) == WardrobeState.Worn;
        player.Wardrobe().States[piece.Id] = WardrobeState.Upgrading;
        Start(player, lab, change.State, change.Target.Id, Refitting, change.Target);
        player.State<LabWork>().Pieces[lab.Id] = piece.Id;
        player.PushItems(piece);
        player.ApplyBonuses();
    }

    /// <summary>Puts the finished piece in place of the one that went into the lab, worn if that was, and shows both.</summary>
    private static void Exchange(Player player, CityBuilding lab)
    {
        List<ItemStack> received = [];
        if (player.State<LabWork>().Pieces.Remove(lab.Id, out var oldId)
            && player.State<Backpack>().Stacks.Find(stack => stack.Id == oldId) is { } old)
        {
            received.Add(old with { Count = 1 });
            player.RemovePiece(old);
            received.Add(player.AddPiece(lab.Job.Subject, player.Wardrobe().WasWorn ? WardrobeState.Worn : WardrobeState.Unworn));
            player.ShowStacks(ReceivedKind, received);
            player.PushItems(old, received[1]);
        }
        else
        {
            var made = player.AddPiece(lab.Job.Subject, WardrobeState.Unworn);
            player.ShowStacks(ReceivedKind, [made]);
            player.PushItems(made);
        }

        player.ApplyBonuses();
    }

    /// <summary>The player's lab, which must be free unless the request collects from it.</summary>
    private static CityBuilding ReadLab(Request request, bool mayBeBusy = false)
    {
        var lab = request.ReadBuilding();
        Refusal.Unless(lab.Kind == Lab);
        Refusal.Unless(mayBeBusy || (lab.Job.State == Free && request.Player.TimersOf(lab).Count == 0), "equip_working");
        return lab;
    }

    private static void Start(Player player, CityBuilding lab, int state, string subject, string timerKind, EquipRow row)
    {
        lab.Job = new BuildingJob { State = state, Subject = subject };
        var saved = player.LevelRow(lab).ParamList.ElementAtOrDefault(1) + player.Bonus(ReducedTime);
        player.Timers.Start(timerKind, lab.Id, Math.Max(1, (long)(row.Time * (1 - saved))));
        player.PushBuilding(lab);
    }

    /// <summary>
    /// The steel of one entry of a piece's cost list, less what the lab's level and the bonuses save, in the single precision
    /// in which the lab shows it.
    /// </summary>
    private static Goods Steel(Player player, CityBuilding lab, EquipRow row, int entry)
    {
        var amount = float.Parse(row.Cost[entry].Split(':')[1], System.Globalization.CultureInfo.InvariantCulture);
        var share = 1f - (float)player.LevelRow(lab).ParamList.FirstOrDefault() - (float)player.Bonus(ReducedTime)
            - (float)player.Bonus(ReducedSteel);
        return new Goods(Goods.Steel, (long)(share * amount));
    }
}

/// <summary>What a change of a piece makes of it, what it costs, and the commander level that it needs.</summary>
internal sealed record Change(int State, EquipRow Target, string[] Materials, EquipRow Priced, int CostEntry, int Level);

/// <summary>The piece that each lab is refitting, by the lab's id.</summary>
public sealed class LabWork
{
    public Dictionary<long, long> Pieces { get; set; } = [];
}
