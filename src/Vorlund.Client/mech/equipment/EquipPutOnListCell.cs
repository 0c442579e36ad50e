/*
 * Fills one row of the list from which a mech picks a piece for a slot. The mech and the piece it
 * wears now come from static fields of the list view, so those must be set before SetData runs.
 * SetData works out the level limit and the current wearer once, and the tap handler keeps that
 * wearer for its own checks.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A piece of the put-on list, with whether the mech's level allows it, who wears it, and whether it is better.</summary>
public sealed class EquipPutOnListCell : Component
{
    public Label mName = null!, mLv = null!, mSLv = null!, targetRobotName = null!;
    public List<Label> mAttrs = [];
    public Image mTag = null!, mIcon = null!, mIconBg = null!;
    public Node mRedHint = null!, lvNotEnough = null!, hasPutOn = null!;
    public Button m_Btn = null!;
    public PackRobotEquipItem? data;

    public void SetData(PackRobotEquipItem piece)
    {
        data = piece;
        var mech = ViewRobotEquipPutOnListView.robot;
        var worn = ViewRobotEquipPutOnListView.gameItemInfo;
        // A missing mech counts as level 0. A mech at level 10 may use a piece of level 10, while
        // level 11 is too high.
        var low = (mech?.robotLv ?? 0) < piece.equipData.level;
        // Id 0 means that nobody wears the piece. An id that the lookup does not resolve also
        // gives null and is treated as unworn.
        var wearer = piece.robotEquipTargetId == 0 ? null : RobotController.GetInstance().GetTheRobotByServerId(piece.robotEquipTargetId);
        EDListCell.Show(piece, mName, mLv, mSLv, mAttrs, mTag, mIcon, mIconBg);
        // The hint wants a free, usable piece that beats the worn one strictly; equal power gives
        // no hint, and an empty slot makes any such piece an improvement.
        mRedHint.SetActive(!low && wearer is null && (worn is null || piece.CombatEffectiveness > worn.CombatEffectiveness));
        m_Btn.Node.SetActive(!low && piece != worn);
        lvNotEnough.SetActive(low);
        hasPutOn.SetActive(wearer is not null);
        targetRobotName.setText(wearer?.FullName ?? "");
        m_Btn.OnClick.Set(() => PutOn(piece, wearer));
    }

    /// <summary>Puts a piece of the backpack on at once; one that another mech wears after a question, unless that mech is busy.</summary>
    private static void PutOn(PackRobotEquipItem piece, Robot? wearer)
    {
        if (ViewRobotEquipPutOnListView.robot is not { } mech)
            return;

        if (mech.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        var mechs = RobotController.GetInstance();
        void Send() => mechs.RobotEquipOperate(RobotController.EquipOperation.PutOn, mech, piece.equipData.part, pieceId: piece.databaseId);
        if (wearer is null)
            Send();
        else if (wearer.robotExpedition == 1)
            AGameTools.ShowTip("mech_Part_click_tips5");
        else if (wearer.robotRepair == 1)
            AGameTools.ShowTip("mech_maintenance_replace_tips2");
        else
            ACommonDialogUtils.Confirm(AGameTools.GetStringContentFormat("Part_equipment_tips", wearer.FullName), Send);
    }
}
