namespace Vorlund.LocalServer;

/// <summary>The kingdoms of the alliances that hold neutral cities.</summary>
public sealed class KingdomBook
{
    public List<Kingdom> Kingdoms { get; } = [];
}

/// <summary>An alliance's kingdom: its seat, and who holds which post. The alliance's leader is its king.</summary>
public sealed class Kingdom
{
    public long Id { get; init; }
    public long AllianceId { get; init; }

    /// <summary>The Npccity row of the city whose posts the kingdom has.</summary>
    public string SeatRowId { get; set; } = "";

    /// <summary>Post id by player id; prisoners hold the posts of the seat's lower list.</summary>
    public Dictionary<long, string> Posts { get; set; } = [];
}

public sealed partial record NpccityRow
{
    public List<string> Post { get; init; } = [];
    public List<string> Lowpost { get; init; } = [];
}

/// <summary>
/// Reads a kingdom, and lets its king put players in posts and take them out again. The server checks that the one who
/// appoints is the king of that kingdom, and that the post is one of its seat.
/// </summary>
public static class Kingdoms
{
    public const string KingPost = "King";

    private const int KingdomRequest = 184;
    private const int ReadOnly = 0, Appoint = 1, Disappoint = 2;
    private const int WholeList = 0;
    private const int Official = 0, Prisoner = 1;
    private const int PortraitByNumber = 0;

    public static List<Kingdom> AllKingdoms(this Realm realm) => realm.State<KingdomBook>().Kingdoms;

    public static Kingdom? KingdomOf(this Realm realm, long allianceId) =>
        allianceId == 0 ? null : realm.AllKingdoms().Find(kingdom => kingdom.AllianceId == allianceId);

    public static bool IsKing(Player player) =>
        player.Realm.KingdomOf(player.Profile().AllianceId) is { } kingdom && KingOf(player.Realm, kingdom)?.Id == player.Id;

    /// <summary>An alliance that takes a neutral city has a kingdom from then on, seated in its first city.</summary>
    public static Kingdom Found(Realm realm, long allianceId, string seatRowId)
    {
        if (realm.KingdomOf(allianceId) is { } known)
            return known;
        var kingdom = new Kingdom { Id = realm.NextId(), AllianceId = allianceId, SeatRowId = seatRowId };
        realm.AllKingdoms().Add(kingdom);
        KingdomBonuses.Apply([.. KingdomBonuses.HoldersOf(realm, kingdom)]);
        return kingdom;
    }

    /// <summary>The alliance that loses its last city loses its kingdom.</summary>
    public static void CheckStillHeld(Realm realm, long allianceId)
    {
        if (realm.World().All<MapNeutralCity>().Any(city => city.AllianceId == allianceId)
            || realm.KingdomOf(allianceId) is not { } lost)
            return;
        var holders = KingdomBonuses.HoldersOf(realm, lost).ToArray();
        realm.AllKingdoms().Remove(lost);
        KingdomBonuses.Apply(holders);
    }

    private static Player? KingOf(Realm realm, Kingdom kingdom) =>
        realm.FindAlliance(kingdom.AllianceId) is { } alliance ? realm.LeaderOf(alliance) : null;

    [Instruction(KingdomRequest)]
    private static void OnKingdom(Request request)
    {
        var (realm, allianceId, operation, playerId, post) =
            (request.Realm, request.Int64(), request.Byte(), request.Int64(), request.String16());
        var kingdom = realm.KingdomOf(allianceId) ?? throw new Refusal("kingdom_none");
        if (operation != ReadOnly)
        {
            Refusal.Unless(KingOf(realm, kingdom)?.Id == request.Player.Id, "kingdom_not_king");
            var seat = realm.Tables.Get<NpccityRow>()[kingdom.SeatRowId];
            Refusal.Unless(seat.Post.Skip(1).Concat(seat.Lowpost).Contains(post));
            switch (operation)
            {
                case Appoint:
                    var appointed = realm.FindPlayer(playerId) ?? throw new Refusal(Refusal.Invalid);
                    Refusal.If(appointed.Id == request.Player.Id, "kingdom_not_self");
                    Refusal.If(kingdom.Posts.ContainsValue(post) && kingdom.Posts.GetValueOrDefault(playerId) != post, "kingdom_post_taken");
                    kingdom.Posts[appointed.Id] = post;
                    KingdomBonuses.Apply(appointed);
                    break;
                case Disappoint:
                    Refusal.Unless(kingdom.Posts.GetValueOrDefault(playerId) == post, "kingdom_not_holder");
                    kingdom.Posts.Remove(playerId);
                    KingdomBonuses.Apply(realm.FindPlayer(playerId));
                    break;
                default:
                    throw new Refusal(Refusal.Invalid);
            }
        }
        request.Ok().Write(realm, kingdom);
    }

    private static void Write(this WireWriter writer, Realm realm, Kingdom kingdom)
    {
        var seat = realm.Tables.Get<NpccityRow>()[kingdom.SeatRowId];
        var king = KingOf(realm, kingdom);
        List<(Player Player, string Post)> members = [];
        if (king is not null)
            members.Add((king, KingPost));
        members.AddRange(kingdom.Posts.Select(held => (realm.FindPlayer(held.Key)!, held.Value)).Where(held => held.Item1 is not null));
        writer.Int64(kingdom.Id).String16(AllianceBadge.Of(realm, kingdom.AllianceId).Name).String16(kingdom.SeatRowId)
            .Byte(WholeList).List(members, (list, member) => list.Int64(member.Player.Id).String16(member.Player.Name)
                .Byte(PortraitByNumber).String16(member.Player.Profile().Portrait.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Byte(seat.Lowpost.Contains(member.Post) ? Prisoner : Official).Byte(member.Post == KingPost ? 1 : 0)
                .String16(member.Post));
    }

    /// <summary>
    /// Every alliance that holds neutral cities from the start has a kingdom, seated in its main city; the others' have an
    /// official and a prisoner in their posts.
    /// </summary>
    [Seed(Territories.SeedOrder + 20)]
    private static void Seed(Realm realm)
    {
        var veteran = realm.Players.FirstOrDefault(player => player.Kind == AccountKind.Veteran)?.Profile().AllianceId ?? 0;
        var prisoners = realm.Neighbours.Where(player => player.Profile().AllianceId == 0).ToList();
        foreach (var alliance in realm.AllAlliances())
        {
            var cities = realm.World().All<MapNeutralCity>().Where(city => city.AllianceId == alliance.Id).ToList();
            if ((cities.Find(city => city.IsMain) ?? cities.FirstOrDefault()) is not { } seat)
                continue;
            var kingdom = Found(realm, alliance.Id, seat.RowId);
            var row = realm.Tables.Get<NpccityRow>()[seat.RowId];
            if (alliance.Id == veteran || row.Post.Count < 2)
                continue;
            if (alliance.Members.Skip(1).FirstOrDefault() is { } official)
                kingdom.Posts[official.PlayerId] = row.Post[1];
            if (prisoners.Count > 0 && row.Lowpost.Count > 0)
            {
                kingdom.Posts[prisoners[0].Id] = row.Lowpost[0];
                prisoners.RemoveAt(0);
            }
        }
    }
}
