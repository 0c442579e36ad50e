using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>What the player is told the moment a drone has looked at a city.</summary>
public sealed class ScoutingTipTests
{
    private const int Heartbeat = 4096, TipModule = 20000;

    /// <summary>
    /// The drone's word on a city counts its troops and their might as the report does, without the mines, traps and bunkers
    /// that the report lists apart as its installations: it told the two together as troops, more than the report's own count.
    /// </summary>
    [Fact]
    public async Task TheDronesWordCountsTheTroopsOfACityWithoutItsInstallations()
    {
        using var game = await VeteranInTheGame.Start();
        var (endsAt, troops, might) = game.OnVeteran(veteran =>
        {
            var realm = veteran.Realm;
            var enemy = realm.Neighbours.First(other =>
                other.Profile().AllianceId != veteran.Profile().AllianceId && realm.TroopsOn(other.Home()).Count == 0);
            enemy.EndBuff(BonusId.Shield);
            var installation = realm.Tables.Get<ArmyRow>().First(row => !row.CanMarch).Id;
            enemy.MoveTroops(null, TroopState.Home, [new Goods(installation, 40)]);
            var marching = enemy.Troops().Where(troop => realm.Tables.Get<ArmyRow>()[troop.Id].CanMarch).ToList();
            var drone = veteran.Dispatch(new MarchRequest(MarchOrder.Scout, enemy.Home(), null, [], "", ""));
            return (drone.EndsAt, marching.Sum(troop => troop.Amount), (long)realm.PowerOf(marching));
        });

        game.Clock.Seconds = endsAt + 1;
        game.Server.Tick();
        var (pushes, _) = game.Client.AskWithPushes(Heartbeat);
        var tip = Assert.Single(pushes.Where(push => push.Module == TipModule).Select(push =>
        {
            var fields = push.Fields;
            fields.Byte();
            var id = fields.String16();
            return (Id: id, Arguments: Enumerable.Range(0, fields.Int32()).Select(_ => fields.String16()).ToList());
        }), tip => tip.Id == "msg_scout_result");
        Assert.Equal([troops.ToString("N0", CultureInfo.InvariantCulture), might.ToString("N0", CultureInfo.InvariantCulture)],
            tip.Arguments);
        Assert.Empty(game.Problems);
    }
}
