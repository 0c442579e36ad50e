/*
 * Gives a player a first flag, sends the table of flags at login, and sells a change of flag for
 * gold. The choice is stored in the profile as the id of a flag row.
 */
namespace Vorlund.LocalServer;

public sealed record FlagRow(string Name, string Namedesc, string Icon, int Sorting) : Row;

/// <summary>The list of country flags, and the player's choice among them.</summary>
internal static class CountryFlags
{
    private const int ChangeFlag = 188;
    private const int FlagsModule = 10103;
    private const string International = "UN";

    [Seed]
    private static void Seed(Player player)
    {
        var flags = player.Realm.Tables.Get<FlagRow>();
        // Neighbours get a flag worked out from their id, so the same id and table give the same
        // flag: with 200 rows, id 30 takes index 210 % 200 = 10.
        player.Profile().Flag = player.Kind == AccountKind.Neighbour
            ? flags.ElementAt((int)(player.Id * 7 % flags.Count)).Id
            : International;
    }

    [LoginPush(LoginOrder.Rules)]
    private static void PushFlags(Player player) => player.Push(FlagsModule).List(player.Realm.Tables.Get<FlagRow>(), (writer, flag) =>
        writer.String16(flag.Id).String16(flag.Name).String16(flag.Namedesc).String16(flag.Icon).Int32(flag.Sorting));

    [Instruction(ChangeFlag)]
    private static void OnChange(Request request)
    {
        request.ReadCity();
        // The id is resolved to a row before the payment, and the flag is set only after it, so a
        // player short of gold keeps the old one.
        var flag = request.Realm.Tables.Get<FlagRow>()[request.String16()];
        request.Player.Pay(Goods.Gold, GameRules.CountryFlagPrice);
        request.Player.Profile().Flag = flag.Id;
        request.Player.PushBuffs();
    }
}
