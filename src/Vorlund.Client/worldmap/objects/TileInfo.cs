namespace Vorlund.Client.World;

/// <summary>A tile of the world map and the object that stands on it.</summary>
public class TileInfo
{
    public Vector2 tilePos;
    public WorldBaseObject? worldObject;

    /// <summary>Reads a tile record, after its coordinates, into the tile's object or into a new one.</summary>
    /// <returns>False for an unknown kind. Records carry no length, so the rest of the message cannot be read.</returns>
    public virtual bool ReadFromNet(NetStream stream)
    {
        var (id, kind) = (stream.ReadInt64(), (WorldObjectType)stream.ReadInt32());
        if (worldObject is { } previous && previous.objectType != kind)
        {
            AWorldMapLogic.Instance?.worldObejctDic.Remove(previous.dataBaseId);
            AMapPhysic.Instance.RemoveObstruction(tilePos, previous.GetArea());
            previous.Destory();
            worldObject = null;
        }
        if (ReadBody(stream, id, kind, "") is not { } read)
            return false;

        read.DoAfterReader();
        MarkIfOwn(read);
        read.RefreshUI();
        ViewWorldObjectLogic.RefreshIfShowing(read);
        return true;
    }

    /// <summary>Reads a record for a list rather than for the map: it starts no timers and sets no bookmarks.</summary>
    /// <inheritdoc cref="ReadFromNet"/>
    public bool FillDataFromNet(NetStream stream, bool readRecycleBuilding)
    {
        var (id, kind) = (stream.ReadInt64(), (WorldObjectType)stream.ReadInt32());
        if (ReadBody(stream, id, kind, "TileInfo FillDataFromNet ") is not { } read)
            return false;
        if (readRecycleBuilding)
            (read.canPlace, read.recommendPosition1) = (stream.ReadFlag(), stream.ReadInt32());
        return true;
    }

    public void Destory() => worldObject?.Destory();

    private WorldBaseObject? ReadBody(NetStream stream, long id, WorldObjectType kind, string logPrefix)
    {
        if (WorldBaseObject.worldObjectType2Instance.TryGetValue(kind, out var create))
            worldObject ??= create();
        else
            ADebug.Log($"{logPrefix}can not found objectType:{(int)kind}");
        if (worldObject is null)
            return null;

        (worldObject.dataBaseId, worldObject.linkedTile, worldObject.objectType) = (id, this, kind);
        worldObject.ReadFromNet(stream);
        return worldObject;
    }

    private void MarkIfOwn(WorldBaseObject read)
    {
        if (read is not (WorldStrongHold or WorldPlayerCity) || read.GetBelong() != WorldObjectBelong.Self)
            return;
        read.AddOwnerBookmark();
        if (read is WorldPlayerCity)
        {
            AWorldMapLogic.Instance?.myMainCastle = this;
            ANetModulesDataAtlas.userInfo.isUnderWar = read.IsUnderWar();
        }
    }
}
