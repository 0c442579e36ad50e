namespace Vorlund.Client.World;

// The player's own troops that stand on the map.
public sealed partial class WorldTroop
{
    /// <summary>How many troops, standing and marching, a player can have out at once.</summary>
    public const int MAX_TROOP_COUNT = 9;

    public static readonly List<WorldTroop> myStaticTroops = [];
    public static readonly List<WorldTroop> myStaticTroopsZhuZha = [];
    public static readonly List<WorldTroop> myStaticTroopsZhuFang = [];
    public static readonly List<WorldTroop> myStaticTroopsCollection = [];
    public static readonly List<WorldTroop> myStaticTroopsCreation = [];

    public enum SortType
    {
        None,
        Distance,
        StartTime,
    }

    /// <summary>
    /// Reads the player's city and every object that holds the player's troops. The tiles are read into the map's own
    /// objects, so the push is first read through once into objects of its own, together with what follows the tiles in it
    /// (<paramref name="checkFollowing"/>): a push that breaks off throws before any tile changes.
    /// </summary>
    /// <returns>False when a record of an unknown kind has made the rest of the message unreadable.</returns>
    public static bool ReadMyInfluencedTiles(NetStream stream, Action<NetStream>? checkFollowing = null)
    {
        var start = stream.GetCurrentPosition();
        if (AWorldMapLogic.CheckTiles(stream))
            checkFollowing?.Invoke(stream);
        stream.Seek(start, SeekOrigin.Begin);

        var myTiles = AWorldMapLogic.myTileInfoDic;
        List<TileInfo> before = [.. myTiles.Values];
        var castle = AWorldMapLogic.CreateDummyCastle();
        myTiles.Clear();
        myTiles[MapTool.MakeKey(castle.tilePos.X, castle.tilePos.Y)] = castle;

        var count = stream.ReadInt32();
        ADebug.Log($"跟我有关的地块发生了变化{count}");
        var (isReadable, offMap) = (true, false);
        for (var i = 0; i < count && isReadable; i++)
            isReadable = ReadMyTile(stream, ref offMap);
        if (isReadable)
            ForgetTilesNoLongerMine(before);

        myStaticTroops.Clear();
        foreach (var holder in myTiles.Values.Select(tile => tile.worldObject).OfType<WorldBaseObject>())
        {
            foreach (var troop in holder.GetGarrissonInfoList().Where(troop => troop.IsSelf()))
            {
                troop.linkedWorldObj = holder;
                myStaticTroops.Add(troop);
            }
        }
        UpdateMyStaticTroops();
        return isReadable;
    }

    public static void UpdateMyStaticTroops()
    {
        for (var type = GarrisonInfoType.ZhuZha; type <= GarrisonInfoType.Create; type++)
        {
            var list = ListOf(type)!;
            list.Clear();
            list.AddRange(myStaticTroops.Where(troop => troop.IsSelf() && troop.GetState() == type));
        }
    }

    /// <summary>Sorts the stored list itself, farthest or latest first, and returns it; null for a type that has no list.</summary>
    public static List<WorldTroop>? GetMyStaticTroopsByType(
        GarrisonInfoType type, SortType sort = SortType.None, int destX = 0, int destY = 0)
    {
        var list = ListOf(type);
        list?.Sort((a, b) => Rank(b).CompareTo(Rank(a)));
        return list;

        long Rank(WorldTroop troop) => sort == SortType.Distance
            ? (long)Vector2.Distance(new Vector2(destX, destY), troop.linkedWorldObj!.linkedTile.tilePos)
            : troop.countdownInfo.start;
    }

    /// <summary>The troop slots in use. A troop that is listed both as standing and as marching takes one.</summary>
    public static int GetMyTroopsListCount() => myStaticTroops.Select(troop => troop.dataBaseId)
        .Union(WorldExpeditionTroop.GetSelfExpeditionInfoList().Select(march => march.troopDataBaseId))
        .Count();

    private static List<WorldTroop>? ListOf(GarrisonInfoType type) => type switch
    {
        GarrisonInfoType.ZhuZha => myStaticTroopsZhuZha,
        GarrisonInfoType.ZhuFang => myStaticTroopsZhuFang,
        GarrisonInfoType.Collected => myStaticTroopsCollection,
        GarrisonInfoType.Create => myStaticTroopsCreation,
        GarrisonInfoType.All => myStaticTroops,
        _ => null,
    };

    /// <summary>
    /// Out of the world view the map holds only the player's tiles, which this push brings, and no removal reaches it there:
    /// a tile that is no longer the player's, as a fortress whose removal ended, goes from the map too, or the world view
    /// would show it as it last was, and act on it.
    /// </summary>
    private static void ForgetTilesNoLongerMine(List<TileInfo> before)
    {
        if (ASceneManager.isInWorld || AWorldMapLogic.Instance is not { } map)
            return;
        foreach (var key in before.Select(tile => MapTool.MakeKey(tile.tilePos)))
        {
            if (!AWorldMapLogic.myTileInfoDic.ContainsKey(key))
                map.RemoveWorldObjectByKey(key);
        }
    }

    private static bool ReadMyTile(NetStream stream, ref bool offMap)
    {
        var (x, y) = (stream.ReadInt32(), stream.ReadInt32());
        if (AWorldMapLogic.IsOffMap(new Vector2(x, y)))
            return AWorldMapLogic.PassOver(stream, new Vector2(x, y), ref offMap);
        var key = MapTool.MakeKey(x, y);
        var map = AWorldMapLogic.Instance;
        var tile = map?.tileInfoDic.GetValueOrDefault(key) ?? new TileInfo { tilePos = new Vector2(x, y) };
        if (!tile.ReadFromNet(stream) || tile.worldObject is not { } read)
        {
            AWorldMapLogic.myTileInfoDic.Remove(key);
            map?.tileInfoDic.Remove(key);
            return false;
        }

        AWorldMapLogic.myTileInfoDic[key] = tile;
        if (map is not null)
        {
            map.tileInfoDic[key] = tile;
            if (map.worldObejctDic.TryGetValue(read.dataBaseId, out var earlier))
                read.TakeViewOf(earlier);
            else
                AMapPhysic.Instance.AddObstruction(tile.tilePos, read.GetArea());
            map.worldObejctDic[read.dataBaseId] = read;
        }
        if (ANetModulesDataAtlas.currentWorldObject?.dataBaseId == read.dataBaseId)
            ANetModulesDataAtlas.currentWorldObject = read;
        return true;
    }
}
