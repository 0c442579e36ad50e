/*
 * Opens the shared dialogs through ACommonDialogUtils, AUIManager, AUILogic or a text command,
 * fetches the view with Opened, clicks with the fed pointer and reads labels and callbacks. The
 * waits add up: Opened takes 1.1 s and Click 0.5 s unless told otherwise, and the time limits
 * asserted here count on both. Several dialogs take their input from static fields, which are
 * filled before the call that shows them.
 */
using System.Runtime.CompilerServices;

namespace Vorlund.Client.Tests;

public class SharedDialogTests : UITest
{
    private const string SampleItem = "add_gold_100";

    private static ACommonDialogUtils Dialogs => ACommonDialogUtils.Instance;

    /// <summary>
    /// The second text turns up in the label fetched from the first view, so a tip that comes while
    /// one is up reuses that view.
    /// </summary>
    [Fact]
    public void ATipShowsItsTextLetsClicksThroughAndGoes()
    {
        ACommonDialogUtils.tipsParam = ["Radar"];
        Dialogs.ShowInternationalTip("building_remove_confirm");
        var text = Opened<ViewGeneralTipsLogic>("generalTips").textContent;
        Assert.StartsWith("Demolish the Radar?", text.Text);
        // WorldRect counts from the screen's centre and the raycast takes screen coordinates,
        // hence the added Screen.Center.
        Assert.False(AUIManager.instance.checkIfRaycastUIObjects(text.Node.WorldRect.Center + Screen.Center));

        Dialogs.ShowInternationalTip("help");
        Assert.Equal("Help", text.Text);

        Advance(2.5);
        Assert.Null(ViewGeneralTipsLogic.Instance);
        Assert.Empty(ACommonDialogUtils.tipsParam);
    }

    [Fact]
    public void ATipThatComesWhileOneShowsStaysItsWholeTime()
    {
        Dialogs.ShowTip("The claim was refused.");
        var text = Opened<ViewGeneralTipsLogic>("generalTips").textContent;
        Advance(0.5);
        // The first tip is 1.6 s old here, 1.1 s of it spent in Opened. At the next check it would
        // be 2.2 s old and this one 0.6 s; this one must be gone at 2.0 s.
        Dialogs.ShowTip("Not enough gold.");
        Assert.Equal("Not enough gold.", text.Text);

        // The first tip would have gone by now; the second has been up for less than its own time.
        Advance(0.6);
        Assert.True(AUIManager.IsDialogOpen("generalTips"));
        Assert.Equal("Not enough gold.", text.Text);
        Advance(1.4);
        Assert.False(AUIManager.IsDialogOpen("generalTips"));

        // A long text's extra time is its own, and not added to what the tip before it had.
        var longText = new string('x', 160);
        Dialogs.ShowTip(longText);
        Advance(1);
        Dialogs.ShowTip(longText);
        // A tip of 160 characters stays more than 11.6 s and at most 12 s, counted from the second
        // call. Time carried over from the first would leave it open at the last check.
        Advance(11.6);
        Assert.True(AUIManager.IsDialogOpen("generalTips"));
        Advance(0.4);
        Assert.False(AUIManager.IsDialogOpen("generalTips"));
    }

    [Fact]
    public void YesWaitsForTheCountdown()
    {
        var answers = 0;
        Dialogs.ShowYesOrNoDialog(
            "Leave the alliance? Your contribution will be lost.", "ok", "cancel", () => answers++, clockTime: 30);
        var view = Opened<ViewYesOrNoLogic>("generalTips_yesORno");
        Click(view.yesButton);
        Assert.Equal((0, "00:00:30"), (answers, view.timeTxt.Text));

        // Ends the countdown by hand instead of waiting 30 s. Only the click after it counts, so
        // the total is 1.
        view.TimeDone();
        Click(view.yesButton);

        Assert.Equal(1, answers);
        Assert.Empty(AUIManager.openedDialogs);
    }

    /// <summary>
    /// The retry callback is Ask itself, so the click opens a new dialog under the name of the one
    /// being answered. Closing by that name after the callback would take the new dialog away.
    /// </summary>
    [Fact]
    public void ARetryThatFailsAtOnceAsksAgain()
    {
        Ask();
        var first = Opened<ReconnectionView>("ReconnectionView");

        Click(first.yesButton);

        Assert.NotSame(first, Opened<ReconnectionView>("ReconnectionView"));

        static void Ask() =>
            Dialogs.ShowReConnectionView("The server cannot be reached.", "Retry", "Quit", Ask, null, contract: () => { });
    }

    [Fact]
    public void AOneButtonConfirmationActsOnceOnADoubleClick()
    {
        var answers = 0;
        Dialogs.ShowYesDialog("Your city has been moved.", () => answers++);
        var button = Opened<ViewSecondConfirmLogic>("secondConfirmation_normal").btnOK;

        // The next click follows after 0.075 s instead of the usual 0.5 s, to arrive while the
        // dialog may still be closing.
        Click(button, thenWait: 0.075);
        Click(button);

        Assert.Equal(1, answers);
        Assert.Empty(AUIManager.openedDialogs);
    }

    [Fact]
    public void AnsweredConfirmationsLeaveNothingBehind()
    {
        WeakReference[] views = [AnsweredYesOrNo(), AnsweredYes()];
        Advance(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what became free only once the finalizers had run.
        GC.Collect();

        Assert.All(views, view => Assert.False(view.IsAlive));
    }

    /// <summary>
    /// A name with braces must come out as written. If the filled text were formatted again, "{0}"
    /// would be replaced once more, and "{x" would make string.Format throw a FormatException.
    /// </summary>
    [Theory]
    [InlineData("Fort {0}")]
    [InlineData("Fort {x")]
    public void AConfirmationFillsANameInOnce(string name)
    {
        ANetModulesDataAtlas.secondConfirm = [name];
        ProtoExpression.ExecuteExpressionInfix(
            "ShowNormalSecondConfirmView('secondConfirmation_normal','null','building_remove_confirm')");

        Assert.Equal($"Demolish the {name}? This cannot be undone.",
            Opened<ViewSecondConfirmLogic>("secondConfirmation_normal").textContent.Text);
    }

    [Fact]
    public void TheSpinnerShowsOnlyForALongWait()
    {
        var icon = WaitingSpinner.Prepare().Node.Require<SpinnerSunLogic>()["animController"].Node;
        Advance(1.5);
        AUIManager.SetDialogActive("SpinnerSun", false);
        // Showing it again starts the wait anew: at the next check 3 s have passed in all and the
        // icon is still off, yet it is on 2.6 s after this call.
        AUIManager.SetDialogActive("SpinnerSun", true);
        Advance(1.5);
        Assert.False(icon.Active);
        Assert.True(AUIManager.instance.checkIfRaycastUIObjects(Vector2.One));

        Opened<SpinnerSunLogic>("SpinnerSun");
        Assert.True(icon.Active);
    }

    [Fact]
    public void HelpGrowsWithItsTextAndThenScrolls()
    {
        // The verbatim string holds a backslash and an n, not a line break, so the view has to
        // convert them to reach 60 lines. A 61st would be the empty one after the last break.
        AUIManager.ShowHelpTip(
            "generalTips_detail", string.Concat(Enumerable.Repeat(@"Upgrade the wall to hold more defences.\n", 60)));
        var view = Opened<ViewUIDatabindLogic>("generalTips_detail");

        Assert.Equal("Help", view.title.Text);
        Assert.InRange(view.content.Lines.Count, 60, 61);
        Assert.Equal(1200, view.content.GetComponentInParent<ScrollView>()!.Node.Height);
    }

    /// <summary>A help of one line, as a depot's protected food, sat in a box much taller than the line, empty below it.</summary>
    [Fact]
    public void HelpOfOneLineEndsUnderItsLine()
    {
        AUIManager.ShowHelpTip("generalTips_detail", "This much food can never be plundered.");
        Advance(0.5);
        var view = Opened<ViewUIDatabindLogic>("generalTips_detail");

        Assert.Single(view.content.Lines);
        var box = view.content.GetComponentInParent<ScrollView>()!.Node;
        Assert.InRange(box.Height, view.content.Node.Height - 1, view.content.Node.Height + 1);
    }

    [Fact]
    public void RewardsComeInPopupsOfFour()
    {
        var icons = ADataAtlasManager.GetDataWithTypeById<Iconlist>(["foodbig", "metalbig", "oilbig", "item73", "alloybig"]);
        icons.Add(new Iconlist { id = "powerbig", uID = "jxjingyan" });
        AUIManager.ShowRewardList(icons, [5000, 1200, 0, 50, 7, 8]);

        // The popups are cut before the zero is dropped: the first takes 5000, 1200, 0 and 50 and
        // shows three. Dropping it earlier would have pulled the 7 into this popup.
        Assert.Equal(["5000", "1200", "50"], ShownCounts());
        Advance(1);
        Assert.Equal(["7", "8"], ShownCounts());
        Assert.True(AUIManager.openedDialogs["RewardList"].Node.FindDescendant("panel6")!.Active);

        IEnumerable<string> ShownCounts() =>
            Opened<ViewRewardListLogic>("RewardList").GetComponentsInChildren<Label>().Skip(1).Select(label => label.Text);
    }

    [Fact]
    public void TheLackDialogListsWhatIsMissingAndConfirms()
    {
        var paid = false;
        (AResourceLackCheck.metalNum, AResourceLackCheck.oilNum) = (42_000, 2300);
        (AResourceLackCheck.needItemId, AResourceLackCheck.needItemNum) = (SampleItem, 2);
        AUILogic.ShowResourceLackView(() => paid = true, "ok", 186);
        var view = Opened<ViewGeneralLackResourceLogic>("generalTips_lackRes");
        Assert.Equal(["panel_metal", "panel_oil", "panel_item"],
            view.dataBindsDic.Keys.Where(key => key.StartsWith("panel_") && view[key].Node.Active));
        Assert.Equal(Color.FromBytes(167, 67, 67), view.prize.Color);

        Click(view["btn_levelup_imme"]);

        Assert.True(paid);
    }

    [Fact]
    public void ASpeedUpFollowsItsCountdownAndClosesWithIt()
    {
        new Node("scenes").AddComponent<ASceneManager>();
        ANetModulesDataAtlas.userInfo.money = 1000;
        var building = ANetModulesDataAtlas.currentBuilding = new BuildingInfo
        {
            UIBuild = new Node("widget").AddComponent<ButtonBuilding>(),
            dataBaseId = 7,
            buildingID = "SoldiersCamp",
        };
        BuildingMgr.Instance.AddBuilding(building);
        // The key is the building's dataBaseId followed by the timer's type, which ties the timer
        // to the building added above.
        TimerManager.SetNoBuildingTimer(new BuildingTimer { type = "TRAIN", last = 5 }, "7TRAIN");

        ProtoExpression.ExecuteExpressionInfix("ShowSecondConfirmView('secondConfirmation','m','acc_gold_confirm_train')");
        var view = Opened<ViewSecondConfirmMapper>("secondConfirmation");
        Assert.Equal("Spend gold to finish training now?", view.info.Text);
        // Opened has used 1.1 s of the 5 s, so about 3.9 s are left and rounding either way is
        // accepted.
        Assert.Matches("00:00:0[34]", view.time.Text);

        Advance(5);
        Assert.Empty(AUIManager.openedDialogs);
    }

    [Fact]
    public void ItemsShowInDetailsTilesAndEffectTips()
    {
        var item = ADataAtlasManager.GetRow<Item>(SampleItem);
        var tile = Define("tile", "<RewardTile/>").Instantiate().Require<CommonItemRewardCell>();
        tile.SetData("item", SampleItem, "1500");
        tile.SetData("resource", "food", "9");
        // The resource call that came after the item's has left the item's count in place.
        Assert.Equal("x1500", tile.countText!.Text);
        tile.Node.Destroy();

        ViewGeneraDetailsLogic.fixedItemId = SampleItem;
        AUILogic.ShowView("generaDetailsWindow");
        var details = Opened<ViewGeneraDetailsLogic>("generaDetailsWindow");
        Assert.Same(tile.icon!.Sprite, details["item_icon"].Image.Sprite);
        Assert.Equal(item.itemName.ToI18NString(), details["item_title"].Text.Text);
        Click(details["btn_ok"]);

        ViewTipsAfterUseItemLogic.textContent = "You received 100 gold.";
        AUIManager.ShowTip(AUIManager.ViewFolder + "Specialeffects_props");
        Assert.Equal("You received 100 gold.", Opened<ViewTipsAfterUseItemLogic>("Specialeffects_props")["text_info"].Text.Text);
    }

    /// <summary>
    /// Kept out of line so that the local holding the view ends with this frame. Inlined, it might
    /// keep the view alive in the caller through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference AnsweredYesOrNo()
    {
        Dialogs.ShowYesOrNoDialog("Leave the alliance?", "ok", "cancel", () => { });
        var view = Opened<ViewYesOrNoLogic>("generalTips_yesORno");
        Click(view.yesButton);
        Assert.False(view.Exists());
        return new WeakReference(view);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference AnsweredYes()
    {
        Dialogs.ShowYesDialog("Your city has been moved.", () => { });
        var view = Opened<ViewSecondConfirmLogic>("secondConfirmation_normal");
        Click(view.btnOK);
        Assert.False(view.Exists());
        return new WeakReference(view);
    }
}
