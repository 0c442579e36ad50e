namespace Vorlund.Client.City;

/// <summary>The combat figures of the tower under repair, each with the text id of its name.</summary>
public sealed class ViewFixCellAdapter : ItemsAdapter<(string Name, double Value)>
{
    protected override IEnumerable<(string Name, double Value)> LoadItems()
    {
        var army = ViewFixLogic.instance!.buildingArmyProperty;
        return
        [
            ("Army_attack", army.attack), ("Army_defense", army.defense), ("Army_hitPoints", army.hitPoints),
            ("Army_attackRange", army.attackRange), ("Army_critRate", army.critRate), ("Army_attackRate", army.attackRate),
        ];
    }
}
