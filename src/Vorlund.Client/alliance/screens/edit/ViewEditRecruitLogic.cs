/*
 * Lets a player choose between open joining and joining by application, and edit the two limits
 * that applicants must meet. StartBegin reads the current limits, and Bind and BindModule hook up
 * the fields, toggles and save button, all of which must be bound before StartEnd shows the
 * starting state. After that, Choose and CheckLimit set the button's grey from the choice, the
 * entries and the OK and empty flags. TakeLimits fills minLevel and minFight through
 * actionInModuleBegin, and OnChanged closes the dialog once UnionInfo reports success.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// How players may join: at once, or by applying with a least base level and power. A field that is emptied stands for the
/// limit that it shows, and that limit is what goes out.
/// </summary>
public sealed class ViewEditRecruitLogic : UIViewDataBind
{
    public static ViewEditRecruitLogic? instance;

    /// <summary>Read by the command of the save button.</summary>
    public bool isOpen;
    /// <summary>
    /// These hold the limits to send once TakeLimits has run; typing in the fields does not change
    /// them.
    /// </summary>
    public int minLevel, minFight;

    private TextField levelInput = null!, fightInput = null!;
    private Button buttonSave = null!;
    private bool isLevelOK, isFightOK;
    /// <summary>
    /// Both start true because nothing has been typed yet, and CheckLimit greys the button when
    /// both are true again.
    /// </summary>
    private bool isLevelEmpty = true, isFightEmpty = true;
    private string defaultLevel = "", defaultFight = "";

    public static ViewEditRecruitLogic? Instance => instance.Live();

    protected override void StartBegin()
    {
        instance = this;
        defaultLevel = $"{UnionInfo.UserUnion.recruitLimitLevel}";
        defaultFight = $"{UnionInfo.UserUnion.recruitLimitFight}";
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "alliance_name":
                element.SetText(UnionInfo.UserUnion.unionName);
                break;
            case "btn_on":
                element.Toggle.OnValueChanged.Set(on => ChooseWhen(on, open: true));
                break;
            case "btn_off":
                element.Toggle.OnValueChanged.Set(on => ChooseWhen(on, open: false));
                break;
            case "levelInput":
                levelInput = element.TextField;
                // The flags go by ref, so one CheckLimit can serve both fields and still write to
                // the level's own pair.
                levelInput.OnEndEdit.Add(text => CheckLimit(levelInput, text, defaultLevel, ref isLevelEmpty, ref isLevelOK));
                break;
            case "powerInput":
                fightInput = element.TextField;
                fightInput.OnEndEdit.Add(text => CheckLimit(fightInput, text, defaultFight, ref isFightEmpty, ref isFightOK));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_save")
            return;
        buttonSave = button;
        AGameTools.MakeButtonGrayOrNormal(button, gray: true);
        actionInModuleBegin += TakeLimits;
    }

    protected override void StartEnd()
    {
        // The limits shown at the start count as valid, so an untouched field does not hold back
        // an edit of the other.
        isLevelOK = isFightOK = true;
        ShowPlaceholders();
        AGameTools.MakeButtonGrayOrNormal(buttonSave, gray: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnRecruitSuccessUpdate += OnChanged;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnRecruitSuccessUpdate -= OnChanged;
        base.OnDisable();
    }

    /// <summary>Each limit is the number in its field, or the one that an empty field shows.</summary>
    private void TakeLimits()
    {
        minLevel = Parse(levelInput.Text.Length == 0 ? Shown(defaultLevel) : levelInput.Text);
        minFight = Parse(fightInput.Text.Length == 0 ? Shown(defaultFight) : fightInput.Text);
    }

    /// <summary>
    /// Open joining asks for nothing, so an empty field then stands for 0: a current level limit of
    /// 12 gives "0" when open and "12" when not.
    /// </summary>
    private string Shown(string limit) => isOpen ? "0" : limit;

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign, space or separator gives 0, as does a
    /// number too large for an int, such as 3000000000.
    /// </summary>
    private static int Parse(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void ChooseWhen(bool on, bool open)
    {
        // The handler also gets the value false when its toggle goes off, and that must not undo
        // the choice made by the other toggle.
        if (on)
            Choose(open);
    }

    private void Choose(bool open)
    {
        isOpen = open;
        Node.FindDescendant("offBtn_info")?.SetActive(open);
        Node.FindDescendant("onBtn_info")?.SetActive(!open);
        // An entry refused before this switch would otherwise still grey the button at the next
        // edit of the other field.
        if (!open)
            isLevelOK = isFightOK = true;
        ShowPlaceholders();
        AGameTools.MakeButtonGrayOrNormal(buttonSave, gray: false);
    }

    private void ShowPlaceholders()
    {
        levelInput.Placeholder?.GetComponent<Label>()?.Text = Shown(defaultLevel);
        fightInput.Placeholder?.GetComponent<Label>()?.Text = Shown(defaultFight);
    }

    private void CheckLimit(TextField field, string text, string limit, ref bool isEmpty, ref bool isOK)
    {
        // This comes first because isEmpty refers to isLevelEmpty or isFightEmpty, and the test
        // below must see the new value. Clearing a level of 10 while the power is empty makes both
        // true and greys the button; with a power of 500 still typed, the check goes on with the
        // limit that the empty field shows.
        isEmpty = text.Length == 0;
        if (isEmpty && isLevelEmpty && isFightEmpty)
        {
            AGameTools.MakeButtonGrayOrNormal(buttonSave, gray: true);
            return;
        }
        var tested = isEmpty ? Shown(limit) : text;
        isOK = AGameTools.IsOnlyMadeOfN(tested);
        // The refused text is wiped without notifying listeners, while isOK stays false and so
        // keeps the button grey.
        if (!isOK)
            field.SetWithoutNotify("");
        AGameTools.MakeButtonGrayOrNormal(buttonSave, gray: !(isLevelOK && isFightOK));
    }

    private static void OnChanged()
    {
        AUIManager.SetDialogActive("SpinnerSun", active: false);
        ACommonDialogUtils.Instance.ShowInternationalTip(
            "union_recruit_change_succeed", onOpened: _ => AUIManager.CloseDialog("alliance_recruit"));
    }
}
