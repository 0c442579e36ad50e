using Vorlund.Client.Activities;

namespace Vorlund.Client.Tests;

/// <summary>The cross-server events' panels: how far a score rush track's bar stands, and how places read.</summary>
public sealed class CrossEventTests : GameTest
{
    /// <summary>Boxes written as "score:state", the score as the server writes it, with thousands separators or without.</summary>
    private static List<RankMsg_CrossScoreRushInfo> Track(string boxes) =>
    [
        .. boxes.Split(' ').Select(box => box.Split(':')).Select(box =>
            new RankMsg_CrossScoreRushInfo { needScoreStr = box[0], state = (RewardState)int.Parse(box[1], CultureInfo.InvariantCulture) }),
    ];

    [Theory]
    [InlineData("100:2 200:1 300:0 400:0", 250, 0.625f)] // two of four reached, and half the way to the third
    [InlineData("100:0 200:0", 0, 0f)]
    [InlineData("1,000:0 2,000:0", 500, 0.25f)]
    [InlineData("100:1 100:0 300:0", 200, 0.5f)] // a box no higher than the last one reached adds nothing, rather than dividing by 0
    [InlineData("100:0 200:0", 900, 1f)] // a score past boxes that the server has not marked fills them, no more
    public void ATracksBarStandsAtTheBoxesReachedAndTheWayToTheNext(string boxes, long score, float value) =>
        Assert.Equal(value, ActivityCrossScoreRushLogic.BarValue(Track(boxes), score)!.Value, 4);

    [Fact]
    public void PlacesBeyondTheHundredthReadAsUnrankedInTheRushButNotAtTheEntrance()
    {
        Assert.Equal(["100", "Unranked", "Unranked", "Unranked"], new[] { 100, 101, 0, -3 }.Select(ActivityCrossScoreRushLogic.RankText));
        Assert.Equal(["250", "1", "Unranked"], new[] { 250, 1, 0 }.Select(HUD_CrossEntrance.RankText));
        Assert.Equal("4 - 10", CrossScoreRushRewardsCellMapper.Places(new RankReward { rank_Min = 4, rank_Max = 10 }));
        Assert.Equal("7", CrossScoreRushRewardsCellMapper.Places(new RankReward { rank_Min = 7, rank_Max = 7 }));
    }

    [Fact]
    public void ALevelTableSkipsTheEmptyLevelsOfATypeButItsFirstAndClosesWithTheTop()
    {
        SuperWeaponData Row(int type, int levelnum) => new() { type = type, levelnum = levelnum };
        var levels = ActivitySuperWeaponLogic.GetLvsExp([Row(1, 300), Row(1, 100), Row(1, 0), Row(1, 200), Row(2, 0), Row(2, 50)]);
        Assert.Equal([100, 200, 300, 0], levels[1]);
        Assert.Equal([0, 50, 0], levels[2]);
    }

    [Theory]
    [InlineData(0, 5, 10, "", "no_alliance_not_donate")] // without an alliance, whatever the weapon
    [InlineData(0, 0, 0, "", "no_alliance_not_donate")]
    [InlineData(7, 5, 0, "", "maxLevel")] // at the top even with parts held
    [InlineData(7, 0, 0, "sw1_3", "Super_weapons_tips1")] // no experience asked for but a level after it: the parts decide
    [InlineData(7, 10, 0, "sw1_3", null)]
    [InlineData(7, 3, 10, "sw1_3", null)]
    public void TheDonateButtonSaysWhyItIsGrey(long alliance, long held, int need, string next, string? tip)
    {
        ANetModulesDataAtlas.userInfo.unionId = alliance;
        Assert.Equal(tip, ActivitySuperWeaponLogic.Refusal(new CrossWeapon { hasItemCount = held, needExpCount = need, nextId = next }));
    }

    [Theory]
    [InlineData("0 0 5 2", 2)]
    [InlineData("0 0 0 0", 0)]
    [InlineData("4 0 0 0", 0)]
    public void TheFirstWeaponWithPartsHeldIsChosen(string held, int tab) =>
        Assert.Equal(tab, ActivitySuperWeaponLogic.FirstToDonate(
            [.. held.Split(' ').Select(count => new CrossWeapon { hasItemCount = long.Parse(count, CultureInfo.InvariantCulture) })]));
}
