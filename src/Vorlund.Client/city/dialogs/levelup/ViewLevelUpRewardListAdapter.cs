/*
 * Feeds the level-up reward list: Initialize takes the reward strings from the present level's
 * row, and FillItemData passes the one at each index to its cell.
 */
namespace Vorlund.Client.City;

/// <summary>The rewards of the commander's present level.</summary>
public sealed class ViewLevelUpRewardListAdapter : ListViewAdapter
{
    public List<string> rewards = [];

    public override void Initialize() => rewards = ViewLevelUpShowLogic.PresentLevel.levelreward;

    public override int GetCount() => rewards.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewFightEarningCellMapper>().UpdateUI(rewards[cellindex]);
}
