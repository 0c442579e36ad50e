/*
 * Draws the popup for a freshly forged piece from the static row, which the requesting code must
 * set before the popup binds. Bind fills one element at a time by its key, and closing the popup
 * in OnDisable also takes down the forge behind it and redraws the mech pages that are still live.
 */
namespace Vorlund.Client.Mechs;

/// <summary>Shows the piece that was forged; closing it closes the forge and refreshes the equipment pages.</summary>
public sealed class ViewRobotEquipProduceSuccessView : UIViewDataBind
{
    public static ViewRobotEquipProduceSuccessView? instance;

    /// <summary>The row forged, set as the request goes out.</summary>
    public static MechaEquipData? equipData;

    protected override void StartBegin() => instance = this;

    protected override void OnDisable()
    {
        // Everything below hangs on the forge being open; without it, closing the popup refreshes
        // no page. Live() with ?. skips a page that is not there.
        if (AUIManager.IsDialogOpen(MechEquForgingView.DialogName))
        {
            AUIManager.CloseDialog(MechEquForgingView.DialogName);
            RobotMainCenterView.instance.Live()?.SetNeedWait(false);
            RobotEquipPanel.instance.Live()?.RefreshEquip();
            RobotEquIntensifyView.instance.Live()?.InitEquip();
            RobotEquMosaicView.instance.Live()?.InitEquip();
        }

        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        // With no row set, the elements are left as they are.
        if (equipData is not { } row)
            return;

        switch (element.key)
        {
            case "item_icon":
                element.SetIcon(row.icon);
                break;
            case "item_iconTag":
                element.SetIcon(row.subscript);
                break;
            case "item_iconBg":
                element.SetIcon(MechEquipTexts.Quality(row.quality)?.mechbottom ?? "");
                break;
            case "item_slv":
                element.Text.setText(MechEquipTexts.Enhancement(row.enhancedlevel));
                break;
            case "item_name":
                element.SetActive(true);
                element.SetText(row.name.ToI18NString());
                break;
            case "item_lv":
                element.SetText(AGameTools.GetStringContentFormat("Lv_tag", row.level));
                break;
        }
    }
}
