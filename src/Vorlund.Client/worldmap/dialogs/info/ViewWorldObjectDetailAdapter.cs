namespace Vorlund.Client.World;

/// <summary>A row for each level of a city on the map, with the player's own level highlighted.</summary>
public sealed class ViewWorldObjectDetailAdapter : ListViewAdapter
{
    private const int Levels = 30;

    public static void InitBoxText(InfoListCell row, IReadOnlyList<string> texts)
    {
        row.InitCellBox(texts.Count);
        foreach (var (box, text) in row.boxTextList.Zip(texts))
            box.Text = text;
    }

    public override int GetCount() => Levels;

    public override void FillItemData(Node item, int cellindex)
    {
        var (row, level) = (item.Require<InfoListCell>(), cellindex + 1);
        InitBoxText(row, [$"{level}", .. ADataAtlasManager.GetRow<Worldbuildinglevel>($"base{level}").paramList]);
        row.bg.Node.SetActive(AWorldMapLogic.Instance.myMainCastle?.worldObject?.GetLevel() == level);
    }
}
