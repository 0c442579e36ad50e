namespace Vorlund.Client.Core;

/// <summary>Looks up localized texts by id, and names the ids that several screens share.</summary>
public static class StringContentHelper
{
    /// <summary>Raised for an id without a row. That need not be a fault: many callers take a plain text in place of an id.</summary>
    public static event Action<string>? Missed;

    public const string baseBuffLimitPrefix = "city_buff_limit_";
    public const string unionRewardTip2 = "unionreward2_tips1";
    public const string buffTipByBaseLevel = "office_lv_tips21";
    public const string buffTipByMiliLevel = "city_profit_tips6";
    public const string AllianceMilitaryTask_66_desc = "AllianceMilitaryTask_66_desc";
    public const string energy2 = "energy2";
    public const string energy3 = "energy3";
    public const string Gain_Roulette_Awards = "Gain_Roulette_Awards";

    public static string LVString => ToI18NString("lv");

    public static string LV_S_String => ToI18NString("lv_s");

    /// <summary>The text of an id, else the default, else the id itself.</summary>
    public static string ToI18NString(this string id, string? defaultText = null) => Find(id) ?? defaultText ?? id;

    /// <summary>The text of an id, or null when there is no such row.</summary>
    public static string? Find(string? id)
    {
        var text = ADataAtlasManager.GetDataWithTypeById<Stringcontent>(id)?.content;
        if (text is null && id is not null)
            Missed?.Invoke(id);
        return text;
    }
}
