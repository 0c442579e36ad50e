namespace Vorlund.Client.UI;

/// <summary>Gives a <see cref="SimpleListView"/> its cells.</summary>
public abstract class SimpleListViewAdapter : Component
{
    public virtual void Init() { }

    public virtual int GetCellCount() => 0;

    /// <summary>The index of the cell's template.</summary>
    public virtual int GetCellType(int cellIndex) => 0;

    public virtual void FillCell(Node cell, int cellIndex) { }
}
