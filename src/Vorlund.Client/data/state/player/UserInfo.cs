namespace Vorlund.Client.Data;

/// <summary>The player's own record: ids, alliance, name and head, level, currencies and march limits.</summary>
public partial class UserInfo : INetRecord
{
    public const byte IconByNumber = 0;
    public const byte IconByName = 1;

    /// <summary>The value of <see cref="preUnion"/> until the first push has been handled.</summary>
    public const long UnionUnknown = -1;

    /// <summary>The id that players see.</summary>
    public long shortID;

    /// <summary>The account id.</summary>
    public long tavId = 1;
    public string? token;
    public string regData = "";
    public long countryId;
    public long playerCreateTime;
    public readonly BuildingTimer playerCreate24H = new();

    /// <summary>The hours added to server times before they are shown.</summary>
    public int timeZoneDifference;
    public bool isFisrtReceive = true;
    public bool isVirgin;
    public readonly List<string> HappenedGuideList = [];

    /// <summary>0 without an alliance.</summary>
    public long unionId;

    /// <summary>The alliance id of the push before.</summary>
    public long preUnion = UnionUnknown;
    public BuildingTimer? unionCD;
    public bool isKing;
    public bool isMayor;
    public bool isUnderWar;
    public int militaryLevel;
    public int freeCreateUnionBaseLvLimit = 7;

    public string userName = "";
    public byte userGender;
    public byte iconType;
    public byte iconId;
    public string iconName = "";

    public int userLevel;
    public long userExperience;
    public long fightingForce;
    public short stamina;
    public int leftSkillPoints;
    public int MaxRoleEquipLv = 30;
    public bool isEqupmentUnlock;
    public readonly Dictionary<string, HonorProcess> honorProcessDic = [];
    public readonly PlunderData plunderData = new();

    /// <summary>Gold.</summary>
    public int money;
    public int krypton;
    public int gem;
    public int copper;
    public int silver;

    public int maxExpeditionQueueCount;
    public int maxMarchCountBasic;
    public float maxMarchCountFactor;
    public int newMechTrialsBuff_SoldierNum;

    /// <summary>March speed buffs by troop category 1 to 5. Entry 0 is always 0.</summary>
    public readonly List<float> expediteCateBuffList = [];

    /// <summary>Load buffs of the five troop categories.</summary>
    public readonly List<float> soldierFuZhongList = [];

    public string? condidateServerCombineId;
    public bool testCrossServerWar;

    public int attackedMaxMonsterLv { get; set; }

    /// <summary>The level of the city centre; 0 before it has arrived.</summary>
    public int baseLevel => BuildingMgr.Instance.GetBuildingByBuildingID("CityCenter")?.level ?? 0;

    public bool isJoinUnion => unionId != 0;

    public bool IsKing => isKing;

    public bool IsMayor => isMayor;

    public virtual void ReadFromNet(NetStream stream)
    {
        var levelBefore = userLevel;
        ReadIdentity(stream);
        ReadHead(stream);
        ReadProgress(stream);

        ANotifications.OnUserInfoChanged();
        isFisrtReceive = false;

        ReadTimeZone(stream.ReadInt32());
        isEqupmentUnlock = stream.ReadInt32() > 0;
        if (levelBefore != 0 && userLevel != levelBefore)
            AnnounceLevel();
    }

    /// <summary>The zones of the world's clocks, in hours from UTC.</summary>
    public const int EarliestZone = -12, LatestZone = 14;

    /// <summary>
    /// Takes the server's zone when some clock of the world keeps it. Any other is a garbled record: every date shown would run
    /// past the calendar's end, and the clock out of its plate, so the zone stays as it was.
    /// </summary>
    private void ReadTimeZone(int hours)
    {
        if (hours is >= EarliestZone and <= LatestZone)
            timeZoneDifference = hours;
        else
            ADebug.LogWarning($"time zone of {hours} hours passed over");
    }

    private void ReadIdentity(NetStream stream)
    {
        shortID = stream.ReadInt64();
        ADebug.Log($"short ID >>  {shortID}");
        ANetModulesDataAtlas.isCrossServerWar = (AGameConst.CrossServerType)stream.ReadInt32();
        ADebug.Log($"isCrossServerWar >>  {ANetModulesDataAtlas.isCrossServerWar}");
        unionId = stream.ReadInt64();
        isKing = stream.ReadFlag();
        isMayor = stream.ReadFlag();
        ReadUnionCooldown(stream);
        countryId = stream.ReadInt32();
        userName = stream.ReadString16();
        userGender = stream.ReadByte();
    }

    private void ReadUnionCooldown(NetStream stream)
    {
        unionCD = stream.ReadInt32() == 1 ? stream.Read<BuildingTimer>() : null;
        if (unionCD is null)
            GameTimerManager.Remove(GameTimerType.UnionCD, "unionCD");
        else
            GameTimerManager.Add("unionCD", unionCD, GameTimerType.UnionCD);
    }

    /// <summary>
    /// Reads a head, sent as its kind and then its number or its name. A kind it does not know leaves number and name as
    /// they were, and reads as false.
    /// </summary>
    public static bool ReadHead(NetStream stream, ref byte iconType, ref byte iconId, ref string iconName)
    {
        iconType = stream.ReadByte();
        if (iconType == IconByName)
            iconName = stream.ReadString16();
        else if (iconType == IconByNumber)
            iconId = stream.ReadByte();
        else
            return false;

        return true;
    }

    private void ReadHead(NetStream stream)
    {
        var before = (iconType, iconId, iconName);
        if (ReadHead(stream, ref iconType, ref iconId, ref iconName) && before != (iconType, iconId, iconName))
            ANotifications.OnUserHeadChanged();
    }

    private void ReadProgress(NetStream stream)
    {
        var (experienceBefore, moneyBefore) = (userExperience, money);
        userLevel = stream.ReadByte();
        userExperience = stream.ReadInt64();
        if (userExperience != experienceBefore)
            UnionInfo.OnOtherPlayerDetailUpdate?.Invoke();

        stamina = stream.ReadInt16();
        money = stream.ReadInt32();
        if (money != moneyBefore)
        {
            ANotifications.OnGoldChange();
            ViewBackpackShopAdapter.Refresh();
        }

        krypton = stream.ReadInt32();
        gem = stream.ReadInt32();
        copper = stream.ReadInt32();
        silver = stream.ReadInt32();
        leftSkillPoints = stream.ReadInt32();
        stream.ReadStrings(HappenedGuideList);
        isVirgin = stream.ReadInt32() == 0;
        maxExpeditionQueueCount = stream.ReadInt32();
        playerCreateTime = stream.ReadInt64();
    }

    private void AnnounceLevel()
    {
        EventDispatcher.TriggerEvent(VX3EventName.RoleLevelUp);
        SDKMsg.Instance.setDefaultCommon();
        FacebookLogEvent.LogEvent(
            FacebookLogEvent.AppEventName.AchievedLevel, null, (FacebookLogEvent.AppEventParameterName.Level, userLevel));
        FCMManager.LogEventLevelUp(tavId, userLevel);
    }
}
