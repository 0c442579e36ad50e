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
        var farm = OwnMine(pilot, mine => mine.Key == "SuperFood");
        GatherFromTheRing(pilot, farm);
        var (food, bonus) = pilot.OnServer(player => (player.Owned(Goods.Food), player.Outside().Single().GatheringBonus));

        // Ten minutes at some 600 a minute, quickened by the gathering speed.
        RecallAfterTenMinutes(pilot);
        var (brought, today, left) = pilot.OnServer(player =>
            (player.Owned(Goods.Food) - food, farm.Gathered.Today(player.Realm).GetValueOrDefault(player.Id), farm.LeftToday(player.Realm, player)));
        Assert.InRange(brought, 600 * 10 * (1 + bonus), 600 * 11 * (1 + bonus));
        Assert.Equal((brought, farm.DailyLimit - brought), (today, left));
        Assert.Equal(("Alliance Farm", $"x{brought:N0}"), GatheringReport(pilot));
    }

    /// <summary>
    /// A member gathers on the alliance's crystal field, whose day's amount the whole alliance shares: what the troops pick goes to
    /// the alliance's crystals, not to the city. Its Gather set out troops that the server turned back.
    /// </summary>
    [Fact]
    public void A_member_gathers_crystals_on_the_alliance_crystal_field_for_the_alliance()
    {
        using var pilot = GamePilot.Start("veteran");
        var field = OwnMine(pilot, mine => mine.IsCrystal);
        var crystals = pilot.OnServer(player => player.Realm.FindAlliance(field.AllianceId)!.Crystals);
        GatherFromTheRing(pilot, field);

        // The field's panel shows the member's troops and their pace.
        pilot.TapTile(field.Tile.X, field.Tile.Y);
        pilot.TapPopup("Field");
        pilot.Wait(WorldAllianceCrystalDetailView.DialogName);
        // A crystal a second, quickened by the gathering speed.
        var perHour = pilot.OnServer(player => 3600 * (1 + player.Outside().Single().GatheringBonus));
        Assert.Equal(($"{Math.Round(perHour):N0}/h", "[NWD] Ironside"), (pilot.Text("m_collectSpeedTxt"), pilot.Text("m_nameTxt")));
        pilot.Tap($"{WorldAllianceCrystalDetailView.DialogName}/close");
        pilot.WaitUntil(() => !pilot.IsShown(WorldAllianceCrystalDetailView.DialogName), "the panel to close");
        AUIManager.CloseDialog("modulesDialogWorld");

        RecallAfterTenMinutes(pilot);
        var (gathered, mine, left) = pilot.OnServer(player =>
        {
            var today = field.Gathered.Today(player.Realm);
            return (player.Realm.FindAlliance(field.AllianceId)!.Crystals - crystals, today.GetValueOrDefault(player.Id),
                field.DailyLimit - today.Values.Sum());
        });
        Assert.InRange(gathered, perHour / 6, perHour * 1.1 / 6); // ten minutes of a crystal a second, quickened
        Assert.Equal(gathered, mine);
        Assert.Equal(left, pilot.OnServer(player => field.LeftToday(player.Realm, player)));
        Assert.Equal(("Alliance Crystal", $"x{gathered:N0}"), GatheringReport(pilot));
    }

    /// <summary>
    /// A member whose day's amount on the farm is gathered while his troops are on their way is told so as they turn home,
    /// where they turned home without a word.
    /// </summary>
    [Fact]
    public void Troops_that_reach_the_farm_after_the_days_amount_is_gathered_turn_home_and_say_so()
    {
        using var pilot = GamePilot.Start("veteran");
        var farm = OwnMine(pilot, mine => mine.Key == "SuperFood");
        SetOut(pilot, farm);
        pilot.OnServer(player => farm.AddGathered(player.Realm, player, farm.LeftToday(player.Realm, player)));

        pilot.FinishMarch();
        pilot.Wait("generalTips");
        Assert.Equal("You have gathered all that you may here today.", pilot.Text("generalTips"));
        Assert.Equal(Vorlund.LocalServer.MarchState.Returning, pilot.OnServer(player => player.Outside().Single().State));
    }

    /// <summary>
    /// A member who leaves the alliance while his troops gather on its farm brings them home with what they have gathered, as
    /// one who has left may not gather there: they went on gathering on the farm of the alliance he had left.
    /// </summary>
    [Fact]
    public void A_member_who_leaves_the_alliance_brings_his_troops_home_from_its_farm()
    {
        using var pilot = GamePilot.Start("veteran");
        var farm = OwnMine(pilot, mine => mine.Key == "SuperFood");
        GatherFromTheRing(pilot, farm);
        var food = pilot.OnServer(player => player.Owned(Goods.Food));
        pilot.Advance(600);
        pilot.LeaveTheAllianceOnTheServer();
        pilot.Run(0.5);
        Assert.Equal(Vorlund.LocalServer.MarchState.Returning, pilot.OnServer(player => player.Outside().Single().State));

        pilot.FinishMarch();
        var (brought, today) = pilot.OnServer(player =>
            (player.Owned(Goods.Food) - food, farm.Gathered.Today(player.Realm).GetValueOrDefault(player.Id)));
        Assert.True(brought > 0);
        Assert.Equal(brought, today);
    }

    private static MapAllianceMine OwnMine(GamePilot pilot, Func<MapAllianceMine, bool> kind) => pilot.OnServer(player =>
        player.Realm.World().All<MapAllianceMine>().First(entry => entry.AllianceId == player.Profile().AllianceId && kind(entry)));

    /// <summary>Sends troops from the mine's ring, and waits until they gather on it.</summary>
    private static void GatherFromTheRing(GamePilot pilot, MapAllianceMine mine)
    {
        SetOut(pilot, mine);
        pilot.FinishMarch();
        Assert.Equal(Vorlund.LocalServer.MarchState.Gathering, pilot.OnServer(player => player.Outside().Single().State));
    }

    /// <summary>Sends troops from the mine's ring to gather on it.</summary>
    private static void SetOut(GamePilot pilot, MapAllianceMine mine)
    {
        pilot.EnterWorld();
        pilot.LookAt(mine.Tile.X, mine.Tile.Y);
        pilot.TapTile(mine.Tile.X, mine.Tile.Y);
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup("Gather");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Settle();
        Assert.DoesNotContain("cannot do that", pilot.Has("generalTips") ? pilot.Text("generalTips") : "");
    }

    private static void RecallAfterTenMinutes(GamePilot pilot)
    {
        pilot.Advance(600);
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        ANetModulesDataAtlas.selectedTroopID = troop.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(troop.linkedWorldObj!);
        pilot.Run(0.2);
        pilot.FinishMarch();
    }

    /// <summary>The place and the amount that the newest gathering report names.</summary>
    private static (string Place, string Amount) GatheringReport(GamePilot pilot)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        pilot.Tap("btn_openCollectRpt");
        pilot.Wait("mail_ResourceReportView");
        return (pilot.Text("text_name"), pilot.Text("text_resNum"));
    }
}
