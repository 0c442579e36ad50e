namespace Vorlund.Client.World;

/// <summary>What one message handler leaves for the next step, or for a later dialog.</summary>
public static class WorldMapParams
{
    public static int ReadLevelUpOrDiscardMessageResult;

    // The last attack of an alliance tower: the march that it hit, and the tower's tile key.
    public static bool unionTowerAttack;
    public static long readAttackInfoTroopsId;
    public static long readAttackInfoKey;

    // The last change of a march: its kind, the march's id, the tile key concerned, and the id as text.
    public static byte battletype;
    public static long linekey;
    public static long tiledkey;
    public static string timerID = "";
    public static WorldExpeditionTroop? expeditionTroop;

    // Notices that wait for the main screen.
    public static bool needShowFortress;
    public static string fortressContent = "";
    public static bool needShowCamp;
    public static string campContent = "";
    public static bool needShowHome;
}
