/*
 * Fills the property rows of a finished upgrade from two static lists of ViewEquUpgradeOkLogic,
 * which must be filled before the list is shown. The new list sets the number of rows, and the old
 * one is matched to it by position, not by id. Each row then takes one of two forms, plain number
 * or percentage, according to the buff's data type.
 */
namespace Vorlund.Client.Commander;

/// <summary>The property rows of the finished dialogs: the new value of each, beside the old one when there was one.</summary>
public sealed class ViewEquUpgradeOkAdapter : ListViewAdapter
{
    public override int GetCount() => ViewEquUpgradeOkLogic.currentEquipBuff.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.GetComponent<ViewEquUpgradeOkMapper>();
        // The name and first value labels are required; valueAfter may be missing, and the change
        // is then left out.
        if (cell?.propertyName is not { } name || cell.valueBefore is not { } before)
        {
            ADebug.LogError("some component is miss");
            return;
        }

        var now = ViewEquUpgradeOkLogic.currentEquipBuff[cellindex];
        var buff = ADataAtlasManager.GetDataWithTypeById<Buff>(now.id);
        name.Text = buff is null ? "" : AGameTools.GetStringContentFormat(buff.buffName);
        // Null when the old piece had fewer properties; the first label then shows the new value
        // in the "good" colour and the second is hidden.
        var old = ViewEquUpgradeOkLogic.oldEquipBuff.ElementAtOrDefault(cellindex);
        var (newValue, oldValue) = (Parse(now.effect), Parse(old?.effect));
        var after = cell.valueAfter;
        after?.Node.SetActive(old is not null);
        // Reset at each fill, so the "bad" colour of an earlier fill does not stay on a reused
        // cell.
        after?.Color = Theme.Color("text");
        before.Color = old is null ? Theme.Color("good") : Theme.Color("text");
        var change = newValue - oldValue;
        // A missing buff row also lands here, because null differs from 0. Old "10" and new "12"
        // read "10" and "+2"; an unchanged value reads "+0".
        if (buff?.buffdatatype != 0)
        {
            before.Text = old?.effect ?? now.effect;
            if (old is null || after is null)
                return;
            after.Text = change < 0 ? change.ToString(CultureInfo.InvariantCulture) : "+" + change.ToString(CultureInfo.InvariantCulture);
            if (change < 0)
                after.Color = Theme.Color("bad");
            return;
        }

        // The old value keeps the lab's own two places: in whole percent a 1.2% piece read 1%, and a refit of it "1% +0.8%".
        before.Text = old is null ? AGameTools.FloatToPercent_F1_String(newValue, 0) : AGameTools.FloatToPercentString(oldValue, 2);
        if (old is null || after is null)
            return;
        // Unlike a plain number, a percentage that did not change hides its second label.
        after.Node.SetActive(change != 0);
        after.Text = (change > 0 ? "+" : "") + AGameTools.FloatToPercent_F1_String(change, 0);
        if (change < 0)
            after.Color = Theme.Color("bad");
    }

    /// <summary>
    /// Null or unreadable text counts as 0, and the decimal separator is a point in every culture.
    /// </summary>
    private static float Parse(string? text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

/// <summary>One property row of the finished dialogs.</summary>
public sealed class ViewEquUpgradeOkMapper : ListViewCell
{
    public Label? propertyName;
    public Label? valueBefore;
    public Label? valueAfter;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "text_property": propertyName = element.Text; break;
            case "data_propertybefore": valueBefore = element.Text; break;
            case "data_propertyafter": valueAfter = element.Text; break;
        }
    }
}
