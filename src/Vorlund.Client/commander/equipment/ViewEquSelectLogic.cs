namespace Vorlund.Client.Commander;

/// <summary>
/// Chooses the equipment type on a dial of eight, turned by a drag or by a tap on a type; the middle button opens the lab on
/// the worn piece of the type that points up, or on the first piece of the type to make.
/// </summary>
public sealed class ViewEquSelectLogic : UIViewDataBind
{
    public const int TypeCount = (int)AGameConst.EquipmentType.medal;
    public const float TurnSeconds = 0.2333f;
    public const string StarterSet = "1";

    private static readonly string[] Icons = ["wuqi", "xiongbu", "toubu", "shoutao", "xiezi", "yanbushebei", "tongxunshebei", "xunzhang"];

    public static ViewEquSelectLogic? instance;
    public ViewEquSelectDragable? viewEquSelectDragable;
    public readonly Toggle?[] toggles = new Toggle?[TypeCount];
    public Image? equTypeIcon;
    public int currentEquType = 1;

    public static string getIcon(int type) => Icons.ElementAtOrDefault(type - 1) ?? "";

    /// <summary>Opens the lab on a type: its worn piece when there is one, else the lowest starter piece of the type to make.</summary>
    public static void EquipmentOperate(int itemType)
    {
        PackEquipItem? worn = null;
        foreach (var item in PackMgr.Instance.GetData<PackEquipItem>(AGameConst.ItemType.equipment).Values)
        {
            if (item.equipState is not (AGameConst.EquipState.Unequip or AGameConst.EquipState.Equiped)
                || ADataAtlasManager.GetDataWithTypeById<Equip>(item.id)?.equipType != itemType)
                continue;
            if (item.equipState == AGameConst.EquipState.Equiped)
            {
                worn = item;
                break;
            }
        }

        if (worn is not null)
            ViewEquMakeMainLogic.SelectWorn(worn);
        else
        {
            var candidates = (ADataAtlasManager.GetDataWithTypeById<Setequip>(StarterSet)?.setequip_content ?? [])
                .Select(ADataAtlasManager.GetDataWithTypeById<Equip>)
                .OfType<Equip>()
                .Where(equip => equip.equipQuality == 1 && equip.equipType == itemType)
                .OrderBy(equip => equip.useLimitation);
            ViewEquMakeMainLogic.currentEquipmentOperation = EquipmentOperationType.make;
            ViewEquMakeMainLogic.selectedEquip = candidates.FirstOrDefault();
        }

        ViewEquMakeMainLogic.Open();
    }

    public void DragButtonClick(int type)
    {
        ASoundManager.AddAudioSourceWithSoundId("select_equipment_type");
        if (type == currentEquType)
        {
            EquipmentOperate(type);
            return;
        }

        currentEquType = type;
        viewEquSelectDragable?.TurnTo(type - 1);
        ShowMiddle(type);
    }

    /// <summary>The middle button shows the type that points up, and opens the lab on it.</summary>
    public void ShowMiddle(int type)
    {
        if (equTypeIcon is not null)
            AGameTools.SetImageSprite(equTypeIcon, getIcon(type));
        GetDataBind("image_icon_btn")?.OnClick(() => EquipmentOperate(type));
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (element.key == "image_icon_btn")
        {
            equTypeIcon = element.Image;
            ShowMiddle(1);
            return;
        }

        if (!element.key.StartsWith("equ_type_", StringComparison.Ordinal)
            || !int.TryParse(element.key.AsSpan("equ_type_".Length), out var type) || type is < 1 or > TypeCount)
            return;
        var toggle = element.Toggle;
        toggles[type - 1] = toggle;
        toggle.OnValueChanged.Set(isOn =>
        {
            if (isOn)
                DragButtonClick(type);
        });
    }

    protected override void StartEnd() => viewEquSelectDragable = Node.GetComponentInChildren<ViewEquSelectDragable>(includeInactive: true);
}
