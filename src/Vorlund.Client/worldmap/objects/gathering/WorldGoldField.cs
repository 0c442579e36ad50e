namespace Vorlund.Client.World;

/// <summary>A gold mine, which one player takes from its guards, occupies and then gathers from.</summary>
public sealed class WorldGoldField : WorldBaseField
{
    public const string WORLD_PREFAB_PATH = BuildingFolder + "gold";

    /// <summary>The occupation is shown to end this much before it does on the server.</summary>
    private const int OccupationLeadSeconds = 4;

    public float capacity;
    public int disapperTimerSize;
    public BuildingTimer? disapperTimer;
    public int statusTimerSize;
    public BuildingTimer? statusTimer;
    public GoldFieldState goldFieldState;

    /// <summary>The might of the guards; 0 once they are beaten.</summary>
    public long monsterFight;
    public string monsterFixedId = "";
    public int collectBuffer;
    public PlayerInfo ownplayerInfo = new();

    public enum GoldFieldState
    {
        ResourceField_Vacant,
        ResourceField_Occuping,
        ResourceField_Occupied,
        ResourceField_Occupied_Collecting,
    }

    public bool IsOccupied =>
        goldFieldState is GoldFieldState.ResourceField_Occupied or GoldFieldState.ResourceField_Occupied_Collecting;

    /// <summary>
    /// Held by another member of the player's alliance: by its occupier, or else by whoever's troops stand on it. Its belonging
    /// still reads as an enemy's, but nobody of the alliance may fight for it.
    /// </summary>
    public bool IsHeldByAlly => monsterFight < 1 && (ownplayerInfo.tavId != 0 ? ownplayerInfo : Owner) is { IsSelf: false } holder
        && PlayerInfo.IsOwnUnion(holder.unionId);

    public override string GetPrefabPath() => WORLD_PREFAB_PATH;

    public override WorldObjectBelong GetBelong() => monsterFight > 0 ? WorldObjectBelong.Emeny
        : ownplayerInfo.tavId == 0 ? WorldObjectBelong.Natural
        : ownplayerInfo.IsSelf ? WorldObjectBelong.Self : WorldObjectBelong.Emeny;

    public override Vector2 GetArea() => new(2);

    public string GetOccupyName() => ownplayerInfo.tavId == 0 ? Localized("Territory_empty") : ownplayerInfo.playerName;

    public string GetStateName() => Localized(IsOccupied ? "Crystal_Occupied"
        : goldFieldState == GoldFieldState.ResourceField_Occuping ? "Crystal_InTheOccupation" : "Crystal_CanOccupy");

    public bool isHasMyTroop() => Owner?.IsSelf == true;

    public GoldFieldState GoldMineState() => goldFieldState;

    public override void ReadFromNet(NetStream stream)
    {
        ownplayerInfo.ReadFromNet(stream);
        ReadField(stream);
        capacity = stream.ReadFloatText();
        output = stream.ReadFloatText();
        goldFieldState = (GoldFieldState)stream.ReadInt32();
        disapperTimerSize = stream.ReadTimers(ref disapperTimer);
        statusTimerSize = stream.ReadTimers(ref statusTimer);
        monsterFight = stream.ReadInt64();
        monsterFixedId = stream.ReadString16();
        collectBuffer = stream.ReadInt32();
        base.ReadFromNet(stream);
    }

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        StartTimer(disapperTimer, GameTimerType.WorldGoldDisapearTimer, disapperTimerSize);
        refreshCall?.Invoke();
    }

    protected override void OnGarrisoned(WorldTroop troop)
    {
        if (goldFieldState != GoldFieldState.ResourceField_Occuping)
            return;
        troop.countdownInfo.last -= OccupationLeadSeconds;
        troop.StartTimer(GameTimerType.WorldGoldOccupingTimer);
    }
}
