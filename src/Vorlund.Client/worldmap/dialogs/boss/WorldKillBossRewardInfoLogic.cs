namespace Vorlund.Client.World;

/// <summary>The reward of each band of ranks of the boss in the open popup.</summary>
public sealed class WorldKillBossRewardInfoLogic : UIViewDataBind
{
    public const string RewardView = "WorldKillBossReward";

    /// <summary>The boss of the popup; a world boss is assumed when none is shown.</summary>
    public static WorldBoss? ShownBoss => WorldBossLogic.Instance?.WorldBoss;

    public static void OpenWorldKillBossRewardInfo() => AGameTools.OpenDiaolg(RewardView);

    protected override void StartBegin()
    {
        var isElite = ShownBoss is EliteBoss;
        this["text_info"].SetText((isElite ? "Elite_boss_6" : "world_Boss_help").ToI18NString());
        this["title_ranking"].SetText((isElite ? "Elite_boss_13" : "rank").ToI18NString());
        var list = this["rewardList"].Inside<ListView>();
        list.Adapter ??= list.Node.AddComponent(new WorldKillBossRewardCellAdapter());
    }
}

/// <summary>The bands of ranks, each with up to six rewards; the slots left over are hidden.</summary>
public sealed class WorldKillBossRewardCellAdapter : ListViewAdapter
{
    private const int oneBatchNum = 20;
    private const int Slots = 6;

    private readonly List<BossReward> rewardLists = [];
    private int count;

    public override void Initialize() => SetData();

    public void SetData()
    {
        rewardLists.Clear();
        if (WorldKillBossRewardInfoLogic.ShownBoss is not { } boss)
            return;
        for (var stage = 0; WorldBossController.Instance.GetBossReward(boss, stage) is { } tier; stage++)
            rewardLists.Add(tier);
    }

    public override int GetCount() => WorldBossRankListAdapter.Offer(count, rewardLists.Count);

    public override void FillItemData(Node item, int cellindex)
    {
        if (cellindex >= rewardLists.Count)
            return;
        var (tier, row) = (rewardLists[cellindex], item.Require<ActivityInfoCellRankReward>());
        row.rankNum?.Text = AGameTools.GetStringContentFormat(AGameTools.CountedId("fightRoundInfo2", tier.places), tier.desc);
        var rewards = tier.reward.Take(Slots).ToList();
        for (var slot = 0; slot < Slots; slot++)
        {
            if (slot < rewards.Count && rewards[slot].Split(':') is [_, var id, var amount]
                && ADataAtlasManager.GetDataWithTypeById<Item>(id) is { } reward)
                ShowSlot(row, slot, reward, amount);
            else
                row.slots.rewardIconBg[slot]?.Node.SetActive(false);
        }
        count++;
    }

    /// <summary>A reward that is no item leaves its slot empty, so that no slot shows another band's reward.</summary>
    private static void ShowSlot(ActivityInfoCellRankReward row, int slot, Item reward, string amount)
    {
        var slots = row.slots;
        slots.rewardIconBg[slot]?.Node.SetActive(true);
        CommonItemRewardCell.ShowItem(reward, slots.rewardIcon[slot], slots.rewardIconBg[slot], slots.faceBg[slot]?.GetComponent<Image>());
        slots.rewardCount[slot]?.Text = amount;
        if (slots.faceValue[slot] is { } face)
            AGameTools.SetFaceValue(reward, face, slots.faceBg[slot]);
        AGameTools.AddListener(row.detailBtns[slot], () =>
            AUIManager.ShowItemMoreInfoDialog(reward.id, long.TryParse(amount, CultureInfo.InvariantCulture, out var count) ? count : 0));
    }
}
