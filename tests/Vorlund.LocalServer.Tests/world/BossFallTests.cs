namespace Vorlund.LocalServer.Tests;

/// <summary>What a world boss's fighters earn when a rally brings it down, on the game's own tables and rewards.</summary>
public sealed class BossFallTests : VeteranRealmTests
{
    /// <summary>
    /// The veteran's rally on the nearest boss, worn down to a share of its health, with the kills that the veteran had of it
    /// before; the mails that come, each as its name and gifts. The computer-run fighters of its ranking read no mail.
    /// </summary>
    public static TheoryData<double, long, string[]> Fights => new()
    {
        // Far ahead of the computer-run fighters: the first place's rewards.
        { 0.5, 10_000, ["worldBossRank add_food_50K:6 add_metal_50K:6 add_exp_500:20 general_acc_5M:4"] },
        // The kills of the fight that brings it down alone rank fifth, behind four of the computer-run commanders.
        { 0.5, 0, ["worldBossRank add_food_50K:2 add_metal_50K:2 add_exp_500:8"] },
        // A fight that leaves it standing gives nothing, however high the veteran ranks.
        { 100, 10_000, [] },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void ABossThatARallyBringsDownMailsItsRankingsRewardsOnce(double health, long earlierKills, string[] mails)
    {
        var boss = realm.World().All<MapBoss>().Where(boss => boss is not MapEliteBoss).MinBy(boss => boss.Tile.DistanceTo(veteran.Home()))!;
        boss.Health = health;
        if (earlierKills > 0)
            boss.Kills[veteran.Id] = earlierKills;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var rally = Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, boss.Tile, null, [new(Tank, 1000)], "300", ""));
        foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            Marches.Recall(realm.OwnerOf(march), march.Id);

        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        Assert.Equal(health < 100, realm.World().At(boss.Tile) != boss);
        Assert.Equal(mails, Rewards());

        game.AdvanceTo(realm.Now - realm.OpenedAt + 3600);
        Assert.Equal(mails, Rewards());
    }

    /// <summary>
    /// The neighbours who fought a boss before anybody came have worn it down by the soldiers that its ranking counts to them,
    /// as a fight does: its ranking read a quarter of them killed beside a full health bar and every soldier standing.
    /// </summary>
    [Fact]
    public void ABossStandsWithTheSoldiersThatItsRankingLeavesIt()
    {
        var bosses = realm.World().All<MapMonster>().OfType<IRankedBoss>().ToList();
        Assert.NotEmpty(bosses);
        foreach (var boss in bosses)
        {
            var (total, killed) = (boss.TotalSoldiers(realm), boss.Kills.Values.Sum());
            var standing = ((MapMonster)boss).Soldiers(realm).Sum(soldiers => soldiers.Amount);
            Assert.True(killed > 0);
            Assert.InRange(standing, total - killed, total - killed + 3);
        }
    }

    /// <summary>
    /// An elite boss rewards by the share of its soldiers that a fighter killed: a third of them earns the best band, whatever
    /// the place.
    /// </summary>
    [Fact]
    public void AnEliteBossThatARallyBringsDownMailsTheRewardsOfTheShareThatTheFighterKilled()
    {
        const string tier2 = "battleTank";
        var boss = realm.World().All<MapEliteBoss>().First();
        boss.Health = 0.5;
        boss.Kills[veteran.Id] = boss.TotalSoldiers(realm) / 3;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(tier2, 2000)]);
        var rally = Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, boss.Tile, null, [new(tier2, 2000)], "300", ""));
        foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            Marches.Recall(realm.OwnerOf(march), march.Id);

        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        Assert.NotEqual(boss, realm.World().At(boss.Tile));
        Assert.Equal(["eliteBossRank add_food_50K:6 add_metal_50K:6 add_exp_500:20 general_acc_5M:4"], Rewards());
    }

    /// <summary>
    /// A boss that falls is back by its place at the next midnight, at full strength and with no kills, and the super rebels
    /// count it again; one that was only worn down keeps its wounds. Before, a fallen boss never came back.
    /// </summary>
    [Fact]
    public void AFallenBossComesBackAtMidnight()
    {
        var bosses = realm.World().All<MapBoss>().ToList();
        var (fallen, worn) = (bosses.Where(boss => boss is not MapEliteBoss).MinBy(boss => boss.Tile.DistanceTo(veteran.Home()))!, bosses.Last());
        fallen.Health = 0.5;
        fallen.Kills[veteran.Id] = 10_000;
        worn.Health = 40;
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var rally = Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, fallen.Tile, null, [new(Tank, 1000)], "300", ""));
        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        Assert.DoesNotContain(fallen, realm.World().All<MapBoss>());
        Assert.Equal(bosses.Count - 1, SuperRebelsActivity.BossesLeft(realm));

        var midnight = (realm.Today + 1) * TimeSpan.SecondsPerDay;
        game.AdvanceTo(midnight - 60 - realm.OpenedAt);
        Assert.Equal(bosses.Count - 1, SuperRebelsActivity.BossesLeft(realm));
        game.AdvanceTo(midnight + 1 - realm.OpenedAt);
        var back = realm.World().All<MapBoss>().Single(boss => boss.RowId == fallen.RowId);
        Assert.Equal((MapMonster.FullHealth, 0), (back.Health, back.Kills.Count));
        Assert.True(back.Tile.DistanceTo(fallen.Tile) < 5);
        Assert.Equal((bosses.Count, 40.0), (SuperRebelsActivity.BossesLeft(realm), worn.Health));
    }

    /// <summary>
    /// The mech of the trials, out in their last stage, is rallied on as a boss is, for its popup offers a rally alone: the
    /// fight wears it down, costs its stamina and ranks the veteran by the kills of it. Before, the rally was turned down as
    /// one on a wrong target.
    /// </summary>
    [Fact]
    public void ARallyOnTheMechOfTheTrialsFightsItAndRanksItsKills()
    {
        game.AdvanceTo(3 * TimeSpan.SecondsPerDay + MechTrials.BossHides + 60);
        var mech = realm.World().All<MapMechBoss>().Single();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var stamina = veteran.Owned(Goods.Stamina);
        var rally = Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, mech.Tile, null, [new(Tank, 1000)], "300", ""));
        Assert.Equal(stamina - mech.Row(realm).Physical, veteran.Owned(Goods.Stamina));
        foreach (var march in Rallies.MarchesOf(realm, rally).Where(march => march.Id != rally.LeaderMarchId))
            Marches.Recall(realm.OwnerOf(march), march.Id);

        game.AdvanceUntil(() => !realm.AllRallies().Contains(rally));
        Assert.True(mech.Health < MapMonster.FullHealth, $"{mech.Health}");
        Assert.Contains(BossRanking.Ranked(mech), entry => entry.Key == veteran.Id && entry.Value > 0);
    }

    private List<string> Rewards() =>
    [
        .. veteran.State<MailBox>().Lines.Where(line => line.Title is "mail_worldBossRank_title" or "mail_eliteBossRank_title")
            .Select(line => string.Join(' ', [line.Title["mail_".Length..^"_title".Length], .. line.Gifts.Select(gift => $"{gift.ItemId}:{gift.Num}")])),
    ];
}
