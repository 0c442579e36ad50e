namespace Vorlund.LocalServer;

/// <summary>A player's bonuses by source and id.</summary>
public sealed class BonusState
{
    public Dictionary<BonusSource, Dictionary<string, double>> Sources { get; } = [];
}

/// <summary>The sum of what research, skills, VIP and buffs add, and the pushes of all that follows from it.</summary>
public static class Bonuses
{
    private const int MarchModule = 10039;
    private const int BuildingBuffModule = 10060;
    private const int FreeTimeModule = 10077;
    private const int TroopCategories = 5;
    private const int FreeSeconds = 300;

    public static double Bonus(this Player player, string id) =>
        player.State<BonusState>().Sources.Values.Sum(source => source.GetValueOrDefault(id));

    public static double Bonus(this Player player, string id, BonusSource source) =>
        player.State<BonusState>().Sources.GetValueOrDefault(source)?.GetValueOrDefault(id) ?? 0;

    /// <summary>Adds a buff's value to the bonus that its row targets, or else to the bonus of the buff's own id.</summary>
    public static void AddBuff(this Dictionary<string, double> bonuses, Realm realm, string buff, double value)
    {
        var target = realm.Tables.Get<BuffRow>().Find(buff)?.BuffTarget is { Length: > 0 } named ? named : buff;
        bonuses[target] = bonuses.GetValueOrDefault(target) + value;
    }

    /// <summary>Replaces all bonuses of one source.</summary>
    public static void SetBonuses(this Player player, BonusSource source, Dictionary<string, double> bonuses)
    {
        Producers.ChangeOutput(player, () => player.State<BonusState>().Sources[source] = bonuses);
        player.PushCityFigures();

        // The moment from which these may be finished for nothing can have moved.
        var city = player.City();
        city.Buildings.FindAll(building => building.Id == city.MainQueue || building.Id == city.ExtraQueue)
            .ForEach(player.PushBuilding);
    }

    /// <summary>The last seconds of a construction, which may be skipped for nothing.</summary>
    public static long FreeBuildSeconds(this Player player) => FreeSeconds + (long)player.Bonus(BonusId.FreeBuildSeconds);

    public static long FreeResearchSeconds(this Player player) => (long)player.Bonus(BonusId.FreeResearchSeconds);

    [LoginPush(LoginOrder.Summary)]
    public static void PushBonuses(this Player player)
    {
        PushMarchFactors(player);
        PushBuildingBuffs(player);
        player.Push(FreeTimeModule)
            .Int64(player.FreeBuildSeconds()).Int64(player.FreeResearchSeconds()).Bool(!player.Profile().HasRenamed).String16("");
    }

    private static void PushMarchFactors(Player player)
    {
        const int noExtraFortresses = 0;
        var writer = player.Push(MarchModule);
        foreach (var id in new[] { BonusId.MarchSpeed, BonusId.MarchLoad }.SelectMany(id => Enumerable.Repeat(id, TroopCategories)))
            writer.Float16(player.Bonus(id));

        writer.Int32(player.BasicMarchSize()).Float16(MarchGrowth(player))
            .Float16(player.Bonus(BonusId.BuildSpeed)).Int32(noExtraFortresses);
    }

    /// <summary>
    /// The share by which the march is larger than the command post makes it, the room that VIP adds included, which the
    /// command post's details add to its size. The client reads it to six places in single precision and truncates the
    /// product: a share that would fall short of the whole extra places carries half a place to spare.
    /// </summary>
    private static double MarchGrowth(Player player) =>
        MarchGrowth(player.BasicMarchSize(), player.MarchSize() - player.BasicMarchSize());

    internal static double MarchGrowth(int basic, int extra)
    {
        var share = (double)extra / basic;
        return (long)(basic * (float)Math.Round(share, 6)) == extra ? share : (extra + 0.5) / basic;
    }

    // Every kind gets every bonus: a building's dialog asks only for those that concern it.
    private static void PushBuildingBuffs(Player player)
    {
        const int asDecimal = 0;
        var ids = player.State<BonusState>().Sources.Values.SelectMany(source => source.Keys)
            .Union(PowerGrid.SpeedBonuses).Append(BonusId.TrainingBatch).Distinct().ToList();
        player.Push(BuildingBuffModule).List(player.Realm.Tables.Get<BuildingRow>(), (kinds, kind) => kinds
            .String16(kind.Id)
            .List(ids, (buffs, id) => buffs.String16(id).Byte(asDecimal).Float16(player.ShownAt(kind.Id, id))));
    }

    /// <summary>
    /// A bonus as the buildings' table tells it for one kind of building. The academy's batch bonus is every troop that the
    /// batch holds beyond the bare batch and the academies' own figures, so that its details add up to what training takes,
    /// a share that VIP adds included.
    /// </summary>
    public static double ShownAt(this Player player, string kind, string id) => (kind, id) switch
    {
        (BuildingKind.Academy, BonusId.TrainingBatch) =>
            player.TrainingBatch() - Cities.BareTrainingBatch - (int)player.Effect(BuildingKind.Academy),
        _ => player.BonusAt(kind, id),
    };
}
