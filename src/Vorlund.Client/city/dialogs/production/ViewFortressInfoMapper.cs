namespace Vorlund.Client.City;

/// <summary>A producer with its name and level, its base output and its bonus, if it has one.</summary>
public sealed class ViewFortressInfoMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var building = (BuildingInfo)data;
        var basic = (long)building.Kind().LevelRow(building.level).Parameter(0);
        var bonus = ResourceKind.OutputOf(building) - basic;
        this["build_icon"].SetIcon(building.Kind().buildingIconID);
        this["build_name"].SetLocalized(building.Kind().buildingName);
        this["num_level"].SetLocalized("lv5", building.level);
        this["build_amount"].SetText(
            bonus == 0 ? $"{basic}" : basic + RichTextUtils.Colored($"{bonus:+0;-0}", "good"));
    }
}
