/*
 * Runs the donation dialog for the science of the cell that opened it. OnCreate takes the record
 * from scienceCell, Bind draws it, and StartEnd picks the panel and fills the donation buttons. A
 * tap notes its button's index and may start the flying effect; ExecuteDonate sends the donation
 * at that index. Results come back as UnionInfo events, which refill the buttons, redraw the stars
 * or close the dialog. On destruction the cell is told to redraw itself from the current record.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// One science: what its level gives now and next, its stars, and three donations that the server offers for it. A donation
/// flies to the bar; the dialog closes once the stars are full, and while the player's cool-down runs it shows its time.
/// </summary>
public sealed class ViewUnionScienceDonationLogic : UIViewDataBind
{
    /// <summary>
    /// Also the length of boolFlags, which FillSlot writes by button index, so no more buttons than
    /// this may be filled.
    /// </summary>
    public const int Slots = 3;
    private const string FlyEffect = "default/Game/Effects/shouqu_01";
    private const string Gold = "goldcoin";
    private const byte InFlight = 0, Free = 1;

    public static ViewUnionScienceDonationLogic? instance;

    /// <summary>Set by the science list before the dialog opens.</summary>
    public static ViewUnionDonationCell? scienceCell;

    /// <summary>The button tapped last: 0 the upper, 1 the left, 2 the right.</summary>
    public static int donateButtonIndex;

    /// <summary>
    /// Begins as an empty record, so that binding has something to read when no cell was set. A
    /// successful donation replaces it with the list's current record.
    /// </summary>
    public UnionScienceInfo scienceParam = new();
    public readonly List<DonationButton> buttonList = [];
    /// <summary>
    /// Whether the player can pay for the donation at each index, as of the last FillSlot. Tap
    /// reads it to decide on the flying effect.
    /// </summary>
    public readonly bool[] boolFlags = new bool[Slots];
    public readonly List<EffectState> mFlyEffectList = [];
    public float flyEffectSpeed = 1;
    /// <summary>
    /// The seconds for which the first button stays grey after a tap.
    /// </summary>
    public float buttonOnclikInterval = 0.75f;
    public Node topInitPos = null!, leftInitPos = null!, rightInitPos = null!, destPos = null!;

    public static ViewUnionScienceDonationLogic? Instance => instance.Live();

    /// <summary>Sends the donation of the button tapped last, or shows that the player has too little of its cost.</summary>
    public static void ExecuteDonate()
    {
        // Without a dialog, a science or a button at the noted index, nothing is sent.
        if (Instance is not { } dialog || scienceCell?.science is not { } science
            || dialog.buttonList.ElementAtOrDefault(donateButtonIndex) is not { } slot)
            return;
        if (!slot.isResourceEnough)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("resource_not_enough");
            return;
        }
        UnionInfo.SendDonateMessage(science.id, slot.donationID);
    }

    /// <summary>What the player holds of a donation's cost: gold, or a resource of the current city.</summary>
    public static long Holding(string costType) => costType == Gold
        ? ANetModulesDataAtlas.userInfo.money
        : ANetModulesDataAtlas.CityStock(costType);

    /// <summary>The effect of a science's level: a fraction as a percentage, anything else as a whole number.</summary>
    public static string EffectText(string scienceId, int level)
    {
        if (level == 0)
            return "0";
        // A level with no row, or a row whose buffList has fewer than two entries, gives an empty
        // text, which Bind uses to leave the next level's element alone.
        if (!AHostDataBuffer.GetTechUpgradeByTechIDAndTeckLevel(scienceId, level, out var row) || row.buffList is not [_, var value, ..])
            return "";
        // A value of 0.125 becomes "12.5" and is then formatted as a percentage; 1 stays "1" and
        // 2.7 is cut to "2". A value that is not a number throws.
        var x = float.Parse(value, CultureInfo.InvariantCulture);
        return x < 1
            ? AGameTools.StringToPercentString((x * 100).ToString("0.##", CultureInfo.InvariantCulture))
            : ((long)x).ToString(CultureInfo.InvariantCulture);
    }

    public void OnDonationListUpdate()
    {
        var options = UnionInfo.UserUnion.scienceDonationDict.GetValueOrDefault(scienceParam.id) ?? [];
        // Options and buttons are matched by position, and the shorter list sets the limit. With
        // no options for this science the buttons stay as they are.
        for (var i = 0; i < Math.Min(options.Count, buttonList.Count); i++)
            FillSlot(i, buttonList[i], options[i]);
    }

    public void OnDonationSucceed()
    {
        ASoundManager.AddAudioSourceWithSoundId("donate");
        // The bar and stars must show the new experience, so the record is taken again from the
        // alliance's list; if it is not there, the old one stays.
        if (UnionInfo.UserUnion.scienceList.Find(science => science.id == scienceParam.id) is { } now)
            scienceParam = now;
        // With five stars of 100 each, 499 keeps the dialog open for another donation and 500
        // closes it. At the top level the product is 0, so it closes as well.
        if (scienceParam.curExp < scienceParam.nextLevelExp * scienceParam.starCount)
            this["panel_donate"].SetActive(true);
        else
            Close();
        RefreshDataBind();
    }

    public void OnScienceLevelUpStart()
    {
        AUIManager.SetDialogActive("SpinnerSun", false);
        AUIManager.CloseDialog("allianceScience_donate");
    }

    public void OnUserUnionInfoDataUpdate() => RefreshDataBind();

    /// <summary>
    /// Redraws just the cool-down element, and does nothing while no dialog is open.
    /// </summary>
    public static void SetDonationCDTime() => Instance?.RefreshDataBind("donateCD_time");

    public static bool UpdateEveryFrame(GameTimer timer)
    {
        if (Instance is not { } dialog)
            return false;
        var left = Math.Max(0, (int)timer.leftSeconds);
        dialog["donateCD_time"].SetText(VLTime.SecondsAsFormattedString(left));
        // The price of ending the cool-down follows the time left, so it is updated together with
        // the text.
        AUILogic.cost = AGameTools.ConvertTime2Money(left);
        return false;
    }

    protected override void OnCreate()
    {
        instance = this;
        // Taken before the base call, so that the record is in place for whatever binding that
        // call sets off.
        scienceParam = scienceCell?.science ?? new UnionScienceInfo();
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        var science = scienceParam;
        switch (element.key)
        {
            case "science_name":
                element.SetLocalized(science.name);
                break;
            case "science_info" or "skillInfo3":
                element.SetLocalized(science.des);
                break;
            case "science_icon" or "science_icon2":
                element.SetIcon(science.icon);
                break;
            case "num_currentLevel" or "text_lvlMax":
                element.SetText(EffectText(science.id, science.level));
                break;
            case "num_nextLevel":
                // At the last level there is no next row, and the element keeps the text it has.
                if (EffectText(science.id, science.level + 1) is { Length: > 0 } next)
                    element.SetText(next);
                break;
            case "num_level":
                element.SetLocalized("lv_s", science.level);
                break;
            case "time_upgrade":
                // The time is given in seconds and shown in hours: 5400 becomes "1.5".
                element.SetLocalized(element.stringID, (science.researchTime / 3600f).ToString("0.##", CultureInfo.InvariantCulture));
                break;
            // The condition, here and on the bar below, leaves the element untouched at the top
            // level, where there is no experience to reach.
            case "Research_num" when science.nextLevelExp != 0:
                element.SetText(AGameTools.NumTotalString("/", science.nextLevelExp, science.curExp));
                break;
            case "Research_progressBar" when science.nextLevelExp != 0:
                // The slider just displays progress and must not be dragged.
                element.Slider.Interactable = false;
                element.Slider.Value = ViewUnionDonationCell.StarSections(element.Node, science.starCount)
                    .Refresh(science.curExp, science.nextLevelExp);
                break;
            case "Panel_star1":
                // The first star serves to find its parent; ShowStars then goes through all the
                // stars under it.
                ShowStars(element.Node.Parent!);
                break;
            case "donateCD_time":
                // The cool-down counts as running when its timer has not ended and has time left.
                // In every other case the element's parent is hidden.
                var running = UnionInfo.UserUnion.GetUserSelf()?.donationTimer is { isEnd: false, linkTimer: { leftSeconds: > 0 } timer }
                    ? timer
                    : null;
                element.Node.Parent?.SetActive(running is not null);
                if (running is not null)
                    element.SetText(VLTime.SecondsAsFormattedString((long)running.leftSeconds));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_research_1":
                // The slots are found from the first button, two levels up, and their order there
                // becomes the index used for buttonList, boolFlags and donateButtonIndex.
                CollectSlots(element.Node.Parent!.Parent!);
                actionInModuleBegin += () => Tap(0, button);
                break;
            case "btn_research_2":
                actionInModuleBegin += () => Tap(1, button);
                break;
            case "btn_research_3":
                actionInModuleBegin += () => Tap(2, button);
                break;
        }
    }

    protected override void StartEnd()
    {
        var full = scienceParam.nextLevelExp == 0;
        this["panel_bg"].SetActive(!full);
        this["panel_max"].SetActive(full);
        // Panels exclude one another: panel_max at the top level, panel_lvlUp once the stars are
        // full, panel_donate otherwise. The next line reads this panel's state, so the order of
        // the two matters.
        this["panel_lvlUp"].SetActive(!full && scienceParam.curExp >= scienceParam.nextLevelExp * scienceParam.starCount);
        this["panel_donate"].SetActive(!this["panel_lvlUp"].Node.Active && !full);
        OnDonationListUpdate();
        RefreshDataBind();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnScienceDonationDataUpdate += OnDonationListUpdate;
        UnionInfo.OnTechDonateSuccessUpdate += OnDonationSucceed;
        UnionInfo.OnScienceLevelUpUpdate += OnScienceLevelUpStart;
        UnionInfo.OnUserUnionInfoDataUpdate += OnUserUnionInfoDataUpdate;
        UnionInfo.OnUnionMemberDataUpdate += OnUserUnionInfoDataUpdate;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnScienceDonationDataUpdate -= OnDonationListUpdate;
        UnionInfo.OnTechDonateSuccessUpdate -= OnDonationSucceed;
        UnionInfo.OnScienceLevelUpUpdate -= OnScienceLevelUpStart;
        UnionInfo.OnUserUnionInfoDataUpdate -= OnUserUnionInfoDataUpdate;
        UnionInfo.OnUnionMemberDataUpdate -= OnUserUnionInfoDataUpdate;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Passes the id rather than the record, so that the cell looks up the science as the
        // alliance holds it now. A cell that is already gone is skipped.
        scienceCell.Live()?.Refresh(scienceParam.id);
        base.OnDestroy();
    }

    [TimerHandlers]
    private static void RegisterTimers() =>
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionDonationCD, UpdateEveryFrame);

    private void CollectSlots(Node slots)
    {
        // Cleared first, so that binding again does not add the same slots twice.
        buttonList.Clear();
        foreach (var (index, slot) in slots.Children.Index())
        {
            // Element keys count from 1 and the list from 0: the first slot has "icon_research_1"
            // and index 0. A part that is not found stays null, which is why FillSlot uses null
            // checks.
            var n = index + 1;
            DataBind? Part(string prefix) => GetDataBind($"{prefix}_{n}");
            buttonList.Add(new DonationButton
            {
                gameObject = slot,
                resourceType = Part("icon_research")?.Image,
                resourceCount = Part("num_research")?.Text,
                scienceExp = Part("num_sciencePoint")?.Text,
                personalContribution = Part("num_honor")?.Text,
                panelUsable = Part("panel_btn_usable")?.Node,
                panelUnusable = Part("panel_btn_disabled")?.Node,
                panelBG = Part("panel_btn_disabled")?.Node.Parent?.Find("bg"),
            });
        }
    }

    private void FillSlot(int index, DonationButton slot, int option)
    {
        // Reset first, so that the early returns below leave the slot marked as not payable.
        boolFlags[index] = false;
        // An option of 0 means that nothing is offered here, so the slot shows its disabled panel.
        if (option == 0)
        {
            slot.panelUnusable?.SetActive(true);
            slot.panelUsable?.SetActive(false);
            slot.panelBG?.SetActive(false);
            return;
        }
        if (index > 0)
        {
            slot.panelUnusable?.SetActive(false);
            slot.panelUsable?.SetActive(true);
            slot.panelBG?.SetActive(true);
        }
        slot.donationID = option;
        // The cost is the first resource entry, split at ":" into type, amount and icon. With no
        // row, no entry or fewer than three pieces, the slot's texts and colour stay as they were.
        if (ADataAtlasManager.GetDataWithTypeById<Allianceresearch>($"{option}") is not { } row
            || row.resources is not [var first, ..] || first.Split(':') is not [var type, var amountText, var iconId, ..])
            return;
        slot.experience = row.resExp;
        slot.scienceExp?.Text = $"+{row.resExp}";
        slot.personalContribution?.Text = $"+{row.persContr}";
        slot.resourceCount?.Text = amountText;
        AGameTools.SetImageSprite(slot.resourceType, iconId);
        // An amount that cannot be read counts as not affordable; holding exactly the amount is
        // enough.
        var enough = long.TryParse(amountText, CultureInfo.InvariantCulture, out var amount) && Holding(type) >= amount;
        boolFlags[index] = slot.isResourceEnough = enough;
        slot.resourceCount?.Color = Theme.Color(enough ? "text" : "bad");
    }

    private void Tap(int index, Button button)
    {
        // Noted before anything else, because ExecuteDonate picks the donation by this index.
        donateButtonIndex = index;
        if (index == 0)
        {
            AGameTools.MakeButtonGrayOrNormal(button, gray: true);
            StartRoutine(EnableLater(button));
        }
        // Governs the effect alone: it flies when the player's donationState is 0 and the last
        // check found the cost covered. The donation itself is sent by ExecuteDonate.
        var canFly = UnionInfo.UserUnion.GetUserSelf() is { donationState: 0 } && boolFlags[index];
        if (canFly)
            Fly(index switch { 0 => topInitPos, 1 => leftInitPos, _ => rightInitPos });
    }

    private IEnumerator EnableLater(Button button)
    {
        yield return Wait.Seconds(buttonOnclikInterval);
        AGameTools.MakeButtonGrayOrNormal(button, gray: false);
    }

    private void Fly(Node start)
    {
        // A finished effect is used again, and a new one is made when all are flying, so the pool
        // grows to the largest number in flight at once.
        var effect = mFlyEffectList.Find(state => state.state == Free);
        if (effect is null)
        {
            effect = new EffectState { flyEffect = AResource.Load<Template>(FlyEffect)!.Instantiate(Node) };
            mFlyEffectList.Add(effect);
        }
        // Marked before the tween starts, so that a quick second tap does not take the same node.
        // The completion callback hides the node and frees it again.
        effect.state = InFlight;
        var node = effect.flyEffect;
        node.SetActive(true);
        node.SetParent(Dialog.Node);
        // Set after the change of parent and on each flight, since a reused node still stands
        // where its last flight ended.
        node.Position = start.Position;
        node.LocalScale = Vector3.One;
        node.TweenPosition(destPos.Position, flyEffectSpeed).WithEase(Ease.InSine).OnComplete(() =>
        {
            node.SetActive(false);
            effect.state = Free;
        });
    }

    /// <summary>The science's own stars, as many lit as its experience fills; once full, every one of them lit.</summary>
    private void ShowStars(Node stars)
    {
        var science = scienceParam;
        var listed = Math.Min(stars.ChildCount, science.starCount);
        // Also true at the top level, where the cost is 0 and the experience is not negative; that
        // keeps the next line from dividing by zero.
        var full = science.curExp >= science.starCount * science.nextLevelExp;
        var lit = full ? listed : (int)(science.curExp / science.nextLevelExp);
        foreach (var (index, star) in stars.Children.Index())
        {
            star.SetActive(index < listed);
            star.FindDescendant("complete")?.SetActive(index < lit);
            // Marks the star now being filled. With 230 experience at 100 a star, stars 0 and 1
            // are complete and star 2 is marked; when full, the index falls past the listed stars.
            star.FindDescendant("conduct")?.SetActive(index == lit);
        }
    }

    /// <summary>One of the three donation buttons and what it shows.</summary>
    public sealed class DonationButton
    {
        public Node? gameObject;
        public Image? resourceType;
        public Label? resourceCount, scienceExp, personalContribution;
        public int experience;
        /// <summary>
        /// The option last offered for this slot, sent to the server by ExecuteDonate; 0 until
        /// FillSlot has had an offer.
        /// </summary>
        public int donationID;
        public Node? panelUsable, panelUnusable, panelBG;
        public bool isResourceEnough;
    }

    /// <summary>A pooled flying effect; 0 while it flies, 1 when it is free.</summary>
    public sealed class EffectState
    {
        public Node flyEffect = null!;
        public byte state = Free;
    }
}
