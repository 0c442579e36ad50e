using Vorlund.Client.Activities;
using Vorlund.Client.Chat;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The festival: its wheel with the target prize, refreshes, records and score rewards, its vote and its score exchange.</summary>
public sealed class FestivalJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.FestivalView;
    private const int Wheel = 140, Exchange = 141;

    private static RamadanActivityInfo Festival => RamadanController.GetInstance().RamadanInfo!;

    private static void OpenFestival(GamePilot pilot)
    {
        pilot.Tap("Panel_ramadan/btn");
        pilot.Wait(Centre);
    }

    private static void SetScore(GamePilot pilot, long score) => pilot.OnServer(player =>
        FestivalWheel.RunOf(player, ActivityCatalogue.Find(player, Wheel)!).Score = score);

    private static float Normalized(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>
    /// In the hour before a run, which the centre lists ahead of its start, a spin is turned down as not begun yet, where the
    /// tip told the player that the festival had ended; the coins stay, and the exchange's time says that it runs to the start.
    /// </summary>
    [Fact]
    public void ASpinInTheHourBeforeTheFestivalStartsIsTurnedDownAsNotBegunYet()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(pilot.OnServer(player => ActivityCatalogue.Find(player, Wheel) is { } run ? run.Start + run.Plan.Every - 1800 - player.Realm.Now : 0));
        Assert.False(pilot.OnServer(player => ActivityCatalogue.Find(player, Wheel)!.IsRunning));
        OpenFestival(pilot);
        var coins = pilot.Text("leftRamadanCoinTxt");
        pilot.Tap("ramadanGetBtn");
        pilot.Wait("generalTips");
        Assert.Equal("This event has not begun yet.", pilot.Text("generalTips"));
        Assert.Equal(coins, pilot.Text("leftRamadanCoinTxt"));
        // The exchange counts down to its start, and says so.
        pilot.Tap("text:Festival Exchange");
        Assert.True(pilot.Has(TimedActivityPanel.StartsInKey));
    }

    /// <summary>
    /// The ticker of everyone's spins creeps up and rests at its end with its last records in its upper half: opened before
    /// the layout had sized it, it crept on until every record had left it and rested empty.
    /// </summary>
    [Fact]
    public void TheTickerOfSpinsKeepsRecordsInSightThroughAWholePass()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(3 * 3600); // The neighbours spin each hour.
        OpenFestival(pilot);
        var wheel = RamadanMainView.instance!;
        Assert.True(wheel.StartScroll);
        var ticker = pilot.Find("ticker").WorldRect;
        var content = wheel.gridTrans!;
        for (var time = 0.0; time < content.Size.Y / 60 + 2; time += 0.25)
        {
            pilot.Run(0.25);
            Assert.Contains(content.Children, row => row.ActiveInHierarchy && row.WorldRect.Overlaps(ticker));
        }
    }

    /// <summary>
    /// An open wheel's ticker learns of the neighbours' spins as they are made, over one jump of two hours as over two hours of
    /// small steps, and holds what a new opening reads: it held the one spin read as the panel opened, however long it stood.
    /// </summary>
    [Fact]
    public void AnOpenWheelsTickerShowsTheNeighboursSpinsOfALongWaitAsANewOpeningDoes()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenFestival(pilot);
        var opened = Shown();
        pilot.Advance(2 * 3600);
        var jumped = Shown();
        Assert.True(jumped.Count > opened.Count, $"The ticker held {jumped.Count} spins after the jump, as many as it opened with.");
        for (var step = 0; step < 2 * 3600 / 30; step++)
            pilot.Advance(30);
        var stepped = Shown();
        Assert.True(stepped.Count > jumped.Count, $"The ticker held {stepped.Count} spins after the small steps.");

        pilot.Back();
        OpenFestival(pilot);
        Assert.Equal(Shown(), stepped);

        static List<(string Name, long Time)> Shown() => [.. WheelRecords.Instance.records.Select(spin => (spin.name, spin.time))];
    }

    [Fact]
    public void ACoinSpinsTheWheelToTheDrawnSlotWhichIsWonOnceAndATargetJoinsTheWheel()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenFestival(pilot);
        var wheel = RamadanMainView.instance!;
        var coins = Festival.RamadanCoinNum;
        Assert.Equal(8, Festival.ramadanAwards.Count);
        Assert.Equal(Award.TargetSlot, Festival.ramadanAwards[^1].award.id);
        Assert.True(pilot.Has("addTarget"));
        // The slots stand whole on the wheel's ring. The ticker below holds the two records that stand still, and the wheel
        // takes the rest of the height, where a well of nearly five rows lay mostly empty under it.
        var rim = pilot.Find("wheelTran").WorldRect;
        Assert.All(wheel.cells, cell => Assert.True(rim.Contains(cell.Node.WorldRect.Min) && rim.Contains(cell.Node.WorldRect.Max - Vector2.One)));
        var (ticker, row) = (pilot.Find("ticker").WorldRect.Height, pilot.Find("ticker/gridTrans").Children[0].WorldRect.Height);
        Assert.InRange(ticker, 2 * row, 3 * row);

        pilot.Tap("ramadanGetBtn");
        pilot.WaitUntil(() => wheel.canContinue && wheel.wheel is null, "the wheel to stop");
        Assert.Equal(coins - 1, Festival.RamadanCoinNum);
        var won = Festival.ramadanAwards.Single(slot => slot.IsWon);
        Assert.Equal(won.index, Festival.ramadanAwards[wheel.wheelIndex].index);
        Assert.Equal(Normalized(-45 * ((wheel.wheelIndex + 5) % 8)), Normalized(wheel.wheelTran!.Angle), 1f);
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        pilot.Back();

        pilot.Tap("chooseTarget");
        pilot.Wait(RamadanShowGiftView.DialogName);
        // Set with nothing picked, the choice stays and says what to do.
        Assert.Equal(0, RamadanShowGiftView.targetStrId);
        pilot.Tap("setBtn");
        Assert.True(pilot.IsShown(RamadanShowGiftView.DialogName));
        Assert.Contains("festival_target_hint".ToI18NString(), pilot.Text("generalTips"));
        // A tap on a prize's name picks it as a tap on its picture does, where only the picture took the tap.
        var chosen = Festival.itemListDatas[1];
        pilot.Tap(RamadanShowGiftView.instance!.mGrid!.Children[1].GetComponent<RamadanShowGiftCell>()!.nameTxt!.Node);
        Assert.Equal(chosen.uId, RamadanShowGiftView.targetStrId);
        Assert.True(RamadanShowGiftView.instance!.mGrid!.Children[1].GetComponent<RamadanShowGiftCell>()!.selectImg!.Active);
        pilot.Tap("setBtn");
        Assert.False(pilot.IsShown(RamadanShowGiftView.DialogName));
        Assert.Equal(chosen.uId, Festival.targetItemID);
        Assert.Equal(chosen.uId, Festival.itemListDatas[0].uId);
        Assert.Equal(chosen.itemId, Festival.ramadanAwards[^1].award.id);
        Assert.NotNull(Festival.fixedItemInfo);

        // While the refresh is free, "Free" stands alone, level with the buttons beside it; then the price and the time show.
        Assert.False(pilot.Has("refreshTimeTxt"));
        Assert.Equal(Elements.ScreenRect(pilot.Find("ramadanRefreshBtn")).Center.Y, Elements.ScreenRect(pilot.Find("refreshTipTran")).Center.Y, 2f);
        var gold = userInfo.money;
        pilot.Tap("ramadanRefreshBtn");
        Assert.DoesNotContain(Festival.ramadanAwards, slot => slot.IsWon);
        Assert.True(Festival.freeRefreshTime > 0);
        Assert.Equal(gold, userInfo.money);
        pilot.WaitUntil(() => wheel.canContinue, "the refresh to end");
        Assert.True(pilot.Has("refreshTimeTxt") && pilot.Has("refreshCostTran") && !pilot.Has("refreshTipTran"));
        pilot.Tap("ramadanRefreshBtn");
        Assert.Equal(gold - 50, userInfo.money);
        Assert.False(RamadanMainView.openRefreshLock);

        pilot.Tap("recordBtn");
        pilot.Wait("activity_Ramadan_Record");
        Assert.Contains(WheelRecords.Instance.records, spin => spin.name == userInfo.userName && spin.itemid == won.award.id);
        pilot.Back();

        // Coins are bought in packs from the festival's coin shop, and the wheel counts them at once.
        pilot.Tap("ramadanCoinMornBtn");
        pilot.Wait(MaterialShopView.FestivalShop);
        Assert.Equal(ShopMaterialType.RAMADAN_MATERIAL, MaterialShopView.materialType);
        Assert.Equal(2, activityInfo.ramadanShopPackage.goldAndMoneyGoods.Count);
        coins = Festival.RamadanCoinNum;
        pilot.Tap("RamadanShopView/buy");
        pilot.Confirm();
        pilot.AnswerYes();
        pilot.WaitUntil(() => Festival.RamadanCoinNum == coins + 10, "the coins bought");
        Assert.Equal($"{coins + 10}", pilot.Text("leftRamadanCoinTxt"));
    }

    [Fact]
    public void AScoreTargetIsClaimedFromTheScoreRewardsWhoseRankingListsTheNeighbours()
    {
        using var pilot = GamePilot.Start("veteran");
        SetScore(pilot, 160);
        OpenFestival(pilot);
        pilot.Tap("scoreBtn");
        pilot.Wait("activity_Ramadan_Reward");
        var targets = Festival.activityCellList.Cast<RamadanScoreItem>().ToList();
        Assert.Equal([RewardState.canReceive, RewardState.canReceive, RewardState.notAchieve, RewardState.notAchieve],
            targets.Select(target => target.rewardState));
        Assert.True(targets[1].trigger);
        var scores = RamadanScoresData.Instance;
        Assert.True(scores.rankers.Count > 1);
        Assert.Contains(scores.rankers, ranker => ranker.IsSelf);
        Assert.Equal(userInfo.userName, scores.selfRank!.name.Split("] ")[^1]);
        Assert.Equal(scores.selfRank.name, scores.rankers.Single(ranker => ranker.IsSelf).name);
        Assert.Contains(scores.rankers, ranker => !ranker.IsSelf && ranker.name.StartsWith(" [", StringComparison.Ordinal));

        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        pilot.Tap("raceInfo/btnget");
        Assert.Equal(food + 2, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.Equal(RewardState.received, Festival.activityCellList.Cast<RamadanScoreItem>().First().rewardState);
        Assert.True(pilot.IsShown("activity_Ramadan_Reward"));
    }

    [Fact]
    public void APlaceWithoutARankRewardShowsNoPartOfARewardTile()
    {
        using var pilot = GamePilot.Start("veteran");
        SetScore(pilot, 50);
        OpenFestival(pilot);
        pilot.Tap("scoreBtn");
        pilot.Wait("activity_Ramadan_Reward");
        var self = RamadanScoresData.Instance.selfRank!;
        Assert.True(self.rank > 0);
        Assert.Null(self.item);
        Assert.True(pilot.Has("recordListView/rewardFrame") && pilot.Has("recordListView/rewardFaceBg"));
        Assert.False(pilot.Has("selfRewardFrame") || pilot.Has("selfRewardFaceBg") || pilot.Has("selfRewardCount"));
    }

    [Fact]
    public void OnTheLastDayTheWheelGivesWayToAVoteWhoseVotesComeFromTheScoreAndWhoseWinnerComesByMail()
    {
        using var pilot = GamePilot.Start("veteran");
        SetScore(pilot, 60);
        OpenFestival(pilot);
        pilot.Advance(FestivalWheel.WheelPhase);
        pilot.WaitUntil(() => ViewMechaVoting.instance.Live() is not null, "the vote");
        var vote = Festival.VotingData!;
        Assert.Equal(2, vote.MyTicks);
        Assert.Equal(4, vote.DataSource.Count);
        Assert.Null(RamadanMainView.instance.Live());

        var featured = vote.DataSource[0].Score;
        pilot.Tap("bigVote");
        pilot.Wait(ViewMechaVoting.ConfirmView);
        pilot.Tap("btn_vote");
        Assert.Equal(featured + 1, Festival.VotingData!.DataSource[0].Score);
        Assert.Equal(1, Festival.VotingData.MyTicks);

        pilot.Tap("voteSrcBtn");
        pilot.Wait(ViewMechaVoting.SourceView);
        pilot.Tap("btn_gogo");
        Assert.False(pilot.IsShown(ViewMechaVoting.SourceView));

        // As the festival ends, the reward that the panel showed with the most votes comes by mail to the player who voted.
        var winner = Festival.VotingData!.DataSource.MaxBy(candidate => candidate.Score)!;
        pilot.Advance(pilot.OnServer(player => ActivityCatalogue.Find(player, Wheel)!.End - player.Realm.Now) + 5);
        pilot.Settle();
        var mail = Assert.Single(AChatManager.ReportInfo.chatMsgs, mail => mail.title == "mail_festivalVote_title");
        Assert.Contains(winner.ItemId, mail.msgAccessory);
    }

    [Fact]
    public void TheScoreExchangeTradesTheWheelsScoreForItsItemWithinItsLimit()
    {
        using var pilot = GamePilot.Start("veteran");
        SetScore(pilot, 150);
        OpenFestival(pilot);
        pilot.Tap("text:" + AGameTools.GetStringContentFormat("activity_festivalExchange"));
        pilot.WaitUntil(() => MechaExchangeScoreToItemMgr.Instance.DataSource.Count == 2, "the exchange");
        var offers = MechaExchangeScoreToItemMgr.Instance.DataSource;
        Assert.Equal((150, 100, 5), (offers[0].TotalScore, offers[0].SingleScore, offers[0].RemainCount));

        var fragments = PackMgr.Instance.GetItemCount("mech_fragment_lancer");
        pilot.Tap("offers/exchange");
        Assert.Equal(fragments + 5, PackMgr.Instance.GetItemCount("mech_fragment_lancer"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        offers = MechaExchangeScoreToItemMgr.Instance.DataSource;
        Assert.Equal((50, 4), (offers[0].TotalScore, offers[0].RemainCount));
        Assert.False(offers[0].isCanExchange);
        Assert.Equal(0.5f, offers[0].Progress);
    }
}
