/*
 * Sorts the alliance's records by type into news, battles and two purchase lists. The handler with
 * the stream reads the whole batch, empties the lists and files each record; the one without
 * parameters tells the listeners. News and battles are static, while the purchase lists belong to
 * UserUnion.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

// Each list has its newest entry first.
public sealed partial class UnionInfo
{
    public static readonly List<UnionBattleReport> battleReportList = [];
    public static readonly List<UnionRecord> unionNewsList = [];

    public readonly List<UnionRecord> unionBuyRecordList = [];
    public readonly List<UnionRecord> memberBuyRecordList = [];

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_RECORDS)]
    public static void ReadUnionRecords(NetStream stream)
    {
        List<UnionRecord> records = [];
        var count = stream.ReadRecords(records);
        UserUnion.memberBuyRecordList.Clear();
        UserUnion.unionBuyRecordList.Clear();
        battleReportList.Clear();
        // An empty answer keeps the news already held, though the other lists are emptied.
        if (count > 0)
            unionNewsList.Clear();
        // Filing appends, so a batch of a, b, c ends up as c, b, a.
        records.Reverse();
        records.ForEach(FileRecord);
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_RECORDS)]
    public static void ReadUnionRecords() => OnUnionNewsUpdate?.Invoke();

    private static void FileRecord(UnionRecord record)
    {
        // A record of a type not listed here is dropped.
        switch (record.recordType)
        {
            case UnionRecord.MemberPurchase or UnionRecord.MemberSale:
                UserUnion.memberBuyRecordList.Add(record);
                break;
            case UnionRecord.Stocking:
                UserUnion.unionBuyRecordList.Add(record);
                break;
            case UnionRecord.Battle:
                battleReportList.Add(new UnionBattleReport().LoadFromReport(record));
                break;
            case UnionRecord.News:
                unionNewsList.Add(record);
                break;
        }
    }
}
