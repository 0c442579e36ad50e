/*
 * Runs the dialog that appoints the member held in ANetModulesDataAtlas.selectedMember. Binding
 * stores the buttons and adds actions that fill secondConfirm as a button's module begins.
 * StartEnd then renames the rank labels and greys the buttons that the player's own rank rules
 * out. While the view is enabled, a successful appointment reaches OnAppointed, which refreshes
 * the master's name and closes the dialogs.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Gives the chosen member a rank, or the lead. A rank at or above the player's own is greyed.</summary>
public sealed class ViewAppointLogic : UIViewDataBind
{
    public static ViewAppointLogic? instance;

    public Button demiseBtn = null!, fiveStarBtn = null!, generalBtn = null!, lieutenantBtn = null!, normalBtn = null!;

    public static ViewAppointLogic? Instance => instance.Live();

    private static UnionMemberInfo? Member => ANetModulesDataAtlas.selectedMember;

    /// <summary>
    /// The order matters: a key's index plus 2 is the rank whose title its label takes, so
    /// btn_fiveStar stands for rank 2 and btn_normal for rank 5.
    /// </summary>
    private static readonly string[] RankKeys = ["btn_fiveStar", "btn_General", "btn_lieutenantGeneral", "btn_normal"];

    private readonly Label?[] rankLabels = new Label?[4];

    public static void MakeButtonGrey(Button button) => AGameTools.MakeButtonGrayOrNormal(button, gray: true);

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (element.key == "title")
            element.SetText(Member?.officialName ?? "");
    }

    protected override void BindModule(DataBind element, Button button)
    {
        var name = Member?.name ?? "";
        switch (element.key)
        {
            case "btn_demise":
                demiseBtn = button;
                actionInModuleBegin += () => ANetModulesDataAtlas.secondConfirm = [name];
                return;
            case "btn_fiveStar":
                fiveStarBtn = button;
                break;
            case "btn_General":
                generalBtn = button;
                break;
            case "btn_lieutenantGeneral":
                lieutenantBtn = button;
                break;
            case "btn_normal":
                normalBtn = button;
                break;
            default:
                return;
        }
        var label = element.Node.GetComponentInChildren<Label>();
        // IndexOf finds the key here, because a key outside RankKeys has already returned above.
        rankLabels[Array.IndexOf(RankKeys, element.key)] = label;
        // The label is read when the action runs, not at binding, so the confirmation gets the
        // title that StartEnd writes later. The member's name is fixed at binding.
        actionInModuleBegin += () => ANetModulesDataAtlas.secondConfirm = [name, label?.Text ?? ""];
    }

    /// <summary>
    /// Names each rank by the alliance's own title, once the labels' own texts have been filled, which would write over it.
    /// </summary>
    protected override void StartEnd()
    {
        foreach (var (index, label) in rankLabels.Index())
        {
            // An empty title leaves the label with the text it already has.
            if (label is not null && UnionInfo.UserUnion.GetRankName(index + 2) is { Length: > 0 } title)
                label.Text = title;
        }
        var rank = UnionInfo.UserUnion.GetUserSelf()?.rank ?? UnionMemberInfo.LowestRank;
        // A player of rank 3, for example, is left with lieutenantBtn and normalBtn, ranks 4 and
        // 5. A player without a member record counts as LowestRank.
        Button[] greyed = rank switch
        {
            1 => [],
            2 => [demiseBtn, fiveStarBtn],
            3 => [demiseBtn, fiveStarBtn, generalBtn],
            _ => [demiseBtn, fiveStarBtn, generalBtn, lieutenantBtn],
        };
        foreach (var button in greyed)
            MakeButtonGrey(button);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnAppointSuccessUpdate += OnAppointed;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnAppointSuccessUpdate -= OnAppointed;
        base.OnDisable();
    }

    private static void OnAppointed()
    {
        AUIManager.SetDialogActive("SpinnerSun", active: false);
        ViewMyUnionLogic.Instance?.RefreshDataBind("name_allianceMaster");
        // The dialogs close from the tip's onOpened, so they stay up until the tip is there.
        ACommonDialogUtils.Instance.ShowInternationalTip("msg_appoint_success", onOpened: _ =>
        {
            AUIManager.CloseDialog("allianceAppointOffice");
            AUIManager.CloseDialog("allianceMemberInfoView");
        });
    }
}
