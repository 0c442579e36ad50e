/*
 * Ties one row of the hospital list to the selection in ViewTreatmentLogic. FillData takes the
 * count from SelectDic, and the picker sends changes back through Choose, which has the dialog
 * store them and work out the cost again.
 */
namespace Vorlund.Client.Troops;

/// <summary>The wounded of one unit, and how many of them are to be healed.</summary>
public sealed class ViewTreatmentCellMapper : ListViewCell
{
    private CountPicker picker = null!;
    private RoleArmy? wounded;

    public override void FillData(object data, int cellIndex)
    {
        var row = (RoleArmy)data;
        // While this is null, Choose ignores what the picker reports during Reset; otherwise a
        // count could be stored under the unit that the cell showed before.
        wounded = null;
        picker.Reset(row.count, ViewTreatmentLogic.SelectDic.GetValueOrDefault(row.ID));
        wounded = row;
        RefreshDataBind();
        this["soldier_num_all"].SetLocalized("treatment_woundedCount", row.count);
    }

    protected override void StartBegin() =>
        picker = new CountPicker(this["select_slider"], this["soldier_num"], this["btn_reduce"], this["btn_add"], Choose)
        {
            LeastTyped = long.MinValue,
        };

    protected override void Bind(DataBind element)
    {
        if (wounded is not null)
            SoldierSheet.Bind(element, element.key, wounded.M_Army);
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += () =>
    {
        // Records the row's unit and its full wounded count, not the picked count.
        if (ViewTreatmentLogic.instance.Live() is { } hospital && wounded is not null)
            (hospital.selectArmy, hospital.selectArmyCount) = (wounded.M_Army, wounded.count);
    };

    private void Choose(int count)
    {
        if (wounded is not null)
            ViewTreatmentLogic.instance.Live()?.Choose(wounded.ID, count);
    }
}
