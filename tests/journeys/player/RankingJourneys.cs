using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The leaderboards: a long ranking loads twenty rows at a time as it is pulled past its end.</summary>
public sealed class RankingJourneys
{
    /// <summary>
    /// A ranking of 45 shows 20 rows, then 40 and 45 as it is pulled past its end, and the rows that come later can be scrolled
    /// into sight: the list kept the length of its first twenty, so that the later rows stayed below its end.
    /// </summary>
    [Fact]
    public void A_long_ranking_loads_its_later_rows_into_sight()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player =>
        {
            foreach (var number in Enumerable.Range(1, 45 - player.Realm.Players.Count()))
                player.Realm.Register($"ranked{number}", "x");
        });
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        pilot.Tap("leaderboard");
        pilot.Tap("btn_rankCell[0]");
        pilot.Wait("heroInfo_rankListView");
        var list = pilot.Find("rank_list").GetComponentInChildren<ListView>()!;
        var viewport = Elements.ScreenRect(list.Node.Parent!);

        List<int> shown = [list.Node.ChildCount];
        foreach (var _ in Enumerable.Range(0, 30))
        {
            pilot.Drag(-400, -500, -400, 500);
            pilot.Run(1); // the list springs back from its end, and loads as it does
            if (list.Node.ChildCount != shown[^1])
                shown.Add(list.Node.ChildCount);
        }
        Assert.Equal([20, 40, 45], shown);
        var last = Elements.ScreenRect(list.Node.Children[^1]);
        Assert.True(last.Bottom >= viewport.Bottom - 1 && last.Top <= viewport.Top, $"the last row at {last} in {viewport}");
    }
}
