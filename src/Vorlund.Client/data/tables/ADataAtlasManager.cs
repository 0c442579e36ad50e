namespace Vorlund.Client.Data;

/// <summary>
/// The config tables, addressed by row class. Each loads on its first access and keeps its rows in the order in which their
/// ids first appeared. A table without a source is empty.
/// </summary>
public static class ADataAtlasManager
{
    public const string CrossClientDataDir = "cross/default/Game/ClientData/";
    public const string ClientDataDir = "default/Game/ClientData/";

    private static readonly Dictionary<Type, Dictionary<string, DataBase>> dataDic = [];
    private static readonly HashSet<string> _loadedTableList = [];
    private static bool isInitialize;

    /// <summary>Drops what was read so far, once until the next <see cref="ClearCache"/>.</summary>
    public static void Initialize()
    {
        if (isInitialize)
            return;

        ClearCache();
        isInitialize = true;
    }

    public static void ClearCache()
    {
        isInitialize = false;
        _loadedTableList.Clear();
        dataDic.Clear();
    }

    /// <summary>The cached table itself.</summary>
    public static Dictionary<string, DataBase> GetOriginalDataWithType<T>() where T : DataBase => CheckType(typeof(T));

    /// <summary>The cached table itself, or null when the type is no row class.</summary>
    public static Dictionary<string, DataBase>? GetOriginalDataWithType(Type? rowType) =>
        rowType?.IsSubclassOf(typeof(DataBase)) == true ? CheckType(rowType) : null;

    /// <summary>All rows in table order, without copying the table.</summary>
    public static IEnumerable<T> GetRows<T>() where T : DataBase => CheckType(typeof(T)).Values.Cast<T>();

    /// <summary>A copy of the table that shares its rows.</summary>
    public static Dictionary<string, T> GetDataWithType<T>() where T : DataBase => GetRows<T>().ToDictionary(row => row.id);

    public static T? GetDataWithTypeById<T>(string? id) where T : DataBase =>
        id is null ? null : CheckType(typeof(T)).GetValueOrDefault(id) as T;

    /// <summary>The rows of the ids, in their order. Absent ids are skipped.</summary>
    public static List<T> GetDataWithTypeById<T>(IEnumerable<string> ids) where T : DataBase =>
        [.. ids.Select(GetDataWithTypeById<T>).OfType<T>()];

    /// <summary>The row of an id that the caller cannot do without.</summary>
    /// <exception cref="KeyNotFoundException">There is no such row. The message names table and id.</exception>
    public static T GetRow<T>(string? id) where T : DataBase =>
        GetDataWithTypeById<T>(id) ?? throw new KeyNotFoundException($"The table {typeof(T).Name} has no row \"{id}\".");

    public static T? GetDataWithTypeByCondition<T>(Func<T, bool>? condition) where T : DataBase =>
        condition is null ? null : GetRows<T>().FirstOrDefault(condition);

    public static T? GetDataWithTypeBynIndex<T>(int nId) where T : DataBase =>
        GetDataWithTypeByCondition<T>(row => row.nId == nId);

    public static DataBase? GetDataWithTypeByIdFromLua(string classFullName, string id) =>
        GetTableByName(classFullName)?.GetValueOrDefault(id);

    public static List<DataBase>? GetDataListWithTypeByIdFromLua(string classFullName, IEnumerable<string> ids) =>
        GetTableByName(classFullName) is { } table ? [.. ids.Where(table.ContainsKey).Select(id => table[id])] : null;

    /// <summary>Replaces a table's rows by those of a JSON array. Whoever holds the table sees the new rows.</summary>
    public static void ReplaceDataWithType<T>(string? data) where T : DataBase
    {
        if (string.IsNullOrEmpty(data))
            return;

        var rows = TableParser.Parse(typeof(T), data, typeof(T).Name);
        var table = GetOrAddTable(typeof(T));
        table.Clear();
        Fill(table, rows);
    }

    private static Dictionary<string, DataBase>? GetTableByName(string className) =>
        GetOriginalDataWithType(VorlundTools.GetClassType("", className));

    private static Dictionary<string, DataBase> CheckType(Type rowType)
    {
        var table = GetOrAddTable(rowType);
        if (table.Count == 0)
            LoadSingleClientDataFile(rowType);
        return table;
    }

    /// <summary>
    /// Loads the table of a row class, whose name is the table's, once until the next reset: the attempt counts before
    /// anything is read, found or not. A file that fails to read leaves the table as it was.
    /// </summary>
    private static void LoadSingleClientDataFile(Type rowType)
    {
        var tableName = rowType.Name;
        if (!_loadedTableList.Add(tableName))
            return;

        foreach (var document in TableSources.Load(rowType, CrossServerManager.Instance.IsActiveCross))
            document.Initialize(dataDic);
    }

    private static Dictionary<string, DataBase> GetOrAddTable(Type rowType) =>
        dataDic.TryGetValue(rowType, out var table) ? table : dataDic[rowType] = [];

    private static void Fill(Dictionary<string, DataBase> table, IEnumerable<DataBase> rows)
    {
        foreach (var row in rows)
            table[row.id] = row;
    }
}
