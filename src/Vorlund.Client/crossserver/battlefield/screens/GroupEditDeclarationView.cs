/*
 * Edits the team's notice and sends it to the controller. Typing passes through FilterNotice, and
 * OnEdited then decides whether the save button is lit. Save does not close the dialog: that is
 * left to AlertSucess, registered for the NOMATTER operation and taken off when the view is
 * destroyed.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>Writes the team's notice; it stays open until the team's record comes back with the new one.</summary>
public sealed class GroupEditDeclarationView : UIViewDataBind
{
    private const int EmojiLimit = 1000;

    public static GroupEditDeclarationView? Instance;

    public Dialog thisDialog = null!;
    public TextField m_declareInput = null!;
    public Button saveButton = null!;
    public Image? saveImg;
    public bool legal;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    /// <summary>A notice weighs up to 140, a wide character counting twice.</summary>
    public static char FilterNotice(string text, int index, char added) =>
        AGameTools.GetStringLength(text.Insert(index, $"{added}")) <= GroupInfo.declareFontNum ? added : '\0';

    public void Save() => Controller.ChangeGroupInfoStr((int)GroupOperate.GROUP_UI_CHANGE_NOTICE, m_declareInput.Text);

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        m_declareInput.SetWithoutNotify(Controller.myGroup?.groupNotice ?? "");
        // This limit counts plain characters, whereas FilterNotice weighs them: 70 wide characters
        // already reach 140, so the filter stops them first.
        m_declareInput.CharacterLimit = GroupInfo.declareFontNum;
        m_declareInput.Validate = FilterNotice;
        m_declareInput.OnEndEdit.Add(OnEdited);
        saveImg = saveButton.Node.GetComponent<Image>();
        AGameTools.AddListener(saveButton, Save);
        // Grey from the start, since the untouched text equals the present notice and there is
        // nothing to save.
        BattlefieldScreens.Gray(saveButton, true);
        Controller.SetOperateCallback(GroupOperate.NOMATTER, AlertSucess);
        WhenDestroyed(() => Controller.UnSetOperateCallback(GroupOperate.NOMATTER, AlertSucess));
    }

    private void OnEdited(string text)
    {
        // The text goes in by reference, so the test below judges it as KillEmoji leaves it.
        AGameTools.KillEmoji(m_declareInput, ref text, EmojiLimit);
        // With the notice "Hi", ending the edit on "Hi" or on nothing greys the button, while "Hi
        // all" lights it.
        legal = text.Length > 0 && text != Controller.myGroup?.groupNotice;
        BattlefieldScreens.Gray(saveButton, !legal);
    }

    private void AlertSucess() => Close();
}
