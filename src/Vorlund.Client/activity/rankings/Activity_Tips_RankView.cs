/*
 * Fills a ranking dialog from the entry of activityRankInfoList that
 * ViewActivityRankAdapter.rankIndex selects. The buttons of RankedPanel set that static index, so
 * it has to be set before the elements are bound. The rows come from an adapter added here, which
 * looks up the same index by itself.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>One ranking of the selected activity, with the player's own score and place above it.</summary>
public sealed class Activity_Tips_RankView : UIViewDataBind
{
    public const string DialogName = "Activity_Tips_RankView";

    private static Activity_Tips_RankView? instance;

    public static Activity_Tips_RankView? Instance => instance.Live();

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        var table = activityInfo.activityRankInfoList.ElementAtOrDefault(ViewActivityRankAdapter.rankIndex);
        switch (element.key)
        {
            case "rankingList":
                var list = element.Inside<ListView>();
                // The adapter of an earlier bind goes first, so that the new one fills the list
                // from the current rankIndex.
                list.GetComponent<ViewActivityRankAdapter>()?.DestroyNow();
                list.Adapter = list.Node.AddComponent<ViewActivityRankAdapter>();
                break;
            case "num_score":
                element.Text.setText(table?.myScore.ToString(CultureInfo.InvariantCulture));
                break;
            case "num_myranking":
                element.Text.setText(table is null ? null : RankedPanel.PlaceText(table.myRank));
                break;
            case "ranking_empty":
                // Shown both when the ranking was not pushed and when it holds no players.
                element.SetActive(table is not { activityRankInnerInfoList.Count: > 0 });
                break;
            case "text_myrank":
                element.Text.setText(table?.rankDesc);
                break;
        }
    }
}
