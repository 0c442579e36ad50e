using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>The inactive members of the last list that the server sent.</summary>
public sealed class ViewUnionMemberClearListAdapter : ListViewAdapter
{
    public static readonly List<UnionMemberInfo> inactiveMemList = [];

    /// <summary>So named, it lets go of the open one as it closes, and reads null until the next one opens.</summary>
    private static ViewUnionMemberClearListAdapter? instance;

    public static ViewUnionMemberClearListAdapter? Instance => instance.Live();

    public override void Initialize() => instance = this;

    public override int GetCount() => inactiveMemList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewUnionMemberClearCellMapper>().Show(inactiveMemList[cellindex]);
}

/// <summary>An inactive member: how long they have been away, and what they gave.</summary>
public sealed class ViewUnionMemberClearCellMapper : ListViewCell
{
    public UnionMemberInfo unionMemberInfo = new();
    public Label memName = null!, memFight = null!, unionCNum = null!, memExitTime = null!;
    public Image memIcon = null!;

    public void Show(UnionMemberInfo member)
    {
        unionMemberInfo = member;
        memName.Text = member.name;
        memFight.Text = $"{member.fight}";
        if (member.iconType == 0)
            AGameTools.GetHeadIcon(memIcon, member.iconID, 0);
        unionCNum.Text = $"{member.score}";
        memExitTime.Live()?.Text = VLTime.ServerTime2OfflineTime(member.lastExitTime);
    }

    /// <summary>
    /// Chooses the member, and their alliance with them: the list is the player's own alliance's, whatever alliance another
    /// screen last chose, and the member's panel offers the ways of one's own alliance by that choice.
    /// </summary>
    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key is "button_info" or "button_clear")
            actionInModuleBegin += () =>
            {
                ANetModulesDataAtlas.selectedUnion = UnionInfo.UserUnion.ToUnionBriefInfo();
                ANetModulesDataAtlas.selectedMember = unionMemberInfo;
                ANetModulesDataAtlas.selectedTavID = unionMemberInfo.tavId;
                ANetModulesDataAtlas.secondConfirm = [unionMemberInfo.name];
            };
    }
}
