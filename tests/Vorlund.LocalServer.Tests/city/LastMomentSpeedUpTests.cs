namespace Vorlund.LocalServer.Tests;

/// <summary>Speed-ups and finishes that reach the server just after the work they were tapped on has ended.</summary>
public sealed class LastMomentSpeedUpTests
{
    private const int UseItem = 13, FinishFortressWork = 42, LabWithGold = 134, HurryPromotion = 164, ResetTradeCooldown = 166;
    private const int Heartbeat = 4096, TipModule = 20000, City = 1, WithGold = 1;
    private const string TradeCooldown = BuildingTimers.StatusPrefix + "TRADE_CD_CITY";

    /// <summary>
    /// The client counts a job down from the moment it hears of it, a little behind the realm's whole seconds, and its tap
    /// travels while the job ends: an item used on a building whose upgrade has just ended, a lab's upgrade finished with gold
    /// after it has ended, a trade's cooldown reset after it has run out, a promotion hurried after its soldiers have been
    /// promoted, a fortress's upgrade finished after it has ended. Each is refused as work already done, with nothing paid,
    /// and none is a request that the game would not send.
    /// </summary>
    [Theory]
    [InlineData("an item on an ended upgrade")]
    [InlineData("a lab's ended upgrade finished with gold")]
    [InlineData("a trade's cooldown reset after it ran out")]
    [InlineData("a promotion hurried after it ended")]
    [InlineData("a fortress's ended upgrade finished")]
    public async Task ASpeedUpThatComesAsItsWorkEndsIsRefusedAsWorkDone(string speedUp)
    {
        using var game = await VeteranInTheGame.Start();
        var (code, fields) = game.OnVeteran(veteran =>
        {
            CityBuilding Idle(Func<CityBuilding, bool> kind) =>
                veteran.City().Buildings.First(building => kind(building) && building.IsStanding && veteran.TimersOf(building).Count == 0);
            switch (speedUp)
            {
                case "an item on an ended upgrade":
                    var hospital = Idle(building => building.Kind == BuildingKind.Hospital);
                    veteran.Timers.Start(BuildingTimers.Upgrade, hospital.Id, 60);
                    return (UseItem, new WireWriter().String16("build_acc_1M").Int64(1).Byte(0).Int64(hospital.Id));
                case "a lab's ended upgrade finished with gold":
                    var lab = Idle(building => building.Kind == EquipmentLab.Lab);
                    lab.Job = new BuildingJob { State = 1 };
                    veteran.Timers.Start(EquipmentLab.Refitting, lab.Id, 60);
                    return (LabWithGold, new WireWriter().Int32(City).Int64(lab.Id));
                case "a trade's cooldown reset after it ran out":
                    var market = Idle(building => veteran.HasFunction(building, "deal"));
                    veteran.Timers.Start(TradeCooldown, market.Id, 60);
                    return (ResetTradeCooldown, new WireWriter().Int32(City).Int64(market.Id));
                case "a fortress's ended upgrade finished":
                    var fortress = (MapGarrison)veteran.Realm.World().At(veteran.Home().Offset(3, 0))!;
                    fortress.StartWork(veteran.Realm, MapGarrison.Upgrading, 60);
                    return (FinishFortressWork, new WireWriter().Int32(fortress.Tile.Position));
                default:
                    return (HurryPromotion, new WireWriter().Int32(WithGold).String16("rifleman"));
            }
        });
        var gold = game.OnVeteran(veteran => veteran.Owned(Goods.Gold));
        game.Clock.Seconds += 61;
        game.Server.Tick();
        game.Client.Ask(Heartbeat);

        var (pushes, reply) = game.Client.AskWithPushes(code, fields);
        Assert.NotEqual(0, reply.Byte());
        var tips = pushes.Where(push => push.Module == TipModule).Select(push => (push.Fields.Byte(), push.Fields.String16()));
        Assert.Contains(CityRequests.WorkDone, tips.Select(tip => tip.Item2));
        Assert.Equal(gold, game.OnVeteran(veteran => veteran.Owned(Goods.Gold)));
        Assert.Empty(game.TurnedDown);
        Assert.Empty(game.Problems);
    }
}
