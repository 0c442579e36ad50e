namespace Vorlund.Client.UI;

/// <summary>The view of one cell of an <see cref="IUListView"/>, which shows whichever record has scrolled to it.</summary>
public abstract class IUListItemView : UIViewDataBind
{
    public abstract void SetData(object data, int index);

    public virtual void SetSelect(bool select) { }

    public virtual void ReturnGameobjectToPoolItemCallBack() { }

    /// <summary>The size that a record needs. Asked of the template's root, which is not alive and has gathered no elements.</summary>
    public virtual Vector2 GetItemSize(object? data) => Node.Size;
}
