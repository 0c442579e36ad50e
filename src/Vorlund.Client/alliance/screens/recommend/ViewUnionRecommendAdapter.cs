namespace Vorlund.Client.Alliances;

/// <summary>The alliances of the last recommendation, in the server's order, the first marked as the best match.</summary>
public sealed class ViewUnionRecommendAdapter : ListViewAdapter
{
    public static readonly List<UnionBriefInfo> recommendList = [];

    public ViewUnionRecommendLogic? logicInstance { get; private set; }

    public override void Initialize() => logicInstance = ViewUnionRecommendLogic.Instance;

    public override int GetCount() => recommendList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewSearchJoinUnionMapper>();
        cell.FillData(recommendList[cellindex], cellindex);
        cell.GetDataBind("recommend_tag")?.SetActive(cellindex == 0);
    }
}
