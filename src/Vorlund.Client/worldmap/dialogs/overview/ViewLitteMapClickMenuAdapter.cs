namespace Vorlund.Client.World;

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
