namespace Vorlund.Client.World;

// The menu of a tapped area: the alliances of its territory, and what stands in it.
public sealed partial class ViewSmallMapLogic
{
    public const string DialogName = "smallMapView";
    public const string MaskTemplate = "default/Game/Prefabs/UIView/maskableTiled";

    /// <summary>The territory layer is off until the player turns it on, so that markers on alliance land fly directly.</summary>
    private const string TerritoryLayerSetting = "small_map_unionland";

    public LitteUnionManorManager littleManorTiled = null!;

    /// <summary>The objects of the shown layers within the cell-sized area at a tile, and with showEmpty the land itself.</summary>
    public List<MenuObjectInfo> getAreaMenuObjectInfos(Vector2 tile, bool showEmpty)
    {
        var cell = littleManorTiled.maskableTiled.CellSize;
        bool Inside(LittleTile place) => place.Tile.X >= tile.X && place.Tile.X < tile.X + cell.X
            && place.Tile.Y >= tile.Y && place.Tile.Y < tile.Y + cell.Y;
        bool IsOn(string toggle) => this[toggle].Toggle.IsOn && this[toggle].Node.Active;

        List<MenuObjectInfo> entries = [];
        if (IsOn("Toggle_relic") && worldRelicList.Find(Inside) is { } relic)
            entries.Add(new("WorldRelic".ToI18NString(), relic.Tile, MenuObjectType.world_relic));
        if (IsOn("Toggle_crystal") && worldCrystalList.Find(Inside) is { } crystal)
            entries.Add(new("CityCrystal".ToI18NString(), crystal.Tile, MenuObjectType.world_crystal));
        if (IsOn("Toggle_gold") && worldGoldList.Find(Inside) is { } gold)
            entries.Add(new("GoldMine_name".ToI18NString(), gold.Tile, MenuObjectType.world_gold));
        if (IsOn("Toggle_normal") && unionCityList.Find(Inside) is { } city)
            entries.Add(new(city.Name, city.Tile, MenuObjectType.npc_city));
        if (showEmpty)
            entries.Add(new("TITLE_TYPE_UNION_LAND".ToI18NString(), tile + cell * 0.5f, MenuObjectType.empty_land));
        return entries;
    }

    public void ShowClickMenu(Vector2 tile, bool showEmpty) => ShowClickMenu([], tile, showEmpty);

    public void ShowClickMenu(List<LitteUnionManorTiled> alliances, Vector2 tile, bool showEmpty) =>
        ShowClickMenu(alliances, getAreaMenuObjectInfos(tile, showEmpty));

    public void ShowClickMenu(List<LitteUnionManorTiled> alliances, List<MenuObjectInfo> entries)
    {
        var menu = AUIManager.Open<ViewLitteMapClickMenuLogic>(ViewLitteMapClickMenuLogic.DialogName);
        (menu.unionManorTiledList, menu.menuObjectInfoList) = (alliances, entries);
        menu.fillMeunObjects();
        // The first finger is the mouse.
        menu.PlaceBeside(Input.MousePosition, clickMenuOffset);
    }

    /// <summary>
    /// Makes the territory mask under the markers, lined up with the map's projection, and lays its alliances' labels over the
    /// markers, which would otherwise cover them where an alliance's land holds a town or a site.
    /// </summary>
    private void CreateMask()
    {
        var mask = AUIManager.InstantiatePrefab(mapContent, MaskTemplate);
        mask.SendToBack();
        littleManorTiled = mask.Require<LitteUnionManorManager>();
        littleManorTiled.maskableTiled.project = Project;
        var labels = littleManorTiled.tagListRoot;
        labels.SetParent(mapContent);
        labels.BringToFront();
        var toggle = this["toggle_unionland"].Toggle;
        toggle.SetWithoutNotify(Settings.GetInt(TerritoryLayerSetting, 0) == 1);
        mask.SetActive(toggle.IsOn);
        labels.SetActive(toggle.IsOn);
        toggle.OnValueChanged.Add(isOn =>
        {
            littleManorTiled.Node.SetActive(isOn);
            labels.SetActive(isOn);
            if (isOn)
                KeepLabelsClearOfOwnCity();
            Settings.Set(TerritoryLayerSetting, isOn ? 1 : 0);
            Settings.Save();
        });
    }

    /// <summary>A tap on the map: the territory's menu, or the area's when it holds more than land, or else a flight.</summary>
    private void OnMapTapped(Vector2 worldPoint)
    {
        var tile = MapTool.World2Tile(worldPoint);
        if (MapTool.IsTileOutOfBound(tile))
            return;
        if (littleManorTiled.isInManorArea(tile) && littleManorTiled.ShowClickMenu(littleManorTiled.WorldTiled2MaskTiled(tile), showEmpty: true))
            return;
        if (getAreaMenuObjectInfos(tile, showEmpty: true).Count == 1)
            Jump2WorldPosition(worldPoint);
        else
            ShowClickMenu(tile, showEmpty: true);
    }
}
