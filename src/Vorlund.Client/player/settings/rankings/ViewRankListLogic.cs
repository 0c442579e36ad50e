using static Vorlund.Client.Commander.ViewHeroInfoRanwLogic;

namespace Vorlund.Client.Player;

/// <summary>One ranking, as the server's last push has it: the player's own place, and the list of the ranked.</summary>
public sealed class ViewRankListLogic : UIViewDataBind
{
    private const string RankingWithHelp = "11";

    public DynamicListView rank_list = null!;

    internal static bool IsAlliances => currentRank?.type == ViewRankTopAdapter.Alliances;

    protected override void StartBegin()
    {
        var myRank = IsAlliances ? unionRankInfo.myRank : rankInfo.myRank;
        this["num_myRanking"].SetText(myRank == 0 ? "Not_available".ToI18NString() : $"{myRank}");
        this["Panel_helpBtn"].SetActive(currentRank?.id == RankingWithHelp);
        this["text_fight"].SetText(currentRank?.title.ToI18NString() ?? "");
        rank_list.Show<ViewRankListAdapter>();
    }
}
