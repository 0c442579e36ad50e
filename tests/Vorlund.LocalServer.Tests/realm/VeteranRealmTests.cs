namespace Vorlund.LocalServer.Tests;

/// <summary>Tests on a realm of their own, made from the game's own tables, with its veteran at hand.</summary>
public abstract class VeteranRealmTests
{
    protected const string Tank = "lightTank";

    protected VeteranRealmTests() => (realm, veteran) = (game.Realm, game.Veteran);

    protected GameRealm game { get; } = new();

    protected Realm realm { get; }

    protected Player veteran { get; }

    /// <summary>A member of the veteran's alliance who plays, and one of another alliance whose shield is down.</summary>
    protected (Player Ally, Player Enemy) AllyAndOpenEnemy()
    {
        var ally = Member(other => other.Profile().AllianceId == veteran.Profile().AllianceId);
        var enemy = Member(other => other.Profile().AllianceId is var id && id != 0 && id != veteran.Profile().AllianceId);
        enemy.EndBuff(BonusId.Shield);
        return (ally, enemy);
    }

    /// <summary>A rally of 200 tanks on the target's city, which the computer-run members who answered its call have left.</summary>
    protected Rally RallyAlone(Player leader, Player target)
    {
        var rally = Rallies.Start(leader, new MarchRequest(MarchOrder.Rally, target.Home(), null, [new(Tank, 200)], "300", ""));
        foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            Marches.Recall(realm.OwnerOf(march), march.Id);
        return rally;
    }

    /// <summary>Gives the member that many tanks at home, his wounded healed, and joins the rally with the tanks.</summary>
    protected static void JoinWithNewTanks(Player member, Rally rally, long tanks)
    {
        member.MoveTroops(TroopState.Wounded, TroopState.Home, member.Troops(TroopState.Wounded));
        member.MoveTroops(null, TroopState.Home, [new Goods(Tank, tanks)]);
        Rallies.Join(member, new MarchRequest(MarchOrder.JoinRally, rally.RallyPoint, null, [new(Tank, tanks)], "", ""));
    }

    /// <summary>The player's reports of that kind written since the realm began, the oldest first, and none of the days before it.</summary>
    public static List<MailLine> NewReports(Player player, byte kind) =>
        player.State<MailBox>().Lines.FindAll(line => line.Kind == kind && line.Time >= player.Realm.OpenedAt);

    private Player Member(Func<Player, bool> isWanted) =>
        realm.Neighbours.First(other => isWanted(other) && other.Alliance()!.MemberOf(other)!.IsInGame(other));
}
