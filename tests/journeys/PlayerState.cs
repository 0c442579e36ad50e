using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys;

/// <summary>
/// What the server holds of the player, and what the client knows of it, described alike: the city's goods, buildings, the troops
/// of every kind in every state, the marches on their way, a rally's that carries the player's troops among them (those that
/// stand somewhere the client keeps with the place), the
/// alliance, gold, the other currencies and stamina, every stack of the
/// backpack, the commander's level and experience and the research's levels, the mechs with their levels and stars and the
/// pieces that they wear, the open tasks, how often the player has bought each of the shop's goods and the charge shop's
/// banners, and the alliance's chests that the player has opened today and whether the player has claimed the package of its
/// gift level; and what the player has made of the commander and the chapters (<see cref="Progress(Player)"/>).
/// </summary>
internal static class PlayerState
{
    /// <summary>The categories of the tasks that the task list shows: the main task and the four branches.</summary>
    private static readonly string[] TaskCategories = ["Main", "Base", "Alliance", "Country", "Glory"];

    /// <summary>
    /// Fails unless the client knows what the server holds, both read between the same two frames: a settle after reading the
    /// server would let its own timers, as a march that strikes the city, change the player and tell the client first.
    /// </summary>
    public static void AssertAlike(GamePilot pilot)
    {
        var id = userInfo.tavId;
        var held = pilot.Server.Run(realm => OnServer(realm.FindPlayer(id) ?? throw new InvalidOperationException("Nobody is logged in.")));
        AssertAlike(held, OnClient());
    }

    /// <summary>
    /// Fails unless the player's own place in each ranking of the leaderboards, as the client reads it from the answer to its
    /// ask, is the place that the server gives him at that moment. The computer-run players' scores among which the places
    /// stand grow with the hours and a login brings no ranking, so each is asked for as the leaderboards ask for it; each
    /// answer opens its list, which is closed again.
    /// </summary>
    public static void AssertRankingsAlike(GamePilot pilot)
    {
        var id = userInfo.tavId;
        var chosen = Vorlund.Client.Commander.ViewHeroInfoRanwLogic.currentRank;
        List<string> shown = [], held = [];
        foreach (var ranking in ADataAtlasManager.GetRows<Rankinglist>()
            .Where(row => row.type is Vorlund.Client.Player.ViewRankTopAdapter.Commanders or Vorlund.Client.Player.ViewRankTopAdapter.Alliances))
        {
            var asked = Vorlund.Client.Commander.ViewHeroInfoRanwLogic.rankInfo;
            Vorlund.Client.Commander.ViewHeroInfoRanwLogic.currentRank = ranking;
            Vorlund.Client.Expr.ACustomExpression.ExecuteOpenRankList();
            pilot.WaitUntil(() => !ReferenceEquals(Vorlund.Client.Commander.ViewHeroInfoRanwLogic.rankInfo, asked), $"the ranking {ranking.id}");
            shown.Add(RankingPlace(ranking.id, ranking.type == Vorlund.Client.Player.ViewRankTopAdapter.Alliances
                ? Vorlund.Client.Commander.ViewHeroInfoRanwLogic.unionRankInfo.myRank
                : Vorlund.Client.Commander.ViewHeroInfoRanwLogic.rankInfo.myRank));
            held.Add(RankingPlace(ranking.id, pilot.Server.Run(realm =>
                Rankings.PlaceOf(realm.FindPlayer(id)!, ranking.id, Vorlund.Client.Commander.ViewHeroInfoRanwLogic.PageLength))));
        }

        Vorlund.Client.Commander.ViewHeroInfoRanwLogic.currentRank = chosen;
        AUIManager.CloseDialog(RankingList);
        Assert.Equal(held, shown);
    }

    private const string RankingList = "heroInfo_rankListView";

    /// <summary>
    /// Fails unless the player's own place in each ranking of each ranked activity under way, as the client reads it from the
    /// rankings that come with the activity's details, is the place that the server gives him at that moment. A centre in
    /// sight shows its activity's; those of an entry whose centre is closed are asked for one after another as a centre's tabs
    /// ask for their details, the answers opening the centre, which is closed again after the last. Those of an entry
    /// whose centre stands open on another activity, those of the operations centre, and those that a centre would have to
    /// open for while a lesson runs, which leads the player over the screens in sight, are left out.
    /// </summary>
    public static void AssertActivityRankingsAlike(GamePilot pilot)
    {
        var id = userInfo.tavId;
        var ranked = pilot.Server.Run(realm => RankedActivities(realm.FindPlayer(id)!));
        var (entry, chosen) = (Vorlund.Client.Activities.ViewMainActivityCenterLogic.myType, activityInfo.curActivityInfo);
        List<string> shown = [], held = [];
        void Compare(int activity)
        {
            shown.Add(ActivityPlaces(activity, activityInfo.activityRankInfoList.Select(ranking => ranking.myRank)));
            held.Add(ActivityPlaces(activity, pilot.Server.Run(realm => PlacesIn(realm.FindPlayer(id)!, activity))));
        }

        foreach (var listed in ranked.GroupBy(activity => activity.Entry, activity => activity.Id))
        {
            var view = Vorlund.Client.Activities.ViewMainActivityCenterLogic.ViewOf(listed.Key);
            if (AUIManager.IsDialogOpen(view) || Vorlund.Client.Guides.BGuide.Instance.IsGuideRunning())
            {
                listed.Where(ShowsDetailsOf).ToList().ForEach(Compare);
                continue;
            }

            foreach (var activity in listed)
            {
                if (AskForDetails(pilot, activity, listed.Key))
                    Compare(activity);
                else
                    shown.Add($"activity {activity} not listed under entry {listed.Key}");
            }

            // Its name is free as soon as it begins to close: the centre itself is waited for until it is gone, so that no step
            // after the check finds it sliding out over the screen.
            var centre = AUIManager.FindDialog(view);
            AUIManager.CloseDialog(centre);
            pilot.WaitUntil(() => !centre.Exists(), $"the centre {view} gone");
        }

        Vorlund.Client.Activities.ViewMainActivityCenterLogic.myType = entry;
        Vorlund.Client.Activities.ViewMainActivityCenterLogic.Select(chosen);
        Assert.Equal(held, shown);
    }

    /// <summary>The activities under way that rank the player, with the entry that lists each, but the operations centre's.</summary>
    private static List<(int Id, int Entry)> RankedActivities(Player player) =>
    [
        .. ActivityCatalogue.Listed(player)
            .Where(window => window.IsRunning && window.Plan.Entry != ActivityPlan.OperationsEntry
                && window.Plan.Kind.PlacesOf(player, window).Count > 0)
            .Select(window => (window.Plan.Id, window.Plan.Entry)),
    ];

    private static IReadOnlyList<int> PlacesIn(Player player, int activity) =>
        ActivityCatalogue.Find(player, activity) is { IsRunning: true } window ? window.Plan.Kind.PlacesOf(player, window) : [];

    /// <summary>Whether the centre in sight shows the activity, with its details, and so the rankings that came before them.</summary>
    private static bool ShowsDetailsOf(int activity) =>
        Vorlund.Client.Activities.ViewMainActivityCenterLogic.IsShown && activityInfo.curActivityId == activity
        && activityInfo.activityDetailInfoMapper.Values.FirstOrDefault()?.id == activity;

    /// <summary>
    /// Chooses the activity and asks for its details as a tab does, and waits for them: their centre opens with them, unless a
    /// dialog in front of the main screen holds it back.
    /// </summary>
    private static bool AskForDetails(GamePilot pilot, int activity, int entry)
    {
        if (activityInfo.GetActivitySummaryInfoList_ByHudIndex(entry).Find(summary => summary.id == activity) is not { } listed)
            return false;
        var before = activityInfo.activityDetailInfoMapper.Values.FirstOrDefault();
        Vorlund.Client.Activities.ViewMainActivityCenterLogic.myType = entry;
        Vorlund.Client.Activities.ViewMainActivityCenterLogic.Select(listed);
        Vorlund.Client.Activities.ViewMainActivityCenterLogic.GetActivityDetailInfo(activity, needSummaryList: false);
        pilot.WaitUntil(() => activityInfo.activityDetailInfoMapper.Values.FirstOrDefault() is { } details
            && !ReferenceEquals(details, before) && details.id == activity, $"the details of the activity {activity}");
        return true;
    }

    private static string ActivityPlaces(int activity, IEnumerable<int> places) => $"activity {activity}: places {string.Join(' ', places)}";

    private static string RankingPlace(string ranking, int place) => $"ranking {ranking}: place {place}";

    /// <summary>Fails unless the two descriptions are alike: each time left within the seconds that two reads can lie apart.</summary>
    public static void AssertAlike(List<string> expected, List<string> actual)
    {
        if (!Alike(expected, actual))
            Assert.Equal(Settled(expected, actual), Settled(actual, expected));
    }

    /// <summary>
    /// What the server holds of the player and the client does not know, both read between the same two frames; a line that the
    /// client need not have heard of counts only where it knows otherwise, and a countdown that it knows within
    /// <see cref="TimeLeftSlack"/> seconds counts as heard.
    /// </summary>
    public static List<string> Unheard(GamePilot pilot)
    {
        var (held, known) = (pilot.OnServer(OnServer), OnClient());
        var knownLines = Settled(known, held);
        return [.. Settled(held, known).Except(knownLines).Where(line => !knownLines.Any(other => LineAlike(line, other)))];
    }

    /// <summary>
    /// Whether two descriptions hold the same lines, but for the ends of countdowns that the client knows only by the time left
    /// when their record came (<see cref="Near"/>), which may lie <see cref="TimeLeftSlack"/> seconds apart.
    /// </summary>
    public static bool Alike(IReadOnlyList<string> one, IReadOnlyList<string> other)
    {
        var (first, second) = (Settled(one, other), Settled(other, one));
        return first.Count == second.Count && first.Zip(second).All(pair => pair.First == pair.Second || LineAlike(pair.First, pair.Second));
    }

    /// <summary>
    /// The lines of a description, those that <see cref="IfHeard"/> marks kept only where the other holds them, in order: a
    /// line that the one side knows of and the other need not.
    /// </summary>
    private static List<string> Settled(IReadOnlyList<string> lines, IReadOnlyList<string> others)
    {
        var plain = others.ToHashSet();
        return [.. lines.Select(line => line.StartsWith(IfHeardMark, StringComparison.Ordinal)
                ? plain.Contains(line[IfHeardMark.Length..]) ? line[IfHeardMark.Length..] : null
                : line)
            .OfType<string>().Order(StringComparer.Ordinal)];
    }

    private const string IfHeardMark = "if the client heard of it: ";

    /// <summary>What the server holds and the client may or may not have heard of, for nothing that it hears again tells it.</summary>
    internal static string IfHeard(string line) => IfHeardMark + line;

    /// <summary>
    /// The seconds by which the client's count of a time left may stray from the server's end: a record of the seconds left is
    /// counted from the frame it is read in, and the client's clock of the server moves by its frames and its heartbeats.
    /// </summary>
    private const int TimeLeftSlack = 2;

    private static readonly System.Text.RegularExpressions.Regex NearMark = new("≈(-?[0-9]+)");

    private static bool LineAlike(string one, string other)
    {
        var (parts, others) = (NearMark.Split(one), NearMark.Split(other));
        return parts.Length == others.Length && parts.Length > 1 && parts.Zip(others).Index().All(part => part.Index % 2 == 0
            ? part.Item.First == part.Item.Second
            : Math.Abs(long.Parse(part.Item.First, CultureInfo.InvariantCulture) - long.Parse(part.Item.Second, CultureInfo.InvariantCulture)) <= TimeLeftSlack);
    }

    /// <summary>The second at which a countdown ends, compared within <see cref="TimeLeftSlack"/>.</summary>
    private static string Near(long endsAt) => $"≈{endsAt}";

    public static List<string> OnServer(Player player) => Describe(
        player.Owned,
        player.City().Buildings.Select(building => (building.Slot, building.Kind, building.Level)),
        player.State<Garrison>().Stacks.Select(stack => (stack.ArmyId, (int)stack.State, (long)stack.Count)),
        MarchesUnderWay(player).Count(),
        (player.Profile().AllianceId, player.Owned(Goods.Gold)),
        [.. Goods.Currencies.Skip(1).Select(player.Owned), player.Owned(Goods.Stamina)],
        player.State<Backpack>().Stacks.Select(stack => (stack.Id, stack.ItemId, stack.Count)),
        (player.Profile().Level, player.Profile().Experience),
        player.State<ResearchState>().Levels,
        player.Mechs().Select(mech => (mech.Kind, mech.Level, mech.Star)),
        player.Pieces().Where(piece => player.Mechs().Exists(mech => mech.Id == piece.Wearer))
            .Select(piece => (piece.Wearer, piece.Part, piece.Id, piece.Row, string.Join(' ', piece.Gems))),
        OpenTasks(player),
        PurchasesOf(player),
        AllianceGiftsOf(player),
        Progress(player));

    public static List<string> OnClient() => Describe(
        id => CurrentCity!.resouceDic.TryGetValue(id, out var amount) ? amount : PackMgr.Instance.GetItemCount(id),
        BuildingMgr.Instance.BuildingInfoDict.Values.Select(building => (building.slotId, building.buildingID, building.level)),
        ArmyMgr.Instance.DataSource.Values.SelectMany(states => states.Values)
            .Select(troops => (troops.ID, (int)troops.state, (long)troops.count)),
        WorldExpeditionTroop.myExpeditionTroopList.Count,
        (userInfo.unionId, userInfo.money),
        [userInfo.krypton, userInfo.gem, userInfo.copper, userInfo.silver, userInfo.stamina],
        PackMgr.Instance.DataSource.Values.Select(item => (item.databaseId, item.id, item.count)),
        (userInfo.userLevel, userInfo.userExperience),
        techDic,
        RobotController.GetInstance().RobotDic.Values.Where(robot => robot.IsOwned)
            .Select(robot => (robot.robotId, robot.robotLv, robot.robotStar)),
        WornOnClient(),
        TasksOnClient(),
        PurchasesOnClient(),
        AllianceGiftsOnClient(),
        ProgressOnClient());

    private static IEnumerable<(long, int, long, string, string)> WornOnClient()
    {
        var owned = RobotController.GetInstance().RobotDic.Values.Where(robot => robot.IsOwned).Select(robot => robot.robotServerId);
        return userInfo.RobotEquipDic.Where(worn => owned.Contains(worn.Key)).SelectMany(worn => worn.Value.Index()
            .Where(slot => slot.Item is not null)
            .Select(slot => (worn.Key, slot.Index, slot.Item!.databaseId, slot.Item.id,
                string.Join(' ', slot.Item.gemItems.Select(gem => gem?.id ?? "")))));
    }

    private static IEnumerable<string> TasksOnClient() => OpenTasksOnClient().Select(task => task.missonId);

    private static IEnumerable<MissionInfo> OpenTasksOnClient() =>
        ((IEnumerable<MissionInfo>)[.. missionList.baseMissionMapper.Values, .. missionList.allianceMissionMapper.Values,
            .. missionList.countryMissionMapper.Values, .. missionList.gloryMissionMapper.Values])
        .Concat(missionList.mainMission is { } main ? [main] : []);

    /// <summary>How far an open task has come, up to its goal, as the task list shows it.</summary>
    private static string TaskProgress(Player player, string id)
    {
        var row = player.Realm.Tables.Get<Task2Row>()[id];
        return TaskProgress(id, Math.Min(row.Condition.Progress(player, player.State<QuestBook>().Baselines.GetValueOrDefault(id)), row.Stage));
    }

    private static string TaskProgress(string id, long progress) => $"task {id} at {progress}";

    /// <summary>
    /// The shop's goods in their tabs whose purchases the shop counts, and the charge shop's banners, by how often each was
    /// bought: a limited offer in its window.
    /// </summary>
    private static IEnumerable<(string, string, int)> PurchasesOf(Player player)
    {
        var book = player.State<ShopBook>();
        return
        [
            .. ShopGoods.Rows(player.Realm).Where(row => ShopGoods.CountsPurchases(row.Tab) && ShopGoods.IsListed(player, row))
                .Select(row => ("bought", row.Id, ShopGoods.BoughtCount(player, row))),
            .. book.BannersBought.Select(bought => ("banner", bought.Key, bought.Value)),
        ];
    }

    private static IEnumerable<(string, string, int)> PurchasesOnClient() =>
    [
        .. ExchangeController.Instance.goldExchangeMapper.Values.SelectMany(tab => tab.goldExchangeItemList)
            .Select(goods => ("bought", goods.id, goods.boughtCount)).Distinct(),
        .. chargesShopLimitInfo.BannerLimitMapper.Select(bought => ("banner", bought.Key, bought.Value)),
    ];

    /// <summary>The chests opened today, each opened or cleared, and whether the gift level's package is claimed.</summary>
    private static string? AllianceGiftsOf(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return null;
        var (realm, gifts) = (player.Realm, player.Realm.GiftsOf(player.Id));
        return Gifts(gifts.OpenedToday, gifts.Opened.Select(opened => (opened.GiftId, opened.Cleared)),
            realm.ChestsOf(alliance).Claimed.Contains(player.Id));
    }

    private static string? AllianceGiftsOnClient() =>
        userInfo.unionId == 0 ? null
        : UnionInfo.UserUnion.GetUserSelf()?.memberGift is not { } gifts ? "gifts unknown"
        : Gifts(gifts.gotNum, gifts.gotGifts.Select(got => (got.giftId, got.giftState == 1)),
            UnionInfo.UserUnion.unionGiftSet.upgradeRewardRoles.Contains(userInfo.tavId));

    private static string Gifts(int openedToday, IEnumerable<(string Id, bool Cleared)> opened, bool claimed) =>
        $"gifts {openedToday} today, opened {string.Join(' ', opened.Select(gift => gift.Cleared ? $"{gift.Id}-" : gift.Id).Order())}, "
        + $"package {(claimed ? "claimed" : "open")}";

    /// <summary>
    /// Whether each piece of the commander's equipment is worn, the gems set in each mech piece in the backpack, the commander's
    /// skills with the points spent in each tree and those left, the guides and lessons seen, the running chapter with its tasks
    /// whose rewards were claimed, the day's boxes of daily tasks opened, the days signed in each sign-in and whether today's
    /// is, the battlefield's team and whether its sign-up awaits the player, the VIP points and whether VIP time runs, and which
    /// of the shield, the gathering, troop limit, attack and defence buffs run, the city's skins owned, with their levels, and
    /// the one in use, the map's bookmarks (but for the player's own places, which the client marks itself), the players
    /// blocked, the commander's name, gender and portrait, the units unlocked in each troop tree with the points left there,
    /// the saved line-ups, the friends, with the boxes of each that the player has opened, and those who ask to be friends,
    /// the kinds of the countdowns that run on each building, the highest level of monster destroyed, the stages of each
    /// achievement whose rewards the player has received, the player's rank in the alliance, the coupon balance, each mech's
    /// experience, hit points left and whether it guards the city and is in repair, where the city stands on the map, the
    /// commander's country flag, the portraits bought, the ruins' open difficulties with the run under way, how far each open
    /// task has come, the red packets' history, the alliance's sciences, what the material shops have sold the player, the
    /// settings that the server keeps, the month cards' days left and whether today's gold is to claim, the step of the online
    /// rewards' chain, the lucky wheel's spins today with its chest, the ruins' challenges left today, the alliance's marks and
    /// the buildings of its land list, the chat groups that the player belongs to, with their names and members, the mail
    /// whose attachments wait to be claimed, the player's own lines among the latest of the world's chat and the alliance's,
    /// the outside sign-in and the phone bound to the account, whether the alliance's land tax waits for the player, the
    /// activities' red points, the commander's active skills that act or cool down, the alliance's requests for help, and the
    /// day's points of the daily tasks, each march under way with what it does, its target and the end of its countdown, the
    /// rallies among them with their leaders and the players whose troops they carry, the ends of the buildings' countdowns,
    /// of the mechs' repairs, of the active skills' acting or cooling and of the hour after leaving an alliance, the might,
    /// the daily tasks done, the purchase drive's score with the state of each of its goals, the week's assessment of an
    /// alliance's leader, the step reached in rating the game, what the person check asks, with the end of its free wait, and
    /// the shop's offers of the first purchase's gift and of the day's gift pack, its month and week cards, what the
    /// alliance's store holds, the player's contribution to the alliance, the player's office there with its tasks, the
    /// alliance's tasks of the day with the player's boxes, the activities listed with the state and end of each run and the
    /// rewards waiting in it, the alliance's wars, the item store's discounts of the day, the rebels' attack while its
    /// panel shows it, the main screen's entrance to the cross-server events with the points and places that it shows, the
    /// tips of the battlefield's sign-up and of the city battle with their countdowns, and the merge of the season's servers
    /// with the server asked for and the alliance leader's invitation still to answer, the week's calendar, the gold mine
    /// contest's mines, the score and goals that an open panel of a race, a crystal event, the mech trials, the seven-day
    /// rush, a wishing pool, the festival or the cross-server score rush shows, the bonuses of the buildings' table that the
    /// mech trials' buffs raise and the room that they make in a march on the mech, and the super weapons while their panel
    /// shows them.
    /// </summary>
    private static IEnumerable<string> Progress(Player player)
    {
        var (skills, chapter, daily) = (player.State<Vorlund.LocalServer.SkillState>(), player.State<ChapterBook>(), player.State<DailyBook>());
        var (signIns, today) = (player.State<SignInBook>(), player.Realm.Today);
        return
        [
            .. player.State<Backpack>().Stacks.Where(stack => stack.Count > 0).Select(stack => stack.Type switch
            {
                StackType.Equipment => Equipment(stack.Id, player.StateOf(stack)),
                StackType.MechEquipment => MechPiece(stack.Id, player.Pieces().Find(piece => piece.Id == stack.Id)?.Gems ?? []),
                _ => null,
            }).OfType<string>(),
            .. Skills(skills.Levels, skills.Spent, player.Profile().SkillPoints),
            .. player.Profile().SeenGuides.Distinct().Order().Select(guide => $"guide seen {guide}"),
            .. Chapter(chapter.Chapter == "" ? null : chapter.Chapter, chapter.Claimed),
            .. daily.Day == today ? DailyBoxes(daily.Boxes.Where(box => box.Value == OpenedBox).Select(box => box.Key)) : [],
            .. new[] { SignIns.Week, SignIns.Month }.Select(kind =>
                SignIn(kind, signIns.Signed.GetValueOrDefault(kind), signIns.LastDay.GetValueOrDefault(kind) == today)),
            Battlefield(player.Realm.State<BattlefieldBook>().TeamOf(player.Id)?.Id, BattlefieldActivity.AwaitsSignUp(player)),
            Vip(player.State<VipState>().Points, player.ActiveVip() is not null),
            Buffs(Flagged.Where(player.HasBuff)),
            .. Skins(player.State<SkinState>().InUse, player.State<SkinState>().Owned.Select(skin => (skin.Id, skin.Level))),
            .. Bookmarks(player.State<Vorlund.LocalServer.Bookmarks>().Entries.Select(mark => (mark.Position, mark.Kind, mark.Name))),
            .. player.State<BlockList>().Ids.Select(Blocked),
            Looks(player.Name, player.Profile().Gender, player.Profile().Portrait),
            .. player.Trees().Select(tree => Tree(tree.Tree, tree.Units, tree.PointsLeft)),
            .. player.State<MarchPresets>().Saved.Select(preset =>
                Preset(preset.Key, preset.Value.Select(troop => (troop.Id, troop.Count, troop.Row)))),
            .. FriendsOf(player),
            .. player.City().Buildings.Select(building => Busy(building.Slot,
                player.TimersOf(building).Concat(player.TimersOf(building, BuildingTimers.StatusPrefix))
                    .Select(timer => (timer.Kind.Split(':')[1], timer.EndsAt)))),
            Hunted(player.State<HuntingRecord>().HighestLevel),
            MechMarchRoom(MechTrials.MarchRoom(player)),
            Coupons(player.State<CouponBook>().Balance),
            CityAt(player.City().Position),
            Flag(player.Profile().Flag),
            RuinsOf(player),
            .. player.State<CommanderRecord>().BoughtPortraits.Select(id => Portrait($"{id}")),
            .. player.Mechs().Select(mech =>
                MechCondition(mech.Kind, mech.Experience, player.HitPointsLeft(mech), mech.IsGuarding, player.IsRepairing(mech),
                    mech.IsMarching)),
            .. player.Mechs().Where(player.IsRepairing).Select(mech => MechRepair(mech.Kind, player.RepairEndsAt(mech)!.Value)),
            .. AllianceRank(player.Alliance() is { } alliance ? alliance.MemberOf(player)?.Rank ?? 0 : null),
            .. player.State<HonorBook>().Received.Where(honor => honor.Value > 0).Select(honor => Honor(honor.Key, honor.Value)),
            RedPacketsOf(player.State<RedPacketHistory>()),
            .. OpenTasks(player).Select(id => TaskProgress(player, id)),
            .. SciencesOf(player),
            .. ShopGoods.Rows(player.Realm).Where(goods => goods.Tab is WashingTab or FragmentTab)
                .Select(goods => MaterialBought(goods.Id, player.State<ShopBook>().BoughtCount(goods.Id))),
            SettingsOf(player.State<Preferences>()),
            .. MonthCardsOf(player),
            OnlineStep(OnlineStepOf(player)),
            LuckyDrawOf(player),
            RuinsChallenges(RuinsChallengesOf(player)),
            .. AllianceMarks(player.Alliance()?.Marks.Select(mark => (mark.Position, mark.Text)) ?? []),
            .. AllianceBuildingsOf(player),
            .. ChatGroupsOf(player),
            .. player.State<MailBox>().Lines.Where(line => line.Gifts.Count > 0 && !line.Claimed)
                .Select(line => line.CameAtLogin ? MailToClaim(line.Id) : IfHeard(MailToClaim(line.Id))),
            .. OwnChatLinesOf(player),
            .. player.Identity().SignIn is { } signIn ? [SignInBound($"{signIn.Kind}#{signIn.Id}#{signIn.Name}")] : Array.Empty<string>(),
            .. player.Identity().Phone is { Length: > 0 } phone ? [PhoneBound(phone)] : Array.Empty<string>(),
            .. LandTax(TerritoryTaxes.TaxWaitsFor(player)),
            .. RedPoints(ActivityCatalogue.RedPoints(player)),
            .. CommanderSkills.Busy(player).Select(skill => SkillBusy(skill.Skill, skill.State, skill.EndsAt)),
            .. HelpRequestsOf(player),
            DailyPoints(daily.Day == today ? daily.Points : 0),
            .. MarchesUnderWay(player).Select(march => MarchUnderWay(march.Id, march.State, march.To.Position, march.EndsAt)),
            .. RalliesOf(player),
            Might(player.Might()),
            AllianceCooldown(player.AllianceCooldownTimer()?.EndsAt),
            LeaderCheck(LeaderChecks.Assessment(player)),
            .. daily.Day == today ? daily.Done.Select(DailyDone) : [],
            PurchaseDriveOf(PurchaseDrive.Banner(player) is { } drive
                ? (drive.Id, drive.Score.ToString(CultureInfo.InvariantCulture), drive.GoalStates) : null),
            Rating(player.State<SupportState>().Rating),
            PersonCheckOf(player.State<HumanCheck>()),
            GiftOffersOf(GiftOffers.IsFirstGiftOffered(player),
                GiftOffers.IsConditionGiftOffered(player) ? GiftOffers.ConditionGiftId(player.Realm) : null),
            .. ChargeCardsOf(player),
            .. AllianceStoreOf(player),
            .. AllianceContribution(player.Alliance() is { } member ? member.MemberOf(player)?.Contribution ?? 0 : null),
            .. AllianceOfficeOf(player),
            .. AllianceTasksOf(player),
            .. ActivitiesListedOf(player),
            AllianceWarsOf(player),
            .. BackpackStore.DiscountsOf(player).Select(offer =>
                StoreDiscount(offer.Category, offer.Row.Id, offer.Percent, offer.Price, Math.Max(0, offer.Left))),
            .. RebelAttack.AttackOf(player) is { } attack ? [IfHeard(RebelAttackShown(attack.State, attack.UnderWay))] : Array.Empty<string>(),
            CrossEntranceOf(CrossEntrance.Of(player), player.Realm.Now),
            HudTip("battlefield", BattlefieldActivity.TipOf(player) is (true, var battlefieldLeft)
                ? (BattlefieldActivity.PlanId, 0, player.Realm.Now + battlefieldLeft) : null),
            HudTip("city battle", CityBattle.TipOf(player) is var (cityState, cityLeft) && cityState != CityBattleHidden
                ? (CityBattle.Id, cityState, player.Realm.Now + cityLeft) : null),
            SeasonMergeOf(SeasonMerges.Countdown(player.Realm) is { } merge
                ? (merge.Stage, merge.Start + merge.Length, SeasonMerges.ApplicationOf(player)) : null),
            .. SeasonMerges.InvitationTo(player) is { } invited ? [MergeInvitation(invited)] : Array.Empty<string>(),
            .. WeekCalendarOf(player),
            .. GoldMinesOf(player),
            .. ActivityCatalogue.Listed(player).Select(window => (window.Plan.Id, Standing: window.Plan.Kind.StandingOf(player, window)))
                .Where(listed => listed.Standing is not null)
                .Select(listed => IfHeard(ActivityStanding(listed.Id, listed.Standing!.Score, listed.Standing.Goals, listed.Standing.Also))),
            .. ActivityCatalogue.Find(player, FestivalWheel.Id) is { IsRunning: true } festival
                ? [IfHeard(FestivalScores(festival.Plan.Id, FestivalWheel.Score(player, festival), FestivalWheel.GoalStates(player, festival)))]
                : Array.Empty<string>(),
            .. MechTrials.StageBonuses.SelectMany(id => player.Realm.Tables.Get<BuildingRow>()
                .Select(kind => BuildingBonus(kind.Id, id, player.ShownAt(kind.Id, id)))).OfType<string>(),
            .. SuperWeapons.Window(player) is { IsRunning: true } weapons
                ? SuperWeapons.WeaponsOf(player.Realm, weapons).Select(weapon => IfHeard(SuperWeapon(weapon.Type, weapon.Level.Level,
                    weapon.Gathered, weapon.Need, weapon.Next?.Id ?? "", weapon.Level.DonateItem, player.ItemCount(weapon.Level.DonateItem),
                    Math.Min(SuperWeapons.MostPerDonation, player.ItemCount(weapon.Level.DonateItem)))))
                : [],
        ];
    }

    /// <summary>
    /// A bonus of the buildings' table that the mech trials' buffs raise, as it holds at one kind of building: the training
    /// dialogs and the buildings' details read it there. None where it is nothing.
    /// </summary>
    private static string? BuildingBonus(string kind, string id, double value) =>
        Math.Round(value, 4) is not 0 and var shown ? $"bonus {id} at {kind} {shown.ToString(CultureInfo.InvariantCulture)}" : null;

    private static IEnumerable<string> BuildingBonusesOnClient() =>
        Vorlund.LocalServer.MechTrials.StageBonuses.SelectMany(id => buffAtlas.buildingIdBuffMapper.Select(kind =>
            BuildingBonus(kind.Key, id, kind.Value.buffMapper.GetValueOrDefault(id) is { } buff ? buff.percent : 0))).OfType<string>();

    /// <summary>
    /// A super weapon while its panel is in sight, which asks for the weapons as it opens and after each donation: its level,
    /// the experience gathered towards the next, and the player's items to give.
    /// </summary>
    private static string SuperWeapon(int type, int level, int gathered, int need, string next, string item, long held, long toGive) =>
        $"super weapon {type} at level {level}, {gathered} of {need} towards {(next.Length == 0 ? "none" : next)}, {item} held {held}, {toGive} to give";

    private static IEnumerable<string> SuperWeaponsOnClient() =>
        Vorlund.Client.CrossServer.ActivitySuperWeaponLogic.instance.Live() is { IsActiveAndEnabled: true }
            ? Vorlund.Client.CrossServer.ActivitySuperWeaponLogic.actInfo.crossWeapons.Select(weapon => SuperWeapon(weapon.type, weapon.lv,
                weapon.curExp, weapon.needExpCount, weapon.nextId, weapon.needItemId, weapon.hasItemCount, weapon.canGiveNum))
            : [];

    /// <summary>
    /// The player's own standing in the activity whose panel the main centre or the operations centre shows, in the kinds whose
    /// panels tell it by the score and the goals (the races, the mech summon, the purchase drive, the newcomers' races, the feat
    /// pass, the crystal events, the mech trials, the seven-day rush, the wishing pools, the festival's wheel and vote and the
    /// cross-server score rush): the client holds it only from the details that the panel asks for as it opens, which go out
    /// again with each deed that moves it, so it is compared while the panel is in sight. Of an activity's ranking only the
    /// player's own points and the alliance's are compared here, never a place: the computer-run players' scores that the
    /// places stand among grow with the hours, and a login brings no ranking. The places, in the leaderboards and in the
    /// activities' rankings, are compared as the server answers them at the moment of the check
    /// (<see cref="AssertRankingsAlike"/>, <see cref="AssertActivityRankingsAlike"/>).
    /// </summary>
    private static IEnumerable<string> ActivityStandingOnClient()
    {
        if (!(Vorlund.Client.Activities.ViewMainActivityCenterLogic.IsShown || Vorlund.Client.Activities.ViewOperationsActivityCenterLogic.IsShown)
            || activityInfo.activityDetailInfoMapper.Values.FirstOrDefault() is not { } shown)
            return [];
        var cells = shown.activityCellList;
        IEnumerable<(int, long?)> Goals() => cells.OfType<Vorlund.Client.Activities.ACMyRewardRace>()
            .OrderBy(goal => goal.index).Select(goal => ((int)goal.rewardState, (long?)null));
        IEnumerable<(int, long?)> Targets(Vorlund.Client.Activities.ActivityCellType type) => cells.OfType<Vorlund.Client.Activities.ACMyRewardRush>()
            .Where(target => target.cellType == type).OrderBy(target => target.index)
            .Select(target => ((int)target.rewardState, (long?)target.processCur));
        return shown switch
        {
            Vorlund.Client.Activities.MechSummonInfo summon => [ActivityStanding(shown.id, summon.myUseCount, Goals())],
            Vorlund.Client.Activities.ScoreRushInfo or Vorlund.Client.Activities.ScoreRushGameInfo =>
                [ActivityStanding(shown.id, cells.OfType<Vorlund.Client.Activities.ACMyScore>().FirstOrDefault()?.scoreValue, Goals())],
            Vorlund.Client.Activities.TotalCharge => [ActivityStanding(shown.id, null, Goals())],
            Vorlund.Client.Activities.NewRoleFightScoreInfo or Vorlund.Client.Activities.NewRoleBuildingLevelInfo =>
                [ActivityStanding(shown.id, null, Targets(Vorlund.Client.Activities.ActivityCellType.ACTargetCell))],
            Vorlund.Client.Activities.OperationsFeatActvtInfo pass => [ActivityStanding(shown.id, pass.curScore,
            [
                .. pass.rewardsList.OrderBy(level => level.index)
                    .SelectMany(level => new[] { ((int)level.state, (long?)null), ((int)level.speState, null) }),
                .. pass.tasksList.OrderBy(task => task.index).Select(task => (task.state, (long?)task.curScore)),
            ])],
            Vorlund.Client.Activities.CrystalWarfareInfo => [CrystalWarOnClient(shown)],
            Vorlund.Client.Activities.MechTrialsInfo trials => trials.curStage is { } stage ? [ActivityStanding(shown.id, stage.myScore,
            [
                .. stage.myScoreRewards.Select(goal => ((int)(goal?.rewardState ?? 0), (long?)stage.myScore)),
                .. stage.worldScoreRewards.Select(goal => ((int)(goal?.rewardState ?? 0), (long?)stage.worldScore)),
            ], $"stage {stage.stageId}, mech taken apart {string.Join(' ', trials.stagePrecent)}")] : [],
            Vorlund.Client.Activities.RushSevenDayInfo rush => [ActivityStanding(shown.id, null,
            [
                .. rush.rushSevenDayRewardList.OrderBy(day => day.index).Select(day => ((int)day.rewardState, (long?)null)),
                .. Targets(Vorlund.Client.Activities.ActivityCellType.ACTargetCell),
            ], $"day {rush.dayIndex}")],
            Vorlund.Client.Activities.WishingPoolInfo pool => [ActivityStanding(shown.id, pool.myUseCount,
                Targets(Vorlund.Client.Activities.ActivityCellType.ACWishingPoolTargetCell), $"batch {pool.batchIndex} in state {pool.batchState}")],
            Vorlund.Client.Activities.NewWishingPoolInfo pool => [ActivityStanding(shown.id, pool.myUseCount,
                Targets(Vorlund.Client.Activities.ActivityCellType.ACWishingPoolTargetCell), $"aims at {pool.targetItemID}")],
            Vorlund.Client.Activities.RamadanActivityInfo festival => [ActivityStanding(shown.id, null, [], festival.State switch
            {
                Vorlund.Client.Activities.RamadanActivityInfo.RamadanState.VoteState => $"votes left {festival.VotingData?.MyTicks ?? 0}",
                _ => FestivalWheel.WheelShown(festival.targetItemID, festival.ramadanAwards.Where(slot => slot.index != -1)
                    .Select(slot => (slot.index, slot.award.id, slot.award.count, slot.IsWon))),
            })],
            Vorlund.Client.Activities.CrossScoreRushActivityInfo rush => [ActivityStanding(shown.id, rush.player_score,
            [
                .. rush.personalRankList.Select(goal => ((int)goal.state, (long?)null)),
                .. rush.unionRankList.Select(goal => ((int)goal.state, (long?)null)),
            ], $"alliance {rush.unionScore}")],
            _ => [],
        };
    }

    /// <summary>
    /// The festival's score and the state of each of its goals while its score rewards are in sight, which ask for them as they
    /// open and are sent them again after each claim. The wheel's panel shows neither.
    /// </summary>
    private static IEnumerable<string> FestivalScoresOnClient()
    {
        var festival = Vorlund.Client.Activities.RamadanController.GetInstance();
        return Vorlund.Client.Activities.RamadanAwardView.instance.Live() is { IsActiveAndEnabled: true }
            && festival.Ramadan_ScoresData is { actid: not 0 } scores && festival.RamadanInfo is { } shown
            ? [FestivalScores(scores.actid, scores.myScore,
                shown.activityCellList.OfType<Vorlund.Client.Activities.RamadanScoreItem>().OrderBy(goal => goal.index).Select(goal => goal.state))]
            : [];
    }

    private static string FestivalScores(int activity, long score, IEnumerable<int> goals) =>
        $"festival {activity} scores {score}, goals {string.Join(' ', goals)}";

    /// <summary>
    /// The crystal event as its panel shows it: the player's crystals and the alliance's as the rankings' own entries count
    /// them, the alliance's goals and then the player's own.
    /// </summary>
    private static string CrystalWarOnClient(Vorlund.Client.Activities.ActivityDetailInfo shown)
    {
        var ranks = activityInfo.activityRankInfoList;
        IEnumerable<(int, long?)> Track(Vorlund.Client.Activities.ActivityCellType type) => shown.activityCellList
            .OfType<Vorlund.Client.Activities.ACMyRewardRace>().Where(goal => goal.cellType == type).OrderBy(goal => goal.index)
            .Select(goal => ((int)goal.rewardState, (long?)goal.curGoal));
        return ActivityStanding(shown.id, ranks.Count > 0 ? ranks[0].myScore : null,
            [.. Track(Vorlund.Client.Activities.ActivityCellType.ACScoreTargetCell), .. Track(Vorlund.Client.Activities.ActivityCellType.ACScoreTarget1Cell)],
            ranks.Count > 1 ? $"alliance {ranks[1].myScore}" : "no alliance ranking");
    }

    /// <summary>
    /// The player's score in an activity, where its panel shows one, and the state of each of its goals (not reached, to claim
    /// or claimed), with how far the player has come towards it where the panel shows that, and what else the panel shows of
    /// the player's own run.
    /// </summary>
    private static string ActivityStanding(int activity, long? score, IEnumerable<(int State, long? Progress)> goals, string also = "") =>
        $"activity {activity} shows {(score is { } known ? $"score {known}" : "no score")}, goals "
        + string.Join(' ', goals.Select(goal => goal.Progress is { } progress ? $"{goal.State} at {progress}" : $"{goal.State}"))
        + (also.Length > 0 ? $", {also}" : "");

    private static IEnumerable<string> WeekCalendarOf(Player player)
    {
        var (today, days) = WeekCalendar.Days(player);
        return WeekCalendarShown(today, days.Select(day => (day.Index, day.Start * 1000,
            day.Events.Select(shown => (shown.Start * 1000, shown.Name, shown.Desc, shown.Rewards, shown.Picture)))));
    }

    private static IEnumerable<string> WeekCalendarOnClient()
    {
        var calendar = Vorlund.Client.Activities.ActivityWeekCalendarView.weekCalendarInfo;
        return calendar.hasWeedCalendar
            ? WeekCalendarShown(calendar.curDayIndex, calendar.dayList.Select(day => (day.dayIndex, day.dayTime,
                day.actList.Select(shown => (shown.startTime, shown.actName, shown.actMsg, shown.actRewards, shown.actImage)))))
            : ["no week calendar"];
    }

    /// <summary>
    /// The week calendar: today's column, and each day's column with its midnight and the activities that it lists, each with
    /// its start, name, description, rewards and picture, all in milliseconds as the calendar reads them.
    /// </summary>
    private static IEnumerable<string> WeekCalendarShown(
        int today, IEnumerable<(int Index, long Start, IEnumerable<(long Start, string Name, string Desc, string Rewards, string Picture)> Events)> days) =>
    [
        $"week calendar on day {today}",
        .. days.Select(day => $"calendar day {day.Index} from {day.Start}: "
            + string.Join("; ", day.Events.Select(shown => $"{shown.Name} at {shown.Start}, {shown.Desc}, rewards {shown.Rewards}, picture {shown.Picture}"))),
    ];

    private static IEnumerable<string> GoldMinesOf(Player player)
    {
        var (state, opens, slots) = GoldMineEvent.ListedTo(player);
        return GoldMines(state, (int)opens, slots.Select(mine => mine is null ? ((int, long, int, long, long, int, long, long?, long?)?)null
            : (mine.Position, mine.Holder, mine.Level, (long)(float)mine.Capacity, (long)(float)mine.Amount, mine.State, mine.GuardsMight,
                mine.VanishesAt, mine.OccupiedAt)));
    }

    private static IEnumerable<string> GoldMinesOnClient()
    {
        var info = Vorlund.Client.Activities.GoldMineActivityInfo.Info;
        var ended = info.goldFieldState == Vorlund.Client.Activities.GoldMineActivityState.end;
        return GoldMines((int)info.goldFieldState, info.leftTime, ended ? [] : info.goldMineOccupyInfos.Select(mine => mine.IsThere
            ? (mine.position, mine.ownplayerInfo.tavId, mine.level, (long)mine.capacity, (long)mine.output, (int)mine.goldFieldState,
                mine.monsterFight, mine.disapperTimer is { } vanishing ? EndOf(vanishing) : null,
                mine.statusTimer is { } occupied ? EndOf(occupied) : null)
            : ((int, long, int, long, long, int, long, long?, long?)?)null));
    }

    /// <summary>
    /// The gold mine event as its list tells it: its state and the second at which the day's contest opens, and, until it has
    /// ended, each slot's mine with its tile, holder, level, gold and capacity, state, the might of its guards and the ends of
    /// its vanishing and of an occupation under way. An ended event's slots are shown nowhere, and the client keeps the last.
    /// </summary>
    private static IEnumerable<string> GoldMines(
        int state, int opens, IEnumerable<(int Tile, long Holder, int Level, long Capacity, long Gold, int State, long Guards, long? Vanishes, long? Occupied)?> slots) =>
        state == EndedGoldMines ? ["gold mine event ended"] :
    [
        $"gold mine event in state {state}, opens at {opens}",
        .. slots.Index().Select(slot => slot.Item is { } mine
            ? $"gold mine slot {slot.Index} at {mine.Tile}: held by {mine.Holder}, level {mine.Level}, {mine.Gold} gold of {mine.Capacity}, "
                + $"state {mine.State}, guards of might {mine.Guards}, "
                + (mine.Vanishes is { } vanishes ? $"vanishes at {Near(vanishes)}" : "stays")
                + (mine.Occupied is { } occupied ? $", occupied at {Near(occupied)}" : "")
            : $"gold mine slot {slot.Index} empty"),
    ];

    /// <summary>The state of a gold mine event that has ended, whose list no longer shows.</summary>
    private const int EndedGoldMines = (int)Vorlund.Client.Activities.GoldMineActivityState.end;

    private static string CrossEntranceOf(EntranceShown shown, long now) => CrossEntranceShown(shown.IsShown
        ? (shown.ActivityId, shown.Tier, now + shown.SecondsLeft, shown.TeamScore, shown.TeamPlace, shown.Score, shown.Place) : null);

    private static string CrossEntranceOnClient()
    {
        var shown = Vorlund.Client.Hud.ViewHUDLogic.crossEntrance_HUD;
        return CrossEntranceShown(shown.IsCountingDown ? (shown.actId, shown.actType, TipEnd(shown),
            shown.unionScroe, shown.unionRank, shown.personalScroe, shown.personalRank) : null);
    }

    /// <summary>
    /// The end of a main screen's tip's countdown: its record keeps the seconds left when it came, and the countdown is the
    /// timer that it names, gone once it has run out.
    /// </summary>
    private static long TipEnd(Vorlund.Client.Activities.HudCountdownTip tip) =>
        EndIn(Vorlund.Client.Core.TimerManager.GetTimerWithType(tip.timer.type)?.leftSeconds ?? 0);

    /// <summary>The state in which the city battle's tip is hidden, once the battle is no longer listed.</summary>
    private const int CityBattleHidden = Vorlund.Client.Activities.CityBattle_HUD_Tip.Hidden;

    private static IEnumerable<string> HudTipsOnClient()
    {
        var (battlefield, cityBattle) = (Vorlund.Client.Hud.ViewHUDLogic.crossServerWaring_HUD_Tip, Vorlund.Client.Hud.ViewHUDLogic.cityBattle_HUD_Tip);
        return
        [
            HudTip("battlefield", battlefield.IsCountingDown ? (battlefield.actId, 0, TipEnd(battlefield)) : null),
            HudTip("city battle", cityBattle.state != CityBattleHidden ? (cityBattle.actId, cityBattle.state, TipEnd(cityBattle)) : null),
        ];
    }

    /// <summary>A main screen's tip of an activity while it shows, with its state and the end of its countdown.</summary>
    private static string HudTip(string tip, (int Activity, int State, long EndsAt)? shown) => shown is { } counting
        ? $"main screen's {tip} tip of {counting.Activity} in state {counting.State} to {Near(counting.EndsAt)}"
        : $"main screen's {tip} tip hidden";

    /// <summary>
    /// The main screen's entrance to the cross-server events while it is shown: the score rush with the alliance's and the
    /// player's points and places, or the battlefield's battle with the team's and the player's, for the player's tier.
    /// </summary>
    private static string CrossEntranceShown((int Activity, int Tier, long EndsAt, long TeamScore, int TeamPlace, long Score, int Place)? shown) =>
        shown is { } entrance
            ? $"cross entrance of {entrance.Activity} for tier {entrance.Tier} to {Near(entrance.EndsAt)}: "
                + $"team {entrance.TeamScore} at place {entrance.TeamPlace}, own {entrance.Score} at place {entrance.Place}"
            : "cross entrance hidden";

    private static IEnumerable<string> SeasonMergeOnClient()
    {
        var merge = Vorlund.Client.CrossServer.SeasonCombineController.Instance;
        return
        [
            SeasonMergeOf(merge is { seasonOpen: true, seasonCombineData: { } data }
                ? (data.seasonStage, EndOf(data.newSeasonTimer), data.mySelectSerId) : null),
            .. merge.HasLeaderChoice ? [MergeInvitation(merge.allianceLeaderApplyServerId)] : Array.Empty<string>(),
        ];
    }

    /// <summary>The merge of the season's servers while it runs: its stage, the end of its countdown and the server asked for.</summary>
    private static string SeasonMergeOf((int Stage, long EndsAt, string Applied)? merge) => merge is { } running
        ? $"server merge at stage {running.Stage} to {Near(running.EndsAt)}, asked for server {running.Applied}"
        : "no server merge";

    /// <summary>The server to which the alliance's leader invited the player, who has not answered yet.</summary>
    private static string MergeInvitation(string server) => $"invited by the alliance's leader to server {server}";

    /// <summary>
    /// The activities that the main centre and the welfare centre list, each with its state, the end of its run (or, for one
    /// that is still to start, its start) and the rewards that wait in it, from which its tab's number comes.
    /// </summary>
    private static IEnumerable<string> ActivitiesListedOf(Player player) =>
        ActivityCatalogue.Listed(player).Concat(Recharges.Listed(player)).Select(window => ActivityListed(window.Plan.Id,
            window.Plan.Type, (int)window.Phase, window.IsRunning ? window.End : window.Start,
            window.IsRunning ? window.Plan.Kind.RewardsWaiting(player, window) : 0));

    private static IEnumerable<string> ActivitiesListedOnClient()
    {
        var builtIn = new[] { Vorlund.Client.Activities.ActivitySummaryInfo.CreateDailyInfo().id, Vorlund.Client.Activities.ActivitySummaryInfo.TestCrossServerWarInfo().id };
        return ((IEnumerable<Vorlund.Client.Activities.ActivitySummaryInfo>)[
                .. activityInfo.activitySummaryInfoList.Where(summary => !builtIn.Contains(summary.id)),
                .. activityInfo.newActivitySummaryInfoList.Where(summary => !summary.IsBuiltIn)])
            .Select(summary => ActivityListed(summary.id, summary.type, (int)summary.activityState, EndOf(summary.timer), summary.rewardCount));
    }

    private static string ActivityListed(int id, string type, int state, long endsAt, int waiting) =>
        $"activity {id} {type} listed in state {state} to {Near(endsAt)}, {waiting} rewards waiting";

    private static string AllianceWarsOf(Player player)
    {
        var (rallies, attacks, besieged) = Rallies.WarsOf(player);
        return AllianceWars(rallies, attacks, besieged);
    }

    /// <summary>
    /// The alliance's wars as their count tells them: the tiles of its rallies' targets, the marches of the plain attacks by or on
    /// its members, and whether its fortress is under attack.
    /// </summary>
    private static string AllianceWars(IEnumerable<int> rallies, IEnumerable<long> attacks, bool besieged) =>
        $"alliance wars: rallies on {string.Join(' ', rallies.Order())}, attacks by marches {string.Join(' ', attacks.Order())}, "
        + $"fortress {(besieged ? "under attack" : "not under attack")}";

    /// <summary>A discount of the day of the item store: its category, its goods, the paid percentage, its price and how many are left.</summary>
    private static string StoreDiscount(int category, string goods, int percent, int price, int left) =>
        $"item store discount of {goods} in category {category}: {percent} percent for {price}, {left} left";

    /// <summary>
    /// The rebels' attack as its panel shows it: its state, and while it goes on, the wave that has struck, whether the
    /// player's city has fallen, the alliance's cities fallen and standing, and its members. The client holds it only from the
    /// details that the panel asks for as it opens, so it is compared while the panel is in sight.
    /// </summary>
    private static string RebelAttackShown(int state, IEnumerable<int> underWay) =>
        $"rebels' attack in state {state}" + (underWay.Any() ? $": {string.Join(' ', underWay)}" : "");

    private static IEnumerable<string> RebelAttackOnClient() =>
        Vorlund.Client.Activities.ViewActivityRebelMainLogic.instance.Live()?.detailInfo is { } shown
            ? [RebelAttackShown((int)shown.myState, shown.myState == Vorlund.Client.Activities.ArmyRebelState.OpenIn
                ? [shown.attackNum, shown.roleFailNum, shown.failNum, shown.svrivorNum, shown.allMemberNum] : [])]
            : [];

    /// <summary>What the alliance's store holds of each of its goods that the game knows as an item.</summary>
    private static IEnumerable<string> AllianceStoreOf(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return [];
        var (realm, items) = (player.Realm, player.Realm.Tables.Get<ItemRow>());
        var stock = realm.StoreOf(alliance).Stock;
        return realm.Tables.Get<AllianceshopRow>().Where(row => items.Find(row.Id) is not null)
            .Select(row => AllianceStoreHolds(row.Id, stock.GetValueOrDefault(row.Id)));
    }

    private static string AllianceStoreHolds(string goods, int count) => $"alliance store holds {count} of {goods}";

    /// <summary>
    /// The member's office in the alliance: its level and experience, the levels whose awards wait, and each of today's office
    /// tasks, with the one that the leader issued, by how far it has come and whether it is done or claimed. An office that the
    /// server has not yet opened, or one of another day, is read as it would start today.
    /// </summary>
    private static IEnumerable<string> AllianceOfficeOf(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return [];
        var (realm, offices) = (player.Realm, player.Realm.State<AllianceOfficeState>());
        var office = offices.Members.GetValueOrDefault(player.Id) ?? new Office { Day = realm.Today };
        var today = office.Day == realm.Today;
        var issued = offices.Issued.GetValueOrDefault(alliance.Id);
        return
        [
            AllianceOffice(office.Level, office.Exp, Enumerable.Range(1, office.Level).Where(level => !office.AwardsClaimed.Contains(level))),
            .. realm.Tables.Get<AllianceMilitaryTaskRow>().Where(row => !row.LeaderRelease || row.Id == issued).Select(row =>
            {
                var done = today ? office.Progress.GetValueOrDefault(row.Id) : 0;
                return OfficeTask(row.Id, done, today && office.Claimed.Contains(row.Id) ? "claimed" : done >= row.MaxSchedule ? "done" : "under way");
            }),
        ];
    }

    private static IEnumerable<string> AllianceOfficeOnClient()
    {
        var office = Vorlund.Client.Alliances.MilitaryRankController.GetInstance();
        return
        [
            AllianceOffice(userInfo.militaryLevel, office.CurrMilitary?.currExp ?? 0, office.hasntGetAwardIds ?? []),
            .. (office.miliTasks ?? []).Select(task => OfficeTask(task.taskId, task.currNum, task.taskState switch
            {
                Vorlund.Client.Alliances.MilitaryTask.Claimed => "claimed",
                Vorlund.Client.Alliances.MilitaryTask.Done => "done",
                _ => "under way",
            })),
        ];
    }

    private static string AllianceOffice(int level, long experience, IEnumerable<int> awardsWaiting) =>
        $"alliance office level {level}, experience {experience}, awards waiting for levels {string.Join(' ', awardsWaiting.Order())}";

    private static string OfficeTask(string task, int done, string state) => $"office task {task} at {done}, {state}";

    /// <summary>
    /// The alliance's tasks of the day, each with how far the alliance has come and the state of each of its boxes for the
    /// player: reached, not reached or opened. A board that the server has not yet opened today is read as it would start.
    /// </summary>
    private static IEnumerable<string> AllianceTasksOf(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return [];
        var realm = player.Realm;
        var board = realm.State<AllianceTaskState>().ByAlliance.GetValueOrDefault(alliance.Id) is { } held && held.Day == realm.Today
            ? held : new AllianceTaskBoard();
        var opened = board.Opened.GetValueOrDefault(player.Id) ?? [];
        return realm.Tables.Get<AlliancetaskRow>().Select(row =>
        {
            var progress = board.Progress.GetValueOrDefault(row.Id);
            return AllianceTask(row.Id, progress, row.Taskcondition.Index().Select(box => opened.Contains($"{row.Id}:{box.Index}")
                ? Vorlund.Client.Alliances.AllianceAllianceTask.Claimed
                : progress >= long.Parse(box.Item, CultureInfo.InvariantCulture) ? Vorlund.Client.Alliances.AllianceAllianceTask.Reached
                : NotReachedBox));
        });
    }

    /// <summary>A box of an alliance task that the alliance has not yet reached.</summary>
    private const int NotReachedBox = 1;

    private static string AllianceTask(string task, long progress, IEnumerable<int> boxes) =>
        $"alliance task {task} at {progress}, boxes {string.Join(' ', boxes)}";

    /// <summary>The contribution that the player has to spend in the alliance, 0 when the alliance does not list the player.</summary>
    private static IEnumerable<string> AllianceContribution(long? contribution) =>
        contribution is { } known ? [$"alliance contribution {known}"] : [];

    /// <summary>The shop's month and week cards, by their type on the wire, as the card tab shows them.</summary>
    private static readonly string[] ChargeCardTypes = ["0", "1"];

    private static IEnumerable<string> ChargeCardsOf(Player player)
    {
        var (cards, today) = (player.State<ChargeCardBook>().Cards, ChargeCards.Today(player.Realm));
        return ChargeCardTypes.Select(type => cards.GetValueOrDefault(type) is { } run
            ? ChargeCard(type, (int)Math.Max(0, run.EndsDay - today), run.Claims, run.EndsDay > today && run.ClaimedDay != today)
            : ChargeCard(type, 0, 0, false));
    }

    private static IEnumerable<string> ChargeCardsOnClient() => ChargeCardTypes.Select(type =>
        Vorlund.Client.Shops.ExchangeController.Instance.chargeCards.GetValueOrDefault(type) is { } card
            ? ChargeCard(type, card.days, card.rewarded, card.canReceive == 1)
            : ChargeCard(type, 0, 0, false));

    /// <summary>A card of the shop's card tab: the days it has left, how often its gold was claimed, and whether today's is to claim.</summary>
    private static string ChargeCard(string type, int daysLeft, int claims, bool claimable) =>
        $"charge card {type}: {daysLeft} days left, gold claimed {claims} times, today's gold {(claimable ? "to claim" : "not to claim")}";

    /// <summary>Whether the shop offers the gift of the first purchase, and the day's gift pack that it offers, if any.</summary>
    private static string GiftOffersOf(bool firstGift, string? giftPack) =>
        $"first purchase gift {(firstGift ? "offered" : "not offered")}, gift pack {giftPack ?? "none"}";

    /// <summary>The step that the player has reached in rating the game: not rated, rated, or its reward claimed.</summary>
    private static string Rating(byte step) => $"rating step {step}";

    private static string PersonCheckOf(HumanCheck check) =>
        PersonCheck(check.State, check.State == HumanChecks.Free ? check.FreeUntil : null);

    /// <summary>What the person check asks of the player, and while it waits freely, the second at which it must be done.</summary>
    private static string PersonCheck(byte state, long? freeUntil) =>
        $"person check state {state}" + (freeUntil is { } end ? $", free until {Near(end)}" : "");

    /// <summary>
    /// The rallies among the player's marches under way, that the player leads or whose march carries the player's troops,
    /// each with its leader and the players whose troops it carries: the leader's alone until it sets out.
    /// </summary>
    private static IEnumerable<string> RalliesOf(Player player) => MarchesUnderWay(player)
        .Select(march => (march, Rally: player.Realm.LedBy(march)))
        .Where(led => led.Rally is not null)
        .Select(led => Rally(led.march.Id, led.Rally!.LeaderId,
            led.Rally.IsMarching ? led.Rally.Contributions.Keys : [led.march.OwnerId]));

    private static string Rally(long march, long leader, IEnumerable<long> carried) =>
        $"rally march {march} led by {leader}, carries the troops of {string.Join(' ', carried.Order())}";

    private static string Might(long might) => $"might {might}";

    /// <summary>The week's assessment of the alliance's leader: whether each of its targets is met, and whether its gold is claimed.</summary>
    private static string LeaderCheck((IEnumerable<bool> Met, int State)? check) => check is { } open
        ? $"leader check: targets met {string.Join(' ', open.Met.Select(met => met ? "yes" : "no"))}, state {open.State}"
        : "no leader check";

    /// <summary>The hour after leaving an alliance in which the player may join none, and the second at which it ends.</summary>
    private static string AllianceCooldown(long? endsAt) =>
        endsAt is { } end ? $"may join an alliance again at {Near(end)}" : "may join an alliance";

    /// <summary>A daily task done today, whose points the day has counted.</summary>
    private static string DailyDone(string task) => $"daily task {task} done";

    /// <summary>The purchase drive under way as the charge shop's banner shows it: the player's score and each goal's state.</summary>
    private static string PurchaseDriveOf((int Id, string Score, IEnumerable<int> Goals)? drive) => drive is { } under
        ? $"purchase drive {under.Id}: score {under.Score}, goals {string.Join(' ', under.Goals)}"
        : "no purchase drive";

    /// <summary>A mech in repair, and the second at which its repair ends.</summary>
    private static string MechRepair(string kind, long endsAt) => $"mech {kind} repaired at {Near(endsAt)}";

    /// <summary>The player's marches on their way or in battle, and a rally's that carries the player's troops.</summary>
    private static IEnumerable<March> MarchesUnderWay(Player player) => player.Realm.AllMarches().Where(march =>
        march.Phase != MarchPhase.Standing && (march.OwnerId == player.Id || player.Realm.CarriesTroopsOf(march, player.Id)));

    /// <summary>A march on its way or in battle: what it does, where it goes and the second at which its countdown ends.</summary>
    private static string MarchUnderWay(long id, string state, int target, long endsAt) =>
        $"march {id} {state} to {target}, ends at {endsAt}";

    /// <summary>An active skill of the commander that acts or cools down, by the state that the skills' list shows.</summary>
    private static string SkillBusy(string skill, int state, long endsAt) =>
        $"skill {skill} {(state == (int)Vorlund.Client.Net.AGameConst.SkillState.effecting ? "acts" : "cools down")} until {Near(endsAt)}";

    /// <summary>The requests for help open in the player's alliance, each with its asker and the members who have helped.</summary>
    private static IEnumerable<string> HelpRequestsOf(Player player) => player.Alliance() is not { } alliance ? []
        : HelpRequests(alliance.HelpRequests.Select(help => (help.Id, help.PlayerId, (IEnumerable<long>)help.Helpers, help.MostHelps)));

    private static IEnumerable<string> HelpRequests(IEnumerable<(long Id, long Asker, IEnumerable<long> Helpers, int Most)> requests) =>
        requests.Select(help => $"help request {help.Id} of {help.Asker}: helped by {string.Join(' ', help.Helpers.Order())} of {help.Most}");

    private static string DailyPoints(int points) => $"daily task points {points}";

    /// <summary>Whether the member's share of the alliance's land tax waits to be claimed, as the alliance's badges count it.</summary>
    private static IEnumerable<string> LandTax(bool? waits) =>
        waits is { } known ? [$"land tax {(known ? "waits" : "does not wait")}"] : [];

    /// <summary>
    /// The activities' red points with what waits under each, as the last of each key's counts that came: a key that the client
    /// never heard of shows none. The client keeps a key that a push leaves out, and so one that a panel was given by hand,
    /// which the server never sends: those that the pushes brought are kept under the key that their record names.
    /// </summary>
    private static IEnumerable<string> RedPoints(IEnumerable<(string Key, int Count)> points) =>
        points.GroupBy(point => point.Key).Select(key => (key.Key, key.Last().Count)).Where(point => point.Item2 > 0)
            .Select(point => $"red point {point.Key} counts {point.Item2}");

    /// <summary>
    /// The player's own lines among the latest of the world's chat and of the alliance's, as many as a login brings of each and
    /// every line said since goes to the player too: a line whose sending the client never heard of comes with the login.
    /// </summary>
    private static IEnumerable<string> OwnChatLinesOf(Player player)
    {
        var lines = player.Realm.State<ChatState>().Lines.Where(line => line.GroupId == 0).ToList();
        var allianceId = player.Profile().AllianceId;
        return
        [
            .. OwnLines("world", lines.Where(line => line.AllianceId == 0).Select(line => (line.Id, line.SpeakerId)), player.Id),
            .. allianceId == 0 ? [] : OwnLines("alliance",
                lines.Where(line => line.AllianceId == allianceId).Select(line => (line.Id, line.SpeakerId)), player.Id),
        ];
    }

    /// <summary>The lines of a login's history of a channel.</summary>
    private const int ChatHistory = 20;

    private static IEnumerable<string> OwnLines(string channel, IEnumerable<(long Id, long Speaker)> lines, long me) =>
        lines.TakeLast(ChatHistory).Where(line => line.Speaker == me).Select(line => $"own {channel} chat line {line.Id}");

    /// <summary>An outside sign-in bound to the account, as its kind, id and name.</summary>
    private static string SignInBound(string signIn) => $"sign-in bound {signIn}";

    private static string PhoneBound(string number) => $"phone bound {number}";

    /// <summary>
    /// A mail whose attachment waits to be claimed. The server keeps such a mail and sends it again at each login that has room
    /// for it, so those that a login has carried are the client's too; a claim that the client never heard of comes back
    /// with nothing attached. One sent while the player played, which no login has carried since, the client holds if the
    /// push reached it: a login carries the newest hundred lines that none has carried, and so not an older one among more.
    /// </summary>
    private static string MailToClaim(long id) => $"mail {id} holds an attachment to claim";

    /// <summary>The chat groups that the player belongs to, each with its name and its members, as the login lists them.</summary>
    private static IEnumerable<string> ChatGroupsOf(Player player)
    {
        var realm = player.Realm;
        return realm.State<ChatGroupState>().All.Where(group => group.Members.Contains(player.Id)).Select(group =>
        {
            var members = group.Members.Select(realm.FindPlayer).OfType<Player>().ToList();
            var name = members.Count == 2 ? members.Find(member => member.Id != player.Id)?.Name ?? ""
                : group.Name.Length > 0 ? group.Name : "chat.group";
            return ChatGroup(group.Id, name, members.Select(member => member.Id));
        });
    }

    /// <summary>A group of two goes by the other member's name, whatever name it was given when it had more.</summary>
    private static string ChatGroup(long id, string name, IEnumerable<long> members) =>
        $"chat group {id} named {name}: members {string.Join(' ', members.Order())}";

    /// <summary>The alliance's buildings of its land list, each with its level and the tile it stands on, or stowed away.</summary>
    private static IEnumerable<string> AllianceBuildingsOf(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return [];
        var (world, territory) = (player.Realm.World(), player.Realm.Territory(alliance.Id));
        return AllianceBuildings(
        [
            .. world.PlacedBuildings(alliance.Id).Select(building => (building.Key, building.Level, (int?)building.Tile.Position)),
            .. territory.Stowed.Select(stowed => (stowed.Key, stowed.Level, (int?)null)),
        ]);
    }

    private static IEnumerable<string> AllianceBuildings(IEnumerable<(string Key, int Level, int? Position)> buildings) =>
        buildings.Select(building => $"alliance building {building.Key} level {building.Level} "
            + (building.Position is { } position ? $"at {position}" : "stowed"));

    /// <summary>The tiles that the player's alliance has marked on the map, each with its text.</summary>
    private static IEnumerable<string> AllianceMarks(IEnumerable<(int Position, string Text)> marks) =>
        marks.Select(mark => $"alliance mark at {mark.Position}: {mark.Text}");

    private static string SettingsOf(Preferences saved) =>
        SavedSettings(saved.Sound, saved.Music, saved.Notifications, saved.Language);

    /// <summary>The sound, the music and the notifications switches and the language, as the server keeps them for the player.</summary>
    private static string SavedSettings(int sound, int music, int notifications, string? language) =>
        $"settings sound {sound}, music {music}, notifications {notifications}, language {language}";

    /// <summary>The big and the small month card, each with the days it has left and whether today's gold is still to claim.</summary>
    private static IEnumerable<string> MonthCardsOf(Player player)
    {
        var (cards, today) = (player.State<MonthCardBook>().Cards, ChargeCards.Today(player.Realm));
        return new[] { "big", "small" }.Select(card => cards.GetValueOrDefault(card) is { } run && run.EndsDay > today
            ? MonthCard(card, (int)(run.EndsDay - today), run.ClaimedDay != today)
            : MonthCard(card, 0, false));
    }

    private static string MonthCard(string card, int daysLeft, bool claimable) =>
        $"month card {card}: {daysLeft} days left, today's gold {(claimable ? "to claim" : "not to claim")}";

    /// <summary>The step of the chain of rewards for staying online, which starts again with its first on a new day.</summary>
    private static string OnlineStepOf(Player player)
    {
        var chain = player.State<OnlineChain>();
        return chain.Day == player.Realm.Today ? chain.Step : player.Realm.Tables.Get<OnlinerewardRow>().First().Id;
    }

    private static string OnlineStep(string step) => $"online reward step {step}";

    /// <summary>The lucky wheel's spins today, and its chest with the prizes in box order and the boxes opened.</summary>
    private static string LuckyDrawOf(Player player)
    {
        var draw = player.State<LuckyDraw>();
        return WheelAndChest(draw.Day == player.Realm.Today ? draw.Spins : 0, draw.ChestState, draw.Prizes, draw.Opened);
    }

    private static string WheelAndChest(int spins, int chest, IEnumerable<string> prizes, IEnumerable<int> opened) =>
        $"lucky wheel spun {spins} today, chest {chest} of {string.Join(' ', prizes)}, opened {string.Join(' ', opened)}";

    /// <summary>The challenges of the ruins left today; a new day fills them up to the day's number.</summary>
    private static int RuinsChallengesOf(Player player)
    {
        const int dailyChallenges = 3;
        var state = player.State<RuinsState>();
        return state.Day == player.Realm.Today ? state.ChallengeTimes
            : Math.Max(state.ChallengeTimes, dailyChallenges);
    }

    private static string RuinsChallenges(int left) => $"ruins challenges left {left}";

    /// <summary>The shop's tabs that the material shops sell, refit stones and skin fragments, each keeping its own counts.</summary>
    private const int WashingTab = 18, FragmentTab = 23;

    private static string MaterialBought(string goods, int count) => $"material shop goods {goods} bought {count}";

    private static string RedPacketsOf(RedPacketHistory history) =>
        RedPackets(history.SentGold, history.Sent.Select(packet => packet.Id), history.GotGold, history.Got.Select(packet => packet.Id));

    /// <summary>The gold of the red packets sent and taken in all, and the packets of each list, as the history sends them.</summary>
    private static string RedPackets(long sentGold, IEnumerable<long> sent, long gotGold, IEnumerable<long> got) =>
        $"red packets sent {sentGold} gold in {string.Join(' ', sent)}, taken {gotGold} gold in {string.Join(' ', got)}";

    /// <summary>The alliance's sciences, each with its level and the experience donated towards the next, and the one researched.</summary>
    private static IEnumerable<string> SciencesOf(Player player)
    {
        if (player.Alliance() is not { } alliance)
            return [];
        var sciences = player.Realm.SciencesOf(alliance);
        return Sciences(sciences.Researching, sciences.Sciences.Select(science => (science.Key, science.Value.Level, science.Value.Exp)));
    }

    private static IEnumerable<string> Sciences(string researching, IEnumerable<(string Id, int Level, long Exp)> sciences) =>
    [
        $"alliance researching {(researching.Length > 0 ? researching : "nothing")}",
        .. sciences.Select(science => $"alliance science {science.Id} level {science.Level}, experience {science.Exp}"),
    ];

    /// <summary>The friends whom the server lists, with the boxes of each that the player has opened, and those who ask.</summary>
    private static IEnumerable<string> FriendsOf(Player player)
    {
        var state = player.State<FriendState>();
        return
        [
            .. state.Friends.Where(friend => player.Realm.FindPlayer(friend.Key) is not null)
                .Select(friend => Friend(friend.Key, friend.Value)),
            .. state.Applicants.Where(id => player.Realm.FindPlayer(id) is not null).Select(Applicant),
        ];
    }

    private static IEnumerable<string> ProgressOnClient()
    {
        var chapter = SecQuestController.GetInstance().doingSecMission;
        return
        [
            .. PackMgr.Instance.DataSource.Values.Where(item => item.count > 0).Select(item => item switch
            {
                PackEquipItem piece => Equipment(piece.databaseId, (int)piece.equipState),
                PackRobotEquipItem piece => MechPiece(piece.databaseId, piece.gemItems.Select(gem => gem?.id ?? "")),
                _ => null,
            }).OfType<string>(),
            .. Skills(roleSkillInfo.roleSkillDic.Values.Select(skill => KeyValuePair.Create(skill.skillID, skill.skillLevel)),
                roleSkillInfo.skillPointDic.Select(spent => KeyValuePair.Create((int)spent.Key, spent.Value)), userInfo.leftSkillPoints),
            .. userInfo.HappenedGuideList.Union(BGuide.Instance.ledAgain).Order().Select(guide => $"guide seen {guide}"),
            .. Chapter(chapter?.missonId,
                chapter?.secQuestMissions?.Where(task => task.state == SecQuestMission.Claimed).Select(task => task.missonId) ?? []),
            .. DailyBoxes(missionList.dailyTaskTreasureBoxInfo.Where(box => box.Value == OpenedBox).Select(box => box.Key)),
            .. signInRewardMapper.Select(signIn => SignIn(signIn.Key, signIn.Value.checkCount, signIn.Value.isChecked == 1)),
            Battlefield(BFCrossServerController.Instance.myGroup?.groupId,
                ViewHUDLogic.crossServerWaring_HUD_Tip.redhintCount > 0),
            Vip(vipInfo.exp, vipInfo.state == VipInfo.Active),
            Buffs(Flagged.Where((_, flag) =>
                new[] { isGatheringBuffOn, isInProtectionBuffOn, isTroopsLimitBuffOn, isAttackBuffOn, isDefenseBuffOn }[flag])),
            .. Skins(BaseSkinManager.Instance.CurrentId, BaseSkinManager.Instance.DataSource.Select(skin => (skin.id, skin.level))),
            .. Bookmarks(FavoriteCoordinate.favoriteCoordinateDic.Values.Where(mark => mark.type != CoordinateType.OWNER)
                .Select(mark => (mark.position, (int)mark.type, mark.name))),
            .. blackList.Select(blocked => Blocked(blocked.id)),
            Looks(userInfo.userName, userInfo.userGender, userInfo.iconId),
            .. soldierUnlockInfoMapper.Values.Select(tree => Tree(tree.treeID, tree.armyUnlockMapper.Keys, tree.leftPoints)),
            .. formationInfo.formationInfoMapper.Select(preset => Preset(preset.Key,
                preset.Value.Values.Select(soldier => (soldier.soldierFixedId, soldier.soldierCount, soldier.soldierRow)))),
            .. Vorlund.Client.Chat.FriendBase.friends.Select(friend => Friend(friend.gameFriend.tavID,
                friend.friendRewards.Index().Where(box => box.Item.state == Vorlund.Client.Chat.FriendReward.Opened)
                    .Select(box => box.Index))),
            .. Vorlund.Client.Chat.FriendBase.applicants.Select(applicant => Applicant(applicant.gameFriend.tavID)),
            .. BuildingMgr.Instance.BuildingInfoDict.Values.Select(building =>
                Busy(building.slotId, building.TimerArray.Select(timer => (timer.type, EndOf(timer))))),
            Hunted(userInfo.attackedMaxMonsterLv),
            MechMarchRoom(userInfo.newMechTrialsBuff_SoldierNum),
            Coupons(ExchangeController.Instance.chargeCouponInfo.couponCount),
            CityAt(CurrentCity!.position),
            Flag(nationalFlag),
            Ruins(difficultyUnlock.Where(open => open.Value == 1).Select(open => open.Key),
                roleCopys is { } run ? (run.ruinsId, run.nowLevel, run.isGetReward) : null),
            .. buyedCommanderIconSet.Select(Portrait),
            .. RobotController.GetInstance().RobotDic.Values.Where(robot => robot.IsOwned).Select(robot =>
                MechCondition(robot.robotId, robot.robotExp, robot.robotLeftHP, robot.robotGuard == 1, robot.robotRepair == 1,
                    robot.robotExpedition == 1)),
            .. RobotController.GetInstance().RobotDic.Values.Where(robot => robot is { IsOwned: true, robotRepair: 1 }).Select(robot =>
                MechRepair(robot.robotId, robot.leftRepairTimer is { } repair ? EndOf(repair) : EndIn(robot.leftRepairTime))),
            .. AllianceRank(userInfo.unionId == 0 ? null : UnionInfo.UserUnion.GetUserSelf()?.rank ?? 0),
            .. userInfo.honorProcessDic.Values.Where(honor => honor.receivedIndex > 0)
                .Select(honor => Honor(honor.honorID, honor.receivedIndex)),
            .. OpenTasksOnClient().Select(task => TaskProgress(task.missonId, task.schedule)),
            RedPackets(userRedpacket.cumulativeSendGold, userRedpacket.sendedRedpacket.Select(packet => packet.redpacketId),
                userRedpacket.cumulativeGotGold, userRedpacket.gotRedpacket.Select(packet => packet.redpacketId)),
            .. ((MaterialShopPackage[])[Vorlund.Client.Mechs.MaterialShopView.washingPackage, BaseSkinManager.Instance.fragmentShopData])
                .SelectMany(shop => shop.goldAndMoneyGoods).Select(goods => MaterialBought(goods.goodsInfo.id, goods.goodsInfo.boughtCount)),
            .. userInfo.unionId == 0 ? [] : Sciences(
                UnionInfo.UserUnion.scienceList.Find(science => science.isLevelUp)?.id ?? "",
                UnionInfo.UserUnion.scienceList.Select(science => (science.id, science.level, science.curExp))),
            SavedSettings(gameSetting.soundeffect, gameSetting.music, gameSetting.turnOffPush, gameSetting.language),
            MonthCard("big", monthCardInfo.bigDays, monthCardInfo.bigCanReceive == 1),
            MonthCard("small", monthCardInfo.smallDays, monthCardInfo.smallCanReceive == 1),
            OnlineStep(dailyOnlineRewardInfo.onlineRewardId),
            WheelAndChest(luckytableInfo.turnNums, luckytableInfo.turntableState, luckytableInfo.sudokuItems,
                luckytableInfo.alreadyOpenItems.Select(box => box.pos)),
            RuinsChallenges(challengeTimes),
            .. AllianceMarks(userInfo.unionId == 0 ? [] : marks.Select(mark => (mark.pos, mark.msg))),
            .. AllianceBuildings(userInfo.unionId == 0 ? [] : Vorlund.Client.Alliances.AllianceBuildingController.GetInstance()
                .unionLandList.Where(building => building.field is not null)
                .Select(building => (building.id, building.level, building.isBackPackBuild ? null : (int?)building.field!.Position))),
            .. AChatManager.chatGroup.groupsInfo.Values.Select(group =>
                ChatGroup(group.groupId, group.groupName, group.groupMembers.Keys)),
            .. AChatManager.ReportInfo.chatMsgs.Where(mail => mail.HasAttachment && !mail.isGeted).Select(mail => MailToClaim(mail.msgId)),
            .. OwnLines("world", AChatManager.WorldChatInfo.chatMsgs.Select(line => (line.msgId, line.speakerId)), userInfo.tavId),
            .. userInfo.unionId == 0 ? [] : OwnLines("alliance",
                AChatManager.UnionChatInfo.chatMsgs.Select(line => (line.msgId, line.speakerId)), userInfo.tavId),
            .. Vorlund.Client.Data.ExternalAccount.externalAccounts.Values.Select(account => SignInBound(string.Join('#', account))),
            .. vertifications.GetValueOrDefault("phone") is { statetype: 2 } phone ? [PhoneBound(phone.account)] : Array.Empty<string>(),
            .. userInfo.unionId == 0 ? [] : LandTax(Vorlund.Client.Alliances.AllianceBuildingController.Instance.territoryData?.hasGet == 1),
            .. RedPoints(activityInfo.activityRedHintInfoMapper.Where(point => point.Key == point.Value.activityId)
                .Select(point => (point.Key, point.Value.rewardCount))),
            .. roleSkillInfo.roleSkillDic.Values.Where(skill => skill.skillLevel > 0 && skill.skillState != Vorlund.Client.Net.AGameConst.SkillState.normal)
                .Select(skill => SkillBusy(skill.skillID, (int)skill.skillState, EndOf(skill.timer))),
            .. userInfo.unionId == 0 ? [] : HelpRequests(Vorlund.Client.Alliances.UnionInfo.UserUnion.helperInfoList
                .Select(help => (help.id, help.tavId, (IEnumerable<long>)help.helperUserIDs, help.helperMaxSize))),
            DailyPoints(missionList.gainTotalPoints),
            .. WorldExpeditionTroop.myExpeditionTroopList.Select(march => MarchUnderWay(march.troopDataBaseId,
                march.countdownInfo.type, march.targetPosition, march.countdownInfo.start + march.countdownInfo.last)),
            .. WorldExpeditionTroop.myExpeditionTroopList.Where(march => march.isJiJie).Select(march => Rally(march.troopDataBaseId,
                march.leader?.playerInfo.tavId ?? 0, march.playerTroopList.Select(share => share.playerInfo.tavId))),
            Might(userInfo.fightingForce),
            AllianceCooldown(userInfo.unionCD is { isEnd: false } cooldown ? EndOf(cooldown) : null),
            LeaderCheck(Vorlund.Client.Activities.ViewLeaderCheckView.leaderCheckData is { isOpen: true } check
                ? (check.curMsg.Select(target => target.isOK), check.state) : null),
            .. missionList.dailyMissionMapper.Values.Where(task => task.awardState == DailyTaskDone).Select(task => DailyDone(task.missonId)),
            PurchaseDriveOf(activityInfo.chargeRewardActivityInfo is { activityId: not 0 } drive
                ? (drive.activityId, drive.score, drive.chargeRewardInnerInfos.Select(goal => (int)goal.rewardState)) : null),
            Rating(Vorlund.Client.Player.EvaluateRewardsView.evaluateRewardsInfo.state),
            PersonCheckOnClient(Vorlund.Client.Player.VerifyController.Instance),
            GiftOffersOf(Vorlund.Client.Shops.FirstGiftOffer.canGetGift,
                Vorlund.Client.Shops.ViewFirstGoodsLogic.IsOffered ? Vorlund.Client.Shops.ViewFirstGoodsLogic.firstGoodsSimplyInfo.gId : null),
            .. ChargeCardsOnClient(),
            .. userInfo.unionId == 0 ? [] : Vorlund.Client.Alliances.UnionInfo.shopGoodsInfoList
                .Select(goods => AllianceStoreHolds(goods.id, goods.count)),
            .. AllianceContribution(userInfo.unionId == 0 ? null : UnionInfo.UserUnion.GetUserSelf()?.score ?? 0),
            .. userInfo.unionId == 0 ? [] : AllianceOfficeOnClient(),
            .. userInfo.unionId == 0 ? [] : Vorlund.Client.Alliances.AllianceAllianceTask.unionTasks
                .Select(task => AllianceTask(task.id, task.currentCount, task.gotStates)),
            .. ActivitiesListedOnClient(),
            AllianceWars(UnionInfo.unionJiJieBattles, UnionInfo.unionNormalBattles, UnionInfo.UnionFortressBeAttacked),
            .. Vorlund.Client.Shops.BackpackShopController.backpackDiscountCategoryMapper.SelectMany(category => category.Value
                .Select(goods => StoreDiscount((int)category.Key, goods.id, goods.discount, goods.currentPrice, goods.count))),
            .. RebelAttackOnClient(),
            CrossEntranceOnClient(),
            .. HudTipsOnClient(),
            .. SeasonMergeOnClient(),
            .. WeekCalendarOnClient(),
            .. GoldMinesOnClient(),
            .. ActivityStandingOnClient(),
            .. FestivalScoresOnClient(),
            .. BuildingBonusesOnClient(),
            .. SuperWeaponsOnClient(),
        ];
    }

    /// <summary>The person check as the client holds it: a free wait whose countdown it never started counts as ended.</summary>
    private static string PersonCheckOnClient(Vorlund.Client.Player.VerifyController check) =>
        PersonCheck((byte)check.State, check.State == Vorlund.Client.Player.VerifyState.VERIFY_STATE_FREE_VERIFY
            ? check.freeTimer is { } free ? EndOf(free) : 0 : null);

    /// <summary>The state of a daily task whose points the day has counted.</summary>
    private const int DailyTaskDone = 1;

    /// <summary>
    /// The second at which a countdown ends: a record of the server's times tells it, and one that knows only the time left
    /// ends that long after the present moment, as its game timer counts it.
    /// </summary>
    private static long EndOf(Vorlund.Client.Data.BuildingTimer timer) =>
        timer.now != 0 ? timer.start + timer.last : EndIn(timer.linkTimer is { } counting ? counting.leftSeconds : timer.last);

    private static long EndIn(double secondsLeft) => (long)Math.Round(Vorlund.Client.Boot.Global.ServerSecondsNow + secondsLeft);

    /// <summary>The countdowns that run on a building: its upgrade, training, research or healing, and its fuel or cool-downs.</summary>
    private static string Busy(string slot, IEnumerable<(string Kind, long EndsAt)> timers) =>
        $"building at {slot} counts down {string.Join(' ', timers.OrderBy(timer => timer.Kind, StringComparer.Ordinal).Select(timer => $"{timer.Kind} to {Near(timer.EndsAt)}"))}";

    /// <summary>The player's rank in the alliance, 0 when the alliance does not list the player.</summary>
    private static IEnumerable<string> AllianceRank(int? rank) => rank is { } known ? [$"alliance rank {known}"] : [];

    private static string MechCondition(string kind, long experience, long hitPoints, bool guarding, bool repairing, bool marching) =>
        $"mech {kind}: experience {experience}, {hitPoints} hit points left, {(guarding ? "guarding" : "not guarding")}, "
        + $"{(repairing ? "in repair" : "not in repair")}, {(marching ? "on a march" : "at home")}";

    private static string RuinsOf(Player player)
    {
        var state = player.State<RuinsState>();
        return Ruins(player.Realm.Tables.Get<RuinsRow>().Where(row => row.Type <= state.Unlocked).Select(row => row.Type),
            state.Run is { } run ? (run.RuinsId, run.Level, run.RewardState) : null);
    }

    /// <summary>The ruins' difficulties open to the player, and the run under way with its level and the state of its reward.</summary>
    private static string Ruins(IEnumerable<int> open, (string Id, int Level, int Reward)? run) =>
        $"ruins open {string.Join(' ', open.Distinct().Order())}, "
        + (run is { } under ? $"run {under.Id} at level {under.Level}, reward {under.Reward}" : "no run");

    private static string Flag(string flag) => $"country flag {flag}";

    private static string Portrait(string id) => $"portrait bought {id}";

    private static string CityAt(int position) => $"city at {position}";

    private static string Coupons(int cents) => $"coupon balance {cents}";

    private static string Hunted(int level) => $"monsters destroyed up to level {level}";

    /// <summary>The soldiers more than the march size that a march on the trials' mech takes, which every entry tells.</summary>
    private static string MechMarchRoom(int soldiers) => $"a march on the trials' mech takes {soldiers} more";

    /// <summary>An achievement whose stage rewards the player has received, up to the stage given.</summary>
    private static string Honor(string id, int received) => $"achievement {id} rewards received to stage {received}";

    private static string Tree(int tree, IEnumerable<string> units, int pointsLeft) =>
        $"unit tree {tree}: {pointsLeft} points left, unlocked {string.Join(' ', units.Order(StringComparer.Ordinal))}";

    private static string Preset(int number, IEnumerable<(string Id, int Count, int Row)> troops) =>
        $"line-up {number}: {string.Join(", ", troops.Select(troop => $"{troop.Count} {troop.Id} in row {troop.Row}"))}";

    private static string Friend(long id, IEnumerable<int> opened) =>
        $"friend {id}, boxes opened {string.Join(' ', opened.Order())}";

    private static string Applicant(long id) => $"asks to be a friend {id}";

    /// <summary>A daily box that has been opened, as both sides mark it.</summary>
    private const int OpenedBox = 2;

    private static string Equipment(long id, int state) => $"equipment {id} state {state}";

    private static string MechPiece(long id, IEnumerable<string> gems) => $"mech piece {id} gems {string.Join(' ', gems)}";

    private static IEnumerable<string> Skills(
        IEnumerable<KeyValuePair<string, int>> levels, IEnumerable<KeyValuePair<int, int>> spent, int left) =>
    [
        .. levels.Where(skill => skill.Value > 0).Select(skill => $"skill {skill.Key} {skill.Value}"),
        .. spent.Where(tree => tree.Value > 0).Select(tree => $"skill tree {tree.Key} spent {tree.Value}"),
        $"skill points left {left}",
    ];

    private static IEnumerable<string> Chapter(string? chapter, IEnumerable<string> claimed) =>
        [$"chapter {chapter ?? "none"}", .. claimed.Select(task => $"chapter task {task} claimed")];

    private static string SignIn(int kind, int signed, bool today) => $"sign-in {kind}: {signed} days, today {(today ? "signed" : "open")}";

    private static string Battlefield(long? team, bool awaitsSignUp) =>
        $"battlefield team {team?.ToString(CultureInfo.InvariantCulture) ?? "none"}, sign-up {(awaitsSignUp ? "awaits" : "not awaited")}";

    /// <summary>The timed buffs that the client keeps a flag of, in the order of those flags.</summary>
    private static readonly string[] Flagged = ["RESOURCE_COLLECTION", "WAR_PROTECT", "TROOPS_LIMIT", "ATK_ADD", "DEF_ADD"];

    private static IEnumerable<string> Bookmarks(IEnumerable<(int Position, int Kind, string Name)> marks) =>
        marks.Select(mark => $"bookmark {mark.Position} kind {mark.Kind} {mark.Name}");

    private static string Blocked(long id) => $"blocked {id}";

    private static string Looks(string name, int gender, int portrait) => $"commander named {name}, gender {gender}, portrait {portrait}";

    private static IEnumerable<string> Skins(string inUse, IEnumerable<(string Id, int Level)> owned) =>
        [$"skin in use {inUse}", .. owned.Select(skin => $"skin {skin.Id} level {skin.Level}")];

    private static string Buffs(IEnumerable<string> running) => $"buffs running: {string.Join(' ', running)}";

    private static string Vip(int points, bool running) => $"vip points {points}, time {(running ? "running" : "out")}";

    private static IEnumerable<string> DailyBoxes(IEnumerable<string> opened) => opened.Select(box => $"daily box {box} opened");

    /// <summary>The main task and the branches' tasks that the server has open, as its task list sends them.</summary>
    private static IEnumerable<string> OpenTasks(Player player)
    {
        var (book, rows) = (player.State<QuestBook>(), player.Realm.Tables.Get<Task2Row>());
        return ((IEnumerable<string>)[book.MainTask, .. book.Open])
            .Where(id => rows.Find(id) is { } row && TaskCategories.Contains(row.MainID) && (row.MainID == "Main") == (id == book.MainTask));
    }

    private static List<string> Describe(
        Func<string, long> owned, IEnumerable<(string, string, int)> buildings, IEnumerable<(string Kind, int State, long Count)> troops,
        int marches, (long Alliance, long Gold) profile, IEnumerable<long> currencies, IEnumerable<(long, string, long Count)> stacks, (int Level, long Experience) commander,
        IEnumerable<KeyValuePair<string, int>> researches, IEnumerable<(string, int, int)> mechs,
        IEnumerable<(long, int, long, string, string)> worn, IEnumerable<string> tasks,
        IEnumerable<(string What, string Id, int Count)> purchases, string? allianceGifts, IEnumerable<string> progress) =>
    [
        .. new[] { "food", "metal", "oil", "alloy", "mithral", "add_food_1K" }.Select(id => $"{id} {owned(id)}"),
        .. buildings.Select(building => building.ToString()).Order(),
        .. troops.Where(stack => stack.Count > 0).Select(stack => $"troops {stack}").Order(),
        $"marches {marches}",
        $"alliance {profile.Alliance}, gold {profile.Gold}",
        $"titanium, gold chips, lucky chips, steel and stamina {string.Join(' ', currencies)}",
        .. stacks.Where(stack => stack.Count > 0).Select(stack => $"stack {stack}").Order(),
        $"commander {commander}",
        .. researches.Where(research => research.Value > 0).Select(research => $"research {research.Key} {research.Value}").Order(),
        .. mechs.Select(mech => $"mech {mech}").Order(),
        .. worn.Select(piece => $"worn {piece}").Order(),
        .. tasks.Select(task => $"task {task}").Order(),
        .. purchases.Where(purchase => purchase.Count > 0).Select(purchase => $"{purchase.What} {purchase.Id} {purchase.Count}").Order(),
        .. allianceGifts is null ? [] : new[] { allianceGifts },
        .. progress.Order(StringComparer.Ordinal),
    ];
}
