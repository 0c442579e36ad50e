/*
 * Turns presses, drags and clicks on a building's bubble into collecting. For a producer with
 * something to collect, OnStart disables the button, so that OnPointerDown does the work and marks
 * a batch as begun. While that mark is set, OnPointerEnter collects from each further producer
 * that the pointer reaches. Other bubbles keep their button and go through Click, which is held
 * back by the shared cool-down. Power is requested from the server directly, and everything else
 * is passed to the button of the building itself.
 */
namespace Vorlund.Client.City;

/// <summary>The view of a building's bubble. Produce is collected on the press, and from every bubble that the drag crosses.</summary>
public sealed class ViewComplete : UIViewDataBind, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>The cool-down of all bubbles' buttons.</summary>
    public static float clickTime;

    /// <summary>A bubble follows its building's object, whose name is the database id.</summary>
    private BuildingInfo? buildingInfo => long.TryParse(GetComponent<FollowTarget>()?.target?.Name, out var id)
        ? BuildingMgr.Instance.GetBuildingByDBID(id)
        : null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (buildingInfo is not { } building || !IsProducer(building))
            return;
        // A production function decides alone. Without one, HasProduce counts in every server
        // state, but Full counts only while the building is idle.
        var isCollectable = building["production"]?.IsCollectable()
            ?? (building["electrical"]?.state == FunctionState.HasProduce || HasSparePower(building));
        // Set before collecting, so that the bubbles entered next join the batch.
        if (isCollectable)
            ATargetPickManager.instance!.isBatchCharging = true;
        // One press on a power producer collects from the whole city. A producer with nothing to
        // collect still gets its ordinary tap.
        if (isCollectable && IsPowerProducer(building))
            CollectAllPower();
        else
            Tap(building);

        // The press has done what a click would: whoever waits for the bubble's tap hears of it.
        if (this["btn_complete"].Button is { Enabled: false } button)
            button.OnClick.Invoke();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        // A building with neither function ends here too, since IsCollectable is false for null.
        if (!ATargetPickManager.instance!.isBatchCharging || buildingInfo is not { } building || !IsProducer(building)
            || !(building["production"] ?? building["electrical"]).IsCollectable())
        {
            return;
        }
        // Only this building's power is requested, unlike on the press, which asks for all of it.
        if (IsPowerProducer(building))
            BuildMsg.SendResourceCollectMessage(building.dataBaseId);
        else
            Tap(building);
    }

    protected override void OnStart()
    {
        if (buildingInfo is not { } building)
            return;
        var button = this["btn_complete"].Button;
        // An enabled button would take the presses for itself.
        if (IsProducer(building) && (building["production"]?.IsCollectable() ?? HasSparePower(building)))
            button.Enabled = false;
        else
            button.OnClick.Add(Click);
    }

    protected override void OnUpdate()
    {
        if (clickTime > 0)
            clickTime -= Clock.DeltaTime;
    }

    private static bool IsPowerProducer(BuildingInfo building) => building.buildingID is "PowerPlant" or "NuclearReactor";

    private static bool IsProducer(BuildingInfo building) =>
        IsPowerProducer(building) || building.buildingID is "FoodFact" or "Smelter" or "Refinery" or "TitaniumPlant";

    private static bool HasSparePower(BuildingInfo building) =>
        building["electrical"].IsCollectable() && building.serverState == BuildingServerState.Idle;

    private static void Tap(BuildingInfo building) => building.UIBuild.Live()?.OnClick.Invoke();

    private static void CollectAllPower() => BuildingMgr.Instance.ForeachBuilding(building =>
    {
        // Skips buildings without an electrical function, and those in state 0 or 3. States 1, 2
        // and 6 send a request.
        if (building["electrical"] is { state: not (FunctionState.Idle or FunctionState.HasALittle) })
            BuildMsg.SendResourceCollectMessage(building.dataBaseId);
    });

    private void Click()
    {
        if (buildingInfo is not { } building)
            return;
        // The building becomes the current one even if the cool-down or the welfare centre then
        // stops the click.
        ANetModulesDataAtlas.currentBuilding = building;
        if (building.buildingID == "WelfareCenter" || clickTime > 0)
            return;
        if (HasSparePower(building))
            CollectAllPower();
        else
            Tap(building);
        // The field is static, so a click here also holds back the clicks on other bubbles.
        clickTime = 1;
    }
}
