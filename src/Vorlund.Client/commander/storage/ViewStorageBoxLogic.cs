using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>The commander's equipment and materials in the backpack, on two tabs, with the silver and krypton held.</summary>
public sealed class ViewStorageBoxLogic : UIViewDataBind
{
    public const float NoPosition = 100000;

    public static ViewStorageBoxLogic? instance;
    public static float materialPrePositionY = NoPosition;
    public static float equipmentPrePositionY = NoPosition;

    /// <summary>False opens the box on the equipment tab. It lasts from one opening to the next.</summary>
    public static bool isShowMaterialOrEquip = true;
    public static byte equipOnOrUnloadResult;

    private ListView MaterialList => this["material_list"].Inside<ListView>();

    private ListView EquipmentList => this["equ_list"].Inside<ListView>();

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_EQUIPMENT_ON_OFF)]
    public static void EquipOnOrUnloadHandler(NetStream stream)
    {
        ADebug.Log("EquipOnOrUnloadHandler");
        equipOnOrUnloadResult = stream.ReadByte();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_EQUIPMENT_ON_OFF)]
    public static void EquipOnOrUnloadHandlerDoEvent()
    {
        if (equipOnOrUnloadResult != 0)
            return;
        instance.Live()?.StorageRefresh();
        // The lab's commander panel, from which the slot list took the piece off or put one on, shows the slots as they are now.
        ViewForgingChoiceLogic.instance.Live()?.RefreashThis();
        if (ViewUserInfoLogic.instance.Live() is not null)
        {
            ViewUserInfoLogic.RefreashThis();
            ViewSelectEquipmentLogic.RefreshDialog();
        }
    }

    /// <summary>Builds both lists from the backpack again, where the player had scrolled them to.</summary>
    public void StorageRefresh()
    {
        foreach (var (list, isMaterial) in new[] { (MaterialList, true), (EquipmentList, false) })
        {
            if (list.Adapter is not { } adapter)
                continue;
            if (isMaterial)
                materialPrePositionY = list.Node.LocalPosition.Y;
            else
                equipmentPrePositionY = list.Node.LocalPosition.Y;
            adapter.DestroyNow();
            list.Adapter = null;
        }

        RefreshDataBind();
    }

    protected override void StartBegin()
    {
        instance = this;
        materialPrePositionY = equipmentPrePositionY = NoPosition;
        this["btn_material"].Toggle.OnValueChanged.Add(_ => ShowTab());
        this["btn_equ"].Toggle.OnValueChanged.Add(_ => ShowTab());
        if (!isShowMaterialOrEquip)
        {
            this["btn_material"].Toggle.IsOn = false;
            this["btn_equ"].Toggle.IsOn = true;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_Forging")
            button.OnClick.Add(() => AUIManager.CloseDialog("forgingView"));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "material_list" or "equ_list":
                ShowTab();
                break;
            case "yinbi_num":
                element.SetText(userInfo.silver);
                break;
            case "kejin_num":
                element.SetText(userInfo.krypton);
                break;
        }
    }

    /// <summary>A list is built when its tab is first shown.</summary>
    private void ShowTab()
    {
        var showsMaterials = this["btn_material"].Toggle.IsOn;
        this["material_list"].SetActive(showsMaterials);
        this["equ_list"].SetActive(!showsMaterials);
        // Each tab's empty panel leads to where its kind is made: materials to the purifier, equipment to the lab.
        this["panel_empty"].SetActive(showsMaterials && PackMgr.Instance.GetData(AGameConst.ItemType.material).Count == 0);
        this["panel_emptyEqu"].SetActive(!showsMaterials && PackMgr.Instance.GetData(AGameConst.ItemType.equipment).Count == 0);
        var list = showsMaterials ? MaterialList : EquipmentList;
        if (list.Adapter is not null)
            return;
        if (showsMaterials)
            list.Show<ViewStorageBoxMaterialAdapter>();
        else
            list.Show<ViewStorageBoxEquipAdapter>();
        var position = showsMaterials ? materialPrePositionY : equipmentPrePositionY;
        if (position != NoPosition)
            list.Node.LocalPosition = list.Node.LocalPosition with { Y = position };
    }
}
