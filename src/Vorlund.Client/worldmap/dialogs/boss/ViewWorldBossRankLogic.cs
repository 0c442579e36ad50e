/*
 * Fills the ranking list through an adapter and shows the player's own rank, looked up by player
 * id in the shared ranking data, or a translated text when no entry matches.
 */
namespace Vorlund.Client.World;

/// <summary>The damage ranking of a boss, best first, with the player's own place.</summary>
public sealed class ViewWorldBossRankLogic : UIViewDataBind
{
    protected override void StartBegin()
    {
        var list = this["rankingList"].Inside<ListView>();
        // An adapter already on the list is kept, so no second component is added.
        list.Adapter ??= list.Node.AddComponent(new WorldBossRankListAdapter());
        this["num_myRanking"].SetText(OwnRank());
    }

    private static string OwnRank() => WorldBossRankLogic.worldBossRankInfo.rankDetailedInfos
        .FirstOrDefault(entry => entry.playerID == ANetModulesDataAtlas.userInfo.tavId) is { } own
        ? own.rank.ToString(CultureInfo.InvariantCulture)
        : "Not_available".ToI18NString();
}
