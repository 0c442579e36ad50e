using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// What the panels of ranked activities share beside their countdown: the player's and the alliance's standing from the
/// rankings pushed before the record, and the two buttons that open those rankings.
/// </summary>
public abstract class RankedPanel : TimedActivityPanel
{
    public const int Mine = 0, Alliance = 1;

    /// <summary>A ranking pushed before the record: 0 the player's, 1 the alliance's; null when it was not pushed.</summary>
    public static ActivityRankInfo? Ranking(int index) => activityInfo.activityRankInfoList.ElementAtOrDefault(index);

    /// <summary>A place, or "Unranked" for 0.</summary>
    public static string PlaceText(int rank) =>
        rank == 0 ? AGameTools.GetStringContentFormat("noRanking") : rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>A text from a ranking that is not there hides its element, rather than showing what the template holds.</summary>
    protected static void ShowIfThere(DataBind element, string? text)
    {
        element.SetActive(text is not null);
        if (text is not null)
            element.SetText(text);
    }

    /// <summary>Fills an element of the player's or the alliance's standing; false for a key that is none of theirs.</summary>
    protected static bool BindStanding(DataBind element, ActivityRankInfo? mine, ActivityRankInfo? alliance)
    {
        switch (element.key)
        {
            case "num_mypoint":
                ShowIfThere(element, mine?.myScore.ToString(CultureInfo.InvariantCulture));
                return true;
            case "text_info":
                ShowIfThere(element, mine?.desc.ToI18NString());
                return true;
            case "num_alliancepoint":
                ShowIfThere(element, alliance?.myScore.ToString(CultureInfo.InvariantCulture));
                return true;
            case "num_allianceranking":
                ShowIfThere(element, alliance is null ? null : PlaceText(alliance.myRank));
                return true;
            case "text_allianceinfo":
                ShowIfThere(element, alliance?.desc.ToI18NString());
                return true;
            case "allianceflag":
                if (UnionInfo.UserUnion.flagIcon.Length > 0)
                    element.SetIcon(UnionInfo.UserUnion.flagIcon);
                return true;
            default:
                return false;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "Panel_myrank")
            button.OnClick.Add(() => ViewActivityRankAdapter.rankIndex = Mine);
        else if (element.key == "Panel_alliancerank")
            button.OnClick.Add(() => ViewActivityRankAdapter.rankIndex = Alliance);
        base.BindModule(element, button);
    }

    /// <summary>A tab that turns on draws the panel again; what it did before is dropped.</summary>
    protected Toggle? TakeTab(string key)
    {
        var toggle = GetDataBind(key)?.Toggle;
        toggle?.OnValueChanged.Set(on =>
        {
            if (on)
                RefreshDialog();
        });
        return toggle;
    }
}
