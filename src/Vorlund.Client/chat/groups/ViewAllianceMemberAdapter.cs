/*
 * Lists the members of the player's alliance as rows with a toggle. The adapter takes its data
 * from UnionInfo and resets the picks in ViewAddMemberLogic; each row then reads its tick from
 * those shared lists and reports changes back through Pick.
 */
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Chat;

/// <summary>The members of the player's alliance, each with a toggle that picks them.</summary>
public sealed class ViewAllianceMemberAdapter : ListViewAdapter
{
    public static ViewAllianceMemberAdapter? instance;

    /// <summary>
    /// Without an alliance the list is empty, so GetCount gives 0.
    /// </summary>
    private static List<UnionMemberInfo> Members => ANetModulesDataAtlas.userInfo.isJoinUnion ? UnionInfo.UserUnion.memberList : [];

    public override void Initialize()
    {
        instance = this;
        // Runs before the rows read the picks: earlier picks are dropped, and only the group's
        // members, or the player alone, remain.
        ViewAddMemberLogic.Init(clearNew: true);
    }

    public override int GetCount() => Members.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var member = Members[cellindex];
        // A head icon is passed for iconType 0 only; for other types Show gets null and leaves the
        // image as it is.
        item.Require<ViewAddMemberCellMapper>().Show(member.tavId, member.name, member.iconType == 0 ? member.iconID : null);
    }
}

/// <summary>The title of the alliance member list, which binds nothing.</summary>
public sealed class ViewAllianceMemberTitleCell : UIViewDataBind;

/// <summary>A player who can be picked. The player and those already in the group stay picked.</summary>
public sealed class ViewAddMemberCellMapper : ListViewCell
{
    public Image? icon { get; private set; }

    public Label? name { get; private set; }

    public Toggle? toggle { get; private set; }

    private long shownId;

    public void Show(long id, string playerName, byte? headId)
    {
        shownId = id;
        name?.Text = playerName;
        if (headId is { } head)
            AGameTools.GetHeadIcon(icon, head, 0);
        if (toggle is null)
            return;
        // Fixed means present without having been picked here. With members 1 and 2 in the group
        // and 3 picked, 2 is fixed while 3 can be unticked.
        var isFixed = id == ANetModulesDataAtlas.userInfo.tavId
            || (ViewAddMemberLogic.tempGroupMembersId.Contains(id) && !ViewAddMemberLogic.NewGroupMembersId.Contains(id));
        toggle.SetWithoutNotify(ViewAddMemberLogic.tempGroupMembersId.Contains(id));
        toggle.OnValueChanged.Set(isOn =>
        {
            // Puts the tick back without raising the change event again, and leaves the pick lists
            // untouched.
            if (isFixed)
                toggle.SetWithoutNotify(true);
            else
                ViewAddMemberLogic.Pick(shownId, isOn);
        });
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "player_icon":
                icon = element.Image;
                break;
            case "player_name":
                name = element.Text;
                break;
            case "toggle_selected":
                toggle = element.Toggle;
                break;
        }
    }
}
