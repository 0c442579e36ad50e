/*
 * Shows one equipment slot: the worn piece at the top and, below it, the list that
 * ViewEquUnloadAdapter fills. The caller sets selectedEquType before opening; StartBegin then
 * finds the worn piece of that type and Bind draws the elements from it. While the view lives, a
 * change of the user's info runs RefreshEquip, which repaints the existing rows and the worn piece
 * without rebuilding the list.
 */
namespace Vorlund.Client.Commander;

/// <summary>
/// One equipment slot: the worn piece with a take-off button, then every piece of the type with its properties, what its
/// next level needs and a refit button, and the equipment sets.
/// </summary>
public sealed class ViewEquUnloadLogic : UIViewDataBind
{
    public const string DialogName = "EquUnloadView";

    public static ViewEquUnloadLogic? instance;
    /// <summary>
    /// Read by StartBegin, by the title and by the adapter's filter, so it must be set before the
    /// view opens.
    /// </summary>
    public static int selectedEquType = 1;
    public static string equSetId = "";
    /// <summary>
    /// Null when nothing of the type is worn; the header panel is then hidden and the take-off
    /// button does nothing.
    /// </summary>
    public static MultiEqupInfo? loadedEquip;

    public ListViewPro? lvp;

    public static void RefreshEquip()
    {
        // The handler is static and can be called when no view is alive, in which case there is
        // nothing to repaint.
        if (instance.Live() is not { } view)
            return;
        if (view.lvp is { } list && list.Exists() && list.Adapter is { } adapter)
        {
            // The adapter's rows are not gathered again here, so each main cell still matches its
            // index.
            for (var row = 0; row < list.itemMainList.Count; row++)
                adapter.FillItemData(list.itemMainList[row], row);
            list.RefreshMinorCells();
        }

        // The worn piece is looked up before the header is bound again, since Bind reads
        // loadedEquip.
        view.StartBegin();
        view.RefreshDataBind("panel_level_equip", "equ_iconBg_up_level", "equ_name_level", "icon_equip_upgrade");
    }

    protected override void OnCreate()
    {
        instance = this;
        ANotifications.OnUserInfoChangedHandler += RefreshEquip;
        // The event holds a static handler, so it is released with the view; otherwise every
        // reopening would add another call.
        WhenDestroyed(() => ANotifications.OnUserInfoChangedHandler -= RefreshEquip);
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        // Reset first, so a piece taken off since the last call does not linger. Should two worn
        // pieces share the type, the later one wins.
        loadedEquip = null;
        foreach (var item in PackMgr.Instance.GetEquipByState(AGameConst.EquipState.Equiped))
        {
            if (ADataAtlasManager.GetDataWithTypeById<Equip>(item.id) is { } row && row.equipType == selectedEquType)
                loadedEquip = new MultiEqupInfo(item, row);
        }
    }

    protected override void Bind(DataBind element)
    {
        var worn = loadedEquip?.fixedInfo;
        switch (element.key)
        {
            case "title":
                element.SetText(AGameTools.GetEquipmentTypeName(selectedEquType));
                break;
            case "panel_level_equip":
                element.SetActive(worn is not null);
                break;
            case "equ_iconBg_up_level" when worn is not null:
                if (CommonItemRewardCell.QualityOf(worn) is { } quality)
                    element.SetIcon(quality.bottom);
                break;
            case "icon_equip_upgrade" when worn is not null:
                element.SetIcon(worn.iconId);
                break;
            case "equ_name_level" when worn is not null:
                element.SetText(AGameTools.EquipmentName(worn));
                break;
            case "btn_unload":
                element.OnClick(() =>
                {
                    if (loadedEquip is null)
                        return;
                    // Unload takes no argument, so the piece is named through this static id
                    // first.
                    ViewEquDetailsLogic.selectedEquipDatabaseId = loadedEquip.netInfo.databaseId;
                    ViewEquDetailsLogic.Unload();
                });
                break;
            case "shop_list":
                var list = element.Inside<ListViewPro>();
                // A repeated bind would otherwise leave the earlier adapter on the node beside the
                // new one.
                list.Node.GetComponent<ViewEquUnloadAdapter>()?.DestroyNow();
                lvp = list;
                list.OnItemExtendChange = ViewEquMakeListLogic.TurnArrows;
                list.Adapter = list.Node.AddComponent<ViewEquUnloadAdapter>();
                // The adapter gathers its rows before the list is initialised; until then its
                // GetCount is 0.
                list.Adapter.Initialize();
                list.Initialize();
                break;
        }
    }
}
