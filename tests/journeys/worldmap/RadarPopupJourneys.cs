using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class RadarPopupJourneys
{
    [Fact]
    public void AnAllClearRadarTakesAPopupAsTallAsItsWords()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Open("radar_view");

        Assert.True(pilot.Has("panel_text"));
        Assert.InRange(pilot.Find("radar_view/panel").Height, 600, 1000);
    }

    /// <summary>
    /// The radar left open grows by a row for a march that sets out and shrinks by one for a march that lands, where it kept
    /// the room of the landed march's row empty below the others.
    /// </summary>
    [Fact]
    public void TheOpenRadarFitsItsRowsAsMarchesComeAndGo()
    {
        using var pilot = GamePilot.Start("veteran");
        var scout = pilot.OnServer(player =>
        {
            var raid = Neighbourhood.Attack(player)!;
            var rival = player.Realm.Neighbours.First(neighbour => neighbour.Id == raid.OwnerId);
            return rival.Dispatch(MarchRequest.OfNeighbour(player.Realm, MarchOrder.Scout, player.Home(), []));
        });
        pilot.Open("radar_view");
        var (list, popup) = (pilot.Find("radarView_list"), pilot.Find("radar_view/panel"));
        var (twoRows, twoRowsPopup) = (list.Height, popup.Height);

        pilot.Advance(pilot.OnServer(player => scout.EndsAt - player.Realm.Now) + 1);
        Assert.Single(WorldExpeditionTroop.attackMeExpeditionTroopList);
        var rowAndGap = twoRows / 2;
        Assert.InRange(list.Height, twoRows - rowAndGap - 20, twoRows - rowAndGap + 20);
        Assert.True(popup.Height < twoRowsPopup - 200, $"the radar stayed {popup.Height} tall, where two rows took {twoRowsPopup}");
    }
}
