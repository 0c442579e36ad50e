/*
 * Reads and shows the garrisons that players hold, and sends the orders to upgrade or remove one.
 * ReadFromNet fills the fields and both countdowns; DoAfterReader then passes the owner to LeadBy,
 * lets the subclass set its building state through UpdateState and starts the healing timer.
 * Subclasses register UpdateEveryFrame and OnEnd for their own timer type. The reply to an order
 * is handled in two steps: one stores the result byte, the next acts on it.
 */
namespace Vorlund.Client.World;

/// <summary>A player's building on the map that holds troops, and has defenders of its own that heal over time.</summary>
public abstract class WorldBaseGarrison : WorldBaseObject
{
    /// <summary>
    /// Sent to the server as one byte, so the values must not be renumbered.
    /// </summary>
    public const int LevelUp = 0, Remove = 1, CancelRemoval = 3;

    public readonly List<ArmyGridMember> armyGridMemberList = [];
    public int aliveNpc;
    public int maxNpcSize;

    /// <summary>Whether the defenders are healing.</summary>
    public bool cureStrat;
    public BuildingTimer npcCureTime = new();

    /// <summary>A text id, or the name that its builder chose.</summary>
    public string name = "";
    public int level;

    /// <summary>Whether a countdown to build, upgrade or remove it runs.</summary>
    public bool isInBuilding;
    public PlayerInfo ownerInfo = new();

    protected override PlayerInfo Owner => ownerInfo;

    public static void SendLevelUpOrDiscardMessage(int operation, float x, float y)
    {
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_MAPFORTRESSOPRATION, request =>
        {
            request.WriteByte((byte)operation);
            // The casts cut off fractions, so x = 3.9 means tile 3.
            request.WriteInt32(MapTool.Coordinate2Position((int)x, (int)y));
        });
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_MAPFORTRESSOPRATION)]
    public static void ReadLevelUpOrDiscardMessage(NetStream stream) =>
        WorldMapParams.ReadLevelUpOrDiscardMessageResult = stream.ReadByte();

    /// <summary>
    /// Only 0 makes the map load again; other results leave it as it is.
    /// </summary>
    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_MAPFORTRESSOPRATION)]
    public static void ReadLevelUpOrDiscardMessage()
    {
        if (WorldMapParams.ReadLevelUpOrDiscardMessageResult == 0)
            AWorldMapLogic.Instance?.SetMapDirty(true);
    }

    public override string GetName() => AGameTools.HasStringContent(name) ? Localized(name) : name;

    public override int GetLevel() => level;

    public override string GetDescription() =>
        Localized(ADataAtlasManager.GetRow<Worldbuilding>(GetWorldExplainID()).buildingDescription);

    /// <summary>
    /// A tavId of 0 marks a garrison without an owner, so it is tested before ownerInfo is asked
    /// for its belonging.
    /// </summary>
    public override WorldObjectBelong GetBelong() => ownerInfo.tavId == 0 ? WorldObjectBelong.Natural : ownerInfo.Belong;

    public override WorldBuildingState GetBuildingState() => StateOf(buildTimer);

    public string GetOwnerState() => GetBelong() == WorldObjectBelong.Natural ? "" : ownerInfo.playerName;

    /// <summary>
    /// The bookmark follows ownership: a garrison that has passed to someone else loses its mark
    /// here.
    /// </summary>
    public override void UpdateFavoriteCoordinate()
    {
        if (GetBelong() == WorldObjectBelong.Self)
            AddOwnerBookmark();
        else
            FavoriteCoordinate.RemoveOwnerMark(Position);
    }

    public override void ReadFromNet(NetStream stream)
    {
        aliveNpc = stream.ReadInt32();
        maxNpcSize = stream.ReadInt32();
        // The countdown is optional in the stream. Without it cureStrat turns false and the old
        // npcCureTime stays, so the flag has to be checked before the timer is used.
        var healing = stream.ReadOptional<BuildingTimer>();
        (cureStrat, npcCureTime) = (healing is not null, healing ?? npcCureTime);
        ownerInfo.ReadFromNet(stream);
        name = stream.ReadString16();
        level = stream.ReadByte();
        // Works the same way: isInBuilding tells whether work is running, as buildTimer may be
        // left from an earlier read.
        var work = stream.ReadOptional<BuildingTimer>();
        (isInBuilding, buildTimer) = (work is not null, work ?? buildTimer);
        base.ReadFromNet(stream);
        // Comes after the common part, because ReadMember looks up unresolved members in
        // troopList, which this class does not fill itself.
        stream.ReadList(armyGridMemberList, ReadMember);
    }

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        LeadBy(ownerInfo);
        UpdateState();
        if (cureStrat)
            GameTimerManager.Add($"{dataBaseId}", npcCureTime, GameTimerType.ModuleCampHuiFu);
    }

    /// <summary>Shows a countdown on the label of the garrison that it runs for.</summary>
    protected static bool UpdateEveryFrame(GameTimer timer)
    {
        (OnMap(timer) as WorldBaseGarrison)?.worldUICompoent.Live()?.RefreshGameTimer(timer);
        return false;
    }

    /// <summary>Asks for the map again, so that the finished work shows at once.</summary>
    protected static void OnEnd(GameTimer timer)
    {
        if (OnMap(timer) is WorldBaseGarrison garrison)
        {
            // A camp is left out, since its countdown ends in removal and not in a finished
            // building.
            if (garrison is WorldFortress)
                garrison.buildingState = WorldBuildingState.Completed;
            garrison.RefreshUI();
        }
        // Runs even if the timer's object is no longer a garrison on the map.
        AWorldMapLogic.Instance?.SetMapDirty(true);
        ATiledMap.Instance?.SetMapDirty(false);
    }

    private ArmyGridMember ReadMember(NetStream stream)
    {
        // The leading number decides what follows in the stream: a marching troop, a garrisoned
        // one, a bare id or nothing. A branch that read too much or too little would shift every
        // later member.
        switch (stream.ReadInt32())
        {
            case ArmyGridMember.Marching:
                return new ArmyGridMember { type = ArmyGridMember.Marching, epeditionQueueInfo = stream.Read<WorldExpeditionTroop>() };
            case ArmyGridMember.Arrived:
                return Holding(WorldTroop.Read(stream));
            case ArmyGridMember.Unresolved:
                var id = stream.ReadInt64();
                // Without a match an empty member is returned.
                return troopList.Find(troop => troop.dataBaseId == id) is { } listed ? Holding(listed) : new ArmyGridMember();
            default:
                return new ArmyGridMember();
        }

        static ArmyGridMember Holding(WorldTroop troop) => new() { type = ArmyGridMember.Arrived, garrisonInfo = troop };
    }
}
