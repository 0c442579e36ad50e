namespace Vorlund.Client.Shops;

/// <summary>
/// The coupon records, a page at a time: the first page on opening, the next each time the player pulls past the end. A page
/// that does not come within a while ends the wait, so that the list can be pulled again.
/// </summary>
public sealed class ChargeCouponRecordView : UIViewDataBind
{
    public const string DialogName = "chargeCouponRecordView";

    /// <summary>How long a page is awaited, in seconds.</summary>
    public const float PageTimeout = 10;

    public static ChargeCouponRecordView? instance;

    public DynamicListView dynamicList = null!;
    public int showPage;
    public bool isFirst = true;

    private static ChargeCouponRecordController Records => ChargeCouponRecordController.Instance;

    /// <summary>Waits for the page asked for, then adds the pages that have arrived since the last shown.</summary>
    public IEnumerator OnLoadPost()
    {
        if (isFirst)
            isFirst = false;
        else
            ChargeCouponRecordController.GetNewPageRecord();

        var waited = 0f;
        while (!Records.receivedNewRecord)
        {
            if ((waited += Clock.DeltaTime) > PageTimeout)
            {
                ADebug.Log("The coupon records' page {0} did not come.", Records.recordPage);
                yield break;
            }

            yield return null;
        }

        for (var page = showPage + 1; page < Records.recordPage; page++)
        {
            foreach (var record in Records.couponRecordInfosMapper.GetValueOrDefault(page) ?? [])
                dynamicList.AddNewItem(record, needRecalculate: false);
            dynamicList.RecalculateSize();
        }

        showPage = Records.recordPage - 1;
        var none = dynamicList.Node.ChildCount == 0;
        GetDataBind("records_empty")?.SetActive(none);
        GetDataBind("records_pull")?.SetActive(!none);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        Records.RecordPage = 1;
        dynamicList.OnLoadPostFunc = OnLoadPost;
        ChargeCouponRecordController.GetNewPageRecord();
        Records.OnRecievedNewRecord = () => dynamicList.Live()?.OnLoadPost();
    }

    protected override void OnDestroy()
    {
        Records.OnRecievedNewRecord = null;
        base.OnDestroy();
    }
}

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
