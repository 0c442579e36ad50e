/*
 * Keeps the city's sign of the online reward in step with the player's record and carries a claim
 * through to its answer. SetDailyOnlineRewardCor waits until the record is usable, then
 * SetDailyOnlineReward chooses between ShowCountdown and ShowBubble. The bar, bubble and icon live
 * in static fields, because they belong to the city and outlast a dialog. A claim's answer comes
 * in two steps: the first handler stores the result byte, the second acts on it. The dialog's own
 * part only reads the current reward in StartBegin and fills the tile from it in StartEnd.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The reward for staying online. While it is not yet due, a bar with its countdown floats over the city's helipad; once it is,
/// a bubble with the reward's icon takes its place, and opens the reward's dialog, from which it is claimed.
/// </summary>
public sealed class ViewDailyOnlineLogic : UIViewDataBind
{
    public const string DialogName = "onlineReward";
    public const string TimerName = "DAILY_REWARD";
    private const string NoReward = "0";
    private const string ProgressTemplate = AUIManager.ViewFolder + "eventProcess";
    private const float RetrySeconds = 0.5f;

    public static ViewDailyOnlineLogic? instance;
    public static Node? onlineRewardProgress;
    public static TargetPick? onlineRewardPick;
    /// <summary>
    /// Set by ShowBubble and used again by the claim, whose flying icon needs it after the bubble
    /// is gone.
    /// </summary>
    public static Iconlist? onlineRewardIcon;
    public static Timer? timer;
    public static sbyte dailyOnlineRewardResult;

    public Item? item;
    public string count = "";

    private static DailyOnlineRewardInfo Info => dailyOnlineRewardInfo;

    /// <summary>The current step's reward, "item:count", or null.</summary>
    public static (Item Item, string Count)? CurrentReward() =>
        WelfareItems.FirstReward(ADataAtlasManager.GetDataWithTypeById<Onlinereward>(Info.onlineRewardId)?.Reward);

    public static IEnumerator<float> SetDailyOnlineRewardCor()
    {
        while (Info.onlineRewardId.Length == 0 || InCutScene)
            yield return FrameScheduler.WaitSeconds(RetrySeconds);
        SetDailyOnlineReward();
    }

    public static void SetDailyOnlineReward()
    {
        // Returning here leaves any bar or bubble already standing as it is.
        if (CityMapManager.instance.Live() is not { } city || InCutScene || Info.onlineRewardId == NoReward)
            return;
        var anchor = city.onlineReward;
        if (Info.isOver != 1)
            ShowCountdown(anchor);
        else
            ShowBubble(anchor);
    }

    public static void SendDailyOnlineRewardMessage() => ANetManager.SocketGameSend(INSTRUCTION_GET_ONLINE_REWARD);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_ONLINE_REWARD)]
    public static void DailyOnlineRewardHandler(NetStream stream)
    {
        ADebug.Log("[DailiOnlineReward responsed]");
        dailyOnlineRewardResult = (sbyte)stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_ONLINE_REWARD)]
    public static void DailyOnlineRewardHandlerDoEvent()
    {
        // A refused claim changes nothing, so the bubble and dialog stay and the claim can be sent
        // again.
        if (dailyOnlineRewardResult != 0)
            return;
        if (onlineRewardPick.Live() is { } pick)
        {
            // The position is read before the node is destroyed, since the flying icon starts from
            // it.
            var from = pick.Node.Position;
            pick.Node.Destroy();
            // Cleared so that ShowBubble can spawn a bubble for a later step.
            onlineRewardPick = null;
            AUIManager.CreateDooberForAcquire(new DooberArg
            {
                icon = onlineRewardIcon,
                acquireType = AGameConst.AcquireType.Item,
                beginning = from,
            });
        }

        AUIManager.CloseDialog(DialogName);
        // The bar goes only when the step is finished and its row names "0" as the next; an
        // unknown row gives null and leaves the bar.
        if (ADataAtlasManager.GetDataWithTypeById<Onlinereward>(Info.onlineRewardId)?.nextid == NoReward && Info.isOver == 1)
            DestroyProgress();
    }

    private static bool InCutScene => CGMapManager.instance is not null;

    private static void ShowCountdown(Node anchor)
    {
        // Looked up before the old bar is removed, so a missing timer leaves that bar in place.
        if (TimerManager.GetTimerWithType(TimerName) is not { } waiting)
        {
            ADebug.Log("Timer is miss:" + TimerName);
            return;
        }

        timer = waiting;
        DestroyProgress();
        if (AResource.TryLoad<Template>(ProgressTemplate) is not { } template)
            return;
        var progress = template.Instantiate(anchor);
        progress.Position = anchor.Position;
        progress.LocalScale = anchor.LocalScale;
        progress.SetActive(true);
        onlineRewardProgress = progress;
        var mapper = progress.GetComponent<ProgressMapper>();
        AGameTools.SetImageSprite(mapper?.icon, "onlinerewardicon");
        waiting.AddFixedIntervalEvent((elapsed, total) =>
        {
            // The callback hangs on the timer, not on the bar, so it can still fire once the bar
            // is destroyed, and then does nothing.
            if (mapper.Live()?.timeText is not { } text)
                return;
            VorlundTools.SetRtlTextUseCoroutinetUseFalse(text);
            // With 60 in total, 12.4 elapsed shows 47 seconds, as the cast drops the fraction; 65
            // elapsed shows 0, not -5.
            text.Text = VLTime.SecondsAsFormattedString((long)Math.Max(0, total - elapsed));
            // The slider fills with time: 15 elapsed of 60 gives 0.25.
            if (waiting.last != 0)
                mapper!.slider?.Value = (float)(elapsed / total);
        });
    }

    private static void ShowBubble(Node anchor)
    {
        DestroyProgress();
        var reward = CurrentReward();
        onlineRewardIcon = reward is null ? null : ADataAtlasManager.GetDataWithTypeById<Iconlist>(reward.Value.Item.iconId);
        // One bubble at a time: a repeated call keeps the standing one, though the icon for the
        // claim has been renewed above.
        if (onlineRewardPick.Exists() || ATargetPickManager.instance.Live() is not { } picks)
            return;
        onlineRewardPick = picks.SpawnPick(0, 0, anchor, 0, onlineRewardIcon);
        onlineRewardPick.Node.Name = "onlineRewardPick";
        onlineRewardPick.ClickHandler = () => AUILogic.ShowView(DialogName);
    }

    private static void DestroyProgress()
    {
        onlineRewardProgress.Live()?.Destroy();
        // Cleared along with the node, so repeated calls are harmless.
        onlineRewardProgress = null;
    }

    protected override void StartBegin()
    {
        instance = this;
        if (CurrentReward() is { } reward)
            (item, count) = (reward.Item, reward.Count);
    }

    protected override void StartEnd()
    {
        // Without a known reward the dialog's tile and texts stay as laid out.
        if (item is null)
            return;
        if (CommonItemRewardCell.QualityOf(item) is { } quality)
            AGameTools.SetImageSprite(GetDataBind("cell_numBg")?.Image, quality.corner);
        CommonItemRewardCell.ShowItem(item, GetDataBind("cell_icon")?.Image, GetDataBind("cell_bg")?.Image, GetDataBind("cell_valuable")?.Image,
            GetDataBind("face_value")?.Text);
        GetDataBind("reward_name")?.SetText(AGameTools.GetStringContentFormat(item.itemName));
        GetDataBind("reward_des")?.SetText(AGameTools.GetStringContentFormat(item.itemDescription));
        GetDataBind("cell_num")?.SetText(count);
    }
}
