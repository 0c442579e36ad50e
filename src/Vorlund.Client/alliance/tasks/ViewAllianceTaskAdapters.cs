/*
 * Feeds the alliance and ally list views straight from the static task lists, without a copy. A
 * push that changes those lists therefore shows once the view is filled again, and cellIndex must
 * lie below the current count.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The alliance's tasks.</summary>
public sealed class ViewAllianceTaskAdapter : SimpleListViewAdapter
{
    public override int GetCellCount() => AllianceAllianceTask.unionTasks.Count;

    public override void FillCell(Node cell, int cellIndex) =>
        cell.Require<ViewAllianceTaskCell>().FillData(AllianceAllianceTask.unionTasks[cellIndex], cellIndex);
}

/// <summary>The ally tasks.</summary>
public sealed class ViewAllyTaskAdapter : SimpleListViewAdapter
{
    public override int GetCellCount() => AllianceLeaderTask.AllianceLeaderTasks.Count;

    public override void FillCell(Node cell, int cellIndex) =>
        cell.Require<ViewAllyTaskCell>().FillData(AllianceLeaderTask.AllianceLeaderTasks[cellIndex], cellIndex);
}
