using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Shops;

/// <summary>A change of the coupon balance: its amount in hundredths, what made it, and when.</summary>
public sealed class ChargeCouponRecordInfo : INetRecord
{
    public int count;
    public int recordType;

    /// <summary>Milliseconds since 1970.</summary>
    public long timeStamp;

    /// <summary>The amount in the coupons' currency, with two decimals.</summary>
    public string GetValueStr() => ChargeCouponView.Format(ExchangeController.Instance.chargeCouponInfo.Currency, count / 100m);

    public void ReadFromNet(NetStream stream)
    {
        count = stream.ReadInt32();
        recordType = stream.ReadByte();
        timeStamp = stream.ReadInt64();
    }
}

/// <summary>
/// The coupon records, by page as the server sends them, and the page to ask for next. A page that arrives as the one awaited
/// moves the wait on; any other page is only kept.
/// </summary>
public sealed class ChargeCouponRecordController : Singleton<ChargeCouponRecordController>
{
    public readonly Dictionary<int, List<ChargeCouponRecordInfo>> couponRecordInfosMapper = [];
    public int recordPage = 1;
    public bool receivedNewRecord;

    /// <summary>Runs once when the awaited page arrives, and is then forgotten.</summary>
    public Action? OnRecievedNewRecord;

    public int RecordPage { get => recordPage; set => recordPage = value; }

    public static void GetNewPageRecord()
    {
        Instance.receivedNewRecord = false;
        Instance.GetChargeCouponRecord(Instance.recordPage);
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_CHARGE_VIEW_COUPON_RECORD)]
    public static void UseCouponRecordInfoHandler(NetStream stream)
    {
        ADebug.Log("UseCouponRecordInfoHandler");
        var page = stream.ReadInt32();
        List<ChargeCouponRecordInfo> records = [];
        stream.ReadRecords(records);
        Instance.Receive(page, records);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_CHARGE_VIEW_COUPON_RECORD)]
    public static void UseCouponRecordInfoHandlerDoEvent()
    {
    }

    public void GetChargeCouponRecord(int page) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_COUPON_RECORD, stream => stream.WriteInt32(page));

    public void Receive(int page, List<ChargeCouponRecordInfo> records)
    {
        couponRecordInfosMapper[page] = records;
        if (page != recordPage)
            return;
        recordPage++;
        receivedNewRecord = true;
        var received = OnRecievedNewRecord;
        OnRecievedNewRecord = null;
        received?.Invoke();
    }

    /// <summary>Forgets the pages and the wait, for the return to login: another player's records must not show.</summary>
    public void Clear()
    {
        couponRecordInfosMapper.Clear();
        (recordPage, receivedNewRecord, OnRecievedNewRecord) = (1, false, null);
    }
}
