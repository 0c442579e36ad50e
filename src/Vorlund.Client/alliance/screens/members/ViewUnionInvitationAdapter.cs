/*
 * Feeds the invitation list with either suggested or found players and loads more when the list is
 * pulled. GetCount chooses the source list by type, and FillItemData fills the cells from that
 * same list. A pull starts OnLoadPost, which sends a request and waits until the data event sets
 * the receive flag. Pressing a cell stores its player as the current selection and passes the name
 * on to AskPrice.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Which players the invitation list shows.</summary>
public enum InvitationType
{
    Default = 0,
    Search = 1,
}

/// <summary>The suggested players, or those found; each pull asks for a fresh batch.</summary>
public sealed class ViewUnionInvitationAdapter : ListViewAdapter
{
    private InvitationType iType = InvitationType.Default;
    private bool receive;
    private List<BriefUserInfo> candidates = [];

    /// <summary>
    /// Only stores the type; the shown players change at the next GetCount.
    /// </summary>
    public void SetType(InvitationType type) => iType = type;

    /// <summary>The players that the list shows.</summary>
    public List<BriefUserInfo> Shown => candidates;

    /// <summary>
    /// Loading by pull exists only for a DynamicListView; with another kind of list this does
    /// nothing.
    /// </summary>
    public override void Initialize() => (listview as DynamicListView)?.OnLoadPostFunc = OnLoadPost;

    public override int GetCount()
    {
        // The source is fetched again at each count, so a list that UnionInfo has replaced is
        // picked up. Cells and Shown then use the one that was counted.
        candidates = iType == InvitationType.Search ? UnionInfo.searchBriefList : UnionInfo.userBriefList;
        return candidates.Count;
    }

    public override void FillItemData(Node item, int cellindex)
    {
        // An index beyond the current list is ignored, and its cell keeps its old content.
        if (cellindex < candidates.Count)
            item.Require<ViewUnionInvitationCell>().FillData(candidates[cellindex], cellindex);
    }

    public IEnumerator OnLoadPost()
    {
        UnionInfo.SendGetInviteUserListMessage(ViewUnionInvitationLogic.BatchSize);
        receive = false;
        // Yields frame by frame until OnUserBriefDataUpdate sets the flag, so the pull counts as
        // loading for as long as the answer is awaited.
        while (!receive)
            yield return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUserBriefDataUpdate += OnUserBriefDataUpdate;
    }

    protected override void OnDisable()
    {
        // Gives back the load hook set in Initialize, so the list no longer holds on to this
        // adapter.
        UnionInfo.OnUserBriefDataUpdate -= OnUserBriefDataUpdate;
        (listview as DynamicListView)?.OnLoadPostFunc = null;
        base.OnDisable();
    }

    private void OnUserBriefDataUpdate() => receive = true;
}

/// <summary>A player who may be invited.</summary>
public sealed class ViewUnionInvitationCell : ListViewCell
{
    public BriefUserInfo selecetedUser = new();

    public override void FillData(object data, int cellIndex)
    {
        selecetedUser = (BriefUserInfo)data;
        this.cellIndex = cellIndex;
        // Only icon type 0 with a numeric id from 0 to 255 changes the portrait; otherwise the
        // picture stays.
        if (selecetedUser.iconType == 0 && byte.TryParse(selecetedUser.iconId, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(this["player_head"].Image, head, 0);
        this["player_name"].SetText(selecetedUser.name);
        this["player_fight"].SetText($"{selecetedUser.fight}");
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "btn_cell" or "btn_card")
            actionInModuleBegin += OnClickCell;
    }

    private void OnClickCell()
    {
        // The selection is stored before the price is asked for, because AskPrice receives only
        // the name.
        ANetModulesDataAtlas.selectedUser = selecetedUser;
        ANetModulesDataAtlas.selectedIndex = cellIndex;
        ANetModulesDataAtlas.secondConfirm = [selecetedUser.name];
        ViewUnionInvitationLogic.AskPrice(selecetedUser.name);
    }
}
