using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class TerritoryPanelJourneys
{
    [Fact]
    public void A_member_reads_the_panels_of_a_relic_a_crystal_field_alliance_land_and_a_building()
    {
        using var pilot = GamePilot.Start("veteran");
        var (relic, crystal, fortress, mine, allianceCrystal) = pilot.OnServer(player =>
        {
            var world = player.Realm.World();
            var alliance = player.Profile().AllianceId;
            // The help of a mine follows its resource, whatever the panel's first one is.
            var metal = world.All<MapAllianceMine>().First(entry => entry.AllianceId == alliance && entry.Key == "SuperFood");
            metal.Key = "SuperMetal";
            var ownCrystal = world.All<MapAllianceMine>().First(entry => entry.AllianceId == alliance && entry.Key == MapAllianceMine.Crystal);
            return (world.All<MapRelic>().First().Tile, world.All<MapCrystal>().First().Tile, world.FortressOf(alliance)!.Tile,
                metal.Tile, ownCrystal.Tile);
        });
        pilot.EnterWorld();

        // A relic nobody holds: no holder's soldiers, its buff, and no troops.
        Open(relic, "Details", WorldRelicDetailView.DialogName);
        Assert.Equal("0", pilot.Text("m_occupiedMarchNumTxt"));
        Assert.Contains("Free to occupy", pilot.Text("m_stateTxt"));
        Assert.Contains("%", pilot.Text("m_buffEffect"));
        Assert.True(pilot.Has("m_noTroops"));
        // A flight that lands on the city while the panel is open leaves it following the relic, where the relic's next
        // change found the city selected and left the panel as it was.
        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        pilot.OnServer(player =>
        {
            var site = (MapRelic)player.Realm.World().At(relic)!;
            (site.AllianceId, site.TakenAt, site.ProtectedUntil) = (player.Profile().AllianceId, player.Realm.Now, player.Realm.Now + 3600);
            player.Realm.World().Changed(site);
        });
        pilot.Run(1);
        Assert.Contains("Northern Wardens", pilot.Text("m_occupiedUnionNameTxt"));
        Close(WorldRelicDetailView.DialogName);
        pilot.OnServer(player =>
        {
            ((MapRelic)player.Realm.World().At(relic)!).AllianceId = 0;
            player.Realm.World().Changed(player.Realm.World().At(relic)!);
        });

        // The crystal field: the crystal left in full, as nobody gathers it, and the countdown to its refill at midnight.
        Open(crystal, "Details", WorldCityCrystalDetailView.DialogName);
        Assert.Equal($"{MapCrystal.Capacity}", pilot.Text("m_leftNumTxt"));
        Assert.Equal("0", pilot.Text("m_occupiedMarchNumTxt"));
        Assert.True(pilot.Has("m_resetTimeRow"));
        // So does the crystal field's, whose next change it shows.
        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        pilot.OnServer(player =>
        {
            var site = (MapCrystal)player.Realm.World().At(crystal)!;
            site.Amount = MapCrystal.Capacity - 1234;
            player.Realm.World().Changed(site);
        });
        pilot.Run(1);
        Assert.Equal($"{MapCrystal.Capacity - 1234}", pilot.Text("m_leftNumTxt"));
        Close(WorldCityCrystalDetailView.DialogName);

        // A free tile of the alliance's own land names the alliance.
        pilot.LookAt(fortress.X, fortress.Y);
        var tile = pilot.OnServer(player => World.TilesOutwardFrom(fortress.Offset(0, 6)).First(near =>
            player.Realm.World().IsFree(near, 1) && player.Realm.World().LandOwner(near) == player.Profile().AllianceId));

        // The first tap on the alliance's land explains it, and then offers its menu.
        pilot.OnServer(player => player.Profile().SeenGuides.Remove(TriggerGuideType.GetWorldGuideTipsId(WorldGuideTipsType.allianceLand)));
        pilot.Reconnect();
        if (!ASceneManager.isInWorld)
            pilot.Tap("btn_world");
        pilot.LookAt(tile.X, tile.Y);
        pilot.TapTile(tile.X, tile.Y);
        pilot.Wait(WorldGuideTipsView.DialogName);
        Assert.True(pilot.Find($"tip{(int)WorldGuideTipsType.allianceLand}").ActiveInHierarchy);
        pilot.Back();
        // The card names the holder in its title and says in its state row that the land is held.
        Assert.Equal("[NWD]Alliance Land", pilot.Text("territory_name"));
        Assert.Equal((true, "Held"), (pilot.Has("panel_territory/text:State"), pilot.Text("state_occupation_text")));
        pilot.TapPopup("Land");
        pilot.Wait(WorldAllianceLandDetailView.DialogName);
        Assert.Equal(("Alliance Land", "Northern Wardens"), (pilot.Text("m_titleText"), pilot.Text("m_belongTextUnionText")));
        Assert.Equal(("0", "Held"), (pilot.Text("m_troopNumTxt"), pilot.Text("m_stateTxt")));
        pilot.Tap("btn_landHelp");
        pilot.Wait("generalTips_detail");
        Assert.Contains("your alliance's land", pilot.Text("generalTips_detail"));
        AUIManager.CloseDialog("generalTips_detail");
        Close(WorldAllianceLandDetailView.DialogName);

        Open(mine, "Field", WorldAllianceMineDetailView.DialogName);
        Assert.Equal("Alliance Mine", pilot.Text("m_titleText"));
        // The mine's panel, too, shows the mine's next change after a flight to the city, as what the player gathered there.
        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        pilot.OnServer(player =>
        {
            var site = (MapAllianceMine)player.Realm.World().At(mine)!;
            site.Gathered.Today(player.Realm)[player.Id] = 12_345;
            player.Realm.World().Changed(site);
        });
        pilot.Run(1);
        Assert.StartsWith("12,345/", pilot.Text("m_mineCollectStateTxt"));
        pilot.Tap("btn_mineHelp");
        pilot.Wait("generalTips_detail");
        Assert.Contains("gather metal", pilot.Text("generalTips_detail"));
        AUIManager.CloseDialog("generalTips_detail");
        Close(WorldAllianceMineDetailView.DialogName);

        // The alliance's own crystal field, which nobody gathers yet.
        Open(allianceCrystal, "Field", WorldAllianceCrystalDetailView.DialogName);
        Assert.Equal(("0/h", "0"), (pilot.Text("m_collectSpeedTxt"), pilot.Text("m_collectedTotalTxt")));
        // And the crystal left after another member's gathering, which came after a flight to the city.
        var full = pilot.Text("m_collectLeftTotalTxt");
        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        var left = pilot.OnServer(player =>
        {
            var site = (MapAllianceMine)player.Realm.World().At(allianceCrystal)!;
            var ally = player.Realm.Neighbours.First(other => other.Profile().AllianceId == player.Profile().AllianceId);
            site.Gathered.Today(player.Realm)[ally.Id] = 1_000;
            player.Realm.World().Changed(site);
            return site.DailyLimit - 1_000;
        });
        pilot.Run(1);
        Assert.NotEqual(full, pilot.Text("m_collectLeftTotalTxt"));
        Assert.Equal($"{left:N0}", pilot.Text("m_collectLeftTotalTxt"));
        Close(WorldAllianceCrystalDetailView.DialogName);

        // The fortress's figures at its level.
        Open(fortress, "Figures", AllianceBuildingBuff.DialogName);
        Assert.NotEmpty(pilot.Find("m_propertyView").GetComponentsInChildren<AllianceBuildingLevelUpCell>());

        void Open(Tile at, string button, string dialog)
        {
            pilot.LookAt(at.X, at.Y);
            pilot.TapTile(at.X, at.Y);
            pilot.TapPopup(button);
            pilot.Wait(dialog);
        }

        void Close(string dialog)
        {
            pilot.Tap($"{dialog}/close");
            pilot.WaitUntil(() => !pilot.IsShown(dialog), "the panel to close");
            AUIManager.CloseDialog("modulesDialogWorld");
            pilot.Settle();
        }
    }
}
