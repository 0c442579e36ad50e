/*
 * Shows the details of one activity, handed over through the static actnfo. The week calendar sets
 * that field on a tap and then opens this dialog, so it has to be set before the dialog binds.
 * Bind fills the texts by element key, and StartEnd splits the reward string into item slots and
 * sets the picture.
 */
namespace Vorlund.Client.Activities;

/// <summary>The tip of an activity of the week calendar: its description, when it starts, its rewards and its picture.</summary>
public sealed class WeekCalendar_ActivityInfo : UIViewDataBind
{
    public const int Slots = 5;
    private const char Entries = ',', Fields = '#';

    public static WeekCalendar_ActivityInfo? instance;
    /// <summary>
    /// Starts as an empty record, so a dialog opened before any tap finds empty texts rather than
    /// null.
    /// </summary>
    public static WeekCalendarInfo_Day_Activity actnfo = new();

    public int curDay;

    public void RefreshDialog() => DrawAgain();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "desTxt":
                element.SetText(actnfo.actMsg);
                break;
            case "name":
                element.SetText(actnfo.actName);
                break;
            case "timeNum":
                // The start's own day: an event under way since an earlier day is listed on each day that it runs.
                var start = GameUtility.ConvertLongToDateTime(actnfo.startTime);
                // A start on 5 March at 14:30 gives "03/05", two spaces, then the "month_day2"
                // text filled with "14:30".
                element.SetText(start.ToString("MM/dd", CultureInfo.InvariantCulture) + "  "
                    + AGameTools.GetStringContentFormat("month_day2", start.ToString("HH:mm", CultureInfo.InvariantCulture)));
                break;
        }
    }

    protected override void StartEnd()
    {
        // Entries are split by commas and empty ones dropped, so "a,,b" fills two slots without a
        // gap; entries past Slots are not shown.
        var rewards = actnfo.actRewards.Split(Entries, StringSplitOptions.RemoveEmptyEntries);
        GetDataBind("rewardsTitle")?.SetActive(rewards.Length > 0);
        GetDataBind("rewardsRow")?.SetActive(rewards.Length > 0);
        for (var slot = 1; slot <= Slots; slot++)
        {
            var n = slot.ToString(CultureInfo.InvariantCulture);
            // An entry needs at least two fields, the second being the item id. "1#205#50" looks
            // up item 205; an entry without "#", or with an id that has no item, hides its slot.
            var item = slot <= rewards.Length && rewards[slot - 1].Split(Fields) is [_, var id, ..]
                ? ADataAtlasManager.GetDataWithTypeById<Item>(id) : null;
            var backdrop = GetDataBind("itemIconBg_" + n);
            backdrop?.SetActive(item is not null);
            if (item is null)
                continue;
            AGameTools.SetImageSprite(GetDataBind("itemIcon_" + n)?.Image, item.iconId);
            var face = GetDataBind("cell_valuable" + n)?.Node;
            if (CommonItemRewardCell.QualityOf(item) is { } quality)
            {
                AGameTools.SetImageSprite(backdrop?.Image, quality.bottom);
                AGameTools.SetImageSprite(face?.GetComponent<Image>(), quality.title);
            }

            AGameTools.SetFaceValue(item, GetDataBind("face_value" + n)?.Text, face);
            // The third field is the amount, "0" when absent. Both values are locals of this pass,
            // so each slot's click opens its own item.
            var (itemId, count) = (item.id, rewards[slot - 1].Split(Fields) is [_, _, var amount, ..] ? amount : "0");
            backdrop?.OnClick(() => AUIManager.ShowItemMoreInfoDialog(itemId, ActivityNumbers.Whole(count)));
        }

        if (actnfo.actImage.Length > 0)
            AGameTools.SetImageSprite(GetDataBind("bigImage")?.Image, actnfo.actImage);
    }
}
