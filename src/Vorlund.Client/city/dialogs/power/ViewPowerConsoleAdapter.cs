namespace Vorlund.Client.City;

/// <summary>The producers of one resource; or all other buildings that draw power, and then a sum for each resource.</summary>
public sealed class ViewPowerConsoleAdapter : ItemsAdapter<ExtraBuildingPowerInfo>
{
    protected override IEnumerable<ExtraBuildingPowerInfo> LoadItems()
    {
        var listed = GetComponentInParent<PowerGridView>()!.Resource;
        var buildings = ANetModulesDataAtlas.electricSysInfo.buildingPowerMapper.Values
            .Where(building => ResourceKind.Common.FirstOrDefault(resource => resource.Producer == building.fixedId) == listed)
            .Select(building => new ExtraBuildingPowerInfo(isShowDetail: true, building, listed));
        var sums = ResourceKind.Common
            .Select(resource => new ExtraBuildingPowerInfo(isShowDetail: false, new BuildingPowerInfo(resource.Producer!), resource));
        return listed is null ? buildings.Concat(sums) : buildings;
    }
}
