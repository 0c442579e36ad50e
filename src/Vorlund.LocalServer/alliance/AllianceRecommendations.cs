namespace Vorlund.LocalServer;

/// <summary>Recommends alliances with room to a player who has none, and lets them join one at once.</summary>
public static class AllianceRecommendations
{
    private const int Recommend = 36, JoinRecommended = 40967;
    private const int ListModule = 20020, WaitingModule = 20021;
    private const int Opening = 0;
    private const int MostRecommended = 10;
    private const long SecondsBetweenRefreshes = 10;
    private const int BeginnerLevels = 3;

    /// <summary>A commander past the first levels of the centre, and without an alliance, has recommendations waiting.</summary>
    [LoginPush]
    public static void PushWaiting(this Player player) =>
        player.Push(WaitingModule).Bool(player.Alliance() is null && player.LevelOf(BuildingKind.Centre) > BeginnerLevels);

    [Instruction(Alliances.Instruction, ByteOperation = Recommend)]
    private static void OnRecommend(Request request)
    {
        var (player, mode) = (request.Player, request.Byte());
        Refusal.If(player.Alliance() is not null, "msg_alliance_already_member");
        var asked = player.State<RecommendationState>();
        Refusal.If(mode != Opening && request.Realm.Now - asked.RefreshedAt < SecondsBetweenRefreshes, "msg_alliance_refresh_wait");
        asked.RefreshedAt = request.Realm.Now;
        var offered = request.Realm.AllAlliances()
            .Where(alliance => alliance.Members.Count < request.Realm.Seats(alliance))
            .OrderBy(alliance => alliance.JoinRule.Length == 0 ? 0 : 1)
            .ThenByDescending(alliance => alliance.Members.Count)
            .Take(MostRecommended).ToList();
        player.Push(ListModule).List(offered, (writer, alliance) => Alliances.WriteSummary(writer, alliance, request.Realm));
        request.OkOperation();
    }

    /// <summary>Joins at once whatever the alliance's rule, for it was the game's own suggestion.</summary>
    [Instruction(JoinRecommended)]
    private static void OnJoin(Request request)
    {
        var (player, alliance) = (request.Player, request.Realm.FindAlliance(request.Int64()));
        Refusal.If(alliance is null, "msg_alliance_not_found");
        Refusal.If(player.Alliance() is not null, "msg_alliance_already_member");
        AllianceCooldown.RefuseWhileCooling(player);
        Refusal.If(alliance.Members.Count >= request.Realm.Seats(alliance), "msg_alliance_full");
        player.Enter(alliance);
        player.PushWaiting();
    }
}

/// <summary>When the player last asked for fresh recommendations, and whether a letter has recommended an alliance.</summary>
public sealed class RecommendationState
{
    public long RefreshedAt { get; set; }
    public bool Mailed { get; set; }
}
