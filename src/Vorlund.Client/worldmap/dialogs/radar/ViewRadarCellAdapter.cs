/*
 * Fills the radar list from RadarReading.Marches, names a march's destination for its arrival
 * line, and puts the game back to normal when the lesson's timer runs out.
 */
namespace Vorlund.Client.World;

/// <summary>The rows of the radar.</summary>
public sealed class ViewRadarCellAdapter : ItemsAdapter<WorldExpeditionTroop>
{
    public static string GetDestinationName(WorldObjectType type) => AGameTools.GetStringContentFormat(type switch
    {
        WorldObjectType.MAP_CELL_TYPE_ROLE_CITY or WorldObjectType.MAP_CELL_GARRISON => "garrison",
        WorldObjectType.MAP_CELL_TYPE_RESOURCE => "resourceArea",
        WorldObjectType.MAP_CELL_TYPE_FORTRESS => "atlas_fortd",
        WorldObjectType.MAP_CELL_TYPE_CAMP => "barracks_name",
        _ => "atlas_troopsselect",
    });

    /// <summary>Ends the tutorial's made-up march.</summary>
    public static void OnTimerDone()
    {
        AGameTools.SetPlayerInput(true);
        // Must fall before the dialog refreshes, as RadarReading.Marches picks its list by this
        // flag: were it still set, the refresh would show the emptied lesson list in place of the
        // real marches.
        ACustomExpression.isGuideRaderWarning = false;
        ACustomExpression.guideAttackMeExpeditionTroopList.Clear();
        ViewRadarLogic.instance.Live()?.RefreashDialog();
        CityMapManager.UpdateBuild(RadarReading.BuildingId);
    }

    protected override IEnumerable<WorldExpeditionTroop> LoadItems() => RadarReading.Marches;
}
