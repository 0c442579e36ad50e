namespace Vorlund.Client.Shops;

/// <summary>A record: what changed the balance and by how much, and when.</summary>
public sealed class ChargeCouponRecordCell : ListViewCell
{
    public Label? recordText, timeText;
    public ChargeCouponRecordInfo? data;

    /// <summary>The text of a kind of record: claimed, spent, returned, or another change.</summary>
    public static string TextOf(int recordType) => recordType switch
    {
        1 => "coupon_view23",
        2 => "coupon_view22",
        3 => "coupon_view21",
        _ => "coupon_view12",
    };

    public override void FillData(object data, int cellIndex)
    {
        if (data is ChargeCouponRecordInfo record)
            SetData(record);
    }

    public void SetData(ChargeCouponRecordInfo record)
    {
        data = record;
        recordText?.Text = AGameTools.GetStringContentFormat(TextOf(record.recordType), record.GetValueStr());
        timeText?.Text = GameUtility.ConvertLongToDateTime(record.timeStamp).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);
    }
}

/// <summary>All stored pages of coupon records as one list, a hundred to a page.</summary>
public sealed class ChargeCouponRecordAdapter : ListViewAdapter
{
    public const int recordCountPer = 100;

    public override int GetCount() => ChargeCouponRecordController.Instance.couponRecordInfosMapper.Values.Sum(page => page.Count);

    public override void FillItemData(Node item, int cellindex)
    {
        var page = cellindex / recordCountPer + 1;
        if (ChargeCouponRecordController.Instance.couponRecordInfosMapper.GetValueOrDefault(page) is { } records
            && cellindex % recordCountPer < records.Count)
            item.Require<ChargeCouponRecordCell>().SetData(records[cellindex % recordCountPer]);
    }
}
