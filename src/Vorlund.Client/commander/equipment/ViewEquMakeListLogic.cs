/*
 * Hosts the chooser dialog that the lab opens once it has filled equipmentList. Bind attaches a
 * new ViewEquMakeListAdapter to the list, and a change of the user's info refreshes the minor
 * cells through RefreshEquip until the view is destroyed.
 */
namespace Vorlund.Client.Commander;

/// <summary>The pieces that the lab's choosers offer as a recast or advance target; a row's button takes one.</summary>
public sealed class ViewEquMakeListLogic : UIViewDataBind
{
    public const string DialogName = "EquSuitDetailsView";

    public static ViewEquMakeListLogic? instance;
    public ListViewPro? lvp;

    public static void RefreshEquip()
    {
        if (instance.Live()?.lvp is { } list && list.Exists())
            list.RefreshMinorCells();
    }

    /// <summary>Shows a row's open or closed marker; a row that is no piece is left alone.</summary>
    public static bool TurnArrows(List<Node> rows, int row, bool isOpen)
    {
        // A row index outside the list gives null here and is passed over, so it does not throw.
        if (rows.ElementAtOrDefault(row)?.GetComponentInChildren<EquInfoCellMapper>(includeInactive: true) is { } cell)
        {
            cell.open?.SetActive(isOpen);
            cell.close?.SetActive(!isOpen);
        }

        return true;
    }

    protected override void StartBegin()
    {
        instance = this;
        ANotifications.OnUserInfoChangedHandler += RefreshEquip;
        // The event would otherwise go on holding the static handler after this view is gone.
        WhenDestroyed(() => ANotifications.OnUserInfoChangedHandler -= RefreshEquip);
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "shop_list":
                var list = element.Inside<ListViewPro>();
                // The adapter of an earlier binding goes first, so that the node does not carry
                // two.
                list.Node.GetComponent<ViewEquMakeListAdapter>()?.DestroyNow();
                lvp = list;
                list.OnItemExtendChange = TurnArrows;
                list.Adapter = list.Node.AddComponent<ViewEquMakeListAdapter>();
                // The adapter must take over the lab's pieces before the list starts, as its
                // counts come from them.
                list.Adapter.Initialize();
                list.Initialize();
                GetDataBind("panel_empty")?.SetActive(ViewEquMakeMainLogic.equipmentList.Count == 0);
                break;
            case "title":
                element.SetText(AGameTools.GetEquipmentTypeName(ViewEquMakeMainLogic.selectedEquip?.equipType ?? 0));
                break;
        }
    }
}
