namespace Vorlund.LocalServer;

/// <summary>Resource buildings fill their stores over time, up to their capacity, until the player collects.</summary>
public static class Producers
{
    private const int ProductionModule = 10038;
    private const double Hour = TimeSpan.SecondsPerHour;
    private const int SecondsToALittle = 60;
    private const int SecondsToReady = 600;

    private static readonly Dictionary<string, string> Products = new()
    {
        ["FoodFact"] = Goods.Food,
        ["Smelter"] = Goods.Metal,
        ["Refinery"] = Goods.Oil,
        ["TitaniumPlant"] = Goods.Alloy,
        ["MithralPlant"] = Goods.Mithral,
        ["TitaniumFactory"] = Goods.Titanium,
    };

    private enum StoreState
    {
        Empty = 0,
        Ready = 1,
        Full = 2,

        /// <summary>Offered for collection only to beginners.</summary>
        ALittle = 3,
    }

    /// <summary>Null for a building that produces nothing.</summary>
    public static string? Product(this CityBuilding building) => Products.GetValueOrDefault(building.Kind);

    /// <summary>
    /// What the building makes in an hour, with its power load and all bonuses. The bonuses are fractions, and their sum carries
    /// the error of binary fractions: 1,200 with 10 % and 3 % came to 1,355.9999…, which the records cut to 1,355, while the
    /// overview's total, from the sum of the base outputs, had the 13 % whole.
    /// </summary>
    public static double Output(this Player player, CityBuilding building) =>
        building.Product() is { } product
            ? Exact(BaseOutput(player, building) * (1 + building.Boost + player.Bonus(BonusId.Output(product))))
            : 0;

    /// <summary>A figure cleared of the error that fractions leave in its last digits, before it is cut to a whole number.</summary>
    private static double Exact(double figure) => Math.Round(figure, 6);

    /// <summary>Moves the building's store to the player, and returns the amount.</summary>
    public static long Collect(this Player player, CityBuilding building)
    {
        var product = building.Product() ?? throw new Refusal(Refusal.Invalid);
        Settle(player, building);
        var amount = (long)building.Stored;
        building.Stored -= amount;
        player.Grant(product, amount);
        player.PushBuilding(building);
        return amount;
    }

    /// <summary>Makes a change that may alter the output. What was produced before it counts at the old rate.</summary>
    public static void ChangeOutput(Player player, Action change)
    {
        var before = player.City().Buildings.Where(building => building.Product() is not null)
            .Select(building => (Building: building, Output: player.Output(building))).ToList();
        before.ForEach(producer => Settle(player, producer.Building));
        change();
        foreach (var (building, _) in before.Where(producer => player.Output(producer.Building) != producer.Output))
            player.PushBuilding(building);
    }

    [LoginPush(LoginOrder.Summary)]
    public static void PushProduction(this Player player) =>
        player.Push(ProductionModule).Int64(player.Upkeep()).List(Goods.Resources, (writer, resource) =>
        {
            var producers = player.City().Buildings.FindAll(building => building.Product() == resource);
            var basic = producers.Sum(building => BaseOutput(player, building));
            var boost = (long)Exact(producers.Sum(building => BaseOutput(player, building) * building.Boost));
            var extra = boost + (long)Exact(basic * player.Bonus(BonusId.Output(resource)));
            long[] named =
                [From(BonusSource.Research), From(BonusSource.Item) + boost, From(BonusSource.Skill), From(BonusSource.Vip)];
            writer.String16(resource).Int64((long)basic + extra).Int64((long)basic).Int64(extra);
            Array.ForEach([.. named, extra - named.Sum()], amount => writer.Int64(amount));

            long From(BonusSource source) => (long)Exact(basic * player.Bonus(BonusId.Output(resource), source));
        });

    internal static void Settle(Player player, CityBuilding building)
    {
        if (building.Product() is not null)
            (building.Stored, building.StoredAt) = (StoredNow(player, building), player.Realm.Now);
    }

    internal static WireWriter Write(WireWriter writer, Player player, CityBuilding building)
    {
        var stored = StoredNow(player, building);
        var state = Stages(player, building).LastOrDefault(stage => stored >= stage.From).State;
        return writer.Byte((int)state).Int64((long)player.Output(building))
            .Int64((long)Capacity(player, building)).Bool(building.Boost > 0);
    }

    internal static long? SecondsToNextState(Player player, CityBuilding building)
    {
        if (building.Product() is null)
            return null;

        var stored = StoredNow(player, building);
        return Stages(player, building).Where(stage => stage.From > stored)
            .Min(stage => (long?)Math.Ceiling((stage.From - stored) * Hour / player.Output(building)));
    }

    private static (double From, StoreState State)[] Stages(Player player, CityBuilding building) =>
        player.Output(building) is > 0 and var output
            ? [(Math.Max(1, output * SecondsToALittle / Hour), StoreState.ALittle), (output * SecondsToReady / Hour, StoreState.Ready),
                (Capacity(player, building), StoreState.Full)]
            : [];

    private static double BaseOutput(Player player, CityBuilding building) =>
        building.IsStanding ? player.LevelRow(building).ParamList[0] * building.PowerLoad / 100 : 0;

    private static double Capacity(Player player, CityBuilding building) => player.LevelRow(building).ParamList[1];

    private static double StoredNow(Player player, CityBuilding building) =>
        Math.Min(
            Capacity(player, building), building.Stored + player.Output(building) * (player.Realm.Now - building.StoredAt) / Hour);
}
