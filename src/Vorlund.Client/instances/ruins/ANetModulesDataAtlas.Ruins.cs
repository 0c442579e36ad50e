namespace Vorlund.Client.Data;

public static partial class ANetModulesDataAtlas
{
    /// <summary>The open ruins run; null while none is open.</summary>
    public static RoleRelic? roleCopys;

    /// <summary>The ruins whose entrance the player last opened a ruins screen at.</summary>
    public static WorldDungeon? ruinsEntrance;
}
