namespace Vorlund.Client.Mechs;

/// <summary>The player's record of one kind of mech, owned or not: its rows, its state on the server and its equipment.</summary>
public sealed partial class Robot
{
    public const int PartCount = 4;

    /// <summary>How much experience may be wasted on a full level before the player is asked.</summary>
    public const int OverFlowExpAgree = 10000;

    // Behind the kind's id, the data ids of its two countdowns.
    public const string ServiceTimerSuffix = "FREE";
    public const string RepairTimerSuffix = "CURE";

    /// <summary>Hit points travel in hundredths.</summary>
    private const int WireHpScale = 100;

    /// <summary>Null only in a record that was read with an unknown kind, which the controller drops.</summary>
    public Army army = null!;
    public string robotId = "";
    public long robotServerId;
    public int hasGet;
    public int robotLv;
    public long robotExp;
    public int robotStar;
    public long robotLeftHP;

    /// <summary>Known for a mech inside a troop; 0 for the player's own.</summary>
    public int maxHp;

    // Duties: 1 or 0.
    public byte robotGuard;
    public byte robotExpedition;
    public byte robotRepair;

    public long leftRepairTime;

    /// <summary>The seconds of service that a special mech has left.</summary>
    public long leftTime;
    public BuildingTimer? leftUseTimer;
    public BuildingTimer? leftRepairTimer;
    public int chipNum;

    /// <summary>Its place in the last push.</summary>
    public int Index;

    // What the screens note on a mech: picked for the march being set up, selected in a list, and their scratch values.
    public byte robotTempExpedition;
    public byte robotTempSelectIndex;
    public int Operate;
    public bool HasBarInit;
    public double tempValue;

    public Robot()
    {
    }

    public Robot(Army army) => (this.army, robotId) = (army, army.id);

    /// <summary>A preview of the source at its next star.</summary>
    public Robot(Robot source) : this(source.army) => (robotLv, robotStar) = (source.robotLv, source.robotStar + 1);

    /// <summary>A mech as it stands in somebody's troop.</summary>
    public Robot(Troop troop) : this(ADataAtlasManager.GetRow<Army>(troop.armyFixedId)) =>
        (robotLeftHP, robotLv, robotStar, maxHp) = (troop.hp, troop.level, troop.starlevel, troop.maxHp);

    public enum RobotType
    {
        Normal,

        /// <summary>Serves for a limited time.</summary>
        Peculiar,
    }

    public bool IsOwned => hasGet == 1;

    public string FullName => army.armyName.ToI18NString();

    public bool robotIdle => IsOwned && leftTime < 1;

    public List<MechAttribute> RobotArributes => field ??= Controller.GetAttributesByRobotid(robotId) ?? [];

    public List<MechAdvancedAttribute> RobotStarAttributes => field ??= Controller.GetAdvanceAttributesByRobotid(robotId) ?? [];

    /// <summary>A mech without a level counts as level 1 from the first look at its row.</summary>
    public MechAttribute? CurrAttribute => LevelRow(robotLv = Math.Max(robotLv, 1));

    public MechAttribute? NextAttribute => HasMaxLv ? null : LevelRow(robotLv + 1);

    public MechAdvancedAttribute? CurrStarAttribute => StarRow(robotStar);

    public MechAdvancedAttribute? NextStarAttribute => StarRow(robotStar + 1);

    public int MaxLevel => RobotArributes.Count;

    public bool HasMaxLv => robotLv >= MaxLevel;

    public RobotType TheRobotType => (RobotType)(CurrAttribute?.mechtype ?? 0);

    /// <summary>The experience of each level that can be filled at the present star.</summary>
    public List<int> behindExps
    {
        get
        {
            var limit = CurrStarAttribute?.maxlimitlevel ?? 0;
            return [.. RobotArributes.Take(limit == MaxLevel ? limit - 1 : limit).Select(row => row.exp)];
        }
    }

    public float robotExpPercent =>
        HasMaxLv ? 1 : robotExp == 0 ? 0 : Math.Min(1, (float)robotExp / (CurrAttribute?.exp ?? 0));

    public string chipId => "mech_fragment_" + robotId.Split('_').ElementAtOrDefault(1);

    /// <summary>The fragments in the backpack, which overrule the pushed count.</summary>
    public int robotChipNum => chipNum = (int)PackMgr.Instance.GetItemCount(chipId);

    public List<RobotSkill> RobotSkills => [.. skillnames.Select(entry => new RobotSkill(entry))];

    public int SkillLevel => NumberOrZero.Int(FirstSkill.ElementAtOrDefault(1));

    public string[]? DescArgs => FirstSkill is [_, _, .. var arguments] ? arguments : null;

    public MechRepair? repairInfo => ADataAtlasManager.GetDataWithTypeById<MechRepair>($"{robotStar + 1}");

    /// <summary>What one hit point costs of each resource.</summary>
    public List<int> repairNeedResources => [.. RepairCosts.Select(cost => cost.Amount)];

    private static RobotController Controller => RobotController.GetInstance();

    private List<string> skillnames => CurrStarAttribute?.skill ?? [];

    private string[] FirstSkill => skillnames.FirstOrDefault()?.Split(':') ?? [];

    private IEnumerable<(string Resource, int Amount)> RepairCosts =>
        (repairInfo?.consume ?? []).Select(entry => entry.Split(':'))
            .Select(cost => (cost[0], NumberOrZero.Int(cost.ElementAtOrDefault(1))));

    public Dictionary<string, int> GetRepairNeedResources(int hp) =>
        RepairCosts.ToDictionary(cost => cost.Resource, cost => hp * cost.Amount);

    public void ReadFromNet(NetStream stream, int index, List<Army> kinds)
    {
        Index = index;
        robotId = stream.ReadString16();
        army = kinds.Find(kind => kind.id == robotId)!;
        chipNum = stream.ReadInt32();
        hasGet = stream.ReadInt32();
        if (!IsOwned)
            return;

        robotServerId = stream.ReadInt64();
        robotLv = stream.ReadInt32();
        robotExp = stream.ReadInt64();
        robotStar = stream.ReadInt32();
        robotLeftHP = stream.ReadInt64() / WireHpScale;
        leftTime = stream.ReadInt64();
        leftRepairTime = stream.ReadInt64();
        robotGuard = stream.ReadByte();
        robotExpedition = stream.ReadByte();
        robotRepair = stream.ReadByte();
        if (robotRepair == 0)
            leftRepairTime = 0;
    }

    /// <summary>Starts the countdowns of the service and the repair that the record read, once it is the mech's own.</summary>
    public void StartCountdowns()
    {
        leftUseTimer = CountDown(leftTime, ServiceTimerSuffix, GameTimerType.PeculiarRobotTimer);
        leftRepairTimer = CountDown(leftRepairTime, RepairTimerSuffix, GameTimerType.RepairRobotTimer);
    }

    private MechAttribute? LevelRow(int level) => RobotArributes.Find(row => row.level == level);

    private MechAdvancedAttribute? StarRow(int star) => RobotStarAttributes.Find(row => row.level == star);

    private BuildingTimer? CountDown(long seconds, string suffix, string timerType)
    {
        if (seconds <= 0)
            return null;

        var timer = new BuildingTimer { last = seconds };
        GameTimerManager.Add(robotId + suffix, timer, timerType, this);
        return timer;
    }
}
