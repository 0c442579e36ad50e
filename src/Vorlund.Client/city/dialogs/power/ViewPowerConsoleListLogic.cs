namespace Vorlund.Client.City;

/// <summary>The loads of the buildings that produce one resource.</summary>
public sealed class ViewPowerConsoleListLogic : PowerGridView
{
    public static ViewPowerConsoleListLogic? instance;

    /// <summary>The resource of the next list to open.</summary>
    public static ResourceKind powerType = ResourceKind.Common[0];

    protected override string ListKey => "buffProp_list";

    protected override void StartBegin()
    {
        instance = this;
        Resource = powerType;
    }

    protected override void StartEnd()
    {
        base.StartEnd();
        this["title"].SetLocalized($"{Resource!.Producer}_name");
    }
}
