namespace Vorlund.Client.Data;

/// <summary>
/// The player's state as the server has pushed it. Screens share these records and never copy them. Features with records of
/// their own add them in their folders.
/// </summary>
public static partial class ANetModulesDataAtlas
{
    /// <summary>Replaced when the record of another account arrives.</summary>
    public static UserInfo userInfo = new();
    public static AGameConst.CrossServerType isCrossServerWar;
    public static string nationalFlag = "";
    public static readonly VipInfo vipInfo = new();
    public static readonly Stamina stamina = new();
    public static readonly FreeTime freeTime = new();
    public static readonly RoleSkillInfo roleSkillInfo = new();
    public static readonly CommanderInfo comInfo = new();
    public static readonly GameSetting gameSetting = new();
    public static readonly HashSet<string> buyedCommanderIconSet = [];
    public static readonly List<BlackListMapper> blackList = [];
    public static readonly Dictionary<string, Verification> vertifications = [];

    /// <summary>Each city push replaces the city's record.</summary>
    public static readonly Dictionary<int, CityInfo> cityDic = [];
    public static int currentCityId;
    public static BuildingInfo? personalStorage;
    public static readonly CityResourceInfo cityResourceInfo = new();
    public static readonly ElectricSysInfo electricSysInfo = new();
    public static readonly GemProductQueue gemProductQueue = new();

    /// <summary>Research level by tech id.</summary>
    public static readonly Dictionary<string, int> techDic = [];

    public static bool isInProtectionBuffOn;
    public static bool isTroopsLimitBuffOn;
    public static bool isGatheringBuffOn;
    public static bool isAttackBuffOn;
    public static bool isDefenseBuffOn;
    public static bool isFirstTimeInProtection;
    public static readonly List<float> cityBuildingBuff = [];
    public static readonly BuffAtlas buffAtlas = new();

    public static FormationInfo formationInfo = new();
    public static readonly Dictionary<int, SoldierUnlockInfo> soldierUnlockInfoMapper = [];
    public static int fortressCountPlus;

    /// <summary>Not 0 while the troops fight weaker for lack of food.</summary>
    public static int fightState;

    /// <summary>The items of the last list of received items, and the kind of that list.</summary>
    public static readonly List<GameItem> equipmentDecomposeMaterialList = [];
    public static string getItemViewType = "common";

    public static readonly MissionList missionList = new();
    public static readonly Dictionary<int, SignInRewardInfo> signInRewardMapper = [];
    public static readonly DailyOnlineRewardInfo dailyOnlineRewardInfo = new();
    public static readonly LuckTable luckytableInfo = new();
    public static readonly BlackMarketInfo blackMarketInfo = new();
    public static readonly MonthCardInfo monthCardInfo = new();
    public static readonly List<AdvertiseInfo> advertiseInfoList = [];
    public static Dictionary<string, NetFileVersion> netFileMapper = [];

    /// <summary>By ruins difficulty: 1 unlocked, 0 locked.</summary>
    public static readonly Dictionary<int, byte> difficultyUnlock = [];
    public static int challengeTimes;
    public static int canMarchSoliders = 99999;

    /// <summary>The rally being joined, whose free room caps the march.</summary>
    public static UnionBattleInfo? unionBattleInfo;
    public static bool hasMarchedSoliders;

    /// <summary>Null until a city push has arrived.</summary>
    public static CityInfo? CurrentCity => cityDic.GetValueOrDefault(currentCityId);

    /// <summary>How much of a resource the current city holds; none before its push.</summary>
    public static long CityStock(string resource) => CurrentCity?.resouceDic.GetValueOrDefault(resource) ?? 0;
}
