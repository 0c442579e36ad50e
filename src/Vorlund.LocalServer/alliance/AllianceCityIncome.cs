using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A level's most neutral cities.</summary>
public sealed record AllianceCityLimitRow(int MaxMapcityNum) : Row;

/// <summary>What a neutral city yields its alliance an hour: entries of an index, a resource and an amount.</summary>
public sealed record NpccityIncomeRow(List<string>? Allianceres) : Row;

/// <summary>The share of the cities' income that a rank adds.</summary>
public sealed record AllianceCityShareRow(double CityResBuff) : Row;

/// <summary>Since when a member has been gathering the income of the alliance's cities.</summary>
public sealed class CityIncome
{
    public long Since { get; set; }
}

/// <summary>
/// The member's share of the income of the neutral cities that the alliance holds. It gathers for at most eight hours at
/// the cities' rates, raised by the member's office and rank, and a collection pays it out and starts the gathering afresh.
/// </summary>
public static class AllianceCityIncome
{
    /// <summary>The client counts the income at this rate a second; the server pays what the client shows.</summary>
    public const decimal RatePerSecond = 0.00028m;

    public static readonly string[] Resources = [Goods.Food, Goods.Metal, Goods.Oil, Goods.Alloy];

    private const int Collect = 205;
    private const int IncomeModule = 10117;
    private const long LongestGathering = 8 * 3600;
    private const int Standing = 0, Running = 1;
    private const string OfficeEffect = "mapcity_resource_add";
    private const string OfferTimer = "cityIncomeOffer";

    /// <summary>The share of the longest gathering from which the client offers a collection.</summary>
    private const double OfferedFrom = 0.4;

    /// <summary>
    /// A player starts with three hours gathered, so that a member of a sample alliance finds some at the first look; one who
    /// joins an alliance in play gathers from his joining.
    /// </summary>
    private const long FirstGathering = 3 * 3600;

    /// <summary>The neutral cities that an alliance holds, its main city first.</summary>
    public static List<MapNeutralCity> CitiesOf(this Realm realm, long allianceId) =>
        [.. realm.World().All<MapNeutralCity>().Where(city => allianceId != 0 && city.AllianceId == allianceId)
            .OrderByDescending(city => city.IsMain)];

    /// <summary>What a city yields an hour of each resource.</summary>
    public static Dictionary<string, long> Yield(Realm realm, string rowId)
    {
        var yields = new Dictionary<string, long>();
        foreach (var entry in realm.Tables.Get<NpccityIncomeRow>("Npccity").Find(rowId)?.Allianceres ?? [])
        {
            if (entry.Split(':') is [_, var resource, var amount, ..] && long.TryParse(amount, CultureInfo.InvariantCulture, out var value))
                yields[resource] = yields.GetValueOrDefault(resource) + value;
        }
        return yields;
    }

    [Seed(LoginOrder.Profile)]
    private static void Seed(Player player) => player.State<CityIncome>().Since = player.Realm.Now - FirstGathering;

    [LoginPush]
    public static void PushCityIncome(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        var realm = player.Realm;
        var most = realm.Tables.Get<AllianceCityLimitRow>("Alliance").Find($"{alliance.Level}")?.MaxMapcityNum ?? 0;
        var cities = realm.CitiesOf(alliance.Id);
        var rates = Rates(player, alliance, cities);
        var gathered = Gathered(player, cities);
        var counts = Resources.Select(resource => $"0:{resource}:{Amount(rates[resource], gathered)}").ToList();
        // A full gathering keeps its clock, which the client shows at its longest, in red; a standing one reads nothing.
        var clock = cities.Count > 0 ? Running : Standing;
        player.Push(IncomeModule).Int32(cities.Count).Int32(most).Int64(LongestGathering).Int64(realm.Now * 1000)
            .Int64(gathered * 1000).Int32(clock).List(counts, (writer, entry) => writer.String16(entry))
            .List(Resources.Select(resource => $"0:{resource}:{rates[resource]}").ToList(), (writer, entry) => writer.String16(entry))
            .Int32(realm.OfficeOf(player.Id).Level);
        var offered = (long)(OfferedFrom * LongestGathering);
        if (cities.Count > 0 && gathered < offered)
            player.Timers.Start(OfferTimer, 0, offered - gathered);
    }

    /// <summary>
    /// The client offers a collection from the amounts of the last record alone, and a record sent before the gathering came
    /// so far, as the one after a collection, holds none worth offering: another follows once it has, so that the offer and
    /// its red point come back with no login between.
    /// </summary>
    [TimerEnd(OfferTimer)]
    private static void OnOffered(Player player, RealmTimer timer)
    {
        if (player.IsOnline)
            player.PushCityIncome();
    }

    /// <summary>Tells each member in the game of the cities' income, as after a city has changed hands.</summary>
    public static void PushCityIncomeToMembers(Realm realm, Alliance alliance)
    {
        foreach (var member in realm.MembersOf(alliance).Where(member => member.IsOnline))
            member.PushCityIncome();
    }

    /// <summary>The income gathered of one resource in a number of seconds at a rate an hour.</summary>
    public static long Amount(long ratePerHour, long seconds) => (long)(seconds * ratePerHour * RatePerSecond);

    [Instruction(Collect)]
    private static void OnCollect(Request request)
    {
        var alliance = request.OwnAlliance();
        var (player, realm) = (request.Player, request.Realm);
        var cities = realm.CitiesOf(alliance.Id);
        var rates = Rates(player, alliance, cities);
        var gathered = Gathered(player, cities);
        var income = Resources.Select(resource => new Goods(resource, Amount(rates[resource], gathered)))
            .Where(goods => goods.Amount > 0).ToList();
        request.AfterReply(player.PushCityIncome);
        if (income.Count == 0)
        {
            const int nothingToCollect = 1;
            player.Tip("city_profit_tips10");
            request.Reply().Byte(nothingToCollect);
            return;
        }
        player.State<CityIncome>().Since = realm.Now;
        player.Grant(income);
        player.ShowRewards(income);
        request.Ok();
    }

    /// <summary>The seconds gathered, at most the longest gathering; none without a city.</summary>
    private static long Gathered(Player player, List<MapNeutralCity> cities) =>
        cities.Count == 0 ? 0 : Math.Clamp(player.Realm.Now - player.State<CityIncome>().Since, 0, LongestGathering);

    /// <summary>The member's rates an hour: the cities' yields, raised by the member's office and by their rank.</summary>
    private static Dictionary<string, long> Rates(Player player, Alliance alliance, List<MapNeutralCity> cities)
    {
        var realm = player.Realm;
        var officeBonus = player.OfficeEffect(OfficeEffect);
        var rank = alliance.MemberOf(player)?.Rank ?? AllianceMember.Lowest;
        var rankBonus = realm.Tables.Get<AllianceCityShareRow>("Alliancemembers").Find($"{rank}")?.CityResBuff ?? 0;
        var rates = Resources.ToDictionary(resource => resource, _ => 0L);
        foreach (var (resource, amount) in cities.SelectMany(city => Yield(realm, city.RowId)))
        {
            if (rates.ContainsKey(resource))
                rates[resource] += amount;
        }
        foreach (var resource in Resources)
            rates[resource] = (long)(rates[resource] * (1 + officeBonus) * (1 + rankBonus));
        return rates;
    }
}
