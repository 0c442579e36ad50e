/*
 * Draws a row of four slots and passes presses on to whatever action the adapter stored for the
 * slot. An adapter calls ShowSlot or HideSlot for each position and adds its action to
 * equipClickCell or materialClickCell; the buttons look the action up only when pressed, so the
 * row can be filled after they are bound.
 */
namespace Vorlund.Client.Commander;

/// <summary>A row of the storage box: four slots, each a piece of equipment or a material.</summary>
public sealed class ViewStorageBoxCellMapper : ListViewCell
{
    public static ViewStorageBoxCellMapper? instance;

    /// <summary>What a press on each slot does; every fill adds to it, and the last fill's action decides.</summary>
    public readonly Action?[] materialClickCell = new Action?[ViewStorageBoxEquipAdapter.PerRow];
    public readonly Action?[] equipClickCell = new Action?[ViewStorageBoxEquipAdapter.PerRow];

    /// <summary>
    /// Slots count from 0 but the element keys from 1, so slot 0 draws panel_cell1. The caller sets
    /// the level text of equipment itself; for materials it is blanked here.
    /// </summary>
    public void ShowSlot(int slot, Itemquality? quality, string? icon, long count, bool isEquipment)
    {
        var n = slot + 1;
        this[$"panel_cell{n}"].SetActive(true);
        this[$"panel_equ{n}"].SetActive(isEquipment);
        this[$"panel_material{n}"].SetActive(!isEquipment);
        if (quality is not null)
        {
            this[$"cell_bg{n}"].SetIcon(quality.bottom);
            this[$"cell_numBg{n}"].SetIcon(quality.corner);
        }

        this[$"cell_icon{n}"].SetIcon(icon ?? "");
        this[$"cell_num{n}"].SetText(count);
        if (!isEquipment)
            this[$"equ_level_{n}"].SetText("");
    }

    public void HideSlot(int slot) => this[$"panel_cell{slot + 1}"].SetActive(false);

    protected override void StartBegin()
    {
        instance = this;
        for (var slot = 0; slot < ViewStorageBoxEquipAdapter.PerRow; slot++)
        {
            // Each closure needs its own copy. A for loop shares one variable, which would be 4 by
            // the time of a press, past the end of the array.
            var index = slot;
            this[$"btn_Synthesis{slot + 1}"].OnClick(() =>
            {
                if (materialClickCell[index] is not { } select)
                    return;
                // The selection runs before the dialog opens, so that the dialog finds the chosen
                // material. A slot without an action opens nothing.
                select();
                AGameTools.ShowDialog("itemMoreInfo", dialogState: "default");
            });
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        for (var slot = 0; slot < ViewStorageBoxEquipAdapter.PerRow; slot++)
        {
            var index = slot;
            if (element.key == $"btn_equip{slot + 1}")
                actionInModuleBegin += () => equipClickCell[index]?.Invoke();
        }
    }
}
