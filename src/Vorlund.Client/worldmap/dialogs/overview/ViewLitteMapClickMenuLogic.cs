namespace Vorlund.Client.World;

/// <summary>The kinds of object that the menu of a tapped area has a row for.</summary>
public enum MenuObjectType
{
    empty_land = 0,
    world_crystal = 1,
    npc_city = 2,
    world_gold = 3,
    world_relic = 4,
}

/// <summary>An object of a tapped area: its name, already localized, its tile and its kind.</summary>
public sealed record MenuObjectInfo(string name, Vector2 coords, MenuObjectType type);

/// <summary>
/// The menu of a tapped area of the overview map: the alliances of its territory, ranked, each with a flight to its fortress,
/// and a row for each kind of object there, with a flight to it. Every flight closes the menu and the overview map.
/// </summary>
public sealed class ViewLitteMapClickMenuLogic : UIViewDataBind
{
    public const string DialogName = "smallMapClickMenu";

    public List<LitteUnionManorTiled> unionManorTiledList = [];
    public List<MenuObjectInfo> menuObjectInfoList = [];
    public ListView listViewUnionInfo = null!;
    public Node alliancelistPanel = null!;

    public static void JumpTo(Vector2 tile)
    {
        AUIManager.CloseDialog(DialogName);
        if (AUIManager.FindDialog(ViewSmallMapLogic.DialogName) is { } overview)
            overview.CloseAndFlyTo(tile);
        else
            MapJump.FlyTo(tile);
    }

    public void fillMeunObjects()
    {
        if (unionManorTiledList.Count > 0)
            listViewUnionInfo.Adapter = listViewUnionInfo.Node.AddComponent(new ViewLitteMapClickMenuAdapter { unionManorTiledList = unionManorTiledList });
        alliancelistPanel.SetActive(unionManorTiledList.Count > 0);
        foreach (var type in Enum.GetValues<MenuObjectType>())
        {
            var row = this[$"object_{type}"];
            var entry = menuObjectInfoList.Find(info => info.type == type);
            row.SetActive(entry is not null);
            if (entry is null)
                continue;
            this[$"name_{type}"].SetText(entry.name);
            this[$"coords_{type}"].SetText($"X:{(int)entry.coords.X},Y:{(int)entry.coords.Y}");
            AGameTools.AddListener(this[$"go_{type}"].Button, () => JumpTo(entry.coords));
        }
    }
}

/// <summary>The alliances of a territory, ranked by the tiles they hold there.</summary>
public sealed class ViewLitteMapClickMenuAdapter : ListViewAdapter
{
    public List<LitteUnionManorTiled> unionManorTiledList = [];

    public override int GetCount() => unionManorTiledList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewLitteMapClickMenuCellMapper>().Fill(unionManorTiledList[cellindex], cellindex);
}

/// <summary>An alliance of a territory: its rank, colour, flag, names and tiles, and a flight to its fortress.</summary>
public sealed class ViewLitteMapClickMenuCellMapper : ListViewCell
{
    public void Fill(LitteUnionManorTiled entry, int index)
    {
        var alliance = entry.unionInfo;
        this["union_index"].SetText($"{index + 1}");
        this["outer_line"].Image.Color = alliance?.PlotColor ?? Color.White;
        var flag = this["union_flag"];
        if (alliance is not null && ADataAtlasManager.GetDataWithTypeById<Iconlist>(alliance.unionIcon) is { } icon)
            AGameTools.SetImageSprite(flag.Image, icon);
        flag.SetActive(flag.Image.Sprite is not null);
        this["union_short_name"].SetText($"[{alliance?.unionShortName}]");
        this["union_name"].SetText(alliance?.unionName ?? "");
        this["manor_count"].SetText($"{entry.tiledCount}");
        AGameTools.AddListener(this["btn_jump"].Button, () =>
        {
            if (alliance is { fortressPosition: not 0 } held)
                ViewLitteMapClickMenuLogic.JumpTo(MapTool.Position2Coordinate(held.fortressPosition));
        });
    }
}
