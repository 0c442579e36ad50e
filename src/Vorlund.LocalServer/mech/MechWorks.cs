using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>What a player can have done to a mech: guard duty, assembly, advance, repair and training.</summary>
internal static class MechWorks
{
    private const int Guard = 769;
    private const int EndGuard = 770;
    private const int Assemble = 772;
    private const int Advance = 773;
    private const int Repair = 774;
    private const int FinishRepair = 775;
    private const int UseExperience = 776;
    private const int AskState = 777;
    private const string ExperienceItems = "add_mechEXP_";
    internal const string Busy = "msg_mech_busy";
    private const string Closed = "mech_unlock_tips";
    private const string BaseTooLow = "mech_stage_base_tips2";
    private const string FragmentsShort = "mech_stage_base_tips3";
    private const int OpeningLevel = 12;

    [Instruction(Guard)]
    private static void OnGuard(Request request)
    {
        var (player, mech) = (request.Player, request.ReadMech());
        RequireOpen(player);
        Refusal.If(mech.IsMarching || player.IsRepairing(mech) || player.HitPointsLeft(mech) == 0, Busy);
        player.Mechs().ForEach(other => other.IsGuarding = other.Id == mech.Id);
        player.PushMechs();
    }

    [Instruction(EndGuard)]
    private static void OnEndGuard(Request request)
    {
        request.ReadMech().IsGuarding = false;
        request.Player.PushMechs();
    }

    [Instruction(Assemble)]
    private static void OnAssemble(Request request)
    {
        var (player, kind) = (request.Player, request.String16());
        RequireOpen(player);
        var row = player.MechStarRow(kind, 0);
        Refusal.If(row is null || player.Mechs().Exists(mech => mech.Kind == kind));
        player.Pay(row.Shardid, row.Shardnum);
        player.Mechs().Add(new Mech(player.Realm.NextId(), kind));
        player.PushMechs();
    }

    [Instruction(Advance)]
    private static void OnAdvance(Request request)
    {
        var (player, mech) = (request.Player, request.ReadMech());
        RequireOpen(player);
        var next = player.MechStarRow(mech.Kind, mech.Star + 1);
        Refusal.If(next is null);
        // The advance page offers the advance whatever the base level and the fragments held, so either lack is told.
        Refusal.If(player.LevelOf(BuildingKind.Centre) < next.Limitlevel, BaseTooLow);
        Refusal.If(mech.IsMarching, Busy);
        Refusal.If(player.Owned(next.Shardid) < next.Shardnum, FragmentsShort);
        player.Pay(next.Shardid, next.Shardnum);
        player.KeepingShares(() =>
        {
            mech.Star++;
            TakeLevels(player, mech);
        });
        player.PushMechs(showChanges: true);
    }

    [Instruction(UseExperience)]
    private static void OnUseExperience(Request request)
    {
        var (player, mech, itemId, count) = (request.Player, request.ReadMech(), request.String16(), request.Int32());
        Refusal.Unless(count > 0 && itemId.StartsWith(ExperienceItems, StringComparison.Ordinal));
        var gain = long.Parse(player.Realm.Tables.Get<ItemRow>()[itemId].EffectAfterUse, CultureInfo.InvariantCulture);
        try
        {
            RequireOpen(player);
            Refusal.If(mech.IsMarching, Busy);
            Refusal.If(IsAtLimit(player, mech) && mech.Experience >= player.MechLevelRow(mech).Exp, "msg_mech_level_limit");
            player.Pay(itemId, count);
        }
        catch (Refusal)
        {
            // The client counts the item as used before it asks, so it hears the true count again.
            player.PushItems(player.State<Backpack>().Stacks.Where(stack => stack.ItemId == itemId));
            throw;
        }

        mech.Experience += gain * count;
        player.KeepingShares(() => TakeLevels(player, mech));
        player.PushMechs(showChanges: true);
    }

    [Instruction(Repair)]
    private static void OnRepair(Request request)
    {
        var (player, mech, mode) = (request.Player, request.ReadMech(), request.ReadPayMode());
        RequireOpen(player);
        // The client counts a repair down from the moment it hears of it, a little behind the realm's whole seconds: a tap in
        // the countdown's last moment may reach the server after the repair has ended, and that is no bad request.
        Refusal.Unless(mech.Damage > 0, CityRequests.WorkDone);
        Refusal.If(mech.IsMarching || player.IsRepairing(mech), Busy);

        var row = player.Realm.Tables.Get<MechRepairRow>()[$"{mech.Star + 1}"];
        var seconds = (long)(row.Time * mech.Damage);
        var cost = Goods.Parse(row.Consume).Select(goods => goods.Times(mech.Damage));
        player.Pay(player.Price(cost, mode, seconds));

        if (mode == PayMode.AtOnce)
            mech.Damage = 0;
        else
            player.Timers.Start(Hangars.RepairTimer, mech.Id, seconds);
        player.PushMechs();
    }

    [Instruction(FinishRepair)]
    private static void OnFinishRepair(Request request)
    {
        var (player, mech) = (request.Player, request.ReadMech());
        Refusal.Unless(player.IsRepairing(mech), CityRequests.WorkDone);
        player.Pay(Goods.Gold, GoldPrice.OfTimeLeft(player.Timers.SecondsLeft(Hangars.RepairTimer, mech.Id)));
        player.Timers.Finish(Hangars.RepairTimer, mech.Id);
    }

    [Instruction(AskState)]
    private static void OnAskState(Request request)
    {
        request.ReadMech();
        request.Player.PushMechs();
    }

    [TimerEnd(Hangars.RepairTimer)]
    private static void EndRepair(Player player, RealmTimer timer)
    {
        player.Mechs().Single(mech => mech.Id == timer.Key).Damage = 0;
        player.PushMechs();
    }

    /// <summary>Mechs serve from the base level at which the hangar opens.</summary>
    internal static void RequireOpen(Player player) => Refusal.If(player.LevelOf(BuildingKind.Centre) < OpeningLevel, Closed);

    private static bool IsAtLimit(Player player, Mech mech) => mech.Level >= player.MechStarRow(mech.Kind, mech.Star)!.Maxlimitlevel;

    /// <summary>
    /// Turns experience into levels as far as the star allows; beyond one more full level it is lost. The caller pushes the mechs
    /// once their hit points have kept their share of the new whole.
    /// </summary>
    private static void TakeLevels(Player player, Mech mech)
    {
        while (!IsAtLimit(player, mech) && mech.Experience >= player.MechLevelRow(mech).Exp)
        {
            mech.Experience -= player.MechLevelRow(mech).Exp;
            mech.Level++;
        }

        mech.Experience = Math.Min(mech.Experience, player.MechLevelRow(mech).Exp);
    }
}
