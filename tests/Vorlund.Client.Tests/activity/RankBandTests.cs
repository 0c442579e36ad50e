using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;

namespace Vorlund.Client.Tests;

/// <summary>
/// How each ranking writes a band of places over its rewards. The rankings do not agree, and must not be made to: the events'
/// bands join their ends by " - " in the reading order, the battlefield's and a world boss's by "~", lowest place first.
/// </summary>
public sealed class RankBandTests : GameTest
{
    [Theory]
    [InlineData("mech trials", 1, 1, "1")]
    [InlineData("mech trials", 2, 3, "2 - 3")]
    [InlineData("mech trials", 11, 20, "11 - 20")]
    [InlineData("score rush", 1, 1, "1")]
    [InlineData("score rush", 2, 3, "2 - 3")]
    [InlineData("battlefield", 1, 1, "1")]
    [InlineData("battlefield", 4, 10, "4~10")]
    [InlineData("world boss", 1, 1, "1")]
    [InlineData("world boss", 2, 3, "2~3")]
    [InlineData("world boss", 6, 10, "6~10")]
    public void EachRankingWritesABandOfPlacesItsOwnWay(string ranking, int lowest, int highest, string shown)
    {
        var text = ranking switch
        {
            "mech trials" => MechTrials_RankRewardCell.Places(MechTrialsBand(lowest, highest)),
            "score rush" => CrossScoreRushRewardsCellMapper.Places(new RankReward { rank_Min = lowest, rank_Max = highest }),
            "battlefield" => new GroupRankAwardInfo { rankMin = lowest, rankMax = highest }.rankSection,
            _ => WorldBossController.Describe(FormattableString.Invariant($"{lowest}:{highest}")),
        };
        Assert.Equal(shown, text);
    }

    private static MechTrialsRankReward MechTrialsBand(int lowest, int highest)
    {
        var band = new MechTrialsRankReward { rankMin = lowest, rankMax = highest };
        ACRankReward.FillRankList(band.rankList, lowest, highest);
        return band;
    }
}
