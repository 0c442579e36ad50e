/*
 * Chooses the items for the use-items list. Rule turns propType into a buffList id and a test, and
 * Offered returns the Item rows that satisfy both, by ranknumber. The dialog also calls Offered
 * directly to see whether the list would be empty.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>The items of the kind that <see cref="ANetModulesDataAtlas.propType"/> names.</summary>
public sealed class ViewUsePropsAdapter : ItemsAdapter<Item>
{
    internal const string VipTimeEffect = "285";

    public static IEnumerable<Item> Offered()
    {
        // The rule is fixed at the call, but the rows are filtered only when the result is
        // enumerated, so ownership is checked then.
        var (effect, admits) = Rule();
        return ADataAtlasManager.GetRows<Item>().Where(item => item.buffList == effect && admits(item))
            .OrderBy(item => item.ranknumber);
    }

    protected override IEnumerable<Item> LoadItems() => Offered();

    /// <summary>
    /// A recall with no troop selected counts as an ordinary march and gets 311. An unknown kind
    /// admits no item at all, which leaves the list empty.
    /// </summary>
    private static (string Effect, Func<Item, bool> Admits) Rule() => propType switch
    {
        PropKind.MarchSpeedUp => ("272", IsPriced),
        PropKind.Recall => (selectedExpeditionTroop is { isJiJie: true } ? "312" : "311", IsPriced),
        PropKind.TroopCapacity => ("28", IsPriced),
        PropKind.MarchCapacity => ("282", IsPriced),
        PropKind.VipTime => (VipTimeEffect, OwnedOrIn("viptime")),
        PropKind.VipPoints => ("284", OwnedOrIn("vippoint")),
        PropKind.Khorium => ("263", IsPriced),
        PropKind.Silver => ("266", IsPricedOrOwned),
        PropKind.Copper => ("265", OwnedOrIn("copper")),
        PropKind.Gem => ("264", OwnedOrIn("gem")),
        PropKind.CityBuff => ("8", IsPricedOrOwned),
        PropKind.Experience => ("281", OwnedOrIn("vippoint")),
        PropKind.Titanium => ("353", OwnedOrIn("titanium")),
        _ => ("", _ => false),
    };

    /// <summary>
    /// The price is text, and only "0" itself marks an item as having none.
    /// </summary>
    private static bool IsPriced(Item item) => item.goldPrice != "0";

    private static bool IsPricedOrOwned(Item item) => IsPriced(item) || ItemViews.IsOwned(item.id);

    /// <summary>
    /// If the shop has no row, the comparison with true fails and only owned items remain.
    /// </summary>
    private static Func<Item, bool> OwnedOrIn(string shopId) => item =>
        ItemViews.IsOwned(item.id) || ADataAtlasManager.GetDataWithTypeById<Viptimeshop>(shopId)?.shopList.Contains(item.id) == true;
}
