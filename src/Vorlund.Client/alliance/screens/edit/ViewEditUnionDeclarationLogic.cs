/*
 * Edits one of two alliance texts, picked by the shared ANetModulesDataAtlas.unionNameType, which
 * must be set before the dialog opens and stay the same until the server's success has been
 * handled. Filter limits the text while it is typed, and OnEdited greys the save button when
 * nothing is left of it. Saving passes the text on through newUnionName, and OnChanged then shows
 * the tip, closes the dialog and refreshes the alliance screen.
 */
namespace Vorlund.Client.Alliances;

/// <summary>Edits the alliance's declaration to other players, or the notice that its members read on the panel.</summary>
public sealed class ViewEditUnionDeclarationLogic : UIViewDataBind
{
    /// <summary>
    /// Filter measures the text before the new character: at 139 an ideograph still gets in and
    /// makes 141, and at 140 nothing more does.
    /// </summary>
    public const int LongestNotice = 140;

    public static ViewEditUnionDeclarationLogic? instance;

    private TextField inputField = null!;
    private Button saveButton = null!;

    public static ViewEditUnionDeclarationLogic? Instance => instance.Live();

    private static bool IsDeclaration => ANetModulesDataAtlas.unionNameType == UnionInfo.NoticeText;

    /// <summary>A character is taken while the text before it is shorter than the limit, an ideograph counting twice.</summary>
    public static char Filter(string text, int index, char added) =>
        AGameTools.GetStringLength(text) < LongestNotice ? added : '\0';

    protected override void StartBegin()
    {
        instance = this;
        ShowTitle(IsDeclaration ? "allianceDeclaration" : "union_inner_notice");
    }

    protected override void Bind(DataBind element)
    {
        if (element.key != "declarationInput")
            return;
        inputField = element.TextField;
        inputField.Placeholder?.GetComponent<Label>()?.Text = IsDeclaration ? UnionInfo.UserUnion.notice : UnionInfo.UserUnion.innerNotice;
        inputField.Validate = Filter;
        inputField.OnEndEdit.Add(OnEdited);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_save")
            return;
        saveButton = button;
        AGameTools.MakeButtonGrayOrNormal(button, gray: true);
        // The text is read when the action runs, so the last edit counts, and inputField need not
        // be bound yet at this point.
        actionInModuleBegin += () => ANetModulesDataAtlas.newUnionName = inputField.Text;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnNameChangeSuccessUpdate += OnChanged;
    }

    protected override void OnDisable()
    {
        // The rename dialog listens to the same event, so a handler left here would answer a
        // rename with this dialog's tip.
        UnionInfo.OnNameChangeSuccessUpdate -= OnChanged;
        base.OnDisable();
    }

    private void OnEdited(string typed)
    {
        var text = typed;
        // KillEmoji can change text through the ref, so the test for emptiness below looks at what
        // it leaves, not at what was typed.
        AGameTools.KillEmoji(inputField, ref text, 1000);
        AGameTools.MakeButtonGrayOrNormal(saveButton, gray: text.Length == 0);
    }

    private static void OnChanged()
    {
        var tip = IsDeclaration ? "union_declaration_change_succeed" : "union_inner_notice_change_succeed";
        ACommonDialogUtils.Instance.ShowInternationalTip(tip, onOpened: _ =>
        {
            AUIManager.CloseDialog("alliance_declaration");
            ViewMyUnionLogic.Instance?.RefreshDataBind();
        });
    }
}
