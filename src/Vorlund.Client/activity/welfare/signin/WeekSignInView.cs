using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The seven days of the week's sign-in, as the welfare centre's panel and the sign-in dialog both show them: each day's reward,
/// the days signed ticked and greyed, and today's day marked while it waits. A tap on a day shows its reward.
/// </summary>
public abstract class WeekSignInView : UIViewDataBind
{
    public const int Days = 7;

    /// <summary>The marks of the day to sign, by day.</summary>
    private static readonly string[] Marks =
        ["toggle_frist", "toggle_second", "toggle_third", "toggle_forth", "toggle_fifth", "toggle_sixth", "toggle_seventh"];

    private static readonly Color SignedDay = new(0.2509804f, 0.2509804f, 0.2509804f, 1);

    private static readonly string[] GreyedParts = ["cell_bg", "signIn_box", "num_bg", "btn_sign"];

    /// <summary>The colour of each greyed day's name before it was greyed, by day.</summary>
    private readonly Dictionary<int, Color> dayColours = [];

    protected static SignInRewardInfo? SevenDays => signInRewardMapper.GetValueOrDefault(NewActivitySignInLogic.Week);

    /// <summary>
    /// Greys a signed day, its card with its picture and count; a day that is not signed is left as it is. Each element's own
    /// drawing is greyed, not the first image inside it: the card is drawn by its shape, and the check mark on it stays green.
    /// </summary>
    public void SetRewardColorGray(bool gray, int day)
    {
        if (!gray)
            return;
        ShowGrey(day, true);
        if (GetDataBind("day" + day.ToString(CultureInfo.InvariantCulture))?.Text is { } name)
        {
            dayColours.TryAdd(day, name.Color);
            name.Color = SignedDay;
        }
    }

    /// <summary>
    /// Gives a day that is not signed its colours back, where the panel drawn again as a new week begins had greyed it for the
    /// week before.
    /// </summary>
    private void ShowUnsigned(int day)
    {
        ShowGrey(day, false);
        if (dayColours.Remove(day, out var colour) && GetDataBind("day" + day.ToString(CultureInfo.InvariantCulture))?.Text is { } name)
            name.Color = colour;
    }

    private void ShowGrey(int day, bool gray)
    {
        var n = day.ToString(CultureInfo.InvariantCulture);
        foreach (var key in GreyedParts)
        {
            if (GetDataBind(key + n)?.Node.GetComponent<Visual>() is { } drawing)
                drawing.Grey = gray;
        }
    }

    /// <summary>Opens the reward of a day, by its index from 0.</summary>
    protected abstract void OpenDay(int day);

    /// <summary>The days signed, as the sentence above the days says it.</summary>
    protected void ShowDaysSigned()
    {
        var count = SevenDays?.checkCount ?? 0;
        GetDataBind("text_continueSign")?.SetLocalized(count > 1 ? "signIn_2" : "signIn", count);
    }

    protected override void Bind(DataBind element)
    {
        var calendar = SevenDays;
        var count = calendar?.checkCount ?? 0;
        var mark = Array.IndexOf(Marks, element.key);
        if (mark >= 0)
        {
            element.SetActive(count == mark && calendar?.isChecked == 0);
            return;
        }

        if (DayOf(element.key, "panel_hook") is { } hooked)
        {
            element.SetActive(count >= hooked);
            if (count >= hooked)
                SetRewardColorGray(true, hooked);
            else
                ShowUnsigned(hooked);
        }
        else if (DayOf(element.key, "res_nmb") is { } counted)
        {
            element.SetText(Reward(calendar, counted) is { } reward ? "x" + reward.Count : "");
        }
        else if (DayOf(element.key, "signIn_box") is { } boxed)
        {
            ShowItem(calendar, boxed);
        }
        else if (DayOf(element.key, "btn_sign") is { } tapped)
        {
            element.OnClick(() => OpenDay(tapped - 1));
        }
    }

    private static (Item Item, string Count)? Reward(SignInRewardInfo? calendar, int day) =>
        WelfareItems.FirstReward(NewActivitySignInLogic.DayRow(calendar, day - 1)?.reward);

    private void ShowItem(SignInRewardInfo? calendar, int day)
    {
        if (Reward(calendar, day) is not { } reward)
            return;
        var n = day.ToString(CultureInfo.InvariantCulture);
        CommonItemRewardCell.ShowItem(reward.Item, GetDataBind("signIn_box" + n)?.Image, GetDataBind("cell_bg" + n)?.Image,
            GetDataBind("cell_valuable" + n)?.Image, GetDataBind("face_value" + n)?.Text);
    }

    /// <summary>The day of a key that is a prefix followed by a day's number, or null.</summary>
    private static int? DayOf(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var day) && day is >= 1 and <= Days
            ? day
            : null;
}
