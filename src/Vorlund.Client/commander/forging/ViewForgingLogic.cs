using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Commander;

/// <summary>
/// The forge of the equipment lab: a chosen piece is levelled up on a timer, with gold to finish at once, or refined, and
/// can be taken apart. It keeps the choices of the pickers and answers the forging replies.
/// </summary>
public sealed partial class ViewForgingLogic : UIViewDataBind
{
    public const string DialogName = "forgingView";
    public const int MaterialSlots = 5;
    public const string Lab = ViewEquMakeMainLogic.Lab;

    /// <summary>The lab's states of a level-up.</summary>
    public const int Upgrading = (int)ForginState.upgrading, UpgradeCompleted = (int)ForginState.upgradeCompleted;
    public const int UpgradeSuccess = (int)ForginState.upgradeSuccess, UpgradeFailed = (int)ForginState.upgradeFailed;

    private const string TimerKind = "REFITEQUIP";

    public static ViewForgingLogic? instance;
    public static readonly List<Item?> selectedMaterialForUpgradeList = [];
    public static readonly List<GameItem?> selectedGameItem = [];
    public static readonly List<Item?> selectedMaterialForRefineList = [];
    public static GameItem? selectedEquipment;
    public static Timer? forgingTimer;
    public static byte equipLevelUpResult;
    public static byte equipLevelUpOverResult;
    public static byte equipRefineResult;
    public static byte equipPropertyReplaceResult;

    public Buildinglevel? fixedBuildinglevelInfo;
    public readonly MultiEquip upgradeEquip = new();
    public readonly MultiEquip refineEquip = new();
    public readonly MultiEquip decomposeEquip = new();
    public Equip? upgradedEquip;
    public Forging? forgingComponent;
    public Dialog? dialog;
    public readonly Dictionary<string, GameItem> materialsDic = [];
    public ListView? decomposeView;
    public Label? accCostText;
    private Label? equipUpgradeTimer1;
    private Label? equipUpgradeTimer2;
    private Slider? equipUpgradeSlider;
    public BuildingInfo? preBI;

    public static void InitializeSelectedMaterialList()
    {
        foreach (var list in new System.Collections.IList[] { selectedMaterialForUpgradeList, selectedGameItem, selectedMaterialForRefineList })
        {
            list.Clear();
            for (var slot = 0; slot < MaterialSlots; slot++)
                list.Add(null);
        }
    }

    public static void RefreashDialog()
    {
        if (instance.Live() is not { } view)
            return;
        forgingTimer?.RemoveFixedIntervalEvent(view.SetTimer);
        view.StartBegin();
        view.RefreshDataBind();
        view.StartEnd();
    }

    public static void RefreashDialogWithoutStartBegin()
    {
        if (instance.Live() is not { } view)
            return;
        forgingTimer?.RemoveFixedIntervalEvent(view.SetTimer);
        view.RefreshDataBind();
        view.StartEnd();
    }

    /// <summary>Whether the forge has a target for the level-up that the commander's level allows.</summary>
    public static bool IsUpgradedEquipValid() =>
        instance.Live()?.upgradedEquip is { } target && userInfo.userLevel >= target.useLimitation;

    public void InitializeMaterialsDic()
    {
        materialsDic.Clear();
        foreach (var item in PackMgr.Instance.GetData(AGameConst.ItemType.material).Values)
            materialsDic.TryAdd(item.id, item);
    }

    /// <summary>The countdown of a level-up: both time texts, the bar and the gold that finishing now costs.</summary>
    public void SetTimer(double elapsed, double total)
    {
        var left = (long)(total - elapsed);
        foreach (var text in new[] { equipUpgradeTimer1, equipUpgradeTimer2 })
            text?.Text = VLTime.SecondsAsFormattedString(left);
        equipUpgradeSlider?.MaxValue = (float)Math.Max(total, 1);
        equipUpgradeSlider?.Value = (float)elapsed;
        accCostText?.Text = $"{AGameTools.TimeChgMoney(left, 0)}";
    }

    /// <summary>The value range of a property of the level-up's target, whose list holds an id, a low and a high value.</summary>
    public string GetEquipmentProperty(string buffId)
    {
        if (upgradedEquip?.buffList is not { } list)
            return "";
        var position = Math.Max(0, list.LastIndexOf(buffId));
        var (low, high) = (list.ElementAtOrDefault(position + 1) ?? "0", list.ElementAtOrDefault(position + 2) ?? "0");
        if (ADataAtlasManager.GetDataWithTypeById<Buff>(buffId)?.buffdatatype != 0)
            return $"{low}-{high}";
        return $"{PercentOf(low)}-{PercentOf(high)}";

        static string PercentOf(string text) => AGameTools.FloatToPercentString(
            Math.Abs(float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0), 2);
    }

    public void SetMaterial(Image image, string materialId, long needed) =>
        image.Color = materialsDic.TryGetValue(materialId, out var held) && held.count > needed
            ? new Color(1, 1, 1)
            : new Color(0.5f, 0.5f, 0.5f);

    protected override void OnCreate()
    {
        instance = this;
        InitializeSelectedMaterialList();
        InitializeMaterialsDic();
        WhenDestroyed(OnLeave);
        Listen<long>(VX3EventName.BuildStateChage, OnBuildingChanged);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        instance = this;
        dialog = Dialog;
        InitializeMaterialsDic();
        var lab = AGameTools.SetCurrentBuilding(Lab);
        forgingComponent = lab?["forging"] as Forging;
        fixedBuildinglevelInfo = lab is null ? null : ADataAtlasManager.GetDataWithTypeById<Buildinglevel>($"{lab.buildingID}{lab.level}");
        // While the lab levels a piece up, the forge shows that piece, whatever is chosen.
        var shown = forgingComponent?.FState is Upgrading or UpgradeCompleted
            ? PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Upgrading).FirstOrDefault() ?? selectedEquipment
            : selectedEquipment;
        var equip = shown is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(shown.id);
        upgradeEquip.SetMultiEquip(equip, shown, shown?.databaseId ?? 0);
        refineEquip.SetMultiEquip(equip, selectedEquipment, selectedEquipment?.databaseId ?? 0);
        decomposeEquip.SetMultiEquip(equip, selectedEquipment, selectedEquipment?.databaseId ?? 0);
        upgradedEquip = equip is null ? null : ADataAtlasManager.GetDataWithTypeById<Equip>(equip.upgradeEquipID);
        forgingTimer = lab is null ? null : TimerManager.GetTimerWithType($"{lab.dataBaseId}{TimerKind}");
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_chooseEquip" or "btn_pickEquip":
                button.OnClick.Add(() =>
                {
                    ViewSelectEquipmentAdapter.itemType = ViewSelectEquipmentAdapter.Equipment;
                    ViewSelectEquipmentAdapter.equipType = ViewSelectEquipmentAdapter.AnyType;
                });
                break;
            case "btn_decompose":
                button.OnClick.Add(() => ViewEquAnalysisLogic.selectedEquip = selectedEquipment);
                break;
            case "btn_addSteelIngot":
                button.OnClick.Add(() =>
                {
                    propType = 8;
                    recommendGoodsType = RecommendGoodsType.Silver;
                    ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat("silver"));
                });
                break;
        }
    }

    protected override void Bind(DataBind element)
    {
        var equip = upgradeEquip.equip;
        var state = forgingComponent?.FState ?? 0;
        switch (element.key)
        {
            case "panel_equip":
                element.SetActive(equip is not null);
                break;
            case "panel_noEquip":
                element.SetActive(equip is null);
                break;
            case "forging_icon" when equip is not null:
                element.SetIcon(equip.iconId);
                break;
            case "forging_iconBg" when equip is not null:
                if (CommonItemRewardCell.QualityOf(equip) is { } quality)
                    element.SetIcon(quality.bottom);
                break;
            case "forging_name" when equip is not null:
                ViewEquUpgradeOkLogic.ShowName(element, equip);
                break;
            case "forging_level" when equip is not null:
                element.SetLocalized("Lv_tag", equip.useLimitation);
                break;
            case "forging_next":
                element.SetText(upgradedEquip is null
                    ? AGameTools.GetStringContentFormat("forging_topLevel")
                    : AGameTools.GetStringContentFormat("forging_nextLevel", [$"{upgradedEquip.useLimitation}"]));
                break;
            case "forging_properties":
                ShowProperties(element, equip);
                break;
            case "num_SteelIngot_need":
                var cost = equip is null ? 0 : ViewEquMakeMainLogic.SteelCost(equip, EquipmentOperationType.refit, AGameTools.SetCurrentBuilding(Lab));
                element.SetText(cost);
                element.Text.Color = userInfo.silver < cost ? Theme.Color("bad") : Theme.Color("text");
                break;
            case "panel_levelUp":
                element.SetActive(state is not (Upgrading or UpgradeCompleted));
                break;
            case "panel_upgrading":
                element.SetActive(state == Upgrading);
                BindCountdown();
                break;
            case "panel_upgradeDone":
                element.SetActive(state == UpgradeCompleted);
                break;
            case "equipUpgradeTimer1":
                equipUpgradeTimer1 = element.Text;
                break;
            case "equipUpgradeTimer2":
                equipUpgradeTimer2 = element.Text;
                break;
            case "equipUpgradeSlider":
                equipUpgradeSlider = element.Slider;
                break;
            case "accCostText":
                accCostText = element.Text;
                break;
            case "btn_level" or "btn_refine":
                element.Toggle.OnValueChanged.Set(_ => StartEnd());
                break;
            case "num_SteelIngot_need2" or "num_SteelIngot_have":
                element.SetText(userInfo.silver);
                break;
            case "btn_levelOver":
                element.OnClick(EquipLevelupOverForWork);
                break;
            case "btn_levelGold":
                element.OnClick(EquipLevelupAccWithGold);
                break;
            default:
                BindMaterialSlot(element, equip);
                break;
        }
    }

    /// <summary>
    /// The tab that is on shows its panel; without a piece there is nothing to show but the way to choose one, which then
    /// stands in the middle of the screen that the panels leave.
    /// </summary>
    protected override void StartEnd()
    {
        var hasPiece = upgradeEquip.equip is not null;
        GetDataBind("panel_tabs")?.SetActive(hasPiece);
        Node.FindDescendant("forging_panels")?.SetActive(hasPiece);
        // Only the chosen piece is taken apart: not one that the lab is levelling up once its choice has been sent. The foot's
        // band holds nothing else, so it goes with the button.
        var takesApart = hasPiece && selectedEquipment?.databaseId == upgradeEquip.databaseID;
        GetDataBind("btn_decompose")?.SetActive(takesApart);
        GetDataBind("panel_footer")?.SetActive(takesApart);
        foreach (var (key, shown) in new[] { ("panel_level", true), ("panel_refine", false) })
        {
            var toggle = GetDataBind(key == "panel_level" ? "btn_level" : "btn_refine")?.Toggle;
            GetDataBind(key)?.SetActive(hasPiece && (toggle?.IsOn ?? shown));
        }

        // A list filled while its panel was hidden stays empty once shown: a piece chosen on the empty forge had no rows.
        if (hasPiece && GetDataBind("forging_properties") is { } properties)
            ShowProperties(properties, upgradeEquip.equip);
    }

    /// <summary>
    /// The finished level-up is collected for the piece in the lab, which the forge shows while it works, whatever piece has
    /// been chosen since: the lab gives up only the piece that went in. The choice stays as it was.
    /// </summary>
    private static void EquipLevelupOverForWork() =>
        EquipLevelupOver(PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Upgrading).FirstOrDefault() ?? selectedEquipment);

    private void BindCountdown()
    {
        if (forgingTimer is null || forgingComponent?.FState != Upgrading)
            return;
        forgingTimer.RemoveFixedIntervalEvent(SetTimer);
        forgingTimer.AddFixedIntervalEvent(SetTimer);
    }

    private void ShowProperties(DataBind element, Equip? equip)
    {
        ViewForgingIntensifyAdapter.DataSource.Clear();
        if (equip is not null)
            ViewEquMakeMainLogic.SetBuff(equip, upgradedEquip ?? equip, null);
        element.Inside<ListView>().ShowAnew<ViewForgingIntensifyAdapter>();
    }

    /// <summary>A level-up slot shows the material that the piece needs, tinted by whether enough is held.</summary>
    private void BindMaterialSlot(DataBind element, Equip? equip)
    {
        const string prefix = "material_slot";
        if (!element.key.StartsWith(prefix, StringComparison.Ordinal)
            || !int.TryParse(element.key.AsSpan(prefix.Length), out var slot) || slot is < 1 or > MaterialSlots)
            return;
        var entry = equip?.equipMaterial?.ElementAtOrDefault(slot - 1);
        element.SetActive(entry is not null);
        if (entry is null)
            return;
        var (id, need) = MaterialEntry.Parse(entry);
        var row = ADataAtlasManager.GetDataWithTypeById<Item>(id);
        selectedMaterialForUpgradeList[slot - 1] = row;
        selectedGameItem[slot - 1] = materialsDic.GetValueOrDefault(id);
        if (row is null)
            return;
        var icon = GetDataBind($"material_icon{slot}");
        icon?.SetIcon(row.iconId);
        if (icon is not null)
            SetMaterial(icon.Image, id, need - 1);
        var held = materialsDic.TryGetValue(id, out var item) ? item.count : 0;
        GetDataBind($"material_num{slot}")?.SetText(AGameTools.NumTotalString("/", need, held));
        GetDataBind($"material_num{slot}")?.Text.Color = held < need ? Theme.Color("bad") : Theme.Color("text");
    }

    /// <summary>The forge follows its lab from the start of a level-up to its end.</summary>
    private static void OnBuildingChanged(long databaseId)
    {
        if (BuildingMgr.Instance.GetBuildingByBuildingID(Lab)?.dataBaseId == databaseId)
            RefreashDialog();
    }

    private void OnLeave()
    {
        forgingTimer?.RemoveFixedIntervalEvent(SetTimer);
        if (!AUIManager.IsDialogOpen(DialogName))
            selectedEquipment = null;
        currentBuilding = preBI;
    }
}
