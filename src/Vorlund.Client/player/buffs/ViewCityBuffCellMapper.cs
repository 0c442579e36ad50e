/*
 * Draws either a buff or the plunder allowance in one reusable cell. FillData stops the previous
 * countdown, switches between the two node trees, and lets ShowBuff or ShowPlunder start the
 * countdown for the new content.
 */
namespace Vorlund.Client.Player;

/// <summary>A row of the buff list: a kind of buff, or the plunder allowance.</summary>
public sealed class ViewCityBuffCellMapper : ListViewCell
{
    public Node buffObj = null!, plunderObj = null!;

    private CountdownDisplay? countdown;

    public override void FillData(object data, int cellIndex)
    {
        // Compares references: the adapter prepends this very PlunderRow object, so an
        // equal-looking Citybuff would not match.
        var isPlunder = data == ViewCityBuffAdapter.PlunderRow;
        // Without this, the row shown before would go on writing its time into a reused cell.
        countdown?.Stop();
        buffObj.SetActive(!isPlunder);
        plunderObj.SetActive(isPlunder);
        if (isPlunder)
            ShowPlunder();
        else
            ShowBuff((Citybuff)data);
    }

    protected override void StartBegin() => WhenDestroyed(() => countdown?.Stop());

    private void ShowBuff(Citybuff buff)
    {
        this["buff_name"].SetLocalized(buff.buffName);
        this["buff_info"].SetLocalized(buff.buffTip);
        this["buff_icon"].SetIcon(buff.buffIcon);
        this["buff_btn"].OnClick(() => ViewCityBuffPropLogic.Open(buff.id));

        var timer = TimerManager.GetTimerWithType(buff.id);
        // No timer under the buff's id means that it is not running, so the slider and the effect
        // are hidden.
        this["panel_slider"].SetActive(timer is not null);
        this["buff_icon_effect"].SetActive(timer is not null);
        countdown = new CountdownDisplay(this["buff_time"].Text, this["buffTime_progressBar"].Slider);
        countdown.Follow(timer, () => ViewCityBuffLogic.instance.Live()?.RefreashDialog());
    }

    private void ShowPlunder()
    {
        PlunderSummary.Show(this);
        this["plunderdata"].OnClick(() => AUILogic.ShowView("CityPlunderInfoView"));
        countdown = new CountdownDisplay(this["CityPlunderCell_time1"].Text, textId: PlunderSummary.CountdownText);
        // The callback requests fresh data; a successful answer raises the plunder notification,
        // on which the buff list reloads.
        countdown.Follow(PlunderSummary.Countdown, () => CityPlunderInfoView.GetPlunderData());
    }
}
