namespace Vorlund.Client.Alliances;

/// <summary>
/// The alliance's chests, each opened once for an item or cleared from the list, the gift level that their points fill with
/// its package, and how many chests the player may still open today.
/// </summary>
public sealed partial class ViewUnionGiftLogic : UIViewDataBind
{
    public const int FreeOpens = 10, OpensPerVipLevel = 10;

    public static ViewUnionGiftLogic? instance;

    public AListView listViewInstance = null!;
    public Node gainParticle = null!;
    public Alliancegiftlevel? allianceGift;

    public static ViewUnionGiftLogic? Instance => instance.Live();

    private static UnionGiftSet Set => UnionInfo.UserUnion.unionGiftSet;

    /// <summary>The package of the level last completed waits for the player.</summary>
    public static bool IsPackageReady =>
        Set.level > 1 && !Set.upgradeRewardRoles.Contains(ANetModulesDataAtlas.userInfo.tavId);

    /// <summary>Today's free opens, left and in all, for an office bonus and the number opened.</summary>
    public static (int Left, int Total) FreeOpensLeft(int officeBonus, int opened) =>
        (Math.Max(0, FreeOpens + officeBonus - opened), FreeOpens + officeBonus);

    /// <summary>Today's opens of the VIP allowance, left and in all.</summary>
    public static (int Left, int Total) VipOpensLeft(int vipLevel, int officeBonus, int opened)
    {
        var total = vipLevel * OpensPerVipLevel;
        return (Math.Min(total, total + officeBonus + FreeOpens - opened), total);
    }

    public static int OfficeBonus => MilitaryRankController.GetInstance().AddGiftNum;

    /// <summary>Chooses the level whose package the dialog shows: the one just completed while it waits.</summary>
    public void SetUnionGiftReward(bool isReady)
    {
        allianceGift = ADataAtlasManager.GetDataWithTypeById<Alliancegiftlevel>($"{(isReady ? Set.level - 1 : Set.level)}");
        ViewTaskPrizeCellAdapter.rewards = [.. allianceGift?.itemreward ?? []];
    }

    public void OnUnionInfoUpdate(int flag)
    {
        if (gainedExp > 0)
        {
            gainParticle.SetActive(true);
            gainParticle.LocalScale = new Vector3(1.4f);
            gainParticle.TweenScale(1, 0.5f).OnComplete(() => gainParticle.SetActive(false));
            gainedExp = 0;
        }
        RefreshDataBind("progressBar", "prize_buy", "timeNumber", "timeNumber2", "num_lv1", "text_time", "panel_boxclose");
        if (!listViewInstance.Exists())
            return;

        // The list is taken again from the push: a refill alone would show the chests as they were when the dialog opened.
        listViewInstance.Adapter?.Initialize();
        listViewInstance.ReFillData();
        gifts.Clear();
    }

    /// <summary>Chooses every expired chest and every chest the player has opened, from the whole list, and clears them.</summary>
    public void ClearAll()
    {
        deleteAll = true;
        canDeleteGifts.Clear();
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotGifts ?? [];
        canDeleteGifts.AddRange(ViewUnionGiftAdapter.Listed().Where(gift =>
            gift.state == 1 || (gift.state == 0 && UnionUtility.ContainsOpenedItem(opened, gift, out _))));
        UnionInfo.SendDeleteUnionGift();
    }

    public static bool UpdateEveryFrame(GameTimer timer)
    {
        if (Instance is not { listViewInstance: var list } || !list.Exists())
            return false;
        foreach (var cell in list.Node.GetComponentsInChildren<ViewUnionGiftMapper>())
        {
            if (cell.unionGift?.id == timer.databaseId)
                cell["time"].SetText(VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds)));
        }
        return false;
    }

    protected override void OnCreate()
    {
        instance = this;
        ready2DeleteGifts.Clear();
        canDeleteGifts.Clear();
        base.OnCreate();
        gifts.Clear();
    }

    protected override void StartBegin() => SetUnionGiftReward(IsPackageReady);

    protected override void Bind(DataBind element)
    {
        var set = Set;
        var points = allianceGift?.giftspoints ?? 0;
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotNum ?? 0;
        switch (element.key)
        {
            case "num_lv1":
                element.SetLocalized("Lv_tag", set.level);
                break;
            case "text_time":
                element.SetLocalized("Lv_tag", set.level + 1);
                break;
            case "prize_buy":
                element.SetText(AGameTools.NumTotalString("/", points, set.exp));
                break;
            case "progressBar":
                element.Image.FillAmount = points > 0 ? Maths.Clamp01((float)set.exp / points) : 0;
                break;
            case "timeNumber":
                var (left, total) = FreeOpensLeft(OfficeBonus, opened);
                element.SetText($"({AGameTools.NumTotalString("/", total, left)})");
                break;
            case "timeNumber2":
                var (vipLeft, vipTotal) = VipOpensLeft(ANetModulesDataAtlas.vipInfo.level, OfficeBonus, opened);
                element.SetText($"({AGameTools.NumTotalString("/", vipTotal, vipLeft)})");
                break;
            case "panel_boxclose":
                SetUnionGiftReward(IsPackageReady);
                element.Node.FindDescendant("ready")?.SetActive(IsPackageReady);
                break;
            case "upgradeComplete":
                gainParticle = element.Node;
                break;
            case "btn_delete":
                element.OnClick(ClearAll);
                break;
            case "store_list":
                listViewInstance = element.Inside<AListView>();
                listViewInstance.Show<ViewUnionGiftAdapter>();
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "btn_package")
            return;
        actionInModuleBegin += () =>
        {
            ViewTaskPrizeCellAdapter.rewards = [.. allianceGift?.itemreward ?? []];
            ViewTaskPrizeLogic.isPrizeReady = IsPackageReady;
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UnionInfo.OnUnionGiftDataUpdate += OnUnionInfoUpdate;
    }

    protected override void OnDisable()
    {
        UnionInfo.OnUnionGiftDataUpdate -= OnUnionInfoUpdate;
        if (AUIManager.IsDialogOpen("allianceView"))
            ViewMyUnionLogic.Instance?.RefreshDataBind("num_redtag");
        AllianceRewardView.Instance?.redPointRefresh?.Invoke();
        base.OnDisable();
    }

    [TimerHandlers]
    private static void RegisterTimers() =>
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionGiftTimer, UpdateEveryFrame);
}

/// <summary>The chests that are listed: all but those of state 2 and those that the player has cleared.</summary>
public sealed class ViewUnionGiftAdapter : ItemsAdapter<UnionGift>
{
    public static List<UnionGift> Listed()
    {
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotGifts ?? [];
        return [.. UnionInfo.UserUnion.unionGiftSet.gifts.Where(gift => gift.state != 2 && !UnionUtility.ContainsClearedItem(opened, gift, out _))];
    }

    protected override IEnumerable<UnionGift> LoadItems() => Listed();
}

/// <summary>A chest: what it is and its time, with an open button; once opened or expired, what it gave and a clear button.</summary>
public sealed class ViewUnionGiftMapper : ListViewCell
{
    public UnionGift? unionGift;

    public override void FillData(object data, int cellIndex)
    {
        var gift = unionGift = (UnionGift)data;
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(gift.itemId);
        SoldierHelper.SetI18NName(this["uniongiftname"].Text, item?.itemName ?? gift.itemId);
        var record = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotGifts.Find(got => got.giftId == gift.id);
        var opened = record is not null;
        var expired = gift.state == 1;
        this["panel_open"].SetActive(!opened && !expired);
        this["panel_clear"].SetActive(opened || expired);
        this["panel_clear"].Node.FindDescendant("expired")?.SetActive(expired);
        var received = record?.giftList is [var first, ..] ? ADataAtlasManager.GetDataWithTypeById<Item>(first) : null;
        var showContents = opened && !expired;
        this["text_item1"].SetActive(showContents);
        this["text_item2"].SetActive(showContents);
        if (showContents)
        {
            this["text_item1"].SetText($"{received?.itemName.ToI18NString() ?? ""} * 1");
            this["text_item2"].SetText($"{"giftpoints".ToI18NString()} * {item?.giftpoints ?? 0}");
        }
        var face = this["face_value"];
        face.SetActive(opened && received is { numberSign: not 0 });
        if (opened && received is not null)
            AGameTools.SetFaceValue(received, face.Text, face.Node);
        var shown = opened && received is not null ? received : item;
        SoldierHelper.SetIcon(this["icon"].Image, shown?.iconId);
        if (shown is not null && ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{shown.itemLevel}") is { } quality)
            SoldierHelper.SetIcon(this["icon_bg"].Image, quality.bottom);
        this["time"].Node.Parent?.SetActive(!expired);
        if (gift.timer.linkTimer is { } timer)
            this["time"].SetText(VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds)));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "Btn_open":
                element.OnClick(OpenGift);
                break;
            case "Btn_clear":
                element.OnClick(ClearGift);
                break;
        }
    }

    private void OpenGift()
    {
        if (unionGift is null)
            return;
        ViewUnionGiftLogic.gifts.Add(unionGift);
        UnionInfo.SendGetUnionGift();
    }

    /// <summary>Sends this chest alone: one cleared before it needs no second clearing.</summary>
    private void ClearGift()
    {
        if (unionGift is null)
            return;
        ViewUnionGiftLogic.deleteAll = false;
        ViewUnionGiftLogic.ready2DeleteGifts.Clear();
        ViewUnionGiftLogic.ready2DeleteGifts.Add(unionGift);
        UnionInfo.SendDeleteUnionGift();
    }
}
