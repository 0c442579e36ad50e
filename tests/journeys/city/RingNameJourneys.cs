namespace Vorlund.Journeys;

public sealed class RingNameJourneys
{
    [Theory]
    [InlineData("Smelter")]
    [InlineData("CityCenter")]
    public void TheSelectedBuildingsNameStandsOnItsTopAndItsBubblesMakeWay(string kind)
    {
        using var pilot = GamePilot.Start("veteran");
        var building = ButtonBuilding.FindBB(kind)!.Node;
        var bubbles = Bubbles(building);

        pilot.TapBuilding(kind);
        var body = Elements.ScreenRect(building.FindDescendant("touch")!);
        var plate = Elements.ScreenRect(pilot.Find("namePlate"));

        Assert.InRange(plate.Bottom - body.Top, 0, 40);
        Assert.InRange(plate.Center.X, body.Left, body.Right);
        Assert.All(bubbles, bubble => Assert.False(bubble.ActiveInHierarchy));
        pilot.Back();
        Assert.All(bubbles, bubble => Assert.True(bubble.ActiveInHierarchy));
    }

    private static List<Node> Bubbles(Node building) =>
        [.. ATargetPickManager.instance!.panel_pick.GetComponentsInChildren<FollowTarget>()
            .Where(follow => follow.target?.IsUnder(building) == true).Select(follow => follow.Node)];
}
