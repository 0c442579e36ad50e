namespace Vorlund.Client.Mechs;

/// <summary>Owns the player's mechs: one record for each kind, kept up to date by the server's list push.</summary>
public sealed partial class RobotController
{
    public const int OverFlowExp = Robot.OverFlowExpAgree;

    private const int MechArmyType = 10;
    private const int OpeningLevel = 12;

    private static RobotController? instance;

    public readonly List<Army> robotArmys = [];
    public readonly List<string> RobotIds = [];

    /// <summary>By kind id. A push replaces the record, so screens look a mech up again after each update.</summary>
    public readonly OrderedDictionary<string, Robot> RobotDic = [];
    public readonly List<MechaBuffAttribute> RobotAllAttrs = [];

    private readonly Dictionary<string, List<MechAttribute>> HasInitRobotAttributes = [];
    private readonly Dictionary<string, List<MechAdvancedAttribute>> HasInitRobotAdvanceAttributes = [];
    private Robot? guard_robot;

    /// <summary>Fired after every change of the mechs.</summary>
    public BindUpdateCall<bool> DataUpdateCall { get; } = new();

    /// <summary>Fired when a mech is chosen for a march.</summary>
    public BindUpdateCall<Robot?> RobotSelectCall { get; } = new();

    /// <summary>Fired four times a second for each countdown of any mech, and at its end.</summary>
    public BindUpdateCall<GameTimer> EveryFrameCall { get; } = new();

    /// <summary>The mech that the open screens show and act on.</summary>
    public Robot? ControlTheRobot { get; set; }

    public bool Opened => ANetModulesDataAtlas.userInfo.baseLevel >= OpeningLevel;

    public Action OpendDo => DoUpdataEvent;

    public Robot? GuarRobot => guard_robot ??= FindGuard();

    /// <summary>The mech to show when none was chosen.</summary>
    public Robot? CustomRobot => guard_robot ?? RobotDic.Values.FirstOrDefault();

    public int HasGetNum => RobotDic.Values.Count(robot => robot.IsOwned);

    /// <summary>The owned mechs by falling power, then the others by falling fragment count.</summary>
    public List<Robot> RobotList =>
    [
        .. RobotDic.Values.OrderByDescending(robot => robot.hasGet)
            .ThenByDescending(robot => robot.IsOwned ? (int)robot.totalFightingForce : robot.robotChipNum),
    ];

    public IEnumerable<MechAttribute> AllRobotArributes => ADataAtlasManager.GetRows<MechAttribute>();

    public IEnumerable<MechAdvancedAttribute> AllRobotAdvanceArributes => ADataAtlasManager.GetRows<MechAdvancedAttribute>();

    public static RobotController GetInstance()
    {
        if (instance is null)
        {
            instance = new RobotController();
            instance.InitAllRobotsCustom();
        }

        return instance;
    }

    /// <summary>Puts the selected mech first, then those that are free, whole and strong.</summary>
    public void RobotSort(List<Robot> robots) => robots.Sort((a, b) => SelectionRank(a).CompareTo(SelectionRank(b)));

    /// <summary>Names the mech on guard, or with null looks for it.</summary>
    public void AlertGuardingRobot(Robot? robot) => guard_robot = robot ?? FindGuard();

    public bool IsArobot(string armyId) => RobotDic.ContainsKey(armyId);

    public Robot? GetTheRobotByArmyId(string armyId) => RobotDic.GetValueOrDefault(armyId);

    public Robot? GetTheRobotByServerId(long serverId) => RobotDic.Values.FirstOrDefault(robot => robot.robotServerId == serverId);

    public Robot? HasGetTheRobot(long serverId) => GetTheRobotByServerId(serverId);

    public long GetServerIdByMechid(string mechId) => RobotDic[mechId].robotServerId;

    public int GetTheMaxLevelRobot() => GetAllHasGetRobots().Select(robot => robot.robotLv).DefaultIfEmpty().Max();

    public Robot? GetCurRobot() => RobotMainCenterView.instance.Live()?.panel.m_Robot;

    public List<Robot> GetAllHasGetRobots() => [.. RobotDic.Values.Where(robot => robot.IsOwned)];

    public List<Robot> GetAllIdleStateRobots() =>
        [.. RobotDic.Values.Where(
            robot => robot is { robotExpedition: not 1, robotRepair: not 1, robotGuard: not 1, robotHpState: true })];

    public float GetSpeedByArmyId(string armyId) => (float)(GetTheRobotByArmyId(armyId)?.baseSpeed ?? 0);

    public List<MechAttribute>? GetAttributesByRobotid(string? mechId) =>
        RowsOf(mechId, HasInitRobotAttributes, AllRobotArributes.Where(row => row.mechid == mechId));

    public List<MechAdvancedAttribute>? GetAdvanceAttributesByRobotid(string? mechId) =>
        RowsOf(mechId, HasInitRobotAdvanceAttributes, AllRobotAdvanceArributes.Where(row => row.mechid == mechId));

    public bool CheckThisEquipCanUpgrade(PackRobotEquipItem? piece) =>
        ADataAtlasManager.GetDataWithTypeById<MechaEquipData>(piece?.equipData.rearid) is { } next
        && ANetModulesDataAtlas.userInfo.CanProduceThisEquip(next);

    public void RobotTempStateReset()
    {
        foreach (var robot in RobotDic.Values)
            robot.robotTempExpedition = robot.robotTempSelectIndex = 0;
    }

    public void UpdateRobotEquipData(long serverId, List<PackRobotEquipItem?> pieces)
    {
        foreach (var robot in RobotDic.Values.Where(robot => robot.robotServerId == serverId))
            robot.equipsData = pieces;
    }

    public void SelectTheRobotExpedition(Robot? robot) => RobotSelectCall.DoUpdateEvent(robot);

    public void ShowTheRobotDetail(Robot robot)
    {
        ControlTheRobot = robot;
        ACustomExpression.DoModule("show_robot_detail");
    }

    public void ShowTheRobotSkill(RobotSkill skill) =>
        ViewSoldierSkillTipsLogic.Show(skill.skill, skill.skillLv, skill.skillParameters);

    public void ShowRobotMainView(Robot robot)
    {
        ControlTheRobot = robot;
        // An open centre has been told by the strip already which mech it shows.
        if (!AUIManager.IsDialogOpen("mechMainView"))
            ACustomExpression.DoModule("robots");
    }

    public void ShowGetRobotChipMethod(Robot robot)
    {
        var row = ADataAtlasManager.GetRow<Item>(robot.CurrStarAttribute?.shardid ?? robot.chipId);
        var fragments = new GameItem { id = row.id, count = robot.robotChipNum, itemType = (AGameConst.ItemType)row.itemType };
        RobotChipGetView.Create(fragments, ADataAtlasManager.GetDataWithTypeById<Mechjumpto>(robot.robotId));
    }

    private static (int, byte, byte, byte, bool, double) SelectionRank(Robot robot) =>
        (-robot.robotTempSelectIndex, robot.robotExpedition, robot.robotGuard, robot.robotRepair,
            !robot.robotHpState, -robot.totalFightingForce);

    private static List<T>? RowsOf<T>(string? mechId, Dictionary<string, List<T>> known, IEnumerable<T> rows) =>
        string.IsNullOrEmpty(mechId) ? null : known.GetValueOrDefault(mechId) ?? (known[mechId] = [.. rows]);

    private Robot? FindGuard() => RobotDic.Values.FirstOrDefault(robot => robot.robotGuard == 1);

    private void InitAllRobotsCustom()
    {
        robotArmys.AddRange(ADataAtlasManager.GetRows<Army>().Where(army => army.armyType == MechArmyType));
        RobotIds.AddRange(robotArmys.Select(army => army.id));
        RobotAllAttrs.AddRange(ADataAtlasManager.GetRows<MechaBuffAttribute>());
        DisownAll();
    }

    private void DisownAll() => robotArmys.ForEach(army => RobotDic[army.id] = new Robot(army));
}
