/*
 * Shows the picker whose contents are chosen by the static fields of ViewSelectEquipmentAdapter,
 * which must be set before the dialog opens. Bind fills the title and the list, and StartEnd
 * switches the panels that differ between equipment and materials.
 */
namespace Vorlund.Client.Commander;

/// <summary>Lists the commander's unworn equipment of one type, or materials of one type, to choose one from.</summary>
public sealed class ViewSelectEquipmentLogic : UIViewDataBind
{
    public const string DialogName = "selectEquipmentView";

    public static ViewSelectEquipmentLogic? instance;
    public Dialog? dialog;

    public static void RefreshDialog() => instance.Live()?.RefreshDataBind();

    protected override void StartBegin()
    {
        instance = this;
        dialog = Dialog;
    }

    protected override void Bind(DataBind element)
    {
        var isEquipment = ViewSelectEquipmentAdapter.itemType == ViewSelectEquipmentAdapter.Equipment;
        switch (element.key)
        {
            case "title":
                element.SetLocalized(isEquipment ? "Select_equipment" : "Select_material");
                break;
            case "equi_list":
                element.Inside<ListView>().ShowAnew<ViewSelectEquipmentAdapter>();
                // Emptiness is tested on the same filtered list that the adapter loads, so the
                // panel also appears when the only material left is a last piece already lying in
                // the forge.
                GetDataBind("panel_empty")?.SetActive(ViewSelectEquipmentAdapter.Listed().Count == 0);
                break;
        }
    }

    protected override void StartEnd()
    {
        var isEquipment = ViewSelectEquipmentAdapter.itemType == ViewSelectEquipmentAdapter.Equipment;
        GetDataBind("Select_equipment")?.SetActive(isEquipment);
        GetDataBind("panel_material")?.SetActive(!isEquipment);
        // The key is built from the type's number, so type 3 looks up "material_type_3".
        if (!isEquipment)
            GetDataBind("materialname")?.SetLocalized($"material_type_{ViewSelectEquipmentAdapter.materialType}");
    }
}
