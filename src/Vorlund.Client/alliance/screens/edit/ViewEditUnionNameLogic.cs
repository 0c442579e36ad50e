/*
 * Changes the alliance's name or its short name, as the shared unionNameType says, with one field,
 * one button and one pair of marks for both. When an edit ends, CheckName or CheckShortName tidies
 * the text and either refuses it on the spot or sends it to the server through UnionInfo. The
 * answer comes back through OnCreateUnionAction to OnChecked, and Show turns it into marks,
 * colours and the state of the button. SetUnionName hands the text over through
 * actionInModuleBegin, and OnChanged closes the dialog after a success.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// Renames the alliance, or gives it a new short name. The text is checked here and then by the server, which also says
/// whether it is free; the button to change stays grey until it is.
/// </summary>
public sealed partial class ViewEditUnionNameLogic : UIViewDataBind
{
    public static ViewEditUnionNameLogic? instance;

    private TextField inputField = null!;
    private Button editButton = null!;
    private Node rightMark = null!, wrongMark = null!;
    private Label unionNameTip = null!, unionNameAbbTip = null!;

    public static ViewEditUnionNameLogic? Instance => instance.Live();

    /// <summary>
    /// Any kind other than NameText counts as the short name, so unionNameType has to be set before
    /// StartBegin and left alone while the dialog is open.
    /// </summary>
    private static bool IsName => ANetModulesDataAtlas.unionNameType == UnionInfo.NameText;

    public void SetUnionName() => ANetModulesDataAtlas.newUnionName = inputField.Text;

    protected override void StartBegin()
    {
        instance = this;
        // Both tips are looked up whichever panel is shown, because Show colours the two together.
        unionNameTip = Node.FindDescendant("Panel_name")!.FindDescendant("tip")!.Require<Label>();
        unionNameAbbTip = Node.FindDescendant("Panel_nameAbb")!.FindDescendant("tip")!.Require<Label>();
        Node.FindDescendant("Panel_name")!.SetActive(IsName);
        Node.FindDescendant("Panel_nameAbb")!.SetActive(!IsName);
        if (!IsName)
            ShowTitle("alliance_retag_title");
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "nameInput":
                inputField = element.TextField;
                // Earlier handlers are dropped first, so that the field ends up with the one check
                // that fits the mode.
                inputField.OnEndEdit.RemoveAll();
                if (IsName)
                {
                    inputField.OnEndEdit.Add(CheckName);
                }
                else
                {
                    inputField.CharacterLimit = GameConfig.unionShortNameLimit;
                    inputField.Validate = ViewCreateUnionLogic.FilterShortName;
                    inputField.OnEndEdit.Add(CheckShortName);
                }
                break;
            case "panel_judge":
                rightMark = element.Node.FindDescendant("right")!;
                wrongMark = element.Node.FindDescendant("wrong")!;
                break;
            case "prize_revise":
                element.SetText($"{(IsName ? GameConfig.changeUnionNameCost : GameConfig.changeUnionShortNameCost)}");
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_revise")
            return;
        editButton = button;
        AGameTools.MakeButtonGrayOrNormal(button, gray: true);
        actionInModuleBegin += SetUnionName;
    }

    /// <summary>The field asks for a tag in that mode; its own hint, the name's, would fill over this if it came sooner.</summary>
    protected override void StartEnd()
    {
        if (!IsName)
            inputField.Placeholder?.GetComponent<Label>()?.Text = "alliance_tag_hint".ToI18NString();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnCreateUnionAction += OnChecked;
        UnionInfo.OnNameChangeSuccessUpdate += OnChanged;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnCreateUnionAction -= OnChecked;
        UnionInfo.OnNameChangeSuccessUpdate -= OnChanged;
        base.OnDisable();
    }

    private void CheckName(string text)
    {
        var name = AGameTools.WithoutSpaces(text);
        // The tidied name goes back into the field because SetUnionName reads the field: the name
        // sent is then the one that was checked.
        inputField.SetWithoutNotify(name);
        var length = AGameTools.GetStringLength(name);
        // These tests need no server, so a name that fails one is refused at once and no message
        // goes out.
        if (name.Length == 0 || length > GameConfig.unionNameMax || length < GameConfig.unionNameMin
            || !AGameTools.IsOnlyMatchLanguage(name))
            Show(accepted: false);
        else
            UnionInfo.SendCreateUnionMessage(UnionInfo.CheckName, name, "", "");
    }

    private void CheckShortName(string text)
    {
        var shortName = AGameTools.NormalShortName(text);
        inputField.SetWithoutNotify(shortName);
        // The length must equal the limit, so a tag that is one character short is refused just
        // like one with a wrong character.
        if (shortName.Length == GameConfig.unionShortNameLimit && AGameTools.IsOnlyMadeOfNE(shortName))
            UnionInfo.SendCreateUnionMessage(UnionInfo.CheckShortName, "", shortName, "");
        else
            Show(accepted: false);
    }

    private void OnChecked(int type, bool accepted)
    {
        // The event carries other kinds of answer too, and those must not touch the marks or the
        // button.
        if (type is UnionInfo.CheckName or UnionInfo.CheckShortName)
            Show(accepted);
    }

    private void Show(bool accepted)
    {
        AGameTools.MakeButtonGrayOrNormal(editButton, gray: !accepted);
        rightMark.SetActive(accepted);
        wrongMark.SetActive(!accepted);
        var colour = Theme.Color(accepted ? "good" : "bad");
        unionNameTip.Color = unionNameAbbTip.Color = colour;
    }

    private void OnChanged()
    {
        // The mode is read when the success arrives, so the tip matches the edit as long as
        // unionNameType has not changed meanwhile.
        var tip = IsName ? "union_name_change_succeed" : "union_shortname_change_succeed";
        ACommonDialogUtils.Instance.ShowInternationalTip(tip, onOpened: _ =>
        {
            AUIManager.CloseDialog("alliance_name");
            ViewMyUnionLogic.Instance?.RefreshDataBind();
        });
    }
}
