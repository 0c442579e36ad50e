namespace Vorlund.Client.Player;

/// <summary>The commanders' rankings of the categories screen, in table order.</summary>
public sealed class ViewRankTopAdapter : ItemsAdapter<Rankinglist>
{
    public const int Commanders = 1, Alliances = 2;

    public List<Rankinglist> rankTopList => Items;

    protected override IEnumerable<Rankinglist> LoadItems() => ADataAtlasManager.GetRows<Rankinglist>().Where(row => row.type == Commanders);
}

/// <summary>The alliances' rankings of the categories screen.</summary>
public sealed class ViewRankBottomAdapter : ItemsAdapter<Rankinglist>
{
    public List<Rankinglist> rankBottomList => Items;

    protected override IEnumerable<Rankinglist> LoadItems() =>
        ADataAtlasManager.GetRows<Rankinglist>().Where(row => row.type == ViewRankTopAdapter.Alliances);
}

/// <summary>A ranking to choose. Its button asks the server for the ranking, whose arrival opens the list.</summary>
public sealed class ViewRankCellMapper : ListViewCell
{
    public Label rankName = null!;
    public Rankinglist? rankList;

    public override void FillData(object data, int cellIndex)
    {
        rankList = (Rankinglist)data;
        var isAlliance = rankList.type == ViewRankTopAdapter.Alliances;
        GetDataBind("panel_hero")?.SetActive(!isAlliance);
        GetDataBind("panel_alliance")?.SetActive(isAlliance);
        rankName.Text = $"{(isAlliance ? "rank_union" : "commander").ToI18NString()} {rankList.rankName.ToI18NString()}";
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_rankCell")
            actionInModuleBegin += () => ViewHeroInfoRanwLogic.currentRank = rankList;
    }
}
