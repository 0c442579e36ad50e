using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// The reward boxes of the mech events, whose rewards read "type:id:count". A box that can be claimed claims at once; any other
/// opens the preview of its rewards, marked as received where they are.
/// </summary>
public static class MechEventBoxes
{
    /// <summary>Taps a box of the record <paramref name="shown"/>, whose activity a claim names.</summary>
    public static void Tap(ActivityDetailInfo? shown, ACMyRewardRace box)
    {
        ViewTaskPrizeLogic.isPrizeReady = box.rewardState == RewardState.canReceive;
        ViewTaskPrizeLogic.hasGet = box.rewardState == RewardState.received;
        ViewTaskPrizeCellAdapter.rewards = [.. box.reward.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        if (box.rewardState == RewardState.canReceive)
        {
            ViewMainActivityCenterLogic.rewardList = box.reward.Replace(':', '#');
            ViewMainActivityCenterLogic.GetActivityReward(activityInfo.ShownActivityId(shown), box.index, 0);
            return;
        }

        getItemInfoType = (int)GetItemKind.Prize;
        AGameTools.ShowDialog(ViewShowItemDetailLogic.DialogName);
    }

    /// <summary>
    /// A closed box shakes while it can be claimed, with its red point where it has one, and is gone once received; the open
    /// box shows then, and takes taps.
    /// </summary>
    public static void Show(DataBind? closed, DataBind? opened, Button? button, ACMyRewardRace? box, ActivityDetailInfo? shown = null)
    {
        var state = box?.rewardState ?? RewardState.notAchieve;
        closed?.SetActive(state != RewardState.received);
        closed?.Node.Children.FirstOrDefault(child => child.Name == "redtag")?.SetActive(state == RewardState.canReceive);
        if (closed?.Node.GetComponent<Animator>() is { } shaking)
        {
            // The box's clip has no default to start by itself: it is played here, and not again over itself on each refresh.
            shaking.Enabled = state == RewardState.canReceive;
            if (state != RewardState.canReceive)
            {
                shaking.Stop();
                closed.Node.Angle = 0;
            }
            else if (!shaking.IsPlaying)
                shaking.Play();
        }

        opened?.SetActive(state == RewardState.received);
        foreach (var target in (Button?[])[button, opened?.Button])
        {
            target?.OnClick.RemoveAll();
            if (box is not null)
                target?.OnClick.Add(() => Tap(shown, box));
        }
    }
}
