namespace Vorlund.Client.Core;

/// <summary>
/// The city and the world map are two views of one scene. This owns their cameras and roots, knows which view the player
/// is in, and switches between them behind a cut-scene.
/// </summary>
public sealed partial class ASceneManager : Component
{
    private const string CameraTemplate = "default/Game/Prefabs/MainCameraContainer";
    private const string WorldMapTemplate = "default/Game/Prefabs/WorldMap/WorldMapRoot";

    /// <summary>The open world dialogs that keep the main screen hidden. They enter themselves.</summary>
    public readonly Dictionary<string, int> openedHideHUDDialogDic = [];

    private Node? mainCameraContainer;

    public static ASceneManager Instance { get; private set; } = null!;

    /// <summary>The world view is fully entered. During a switch, neither this nor <see cref="isInCity"/> may hold.</summary>
    public static bool isInWorld { get; internal set; }

    public static bool isInCity { get; internal set; }

    /// <summary>Set when the alliance land list leaves the city to place a building; a fortress placement clears it.</summary>
    public bool isFromCity;

    public bool isCameraInit { get; private set; }
    public bool isWorldReady { get; private set; }
    public bool TestMode { get; set; }

    public Node MainWorldCamera { get; private set; } = null!;
    public Node MainCityCamera { get; private set; } = null!;
    public Node MainBgCamera { get; private set; } = null!;
    public Node WorldMapRoot { get; private set; } = null!;

    /// <summary>Holds the interface that hangs on world objects, beneath every dialog.</summary>
    public Node WorldUIRoot { get; private set; } = null!;

    /// <summary>Builds cameras and roots, unless they are built. <see cref="AUIManager"/> must exist.</summary>
    public void CameraInitialzie()
    {
        if (isCameraInit)
            return;

        mainCameraContainer.Live()?.DestroyNow();
        WorldMapRoot.Live()?.DestroyNow();
        WorldUIRoot.Live()?.DestroyNow();

        mainCameraContainer = AResource.Instantiate(CameraTemplate);
        MainWorldCamera = RequireCamera(mainCameraContainer, "WorldMapCamera");
        MainCityCamera = RequireCamera(mainCameraContainer, "CityCamera");
        MainBgCamera = RequireCamera(mainCameraContainer, "BgCamera");
        WorldMapRoot = AResource.Instantiate(WorldMapTemplate);
        ATiledMapOptimize.Replace(ATiledMap.Instance);
        MainWorldCamera.AddComponent(
            new AGesturesEventManager { gestureActionList = [WorldGestureEvent.Instance, CameraGestureEvent.Instance] });
        WorldUIRoot = new Node("worldUIRoot", AUIManager.instance.uiCamera.Node) { Layer = Layers.UI, SiblingIndex = 0 };

        ShowCity();
        isCameraInit = true;
    }

    /// <summary>Sets up the world map, once.</summary>
    public void WorldInitialize()
    {
        if (isWorldReady)
            return;

        AWorldMapLogic.WorldObjectInit();
        ATiledMap.Instance.Clear();
        ATiledMap.Instance.Initialize();
        isWorldReady = true;
    }

    public void SetSceneObjectInWorld(bool inWorld)
    {
        // The view left behind is not drawn until the player goes back, and its pictures are made again then. First, so that
        // the pictures that the view to come wakes are made once the first frame has let go of the others.
        Sprite.LetGoOfUnshown();

        MainCityCamera.Active = !inWorld;
        MainWorldCamera.Active = inWorld;
        WorldMapRoot.Active = inWorld;
        if (!inWorld)
            WorldUIRoot.Active = false;
        ViewHUDLogic.Instance?.flare.SetActive(false);
    }

    /// <summary>Leaves the world at once, for the return to the login.</summary>
    public void ResetWorldMap()
    {
        ShowCity();
        LeaveWorldMap();
        WorldMovingCity.Reset();
        GameTimerManager.TimerDicByType.Clear();
        FavoriteCoordinate.favoriteCoordinateDic.Clear();
        WorldExpeditionTroop.ClearAll();
        UnionManorManager.Instance.Clear();
    }

    /// <summary>Has the next login reuse the cameras and the world map.</summary>
    public void Reset() => isCameraInit = isWorldReady = true;

    /// <summary>Has the next login build the cameras and the world map again.</summary>
    public void Clear() => isCameraInit = isWorldReady = false;

    protected override void OnCreate()
    {
        Instance = this;

        // The world is set up while the game loads, and its terrain can be read while the game logs in.
        ATiledMap.ReadAhead();
        CameraInitialzie();
    }

    private static Node RequireCamera(Node container, string name)
    {
        var camera = container.Find(name);
        ADebug.Assert(camera is not null, "{0} has no {1}", CameraTemplate, name);
        return camera;
    }

    private void ShowCity()
    {
        SetSceneObjectInWorld(false);
        (isInCity, isInWorld) = (true, false);
    }
}
