namespace Vorlund.Client.World;

/// <summary>The popup of a tapped world object: a card that says what it is, and the buttons that its row offers.</summary>
public sealed partial class ViewWorldObjectLogic : UIViewDataBind
{
    public const string TemplatePath = AUIManager.ViewFolder + "modulesDialogWorld12";

    private const int LastClosingBattleType = 5, QuietBattleType = 2;

    public static ViewWorldObjectLogic? instance;
    public static bool isOpening;

    /// <summary>The buttons are in place, which guides wait for.</summary>
    public static bool isReady;

    /// <summary>The tile of the last tap on the map.</summary>
    public static Vector2 hitCoordinate = new(-1);

    /// <summary>The id of the march whose line was tapped.</summary>
    public static string timerID = "";

    public Node card = null!;
    public Node btnGroupBg = null!;

    private bool updateWarTime;

    public static ViewWorldObjectLogic? Instance => instance.Live();

    public WorldBaseObject currentWorldObject { get; private set; } = null!;

    /// <summary>What a bookmark of the tile is called at first. A dialog that shows the object more fully may name it better.</summary>
    public string coordinateName { get; set; } = "";

    public string coordinateIconID { get; set; } = "";

    public UINode uiNode => field ??= new UINode(this);

    /// <summary>A march has no tile of its own.</summary>
    private Vector2 Tile => currentWorldObject.linkedTile?.tilePos ?? hitCoordinate;

    /// <summary>
    /// Readies the popup for a world about to show: the map's selection starts on a placeholder, a popup left open over the
    /// world being left closes, and the template is read now, so that the first real tap is quick. No popup opens for this,
    /// where one opened over the placeholder and went before its opening ended, never shown whole, at every switch.
    /// </summary>
    public static void WarmUp()
    {
        ANetModulesDataAtlas.currentWorldObject = new WorldDummy(-5, -5);
        AUIManager.CloseDialog(WorldGestureEvent.PopupName);
        (isOpening, isReady) = (false, false);
        AResource.Load<Template>(TemplatePath);
    }

    /// <summary>Fills the popup again if it shows that object.</summary>
    public static void RefreshIfShowing(WorldBaseObject entry)
    {
        if (Instance is { } popup && popup.currentWorldObject == entry)
            popup.RefreshUI();
    }

    public void SetWorldUICompoentVisable(bool visible) => currentWorldObject.SetUIVisible(visible);

    public void OnOpenComplete()
    {
        (isOpening, isReady) = (false, true);
        AGameTools.SetPlayerInput(true, autoRestore: true);
        if (currentWorldObject.linkedTile is not null && !currentWorldObject.linkedTransform.Exists())
            Dialog.SetFollow(new Vector3(MapTool.Tile2World(Tile), 0), in3d: true);
    }

    protected override void OnCreate()
    {
        ADebug.Log("####################ViewWorldObjectLogic.Awake");
        currentWorldObject = ANetModulesDataAtlas.currentWorldObject ?? new WorldDummy(0, 0);
        (instance, isOpening, isReady) = (this, currentWorldObject is not WorldDummy, false);
        if (currentWorldObject is WorldDummy)
            return;

        MarkTile();

        // The arrow home stands at the edge of the map's middle, where the ring's buttons lie.
        ViewHUDLogic.Instance?.SetDistanceLabelVisibility(false);
        Dialog.AddOpened(_ => OnOpenComplete()).AddClosed(_ => OnClosed());
        FillWorldObjectModules();
        SetWorldUICompoentVisable(false);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        ANotifications.OnUserNameChangedHandler += RefreshUI;
        ANotifications.OnExpeditionChangedHandler += OnExpeditionChanged;
        WhenDestroyed(() =>
        {
            ANotifications.OnUserNameChangedHandler -= RefreshUI;
            ANotifications.OnExpeditionChangedHandler -= OnExpeditionChanged;
            isOpening &= instance != this;

            // The label stands under the map's labels, which a screen over the map hides until it closes: shown here, it comes
            // back with them. A popup that opened over the same object since keeps it hidden.
            SetWorldUICompoentVisable(instance == this || Instance?.currentWorldObject != currentWorldObject);
        });
    }

    protected override void StartEnd() => RefreshUI();

    protected override void OnUpdate()
    {
        if (updateWarTime)
            ShowWarTime();
    }

    protected override void OnLateUpdate()
    {
        if (TakeLayoutFrame())
            PlaceAroundObject();
    }

    private void MarkTile()
    {
        ClearMarks();
        if (currentWorldObject.linkedTile is not null)
            ATiledMap.Instance.HighlightSelectedTile(Tile);
    }

    private static void ClearMarks()
    {
        ATiledMap.Instance.CancelHighlight();
        ATiledMap.Instance.CancelArrow();
    }

    private void OnClosed()
    {
        currentWorldObject.RefreshUI();
        (currentWorldObject as WorldExpeditionLine)?.lineArmy.Live()?.Find("select")?.SetActive(false);
        if (ASceneManager.Instance.openedHideHUDDialogDic.Count == 0 && (instance == this || Instance?.Dialog.isOpenning != true))
        {
            ClearMarks();
            if (ViewHUDLogic.Instance is { } hud)
                hud.SetDistanceLabelVisibility(hud.distanceType == ViewHUDLogic.DISTABCE_TYPE_CASTLE);
        }
    }

    /// <summary>Whether a march's change ends a fight or a stay on the object's tile, after which what was shown of it is past.</summary>
    public static bool EndsOn(WorldExpeditionTroop march, byte battleType, WorldBaseObject target) =>
        battleType is <= LastClosingBattleType and not QuietBattleType
        && target.linkedTile?.tilePos is { } tile && march.TargetTile == tile;

    private void OnExpeditionChanged(WorldExpeditionTroop march, byte battleType)
    {
        if (EndsOn(march, battleType, currentWorldObject))
            Close();
    }
}
