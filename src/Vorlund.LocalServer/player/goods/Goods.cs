using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>An amount of anything that can be paid or granted: a resource, a currency, points, an item or a troop kind.</summary>
public readonly record struct Goods(string Id, long Amount)
{
    public const string Food = "food";
    public const string Metal = "metal";
    public const string Oil = "oil";
    public const string Alloy = "alloy";
    public const string Mithral = "mithral";

    public const string Gold = "money";
    public const string Titanium = "khorium";
    public const string Steel = "silver";
    public const string LuckyChips = "copper";
    public const string GoldChips = "gem";

    public const string Stamina = "stamina";

    /// <summary>Can only be granted, like <see cref="VipPoints"/>.</summary>
    public const string Experience = "exp";
    public const string VipPoints = "vipPoint";

    /// <summary>The rows have two names for gold.</summary>
    public string Id { get; } = Id == "goldcoin" ? Gold : Id;

    /// <summary>What the city stores.</summary>
    public static IReadOnlyList<string> Resources { get; } = [Food, Metal, Oil, Alloy, Mithral];

    /// <summary>What the player's record carries.</summary>
    public static IReadOnlyList<string> Currencies { get; } = [Gold, Titanium, GoldChips, LuckyChips, Steel];

    /// <summary>Reads a row's cost or reward list, whose entries are "id:amount" or "kind:id:amount".</summary>
    public static List<Goods> Parse(IEnumerable<string> entries) =>
    [
        .. entries.Select(entry => entry.Split(':') is [.., var id, var amount]
            ? new Goods(id, long.Parse(amount, CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{entry}\" is not of the form id:amount.")),
    ];

    public Goods Times(long count) => new(Id, checked(Amount * count));
}
