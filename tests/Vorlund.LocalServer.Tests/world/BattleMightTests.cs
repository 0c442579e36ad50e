namespace Vorlund.LocalServer.Tests;

/// <summary>The might that a battle's report says each side lost, against the commanders' own figures.</summary>
public sealed class BattleMightTests : VeteranRealmTests
{
    /// <summary>
    /// A unit's might has tenths, and a commander's whole figure drops them: the might of the fallen, rounded down alone, came
    /// out one less than the fall of the figure in some battles, as a city's "-349" beside a figure that fell by 350.
    /// </summary>
    private const string BattleTank = "battleTank"; // 2.9 might each

    [Fact]
    public void EachSidesReportSaysWhatItsCommandersMightFellBy()
    {
        var raider = realm.Neighbours.First(other => other.Profile().AllianceId != veteran.Profile().AllianceId);
        veteran.EndBuff(BonusId.Shield);
        veteran.MoveTroops(null, TroopState.Home, [new Goods(BattleTank, 3000)]);
        var city = (MapObject)realm.World().At(veteran.Home())!;
        realm.AllMarches().RemoveAll(march => march.OwnerId == raider.Id);
        foreach (var size in new[] { 310, 730, 1490, 2210, 2930 }.Select(size => Math.Min(size, raider.MarchSize())))
        {
            raider.MoveTroops(null, TroopState.Home, [new Goods(BattleTank, size)]);
            var march = raider.Dispatch(new MarchRequest(MarchOrder.Occupy, veteran.Home(), null, [new(BattleTank, size)], "", ""));
            var (attacking, defending) = (raider.Might(), veteran.Might());

            Raid.Storm(raider, march, city);

            Assert.Equal((attacking - raider.Might(), defending - veteran.Might()),
                (MightLost(raider, report => report.Attacker), MightLost(veteran, report => report.Defender)));
            realm.AllMarches().Remove(march);
        }
        Assert.True(defendingLosses > 0, "the city lost nothing");
    }

    private long defendingLosses;

    private long MightLost(Player player, Func<FightRecord, ReportSide> side)
    {
        var report = player.State<MailBox>().Lines.Last(line => line.Kind == Mail.BattleReport).Fight!;
        var lost = long.Parse(side(report).Results.Single(line => line.StartsWith("TROOPS_TYPE_RED_FIGHT|", StringComparison.Ordinal))
            .Split('|')[1], System.Globalization.CultureInfo.InvariantCulture);
        if (player == veteran)
            defendingLosses += lost;
        return lost;
    }
}
