/*
 * Closes the world popup, hides the labels and leaves the flight to the home tile to ATiledMap,
 * whose completion calls Arrive to show the labels again and clear the busy flag.
 */
namespace Vorlund.Client.World;

/// <summary>Flies the camera to the player's city.</summary>
public sealed class GoHome : Component
{
    public int FirstMoveDistance = 20;
    public float FirstMoveTime = 0.5f;
    public Ease FirstTransition = Ease.Linear;
    public int SecondMoveDistance = 40;
    public float SecondMoveTime = 1;
    public Ease SecondTransition = Ease.Linear;

    public static GoHome? intance { get; private set; }

    public void LetsGoHome()
    {
        // While this is set and the camera is tweening, StopMovement returns early, so a tap or
        // drag does not cut the flight short.
        CameraGestureEvent.Instance.isBusy = true;
        AUIManager.CloseDialog(WorldGestureEvent.PopupName);
        SetLabelsVisible(false);
        // With the default distances, a target 100 units away gets a 20-unit leg, a jump over 40
        // and a 40-unit glide; at 60 or less, one flight uses the first leg's time and ease.
        ATiledMap.Instance.FlyInLegs(
            ATiledMap.CameraPositionFor(MapTool.Tile2World(AWorldMapLogic.HomeTile)),
            new FlightLeg(FirstMoveDistance, FirstMoveTime, FirstTransition),
            new FlightLeg(SecondMoveDistance, SecondMoveTime, SecondTransition),
            Arrive);
    }

    protected override void OnStart() => intance = this;

    private static void Arrive()
    {
        ANetModulesDataAtlas.currentWorldObject = AWorldMapLogic.Instance.myMainCastle?.worldObject;
        ViewHUDLogic.Instance?.UpdateCameraPosition(AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2());
        SetLabelsVisible(true);
        CameraGestureEvent.Instance.isBusy = false;
    }

    private static void SetLabelsVisible(bool visible)
    {
        ViewHUDLogic.Instance?.SetDistanceLabelVisibility(visible);
        AWorldMapLogic.Instance.SetAllUIVisible(visible);
    }
}
