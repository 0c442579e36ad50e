using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>The kills of a city's guards in the report of its defence, on the game's own tables.</summary>
public sealed class GuardKillTests : VeteranRealmTests
{
    private static readonly string[] Fortifications = ["landMine", "tankTrap", "bunker", "missileBattery"];

    /// <summary>
    /// A neighbour's attack on the veteran's city, which only its mech on guard defends, with its fortifications or without:
    /// the mech counts its share of the kills by the power that it brought, all of them when it stands alone, and every unit's
    /// kills add up to the side's. The mech's row showed no kill, and a mech alone lost the side's kills from the report.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMechOnGuardCountsItsKills(bool withFortifications)
    {
        var attacker = realm.Neighbours.First(neighbour => neighbour.Profile().AllianceId != veteran.Profile().AllianceId);
        var guard = veteran.Mechs()[0];
        guard.IsGuarding = true;
        veteran.EndBuff(BonusId.Shield);
        veteran.MoveTroops(TroopState.Home, null, [.. veteran.Troops().Where(troop => !withFortifications || !Fortifications.Contains(troop.Id))]);
        attacker.MoveTroops(null, TroopState.Home, [new Goods(Tank, 3000)]);
        attacker.Dispatch(new MarchRequest(MarchOrder.Occupy, veteran.Home(), null, [new(Tank, 3000)], "", ""));
        game.AdvanceUntil(() => NewReports(veteran, Mail.BattleReport).Count > 0);

        var defence = NewReports(veteran, Mail.BattleReport).Single().Fight!.Defender;
        var killed = long.Parse(defence.Results.Single(result => result.StartsWith("TROOPS_TYPE_DESTORY_NUM|", StringComparison.Ordinal)).Split('|')[1],
            CultureInfo.InvariantCulture);
        var mech = defence.Armies.Single(army => army.ArmyId == guard.Kind);
        Assert.True(killed > 0);
        Assert.Equal(killed, defence.Armies.Sum(army => army.Kill));
        if (withFortifications)
            Assert.InRange(mech.Kill, 1, killed - 1);
        else
            Assert.Equal(killed, mech.Kill);
    }
}
