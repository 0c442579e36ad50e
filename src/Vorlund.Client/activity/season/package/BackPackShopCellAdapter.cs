namespace Vorlund.Client.Activities;

/// <summary>The cells of the season's gift packages: the packages for gold first, then those charged through the store.</summary>
public sealed class BackPackShopCellAdapter : Component
{
    public Template? cellTemplate;
    public Node? content;
    public readonly List<BackPackShopCellMapper> objs = [];

    /// <summary>Fills a cell for each package, reusing the cells by place, and hides the cells left over.</summary>
    public void SetData(SeasonPackage package)
    {
        var place = 0;
        foreach (var goods in package.moneyGoods)
            CellAt(place++)?.SetData(goods.goodsInfo, goods.state, ShopTabType.SEASON_MONEY_GIFT);
        foreach (var goods in package.goldGoods)
            CellAt(place++)?.SetData(goods.goodsInfo, goods.state, ShopTabType.SEASON_GOLD_GIFT);
        for (; place < objs.Count; place++)
            objs[place].Node.SetActive(false);
    }

    private BackPackShopCellMapper? CellAt(int place)
    {
        if (place >= objs.Count)
        {
            if (cellTemplate is null || !content.Exists())
                return null;
            objs.Add(cellTemplate.Instantiate(content).Require<BackPackShopCellMapper>());
        }

        var cell = objs[place];
        cell.Node.SetActive(true);
        return cell;
    }
}
