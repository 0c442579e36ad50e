using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class ToastJourneys
{
    [Theory]
    [InlineData("generalTips")]
    [InlineData("Specialeffects_props")]
    public void AToastKeepsOffTheTabsAndTheResources(string toast)
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Eval("DoModule('hud_openBackpack')");
        pilot.Wait("backpack");
        var covered = new[] { "tabs", "btn_addfood", "title" }.Select(name => (name, Elements.ScreenRect(pilot.Find(name)))).ToList();

        AUIManager.ShowTip(AUIManager.ViewFolder + toast);
        pilot.Wait(toast);
        var panel = Elements.ScreenRect(pilot.Find($"{toast}/panel"));

        Assert.All(covered, part => Assert.False(part.Item2.Overlaps(panel), $"The toast at {panel} lies over {part.name}."));
        pilot.Run(3);

        // Over a popup, a toast stands clear of the popup's panel and so of its words.
        pilot.Tap("btn_cell");
        var popup = AUIManager.GetTopDialog()!;
        Assert.NotNull(popup.GetComponent<HidePopupsBelow>());
        var words = Elements.ScreenRect(pilot.Find($"{popup.dialogName}/panel"));
        AUIManager.ShowTip(AUIManager.ViewFolder + toast);
        pilot.Wait(toast);
        panel = Elements.ScreenRect(pilot.Find($"{toast}/panel"));
        Assert.False(panel.Overlaps(words), $"The toast at {panel} lies over the popup {popup.dialogName} at {words}.");
    }

    /// <summary>
    /// A toast is as wide as its words, up to its widest: a short one leaves the buttons down the main screen's sides in sight,
    /// where every toast was as wide as a long one and lay over them; a long one still wraps whole within its width.
    /// </summary>
    [Fact]
    public void AToastIsAsWideAsItsWords()
    {
        using var pilot = GamePilot.Start("veteran");
        var longWords = string.Join(' ', Enumerable.Repeat(AGameTools.GetStringContentFormat("guide_content_chufa_39"), 2));
        foreach (var (words, isShort) in new[] { ("Victory! Casualties: 48.", true), (longWords, false) })
        {
            ACommonDialogUtils.Instance.ShowTip(words);
            pilot.Wait("generalTips");
            var (panel, label) = (Elements.ScreenRect(pilot.Find("generalTips/panel")), pilot.Find("generalTips/tips_text").Require<Label>());
            Assert.Equal((words, false, isShort), (label.Text, label.IsCutOff, label.Lines.Count == 1));
            if (isShort)
                Assert.DoesNotContain(CommonSteps.SideButtons(), side => side.Overlaps(panel));
            pilot.Look(isShort ? "toast-short.png" : "toast-long.png");
            pilot.Run(3);
        }
    }

    /// <summary>
    /// A lesson's words keep their lines in sight under the news that comes with them, as the tutorial's call to collect the
    /// riflemen does under the news of the speed-up just used: the news lay over their second line.
    /// </summary>
    [Fact]
    public void AToastStandsClearOfALessonsWords()
    {
        using var pilot = GamePilot.Start("veteran");
        var guide = BGuide.Running!;
        var mask = GuideMask.SetRectCenter(Vector2.Zero, new Vector2(200, 120), null, GuideMask.VignetteOnMiss, false);
        guide.maskDialog = BGuide.SetMaskDialog(mask.eventArea, "guide_secretary", "guide_tutorial_42", "maskDialog", 380);
        pilot.Run(0.2);
        var words = Elements.ScreenRect(guide.maskDialog!.FindDescendant("dialogPanel")!);

        AUIManager.ShowTip(AUIManager.ViewFolder + "Specialeffects_props");
        pilot.Wait("Specialeffects_props");
        var news = Elements.ScreenRect(pilot.Find("Specialeffects_props/panel"));
        Assert.False(news.Overlaps(words), $"The news at {news} lies over the lesson's words at {words}.");
        mask.Node.DestroyNow();
    }

    /// <summary>
    /// News beside the rewards received stands clear of their card, however many lines it takes: news of three lines lay across
    /// the card's top edge.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void NewsAndTheRewardsThatComeWithItStandApart(int times)
    {
        using var pilot = GamePilot.Start("veteran");
        ACommonDialogUtils.Instance.ShowTip(string.Join(' ', Enumerable.Repeat(AGameTools.GetStringContentFormat("guide_content_chufa_39"), times)));
        AUIManager.ShowRewardList([.. new[] { "metalbig", "foodbig" }.Select(ADataAtlasManager.GetRow<Iconlist>)], [4000, 4000]);
        pilot.Wait("RewardList");
        Assert.True(pilot.Has("generalTips/panel"));
        var (news, rewards) = (Elements.ScreenRect(pilot.Find("generalTips/panel")), Elements.ScreenRect(pilot.Find("RewardList/card")));
        Assert.False(news.Overlaps(rewards), $"The news at {news} lies over the rewards at {rewards}.");
        pilot.Look($"news-beside-rewards-{times}.png");
    }

    /// <summary>
    /// The news of a won fight, with its casualties, comes as the victory's banner rises over the world map: it lay across the
    /// banner's lower edge, and now stands clear of it.
    /// </summary>
    [Fact]
    public void TheNewsOfAWonFightStandsClearOfTheVictorysBanner()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        AGameTools.OpenDiaolg(DialogNames.VictoryBanner);
        ACommonDialogUtils.Instance.ShowTip(AGameTools.GetStringContentFormat("msg_battle_won", 0));
        pilot.Wait(DialogNames.GeneralTips);
        pilot.Run(0.6);
        Assert.True(pilot.IsShown(DialogNames.VictoryBanner));
        var (news, banner) = (Elements.ScreenRect(pilot.Find("generalTips/panel")), Elements.ScreenRect(pilot.Find("banner")));
        Assert.False(news.Overlaps(banner), $"The news at {news} lies over the victory's banner at {banner}.");
    }

    /// <summary>
    /// A speed-up used from its list, a popup that fills the middle of the screen, told "Used Speed-up (5 minutes) × 1" below the
    /// popup, over the chat ticker at the foot of the main screen: the toast stands above the bars at the foot.
    /// </summary>
    [Fact]
    public void AToastBelowAPopupKeepsOffTheChatTicker()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Upgrade(player.FindBuilding("CityCenter")!));
        pilot.Run(1);
        pilot.TapBubble("CityCenter"); // Asks the alliance for help, which comes before the ring.
        pilot.Run(1);
        pilot.TapBuilding("CityCenter");
        Assert.Contains("Speed up", pilot.RingLabels());
        pilot.TapRing("Speed up");
        pilot.Wait("AcceWithPropsDialog");
        var ticker = Elements.ScreenRect(pilot.Find("btn_chat"));

        pilot.Tap(ViewAccelerateWithPropsLogic.instance!.getCellButtonByItemId("build_acc_5M")!.Node);
        pilot.Wait("Specialeffects_props");
        pilot.Run(0.3);
        var toast = Elements.ScreenRect(pilot.Find("Specialeffects_props/panel"));
        var popup = Elements.ScreenRect(pilot.Find("AcceWithPropsDialog/panel"));
        Assert.False(toast.Overlaps(ticker), $"The toast at {toast} lies over the chat ticker at {ticker}; the popup at {popup}.");
    }
}
