namespace Vorlund.Client.Activities;

public enum ContestCity_CityState { Ready, Frozen, Occupied, Fighting, Free }

/// <summary>The contest of cities: whether it runs, its countdown, and the cities of each of three levels.</summary>
public sealed class ContestCityInfo : ActivityDetailInfo
{
    public const string ViewTimer = "ContestCityInfo_ViewTimer";

    public bool isStart;
    public int time;
    public BuildingTimer curTimer = new();
    public readonly List<ContestCity_CityInfo> cityLv1_CellList = [];
    public readonly List<ContestCity_CityInfo> cityLv2_CellList = [];
    public readonly List<ContestCity_CityInfo> cityLv3_CellList = [];

    /// <summary>
    /// The countdowns of the contest and of its cities start once the record is whole, so that one that breaks off leaves the
    /// running ones.
    /// </summary>
    public override void ReadFromNet(NetStream stream)
    {
        isStart = stream.ReadInt32() == 1;
        time = stream.ReadInt32();
        curTimer = new BuildingTimer { type = ViewTimer, last = time };
        cityLv1_CellList.Clear();
        cityLv2_CellList.Clear();
        cityLv3_CellList.Clear();
        var cities = stream.ReadAll(NetStreamExtensions.Read<ContestCity_CityInfo>);
        TimerManager.SetNoBuildingTimer(curTimer);
        foreach (var city in cities)
        {
            TimerManager.SetNoBuildingTimer(city.timer);
            (city.cityLevel switch
            {
                1 => cityLv1_CellList,
                2 => cityLv2_CellList,
                3 => cityLv3_CellList,
                _ => null,
            })?.Add(city);
        }
    }
}

/// <summary>A city of the contest: who holds it, its state and its countdown.</summary>
public sealed class ContestCity_CityInfo : INetRecord
{
    public string cityId = "";
    public int crossScore;
    public int cityLevel;
    public string cityName = "";
    public string? cityImageStr;
    public ContestCity_CityState state;
    public int time;
    public string name = "";
    public BuildingTimer timer = new();

    public void ReadFromNet(NetStream stream)
    {
        cityId = stream.ReadString16();
        (crossScore, cityLevel) = (stream.ReadInt32(), stream.ReadInt32());
        cityName = stream.ReadString16();
        (state, time) = ((ContestCity_CityState)stream.ReadInt32(), stream.ReadInt32());
        name = stream.ReadString16();
        if (ADataAtlasManager.GetDataWithTypeById<Npccity>(cityId) is { } row)
            cityImageStr = row.buildingicon;
        timer = new BuildingTimer { type = "ContestCity_CityInfo_" + cityId, last = time };
    }
}
