namespace Vorlund.Client.City;

/// <summary>The supply figures above a list of loads, as the power console and its lists show them.</summary>
public abstract class PowerGridView : UIViewDataBind
{
    /// <summary>The resource whose producers are listed, or null for the whole city.</summary>
    public ResourceKind? Resource { get; protected set; }

    protected abstract string ListKey { get; }

    private static int nuclearReactorPower =>
        BuildingMgr.Instance.GetBuildingByBuildingID("NuclearReactor") is { } reactor
        && reactor["electrical"]?.state == FunctionState.BurningFuel
            ? (int)reactor.Kind().LevelRow(reactor.level).Parameter(0)
            : 0;

    private static int powerPlantPower => ANetModulesDataAtlas.CurrentCity!.allPower - nuclearReactorPower;

    /// <summary>The city's own <c>freePower</c> is the power in use.</summary>
    private static int FreePower => ANetModulesDataAtlas.CurrentCity!.allPower - ANetModulesDataAtlas.CurrentCity.freePower;

    private ListView List => this[ListKey].Inside<ListView>();

    public void RefreshDialog()
    {
        ShowFigures();
        List.Adapter?.Initialize();
        List.Invalid();
    }

    protected override void StartEnd()
    {
        ShowFigures();
        List.Show<ViewPowerConsoleAdapter>();
    }

    private void ShowFigures()
    {
        this["powernum_left"].SetText(powerPlantPower);
        this["powernum_free"].SetText(FreePower);
        this["powernum_right"].SetText(nuclearReactorPower);
    }
}
