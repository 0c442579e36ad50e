/*
 * Feeds hand-written bodies to the client's message handlers and checks what they leave in the
 * shared stores, such as userInfo, BuildingMgr and PackMgr. A Body is written in the order in
 * which the handler reads it, and Read runs the handler and insists that no byte is left over. The
 * tests of broken pushes set up a known state, slice the end off a second body and expect that
 * state untouched, so a handler has to read to the end before it stores anything. Some handlers
 * have a second step, a DoEvent method or an overload without a stream, which must follow the
 * read.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AModuleMessageHandlers;
using Body = Vorlund.LocalServer.WireWriter;

namespace Vorlund.Client.Tests;

/// <summary>The records and corner cases that the local server's own pushes do not reach.</summary>
public sealed class PushTests : UITest
{
    [Fact]
    public void ABuildingStopsOnlyItsOwnStaleTimers()
    {
        // Timers are keyed by the building's id followed by the type, so 12 is a prefix of 123.
        // Clearing the timers of building 12 by that prefix alone would also stop 123LEVEL.
        PushBuilding(12, ("LEVEL", 60), ("TRAIN", 60));
        PushBuilding(123, ("LEVEL", 60));
        // LEVEL comes back with no seconds left and must go, while TRAIN is set anew.
        PushBuilding(12, ("LEVEL", 0), ("TRAIN", 30));

        Assert.Equal(["123LEVEL", "12TRAIN"], TimerManager.timerMapper.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, BuildingMgr.Instance.GetBuildingByDBID(12)!.timersSize);
    }

    [Fact]
    public void TheStoreKeepsItsOrderAfterARemoval()
    {
        // A plain Dictionary would put building 4 into the place freed by 1 and list it first. The
        // store must add it at the end, and pushing 2 again must not move it.
        Array.ForEach([1, 2, 3], id => PushBuilding(id));
        BuildingMgr.Instance.DelBuilding(1);
        Array.ForEach([4, 2], id => PushBuilding(id));

        Assert.Equal([2, 3, 4], BuildingMgr.Instance.BuildingInfoDict.Keys);
        // All three buildings left are of level 1, and the first in the store's order wins the
        // tie.
        Assert.Equal(2, BuildingMgr.Instance.GetMaxestLvBuildingByBuildingID("WarFact")!.dataBaseId);
    }

    /// <summary>
    /// A building's push cut off after its id, or garbled into a kind that no row names, fails as a whole, and the store keeps
    /// the building that it had.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABuildingPushThatMakesNoSenseLeavesTheBuildingAsItWas(bool garbled)
    {
        PushBuilding(12, ("LEVEL", 60));
        // The body so far is a count of one and the id of the building already held. Left like
        // this, it ends where the next field should begin.
        var body = new Body().Int32(1).Int64(12);
        // The garbled body is complete in form, so it is the unknown kind that makes it fail, and
        // with another exception than a cut one.
        if (garbled)
            body.Int64(0).String16("WarF\u00e4ct").Byte(1).String16("11").Byte(0).Int32(0).Int32(0);
        using var stream = new NetStream(body.Written);
        Assert.Throws(garbled ? typeof(InvalidDataException) : typeof(EndOfStreamException), () => BuildingInfoHandler(stream));

        var kept = BuildingMgr.Instance.GetBuildingByDBID(12)!;
        // The level and the one timer from the first push are still there.
        Assert.Equal(("WarFact", 1, 1), (kept.buildingID, kept.level, kept.timersSize));
    }

    [Fact]
    public void AFallenWallAsksToMoveTheCity()
    {
        // The dialog is opened by the read itself; no second step is called.
        Read(new Wall().read, new Body().Byte(0).Int32(0).Int32(5000).String16(""));
        Assert.NotNull(Opened<ViewSecondConfirmMapper>("secondConfirmation"));
    }

    [Fact]
    public void BuffValuesAddTheBuildingsPartToTheServers()
    {
        // The server's values travel in hundredths: 250 is 2.5.
        Read(BuffValueInfoHandler, new Body().Int32(1).String16("speed").Int32(250));
        // The byte after each name says which values follow: 0 a fraction as text, 1 a whole
        // number, 2 both. A reader that took the wrong ones would lose its place for all the
        // entries after it.
        Read(BuildingBuffHandler, new Body().Int32(1).String16("PowerPlant").Int32(3)
            .String16("both").Byte(2).String16("0.5").Int32(7)
            .String16("speed").Byte(0).String16("0.25")
            .String16("count").Byte(1).Int32(4));

        // With no building of that kind current, only the server's part counts.
        Assert.Equal(2.5f, buffAtlas.GetBuffWithBuffId("speed"));
        // The values pushed under PowerPlant also serve a NuclearReactor. Speed becomes 2.5 + 0.25
        // = 2.75 and count is the building's 4 alone, while the entry that carried both values
        // gives 0.
        currentBuilding = new BuildingInfo { buildingID = "NuclearReactor" };
        Assert.Equal([0, 2.75f, 4], new[] { "both", "speed", "count" }.Select(id => buffAtlas.GetBuffWithBuffId(id)));
    }

    /// <summary>A push of the marches' buffs cut off in its last figure leaves the speeds, loads and march counts as they were.</summary>
    [Fact]
    public void AMarchBuffPushThatBreaksOffLeavesTheBuffsAsTheyWere()
    {
        // Five speeds and five loads come first, then the march count, two more factors and the 2
        // that ends up in fortressCountPlus.
        static Body Buffs(string speed, string load, int marches) => new Body()
            .String16(speed).String16(speed).String16(speed).String16(speed).String16(speed)
            .String16(load).String16(load).String16(load).String16(load).String16(load)
            .Int32(marches).String16("0.5").String16("0.1").Int32(2);
        Read(ReadExpeditionBuffTime, Buffs("0.2", "0.3", 4));

        // Two bytes are taken from the last int32, so everything before it is readable and differs
        // from the first push.
        using (var cut = new NetStream(Buffs("0.9", "0.8", 6).Written[..^2]))
            Assert.Throws<EndOfStreamException>(() => ReadExpeditionBuffTime(cut));
        // The five speeds fill places 1 to 5 and place 0 stays 0, whereas the loads are looked up
        // from place 0.
        Assert.Equal([0, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f], userInfo.expediteCateBuffList);
        Assert.Equal((0.3f, 4, 2), (userInfo.soldierFuZhongList[0], userInfo.maxMarchCountBasic, fortressCountPlus));
    }

    /// <summary>A record of the free times cut off before its last field leaves the free building and research times alone.</summary>
    [Fact]
    public void AFreeTimeRecordThatBreaksOffLeavesTheFreeTimes()
    {
        Read(GetFreeTimeInfoHandler, new Body().Int64(300).Int64(200).Byte(1).String16(""));
        // The second body stops after its two times. Both can be read, and 600 and 400 would show
        // below if they were stored on the way.
        using (var cut = new NetStream(new Body().Int64(600).Int64(400).Written))
            Assert.Throws<EndOfStreamException>(() => GetFreeTimeInfoHandler(cut));
        Assert.Equal((300L, 200L, (byte)1), (freeTime.freeBuilding, freeTime.freeResearch, freeTime.isFirstRename));
    }

    /// <summary>A record of the red packets cut off in its list of those taken leaves the totals and the sent list alone.</summary>
    [Fact]
    public void ARedPacketRecordThatBreaksOffLeavesTheTotalsAndLists()
    {
        var sent = "[{\"redpacketId\":7,\"itemId\":\"gold\"}]";
        // The two totals are followed by the packets sent and then by those taken, each list as
        // JSON text.
        Read(RedPacketInfoHandler, new Body().Int64(500).Int64(80).String16(sent).String16("[]"));
        // The list of sent packets arrives whole and empty, so storing it early would lose packet
        // 7, and the list of those taken is missing altogether.
        using (var cut = new NetStream(new Body().Int64(900).Int64(120).String16("[]").Written))
            Assert.Throws<EndOfStreamException>(() => RedPacketInfoHandler(cut));
        Assert.Equal((500L, 80L, 7L), (userRedpacket.cumulativeSendGold, userRedpacket.cumulativeGotGold,
            Assert.Single(userRedpacket.sendedRedpacket).redpacketId));
    }

    /// <summary>A record of the gem line cut off in the count of its gems that are ready leaves the line as it was.</summary>
    [Fact]
    public void AGemLineThatBreaksOffLeavesTheGemsAsTheyWere()
    {
        // A limit of 3, then one gem in the making and one ready, each list led by its count.
        Read(GemListHandler, new Body().Int32(3).Int32(1).String16("gem_red").Int32(1).String16("gem_blue"));

        // Half of the second count is gone. The new limit and the gem in the making come before it
        // and must not be taken.
        using (var cut = new NetStream(new Body().Int32(4).Int32(1).String16("gem_blue").Int32(0).Written[..^2]))
            Assert.Throws<EndOfStreamException>(() => GemListHandler(cut));
        var line = gemProductQueue;
        Assert.Equal((3, 1, 1), (line.maxcount, line.productingCount, line.productedCount));
        Assert.Equal(["gem_red", "gem_blue"], line.productingList.Concat(line.productedList));
    }

    /// <summary>A list of the country flags cut off in its second flag leaves both the list and the table by id as they were.</summary>
    [Fact]
    public void AFlagListThatBreaksOffLeavesTheFlagsAsTheyWere()
    {
        // The flag is appended to the body passed in, so calls can be nested to write several in a
        // row.
        static Body Flag(Body body, string id) => body.String16(id).String16("flag_" + id).String16("").String16("icon_" + id).Int32(1);
        Read(FlagsDataHandler, Flag(new Body().Int32(1), "UN"));

        // FR is complete and only DE is cut, yet FR must appear neither in the list nor in the
        // table.
        using (var cut = new NetStream(Flag(Flag(new Body().Int32(2), "FR"), "DE").Written[..^2]))
            Assert.Throws<EndOfStreamException>(() => FlagsDataHandler(cut));
        Assert.Equal(["UN"], AFlagManager.FlagList.Select(flag => flag.id));
        Assert.Equal(["UN"], AFlagManager.FlagDic.Keys);
    }

    /// <summary>A push of the server's buff values cut off in its second value sets neither, and a whole one sets only its own.</summary>
    [Fact]
    public void AServerBuffPushThatBreaksOffSetsNoValue()
    {
        Read(BuffValueInfoHandler, new Body().Int32(1).String16("speed").Int32(250));

        // The 900 for speed is whole, and only the value for march is broken off.
        using (var cut = new NetStream(new Body().Int32(2).String16("speed").Int32(900).String16("march").Int32(300).Written[..^2]))
            Assert.Throws<EndOfStreamException>(() => BuffValueInfoHandler(cut));
        Assert.Equal([KeyValuePair.Create("speed", 2.5f)], buffAtlas.newServerBuffValueInfo.newServerBuffInfoMapper);

        // A whole push adds to the values held and does not replace the set: speed keeps its 2.5.
        Read(BuffValueInfoHandler, new Body().Int32(1).String16("march").Int32(300));
        Assert.Equal((2.5f, 3f), (buffAtlas.GetBuffWithBuffId("speed"), buffAtlas.GetBuffWithBuffId("march")));
    }

    [Fact]
    public void ACityBuffPushThatIsCutShortLeavesTheRunningBuffsAsTheyWere()
    {
        // The running buffs are followed by the count of ended ones, here none, then a byte and
        // the national flag.
        Read(CityBuffHandler, Countdown(new Body().Int32(1).String16("key"), "WAR_PROTECT", 60).Int32(0).Byte(0).String16("UN"));
        // The overload without a stream puts what was read into effect, so each read here is
        // followed by it.
        CityBuffHandler();
        Assert.True(isInProtectionBuffOn);

        // The body promises two buffs and holds one. Unlike the other handlers tested here, this
        // one does not let the exception out: it logs an error, and Read passes because no bytes
        // are left.
        Read(CityBuffHandler, Countdown(new Body().Int32(2).String16("key"), "ATK_ADD", 60));
        CityBuffHandler();

        // Neither the flags nor the timers take anything from the broken push, although its one
        // buff was complete.
        Assert.Equal((true, false, "UN"), (isInProtectionBuffOn, isAttackBuffOn, nationalFlag));
        Assert.NotNull(TimerManager.GetTimerWithType("WAR_PROTECT"));
        Assert.Null(TimerManager.GetTimerWithType("ATK_ADD"));
        Assert.Equal(2, TakeErrors().Count);

        // A whole one replaces them, and ends those that it names as ended.
        Read(CityBuffHandler, Countdown(new Body().Int32(1).String16("key"), "ATK_ADD", 60).Int32(1).String16("WAR_PROTECT").Byte(0).String16("UN"));
        CityBuffHandler();
        Assert.Equal((false, true), (isInProtectionBuffOn, isAttackBuffOn));
        Assert.Null(TimerManager.GetTimerWithType("WAR_PROTECT"));
        Assert.NotNull(TimerManager.GetTimerWithType("ATK_ADD"));
    }

    /// <summary>A push of changed stacks cut off in its third leaves the two before it as the backpack had them.</summary>
    [Fact]
    public void AStackChangePushCutOffHalfwayLeavesTheBackpackAsItWas()
    {
        // Both stacks begin at 10, so a change taken from the cut push would show as 15 or 13.
        Read(BackpackHandler, Stacks((1, "general_acc_5M", 10), (2, "add_oil_2500", 10)));

        var whole = Stacks((1, "general_acc_5M", 15), (2, "add_oil_2500", 13), (3, "build_acc_1M", 1)).Written;
        // The last four bytes are the third stack's type and the end of its count.
        using var stream = new NetStream(whole[..^4]);
        Assert.Throws<EndOfStreamException>(() => ItemChangeHandler(stream));

        // Sorted by id, so the check does not depend on the order in which the backpack holds its
        // stacks. The third stack must not appear either.
        Assert.Equal([(1L, 10L), (2L, 10L)],
            PackMgr.Instance.DataSource.Values.Select(item => (item.databaseId, item.count)).Order());
    }

    /// <summary>Pushes of research levels and of a city's goods cut off in their second entry take neither entry.</summary>
    [Fact]
    public void ResearchAndGoodsPushesCutOffHalfwayLeaveTheLevelsAndGoodsAsTheyWere()
    {
        Read(RoleTechGetter, new Body().Int32(1).String16("tech_a").Int32(2));
        // The rise of tech_a from 2 to 3 arrives whole, and the level of tech_b breaks off
        // halfway.
        using (var research = new NetStream(new Body().Int32(2).String16("tech_a").Int32(3).String16("tech_b").Int32(1).Written[..^2]))
            Assert.Throws<EndOfStreamException>(() => RoleTechGetter(research));
        Assert.Equal([KeyValuePair.Create("tech_a", 2)], techDic);

        // The city must exist beforehand, as the goods are sent for a city named by its number,
        // here 1.
        cityDic[1] = new CityInfo { resouceDic = { ["food"] = 5 } };
        // Food at 9 is complete and metal lacks its last three bytes, so neither may reach the
        // city.
        using (var goods = new NetStream(new Body().Int32(1).Int32(2).String16("food").Int64(9).String16("metal").Int64(4).Written[..^3]))
            Assert.Throws<EndOfStreamException>(() => ResourceUpdateHandler(goods));
        Assert.Equal([KeyValuePair.Create("food", 5L)], cityDic[1].resouceDic);
    }

    /// <summary>The city's production push cut off in its rates leaves the upkeep of food as it was, with the rates.</summary>
    [Fact]
    public void AProductionPushCutOffLeavesTheUpkeepAsItWas()
    {
        (currentCityId, cityDic[1], cityResourceInfo.foodConsuming) = (1, new CityInfo { foodConsuming = 5 }, 5);
        // The new upkeep of 90 leads the body, well before the cut, and the eight rates of food
        // follow.
        var whole = new Body().Int64(90).Int32(1).String16("food");
        for (var rate = 0; rate < 8; rate++)
            whole.Int64(rate);
        // Three bytes are missing from the last of the rates.
        using var stream = new NetStream(whole.Written[..^3]);
        Assert.Throws<EndOfStreamException>(() => CityResourceInfoHandler(stream));

        // The upkeep is held twice, in cityResourceInfo and in the city's own record, and the two
        // must not drift apart.
        Assert.Equal((5L, 5L, 0), (cityResourceInfo.foodConsuming, cityDic[1].foodConsuming, cityResourceInfo.cityResourceInfoMapper.Count));
    }

    /// <summary>
    /// The settings' push cut off in its list of notification switches leaves the sound, the music, the language and the
    /// notifications as the client had them, rather than taking those that came before the cut.
    /// </summary>
    [Fact]
    public void ASettingsPushCutOffLeavesTheSettingsAsTheyWere()
    {
        (gameSetting.soundeffect, gameSetting.music, gameSetting.language, gameSetting.turnOffPush) = (1, 1, "English", 1);
        // Each setting compared below is sent with another value than the one set above, so any
        // that slips through is seen.
        var whole = new Body().Int32(0).Int32(0).String16("Deutsch").Int32(0).Int32(0).Int32(1).String16("mail").Written;
        // The cut falls inside the word "mail": its length prefix promises more bytes than remain.
        using var stream = new NetStream(whole[..^3]);
        Assert.Throws<EndOfStreamException>(() => GameSettingHandler(stream));

        Assert.Equal((1, 1, "English", 1), (gameSetting.soundeffect, gameSetting.music, gameSetting.language, gameSetting.turnOffPush));
    }

    /// <summary>A push of the saved line-ups cut off in its second leaves the first as the player had it, and adds none.</summary>
    [Fact]
    public void ALineUpPushCutOffHalfwayLeavesTheLineUpsAsTheyWere()
    {
        // The first line-up holds one kind of troop, 100 riflemen in row 1.
        Read(FormationHandler, LineUp(new Body().Int32(1), 1, ("rifleman", 100, 1)));

        // The cut push would give line-up 1 to the snipers and add a second line-up, whose last
        // figure is the one broken.
        var whole = LineUp(LineUp(new Body().Int32(2), 1, ("sniper", 50, 2)), 2, ("rifleman", 30, 1)).Written;
        using var stream = new NetStream(whole[..^3]);
        Assert.Throws<EndOfStreamException>(() => FormationHandler(stream));

        // Single also proves that line-up 2 was not added.
        var kept = Assert.Single(formationInfo.formationInfoMapper);
        Assert.Equal((1, "rifleman", 100, 1), (kept.Key, kept.Value.Values.Single().soldierFixedId,
            kept.Value.Values.Single().soldierCount, kept.Value.Values.Single().soldierRow));
    }

    /// <summary>
    /// The player's record cut off inside a text, the commander's name or the last guide seen, fails as a whole, and the client
    /// keeps the name and the guides that it had rather than the first letters of the cut one.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("guide")]
    public void APlayerRecordCutOffInsideATextKeepsTheTextAsItWas(string cutIn)
    {
        static byte[] Record(string name, params string[] guides) => PlayerRecord(name, zone: 0, guides);

        // The sum is the bytes in front of the name's first letter, 8 + 8 + 4 + 8 + 1 + 1 + 4 + 4
        // and 2 for its length, 40 in all. The other is the 24 bytes behind the last guide. Both
        // follow the layout of PlayerRecord and have to be changed with it.
        const int nameAt = 8 + 8 + 4 + 8 + 1 + 1 + 4 + 4 + 2, afterTheGuides = 4 + 4 + 8 + 4 + 4;
        var whole = Record("Aldric", "first_guide", "world_tips");
        using (var stream = new NetStream(whole))
            UserInfoHandler(stream);

        // The first cut leaves "Ald" of the name. The second drops the 24 bytes of the tail and
        // five letters of the last guide, leaving "world".
        var cut = cutIn == "name" ? whole[..(nameAt + 3)] : whole[..^(afterTheGuides + 5)];
        using (var stream = new NetStream(cut))
            Assert.Throws<EndOfStreamException>(() => UserInfoHandler(stream));

        Assert.Equal("Aldric", userInfo.userName);
        // The whole second guide is still listed, and "world" is not among the guides.
        Assert.Equal(["first_guide", "world_tips"], userInfo.HappenedGuideList);
    }

    /// <summary>
    /// Records that pushes and replies bring, once whole and then in another form cut off in its last field: the cut-off one
    /// leaves all that the client knew of it as the whole one left it, and a new account's record cut off leaves the player.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("another account")]
    [InlineData("stamina")]
    [InlineData("plunder")]
    [InlineData("linked accounts")]
    [InlineData("purchase")]
    public void ARecordCutOffInItsLastFieldLeavesWhatTheClientKnew(string record)
    {
        // The parts are functions, so each body is built when it is asked for and takes the
        // player's id as it stands at that moment.
        var (read, whole, other, known) = CutOffRecords[record];
        using (var stream = new NetStream(whole()))
            read(stream);
        var before = known();

        // Built once and used twice, so that the cut and the whole read differ by the last byte
        // alone.
        var cut = other();
        using (var stream = new NetStream(cut[..^1]))
            Assert.Throws<EndOfStreamException>(() => read(stream));
        Assert.Equal(before, known());
        // The same bytes, now whole, must change the result. Without this, a text in known that
        // missed the changed fields would let the test pass for nothing.
        using (var stream = new NetStream(cut))
            read(stream);
        Assert.NotEqual(before, known());
    }

    /// <summary>
    /// For each kind of record: its reader, a first whole body, a second one with other values, and
    /// a text of what the client holds, which the test compares before and after. The keys are the
    /// names in the theory above, and the two lists must match.
    /// </summary>
    private static readonly Dictionary<string, (Action<NetStream> Read, Func<byte[]> Whole, Func<byte[]> Other, Func<string> Known)> CutOffRecords = new()
    {
        ["player"] = (UserInfoHandler, () => PlayerRecord("Aldric", 0, "first_guide"), () => PlayerRecord("Borodin", 2, "world_tips"), Player),
        ["another account"] = (UserInfoHandler, () => PlayerRecord("Aldric", 0, "first_guide"), () =>
        {
            // A player's record begins with the account's id, so writing over its first eight
            // bytes makes it another account's.
            var record = PlayerRecord("Borodin", 2, "world_tips");
            System.Buffers.Binary.BinaryPrimitives.WriteInt64BigEndian(record, userInfo.tavId + 1);
            return record;
        }, Player),
        ["stamina"] = (StaminaHandler, () => new Body().Int32(40).Int32(1).Int32(7).Byte(1).Int64(360).Written.ToArray(),
            () => new Body().Int32(80).Int32(2).Int32(8).Byte(0).Int64(300).Written.ToArray(),
            () => $"{stamina.currentStamina} {stamina.bugTimes} {stamina.maxTimes} {stamina.isCanBuy}"),
        ["plunder"] = (CityPlunderInfoView.PlunderDataHandler, () => Plunder(16, 425_000), () => Plunder(17, 500_000), () =>
            $"{userInfo.plunderData.targetLv} {userInfo.plunderData.maxSpace} {userInfo.plunderData.curSpace} {string.Join(',', userInfo.plunderData.msgList)}"),
        ["linked accounts"] = (ExternalAccount.ReadExternalAccounts,
            () => new Body().Int32(1).String16("FACEBOOK#uid1#ada@example.org").Written.ToArray(),
            () => new Body().Int32(2).String16("GOOGLE_PLAY#uid2#ada@example.org").String16("APPLE#uid3#ada@example.org").Written.ToArray(),
            () => string.Join(',', ExternalAccount.externalAccounts.Select(account => string.Join('#', account.Value)))),
        ["purchase"] = (stream => purchaseInfo.ReadFromNet(stream), () => new Body().String16("charge.small").String16("banner_a").Int32(499).Written.ToArray(),
            () => new Body().String16("charge.large").String16("banner_b").Int32(999).Written.ToArray(),
            () => $"{purchaseInfo.produceID} {purchaseInfo.bannerID} {purchaseInfo.value}"),
    };

    /// <summary>The server's constants cut off after their first figures leave every constant as the game had it.</summary>
    [Fact]
    public void ConstantsCutOffLeaveTheConstantsAsTheyWere()
    {
        (GameConfig.unionNameMin, GameConfig.unionNameMax, GameConfig.unionFlagPrice) = (3, 20, 200);
        // The figures 4, 21 and 201 stand against the 3, 20 and 200 set above. Only the last
        // character of the closing text is missing, long after those were read.
        var cut = new Body().Int32(4).Int32(21).Int32(4).Int32(201).Int32(2).Int32(13).String16("1.5").Written;
        using var stream = new NetStream(cut[..^1]);
        Assert.Throws<EndOfStreamException>(() => GameConfigHandler(stream));

        Assert.Equal((3, 20, 200), (GameConfig.unionNameMin, GameConfig.unionNameMax, GameConfig.unionFlagPrice));
    }

    /// <summary>
    /// Joined into one text, the fields can be compared at once; a field left out here is not
    /// checked.
    /// </summary>
    private static string Player() =>
        $"{userInfo.tavId} {userInfo.userName} {userInfo.timeZoneDifference} {userInfo.money} {string.Join(',', userInfo.HappenedGuideList)}";

    /// <summary>
    /// The level is written a second time as the last message number, so the two records also
    /// differ in their final field, the one that is cut.
    /// </summary>
    private static byte[] Plunder(int level, long used) => new Body()
        .Byte(0).Byte(1).Int32(level).Int64(5_000_000).Int64(used).Int32(3600).Int64(1).Int64(2).Int64(3).Int64(level).Written.ToArray();

    /// <summary>
    /// Writes the record under the player's own id. Only the name, the guides and the zone vary,
    /// the rest being fixed filler. A field added before the name or after the guides shifts the
    /// offsets that the test of cut texts counts out.
    /// </summary>
    private static byte[] PlayerRecord(string name, int zone, params string[] guides) => new Body()
        .Int64(userInfo.tavId).Int64(7).Int32(0).Int64(0).Byte(0).Byte(0).Int32(0).Int32(1).String16(name).Byte(1)
        .Byte(UserInfo.IconByNumber).Byte(3)
        .Byte(5).Int64(40).Int16(60).Int32(100).Int32(0).Int32(0).Int32(0).Int32(0).Int32(2)
        .List(guides, (list, guide) => list.String16(guide))
        .Int32(1).Int32(3).Int64(0).Int32(zone).Int32(0).Written.ToArray();

    /// <summary>
    /// The server's zone is taken from the player's record while some clock of the world keeps it. A garbled one of millions of
    /// hours leaves the zone as it was, and the main screen's clock and every date shown go on as before, where the dates ran
    /// past the calendar's end.
    /// </summary>
    [Theory]
    [InlineData(-12, -12)]
    [InlineData(14, 14)]
    [InlineData(15, 8)]
    [InlineData(-13, 8)]
    [InlineData(822_087_494, 8)]
    [InlineData(int.MinValue, 8)]
    public void APlayerRecordTakesOnlyAZoneThatSomeClockKeeps(int sent, int kept)
    {
        // Zone 8 goes first, to give a known value that a refused zone leaves in place.
        foreach (var zone in new[] { 8, sent })
        {
            using var stream = new NetStream(PlayerRecord("Aldric", zone));
            UserInfoHandler(stream);
            // The record is read to its end even when its zone is refused, and the read does not
            // fail.
            Assert.Equal(0, stream.Remaining);
        }

        Assert.Equal(kept, userInfo.timeZoneDifference);
        // The zone is applied to the dates shown: second 86400 is the start of 2 January 1970,
        // moved by the hours kept.
        Assert.Equal(new DateTime(1970, 1, 2).AddHours(kept), AGameTools.ServerTime2HUDTime(86400));
    }

    [Fact]
    public void SwitchesNeedExactlyOneButModesAnyByte()
    {
        (string Name, int On, int Order)[] switches =
            [("a", 1, 3), ("b", 1, 1), ("c", 2, 2), ("GPMODE", 2, 0), ("WeekCalendarbtn", 1, 0)];
        Read(ReadThirdPartyPayParam, new Body()
            .List(switches, (body, entry) => body.String16(entry.Name).Byte(entry.On).Int32(entry.Order)));

        // Only a and b are given, by their order of 1 and 3. The state of c is 2 and d was never
        // pushed, while WeekCalendarbtn is left out although it is on.
        Assert.Equal(["b", "a"], GameSwitch.GetButtonList(["a", "b", "c", "d", "WeekCalendarbtn"]));
        Assert.Equal("1,0", GameSwitch.GetPaySwitch());
    }

    [Fact]
    public void MechEquipmentSumsItsGemsAndKnowsWhatCanBeDone()
    {
        // The tables are cut down to the few rows that the sums below need, so every figure can be
        // traced from here.
        ADataAtlasManager.ReplaceDataWithType<Buff>("""[{"id":"b","buffName":"crit","buffdatatype":2}]""");
        ADataAtlasManager.ReplaceDataWithType<MechaGemData>("""
            [{"id":"ruby","nextid":"ruby2","fightingForce":5,"attributes":["base:attack:3","buff:b:0.5"],
              "parttpye":["1"],"consume":["gold:gold:10"]}]
            """);
        // A bar takes 4 ores, so the 9 held make two, with one over.
        ADataAtlasManager.ReplaceDataWithType<MechaMaterialData>("""
            [{"id":"ore","quality":1,"frontid":"bar"}, {"id":"bar","quality":2,"frontid":"0","syntheticmaterial":["m:ore:4"]}]
            """);
        // The next plate takes 9 ores, exactly what the backpack holds, so the upgrade is on
        // offer.
        ADataAtlasManager.ReplaceDataWithType<MechaEquipData>("""
            [{"id":"plate","part":1,"holenum":2,"fightingForce":100,"attributes":["attack:10"],"rearid":"plate2"},
             {"id":"plate2","part":1,"enhancedlevel":1,"consumption":["m:ore:9"]}]
            """);
        // Just the 10 gold that turning a ruby into the next gem costs.
        userInfo.money = 10;
        // The byte after the count is the kind of item. Only the equipment, kind 7, has more
        // behind it: one gem, its hole and its name.
        Read(BackpackHandler, new Body().Int32(3)
            .Int64(1).String16("plate").Int64(1).Byte(7).Int32(1).Int32(1).String16("ruby")
            .Int64(2).String16("ruby").Int64(2).Byte(9)
            .Int64(3).String16("ore").Int64(9).Byte(8));

        var plate = PackMgr.Instance.GetItem<PackRobotEquipItem>(1)!;
        // The hints are worked out here from the backpack and the money, so both have to be set
        // before.
        plate.InitRedHint();
        // The gem adds to the plate: might 100 + 5 = 105 and attack 10 + 3 = 13. Its buff goes
        // under the buff's name and data type, "crit:2".
        Assert.Equal((105, 13, 0.5), (plate.CombatEffectiveness, plate.allEffectDic["attack"], plate.allEffectDic["crit:2"]));
        Assert.Equal((1, "0"), (plate.btn_upgrade_RedHint, plate.HasGenCanMosaic()));
        // The one gem set sits at index 1, and it alone can be upgraded.
        Assert.Equal([0, 1, 0], plate.btn_Gem_Upgrade_RedHintArray);
        Assert.Equal(2, PackMgr.Instance.GetItem<PackRobotMaterialItem>(3)!.robotEquipMaterial_canUpgrade);
        Assert.Equal("ore", userInfo.CanMakeRobotMaterialById("bar").Single().id);
    }

    [Fact]
    public void WornEquipmentAddsUpItsFormationBuffs()
    {
        // The target's text decides: "f_formation2:atk" is a buff for formation 2, and "army" is
        // none.
        ADataAtlasManager.ReplaceDataWithType<Buff>(
            """[{"id":"f","buffTarget":"f_formation2:atk"}, {"id":"other","buffTarget":"army"}]""");
        // The list runs in pairs of id and value. The 9 belongs to "other", which is no formation
        // buff and must not enter the sum.
        ADataAtlasManager.ReplaceDataWithType<Equip>("""[{"id":"helm","buffList":["other","9","f","0.25"]}]""");
        // Three helmets in states 1, 1 and 2. The length written so far serves as the id, since it
        // grows with each item and so never repeats. A helmet in state 2 has a further list at its
        // end, which the reader must take to find the next item.
        Read(BackpackHandler, new Body().List([1, 1, 2], (body, state) => body
            .Int64(body.Written.Length).String16("helm").Int64(1).Byte(1).Byte(state).Int32(1).String16("f").String16("0.25").Int32(0)
            .With(tail => _ = state == 2 ? tail.Int32(1).String16("iron") : tail)));

        userInfo.GetFormationBuffs(out var buffs);
        // Equal buffs are merged into a single entry with their values added up.
        Assert.Equal((2, "0.5"), (buffs.Single().type, buffs.Single().value));
    }

    [Fact]
    public void ATaskPushReplacesOnlyItsBranchesAndCountryTasksCountFromLevelEight()
    {
        // State 1 is a finished task. The country's task is finished as well but is not counted
        // yet, as there is no city center.
        PushTasks(("Main", "m1", 1), ("Base", "b1", 1), ("Country", "c1", 1));
        PushTasks(("Main", "m2", 0));
        // With m1 replaced by the unfinished m2, only b1 counts. The main branch's previous task
        // is remembered with the state it had.
        Assert.Equal((1, "m1", 1), (missionList.HUDShowCompletedCount, missionList.preTaskId, missionList.preTaskState));
        Assert.False(missionList.TryGetMissionInfoWithID("m1", out _));

        // The count is not fixed at the push: once the center is at level 8, the country's task
        // counts and makes it 2.
        BuildingMgr.Instance.AddBuilding(new BuildingInfo { buildingID = "CityCenter", level = 8 });
        Assert.Equal(2, missionList.HUDShowCompletedCount);
    }

    /// <summary>
    /// Level 3 is the highest unlocked. With nothing stored it is noted silently, and a stored 5 is
    /// brought down to 3. Only a stored 2 is announced, and it stays 2 for the time being.
    /// </summary>
    [Theory]
    [InlineData(null, false, 3)]
    [InlineData(2, true, 2)]
    [InlineData(5, false, 3)]
    public void OnlyANewlyUnlockedRuinsLevelIsAnnounced(int? stored, bool isAnnounced, int storedAfter)
    {
        if (stored is { } level)
            Settings.Set("1LastWorldDungeonLv", level);

        // Levels 3 and 4 are sent, the first with a byte of 1 for unlocked and the second with 0.
        Read(RuinsHandler, new Body().Int32(1).Int32(500).Int32(0).Int32(2).Int32(3).Byte(1).Int32(4).Byte(0).Int32(0));
        RuinsEventHandler();
        Assert.Equal((isAnnounced, storedAfter), (userInfo.waitShowUnlock_Ruins, Settings.GetInt("1LastWorldDungeonLv")));
    }

    /// <summary>
    /// A push of the ruins cut off after the level being challenged, whose report has come, keeps the run held and does not
    /// mark the report as come, which would open the held run's report of that level.
    /// </summary>
    [Fact]
    public void ARuinsPushThatBreaksOffMarksNoReportAsCome()
    {
        // One run at the given level, whose battle has a report. Without whole, the two texts that
        // close the push are missing, and all before them can be read.
        static Body Push(int level, bool whole)
        {
            var body = new Body().Int32(1).Int32(500).Int32(0).Int32(0).Int32(1)
                .Int32(level).String16("ruins").String16("troop").Int32(0).Int32(0).Int64(0).Byte(2)
                .Int32(1).String16("scene1").Int32(0).Int64(900).Int32(0).Int32(0)
                .Byte(1).Byte(FightReport.NoBattle).Int32(0).String16("60").String16("");
            return whole ? body.String16("[]").String16("7") : body;
        }

        Read(RuinsHandler, Push(1, whole: true));
        // The run is compared by reference, since a new push brings a new object.
        var held = roleCopys;
        AUIManager.HUD = AUIManager.OpenDialog(Define("HUD", """<Overlay dialogName="HUD"></Overlay>"""));
        (ViewRuinsCarbonView.index, ViewRuinsMapLogic.isAfterChallenge, ViewRuinsLogic.isDataGot) = (1, true, false);

        // The cut push names level 2 and its report, so a reader that acted on the report when it
        // met it would set the flag.
        using (var cut = new NetStream(Push(2, whole: false).Written))
            Assert.Throws<EndOfStreamException>(() => RuinsHandler(cut));
        Assert.False(ViewRuinsLogic.isDataGot);
        Assert.Same(held, roleCopys);

        Read(RuinsHandler, Push(2, whole: true));
        // The same push in full does mark the report, which shows that the flag was held back by
        // the cut alone.
        Assert.True(ViewRuinsLogic.isDataGot);
    }

    [Fact]
    public void SmallRecordsDropTheirEmptyOrMalformedEntries()
    {
        var rank = new Rank();
        // Two rows are announced. The first is an id of 0 with nothing behind it and is dropped,
        // yet the total stays at 2.
        Read(rank.ReadFromNet, new Body().Int32(5).Int32(2).Int64(0)
            .Int64(7).String16("Astrid").Byte(0).Byte(1).String16("").Int32(1).String16("North").String16("NOR").String16("900"));
        // The names are accepted in small letters. An account needs three parts, so the second
        // entry, with only two, is passed over.
        Read(ExternalAccount.ReadExternalAccounts, new Body().Int32(2).String16("facebook#1#x").String16("apple#2"));
        // The versions come as raw UTF-8 behind a length of four bytes.
        var versions = """{"a":{"fileName":"a.zip","fileType":2,"IOSMd5":{"x":"y"}}}"""u8;
        Read(GetImageVersionMapper, new Body().Int32(versions.Length).Bytes(versions));

        Assert.Equal((2, "NOR", "900"), (rank.sumNum, rank.members.Single().unionShortName, rank.members.Single().value));
        Assert.Equal((true, false), (ExternalAccount.IsFaceBookBinded(), ExternalAccount.IsAppleBinded()));
        Assert.Equal("y", netFileMapper["a"].IOSMd5["x"]);
    }

    [Fact]
    public void ARewardListPutsTitaniumLastAndLeavesOutUnknownKinds()
    {
        // Each count is the reward's place plus one, so the counts tell the order: the item and
        // the food keep theirs, khorium moves to the end and the unknown gift is gone.
        Read(
            stream => Assert.Equal([2, 4, 1], ReadRewardIcons(stream).Select(reward => reward.Count)),
            new Body().List(new[] { "khorium", "ITEM:shield_8H", "gift:x", "resources:food" }.Index(), (body, reward) =>
                body.String16(reward.Item).Int64(reward.Index + 1)));
        // The kind left out is reported as an error, which has to be taken here.
        Assert.Contains("Error type with : gift:x", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Arguments are translated where they name something, as Fence becomes Wall. A missing
    /// argument leaves its place holder, an unknown id is shown as it is and left unfilled, and the
    /// word for troops follows the number.
    /// </summary>
    [Theory]
    [InlineData("msg_build_needs", "Fence,3", "You need a level 3 Wall first.")]
    [InlineData("msg_not_enough_resource", "oil", "You do not have enough Oil.")]
    [InlineData("msg_not_enough_resource", "", "You do not have enough {0}.")]
    [InlineData("No such id {0}", "oil", "No such id {0}")]
    [InlineData("msg_scout_result", "1,40", "Your drone counts 1 troop, with a might of 40.")]
    [InlineData("msg_scout_result", "12,480", "Your drone counts 12 troops, with a might of 480.")]
    public void ATipFillsItsTextWithTranslatedArguments(string id, string arguments, string expected)
    {
        // Splitting an empty text would give one empty argument; the option makes it none, which
        // is the case meant.
        PushTip(id, arguments.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, Opened<ViewGeneralTipsLogic>("generalTips").textContent.Text);
    }

    [Theory]
    [InlineData("null", true)]
    [InlineData("shop_closed", false)]
    public void ALackOfGoldOffersTheShopOnlyWhileItIsOpen(string shopTip, bool isOffered)
    {
        // The word "null" as text, not a missing value, means that the shop is open; any other
        // text keeps the offer away.
        GameConfig.chargeShopTip = shopTip;
        PushTip("msg_role_no_money");
        Advance(1);
        Assert.Equal(isOffered, AUIManager.IsDialogOpen("secondConfirmation"));
    }

    [Fact]
    public void DiscountsAreUnreadOnlyInANewPeriodAndAnUpdateAddsNone()
    {
        // The four categories not read stay unread throughout, so the counts below move between 4
        // and 5 with the Buff page alone.
        PushDiscount(start: 1000, mode: 1, "shield_8H", stock: 5);
        ViewBackpackLogic.SetPageReaded(BackpackShopCategory.Buff);
        // A start 50 seconds after the one that was read still counts as the same period and stays
        // read.
        PushDiscount(start: 1050, mode: 1, "shield_8H", stock: 5);
        // Mode 2 is an update: it lowers the stock of an item already listed to 4, and the next
        // push, for an item not listed, adds nothing, whatever its start.
        PushDiscount(start: 9000, mode: 2, "shield_8H", stock: 4);
        PushDiscount(start: 9000, mode: 2, "shield_1D", stock: 9);
        Assert.Equal(4, ViewBackpackLogic.GetGoldStoreRedPointCount());
        Assert.Equal(4, Assert.Single(BackpackShopController.backpackDiscountCategoryMapper[BackpackShopCategory.Buff]).count);

        // One second more than the 50 makes it a new period, and the page is unread again.
        PushDiscount(start: 1051, mode: 1, "shield_8H", stock: 5);
        Assert.Equal(5, ViewBackpackLogic.GetGoldStoreRedPointCount());

        // The start is sent twice with the length of 60 between, followed by the mode and a list
        // of one item.
        static void PushDiscount(long start, int mode, string id, int stock) => Read(ViewBackpackLogic.BackpackDiscountItemData,
            new Body()
            .String16("discount").Int64(start).Int64(60).Int64(start).Int32(mode).Int32(1)
            .Byte(2).String16(id).Int32(stock).Int32(80).Int32(400));
    }

    /// <summary>
    /// Runs a handler on a whole body. A handler that takes too little fails on the bytes left, and
    /// one that takes too much fails by reading past the end.
    /// </summary>
    private static void Read(Action<NetStream> handler, Body body)
    {
        using var stream = new NetStream(body.Written);
        handler(stream);
        Assert.Equal(0, stream.Remaining);
    }

    /// <summary>A list of plain items, as the backpack and its changes send them.</summary>
    private static Body Stacks(params (long Id, string Item, long Count)[] stacks)
    {
        // The body is returned rather than its bytes, so that a caller can hand it to Read or
        // slice what was written.
        var body = new Body().Int32(stacks.Length);
        foreach (var (id, item, count) in stacks)
            body.Int64(id).String16(item).Int64(count).Byte((int)AGameConst.ItemType.props);
        return body;
    }

    /// <summary>
    /// Appends one line-up and leaves the count of line-ups to the caller, so that several can be
    /// written into one body.
    /// </summary>
    private static Body LineUp(Body body, int number, params (string Id, int Count, int Row)[] troops)
    {
        body.Int32(number).Int32(0).Int32(troops.Length);
        foreach (var (id, count, row) in troops)
            body.String16(id).Int32(count).Int32(row);
        return body;
    }

    /// <summary>
    /// The two equal times around the length mean that none of it has run yet. The count in front
    /// is the caller's to write.
    /// </summary>
    private static Body Countdown(Body body, string type, long seconds) => body.String16(type).Int64(1000).Int64(seconds).Int64(1000);

    /// <summary>
    /// Pushes one WarFact of level 1 with the given timers and then runs the second step, without
    /// which a test would look at the stores too early.
    /// </summary>
    private static void PushBuilding(long id, params (string Type, long Seconds)[] timers)
    {
        Read(BuildingInfoHandler, new Body().Int32(1).Int64(id).Int64(0).String16("WarFact").Byte(1).String16("11").Byte(0)
            .List(timers, (body, timer) => Countdown(body, timer.Type, timer.Seconds)).Int32(0));
        BuildingInfoHandlerDoEvent();
    }

    /// <summary>
    /// Each entry becomes a branch of its own with a single task, so naming a branch twice would
    /// send it twice.
    /// </summary>
    private static void PushTasks(params (string Branch, string Id, int State)[] tasks) => Read(MissionListGeter, new Body()
        .List(tasks, (body, task) => body.String16(task.Branch).Int32(1).String16(task.Id).Int32(0).Int32(0).Byte(task.State)));

    /// <summary>
    /// The read only takes the tip in; the call after it opens the dialog that the tests look for.
    /// </summary>
    private static void PushTip(string id, params string[] arguments)
    {
        Read(TipHandler, new Body().Byte(0).String16(id).List(arguments, (body, argument) => body.String16(argument)));
        TipHandlerDoEvent();
    }
}
