namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    /// <summary>The object on the world map whose dialogs are open.</summary>
    public static WorldBaseObject? currentWorldObject { get; set; }

    /// <summary>The march chosen in the main screen's list or in a menu.</summary>
    public static WorldExpeditionTroop? selectedExpeditionTroop { get; set; }

    /// <summary>The troop that is about to be called back.</summary>
    public static WorldTroop? retreatTroops { get; set; }
}
