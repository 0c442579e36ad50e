namespace Vorlund.Client.World;

/// <summary>Moves the world camera by drags, glides on after them, and follows a selected march.</summary>
public sealed partial class CameraGestureEvent : GestureActionListener
{
    private const string MarchIconTag = "FeiJi";

    public static IMarchLine? followTaget;

    /// <summary>Degrees by which the camera leans toward the top of the map.</summary>
    public float tilt;

    /// <summary>From the home tile, on entering the world.</summary>
    public Vector2 enterOffest;

    public float speedFactor = 6;
    public float moveDuration = 1;

    /// <summary>The least last step of a drag that glides on.</summary>
    public float moveAnimationFactor = 1;

    /// <summary>Seconds to a world unit, on the flight to a followed march.</summary>
    public float followMoveFactor = 0.005f;

    public Ease moveType = Ease.OutQuad;

    /// <summary>A scripted move is running, which gestures do not cut short.</summary>
    public bool isBusy;

    // For dialogs that move the camera and bring it back.
    public bool needRestore;
    public Vector3 restorePoint = Vector3.One;

    private Vector3 preHitPoint;
    private Vector3 deltaMove;
    private WorldUIButton? worldUIButton;

    /// <summary>Told the ground point in the middle of the screen, whenever the player has moved the view.</summary>
    public event Action<Vector2>? OnUserDrag;

    public static CameraGestureEvent Instance { get; private set; } = null!;

    /// <summary>The tangent of the camera's tilt.</summary>
    public static float Slope => Instance.Node.Forward.Y / Instance.Node.Forward.Z;

    public Camera Camera { get; private set; } = null!;
    public bool isInDrag { get; private set; }
    public bool outBounds { get; private set; }

    /// <summary>Has the terrain redrawn and the objects of the view fetched.</summary>
    public static void MarkViewChanged(bool redrawAtOnce = false)
    {
        ATiledMap.Instance.SetMapDirty(redrawAtOnce);
        AWorldMapLogic.Instance.CheckVisibleArea();
    }

    public override bool GestureOnTap(TapGesture gesture)
    {
        StopMovement();
        return gesture.Raycast.Hit3D is not null;
    }

    public override bool GestureOnDrag(DragGesture gesture)
    {
        followTaget = null;
        if (ViewWorldObjectLogic.isOpening)
        {
            StopMovement();
            return false;
        }

        ATiledMap.Instance.CancelArrow();
        bool startedOnMarch = HoldMarchIcon(gesture);
        if (gesture.Raycast.Hit3D is not { } hit)
            return isInDrag = false;
        if (gesture.Raycast.Hit2D is not null && !isInDrag && !startedOnMarch)
            return false;

        if (IsOnMap(hit))
            Drag(gesture.Phase, hit.Point);
        return true;
    }

    public void StartMovement()
    {
        if (deltaMove.Length() < moveAnimationFactor)
            return;

        deltaMove *= speedFactor;
        Node.TweenPosition(Node.Position - deltaMove * moveDuration, moveDuration).WithEase(moveType).OnUpdate(() =>
        {
            outBounds = ATiledMap.Instance.CheckOutBounds(1, 1);
            ReportMove();
        });
    }

    /// <summary>
    /// Slides the view by so much, as a place's popup makes room for its ring; a tap or a drag stops it. The main screen's
    /// coordinates and the arrow to the alliance leader follow the camera; the arrow home stays away while the popup is open.
    /// </summary>
    public void Slide(Vector3 by, float seconds)
    {
        StopMovement();
        Node.TweenPosition(Node.Position + by, seconds).WithEase(Ease.OutQuad).OnUpdate(() =>
        {
            outBounds = ATiledMap.Instance.CheckOutBounds(1, 1);
            MarkViewChanged();
            if (ViewHUDLogic.Instance is { } hud)
            {
                hud.UpdateCameraPosition(AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2());
                hud.UpdateUnionDistanceLabel();
            }
        });
    }

    public void StopMovement()
    {
        if (isBusy && Tweens.IsTweening(Node))
            return;

        isBusy = false;
        Node.KillTweens();
        ATiledMap.SetFlying(false);
    }

    /// <summary>Keeps a march in the middle of the screen until the next drag or tap.</summary>
    public void SetFollow(IMarchLine line, bool animate)
    {
        if (animate)
        {
            var target = PositionOver(line);
            Node.TweenPosition(target, Vector3.Distance(Node.Position, target) * followMoveFactor)
                .OnUpdate(() => MarkViewChanged())
                .OnComplete(() => SetFollow(line, animate: false));
            return;
        }

        followTaget = line;
        line.Army.Live()?.Find("select")?.Active = true;
    }

    /// <summary>Brings an object into view for a dialog, and remembers where the camera was.</summary>
    /// <param name="shortBy">How far above the middle of the screen the object is left, in world units.</param>
    public void MoveToObject(WorldBaseObject entry, float shortBy)
    {
        const float Seconds = 0.3f;
        if (!needRestore)
            (needRestore, restorePoint) = (true, Node.Position);

        var halfTile = new Vector2(0, MapTool.TileSize.Y / 2);
        var point = entry.linkedTransform.Live()?.LocalPosition.AsVector2() ?? MapTool.Tile2World(entry.linkedTile.tilePos) - halfTile;
        var target = point - halfTile - new Vector2(0, AWorldMapLogic.Instance.CameraShift + shortBy);
        Node.TweenPosition(new Vector3(target, Node.Position.Z), Seconds).WithEase(Ease.InOutSine).OnUpdate(() => MarkViewChanged());
    }

    /// <summary>Brings the map, and the main screen's coordinates and distances, up to date with the camera.</summary>
    public void ReportMove()
    {
        OnUserDrag?.Invoke(AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2());
        MarkViewChanged();
    }

    protected override void OnCreate()
    {
        (Instance, Camera) = (this, Node.Require<Camera>());
        Node.LocalEulerAngles = new Vector3(-tilt, 0, 0);
    }

    protected override void OnEnable() => OnUserDrag += TellMainScreen;

    protected override void OnDisable()
    {
        OnUserDrag -= TellMainScreen;
        (isBusy, isInDrag, followTaget) = (false, false, null);
        StopMovement();
    }

    protected override void OnUpdate()
    {
        FollowTaget();
        UpdateFingerScale();
    }

    private static bool IsOnMap(RaycastHit hit) => hit.Node.Layer is Layers.Terrain or Layers.Building;

    /// <summary>A drag that starts on a march's icon moves the map, and must not end as a click on the icon.</summary>
    private bool HoldMarchIcon(DragGesture gesture)
    {
        if (gesture.StartSelection.Live() is not { Tag: MarchIconTag } icon)
            return false;

        worldUIButton = icon.GetComponentInParent<WorldUIButton>();
        ADebug.Assert(worldUIButton is not null, "未挂载WorldUIButton控件");
        worldUIButton.Interactable = gesture.Phase == GesturePhase.Ended;
        return true;
    }

    private void Drag(GesturePhase phase, Vector3 point)
    {
        if (phase == GesturePhase.Started)
        {
            ADebug.LogWarning("GestureOnDrag Started");
            (isInDrag, preHitPoint, deltaMove) = (true, point, default);
            StopMovement();
        }
        else if (!isInDrag)
        {
            return;
        }
        else if (phase == GesturePhase.Updated)
        {
            // Each frame closes a part of the way to the grabbed point, which smooths the drag.
            deltaMove = (point - preHitPoint).SetZ(0) * Slope;
            Node.Position -= deltaMove;
            outBounds = ATiledMap.Instance.CheckOutBounds(1, 1);
        }
        else
        {
            StartMovement();
            isInDrag = false;
        }
        ReportMove();
    }

    private static void TellMainScreen(Vector2 centre) => ViewHUDLogic.Instance?.OnUserDrag(centre);

    private void FollowTaget()
    {
        if (followTaget is null || !followTaget.Army.Exists())
        {
            followTaget = null;
            return;
        }

        Node.Position = PositionOver(followTaget);
        ReportMove();
    }

    private Vector3 PositionOver(IMarchLine line) =>
        new(line.CurrentPoint.X, line.CurrentPoint.Y - AWorldMapLogic.Instance.CameraShift, Node.Position.Z);
}
