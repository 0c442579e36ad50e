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
        RefreshDataBind(
            "progressBar", "prize_buy", "timeNumber", "timeNumber2", "num_lv1", "text_time", "panel_boxclose", "gift_empty",
            "panel_clearAll");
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
        canDeleteGifts.AddRange(Clearable());
        UnionInfo.SendDeleteUnionGift();
    }

    /// <summary>The listed chests that a clear of all takes: the expired ones and those the player has opened.</summary>
    public static List<UnionGift> Clearable()
    {
        var opened = UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotGifts ?? [];
        return [.. ViewUnionGiftAdapter.Listed().Where(gift =>
            gift.state == 1 || (gift.state == 0 && UnionUtility.ContainsOpenedItem(opened, gift, out _)))];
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
        // The bar fills toward the present level, whatever level's package waits: the package's level is the one before it.
        var points = ADataAtlasManager.GetDataWithTypeById<Alliancegiftlevel>($"{set.level}")?.giftspoints ?? 0;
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
            case "gift_empty":
                element.SetActive(ViewUnionGiftAdapter.Listed().Count == 0);
                break;
            // The clear of all, and the foot that holds it, stand only while a chest waits to be cleared.
            case "panel_clearAll":
                element.SetActive(Clearable().Count > 0);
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
