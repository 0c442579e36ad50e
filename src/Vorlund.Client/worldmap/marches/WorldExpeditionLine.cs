/*
 * Keeps one march's drawing in step with its record and the clock. The constructor fixes both
 * ends, takes or builds the nodes, has the path drawn and then calls UpdateExpedition, which sets
 * the clock and has the route timed. From then on Update turns totalTime, leftTime and crossIndex
 * into a position on the current segment, and brings the path's progress, the army and the flag
 * into line with it. A newer record of the same march sets the clock again through
 * UpdateExpedition. Destory ends the drawing and releases the shared flag.
 */
namespace Vorlund.Client.World;

/// <summary>A march as it is drawn: the path, the army that moves along it, and for the player's own a flag at the end.</summary>
public sealed partial class WorldExpeditionLine : WorldMarchObject, IMarchLine
{
    private readonly MarchRoute route;
    private bool isDestroyed;

    public readonly long lineID;
    public readonly LineType lineType;

    /// <summary>The middle of the start object, in tile coordinates.</summary>
    public readonly Vector2 startingCoordinate;

    /// <summary>The middle of the target.</summary>
    public readonly Vector2 eTiledPos;
    public readonly float totalDistance;

    public WorldExpeditionTroop linkExpedition;
    public List<SpeedNode> speedNodeList;
    public float totalTime;
    /// <summary>
    /// Seconds until arrival. Advance counts it down by frame time, and UpdateExpedition sets it
    /// anew from the countdown.
    /// </summary>
    public float leftTime;

    /// <summary>The point that begins the current segment.</summary>
    public int crossIndex;
    public bool isInit;
    public bool isInBattle;
    public Vector3 currentPosition;

    public Node? lineObj;
    public WorldPathLogic? lineLogic;
    public Node? lineArmy;
    public WorldLineFlag? lineFlag;

    public WorldExpeditionLine(WorldExpeditionTroop march, LineType type)
    {
        objectType = WorldObjectType.MAP_CELL_TYPE_PATH;
        (linkExpedition, lineType, lineID, speedNodeList) = (march, type, march.troopDataBaseId, march.speedNodeList);
        startingCoordinate = Middle(march.StartTile, march.isStartPosition4Tile);
        eTiledPos = Middle(march.TargetTile, march.isTargetPosition4Tile);
        totalDistance = MapTool.Tile2WorldDistance2(startingCoordinate, eTiledPos);
        route = new MarchRoute(startingCoordinate, eTiledPos);
        // May be null, and the path node is then instantiated from its template below.
        var spare = SpareParts.Take();
        CreateWidgets(spare);

        // The path is known from here on, so that a line which ends before its first frame takes it along.
        lineObj = spare?.Path ?? AResource.Instantiate(PathTemplate, null)!;
        lineObj.Require<WorldPathLogic>().Draw(this);
        // isInit is still false here, so this call times the route whatever the record holds.
        UpdateExpedition(march);
    }

    /// <summary>The part of the way that is covered, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public List<LinePointInfo> crossCoords => route.Points;

    public float normalSpeed => route.NormalSpeed;

    public float reSpeedV => route.SlowSpeed;

    long IMarchLine.TroopId => lineID;
    Vector2 IMarchLine.StartTile => startingCoordinate;
    Vector2 IMarchLine.EndTile => eTiledPos;
    int IMarchLine.Band => (int)lineType;
    Vector2 IMarchLine.CurrentPoint => currentPosition.AsVector2();
    Node? IMarchLine.Army => lineArmy;

    /// <summary>
    /// Null when the march has no leader; the getters below then fall back on a general name, level
    /// 1 and no union.
    /// </summary>
    private PlayerInfo? Leader => linkExpedition.leader?.playerInfo;

    void IMarchLine.OnPathDrawn(WorldPathLogic path) => (lineObj, lineLogic) = (path.Node, path);

    void IMarchLine.Advance(float seconds) => Update(seconds);

    /// <summary>Takes a newer record of the march, and returns the current segment.</summary>
    public int UpdateExpedition(WorldExpeditionTroop march)
    {
        // A repeated, unchanged record of a scouting march that concerns the player stops here, so
        // leftTime runs on from the frames instead of jumping to the countdown's value.
        if (isInit && march.IsEqual(linkExpedition) && march.IsScouting && WorldExpeditionTroop.isRelativeMine(march))
            return crossIndex;

        var countdown = march.countdownInfo;
        // Compared before the next statement overwrites speedNodeList; after it the two counts
        // would be equal.
        var paceChanged = !isInit || march.speedNodeList.Count != speedNodeList.Count;
        (linkExpedition, speedNodeList) = (march, march.speedNodeList);
        totalTime = Math.Max(countdown.last, 1);
        leftTime = (float)(totalTime - countdown.ElapsedSeconds);
        if (paceChanged)
            route.Schedule(countdown.start, totalTime, speedNodeList);

        SetLeftTime(leftTime);
        isInit = true;
        return crossIndex;
    }

    public void SetLeftTime(float seconds)
    {
        if (leftTime < 0 || leftTime > totalTime)
            return;

        leftTime = seconds;
        // With totalTime 60 and leftTime 45 this asks for the segment at second 15. When the route
        // has none for that time, the current segment stays.
        crossIndex = route.SegmentAt(totalTime - leftTime) ?? crossIndex;
    }

    /// <summary>Moves the army on by a frame, and returns where it is in the world.</summary>
    public Vector3 Update(float deltaTime)
    {
        var end = InWorld(eTiledPos);
        currentPosition = crossIndex < route.LastIndex ? Advance(deltaTime) : Arrive(end);
        lineLogic.Live()?.SetProgress(Progress);
        lineArmy.Live()?.Position = AGameTools.WorldToUI(currentPosition);
        // The inverse of the camera's scale: at curScale 2 the army is drawn at 0.5, while z stays
        // 1.
        lineArmy.Live()?.LocalScale = new Vector3(new Vector2(1 / CameraGestureEvent.Instance.curScale), 1);
        lineFlag?.linkedTransform.Live()?.Position = AGameTools.WorldToUI(end);
        return currentPosition;
    }

    /// <summary>Removes what is drawn. The caller takes the line off the list.</summary>
    public override void Destory()
    {
        if (isDestroyed)
            return;

        // Set before the event, so that a handler which calls Destory again returns at once.
        isDestroyed = true;
        OnDestoryEvent?.Invoke(this);
        if (!KeepParts())
        {
            lineObj.Live()?.Destroy();
            lineArmy.Live()?.Destroy();
        }
        lineArmy = null;
        lineFlag?.CheckAutoDestroy(this);
        lineFlag = null;
    }

    public override string GetName() => Leader?.playerName ?? "军队";

    public override int GetLevel() => Leader?.playerLevel ?? 1;

    public override long GetUnionId() => Leader?.unionId ?? 0;

    public override string GetUnionName() => Leader?.unionName ?? "";

    public override string GetUnionShortName() => Leader?.shortName ?? "";

    /// <summary>
    /// The order of the cases matters. The player's own march is picked out first, and a leader
    /// without a union is caught before the unions are compared, or a player without one would
    /// count them as Team because both ids are 0.
    /// </summary>
    public override WorldObjectBelong GetBelong() => Leader switch
    {
        null => WorldObjectBelong.Natural,
        { tavId: var id } when id == ANetModulesDataAtlas.userInfo.tavId => WorldObjectBelong.Self,
        { unionId: 0 } => WorldObjectBelong.Emeny,
        { unionId: var id } when id == ANetModulesDataAtlas.userInfo.unionId => WorldObjectBelong.Team,
        _ => WorldObjectBelong.Natural,
    };

    private Vector3 Advance(float deltaTime)
    {
        var segment = crossCoords[crossIndex];
        var (from, to) = (InWorld(segment.point), InWorld(crossCoords[crossIndex + 1].point));
        // With totalTime 100, leftTime 70, a segment that begins at second 20 and takes 40, this
        // is (100 - 70 - 20) / 40 = 0.25. A segment without duration counts as covered, which
        // avoids a division by zero.
        var covered = segment.useTime > 0 ? (totalTime - leftTime - segment.timeTick) / segment.useTime : 1;
        var position = Vector3.Lerp(from, to, Math.Clamp(covered, 0, 1));
        Progress = totalDistance > 0 ? Vector3.Distance(InWorld(startingCoordinate), position) / totalDistance : 0;
        // One call passes at most one segment: the army is shown at its end, and the next call
        // goes on from the following point.
        if (covered >= 1)
            crossIndex++;
        leftTime -= deltaTime;
        return position;
    }

    private Vector3 Arrive(Vector3 end)
    {
        // Runs on each Update once the last point is reached. The line is only hidden, and its
        // nodes remain until Destory.
        Progress = 1;
        SetVisible(false);
        return end;
    }

    /// <summary>
    /// An object on four tiles has its middle one whole tile further on each axis, so tile (10, 20)
    /// gives (11, 21).
    /// </summary>
    private static Vector2 Middle(Vector2 tile, bool coversFourTiles) => tile + (coversFourTiles ? Vector2.One : MarchRoute.HalfTile);

    private static Vector3 InWorld(Vector2 tile) => new(MapTool.Tile2World(tile.X, tile.Y), 0);
}
