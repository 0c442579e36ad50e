namespace Vorlund.Client.City;

/// <summary>The supply figures above a list of loads, as the power console and its lists show them.</summary>
public abstract class PowerGridView : UIViewDataBind
{
    /// <summary>The resource whose producers are listed, or null for the whole city.</summary>
    public ResourceKind? Resource { get; protected set; }

    protected abstract string ListKey { get; }

    private static int NuclearReactorPower =>
        BuildingMgr.Instance.GetBuildingByBuildingID("NuclearReactor") is { } reactor
        && reactor["electrical"]?.state == FunctionState.BurningFuel
            ? (int)reactor.Kind().LevelRow(reactor.level).Parameter(0)
            : 0;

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
        var city = ANetModulesDataAtlas.CurrentCity!;
        this["powernum_left"].SetText(city.allPower - NuclearReactorPower);
        this["powernum_free"].SetText(city.allPower - city.freePower);
        this["powernum_right"].SetText(NuclearReactorPower);
    }
}
