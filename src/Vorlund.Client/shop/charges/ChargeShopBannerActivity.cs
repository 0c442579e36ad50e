/*
 * Fills the recharge reward view from the activity in the net data. StartEnd runs Init, which
 * writes the two totals and gives each panel a tier or hides it; the Setup that takes a tier then
 * fills the reward slots and ends in ShowState, which decides what the claim button does. The
 * Setup that takes a Banner is inherited as it is, so it touches no tier. Widgets of a panel are
 * found by keys such as "bg0_itemicon1", where panels count from 0 and slots from 1.
 */
namespace Vorlund.Client.Shops;

/// <summary>
/// The recharge reward in the charge shop: how much has been recharged, and up to four tiers with their target, rewards and a
/// claim each. It shows the activity, not goods, and fills itself when it is made.
/// </summary>
public sealed class ChargeShopBannerActivity : ChargeShopBanner
{
    public const int PanelCount = 4;
    public const int SlotCount = 3;

    /// <summary>
    /// Static, so it holds the tiers of whichever instance ran Init last.
    /// </summary>
    public static List<ChargeRewardInnerInfo> chargeRewardInnerInfos = [];

    private static ChargeRewardActivityInfo Activity => ANetModulesDataAtlas.activityInfo.chargeRewardActivityInfo;

    public void Init()
    {
        var activity = Activity;
        Text("tips_1", AGameTools.GetStringContentFormat("text_getreward_money_num", activity.target));
        Text("tips_2", AGameTools.GetStringContentFormat("text_accumulate_money_num", activity.score));
        chargeRewardInnerInfos = activity.chargeRewardInnerInfos;
        for (var i = 0; i < PanelCount; i++)
        {
            var isShown = i < chargeRewardInnerInfos.Count;
            // Switching the parent takes all that lies under it along: with two tiers, panels 0
            // and 1 show while 2 and 3 hide.
            GetDataBind($"bg{i}_text_target")?.Node.Parent?.SetActive(isShown);
            if (isShown)
                Setup(chargeRewardInnerInfos[i], i);
        }
    }

    public void Setup(ChargeRewardInnerInfo tier, int panel)
    {
        Text($"bg{panel}_text_target", AGameTools.GetStringContentFormat("text_AETC_upgrade_num", tier.target));
        // The second "#" part is the item id and the third the count: "a#12#5,a#13#1" puts 5 of
        // item 12 in slot 1 and 1 of item 13 in slot 2, and slot 3 hides.
        var rewards = tier.rewards.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('#')).ToList();
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            var reward = slot <= rewards.Count ? rewards[slot - 1] : null;
            // An entry without exactly three parts, or with an id the table lacks, gives null and
            // so hides its slot.
            var item = reward is [_, var id, _] ? ADataAtlasManager.GetDataWithTypeById<Item>(id) : null;
            Show($"bg{panel}_itembg{slot}", item is not null);
            if (item is null || reward is null)
                continue;
            GetDataBind($"bg{panel}_itemicon{slot}")?.SetIcon(item.iconId);
            if (CommonItemRewardCell.QualityOf(item) is { } quality && GetDataBind($"bg{panel}_itembg{slot}")?.Image is { } frame)
                AGameTools.SetImageSprite(frame, quality.bottom);
            Text($"bg{panel}_itemnum{slot}", "x" + reward[2]);
            AGameTools.SetFaceValue(item, GetDataBind($"bg{panel}_face_value{slot}")?.Text);
            var count = reward[2];
            GetDataBind($"bg{panel}_itembg{slot}")?.OnClick(() => AUIManager.ShowItemMoreInfoDialog(item.id, count));
        }

        ShowState(tier, panel);
    }

    protected override void StartEnd() => Init();

    private void ShowState(ChargeRewardInnerInfo tier, int panel)
    {
        var button = GetDataBind($"bg{panel}_btnget");
        button?.SetActive(tier.rewardState != RewardState.received);
        Show($"bg{panel}_panel_received", tier.rewardState == RewardState.received);
        if (button?.Button is not { } claim)
            return;
        AGameTools.MakeButtonGrayOrNormal(claim, gray: tier.rewardState == RewardState.notAchieve);
        // The activity is looked up again at the click, while the tier is the one shown at setup.
        if (tier.rewardState == RewardState.canReceive)
            button.OnClick(() => ViewMainActivityCenterLogic.GetActivityReward(Activity.activityId, tier.index, 0));
        else if (tier.rewardState == RewardState.special)
            button.OnClick(() => ACommonDialogUtils.Instance.ShowTip(Activity.tips));
        else
            button.OnClick(() => { });
    }
}
