/*
 * Runs the flag chooser for an alliance or a cross-server team, with the static way deciding the
 * price, the current flag and how a choice is confirmed. The caller sets way before the dialog
 * starts; StartBegin then marks the current flag as selected, and StartEnd draws it and fills the
 * grid. A tapped cell calls Choose, which moves the mark and refreshes the large flag and the
 * button. Confirm sends a team's flag to BFCrossServerController and closes, or starts the
 * alliance's change through DoModule, whose success reaches OnChangeFlagSucceed.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// Chooses the alliance's flag for gold, or a cross-server team's flag. The chosen flag shows above the grid, and the button
/// stays grey while it is the current one.
/// </summary>
public sealed class ViewUnionFlagLogic : UIViewDataBind
{
    private const int TeamFlagPrice = 500;
    private const string ChangeRow = "alliance_changeflag";

    public static ViewUnionFlagLogic? instance;

    /// <summary>Set by the caller; the alliance's flag unless a team's, and <c>NONE</c> once the chooser has closed.</summary>
    public static ViewCountryFlagLogic.CHANGE_FLAG_WAYS way;

    public ListView listViewInstance = null!;
    public Image myFlag = null!;
    public Node myFlagParticle = null!;
    /// <summary>
    /// Null until the selected flag's cell has been filled or a cell has been tapped.
    /// </summary>
    public ViewUnionFlagMapper? selectedFlag;
    private Button editButton = null!;

    public static ViewUnionFlagLogic? Instance => instance.Live();

    /// <summary>
    /// Every value but the two team ones counts as the alliance's, NONE included.
    /// </summary>
    public static bool IsUnionOperate =>
        way is not (ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP or ViewCountryFlagLogic.CHANGE_FLAG_WAYS.GROUP_ALERT);

    public static int Price => way switch
    {
        ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP => 0,
        ViewCountryFlagLogic.CHANGE_FLAG_WAYS.GROUP_ALERT => TeamFlagPrice,
        _ => GameConfig.unionFlagPrice,
    };

    /// <summary>The flag that is flown now.</summary>
    public static string CurrentFlag => IsUnionOperate
        ? UnionInfo.UserUnion.flagIcon
        : way == ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP
            ? GroupInfo.defaultFlag
            : BFCrossServerController.Instance.myGroup?.groupFlag ?? "";

    public void RefreshFlag(string flagId)
    {
        UnionFlag.Show(myFlag, myFlagParticle, flagId);
        RefreshReviseBtn(flagId);
    }

    /// <summary>
    /// Choosing the current flag again greys the button, so there is no paying for a flag that is
    /// already flown.
    /// </summary>
    public void RefreshReviseBtn(string flagId) => AGameTools.MakeButtonGrayOrNormal(editButton, gray: flagId == CurrentFlag);

    /// <summary>A cell has been tapped: its flag becomes the chosen one.</summary>
    public void Choose(ViewUnionFlagMapper cell)
    {
        // Cells compare their flag with this name when they are filled, so it must change along
        // with the mark.
        ANetModulesDataAtlas.selectedFlagName = cell.flagName;
        if (selectedFlag.Live() is { } previous && previous != cell)
            previous.ShowSelected(false);
        selectedFlag = cell;
        cell.ShowSelected(true);
        RefreshFlag(cell.flagName);
    }

    protected override void StartBegin()
    {
        instance = this;
        // This has to come before the grid is filled in StartEnd, or no cell would know that it
        // holds the current flag.
        ANetModulesDataAtlas.selectedFlagName = CurrentFlag;
    }

    protected override void Bind(DataBind element)
    {
        if (UnionFlag.Bind(element, ref myFlag, ref myFlagParticle))
            return;
        switch (element.key)
        {
            case "flag_list":
                listViewInstance = element.Inside<ListView>();
                break;
            case "num_gold":
                element.SetText($"{Price}");
                // Gold equal to the price is enough: for a team flag at 500, a player with 500
                // sees the normal colour and one with 499 the bad one.
                element.Text.Color = Theme.Color(ANetModulesDataAtlas.userInfo.money >= Price ? "text" : "bad");
                break;
            case "btn_revise":
                editButton = element.Button;
                AGameTools.MakeButtonGrayOrNormal(editButton, gray: true);
                element.OnClick(Confirm);
                break;
        }
    }

    protected override void StartEnd()
    {
        // The image and the button must be bound by now, as RefreshFlag uses both; passing the
        // current flag leaves the button grey.
        RefreshFlag(CurrentFlag);
        listViewInstance.Show<ViewUnionFlagAdapter>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnFlagChangeSuccessUpdate += OnChangeFlagSucceed;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnFlagChangeSuccessUpdate -= OnChangeFlagSucceed;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // The value is static and would outlive the dialog, so a team's mode could otherwise carry
        // over to the next opening.
        way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.NONE;
        base.OnDestroy();
    }

    private void Confirm()
    {
        if (!IsUnionOperate)
        {
            // The mode and flag are handed over before Close, since the mode is reset when the
            // dialog is destroyed.
            BFCrossServerController.Instance.GroupFlagAlert((int)way, ANetModulesDataAtlas.selectedFlagName);
            Close();
            return;
        }
        var flag = ADataAtlasManager.GetDataWithTypeById<Flageffects>(ANetModulesDataAtlas.selectedFlagName);
        // A flag without an entry in the table is named by its own id, so the confirmation still
        // has a text.
        ANetModulesDataAtlas.secondConfirm = [(flag?.description ?? ANetModulesDataAtlas.selectedFlagName).ToI18NString()];
        DoModule(ChangeRow);
    }

    private static void OnChangeFlagSucceed()
    {
        // The spinner goes in either mode, while the tip and the refreshing below are for the
        // alliance's flag alone.
        AUIManager.SetDialogActive("SpinnerSun", active: false);
        if (!IsUnionOperate)
            return;
        ACommonDialogUtils.Instance.ShowInternationalTip("union_flag_change_succeed", onOpened: _ =>
        {
            // Either screen may be absent and is then skipped; the flag is read when the tip
            // opens, not when the success arrives.
            ViewManageUnionLogic.Instance?.RefreshFlag(UnionInfo.UserUnion.flagIcon);
            ViewMyUnionLogic.Instance?.RefreshFlag(UnionInfo.UserUnion.flagIcon);
            AUIManager.CloseDialog("allianceFlagView");
        });
    }
}
