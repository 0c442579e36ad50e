using static Vorlund.Client.Commander.ViewHeroInfoRanwLogic;

namespace Vorlund.Client.Player;

/// <summary>The ranked players or alliances, twenty at first and twenty more each time the list is pulled past its end.</summary>
public sealed class ViewRankListAdapter : ListViewAdapter
{
    public const int oneBatchNum = 20;

    public static ViewRankListAdapter? instance;

    public List<Rank.Member> members = [];
    public List<UnionRank.Member> UnionMembers = [];

    /// <summary>The cells filled so far.</summary>
    public int count;

    /// <summary>How many cells the list is to hold now.</summary>
    private int shown;

    private static int Total => ViewRankListLogic.IsAlliances ? unionRankInfo.members.Count : rankInfo.members.Count;

    public override void Initialize()
    {
        instance = this;
        count = 0;
        if (ViewRankListLogic.IsAlliances)
            UnionMembers = unionRankInfo.members;
        else
            members = rankInfo.members;
        shown = Math.Min(oneBatchNum, Total);
        (listview as DynamicListView)?.OnLoadPostFunc = LoadMore;
    }

    public override int GetCount() => Math.Max(count, shown);

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewRankListCellLogic>();
        cell.FillData(ViewRankListLogic.IsAlliances ? UnionMembers[cellindex] : members[cellindex], cellindex);
    }

    /// <summary>
    /// Appends the next entries, each filled as it comes, and sizes the list to them where it stands: the list's length stayed
    /// that of the first twenty, so that the rows loaded after them were never scrolled into sight.
    /// </summary>
    private IEnumerator LoadMore()
    {
        members = rankInfo.members;
        UnionMembers = unionRankInfo.members;
        if (count < Total && listview is { } list)
        {
            shown = count + Math.Min(oneBatchNum, Total - count);
            for (var filled = -1; count < shown && count != filled;)
            {
                filled = count; // each cell counts itself as it is filled
                list.AddNewItem(ViewRankListLogic.IsAlliances ? UnionMembers[count] : members[count], needRecalculate: false);
            }
            list.JustRecalculateSize();
        }
        yield break;
    }
}
