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

    [Fact]
    public void NewsAndTheRewardsThatComeWithItStandApart()
    {
        using var pilot = GamePilot.Start("veteran");
        AUIManager.ShowTip(AUIManager.ViewFolder + "generalTips");
        AUIManager.ShowRewardList([ADataAtlasManager.GetRow<Iconlist>("metalbig")], [4000]);
        pilot.Wait("RewardList");
        Assert.True(pilot.Has("generalTips/panel"));
        var (news, rewards) = (Elements.ScreenRect(pilot.Find("generalTips/panel")), Elements.ScreenRect(pilot.Find("RewardList/card")));
        Assert.False(news.Overlaps(rewards), $"The news at {news} lies over the rewards at {rewards}.");
    }
}
