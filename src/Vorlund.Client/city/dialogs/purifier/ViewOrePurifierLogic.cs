/*
 * Draws the purifier from the current building's Gem component and previews a dragged material on
 * it. StartBegin does the one-time work, such as the material list, the beginner's hint and the
 * titanium subscription, while Draw shows the main line and the slots. When the main line is idle
 * a material is previewed there, otherwise at NextSlot. OrePurifierMaterialDragable drives that
 * preview through SetCurrentImage and ends it with RefreshDialog. Prices for buttons are put in
 * AUILogic.cost by actions bound in BindModule.
 */
namespace Vorlund.Client.City;

/// <summary>The ore purifier: the material on its main line, the five queue slots, and the materials to drag onto them.</summary>
public sealed partial class ViewOrePurifierLogic : FacilityView
{
    private const int Slots = 5;
    private const int FirstSlotPrice = 50;
    private const int LastHintLevel = 8;

    public static ViewOrePurifierLogic? instance;

    public PurifierFinger finger = null!;

    /// <summary>The slot, from 1, whose remove button was pressed last.</summary>
    public int removeGenIndex;

    public static long Titanium => Stock("titanium");

    public int fingerPlayNum { get; set; }

    public bool showFingerAnim { get => finger.Node.Active; set => finger.Node.Active = value; }

    /// <summary>
    /// Builds a new list on each read, so changes to the returned list do not reach a later read.
    /// </summary>
    public static List<Materialfactory> FactoryMaterials => [.. ADataAtlasManager.GetRows<Materialfactory>()];

    public Node destinationCenter => this["destination_center"].Node;

    public Node destinationBottom => this["destination_bottom"].Node;

    /// <summary>
    /// Looked up afresh on each read, and null when the building has no such timer.
    /// </summary>
    private Timer? timerY => CountdownDisplay.Find(currentBuildingInfo, "GEM");

    private Gem gemComponent => (Gem)currentBuildingInfo["gem"]!;

    private bool IsBusy => gemComponent.state == FunctionState.Busy;

    /// <summary>The first free slot or else the last open one, from 1; 0 when none is open.</summary>
    private int NextSlot => CanProductMore() ? gemComponent.productingCount + 1 : gemComponent.maxcount;

    public static Materialfactory? GetMaterialByType(int type) =>
        FactoryMaterials.Find(material => material.materialType == type);

    /// <summary>The gold that finishes the main line: so much for each started minute, up to the server's cap.</summary>
    public static int FinishPrice(Gem gem, long secondsLeft) =>
        (int)Math.Min(gem.accCost, gem.accCost2 * Math.Ceiling((double)secondsLeft / TimeSpan.SecondsPerMinute));

    /// <summary>Opens the items that give titanium.</summary>
    public static void ShowTitaniumItems()
    {
        ANetModulesDataAtlas.propType = PropKind.Titanium;
        ANetModulesDataAtlas.recommendGoodsType = RecommendGoodsType.Titani;
        ViewUsePropsLogic.SetTitle(AGameTools.GetStringContentFormat("Titanium"));
        AUILogic.ShowViewInState("resPropsView");
    }

    /// <summary>
    /// Compares the queue alone; the material on the main line is not looked at here. With maxcount
    /// 3 and productingCount 1 there is room, and NextSlot is 2.
    /// </summary>
    public bool CanProductMore() => gemComponent.productingCount < gemComponent.maxcount;

    /// <summary>The picture of the place where a dropped material would go.</summary>
    public Image? GetCurrentImage() => GetDataBind(IsBusy ? $"icon{NextSlot}" : "icon_main")?.Image;

    /// <summary>Shows a material, dimmed, where it would go. <see cref="FacilityView.RefreshDialog"/> ends the preview.</summary>
    public void SetCurrentImage(Materialfactory material)
    {
        // Without an element for the target key there is nowhere to draw, so the panels stay as
        // they are.
        if (GetCurrentImage() is not { } image)
            return;

        ShowMaterial(image, material.materialid);
        image.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        // The target's busy panel is shown in place of its free one, though the Gem component
        // itself is unchanged. That is why a redraw from the component is enough to undo the
        // preview.
        this[IsBusy ? $"panel_wait{NextSlot}" : "panel_busy"].SetActive(true);
        this[IsBusy ? $"panel_free{NextSlot}" : "panel_free_main"].SetActive(false);
        if (IsBusy)
            return;

        // Name and time belong to the main line, so a preview in a queue slot leaves those of the
        // running material alone.
        this["iconName"].SetLocalized(material.materialname);
        // Zero elapsed seconds shows the whole production time, as if the material had just
        // started.
        SetTimer(0, material.producetime);
    }

    protected override void StartBegin()
    {
        instance = this;
        AGameTools.SetCurrentBuilding("OrePurifier");
        base.StartBegin();
        this["btn_addicon1"].OnClick(ShowTitaniumItems);
        // The material chosen in the item information is highlighted for this opening only, as the
        // static field is cleared right after use.
        ShowMaterials(ViewItemMoreInfoLogic.selectMaterial);
        ViewItemMoreInfoLogic.selectMaterial = null;
        PrepareHint(ANetModulesDataAtlas.waitProductMaterialId);
        ANotifications.onResouceOnceChange += ShowTitanium;
        // The notification would otherwise keep calling a destroyed dialog. The wanted material is
        // cleared too, so that it does not steer the hint of a later opening.
        WhenDestroyed(() =>
        {
            ANotifications.onResouceOnceChange -= ShowTitanium;
            ANetModulesDataAtlas.waitProductMaterialId = null;
        });
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The price doubles with each open slot: 50 << 0 is 50, 50 << 1 is 100 and 50 << 4 is 800.
        // It is worked out inside the action, so it follows a maxcount that has changed since
        // binding.
        if (element.key.StartsWith("btn_unlock", StringComparison.Ordinal))
            actionInModuleBegin += () => AUILogic.cost = FirstSlotPrice << gemComponent.maxcount;
        else if (element.key.StartsWith("btn_delete", StringComparison.Ordinal))
            actionInModuleBegin += () => removeGenIndex = element.key[^1] - '0';
        else if (element.key == "btn_production_accelerate")
            actionInModuleBegin += () => AUILogic.cost = gemComponent.accCost;
    }

    protected override void Draw()
    {
        ShowTitanium();
        this["panel_busy"].SetActive(IsBusy);
        this["panel_free_main"].SetActive(!IsBusy);
        // The main icon's animation runs only during production.
        this["icon_main"].Inside<Animator>().Enabled = IsBusy;
        if (IsBusy)
        {
            ShowMaterial(this["icon_main"].Image, gemComponent.gemID);
            this["iconName"].SetLocalized(ADataAtlasManager.GetRow<Item>(gemComponent.gemID).itemName);
            // SetTimer receives the timer's progress, which keeps both the time left and the price
            // to finish up to date.
            Follow(timerY, SetTimer);
        }

        for (var slot = 1; slot <= Slots; slot++)
            DrawSlot(slot);
    }

    /// <summary>Whether the commander's level has unlocked the material.</summary>
    private static bool SetMaterialState(Materialfactory material) =>
        ANetModulesDataAtlas.userInfo.userLevel >= material.unlockuserlevel;

    private static void ShowMaterial(Image image, string itemId)
    {
        AGameTools.SetImageSprite(image, ADataAtlasManager.GetRow<Item>(itemId).iconId);
        image.Color = Color.White;
    }

    private void ShowTitanium() => this["iconnum1"].SetText(Titanium);

    private void ShowMaterials(string? highlighted)
    {
        foreach (var material in FactoryMaterials)
        {
            this[$"btn_materialIcon{material.id}"].SetActive(SetMaterialState(material));
            this[$"lock{material.id}"].SetActive(!SetMaterialState(material));
            this[$"Highlight{material.id}"].SetActive(material.materialid == highlighted);
        }
    }

    /// <summary>For a beginner, a finger leads from the wanted material, or else the first, to the main line.</summary>
    private void PrepareHint(string? wantedItem)
    {
        // Falls back to the first row when no material is wanted or its id is unknown, so the
        // table must not be empty.
        var wanted = FactoryMaterials.Find(material => material.materialid == wantedItem) ?? FactoryMaterials[0];
        // The finger's own place in the layout is the end of its path, so it must be read before
        // the next line moves the finger to the start.
        finger.fingerEndPos = finger.Node.LocalPosition;
        finger.fingerStartPos = finger.Node.LocalPosition = this[$"btn_materialIcon{wanted.id}"].Node.LocalPosition;
        // The hint needs a Command Centre of level 8 or lower, a building without timers and a
        // material that the player has unlocked.
        showFingerAnim = AGameTools.GetBuildingLevelWithBuildingId("CityCenter") <= LastHintLevel
            && currentBuildingInfo.timersSize == 0 && SetMaterialState(wanted);
    }

    /// <summary>
    /// Exactly one of the three panels is shown as long as productingCount does not exceed
    /// maxcount. With 3 open and 1 taken, slot 1 waits, slots 2 and 3 are free, and 4 and 5 are
    /// locked, with the button of slot 4 animated.
    /// </summary>
    private void DrawSlot(int slot)
    {
        var (isOpen, isTaken) = (slot <= gemComponent.maxcount, slot <= gemComponent.productingCount);
        this[$"panel_wait{slot}"].SetActive(isTaken);
        this[$"panel_free{slot}"].SetActive(isOpen && !isTaken);
        this[$"panel_locked{slot}"].SetActive(!isOpen);
        ShowCurrLockAnim(slot);
        if (isTaken)
            ShowMaterial(this[$"icon{slot}"].Image, gemComponent.productingList[slot - 1]);
    }

    /// <summary>Only the next slot to buy draws attention.</summary>
    private void ShowCurrLockAnim(int slot) =>
        this[$"btn_unlock{slot}"].Inside<Animator>().Enabled = slot == gemComponent.maxcount + 1;

    /// <summary>
    /// The price falls by started minutes: with 61 seconds left it is two times accCost2, with 60
    /// it is one time, and never more than accCost.
    /// </summary>
    private void SetTimer(double elapsed, double total)
    {
        this["btn_production_time"].SetText(TimeLeft(elapsed, total));
        ShowPrice("prize_btn_production_acc", FinishPrice(gemComponent, (long)(total - elapsed)));
    }
}
