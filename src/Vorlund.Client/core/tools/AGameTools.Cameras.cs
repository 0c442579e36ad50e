namespace Vorlund.Client.Core;

// Points between the main camera and the interface's, and moves of the view.
public static partial class AGameTools
{
    private static readonly Vector3[] insertPos = new Vector3[TileCorners];

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No main camera is active.");

    private static Camera UICamera => AUIManager.instance.uiCamera;

    private static MyScrollRect? CityMap => CityMapManager.myScrollRect.Live();

    private static Node CityCentre => ViewHUDLogic.Instance?.uiNode.center ?? UICamera.Node;

    /// <summary>The point of the interface that lies over a point of the world, raised by <paramref name="uiOffset"/>.</summary>
    public static Vector3 WorldToUI(Vector3 vec, float uiOffset = 0) =>
        UICamera.ViewportToWorld(MainCamera.WorldToViewport(vec.SetY(vec.Y + uiOffset))).SetZ(0);

    public static Vector3 UIToWorld(Vector3 vec) => MainCamera.ViewportToWorld(UICamera.WorldToViewport(vec));

    /// <summary>From a screen point.</summary>
    public static Vector3 UIToWorld2(Vector3 vec) => MainCamera.ScreenToWorld(vec);

    /// <summary>Where the view through up to four viewport points meets a plane. The next call overwrites the array.</summary>
    public static Vector3[] GetMainCameraCornersFromViewport(IReadOnlyList<Vector3> viewPort, float planeZ)
    {
        for (int i = 0; i < viewPort.Count; i++)
            insertPos[i] = SeenOnPlane(viewPort[i].AsVector2(), planeZ);
        return insertPos;
    }

    /// <summary>Whether a point of the ground lies between the lower left and upper right corners of the view.</summary>
    public static bool IsInViewport(Vector2 point) =>
        Vector2.GreaterThanOrEqualAll(point, SeenOnPlane(Vector2.Zero, 0).AsVector2())
        && Vector2.LessThanOrEqualAll(point, SeenOnPlane(Vector2.One, 0).AsVector2());

    /// <summary>The main camera's tilt in radians, whichever way it leans.</summary>
    public static float GetRotationX() =>
        float.DegreesToRadians(Math.Abs(MathF.IEEERemainder(MainCamera.Node.LocalEulerAngles.X, 360)));

    /// <summary>Flies the world camera to a tile.</summary>
    public static void WorldToCoordinate(int x, int y) =>
        ViewHUDLogic.Instance?.LetsGoHome(new Vector2(x, y), needArrow: true, autoOpen: true);

    /// <summary>Moves the city's view by an offset.</summary>
    public static void MoveCamera(Vector3 destination)
    {
        const float Seconds = 0.5f;
        if (CityMap is not { } city)
            return;

        city.StopMovement();
        city.Content.TweenPosition(city.Content.Position - destination.SetZ(0), Seconds).WithEase(Ease.OutSine);
    }

    /// <summary>Selects a building and brings it to the middle of the screen.</summary>
    public static void MoveToBuilding(BuildingInfo buildingInfo, Action? onComplete = null)
    {
        ANetModulesDataAtlas.currentBuilding = buildingInfo;
        CityMapManager.SelectSlotOfCurrentBuilding();
        if (CityMap is { } city && buildingInfo.transform.Live() is { } widget)
        {
            city.StopMovement();
            city.GuideMoveToCenter(widget, CityCentre, onComplete, posToCenter: true);
        }
    }

    public static void Switch2CityAndMoveToBuilding(BuildingInfo buildingInfo, Action? onComplete = null)
    {
        ClearGameDialog();
        if (ASceneManager.isInCity)
        {
            MoveToBuilding(buildingInfo, onComplete);
            return;
        }
        ASceneManager.onCutscenesCloseComplete = () => MoveToBuilding(buildingInfo, onComplete);
        ASceneManager.Instance.Switch2CityFull();
    }

    public static void GotoOrePurifier(Action? onComplete = null)
    {
        if (SetCurrentBuilding("OrePurifier")?.transform.Live() is not { } widget)
            return;

        CityMapManager.SelectSlotOfCurrentBuilding();
        CityMap?.MoveToCenter(widget, CityCentre, () =>
        {
            OpenDiaolg("OrePurifierView");
            onComplete?.Invoke();
        }, posToCenter: true);
    }

    /// <summary>Where the view through a viewport point meets a plane.</summary>
    public static Vector3 SeenOnPlane(Vector2 viewportPoint, float planeZ)
    {
        var ray = MainCamera.ViewportPointToRay(viewportPoint);
        return ray.Origin + ray.Direction * ((planeZ - ray.Origin.Z) / ray.Direction.Z);
    }
}
