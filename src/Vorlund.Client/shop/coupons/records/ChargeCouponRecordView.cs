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
