namespace Vorlund.Client.Instances;

/// <summary>The open ruins run: its difficulty, the player's troop in the dungeon, the levels revealed so far and its reward.</summary>
public sealed class RoleRelic
{
    /// <summary>States of <see cref="isGetReward"/>.</summary>
    public const byte RewardWaiting = 0, RewardClaimed = 1, RewardNotEarned = 2;

    public Ruins? curRuin;
    public string ruinsId = "";
    public int nowLevel;
    public Relic relicArmys = new();
    public byte isGetReward = RewardNotEarned;
    public readonly List<Scene> scenes = [];
    public readonly List<string> reward = [];
    public int currentFreeResetNum;
    public int currentItemResetNum;

    /// <summary>The number of the enemy's head picture, in decimal.</summary>
    public string monsterHead = "";

    /// <summary>
    /// Reads a run; a row that is missing or of another difficulty is told as a tip, and the difficulty follows the row. The run
    /// is read whole before anything changes or is told, so that one cut off takes nothing and marks no report as come.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        var (level, id) = (stream.ReadInt32(), stream.ReadString16());
        var (troop, rewardState) = (stream.Read<Relic>(), stream.ReadByte());
        var levels = stream.ReadAll(entry => entry.Read<Scene>());
        var (rewards, head) = (stream.ReadString16(), stream.ReadString16());

        (nowLevel, ruinsId) = (level, id);
        curRuin = ADataAtlasManager.GetDataWithTypeById<Ruins>(ruinsId);
        if (curRuin is null)
        {
            ADebug.LogWarning("No Ruins row {0}", ruinsId);
            AGameTools.ShowTip("Ruins Error ! >> " + ruinsId);
        }
        else if (nowLevel != curRuin.Type)
        {
            ADebug.LogWarning("The run {0} names level {1}, its row {2}", ruinsId, nowLevel, curRuin.Type);
            AGameTools.ShowTip($"Ruins Error Type >> {nowLevel}<>{curRuin.Type}");
            nowLevel = curRuin.Type;
        }

        (relicArmys, isGetReward, monsterHead) = (troop, rewardState, head);
        scenes.Clear();
        scenes.AddRange(levels);
        var challenged = ViewRuinsCarbonView.index - 1;
        if (challenged >= 0 && challenged < scenes.Count && scenes[challenged].battleReportByte == 1
            && ViewRuinsMapLogic.isAfterChallenge && AUIManager.HUD.Exists())
            ViewRuinsLogic.isDataGot = true;

        reward.Clear();
        reward.AddRange(RuinsRewards.ParseList(rewards));
    }

    /// <summary>The player's troop in the dungeon. It is kept with the run, and no dialog shows it.</summary>
    public sealed class Relic : INetRecord
    {
        public string id = "";
        public int position;
        public int armyState;
        public long troopId;

        public void ReadFromNet(NetStream stream)
        {
            id = stream.ReadString16();
            position = stream.ReadInt32();
            armyState = stream.ReadInt32();
            troopId = stream.ReadInt64();
        }
    }

    /// <summary>One level of the run: its guards, its rewards by kind, and the report of its last challenge.</summary>
    public sealed class Scene : INetRecord
    {
        public const int NotPassed = 0, Passed = 1;

        public string sceneId = "";
        public int state;
        public float dieProbability;
        public TroopsData monsterArmys = new();

        /// <summary>Reward kind, then item id and count, in wire order.</summary>
        public readonly OrderedDictionary<byte, OrderedDictionary<string, int>> packages = [];
        public byte battleReportByte;
        public FightReport? battleReport;
        public long power;

        public bool IsPassed => state != NotPassed;

        public void ReadFromNet(NetStream stream)
        {
            sceneId = stream.ReadString16();
            state = stream.ReadInt32();
            power = stream.ReadInt64();
            monsterArmys = new TroopsData();
            stream.ReadRecords(monsterArmys.armys);
            packages.Clear();
            stream.ReadEach(() =>
            {
                var kind = stream.ReadByte();
                var items = packages.TryGetValue(kind, out var known) ? known : packages[kind] = [];
                stream.ReadEach(() => items[stream.ReadString16()] = stream.ReadInt32());
            });
            battleReportByte = stream.ReadByte();
            battleReport = battleReportByte == 1 ? FightReport.Create(stream) : null;
        }
    }

    /// <summary>Troops of a place; the ruins carry only the armies.</summary>
    public sealed class TroopsData
    {
        public MapRoleInfo info = new();
        public int comePosition;
        public bool leader = true;
        public readonly List<ArmyEntity> armys = [];
        public readonly Dictionary<byte, Dictionary<string, int>> packages = [];
        public readonly List<FightReport> reports = [];
        public bool isLite;
    }

    /// <summary>Soldiers of one kind.</summary>
    public sealed class ArmyEntity : INetRecord
    {
        public int id = -1;

        /// <summary>The id of its Army row.</summary>
        public string key = "";
        public int sane;
        public int injurie;
        public int died;
        public string pos = "";
        public Army? temp;

        public void ReadFromNet(NetStream stream)
        {
            key = stream.ReadString16();
            sane = stream.ReadInt32();
            pos = stream.ReadString16();
        }
    }

    /// <summary>Who a troop belongs to; the ruins' guards belong to nobody.</summary>
    public sealed class MapRoleInfo
    {
        public long uid;
        public long unionId;
        public int cityId;
        public int level = 1;
        public string name = "未知目标";
        public RoleIcon icon = new();
        public int position;
    }

    public sealed class RoleIcon
    {
        public byte iconType;
        public byte iconId;
        public string iconName = "";
    }
}
