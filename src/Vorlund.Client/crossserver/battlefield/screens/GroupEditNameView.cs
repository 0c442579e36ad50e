/*
 * Changes either the full name or the short name of the team, as the static editmode says.
 * StartBegin sets the price, texts and check for that mode, and the confirm button stays grey
 * until OnChecked reports that the typed name has passed. Confirm reads editmode again to choose
 * the operation, so the mode must be set before the dialog opens and stay unchanged while it is
 * open.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>Renames the player's team, or gives it a new short name, once the server has found the new one free.</summary>
public sealed class GroupEditNameView : UIViewDataBind
{
    public const int NameMode = 0, ShortNameMode = 1;

    public static GroupEditNameView? Instance;
    public static int editmode;

    public Dialog thisDialog = null!;
    public Label m_titleTxt = null!, m_nameTxt = null!, m_priceTxt = null!, m_tipTxt = null!;
    public TextField m_nameInput = null!;
    public Button alert = null!;
    public Node nameYES = null!, nameNO = null!;
    public bool nameOk;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    public void Confirm()
    {
        var operation = editmode == ShortNameMode ? GroupOperate.GROUP_UI_SHORT_NAME_CHANGE : GroupOperate.GROUP_UI_NAME_CHANGE;
        Controller.ChangeGroupInfoStr((int)operation, m_nameInput.Text);
        // Closes at once, without waiting for an answer to the change.
        Close();
    }

    protected override void StartBegin()
    {
        Instance = this;
        thisDialog = Dialog;
        AGameTools.AddListener(alert, Confirm);
        m_nameInput.SetWithoutNotify("");
        var price = editmode == ShortNameMode ? GroupInfo.shortNamePrice : GroupInfo.namePrice;
        m_priceTxt.Text = price.ToString(CultureInfo.InvariantCulture);
        // Having exactly the price is enough: 500 money against a price of 500 keeps the normal
        // text colour, 499 turns it bad.
        m_priceTxt.Color = Theme.Color(ANetModulesDataAtlas.userInfo.money >= price ? "text" : "bad");
        var shortName = editmode == ShortNameMode;
        m_titleTxt.Text = (shortName ? "revise_team_name2" : "revise_team_name1").ToI18NString();
        m_tipTxt.Text = (shortName ? "allianceNameAbbRequire" : "allianceNameRequire").ToI18NString();
        m_nameTxt.Text = (shortName ? "team_name2" : "team_name1").ToI18NString();
        if (shortName)
        {
            // Only the short name is filtered character by character; a full name is first looked
            // at when its edit ends.
            m_nameInput.Validate = ViewCreateUnionLogic.FilterShortName;
            m_nameInput.OnEndEdit.Add(CheckShortName);
        }
        else
        {
            m_nameInput.OnEndEdit.Add(CheckName);
        }

        // No name has been checked yet, so the button starts grey and only OnChecked can light it.
        BattlefieldScreens.Gray(alert, true);
    }

    private void CheckName(string text) => Controller.CheckNameOf(m_nameInput, text, OnChecked);

    private void CheckShortName(string text) => Controller.CheckShortNameOf(m_nameInput, text, OnChecked);

    private void OnChecked(int kind, bool passed)
    {
        // The answer can arrive after the dialog has closed, when its nodes must not be touched.
        // An answer about founding a team says nothing of this name and is passed over too.
        if (!this.Exists() || kind == BFCrossServerController.Create)
            return;
        nameOk = passed;
        nameYES.SetActive(passed);
        nameNO.SetActive(!passed);
        BattlefieldScreens.Gray(alert, !nameOk);
    }
}
