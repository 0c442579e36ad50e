/*
 * Handles the push of the player's cross-server ranking in two steps that share
 * userInfo.crossScoreRankInfo: the first refills that record from the stream, the second opens the
 * rewards view on it, so reading must come first.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The player's place in the cross-server ranking.
public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CROSS_SCORE_RUSH)]
    private static void CrossScoreRushInfoHandler(NetStream stream)
    {
        ADebug.LogWarning("更新 跨服积分排行榜活动");
        userInfo.crossScoreRankInfo.ReadFromNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CROSS_SCORE_RUSH)]
    private static void CrossScoreRushInfoHandlerDoEvent() => CrossScoreRushRankRewardsView.Open(userInfo.crossScoreRankInfo);
}
