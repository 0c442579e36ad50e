namespace Vorlund.Client.World;

/// <summary>One player's soldiers on a world object, with the countdown of what they are doing there.</summary>
public sealed partial class WorldTroop
{
    private const int OwnViewPriority = 10;

    /// <summary>The id of the march that brought the troop.</summary>
    public long dataBaseId;
    public PlayerTroop playerArmy = new();
    public BuildingTimer countdownInfo = new();
    public WorldBaseObject? linkedWorldObj;

    /// <summary>The march, when this record only stands for one.</summary>
    public WorldExpeditionTroop? linkedExpeditionQueue;
    public string formationIdStr = "";
    public int viewPriority;

    /// <summary>Whether the troop is of the alliance on whose land it stands.</summary>
    public bool isBelongManor = true;

    public enum GarrisonInfoType
    {
        None,
        ZhuZha,
        ZhuFang,
        Collected,
        Create,
        Back,
        GoOut,
        Fuben,
        JiJie,
        All,
    }

    public PlayerInfo Player => playerArmy.playerInfo;

    /// <summary>Whole seconds since the server sent the countdown.</summary>
    public int CountdownAge => SecondsSince(countdownInfo.now);

    /// <summary>Whole seconds since the troop began what it is doing.</summary>
    public int SecondsAtWork => SecondsSince(countdownInfo.start);

    public static WorldTroop Read(NetStream stream, WorldBaseObject? owner = null)
    {
        var troop = new WorldTroop();
        troop.ReadFromNet(stream, owner);
        return troop;
    }

    public void ReadFromNet(NetStream stream, WorldBaseObject? owner = null)
    {
        dataBaseId = stream.ReadInt64();
        formationIdStr = stream.ReadString16();
        playerArmy.ReadFromNet(stream);
        countdownInfo.ReadFromNet(stream);
        linkedWorldObj = owner;
        if (!IsSelf())
            return;
        viewPriority = OwnViewPriority;
        if (countdownInfo.type == "GO_TO_ECTYPE")
            ADebug.LogRoutineError($"GO_TO_ECTYPE >> {countdownInfo.last}");
    }

    public bool IsSelf() => Player.IsSelf;

    /// <summary>Makes this the troop that the next retreat calls back.</summary>
    public void Select() => (ANetModulesDataAtlas.retreatTroops, ANetModulesDataAtlas.selectedTroopID) = (this, dataBaseId);

    public bool IsEmeny() => IsRelativeEnermy(ANetModulesDataAtlas.userInfo.unionId);

    public bool IsRelativeEnermy(long unionId) => Player.unionId == 0 ? !IsSelf() : Player.unionId != unionId;

    public GarrisonInfoType GetState() => countdownInfo.type switch
    {
        "MAPSTATION" => GarrisonInfoType.ZhuZha,
        "MAPGARRISON" => GarrisonInfoType.ZhuFang,
        "MAPCOLLECT" => GarrisonInfoType.Collected,
        "CREATE" => GarrisonInfoType.Create,
        "AT_ECTYPE" => GarrisonInfoType.Fuben,
        "MAP_MASS" or "DECLARE_WAR_MAP_MASS" => GarrisonInfoType.JiJie,
        "BACKCITY" or "BACKFORTRESS" or "BACKSPY" => GarrisonInfoType.Back,
        "GOTOSPY" or "GOTOCOLLECT" or "GOTOFIGHT" or "CREATEMOVE" or "CREATEPOINT" or "CLEARMONSTER" or "CREATEFORTRESS" =>
            GarrisonInfoType.GoOut,
        _ => GarrisonInfoType.None,
    };

    internal void StartTimer(string type) => GameTimerManager.Add($"{dataBaseId}", countdownInfo, type);

    internal void StartTimerIfOwn(string type)
    {
        if (IsSelf())
            StartTimer(type);
    }

    /// <summary>A record that comes before the server's clock is known has just been sent, as far as can be told.</summary>
    private static int SecondsSince(long serverSeconds) => Global.IsServerTimeKnown
        ? (int)(Global.serverTime - AGameTools.ServerTime2HUDTime(serverSeconds)).TotalSeconds
        : 0;
}
