using Vorlund.Client.Activities;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The special charge: its banner, its treasures along the score track and the offers that add to the score.</summary>
public sealed class SpecialChargeJourneys
{

    [Fact]
    public void OffersBoughtThroughTheStoreRaiseTheScoreAndTheTreasuresOpenAlongTheTrack()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OpenTheActivityCentreOn("activity_specialCharge");
        var panel = ActivitySpChargeViewLogic.instance!;
        Assert.Equal("Treasure Trail", panel.GetComponentInChildren<ActivityBannerLogic>()!.title!.Text);
        var treasures = ActivitySpChargeViewLogic.SpChargeInfo!.treasureArray;
        Assert.Equal([1, 1, 0, 0, 0], treasures.Select(treasure => treasure.state));
        Assert.True(pilot.Has("ListView_box/0/restag") && !pilot.Has("ListView_box/2/restag"));
        var track = pilot.Find("ListView_box/2/list1").Require<Image>();
        Assert.Equal(0.2f, track.FillAmount, 3);
        // The score itself stands beside the title, where the track's fill was all that told it.
        Assert.Equal("Your score: 300", pilot.Text("score_total"));
        pilot.Look("activity_specialCharge.png");

        // The five treasures stand whole along the track, where the last box stood cut off at the card's edge.
        var window = pilot.Find("ListView_box").WorldRect;
        Assert.All(Enumerable.Range(0, treasures.Count), index =>
        {
            var box = pilot.Find($"ListView_box/{index}/btn_box_animation6").WorldRect;
            Assert.True(box.Left >= window.Left && box.Right <= window.Right, $"Treasure {index} at {box} lies outside the track at {window}.");
        });

        var gold = PackMgr.Instance.GetItemCount("add_gold_100");
        pilot.Tap("ListView_box/0/btn_box_animation6");
        pilot.Wait("prizeInfo");
        // A reward of the treasure opens its item's card over the preview.
        pilot.Tap("prize_list/1/prize_item_bg");
        pilot.Wait(ViewItemMoreInfoLogic.DialogName);
        Assert.Equal("general_acc_1H", ViewItemMoreInfoLogic.gameItemInfo!.id);
        pilot.Back();
        pilot.Tap("btn_get");
        Assert.Equal(gold + 2, PackMgr.Instance.GetItemCount("add_gold_100"));
        Assert.Equal(2, ActivitySpChargeViewLogic.SpChargeInfo!.treasureArray[0].state);
        Assert.False(pilot.IsShown("prizeInfo") || pilot.IsShown(DialogNames.RewardList));

        // The offers are the charge shop's hoards; the warlord's adds 400 to the score.
        Assert.Equal("$9.99", pilot.Text("scrollrect/2/text_btnbug"));
        Assert.True(pilot.Has("scrollrect/2/itembg4") && !pilot.Has("scrollrect/2/itembg5"));

        // An item's tile opens its card; gold is no item, and its tile opens none.
        pilot.Tap("scrollrect/2/itembg2");
        pilot.Wait(ViewItemMoreInfoLogic.DialogName);
        pilot.Back();
        pilot.Tap("scrollrect/2/itembg1");
        Assert.False(pilot.IsShown(ViewItemMoreInfoLogic.DialogName));
        pilot.Tap("scrollrect/2/btnbuy");
        pilot.AnswerYes();
        // The open panel shows the new score at once, where it kept the old one until the tab was chosen again.
        Assert.Equal(700, ActivitySpChargeViewLogic.SpChargeInfo!.totalScore);
        Assert.Equal(1f, pilot.Find("ListView_box/2/list1").Require<Image>().FillAmount, 3);
        Assert.Equal("Your score: 700", pilot.Text("score_total"));
        pilot.OpenActivityTab("activity_exchangeFair");
        pilot.OpenActivityTab("activity_specialCharge");
        Assert.Equal(700, ActivitySpChargeViewLogic.SpChargeInfo!.totalScore);
        Assert.Equal([2, 1, 1, 0, 0], ActivitySpChargeViewLogic.SpChargeInfo!.treasureArray.Select(treasure => treasure.state));
        Assert.Equal(2, activityInfo.GetActivitySummaryInfoList_ByActId(136).rewardCount);
    }
}
