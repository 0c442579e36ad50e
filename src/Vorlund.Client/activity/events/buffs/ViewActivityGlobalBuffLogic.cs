using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The bonuses that everyone enjoys while a realm-wide or newcomers' boost runs: up to seven, each with its icon, name and
/// value, over the activity's description and countdown. When the countdown ends it asks for the activity again.
/// </summary>
public sealed class ViewActivityGlobalBuffLogic : TimedActivityPanel
{
    public const int Slots = 7;

    public static ViewActivityGlobalBuffLogic? instance;

    public NewServerBuffInfo newServerBuffInfo = new();

    /// <summary>
    /// The text of a buff's value: "+v%" for a gain, "v%" or the buff's own text for a loss, and null for 0, whose value
    /// is not shown.
    /// </summary>
    public static string? ValueText(int value, string special) => value switch
    {
        > 0 => AGameTools.IntToPercentString(value, true),
        < 0 when special.Length == 0 => AGameTools.IntToPercentString(value, true),
        < 0 => AGameTools.GetStringContentFormat(special),
        _ => null,
    };

    public override void RefreshDialog() => DrawAgain();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        if (activityInfo.CurrentDetail is NewServerBuffInfo record)
            newServerBuffInfo = record;
        NetFileManager.UseNetImage(GetDataBind("bg_down")?.MyImage, newServerBuffInfo.bigImage);
    }

    protected override void Bind(DataBind element)
    {
        var record = newServerBuffInfo;
        switch (element.key)
        {
            case "title":
                element.SetText(AGameTools.GetStringContentFormat(activityInfo.curActivityInfo.name));
                return;
            case "desc":
                element.SetText(AGameTools.GetStringContentFormat(activityInfo.curActivityInfo.desc));
                return;
            case "activity_introduce ":
                element.SetText(AGameTools.GetStringContentFormat(record.desc));
                return;
        }

        if (Slot(element.key, "bufficon") is { } icon)
        {
            var shown = icon < record.buffList.Count;
            ShowWithParent(element, shown);
            if (shown)
                element.SetIcon(record.buffIconList[icon]);
        }
        else if (Slot(element.key, "text_buff") is { } name)
        {
            BindBuff(element, name);
        }
    }

    protected override void StartEnd()
    {
        if (GetDataBind("time_residuetime") is not { } time || WatchTimer(newServerBuffInfo))
            return;
        time.SetText("");
        var state = activityInfo.curActivityInfo.activityState;
        if (state is ActivityState.prepare or ActivityState.end)
            time.SetLocalized(state == ActivityState.prepare ? "notstart" : "complete2");
    }

    private void BindBuff(DataBind element, int buff)
    {
        var record = newServerBuffInfo;
        var shown = buff < record.buffList.Count;
        ShowWithParent(element, shown);
        if (!shown)
            return;
        element.SetText(record.buffList[buff].ToI18NString());
        var value = buff < record.buffValueList.Count ? record.buffValueList[buff] : 0;
        var special = buff < record.specialStr.Count ? record.specialStr[buff] : "";
        if (GetDataBind("num_buff" + (buff + 1).ToString(CultureInfo.InvariantCulture)) is not { } number)
            return;
        if (ValueText(value, special) is { } text)
            number.SetText(text);
        number.Node.Parent?.SetActive(value != 0);
    }

    /// <summary>The buff's index of a key that is the prefix and the slot's number 1 to 7; null for any other key.</summary>
    private static int? Slot(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None,
            CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= Slots ? n - 1 : null;

    private static void ShowWithParent(DataBind element, bool shown)
    {
        element.SetActive(shown);
        element.Node.Parent?.SetActive(shown);
    }
}
