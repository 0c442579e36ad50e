namespace Vorlund.LocalServer;

/// <summary>The wars that alliances have declared on players' cities, each for a day.</summary>
public sealed class WarBook
{
    public List<War> Wars { get; } = [];
}

/// <summary>A war of an alliance on one player's city, until it ends.</summary>
public sealed record War(long AllianceId, long PlayerId, long EndsAt);

public static class Wars
{
    public static List<War> AllWars(this Realm realm) => realm.State<WarBook>().Wars;

    public static bool IsAtWar(Realm realm, long allianceId, MapCity city) =>
        realm.AllWars().Exists(war => war.AllianceId == allianceId && war.PlayerId == city.OwnerId && war.EndsAt > realm.Now);

    /// <summary>The end of the latest war that the city is in, on either side; null when it is in none.</summary>
    public static long? WarEndOf(Realm realm, Player owner) => realm.AllWars()
        .Where(war => war.EndsAt > realm.Now
            && (war.PlayerId == owner.Id || (war.AllianceId != 0 && war.AllianceId == owner.Profile().AllianceId)))
        .Select(war => (long?)war.EndsAt).Max();
}

/// <summary>Declares war on a player's city with a declaration item: for a day the alliance may rally on it as a war.</summary>
internal static class WarDeclarations
{
    public const string DeclarationItem = "declare_war";

    private const int Declare = 2563;
    private const long WarSeconds = TimeSpan.SecondsPerDay;

    [Instruction(Declare)]
    private static void OnDeclare(Request request)
    {
        var (player, realm) = (request.Player, request.Realm);
        var alliance = player.Alliance() ?? throw new Refusal("rally_no_alliance");
        var city = realm.World().At(Tile.At(request.Int32())) as MapCity ?? throw new Refusal("declare_war_3");
        Refusal.Unless(player.IsHostileTo(city), "declare_war_3");
        // The client only greys the button of a shielded city.
        Refusal.If(realm.IsShielded(city), "declare_war_3");
        Refusal.If(Wars.IsAtWar(realm, alliance.Id, city), "declare_war_already");
        player.Pay(DeclarationItem, 1);
        realm.AllWars().RemoveAll(war => war.EndsAt <= realm.Now);
        realm.AllWars().Add(new War(alliance.Id, city.OwnerId, realm.Now + WarSeconds));
        request.AfterReply(() =>
        {
            realm.World().Changed(city);
            realm.World().Changed(MapCity.Of(player));
        });
    }
}
