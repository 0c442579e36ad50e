using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

public enum GoldMineActivityState { unopen, contesting, contested, end }

/// <summary>
/// The gold mine event as the server last told it: whether it is to come, under way or over, when it opens, and its mines,
/// one to each slot. One for the process; an ended event keeps the slots it last had.
/// </summary>
public sealed class GoldMineActivityInfo
{
    public const string StatusTimer = "GOLD_MINE_ACT_STATUS_TIMER";

    private static GoldMineActivityInfo? info;

    public GoldMineActivityState goldFieldState = GoldMineActivityState.end;

    /// <summary>The server's moment, in seconds, at which the contest opens.</summary>
    public int leftTime;
    public int size;
    public readonly List<GoldMineOccupyInfo> goldMineOccupyInfos = [];

    public static GoldMineActivityInfo Info => info ??= new GoldMineActivityInfo();

    public bool IsOpen => goldFieldState is GoldMineActivityState.contesting or GoldMineActivityState.contested;

    /// <summary>Whole seconds until the contest opens, on the server's clock.</summary>
    public long SecondsToStart => (long)(leftTime - Global.ServerSecondsNow);

    public string GetStateName() => AGameTools.GetStringContentFormat(goldFieldState switch
    {
        GoldMineActivityState.contesting => "GoldMine_HUD_Activities",
        GoldMineActivityState.contested or GoldMineActivityState.end => "GoldMine_HUD_End",
        _ => "Check_GoldMine_Activity_NotStart",
    });

    /// <summary>
    /// The start countdown as a text of the given form, or the wait for the mines once it has run out; nothing until the
    /// server's clock is known.
    /// </summary>
    public string StartCountdown(string textId)
    {
        if (!Global.IsServerTimeKnown)
            return "";
        var left = SecondsToStart;
        return left < 1 ? AGameTools.GetStringContentFormat("wait_for_goldmine_created")
            : AGameTools.GetStringContentFormat(textId, VLTime.SecondsAsFormattedString(left));
    }

    public void ReadFromNet(NetStream stream)
    {
        var state = (GoldMineActivityState)stream.ReadInt32();
        if (state == GoldMineActivityState.end)
        {
            goldFieldState = state;
            return;
        }

        var opens = stream.ReadInt32();
        var count = stream.ReadInt32();
        var slots = new List<GoldMineOccupyInfo>();
        for (var slot = 0; slot < count; slot++)
        {
            var exists = stream.ReadInt32();
            var mine = new GoldMineOccupyInfo { index = slot };
            if (exists == GoldMineOccupyInfo.Exists)
                mine.ReadFromNet(stream);
            mine.existState = exists;
            slots.Add(mine);
        }

        (goldFieldState, leftTime, size) = (state, opens, count);
        goldMineOccupyInfos.Clear();
        goldMineOccupyInfos.AddRange(slots);
        slots.ForEach(mine => mine.StartCountdowns());
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_GOLD_MINE_OCUUPY)]
    public static void GoldMineActivityInfoModule(NetStream stream) => Info.ReadFromNet(stream);

    [Net(MOUDLE, DOEVNET, NTC_DTCD_GOLD_MINE_OCUUPY)]
    public static void GoldMineActivityInfoModuleDoevent()
    {
        ViewHUDLogic.Instance?.RefreshSpecialBar();
        if (GoldMineOccupy.instance.Live() is { } overview)
        {
            if (Info.goldFieldState == GoldMineActivityState.end)
                AUIManager.CloseAllDialogs(DialogNames.HUD);
            else
                overview.Refresh();
        }

        GoldMineDetailInfo.Refresh();
    }
}

/// <summary>A slot of the gold mine event: whether its mine is there, where, who holds it, and how it is going.</summary>
public sealed class GoldMineOccupyInfo
{
    public const int Exists = 1;

    public int index;
    public int existState;
    public int position;
    public PlayerInfo ownplayerInfo = new();
    public WorldGoldField.GoldFieldState goldFieldState;
    public int level;
    public ResourceCollection resCollection = new();
    public float capacity, output;
    public int disapperTimerSize;
    public BuildingTimer? disapperTimer;
    public int statusTimerSize;
    public BuildingTimer? statusTimer;
    public long monsterFight;
    public string monsterFixedId = "";
    public int collectBuffer;
    public readonly List<WorldTroop> troopList = [];

    /// <summary>The countdowns read with the mine, which start once the whole list is read.</summary>
    private readonly List<BuildingTimer> countdowns = [];

    public bool IsThere => existState == Exists;

    public string StatusTimerName => GoldMineActivityInfo.StatusTimer + index.ToString(CultureInfo.InvariantCulture);

    public string GetStateName() => AGameTools.GetStringContentFormat(goldFieldState switch
    {
        WorldGoldField.GoldFieldState.ResourceField_Occuping => "Crystal_InTheOccupation",
        WorldGoldField.GoldFieldState.ResourceField_Occupied or WorldGoldField.GoldFieldState.ResourceField_Occupied_Collecting => "Crystal_Occupied",
        _ => "Crystal_CanOccupy",
    });

    public void ReadFromNet(NetStream stream)
    {
        position = stream.ReadInt32();
        ownplayerInfo.ReadFromNet(stream);
        stream.ReadString16();
        level = stream.ReadInt32();
        resCollection = ResourceCollection.Read(stream);
        capacity = stream.ReadFloatTextOrZero();
        output = stream.ReadFloatTextOrZero();
        goldFieldState = (WorldGoldField.GoldFieldState)stream.ReadInt32();
        countdowns.Clear();
        disapperTimerSize = ReadTimers(stream, null, out disapperTimer);
        statusTimerSize = ReadTimers(stream, StatusTimerName, out statusTimer);
        monsterFight = stream.ReadInt64();
        monsterFixedId = stream.ReadString16();
        collectBuffer = stream.ReadInt32();
        var troops = new List<WorldTroop>();
        stream.ReadEach(() => troops.Add(WorldTroop.Read(stream)));
        troopList.Clear();
        troopList.AddRange(troops);
    }

    /// <summary>Starts the countdowns that the mine's record brought.</summary>
    public void StartCountdowns() => countdowns.ForEach(timer => TimerManager.SetNoBuildingTimer(timer));

    /// <summary>Reads a count of countdowns, names each (when a name is given), keeps them to start and returns the last.</summary>
    private int ReadTimers(NetStream stream, string? name, out BuildingTimer? last)
    {
        var timers = new List<BuildingTimer>();
        var count = stream.ReadEach(() => timers.Add(stream.Read<BuildingTimer>()));
        if (name is not null)
            timers.ForEach(timer => timer.type = name);
        countdowns.AddRange(timers);
        last = timers.LastOrDefault();
        return count;
    }
}
