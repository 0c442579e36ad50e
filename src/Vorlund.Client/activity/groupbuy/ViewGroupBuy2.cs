/*
 * Draws the group-buy record that activityInfo keeps under ActivityInfo.GroupBuy2. OnCreate draws
 * the figures, builds the goods cells and listens for ServerPaySuccess, while RefreshDialog
 * redraws only the figures and leaves the cells alone. The countdown runs through SetTimer; once
 * it passes its end, or after a purchase, RefreshData asks for the details again. SetData replaces
 * the timer subscription and OnDestroy drops it.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The group buy: what the whole server and the player have spent on its goods, the refund that the stage reached gives, the
/// two stages around the total on a bar, and the goods. Without its record, or with fewer than two stages, it shows what it has.
/// </summary>
public sealed class ViewGroupBuy2 : UIViewDataBind, IActivityPanel
{
    public static ViewGroupBuy2? instance;

    public Label title = null!, activityName = null!, couponCount = null!, countDown = null!, groupBuyCount = null!, revertPercent = null!;
    public Label stageValue1 = null!, stageValue2 = null!, stagePercent1 = null!, stagePercent2 = null!, boughtCount = null!, revertCount = null!;
    public Slider processText = null!;
    public Template? cellPrefab;
    public Node itemContent = null!;
    public MyImage? bigImage;
    public Node? emptyPanel, recordPanel;

    public GroupBuy2? groupBuy2;

    /// <summary>
    /// The timer that SetTimer is attached to, or null; it belongs to TimerManager, and this panel
    /// only adds and removes its handler.
    /// </summary>
    private Timer? timer;

    /// <summary>
    /// The bar: its first half fills up to the front stage, its second from the front to the rear stage; between 0 and 1, and
    /// empty where the stages give no span to fill.
    /// </summary>
    public static float Progress(long total, long front, long rear)
    {
        // With stages at 100 and 300, a total of 50 gives (0.5 + 0) / 2 = 0.25, and a total of 200
        // gives (1 + 0.5) / 2 = 0.75. From 300 on the bar is full.
        var (a, b) = total < front ? (Share(total, front), 0f) : (1f, Share(total - front, rear - front));
        return Math.Clamp((a + b) * 0.5f, 0, 1);
    }

    public void RefreshDialog()
    {
        // The record is looked up again because the mapper may hold another object by now. When it
        // is gone, the old texts stay but ShowRecord hides their panel.
        groupBuy2 = Record;
        if (groupBuy2 is not null)
            SetData(groupBuy2);
        ShowRecord();
    }

    /// <summary>Asks again for the details of the activity shown now.</summary>
    public void RefreshData() => ViewMainActivityCenterLogic.GetActivityDetailInfo(activityInfo.curActivityId, needSummaryList: true);

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        var remaining = totalSeconds - elapsedSeconds;
        // Exactly zero still writes the label; only a negative remainder asks for new details,
        // leaving the text as it is.
        if (remaining < 0)
        {
            RefreshData();
            return;
        }

        if (countDown.Exists())
        {
            VorlundTools.SetRtlTextUseCoroutinetUseFalse(countDown);
            countDown.Text = VLTime.SecondsAsFormattedString((long)remaining, showZeroHour: true);
        }
    }

    public void SetData(GroupBuy2 record)
    {
        var shown = activityInfo.ShownActivityId(record);
        // The summary may be missing. The name then falls back to the record's desc, and the image
        // and the countdown are skipped.
        var summary = activityInfo.activitySummaryInfoList.Find(entry => entry.id == shown);
        var name = (summary?.name ?? record.desc).ToI18NString();
        (title.Text, activityName.Text) = (name, name);
        groupBuyCount.Text = AGameTools.GetStringContentFormat("groupbuy_view1", record.TotalChargeCountWithCurrency());
        revertPercent.Text = AGameTools.GetStringContentFormat("groupbuy_view2", record.GetCurrentRevertPercentStr());
        couponCount.Text = ExchangeController.Instance.chargeCouponInfo.CouponCountString;
        if (bigImage is not null && summary is not null)
            NetFileManager.UseNetImage(bigImage, summary.iconId);
        // The old subscription must go before a new one is made; otherwise each redraw would add
        // SetTimer again, and the previous timer would keep calling it.
        Detach();
        if (summary is not null && TimerManager.GetTimerWithType(summary.timer.type) is { } running)
        {
            timer = running;
            timer.AddFixedIntervalEvent(SetTimer);
        }

        var (front, rear) = (record.FrontStageInfo, record.RearStageInfo);
        // The currency is itself the format and the stage value its argument, so a currency of
        // "{0} USD" would turn 500 into "500 USD".
        stageValue1.Text = front is null ? "" : string.Format(CultureInfo.InvariantCulture, record.currency, front.StageValueStr);
        stageValue2.Text = rear is null ? "" : string.Format(CultureInfo.InvariantCulture, record.currency, rear.StageValueStr);
        stagePercent1.Text = front?.PercentStr ?? "";
        stagePercent2.Text = rear?.PercentStr ?? "";
        // The bar needs both ends of its span, so it stays empty when either stage is missing.
        processText.Value = front is null || rear is null ? 0 : Progress(record.totalChargeCount, front.stageValue, rear.stageValue);
        boughtCount.Text = AGameTools.GetStringContentFormat("groupbuy_view3", record.PersonalChargeCountWithCurrency());
        revertCount.Text = AGameTools.GetStringContentFormat("groupbuy_view4", record.RevertCountWithCurrency());
    }

    public void FillCells()
    {
        // Clearing comes before the check, so a missing record or template leaves an empty list
        // and not old goods.
        GameUtility.RemoveAllChildren(itemContent);
        if (groupBuy2 is null || cellPrefab is null)
            return;
        foreach (var (index, goods) in groupBuy2.exchangeItemList.Index())
        {
            var cell = cellPrefab.Instantiate(itemContent);
            cell.SetActive(true);
            cell.SiblingIndex = index;
            cell.Require<GroupBuy2Cell>().SetData(goods);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        groupBuy2 = Record;
        if (groupBuy2 is not null)
            SetData(groupBuy2);
        // This is the one place in the class that builds the cells; goods that change later need
        // another call to FillCells.
        FillCells();
        ShowRecord();
        Listen(VX3EventName.ServerPaySuccess, RefreshData);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        Detach();
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Gives null both when the key is absent and when the stored detail is of another type.
    /// </summary>
    private static GroupBuy2? Record => activityInfo.activityDetailInfoMapper.GetValueOrDefault(ActivityInfo.GroupBuy2) as GroupBuy2;

    /// <summary>
    /// A span of zero or less counts as empty, which also avoids dividing by zero. The cast comes
    /// before the division because whole numbers would drop the fraction: 50 / 100 would give 0.
    /// </summary>
    private static float Share(long part, long whole) => whole <= 0 ? 0 : Math.Clamp((float)part / whole, 0, 1);

    private void ShowRecord()
    {
        // The two panels exclude each other, and each may be absent from the layout.
        emptyPanel?.SetActive(groupBuy2 is null);
        recordPanel?.SetActive(groupBuy2 is not null);
    }

    private void Detach()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        // Forgetting the timer lets Detach run again without effect, as when OnDestroy follows a
        // SetData that found no timer.
        timer = null;
    }
}
