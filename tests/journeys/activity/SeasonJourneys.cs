using Vorlund.Client.Activities;
using Vorlund.Client.Chat;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>The season centre: its stages on the realm's clock, a stage's target and tiers, claims, and the closing page.</summary>
public sealed class SeasonJourneys
{
    private const string Centre = ViewSeasonActivityCenterLogic.SeasonView;
    private const int Harvest = 1, Muster = 2, SeasonEnd = 999;

    [Fact]
    public void AVeteranMeetsTheHarvestTargetClaimsItsTiersAndReadsTheClosingPage()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("panel_CompetitionSeason");
        pilot.Wait(Centre);
        Assert.Equal([Harvest, Muster, 3, 4, SeasonEnd], activityInfo.seasonActivitySummaryInfoList.Select(season => season.id));
        Assert.Equal(Harvest, activityInfo.curActivityId);
        Assert.Equal("80,000/100,000", pilot.Text("num_Progress"));
        Assert.True(pilot.Has("processing_tag") && pilot.Has("num_completedTime"));
        Assert.All(Tiers(), tier => Assert.Equal(RewardState.notAchieve, tier.rewardState));

        // Meeting the target places the player after the neighbours who met it first; two tiers are then to be claimed.
        // The open centre shows the met target and its tiers at once, with no tap on the stage.
        pilot.OnServer(player => player.Raise(new FieldGathered(new(0, 0), new Goods(Goods.Food, 30_000))));
        Assert.Equal("110,000/100,000", pilot.Text("num_Progress"));
        Assert.Equal(2, Tiers().Count(tier => tier.rewardState == RewardState.canReceive));
        Assert.Equal(2, activityInfo.seasonActivitySummaryInfoList[0].rewardCount);
        pilot.Tap("text:The Muster");
        Assert.Contains("Not open", pilot.Text("picTitle"));
        Assert.False(pilot.Has("seasonEndInfo")); // A stage tells when it opens, not when the season closes.
        pilot.Tap("text:The Harvest");
        Assert.Equal("110,000/100,000", pilot.Text("num_Progress"));
        var claimable = Tiers().Where(tier => tier.rewardState == RewardState.canReceive).ToList();
        Assert.Equal(2, claimable.Count);

        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        foreach (var tier in claimable)
        {
            pilot.Tap($"Season_list/{tier.index + 1}/btnget");
            Assert.True(pilot.IsShown(DialogNames.RewardList));
            pilot.Back();
        }

        Assert.Equal(food + 3, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.DoesNotContain(Tiers(), tier => tier.rewardState == RewardState.canReceive);
        Assert.Equal(0, activityInfo.seasonActivitySummaryInfoList[0].rewardCount);
        Assert.False(pilot.Has($"Season_list/{claimable[0].index + 1}/btnget"));
        var missed = Tiers().First(tier => tier.rewardState == RewardState.notAchieve);
        pilot.Tap($"Season_list/{missed.index + 1}/btnget");
        Assert.Contains("no reward to claim", pilot.Text("generalTips"));

        pilot.Tap("text:Season's End");
        Assert.True(pilot.Has("ListView_endList") && !pilot.IsShown("Season_list"));
        Assert.Equal(5, SeasonActivityInfo_EndAdapter.seasonInfoEndMsg.count);
        // It tells when the season closes, where it told nothing until the season had closed.
        Assert.Matches(@"^The season closes on \d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.$", pilot.Text("seasonEndInfo"));
        var page = SeasonActivityInfo_End.instance!.listViewInstance!;
        Assert.Equal([true, false, false, false, false], page.triggerArray);
        pilot.Tap("text:The Muster: training troops");
        Assert.Equal([false, true, false, false, false], page.triggerArray);
        Assert.True(pilot.Has("arrow_open"));
    }

    [Fact]
    public void AStageClosesOnTheRealmsClockAndTheNextOpens()
    {
        using var pilot = GamePilot.Start("new");
        pilot.Advance(7 * 24 * 3600);
        pilot.Tap("panel_CompetitionSeason");
        pilot.Wait(Centre);
        Assert.Equal(Muster, activityInfo.curActivityId);
        Assert.Equal(SeasonActivityStateType.SeasonState_unacommpolished, activityInfo.seasonActivitySummaryInfoList[0].activityState);
        Assert.NotNull(TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(Muster)));
        Assert.Null(TimerManager.GetTimerWithType(SeasonActivitySummaryInfo.TimerName(Harvest)));
        Assert.Contains("Alliances", pilot.Text("Season_list"));
        Assert.Equal(["Alliances whose commanders completed it"], pilot.Find("Season_list")
            .GetComponentsInChildren<SeasonActivityInfo_Title>().Select(title => title.GetComponentInChildren<Label>()!.Text));
        pilot.Tap("text:The Harvest");
        Assert.Contains("Missed", pilot.Text("picTitle"));
        Assert.Contains("No. 1", pilot.Text("Season_list"));

        pilot.Advance(21 * 24 * 3600);
        pilot.Tap("text:The Muster");
        pilot.Tap("text:Season's End");
        Assert.Contains("has closed", pilot.Text("seasonEndInfo"));
        Assert.All(activityInfo.seasonActivitySummaryInfoList.SkipLast(1),
            season => Assert.Equal(SeasonActivityStateType.SeasonState_unacommpolished, season.activityState));
    }

    /// <summary>
    /// The veteran meets the harvest's target and claims none of its tiers. As the season closes and the next opens, the
    /// tiers that waited come by mail, once, where they went with the season whose stages no longer took their claims.
    /// </summary>
    [Fact]
    public void TheTiersLeftUnclaimedComeByMailAsTheNextSeasonOpens()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Raise(new FieldGathered(new(0, 0), new Goods(Goods.Food, 30_000))));
        var rollover = pilot.OnServer(player => SeasonPlan.Current(player.Realm).Start + SeasonPlan.CycleLength - player.Realm.Now);
        pilot.Advance(rollover - 60);
        Assert.Equal(2, SeasonRedPoint());
        Assert.Empty(SeasonMails(pilot));

        pilot.Advance(120);
        var mail = Assert.Single(SeasonMails(pilot));
        Assert.Contains("add_food_10K", mail.msgAccessory);
        Assert.Contains("add_gold_100", mail.msgAccessory);
        Assert.Equal(0, SeasonRedPoint());
        pilot.Tap("panel_CompetitionSeason");
        pilot.Wait(Centre);
        Assert.Equal("0/100,000", pilot.Text("num_Progress"));
        Assert.All(Tiers(), tier => Assert.Equal(RewardState.notAchieve, tier.rewardState));

        // Nor does it come again, after a restart or a week on.
        pilot.Restart(again =>
        {
            again.Advance(7 * 24 * 3600);
            Assert.Single(SeasonMails(again));
        });
    }

    /// <summary>
    /// The veteran meets the harvest's target, claims none of its tiers and stays away while that season closes and the whole
    /// of the next one runs: at his return the tiers of the season that he played come by mail, where only the season that
    /// closed last, in which he met no target, was settled and nothing came.
    /// </summary>
    [Fact]
    public void ThePlayerAwayForTwoSeasonsFindsTheTiersOfTheSeasonHePlayed()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => player.Raise(new FieldGathered(new(0, 0), new Goods(Goods.Food, 30_000))));
        var rollover = pilot.OnServer(player => SeasonPlan.Current(player.Realm).Start + SeasonPlan.CycleLength - player.Realm.Now);
        pilot.Restart(again =>
        {
            // Two seasons' worth of other mail came meanwhile, and a login carries the newest of it: the server's box holds it.
            var gifts = again.OnServer(player => Assert.Single(player.State<MailBox>().Lines, line => line.Title == "mail_seasonTiers_title")
                .Gifts.Select(gift => gift.ItemId).ToList());
            Assert.Contains("add_food_10K", gifts);
            Assert.Contains("add_gold_100", gifts);
            Assert.Equal(0, SeasonRedPoint());
        }, afterSeconds: rollover + SeasonPlan.CycleLength + 3600);
    }

    private static int SeasonRedPoint() =>
        activityInfo.activityRedHintInfoMapper.GetValueOrDefault(ActivityRedHintInfo.activityMain_SaiJi)?.rewardCount ?? 0;

    private static List<ChatInfo.Chat> SeasonMails(GamePilot pilot)
    {
        pilot.Settle();
        return AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.title == "mail_seasonTiers_title");
    }

    private static IEnumerable<Season_Reward_Cell> Tiers() =>
        ViewSeasonActivityCenterLogic.Selected!.activityCellList.OfType<Season_Reward_Cell>();
}
