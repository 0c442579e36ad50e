/*
 * Turns an element's key into what a unit's Army row says for it. Bind asks TextOf, then IconOf,
 * and at last takes a key that starts with Slider_ to MoveBar, which draws the stat against the
 * best of all units. The skill buttons go another way: IsSkillButton recognises them, and
 * ShowSkill and SkillOf use the digit at the end of the key as a place in the unit's skill list.
 * No state is kept between calls.
 */
using static Vorlund.Client.Core.AGameTools;
using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Troops;

/// <summary>Fills the elements that describe a unit. Their keys are the same in every troop dialog.</summary>
internal static class SoldierSheet
{
    private const float BarSeconds = 0.5f;

    /// <summary>Ignores a key that is none of a unit's.</summary>
    public static void Bind(DataBind element, string key, Army army)
    {
        // A null from TextOf means that the key is no text, or that the row has none, so the next
        // kind is tried.
        if (TextOf(key, army) is { } text)
            element.SetText(text);
        else if (IconOf(key, army) is { } icon)
            element.SetIcon(icon);
        else if (key.StartsWith("Slider_", StringComparison.Ordinal))
            MoveBar(element.Slider, key, army);
    }

    /// <summary>Shows the skill that the key's last digit names, or hides the button.</summary>
    public static void ShowSkill(DataBind button, List<string>? skills)
    {
        var skill = SkillOf(button, skills);
        button.SetActive(skill is not null);
        if (skill is not null)
            SetImageSprite(button.Node.Find("icon")?.GetComponent<Image>(), skill.skillicon);
    }

    /// <summary>
    /// For btn_skill2 the slot is 1, the second skill. A missing or shorter list gives the lookup a
    /// null id instead of throwing.
    /// </summary>
    public static Skill? SkillOf(DataBind element, List<string>? skills) =>
        GetDataWithTypeById<Skill>(skills?.ElementAtOrDefault(SlotOf(element)));

    public static bool IsSkillButton(DataBind element) => element.key is "btn_skill1" or "btn_skill2" or "btn_skill3";

    /// <summary>The position, from 0, of an element whose key ends in a digit.</summary>
    public static int SlotOf(DataBind element) => element.key[^1] - '1';

    /// <summary>Writes the best attack, hit points and defence of all units, against which the bars are drawn.</summary>
    public static void LogBestStats()
    {
        GetSolider_AHD(out var attack, out var hitPoints, out var defence);
        ADebug.Log($"MAX_attack : {attack} | MAX_hp : {hitPoints} | MAX_defense : {defence}");
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same whatever the device's language: 1.5 is
    /// not written 1,5.
    /// </summary>
    public static string Plain(double number) => number.ToString(CultureInfo.InvariantCulture);

    private static string? TextOf(string key, Army army) => key switch
    {
        "soldier_name" => army.armyName.ToI18NString(),
        "soldier_info" => GetStringContentFormat(army.armyDescription),
        "num_zhandouli" => Plain(army.fightingForce),
        "num_gongji" => Plain(army.attack),
        "num_hp" => Plain(army.hitPoints),
        "num_defence" => Plain(army.defense),
        "property_value1" => Plain(army.speed),
        "property_value2" => Plain(army.critRate),
        "property_value3" => Plain(army.attackRange),
        "property_value4" => Plain(army.attackRate),
        "property_value5" => Plain(army.weight),
        "property_value6" => Plain(army.evadeRate),
        "property_value7" => army.Upkeep(),
        _ => null,
    };

    private static string? IconOf(string key, Army army) => key switch
    {
        "soldier_icon" => army.iconId,
        "qualityBorder" => army.bordercolor,
        "nameBg" => army.bottomcolor,
        "soldier_level" or "soldier_level1" => army.levelIconId,
        "icon_soldiertag" => army.soldier_type_icon,
        "attackRange" => $"attackRange_{army.attackRange}",
        _ => null,
    };

    private static void MoveBar(Slider bar, string key, Army army)
    {
        GetSolider_AHD(out var attack, out var hitPoints, out var defence);
        // Any other Slider_ key is drawn as defence.
        var (value, best) = key switch
        {
            "Slider_gongji" => (army.attack, attack),
            "Slider_hp" => (army.hitPoints, hitPoints),
            _ => (army.defense, defence),
        };
        // The value is rounded before it is passed on, and halves go to the even number, so 12.5
        // counts as 12. When the best is not above zero the bar goes to 0.
        var fill = best > 0 ? GetAtrrProgress((float)Math.Round(value), best, army) : 0;
        // Stops a tween still running on this bar, so that two do not write its value at once.
        bar.Node.KillTweens();
        Tweens.To(() => bar.Value, share => bar.Value = share, fill, BarSeconds, bar.Node);
    }
}
