namespace Vorlund.Client.Alliances;

/// <summary>
/// The selected alliance warehouse's level against its top, the alliance points and the crystals that the next level needs,
/// as the server takes both, the fortress level that it asks, and the times of both levels, with the level-up, take-back and
/// cancel buttons. The figures come from the warehouse's level rows; the upgrade is grey at the top level and while the
/// alliance points fall short, and the server answers for the rest.
/// </summary>
public sealed class ViewUnionStorageLevelUpLogic : UIViewDataBind
{
    public const string DialogName = "allianceStorehouse_upgrade";

    private const string PointsCost = "allianceContr", CrystalCost = "crystal", FortressCondition = "AllianceFortress";

    /// <summary>So named, it lets go of the open one as it closes, and reads null until the next one opens.</summary>
    private static ViewUnionStorageLevelUpLogic? instance;

    public static ViewUnionStorageLevelUpLogic? Instance => instance.Live();

    public int currentLevel = -1;
    public int maxLevel;
    public Dictionary<string, long> costdic = [];
    public int nextLevelTime;
    public bool isRequireOK = true;

    public WorldObjectUnionStorage? unionStorage;
    public Button? upgradeButton;
    public Label? deleteTime;

    /// <summary>
    /// The warehouse that the screen was opened on, as the map now holds it. A flight that lands while the screen is open
    /// chooses what lies where it lands; the screen goes on showing and acting on the warehouse.
    /// </summary>
    public WorldBaseObject? Storage => unionStorage is { } storage
        ? AWorldMapLogic.Instance?.worldObejctDic.GetValueOrDefault(storage.dataBaseId) ?? storage
        : ANetModulesDataAtlas.currentWorldObject;

    private int Level => Storage?.GetLevel() ?? 0;

    private bool IsBelowTop => Level < maxLevel;

    public static void CloseUpLevelDialog() => AUIManager.CloseDialog(DialogName);

    /// <summary>The time left of what the warehouse is being built, raised or taken down by; its row only while that runs.</summary>
    public void UpdateLabelTime()
    {
        var timer = Storage?.GetBuildTimer();
        var left = timer is { isEnd: false } ? Math.Max(0, timer.start + timer.last - timer.now) : 0;
        deleteTime?.Text = VLTime.SecondsAsFormattedString(left, true);
        GetDataBind("row_time_left")?.SetActive(left > 0);
    }

    protected override void OnCreate()
    {
        AUIManager.CloseDialog("modulesDialogWorld");
        instance = this;
        unionStorage = ANetModulesDataAtlas.currentWorldObject as WorldObjectUnionStorage;
        base.OnCreate();
    }

    /// <summary>The world record brings only the level; the rest is the warehouse's rows of this and the next level.</summary>
    protected override void StartBegin()
    {
        currentLevel = Level;
        if (Storage is not WorldObjectUnionStorage storage)
            return;
        unionStorage = storage;
        maxLevel = storage.maxLevel;
        costdic = CostsOf(LevelRow(currentLevel));
        nextLevelTime = LevelRow(currentLevel + 1)?.time ?? 0;
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "buid_lvl":
                element.SetActive(Level >= 1);
                element.SetText(AGameTools.NumTotalString("/", maxLevel, currentLevel));
                break;
            case "requirelayout":
                element.SetActive(IsBelowTop);
                break;
            case "require_num6":
                element.SetActive(IsBelowTop);
                ShowRequirement(element);
                break;
            case "require_crystal":
                ShowCrystals(element);
                break;
            case "require_fortress":
                ShowFortress(element);
                break;
            case "time_num_build":
                element.SetText(VLTime.SecondsAsFormattedString(LevelRow(currentLevel)?.time ?? 0, true));
                break;
            case "time_num_upgrade":
                element.SetActive(IsBelowTop);
                element.SetText(VLTime.SecondsAsFormattedString(nextLevelTime, true));
                break;
            case "time_num_delete":
                deleteTime = element.Text;
                UpdateLabelTime();
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "Btn_lvUp")
            upgradeButton = button;
        if (element.key is "Btn_lvUp" or "btn_delete" or "Btn_cancel")
            actionInModuleBegin += CloseUpLevelDialog;
    }

    /// <summary>The note and the line above the figures carry texts of their own, which binding fills and passes over.</summary>
    protected override void StartEnd()
    {
        this["text_Maxed"].SetActive(!IsBelowTop);
        if (Node.FindDescendant("info")?.GetComponent<Label>() is { } info)
            info.Text = IsBelowTop
                ? AGameTools.GetStringContentFormat("txt_storehouse", currentLevel + 1)
                : ACommonDialogUtils.Fill(info.Text, [$"{currentLevel}"]);
        AGameTools.MakeButtonGrayOrNormal(upgradeButton, !IsBelowTop || !isRequireOK);
        if (IsBelowTop && FortressNeeded > 0)
            AllianceBuildingController.Instance.GetAllianceBuildsData(_ => instance.Live()?.OnBuildingsRead());
    }

    /// <summary>The land list tells the fortress's level anew, which the next level may ask.</summary>
    private void OnBuildingsRead()
    {
        if (GetDataBind("require_fortress") is { } element)
            ShowFortress(element);
    }

    /// <summary>The fortress level that the next level asks, 0 when it asks none.</summary>
    private int FortressNeeded => LevelRow(currentLevel + 1)?.upgradeLevelCondition is [var condition, ..]
        && condition.Split(':') is [FortressCondition, var level]
            ? NumberOrZero.Int(level)
            : 0;

    /// <summary>Until the land list has been read, the fortress is taken to be high enough, and the server decides.</summary>
    private void ShowFortress(DataBind element)
    {
        var needed = FortressNeeded;
        GetDataBind("row_fortress")?.SetActive(IsBelowTop && needed > 0);
        var controller = AllianceBuildingController.Instance;
        var hasFortress = needed <= 0 || controller.unionLandList.Count == 0 || controller.GetPlacedFortress()?.level >= needed;
        element.SetText(AGameTools.LevelWorldType(needed));
        element.Text?.Color = Theme.Color(hasFortress ? "text" : "bad");
    }

    private static AllianceBuildingLevel? LevelRow(int level) =>
        ADataAtlasManager.GetDataWithTypeById<AllianceBuildingLevel>($"{TerritoryNames.Depot}{level}");

    private static Dictionary<string, long> CostsOf(AllianceBuildingLevel? row) =>
        (row?.buildCostList ?? []).Select(entry => entry.Split(':')).Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => NumberOrZero.Long(parts[1]));

    private void ShowCrystals(DataBind element)
    {
        var needed = costdic.GetValueOrDefault(CrystalCost);
        element.Node.Parent?.SetActive(IsBelowTop && needed > 0);
        element.SetText(Amounts.Format(needed));
        element.Text?.Color = Theme.Color(UnionInfo.UserUnion.crystalOwn >= needed ? "text" : "bad");
    }

    private void ShowRequirement(DataBind element)
    {
        var needed = costdic.GetValueOrDefault(PointsCost);
        isRequireOK = UnionInfo.UserUnion.donation >= needed;
        element.SetText(Amounts.Format(needed));
        element.Text?.Color = Theme.Color(isRequireOK ? "text" : "bad");
    }
}
