namespace Vorlund.Client.World;

// The troops that stand on the object, and their roles.
public abstract partial class WorldBaseObject
{
    public readonly List<WorldTroop> troopList = [];

    /// <summary>Stationed troops.</summary>
    public readonly List<WorldTroop> zhuZhaTroopList = [];

    /// <summary>Garrison troops, by view priority.</summary>
    public readonly List<WorldTroop> zhuFangTroopList = [];
    public readonly List<WorldTroop> collectionTroops = [];
    public readonly List<WorldTroop> myTroops = [];

    /// <summary>The troop that represents the object. It outlives a record without troops.</summary>
    public WorldTroop? leaderTroop;
    public WorldTroop? creationTroop;
    public WorldTroop? ruinsTroop;

    /// <summary>How many seconds old the gathering troop's countdown was when it was read.</summary>
    public int delta;

    public List<WorldTroop> TroopList => troopList;

    public bool ExistMyTroops => troopList.Exists(static troop => troop.IsSelf());

    public bool ExistEnemyTroops => troopList.Exists(static troop => troop.Player.unionId != ANetModulesDataAtlas.userInfo.unionId);

    public WorldTroop? GetLeaderTroop() => leaderTroop;

    public List<WorldTroop> GetGarrisonInfoListZhuZha() => zhuZhaTroopList;

    public List<WorldTroop> GetGarrisonInfoListZhuFang() => zhuFangTroopList;

    public List<WorldTroop> GetGarrisonInfoCollect() => collectionTroops;

    public WorldTroop? GetGarrisonInfoConstruction() => creationTroop;

    public WorldTroop? GetRuinsTroop() => ruinsTroop;

    /// <summary>Sorts the troop list itself, the player's own first and then by id, and returns it.</summary>
    public List<WorldTroop> GetGarrissonInfoList()
    {
        troopList.Sort(static (a, b) => (!a.IsSelf(), a.dataBaseId).CompareTo((!b.IsSelf(), b.dataBaseId)));
        return troopList;
    }

    public List<WorldTroop> GetSelfTroopList() => troopList.FindAll(static troop => troop.IsSelf());

    public long GetAllTroopsCount() => troopList.Sum(static troop => troop.playerArmy.GetTroopCount());

    public PlayerInfo? GetFisrtTroopPlayerInfo() => troopList.FirstOrDefault()?.Player;

    /// <summary>For a site that alliances contest: whose the troops on it are, or else whose the site is.</summary>
    public WorldObjectBelong GetTroopBelong() => BelongOfUnion(GetFisrtTroopPlayerInfo()?.unionId ?? GetUnionId());

    /// <summary>
    /// For a site that alliances contest: the tagged name of the alliance whose troops occupy it while
    /// <paramref name="isBeingOccupied"/>, or else of the one that holds it.
    /// </summary>
    protected string OccupierOrHolderName(bool isBeingOccupied, string holderShortName, string holderName) =>
        isBeingOccupied && GetFisrtTroopPlayerInfo() is { } occupier
            ? TaggedName(occupier.shortName, occupier.unionName)
            : TaggedName(holderShortName, holderName);

    /// <summary>Sorts the troops into their roles, picks the leader, and starts the countdowns that screens follow.</summary>
    public virtual void ClassifyTroops()
    {
        zhuZhaTroopList.Clear();
        zhuFangTroopList.Clear();
        collectionTroops.Clear();
        myTroops.Clear();
        if (troopList.Count == 0)
            return;

        leaderTroop = troopList[0];
        troopList.ForEach(Classify);
        zhuFangTroopList.Sort(static (a, b) => a.viewPriority.CompareTo(b.viewPriority));
    }

    /// <summary>Starts what the kind counts down for a troop of its garrison.</summary>
    protected virtual void OnGarrisoned(WorldTroop troop) { }

    /// <summary>Starts what the kind counts down for a gathering troop.</summary>
    protected virtual void OnGathering(WorldTroop troop) { }

    /// <summary>The countdowns of a field on which several troops gather at once.</summary>
    protected void StartSharedGathering(WorldTroop troop)
    {
        if (troop.IsSelf())
        {
            delta = troop.CountdownAge;
            troop.StartTimer(GameTimerType.HUDCollection);
        }
        troop.StartTimer(GameTimerType.ModuleUnionCollection);
        if (GetBelong() == WorldObjectBelong.Team)
            troop.StartTimer(GameTimerType.GatheringUnionCollection);
    }

    /// <summary>Makes sure of a leading troop that names the owner, which is where the popup looks for one.</summary>
    protected void LeadBy(PlayerInfo owner) => (leaderTroop ??= new WorldTroop()).playerArmy.FillData(owner);

    private void Classify(WorldTroop troop)
    {
        if (troop.IsSelf())
            myTroops.Add(troop);
        switch (troop.GetState())
        {
            case WorldTroop.GarrisonInfoType.Create:
                leaderTroop = creationTroop = troop;
                troop.StartTimerIfOwn(GameTimerType.HUDCreation);
                break;
            case WorldTroop.GarrisonInfoType.ZhuZha:
                zhuZhaTroopList.Add(troop);
                leaderTroop = troop;
                break;
            case WorldTroop.GarrisonInfoType.ZhuFang:
                zhuFangTroopList.Add(troop);
                OnGarrisoned(troop);
                break;
            case WorldTroop.GarrisonInfoType.Fuben when troop.IsSelf():
                ruinsTroop = troop;
                break;
            case WorldTroop.GarrisonInfoType.Collected:
                collectionTroops.Add(troop);
                OnGathering(troop);
                break;
        }
    }
}
