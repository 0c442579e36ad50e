using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The lucky wheel: twelve prizes, shuffled each time the wheel is drawn, and a light that runs round them to the prize that
/// the server picked, speeding up, lapping at full speed and slowing down. The chest prize leads to the lucky chest.
/// </summary>
public sealed partial class ViewLuckyTurnTabelLogic : UIViewDataBind, IActivityPanel
{
    public const string DialogName = "luckyTurntableView";
    public const int Slots = 12;
    private const int ChestType = 18;
    private const string ChestView = "luckyChestView";
    private const string StartModule = "p_startTurntable";
    private const string ChestQuestion = "LuckyTurntable_yesORno";
    private const float LandingPause = 1, ResourcePause = 0.12f, ChestPause = 1.5f;
    private static readonly string[] Resources = ["food", "metal", "oil", "alloy", "power"];

    public static ViewLuckyTurnTabelLogic? instance;
    public static int stopIndex;
    public static string itemId = "";
    public static string id = "";
    public static byte turnStartResult;
    public static readonly int[] randomNum = [-40, 60, 20, -20, 40, -60];

    /// <summary>Slot steps a second when the light starts, and at full speed; the interval that the slow-down ends on.</summary>
    public float speedInit = 1, speedUpTime = 5, NumPerSecond = 12, speedDownTime = 3;
    public int NumOfTurns = 5;

    public readonly Toggle?[] toggles = new Toggle?[Slots];
    public readonly Node?[] faceBgs = new Node?[Slots];
    public readonly Label?[] faceValues = new Label?[Slots];
    public readonly Image?[] bgs = new Image?[Slots];
    public readonly Image?[] icons = new Image?[Slots];
    public int currentToggleIndex;
    public List<string> currentTurnTable = [];
    public string currentTurnTableId = "";
    public readonly List<Button> btnList = [];

    private IEnumerator<float>? spin;

    /// <summary>Whether the wheel has taken the player's input for a spin and not yet given it back.</summary>
    private bool holdsInput;

    public bool IsSpinning => spin is not null && FrameScheduler.IsRunning(spin);

    public static void SendTurnStartMessage()
    {
        if (instance.Live() is not { } wheel)
            return;
        ANetManager.SocketGameSend(INSTRUCTION_TURNTABLE_START, stream => stream.WriteString16(wheel.currentTurnTableId));
    }

    /// <summary>
    /// Shuffles the prizes anew and draws the wheel, but not while the light runs: it runs to the slot that its prize held as
    /// it set out, and a redraw asked meanwhile (the last prize's resources landing, its dialog going, a centre's refresh)
    /// would move another prize there. The landing draws the wheel anew.
    /// </summary>
    public static void RefreshView()
    {
        if (instance.Live() is not { } wheel || wheel.IsSpinning)
            return;
        wheel.StartBegin();
        wheel.RefreshDataBind();
        wheel.StartEnd();
    }

    public void RefreshDialog() => RefreshView();

    public static void RefreshCopper() => instance.Live()?.RefreshDataBind("iconnum1", "iconnum2");

    /// <summary>Tells again whether today's free spin waits, as the day's state comes at midnight, without touching the prizes.</summary>
    public static void RefreshTips() => instance.Live()?.ShowTips();

    public static void TurnAllCard()
    {
        foreach (var background in instance.Live()?.bgs ?? [])
        {
            background?.Node.SetActive(false);
            background?.Node.SetActive(true);
        }
    }

    public static void OpenSudoku() => AGameTools.ShowDialog(ChestView).AddOpened(_ => AGameTools.SetPlayerInput(true));

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TURNTABLE_START)]
    public static void TurnStartMessageHandler(NetStream stream)
    {
        turnStartResult = stream.ReadByte();
        if (turnStartResult == 0)
            id = stream.ReadString16();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TURNTABLE_START)]
    public static void TurnStartMessageEvent()
    {
        if (turnStartResult != 0 || instance.Live() is not { } wheel)
            return;
        ASoundManager.AddAudioSourceWithSoundId("module_XYZP_zhuanpan");
        RefreshCopper();
        itemId = id;
        var found = wheel.currentTurnTable.FindIndex(slot => KeyOf(slot) == itemId);
        if (found >= 0)
            stopIndex = found;
        AGameTools.SetPlayerInput(false, autoRestore: false);
        wheel.holdsInput = true;
        AGameTools.MakeButtonGrayOrNormal(wheel.GetDataBind("btn_start")?.Button, gray: true);
        wheel.spin = ACoroutineManager.StartCoroutineTask(wheel.Run(stopIndex));
        wheel.ShowTips();
    }

    /// <summary>The slot's key: the kind, id and count before the ":".</summary>
    public static string KeyOf(string slot) => slot.Split(':')[0];

    /// <summary>The item id of a slot key "item,id,count".</summary>
    public static string SlotItem(string key) => key.Split(',') is [_, var item, ..] ? item : "";

    /// <summary>The count of a slot key "kind,id,count".</summary>
    public static string SlotCount(string key) => key.Split(',') is [_, _, var count, ..] ? count : "";

    /// <summary>
    /// The slots in the order that a wheel shows them: each entry is put in at a random place among those before it, never
    /// after the last, so the row's first entry always ends in the last slot.
    /// </summary>
    public static List<string> Shuffled(IReadOnlyList<string> entries, Random random)
    {
        var slots = new List<string>();
        foreach (var entry in entries)
            slots.Insert(slots.Count == 0 ? 0 : random.Next(slots.Count), entry);
        return slots;
    }

    protected override void OnCreate()
    {
        instance = this;
        ANotifications.OnUserInfoChangedHandler += RefreshCopper;
        WhenDestroyed(() => ANotifications.OnUserInfoChangedHandler -= RefreshCopper);
        base.OnCreate();
    }

    /// <summary>
    /// A wheel closed or left in the middle of a spin, or in the pause before its prize flies, gives the player's input back.
    /// </summary>
    protected override void OnDisable()
    {
        if (IsSpinning)
            FrameScheduler.Stop(spin);
        spin = null;
        if (holdsInput)
        {
            holdsInput = false;
            AGameTools.SetPlayerInput(true);
        }

        base.OnDisable();
    }

    protected override void StartBegin()
    {
        instance = this;
        stopIndex = 0;
        foreach (var button in btnList)
        {
            button.OnClick.RemoveAll();
            button.Enabled = true;
        }

        btnList.Clear();
        var row = ADataAtlasManager.GetDataWithTypeById<Turntable>(luckytableInfo.turntableId);
        currentTurnTableId = row?.id ?? "";
        currentTurnTable = Shuffled(row?.itemList ?? [], new Random(Dice.Range(0, int.MaxValue)));
        for (var slot = 0; slot < Slots; slot++)
            FillSlot(slot);

        // The light follows the prize last won to the slot that the shuffle gave it.
        var won = currentTurnTable.FindIndex(slot => KeyOf(slot) == itemId);
        if (itemId.Length > 0 && won >= 0)
            LightUpToggleWithIndex(won);
    }

    protected override void StartEnd()
    {
        ShowTips();
        AGameTools.MakeButtonGrayOrNormal(GetDataBind("btn_start")?.Button, gray: false);
        AGameTools.SetPlayerInput(true);
        holdsInput = false;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "iconnum1":
                element.SetText(userInfo.copper);
                break;
            case "iconnum2":
                element.SetText(userInfo.gem);
                break;
            case "btn_start":
                element.OnClick(Start);
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_addicon1")
            button.OnClick.Add(() => TopUp(PropKind.Copper, RecommendGoodsType.SilverChip, "copper"));
        else if (element.key == "btn_addicon2")
            button.OnClick.Add(() => TopUp(PropKind.Gem, RecommendGoodsType.GoldChip, "gem"));
        base.BindModule(element, button);
    }

    private static void TopUp(int kind, RecommendGoodsType goods, string title)
    {
        (propType, recommendGoodsType) = (kind, goods);
        ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat(title));
    }

    /// <summary>A wheel with a chest waiting offers the chest, or to give it up, in place of a spin.</summary>
    private void Start()
    {
        if (luckytableInfo.turntableState == 0)
        {
            DoModule(StartModule);
            return;
        }

        ACommonDialogUtils.Instance.ShowYesOrNoDialog("luckyTurntable_tips", "gointo", "p_Abandon", OpenSudoku,
            ViewLuckyChestLogic.SendGiveUpMessage, ChestQuestion);
    }

    private void ShowTips()
    {
        var waiting = luckytableInfo.turnNums < 1;
        GetDataBind("text_tips2")?.SetActive(waiting);
        GetDataBind("text_tips")?.SetActive(!waiting);
    }

    private void FillSlot(int slot)
    {
        var n = (slot + 1).ToString(CultureInfo.InvariantCulture);
        toggles[slot] = GetDataBind("toggle" + n)?.Toggle;
        bgs[slot] = GetDataBind("cell_bg" + n)?.Image;
        faceBgs[slot] = GetDataBind("cell_valuable" + n)?.Node;
        faceValues[slot] = GetDataBind("face_value" + n)?.Text;
        icons[slot] = GetDataBind("icon" + n)?.Image;
        if (slot >= currentTurnTable.Count || icons[slot] is not { } icon)
            return;
        var fields = KeyOf(currentTurnTable[slot]).Split(',');
        if (fields.Length < 3)
            return;
        var click = icon.Node.GetComponent<Button>() ?? icon.Node.AddComponent<Button>();
        if (fields[0] == "item" && ADataAtlasManager.GetDataWithTypeById<Item>(fields[1]) is { } item)
        {
            CommonItemRewardCell.ShowItem(item, icon, bgs[slot], faceBgs[slot]?.GetComponent<Image>(), faceValues[slot], faceBgs[slot]);
            if (item.itemType == ChestType)
                return;
            btnList.Add(click);
            var count = fields[2];
            AGameTools.AddListener(click, () => WelfareItems.ShowDetails(item.id, count));
        }
        else if (Resources.Contains(fields[0]) && ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[1]) is { } resource)
        {
            AGameTools.SetImageSprite(icon, resource.iconId);
            AGameTools.SetImageSprite(bgs[slot], "whiteQualityBG");
            // An item without a number (the chest) that held this slot before the shuffle hid the label as well as its plate.
            faceBgs[slot]?.SetActive(true);
            faceValues[slot]?.Node.SetActive(true);
            faceValues[slot]?.Text = AGameTools.ToItemFaceString(ActivityNumbers.Whole(fields[2]));
            click.OnClick.RemoveAll();
            btnList.Add(click);
        }
    }
}
