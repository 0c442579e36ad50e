/*
 * Plays the trip of newly collected troops from their building to the end of their plot's path.
 * Send picks a prefab for the building, places it at the door and calls ArmyCollectMove, which
 * puts the whole trip into one tween sequence. A flying group heads straight for the last point,
 * while the others walk leg by leg. Both then fade out, and Arrive removes the node and has the
 * city map update the army on display.
 */
namespace Vorlund.Client.City;

/// <summary>Newly collected troops on their way from their building to the parade squares.</summary>
public sealed class GatheringGroup : Component
{
    private const float WalkingSpeed = 150;
    private const float FlyingSpeed = 200;
    private const float TurnSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    /// <summary>A leg that leads farther to the left than this is walked facing left.</summary>
    private const float LeftwardLeg = 70;

    private static readonly Vector3 TakeOffShift = new(-100, 100, 0);

    public bool isFlying;

    /// <summary>Sends out the building's group, and a second one a second later for vehicles and tanks.</summary>
    public static void Send(BuildingInfo building, string armyId)
    {
        // A kind without a template, or a building whose object is gone or has no "bornPos", sends
        // nobody.
        if (TemplateOf(building.buildingID, armyId) is not { } template || building.transform.Live()?.Find("bornPos") is not { } door)
            return;
        Spawn();
        if (building.buildingID is "WarFact" or "TankFact")
            Tweens.After(1, Spawn, door);

        void Spawn() =>
            AUIManager.InstantiatePrefab(door, CityMapManager.BuildingFolder + template)
                .Require<GatheringGroup>().ArmyCollectMove(building.slotId);
    }

    public void ArmyCollectMove(string slotId)
    {
        // The path list counts points from 1, so "3" means points[2]. Positions are turned into
        // the parent's space because the tweens move LocalPosition.
        var points = CityMapManager.instance!.pathLayer.Children;
        List<Vector3> path =
        [
            .. ADataAtlasManager.GetRow<Basebuildingslot>(slotId).pathList
                .Select(number => Node.Parent!.ToLocal(points[int.Parse(number) - 1].Position)),
        ];
        var trip = Tweens.Sequence(Node);
        if (isFlying)
            Fly(trip, path.LastOrDefault());
        else
            Walk(trip, path);
        // The wait of 0.6 seconds outlasts the fade of 0.5, so the node is not destroyed while
        // still visible.
        trip.AppendCallback(FadeOut).AppendInterval(FadeSeconds + TurnSeconds).AppendCallback(Arrive);
    }

    private static string? TemplateOf(string kind, string armyId) => kind switch
    {
        "SoldiersCamp" => armyId.Contains("rocketFlight") ? "FlightsoldiersGathered" : "SoldiersGathered",
        "WarFact" => "WarchariotGathered",
        "TankFact" => "tankGathered",
        "AirCom" => armyId.Contains("kirov") ? "AirshipGathered" : "HelicopterGathered",
        _ => null,
    };

    private void Fly(Sequence trip, Vector3 goal)
    {
        // Measured before the take-off shift moves the node: a goal 400 units from the door takes
        // 2 seconds.
        var seconds = Vector3.Distance(Node.LocalPosition, goal) / FlyingSpeed;
        ShowPose("panel_takeOff");
        Node.LocalPosition += TakeOffShift;
        trip.AppendInterval(1)
            .AppendCallback(() => ShowPose("panel_flight"))
            .Append(Node.TweenLocalPosition(goal, seconds).WithEase(Ease.Linear));
    }

    private void Walk(Sequence trip, List<Vector3> path)
    {
        // Pairs each point with the one before it. The first leg starts where the group stands
        // now.
        foreach (var (from, to) in path.Prepend(Node.LocalPosition).Zip(path))
        {
            // Going up decides first, whatever the sideways distance. Otherwise a leg from x 100
            // to 20 faces left (80 > 70), and one from 100 to 50 faces right.
            var pose = to.Y > from.Y ? "walk_topLeft" : from.X - to.X > LeftwardLeg ? "walk_bottomLeft" : "walk_bottomRight";
            trip.AppendCallback(() => ShowPose(pose))
                .Append(Node.TweenLocalPosition(to, Vector3.Distance(from, to) / WalkingSpeed).WithEase(Ease.Linear))
                .AppendInterval(TurnSeconds);
        }
    }

    /// <summary>
    /// Hidden poses must be searched too, or a pose once switched off could not be shown again.
    /// </summary>
    private void ShowPose(string key) =>
        GetComponentsInChildren<DataBind>(includeInactive: true).ForEach(pose => pose.SetActive(pose.key == key));

    private void FadeOut() => GetComponentsInChildren<Image>().ForEach(image => image.TweenAlpha(0, FadeSeconds));

    private void Arrive()
    {
        Node.Destroy();
        CityMapManager.instance.Live()?.UpdateDisplayArmy();
    }
}
