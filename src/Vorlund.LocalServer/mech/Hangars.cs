using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>Finds a player's mechs and their rows, and pushes them.</summary>
public static class Hangars
{
    public const int MechArmyType = 10;

    /// <summary>What the buffs of mech skills aim at that raise their side's attack, and its defence, in a battle.</summary>
    public const string RaisesAttack = "A_ImpAttack", RaisesDefence = "A_ImpDefense";

    internal const string RepairTimer = "mechRepair";

    private const int MechModule = 20050;
    private const int WireHpScale = 100;
    private const int PlainMode = 0;
    private const int ShowChangesMode = 3;

    public static List<Mech> Mechs(this Player player) => player.State<Hangar>().Mechs;

    public static Mech ReadMech(this Request request)
    {
        var id = request.Int64();
        return request.Player.Mechs().Find(mech => mech.Id == id) ?? throw new Refusal(Refusal.Invalid);
    }

    public static MechAttributeRow MechLevelRow(this Player player, Mech mech) =>
        player.Realm.Tables.Get<MechAttributeRow>().First(row => row.Mechid == mech.Kind && row.Level == mech.Level);

    public static MechAdvancedAttributeRow? MechStarRow(this Player player, string kind, int star) =>
        player.Realm.Tables.Get<MechAdvancedAttributeRow>().FirstOrDefault(row => row.Mechid == kind && row.Level == star);

    public static long HitPointsLeft(this Player player, Mech mech) => Math.Max(0, player.HitPoints(mech) - mech.Damage);

    /// <summary>The hit points of the mech's level and star and of the pieces it wears, unharmed, as the client adds them up.</summary>
    public static long HitPoints(this Player player, Mech mech) => (long)(player.MechLevelRow(mech).HitPoints
        + player.MechStarRow(mech.Kind, mech.Star)!.HitPoints + player.WornAdds(mech, "hitPoints"));

    /// <summary>The might of the mech's level and star and of the pieces it wears with their gems, unharmed.</summary>
    public static double Might(this Player player, Mech mech) => player.MechLevelRow(mech).FightingForce
        + (player.MechStarRow(mech.Kind, mech.Star)?.FightingForce ?? 0) + player.WornMight(mech);

    /// <summary>
    /// The might that a battle adds to the mech's side: a damaged mech keeps the share of its might that it keeps of its hit
    /// points, worked out as the mech's page explains it to the player; none without a mech.
    /// </summary>
    public static double FightingForce(this Player player, Mech? mech) =>
        mech is null ? 0 : MathF.Floor(player.HitPointShare(mech) * (float)player.Might(mech));

    /// <summary>The share of its hit points that the mech has left, as the mech screens show it.</summary>
    public static float HitPointShare(this Player player, Mech mech) => (player.HitPoints(mech), player.HitPointsLeft(mech)) switch
    {
        (_, 0) => 0,
        var (whole, left) when whole <= left => 1,
        var (whole, left) => left / (float)whole,
    };

    /// <summary>
    /// Makes a change that may move the mechs' whole hit points (a level, a star, a piece put on or taken off); each damaged
    /// mech then keeps the share of its hit points that it had, so that a piece taken off breaks no mech and one put on mends
    /// none. A mech that was not broken keeps at least one hit point.
    /// </summary>
    public static void KeepingShares(this Player player, Action change)
    {
        var before = player.Mechs().Where(mech => mech.Damage > 0)
            .Select(mech => (Mech: mech, Whole: player.HitPoints(mech), Left: player.HitPointsLeft(mech))).ToList();
        change();
        foreach (var (mech, whole, left) in before)
        {
            var now = player.HitPoints(mech);
            if (now == whole)
                continue;
            var kept = left == 0 ? 0 : Math.Clamp((long)Math.Round((double)left * now / whole), 1, now);
            mech.Damage = now - kept;
        }
    }

    /// <summary>The mech on guard in the player's city, when the battle is fought there and the mech is not broken.</summary>
    public static Mech? GuardOf(this Player player, Tile battlefield) => player.Home() == battlefield
        ? player.Mechs().Find(mech => mech.IsGuarding && player.HitPointsLeft(mech) > 0) : null;

    /// <summary>
    /// A mech loses such a share of its hit points as its side lost of its troops, less what its equipment spares it against
    /// an enemy of the kinds so, and its owner is told.
    /// </summary>
    public static void Wear(this Player player, Mech? mech, double loss, IReadOnlyDictionary<int, double> enemy)
    {
        if (mech is null)
            return;
        var lost = player.HitPointsWorn(mech, loss, enemy);
        if (lost <= 0)
            return;
        mech.Damage = Math.Min(player.HitPoints(mech), mech.Damage + lost);
        if (player.IsOnline)
            player.PushMechs();
    }

    /// <summary>The hit points that the mech loses to a battle in which its side lost that share, against an enemy of the kinds so.</summary>
    public static long HitPointsWorn(this Player player, Mech mech, double loss, IReadOnlyDictionary<int, double> enemy) =>
        (long)(player.HitPoints(mech) * loss * (1 - MechEffects.Shield(MechEffects.Of(player, mech), enemy)));

    /// <summary>The pace of a mech that goes with a march, that of its level and its star as the march screen reckons it; none without one.</summary>
    public static double? MechSpeed(this Player player, long mechId) =>
        player.Mechs().Find(mech => mech.Id == mechId) is { } mech
            ? player.MechLevelRow(mech).Speed + (player.MechStarRow(mech.Kind, mech.Star)?.Speed ?? 0)
            : null;

    /// <summary>
    /// The load of the mech's level and star and of its star's last skill that raises the load, which the march set-up counts
    /// beside the troops'.
    /// </summary>
    public static double MechLoad(this Player player, long mechId)
    {
        if (player.Mechs().Find(mech => mech.Id == mechId) is not { } mech)
            return 0;
        var star = player.MechStarRow(mech.Kind, mech.Star);
        return player.MechLevelRow(mech).Weight + (star?.Weight ?? 0) + (star is null ? 0 : SkillLoad(player.Realm, star));
    }

    /// <summary>
    /// The last parameter of the star's skills that feeds a buff aimed at the load, read as a whole number as the march
    /// set-up reads it: a ratio or a percentage raises nothing.
    /// </summary>
    private static double SkillLoad(Realm realm, MechAdvancedAttributeRow star)
    {
        const string raisesLoad = "A_ImpWeight";
        var loads = star.Skill.Select(entry => entry.Split(':')).SelectMany(fields =>
        {
            var buffs = realm.Tables.Get<MechSkillRow>("Skill").Find(fields[0])?.BuffID ?? [];
            return fields.Skip(2).Where((_, index) => realm.Tables.Get<BuffRow>().Find(buffs.ElementAtOrDefault(index) ?? "")
                ?.BuffTarget.Contains(raisesLoad, StringComparison.Ordinal) == true);
        });
        return loads.Select(value => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var load) ? load : 0).LastOrDefault();
    }

    /// <summary>
    /// The skills of the mech's star that raise its side in a battle by a share, each by its buff and the share that the star
    /// gives it, raised by the skill damage of its equipment: those aimed at <paramref name="target"/>, the attack where the
    /// side attacks and the defence where it defends. A broken mech, or none, raises nothing.
    /// </summary>
    public static IReadOnlyList<MechSkillEffect> SkillEffects(this Player player, Mech? mech, string target)
    {
        const int ratio = 0;
        if (mech is null || player.HitPointsLeft(mech) <= 0 || player.MechStarRow(mech.Kind, mech.Star) is not { } star)
            return [];
        var (skills, buffs) = (player.Realm.Tables.Get<MechSkillRow>("Skill"), player.Realm.Tables.Get<BuffRow>());
        var raised = 1 + MechEffects.Of(player, mech).GetValueOrDefault(MechEffects.SkillDamage);
        return [.. star.Skill.Select(entry => entry.Split(':')).SelectMany(fields =>
            (skills.Find(fields[0])?.BuffID ?? []).Select((buff, index) => (Buff: buff, Row: buffs.Find(buff),
                Value: fields.ElementAtOrDefault(2 + index))))
            .Where(effect => effect.Row is { Buffdatatype: ratio } row && row.BuffTarget.Contains(target, StringComparison.Ordinal))
            .Select(effect => new MechSkillEffect(effect.Buff,
                double.TryParse(effect.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) ? share * raised : 0))
            .Where(effect => effect.Share > 0)];
    }

    public static bool IsRepairing(this Player player, Mech mech) => player.RepairEndsAt(mech) is not null;

    /// <summary>The second at which the mech's repair ends, if it is in repair.</summary>
    public static long? RepairEndsAt(this Player player, Mech mech) => player.Timers.Find(RepairTimer, mech.Id)?.EndsAt;

    /// <summary>Pushes every kind, owned or not. With <paramref name="showChanges"/> the client lists the attributes gained.</summary>
    public static void PushMechs(this Player player, bool showChanges = false) => player.Push(MechModule)
        .Byte(0).Byte(showChanges ? ShowChangesMode : PlainMode)
        .List(Kinds(player), (writer, kind) => Write(writer, player, kind));

    private static IEnumerable<string> Kinds(Player player) =>
        player.Realm.Tables.Get<ArmyRow>().Where(row => row.ArmyType == MechArmyType).Select(row => row.Id);

    [Seed]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran || Kinds(player).ToList() is not [var owned, .. var others])
            return;

        player.Mechs().Add(new Mech(player.Realm.NextId(), owned) { Level = 12, Star = 1, Experience = 900 });
        player.Grant(others.Take(1).Select(kind => player.MechStarRow(kind, 0)!).Select(row => new Goods(row.Shardid, row.Shardnum)));
    }

    [LoginPush]
    private static void PushOnLogin(Player player) => player.PushMechs();

    private static void Write(WireWriter writer, Player player, string kind)
    {
        const int unlimitedService = 0;
        var mech = player.Mechs().Find(owned => owned.Kind == kind);
        writer.String16(kind).Int32(player.ItemCount(player.MechStarRow(kind, 0)!.Shardid)).Int32(mech is null ? 0 : 1);
        if (mech is null)
            return;

        writer.Int64(mech.Id).Int32(mech.Level).Int64(mech.Experience).Int32(mech.Star)
            .Int64(player.HitPointsLeft(mech) * WireHpScale)
            .Int64(unlimitedService).Int64(player.Timers.SecondsLeftShown(RepairTimer, mech.Id))
            .Bool(mech.IsGuarding).Bool(mech.IsMarching).Bool(player.IsRepairing(mech));
    }
}
