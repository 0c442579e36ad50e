using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The neutral cities and their kingdoms, and the alliances' land on the overview map.</summary>
public sealed class KingdomJourneys : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start();

    public KingdomJourneys() => pilot.EnterWorld();

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void NeutralCitiesBelongToKingdomsAndATakenCityPlaysItsFall()
    {
        var (city, holders) = pilot.OnServer(player =>
        {
            var enemies = player.Realm.AllAlliances().First(alliance => alliance.Id != player.Profile().AllianceId
                && player.Realm.KingdomOf(alliance.Id) is not null);
            var seat = player.Realm.World().All<MapNeutralCity>().Single(city => city.AllianceId == enemies.Id);
            return (seat.Tile, enemies);
        });
        var king = pilot.OnServer(player => player.Realm.LeaderOf(holders).Name);

        // A refused reading builds no kingdom, and says so under a head that names none: this alliance holds no city.
        currentWorldObject = new WorldUnionCity(1, 1) { unionId = 123_456 };
        pilot.Open("kingdomInfoView");
        pilot.Run(3);
        Assert.False(pilot.Has("panel_king"));
        Assert.Equal(("Kingdom", "There is no kingdom to show here."), (pilot.Text("title"), pilot.Text("kingdom_empty/label")));
        pilot.Tap("kingdom_empty/action");
        Assert.False(pilot.IsShown("kingdomInfoView"));

        OpenCity(city);
        pilot.TapPopup("Kingdom");
        pilot.Wait("kingdomInfoView");
        Assert.False(pilot.Has("kingdom_empty"));
        Assert.Equal(king, pilot.Text("name_king"));
        Assert.Contains("Officials 1/4", pilot.Text("official_list"));
        // The list begins at its first heading, just below the king's card, with nothing scrolled out of sight.
        var posts = pilot.Find("official_list").GetComponentInChildren<ListViewPro>()!.Node;
        Assert.Equal(posts.Parent!.Rect.Max.Y, posts.LocalPosition.Y + posts.Rect.Max.Y, precision: 1);
        pilot.Tap("btn_official1");
        pilot.Wait("kingdomOfficialAppointView");
        Assert.Contains("5%", pilot.Text("text_property1"));
        Assert.False(pilot.Has("btn_appoint") || pilot.Has("btn_revocation"));
        pilot.Back();
        pilot.Tap("btn_slave1");
        pilot.Wait("kingdomOfficialAppointView");
        var prisoner = ViewKingdomLogic.kingdom.slaves.Single();
        Assert.Equal(prisoner.playerName, pilot.Text("member_name"));
        pilot.Tap("btn_sendMail"); // A line to the holder, in a chat of the two.
        pilot.Wait("chat_mainGroupView");
        Assert.Contains(prisoner.playerID, AChatManager.chatGroup.groupsInfo[AChatManager.currentGroupId].groupMembers.Keys);
        pilot.Back();
        pilot.Back();
        pilot.Back();
        OpenCity(city);
        pilot.TapPopup("City");
        pilot.Wait("npcCityInfoView");
        Assert.Equal("1 / 3", pilot.Text("max_city_num"));
        pilot.Back();

        // A city that nobody holds shows what its first taking gives the rally, and the three who kill most.
        var (free, level) = pilot.OnServer(player => player.Realm.World().All<MapNeutralCity>().Where(other => other.AllianceId == 0)
            .Select(other => (other.Tile, player.Realm.Tables.Get<NpccityRow>()[other.RowId].Level)).First());
        OpenCity(free);
        pilot.TapPopup("City");
        pilot.Wait("npcCityInfoView");
        Assert.False(pilot.Has("Panel_alreadyOccupied"));
        Assert.Equal($"{40_000 * level}", pilot.Text("firstReward1/num"));
        Assert.Equal($"{3_000 * level} 1st", pilot.Text("hurtReward1"));
        Assert.False(pilot.Has("HeroLegend_NotOpened")); // The realm's hero legend has no countdown to its opening.
        pilot.Back();

        // A hero legend that is yet to open counts down on the dialog, which shows the city afresh when it opens.
        OpenCity(free);
        var counting = (WorldUnionCity)currentWorldObject!;
        counting.heroChargeTime = 30;
        counting.heroChargeTimer.SetRemaining(WorldUnionCity.HeroChargeTimeKey, 30);
        TimerManager.SetNoBuildingTimer(counting.heroChargeTimer);
        pilot.TapPopup("City");
        pilot.Wait("npcCityInfoView");
        Assert.True(pilot.Has("HeroLegend_NotOpened"));
        var left = TimeSpan.Parse(pilot.Text("HeroLegend_time1"), CultureInfo.InvariantCulture);
        Assert.InRange(left.TotalSeconds, 25, 30);
        pilot.Advance(10);
        Assert.InRange((left - TimeSpan.Parse(pilot.Text("HeroLegend_time1"), CultureInfo.InvariantCulture)).TotalSeconds, 10, 12);
        pilot.Advance(21);
        Assert.False(pilot.Has("HeroLegend_time1"));
        pilot.Back();
        // The Details of a city tell how a city is taken, where they showed an empty window.
        OpenCity(free);
        pilot.TapPopup("Details");
        pilot.Wait("gatheringInfo");
        Assert.Contains("falls to the alliance that beats its defenders", pilot.Text("text_1"));
        pilot.Back();

        // Held by its kingdom, the city is contested again when the city battle begins, on the realm's third day.
        OpenCity(city);
        Assert.Equal("Contested again in", pilot.Text("cityinfo1"));
        var untilBattle = TimeSpan.Parse(pilot.Text("cityinfotime1").Replace("D ", ".", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        var battle = pilot.OnServer(player => player.Realm.OpenedAt + 2 * TimeSpan.SecondsPerDay - player.Realm.Now);
        Assert.InRange(untilBattle.TotalSeconds, battle - 5, battle);
        pilot.Look("neutral-city-held.png");
        Assert.False(pilot.Has("btnGroupBg/text:Rally"));
        pilot.BackToMainScreen();

        // In the battle it is fought over until the battle's end, and the player's rally takes it: the fall plays, and the city
        // joins the kingdom of the player, its king.
        pilot.Advance(battle + 60);
        OpenCity(city);
        Assert.Equal("Time to occupy", pilot.Text("cityinfo1"));
        pilot.CallRally();
        var rally = pilot.OnServer(player => player.Realm.AllRallies().Single(led => led.LeaderId == player.Id));
        pilot.Advance(pilot.OnServer(player => rally.GatheringEndsAt - player.Realm.Now) + 1);
        pilot.Advance(pilot.OnServer(player => player.Outside()[0].EndsAt - player.Realm.Now));
        pilot.Wait("SuccessfullyCaptured");
        pilot.Run(3);
        Assert.False(pilot.IsShown("SuccessfullyCaptured"));
        Assert.True(userInfo.isKing);

        // Its dialog now names who took it and what each of the rally's players killed. Its card is the player's alliance's,
        // still fought over until the battle's end.
        OpenCity(city);
        Assert.Equal("Time to occupy", pilot.Text("cityinfo1"));
        Assert.True(pilot.Has("btnGroupBg/text:Kingdom"));
        pilot.BackToMainScreen();
        OpenCity(city);
        pilot.TapPopup("City");
        pilot.Wait("npcCityInfoView");
        Assert.False(pilot.Has("Panel_notOccupied"));
        Assert.Equal((pilot.OnServer(player => player.Alliance()!.Name), king: pilot.OnServer(player => player.Name)),
            (pilot.Text("alliancename"), king: pilot.Text("leadername")));
        var attackers = string.Join(",", Enumerable.Range(1, 3).Select(place => pilot.Text($"playername{place}")));
        Assert.Contains(pilot.OnServer(player => player.Name), attackers);
        Assert.Equal("0", pilot.Text("killname1")); // The city had nobody stationed in it.
        pilot.Back();
        pilot.OnServer(player => Assert.Null(player.Realm.KingdomOf(holders.Id))); // Its last city lost, the kingdom is gone.
        var subject = pilot.OnServer(player => player.Realm.Neighbours.First(other => other.Profile().AllianceId == 0));

        // The king appoints another commander to an office, and dismisses the holder again.
        OpenCity(subject.Home());
        pilot.TapPopup("Appoint");
        pilot.Wait("kingdomInfoView");
        pilot.Tap("btn_official2");
        pilot.Wait("kingdomOfficialAppointView");
        pilot.Tap("btn_appoint");
        pilot.Run(0.5);
        Assert.Equal("Warden", pilot.OnServer(player => player.Realm.KingdomOf(player.Profile().AllianceId)!.Posts[subject.Id]));
        OpenCity(city);
        pilot.TapPopup("Kingdom");
        pilot.Wait("kingdomInfoView");
        ViewKingdomMemberLogic.tavID = 0; // The popup's last choice is not whom a dismissal names.
        pilot.Tap("btn_official2");
        pilot.Wait("kingdomOfficialAppointView");
        pilot.Tap("btn_revocation");
        pilot.Run(0.5);
        Assert.False(pilot.OnServer(player => player.Realm.KingdomOf(player.Profile().AllianceId)!.Posts.ContainsKey(subject.Id)));
    }

    [Fact]
    public void TheOverviewMapDrawsTheAlliancesTerritoryAndItsMenuFliesToAFortress()
    {
        pilot.Tap("smallmapbtn");
        pilot.Wait("smallMapView");
        pilot.Run(1);
        // The two towns that the alliance holds lie near each other: one name shows, not two printed over each other.
        var names = ViewSmallMapLogic.Instance!.Node.GetComponentsInChildren<SmallMapTag>()
            .SelectMany(marker => marker.Node.Children)
            .Where(name => name.Name is "cityname" or "buildingNameTag" && name.ActiveInHierarchy)
            .Select(name => name.WorldRect).ToList();
        Assert.True(names.Count >= 2, $"{names.Count} names");
        Assert.All(names.Index(), pair => Assert.DoesNotContain(names.Skip(pair.Index + 1), pair.Item.Overlaps));
        pilot.Tap("toggle_unionland");
        pilot.Run(1);
        var manager = ViewSmallMapLogic.Instance!.littleManorTiled;
        var (cells, labels) = (manager.maskableTiled.tiledIDMap.Count, manager.labelTiledIdsMap.Count);
        Assert.True(cells > 0 && labels >= 2, $"{cells} cells, {labels} labels");
        // The alliances' labels lie over the markers of towns and sites, where a town in an alliance's land half covered its label.
        var map = manager.tagListRoot.Parent!;
        var layers = map.Children.Index().Where(child => child.Item.Name.EndsWith("Panel", StringComparison.Ordinal)).ToList();
        Assert.True(layers.Count > 0 && layers.All(layer => layer.Index < map.Children.ToList().IndexOf(manager.tagListRoot)));
        pilot.Tap("toggle_unionland");
        Assert.False(manager.tagListRoot.ActiveInHierarchy);
        pilot.Tap("toggle_unionland");
        Assert.True(manager.tagListRoot.ActiveInHierarchy);

        // A second answer while the map is open draws the same mask, not a second one over it.
        ViewSmallMapLogic.Request();
        pilot.Run(1);
        Assert.Equal((cells, labels), (manager.maskableTiled.tiledIDMap.Count, manager.tagListRoot.Children.Count));

        var wardens = pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)!.Tile);
        var fortress = new Vector2(wardens.X, wardens.Y);
        Assert.True(Vector2.Distance(fortress, MapTool.World2Tilef(AWorldMapLogic.Instance.GetCameraCenterPos())) > 12);
        // The menu opens beside each tap, on the side of the screen's middle, its pointer at the tap.
        foreach (var (x, y, arrow) in new[] { (300f, 600f, 0), (-300f, 600f, 1), (-300f, -600f, 2), (300f, -600f, 3) })
        {
            var tap = Screen.Center + new Vector2(x, y);
            Input.Feed.MoveMouse(tap);
            pilot.Run(0.1);
            ViewSmallMapLogic.Instance!.ShowClickMenu(MapTool.World2Tile(AWorldMapLogic.Instance.GetCameraCenterPos()), showEmpty: true);
            pilot.Wait("smallMapClickMenu");
            var menu = pilot.Find("smallMapClickMenu").Require<ViewLitteMapClickMenuLogic>();
            var pointer = menu.getActiveArrow()!;
            Assert.Equal(menu.arrows[arrow], pointer);
            var tip = Screen.Center + (menu.root.LocalPosition + pointer.LocalPosition).XY() + new Vector2(x > 0 ? 20 : -20, 0);
            Assert.True(Vector2.Distance(tip, tap) < 40, $"the pointer ends at {tip}, the tap was at {tap}");
            Assert.Single(menu.arrows, shown => shown.Active);
            pilot.Back();
        }

        pilot.Tap("labels/smallMapUnionLabel(Clone)");
        pilot.Wait("smallMapClickMenu");
        Assert.Contains("[", pilot.Text("alliance_list"));
        // The alliance's whole name shows beside its land count, where the menu's width left room for "Northern W...".
        var name = pilot.Find("alliance_list/union_name").Require<Label>();
        Assert.True(name.PreferredWidth <= name.Node.Rect.Width, $"\"{name.Text}\" needs {name.PreferredWidth}, has {name.Node.Rect.Width}");
        pilot.Tap("btn_jump");
        pilot.Advance(3);
        pilot.WaitForWorld();
        Assert.False(pilot.IsShown("smallMapView") || pilot.IsShown("smallMapClickMenu"));
        var centre = MapTool.World2Tilef(AWorldMapLogic.Instance.GetCameraCenterPos());
        Assert.InRange(Vector2.Distance(fortress, centre), 0, 12); // The flight ends at the fortress.
    }

    /// <summary>The list of servers names the holder of this server's capital and its leader, as the capital's screen does.</summary>
    [Fact]
    public void TheServerListNamesTheHolderOfThisServersCapital()
    {
        AServerListManager.GetSeverList();
        pilot.Wait("serverListView");
        pilot.Run(1);
        Assert.False(pilot.Has($"country_{Realm.ServerId}/panel_alliancegroup")); // Nobody holds the capital yet.
        pilot.Back();

        var (alliance, leader) = pilot.OnServer(player =>
        {
            var rows = player.Realm.Tables.Get<NpccityRow>();
            var capital = player.Realm.World().All<MapNeutralCity>().MaxBy(city => rows[city.RowId].Level)!;
            var own = player.Alliance()!;
            capital.AllianceId = own.Id;
            return (own.Name, player.Realm.LeaderOf(own).Name);
        });
        AServerListManager.GetSeverList();
        pilot.Wait("serverListView");
        pilot.Run(1);
        Assert.Equal((alliance, leader),
            (pilot.Text($"country_{Realm.ServerId}/text_rule_alliance"), pilot.Text($"country_{Realm.ServerId}/leader_name")));
        // Its capital is safe until the city battle begins, where the list counted seven days from the realm's opening.
        var safe = TimeSpan.Parse(pilot.Text($"country_{Realm.ServerId}/text_safeguard_time").Replace("D ", ".", StringComparison.Ordinal),
            CultureInfo.InvariantCulture);
        var battle = pilot.OnServer(player => player.Realm.OpenedAt + 2 * TimeSpan.SecondsPerDay - player.Realm.Now);
        Assert.InRange(safe.TotalSeconds, battle - 5, battle);
    }

    private void OpenCity(Tile city)
    {
        pilot.Run(0.5);
        pilot.TapPlace(city.X, city.Y);
    }
}
