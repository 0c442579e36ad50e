namespace Vorlund.LocalServer.Tests;

/// <summary>
/// What a kingdom's post says it gives its holder, he has while he holds it: the king's attack, defence and gathering, an
/// official's share of one of them, and what a prisoner's post takes away, where the posts gave nothing but their names.
/// </summary>
public sealed class KingdomBonusTests
{
    private const int KingdomRequest = 184;
    private const byte Appoint = 1, Disappoint = 2;

    [Fact]
    public void The_kings_officials_and_prisoners_of_the_kingdoms_there_from_the_start_have_what_their_posts_say()
    {
        var realm = new GameRealm().Realm;
        var kingdom = realm.AllKingdoms().First(each => each.Posts.Count == 2);
        var seat = realm.Tables.Get<NpccityRow>()[kingdom.SeatRowId];
        var king = realm.LeaderOf(realm.FindAlliance(kingdom.AllianceId)!);
        Player Holder(string post) => realm.FindPlayer(kingdom.Posts.Single(held => held.Value == post).Key)!;
        var (official, prisoner) = (Holder(seat.Post[1]), Holder(seat.Lowpost[0]));

        Assert.Equal(("Marshal", "Drudge"), (seat.Post[1], seat.Lowpost[0]));
        Assert.Equal((0.1, 0.1, 0.1), Of(king, BonusId.Attack, BonusId.Defence, BonusId.GatherSpeed));
        Assert.Equal((0.05, 0, 0), Of(official, BonusId.Attack, BonusId.Defence, BonusId.GatherSpeed));
        Assert.Equal((0, 0, -0.1), Of(prisoner, BonusId.Attack, BonusId.Defence, BonusId.GatherSpeed));
    }

    /// <summary>
    /// The veteran's alliance founds a kingdom and he, its leader, is king; an office he gives speeds the holder's building and
    /// the dismissal takes it back, and the kingdom lost takes the king's.
    /// </summary>
    [Fact]
    public async Task A_post_gives_from_the_appointment_to_the_dismissal_and_the_crown_goes_with_the_kingdom()
    {
        using var game = await VeteranInTheGame.Start();
        var allianceId = game.OnVeteran(veteran => veteran.Profile().AllianceId);
        var (attack, subjectId, speed) = game.OnVeteran(veteran =>
        {
            var realm = veteran.Realm;
            AllianceLands.FreeCities(realm, allianceId);
            Kingdoms.CheckStillHeld(realm, allianceId);
            Assert.Equal(0, veteran.Bonus(BonusId.Attack, BonusSource.Kingdom));
            var attack = veteran.Bonus(BonusId.Attack);
            Kingdoms.Found(realm, allianceId, "npccity1");
            Assert.True(Kingdoms.IsKing(veteran));
            Assert.Equal(attack + 0.1, veteran.Bonus(BonusId.Attack), 6);
            var subject = realm.Neighbours.First(other => other.Profile().AllianceId == 0 && KingdomBonuses.PostOf(other) is null);
            return (attack, subject.Id, subject.Bonus(BonusId.BuildSpeed));
        });

        Assert.Equal(0, game.Client.Ask(KingdomRequest, Post(allianceId, Appoint, subjectId, "Architect")).Byte());
        Assert.Equal((long)(LongUpgrade() / (1 + (float)(speed + 0.05))), game.OnVeteran(veteran => Seconds(veteran.Realm.FindPlayer(subjectId)!)));

        Assert.Equal(0, game.Client.Ask(KingdomRequest, Post(allianceId, Disappoint, subjectId, "Architect")).Byte());
        Assert.Equal((long)(LongUpgrade() / (1 + (float)speed)), game.OnVeteran(veteran => Seconds(veteran.Realm.FindPlayer(subjectId)!)));
        game.OnVeteran(veteran =>
        {
            Kingdoms.CheckStillHeld(veteran.Realm, allianceId);
            Assert.Equal(attack, veteran.Bonus(BonusId.Attack), 6);
            return 0;
        });

        long LongUpgrade() => game.OnVeteran(veteran => Level(veteran.Realm).Time);
    }

    private static (double, double, double) Of(Player player, string first, string second, string third) =>
        (player.Bonus(first, BonusSource.Kingdom), player.Bonus(second, BonusSource.Kingdom), player.Bonus(third, BonusSource.Kingdom));

    /// <summary>A long upgrade, and how long it takes the player.</summary>
    private static BuildinglevelRow Level(Realm realm) => realm.Tables.Get<BuildinglevelRow>().First(level => level.Time >= 36_000);

    private static long Seconds(Player player) => player.BuildSeconds(Level(player.Realm));

    private static WireWriter Post(long allianceId, byte operation, long playerId, string post) =>
        new WireWriter().Int64(allianceId).Byte(operation).Int64(playerId).String16(post);
}
