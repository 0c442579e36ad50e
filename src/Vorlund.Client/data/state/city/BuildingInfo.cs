namespace Vorlund.Client.Data;

/// <summary>One city building with its countdowns and function states. Each push makes a new record.</summary>
public partial class BuildingInfo : INetRecord
{
    public int cityId;

    /// <summary>The key of the building everywhere.</summary>
    public long dataBaseId;
    public long uId;

    /// <summary>The kind: the id of its <see cref="Building"/> row.</summary>
    public string buildingID = "";
    public int level;
    public string slotId = "";
    public int serverState;
    public int timersSize;
    public readonly List<BuildingTimer> TimerArray = [];
    public readonly Dictionary<string, IBuildingComponent> componentDic = [];

    /// <summary>The names of this building's running timers that the record no longer carries.</summary>
    public readonly List<string> RemoveTimerArray = [];

    /// <summary>The building's object, set by the city map.</summary>
    public Node? transform;
    public ButtonBuilding? UIBuild;

    public IBuildingComponent? this[string componentName] => componentDic.GetValueOrDefault(componentName);

    /// <summary>
    /// A record cut off, or of a kind that no row names, fails as a whole, so that the handler stores nothing: it would take
    /// the place of the building that the store holds under its id, and everything that looks up the kind would fail on it.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        cityId = stream.ReadInt32();
        dataBaseId = stream.ReadInt64();
        uId = stream.ReadInt64();
        buildingID = stream.ReadString16();
        if (ADataAtlasManager.GetDataWithTypeById<Building>(buildingID) is null)
            throw new InvalidDataException($"Building {dataBaseId} is of the unknown kind \"{buildingID}\".");
        level = stream.ReadByte();
        slotId = stream.ReadString16();
        serverState = stream.ReadByte();
        ReadTimers(stream);
        ReadComponents(stream);
    }

    /// <summary>Shows a wall or defence as damaged or destroyed. The city map repeats this when it places the building.</summary>
    public void changeDamagedState(bool isDamaged, int hp) =>
        BuildingMgr.Instance.GetBuildingByDBID(dataBaseId)?.UIBuild.Live()?.ShowDamage(isDamaged, hp);

    private void ReadTimers(NetStream stream)
    {
        stream.ReadRecords(TimerArray);
        TimerArray.RemoveAll(timer => timer.last <= 0);
        TimerArray.ForEach(timer => timer.isEnd = false);
        timersSize = TimerArray.Count;

        RemoveTimerArray.Clear();
        RemoveTimerArray.AddRange(
            TimerManager.timerMapper.Keys.Where(OwnsTimer).Except(TimerArray.Select(timer => dataBaseId + timer.type)));
    }

    // A timer's name is the id followed by the timer's type, so a further digit means another building's id.
    private bool OwnsTimer(string name)
    {
        var id = dataBaseId.ToString();
        return name.Length > id.Length && name.StartsWith(id, StringComparison.Ordinal) && !char.IsAsciiDigit(name[id.Length]);
    }

    private void ReadComponents(NetStream stream)
    {
        if (stream.ReadEach(() => ReadComponent(stream)) <= 0)
            return;

        if (buildingID == "LogisticsCenter")
            ANetModulesDataAtlas.personalStorage = this;
        else if (buildingID == "CityCenter")
            AllianceCityController.GetInstance().RedreshBase(level);
    }

    private void ReadComponent(NetStream stream)
    {
        var name = stream.ReadString16();
        var component = BuildingComponentFactory.Process(name)
            ?? throw new InvalidDataException($"Building {dataBaseId} has the unknown function \"{name}\".");
        component.read(stream);
        componentDic.Add(name, component);
        if (component is Defense defense)
            changeDamagedState(defense.value < defense.totalValue, defense.value);
    }
}
