using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>The mech of the trials' last stage on the map, which the realm's attacks wear down through the day.</summary>
public sealed class MechTrialsBossTests : VeteranRealmTests
{
    private const long Day = 24 * 3600;

    /// <summary>
    /// A march that beats the mech's troops leaves it standing on its tile, and the next attack on it counts as the
    /// stage's next: the mech left the map for good at the first win, so that the day's attacks, and the boxes they fill,
    /// were lost, while the panel still showed it out with most of its hit points.
    /// </summary>
    [Fact]
    public void A_march_that_beats_the_mech_leaves_it_standing_for_the_next_attack()
    {
        var (window, boss) = MechOut();
        var book = veteran.State<MechTrialsBook>();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var points = book.Points(window, MechTrials.BossStage);

        Attack(boss.Tile, 500);
        Assert.Equal(1, LastBattleResult());
        Assert.Same(boss, realm.World().At(boss.Tile));

        Attack(boss.Tile, 500);
        Assert.Equal((2, points + 4_000L), (book.Attacks(window, MechTrials.BossStage), book.Points(window, MechTrials.BossStage)));
    }

    /// <summary>
    /// The mech on the map, in the record that its tile and popup show, has the share of hit points that the trials' panel
    /// reads, and as many of its soldiers: it stood whole on the map after each win while the panel read 964,780/1,000,000.
    /// It falls from the map with the win that takes its last hit points.
    /// </summary>
    [Fact]
    public void The_mech_on_the_map_has_what_the_trials_panel_leaves_it_and_falls_with_it()
    {
        var (window, boss) = MechOut();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 2000)]);

        Attack(boss.Tile, 500);
        Assert.Equal(1, LastBattleResult());
        var (most, left) = PanelHitPoints(window);
        Assert.Equal((MechTrials.BossHitPoints, 6_000L), (most, left));
        var (health, soldiers) = MapRecord(boss);
        Assert.Equal(0.6, health);
        var whole = boss.TotalSoldiers(realm);
        Assert.InRange(soldiers, whole * left / most, whole * left / most + 10);

        // The realm's points leave the mech the hit points of one attack more.
        LeaveTheMech(window, 4_000);
        Attack(boss.Tile, 500);
        Assert.Equal((0, 2), (PanelHitPoints(window).Left, PanelState(window)));
        Assert.Empty(realm.World().All<MapMechBoss>());
    }

    /// <summary>
    /// A battle with the mech counts to the attacker's victories and to his kills against it the soldiers that it took off the
    /// mech on the map, won or lost: a won attack counted every soldier still standing, some 11,600, while the mech's
    /// soldiers fell by a few dozen. An attack beyond those the player has left takes nothing and counts nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]
    [InlineData(1, 0)]
    [InlineData(500, MechTrials.AttacksPerSet)]
    public void A_battle_with_the_mech_counts_the_soldiers_that_it_took_off_the_mech(long tanks, int attacksMade)
    {
        var (window, boss) = MechOut();
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        var book = veteran.State<MechTrialsBook>();
        for (var made = 0; made < attacksMade; made++)
            book.Attack(window, MechTrials.BossStage);
        var record = veteran.State<CommanderRecord>();
        var (victories, kills, standing) = (record.Kills, boss.Kills.GetValueOrDefault(veteran.Id), MapRecord(boss).Soldiers);

        Attack(boss.Tile, tanks);

        Assert.Equal(tanks > 1 ? 1 : 0, LastBattleResult());
        var fell = standing - MapRecord(boss).Soldiers;
        Assert.Equal(attacksMade == 0, fell > 0);
        var counted = boss.Kills.GetValueOrDefault(veteran.Id) - kills;
        Assert.InRange(counted, fell - 3, fell);
        Assert.Equal(counted, record.Kills - victories);
    }

    /// <summary>
    /// The mech stands on the map only from its coming out in the last stage until the run ends: it stood there through the
    /// first four stages and the last one's first hours, where a rally fought it, while the panel told that it had not come
    /// out yet. Until its hour its site is bare, a rally on it is turned down and the panel has no place for it; it comes out
    /// at its hour, where the panel leads, and leaves the map as the run ends, to come out again in the next run.
    /// </summary>
    [Fact]
    public void The_mech_stands_on_the_map_only_while_it_is_out()
    {
        var window = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        Assert.Equal(2, MechTrials.StageOf(veteran, window));
        Assert.Empty(realm.World().All<MapMechBoss>());
        Assert.Equal((0, 0), PanelMech(window));
        var site = World.Homeland.Offset(18, 2);
        Assert.Null(realm.World().At(site));
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, 1000)]);
        Assert.Throws<Refusal>(() => Rallies.Start(veteran, new MarchRequest(MarchOrder.Rally, site, null, [new(Tank, 1000)], "300", "")));

        var comesOut = window.Start + 4 * Day + MechTrials.BossHides - realm.OpenedAt;
        game.AdvanceTo(comesOut - 1);
        Assert.Empty(realm.World().All<MapMechBoss>());
        game.AdvanceTo(comesOut);
        var mech = Assert.Single(realm.World().All<MapMechBoss>());
        Assert.Equal(site, mech.Tile);
        Assert.Equal((mech.Tile.Position, 1), PanelMech(window));

        game.AdvanceTo(window.End - realm.OpenedAt);
        Assert.Empty(realm.World().All<MapMechBoss>());
        game.AdvanceTo(comesOut + 7 * Day);
        Assert.Single(realm.World().All<MapMechBoss>());
    }

    /// <summary>
    /// A realm whose mech had left the map while it was out has it back at the next midnight, with the world bosses that fell;
    /// one that the realm brought down stays down until the run ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_realm_that_lost_the_mech_while_it_was_out_has_it_back_at_midnight(bool broughtDown)
    {
        // Opened an hour after midnight, the realm has a midnight in the hours that the mech is out.
        var early = new GameRealm(new DateTimeOffset(2023, 11, 14, 1, 0, 0, TimeSpan.Zero));
        early.AdvanceTo(3 * Day + MechTrials.BossHides);
        var (world, player) = (early.Realm.World(), early.Veteran);
        var boss = world.All<MapMechBoss>().Single();
        world.Remove(boss);
        if (broughtDown)
        {
            var window = ActivityCatalogue.Running<MechTrials>(player).Single();
            player.State<MechTrialsBook>().Add(window, MechTrials.BossStage, MechTrials.BossHitPoints);
        }

        early.AdvanceTo(early.Realm.Now - early.Realm.OpenedAt + early.Realm.SecondsToMidnight + 1);

        Assert.Equal(MechTrials.BossStage, MechTrials.StageOf(player, ActivityCatalogue.Running<MechTrials>(player).Single()));
        Assert.Equal(broughtDown ? [] : [boss.Tile], world.All<MapMechBoss>().Select(mech => mech.Tile));
    }

    /// <summary>
    /// The march that the mech's popup sends, of the trials' own order, attacks the mech and counts as one of the stage's attacks;
    /// it takes the room that the parts taken apart add beyond the march size, and not a soldier more, and the order is refused
    /// on any other target. The server knew no such order, and refused every one as a wrong target.
    /// </summary>
    [Fact]
    public void The_trials_march_attacks_the_mech_with_the_room_that_the_trials_add()
    {
        var (window, boss) = MechOut();
        var book = veteran.State<MechTrialsBook>();
        var (room, perTank) = (MechTrials.MarchRoom(veteran), MarchOrders.Places(realm, [new Goods(Tank, 1)], 0));
        var most = (veteran.MarchSize() + room) / perTank;
        Assert.True(room > 0 && most * perTank > veteran.MarchSize(), $"the trials add {room} to a march size of {veteran.MarchSize()}");
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, most + 1)]);
        MarchRequest Trials(Tile target, long tanks) => new(MarchOrder.MechTrials, target, null, [new(Tank, tanks)], "", "");

        Assert.Equal("msg_march_too_large", Assert.Throws<Refusal>(() => veteran.Dispatch(Trials(boss.Tile, most + 1))).TextId);
        var rebels = realm.World().All<MapMonster>().First(monster => monster is not MapMechBoss);
        Assert.Equal("msg_march_wrong_target", Assert.Throws<Refusal>(() => veteran.Dispatch(Trials(rebels.Tile, 10))).TextId);

        var attacks = book.Attacks(window, MechTrials.BossStage);
        var march = veteran.Dispatch(Trials(boss.Tile, most));
        game.AdvanceUntil(() => !realm.AllMarches().Contains(march));
        Assert.Equal((1, attacks + 1), (LastBattleResult(), book.Attacks(window, MechTrials.BossStage)));
    }

    /// <summary>Moves on to the trials' last stage, once the mech has come out, and gives the run under way.</summary>
    private ActivityWindow BossOut()
    {
        game.AdvanceTo(3 * Day + MechTrials.BossHides + 60);
        var window = ActivityCatalogue.Running<MechTrials>(veteran).Single();
        Assert.Equal(MechTrials.BossStage, MechTrials.StageOf(veteran, window));
        return window;
    }

    /// <summary>The last stage with the mech out on the map, with 10,000 hit points left to it.</summary>
    private (ActivityWindow Window, MapMechBoss Boss) MechOut()
    {
        var window = BossOut();
        LeaveTheMech(window, 10_000);
        return (window, realm.World().All<MapMechBoss>().Single());
    }

    /// <summary>Gives the veteran the points that leave the mech so many hit points.</summary>
    private void LeaveTheMech(ActivityWindow window, long hitPoints) =>
        veteran.State<MechTrialsBook>().Add(window, MechTrials.BossStage, (PanelHitPoints(window).Left - hitPoints) / 2);

    private int LastBattleResult() => veteran.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight!.Result;

    /// <summary>The health and the soldiers that the mech's tile record shows the veteran.</summary>
    private (double Health, long Soldiers) MapRecord(MapMechBoss boss)
    {
        var writer = new WireWriter();
        boss.WriteRecord(writer, veteran);
        var record = new WireReader(writer.Written.ToArray());
        record.Skip(2 * sizeof(int) + sizeof(long) + sizeof(int));
        Assert.Equal(MechTrials.Mech, record.String16());
        record.Int32();
        var health = double.Parse(record.String16(), CultureInfo.InvariantCulture);
        return (health, record.List(() => (record.String16(), record.Int32())).Sum(soldiers => (long)soldiers.Item2));
    }

    /// <summary>The trials' hit points, most and left, as the veteran's panel reads them.</summary>
    private (long Most, long Left) PanelHitPoints(ActivityWindow window)
    {
        var detail = Detail(window);
        return (detail.Int64(), detail.Int64());
    }

    /// <summary>The mech's place and state, as the veteran's panel reads them.</summary>
    private (int Target, int State) PanelMech(ActivityWindow window)
    {
        var detail = Detail(window, out var target);
        detail.Skip(2 * sizeof(long));
        return (target, detail.Int32());
    }

    private int PanelState(ActivityWindow window)
    {
        var detail = Detail(window);
        detail.Skip(2 * sizeof(long));
        return detail.Int32();
    }

    /// <summary>The panel's detail, read up to the mech's hit points.</summary>
    private WireReader Detail(ActivityWindow window) => Detail(window, out _);

    /// <summary>The panel's detail, read up to the mech's hit points, and the place of the mech that it leads to.</summary>
    private WireReader Detail(ActivityWindow window, out int target)
    {
        var writer = new WireWriter();
        new MechTrials().WriteDetail(veteran, window, writer);
        var detail = new WireReader(writer.Written.ToArray());
        detail.Skip(8 * sizeof(int));
        Assert.Equal(MechTrials.Mech, detail.String16());
        target = detail.Int32();
        return detail;
    }

    private void Attack(Tile boss, long tanks)
    {
        var march = veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, boss, null, [new(Tank, tanks)], "", ""));
        game.AdvanceUntil(() => !realm.AllMarches().Contains(march));
    }
}
