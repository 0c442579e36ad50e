namespace Vorlund.Client.UI;

/// <summary>The view of one cell of a list that has an adapter.</summary>
public class ListViewCell : UIViewDataBind
{
    public int cellIndex;

    public ListView listView { get; set; } = null!;

    /// <summary>The index of the template that the cell was made from.</summary>
    public int CellType { get; set; }

    public virtual void FillData(object data, int cellIndex) { }

    public virtual void FillData(object data, int cellIndex, object adapter) { }

    /// <summary>The text by which views find the cell.</summary>
    public virtual string GetID() => ListCells.NameOf(cellIndex);

    /// <summary>Tells a header that the cells below it are about to fold or unfold.</summary>
    public virtual void TryCollapse() { }

    public virtual void Refresh(object data) { }
}
