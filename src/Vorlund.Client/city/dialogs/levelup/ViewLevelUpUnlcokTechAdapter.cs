namespace Vorlund.Client.City;

/// <summary>The technologies that the next level's row names, for a list in the level-up dialog.</summary>
public sealed class ViewLevelUpUnlcokTechAdapter : ItemsAdapter<Tech>
{
    protected override IEnumerable<Tech> LoadItems() => ViewLevelUpLogic.UnlockedBy<Tech>(ViewLevelUpLogic.instance!.nextBuildLevel);
}

public sealed class ViewLevelUpUnlcokTechCellMapper : ListViewCell
{
    public override void FillData(object data, int cellIndex)
    {
        var tech = (Tech)data;
        this["cell_name"].SetLocalized(tech.name);
        this["cell_icon"].SetIcon(tech.iconId);
    }
}
