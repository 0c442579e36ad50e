namespace Vorlund.Client.Mechs;

/// <summary>A cell of a list of held mech goods.</summary>
public interface IPackCell<in TItem>
{
    void SetData(TItem item);
}

/// <summary>A list of held mech goods, pieces or materials, in a plain column, rebuilt on every change of the backpack.</summary>
public abstract class RobotPackListView<TItem, TCell> : UIViewDataBind where TCell : Component, IPackCell<TItem>
{
    public Node mGrid = null!;
    public Node? emptyTip;
    public readonly List<TItem> itemList = [];

    public void RefreshDialog() => DrawAgain();

    protected abstract IEnumerable<TItem> Collect();

    protected override void StartBegin()
    {
        itemList.Clear();
        itemList.AddRange(Collect());
    }

    protected override void StartEnd() => Init();

    protected virtual void Init()
    {
        emptyTip?.SetActive(itemList.Count == 0);
        GameUtility.SetList<TCell>(itemList.Count, mGrid, mGrid.Children[0], (cell, index) => cell.SetData(itemList[index]));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onItemChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= RefreshDialog;
        base.OnDisable();
    }
}
