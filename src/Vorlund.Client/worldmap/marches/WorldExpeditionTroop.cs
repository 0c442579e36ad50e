/*
 * Holds one march as the server sends it and answers questions about it: whose it is, whether it
 * threatens the player, and where it runs. ReadFromNet fills the fields, and the other members
 * derive their answers from them on demand. Ownership rests on comparing the participants with the
 * current user, and threat on the leader's union and the player's own tiles. Positions are stored
 * as linear numbers and turned into tile coordinates by StartTile and TargetTile.
 */
namespace Vorlund.Client.World;

/// <summary>A march: who is under way, from where to where, and on which countdown.</summary>
public partial class WorldExpeditionTroop : INetRecord
{
    public long troopDataBaseId;
    public List<PlayerTroop> playerTroopList = [];

    /// <summary>Its type says what the march is for; see <see cref="MarchState"/>.</summary>
    public BuildingTimer countdownInfo = new();
    public List<SpeedNode> speedNodeList = [];
    public int startPosition;
    public bool isStartPosition4Tile;
    public int targetPosition;
    public bool isTargetPosition4Tile;
    public float speed;

    /// <summary>The march is a rally.</summary>
    public bool isJiJie;
    public WorldExpeditionLine? linkedWorldLineInfo;
    public PlayerTroop? leader;

    public Vector2 StartTile => MapTool.Position2Coordinate(startPosition);

    public Vector2 TargetTile => MapTool.Position2Coordinate(targetPosition);

    /// <summary>The player takes part.</summary>
    public bool IsMine => Contains(ANetModulesDataAtlas.userInfo.tavId);

    public bool IsScouting => countdownInfo.type is MarchState.GoToSpy or MarchState.BackFromSpy;

    /// <summary>The march id as the game timers know it.</summary>
    public string TimerId => troopDataBaseId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The fields follow each other in the stream without names, so the order of these reads must
    /// match the sender's; one read moved or left out shifts all that follow.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        troopDataBaseId = stream.ReadInt64();
        stream.ReadRecords(playerTroopList);
        // Needs the list read just above. The last share marked as leader wins, and without one
        // the leader is null.
        leader = playerTroopList.FindLast(share => share.leader);
        isJiJie = stream.ReadInt32() != 0;
        startPosition = stream.ReadInt32();
        isStartPosition4Tile = stream.ReadFlag();
        targetPosition = stream.ReadInt32();
        isTargetPosition4Tile = stream.ReadFlag();
        speed = ParseSpeed(stream.ReadString16());
        stream.ReadRecords(speedNodeList);
        countdownInfo.ReadFromNet(stream);
    }

    public PlayerTroop? getLeader() => leader;

    public bool Contains(long tavId) => playerTroopList.Exists(share => share.playerInfo.tavId == tavId);

    /// <summary>
    /// Compares the ends, the number of speed nodes and the countdown, but not the participants or
    /// the nodes' contents.
    /// </summary>
    public bool IsEqual(WorldExpeditionTroop other) =>
        (startPosition, targetPosition, speedNodeList.Count) == (other.startPosition, other.targetPosition, other.speedNodeList.Count)
        && countdownInfo.IsEqual(other.countdownInfo);

    public WorldObjectBelong GetBelong()
    {
        // Counts the player's shares: none gives Emeny, one of three gives Team, three of three
        // gives Self. An empty list gives Emeny, as zero is tested first.
        var own = playerTroopList.Count(share => share.playerInfo.tavId == ANetModulesDataAtlas.userInfo.tavId);
        return own == 0 ? WorldObjectBelong.Emeny : own == playerTroopList.Count ? WorldObjectBelong.Self : WorldObjectBelong.Team;
    }

    /// <summary>Whether the player takes part in the march or is threatened by it.</summary>
    public static bool isRelativeMine(WorldExpeditionTroop march) => march.IsMine || march.ThreatensPlayer();

    public WorldTroop CovertToWorldTroop() => new()
    {
        dataBaseId = troopDataBaseId,
        playerArmy = leader ?? new PlayerTroop(),
        countdownInfo = countdownInfo,
        linkedExpeditionQueue = this,
    };

    /// <summary>The distance in tiles from the straight line through start and target.</summary>
    public float DistanceToPoint(Vector2 tile)
    {
        // The cross product divided by the length of the way. From (0, 0) to (10, 0), tile (4, 3)
        // gives |10 * -3 - 0 * 6| / 10 = 3. The line has no ends here, so (20, 3) gives 3 too.
        // Without a way, the plain distance to the target is used.
        var (way, toTarget) = (TargetTile - StartTile, TargetTile - tile);
        return way == Vector2.Zero ? toTarget.Length() : MathF.Abs(way.X * toTarget.Y - way.Y * toTarget.X) / way.Length();
    }

    public void Destroy() => linkedWorldLineInfo?.Destory();

    /// <summary>The last tile edge that the march had crossed when the server sent it.</summary>
    public Vector2 GetCurrentTile()
    {
        var route = new MarchRoute(StartTile + MarchRoute.HalfTile, TargetTile + MarchRoute.HalfTile);
        route.Schedule(countdownInfo.start, countdownInfo.last, speedNodeList);
        // Segment 0, or no segment for that time, means that no edge has been crossed yet, and the
        // start tile is returned.
        return route.SegmentAt(countdownInfo.now - countdownInfo.start) is { } index and > 0 ? route.Points[index].point : StartTile;
    }

    private bool ThreatensPlayer()
    {
        var player = ANetModulesDataAtlas.userInfo;
        // Without a union, the player counts every march as hostile. With one, the leader must be
        // known and belong to another union, so a march without a leader is no threat.
        var isHostile = !player.isJoinUnion || (leader is not null && leader.playerInfo.unionId != player.unionId);
        return isHostile && AWorldMapLogic.myTileInfoDic.ContainsKey(MapTool.MakeKey(TargetTile.X, TargetTile.Y));
    }

    /// <summary>
    /// Reads the text the same way under any system language. Text that is no number is reported to
    /// the server and gives 0, so the rest of the record can still be read.
    /// </summary>
    private static float ParseSpeed(string text)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;

        // Tried only for the report, to show what a double makes of the same text; it is 0 when
        // that fails too.
        _ = double.TryParse(text, CultureInfo.InvariantCulture, out var wide);
        var error = FormattableString.Invariant($"ParseFloat, stringValue = {text}, doubleValue = {wide}");
        var form = GameUtils.MergeHttpParam([new("logic", "HttpClientError"), new("clientError", error)]);
        AsyncWebHttp.DoUrlPost(AppConfig.GetValue(AppConfig.Key.HttpServer), form);
        return 0;
    }
}
