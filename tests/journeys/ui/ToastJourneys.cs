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
    }
}
