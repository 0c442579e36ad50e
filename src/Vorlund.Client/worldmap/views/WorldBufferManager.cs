namespace Vorlund.Client.World;

/// <summary>
/// The pool of object views, by template. A view is taken back only when another object asks for one of its template.
/// </summary>
public sealed class WorldBufferManager
{
    private const int cacheCount = 2;
    private const string bufferTypeConfigKey = "BufferType";
    private const string ModelFolder = "default/Game/Prefabs/WorldMap/Building/";

    /// <summary>A little wider than the margin within which an object takes a view, or two could take turns with one.</summary>
    private const float KeptMargin = 0.38f;

    private readonly Dictionary<string, Pool> pools = [];

    public static WorldBufferManager Instance { get; } = new();

    /// <summary>Whether a template's views carry a label; those that are not listed do.</summary>
    private Dictionary<string, bool> bufferTypeConfigDic => field ??= ReadLabelConfig();

    public WorldBufferCell GetBufferCell(string path, WorldBaseObject worldObject)
    {
        if (!pools.TryGetValue(path, out var pool))
            pools[path] = pool = new Pool();
        UpdateCache(path, pool);

        var cell = pool.Unused[0];
        pool.Unused.RemoveAt(0);
        pool.Used.Add(cell);
        cell.OnUsed(worldObject);
        return cell;
    }

    /// <summary>Adds the tile key of each object that has a view.</summary>
    public void AddBorrowersTiles(HashSet<long> keys)
    {
        foreach (var pool in pools.Values)
        {
            foreach (var cell in pool.Used)
            {
                if (cell.linkedWorldObject is { } borrower)
                    keys.Add(MapTool.MakeKey(borrower.linkedTile.tilePos));
            }
        }
    }

    /// <summary>Gives one view up for good.</summary>
    public void RemoveCache(string path, WorldBufferCell cell)
    {
        if (!pools.TryGetValue(path, out var pool))
            return;

        pool.Used.Remove(cell);
        pool.Unused.Remove(cell);
        cell.OnUnUsed();
        cell.Destory();
    }

    public void RemoveCache()
    {
        foreach (var cell in pools.Values.SelectMany(pool => pool.Used.Concat(pool.Unused)))
        {
            cell.OnUnUsed();
            cell.Destory();
        }
        pools.Clear();
    }

    private static Dictionary<string, bool> ReadLabelConfig()
    {
        Dictionary<string, bool> labelled = [];
        foreach (string entry in ADataAtlasManager.GetDataWithTypeById<Resatlasmapping>(bufferTypeConfigKey)?.respath ?? [])
        {
            if (entry.Split(':') is [var name, var flag])
                labelled[ModelFolder + name] = bool.Parse(flag);
        }
        return labelled;
    }

    private static bool isCanPutInnUnusedBuffer(WorldBufferCell cell, Rect kept)
    {
        if (!cell.objectTranform.Exists())
            return true;
        if (cell.linkedWorldObject is { } entry && AWorldMapLogic.Instance.myMainCastle is { } castle
            && (entry == castle.worldObject || entry.ExistMyTroops))
        {
            return false;
        }
        return !kept.Contains(cell.objectTranform.LocalPosition.AsVector2());
    }

    private void UpdateCache(string path, Pool pool)
    {
        var kept = ATiledMap.Viewport(KeptMargin, KeptMargin);
        foreach (var cell in pool.Used.FindAll(cell => isCanPutInnUnusedBuffer(cell, kept)))
        {
            pool.Used.Remove(cell);
            pool.Release(cell);
        }
        if (pool.Unused.Count > 0)
            return;

        for (int i = 0; i < cacheCount; i++)
            pool.Release(new WorldBufferCell(path, pool.Used.Count + i, bufferTypeConfigDic.GetValueOrDefault(path, true)));
    }

    private sealed class Pool
    {
        public List<WorldBufferCell> Used { get; } = [];
        public List<WorldBufferCell> Unused { get; } = [];

        public void Release(WorldBufferCell cell)
        {
            Unused.Add(cell);
            cell.OnUnUsed();
        }
    }
}
