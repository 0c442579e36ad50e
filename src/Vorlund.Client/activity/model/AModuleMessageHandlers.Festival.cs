/*
 * Hands four pushes of the festival wheel (score awards, records, store and wheel result) to the
 * RamadanController singleton. The Net attribute on each method ties it to one message code in the
 * DESERIALIZE phase. The handlers pass the raw stream on without reading it, so a changed message
 * layout is dealt with in the controller.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Net;

// The festival wheel's pushes, which its controller reads.
public static partial class AModuleMessageHandlers
{
    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RAMADAN_SCORE_DATA)]
    public static void RamadanScoreAwardDataHandler(NetStream stream) => RamadanController.GetInstance().WheelScoreAwardsGet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RAMADAN_RECORD_DATA)]
    public static void RamadanRecordDataHandler(NetStream stream) => RamadanController.GetInstance().WheelRecordGet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RAMADAN_STORE_DATA)]
    public static void RamadanStoreDataHandler(NetStream stream) => RamadanController.GetInstance().WheelStoreGet(stream);

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_RAMADAN_WHEEL_DATA)]
    public static void RamadanResultDataHandler(NetStream stream) => RamadanController.GetInstance().WheelStartGet(stream);
}
