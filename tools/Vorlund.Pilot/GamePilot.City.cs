namespace Vorlund.Pilot;

// Taps in the city. Each first scrolls its target to the middle, clear of the main screen.
public sealed partial class GamePilot
{
    private const double ScrollSeconds = 0.3;

    /// <summary>Taps the first building of a kind, and waits for what that opens.</summary>
    [PilotCommand("tap-building")]
    public void TapBuilding(string kind) => TapInCity(WidgetOf(kind));

    /// <summary>Taps the bubble over the first building of that kind that shows one.</summary>
    [PilotCommand("tap-bubble")]
    public void TapBubble(string kind) => TapInCity(
        CityMapManager.cityMap?.GetComponentsInChildren<TargetPick>().Find(pick => KindBelow(pick) == kind)?.Sign
        ?? throw new PilotException($"No \"{kind}\" shows a bubble."));

    [PilotCommand("tap-slot")]
    public void TapSlot(string id) => TapInCity(AHostDataBuffer.GetSlot(id) ?? throw new PilotException($"The city has no slot {id}."));

    /// <summary>Taps anything that lies on the city map or floats over it.</summary>
    public void TapInCity(Node target)
    {
        Settle();
        ScrollCityTo(target);
        Tap(target);
        Run(ScrollSeconds);
        Settle();
    }

    internal void ScrollCityTo(Node target)
    {
        var map = CityMapManager.myScrollRect!;
        WaitUntil(() => !Tweens.IsTweening(map.Content), "the city to come to rest");
        map.StopMovement();
        map.Content.Position -= target.Position with { Z = 0 };
        Run(ScrollSeconds);
    }

    private static Node WidgetOf(string kind) => ButtonBuilding.FindBB(kind)?.Node ?? throw new PilotException($"The city has no \"{kind}\".");

    private static string? KindBelow(TargetPick pick) =>
        pick.GetComponent<FollowTarget>()?.target?.GetComponent<ButtonBuilding>() is { } widget
            ? BuildingMgr.Instance.GetBuildingByDBID(widget.DBID)?.buildingID
            : null;
}
