namespace Vorlund.LocalServer.Tests;

/// <summary>
/// The veteran attacks the fortress of another alliance: its garrison first, then its defence, which burns, is repaired or
/// rebuilt, and is then safe for a while. The server turned such a march back as one that could not do that there.
/// </summary>
public sealed class FortressSiegeTests : VeteranRealmTests
{
    private const long Tanks = 300, PerMarch = 100;

    /// <summary>What a march of <see cref="PerMarch"/> tanks takes of the defence, when none of them fall.</summary>
    private const int Blow = (int)(PerMarch / FortressSieges.SoldiersPerPoint);

    private readonly MapAllianceFortress fortress;

    public FortressSiegeTests()
    {
        fortress = realm.World().All<MapAllianceFortress>().First(fortress => fortress.AllianceId != veteran.Profile().AllianceId);
        veteran.MoveTroops(null, TroopState.Home, [new Goods(Tank, Tanks)]);
    }

    private Player Leader => realm.LeaderOf(realm.FindAlliance(fortress.AllianceId)!);

    /// <summary>
    /// Nobody guards it: the tanks strike it for a point for every ten of them, and the alliance's leader reads its defence. It
    /// burns for half an hour at its speed, and is repaired at the same speed until whole.
    /// </summary>
    [Fact]
    public void An_unguarded_fortress_loses_defence_to_the_attackers_then_burns_and_is_repaired()
    {
        var march = Attack();
        Assert.True(FortressSieges.IsUnderAttack(realm, fortress.AllianceId), "its alliance is not told of the attack");
        game.AdvanceUntil(() => march.IsReturning);
        Assert.False(FortressSieges.IsUnderAttack(realm, fortress.AllianceId));

        var struck = fortress.StateSince;
        Assert.Equal((MapAllianceFortress.Burning, fortress.DefenceMax - Blow), (fortress.State, fortress.DefenceAt(struck)));
        Assert.Equal(struck + FortressSieges.BurnSeconds, fortress.StateEndsAt);
        var (attack, defence) = (LastReport(veteran), LastReport(Leader));
        Assert.Equal(("report_title_fortress", 1), (attack.Title, attack.Result));
        Assert.Equal(("report_title_fortress_defence", Leader.Id), (defence.Title, defence.Defender.Uid));

        var burnt = (int)(Blow + FortressSieges.BurnSeconds / 60 * fortress.DefenceSpeed);
        game.AdvanceTo(fortress.StateEndsAt - realm.OpenedAt);
        Assert.Equal((MapAllianceFortress.Repairing, fortress.DefenceMax - burnt), (fortress.State, fortress.DefenceAt(realm.Now)));
        game.AdvanceTo(realm.Now - realm.OpenedAt + 60);
        Assert.Equal(fortress.DefenceMax - burnt + fortress.DefenceSpeed, fortress.DefenceAt(realm.Now));

        game.AdvanceTo(fortress.StateEndsAt - realm.OpenedAt);
        Assert.Equal((MapAllianceFortress.Normal, fortress.DefenceMax), (fortress.State, fortress.DefenceAt(realm.Now)));
    }

    /// <summary>
    /// The last of its defence goes: it is rebuilt for an hour and then safe at full defence for an hour, and neither march nor
    /// arrival may attack it meanwhile; then it stands as before.
    /// </summary>
    [Fact]
    public void A_fortress_whose_defence_is_gone_is_rebuilt_then_protected_and_refuses_attacks_meanwhile()
    {
        fortress.Damage = fortress.DefenceMax - Blow;
        var march = Attack();
        game.AdvanceTo(realm.Now - realm.OpenedAt + 1);
        var late = Attack(); // on its way as the first strikes
        game.AdvanceUntil(() => march.IsReturning);
        Assert.Equal((MapAllianceFortress.Rebuilding, 0), (fortress.State, fortress.DefenceAt(realm.Now)));
        Assert.Equal("Fortress_Protect", Assert.Throws<Refusal>(() => Attack()).Message);
        game.AdvanceUntil(() => late.IsReturning);
        Assert.Equal(MapAllianceFortress.Rebuilding, fortress.State);

        game.AdvanceTo(fortress.StateSince + FortressSieges.RebuildSeconds - realm.OpenedAt);
        Assert.Equal((MapAllianceFortress.Protected, fortress.DefenceMax), (fortress.State, fortress.DefenceAt(realm.Now)));
        Assert.Throws<Refusal>(() => Attack());
        game.AdvanceTo(fortress.StateEndsAt - realm.OpenedAt);
        Assert.Equal(MapAllianceFortress.Normal, fortress.State);
        Attack();
    }

    /// <summary>
    /// A member guards it: the attackers fight him first, as they would at a city, and only when they win do they drive him off
    /// and strike the fortress. He reads the defence's report; a march too weak to win leaves the fortress whole.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(3000, false)]
    public void The_garrison_is_fought_first_and_only_attackers_who_beat_it_strike_the_fortress(long guards, bool attackerWins)
    {
        var guard = realm.Neighbours.First(other => other.Profile().AllianceId == fortress.AllianceId);
        guard.MoveTroops(null, TroopState.Home, [new Goods(Tank, guards)]);
        var guarding = guard.Dispatch(new MarchRequest(MarchOrder.Garrison, fortress.Tile, null, [new(Tank, guards)], "", ""));
        game.AdvanceUntil(() => guarding.Phase == MarchPhase.Standing);

        var march = Attack();
        game.AdvanceUntil(() => march.IsReturning);
        var report = LastReport(guard);
        Assert.Equal(("report_title_fortress_defence", attackerWins ? 1 : 0, guard.Id), (report.Title, report.Result, report.Defender.Uid));
        Assert.Equal(attackerWins, guarding.IsReturning);
        Assert.Equal(attackerWins ? MapAllianceFortress.Burning : MapAllianceFortress.Normal, fortress.State);
        Assert.Equal(attackerWins ? fortress.DefenceMax - march.Troops.Values.Sum() / FortressSieges.SoldiersPerPoint : fortress.DefenceMax, fortress.DefenceAt(fortress.StateSince));
    }

    /// <summary>
    /// A fortress taken back while it is rebuilt keeps its running state with the time it had left, through a save and a start
    /// of the server, to take it up again when it is placed.
    /// </summary>
    [Fact]
    public void A_fortress_taken_back_keeps_its_running_state_in_the_saved_realm()
    {
        var own = realm.World().FortressOf(veteran.Profile().AllianceId)!;
        FortressSieges.Strike(realm, own, own.DefenceMax * FortressSieges.SoldiersPerPoint);
        game.AdvanceTo(realm.Now + 600 - realm.OpenedAt);
        var course = FortressSieges.Halt(realm, own);
        Assert.Equal(new FortressCourse(MapAllianceFortress.Rebuilding, own.DefenceMax, FortressSieges.RebuildSeconds - 600), course);

        var ledger = realm.State<TerritoryLedger>();
        ledger.Of(own.AllianceId).Stowed.Add(new StowedBuilding(own.Id, own.Key, own.Level, course));
        var read = System.Text.Json.JsonSerializer.Deserialize<TerritoryLedger>(
            System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(ledger, SaveFile.Json), SaveFile.Json)!;
        Assert.Equal(course, read.Of(own.AllianceId).Stowed[^1].Course);
    }

    private March Attack() => veteran.Dispatch(new MarchRequest(MarchOrder.Occupy, fortress.Tile, null, [new(Tank, PerMarch)], "", ""));

    private static FightRecord LastReport(Player player) => player.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight!;
}
