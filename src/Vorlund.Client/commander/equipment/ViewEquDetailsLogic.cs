namespace Vorlund.Client.Commander;

/// <summary>One piece of equipment: its slot, level, quality and properties, with putting it on, taking it off and sharing it.</summary>
public sealed class ViewEquDetailsLogic : UIViewDataBind
{
    public const string DialogName = "EquDetailsView";
    private const int PutOn = 0, TakeOff = 1;
    private const int World = 1, Alliance = 2;

    public static ViewEquDetailsLogic? instance;
    public static Equip? currentEquip;
    public static GameItem? currentEquipNetData;
    public static long selectedEquipDatabaseId;
    public static readonly List<Equip> currentEquipList = [];

    public static void Equip() => SendEquipOrUnloadMessage(PutOn);

    public static void Unload() => SendEquipOrUnloadMessage(TakeOff);

    public static void SendEquipOrUnloadMessage(int mode)
    {
        var id = selectedEquipDatabaseId;
        ADebug.Log($"{id}");
        ANetManager.SocketGameSend(stream =>
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EQUIPMENT_ON_OFF);
            stream.WriteInt64(id);
            stream.WriteInt32(mode);
        });
    }

    /// <summary>Only the button that applies shows: a worn piece can be taken off, any other put on.</summary>
    private static bool IsWorn => currentEquipNetData is PackEquipItem { equipState: AGameConst.EquipState.Equiped };

    /// <summary>Whether the piece shown is one the player holds, and so can put on or take off.</summary>
    private static bool IsHeld => currentEquipNetData is PackEquipItem;

    /// <summary>
    /// The player's own piece as the backpack holds it now, for a piece handed over as it once was, as a line of the chat
    /// carries it; a piece the player does not hold stays as it was handed over.
    /// </summary>
    private static GameItem? AsHeld(GameItem? item) =>
        item is not null and not PackEquipItem && PackMgr.Instance.DataSource.GetValueOrDefault(item.databaseId) is PackEquipItem held
            && held.id == item.id ? held : item;

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_analysis")
            return;
        // Only a piece the player holds can be taken apart.
        element.SetActive(IsHeld);
        button.OnClick.Add(() => ViewEquAnalysisLogic.selectedEquip = currentEquipNetData);
    }

    protected override void OnCreate()
    {
        WhenDestroyed(currentEquipList.Clear);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        currentEquipNetData = AsHeld(ViewStorageBoxEquipAdapter.selectedEquipment);
        selectedEquipDatabaseId = currentEquipNetData?.databaseId ?? 0;
        currentEquip = currentEquipNetData is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(currentEquipNetData.id);
        if (currentEquip is not null)
            currentEquipList.Add(currentEquip);
    }

    protected override void Bind(DataBind element)
    {
        if (currentEquip is not { } equip)
            return;
        switch (element.key)
        {
            case "equ_icon":
                element.SetIcon(equip.iconId);
                break;
            case "equ_iconBg":
                if (CommonItemRewardCell.QualityOf(equip) is { } quality)
                    element.SetIcon(quality.bottom);
                break;
            case "equ_position":
                element.SetLocalized($"equ_position_{equip.equipType}");
                break;
            case "equ_level_1":
                element.SetLocalized("Lv_tag", equip.useLimitation);
                break;
            case "equ_lv":
                element.SetText(equip.equipQuality);
                break;
            case "need_list":
                element.SetActive(true);
                element.Inside<ListView>().ShowAnew<ViewEquDetailsAdapter>();
                break;
            case "btn_putOn":
                element.SetActive(IsHeld && !IsWorn);
                element.OnClick(() => PutOnOrTakeOff(Equip));
                break;
            case "btn_Unload":
                element.SetActive(IsHeld && IsWorn);
                element.OnClick(() => PutOnOrTakeOff(Unload));
                break;
            case "btn_shareWorld":
                element.OnClick(() =>
                {
                    Share(World);
                    AGameTools.ShowTip("share_success");
                });
                break;
            case "btn_shareAlliance":
                element.OnClick(() =>
                {
                    Share(Alliance);
                    if (ANetModulesDataAtlas.userInfo.unionId > 0)
                        AGameTools.ShowTip("share_success");
                });
                break;
            default:
                if (element.key.StartsWith("equ_name", StringComparison.Ordinal)
                    && int.TryParse(element.key.AsSpan("equ_name".Length), out var quality2) && quality2 is >= 1 and <= 5)
                {
                    element.SetActive(quality2 == equip.equipQuality);
                    if (quality2 == equip.equipQuality)
                        element.SetText(AGameTools.EquipmentName(equip));
                }

                break;
        }
    }

    private static void Share(int channel)
    {
        if (currentEquipNetData is not null)
            ViewChatLogic.ShareEquipToChat((byte)channel, currentEquipNetData);
    }

    private static void PutOnOrTakeOff(Action send)
    {
        send();
        if (ViewUserInfoLogic.instance.Live() is not null && ViewEquMakeMainLogic.instance.Live() is not null)
            AUIManager.CloseDialog(ViewEquMakeMainLogic.DialogName);
        AUIManager.CloseDialog(DialogName);
    }
}
