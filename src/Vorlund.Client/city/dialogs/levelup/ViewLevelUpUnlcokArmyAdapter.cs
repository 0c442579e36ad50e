namespace Vorlund.Client.City;

/// <summary>The troops that the next level's row names, for a list in the level-up dialog.</summary>
public sealed class ViewLevelUpUnlcokArmyAdapter : ListViewAdapter
{
    public List<Army> armyList = [];

    public override void Initialize() => armyList = ViewLevelUpLogic.UnlockedBy<Army>(ViewLevelUpLogic.instance!.nextBuildLevel);

    public override int GetCount() => armyList.Count;

    public override void FillItemData(Node item, int cellindex) =>
        item.Require<ViewSoldierProductCellInfoMapper>().ShowUnit(armyList[cellindex]);
}
