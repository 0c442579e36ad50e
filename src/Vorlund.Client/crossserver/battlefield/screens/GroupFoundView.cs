/*
 * Gathers what a new team needs and sends it to the controller. Each name is checked when its edit
 * ends, and all answers, including the one to the founding itself, return through OnChecked, which
 * tells them apart by kind. The flags and the condition are kept in fields beside their widgets,
 * because Create sends those fields and not what the widgets show. Flag pickers are separate
 * modules that learn their purpose from a static way set before they open.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>
/// Founds a team. The server checks the name and the short name as they are typed, and the button stays grey until both have
/// passed; the condition to join can be switched on with the tier's lowest level.
/// </summary>
public sealed class GroupFoundView : UIViewDataBind
{
    /// <summary>
    /// Bounds the notice twice: as each character is typed, and again when KillEmoji cleans the
    /// finished text.
    /// </summary>
    private const int LongestNotice = 100;

    public static GroupFoundView? Instance;

    public Dialog? thisDialog;
    public Label baseLvTipTxt = null!;
    public TextField nameInput = null!, shortNameInput = null!, noticeInput = null!;
    public Image groupImg = null!, countryImg = null!;
    public Button switchBtn1 = null!, switchBtn2 = null!;
    public Button createBtn = null!;
    public Button groupFlagBtn = null!, groupCountryFlagBtn = null!;
    public Label goldRequirementTxt = null!;
    public Label groupTipTxt = null!;
    public Node nameYES = null!, nameNO = null!, shortNameYES = null!, shortNameNO = null!;
    public GroupInfo tempGroup = new();
    public string groupFlag = "";
    public string countryFlag = "";
    /// <summary>
    /// Either empty, for no condition, or "level;power"; ShowCondition rebuilds it on every switch.
    /// </summary>
    public string condition = "";
    public bool openJoinCondition;
    public bool groupNameOk, groupShortNameOk;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>
    /// Keeps the flag for Create as well as showing it; changing the image alone would found the
    /// team with the old flag.
    /// </summary>
    public void SetGroupFlag(string flag)
    {
        groupFlag = flag;
        BattlefieldScreens.ShowTeamFlag(groupImg, flag);
    }

    public void SetCountyFlag(string flag)
    {
        countryFlag = flag;
        BattlefieldScreens.ShowCountryFlag(countryImg, flag);
    }

    public void Switch()
    {
        openJoinCondition = !openJoinCondition;
        ShowCondition();
    }

    public void Create() => Controller.SendCreateGroupMessage(BFCrossServerController.Create, nameInput.Text, shortNameInput.Text,
        groupFlag, countryFlag, condition, noticeInput.Text, OnChecked);

    /// <summary>A notice may hold a hundred characters.</summary>
    public static char FilterNotice(string text, int index, char added) => text.Length < LongestNotice ? added : '\0';

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        nameInput.OnEndEdit.Add(CheckName);
        shortNameInput.Validate = ViewCreateUnionLogic.FilterShortName;
        shortNameInput.OnEndEdit.Add(CheckShortName);
        // The filter looks at the length before the new character: at 99 it is let in and makes
        // 100, at 100 it is turned away.
        noticeInput.Validate = FilterNotice;
        noticeInput.OnEndEdit.Add(KillNoticeEmoji);
        AGameTools.AddListener(createBtn, Create);
        AGameTools.AddListener(groupFlagBtn, ChooseFlag);
        AGameTools.AddListener(groupCountryFlagBtn, ChooseCountryFlag);
        switchBtn1.OnClick.Add(Switch);
        switchBtn2.OnClick.Add(Switch);
        tempGroup = new GroupInfo();
        baseLvTipTxt.Text = GroupInfo.AutoCreateGroupTip;
        nameInput.SetWithoutNotify("");
        shortNameInput.SetWithoutNotify("");
        noticeInput.SetWithoutNotify("");
        // Run once here so that the buttons, the tip and the condition string agree with
        // openJoinCondition before the first press.
        ShowCondition();
        BattlefieldScreens.Gray(createBtn, true);
        // "UN" is used when ProcessFlagName gives null for the player's nation, so the country
        // flag always has a name to show and send.
        SetCountyFlag(ViewCountryFlagLogic.ProcessFlagName(ANetModulesDataAtlas.nationalFlag) ?? "UN");
        SetGroupFlag(GroupInfo.defaultFlag);
        goldRequirementTxt.Text = Controller.createGroupCosume.ToString(CultureInfo.InvariantCulture);
        // Money equal to the cost counts as enough; the colour only informs and does not change
        // the create button.
        goldRequirementTxt.Color = Theme.Color(ANetModulesDataAtlas.userInfo.money >= Controller.createGroupCosume ? "text" : "bad");
        // These two are static and outlive the dialog, so they are put back here; otherwise the
        // country flag picker would still be set to founding a team the next time it opened.
        WhenDestroyed(() =>
        {
            ViewCountryFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.NONE;
            GroupInfo.defaultFlag = "";
        });
    }

    private void ShowCondition()
    {
        switchBtn1.Node.SetActive(openJoinCondition);
        switchBtn2.Node.SetActive(!openJoinCondition);
        // A default level of 10 and power of 5000 would give "10;5000", the same form that
        // GroupEditRecuritView sends.
        condition = openJoinCondition ? $"{GroupInfo.DefaultLimitLv};{GroupInfo.DefaultLimitFight}" : "";
        groupTipTxt.Text = (openJoinCondition ? Controller.interstellar_registration_tips2 : Controller.interstellar_registration_tips1).ToI18NString();
    }

    private void CheckName(string text) => Controller.CheckNameOf(nameInput, text, OnChecked);

    private void CheckShortName(string text) => Controller.CheckShortNameOf(shortNameInput, text, OnChecked);

    private void KillNoticeEmoji(string text)
    {
        AGameTools.KillEmoji(noticeInput, ref text, LongestNotice);
    }

    private void OnChecked(int kind, bool passed)
    {
        // A check or the founding may be answered after the dialog is gone, and the nodes below
        // would no longer be there.
        if (!this.Exists())
            return;
        switch (kind)
        {
            case BFCrossServerController.CheckName:
                groupNameOk = passed;
                nameYES.SetActive(passed);
                nameNO.SetActive(!passed);
                break;
            case BFCrossServerController.CheckShortName:
                groupShortNameOk = passed;
                shortNameYES.SetActive(passed);
                shortNameNO.SetActive(!passed);
                break;
            // Only a successful founding closes the dialog and lets the container choose the
            // screen for the new team. A failed one falls to the default branch, which leaves the
            // typed values and the button as they were.
            case BFCrossServerController.Create when passed:
                Close();
                GroupContainerLogic.instance.Live()?.Refresh();
                return;
            default:
                return;
        }

        // Reached only after a name check. Both flags are needed: a passed name with a failed or
        // unchecked short name keeps the button grey.
        BattlefieldScreens.Gray(createBtn, !(groupNameOk && groupShortNameOk));
    }

    private static void ChooseFlag()
    {
        // Set before the module opens, so that the picker finds its purpose when it starts.
        ViewUnionFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP;
        DoModule("alliance_flag");
    }

    private static void ChooseCountryFlag()
    {
        ViewCountryFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.CREATE_GROUP;
        DoModule("p_openCountryFlagView");
    }
}
