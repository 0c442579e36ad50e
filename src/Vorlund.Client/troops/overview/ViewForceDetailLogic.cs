/*
 * Runs the troop overview: Bind writes each total by its element key, while the grouped list gets
 * its content from ViewForceDetailAdapter. StartBegin publishes the instance and hooks the opening
 * of groups, and OnStart then attaches the adapter and lays the list out. RefreshDialog goes
 * through the static instance to renew totals and list in place.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

/// <summary>The troop overview: every unit of the city by kind, under a few totals.</summary>
public sealed class ViewForceDetailLogic : UIViewDataBind
{
    public static ViewForceDetailLogic? instance;

    private static int armyCount => ArmyMgr.Instance.GetCountByState(ArmyState.defend) + RobotController.GetInstance().HasGetNum;

    private static int woundedArmyCount => ArmyMgr.Instance.GetCountByState(ArmyState.injured);

    private ListViewPro List => this["force_list"].Inside<ListViewPro>();

    public static void RefreshDialog()
    {
        // Returns without a live dialog, or while its list has no adapter to refresh.
        if (instance.Live()?.List is not { Adapter: { } adapter } list)
            return;

        instance!.RefreshDataBind();
        // Has to precede the refills below, because both rows and headers read the snapshot that
        // it replaces.
        adapter.Initialize();
        // The groups stay as the player left them.
        list.openAll = false;
        list.RefreshMinorCells();
        // A header's position serves as its group index. That holds across refreshes because
        // OfCity returns the same six groups in the same order, even when some are empty.
        foreach (var (group, header) in list.itemMainList.Index())
            adapter.FillItemData(header, group);
    }

    public void CloseThisDialog() => Close();

    protected override void StartBegin()
    {
        instance = this;
        List.OnItemExtendChange = (headers, group, isOpen) =>
        {
            headers[group].GetComponentInChildren<ViewForceDetailSoldierMapper>()?.ShowOpen(isOpen);
            return true;
        };
    }

    protected override void OnStart()
    {
        List.Adapter = List.Node.GetOrAddComponent<ViewForceDetailAdapter>();
        List.RecalculateSizeAndGoBegin();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "force_num":
                element.SetText(armyCount);
                break;
            case "woundedSoldier":
                element.SetText(woundedArmyCount);
                break;
            case "force_cost":
                element.SetText(AGameTools.NumTotalString("/", "h", ANetModulesDataAtlas.CurrentCity?.foodConsuming ?? 0));
                break;
            case "force_totalMarch":
                element.SetText((WorldTroop.GetMyStaticTroopsByType(WorldTroop.GarrisonInfoType.All)?.Count ?? 0)
                    + WorldExpeditionTroop.GetSelfExpeditionInfoList().Count);
                break;
        }
    }
}
