/*
 * Takes the sold items from the player, adds their worth to his member record's contribution, and
 * then tells him and his online allies.
 */
namespace Vorlund.LocalServer;

/// <summary>Members sell items to their alliance's storehouse, for contribution.</summary>
internal static class ItemSales
{
    private const int SellOperation = 25;

    [Instruction(Alliances.Instruction, ByteOperation = SellOperation)]
    private static void OnSell(Request request)
    {
        var (player, item, count) = (request.Player, request.Realm.Tables.Get<ItemRow>().Find(request.String16()), request.Int32());
        var alliance = request.OwnAlliance();
        Refusal.Unless(item is { Sell: 1 } && count > 0);
        Refusal.Unless(request.Realm.World().All<MapWarehouse>().Any(store => store.AllianceId == alliance.Id), "NoUnionStorage");
        player.Pay(item.Id, count);
        // The cast widens the price before the multiplication, so the product is 64-bit; a price
        // of 3 and a count of 4 add 12.
        alliance.Members.Single(member => member.PlayerId == player.Id).Contribution += (long)item.RemovePrice * count;
        player.PushAlliance();
        player.TellAllianceOfContribution();
        request.OkOperation();
    }
}
