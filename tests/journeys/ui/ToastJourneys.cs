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
}
