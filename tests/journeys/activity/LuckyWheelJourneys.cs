using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The Supply Office's lucky wheel, and the chest that its prize can open.</summary>
public sealed class LuckyWheelJourneys
{
    private const string Office = "WelfareCenter";

    [Fact]
    public void TheLuckyWheelStopsOnItsPrizeAndTheChestIsPlayedOut()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding(Office, "Lucky wheel", ViewLuckyTurnTabelLogic.DialogName);
        var wheel = ViewLuckyTurnTabelLogic.instance!;
        Assert.Equal(12, wheel.currentTurnTable.Count);
        // The counters stand at the top of the page, with no empty band above them.
        Assert.InRange(wheel.Node.WorldRect.Top - pilot.Find("btn_addicon1").WorldRect.Top, 0, 40);
        Assert.Equal(ADataAtlasManager.GetRow<Turntable>("wheel_1").itemList[0], wheel.currentTurnTable[^1]);
        Assert.True(pilot.Has("text_tips2") && !pilot.Has("text_tips"));

        pilot.Tap("btn_start");
        Assert.True(wheel.IsSpinning);
        pilot.WaitUntil(() => !wheel.IsSpinning, "the wheel to stop", seconds: 60);
        Assert.Equal(ViewLuckyTurnTabelLogic.itemId, ViewLuckyTurnTabelLogic.KeyOf(wheel.currentTurnTable[wheel.currentToggleIndex]));

        // This realm's first spin wins an item, which shows itself; once it is collected the wheel is drawn anew.
        Assert.StartsWith("item,", ViewLuckyTurnTabelLogic.itemId);
        pilot.Wait(ViewLuckyRewardLogic.DialogName);
        AssertTheLightMarksThePrizeWon(wheel); // The prizes were shuffled as it landed.
        var won = ADataAtlasManager.GetRow<Item>(ViewLuckyRewardLogic.itemId);
        Assert.Equal(AGameTools.GetStringContentFormat(won.itemName), pilot.Text("reward_name"));
        Assert.Equal("x" + ViewLuckyTurnTabelLogic.SlotCount(ViewLuckyTurnTabelLogic.itemId), pilot.Text("cell_num"));
        var drawn = wheel.currentTurnTable;
        pilot.Tap("btn_receive");
        Assert.False(pilot.IsShown(ViewLuckyRewardLogic.DialogName));
        Assert.NotSame(drawn, wheel.currentTurnTable);
        AssertTheLightMarksThePrizeWon(wheel);
        Assert.True(luckytableInfo.turnNums == 1 && pilot.Has("text_tips"));

        // However often the prizes are shuffled, a resource shows its amount, even in a slot that held the chest before.
        for (var shuffle = 0; shuffle < 8; shuffle++)
        {
            ViewLuckyTurnTabelLogic.RefreshView();
            var blank = Enumerable.Range(0, 12).Where(slot => !wheel.currentTurnTable[slot].StartsWith("item,", StringComparison.Ordinal)
                && wheel.faceValues[slot] is not { Text.Length: > 0, Node.ActiveInHierarchy: true });
            Assert.Empty(blank.Select(slot => wheel.currentTurnTable[slot]));
        }

        // A chest waits: the wheel offers it in place of a spin. Given up from the wheel's question, it leaves the wheel as it was.
        var gold = userInfo.money;
        void WinChest() => pilot.OnServer(player =>
        {
            var draw = player.State<LuckyDraw>();
            (draw.ChestState, draw.Prizes, draw.Opened) =
                (1, ["1|add_gold_100", "1|lucky_double", "2|general_acc_1H", "1|add_copper_1K", "1|lucky_triple", "3|add_food_10K",
                    "1|build_acc_1H", "2|add_metal_10K", "1|add_gold_500"], []);
            LuckyWheel.Push(player);
        });
        WinChest();
        pilot.Tap("btn_start");
        pilot.Wait("LuckyTurntable_yesORno");
        var slots = wheel.currentTurnTable;
        pilot.Tap("text:Give Up");
        Assert.Equal(0, luckytableInfo.turntableState);
        Assert.Same(slots, wheel.currentTurnTable);

        WinChest();
        pilot.Tap("btn_start");
        pilot.Wait("LuckyTurntable_yesORno");
        pilot.Tap("text:Open");
        pilot.Wait("luckyChestView");
        Assert.True(pilot.Has("itemBg1") && pilot.Has("multipleBg2"));
        Assert.Equal("x2", pilot.Text("text_multiple2"));
        pilot.Tap("shuffleBtn");
        pilot.Run(2);
        Assert.Equal(2, luckytableInfo.turntableState);
        Assert.False(pilot.Has("itemBg1"));
        Assert.False(pilot.Has("text_tips2"));

        pilot.Tap("btn_box5");
        pilot.Run(1);
        var first = luckytableInfo.alreadyOpenItems.Single();
        Assert.Equal(4, first.pos);
        Assert.True(pilot.Has("itemBg5"));
        // The price reads alike for one chip and for more: "1 Gold Chips" read wrong.
        Assert.Equal("Gold Chips for the next turn: 1", pilot.Text("text_tips2"));

        // The next box takes gold chips, which the counter's "+" offers; with them the box turns over.
        Assert.Equal(0, userInfo.gem);
        pilot.Tap("btn_addicon2");
        pilot.Wait("resPropsView");
        Assert.Equal("10 Gold Chips 100 Gold Chips 500 Gold Chips",
            string.Join(' ', Elements.Find("prop_name").Select(name => name.GetComponent<Label>()!.Text)));
        pilot.Tap("btn_use");
        pilot.Tap("generaUseWindow/panel_use");
        Assert.Equal(10, userInfo.gem);
        Assert.Equal("10", pilot.Text("iconnum2"));
        pilot.Tap("resPropsView/close");
        pilot.Tap("btn_box1");
        pilot.Run(1);
        Assert.Equal(2, luckytableInfo.alreadyOpenItems.Count);
        Assert.Equal(9, userInfo.gem);

        // The draws: all nine prizes face up, the one turned over marked with its draw.
        pilot.Tap("btn_record");
        pilot.Wait("luckyChestRecordView");
        Assert.True(pilot.Has("tag_geted5") && !pilot.Has("tag_geted4") && !pilot.Has("text_drawTime6"));
        Assert.Equal("Draw 1", pilot.Text("text_drawTime5"));
        var multiplier = luckytableInfo.sudokuItems.FindIndex(prize => prize.EndsWith("|lucky_triple", StringComparison.Ordinal)) + 1;
        Assert.Equal("x3", pilot.Text("text_multiple" + multiplier));
        pilot.Back();

        pilot.Tap("giveUpBtn");
        Assert.False(pilot.IsShown("luckyChestView"));
        Assert.Equal(0, luckytableInfo.turntableState);
        Assert.True(userInfo.money >= gold);

        // The second spin of the day costs lucky chips; a wheel closed in the middle of it gives the player's input back.
        var chips = userInfo.copper;
        pilot.Tap("btn_start");
        Assert.True(wheel.IsSpinning && !GestureRecognizer.InputEnabled);
        Assert.Equal(chips - 500, userInfo.copper);
        AUIManager.CloseDialog(ViewLuckyTurnTabelLogic.DialogName);
        pilot.Settle();
        Assert.True(GestureRecognizer.InputEnabled && !wheel.IsSpinning);

        // Closed in the pause after the light has stopped, before the prize flies, it gives the input back as well.
        pilot.OnServer(player =>
        {
            player.State<LuckyDraw>().ChestState = 0;
            LuckyWheel.Push(player);
        });
        pilot.OpenBuilding(Office, "Lucky wheel", ViewLuckyTurnTabelLogic.DialogName);
        wheel = ViewLuckyTurnTabelLogic.instance!;
        pilot.Tap("btn_start");
        pilot.WaitUntil(() => !wheel.IsSpinning, "the wheel to stop", seconds: 60);
        Assert.False(GestureRecognizer.InputEnabled);
        AUIManager.CloseDialog(ViewLuckyTurnTabelLogic.DialogName);
        pilot.Settle();
        Assert.True(GestureRecognizer.InputEnabled);
    }

    /// <summary>
    /// A spin begun as soon as the wheel gives the input back, while the resources of the last prize still fly, stops on the
    /// slot of its own prize: the wheel drew itself anew as they landed, shuffling the prizes under the running light, and the
    /// light stopped where the prize had been, on another.
    /// </summary>
    [Fact]
    public void A_spin_begun_while_the_last_prize_still_flies_stops_on_its_own_prize()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding(Office, "Lucky wheel", ViewLuckyTurnTabelLogic.DialogName);
        var wheel = ViewLuckyTurnTabelLogic.instance!;
        string Spin()
        {
            pilot.OnServer(player => player.Grant(Goods.LuckyChips, 500));
            pilot.Tap("btn_start");
            pilot.WaitUntil(() => !wheel.IsSpinning, "the wheel to stop", seconds: 60);
            return ViewLuckyTurnTabelLogic.itemId;
        }

        // The realm's first spins win items, each shown and collected; then come resources, which fly from the wheel.
        var spins = 0;
        while (Spin().StartsWith("item,", StringComparison.Ordinal))
        {
            Assert.InRange(++spins, 1, 20);
            pilot.Wait(ViewLuckyRewardLogic.DialogName);
            pilot.Tap("btn_receive");
        }
        pilot.WaitUntil(() => GestureRecognizer.InputEnabled, "the input back as the resources fly");

        var drawn = wheel.currentTurnTable;
        var prize = Spin();
        Assert.Equal(prize, ViewLuckyTurnTabelLogic.KeyOf(wheel.currentTurnTable[wheel.currentToggleIndex]));
        Assert.Same(drawn, wheel.currentTurnTable); // Not shuffled while it ran.
        pilot.Run(3);
        AssertTheLightMarksThePrizeWon(wheel);
    }

    /// <summary>
    /// The free spin is the wheel's red point: once it is used, the wheel's tab in the welfare centre and the centre's entry on
    /// the main screen count it no more, without the centre being opened again, until the next day brings another.
    /// </summary>
    [Fact]
    public void TheFreeSpinUsedClearsTheWheelsTabAndTheWelfareEntry()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("newactivity");
        pilot.Wait(ViewNewActivityCenterLogic.DialogName);
        var before = EntryCount();
        Assert.True(WheelTabMarked(pilot));

        pilot.Tap("text:Lucky Wheel");
        var wheel = ViewLuckyTurnTabelLogic.instance!;
        pilot.Tap("btn_start");
        pilot.WaitUntil(() => !wheel.IsSpinning, "the wheel to stop", seconds: 60);
        pilot.Wait(ViewLuckyRewardLogic.DialogName);
        pilot.Tap("btn_receive");
        Assert.Equal(1, luckytableInfo.turnNums);

        Assert.False(WheelTabMarked(pilot));
        Assert.Equal(before - 1, EntryCount());
        Assert.True(pilot.Has("text_tips") && !pilot.Has("text_tips2"));

        // At midnight the new day's free spin is offered by the open wheel, its tab and the entry, where they told of it only
        // at the next login, and the wheel read that a spin cost chips.
        pilot.Advance(pilot.OnServer(player => player.Realm.SecondsToMidnight) + 10);
        Assert.Equal(0, luckytableInfo.turnNums);
        Assert.True(pilot.Has("text_tips2") && !pilot.Has("text_tips"));
        Assert.True(WheelTabMarked(pilot));
    }

    private static bool WheelTabMarked(GamePilot pilot) => pilot.Find(ViewNewActivityCenterLogic.DialogName)
        .GetComponentsInChildren<NewActivitysTagListTileItem>().Single(cell => cell.m_name?.Text == "Lucky Wheel")
        .redHint is { ActiveInHierarchy: true };

    private static int EntryCount()
    {
        var bubble = ViewHUDLogic.Instance!.hudNewActivityCenter!;
        return bubble.panelTag!.Active ? int.Parse(bubble.rewardCount!.Text, CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>The wheel shuffles its prizes with the game's own dice, so two games that start alike lay them out alike.</summary>
    [Fact]
    public void TheLuckyWheelLaysOutItsPrizesAlikeInTwoGamesThatStartAlike()
    {
        using var context = new FreshClientContext(typeof(LuckyWheelJourneys).Assembly);
        var inAnother = context.Counterpart(((Func<string>)LuckyWheelPrizes).Method).Invoke(null, null);
        Assert.Equal(LuckyWheelPrizes(), inAnother);
    }

    private static string LuckyWheelPrizes()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenBuilding(Office, "Lucky wheel", ViewLuckyTurnTabelLogic.DialogName);
        return string.Join(" ", ViewLuckyTurnTabelLogic.instance!.currentTurnTable);
    }

    private static void AssertTheLightMarksThePrizeWon(ViewLuckyTurnTabelLogic wheel)
    {
        var lit = Enumerable.Range(0, ViewLuckyTurnTabelLogic.Slots).Where(slot => wheel.toggles[slot]?.IsOn == true);
        Assert.Equal(ViewLuckyTurnTabelLogic.itemId, ViewLuckyTurnTabelLogic.KeyOf(wheel.currentTurnTable[Assert.Single(lit)]));
    }
}
