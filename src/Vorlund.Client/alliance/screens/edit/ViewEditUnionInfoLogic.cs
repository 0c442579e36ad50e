/*
 * Shows the alliance's flag and name with a row of edit buttons, each hidden or shown as it is
 * bound, by the player's authority or rank. The buttons also prepare the dialogs that they lead
 * to: through actionInModuleBegin they write the static unionNameType, which the declaration and
 * name dialogs read, or ViewUnionFlagLogic.way, which the flag chooser reads. Those values must be
 * in place before the dialogs start, since they pick their texts and prices from them.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The alliance's settings: each entry shows to the ranks with its right, and says which text the next dialog edits.</summary>
public sealed class ViewEditUnionInfoLogic : UIViewDataBind
{
    private const int LowestRankForFlag = 2;

    public static ViewEditUnionInfoLogic? instance;

    public Node myFlagParticle = null!;
    public List<string> permissionList = [];

    public static ViewEditUnionInfoLogic? Instance => instance.Live();

    /// <summary>
    /// Looked up afresh at each use, and null when the player has no member entry; the buttons that
    /// depend on it then stay hidden.
    /// </summary>
    private static UnionMemberInfo? Me => UnionInfo.UserUnion.GetUserSelf();

    protected override void StartBegin()
    {
        instance = this;
        // The spread makes a new list, so changes to it leave the member's own list alone, and a
        // missing member gives an empty one.
        permissionList = [.. Me?.permissionList ?? []];
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "alliance_flag":
                element.SetIcon(UnionInfo.UserUnion.flagIcon);
                break;
            case "panel_flagEffect":
                myFlagParticle = element.Node;
                break;
            case "playerList":
                element.SetText($"[{UnionInfo.UserUnion.shortName}] {UnionInfo.UserUnion.unionName}");
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_reviseDeclaration":
                ShowFor(element, "3", UnionInfo.NoticeText);
                break;
            case "btn_reviseRecruit":
                ShowFor(element, "4");
                break;
            case "btn_reviseName":
                ShowFor(element, "5", UnionInfo.NameText);
                break;
            case "btn_reviseAllianceNameAbb":
                ShowFor(element, "25", UnionInfo.ShortNameText);
                break;
            case "btn_reviseOfficeName":
                ShowFor(element, "24");
                break;
            case "btn_reviseFlag":
                // A smaller number is a higher rank, so ranks 1 and 2 see the button and 3 does
                // not; a null rank compares as false and hides it.
                element.SetActive(Me?.rank <= LowestRankForFlag);
                actionInModuleBegin += () => ViewUnionFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.UNION_INFO;
                break;
            case "btn_reviseLanguage":
                element.SetActive(false);
                break;
        }
    }

    private void ShowFor(DataBind element, string authority, int? textKind = null)
    {
        element.SetActive(Me?.HasAuthority(authority) == true);
        // Entries without a text kind, such as recruiting, leave unionNameType as it was.
        if (textKind is { } kind)
            actionInModuleBegin += () => ANetModulesDataAtlas.unionNameType = kind;
    }
}
