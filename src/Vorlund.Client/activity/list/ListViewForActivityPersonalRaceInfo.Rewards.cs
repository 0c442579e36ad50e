/*
 * Fills the rows of an activity list that hold a reward to claim. Each Fill method gets a cell
 * from CreateCell, or returns if there is none, then sets its colour and texts, shows its state,
 * lets ShowRewards turn the reward text into icons and counts, and ends with WireClaim. The state
 * has two looks: ShowThreeStates picks the panel by the state's number, ShowTargetState chooses
 * between two panels and greys the button. A tap first stores the reward text in
 * ViewMainActivityCenterLogic.rewardList and then calls GetActivityReward. The season rows share
 * ShowRewards but wire a claim of their own.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

// The rows that hold a reward to claim, and how a row shows its rewards and wires its claim.
public sealed partial class ListViewForActivityPersonalRaceInfo
{
    /// <summary>
    /// Added to a seven-day row's index when it claims, so the row with index 2 claims as 9.
    /// FillRushTarget draws the same record type but sends its index unchanged.
    /// </summary>
    private const int RushIndexOffset = 7;
    private const char Entries = ',', Fields = '#';

    private void FillRaceReward(ACMyRewardRace race, int index)
    {
        if (CreateCell<ActivityInfoCellMyReward>("activityInfoCellMyReward", index) is not { } cell)
            return;
        ShowColour(cell, race.colorKey);
        ShowRewards(cell.slots, race.reward, detailClick: false);
        cell.score?.Text = race.goal;
        cell.targetDesc?.Text = race.goalDesc.ToI18NString();
        ShowThreeStates(cell.panelGo, race.rewardState);
        WireClaim(cell.btnGetReward, race.index, FirstGoals, race.reward);
    }

    private void FillSevenDay(ACMyRewardRush rush, int index)
    {
        if (CreateCell<ActivityInfoCellRushSevenDay>("activity_listCell_7d", index) is not { } cell)
            return;
        ShowColour(cell, rush.colorKey);
        cell.cellName?.Text = rush.desc.ToI18NString();
        ShowRewards(cell.slots, rush.reward, detailClick: false);
        ShowThreeStates(cell.panelGo, rush.rewardState);
        // NumTotalString takes the whole before the part, though the part is written first: 3 of 7
        // reads "3/7".
        cell.process?.Text = AGameTools.NumTotalString("/", rush.processAll, rush.processCur);
        // The whole counts as at least 1, which keeps the bar's range from being empty and
        // Math.Clamp from throwing on a maximum below its minimum. A whole of 0 with 5 reached
        // gives a range of 0 to 1 and a value of 1. The tuple assigns from left to right, so the
        // range is in place before the value.
        if (cell.processBar.Exists())
            (cell.processBar.MinValue, cell.processBar.MaxValue, cell.processBar.Value) =
                (0, Math.Max(rush.processAll, 1), Math.Clamp(rush.processCur, 0, Math.Max(rush.processAll, 1)));
        WireClaim(cell.btnGetReward, rush.index + RushIndexOffset, FirstGoals, rush.reward);
    }

    private void FillRushTarget(ACMyRewardRush target, int index)
    {
        // One record type serves two templates; any display type but ACTargetCell takes the
        // wishing one.
        var template = target.cellType == ActivityCellType.ACTargetCell ? "activity_listCell_target" : "wishing_target_DetailCell";
        if (CreateCell<ActivityInfoCellMyReward>(template, index) is not { } cell)
            return;
        ShowColour(cell, target.colorKey);
        cell.targetDesc.setText(TargetText(target.desc, target.processAll, target.processCur));
        ShowTargetState(cell, target.rewardState);
        ShowRewards(cell.slots, target.reward, detailClick: true);
        WireClaim(cell.btnGetReward, target.index, FirstGoals, target.reward);
    }

    /// <summary>
    /// The caller's claimType goes unchanged into the request, so goals of different sets can share
    /// this template; the other rows here claim as FirstGoals.
    /// </summary>
    private void FillScoreTarget(ACMyRewardRace goal, int index, int claimType)
    {
        if (CreateCell<ActivityInfoCellMyReward>("activity_listCell_scoreTarget", index) is not { } cell)
            return;
        ShowColour(cell, goal.colorKey);
        ShowTargetState(cell, goal.rewardState);
        cell.targetDesc.setText(TargetText(goal.goalDesc, goal.goal_long, goal.curGoal));
        // Clears the template's own text, as the figures already stand in the description.
        cell.score.setText("");
        ShowRewards(cell.slots, goal.reward, detailClick: true);
        WireClaim(cell.btnGetReward, goal.index, claimType, goal.reward);
    }

    /// <summary>A score target of the festival; the one from which the rank rewards are won says so.</summary>
    private void FillFestivalTarget(RamadanScoreItem target, int index)
    {
        if (CreateCell<ActivityInfoCellMyReward>("activity_ramadan_target", index) is not { } cell)
            return;
        ShowColour(cell, target.colorKey);
        ShowTargetState(cell, target.rewardState);
        cell.targetDesc.setText(TargetText(target.desc, target.needscore, target.curscore));
        cell.score.setText("");
        // The label's parent is switched rather than the label, so what surrounds the text
        // disappears with it.
        cell.flagText?.Node.Parent?.SetActive(target.trigger);
        if (target.trigger)
            cell.flagText?.Text = AGameTools.GetStringContentFormat("Unlock_Activity_Rank_Awards");
        ShowRewards(cell.slots, target.reward, detailClick: true);
        WireClaim(cell.btnGetReward, target.index, FirstGoals, target.reward);
    }

    /// <summary>The description and progress of a target: "Gather crystals (300/1,000)", the progress no more than the whole.</summary>
    public static string TargetText(string desc, long total, long reached) =>
        $"{desc.ToI18NString()} ({AGameTools.NumTotalString("/", Amounts.Format(total), Amounts.Format(Math.Min(reached, total)))})";

    /// <summary>The red point and the picture of the claim follow the state; the claim can be tapped in every state.</summary>
    private static void ShowTargetState(ActivityInfoCellMyReward cell, RewardState state)
    {
        var claimable = state == RewardState.canReceive;
        cell.redHint?.SetActive(claimable);
        if (cell.btnGetReward.Exists())
            AGameTools.MakeRectTransformGray(cell.btnGetReward, !claimable);
        // Panel 1 serves both open states and panel 2 the rest, so notAchieve and canReceive
        // differ only by the red point and the grey. The panels are reached by fixed number:
        // panelGo needs at least three places, though each may hold null.
        var open = state is RewardState.notAchieve or RewardState.canReceive;
        cell.panelGo[0]?.SetActive(false);
        cell.panelGo[1]?.SetActive(open);
        cell.panelGo[2]?.SetActive(!open);
    }

    /// <summary>
    /// The number of the state is the number of its panel: a state of 1 shows panel 1 alone, and a
    /// number beyond the array hides them all. Renumbering RewardState would therefore change the
    /// panel shown.
    /// </summary>
    private static void ShowThreeStates(Node?[] panels, RewardState state)
    {
        for (var panel = 0; panel < panels.Length; panel++)
            panels[panel]?.SetActive(panel == (int)state);
    }

    /// <summary>A claim of a row of the record drawn, which names that record's activity.</summary>
    private void WireClaim(Button? button, int index, int type, string reward)
    {
        // Read while the row is drawn, not at the tap: ShownActivityId follows activityDetailInfo,
        // which Initialize replaces, so a late reading could name another activity.
        var activity = ShownActivityId;
        AGameTools.AddListener(button, () =>
        {
            ViewMainActivityCenterLogic.rewardList = reward;
            ViewMainActivityCenterLogic.GetActivityReward(activity, index, type);
        });
    }

    /// <summary>Fills the slots from a reward text, each entry "kind#item#count", and hides the slots left over.</summary>
    private static void ShowRewards(RewardSlots slots, string reward, bool detailClick)
    {
        var rewards = Parse(reward);
        // Runs over the slots, not the rewards: with 4 slots, a fifth reward is not shown. An id
        // without item data hides its slot as well, and the rewards after it keep their places,
        // leaving a gap.
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var item = slot < rewards.Count ? ADataAtlasManager.GetDataWithTypeById<Item>(rewards[slot].Id) : null;
            slots.rewardIconBg[slot]?.Node.SetActive(item is not null);
            if (item is null)
                continue;
            AGameTools.SetImageSprite(slots.rewardIcon[slot], item.iconId);
            // An item without a quality keeps the pictures the template came with.
            if (CommonItemRewardCell.QualityOf(item) is { } quality)
            {
                AGameTools.SetImageSprite(slots.rewardIconBg[slot], quality.bottom);
                AGameTools.SetImageSprite(slots.faceBg[slot]?.GetComponent<Image>(), quality.title);
            }

            var count = rewards[slot].Count;
            slots.rewardCount[slot]?.Text = count;
            AGameTools.SetFaceValue(item, slots.faceValue[slot], slots.faceBg[slot]);
            if (detailClick && slots.rewardIconBg[slot]?.GetComponent<Button>() is { } details)
            {
                // Declared inside the loop so that each handler keeps its own item. A handler that
                // used slot itself would see the loop's final value, since a for loop has one
                // variable for all its rounds.
                var id = item.id;
                AGameTools.AddListener(details, () => AUIManager.ShowItemMoreInfoDialog(id, ActivityNumbers.Whole(count)));
            }
        }
    }

    /// <summary>
    /// Keeps the item id and count of each entry and drops its kind. Empty entries and those
    /// without exactly three fields are skipped, and later ones move up: "1#205#10,,3#88" gives
    /// only ("205", "10"). An empty text gives an empty list; null is not allowed for.
    /// </summary>
    private static List<(string Id, string Count)> Parse(string reward) =>
    [
        .. reward.Split(Entries, StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(Fields)).Where(fields => fields.Length == 3).Select(fields => (fields[1], fields[2])),
    ];
}
