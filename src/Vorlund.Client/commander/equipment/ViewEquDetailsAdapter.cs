/*
 * Lists the properties of ViewEquDetailsLogic.currentEquip, one row to each pair in its flat
 * buffList, where a buff id is followed by its value. The adapter reads that static piece at each
 * call and keeps no copy of its own.
 */
namespace Vorlund.Client.Commander;

/// <summary>The properties of the piece that the details show.</summary>
public sealed class ViewEquDetailsAdapter : ListViewAdapter
{
    /// <summary>
    /// Whole pairs only: five entries give two rows, and row 1 reads entries 2 and 3.
    /// </summary>
    public override int GetCount() => (ViewEquDetailsLogic.currentEquip?.buffList?.Count ?? 0) / 2;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.GetComponent<ViewEquDetailsCellMapper>();
        if (cell?.propertyName is not { } name || cell.value is not { } value || ViewEquDetailsLogic.currentEquip is not { } equip)
        {
            ADebug.LogError("some component is miss");
            return;
        }

        var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(equip.buffList[2 * cellindex]);
        name.Text = buff is null ? "" : AGameTools.GetStringContentFormat(buff.buffName);
        var shown = equip.buffList[2 * cellindex + 1];
        // Type 0 holds a share, shown as a percentage without its sign; other types, an unknown
        // buff or text that is no number show the raw entry.
        value.Text = buff?.buffdatatype == 0 && float.TryParse(shown, CultureInfo.InvariantCulture, out var share)
            ? AGameTools.FloatToPercentString(Math.Abs(share), 2)
            : shown;
    }
}

/// <summary>One property of the details: its name and value.</summary>
public sealed class ViewEquDetailsCellMapper : ListViewCell
{
    public Label? propertyName;
    public Label? value;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "text_property": propertyName = element.Text; break;
            case "data_property": value = element.Text; break;
        }
    }
}
