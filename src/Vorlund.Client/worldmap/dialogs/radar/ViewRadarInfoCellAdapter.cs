namespace Vorlund.Client.World;

/// <summary>The troops of each player in the march.</summary>
public sealed class ViewRadarInfoCellAdapter : ItemsAdapter<PlayerTroop>
{
    protected override IEnumerable<PlayerTroop> LoadItems() => ViewRadarInfoLogic.worldExpeditionTroop?.playerTroopList ?? [];
}
