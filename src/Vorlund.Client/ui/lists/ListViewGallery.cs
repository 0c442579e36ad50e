namespace Vorlund.Client.UI;

/// <summary>
/// The sideways gallery of the active drink buffs, on a <see cref="GalleryScrollRect"/>. The first buff is the rightmost.
/// </summary>
public sealed class ListViewGallery : Component
{
    /// <summary>Room, in cells, that lets the outer cells reach the middle of the viewport.</summary>
    private const float SpareCells = 2.4f;

    public Vector2 cellSize;

    private IReadOnlyList<(string ItemId, int State, string TimerType)> coffeeBuffList = [];

    public IReadOnlyList<Node> cellsTransform => Node.Children;

    public void Initialize()
    {
        GetCoffeeBuffs();
        FillData();
    }

    public void GetCoffeeBuffs()
    {
        var info = ANetModulesDataAtlas.activityInfo;
        if (info.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.coffeeHouseBuff) is CoffeeHouseBuffInfo coffee)
            coffeeBuffList = [.. coffee.buffs.Select(buff => (buff.itemId, (int)buff.state, buff.timer.type))];
    }

    public void FillData()
    {
        GameUtility.RemoveAllChildren(Node);
        var coffeePrefab = AResource.Load<Template>(AUIManager.ViewFolder + "coffeeInfoCell")!;
        for (var index = 0; index < coffeeBuffList.Count; index++)
        {
            var x = cellSize.X * (coffeeBuffList.Count / 2f - index - 0.5f);
            ListCells.Create(coffeePrefab, Node, $"CoffeeGo{index}").SetLocalPositionX(x);
        }
        ClearAllCells();
        RecalculateSize();
    }

    public void Refresh()
    {
        GetCoffeeBuffs();
        if (coffeeBuffList.Count == Node.ChildCount)
            ClearAllCells();
        else
            FillData();
    }

    /// <summary>Sets every cell up again from the buffs last read.</summary>
    public void ClearAllCells()
    {
        foreach (var (cell, buff) in Node.Children.Zip(coffeeBuffList))
            cell.Require<CoffeeCellMapper>().Setup(buff.ItemId, buff.State, buff.TimerType);
    }

    public void RecalculateSize()
    {
        Node.Width = cellSize.X * (coffeeBuffList.Count + SpareCells);
        Node.LocalPosition = Vector3.Zero;
        Node.Parent!.Require<GalleryScrollRect>().SetCellsScaleAndOffset();
    }

    protected override void OnStart() => Initialize();
}
