namespace Vorlund.Client.City;

/// <summary>Feeds linked sliders with the tradable stocks, which share the trade centre's load.</summary>
public sealed class ViewBusinessResGSAdapter : GearSliderAdapter
{
    public override void Initialize()
    {
        var (city, centre) = (ANetModulesDataAtlas.CurrentCity!, ANetModulesDataAtlas.currentBuilding!);
        initCountArray = [.. ResourceKind.Common.Select(resource => city.resouceDic.GetValueOrDefault(resource.Id))];
        sumPoolConstrain = centre.Kind().LevelRow(centre.level).Parameter(ViewBusinessResouceLogic.LoadParameter);
    }
}
