namespace Vorlund.LocalServer.Tests;

/// <summary>
/// What an alliance's sciences say they give its members, they give: a member's food output, training speed, march speed,
/// attack and defence, and the time that a help saves, grow by each level researched, where the sciences gave nothing.
/// </summary>
public sealed class ScienceBonusTests
{
    private const string Research = "alliance:science";

    [Fact]
    public void A_science_researched_gives_every_member_its_bonus_and_one_who_leaves_loses_it()
    {
        var game = new GameRealm();
        var (realm, veteran) = (game.Realm, game.Veteran);
        var alliance = veteran.Alliance()!;
        var sciences = realm.SciencesOf(alliance);
        var member = realm.MembersOf(alliance).First(other => other != veteran);
        var food = BonusId.Output(Goods.Food);
        var level = sciences.Sciences["Tech501"].Level;

        sciences.Researching = "Tech501";
        realm.Timers.Start(Research, alliance.Id, 60);
        game.AdvanceTo(realm.Now - realm.OpenedAt + 61);

        Assert.Equal(level + 1, sciences.Sciences["Tech501"].Level);
        var granaries = 0.02 * (level + 1);
        foreach (var each in new[] { veteran, member })
            Assert.Equal(granaries, each.Bonus(food, BonusSource.Alliance), 6);
        // The seats that other sciences add are the alliance's, and give a member nothing of his own.
        Assert.Equal(0, veteran.Bonus("unionMembers"));
        Assert.Equal(0.05 * sciences.Sciences["Tech502"].Level, veteran.Bonus(AllianceScienceBonuses.HelpTime), 6);

        member.Depart(alliance);
        Assert.Equal(0, member.Bonus(food, BonusSource.Alliance));
        member.Enter(alliance);
        Assert.Equal(granaries, member.Bonus(food, BonusSource.Alliance), 6);
    }

    /// <summary>A help from a computer-run member saves the embassy's time and the help science's share more.</summary>
    [Fact]
    public async Task A_help_saves_more_by_the_alliances_help_science()
    {
        const int Alliance = 51, CityId = 1;
        const byte Ask = 14;
        using var game = await VeteranInTheGame.Start();
        var (buildingId, endsAt, expected) = game.OnVeteran(veteran =>
        {
            var share = veteran.Bonus(AllianceScienceBonuses.HelpTime);
            Assert.InRange(share, 0.01, 1);
            var building = veteran.StandingBuildings().First(each => !veteran.TimersOf(each).Any()
                && each.Level < veteran.Realm.Tables.Get<BuildingRow>()[each.Kind].MaxLevel);
            veteran.Grant(Goods.Gold, 1_000_000);
            veteran.Upgrade(building, PayMode.BuyMissing);
            return (building.Id, veteran.TimersOf(building).Single().EndsAt,
                (long)(Math.Max(60, (long)veteran.Effect("Embassy", 1)) * (1 + share)));
        });
        Assert.Equal(0, game.Client.Ask(Alliance, new WireWriter().Byte(Ask).Int32(CityId).Int64(buildingId)).Byte());

        game.Clock.Seconds += 30;
        game.Server.Tick();
        var saved = game.OnVeteran(veteran =>
        {
            Assert.Single(veteran.Alliance()!.HelpRequests.Single(open => open.PlayerId == veteran.Id).Helpers);
            return endsAt - veteran.TimersOf(veteran.Building(buildingId)).Single().EndsAt;
        });
        Assert.Equal(expected, saved);
    }
}
