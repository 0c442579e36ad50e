/*
 * Runs one countdown for each route and sends a plane when it ends. InitPlaneEvents builds the
 * routes from planesPoints, and until CheckStartState calls it, OnUpdate does nothing. A tap on a
 * plane asks for the aircraft reward with the number of its route.
 */
namespace Vorlund.Client.City;

// The planes that cross the city now and then.
public sealed partial class ASceneEventManager
{
    private const float ShortestInterval = 5;

    /// <summary>A route is named after its plane, and its children are the places where that may start.</summary>
    public Node[] planesPoints = [];
    public float minInterval = 20;
    public float maxInterval = 60;
    public float aniSpeed = 1;

    private List<Route>? routes;

    private float NextPause => Dice.Range(minInterval, maxInterval);

    public void InitPlaneEvents()
    {
        // Both limits are replaced together: 3 and 60 become 10 and 40, as do 50 and 30.
        if (minInterval < ShortestInterval || minInterval > maxInterval)
            (minInterval, maxInterval) = (10, 40);
        // Numbers start at 1. Each route begins with a pause of its own, so the planes do not all
        // set off at once.
        routes = [.. planesPoints.Select((points, index) => new Route(points, index + 1) { SecondsLeft = NextPause })];
    }

    /// <summary>Replaces the plane of that route.</summary>
    public void PlaneBorn(string planeName)
    {
        if (routes?.Find(each => each.Starts.Name == planeName) is not { } route)
            return;
        // Goes before the checks, so a route without starting places or a template loses its old
        // plane too.
        route.LastPlane.Live()?.Destroy();
        if (route.Starts.ChildCount == 0
            || AResource.TryLoad<Template>($"{CityMapManager.BuildingFolder}zs_{planeName}") is not { } template)
            return;
        var plane = route.LastPlane = AUIManager.AddChild(route.Starts.Children[Dice.Range(0, route.Starts.ChildCount)], template);
        plane.GetComponent<Animator>()?.Speed = aniSpeed;
        AGameTools.AddListener(plane.GetComponentInChildren<Button>(), () => SendGetEventsReward(AIRCRAFT_CONST, route.Number));
    }

    protected override void OnUpdate()
    {
        if (routes is null)
            return;
        foreach (var route in routes)
        {
            route.SecondsLeft -= Clock.DeltaTime;
            if (route.SecondsLeft > 0)
                continue;
            PlaneBorn(route.Starts.Name);
            // The pause restarts even when no plane could be made, so a failed attempt is not
            // repeated on each update.
            route.SecondsLeft = NextPause;
        }
    }

    private sealed record Route(Node Starts, int Number)
    {
        public float SecondsLeft { get; set; }
        public Node? LastPlane { get; set; }
    }
}
