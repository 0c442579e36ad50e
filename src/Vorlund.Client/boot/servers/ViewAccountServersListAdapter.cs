/*
 * Feeds a two-level list from severs: the main index picks a season and the cell index a server
 * within it. Title rows get a SeasonServers and minor rows a ServerListInfo, and each cell casts
 * to its own kind, so the templates must match.
 */
namespace Vorlund.Client.Boot;

/// <summary>Seasons, each with its servers below it.</summary>
public sealed class ViewAccountServersListAdapter : ListViewAdapter
{
    public List<SeasonServers> severs = [];

    public override int GetCount() => severs.Count;

    /// <summary>
    /// An index outside the list counts as a season without servers.
    /// </summary>
    public override int GetChildCount(int mainIndex) => severs.ElementAtOrDefault(mainIndex)?.m_seasonServers.Count ?? 0;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ListViewCell>().FillData(severs[cellindex], cellindex);

    public override void FillMinorItemData(Node item, int mainIndex, int cellIndex) =>
        item.Require<ListViewCell>().FillData(severs[mainIndex].m_seasonServers[cellIndex], cellIndex);
}

/// <summary>The title of a season.</summary>
public sealed class ViewAccountManaSerListTitleMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var season = (SeasonServers)data;
        this["title_serverarea"].SetText(season.seasonName);
        this["title_num"].SetLocalized("number_role", season.sameServerAccountNum);
    }

    public void ShowOpen(bool isOpen)
    {
        // The arrows are named for what a tap would do, so arrow_close shows while the season is
        // open.
        this["arrow_close"].SetActive(isOpen);
        this["arrow_open"].SetActive(!isOpen);
    }
}
