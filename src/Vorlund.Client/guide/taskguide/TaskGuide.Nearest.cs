namespace Vorlund.Client.Guides;

// Finding on the world map the object nearest to the home city that a task asks for, and flying there.
public sealed partial class TaskGuide
{
    private const int TopMonsterLevel = 10;

    /// <summary>
    /// Flies the world map to the object of that kind nearest to the home city, and makes it the current object: a monster of
    /// the level or the next ones up to 10, a field of a listed kind that nobody gathers at, or the nearest camp placement.
    /// </summary>
    public TileInfo? GuideWorldMoveToNear(
        string tableName, string needID, int monsterLevel, Action? onStepComplete, Action? OnStepFaild)
    {
        var (destination, tile) = tableName switch
        {
            "monster" => NearestMonster(monsterLevel),
            "resourcefield" => NearestField(needID),
            "worldbuilding" when needID == "barracks" => (NearestCamp(), null),
            _ => (null, null),
        };
        if (destination is not { } point)
        {
            OnStepFaild?.Invoke();
            return null;
        }

        ViewHUDLogic.Instance?.LetsGoHome(point, needArrow: true, autoOpen: false, onStepComplete, offset: false);
        return tile;
    }

    private static int TileDistance(Vector2 tile)
    {
        var home = AWorldMapLogic.HomeTile;
        return Math.Abs((int)tile.X - (int)home.X) + Math.Abs((int)tile.Y - (int)home.Y);
    }

    /// <summary>The nearest of the objects, the first met among equals, made the current world object.</summary>
    private static (Vector2?, TileInfo?) Nearest(IEnumerable<WorldBaseObject> candidates)
    {
        WorldBaseObject? best = null;
        var bestDistance = 1000000;
        foreach (var candidate in candidates)
        {
            var distance = TileDistance(candidate.linkedTile.tilePos);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }

        if (best is null)
            return (null, null);
        ANetModulesDataAtlas.currentWorldObject = best;
        return (best.linkedTile.tilePos, best.linkedTile);
    }

    private static IEnumerable<WorldBaseObject> Loaded(WorldObjectType type) =>
        AWorldMapLogic.Instance.tileInfoDic.Values.Select(tile => tile.worldObject).OfType<WorldBaseObject>()
            .Where(found => found.objectType == type);

    private static (Vector2?, TileInfo?) NearestMonster(int monsterLevel)
    {
        for (var level = monsterLevel; level <= TopMonsterLevel; level++)
        {
            var wanted = level;
            if (Nearest(Loaded(WorldObjectType.MAP_CELL_TYPE_MONSTER).Where(monster => monster.GetLevel() == wanted)) is
                ({ } found, var tile))
            {
                ADebug.Log("x:{0},y:{1}", found.X, found.Y);
                return (found, tile);
            }
        }

        return (null, null);
    }

    private static (Vector2?, TileInfo?) NearestField(string needID)
    {
        var rows = needID.Split(',').Select(ADataAtlasManager.GetDataWithTypeById<Resourcefield>).OfType<Resourcefield>().ToList();
        return Nearest(Loaded(WorldObjectType.MAP_CELL_TYPE_RESOURCE).OfType<WorldResourceField>()
            .Where(field => field.GetBelong() == WorldObjectBelong.Natural)
            .Where(field => rows.Exists(row => row.type == field.resourceFieldType && row.level == field.GetLevel())));
    }

    private static Vector2? NearestCamp()
    {
        Vector2? best = null;
        var bestDistance = 1000000;
        foreach (var camp in WorldCamp.worldCampList)
        {
            var point = new Vector2(camp.rangeX, camp.rangeY);
            if (TileDistance(point) < bestDistance)
                (best, bestDistance) = (point, TileDistance(point));
        }

        return best;
    }
}
