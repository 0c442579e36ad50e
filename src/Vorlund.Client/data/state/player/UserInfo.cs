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

    /// <summary>The account id of a record that no login has named yet.</summary>
    public const long NoAccount = 1;

    /// <summary>The account id.</summary>
    public long tavId = NoAccount;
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

    public virtual void ReadFromNet(NetStream stream) => Take(Sent.Read(stream));

    /// <summary>
    /// The record as the server sends it after the account's id, read whole before any of it is taken in: one that breaks
    /// off leaves the player's record as it was, and a new account's record replaces the old one only once it is all there.
    /// </summary>
    public sealed record Sent(
        long ShortId, AGameConst.CrossServerType CrossServer, long UnionId, bool IsKing, bool IsMayor, BuildingTimer? UnionCooldown,
        long CountryId, string Name, byte Gender, byte HeadType, byte? HeadId, string? HeadName, byte Level, long Experience,
        short Stamina, int Money, int Krypton, int Gem, int Copper, int Silver, int SkillPoints, List<string> Guides,
        bool IsVirgin, int MaxMarches, long CreatedAt, int Zone, bool EquipmentUnlocked)
    {
        public static Sent Read(NetStream stream)
        {
            var (shortId, crossServer, unionId) =
                (stream.ReadInt64(), (AGameConst.CrossServerType)stream.ReadInt32(), stream.ReadInt64());
            var (isKing, isMayor) = (stream.ReadFlag(), stream.ReadFlag());
            var cooldown = stream.ReadInt32() == 1 ? stream.Read<BuildingTimer>() : null;
            var (country, name, gender) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadByte());
            var headType = stream.ReadByte();
            var headName = headType == IconByName ? stream.ReadString16() : null;
            byte? headId = headType == IconByNumber ? stream.ReadByte() : null;
            var (level, experience, stamina) = (stream.ReadByte(), stream.ReadInt64(), stream.ReadInt16());
            var (money, krypton, gem, copper, silver) =
                (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
            var (skillPoints, guides) = (stream.ReadInt32(), stream.ReadAll(entry => entry.ReadString16()));
            var (isVirgin, maxMarches, createdAt) = (stream.ReadInt32() == 0, stream.ReadInt32(), stream.ReadInt64());
            var (zone, equipment) = (stream.ReadInt32(), stream.ReadInt32() > 0);
            return new Sent(
                shortId, crossServer, unionId, isKing, isMayor, cooldown, country, name, gender, headType, headId, headName, level,
                experience, stamina, money, krypton, gem, copper, silver, skillPoints, guides, isVirgin, maxMarches, createdAt, zone,
                equipment);
        }
    }

    /// <summary>Takes in a record read whole, and tells of what it changed.</summary>
    public void Take(Sent sent)
    {
        var levelBefore = userLevel;
        TakeIdentity(sent);
        TakeHead(sent);
        TakeProgress(sent);

        ANotifications.OnUserInfoChanged();
        isFisrtReceive = false;

        TakeTimeZone(sent.Zone);
        isEqupmentUnlock = sent.EquipmentUnlocked;
        if (levelBefore != 0 && userLevel != levelBefore)
            AnnounceLevel();
    }

    /// <summary>The zones of the world's clocks, in hours from UTC.</summary>
    public const int EarliestZone = -12, LatestZone = 14;

    /// <summary>
    /// Takes the server's zone when some clock of the world keeps it. Any other is a garbled record: every date shown would run
    /// past the calendar's end, and the clock out of its plate, so the zone stays as it was.
    /// </summary>
    private void TakeTimeZone(int hours)
    {
        if (hours is >= EarliestZone and <= LatestZone)
            timeZoneDifference = hours;
        else
            ADebug.LogWarning($"time zone of {hours} hours passed over");
    }

    private void TakeIdentity(Sent sent)
    {
        shortID = sent.ShortId;
        ADebug.Log($"short ID >>  {shortID}");
        ANetModulesDataAtlas.isCrossServerWar = sent.CrossServer;
        ADebug.Log($"isCrossServerWar >>  {ANetModulesDataAtlas.isCrossServerWar}");
        (unionId, isKing, isMayor) = (sent.UnionId, sent.IsKing, sent.IsMayor);
        unionCD = sent.UnionCooldown;
        if (unionCD is null)
            GameTimerManager.Remove(GameTimerType.UnionCD, "unionCD");
        else
            GameTimerManager.Add("unionCD", unionCD, GameTimerType.UnionCD);
        (countryId, userName, userGender) = (sent.CountryId, sent.Name, sent.Gender);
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

    /// <summary>A head of a kind that the client does not know leaves number and name as they were, and tells of no change.</summary>
    private void TakeHead(Sent sent)
    {
        var before = (iconType, iconId, iconName);
        iconType = sent.HeadType;
        if (sent.HeadName is { } name)
            iconName = name;
        else if (sent.HeadId is { } number)
            iconId = number;
        else
            return;

        if (before != (iconType, iconId, iconName))
            ANotifications.OnUserHeadChanged();
    }

    private void TakeProgress(Sent sent)
    {
        var (experienceBefore, moneyBefore) = (userExperience, money);
        (userLevel, userExperience) = (sent.Level, sent.Experience);
        if (userExperience != experienceBefore)
            UnionInfo.OnOtherPlayerDetailUpdate?.Invoke();

        (stamina, money) = (sent.Stamina, sent.Money);
        if (money != moneyBefore)
        {
            ANotifications.OnGoldChange();
            ViewBackpackShopAdapter.Refresh();
        }

        (krypton, gem, copper, silver, leftSkillPoints) = (sent.Krypton, sent.Gem, sent.Copper, sent.Silver, sent.SkillPoints);
        HappenedGuideList.Clear();
        HappenedGuideList.AddRange(sent.Guides);
        (isVirgin, maxExpeditionQueueCount, playerCreateTime) = (sent.IsVirgin, sent.MaxMarches, sent.CreatedAt);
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
