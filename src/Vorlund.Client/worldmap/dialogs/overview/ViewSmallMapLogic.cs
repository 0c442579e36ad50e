namespace Vorlund.Client.World;

/// <summary>The overview map: the whole world drawn small, with layers of markers. A tap flies the camera there.</summary>
public sealed partial class ViewSmallMapLogic : UIViewDataBind, IPointerClickHandler
{
    public static ViewSmallMapLogic? instance;

    private static readonly Vector2 NoTile = new(-1);

    public Vector2 littleMapHalfSize = new(1380, 690);

    /// <summary>The room between a tap and the click menu beside it, across and up, which its pointer fills.</summary>
    public Vector2 clickMenuOffset;

    /// <summary>A tap this many tiles from a city or fortress counts as a tap on it.</summary>
    public int radius = 21;

    public Node toggleListPanel = null!;
    public Node mapContent = null!;

    private Vector2 worldMapHaflSize;
    private Node click = null!;

    public static ViewSmallMapLogic? Instance => instance.Live();

    private static bool IsAcrossServers => CrossServerManager.Instance.IsActiveCross;

    public static int Distance(Vector2 a, Vector2 b) => Math.Abs((int)a.X - (int)b.X) + Math.Abs((int)a.Y - (int)b.Y);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Hit is not { } hit || !hit.IsUnder(this["hero_list"].Node))
            return;

        if ((hit.GetComponentInParent<SmallMapTag>()?.littleTile?.Tile
            ?? hit.GetComponentInParent<SmallAllianceTag>()?.coordinate) is { } tile)
        {
            if (!littleManorTiled.isInManorArea(tile)
                || !littleManorTiled.ShowClickMenu(littleManorTiled.WorldTiled2MaskTiled(tile), showEmpty: false))
                Jump2TilePosition(tile);
        }
        else
        {
            var point = mapContent.ToLocal(AUIManager.instance.uiCamera.ScreenToWorld(new Vector3(pointer.Position, 0)));
            OnMapTapped((point.AsVector2() / littleMapHalfSize - Vector2.UnitY) * worldMapHaflSize);
        }
    }

    /// <summary>The overview draws the map that is shown, another server's too, so a tap flies over that map.</summary>
    public void Jump2TilePosition(Vector2 tile) => Dialog.CloseAndFlyTo(tile);

    public void Jump2WorldPosition(Vector2 worldPoint)
    {
        var tile = MapTool.World2Tile(worldPoint);
        if (!MapTool.IsTileOutOfBound(tile))
            Jump2TilePosition(DetermineNearTile(tile) is var near && near != NoTile ? near : tile);
    }

    /// <summary>The nearest city or fortress within the radius, the later of two equally near; or (-1, -1).</summary>
    public Vector2 DetermineNearTile(Vector2 tile)
    {
        LittleTile[] places =
            [.. myCityList, .. myFortressList, .. comradeCityList, .. comradeFortressList, .. myCityMoveList, .. unionCityList];
        var (nearest, bound) = (NoTile, radius);
        foreach (var place in places)
        {
            if (Distance(place.Tile, tile) is var distance && distance <= bound)
                (nearest, bound) = (place.Tile, distance);
        }

        return nearest;
    }

    protected override void StartBegin()
    {
        instance = this;
        ADebug.Assert(ATiledMap.Instance.Exists(), "WHAT HAPPENED?ATILEDMAP IS NOT INITIALIZED!");
        var map = ATiledMap.Instance.worldMap;
        worldMapHaflSize = new Vector2(map.width, map.height) * MapTool.TileSize / 2;
        CreateMask();
        this["btn_serverinfo"].OnClick(AServerListManager.GetSeverList);
        ANotifications.OnLittleMapChangedHandler += OnLittleMapChangedHandler;
        WhenDestroyed(() => ANotifications.OnLittleMapChangedHandler -= OnLittleMapChangedHandler);
    }

    protected override void StartEnd()
    {
        InitCameraPosition();
        AddLayer("Toggle_normal", isOffered: true, npccityPanel, guankaPanel);
        AddLayer("Toggle_crystal", !IsAcrossServers, crystalPanel);
        AddLayer("Toggle_gold", !IsAcrossServers, goldPanel);
        AddLayer("Toggle_res", !IsAcrossServers, this["panel_rescolor"].Node);
        AddLayer("Toggle_relic", IsAcrossServers, relicPanel);
        this["panel_rescolor"].SetActive(!IsAcrossServers);
        ToggleStatus.rollBack(toggleListPanel);
        Request();
    }

    private void AddLayer(string key, bool isOffered, params Node[] panels)
    {
        this[key].Toggle.OnValueChanged.Add(isOn =>
        {
            Array.ForEach(panels, panel => panel.SetActive(isOn));
            KeepComradesOffSites();
            ToggleStatus.restore(toggleListPanel);
        });
        this[key].SetActive(isOffered);
    }

    /// <summary>Frames what the world camera sees, and scrolls that to the middle as far as the map allows.</summary>
    private void InitCameraPosition()
    {
        var point = Project(AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2());
        click = Place("smallMapClick", mapContent, point);
        click.SetActive(false);

        Layout.Flush();
        var grid = this["list_grid"].Node;
        var range = Vector2.Abs(grid.Size - this["hero_list"].Node.Size) / 2;
        grid.AnchoredPosition = -Vector2.Clamp(point, -range, range);
    }

    private Vector2 Project(Vector2 worldPoint) => (worldPoint / worldMapHaflSize + Vector2.UnitY) * littleMapHalfSize;

    private static Node Place(string template, Node parent, Vector2 point)
    {
        var marker = AUIManager.InstantiatePrefab(parent, AUIManager.ViewFolder + template);
        marker.LocalPosition = new Vector3(point, 0);
        return marker;
    }
}
