namespace Vorlund.Client.World;

// Finding, entering and removing the objects of the map.
public sealed partial class AWorldMapLogic
{
    private const float RelocationSeconds = 0.5f;

    /// <summary>Stands for the player's city until the server has sent it.</summary>
    public static TileInfo CreateDummyCastle() => new WorldPlayerCity(HomeTile.X, HomeTile.Y).linkedTile;

    /// <summary>Reads a list of objects that the map does not hold.</summary>
    public static List<WorldBaseObject> CreateWorldObjectFromNet(NetStream stream, bool recycle)
    {
        List<WorldBaseObject> objects = [];
        for (int left = stream.ReadInt32(); left > 0; left--)
        {
            var tile = new TileInfo { tilePos = new Vector2(stream.ReadInt32(), stream.ReadInt32()) };
            if (!tile.FillDataFromNet(stream, recycle))
                break;
            objects.Add(tile.worldObject!);
        }
        return objects;
    }

    /// <summary>Of the objects that concern the player, those of one kind.</summary>
    public List<WorldBaseObject> GetWOrldObjectByType(WorldObjectType type) =>
        [.. myTileInfoDic.Values.Select(tile => tile.worldObject).OfType<WorldBaseObject>().Where(entry => entry.objectType == type)];

    /// <summary>What stands on a tile, or else empty land; null where the tile is blocked.</summary>
    public WorldBaseObject? GetWorldObjectByCoord(int x, int y)
    {
        if (tileInfoDic.TryGetValue(MapTool.MakeKey(x, y), out var tile))
            return tile.worldObject;
        return AMapPhysic.Instance.isObstruction(x, y) ? null : new WorldEmptyLand(x, y);
    }

    public bool IsMyFavorite(Vector2 tile, out FavoriteCoordinate? bookmark) =>
        FavoriteCoordinate.favoriteCoordinateDic.TryGetValue(MapTool.Coordinate2Position(tile), out bookmark);

    public bool CanPlaceCity(Vector2 tile, int sizeX, int sizeY)
    {
        var (x, y, halfX, halfY) = ((int)tile.X, (int)tile.Y, (sizeX - 1) / 2, (sizeY - 1) / 2);
        return new CellRange(x - halfX, y - halfY, x + halfX, y + halfY).Cells
            .All(cell => AMapPhysic.Instance.IsNonePhysic(cell.X, cell.Y));
    }

    /// <summary>
    /// Reads a count and that many tile records. False if one was of an unknown kind, behind which nothing can be read.
    /// The records are read into the map's own objects, so the message is first read through once into objects of its
    /// own, together with what follows the tiles in it (<paramref name="checkFollowing"/>): a message that breaks off
    /// throws before any tile changes.
    /// </summary>
    public bool ReadTiles(NetStream stream, Action<NetStream>? checkFollowing = null)
    {
        var start = stream.GetCurrentPosition();
        if (CheckTiles(stream))
            checkFollowing?.Invoke(stream);
        stream.Seek(start, SeekOrigin.Begin);

        var offMap = false;
        for (int left = stream.ReadInt32(); left > 0; left--)
        {
            var position = new Vector2(stream.ReadInt32(), stream.ReadInt32());
            if (IsOffMap(position))
            {
                if (!PassOver(stream, position, ref offMap))
                    return false;
                continue;
            }
            long key = MapTool.MakeKey(position);
            var tile = tileInfoDic.GetValueOrDefault(key) ?? new TileInfo { tilePos = position };
            if (!tile.ReadFromNet(stream))
            {
                tileInfoDic.Remove(key);
                return false;
            }
            tileInfoDic[key] = tile;
            Enter(tile.worldObject!);
        }
        return true;
    }

    /// <summary>Whether a tile lies off the map, once the map is loaded.</summary>
    public static bool IsOffMap(Vector2 tile) => MapTool.worldMapCalcWidth > 0 && MapTool.IsTileOutOfBound(tile);

    /// <summary>
    /// Reads past the record of a tile that lies off the map: its key could be a real tile's, and it blocks nothing. The first
    /// of a message is logged (<paramref name="logged"/>). False for an unknown kind, behind which nothing can be read.
    /// </summary>
    public static bool PassOver(NetStream stream, Vector2 position, ref bool logged)
    {
        if (!logged)
            ADebug.LogWarning("tile {0} lies off the map, and is passed over", position);
        logged = true;
        return new TileInfo { tilePos = position }.FillDataFromNet(stream, readRecycleBuilding: false);
    }

    /// <summary>
    /// Reads a count and that many tile records into objects that nothing holds, so that a message that breaks off
    /// throws before the map changes. False at a record of an unknown kind, behind which nothing can be read.
    /// </summary>
    public static bool CheckTiles(NetStream stream)
    {
        for (int left = stream.ReadInt32(); left > 0; left--)
        {
            var tile = new TileInfo { tilePos = new Vector2(stream.ReadInt32(), stream.ReadInt32()) };
            if (!tile.FillDataFromNet(stream, readRecycleBuilding: false))
                return false;
        }
        return true;
    }

    public void RemoveWorldObject(long dataBaseId)
    {
        if (!worldObejctDic.Remove(dataBaseId, out var entry))
            return;

        ADebug.Log("Remove " + entry.linkedTile.tilePos);
        FavoriteCoordinate.RemoveOwnerMark(PositionOf(entry));
        Drop(entry.linkedTile);
        if (ViewWorldObjectLogic.Instance?.currentWorldObject.dataBaseId == dataBaseId)
            AUIManager.CloseDialog(WorldGestureEvent.PopupName);
        ATiledMap.Instance.SetMapDirty();
        RefreshAll();
    }

    public void RemoveWorldObjectByKey(long key)
    {
        if (!tileInfoDic.TryGetValue(key, out var tile))
            return;

        ADebug.Log("Remove " + tile.tilePos);
        Drop(tile);
    }

    /// <summary>The server has moved the player's city.</summary>
    /// <param name="needMove">Flies the camera to the new place.</param>
    public void MainCityPositionUpdate(int cityId, int position, bool needMove)
    {
        var city = ANetModulesDataAtlas.cityDic[cityId];
        FavoriteCoordinate.Remove(city.position);
        city.position = position;
        if (myMainCastle is null)
            return;

        long key = MapTool.MakeKey(myMainCastle.tilePos);
        if (myMainCastle.worldObject is { } castle)
            worldObejctDic.Remove(castle.dataBaseId);
        RemoveWorldObjectByKey(key);
        myTileInfoDic.Remove(key);
        if (!needMove || !IsActiveAndEnabled)
            return;

        var target = new Vector3(MapTool.Tile2World(MapTool.Position2Coordinate(position)), 0);
        ATiledMap.Instance.FocusOn(target, RelocationSeconds, Ease.Linear, offset: true, onComplete: () =>
        {
            RefreshAll();
            SetAllUIVisible(true);
            CameraGestureEvent.Instance.ReportMove();
        });
    }

    /// <summary>Lists an object under its id. If the id was listed, its views pass on, unless it has changed its place.</summary>
    private void Enter(WorldBaseObject entry)
    {
        var position = entry.linkedTile.tilePos;
        if (worldObejctDic.TryGetValue(entry.dataBaseId, out var listed) && listed != entry)
        {
            bool isMovingCity = listed is WorldPlayerCity && WorldMovingCity.IsRecvMovingCastle();
            if (isMovingCity || listed.linkedTile.tilePos == position)
                entry.TakeViewOf(listed);
            else
                ANotifications.OnWorldMapObjectRemoved(entry.dataBaseId);
        }
        if (listed != entry)
            AMapPhysic.Instance.AddObstruction(position, entry.GetArea());
        worldObejctDic[entry.dataBaseId] = entry;
    }

    private void Drop(TileInfo tile)
    {
        if (tile.worldObject is { } entry)
        {
            AMapPhysic.Instance.RemoveObstruction(tile.tilePos, entry.GetArea());
            if (worldObejctDic.GetValueOrDefault(entry.dataBaseId) == entry)
                worldObejctDic.Remove(entry.dataBaseId);
        }
        tileInfoDic.Remove(MapTool.MakeKey(tile.tilePos));
        tile.Destory();
    }
}
