using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The two wishing pools of the activity centre: wishes, their records and files, the aim, and the stone shop.</summary>
public sealed class WishingPoolJourneys
{
    private static long Stones => PackMgr.Instance.GetItemCount(WishingPools.Stone);

    private static void CloseGoldSummary(GamePilot pilot)
    {
        if (pilot.IsShown(ActivityNewWishingPoolLogic.GoldWonDialog))
            pilot.Back();
    }

    [Fact]
    public void TheNewPoolGrantsWishesRecordsThemAimsAtAnItemAndSellsStones()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_newWishingPool");
        var pool = ActivityNewWishingPoolLogic.activityInfo!;
        Assert.Equal(150, pool.wishingStoneCount);
        Assert.Equal("", pool.myRecord);
        Assert.Equal((false, true), (pilot.Has("itembg1"), pilot.Has("noWishNote")));

        // One wish: a stone spent, one item in the row once the reveal and the slide are over.
        pilot.Tap("btn_fastBuild2");
        CloseGoldSummary(pilot);
        pilot.Run(2);
        Assert.Equal(149, Stones);
        Assert.Equal((1, 1), (ActivityNewWishingPoolLogic.activityInfo!.myUseCount, ActivityNewWishingPoolLogic.activityInfo.myRecord.Split(',').Length));
        Assert.True(pilot.Has("itembg1") && !pilot.Has("itembg2") && !pilot.Has("noWishNote"));
        Assert.False(ActivityNewWishingPoolLogic.inShowItemRewrd);
        // Everyone's wishes hold the neighbours', whose wins the records list, so the first wish is no sure win: the panel read
        // "All wishes 1" and "Your chance 100%".
        var (mine, all) = (ActivityNewWishingPoolLogic.activityInfo.myUseCount, ActivityNewWishingPoolLogic.activityInfo.allUseCount);
        Assert.True(all > mine, $"All wishes {all} against the player's {mine}.");
        Assert.NotEqual("100%", pilot.Text("Probability_Wishing_Well_Award2"));

        // The records open with everyone's wins, the neighbours' among them; the file of everyone's wins holds them too.
        pilot.Tap("itembg_more");
        pilot.Wait(ActivityNewWishingPoolLogic.RecordDialog);
        Assert.NotEmpty(ActivityNewWishingPoolLogic.allRecordList);
        Assert.Equal(ActivityNewWishingPoolLogic.allRecordList.Count, pilot.Find("mAllGrid").Children.Count(row => row.Active));
        pilot.Tap("tabGold");
        Assert.NotEmpty(pilot.Find("goldPage/mGrid").Children);
        pilot.Back();
        var name = WishingPoolRecordFiles.FileName(userInfo.tavId, ANetManager.GameServerInstanceID, WishingPoolRecordFiles.AllRecords);
        Assert.True(AChatManager.ReadFile(name, out var saved, WishingPoolRecordFiles.AllRecords));
        var kept = WishingPoolRecordFiles.StringToWishingPoolRecord<NewWishingPoolWinningRecord>(System.Text.Encoding.UTF8.GetString(saved));
        Assert.Equal(ActivityNewWishingPoolLogic.allRecordList.Select(win => win.winID), kept.Select(win => win.winID));

        // The aim: a tap moves the mark, the set button sends it, and the panel shows the item.
        pilot.Tap("addTarget");
        pilot.Wait(NewWishingPoolShowGiftView.DialogName);
        var third = pilot.Find("prizesPage/mGrid").Children[2].GetComponent<NewWishingPoolShowGiftCell>()!;
        pilot.Tap(third.detailBtns!.Node);
        Assert.True(third.selectImg!.Node.Active);
        // The gold chances read as the wishes draw them, a wish winning one kind at most, where "Small gold prize" read 500%.
        pilot.Tap("tabGold");
        var chances = pilot.Find("goldPage/mGrid").Children.Where(cell => cell.Active)
            .Select(cell => int.Parse(cell.GetComponent<NewWishingPoolGoldTargetCell>()!.text2!.Text.TrimEnd('%'), CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(WishingPools.GoldKinds.Select(gold => gold.Percent), chances);
        Assert.InRange(chances.Sum(), 1, 100);
        pilot.Tap("tabPrizes");
        pilot.Tap("setBtn");
        Assert.False(pilot.IsShown(NewWishingPoolShowGiftView.DialogName));
        Assert.Equal(third.data!.uIdString, ActivityNewWishingPoolLogic.activityInfo!.targetItemID);
        Assert.Equal(third.data.uIdString, ActivityNewWishingPoolLogic.activityInfo.itemListDatas[0].uIdString);
        Assert.True(pilot.Has("hasTarget"));
        // The aimed item stands in its card, beside its name, where it stuck out over the card's left edge and its name.
        var (card, tile, itemName) = (Elements.ScreenRect(pilot.Find("hasTarget")), Elements.ScreenRect(pilot.Find("hasTarget/tile")),
            Elements.ScreenRect(pilot.Find("targetName")));
        Assert.True(tile.Left >= card.Left && !tile.Overlaps(itemName), $"The aimed item at {tile} leaves its card at {card} or covers its name at {itemName}.");
        Assert.Equal( // The aimed item shows its count as it stands, without the "x" of the reward grids.
            ActivityNewWishingPoolLogic.activityInfo.fixedItemCount.ToString(CultureInfo.InvariantCulture),
            pilot.Find("targetItem").GetComponent<NewItemReward>()!.tile.countText!.Text);

        // A hundred wishes: a hundred stones, and every fifth wish gives the item aimed at.
        var aimed = PackMgr.Instance.GetItemCount(third.data.itemId);
        pilot.Tap("btn_fastBuild100");
        CloseGoldSummary(pilot);
        pilot.Run(2);
        Assert.Equal(49, Stones);
        Assert.True(PackMgr.Instance.GetItemCount(third.data.itemId) >= aimed + 20);
        // Each prize of a kind that the neighbours' wins show stands among the player's own wins too, where a 100 Gold won
        // was left out of them, though a neighbour's stood in everyone's.
        var neighbours = ActivityNewWishingPoolLogic.allRecordList.Where(win => win.playerName != userInfo.userName).Select(win => win.itemID).ToHashSet();
        var won = ActivityNewWishingPoolLogic.activityInfo.myRecord.Split(',').Select(reward => reward.Split('#')[1]).Where(neighbours.Contains).ToHashSet();
        Assert.NotEmpty(won);
        Assert.Superset(won, ActivityNewWishingPoolLogic.selfRecordList.Select(win => win.itemID).ToHashSet());

        // Too few stones for a hundred: the confirmation leads to the shop, where gold buys ten.
        pilot.Tap("btn_fastBuild100");
        pilot.Wait("secondConfirmation");
        pilot.Tap("btn_ok");
        pilot.Wait(WishingPoolPanel.CurrencyShop);
        pilot.AssertCentredOnButton("goods/goldPrice");
        var gold = Gold;
        var tenStones = pilot.Find("goods").Children.Select(cell => cell.GetComponent<WishingPoolPackageShopCellMapper>())
            .First(cell => cell?.data?.id == "wish_stones_10")!;
        pilot.Tap(tenStones.buyBtn!.Node);
        pilot.Confirm();
        Assert.Equal((59, gold - 100), (Stones, Gold));
    }

    /// <summary>
    /// The first pool left open as the machine sleeps past its batch's close counts down the rest to the next batch from the
    /// waking, where it counted the whole hour's rest again from the waking. Its text reads the rest as the first ticks after
    /// the waking come, where it read the closed batch's four hours until the server's clock next moved on a second.
    /// </summary>
    [Fact]
    public void TheFirstPoolCountsDownItsRestToTheNextBatchAfterASleepPastTheClose()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_wishingPool");
        // The first batch closes four hours on and the next opens an hour after that; the machine wakes half-way, in one frame.
        pilot.Run(4 * 3600 + 1800, 4 * 3600 + 1800);
        pilot.Run(0.5, 0.125);
        Assert.Equal(1, ActivityWishingPoolLogic.activityInfo!.batchState);
        var left = pilot.OnServer(player =>
            ActivityCatalogue.Listed(player).Single(run => run.Plan.Name == "activity_wishingPool").Start + 6 * 3600 - player.Realm.Now);
        Assert.InRange(left, 1700, 1800);
        var countdown = TimerManager.GetTimerWithType(ActivityWishingPoolLogic.WishingPoolTimerKey)!.leftSeconds;
        Assert.InRange(countdown, left - 2, left);
        // The text may lag the countdown by the quarter second between two of its ticks.
        Assert.Contains(pilot.Text("time_residuetime"), new[] { countdown, countdown + 1 }.Select(seconds => VLTime.SecondsAsFormattedString(seconds)));
    }

    [Fact]
    public void TheFirstPoolTakesWishesWhileItsBatchIsOpenAndListsWhatItGives()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_wishingPool");
        var pool = ActivityWishingPoolLogic.activityInfo!;
        Assert.Equal((0, 1), (pool.batchState, pool.batchIndex));
        Assert.False(pilot.Has("btn_jiluObj"));
        Assert.NotNull(TimerManager.GetTimerWithType(ActivityWishingPoolLogic.WishingPoolTimerKey));
        // The batch's pot holds gold as it opens, where it read 0, and a wish adds to it.
        var pot = pool.allGoldCount;
        Assert.True(pot > 0, $"The pot holds {pot}.");

        pilot.Tap("btn_fastBuild2");
        pilot.Run(2);
        Assert.Equal(149, Stones);
        Assert.True(pilot.Has("itembg1"));
        Assert.True(ActivityWishingPoolLogic.activityInfo!.allGoldCount > pot);

        // A hundred more wishes reach three targets, whose rewards are claimed from the prizes' second tab.
        pilot.Tap("btn_fastBuild100");
        pilot.Run(2);
        Assert.Equal((49, 3), (Stones, ActivityWishingPoolLogic.activityInfo!.canRewardCount));
        Assert.True(pilot.Has("redtips"));
        // The row of five rewards stands below the well's heading, not over it.
        var heading = Elements.ScreenRect(pilot.Find("text:Your last wish"));
        foreach (var slot in Enumerable.Range(1, 5).Select(n => Elements.ScreenRect(pilot.Find($"itembg{n}"))))
            Assert.False(heading.Overlaps(slot), $"The heading at {heading} lies under a reward at {slot}.");
        pilot.Tap("btn_icon1");
        pilot.Wait(ActivityWishingPoolLogic.TargetDialog);
        Assert.Equal(ActivityWishingPoolLogic.activityInfo!.itemListDatas.Count, pilot.Find("prizesPage/mGrid").Children.Count(cell => cell.Active));
        pilot.Tap("tabTargets");
        var gold = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.Tap("targetsPage/0/btnget");
        pilot.Wait(ActivityWishingPoolLogic.TargetDialog);
        Assert.Equal(gold + 1, PackMgr.Instance.GetItemCount("add_gold_100"));
        Assert.Equal(2, ActivityWishingPoolLogic.activityInfo!.canRewardCount);
        pilot.BackOutOf(ActivityWishingPoolLogic.TargetDialog);

        // Stones paid at the store reach the panel's count as the payment completes, as those bought with gold do.
        pilot.Tap("btn_getmore");
        pilot.Wait(WishingPoolPanel.CurrencyShop);
        var stoneStore = pilot.Find("goods").Children.Select(cell => cell.GetComponent<WishingPoolPackageShopCellMapper>())
            .First(cell => cell?.data?.id == "wish_stones_store")!;
        pilot.Tap(stoneStore.buyBtn!.Node);
        pilot.Confirm();
        pilot.AnswerYes();
        Assert.Equal((349, 349), (Stones, ActivityWishingPoolLogic.activityInfo!.wishingStoneCount));
        pilot.BackOutOf(WishingPoolPanel.CurrencyShop);

        // Four hours on, the first batch rests, which the open panel is told as it closes: a wish is refused by the panel
        // itself. The panel counted on to a batch that had closed, until its details were asked for again.
        pilot.Advance(4 * 3600);
        Assert.Equal(1, ActivityWishingPoolLogic.activityInfo!.batchState);
        pilot.Tap("btn_fastBuild2");
        Assert.Contains("resting", pilot.Text("generalTips"), StringComparison.Ordinal);
        Assert.Equal(349, Stones);
        Assert.Contains("opens", pilot.Text("text_residuetime"), StringComparison.Ordinal);

        // The second batch opens an hour later, and with it the records: everyone's wins, the player's, and the winners.
        pilot.Advance(3600);
        Assert.Equal((0, 2), (ActivityWishingPoolLogic.activityInfo!.batchState, ActivityWishingPoolLogic.activityInfo.batchIndex));
        pilot.Tap("itembg_more");
        pilot.Wait(ActivityWishingPoolLogic.RecordDialog);
        Assert.Equal(ActivityWishingPoolLogic.allRecordList.Count, pilot.Find("mAllGrid").Children.Count(row => row.Active));
        pilot.Tap("tabMine");
        Assert.Equal(ActivityWishingPoolLogic.selfRecordList.Count, pilot.Find("mSelfGrid").Children.Count(row => row.Active));
        // The first batch's winner took its pot, and the panel names him.
        var winner = Assert.Single(ActivityWishingPoolLogic.activityInfo.recentWinningRecord);
        Assert.Equal((1, winner.playerName), (winner.winID, pilot.Text("name_huojiang")));
        pilot.Tap("tabWinners");
        Assert.NotEmpty(pilot.Find("winnersPage/mGrid").Children);
    }
}
