/*
 * Holds a relic site as the server sends it and derives the status that its name, its shield mark
 * and its troops' timers go by. ReadFromNet takes the fields in stream order and ends with
 * UpdateStatus; DoAfterReader starts the timers from what was read and then notifies through
 * refreshCall, so it belongs after a read. The owning and the occupying union are kept side by
 * side, and an id of 0 means there is none. Fixed data comes from tables: the name by dataKey, the
 * icon and buff from the Remain row of the type.
 */
namespace Vorlund.Client.World;

/// <summary>A site that an alliance occupies for a while and then owns, for score and a buff.</summary>
public sealed class WorldRelic : WorldBaseObject
{
    /// <summary>Set by the view that follows the relics' countdowns.</summary>
    public static Action<GameTimer>? timeEveryFrame;

    public readonly List<BufferInfo> bufferInfoList = [];
    public int occupyTimeSize;
    public BuildingTimer? occupyTimer;
    public int protectedTimerSize;
    public BuildingTimer? protectedTimer;
    public int increaseUnionScore;
    public long belongUnionId;
    public string belongUnionName = "", belongUnionShortName = "", belongUnionIcon = "";
    public long occupyingUnionId;
    public string occupyingUnionName = "", occupyingUnionShortName = "", occupyingUnionIcon = "";
    public string dataKey = "WorldRelic";

    /// <summary>Picks the Remain row and the model.</summary>
    public int type;
    public WorldRelicState status;

    public enum WorldRelicState
    {
        Relic_CanOccupy,
        Relic_InTheOccupation,
        Relic_Protected,
        Relic_Fight,
        Relic_Occupied,
    }

    protected override string UnionIcon => belongUnionIcon;

    /// <summary>
    /// Searched again on each access, and null when no row has this type, so callers must cope with
    /// a missing row.
    /// </summary>
    private Remain? Row => ADataAtlasManager.GetRows<Remain>().FirstOrDefault(row => row.type == type);

    public static void RefreshTimerCall(GameTimer timer) => timeEveryFrame?.Invoke(timer);

    public override long GetUnionId() => belongUnionId;

    /// <summary>
    /// The flag is true only while an unowned site is being taken. An owned site under contest has
    /// the status Relic_Fight and passes false.
    /// </summary>
    public override string GetUnionName() =>
        OccupierOrHolderName(status == WorldRelicState.Relic_InTheOccupation, belongUnionShortName, belongUnionName);

    public override string GetUnionShortName() => belongUnionShortName;

    public override string GetName() => Localized(ADataAtlasManager.GetDataWithTypeById<Worldbuilding>(dataKey)?.buildingName);

    public override string GetPrefabPath() => ModelPath($"{dataKey}{type}");

    public override string GetIconID()
    {
        if (Row is null)
            ADebug.LogError("Remain table not exist type {0} icon", type);
        return Row?.icon ?? "";
    }

    public override WorldObjectBelong GetBelong() => BelongOfUnion(belongUnionId);

    public override Vector2 GetArea() => new(2);

    /// <summary>The first buff of the relic's row, with its percentage.</summary>
    public string GetEffectExplain()
    {
        // An entry counts only if it splits into exactly two parts at the comma and its id has a
        // Buff row. Others are skipped, and the first that counts ends the loop.
        foreach (var entry in Row?.buff ?? [])
        {
            if (entry.Split(',') is [var id, var value] && ADataAtlasManager.GetDataWithTypeById<Buff>(id) is { } buff)
                return Localized(buff.buffName) + AGameTools.FloatToPercentString(float.Parse(value, CultureInfo.InvariantCulture));
        }
        return "";
    }

    public string GetUScoresExplain() => AGameTools.GetStringContentFormat("alliance_points3", increaseUnionScore);

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        increaseUnionScore = stream.ReadInt32();
        // The value is dropped, but it must still be read, or all later fields would be taken from
        // the wrong place in the stream.
        _ = stream.ReadString16();
        type = stream.ReadInt32();
        belongUnionId = stream.ReadInt64();
        belongUnionName = stream.ReadString16();
        belongUnionShortName = stream.ReadString16();
        belongUnionIcon = stream.ReadString16();
        occupyingUnionId = stream.ReadInt64();
        occupyingUnionName = stream.ReadString16();
        occupyingUnionShortName = stream.ReadString16();
        occupyingUnionIcon = stream.ReadString16();
        occupyTimeSize = stream.ReadTimers(ref occupyTimer);
        protectedTimerSize = stream.ReadTimers(ref protectedTimer);
        stream.ReadList(bufferInfoList, entry => new BufferInfo(entry.ReadString16(), entry.ReadString16()));
        // Comes last because it needs both union ids and both timer sizes.
        UpdateStatus();
    }

    /// <summary>
    /// The arms are tried in order, so protection beats a contest. Owner 7 and occupier 9 give
    /// Relic_Protected with a protection timer, else Relic_Fight with an occupation timer; owner 0
    /// and occupier 9 with that timer give Relic_InTheOccupation. An occupier without an occupation
    /// timer leaves the status as it was, so the result can depend on the previous read.
    /// </summary>
    public void UpdateStatus() => status = (IsOwned: belongUnionId != 0, IsContested: occupyingUnionId != 0) switch
    {
        (IsOwned: true, _) when protectedTimerSize != 0 => WorldRelicState.Relic_Protected,
        (IsOwned: true, IsContested: false) => WorldRelicState.Relic_Occupied,
        (IsOwned: false, IsContested: false) => WorldRelicState.Relic_CanOccupy,
        _ when occupyTimeSize == 0 => status,
        (IsOwned: true, _) => WorldRelicState.Relic_Fight,
        _ => WorldRelicState.Relic_InTheOccupation,
    };

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        StartTimer(protectedTimer, GameTimerType.WorldRuinProtectedTimer, protectedTimerSize);
        StartTimer(occupyTimer, GameTimerType.WorldRuinOccupyTimer, occupyTimeSize);
        refreshCall?.Invoke();
    }

    /// <summary>
    /// Relies on the status already being derived: troops get the HUD timer only while the site is
    /// being taken or fought over.
    /// </summary>
    protected override void OnGarrisoned(WorldTroop troop)
    {
        if (status is WorldRelicState.Relic_InTheOccupation or WorldRelicState.Relic_Fight)
            troop.StartTimerIfOwn(GameTimerType.HUDWorldRelic);
    }

    public sealed record BufferInfo(string bufferId, string bufferEffect);
}
