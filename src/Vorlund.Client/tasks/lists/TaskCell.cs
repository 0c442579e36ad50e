namespace Vorlund.Client.Tasks;

/// <summary>One entry of the branch task list: the title of a group, or a task.</summary>
public sealed class TaskCell
{
    public const int Title = 0, Task = 1;

    public int cellType;
    public bool isCompleteTask;
    public Task2? task2;
    public string title = "";

    public TaskCell(int cellType, Task2 task2, bool isCompleteTask) => (this.cellType, this.task2, this.isCompleteTask) =
        (cellType, task2, isCompleteTask);

    public TaskCell(int cellType, string title) => (this.cellType, this.title) = (cellType, title);
}
