/*
 * Runs the panel of a wishing pool whose wishes depend on the state of its batch, and exchanges
 * its wishes and win records with the server. StartBegin takes the cached detail record into the
 * static activityInfo, from which the figures, bound elements and request ids are read until
 * OnDisable drops it. A reply is handled in two steps: a DESERIALIZE handler stores its result
 * byte in activityResult, then the DOEVNET handler for the same instruction acts only if that byte
 * is 0.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The first wishing pool's panel. Its pool runs in batches: wishes are refused while a batch is closed, the countdown is the
/// batch's, and a dialog lists what the pool gives.
/// </summary>
public sealed class ActivityWishingPoolLogic : WishingPoolPanel
{
    /// <summary>
    /// Shared with WishingPoolInfo.ReadFromNet, which registers the batch countdown under this key;
    /// a different key here would not name that timer.
    /// </summary>
    public const string WishingPoolTimerKey = WishingPoolInfo.TimerKey;
    public const string RecordDialog = "wishing_Record_Detail", TargetDialog = "wishing_target_Detail";
    /// <summary>
    /// The first two are values of batchState, while FirstBatch is compared with batchIndex.
    /// </summary>
    private const int BatchOpen = 0, BatchAwaited = 1, FirstBatch = 1;

    /// <summary>
    /// OnDisable leaves this set, so it can refer to a panel that is hidden.
    /// </summary>
    public static ActivityWishingPoolLogic? instance;

    /// <summary>The record taken at the last refresh; null while the panel is hidden.</summary>
    public static WishingPoolInfo? activityInfo;

    /// <summary>The record that the pool's dialogs show: the panel's while it is shown, else the one the activities hold.</summary>
    public static WishingPoolInfo? ShownRecord => activityInfo
        ?? ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.SeasonActivity_WishingPool) as WishingPoolInfo;
    /// <summary>
    /// inShowItemRewrd is true while the reward row slides; StopStep2 kills the slide only when it
    /// is set.
    /// </summary>
    public static bool isReportLoaded, inShowItemRewrd;
    public static string oldRewards = "";
    /// <summary>
    /// Both replies write this one field, so each DOEVNET handler has to run before the next reply
    /// is deserialized.
    /// </summary>
    public static int activityResult;
    public static int lastTimeWishingType;

    public static List<WishingPoolWinningRecord> selfRecordList => WishingPoolRecords.pool.selfRecordList;

    public static List<WishingPoolWinningRecord> allRecordList => WishingPoolRecords.pool.allRecordList;

    /// <summary>
    /// The winner shown is the last entry of recentWinningRecord; an empty list gives empty texts,
    /// not null.
    /// </summary>
    protected override Figures? Shown => activityInfo is { } pool
        ? new Figures(pool.wishingStoneCount, pool.wishingStoneSingle, pool.myUseCount, pool.allUseCount, pool.allGoldCount,
            pool.myWinningRate, pool.recentWinningRecord.LastOrDefault()?.playerName ?? "",
            pool.recentWinningRecord.LastOrDefault()?.itemCount.ToString(CultureInfo.InvariantCulture) ?? "", pool.myRecord)
        : null;

    protected override string OldRewards => oldRewards;

    protected override bool InShowItemRewrd { get => inShowItemRewrd; set => inShowItemRewrd = value; }

    protected override int LastTimeWishingType => lastTimeWishingType;

    protected override string TimerKey => WishingPoolTimerKey;

    /// <summary>The text under the countdown: waiting for the draw, waiting for the next batch, or the batches are over.</summary>
    public static string BatchText(int batchState) => batchState switch
    {
        BatchOpen => "Wait_for_Wishing_Well_Award",
        BatchAwaited => "Wait_for_Wishing_Well_Activity",
        _ => "mail_title_HF_Wishing_Well_Win",
    };

    public static void DoActivityWishingPool(int actId, int type)
    {
        // Kept from the request because the reply handler reads only a result byte; the reveal and
        // the length of the slide depend on it later.
        lastTimeWishingType = type;
        SendWish(INSTRUCTION_ACTIVITY_GET_WISHING_POOL, actId, type);
    }

    public static void GetActivityRecord(int selfIndex, int allIndex, int actId) => SendRecordRequest(INSTRUCTION_ACTIVITY_GET_WISHING_POOL_RECORD, selfIndex, allIndex, actId);

    public static void GetLocalRecordData(ref int allIndex, ref int selfIndex) =>
        GetLocalRecordData(WishingPoolRecords.pool, ref allIndex, ref selfIndex);

    public static Task SaveWishingPoolRecord() => WishingPoolRecordFiles.SaveWishingPoolRecord(WishingPoolRecords.pool);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_WISHING_POOL_RECORD)]
    public static void GetActivityRecordHandler(NetStream stream) => activityResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_WISHING_POOL_RECORD)]
    public static void GetActivityRecordHandlerDoEvent()
    {
        if (activityResult == 0)
            AUILogic.ShowViewInState(RecordDialog, Dialog.DefaultState);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_WISHING_POOL)]
    public static void DoActivityWishingPoolHandler(NetStream stream) => activityResult = stream.ReadByte();

    /// <summary>A wish made: the lists are written to their files, and an open panel reveals the wish.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_WISHING_POOL)]
    public static void DoActivityWishingPoolHandlerDoEvent()
    {
        if (activityResult != 0)
            return;
        // Not awaited, so the reveal does not depend on the write having finished.
        _ = SaveWishingPoolRecord();
        RevealWish(instance, lastTimeWishingType);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnDisable()
    {
        isReportLoaded = false;
        // From here Shown is null, while ShownRecord falls back to the cached record, so dialogs
        // can still show the pool.
        activityInfo = null;
        base.OnDisable();
    }

    protected override void StartBegin()
    {
        var cache = ANetModulesDataAtlas.activityInfo.activityDetailInfoMapper;
        // Without a cached entry activityInfo keeps its value; an entry of another type sets it to
        // null.
        if (cache.TryGetValue(ActivityInfo.SeasonActivity_WishingPool, out var record))
            activityInfo = record as WishingPoolInfo;
        InitMyRecord();
    }

    protected override void BindMore(DataBind element)
    {
        // Needs a record already held, since the cases below read its fields without a null check.
        var pool = activityInfo!;
        switch (element.key)
        {
            case "text_residuetime":
                element.SetText(BatchText(pool.batchState).ToI18NString());
                break;
            case "redtips":
                ShowRedPoint(element, pool.canRewardCount > 0, pool.canRewardCount);
                break;
            case "btn_jiluObj":
                // Inactive at batchIndex 1, active at 2 and later.
                element.SetActive(pool.batchIndex != FirstBatch);
                break;
            case "btn_icon1":
                element.OnClick(() => AUILogic.ShowViewInState(TargetDialog, Dialog.DefaultState));
                break;
        }
    }

    protected override bool RefusesWish()
    {
        // State 0 lets the wish through, as does having no record; states 1 and 2 alike show the
        // tip and refuse.
        if (activityInfo?.batchState is null or BatchOpen)
            return false;
        AGameTools.ShowTip("Wishing_Well_Activity_CD");
        return true;
    }

    protected override void Wish(int type) => DoActivityWishingPool(activityInfo!.id, type);

    protected override void AskRecords()
    {
        var (allIndex, selfIndex) = (0, 0);
        GetLocalRecordData(ref allIndex, ref selfIndex);
        // The two indexes go in the opposite order to the call above; both are int, so the
        // compiler would not catch a swap.
        GetActivityRecord(selfIndex, allIndex, activityInfo!.id);
    }
}
