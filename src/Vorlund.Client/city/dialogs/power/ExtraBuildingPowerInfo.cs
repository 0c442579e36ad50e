namespace Vorlund.Client.City;

/// <summary>A row of the power console: one building, or the sum of a resource's producers.</summary>
/// <param name="Resource">What the row's buildings produce, if anything.</param>
public sealed record ExtraBuildingPowerInfo(bool isShowDetail, BuildingPowerInfo buildingPowerInfo, ResourceKind? Resource);
