using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The operations centre and its feat pass, score exchange and gift shop.</summary>
public sealed class OperationsJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.OperationsView;
    private const int FeatPassId = 201;

    [Fact]
    public void AVeteranClaimsFeatLevelsUnlocksTheSpecialTrackAndBuysTheMissingPoints()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.True(pilot.Has("Operations_panel"));
        // The entry gives no number: the rewards waiting show as a dot, not as a badge with nothing in it.
        Assert.True(pilot.Has("Panel_Operations/panelTag/panelDot") && !pilot.Has("Panel_Operations/panelTag/panelBadge"));
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        var panel = ViewOperationsFeatActvtView.instance!;
        var pass = panel.info!;
        Assert.Equal((250, 600, false), (pass.curScore, pass.scoreMax, pass.hasSpe));
        // The points stand alone: what is still missing up to the maximum is the buying dialog's to say.
        Assert.Equal("250", pilot.Text("curScore"));
        Assert.Equal([0, 200, 300, 400, 500, 600], [0, .. pass.rewardsList.Take(5).Select(level => level.nextScore)]);
        Assert.Equal(0, pass.rewardsList[^1].nextScore);
        Assert.True(pilot.Has("unLockBtn") && !pilot.Has("buyBtn"));
        Assert.Equal([0, 0, 0, 1, 1], pass.tasksList.Select(task => task.state));
        // A level's claim stays in its own slot, clear of the special track's rewards beside it.
        AssertInItsSlot(pilot.Find("rewardsGrid/getBtn"));
        Assert.True(Elements.ScreenRect(pilot.Find("rewardsGrid/getBtn")).Left > Elements.ScreenRect(pilot.Find("rewardsGrid/speRewards")).Right);

        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        pilot.Tap("rewardsGrid/getBtn");
        Assert.Equal(food + 3, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        pilot.Back();
        pass = panel.info!;
        Assert.Equal((RewardState.received, RewardState.notAchieve), (pass.rewardsList[0].state, pass.rewardsList[0].speState));
        Assert.True(pilot.Has("rewardsGrid/speLock"));
        // The lock is the whole track's: one veil over both of a level's special rewards, not an icon astride their edges.
        var veil = Elements.ScreenRect(pilot.Find("rewardsGrid/speLock"));
        var special = pilot.Find("rewardsGrid/speRewards").Children.Where(tile => tile.ActiveInHierarchy)
            .Select(Elements.ScreenRect).ToList();
        Assert.Equal(2, special.Count);
        Assert.All(special, tile => Assert.Equal(tile, tile.Intersect(veil)));

        // The special track, paid through the store: the details that follow the payment close the dialog.
        pilot.Tap("unLockBtn");
        pilot.Wait(OperationsFeatActvtInfo.UnlockView);
        Assert.Equal(ViewOperationsActivityCenterLogic.operationsShopItems.Single().geItem, OperationFeatActvtUnlockView.m_data);
        pilot.Tap("btnGetReward");
        pilot.AnswerYes();
        Assert.False(pilot.IsShown(OperationsFeatActvtInfo.UnlockView));
        pass = panel.info!;
        Assert.True(pass.hasSpe && pass.showGoldBuy);
        Assert.Equal((RewardState.received, RewardState.canReceive), (pass.rewardsList[0].state, pass.rewardsList[0].speState));
        Assert.True(pilot.Has("buyBtn") && !pilot.Has("unLockBtn"));

        var gold = Gold;
        pilot.Tap("buyBtn");
        pilot.Wait(OperationsFeatActvtInfo.BuyView);
        Assert.Contains("350", pilot.Text("tip"));
        pilot.Tap("btnGetReward");
        Assert.False(pilot.IsShown(OperationsFeatActvtInfo.BuyView));
        Assert.Equal(gold - 700, Gold);
        pass = panel.info!;
        Assert.Equal(600, pass.curScore);
        Assert.Equal("600", pilot.Text("curScore"));
        Assert.All(pass.rewardsList, level => Assert.True(level.CanClaim));

        // A task's way leads where the pass names it, here back to the city with every dialog closed.
        pilot.Tap("toggle2");
        AssertInItsSlot(pilot.Find("tasksGrid/jumoToBtn"));
        pilot.Tap("tasksGrid/jumoToBtn");
        Assert.False(pilot.IsShown(Centre));
        Assert.Equal(FeatPassId, activityInfo.curActivityId);
    }

    /// <summary>A row's button lies wholly within the slot that the row keeps for it (the button's column's parent).</summary>
    private static void AssertInItsSlot(Node button)
    {
        var (shown, slot) = (Elements.ScreenRect(button), Elements.ScreenRect(button.Parent!.Parent!));
        Assert.True(shown.Left >= slot.Left && shown.Right <= slot.Right, $"{button.Name} {shown} outside its slot {slot}");
    }

    [Fact]
    public void AVeteranChoosesAPacksItemsAndBuysItWithinItsLimit()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:Gift Shop");
        var shop = (OperationsShopActvtInfo)activityInfo.activityDetailInfoMapper[activityInfo.curActivityTypeStr];
        Assert.Equal(["ops_gift_builder", "ops_gift_commander", "ops_gift_choice"], shop.operationShopItems.Select(pack => pack.Goods.id));

        // A pack's old price reads after "Was", where it stood alone below the limit as a second price.
        var builder = Pack("ops_gift_builder").oldPrize.Node;
        Assert.True(builder.ActiveInHierarchy);
        Assert.Equal("Was", builder.Parent!.Children[0].Require<Label>().Text);
        pilot.Tap(Pack("ops_gift_choice").buyBtn.Node);
        Assert.Contains("Choose every item", pilot.Text("generalTips"));

        // Two of four: one ticked, one chosen from its card, and a third refused; the server keeps the choice.
        pilot.Tap(Pack("ops_gift_choice").editBtn.Node);
        pilot.Wait(ViewOperationsShopView.ChoiceView);
        pilot.Tap(Choice(0).detailBtns.Node);
        pilot.Tap(Choice(2).rewardIcon.Node);
        pilot.Wait(ViewItemMoreInfoJackpotSetLogic.DialogName);
        pilot.Tap("btn_ok");
        pilot.Tap(Choice(3).detailBtns.Node);
        Assert.Equal([1, 3], ViewOperationsShopSetItemView.instance!.selectId);
        Assert.Equal("2 / 2", pilot.Text("mTip"));
        pilot.Tap("mSetBtn");
        shop = (OperationsShopActvtInfo)activityInfo.activityDetailInfoMapper[activityInfo.curActivityTypeStr];
        var choice = shop.operationShopItems.Single(pack => pack.Goods.id == "ops_gift_choice");
        Assert.Equal([1, 3], choice.hasSelectShopItemId);
        Assert.Equal(4, choice.goodsInfo.Count);

        var (speedUps, gold) = (PackMgr.Instance.GetItemCount("general_acc_8H"), PackMgr.Instance.GetItemCount("add_gold_500"));
        pilot.Tap(Pack("ops_gift_choice").buyBtn.Node);
        pilot.AnswerYes();
        Assert.Equal((speedUps + 1, gold + 1), (PackMgr.Instance.GetItemCount("general_acc_8H"), PackMgr.Instance.GetItemCount("add_gold_500")));
        shop = (OperationsShopActvtInfo)activityInfo.activityDetailInfoMapper[activityInfo.curActivityTypeStr];
        Assert.Equal(1, shop.operationShopItems.Single(pack => pack.Goods.id == "ops_gift_choice").dayBuyTime);

        pilot.Tap(Pack("ops_gift_builder").moreBtn.Node);
        pilot.Wait(ViewOperationsShopView.ContentsView);
        Assert.Contains("Builder", pilot.Text("giftname"));

        // A pack with no old price shows no "Was" in its contents either, where it read "Was $".
        pilot.BackOutOf(ViewOperationsShopView.ContentsView);
        pilot.Tap(Pack("ops_gift_commander").moreBtn.Node);
        pilot.Wait(ViewOperationsShopView.ContentsView);
        Assert.False(pilot.Has("Panel_yuanjia"));
    }

    /// <summary>
    /// A pack bought up for the day is offered again at midnight on the open shop, where it stayed grey until the shop's tab
    /// was chosen again.
    /// </summary>
    [Fact]
    public void APackBoughtUpForTheDayComesBackAtMidnight()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:Gift Shop");
        var speedUps = PackMgr.Instance.GetItemCount("build_acc_1H");
        pilot.Tap(Pack("ops_gift_builder").buyBtn.Node);
        pilot.AnswerYes();
        Assert.Equal((speedUps + 5, false), (PackMgr.Instance.GetItemCount("build_acc_1H"), Pack("ops_gift_builder").m_data!.HasBuyCount()));

        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.True(Pack("ops_gift_builder").m_data!.HasBuyCount());
        pilot.Tap(Pack("ops_gift_builder").buyBtn.Node);
        pilot.AnswerYes();
        Assert.Equal(speedUps + 10, PackMgr.Instance.GetItemCount("build_acc_1H"));
    }

    /// <summary>The rebels that the veteran defeats while the pass is open do its task: the pass shows the points and the level they open.</summary>
    [Fact]
    public void AnOpenFeatPassCountsATaskDoneWhileItIsOpen()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        var panel = ViewOperationsFeatActvtView.instance!;
        Assert.Equal(2, panel.info!.tasksList.Count(task => task.state == 1));
        pilot.OnServer(player =>
        {
            for (var band = 0; band < 3; band++)
                player.Raise(new MonsterDefeated("rebel", 3));
        });
        pilot.Settle();
        Assert.Equal((400, 3), (panel.info!.curScore, panel.info.tasksList.Count(task => task.state == 1)));
        Assert.Equal("400", pilot.Text("curScore"));
        Assert.True(panel.info.rewardsList[3].CanClaim);

        // The check after a broken line compares the open pass with the server's: its points, levels and tasks.
        Assert.Contains(PlayerState.OnClient(), line => line.StartsWith($"activity {FeatPassId} shows score 400, ", StringComparison.Ordinal));
        PlayerState.AssertAlike(pilot);
    }

    [Fact]
    public void TheScoreExchangeTradesTheRunsScoreForItemsAndTheScoreGrowsWithRebelsDefeated()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenScoreExchange(pilot);
        var offers = ScoreExchangeInfo.DataSource;
        Assert.Equal([(1, 120, 50, 10, true), (2, 120, 200, 5, false)],
            offers.Select(offer => (offer.ExchangeType, offer.TotalScore, offer.SingleScore, offer.RemainCount, offer.isCanExchange)));
        Assert.Equal("120", pilot.Text("exchange_score"));
        Assert.Equal(1f, Offer(0).scoreSlider!.Value);
        Assert.Equal(0.6f, Offer(1).scoreSlider!.Value, 3);

        var speedUps = PackMgr.Instance.GetItemCount("general_acc_1H");
        pilot.Tap(Offer(0).exchangeBtn!.Node);
        Assert.Equal(speedUps + 1, PackMgr.Instance.GetItemCount("general_acc_1H"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        Assert.Null(OperationsExchangeItemCell.currentExchangeData);
        pilot.BackOutOf(DialogNames.RewardList);
        Assert.Equal([(70, 9), (70, 5)], ScoreExchangeInfo.DataSource.Select(offer => (offer.TotalScore, offer.RemainCount)));
        Assert.Equal("70", pilot.Text("exchange_score"));

        // Too little score: the grey button still asks, the server refuses, and nothing is granted or shown.
        var gold = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.Tap(Offer(1).exchangeBtn!.Node);
        Assert.NotEqual(0, OperationsExchangeItemCell.exchangeResult);
        Assert.Equal(gold, PackMgr.Instance.GetItemCount("add_gold_100"));
        Assert.False(pilot.IsShown(DialogNames.RewardList));

        pilot.Tap(Offer(1).scoreSrcBtn!.Node);
        pilot.Wait("activity_Tips_detail");
        Assert.Equal(AGameTools.GetStringContentFormat("ops_exchange_howToScore"), ViewUIDatabindLogicHelp.GetInstance().contentStr);
        pilot.BackOutOf("activity_Tips_detail");

        // A rebel band of level 3 defeated in the run is worth 150 more, which the open exchange shows at once.
        pilot.OnServer(player => player.Raise(new MonsterDefeated("rebel", 3)));
        pilot.Settle();
        Assert.Equal([220, 220], ScoreExchangeInfo.DataSource.Select(offer => offer.TotalScore));
        Assert.Equal("220", pilot.Text("exchange_score"));
        Assert.True(ScoreExchangeInfo.DataSource[1].isCanExchange);
        pilot.Tap(Offer(1).exchangeBtn!.Node);
        Assert.Equal(gold + 1, PackMgr.Instance.GetItemCount("add_gold_100"));
    }

    /// <summary>
    /// The chosen activity ends and leaves the list while its details are on their way, and the server turns the request down
    /// or its reply comes all the same: the centre drew the panel of the activity that had ended, beside no details of its own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerForAnActivityThatHasLeftTheListShowsNoPanelOfIt(bool refused)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        pilot.WaitUntil(() => ViewOperationsFeatActvtView.instance.Exists(), "the feat pass");
        var ended = new ActivitySummaryInfo { id = -1, type = ScoreExchange.Type, templateName = ScoreExchange.Template };
        Assert.DoesNotContain(activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Operations), summary => summary.id == ended.id);

        // The tab was chosen, and its template taken, while the activity was still listed.
        ViewMainActivityCenterLogic.Select(ended);
        ViewMainActivityCenterLogic.templateName = ended.templateName;
        if (refused)
        {
            ViewMainActivityCenterLogic.GetActivityDetailInfo(ended.id, needSummaryList: false);
            pilot.WaitUntil(() => ViewMainActivityCenterLogic.activityDetailInfoResult != 0, "the refusal");
        }
        else
        {
            ViewMainActivityCenterLogic.activityDetailInfoResult = 0;
            ViewMainActivityCenterLogic.GetActivityDetailInfoHandlerDoEvent();
        }

        pilot.Settle();
        Assert.Empty(ViewOperationsActivityCenterLogic.instance!.activityPanels!.GetComponentsInChildren<ViewOperationsExchangeActvtWithScore>());
        Assert.NotEqual(ended.id, activityInfo.curActivityId);
        Assert.True(pilot.IsShown(Centre));
    }

    private static OperationsExchangeActvtWithScoreInfo ScoreExchangeInfo =>
        (OperationsExchangeActvtWithScoreInfo)activityInfo.activityDetailInfoMapper[activityInfo.curActivityTypeStr];

    private static void OpenScoreExchange(GamePilot pilot)
    {
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        pilot.Tap("text:" + AGameTools.GetStringContentFormat("activity_scoreExchangeName"));
        pilot.WaitUntil(() => activityInfo.curActivityId == ScoreExchange.Id && Offers().Count == 2, "the score exchange");
    }

    private static List<OperationsExchangeItemCell> Offers() =>
        ViewOperationsActivityCenterLogic.instance.Live()?.activityPanels?.GetComponentsInChildren<OperationsExchangeItemCell>() ?? [];

    private static OperationsExchangeItemCell Offer(int index) => Offers()[index];

    private static OperationsShopCell Pack(string goods) =>
        ViewOperationsActivityCenterLogic.instance!.activityPanels!.GetComponentsInChildren<OperationsShopCell>()
            .Single(cell => cell.m_data?.Goods.id == goods);

    private static OperationsShopSetItemCell Choice(int index) =>
        ViewOperationsShopSetItemView.instance!.mGrid.GetComponentsInChildren<OperationsShopSetItemCell>()[index];
}
