/*
 * Keeps the shared list of march lines and decides which marches have one and in what colour.
 * GenerateOrUpdatePath is the way in: it classes the march, then either updates the line that
 * GetExistingLine finds or has Create put a new one in the list, and raises the matching event.
 * Removals go through RemoveWhere, which tears a line down before dropping it from the list. The
 * rest of the class reads the same list, so a line must enter and leave it here.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.World;

// The list of all lines, at most one to a march.
public sealed partial class WorldExpeditionLine
{
    private const string PathTemplate = "default/Game/Prefabs/WorldMap/Path";

    public static readonly List<WorldExpeditionLine> worldExpeditionLineList = [];

    public static event Action<WorldExpeditionLine>? OnCreateEvent;
    public static event Action<WorldExpeditionLine>? OnChangeEvent;
    public static event Action<WorldExpeditionLine>? OnDestoryEvent;

    public static void GenerateOrUpdatePath(WorldExpeditionTroop march)
    {
        if (march.startPosition == march.targetPosition)
        {
            ADebug.LogError("服务器错误：部队路线错误 起始终点为同一点!");
            return;
        }

        var type = GetLineType(march);
        // Leaves before anything is touched, so a line that the march already has stays as it was.
        if (type == LineType.Line_falure)
            return;

        var existing = GetExistingLine(march);
        existing?.UpdateExpedition(march);
        var line = march.linkedWorldLineInfo = existing ?? Create(march, type);
        // Set before the event is raised, so that handlers find the march and its line linked to
        // each other and to the target tile.
        line.linkedTile = new TileInfo { tilePos = march.TargetTile, worldObject = line };
        (existing is null ? OnCreateEvent : OnChangeEvent)?.Invoke(line);
    }

    /// <summary>The line of that march, as long as it still runs between the same tiles.</summary>
    public static WorldExpeditionLine? GetExistingLine(WorldExpeditionTroop march)
    {
        // A march that has turned to other tiles gets null here, which makes Create replace its
        // old line.
        if (GetPathWithKey(march.troopDataBaseId) is not { linkExpedition: var drawn } line
            || (drawn.startPosition, drawn.targetPosition) != (march.startPosition, march.targetPosition))
            return null;
        if (line.lineArmy.Exists())
            return line;

        // The line is listed but its army widget is gone; null makes the caller build both anew.
        ADebug.Log($"异常：部队ID一致，但是没有飞机！{march.troopDataBaseId}");
        return null;
    }

    public static WorldExpeditionLine? GetPathWithKey(long marchId) => worldExpeditionLineList.Find(line => line.lineID == marchId);

    /// <summary>
    /// The first case that fits wins, so the player's own rally is coloured as a rally. Without an
    /// alliance, an unknown target gives no line; with one, a missing target object is replaced by
    /// the alliance that holds the tile's manor.
    /// </summary>
    public static LineType GetLineType(WorldExpeditionTroop march)
    {
        if (march.isJiJie)
            return LineType.Line_JiJie;
        if (march.IsMine)
            return LineType.Line_Green;

        var tile = march.TargetTile;
        var target = AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(tile.X, tile.Y))?.worldObject;
        if (!userInfo.isJoinUnion)
            return target is null ? LineType.Line_falure : RedIf(target.GetBelong() == WorldObjectBelong.Self);
        if (march.leader?.playerInfo.unionId == userInfo.unionId)
            return LineType.Line_Blue;
        return RedIf((target?.GetUnionId() ?? UnionManorManager.Instance.GetManorUnionId(tile.X, tile.Y)) == userInfo.unionId);

        static LineType RedIf(bool isAgainstUs) => isAgainstUs ? LineType.Line_Red : LineType.Line_White;
    }

    public static void RemovePath(long marchId) => RemoveWhere(line => line.lineID == marchId);

    public static void RemoveAllPath()
    {
        RemoveWhere(_ => true);
        // Cleared last, so that parts kept while the lines go are dropped as well.
        SpareParts.Clear();
    }

    public static void setPathVisible(bool visible) => worldExpeditionLineList.ForEach(line => line.setVisibleExceptLine(visible));

    /// <summary>When too many marches wait for lines, keeps those that pass nearest to the camera and the player's city.</summary>
    public static void removeOutRangePath(
        List<WorldExpeditionTroop> own, List<WorldExpeditionTroop> attacking, List<WorldExpeditionTroop> waiting)
    {
        var map = AWorldMapLogic.Instance;
        if (waiting.Count <= map.pathLimit)
            return;

        var centre = MapTool.World2Tile(map.GetCameraCenterPos().AsVector2());
        // Without a known castle the camera's centre counts twice, which still ranks marches by
        // their distance to it.
        var home = map.myMainCastle?.tilePos ?? centre;
        // The sum is cut to a whole number, and equal sums keep their order in the list. ToList
        // must run before the list is cleared, since the query reads it lazily.
        var nearest = waiting.OrderBy(march => (int)(march.DistanceToPoint(centre) + march.DistanceToPoint(home)))
            .Take(map.pathLimit).ToList();
        waiting.Clear();
        waiting.AddRange(nearest);

        // Own and attacking marches do not count towards the limit, and lines that isRelativeMine
        // accepts stay even if their march is in none of the three lists.
        var kept = waiting.Concat(own).Concat(attacking).Select(march => march.troopDataBaseId).ToHashSet();
        RemoveWhere(line => !kept.Contains(line.lineID) && !WorldExpeditionTroop.isRelativeMine(line.linkExpedition));
    }

    private static WorldExpeditionLine Create(WorldExpeditionTroop march, LineType type)
    {
        // The index is taken before the removal, so the new line gets the old one's place.
        // Replacing the line at index 2 of 3 leaves two, and inserting at 2 appends it again.
        var hadLine = WorldExpeditionLineUtils.ContainsID(worldExpeditionLineList, march.troopDataBaseId, out var index);
        if (hadLine)
            RemovePath(march.troopDataBaseId);

        var line = new WorldExpeditionLine(march, type);
        worldExpeditionLineList.Insert(hadLine ? index : worldExpeditionLineList.Count, line);
        return line;
    }

    private static void RemoveWhere(Predicate<WorldExpeditionLine> match)
    {
        // FindAll returns a list of its own, so removing lines from the shared list does not break
        // the loop.
        foreach (var line in worldExpeditionLineList.FindAll(match))
        {
            line.Destory();
            worldExpeditionLineList.Remove(line);
        }
    }
}
