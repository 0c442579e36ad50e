using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>A member takes the world crystal and a relic that his alliance's land reaches, from their rings.</summary>
public sealed class SiteJourneys
{
    /// <summary>
    /// The crystal's Occupy sends troops that hold it until it is the alliance's and then gather on it, the panel following its
    /// state and countdown: the server turned them back with "Your troops cannot do that there.". The panel counts the mech
    /// that went with them, as the march screen does and the troop's row shows: it counted one fewer than the screen sent.
    /// </summary>
    [Fact]
    public void A_member_takes_the_world_crystal_for_the_alliance_and_gathers_crystal_there()
    {
        using var pilot = GamePilot.Start("veteran");
        var (crystal, crystals) = pilot.OnServer(player => (player.Realm.World().All<MapCrystal>().First(), player.Alliance()!.Crystals));
        pilot.EnterWorld();
        var sent = Send(pilot, crystal.Tile, "Occupy");
        pilot.FinishMarch();
        var (state, mechKind) = pilot.OnServer(player => player.Outside().Single() is var march
            ? (march.State, player.Mechs().Find(mech => mech.Id == march.MechId)?.Kind) : default);
        Assert.Equal(Vorlund.LocalServer.MarchState.Garrisoned, state);
        Assert.NotNull(mechKind);

        Details(pilot, crystal.Tile, WorldCityCrystalDetailView.DialogName);
        pilot.Run(1.2);
        Assert.Matches(@"^Being occupied +\(00:(09|10):\d\d\)$", pilot.Text("m_stateTxt"));
        Assert.Equal($"{sent}", pilot.Text("m_occupiedMarchNumTxt"));
        Assert.Contains(WorldCityCrystalDetailView.Open!.troops.Single().playerArmy.troopList,
            troop => troop.armyFixedId == mechKind && troop is { count: 1, level: > 0, maxHp: > 0 });
        AUIManager.CloseDialog(WorldCityCrystalDetailView.DialogName);

        // Held: protected for an hour, and the troops gather.
        pilot.Advance(MapCrystal.HoldingSeconds);
        Assert.Equal(Vorlund.LocalServer.MarchState.Gathering, pilot.OnServer(player => player.Outside().Single().State));
        Details(pilot, crystal.Tile, WorldCityCrystalDetailView.DialogName);
        pilot.Run(1.2);
        Assert.Matches(@"^Protected +\(00:59:\d\d\)$", pilot.Text("m_stateTxt"));
        Assert.Equal("[NWD]Northern Wardens", pilot.Text("m_occupiedUnionNameTxt"));
        AUIManager.CloseDialog(WorldCityCrystalDetailView.DialogName);

        // Five minutes of gathering, then home: the crystal is the alliance's.
        pilot.Advance(300);
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        ANetModulesDataAtlas.selectedTroopID = troop.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(troop.linkedWorldObj!);
        pilot.Run(0.2);
        var (gained, left) = pilot.OnServer(player => (player.Alliance()!.Crystals - crystals, crystal.Amount));
        Assert.InRange(gained, 300, 600);
        Assert.Equal(MapCrystal.Capacity - gained, left);
    }

    /// <summary>
    /// The crystal's ring and panel count down to its reset, at which a crystal that was nearly gathered out is full again: it
    /// sent no countdown and stayed as gathered.
    /// </summary>
    [Fact]
    public void The_world_crystal_counts_down_to_its_reset_and_is_full_again_after_it()
    {
        using var pilot = GamePilot.Start("veteran");
        var (crystal, toMidnight) = pilot.OnServer(player =>
        {
            var crystal = player.Realm.World().All<MapCrystal>().First();
            crystal.Amount = 1000;
            return (crystal, player.Realm.SecondsToMidnight);
        });
        pilot.EnterWorld();
        pilot.LookAt(crystal.Tile.X, crystal.Tile.Y);
        pilot.TapTile(crystal.Tile.X, crystal.Tile.Y);
        if (pilot.IsShown(WorldGuideTipsView.DialogName))
            pilot.Back();
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.Run(0.6);
        Assert.InRange(SecondsIn(pilot.Text("worldcrystal_reset_time")), toMidnight - 10, toMidnight);

        Details(pilot, crystal.Tile, WorldCityCrystalDetailView.DialogName);
        pilot.Run(1.2);
        Assert.InRange(SecondsIn(pilot.Text("m_resetTimeTxt")), toMidnight - 10, toMidnight);
        Assert.Equal("1000", pilot.Text("m_leftNumTxt"));
        AUIManager.CloseDialog(WorldCityCrystalDetailView.DialogName);

        pilot.Advance(toMidnight + 5);
        Details(pilot, crystal.Tile, WorldCityCrystalDetailView.DialogName);
        pilot.Run(1.2);
        Assert.Equal($"{MapCrystal.Capacity}", pilot.Text("m_leftNumTxt"));
        Assert.StartsWith("23:59:", pilot.Text("m_resetTimeTxt"));

        static long SecondsIn(string clock) => (long)TimeSpan.ParseExact(clock, @"hh\:mm\:ss", null).TotalSeconds;
    }

    /// <summary>
    /// A relic's Occupy holds it for its time, after which it is the alliance's and protected for a day, and its buff adds to the
    /// commander's troop defence, where it did nothing.
    /// </summary>
    [Fact]
    public void A_member_takes_a_relic_for_the_alliance_which_is_then_protected()
    {
        using var pilot = GamePilot.Start("veteran");
        var relic = pilot.OnServer(player =>
            player.Realm.World().All<MapRelic>().First(site => site.IsReachedBy(player.Realm.World(), player.Profile().AllianceId)));
        pilot.EnterWorld();
        var defence = DefenceShown(pilot);
        Send(pilot, relic.Tile, "Occupy");
        pilot.FinishMarch();
        Details(pilot, relic.Tile, WorldRelicDetailView.DialogName);
        pilot.Run(1.2);
        Assert.Matches(@"^Being occupied +\(00:(59|60):\d\d\)$", pilot.Text("m_stateTxt"));
        AUIManager.CloseDialog(WorldRelicDetailView.DialogName);

        pilot.Advance(pilot.OnServer(player => relic.TakenAt - player.Realm.Now));
        Details(pilot, relic.Tile, WorldRelicDetailView.DialogName);
        pilot.Run(1.2);
        Assert.Matches(@"^Protected +\(23:59:\d\d\)$", pilot.Text("m_stateTxt"));
        Assert.Equal("[NWD]Northern Wardens", pilot.Text("m_occupiedUnionNameTxt"));
        Assert.Equal(Vorlund.LocalServer.MarchState.Garrisoned, pilot.OnServer(player => player.Outside().Single().State));
        AUIManager.CloseDialog(WorldRelicDetailView.DialogName);
        Assert.Equal(defence + 0.05, DefenceShown(pilot), 6);
    }

    /// <summary>The troop defence that the commander's details show.</summary>
    private static double DefenceShown(GamePilot pilot)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        pilot.Tap("btn_detail");
        pilot.Wait("heroInfo_detail");
        var line = ViewInvitationUserInfoLogic.Instance!.allDetails.Single(detail => detail.name == "detail_defence");
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        return double.Parse(line.num, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Garrison on a free tile of the alliance's land sends troops that hold it, and the land's panel lists them: the server
    /// turned them back with "Your troops cannot do that there.".
    /// </summary>
    [Fact]
    public void A_member_holds_a_tile_of_the_alliances_land()
    {
        using var pilot = GamePilot.Start("veteran");
        var tile = pilot.OnServer(player =>
        {
            var (world, alliance) = (player.Realm.World(), player.Profile().AllianceId);
            return World.TilesOutwardFrom(world.FortressOf(alliance)!.Tile.Offset(0, 7))
                .First(near => world.IsFree(near, 1) && world.In(TileArea.Footprint(near, 1).Grown(1)).Count == 0 && world.LandOwner(near) == alliance);
        });
        pilot.EnterWorld();
        pilot.LookAt(tile.X, tile.Y);
        pilot.TapTile(tile.X, tile.Y);
        if (pilot.IsShown(WorldGuideTipsView.DialogName))
            pilot.Back();
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup("Garrison");
        pilot.Wait("garrisonView");
        pilot.Tap("btn_garrison");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
        pilot.Settle();
        Assert.DoesNotContain("cannot do that", pilot.Has("generalTips") ? pilot.Text("generalTips") : "");
        pilot.FinishMarch();
        var (state, kind) = pilot.OnServer(player => (player.Outside().Single().State, player.Realm.World().At(tile)?.Kind));
        Assert.Equal((Vorlund.LocalServer.MarchState.Stationed, 30), (state, kind));

        Details(pilot, tile, WorldAllianceLandDetailView.DialogName, "Land");
        Assert.Equal(("Alliance Land", "Northern Wardens"), (pilot.Text("m_titleText"), pilot.Text("m_belongTextUnionText")));
        Assert.NotEqual("0", pilot.Text("m_troopNumTxt"));
    }

    /// <summary>
    /// Claim on a free tile beside the alliance's land holds it under a countdown, after which the map paints it as the alliance's:
    /// the server turned the troops back with "Your troops cannot do that there.".
    /// </summary>
    [Fact]
    public void A_member_claims_a_tile_beside_the_alliances_land()
    {
        using var pilot = GamePilot.Start("veteran");
        var tile = pilot.OnServer(player =>
        {
            var land = player.Realm.World().FortressOf(player.Profile().AllianceId)!.Land;
            return OpenTileBeside(player.Realm.World(), land.Min.X - 1, land, owner: 0);
        });
        pilot.EnterWorld();
        Send(pilot, tile, "Claim");
        pilot.FinishMarch();
        Assert.Equal(Vorlund.LocalServer.MarchState.Garrisoned, pilot.OnServer(player => player.Outside().Single().State));
        Details(pilot, tile, WorldAllianceLandDetailView.DialogName, "Land");
        pilot.Run(1.2);
        Assert.Contains("00:09:", pilot.Text("m_stateTxt"));
        AUIManager.CloseDialog(WorldAllianceLandDetailView.DialogName);

        // The map paints the claim as it is made good, and takes it away as the troops go home, where it waited for the camera
        // to move.
        pilot.Advance(MapAllianceStronghold.ClaimSeconds);
        pilot.Run(0.5);
        Assert.Equal(UnionManorBelong.Team, UnionManorManager.Instance.GetBelong(tile.X, tile.Y));
        Assert.Equal(Vorlund.LocalServer.MarchState.Stationed, pilot.OnServer(player => player.Outside().Single().State));
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        ANetModulesDataAtlas.selectedTroopID = troop.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(troop.linkedWorldObj!);
        pilot.Run(0.5);
        Assert.Equal(UnionManorBelong.Natural, UnionManorManager.Instance.GetBelong(tile.X, tile.Y));
    }

    /// <summary>
    /// Claim on a tile of another alliance's land where it meets the member's own holds it under a countdown while the land's
    /// panel tells of the fight for it, after which the map paints it as his alliance's: the server refused it.
    /// </summary>
    [Fact]
    public void A_member_claims_a_tile_of_another_alliances_land_where_it_meets_his_own()
    {
        using var pilot = GamePilot.Start("veteran");
        var tile = pilot.OnServer(player =>
        {
            var (world, alliance) = (player.Realm.World(), player.Profile().AllianceId);
            var land = world.FortressOf(alliance)!.Land;
            var fortress = world.All<MapAllianceFortress>().First(other => other.AllianceId != alliance);
            world.Move(fortress, new Tile(fortress.Tile.X + land.Max.X + 1 - fortress.Land.Min.X, fortress.Tile.Y + land.Min.Y - fortress.Land.Min.Y));
            return OpenTileBeside(world, land.Max.X + 1, land, fortress.AllianceId);
        });
        pilot.EnterWorld();
        Send(pilot, tile, "Claim");
        pilot.FinishMarch();
        Details(pilot, tile, WorldAllianceLandDetailView.DialogName, "Land");
        pilot.Run(1.2);
        Assert.Matches(@"^Contested *: *00:09:\d\d$", pilot.Text("m_stateTxt"));
        // A flight that lands on the city while the panel is open leaves it telling of the tile it was opened on, where its
        // next tick read the city's tile and called the contest held.
        MapJump.FlyTo(AWorldMapLogic.HomeTile);
        pilot.WaitForWorld();
        Assert.IsType<WorldPlayerCity>(ANetModulesDataAtlas.currentWorldObject);
        pilot.Run(1.2);
        Assert.Matches(@"^Contested *: *00:0\d:\d\d$", pilot.Text("m_stateTxt"));
        AUIManager.CloseDialog(WorldAllianceLandDetailView.DialogName);

        pilot.Advance(MapAllianceStronghold.ClaimSeconds);
        pilot.Run(0.5);
        Assert.Equal(UnionManorBelong.Team, UnionManorManager.Instance.GetBelong(tile.X, tile.Y));
    }

    /// <summary>A tile of the column beside the land, with nothing around it, whose land is the owner's.</summary>
    private static Tile OpenTileBeside(World world, int x, TileArea land, long owner) =>
        Enumerable.Range(land.Min.Y + 2, 18).Select(y => new Tile(x, y))
            .First(near => world.IsFree(near, 1) && world.In(TileArea.Footprint(near, 1).Grown(1)).Count == 0 && world.LandOwner(near) == owner);

    /// <summary>Sends the troops that the march screen offers, and gives the places that they take, as it counts them.</summary>
    private static int Send(GamePilot pilot, Tile site, string action)
    {
        pilot.LookAt(site.X, site.Y);
        pilot.TapTile(site.X, site.Y);
        if (pilot.IsShown(WorldGuideTipsView.DialogName))
            pilot.Back();
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup(action);
        pilot.Wait("getWarView2");
        var places = TeamExpitionView.instance!.currentMarchCount;
        pilot.Tap("btn_getWar");
        pilot.Settle();
        Assert.DoesNotContain("cannot do that", pilot.Has("generalTips") ? pilot.Text("generalTips") : "");
        Assert.Single(pilot.OnServer(player => player.Outside()));
        return places;
    }

    private static void Details(GamePilot pilot, Tile site, string dialog, string action = "Details")
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.TapTile(site.X, site.Y);
        if (pilot.IsShown(WorldGuideTipsView.DialogName))
            pilot.Back();
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.TapPopup(action);
        pilot.Wait(dialog);
    }
}
