/*
 * Shows one speed-up item and handles its two buttons, which use a single item or open the choice
 * of an amount. Both pass through UnlessFree, and the single use also through the dialog's check
 * for wasted time. The cell needs an open ViewAccelerateWithPropsLogic when a button is pressed.
 */
namespace Vorlund.Client.City;

/// <summary>A speed-up item, with buttons to use one or several.</summary>
public sealed class ViewAccelerateWithPropsCellMapper : ListViewCell
{
    public MultiProps? currentProps;

    public Button useBtn => this["btn_use"].Button;

    private static ViewAccelerateWithPropsLogic View => ViewAccelerateWithPropsLogic.instance!;

    public void ShowItem(MultiProps props)
    {
        currentProps = props;
        var item = props.fixedItem;
        CommonItemRewardCell.ShowItem(item, this["cell_icon"].Image, this["cell_bg"].Image, this["cell_valuable"].Image);
        AGameTools.SetFaceValue(item, this["face_value"].Text, this["cell_valuable"].Node);
        this["cell_num"].SetText(props.gameItem.count);
        this["cell_name"].SetLocalized(item.itemName);
    }

    public void UpdateUI(MultiProps props)
    {
        ShowItem(props);
        this["btn_use"].OnClick(() => UnlessFree(() => View.UnlessWasteful(props.fixedItem.id, 1, () => UseOne(props))));
        this["btn_usemore"].OnClick(() => UnlessFree(() => ViewSelectAccelerateLogic.Open(props)));
    }

    /// <summary>
    /// No item is spent while the rest of the job can be skipped for nothing; a tip appears
    /// instead.
    /// </summary>
    private static void UnlessFree(Action use)
    {
        if (View.IsFree())
            ACommonDialogUtils.Instance.ShowInternationalTip("tips_freespeedup");
        else
            use();
    }

    private static void UseOne(MultiProps props)
    {
        // Item and count are set before the use starts, because
        // ViewAccelerateWithPropsLogic.UseAccProps reads both when it sends the request.
        BuildingRules.PlayVoice("Voice_SpeedUpgrade");
        (ViewAccelerateWithPropsAdapter.selectedItem, View.useCount) = (props.gameItem, 1);
        ACustomExpression.AccelerationProp();
    }
}
