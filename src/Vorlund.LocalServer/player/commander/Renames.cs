/*
 * Handles one instruction that either checks a new name or applies it, told apart by its first
 * number. Both run the same name checks, so applying does not rely on an earlier check. Applying
 * then takes the payment, stores the name and pushes the changes.
 */
namespace Vorlund.LocalServer;

/// <summary>Checks a commander's new name, and gives it: the first time for nothing, then for a name tag or for gold.</summary>
internal static class Renames
{
    private const int Rename = 57;
    private const int Check = 0, Apply = 1;
    private const string NameTag = "modify_userName";
    private const int ShortestName = 4, LongestName = 12;

    [Instruction(Rename)]
    private static void OnRename(Request request)
    {
        var operation = request.Int32();
        request.OnRefusal((writer, refusal) => writer.Byte(refusal.Result).Int32(operation));
        Refusal.Unless(operation is Check or Apply);
        var name = request.String16();
        var player = request.Player;
        CheckName(player, name);
        if (operation == Apply)
        {
            // Paid before HasRenamed is set, since that flag ends the free rename; a refusal here
            // also leaves the old name in place.
            PayForRename(player);
            player.Name = name;
            player.Profile().HasRenamed = true;
            player.PushProfile();
            player.PushBonuses();
            player.TellAllianceOfName();
        }

        request.Ok().Int32(operation);
    }

    private static void CheckName(Player player, string name)
    {
        var weight = name.Sum(letter => letter is >= '\u4e00' and <= '\u9fa5' ? 2 : 1);
        Refusal.Unless(weight is >= ShortestName and <= LongestName && name.All(char.IsLetterOrDigit), "msg_name_invalid");
        Refusal.If(name == player.Name, "msg_name_same");
        // Case is ignored against other players, but the player himself is left out, so he may
        // change the case of his own name.
        Refusal.If(
            player.Realm.Players.Any(other => other != player && string.Equals(other.Name, name, StringComparison.OrdinalIgnoreCase)),
            "msg_name_taken");
    }

    private static void PayForRename(Player player)
    {
        if (!player.Profile().HasRenamed)
            return;
        if (player.ItemCount(NameTag) > 0)
        {
            player.Pay(NameTag, 1);
            return;
        }

        var tables = player.Realm.Tables;
        var price = tables.Get<ShopRow>().Find(tables.Get<ItemRow>()[NameTag].GoldPrice)?.NormalPrice;
        Refusal.Unless(price is > 0);
        player.Pay(Goods.Gold, price.Value);
    }
}
