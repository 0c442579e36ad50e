/*
 * Feeds the alliance list from one of two static lists of UnionInfo, chosen by SetType. GetCount
 * picks the list and FillItemData reads rows from that pick, so a change of type shows once the
 * rows are counted again. Pulling past the end runs OnLoadPost, which asks for a page and waits
 * until the list update event raises the receive flag.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The rows of the alliance list: the recommended alliances, or, once the player has searched, those found.</summary>
public sealed class ViewSearchJoinUnionAdapter : ListViewAdapter
{
    private UnionSearchType iType = UnionSearchType.Default;
    private bool receive;
    private List<UnionBriefInfo> candidates = [];

    public ViewSearchJoinUnionLogic? logicInstance { get; private set; }

    public override void Initialize()
    {
        logicInstance = ViewSearchJoinUnionLogic.Instance;
        (listview as DynamicListView)?.OnLoadPostFunc = OnLoadPost;
    }

    public void SetType(UnionSearchType type) => iType = type;

    public override int GetCount()
    {
        candidates = iType == UnionSearchType.Search ? UnionInfo.searchUnionResult : UnionInfo.recommendUnionList;
        return candidates.Count;
    }

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewSearchJoinUnionMapper>();
        cell.cellIndex = cellindex;
        // The lists are cleared and trimmed in place elsewhere, so an index counted earlier may
        // now lie past the end.
        if (cellindex < candidates.Count)
            cell.FillData(candidates[cellindex], cellindex);
    }

    /// <summary>Asks for another page, and waits for it.</summary>
    public IEnumerator OnLoadPost()
    {
        // Lowered before the send, or the flag left by an earlier answer would end the wait at
        // once.
        receive = false;
        UnionInfo.SendGetUnionListMessage(ViewSearchJoinUnionLogic.PageSize);
        while (!receive)
            yield return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUnionListDataUpdate += OnUnionListDataUpdate;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUnionListDataUpdate -= OnUnionListDataUpdate;
        (listview as DynamicListView)?.OnLoadPostFunc = null;
        base.OnDisable();
    }

    private void OnUnionListDataUpdate() => receive = true;
}
