namespace Vorlund.LocalServer;

// The battlefields, which a team's leader applies for in the team's tier, one at a time. A team of the other servers alone fights
// without one; a computer-run leader claims one for his team once a person of this realm is in it.
internal static partial class Battlefields
{
    private const int ListGrounds = 789;
    private const int ChooseGround = 14;
    private const int Apply = 0, GiveUp = 1;

    [Instruction(ListGrounds)]
    private static void OnListGrounds(Request request) => PushGrounds(request.Player);

    [Instruction(Operate, ByteOperation = ChooseGround)]
    private static void OnChooseGround(Request request)
    {
        var (id, type) = (request.Int32(), request.Int32());
        var (player, book) = (request.Player, Book(request.Realm));
        var team = LedTeam(player);
        var ground = book.Grounds.Find(each => each.Id == id);
        Refusal.Unless(ground is not null && type is Apply or GiveUp, Refusal.Invalid);
        if (type == Apply)
        {
            Refusal.If(team.GroundId != 0, "interstellar_war_team_tips21");
            Refusal.Unless(ground.Type == team.Type, team.Type == 1 ? "interstellar_war_optimization8" : "interstellar_war_optimization9");
            Refusal.If(Filled(book, ground) + team.Members.Count > ground.Capacity, "interstellar_war_team_tips22");
            team.GroundId = id;
        }
        else
        {
            Refusal.Unless(team.GroundId == id, "interstellar_war_team_tips23");
            team.GroundId = 0;
        }

        foreach (var member in team.Members)
        {
            if (request.Realm.FindPlayer(member.Id) is { } playing)
            {
                PushGrounds(playing);
                PushMyTeam(playing);
            }
        }
    }

    /// <summary>
    /// A computer-run leader of a team that a person of this realm plays in, and that holds no battlefield, claims the field of
    /// the team's tier with the most room left that takes the whole team; where none does, the team waits without one.
    /// </summary>
    public static void ClaimForPeople(Realm realm, BattleTeam team)
    {
        if (team.GroundId != 0 || realm.FindPlayer(team.LeaderId) is not null
            || !team.Members.Exists(member => realm.FindPlayer(member.Id) is not null))
            return;
        var book = Book(realm);
        var ground = book.Grounds.Where(each => each.Type == team.Type && Filled(book, each) + team.Members.Count <= each.Capacity)
            .OrderByDescending(each => each.Capacity - Filled(book, each)).ThenBy(each => each.Id).FirstOrDefault();
        if (ground is not null)
            team.GroundId = ground.Id;
    }

    private static int Filled(BattlefieldBook book, BattleGround ground) =>
        ground.Others + book.Teams.Where(team => team.GroundId == ground.Id).Sum(team => team.Members.Count);

    private static void PushGrounds(Player player)
    {
        var book = Book(player.Realm);
        var mine = book.TeamOf(player.Id)?.GroundId ?? 0;
        player.Push(GroundsModule).List(book.Grounds, (entry, ground) =>
            entry.Int32(ground.Id).String16(ground.Name).Int32(Filled(book, ground)).Int32(ground.Capacity).Int32(ground.Type))
            .Int32(mine);
    }
}
