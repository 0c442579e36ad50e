using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The operations centre and its feat pass, score exchange and gift shop.</summary>
public sealed class OperationsJourneys
{
    private const string Centre = ViewMainActivityCenterLogic.OperationsView;
    private const string Confirmation = "generalTips_yesORno";
    private const int FeatPassId = 201;

    [Fact]
    public void AVeteranClaimsFeatLevelsUnlocksTheSpecialTrackAndBuysTheMissingPoints()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.True(pilot.Has("Operations_panel"));
        pilot.Tap("Operations_panel");
        pilot.Wait(Centre);
        var panel = ViewOperationsFeatActvtView.instance!;
        var pass = panel.info!;
        Assert.Equal((250, 600, false), (pass.curScore, pass.scoreMax, pass.hasSpe));
        Assert.Equal([0, 200, 300, 400, 500, 600], [0, .. pass.rewardsList.Take(5).Select(level => level.nextScore)]);
        Assert.Equal(0, pass.rewardsList[^1].nextScore);
        Assert.True(pilot.Has("unLockBtn") && !pilot.Has("buyBtn"));
        Assert.Equal([0, 0, 0, 1, 1], pass.tasksList.Select(task => task.state));

        var food = PackMgr.Instance.GetItemCount("add_food_10K");
        pilot.Tap("rewardsGrid/getBtn");
        Assert.Equal(food + 3, PackMgr.Instance.GetItemCount("add_food_10K"));
        Assert.True(pilot.IsShown(DialogNames.RewardList));
        pilot.Back();
        pass = panel.info!;
        Assert.Equal((RewardState.received, RewardState.notAchieve), (pass.rewardsList[0].state, pass.rewardsList[0].speState));
        Assert.True(pilot.Has("rewardsGrid/speLock"));

        // The special track, paid through the store: the details that follow the payment close the dialog.
        pilot.Tap("unLockBtn");
        pilot.Wait(OperationsFeatActvtInfo.UnlockView);
        Assert.Equal(ViewOperationsActivityCenterLogic.operationsShopItems.Single().geItem, OperationFeatActvtUnlockView.m_data);
        pilot.Tap("btnGetReward");
        pilot.Wait(Confirmation);
        pilot.Tap("Btn_sure");
        Assert.False(pilot.IsShown(OperationsFeatActvtInfo.UnlockView));
        pass = panel.info!;
        Assert.True(pass.hasSpe && pass.showGoldBuy);
        Assert.Equal((RewardState.received, RewardState.canReceive), (pass.rewardsList[0].state, pass.rewardsList[0].speState));
        Assert.True(pilot.Has("buyBtn") && !pilot.Has("unLockBtn"));

        var gold = Gold;
        pilot.Tap("buyBtn");
        pilot.Wait(OperationsFeatActvtInfo.BuyView);
        Assert.Contains("350", pilot.Text("tip"));
        pilot.Tap("btnGetReward");
        Assert.False(pilot.IsShown(OperationsFeatActvtInfo.BuyView));
        Assert.Equal(gold - 700, Gold);
        pass = panel.info!;
        Assert.Equal(600, pass.curScore);
        Assert.All(pass.rewardsList, level => Assert.True(level.CanClaim));

        // A task's way leads where the pass names it, here back to the city with every dialog closed.
        pilot.Tap("toggle2");
        pilot.Tap("tasksGrid/jumoToBtn");
        Assert.False(pilot.IsShown(Centre));
        Assert.Equal(FeatPassId, activityInfo.curActivityId);
    }
}
