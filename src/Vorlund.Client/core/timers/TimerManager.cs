namespace Vorlund.Client.Core;

/// <summary>The named tick timers, and the progress bars that they drive on buildings.</summary>
public static class TimerManager
{
    /// <summary>The child of a building's widget that holds its bars, each named after its kind of timer.</summary>
    public const string BarParentName = "timerParent";

    private const string BarTemplate = "default/Game/Prefabs/UIView/eventProcess";

    /// <summary>A building's timer is named by its database id and the kind, as in "1234LEVEL".</summary>
    public static readonly Dictionary<string, Timer> timerMapper = [];

    public static Timer? GetTimerWithType(string name) => timerMapper.GetValueOrDefault(name);

    /// <summary>
    /// Starts or resets a timer that leaves the table when it is done. Without a name, the record's kind is its name.
    /// </summary>
    public static Timer SetNoBuildingTimer(BuildingTimer record, string? name = null)
    {
        var timer = Timer.create(string.IsNullOrEmpty(name) ? record.type : name, record.start, record.now, record.last);
        timer.AddTimerDoneEvent(timer.LeaveTable);
        return timer;
    }

    /// <summary>Rebuilds a building's timers and bars from its record.</summary>
    public static void SetBuildingTimer(BuildingInfo building)
    {
        ClearOldProcess(building.dataBaseId);
        foreach (var record in building.TimerArray)
            SetProcess(record.type, SetNoBuildingTimer(record, building.dataBaseId + record.type), building.dataBaseId);
        foreach (string name in building.RemoveTimerArray)
            GetTimerWithType(name)?.StopTick();

        if (building is { buildingID: "TechCenter", TimerArray: [] })
            AUIManager.CloseDialog("researchAccelerate");
    }

    public static void ClearOldProcess(long dataBaseId) =>
        GameUtility.RemoveAllChildren(BarParentOf(BuildingMgr.Instance.GetBuildingByDBID(dataBaseId)));

    /// <summary>Gives the building a bar that follows the timer, if that kind has bars and it has none yet.</summary>
    public static void SetProcess(string kind, Timer timer, long dataBaseId)
    {
        if (BuildingMgr.Instance.GetBuildingByDBID(dataBaseId) is not { } building
            || BarIcon(kind, building.buildingID) is not { } iconId
            || BarParentOf(building) is not { } parent
            || parent.Find(kind) is not null
            || AResource.Load<Template>(BarTemplate) is not { } template)
        {
            return;
        }

        var node = template.Instantiate(parent).QVSetLocalPosition(Vector3.Zero).QVSetLocalScale(parent.LocalScale);
        node.Name = kind;
        var bar = node.Require<ProgressMapper>();
        bar.DataBaseId = dataBaseId;
        bar.id = kind == ProgressMapper.GemId ? kind : null;
        AGameTools.SetImageSprite(bar.icon, ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId));
        bar.Follow(timer);
    }

    /// <summary>Ends the countdown of that name, its done handlers included, and forgets it. Nothing when there is none.</summary>
    public static void StopAndRemove(string name)
    {
        if (timerMapper.Remove(name, out var timer))
            timer.StopTick();
    }

    /// <summary>Stops every timer, the newest first, which runs their done handlers. One that fails holds up nothing.</summary>
    public static void ClearAllTimer()
    {
        foreach (var timer in timerMapper.Values.Reverse().ToList())
            EngineLog.Guard(timer.StopTick);
        timerMapper.Clear();
    }

    private static Node? BarParentOf(BuildingInfo? building) => building?.transform.Live()?.Find(BarParentName);

    /// <summary>Empty for a bar without an icon, null for a kind that has no bar.</summary>
    private static string? BarIcon(string kind, string buildingId) => kind switch
    {
        "LEVEL" or "CREATE" => "jiantou",
        "RESEARCH" => "yanjiu",
        "REMOVE" => "chaichu",
        "MANUFACTUREEQUIP" or "REFITEQUIP" => "forging2",
        "GEM" => "shengchan",
        "CURE" => buildingId == "Hospital" ? "zhiliao" : "",
        "TRAIN" or "ARMY_PROMOT" => buildingId switch
        {
            "SoldiersCamp" => "bubing",
            "WarFact" => "zhanche",
            "AirCom" => "feiji",
            "TankFact" => "tanke",
            "MilitaryFact" => "chengfang",
            _ => "",
        },
        _ => null,
    };
}
