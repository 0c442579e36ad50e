namespace Vorlund.Client.UI;

/// <summary>Opens, stacks and closes dialogs, of which at most one of a name is open at a time.</summary>
public sealed partial class AUIManager : Component
{
    /// <summary>Where the templates of most dialogs lie.</summary>
    public const string ViewFolder = "default/Game/Prefabs/UIView/";

    private const int FrameRate = 40;
    private const int DragThreshold = 15;
    private const float SlabInches = 7;
    private const float CameraDepth = 10;

    public static AUIManager instance = null!;

    /// <summary>The main screen, which sets this itself.</summary>
    public static Dialog? HUD;
    public static bool isFitSlab;

    public Node uiRoot = null!;

    /// <summary>Its node is the default parent of dialogs.</summary>
    public Camera uiCamera = null!;
    public EventSystem eventSystem = null!;
    public int screenWidth = Screen.Width;
    public int screenHeight = Screen.Height;

    /// <summary>The UI camera's view, against which objects of the city test their visibility.</summary>
    public Plane[] planes = [];

    public Node root => uiRoot;

    private static Vector2 RootSize => instance.Node.Size;

    /// <summary>Builds the root of the UI with its canvas, camera and event system.</summary>
    public static AUIManager Create()
    {
        var root = new Node("UIRoot") { Layer = Layers.UI, Size = Screen.Size };
        root.AddComponent<Canvas>();
        root.AddComponent<UICanvasHelper>();
        var camera = new Camera { Depth = CameraDepth, CullingMask = LayerMask.Of(Layers.UI) };
        new Node("UICamera", root).AddComponent(camera);

        // On a node of its own, which is switched off to lock the input.
        var events = new Node("EventSystem", root).AddComponent<EventSystem>();
        return root.AddComponent(new AUIManager { uiRoot = root, uiCamera = camera, eventSystem = events });
    }

    /// <summary>Switches pointer input off, and on again after the given time whatever happens meanwhile.</summary>
    public static void PauseInput(float seconds)
    {
        var events = instance.eventSystem;
        events.Enabled = false;
        instance.CallLater(() => events.Enabled = true, seconds);
    }

    /// <summary>Whether any UI element lies under the screen point.</summary>
    public bool checkIfRaycastUIObjects(Vector2 screenPosition) =>
        GraphicRaycast.All(screenPosition).Exists(hit => hit.Node.IsUnder(uiRoot));

    protected override void OnCreate()
    {
        ADebug.Assert(uiRoot.Exists() && uiCamera.Exists(), "AUIManager needs its root and its camera");
        instance = this;
        planes = uiCamera.FrustumPlanes();
        isFitSlab = Screen.Size.Length() / Screen.Dpi >= SlabInches;
        ADebug.Log(isFitSlab ? "android slab" : "android phone");
    }

    protected override void OnStart()
    {
        Clock.TargetFrameRate = FrameRate;
        eventSystem.DragThreshold = DragThreshold;
    }
}
