namespace Vorlund.Client.City;

/// <summary>The construction menu of an empty plot: the kinds that it admits, and what the selected one requires and costs.</summary>
public sealed partial class ViewBuildingLogic : UIViewDataBind, IBuildingDialog
{
    public const string DialogName = "buildView";

    public static ViewBuildingLogic? instance;

    /// <summary>The button that was pressed last, so that the attempt can be repeated once a queue has been bought.</summary>
    public static UpgradeButton buildState;

    public Building building = null!;
    public BuildingInfo buildingInfo = null!;
    public Buildinglevel buildingLevel = null!;

    private Node? slotEffect;

    private ListView List => this["building_list"].Inside<ListView>();

    /// <summary>
    /// The record of level 0 for the selected kind on the plot, which the selection made the chosen building: a screen opened
    /// over the menu may have let go of it, and the stock that changes meanwhile is counted against it all the same.
    /// </summary>
    public BuildingInfo? ShownBuilding =>
        ViewBuildingItemsAdapter.selectedBuilding is { } kind && buildingInfo is { level: 0 } shown && shown.buildingID == kind.id
            ? shown
            : null;

    /// <summary>Whether a building of the kind has the level. One that is still in its first construction does not count.</summary>
    public static bool TrySearchForPreBuilding(string buildingId, int level) =>
        BuildingMgr.Instance.BuildingInfoDict.Values.Any(other =>
            other.buildingID == buildingId && other.level >= level
            && !(BuildingTools.IsInCreateState(other)
                && other.serverState is BuildingServerState.Upgrading or BuildingServerState.FreeToFinish));

    public static void TurnToPreBuilding()
    {
        if (instance.Live()?.buildingLevel is { } level && Prerequisite.FirstOf(level) is { } needed)
            CityMapManager.myScrollRect!.moveBackAction += () => ViewTaskLogic.MoveCamera(needed.Kind.id, isTask: false);

        AUIManager.CloseDialog(DialogName);
    }

    public static void Refreash()
    {
        instance.Live()?.RefreshDataBind();
        instance.Live()?.Init();
    }

    /// <summary>Opens the menu on a plot, and selects a kind once the list is filled.</summary>
    public static void OpenOn(Basebuildingslot plot, string buildingId, Action? onSelected = null)
    {
        CityMapManager.currentSlotLimitation = plot.buildLimitation;
        CityMapManager.currentSlotGameObject = AHostDataBuffer.GetSlot(plot.id);
        CityMapManager.currentSlotID = plot.id;
        var list = AUIManager.Open<ViewBuildingLogic>(DialogName).List;
        list.OnDataFillCompleted += () =>
        {
            if (ViewBuildingItemsAdapter.buildingList.FindIndex(kind => kind.id == buildingId) is > 0 and var index)
            {
                list.Adapter!.SelectItemWithIndex(index);
                list.GotoIndex(index);
            }

            onSelected?.Invoke();
        };
    }

    /// <summary>Fills the details and sets the buttons for the selected kind.</summary>
    public void Init()
    {
        if (ViewBuildingItemsAdapter.selectedBuilding is not { } kind
            || (ANetModulesDataAtlas.currentBuilding is { level: 0 } chosen && chosen.buildingID == kind.id ? chosen : ShownBuilding)
            is not { } provisional)
            return;

        AResourceLackCheck.Init();
        (buildingInfo, building) = (provisional, provisional.Kind());
        buildingLevel = building.LevelRow(1);
        this["build_describe"].SetLocalized(building.buildingDescription);
        ShowRequirement();
        ShowResources();
        ShowItems();
        SetBuildingBtn(ViewBuildingItemsAdapter.IsReadyToBuild(building));

        var seconds = buildingLevel.BuildSeconds();
        this["building_duration"].SetText(VLTime.SecondsAsFormattedString(seconds));
        var price = AResourceLackCheck.calculateAllGoldCost(null, seconds, AGameTools.GetFreeBuildingTime());
        AUILogic.ShowFinishPrice(this["price_fastBuild"].Text, price, Theme.Color("gold"));
    }

    public void RefreshResourcePrice(string resourceId) => Init();

    protected override void StartBegin()
    {
        // A menu that is still closing on another plot leaves this one its kinds and preview: this one starts afresh.
        if (instance is { } other && other != this)
        {
            ViewBuildingItemsAdapter.DestroyPreview();
            ViewBuildingItemsAdapter.ClearData();
        }
        instance = this;
        Dialog.AddBeginClose(_ =>
        {
            if (instance == this)
                ViewBuildingItemsAdapter.DestroyPreview();
        });
        ANotifications.onResouceChange += RefreshResourcePrice;
        ANotifications.onItemChange += Init;
        AUIManager.CloseDialog("generalTips_info_Left");
        slotEffect = CityMapManager.currentSlotGameObject.Live()?.Find("buildAreadEffect" + Template.CloneSuffix);
        ShowSlotEffect(false);
        List.OnDataFillCompleted += ShowWhetherEmpty;
        SetBuildingBtn(isReady: false);
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "building_list")
            List.Show<ViewBuildingItemsAdapter>();
    }

    protected override void BindModule(DataBind element, Button button) => actionInModuleBegin += element.key switch
    {
        "btn_building2" => () => buildState = UpgradeButton.Normal,
        "btn_fastBuild2" => () => buildState = UpgradeButton.Gold,
        ['b', 't', 'n', '_', .. var resource] when ResourceTab(resource) is >= 0 and var tab =>
            () => ViewResPropsMainLogic.toggleIndex = tab,
        _ => null,
    };

    protected override void OnDestroy()
    {
        ANotifications.onResouceChange -= RefreshResourcePrice;
        ANotifications.onItemChange -= Init;
        ShowSlotEffect(true);

        // The kinds, the selection and the preview go with the menu, unless one opened on another plot while this one closed.
        if (instance == this)
        {
            buildState = UpgradeButton.None;
            ViewBuildingItemsAdapter.DestroyPreview();
            ViewBuildingItemsAdapter.ClearData();
        }
        base.OnDestroy();
    }

    /// <summary>
    /// A plot on which everything that fits stands already offers another plot, and no build: its buttons would start
    /// nothing and show neither a time nor a price.
    /// </summary>
    private void ShowWhetherEmpty()
    {
        var isEmpty = ViewBuildingItemsAdapter.buildingList.Count == 0;
        this["panel_empty"].SetActive(isEmpty);
        this["btn_fastBuild2"].SetActive(!isEmpty);
        this["btn_building2"].SetActive(!isEmpty);
    }

    private void ShowSlotEffect(bool isShown)
    {
        foreach (var part in slotEffect.Live()?.Children ?? [])
            part.SetActive(isShown);
    }

    private void SetBuildingBtn(bool isReady)
    {
        this["btn_jump2"].SetActive(!isReady);
        AGameTools.MakeButtonGrayOrNormal(this["btn_building2"].Button, gray: !isReady);
        AGameTools.MakeButtonGrayOrNormal(this["btn_fastBuild2"].Button, gray: !isReady);
    }

    private void ShowRequirement()
    {
        this["requirement_panel"].SetActive(buildingLevel.needBuildingIDList.Count > 0);
        this["limit_note"].SetActive(!ViewBuildingItemsAdapter.IsCountLimited(building.id));
        foreach (var needed in buildingLevel.needBuildingIDList.Select(Prerequisite.Of))
        {
            var isMet = TrySearchForPreBuilding(needed.Kind.id, needed.Level);
            this["panel_time"].SetActive(isMet);
            this["build_icon"].SetIcon(needed.Kind.buildingIconID);
            this["build_name"].SetLocalized(needed.Kind.buildingName);
            this["buildLV_need"].SetText(needed.LevelText);
            this["tag_build"].Image.ShowMark(isMet);
        }
    }

    private void ShowResources()
    {
        var costs = buildingLevel.buildCostList.ConvertAll(CostEntry.Parse);
        foreach (var (resource, _) in resources)
        {
            var amount = costs.Find(cost => cost.Id == resource).Amount;
            var isShort = AResourceLackCheck.RecordCost(resource, amount);
            this[$"panel_{resource}"].SetActive(amount > 0);
            this[$"num_{resource}"].SetText(amount);
            this[$"tag_{resource}"].Image.ShowMark(!isShort);
            this[$"btn_{resource}"].SetActive(isShort);
        }
    }

    private void ShowItems()
    {
        this["panel_item"].SetActive(false);
        foreach (var (id, count) in buildingLevel.needitem.Select(CostEntry.Parse))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Item>(id) is not { } item)
            {
                ADebug.LogError("item id:{0}is miss!", id);
                continue;
            }

            this["panel_item"].SetActive(true);
            this["num_item"].SetText(count);
            this["need_item_icon"].SetIcon(item.iconId);
            this["tag_item"].Image.ShowMark(!AResourceLackCheck.RecordItemCost(id, count));
        }
    }
}
