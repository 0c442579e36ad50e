namespace Vorlund.Client.World;

/// <summary>A neutral city or pass, which alliances conquer and hold.</summary>
public sealed partial class WorldUnionCity : WorldBaseObject
{
    public const string WORLD_UNION_CITY_PREFAB_PATH = BuildingFolder + "NPCCity";
    public const int Occupy = 0, GiveUp = 1, CancelGiveUp = 2;
    private const int CityPlacement = 1, CityRowType = 1;

    /// <summary>Set by the label that follows the cities' countdowns.</summary>
    public static Action<GameTimer>? timeEveryFrame;

    public WorldUnionCity()
    {
    }

    public WorldUnionCity(float x, float y) => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_UNION_CITY);

    /// <summary>Who holds the city.</summary>
    public enum CityState
    {
        Occupy_Npc,
        Occupy_Union,
        Occupy_UnionMain,
    }

    /// <summary>The phase of the battles for it.</summary>
    public enum NewCityState
    {
        Invalid,
        Locked,
        Open,
        Fighting,
        Occupied,
    }

    /// <summary>Where the cities stand, by linear position.</summary>
    public static Dictionary<int, Placeobjectconfig> worldNPCCityDict => ADataAtlasManager.GetRows<Placeobjectconfig>()
        .Where(row => row.nType == CityPlacement)
        .ToDictionary(row => MapTool.Coordinate2Position(row.rangeX, row.rangeY));

    public Npccity? Row => ADataAtlasManager.GetDataWithTypeById<Npccity>(dataKey);

    protected override string UnionIcon => unionIcon;

    public static void RefreshTimerCall(GameTimer timer) => timeEveryFrame?.Invoke(timer);

    [TimerHandlers]
    public static void RegisterDelegate() => GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionCity, UpdateEveryFrame);

    /// <summary>
    /// Whether the selected city is locked (0), open (1), fought over as an enemy's (2) or ours (3), or occupied (4).
    /// </summary>
    public static bool CityStateInner(int state)
    {
        var city = ANetModulesDataAtlas.currentWorldObject as WorldUnionCity;
        ADebug.Assert(city is not null, "CityState仅能用于NPC城市");
        return state switch
        {
            0 => city.newCityState == NewCityState.Locked,
            1 => city.newCityState == NewCityState.Open,
            2 => city.newCityState == NewCityState.Fighting && BelongOfUnion(city.unionId) == WorldObjectBelong.Emeny,
            3 => city.newCityState == NewCityState.Fighting && BelongOfUnion(city.unionId) == WorldObjectBelong.Team,
            4 => city.newCityState == NewCityState.Occupied,
            _ => true,
        };
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_GET_ONLINE_UNIONCITYOCCUPY)]
    public static void ReadOccupyMessage(NetStream stream)
    {
        if (stream.ReadByte() == 0)
            AWorldMapLogic.Instance?.SetMapDirty(true);
    }

    /// <param name="type"><see cref="Occupy"/>, <see cref="GiveUp"/> or <see cref="CancelGiveUp"/>.</param>
    public void SendSetUnionMainOrDiscardMessage(int type) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_GET_ONLINE_UNIONCITYOCCUPY, request =>
        {
            request.WriteInt32(Position);
            request.WriteByte((byte)type);
        });

    public override long GetUnionId() => unionId;

    public override string GetUnionName() => unionName;

    public override string GetUnionShortName() => unionShortName;

    public override string GetName() => Localized(name);

    public override void SetOutlook() => ShowVariant("levelroot", Row?.worldbuildingid);

    public override List<string> GetModuleList() =>
        Row is { } row ? ADataAtlasManager.GetRow<Worldbuilding>(row.type == CityRowType ? "city" : "pass").moduleList ?? [] : [];

    public override string GetPrefabPath() => WORLD_UNION_CITY_PREFAB_PATH;

    /// <summary>
    /// The explanation of how a city is taken, which the Details of its popup show; without it they showed an empty window.
    /// The player's city goes by the same row, and offers no Details.
    /// </summary>
    public override string GetWorldExplainID() => "city";

    public override int GetLevel() => level;

    public override string GetIconID() => Row?.buildingicon ?? "";

    public override WorldObjectBelong GetBelong() => cityState == CityState.Occupy_Npc ? WorldObjectBelong.Natural
        : PlayerInfo.IsOwnUnion(unionId) ? WorldObjectBelong.Team : WorldObjectBelong.Emeny;

    public override Vector2 GetArea() => new(5);

    public override WorldBuildingState GetBuildingState() => cityState switch
    {
        _ when isGiveUp => WorldBuildingState.Discard,
        CityState.Occupy_Union => WorldBuildingState.CanOccupy,
        CityState.Occupy_UnionMain when StateOf(buildTimer) != WorldBuildingState.Discard => StateOf(buildTimer),
        _ => WorldBuildingState.Completed,
    };

    public string GetOwnerState() => unionId == 0 ? "" : TaggedName(unionShortName, "");

    public bool isHasEmenyTroopBySelf() => ExistEnemyTroops;

    public void UpdateRange(float x, float y) => range = new Vector2(x, y);

    public Mesh GetMesh(RangeColor color) => RangeBorder.CreateRangeMesh(range, color);

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        if (hasTimer)
            StartTimer(timer, GameTimerType.ModuleNPCTimer);
    }

    private static bool UpdateEveryFrame(GameTimer timer)
    {
        (OnMap(timer) as WorldUnionCity)?.worldUICompoent.Live()?.RefreshGameTimer(timer);
        return false;
    }
}
