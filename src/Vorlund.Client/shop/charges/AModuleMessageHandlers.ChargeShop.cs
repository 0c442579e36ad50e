using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The charge shop's page, the player's purchases in it, and their registration and last payment. No open page is rebuilt.
public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_SHOP_LAYOUT)]
    private static void RoleShopLayoutHandler(NetStream stream) => ANetModulesDataAtlas.chargesShopData.ReadFromNet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ROLE_SHOP_LIMIT_INFO)]
    private static void RoleShopLimitHandler(NetStream stream) => ANetModulesDataAtlas.chargesShopLimitInfo.ReadFromNet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_REGIST_LASTCHARGE_TIME)]
    private static void RegisterAndLastChargeTimeHandler(NetStream stream) =>
        ANetModulesDataAtlas.chargesShopLimitInfo.ReadTimes(stream);
}
