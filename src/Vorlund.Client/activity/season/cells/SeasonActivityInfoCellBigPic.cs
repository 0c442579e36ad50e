using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The picture title of a season activity, one view on four templates, one to each state: the name, the picture, the moment
/// it opens or closed or the countdown of one in progress, the first to complete it, and the button and countdown of its gift.
/// </summary>
public sealed class SeasonActivityInfoCellBigPic : ListViewCell
{
    private const int SeasonEndId = 999;
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public Label? name;
    public MyImage? bigImage;
    public Label? time;
    public Label? completedStr;
    public Button? giftBtn;
    public Label? giftTime;
    public Node? giftTimeBg;
    public Label? reminderText;
    public Node? timeBg;
    public Timer? timer, timerGift;
    public Season_BigPic_Cell? picCell;

    /// <summary>The template of each state's picture title.</summary>
    public static string? TemplateOf(ActivityCellType type) => type switch
    {
        ActivityCellType.ACSeason_picTitle_completed => "SeasonCell_picTitle_completed",
        ActivityCellType.ACSeason_picTitle_processing => "SeasonCell_picTitle_processing",
        ActivityCellType.ACSeason_picTitle_unacommpolished => "SeasonCell_picTitle_unacommpolished",
        ActivityCellType.ACSeason_picTitle_unopen => "SeasonCell_picTitle_unopen",
        _ => null,
    };

    /// <summary>The picture title of a record's state under a holder; null for a state without one.</summary>
    public static SeasonActivityInfoCellBigPic? Create(Season_BigPic_Cell cell, Node holder)
    {
        if (TemplateOf(cell.cellType) is not { } name || AResource.TryLoad<Template>(AUIManager.ViewFolder + name) is not { } template)
            return null;
        var made = template.Instantiate(holder);
        made.SetActive(true);
        return made.GetComponent<SeasonActivityInfoCellBigPic>();
    }

    /// <summary>Fills the title from the selected season's record, as the season centre shows it.</summary>
    public void ShowTitle(SeasonInfo season)
    {
        var cell = season.bigPic;
        Fill(cell);
        NetFileManager.UseNetImage(bigImage, cell.bigIcon);
        giftBtn?.Node.SetActive(season.hasGiftAct);
        giftTimeBg?.SetActive(false);
        giftTime.setText("");
        var (reminder, showsTime) = season.giftInfo.giftActState switch
        {
            SeasonGiftInfo.Coming => ("unopen_txt", true),
            SeasonGiftInfo.OnSale => ("shop_remai1", true),
            _ => ("", false),
        };
        reminderText.setText(reminder.Length > 0 ? AGameTools.GetStringContentFormat(reminder) : "");
        giftTimeBg?.SetActive(showsTime);
        if (season.hasGiftAct)
            RefreshGiftTime();
    }

    /// <summary>The name, the first to complete, and the time as the state shows it.</summary>
    public void Fill(Season_BigPic_Cell cell)
    {
        name.setText(AGameTools.GetStringContentFormat(cell.name));
        if (completedStr.Exists())
        {
            var parent = completedStr.Node.Parent;
            parent?.SetActive(cell.completedFirst.Length > 0);
            if (cell.completedFirst.Length > 0)
                completedStr.setText(cell.completedFirst);
        }

        switch (cell.cellType)
        {
            case ActivityCellType.ACSeason_picTitle_processing:
                RefreshTime(cell);
                break;
            case ActivityCellType.ACSeason_picTitle_unopen:
                InitSetTime(cell.time);
                break;
            default:
                InitSetTime(cell.time);
                if (cell.timeEndStr.Length > 0)
                    RefreshTime(cell);
                break;
        }
    }

    /// <summary>The countdown of the selected activity while it runs; the season's end shows its closing line instead.</summary>
    public void RefreshTime(Season_BigPic_Cell? cell)
    {
        picCell = cell;
        var isEnd = activityInfo.curActivityId == SeasonEndId;
        if (GetDataBind("seasonEndInfo") is { } endInfo)
        {
            var shows = cell is not null && activityInfo.curActivityTypeStr == SeasonInfo.EndSeason;
            endInfo.SetActive(shows);
            if (shows)
                endInfo.Text.setText(cell!.timeEndStr);
        }

        ParentOf("unacommpolished_tag")?.SetActive(!isEnd);
        ParentOf("completed_tag")?.SetActive(!isEnd);
        timeBg = AGameTools.FindDeepChild(Node, "timebg");
        if (!time.Exists())
            return;
        StopListening();
        timer = isEnd ? null : TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(activityInfo.curActivityId));
        timeBg?.SetActive(timer is not null);
        ParentOf("processing_tag")?.SetActive(timer is not null);
        if (timer is null)
            time.setText("");
        else
            timer.AddFixedIntervalEvent(SetTimer);
    }

    /// <summary>A moment, in the player's time zone, for a season that has not opened or has closed.</summary>
    public void InitSetTime(long seconds)
    {
        if (time.Exists())
            time.setText(GameUtility.ConvertLongToDateTime(seconds * 1000).ToString(DateFormat, CultureInfo.InvariantCulture));
        timeBg = AGameTools.FindDeepChild(Node, "timebg");
        timeBg?.SetActive(activityInfo.curActivityId != SeasonEndId);
    }

    public void SetTimer(double elapsedSeconds, double totalSeconds)
    {
        if (!time.Exists())
            return;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(time);
        time.setText(VLTime.SecondsAsFormattedString((long)Math.Max(0, totalSeconds - elapsedSeconds)));
    }

    public void GiftSetTimer(double elapsedSeconds, double totalSeconds)
    {
        var left = (long)(totalSeconds - elapsedSeconds);
        if (left > 0)
        {
            VorlundTools.SetRtlTextUseCoroutinetUseFalse(giftTime);
            giftTime.setText(VLTime.SecondsAsFormattedString(left));
            giftTimeBg?.SetActive(true);
        }
        else
        {
            giftTime.setText("");
            giftTimeBg?.SetActive(false);
        }
    }

    /// <summary>Listens to the gift's countdown while there is one; otherwise shows none.</summary>
    public void RefreshGiftTime()
    {
        timerGift?.RemoveFixedIntervalEvent(GiftSetTimer);
        timerGift = TimerManager.GetTimerWithType(SeasonGiftInfo.TimerKey);
        if (timerGift is null)
        {
            giftTime.setText("");
            giftTimeBg?.SetActive(false);
            return;
        }

        timerGift.AddFixedIntervalEvent(GiftSetTimer);
    }

    /// <summary>Kept for the list's fill; the picture title draws itself from its record.</summary>
    public void RefreshData()
    {
    }

    protected override void StartBegin()
    {
        name = GetDataBind("title")?.Text;
        bigImage = GetDataBind("SeasonBigPic")?.MyImage;
        time = GetDataBind("num_completedTime")?.Text;
        completedStr = GetDataBind("num_myranking")?.Text;
        giftBtn = GetDataBind("_giftBtn")?.Button;
        giftTime = GetDataBind("gift_time")?.Text;
        giftTimeBg = GetDataBind("gift_timeBg")?.Node;
        reminderText = GetDataBind("gift_state")?.Text;
        timeBg = AGameTools.FindDeepChild(Node, "timebg");
    }

    protected override void OnDisable()
    {
        StopListening();
        timerGift?.RemoveFixedIntervalEvent(GiftSetTimer);
        timerGift = null;
        base.OnDisable();
    }

    private Node? ParentOf(string key) => GetDataBind(key)?.Node.Parent;

    private void StopListening()
    {
        timer?.RemoveFixedIntervalEvent(SetTimer);
        timer = null;
    }
}
