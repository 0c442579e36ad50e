namespace Vorlund.Client.World;

/// <summary>Flies the camera to the player's city. From far away it sets off, skips the middle and glides in.</summary>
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
        var (map, camera) = (ATiledMap.Instance, CameraGestureEvent.Instance);
        camera.isBusy = true;
        AUIManager.CloseDialog(WorldGestureEvent.PopupName);
        SetLabelsVisible(false);

        var start = camera.Node.Position;
        var target = ATiledMap.CameraPositionFor(MapTool.Tile2World(AWorldMapLogic.HomeTile));
        if (Vector3.Distance(start, target) <= FirstMoveDistance + SecondMoveDistance)
        {
            map.FocusOn(target, FirstMoveTime, FirstTransition, onComplete: Arrive);
            return;
        }

        var direction = Vector3.Normalize(target - start);
        map.FocusOn(start + direction * FirstMoveDistance, FirstMoveTime, FirstTransition, onComplete: () =>
        {
            camera.Node.Position = target - direction * SecondMoveDistance;
            CameraGestureEvent.MarkViewChanged();
            map.FocusOn(target, SecondMoveTime, SecondTransition, onComplete: Arrive);
        });
    }

    protected override void OnStart() => intance = this;

    private static void Arrive()
    {
        CameraGestureEvent.MarkViewChanged();
        ANetModulesDataAtlas.currentWorldObject = AWorldMapLogic.Instance.myMainCastle?.worldObject;
        Pending.Call("ViewHUDLogic.UpdateCameraPosition", AWorldMapLogic.Instance.GetCameraCenterPos());
        SetLabelsVisible(true);
        CameraGestureEvent.Instance.isBusy = false;
    }

    private static void SetLabelsVisible(bool visible)
    {
        Pending.Call("ViewHUDLogic.SetDistanceLabelVisibility", visible);
        AWorldMapLogic.Instance.SetAllUIVisible(visible);
    }
}
