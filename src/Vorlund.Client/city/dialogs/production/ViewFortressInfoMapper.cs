namespace Vorlund.Client.City;

/// <summary>A producer with its level, its base output and its bonus.</summary>
public sealed class ViewFortressInfoMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var building = (BuildingInfo)data;
        var basic = (long)building.Kind().LevelRow(building.level).Parameter(0);
        this["build_icon"].SetIcon(building.Kind().buildingIconID);
        this["num_level"].SetLocalized("lv5", building.level);
        this["build_amount"].SetText($"{basic}<color=#12f900ff>{ResourceKind.OutputOf(building) - basic:+0;-0}</color>");
    }
}
