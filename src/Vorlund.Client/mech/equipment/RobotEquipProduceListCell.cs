/*
 * Shows one forgeable piece in the production dialog and makes it the dialog's choice when tapped.
 * The level limit passed to SetItem governs the hint, the lock and the tap alike. The choice is a
 * static field of the dialog, which each cell compares with its own row id as it is filled, so a
 * mark changes only when SetItem runs again.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A first piece in the production list: locked above the strongest mech's level, marked when picked.</summary>
public sealed class RobotEquipProduceListCell : Component
{
    public Image m_icon = null!, m_iconBg = null!, m_iconTag = null!;
    public Node m_seleceImg = null!, m_lock = null!, redHint = null!;
    public Label m_name = null!, m_lv = null!, attrName = null!, attrValue = null!;
    public Button selectBtn = null!;
    public MechaEquipData? m_data;

    public void SetItem(MechaEquipData row, int index, int maxLevel, ViewRobotEquipProduceLogic dialog)
    {
        m_data = row;
        m_name.Text = row.name.ToI18NString();
        m_lv.Text = AGameTools.GetStringContentFormat("Lv_tag", row.level);
        var attribute = MechEquipTexts.FirstAttribute(row);
        attrName.Text = attribute?.Name.ToI18NString() ?? "";
        attrValue.Text = attribute is var (_, value) ? AGameTools.GetStringContentFormat("Part_strengthen_property_tips3", value) : "";
        redHint.SetActive(maxLevel >= row.level && ANetModulesDataAtlas.userInfo.FutureBatterForAllAndNew(row.part).Contains(row));
        AGameTools.SetImageSprite(m_icon, row.icon);
        AGameTools.SetImageSprite(m_iconBg, MechEquipTexts.Quality(row.quality)?.mechbottom);
        AGameTools.SetImageSprite(m_iconTag, row.subscript);
        // With a limit of 20, a piece of level 20 is open and one of level 30 is locked; tapping
        // the locked one only shows the level it needs.
        m_lock.SetActive(maxLevel < row.level);
        m_seleceImg.SetActive(ViewRobotEquipProduceLogic.selectEquip?.id == row.id);
        selectBtn.OnClick.Set(() =>
        {
            if (maxLevel < row.level)
            {
                MechEquipTexts.Tip("mech_Part_unlock_tips2", row.level);
                return;
            }

            ADebug.Log(row.id + "   Clicked !");
            ADebug.Log("GoTo index :" + index);
            // The row and the index are stored before the dialog is told to select, so they are in
            // place when SelectNewEquip runs.
            ViewRobotEquipProduceLogic.selectEquip = row;
            dialog.GoIndex = index;
            RobotController.NewEquipToOld(row);
            dialog.SelectNewEquip();
        });
    }
}
