namespace Vorlund.Client.World;

// Where the camera starts, how far it may go, and its flights.
public partial class ATiledMap
{
    /// <summary>How far left of the screen's centre a flight leaves its target.</summary>
    public const float FocusShift = 8;

    public const int bufferDistance = 5;
    private const int Overhang = 2;

    private static readonly Vector2 VisitorsTile = new(600, 600);

    private static Node CameraNode => CameraGestureEvent.Instance.Node;

    /// <summary>The place of the camera from which a ground point lies a little left of the screen's centre.</summary>
    public static Vector3 CameraPositionFor(Vector2 point) =>
        new(point.X + FocusShift, point.Y - AWorldMapLogic.Instance.CameraShift, CameraNode.Position.Z);

    /// <summary>Puts the camera where the opening zoom starts.</summary>
    public void InitCameraPosition()
    {
        var camera = CameraGestureEvent.Instance;
        var tile = ANetModulesDataAtlas.currentServerId != 0 ? VisitorsTile : AWorldMapLogic.HomeTile;
        var point = MapTool.Tile2World(tile) + camera.enterOffest;
        point.Y += camera.cameraInitZ * CameraGestureEvent.Slope - MapTool.TileSize.Y / 2;
        camera.Node.Position = new Vector3(point, camera.cameraInitAnimationZ);
    }

    /// <summary>Brings the view back over the map, and tells whether it had left it.</summary>
    public bool CheckOutBounds(int sizeX, int sizeY)
    {
        var centre = AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2();
        var tile = MapTool.World2Tilef(centre);
        var half = new Vector2((sizeX - 1) / 2, (sizeY - 1) / 2);
        var last = new Vector2(MapTool.worldMapCalcWidth + Overhang, MapTool.worldMapCalcHeight + Overhang);
        var allowed = Vector2.Clamp(tile, half + new Vector2(bufferDistance), last - half);
        if (allowed == tile)
            return false;

        CameraNode.Position += new Vector3(MapTool.Tile2World(allowed) - centre, 0);
        return true;
    }

    /// <summary>Flies the camera to a point. The interface takes no input meanwhile.</summary>
    /// <param name="offset">The point is to be looked at, and is not the camera's own place.</param>
    /// <param name="inUI">The point is one of the interface.</param>
    public void FocusOn(Vector3 point, float duration, Ease ease, bool offset = false, bool inUI = false, Action? onComplete = null)
    {
        var target = inUI ? AGameTools.UIToWorld(point) : offset ? CameraPositionFor(point.AsVector2()) : point;
        CameraNode.KillTweens();
        SetFlying(true);
        CameraNode.TweenPosition(target.SetZ(CameraNode.Position.Z), duration).WithEase(ease)
            .OnUpdate(() => SetMapDirty(force: true))
            .OnComplete(() =>
            {
                SetFlying(false);
                onComplete?.Invoke();
            });
    }

    /// <summary>Flies the camera to a place of its own. From far away it sets off, skips the middle and glides in.</summary>
    public void FlyInLegs(Vector3 target, FlightLeg first, FlightLeg second, Action onArrived)
    {
        var start = CameraNode.Position;
        if (Vector3.Distance(start, target) <= first.Distance + second.Distance)
        {
            FocusOn(target, first.Seconds, first.Ease, onComplete: Arrive);
            return;
        }

        var direction = Vector3.Normalize(target - start);
        FocusOn(start + direction * first.Distance, first.Seconds, first.Ease, onComplete: () =>
        {
            CameraNode.Position = target - direction * second.Distance;
            CameraGestureEvent.MarkViewChanged();
            FocusOn(target, second.Seconds, second.Ease, onComplete: Arrive);
        });

        void Arrive()
        {
            CameraGestureEvent.MarkViewChanged();
            onArrived();
        }
    }

    /// <summary>Whoever ends a flight early calls this too, or the interface would stay dead.</summary>
    internal static void SetFlying(bool isFlying)
    {
        if (AWorldMapLogic.cameraIsMoving != isFlying)
            AUIManager.instance.eventSystem.Node.Active = !isFlying;
        AWorldMapLogic.cameraIsMoving = isFlying;
    }
}
