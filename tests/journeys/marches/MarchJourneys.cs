using System.Globalization;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;
using static Vorlund.Client.Troops.ExpeditionType;
using static Vorlund.Client.World.WorldContructionObject;
using static Vorlund.Client.World.WorldExpeditionTroop;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>Marches from the controller's request to the troops' return, as the map shows them.</summary>
public sealed class MarchJourneys : IDisposable
{
    private const string Tank = "lightTank";

    private readonly GamePilot pilot = GamePilot.Start();

    public MarchJourneys() => pilot.EnterWorld();

    private static TeamExpitionController Controller => TeamExpitionController.GetInstance();

    private static WorldExpeditionTroop OwnMarch => Assert.Single(myExpeditionTroopList);

    private static WorldExpeditionLine OwnLine => WorldExpeditionLine.GetPathWithKey(OwnMarch.troopDataBaseId)!;

    public void Dispose() => pilot.Dispose();

    /// <summary>The line's faint part, behind the army, ends less than half a screen unit from it.</summary>
    private static void AssertPassedPartEndsAtTheArmy()
    {
        var band = OwnLine.lineObj!.Find("MeshA")!;
        var path = OwnLine.lineLogic!;
        var (shown, reached) = (band.Require<MeshView>().Mesh.Vertices[2].X, path.totalDis * OwnLine.Progress);
        var camera = CameraGestureEvent.Instance.Camera;
        Vector2 OnScreen(float along) => camera.WorldToScreen(Vector3.Transform(new Vector3(along, 0, 0), band.LocalToWorld)).AsVector2();
        Assert.InRange(Vector2.Distance(OnScreen(shown), OnScreen(reached)), 0, 0.5f);
    }

    [Fact]
    public void TroopsHuntAMonsterAndGatherAField()
    {
        var (tanks, food) = (Tanks(ArmyState.defend), Food);
        var lair = pilot.PutNearHome(new MapMonster { RowId = "monster5" }, -3, 4);
        currentWorldObject = ObjectAt(lair);
        var promised = WorldExpeditionLine.GetExpeditionTime(AWorldMapLogic.HomeTile, AsVector(lair), [Tank]);
        pilot.SendTanks(Expedition_Other, lair, 2000);
        Assert.Equal(promised, OwnMarch.countdownInfo.last, tolerance: 1);
        Assert.Equal(
            (tanks - 2000, LineType.Line_Green, 1), (Tanks(ArmyState.defend), OwnLine.lineType, WorldLineFlag.lineFlagDic.Count));

        // A speed-up shortens the rest of the way, and the army goes on from where it is.
        pilot.Run(4);
        var (progress, left) = (OwnLine.Progress, OwnLine.leftTime);
        Assert.Equal(4 / OwnLine.totalTime, progress, tolerance: 0.1);
        AssertPassedPartEndsAtTheArmy();
        pilot.OnServer(player => Marches.SpeedUp(player, player.Outside()[0].Id, 0.5));
        pilot.Run(0.1);
        Assert.Equal(left / 2, OwnLine.leftTime, tolerance: 1.5);
        Assert.Equal(progress, OwnLine.Progress, tolerance: 0.1);

        pilot.WaitUntil(() => OwnLine.isInBattle, "the battle");
        Assert.InRange(OwnLine.Progress, 0.8, 1);
        pilot.WaitUntil(() => OwnMarch.countdownInfo.type == "BACKCITY", "the return");
        Assert.IsType<WorldEmptyLand>(ObjectAt(lair));
        pilot.FinishMarch();
        Assert.Equal((food + 12_500, 0), (Food, WorldLineFlag.lineFlagDic.Count));
        Assert.Null(WorldExpeditionLine.worldExpeditionLineList.Find(line => line.lineType == LineType.Line_Green));

        // What the field shows as gathered is what comes home.
        food = Food;
        var field = pilot.PutNearHome(new MapField { Resource = Goods.Food, Amount = 100_000 }, 4, -2);
        pilot.SendTanks(Expedition_Other, field, 1000);
        pilot.FinishMarch();
        pilot.Advance(85);
        pilot.Run(15);
        var farmland = (WorldResourceField)ObjectAt(field)!;
        // Some hundred seconds at ten a second, quickened by the gathering speed.
        var bonus = pilot.OnServer(player => player.Outside().Single(march => march.State == Vorlund.LocalServer.MarchState.Gathering).GatheringBonus);
        Assert.InRange(farmland.GetCollectCount(), 900 * (1 + bonus), 1100 * (1 + bonus));
        var gathered = farmland.GetCollectCount() * farmland.GetEffect();
        Recall();
        Assert.InRange(Food - food, gathered - 20, gathered + 20);
    }

    /// <summary>
    /// The monster's soldiers that fall in a hunt count to the commander's victories, which the ranking of the most enemies
    /// defeated shows, where they stayed at the count that the account began with whatever the commander fought.
    /// </summary>
    [Fact]
    public void TheEnemiesThatFallInAHuntCountToTheVictoriesRanking()
    {
        var (before, killed) = (0, 0L);
        pilot.OnServer(player => before = player.State<CommanderRecord>().Kills);
        var lair = pilot.PutNearHome(new MapMonster { RowId = "monster5" }, -3, 4);
        currentWorldObject = ObjectAt(lair);
        pilot.SendTanks(Expedition_Other, lair, 2000);
        pilot.FinishMarch();
        pilot.WaitUntil(() => OwnMarch.countdownInfo.type == "BACKCITY", "the return");
        pilot.OnServer(player => killed = player.State<MailBox>().Lines.Last(mail => mail.Kind == Mail.BattleReport).Fight!
            .Attacker.Armies.Sum(army => army.Kill));
        Assert.True(killed > 0, "the hunt killed nobody");

        ViewHeroInfoRanwLogic.currentRank = ADataAtlasManager.GetRow<Rankinglist>("3");
        pilot.Eval("ExecuteOpenRankList()");
        pilot.Settle();
        var own = Assert.Single(ViewHeroInfoRanwLogic.rankInfo.members, member => member.uid == userInfo.tavId);
        Assert.Equal($"{before + killed}", own.value);
    }

    [Fact]
    public void ABattleThatIsOverTakesTheMarchOffTheMapUnlessItsTileHasLostItsObject()
    {
        var lair = pilot.PutNearHome(new MapMonster { RowId = "monster5" }, -3, 4);
        currentWorldObject = ObjectAt(lair);
        pilot.SendTanks(Expedition_Other, lair, 2000);
        pilot.FinishMarch();
        pilot.WaitUntil(() => OwnLine.isInBattle, "the battle");
        var march = OwnMarch;
        var tile = AWorldMapLogic.Instance.tileInfoDic[MapTool.MakeKey(lair.X, lair.Y)];
        (WorldMapParams.battletype, WorldMapParams.linekey, WorldMapParams.tiledkey) =
            (MarchChange.BattleOver, march.troopDataBaseId, MapTool.MakeKey(lair.X, lair.Y));

        var monster = tile.worldObject;
        tile.worldObject = null;
        AModuleMessageHandlers.ExpeditionEndHandler();
        Assert.NotNull(WorldExpeditionLine.GetPathWithKey(march.troopDataBaseId));

        tile.worldObject = monster;
        AModuleMessageHandlers.ExpeditionEndHandler();
        Assert.Null(WorldExpeditionLine.GetPathWithKey(march.troopDataBaseId));
        Assert.DoesNotContain(march, myExpeditionTroopList);
    }

    /// <summary>
    /// A march's row, and its army on the map, count down to the server's arrival after a look at another server's map, which
    /// draws the own marches again from what came when they set out: they began again from the time left then, half a minute
    /// more than was left.
    /// </summary>
    [Fact]
    public void AMarchsRowKeepsItsTimeThroughAVisitToAnotherServersMap()
    {
        pilot.SendTanks(Expedition_Other, FreeTile(40, 40), 100);
        pilot.Run(30);
        ASceneManager.Instance.GotoForeign(serverId: 7);
        pilot.WaitForWorld();
        pilot.Run(1);
        var row = GameTimerManager.GetTimer(GameTimerType.HUDExpedition, $"{OwnMarch.troopDataBaseId}")!;
        var left = pilot.OnServer(player => player.Outside()[0].EndsAt - player.Realm.Now);
        Assert.InRange(row.leftSeconds, left - 2, left + 1);
        Assert.InRange(OwnLine.leftTime, left - 2, left + 1);
    }

    /// <summary>
    /// A tap on a march's row while another server's map is shown brings the player home to the march's army, where the camera
    /// flew to its place on the other map, around which nothing of his kingdom stood.
    /// </summary>
    [Fact]
    public void AMarchsRowTappedOnAnotherServersMapLeadsHomeToItsArmy()
    {
        pilot.SendTanks(Expedition_Other, FreeTile(40, 40), 100);
        ASceneManager.Instance.GotoForeign(serverId: 7);
        pilot.WaitForWorld();
        pilot.Run(1);
        pilot.Tap("event_icon_1");
        pilot.Advance(3);
        pilot.WaitForWorld();
        pilot.Run(1);
        Assert.Equal(0, currentServerId);
        var (army, viewed) = (MapTool.World2Tilef(OwnLine.currentPosition.AsVector2()),
            MapTool.World2Tilef(AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2()));
        Assert.InRange(Vector2.Distance(army, viewed), 0, 3);
    }

    [Fact]
    public void AMarchIsSpedUpWithAnOwnedItemAndABoughtOne()
    {
        pilot.OnServer(player => player.Pay("march_acc_50", player.Owned("march_acc_50")));
        pilot.SendTanks(Expedition_Other, FreeTile(40, 40), 100);
        pilot.Tap("btn_acc_1");
        var (left, gold) = (OwnLine.leftTime, userInfo.money);
        pilot.Tap("btn_use");
        pilot.Tap("btn_buyAndUse");
        pilot.Tap("btn_accelerate");
        Assert.InRange(OwnLine.leftTime / left, 0.3, 0.75 * 0.5 + 0.01);
        Assert.Equal((9, true), (PackMgr.Instance.GetItemCount("march_acc_25"), userInfo.money < gold));
        pilot.FinishMarch();
        pilot.Run(2);
        Assert.False(pilot.IsShown("MarchAccPropView"));
    }

    [Fact]
    public void NeighboursAreScoutedAndAttackedAndStrikeBack()
    {
        var rival = pilot.OnServer(player => player.Realm.Neighbours
            .Where(other => other.Profile().AllianceId == 0 || other.Profile().AllianceId != player.Profile().AllianceId)
            .MinBy(other => other.Might())!.Home());
        pilot.LookAt(rival.X, rival.Y);
        currentWorldObject = ObjectAt(rival);
        Controller.ExpeditionSpyOn();
        pilot.Settle();
        Assert.True(OwnMarch.IsScouting);
        pilot.FinishMarch();
        pilot.FinishMarch();

        var (food, wounded, might) = (Food, Tanks(ArmyState.injured), userInfo.fightingForce);
        pilot.SendTanks(Expedition_Other, rival, 3000);
        pilot.FinishMarch();
        pilot.Advance(3);

        // The wounded are out of the fight until they are healed: the commander loses the might that the report says as the
        // battle ends, and none more when the march carries them home.
        var report = Assert.Single(pilot.NewMail(), mail => mail.IsBattleReport).fightReport;
        var lost = long.Parse(report.fightResult1!.Single(line => line.StartsWith("TROOPS_TYPE_RED_FIGHT|", StringComparison.Ordinal))
            .Split('|')[1], CultureInfo.InvariantCulture);
        Assert.True(lost > 0);
        Assert.True(pilot.OnServer(player => player.Outside().Exists(march => march.Wounded.Count > 0)));
        Assert.Equal(might - lost, userInfo.fightingForce);
        pilot.FinishMarch();
        Assert.True(Food > food && Tanks(ArmyState.injured) > wounded);
        Assert.Equal(0, Tanks(ArmyState.march));
        Assert.Equal(might - lost, userInfo.fightingForce);

        while (attackMeExpeditionTroopList.Count == 0 && Clock.Time < 1000)
            pilot.Advance(15);
        pilot.Run(0.1);
        var raid = Assert.Single(attackMeExpeditionTroopList);
        Assert.Equal(LineType.Line_Red, WorldExpeditionLine.GetPathWithKey(raid.troopDataBaseId)!.lineType);
        pilot.Advance(raid.countdownInfo.last + 3);
        Assert.Empty(attackMeExpeditionTroopList);
        // The raider's march is set in a formation, as a person's is, so the player's report names it.
        pilot.Settle();
        var raided = pilot.NewMail().Where(mail => mail.IsBattleReport).Select(mail => mail.fightReport)
            .Single(fight => fight != report);
        Assert.Contains($"TROOPS_TYPE_FORMATION|{pilot.OnServer(player => player.Realm.FirstFormation())}", raided.fightResult1!);
    }

    /// <summary>
    /// The fallen for whom the hospital has no bed die on the field, but for the share that the fortress's wounded saved spares,
    /// and the reports say so: only those that they count wounded come home to it, and a bed that a march is carrying someone
    /// home to is kept for them.
    /// </summary>
    [Fact]
    public void TheWoundedBeyondTheHospitalsBedsDieAsTheReportsSay()
    {
        const long freeBeds = 10;
        pilot.OnServer(player => player.MoveTroops(null, TroopState.Wounded, new Goods(Tank,
            player.HospitalBeds() - player.Troops(TroopState.Wounded).Sum(troop => troop.Amount) - freeBeds)));
        pilot.Run(0.5);
        var (wounded, all) = (Tanks(ArmyState.injured), Tanks(ArmyState.defend) + Tanks(ArmyState.injured));

        // Both fight before either is home.
        foreach (var (x, y) in new[] { (-3, 4), (4, -3) })
        {
            var lair = pilot.PutNearHome(new MapMonster { RowId = "monster5" }, x, y);
            pilot.Run(0.5);
            currentWorldObject = ObjectAt(lair);
            pilot.SendTanks(Expedition_Other, lair, 1500);
        }
        Assert.Equal(2, pilot.OnServer(player => player.Outside().Count));
        while (pilot.OnServer(player => player.Outside().Count) > 0)
            pilot.FinishMarch();
        pilot.Run(0.5);

        var reports = pilot.NewMail().Where(mail => mail.IsBattleReport).Select(mail => mail.fightReport.fightResult1!).ToList();
        long Sum(string key) => reports.Sum(lines => long.Parse(
            lines.Single(line => line.StartsWith(key + "|", StringComparison.Ordinal)).Split('|')[1], CultureInfo.InvariantCulture));
        var (injured, dead) = (Sum("TROOPS_TYPE_INJU_NUM"), Sum("TROOPS_TYPE_DIE_NUM"));
        Assert.Equal(2, reports.Count);
        // Each battle spares its share of those with no bed, rounded down, so the two may spare one fewer than the whole.
        var share = pilot.OnServer(player => player.Bonus(BonusId.WoundedSaved));
        var spared = (long)((injured + dead - freeBeds) * share);
        Assert.True(share > 0 && dead > 0);
        Assert.InRange(injured - freeBeds, spared - 1, spared);
        Assert.Equal((wounded + injured, all - dead), (Tanks(ArmyState.injured), Tanks(ArmyState.defend) + Tanks(ArmyState.injured)));

        // The report's note on the fallen, shown in a hunt, says that those beyond the beds are lost: it said that none were.
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_report");
        pilot.Tap("btn_openEnemyRpt");
        pilot.Wait("mailListView");
        pilot.Tap(pilot.Find("mailListView").GetComponentsInChildren<ViewReportCellMapper>().First().currentBtn!.Node);
        pilot.Wait(ViewFightReportLogic.DialogName);
        Assert.EndsWith("the others are lost.", pilot.Text("title2"));

        // The troop bar falls over two seconds from the whole troop to the survivors, where the report's rows count them.
        var opened = ViewFightReportLogic.reportInfo.fightResult1!;
        string Line(string key) => opened.Single(line => line.StartsWith(key + "|", StringComparison.Ordinal)).Split('|')[1];
        pilot.Run(2.5);
        Assert.Equal((Line("TROOPS_TYPE_ALIVE_NUM"), "1500"), (pilot.Text("slindernum_L"), pilot.Text("N_buduiNUM_L")));
    }

    [Fact]
    public void TroopsCampBuildAFortressAndSurviveARestart()
    {
        var (camp, site) = (FreeTile(3, 3), FreeTile(-4, -4));
        pilot.SendTanks(Expedition_Other, camp, 100);
        pilot.FinishMarch();
        Assert.IsType<WorldStrongHold>(ObjectAt(camp));

        // They go on from the camp, in the short form of the request.
        var troop = Assert.Single(WorldTroop.myStaticTroopsZhuZha);
        SendShort($"{troop.dataBaseId}", site, "true");
        Assert.Equal(camp.Position, OwnMarch.startPosition);
        Assert.IsType<WorldEmptyLand>(ObjectAt(camp));
        pilot.FinishMarch();
        pilot.Advance(Assert.Single(WorldTroop.myStaticTroopsCreation).countdownInfo.last);
        Assert.IsType<WorldFortress>(Assert.Single(WorldTroop.myStaticTroopsZhuZha).linkedWorldObj);

        SendShort($"{Tank},10,1,1,", FreeTile(9, -9), "");
        pilot.Run(10);
        (propType, selectedTroopID) = (Client.Player.PropKind.Recall, pilot.OnServer(player => player.Outside()[^1].Id));
        Client.UI.AUILogic.ShowView("resPropsView");
        pilot.Tap("btn_use");
        Assert.Equal(("BACKCITY", 110), (OwnMarch.countdownInfo.type, Tanks(ArmyState.march)));
        pilot.Restart(_ => Assert.Equal((1, 100), (WorldTroop.GetMyTroopsListCount(), Tanks(ArmyState.march))), afterSeconds: 600);
    }

    [Fact]
    public void ARefusedMarchSpendsNothingAndTheCityMoves()
    {
        var lair = pilot.PutNearHome(new MapMonster { RowId = "monster1" }, -3, 4);
        AssertRefused("not on the map", () => pilot.SendTanks(Expedition_Other, new Tile(5, 5000), 10));
        AssertRefused("not free", () => pilot.SendTanks(Expedition_MoveCity, lair, 10));
        AssertRefused("more troops", () => pilot.SendTanks(Expedition_Other, lair, 900_000));
        pilot.OnServer(player => player.Pay(Goods.Stamina, player.Owned(Goods.Stamina)));
        AssertRefused("stamina", () => pilot.SendTanks(Expedition_Other, lair, 10));

        // The monster stands on the footprint's second tile along x, and only that diamond is red.
        Vector2? chosen = null;
        var mesh = Place(lair.Offset(-1, 0)).meshRender;
        var red = Assert.Single(Enumerable.Range(0, 4), tile => mesh.Mesh.Colors[4 * tile].R == 1);
        var middle = (mesh.Mesh.Vertices[4 * red] + mesh.Mesh.Vertices[4 * red + 2]) / 2;
        Assert.Equal(AsVector(lair), MapTool.World2Tile(mesh.Node.ToWorld(middle)));
        pilot.Tap("Btn_sure");
        Assert.Null(chosen);

        var site = FreeTile(5, 0, size: 2);
        Place(site);
        pilot.Tap("Btn_sure");
        Assert.Equal(AsVector(site), chosen);
        Assert.Null(WorldFoundtionGestureEvent.Instance.constructionComponent);
        pilot.SendTanks(Expedition_MoveCity, site, 10);
        pilot.FinishMarch();
        Assert.IsType<WorldMovingCity>(ObjectAt(site));
        pilot.Advance(60);
        pilot.WaitForWorld();
        Assert.Equal((site.Position, 0), (CurrentCity!.position, Tanks(ArmyState.march)));
        Assert.IsType<WorldPlayerCity>(ObjectAt(site));

        for (var i = 0; i < userInfo.maxExpeditionQueueCount; i++)
            pilot.SendTanks(Expedition_Other, FreeTile(12, i), 10);
        AssertRefused("under way", () => pilot.SendTanks(Expedition_Other, FreeTile(0, 9), 10));

        WorldContructionObject Place(Tile tile)
        {
            pilot.Advance(5);
            pilot.LookAt(tile.X, tile.Y);
            WorldFoundtionGestureEvent.Instance.DoContruction(ConstructionType.ConstructionType_PlayerCity, 0, at => chosen = at, null,
                "move", null, null, AsVector(tile), AsVector(tile), "unable_to_build");
            pilot.Wait("ConstructionSureTip");
            return WorldFoundtionGestureEvent.Instance.constructionComponent!;
        }
    }

    private static int Tanks(ArmyState state) => ArmyMgr.Instance.GetCountByState(Tank, state);

    private static Vector2 AsVector(Tile tile) => new(tile.X, tile.Y);

    private static WorldBaseObject? ObjectAt(Tile tile) => AWorldMapLogic.Instance.GetWorldObjectByCoord(tile.X, tile.Y);

    private Tile FreeTile(int x, int y, int size = 1) =>
        pilot.OnServer(player => player.Realm.World().FreeTileNear(player.Home().Offset(x, y), size));

    private void SendShort(string troops, Tile target, string parameter)
    {
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_EXPEDITION, stream =>
        {
            stream.WriteString16(troops);
            stream.WriteInt32(CurrentCity!.position);
            stream.WriteInt32(target.Position);
            stream.WriteByte((byte)Expedition_Other);
            stream.WriteString16(parameter);
            stream.WriteString16("");
            stream.WriteByte(0);
        });
        pilot.Run(0.2);
    }

    private void Recall()
    {
        var troop = Assert.Single(WorldTroop.myStaticTroops);
        selectedTroopID = troop.dataBaseId;
        AWorldMapLogic.Instance.RetreatTroopsRequest(troop.linkedWorldObj!);
        pilot.Run(0.2);
        pilot.FinishMarch();
    }

    private void AssertRefused(string tip, Action send)
    {
        var before = (Tanks(ArmyState.defend), Food, myExpeditionTroopList.Count);
        send();
        Assert.Contains(tip, pilot.Text("generalTips"), StringComparison.OrdinalIgnoreCase);
        Assert.Equal(before, (Tanks(ArmyState.defend), Food, myExpeditionTroopList.Count));
    }
}
