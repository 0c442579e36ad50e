/*
 * Adds the counts up afresh on each call and stores none, so SetChargeShopTip must run again after
 * a claim for the badge to follow.
 */
namespace Vorlund.Client.Hud;

// The shop's badge: everything in it that waits to be claimed.
public sealed partial class ViewHUDLogic
{
    public static int ChargeShopTipCount()
    {
        var shop = ExchangeController.Instance;
        // Counts tiers, not their contents: one canReceive, one special and one in another state
        // give 2.
        var tiers = ANetModulesDataAtlas.activityInfo.chargeRewardActivityInfo.chargeRewardInnerInfos
            .Count(tier => tier.rewardState is RewardState.canReceive or RewardState.special);
        return tiers + shop.CountOfExchangeCardReward() + shop.CountOfLimitFreeReward() + shop.CountOfMustBuyFreeReward()
            + ViewBackpackLogic.GetGoldStoreRedPointCount() + shop.chargeCouponInfo.GetRedHintCount();
    }

    public static void SetChargeShopTip() => Instance?.ShowBadge("tipsChargeShop", "tipsChargeShop_num", ChargeShopTipCount());
}
