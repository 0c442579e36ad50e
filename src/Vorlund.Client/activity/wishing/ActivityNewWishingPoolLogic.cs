using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The new wishing pool's panel: beside what both pools show, the banner, the item the player aims at, and the gold that a
/// wish may win from the shared pool, summed up after the wish.
/// </summary>
public sealed class ActivityNewWishingPoolLogic : WishingPoolPanel
{
    public const string NewWishingPoolTimerKey = "ActivityNewWishingPoolLogic_timeKey";
    public const string RecordDialog = "YLZX_wishingRecord_Detail", GoldWonDialog = "YLZX_wishingWinningDetails";

    public static ActivityNewWishingPoolLogic? instance;

    /// <summary>The record taken at the last refresh; null while the panel is hidden.</summary>
    public static NewWishingPoolInfo? activityInfo;

    /// <summary>The record that the pool's dialogs show: the panel's while it is shown, else the one the activities hold.</summary>
    public static NewWishingPoolInfo? ShownRecord => activityInfo
        ?? ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.OperationsActivity_WishingPool) as NewWishingPoolInfo;
    public static bool inShowItemRewrd;
    public static string oldRewards = "";
    public static int activityResult;
    public static int lastTimeWishingType;

    /// <summary>The gold won by the latest wish: the number of wins, and a line for each kind of gold and one for the total.</summary>
    public static int getGoldTimes;
    public static readonly OrderedDictionary<string, string> getGoldDict = [];

    public Node? hasTarget, addTarget;
    public NewItemReward? targetItem;
    public MyImage? bigImage;

    private static readonly Dictionary<string, long> GoldByKind = [];

    public static List<NewWishingPoolWinningRecord> selfRecordList => WishingPoolRecords.newPool.selfRecordList;

    public static List<NewWishingPoolWinningRecord> allRecordList => WishingPoolRecords.newPool.allRecordList;

    protected override Figures? Shown => activityInfo is { } pool
        ? new Figures(pool.wishingStoneCount, pool.wishingStoneSingle, pool.myUseCount, pool.allUseCount, pool.allGoldCount,
            pool.myWinningRate, pool.recentGoldRecord.FirstOrDefault()?.playerName ?? "",
            pool.recentGoldRecord.FirstOrDefault()?.count.ToString(CultureInfo.InvariantCulture) ?? "", pool.myRecord)
        : null;

    protected override string OldRewards => oldRewards;

    protected override bool InShowItemRewrd { get => inShowItemRewrd; set => inShowItemRewrd = value; }

    protected override int LastTimeWishingType => lastTimeWishingType;

    protected override string TimerKey => NewWishingPoolTimerKey;

    public static void DoActivityWishingPool(int actId, int type)
    {
        lastTimeWishingType = type;
        SendWish(INSTRUCTION_ACTIVITY_GET_NEW_WISHING_POOL, actId, type);
    }

    public static void GetActivityRecord(int selfIndex, int allIndex, int actId) => SendRecordRequest(INSTRUCTION_ACTIVITY_GET_NEW_WISHING_POOL_RECORD, selfIndex, allIndex, actId);

    public static void GetLocalRecordData(ref int allIndex, ref int selfIndex) =>
        GetLocalRecordData(WishingPoolRecords.newPool, ref allIndex, ref selfIndex);

    public static Task SaveWishingPoolRecord() => WishingPoolRecordFiles.SaveWishingPoolRecord(WishingPoolRecords.newPool);

    /// <summary>
    /// Reads the gold a wish won: the kinds in the order of the reply, a kind named twice adding up in its one line, and the
    /// total last.
    /// </summary>
    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_NEW_WISHING_POOL)]
    public static void DoActivityWishingPoolHandler(NetStream stream)
    {
        ADebug.Log("[DoActivityWishingPoolHandler responsed]");
        activityResult = stream.ReadByte();
        if (activityResult != 0)
            return;
        var wins = stream.ReadInt32();
        List<(string Kind, int Amount)> read = [];
        for (var win = 0; win < wins; win++)
            read.Add((stream.ReadString16(), stream.ReadInt32()));
        var total = wins >= 1 ? stream.ReadInt32() : 0;

        getGoldTimes = wins;
        getGoldDict.Clear();
        GoldByKind.Clear();
        if (wins < 1)
            return;
        foreach (var (kind, amount) in read)
        {
            var name = kind.ToI18NString();
            GoldByKind[name] = GoldByKind.GetValueOrDefault(name) + amount;
            getGoldDict[name] = AGameTools.GetStringContentFormat("activity_optimization_9", GoldByKind[name]);
        }

        getGoldDict["Award_Wishing_Well".ToI18NString()] = AGameTools.GetStringContentFormat("getgoldnum", total);
    }

    /// <summary>A wish made: the lists are written to their files, an open panel reveals the wish, and gold won is summed up.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_NEW_WISHING_POOL)]
    public static void DoActivityWishingPoolHandlerDoEvent()
    {
        if (activityResult != 0)
            return;
        _ = SaveWishingPoolRecord();
        RevealWish(instance, lastTimeWishingType);

        if (getGoldTimes > 0)
            AUILogic.ShowViewInState(GoldWonDialog, Dialog.DefaultState);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_NEW_WISHING_POOL_RECORD)]
    public static void GetActivityRecordHandler(NetStream stream)
    {
        ADebug.Log("[GetActivityRecord responsed]");
        activityResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_NEW_WISHING_POOL_RECORD)]
    public static void GetActivityRecordHandlerDoEvent()
    {
        if (activityResult == 0)
            AUILogic.ShowViewInState(RecordDialog, Dialog.DefaultState);
    }

    /// <summary>Shows the chosen item, or the place to choose one.</summary>
    public void RefreshTargetItem()
    {
        var chosen = activityInfo?.fixedItemInfo;
        addTarget?.SetActive(chosen is null);
        hasTarget?.SetActive(chosen is not null);
        if (chosen is not null)
            targetItem?.Init(chosen.id, activityInfo!.fixedItemCount.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        activityInfo = null;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AUIManager.CloseDialog(CurrencyShop);
    }

    protected override void StartBegin()
    {
        var cache = ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper;
        if (cache.TryGetValue(ActivityInfo.OperationsActivity_WishingPool, out var record))
            activityInfo = record as NewWishingPoolInfo;
        if (activityInfo is not null)
            NetFileManager.UseNetImage(bigImage ??= GetDataBind("bg_down")?.MyImage, activityInfo.bigImage);
        InitMyRecord();
    }

    protected override void StartEnd()
    {
        base.StartEnd();
        if (activityInfo is not null)
            RefreshTargetItem();
    }

    protected override void Wish(int type) => DoActivityWishingPool(activityInfo!.id, type);

    protected override void AskRecords()
    {
        var (allIndex, selfIndex) = (0, 0);
        GetLocalRecordData(ref allIndex, ref selfIndex);
        GetActivityRecord(selfIndex, allIndex, activityInfo!.id);
    }
}
