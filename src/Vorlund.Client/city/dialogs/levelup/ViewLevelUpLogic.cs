using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.City;

/// <summary>The dialog that upgrades the current building, or repairs the damaged reactor.</summary>
public sealed partial class ViewLevelUpLogic : UIViewDataBind, IBuildingDialog
{
    public const string DialogName = "levelUpDialog";

    private const string Reactor = "NuclearReactor";
    private const float GoldButtonPause = 1;
    private const float GuideArrowOffset = 100;

    /// <summary>What an element keyed "title" shows. The dialog's own title is the building's name.</summary>
    private const string FixedTitle = "界面标题";

    public static ViewLevelUpLogic? instance;

    /// <summary>The timer type of the queue row whose speed-up was pressed last.</summary>
    public static string OtherBuildingState = "";

    public static UpgradeButton levelUpState;
    public static bool isResourceLack, isPowerLack;

    /// <summary>The next set-up goes on with the same building, whose new record has just arrived.</summary>
    public static bool continuousLevelUp;

    public Building building = null!;
    public BuildingInfo buildInfo = null!;

    /// <summary>The building, or in the build menu the plot's building of level 0, that has no record of its own.</summary>
    public BuildingInfo? ShownBuilding =>
        buildInfo is null ? null : BuildingMgr.Instance.GetBuildingByDBID(buildInfo.dataBaseId) ?? buildInfo;
    public Buildinglevel currentBuildLevel = null!, nextBuildLevel = null!;
    public int levelUpTime;

    /// <summary>The building in the queue row whose speed-up was pressed last.</summary>
    public long QueueBuildingId;

    public bool justSendLevelupMessage;
    public bool needGuideArrow = true;

    public bool IsRepair { get; private set; }

    private ListView List => this["levelup_list"].Inside<ListView>();

    private int GoldPrice => AResourceLackCheck.calculateAllGoldCost(null, levelUpTime, AGameTools.GetFreeBuildingTime());

    public static bool IsNuclearReactorDamage() =>
        BuildingMgr.Instance.GetBuildingByBuildingID(Reactor)?["electrical"]?.state == FunctionState.ReactorDamaged;

    public static bool TrySearchForPreBuilding(string buildingID, int level) =>
        AGameTools.TryExistBuildingWithLevel(buildingID, level);

    /// <summary>Whether there is a next level whose first prerequisite is met.</summary>
    public static bool CanUpgrad(BuildingInfo info) =>
        info.level < info.Kind().maxLevel
        && (Prerequisite.FirstOf(info.Kind().LevelRow(info.level + 1)) is not { } needed
            || TrySearchForPreBuilding(needed.Kind.id, needed.Level));

    public void RefreshView()
    {
        Init();
        RefreshDataBind();
        StartEnd();
        refreshList(null);
    }

    /// <summary>Greys the two upgrade buttons while something other than a cost stands in the way.</summary>
    public void AllowUpgrade(bool isAllowed)
    {
        AGameTools.MakeButtonGrayOrNormal(this["btn_fastUp"].Button, gray: !isAllowed);
        AGameTools.MakeButtonGrayOrNormal(this["btn_training"].Button, gray: !isAllowed);
    }

    protected override void StartBegin()
    {
        instance = this;
        ANotifications.onItemChange += OnStockChanged;
        ANotifications.onResouceOnceChange += OnStockChanged;
        ANotifications.onGoldChange += OnStockChanged;
        Listen<long>(VX3EventName.BuildStateChage, OnBuildingChanged);
        Init();
        List.OnDataFillCompleted += ShowGuideArrow;
        List.Show<ViewLevelUpListAdapter>();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "build_name":
                element.SetLocalized(building.buildingName);
                break;
            case "build_picture":
                element.SetIcon(building.buildingIconID);
                break;
            case "build_describe":
                element.SetLocalized(building.buildingDescription);
                break;
            case "build_level":
                element.SetText(buildInfo.level);
                break;
            case "nextLevel_text":
                element.SetLocalized("nextLevel");
                break;
            case "title":
                element.SetText(FixedTitle);
                break;
            case "building_duration" or "training_duration":
                element.SetText(VLTime.SecondsAsFormattedString(levelUpTime));
                break;
            case "price_fastUp":
                AUILogic.ShowFinishPrice(element.Text, GoldPrice, Color.White);
                RefreshDataBind("price_fastRe");
                break;
            case "price_fastRe":
                AUILogic.ShowPrice(element.Text, GoldPrice, Color.White);
                break;
            case "btn_fastUp":
                element.OnClick(() => PressGoldButton(element.Button));
                break;
            case "panel_levels" or "panel_might":
                element.SetActive(!IsRepair);
                break;
            case "panel_damaged":
                element.SetActive(IsRepair);
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += element.key switch
    {
        "btn_training" => () => levelUpState = UpgradeButton.Normal,
        "info1" or "info2" or "info3" => () => SelectSoldier(element.key[^1] - '1'),
        _ => null,
    };

    protected override void StartEnd()
    {
        this["nextLevel_num"].SetText(buildInfo.level + 1);
        this["btn_fastUp"].SetActive(!IsRepair);
        this["btn_training"].SetActive(!IsRepair);
        this["btn_fastRe"].SetActive(IsRepair);
        this["btn_repair"].SetActive(IsRepair);
        ShowNextLevel();
    }

    protected override void OnDestroy()
    {
        ANotifications.onItemChange -= OnStockChanged;
        ANotifications.onResouceOnceChange -= OnStockChanged;
        ANotifications.onGoldChange -= OnStockChanged;
        (levelUpState, OtherBuildingState) = (UpgradeButton.None, "");
        base.OnDestroy();
    }

    private void Init()
    {
        AResourceLackCheck.Init();
        OtherBuildingState = "";
        // Once open, the dialog goes on with its own building: a screen opened over it may have selected another,
        // or the build view's plot, whose record of level 0 has no level to show.
        var isOpen = buildInfo is not null;
        buildInfo = (continuousLevelUp || isOpen ? BuildingMgr.Instance.GetBuildingByDBID(buildInfo!.dataBaseId) : currentBuilding) ?? buildInfo!;
        continuousLevelUp = false;
        building = buildInfo.Kind();
        IsRepair = building.id == Reactor && IsNuclearReactorDamage();
        currentBuildLevel = building.LevelRow(IsRepair ? 1 : buildInfo.level);
        nextBuildLevel = building.LevelRow(IsRepair ? 1 : Math.Min(buildInfo.level + 1, building.levelDataList.Count));
        levelUpTime = IsRepair ? 0 : nextBuildLevel.BuildSeconds();
    }

    // While a request is under way, its own payment would make the dialog show a shortage.
    private void OnStockChanged()
    {
        if (!justSendLevelupMessage && !Dialog.isClosing)
            RefreshView();
    }

    // A repair has no reply of its own: the reactor's record tells that it is done.
    private void OnBuildingChanged(long dataBaseId)
    {
        if (IsRepair && !IsNuclearReactorDamage())
            Close();
        else if (ViewLevelUpListAdapter.instance.Live()?.DependsOn(dataBaseId) == true)
            OnStockChanged();
    }

    private void PressGoldButton(Button button)
    {
        DoNotDoubleClick(button);
        levelUpState = UpgradeButton.Gold;
        ACustomExpression.AccelerationGold("upgrade");
    }

    private static void DoNotDoubleClick(Button button)
    {
        button.Enabled = false;
        Tweens.After(GoldButtonPause, () => button.Live()?.Enabled = true);
    }

    // The arrow destroys itself with the cell that it points at, so each fill gets a copy.
    private void ShowGuideArrow()
    {
        if (!needGuideArrow || getGuideCell(List.Node) is not { } cell)
            return;

        var arrow = Template.Instantiate(this["panel_guide"].Node, this["guide_frame"].Node);
        var follower = arrow.GetOrAddComponent<FollowTarget>();
        (follower.target, follower.UIOffset) = (cell.ButtonPlace, GuideArrowOffset / CityMapManager.Zoom);
        arrow.SetActive(true);
    }
}
