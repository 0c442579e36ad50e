using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class SuperMineJourneys
{
    /// <summary>
    /// A member gathers on the alliance's farm from its ring, as on a field, and takes home what the troops picked, which counts
    /// to the day's limit of the farm: its Gather set out troops that the server turned back with "Your troops cannot do that
    /// there.".
    /// </summary>
    [Fact]
    public void A_member_gathers_food_on_the_alliance_farm_up_to_the_days_limit()
    {
        using var pilot = GamePilot.Start("veteran");
        var farm = pilot.OnServer(player => player.Realm.World().All<MapAllianceMine>()
            .First(entry => entry.AllianceId == player.Profile().AllianceId && entry.Key == "SuperFood"));
        pilot.EnterWorld();
        pilot.LookAt(farm.Tile.X, farm.Tile.Y);
        pilot.TapTile(farm.Tile.X, farm.Tile.Y);
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup("Gather");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Settle();
        Assert.DoesNotContain("cannot do that", pilot.Has("generalTips") ? pilot.Text("generalTips") : "");
        pilot.FinishMarch();
        var (state, food) = pilot.OnServer(player => (player.Outside().Single().State, player.Owned(Goods.Food)));
        Assert.Equal(Vorlund.LocalServer.MarchState.Gathering, state);

        // Ten minutes of gathering, then home.
        pilot.Advance(600);
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        ANetModulesDataAtlas.selectedTroopID = troop.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(troop.linkedWorldObj!);
        pilot.Run(0.2);
        pilot.FinishMarch();
        var (brought, today, left) = pilot.OnServer(player =>
            (player.Owned(Goods.Food) - food, farm.Gathered.Today(player.Realm).GetValueOrDefault(player.Id), farm.LeftToday(player.Realm, player)));
        Assert.InRange(brought, 600 * 10, 600 * 12);
        Assert.Equal((brought, farm.DailyLimit - brought), (today, left));

        // The report names the farm.
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        pilot.Tap("btn_openCollectRpt");
        pilot.Wait("mail_ResourceReportView");
        Assert.Equal(("Alliance Farm", $"x{brought:N0}"), (pilot.Text("text_name"), pilot.Text("text_resNum")));
    }
}
