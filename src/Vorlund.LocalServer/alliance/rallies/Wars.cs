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
}
