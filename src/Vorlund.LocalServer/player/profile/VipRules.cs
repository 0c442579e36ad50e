/*
 * Turns VIP points and VIP time into privileges. The points pick a level row, and a timer decides
 * whether that row's privileges apply. Adding time, adding points and the timer's end all finish
 * in Changed, which pushes the VIP state, replaces the VIP source of the player's bonuses and
 * pushes stamina again. At login the bonuses are rebuilt from the current row instead of being
 * taken from the saved state.
 */
namespace Vorlund.LocalServer;

/// <summary>A player's VIP points.</summary>
public sealed class VipState
{
    public int Points { get; set; }
}

/// <summary>Points decide the VIP level, whose privileges hold only while VIP time runs.</summary>
public static class VipRules
{
    private const int VipModule = 10046;
    private const string VipTimer = "vip";

    /// <summary>
    /// Takes the last row whose Exp the points reach, so the table must be in ascending order of
    /// Exp. With thresholds 0, 100 and 300, 150 points give the second row. Null when no threshold
    /// is reached.
    /// </summary>
    public static ViplevelRow? VipRow(this Player player) =>
        player.Realm.Tables.Get<ViplevelRow>().LastOrDefault(row => row.Exp <= player.State<VipState>().Points);

    /// <summary>The level's row while VIP time runs, else null.</summary>
    public static ViplevelRow? ActiveVip(this Player player) => player.Timers.Find(VipTimer, 0) is null ? null : player.VipRow();

    /// <summary>
    /// The level that others see beside the player's name, and whether its time runs: a level whose time has run out still
    /// shows, greyed.
    /// </summary>
    public static (int Level, bool Active) ShownVip(this Player player) => (player.VipRow()?.VipLevel ?? 0, player.ActiveVip() is not null);

    public static long VipSecondsLeft(this Player player) => player.Timers.SecondsLeft(VipTimer, 0);

    public static void AddVipTime(this Player player, long seconds)
    {
        // Starts the timer with what is left plus the new seconds, so time adds up: 600 left and
        // 3600 bought give 4200.
        player.Timers.Start(VipTimer, 0, player.VipSecondsLeft() + seconds);
        Changed(player);
    }

    internal static void AddPoints(Player player, long points)
    {
        var vip = player.State<VipState>();
        // The sum is computed as a long and clamped to the range of int, so a huge grant stops at
        // the maximum instead of wrapping to a negative number.
        vip.Points = int.CreateSaturating(vip.Points + points);
        Changed(player);
    }

    /// <summary>
    /// The level comes from the points even when no time runs; the flag after it tells whether a
    /// countdown follows, so the two must stay in step.
    /// </summary>
    [LoginPush(LoginOrder.Belongings)]
    private static void Push(Player player)
    {
        var timer = player.Timers.Find(VipTimer, 0);
        var writer = player.Push(VipModule)
            .Byte(player.VipRow()?.VipLevel ?? 1).Int32(player.State<VipState>().Points).Bool(timer is not null);
        if (timer is not null)
            writer.Countdown("VIP", timer, player.Realm);
    }

    [TimerEnd(VipTimer)]
    private static void Expire(Player player, RealmTimer timer) => Changed(player);

    /// <summary>Before the bonuses are pushed, so that a realm saved while fewer privileges held gives them all.</summary>
    [LoginPush(LoginOrder.Profile)]
    private static void Refresh(Player player) => player.State<BonusState>().Sources[BonusSource.Vip] = PrivilegesOf(player);

    /// <summary>
    /// Stamina is pushed last because both its recovery time and its daily purchases depend on VIP:
    /// the first reads the bonus that SetBonuses has just replaced, the second the active row.
    /// </summary>
    private static void Changed(Player player)
    {
        Push(player);
        player.SetBonuses(BonusSource.Vip, PrivilegesOf(player));
        player.PushStamina();
    }

    /// <summary>
    /// Without VIP time this is an empty set, which takes the place of the earlier privileges when
    /// it is stored.
    /// </summary>
    private static Dictionary<string, double> PrivilegesOf(Player player) => player.ActiveVip() is { } row ? Privileges(row) : [];

    /// <summary>
    /// Columns divided by 100 hold percentages, so 25 becomes 0.25; the others are passed on in the
    /// table's own unit. Check a column's unit before adding a privilege.
    /// </summary>
    private static Dictionary<string, double> Privileges(ViplevelRow row) => new()
    {
        [BonusId.FreeBuildSeconds] = row.FreeBuildSpeed,
        [BonusId.FreeResearchSeconds] = row.FreeResearchSpeed,
        [BonusId.Output(Goods.Food)] = row.FoodProd / 100.0,
        [BonusId.Output(Goods.Metal)] = row.MetalProd / 100.0,
        [BonusId.Output(Goods.Oil)] = row.ImpOilProd / 100.0,
        [BonusId.Output(Goods.Alloy)] = row.ImpAlloyProd / 100.0,
        [BonusId.Attack] = row.ImpAtk,
        [BonusId.Defence] = row.ImpDef,
        [BonusId.HospitalSpeed] = row.ReduHospTime,
        [BonusId.TrainingSpeed] = row.ReduProdTime,
        [BonusId.BuildSpeed] = row.BuildSpeed,
        [BonusId.MarchSpeed] = row.ImpMobi,
        [BonusId.GatherSpeed] = row.ImpColl,
        [BonusId.StaminaRecovery] = row.ImpVitSp,
        [BonusId.Protection] = row.SProdLimit / 100.0,
        [BonusId.MarchRoom] = row.TroopsLimit,
        [BonusId.CheaperHealing] = row.ReduHospRes,
        [BonusId.LargerBatch] = row.SoldLimit,
        [BonusId.HospitalBeds] = row.AddHospCapa,
        [BonusId.ResearchSpeed] = row.ResSpeed,
        [BonusId.DamageCut] = row.ReduBearDMGAll,
    };
}
