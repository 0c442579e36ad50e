/*
 * Shows one battlefield as a list row and passes the player's choice to the controller. SetCell
 * fills the row and keeps the battlefield in field, which Apply and Cancel read on a click; until
 * then both do nothing. Both end in SelectBattleField, with 0 to apply and 1 to give up. The
 * buttons switch only when SetCell runs again.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>A battlefield: its name and tier, how full it is, and applying for it or giving it up.</summary>
public sealed class BattleFiledCell : ListViewCell
{
    public Label nameTxt = null!, memberCountTxt = null!, typeTipTxt = null!;
    public Node stateTrans = null!;
    public Image stateImg = null!, backgroundImg = null!;
    public Node typeBackGroundImg = null!;
    public Button applyBtn = null!, cancelBtn = null!;
    public BattleFieldInfo? field;

    private static BFCrossServerController Controller => BFCrossServerController.Instance;

    public override void FillData(object data, int cellIndex) => SetCell((BattleFieldInfo)data);

    public void SetCell(BattleFieldInfo battlefield)
    {
        field = battlefield;
        var mine = battlefield.applyStateMe;
        // When IamField is true but this row is not the player's field, neither button shows.
        applyBtn.Node.SetActive(!Controller.IamField && !mine);
        cancelBtn.Node.SetActive(Controller.IamField && mine);
        nameTxt.Text = battlefield.FieldName;
        typeTipTxt.Text = battlefield.typeTip;
        stateTrans.SetActive(mine);
        memberCountTxt.Text = $"{battlefield.currMemCount}/{battlefield.maxMemCount}";
        SoldierHelper.SetIcon(stateImg, battlefield.StateImg);
        SoldierHelper.SetIcon(backgroundImg, battlefield.bgImg);
        typeBackGroundImg.SetActive(battlefield.fieldType == 1);
    }

    public void Apply()
    {
        if (field is null)
            return;
        // The pattern also fails when there is no team, so that case gets the same tip as not
        // being leader.
        if (Controller.myGroup is not { IamLeader: true } team)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(Controller.interstellar_war_team_tips15);
            return;
        }

        // Team and field types must agree: 1 against 0 and 0 against 1 each get their own tip,
        // while 0 with 0 is sent.
        if (team.groupType == 1 && field.fieldType == 0)
            ACommonDialogUtils.Instance.ShowInternationalTip(Controller.interstellar_war_optimization8);
        else if (team.groupType == 0 && field.fieldType == 1)
            ACommonDialogUtils.Instance.ShowInternationalTip(Controller.interstellar_war_optimization9);
        else
            Controller.SelectBattleField(field.filedId, 0);
    }

    public void Cancel()
    {
        if (field is not null)
            Controller.SelectBattleField(field.filedId, 1);
    }

    protected override void StartBegin()
    {
        AGameTools.AddListener(applyBtn, Apply);
        AGameTools.AddListener(cancelBtn, Cancel);
    }
}
