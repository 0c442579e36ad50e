namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    /// <summary>The open ruins run; null while none is open.</summary>
    public static RoleRelic? roleCopys;
}
