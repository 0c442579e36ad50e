namespace Vorlund.Client.Alliances;

/// <summary>
/// Works out, for the warehouse that the player has tapped, how much of each resource may be stored or taken out, and
/// proposes a first amount: for storing, today's remaining room filled with food first; for taking out, everything stored.
/// </summary>
public sealed class WorldAllianceWareHouseAccessControl : Singleton<WorldAllianceWareHouseAccessControl>
{
    private const string Depot = "LogisticsCenter";

    public enum ResourceAccessType
    {
        Save,
        TakeOut,
    }

    /// <summary>The order of every row, of the protected amounts and of the request.</summary>
    public readonly string[] resources = ["food", "metal", "oil", "alloy"];

    public readonly List<ResourceAccess> resourceAccess = [];

    /// <summary>By the index of a resource, the part of the city's stock that the depot protects and cannot be stored.</summary>
    public readonly Dictionary<int, long> personalStroagePerfect = [];

    public string title = "";
    public ResourceAccessType resourceAccessType;
    public WorldObjectUnionStorage? storage;
    public PlayerStorageInfo? selfStorageInfo;

    public static WorldAllianceWareHouseAccessControl GetInstance() => Instance;

    /// <summary>Today's room left: the daily cap less what the player has stored today.</summary>
    public long RoomLeft => storage is null ? 0 : storage.todayCapacityMax - storage.todayCapacityValue;

    public void PloxyData()
    {
        GetPersonerStorageInfo();
        resourceAccess.Clear();
        resourceAccess.AddRange(resources.Select(key => new ResourceAccess(key)));
        ReadProtection();
        switch (resourceAccessType)
        {
            case ResourceAccessType.TakeOut:
                title = "Take_Out_Resource";
                PloxyDataTakeOut();
                break;
            case ResourceAccessType.Save:
                title = "Storage_Resource";
                PloxyDataSave();
                break;
        }
    }

    private void GetPersonerStorageInfo()
    {
        storage = ANetModulesDataAtlas.currentWorldObject as WorldObjectUnionStorage;
        selfStorageInfo = storage?.GetUserStorageInfo();
    }

    /// <summary>The depot's figures, raised by its protection bonus; a figure that cannot be read protects nothing.</summary>
    private void ReadProtection()
    {
        foreach (var index in Enumerable.Range(0, resources.Length))
            personalStroagePerfect[index] = 0;
        if (BuildingMgr.Instance.GetBuildingByBuildingID(Depot) is not { level: > 0 } depot)
            return;
        var figures = ADataAtlasManager.GetRow<Building>(Depot).LevelRow(depot.level).paramList ?? [];
        foreach (var (index, text) in figures.Index().Take(resources.Length))
        {
            try
            {
                var value = long.TryParse(text, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
                var bonus = ANetModulesDataAtlas.buffAtlas.GetBuffWithBuffId("B_ImpProtect", Depot);
                personalStroagePerfect[index] = value + (int)MathF.Ceiling(bonus * value);
            }
            catch (Exception error) when (error is OverflowException or FormatException)
            {
                ADebug.LogError($"The depot's figure {text} cannot be read: {error.Message}");
            }
        }
    }

    private void PloxyDataSave()
    {
        var room = RoomLeft;
        var left = room;
        var stock = ANetModulesDataAtlas.CurrentCity?.resouceDic ?? [];
        foreach (var (index, row) in resourceAccess.Index().Where(entry => entry.Item.isOpened))
        {
            var owned = stock.GetValueOrDefault(row.key);
            var kept = personalStroagePerfect[index];
            row.maxNum = Math.Max(0, owned < room + kept ? owned - kept : room);
            row.currNum = Math.Min(row.maxNum, left);
            left -= row.currNum;
        }
    }

    private void PloxyDataTakeOut()
    {
        foreach (var row in resourceAccess.Where(row => row.isOpened))
        {
            if (selfStorageInfo?.resMapper.TryGetValue(row.key, out var stored) == true)
                row.currNum = row.maxNum = stored;
        }
    }
}

/// <summary>One resource of the warehouse dialog: the amount chosen and the most that may be.</summary>
public sealed class ResourceAccess(string key)
{
    private const int OilCentreLevel = 9, AlloyCentreLevel = 14;

    public string key = key;
    public long currNum, maxNum;

    /// <summary>Food and metal always; oil and alloy once the command centre has grown past their levels.</summary>
    public bool isOpened
    {
        get
        {
            var centre = BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 0;
            return key switch
            {
                "food" or "metal" => true,
                "oil" => centre > OilCentreLevel,
                "alloy" => centre > AlloyCentreLevel,
                _ => false,
            };
        }
    }
}
