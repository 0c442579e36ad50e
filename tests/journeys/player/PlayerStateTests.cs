/*
 * Runs a local server and the client's network code in one process and compares the client's
 * records with the rules the server applies. LogIn fetches an account over HTTP, connects the
 * socket and enters the game, and must come before anything that acts on a player. Do then changes
 * the player on the server and Wait moves the server's clock; both end with a request whose answer
 * shows that earlier pushes were read. Errors from either side gather in one queue, which must be
 * empty when a test is disposed.
 */
using System.Text.Json.Nodes;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;
using ServerPlayer = Vorlund.LocalServer.Player;

namespace Vorlund.Journeys;

/// <summary>The local server's rules, seen through a real socket in the client's records.</summary>
public sealed class PlayerStateTests : IDisposable
{
    private const int EnterGame = 1;
    /// <summary>
    /// Serves as a round trip: a socket keeps its order, so once this is answered the client has
    /// also received what was sent before.
    /// </summary>
    private const int SocketCheck = 4096;

    /// <summary>
    /// Server time moves only when a test advances it, so hours pass at once and limits can be
    /// tested to the second.
    /// </summary>
    private readonly ManualTime serverTime = new();
    private readonly Scene scene = new(new SceneOptions { Assemblies = [typeof(ADebug).Assembly] });
    /// <summary>
    /// A concurrent queue, because the server, the client's network code and the log report into
    /// it, and not necessarily on one thread.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> problems = [];
    /// <summary>
    /// Not readonly, because the restart test replaces it with a second server.
    /// </summary>
    private GameServer server;

    public PlayerStateTests()
    {
        server = StartServer();
        AUIManager.Create();

        // No map is loaded here, but the login pushes name places on it.
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1200;
        ANetManager.Initalize(registerEvent: true);
        ANetManager.Misread += problems.Enqueue;
        EngineLog.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error && !entry.IsRoutine)
                problems.Enqueue(entry.ToString());
        };
    }

    private static CityInfo City => CurrentCity!;

    /// <summary>
    /// The assertion comes last, so everything is closed even when it fails, and problems reported
    /// during the shutdown count too.
    /// </summary>
    public void Dispose()
    {
        ANetManager.CloseSocket();
        server.Dispose();
        scene.Dispose();
        Assert.True(problems.IsEmpty, string.Join('\n', problems));
    }

    [Fact]
    public async Task ABeginnerArrivesWithASmallShieldedCity()
    {
        await LogIn("new");

        Assert.Equal(("Recruit", 1, 1, 500), (userInfo.userName, userInfo.userLevel, userInfo.baseLevel, userInfo.money));
        Assert.Contains("FTUE_PHASE_0099", userInfo.HappenedGuideList);
        Assert.True(isInProtectionBuffOn && isFirstTimeInProtection);
        Assert.Equal(20_000, City.resouceDic["food"]);
        Assert.Equal(200, ArmyMgr.Instance.GetCountByState("rifleman", ArmyState.defend));
        Assert.Equal(5, PackMgr.Instance.GetItemCount("build_acc_1M"));
        Assert.True(BuildingMgr.Instance.IsCanUpgrade(Building("CityCenter").dataBaseId));
        Assert.False(BuildingMgr.Instance.IsCanUpgrade(Building("FoodFact").dataBaseId));
        Assert.Equal((3, 20, 1f, 10_000),
            (GameConfig.unionNameMin, GameConfig.unionNameMax, GameConfig.ExtraTroopSpeedRate, GameConfig.maxSoldierOperationNum));

        var farm = Building("FoodFact").dataBaseId;
        // The farm may go to plot 35 or trade places with the Smelter, but not to plot 20 nor to
        // the plot it already has.
        Assert.Equal([true, true, false, false], new[] { "35", Building("Smelter").slotId, "20", Building("FoodFact").slotId }
            .Select(slot => BuildingMgr.Instance.IsCanChangeSlot(farm, slot)));
    }

    [Fact]
    public async Task TheVeteranHasEverythingAndRoomToGrow()
    {
        await LogIn("veteran");

        Assert.All(ADataAtlasManager.GetRows<Building>(),
            kind => Assert.NotNull(BuildingMgr.Instance.GetBuildingByBuildingID(kind.id)));
        Assert.Equal(ADataAtlasManager.GetRows<Item>().Count(), PackMgr.Instance.DataSource.Count);
        Assert.True(BuildingMgr.Instance.IsCanUpgrade(Building("CityCenter").dataBaseId));
        // The upper bound means that at least 100 of the power is in use.
        Assert.InRange(City.freePower, 1, City.allPower - 100);
        Assert.InRange(City.foodConsuming, 1, cityResourceInfo.cityResourceInfoMapper["food"].receiptProduction);
        Assert.Equal(360, ArmyMgr.Instance.GetCountByState(ArmyState.injured));
        // Free building time is 300 seconds plus 60 for each VIP level, so level 2 would give 420.
        Assert.Equal((VipInfo.Active, 300 + 60 * vipInfo.level), (vipInfo.state, freeTime.freeBuilding));
        // The server works out the might itself, while the client shows what it was sent; the two
        // must agree.
        Assert.Equal(Do(player => player.Might()), userInfo.fightingForce);
    }

    [Fact]
    public async Task AnUpgradeTakesItsCostAndQueueTurnsFreeAndEndsAcrossARestart()
    {
        await LogIn("veteran");
        // Taken before the upgrade, as the later checks compare against these values.
        var (centre, metal, might) = (Building("CityCenter"), City.resouceDic["metal"], userInfo.fightingForce);
        var cost = Do(player => player.LevelRow("CityCenter", 17).Cost.Single(goods => goods.Id == "metal").Amount);

        Do(player => player.Upgrade(player.Building(centre.dataBaseId)));
        var timer = Building("CityCenter").TimerArray.Single();
        Assert.Equal((1, "LEVEL", centre.dataBaseId),
            (Building("CityCenter").serverState, timer.type, City.buildQueueList[0].buildingDataBaseID));
        Assert.Equal(metal - cost, City.resouceDic["metal"]);
        AssertRefused("msg_build_queue_busy", player => player.Upgrade(player.FindBuilding("Hospital")!));

        Do(player => player.SpeedUp(player.Building(centre.dataBaseId), 60));
        // Stops one second short of the free stretch. With 1000 seconds on the timer and 420 free,
        // 60 go by the speed-up and 519 by waiting, which leaves 421: still state 1. One second
        // more leaves 420 and turns it to state 2.
        Wait(timer.last - 60 - freeTime.freeBuilding - 1);
        Assert.Equal(1, Building("CityCenter").serverState);
        Wait(1);
        Assert.Equal(2, Building("CityCenter").serverState);

        ANetManager.CloseSocket();
        server.Dispose();
        // The hour passes while no server runs, so the upgrade must be finished from the saved
        // state and the clock alone.
        serverTime.Advance(TimeSpan.FromHours(1));
        server = StartServer();
        await LogIn("veteran");
        Assert.Equal((17, 0, 0), (userInfo.baseLevel, Building("CityCenter").serverState, City.buildQueueList[0].buildingDataBaseID));
        // A building's timer is keyed by its database id followed by the kind of work, here LEVEL.
        Assert.Null(TimerManager.GetTimerWithType($"{centre.dataBaseId}LEVEL"));
        Assert.True(userInfo.fightingForce > might);
    }

    [Fact]
    public async Task ALeasedQueueBuildsASecondBuildingAndDemolitionFreesThePlot()
    {
        await LogIn("new");
        // Three refusals for three different reasons; the text id tells them apart, so a refusal
        // for the wrong reason fails.
        AssertRefused("msg_build_count", player => player.Build("TankFact", "20"));
        AssertRefused("msg_build_slot", player => player.Build("FoodFact", "60"));
        AssertRefused("msg_build_needs", player => player.Upgrade(player.FindBuilding("FoodFact")!));
        Do(player => player.LeaseExtraQueue(100));
        Do(player => player.Upgrade(player.FindBuilding("CityCenter")!));
        // The City Center's upgrade holds the ordinary queue, so this building must go into the
        // leased one.
        var farm = Do(player => player.Build("FoodFact", "35")).Id;
        Assert.Equal((farm, 100), (City.GetSpecialBuildQueue()!.buildingDataBaseID, TimerManager.GetTimerWithType("QUEUE_ADD")!.last));
        Assert.Equal("CREATE", BuildingMgr.Instance.GetBuildingByDBID(farm)!.TimerArray.Single().type);

        Wait(100);
        Assert.Null(City.GetSpecialBuildQueue());
        // Two farms at 1200 each make 2400; after the demolition below 1200 remain.
        Assert.Equal((2, 2400), (userInfo.baseLevel, cityResourceInfo.cityResourceInfoMapper["food"].baseProduction));

        Do(player => player.Demolish(player.Building(farm), 10));
        Wait(10);
        Assert.Equal(1200, cityResourceInfo.cityResourceInfoMapper["food"].baseProduction);
        Assert.Contains("35", Do(player => player.FreeSlots().Select(slot => slot.Id).ToList()));
    }

    [Fact]
    public async Task AStoreFillsAtTheRateOfEachMomentUpToItsCapacity()
    {
        await LogIn("new");
        // The waits add up: the states are read at 0, 60 and 1800 seconds after login.
        Assert.Equal([0, 3, 1], new[] { 0, 60, 1740 }.Select(SmelterStateAfter));

        // A value of 1 adds the whole rate once more, 1200 to 2400 an hour, for half an hour.
        Do(player => player.StartBuff(BonusId.Output("metal"), 1800, value: 1));
        Assert.True(Building("Smelter")["production"] is Production { resOutput: 2400 });
        Wait(3600);
        // Half an hour at 1200 an hour, half an hour at 2400 and another at 1200. Applying the
        // rate of the moment of collecting to the whole time would give a different sum.
        Assert.Equal(600 + 1200 + 600, Collect());
        Assert.Equal((22_400, 0), (City.resouceDic["metal"], SmelterStateAfter(0)));

        Assert.Equal(2, SmelterStateAfter(24 * 3600));
        // A day at 1200 an hour would be 28,800, so 12,000 is the store's capacity, and state 2 is
        // what a full store shows.
        Assert.Equal(12_000, Collect());

        long Collect() => Do(player => player.Collect(player.FindBuilding("Smelter")!));

        // Moves the clock before it reads, so calling it with anything but 0 changes what later
        // calls see.
        int SmelterStateAfter(int seconds)
        {
            Wait(seconds);
            return Building("Smelter")["production"]!.state;
        }
    }

    [Fact]
    public async Task APaymentIsTakenWholeOrNotAtAll()
    {
        await LogIn("new");
        AssertRefused("msg_role_no_money", player => player.Pay(new("food", 10), new("money", 300), new("goldcoin", 300)));
        AssertRefused(Refusal.Invalid, player => player.Pay("food", -5));
        // The first item is valid and the second unknown, so nothing may be granted although the
        // list starts well.
        AssertRefused(Refusal.Invalid, player => player.Grant(new Goods("food", 10), new Goods("no such thing", 1)));
        // Entries of one kind are summed: 150 + 51 = 201, one more than the 200 riflemen at home.
        AssertRefused("msg_not_enough_troops",
            player => player.MoveTroops(TroopState.Home, TroopState.Marching, new("rifleman", 150), new("rifleman", 51)));
        // Asked of the server, and still the starting amount, so the food listed first in a
        // refused payment was not taken.
        Assert.Equal(20_000, Do(player => player.Owned("food")));

        Do(player => player.Pay(Goods.Parse(["food:10", "money:100", "item:build_acc_1M:5", "rifleman:50", "stamina:2"])));
        Assert.Equal((19_990, 400, 98), (City.resouceDic["food"], userInfo.money, stamina.currentStamina));
        Assert.Equal((0, 150), (PackMgr.Instance.GetItemCount("build_acc_1M"), ArmyMgr.Instance.GetCountByState(ArmyState.defend)));
        // An hour is enough to bring back the 2 stamina just paid.
        Wait(3600);
        Assert.Equal(100, stamina.currentStamina);
    }

    [Fact]
    public async Task RewardsReachTheirRecordsAndBuffsRunOut()
    {
        await LogIn("new");
        var levelUps = 0;
        EventDispatcher.AddEventListener(VX3EventName.RoleLevelUp, () => levelUps++);

        var rewards = Goods.Parse(["exp:150", "shield_8H:1", "build_acc_1M:1", "khorium:7", "silver:8", "copper:9", "vipPoint:100"]);
        Do(player => player.Grant(rewards));
        Do(player => player.ShowRewards(rewards));
        // Of the 150 experience 100 go into the step to level 2 and 50 remain.
        Assert.Equal((1, 2, 50, 2), (levelUps, userInfo.userLevel, userInfo.userExperience, userInfo.leftSkillPoints));
        // Khorium arrives in the field krypton. Two items are granted but one counts as new; a
        // beginner already holds build_acc_1M.
        Assert.Equal((7, 8, 9, 1, 2), (userInfo.krypton, userInfo.silver, userInfo.copper, userInfo.newItemCount, vipInfo.level));

        Do(player => player.StartBuff(BonusId.MarchSize, 60, value: 0.5));
        // The limit is 500 * (1 + 0.5) = 750, while the basic count stays at 500 and the bonus is
        // kept as a separate factor.
        Assert.Equal((true, 750, 500, 0.5f),
            (isTroopsLimitBuffOn, City.maxMarchCount, userInfo.maxMarchCountBasic, userInfo.maxMarchCountFactor));
        Wait(60);
        Assert.Equal((false, 500), (isTroopsLimitBuffOn, City.maxMarchCount));
        Assert.Null(TimerManager.GetTimerWithType(BonusId.MarchSize));
    }

    [Fact]
    public async Task ClientAndServerAgreeOnGoldPrices()
    {
        await LogIn("new");
        // The amounts lie at and around the full minute, hour and day, where a rounding difference
        // between the two sides would show.
        foreach (var amount in new[] { 1, 60, 61, 3599, 50_000, 86_401, 2_000_000 })
        {
            Assert.Equal(GoldPrice.OfTime(amount), AGameTools.TimeChgMoney(amount));
            Assert.Equal(server.Run(realm => GoldPrice.OfResource(realm, new("oil", amount))),
                AGameTools.ResourceChgMoney("oil", amount));
        }
    }

    /// <summary>
    /// Looked up anew at each call, so a test sees the record as the last push left it.
    /// </summary>
    private static BuildingInfo Building(string kind) => BuildingMgr.Instance.GetBuildingByBuildingID(kind)!;

    /// <summary>
    /// A second call gives a server on the same data folder and clock, which thus carries on with
    /// the accounts of the first. It does not tick by itself, so nothing happens behind a test's
    /// back.
    /// </summary>
    private GameServer StartServer() => new(new ServerOptions
    {
        ContentFolders = ContentFiles.Folders,
        DataFolder = Path.Join(scene.DataFolder, "server"),
        Time = serverTime,
        TicksItself = false,
        Report = problems.Enqueue,
        NewAccountsSkipTutorial = true,
    });

    private async Task LogIn(string name)
    {
        // Skips any proxy set on the machine, which might not reach a server on the local address.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var reply = await http.GetStringAsync($"{server.WebAddress}?logic=HttpOneServer&uname={name}&password=vorlund");
        var account = JsonNode.Parse(reply)!["content"]!;
        var isLoggedIn = false;
        // Set before connecting, so the answer cannot come before there is something to note it.
        ANetManager.OnLoginResponseAction = _ => isLoggedIn = true;
        ANetManager.SocketConnect(["127.0.0.1"], server.SocketPort, SendLogin, null);
        StepUntil(() => isLoggedIn);
        Ask(EnterGame);

        void SendLogin() => ANetManager.SocketSend(WriteLogin, null, ANetCode.REDIR_SERVER_INSTANCE_ID, ANetCode.MSG_LOGIN_REQ);

        void WriteLogin(NetStream stream)
        {
            // The uid is text in the JSON but goes out as a 64-bit number, ahead of the token; the
            // server reads them in this order.
            stream.WriteInt64(long.Parse((string)account["uid"]!));
            stream.WriteString16((string)account["token"]!);
        }
    }

    /// <summary>Acts on the server, and waits until the client has read what that pushed.</summary>
    private T Do<T>(Func<ServerPlayer, T> action)
    {
        // The player is found by the id that the login put into userInfo. A refusal thrown by the
        // action leaves from here and skips the round trip, which is what AssertRefused relies on.
        var result = server.Run(realm => action(realm.FindPlayer(userInfo.tavId)!));
        Ask(SocketCheck);
        return result;
    }

    /// <summary>
    /// Returns the player only to fit the generic overload, which does the work.
    /// </summary>
    private void Do(Action<ServerPlayer> action) => Do(player =>
    {
        action(player);
        return player;
    });

    private void AssertRefused(string textId, Action<ServerPlayer> action) =>
        Assert.Equal(textId, Assert.Throws<Refusal>(() => Do(action)).TextId);

    private void Wait(long seconds)
    {
        // Takes no real time; the round trip after it lets the client catch up with the new
        // moment.
        serverTime.Advance(TimeSpan.FromSeconds(seconds));
        Ask(SocketCheck);
    }

    private void Ask(int instruction)
    {
        var isAnswered = false;
        // The handler of an earlier call would set that call's flag and not this one's, so it is
        // replaced each time.
        ANetManager.RemoveInstructionHandler(instruction);
        // Only a reply that starts with 0 counts. After an empty one or another first byte the
        // flag stays false, and the stepping goes on until its patience ends.
        ANetManager.RegisterInstructionHandler(instruction, reply => isAnswered = reply.ReadToEnd() is [0, ..]);
        ANetManager.SocketGameSend(instruction);
        StepUntil(() => isAnswered);
    }

    /// <summary>
    /// The problems are passed as a function, so the text holds what has gathered by the time it is
    /// asked for.
    /// </summary>
    private void StepUntil(Func<bool> condition) => Patience.Stepping(scene, condition, () => string.Join('\n', problems));
}
