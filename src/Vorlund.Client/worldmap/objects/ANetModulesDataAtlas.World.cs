namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    /// <summary>The object on the world map whose dialogs are open.</summary>
    public static WorldBaseObject? currentWorldObject { get; set; }
}
