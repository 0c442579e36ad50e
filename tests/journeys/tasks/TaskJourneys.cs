using Vorlund.Client.Tasks;

namespace Vorlund.Journeys;

/// <summary>The reward preview, the task dialog and its claims, the daily tasks and the chapters.</summary>
public sealed class TaskJourneys
{
    [Fact]
    public void ARewardPreviewListsWhatItKnowsAndClaimsOnce()
    {
        using var pilot = GamePilot.Start("veteran");
        var claims = 0;
        pilot.Run(0.1);
        ViewTaskPrizeCellAdapter.rewards = ["resource:food:1000", "item:general_acc_5M:3", "soldier:unknown:4", "item:nothing:1"];
        ViewTaskPrizeLogic.isPrizeReady = true;
        ViewTaskPrizeLogic.onGetClick = () => claims++;
        AGameTools.ShowDialog(ViewTaskPrizeLogic.DialogName);
        pilot.Wait(ViewTaskPrizeLogic.DialogName);

        Assert.Equal(["x1000", "x3"], [.. ViewTaskPrizeCellAdapter.rewardList.Select(reward => "x" + reward.count)]);
        Assert.Equal(TaskRewardItem.NoQuality, ViewTaskPrizeCellAdapter.rewardList[0].level);
        Assert.True(ViewTaskPrizeLogic.instance!["panel_box_particle"].Node.Active);
        pilot.Tap("btn_get");
        pilot.Tap("btn_get");
        Assert.Equal(1, claims);
        Assert.Equal(2, ViewTaskPrizeCellAdapter.rewardPosition.Count);
        pilot.Back();

        ViewTaskPrizeLogic.isPrizeReady = false;
        AGameTools.ShowDialog(ViewTaskPrizeLogic.DialogName);
        pilot.Wait(ViewTaskPrizeLogic.DialogName);
        Assert.False(ViewTaskPrizeLogic.instance!["panel_box_particle"].Node.Active);
        Assert.False(pilot.Find("btn_get").Require<Button>().Interactable);
        Assert.Equal(4, ViewTaskPrizeCellAdapter.rewardPosition.Count); // It grows until the data is cleared.
        ViewTaskPrizeCellAdapter.ClearData();
        Assert.Empty(ViewTaskPrizeCellAdapter.rewardPosition);
    }
}
