using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The cross-server events: the main screen's entrance, the score rush with its boxes and rankings.</summary>
public sealed class CrossEventJourneys
{
    [Fact]
    public void TheEntranceOpensTheScoreRushWhoseBoxesClaimAndWhoseRankingsOpen()
    {
        using var pilot = GamePilot.Start("veteran");

        // The entrance stands while the rush runs, with the player's and the alliance's standing and the rewards waiting.
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/personalRankText").Length > 0, "the entrance's texts");
        var entrance = ViewHUDLogic.crossEntrance_HUD;
        Assert.Equal((0, CrossScoreRush.PlanId, 6_400L), (entrance.state, entrance.actId, entrance.personalScroe));
        Assert.Equal(entrance.personalRank.ToString(CultureInfo.InvariantCulture), pilot.Text("crossEntranceTipBtn/personalRankText"));
        Assert.Equal("5", pilot.Text("crossEntranceTipBtn/redHintText"));

        pilot.Tap("crossEntranceTipBtn/entranceIcon");
        pilot.Wait(ViewMainActivityCenterLogic.CrossServerView);
        pilot.WaitUntil(() => ActivityCrossScoreRushLogic.instance.Exists(), "the score rush's panel");
        var rush = ActivityCrossScoreRushLogic.instance!;
        Assert.Equal(5, rush.m_personalBoxs.Length);
        Assert.Equal((true, false), (rush.m_personalBoxs[1].canGet!.Active, rush.m_personalBoxs[2].canGet!.Active));
        // Two of five boxes reached and 1,400 of the 5,000 to the third: 2/5 + 1/5 * 1400/5000.
        Assert.Equal(0.456f, rush.m_personalSlider!.Value, 3);

        // A box that is not reached shows its rewards; a ready one claims at once, and its rewards show.
        pilot.Tap("personalBox4/getBtn");
        pilot.Wait("prizeInfo");
        pilot.Back();
        var gold = pilot.OnServer(player => player.ItemCount("add_gold_100"));
        pilot.Tap("personalBox2/getBtn");
        pilot.WaitUntil(() => rush.m_personalBoxs[1].hasGet!.Active, "the second box claimed");
        Assert.Equal(gold + 2, pilot.OnServer(player => player.ItemCount("add_gold_100")));
        pilot.WaitUntil(() => pilot.Text("crossEntranceTipBtn/redHintText") == "4", "the entrance's badge");

        // The rankings come from the server and open by themselves: the player's row is theirs, and every band has its rewards.
        pilot.Tap("m_personalBtn");
        pilot.Wait(CrossScoreRushRankRewardsView.PersonalView);
        Assert.Equal(20, userInfo.crossScoreRankInfo.rankList.Count);
        Assert.Contains("Ironside", pilot.Text("myRankCell/nameText"), StringComparison.Ordinal);
        Assert.Equal("2 - 3", pilot.Text("mRewardList/targetDesc[1]"));
        pilot.Tap("close");
        Assert.False(pilot.Has(CrossScoreRushRankRewardsView.PersonalView));
        pilot.Tap("m_unionBtn");
        pilot.Wait(CrossScoreRushRankRewardsView.TeamView);
        Assert.Equal(1, userInfo.crossScoreRankInfo.rankType);
        Assert.Equal(entrance.unionRank, userInfo.crossScoreRankInfo.curRank);
    }
}
