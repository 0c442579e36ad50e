/*
 * Draws the spin records held by the controller, and on a drag past the bottom edge requests the
 * following page with Initialized as the callback, so the answer is read back from the controller
 * and not passed in.
 */
namespace Vorlund.Client.Activities;

/// <summary>Everyone's spins, a page at a time: the next page is asked for when the list is dragged past its end.</summary>
public sealed class RamadanRecordView : UIViewDataBind
{
    public Dialog? thisDialog;
    public UQVSimpleListView? recordListView;
    public WheelRecords? record;

    public void Initialized()
    {
        record = RamadanController.GetInstance().Wheel_Records;
        var records = record?.records ?? [];
        recordListView.Live()?.SetData(records, (cell, index) => ((RamadanRecordCell3)cell).SetCell(records[index]), needPosition: false);
        GetDataBind("records_empty")?.SetActive(records.Count == 0);
    }

    public void MoreRecords()
    {
        // Nothing is sent without a record or when it reports no further page; with page 2 shown,
        // the request names page 3.
        if (record is not { PageMore: true } shown)
            return;
        RamadanController.GetInstance().WheelRecordSend(RamadanMainView.ShownActivityId, shown.Page + 1, Initialized);
    }

    protected override void StartBegin()
    {
        thisDialog = GetComponentInParent<Dialog>();
        recordListView?.onEndDragRefeash = edge =>
        {
            if (edge == UQVSimpleListView.BottomEnd)
                MoreRecords();
        };
        Initialized();
    }
}
