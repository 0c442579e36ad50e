namespace Vorlund.Client.Troops;

/// <summary>The hospital's rows: one for each unit with wounded.</summary>
public sealed class ViewTreatmentItemAdapter : ItemsAdapter<RoleArmy>
{
    public static List<RoleArmy> roleArmyList => ANetModulesDataAtlas.currentBuilding?.buildingID == ViewTreatmentLogic.Hospital
        ? ArmyMgr.Instance.GetArmyListByState(AGameConst.ArmyState.injured)
        : [];

    protected override IEnumerable<RoleArmy> LoadItems() => roleArmyList;
}
