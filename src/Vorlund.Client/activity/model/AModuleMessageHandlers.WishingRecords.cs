/*
 * Takes in the win records of two wishing pools, each with its own message code and its own holder
 * in WishingPoolRecords. A code has two handlers: the DESERIALIZE one fills the holder from the
 * stream, and the DOEVNET one has an empty body.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The wins of the wishing pools.
public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_WISHING_POOL_RECORD)]
    public static void WishingPoolWinningRecordHandler(NetStream stream)
    {
        ADebug.Log("-------WishingPoolWinningRecordHandler");
        WishingPoolRecords.pool.ReadFromNet(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_WISHING_POOL_RECORD)]
    public static void WishingPoolWinningRecordHandlerDoEvent()
    {
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_NEW_WISHING_POOL_RECORD)]
    public static void NewWishingPoolWinningRecordHandler(NetStream stream)
    {
        ADebug.Log("-------NewWishingPoolWinningRecordHandler");
        // Only this pool passes logShape: true; the other leaves that argument out.
        WishingPoolRecords.newPool.ReadFromNet(stream, logShape: true);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_NEW_WISHING_POOL_RECORD)]
    public static void NewWishingPoolWinningRecordHandlerDoEvent()
    {
    }
}
