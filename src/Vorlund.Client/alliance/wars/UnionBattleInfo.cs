namespace Vorlund.Client.Alliances;

/// <summary>A rally or an attack in which the alliance has a part, on either side.</summary>
public sealed class UnionBattleInfo : INetRecord
{
    /// <summary>The values of <see cref="state"/>.</summary>
    public const int Marching = 0, Gathering = 1;

    public readonly UnionTargetMember targetMember = new();

    /// <summary>What a rally against an elite boss has to meet.</summary>
    public readonly Dictionary<EliteBoss.EliteLimitType, EliteLimit> conditionDict = [];
    public UnionBattleType type;
    public int state;

    /// <summary>Null for an empty slot. The first is the leader's.</summary>
    public ArmyGridMember?[] attackList = [];
    public int maxArmyCount;
    public BuildingTimer timer = new();

    public enum UnionBattleType
    {
        PVP,
        JI_JIE,
        DeclaredWar,
    }

    public bool IsRally => type is UnionBattleType.JI_JIE or UnionBattleType.DeclaredWar;

    /// <summary>Every battle that is listed has one.</summary>
    private ArmyGridMember Leader => attackList[0]!;

    private IEnumerable<ArmyGridMember> Attackers => attackList.OfType<ArmyGridMember>();

    private IEnumerable<Troop> Troops => Attackers
        .SelectMany(slot => slot.epeditionQueueInfo.playerTroopList.Append(slot.garrisonInfo.playerArmy))
        .SelectMany(share => share.troopList);

    /// <summary>
    /// Reads battles into the list and starts their countdowns. A battle without a leader ends it with false. The countdowns
    /// start once the reading has ended, so that a message cut off adds no battle and starts none.
    /// </summary>
    public static bool ReadList(NetStream stream, List<UnionBattleInfo> battles)
    {
        List<UnionBattleInfo> read = [];
        var whole = true;
        for (var left = stream.ReadInt32(); left > 0; left--)
        {
            var battle = stream.Read<UnionBattleInfo>();
            if (battle.GetAttackLeader() is null)
            {
                whole = false;
                break;
            }

            read.Add(battle);
        }

        battles.AddRange(read);
        read.ForEach(battle => battle.StartCountdowns());
        return whole;
    }

    public void ReadFromNet(NetStream stream)
    {
        type = (UnionBattleType)stream.ReadByte();
        state = stream.ReadByte();
        maxArmyCount = stream.ReadInt32();
        timer = stream.ReadOptional<BuildingTimer>() ?? timer;
        targetMember.ReadFromNet(stream);
        List<ArmyGridMember?> slots = [];
        stream.ReadList(slots, NetStreamExtensions.ReadOptional<ArmyGridMember>);
        slots.ForEach(slot => slot?.linkBattleInfo = this);
        attackList = [.. slots];
        stream.ReadEach(() =>
        {
            var limit = EliteLimit.CreateFromUnion(stream);
            conditionDict.TryAdd(limit.type, limit);
        });
    }

    public ArmyGridMember? GetAttackLeader() => attackList.FirstOrDefault();

    /// <summary>A rally goes by its leader's id, and a single attack by that of its march.</summary>
    public string GetBattleID() => type != UnionBattleType.PVP ? $"{Leader.GetPlayerInfo()?.tavId}"
        : Leader.isArrived() ? $"{Leader.garrisonInfo.dataBaseId}"
        : Leader.epeditionQueueInfo.TimerId;

    public bool ContainsMe() => Attackers.Any(slot => slot.GetPlayerInfo() is { IsSelf: true });

    public bool IsSelfTeamDefense() => targetMember.playerInfo.unionId == ANetModulesDataAtlas.userInfo.unionId;

    public PlayerInfo? GetSelfTeamPlayerInfo() => IsSelfTeamDefense() ? targetMember.playerInfo : Leader.GetPlayerInfo();

    public PlayerInfo? GetEmenyPlayerInfo() => IsSelfTeamDefense() ? Leader.GetPlayerInfo() : targetMember.playerInfo;

    public int GetAttackerCount() => state == Gathering ? Attackers.Count() : Leader.epeditionQueueInfo.playerTroopList.Count;

    public long GetTotalTroopsNum() => Troops.Sum(troop => troop.count);

    public long GetTotalTroopsSpace() => Troops.Sum(troop => troop.count * ADataAtlasManager.GetRow<Army>(troop.armyFixedId).space);

    public int GetRemainingSpace() => (int)Math.Max(0, maxArmyCount - GetTotalTroopsNum());

    private void StartCountdowns()
    {
        var countdown = type != UnionBattleType.PVP && state != Marching ? timer : Leader.GetBuildTimer();
        GameTimerManager.Add(GetBattleID(), countdown, GameTimerType.AllianceJiJie);
        if (IsRally)
            GameTimerManager.Add(GetBattleID(), countdown, GameTimerType.AllianceJiJie2);
        if (IsRally && state == Marching && IsSelfTeamDefense())
            GameTimerManager.Add(GetBattleID(), countdown, GameTimerType.AllianceJiJie3);
    }
}
