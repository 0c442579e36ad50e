namespace Vorlund.Client.Troops;

/// <summary>The properties of the unit in the soldier info dialog.</summary>
public sealed class ViewSoldierPropertyItemsAdapter : ItemsAdapter<ArmyProperty>
{
    protected override IEnumerable<ArmyProperty> LoadItems() =>
        ViewSoldierInfoLogic.selectedArmy is { } army ? ArmyProperty.ListOf(army) : [];
}
