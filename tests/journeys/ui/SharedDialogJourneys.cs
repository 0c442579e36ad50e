/*
 * Drives the dialogs and tips that many screens share through a running game, and checks how they
 * stack, close, answer keys and give the main screen back. Each test starts its own pilot, opens
 * views by script or by the static managers, waits for them by name, then compares the top dialog,
 * the layers or the positions. Several views take their content from static fields, so those are
 * set before the view opens. StackAndUnstack holds the round of opening and closing that the first
 * test runs twice.
 */
namespace Vorlund.Journeys;

public class SharedDialogJourneys
{
    [Fact]
    public void DialogsStackHideTheCityAndCloseByButtonAndByEscape()
    {
        using var pilot = GamePilot.Start("veteran");
        StackAndUnstack(pilot);

        // The drawing orders have started over by now, and must still lie above the main screen.
        StackAndUnstack(pilot);

        // The question about quitting ignores the key that asked it.
        pilot.Back();
        // The first Back brings up the question; this second one must leave it standing, or the
        // wait and the tap on cancel below find nothing.
        pilot.Back();
        pilot.Wait(DialogNames.YesOrNo);
        pilot.Tap("btn_cancel");

        var item = ADataAtlasManager.GetRows<Item>().First(row => row.numberSign == 1);
        AUIManager.ShowItemMoreInfoDialog(item.id, 3, state: "");
        pilot.Wait(ViewItemMoreInfoLogic.DialogName);
        pilot.Back();
        ViewGeneraDetailsLogic.fixedItemId = item.id;
        pilot.Open("generaDetailsWindow");
        pilot.Tap("btn_ok");
        // The text reaches the view through this static field, so it is set before ShowView and
        // compared with the label afterwards.
        ViewGeneralTipsDeatilLogic.textContent = "physicalTips".ToI18NString();
        pilot.Eval("ShowView('generalTips_prepared','default')");
        pilot.Wait("generalTips_prepared");
        Assert.Equal(ViewGeneralTipsDeatilLogic.textContent, pilot.Text("tips_text"));
        pilot.Back();

        AResourceLackCheck.Init();
        AResourceLackCheck.metalNum = 12_000;
        // The callback fails the test if it runs: going off to resPropsMain and coming back must
        // not count as agreeing to the purchase.
        AUILogic.StartOrBuyMissing(_ => Assert.Fail("Nothing was agreed to."));
        pilot.Wait("generalTips_lackRes");
        pilot.Tap("btn_jumpto");
        pilot.Wait("resPropsMain");
        pilot.Back();
        // Each dialog opened above has to be gone by now, since one left behind would be on top
        // instead of the main screen.
        Assert.Equal(AUIManager.HUD, AUIManager.GetTopDialog());
    }

    [Fact]
    public void EnterAnswersTheTopQuestionOnlyAndOnlyOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        List<string> answers = [];
        ACommonDialogUtils.Instance.ShowYesDialog("Your city has been moved.", () => answers.Add("moved"));
        pilot.Wait("secondConfirmation_normal");
        ACommonDialogUtils.Instance.ShowYesOrNoDialog(
            "Leave the alliance? Your contribution will be lost.", "ok", "cancel", () => answers.Add("leave"), clockTime: 30);
        pilot.Wait(DialogNames.YesOrNo);

        // A yes still locked by its countdown is no more pressed by the key than by a click.
        pilot.PressKey("Enter");
        Assert.Empty(answers);

        // Ends the countdown of 30 at once, so that the same key press which did nothing above now
        // gives the answer.
        ViewYesOrNoLogic.Instance!.TimeDone();
        pilot.PressKey("Enter");
        Assert.Equal(["leave"], answers);
        Assert.Equal("secondConfirmation_normal", AUIManager.GetTopDialog()?.dialogName);

        pilot.PressKey("Enter");
        pilot.WaitUntil(() => AUIManager.GetTopDialog() == AUIManager.HUD);
        // With no question left, a third accepted press must add nothing: answers went from empty
        // to "leave", then to "leave" and "moved", and stays at two.
        pilot.PressKey("Enter");
        Assert.Equal(["leave", "moved"], answers);
    }

    [Fact]
    public void RewardsQueueAndFlyToTheirCountersAndLeaveTheMainScreenFree()
    {
        using var pilot = GamePilot.Start("veteran");
        List<Iconlist> icons =
            [.. ADataAtlasManager.GetRows<Item>().Take(5).Select(item => ADataAtlasManager.GetRow<Iconlist>(item.iconId))];
        AUIManager.ShowRewardList(icons, [1, 20, 300, 4000, 5]);
        pilot.WaitUntil(() => pilot.Has("item4_num"));
        // Of the five amounts the last, 5, is awaited in item1 after item4 has been seen, so the
        // fifth reward reuses the first cell instead of getting one of its own.
        pilot.WaitUntil(() => pilot.Has("item1_num") && pilot.Text("item1_num") == "5");
        pilot.WaitUntil(() => !AUIManager.isQueuedTipShowing);

        foreach (var (kind, counter) in new[]
        {
            (AGameConst.AcquireType.Resources, "btn_addmetal"), (AGameConst.AcquireType.Gold, "btn_gold"),
            (AGameConst.AcquireType.Item, "hero_head"), (AGameConst.AcquireType.CombatPower, "fighting_num1"),
        })
        {
            // The icon is metalbig in each round, so only acquireType differs between the flights,
            // and the landing place must follow it.
            var flight = new DooberArg { icon = ADataAtlasManager.GetRow<Iconlist>("metalbig"), acquireType = kind };
            var icon = AUIManager.CreateDooberForAcquire(flight);
            pilot.WaitUntil(() => flight.reached);
            Assert.True(AUIManager.HudElement(counter)!.WorldRect.Contains(icon.Position.XY()), counter);
        }

        // A gain of a resource that the city centre does not open yet, as a reward's, leaves its counter hidden.
        Assert.False(pilot.Has("btn_addmithral"));
        var mithral = new DooberArg
        {
            icon = ADataAtlasManager.GetRow<Iconlist>("mithralbig"),
            acquireType = AGameConst.AcquireType.Resources,
        };
        AUIManager.CreateDooberForAcquire(mithral);
        pilot.WaitUntil(() => mithral.reached);
        // Looks again only after the flight has landed and the screen has settled, as the arrival
        // is what could bring the counter out.
        pilot.Settle();
        Assert.False(pilot.Has("btn_addmithral"));

        // False here shows that the rewards and flights left nothing that counts as an open
        // dialog; the backpack then proves that the check can turn true.
        Assert.Equal(false, pilot.Eval("GuideIsOpenDialog('any')"));
        pilot.Eval("ShowView('backpack','default')");
        Assert.Equal(true, pilot.Eval("GuideIsOpenDialog('any')"));
    }

    [Fact]
    public void TheCitysTagsStandOverTheirTargetsAsAFullScreenDialogBeginsToClose()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Run(1);
        var tags = ATargetPickManager.instance!.panel_pick.GetComponentsInChildren<FollowTarget>();
        Assert.NotEmpty(tags);
        pilot.Eval("ShowView('backpack','default')");
        var backpack = pilot.Wait("backpack");

        // A target moves while its tag is hidden, which rests; what lies below shows again at the close's first step,
        // before any frame is drawn.
        tags[0].target!.LocalPosition += new Vector3(150, 80, 0);
        pilot.Run(0.5);
        // Proves that the hidden tag really lagged behind its moved target; without this, the
        // check after closing could pass with nothing having been corrected.
        Assert.NotEqual(Over(tags[0]), tags[0].Node.Position);
        AUIManager.CloseDialog(backpack);
        // No time is run between CloseDialog and this check, so the tags must be put right within
        // that call.
        Assert.All(tags, tag => Assert.Equal(Over(tag), tag.Node.Position));

        // Works out where a tag belongs from its target's present place, with the offset scaled by
        // the city's zoom: an offset of (10, 20) at zoom 2 counts as (20, 40).
        static Vector3 Over(FollowTarget tag) =>
            FollowTarget.Over(tag.target!, new Vector2(tag.UIOffsetX, tag.UIOffset) * CityMapManager.Zoom, tag.DepthSortZ);
    }

    /// <summary>
    /// Opens the backpack and a help tip over it, then closes the tip by its button and the
    /// backpack by Back, so both ways out are covered. It must end with only the main screen
    /// showing, because the caller runs it again.
    /// </summary>
    private static void StackAndUnstack(GamePilot pilot)
    {
        var hud = AUIManager.HUD!;
        pilot.Eval("ShowView('backpack','default')");
        var backpack = pilot.Wait("backpack");
        Assert.Equal((Layers.UIHide, Layers.UIHide), (hud.container.Layer, CityMapManager.cityMap!.Layer));
        pilot.Eval("ShowPrefabTip('generalTips_detail','DescriptionOfWeight')");
        var help = pilot.Wait("generalTips_detail");
        // Drawing orders must rise strictly from the main screen through the backpack to the tip,
        // as equal orders would leave it open which lies in front.
        Assert.True(hud.uiDepth!.order < backpack.uiDepth!.order && backpack.uiDepth.order < help.uiDepth!.order);
        Assert.True(help.blur!.ActiveInHierarchy);

        pilot.Tap(help.closeButton!.Node);
        Assert.Equal(backpack, AUIManager.GetTopDialog());
        pilot.Back();
        // Closing takes time, so the layers are compared only once the backpack no longer exists.
        pilot.WaitUntil(() => !backpack.Exists());
        Assert.Equal((Layers.UI, Layers.UI), (hud.container.Layer, CityMapManager.cityMap.Layer));
    }
}
