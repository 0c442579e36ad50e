/*
 * Keeps the state of a contested crystal as the server sends it: the holding alliance, the amount
 * left, the collection records and two countdowns. ReadFromNet takes the values in stream order;
 * DoAfterReader starts the countdowns from them and then calls refreshCall, so it must come after
 * the read. Troops come in through OnGathering, which passes them to the shared gathering, and
 * OnGarrisoned, whose effect depends on the status just read.
 */
namespace Vorlund.Client.World;

/// <summary>A crystal that alliances fight over, and that the holder's members gather together.</summary>
public sealed class WorldCrystalField : WorldBaseObject, ISharedField
{
    private const int UnionLevelForTip = 5;

    /// <summary>Set by the label that follows the crystals' countdowns.</summary>
    public static Action<GameTimer>? timeEveryFrame;

    public readonly List<ResourceCollection> resCollectionList = [];
    public float capacity;

    /// <summary>The amount still in the crystal.</summary>
    public float outPut;
    public int statusTimerSize;
    public BuildingTimer? statusTimer;
    public int resetTimerSize;
    public BuildingTimer? resetTimer;
    public long unionId;
    public string unionName = "", unionShortName = "", unionIcon = "";

    /// <summary>The id of its Worldbuilding row, and the name of its model.</summary>
    public string dataKey = "";
    public WorldCrystalFieldState status;
    public int level;

    /// <summary>
    /// The status arrives as a number and is cast without a check, so the order of the members and
    /// the explicit 100 must stay: 2 reads as Crystal_InTheOccupation, 5 as Crystal_Fight.
    /// </summary>
    public enum WorldCrystalFieldState
    {
        Crystal_NotReady,
        Crystal_CanOccupy,
        Crystal_InTheOccupation,
        Crystal_Protected,
        Crystal_Collect,
        Crystal_Fight,
        Crystal_Occupied = 100,
    }

    public IEnumerable<ResourceCollection> Collections => resCollectionList;

    public bool IsContested => status is WorldCrystalFieldState.Crystal_InTheOccupation or WorldCrystalFieldState.Crystal_Fight;

    protected override string UnionIcon => unionIcon;

    /// <summary>
    /// Does nothing while no label has set timeEveryFrame.
    /// </summary>
    public static void RefreshTimerCall(GameTimer timer) => timeEveryFrame?.Invoke(timer);

    public override long GetUnionId() => unionId;

    public override string GetUnionName() =>
        OccupierOrHolderName(status == WorldCrystalFieldState.Crystal_InTheOccupation, unionShortName, unionName);

    public override string GetUnionShortName() => unionShortName;

    public override string GetName() => Localized(ADataAtlasManager.GetDataWithTypeById<Worldbuilding>(dataKey)?.buildingName);

    public override string GetPrefabPath() => ModelPath(dataKey);

    public override int GetLevel() => level;

    public override string GetIconID() => WorldUnionBaseBuilding.IconOf(dataKey, level);

    public override WorldObjectBelong GetBelong() => BelongOfUnion(unionId);

    public override Vector2 GetArea() => new(2);

    /// <summary>
    /// The alliance level is tested first, so below level 5 ShowTipOnce is not reached and the tip
    /// can still come later.
    /// </summary>
    public override bool ShowGuideTips(WorldBuildingButton? button) =>
        UnionInfo.UserUnion.level >= UnionLevelForTip && ShowTipOnce(WorldGuideTipsType.worldCrystal, button);

    public string GetResourceFieldType() => "crystal";

    /// <summary>
    /// The cast cuts off the fraction, so 99.9 shows as 99.
    /// </summary>
    public int GetOutPut() => (int)outPut;

    /// <summary>What all troops together gather in an hour.</summary>
    public int GetCollectSpeed() =>
        (int)MathF.Ceiling(resCollectionList.Sum(record => record.collectSpeed) / this.GetCollectionRate() * TimeSpan.SecondsPerHour);

    public ResourceCollection? GetUserCrystalCollect() => this.OwnCollection();

    public override void ReadFromNet(NetStream stream)
    {
        // The common part stands first in this stream, while WorldResourceField reads it last;
        // each order follows its own message and cannot be swapped.
        base.ReadFromNet(stream);
        unionId = stream.ReadInt64();
        unionName = stream.ReadString16();
        unionShortName = stream.ReadString16();
        unionIcon = stream.ReadString16();
        dataKey = stream.ReadString16();
        level = stream.ReadInt32();
        capacity = stream.ReadFloatText();
        outPut = stream.ReadFloatText();
        stream.ReadList(resCollectionList, entry => ResourceCollection.Read(entry, WorldObjectType.MAP_CELL_TYPE_WORLD_CRYSTAL));
        status = (WorldCrystalFieldState)stream.ReadInt32();
        // ReadTimers returns the size and sets the timer by reference. StartTimer needs both in
        // DoAfterReader, so each pair belongs together.
        statusTimerSize = stream.ReadTimers(ref statusTimer);
        resetTimerSize = stream.ReadTimers(ref resetTimer);
    }

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        StartTimer(resetTimer, GameTimerType.WorldCrystalResetTimer, resetTimerSize);
        StartTimer(statusTimer, GameTimerType.WorldCrystalStateTimer, statusTimerSize);
        refreshCall?.Invoke();
    }

    protected override void OnGathering(WorldTroop troop) => StartSharedGathering(troop);

    protected override void OnGarrisoned(WorldTroop troop)
    {
        // Covers both the occupation and a fight; in any other state a garrisoned troop starts no
        // HUD countdown here.
        if (IsContested)
            troop.StartTimerIfOwn(GameTimerType.HUDWorldCrystal);
    }
}
