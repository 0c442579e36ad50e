using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Troops;

// The soldiers at home, and the one-key choices among them.
public sealed partial class TeamExpitionController
{
    private const int Rows = 4;
    private const int LastBeginnerLevel = 12;

    /// <summary>The army types in the order in which a battle march takes them: tanks, infantry, vehicles, aircraft.</summary>
    private static readonly int[] BattleOrder = [3, 1, 2, 4];

    /// <summary>A beginner whose army carries less than this many times a field's load sends only half of it.</summary>
    public readonly float resCollectProRate = 1.5f;

    public CityInfo? currentCityInfo;
    public List<RoleArmy> candidateArmyList = [];

    public List<RoleArmy> CandidateArmyList
    {
        get
        {
            InitArmyData();
            return candidateArmyList;
        }
    }

    private static List<RoleArmy> AtHome => ArmyMgr.Instance.GetArmyListByState(ArmyState.defend);

    public void InitArmyData()
    {
        currentCityInfo = CurrentCity;
        candidateArmyList = [.. AtHome.Order(Comparer<RoleArmy>.Create(SortFormationSoldiers))];
    }

    public static int SortFormationSoldiers(RoleArmy a, RoleArmy b) =>
        (b.M_Army.starLevel, a.M_Army.sort).CompareTo((a.M_Army.starLevel, b.M_Army.sort));

    /// <summary>The troops that can march, with none of them chosen yet.</summary>
    public List<RoleArmy> FitrateAllCondinates()
    {
        var candidates = AtHome.FindAll(army => PreferredRow(army) is >= 1 and <= Rows && army.M_Army.space != 0);
        candidates.ForEach(army => army.expeditionCount = 0);
        return candidates;
    }

    /// <summary>Gives each army type a quarter of the march, strongest first, and fills what a type leaves with others.</summary>
    public List<RoleArmy> AutoConfigForBattle2(Robot? mech)
    {
        var capacity = CapacityBeside(mech);
        var share = capacity / Rows;
        var arrange = new ExpeditionArrange(BestFirst(FitrateAllCondinates(), army => army.fightingForce));
        foreach (var armyType in BattleOrder.TakeWhile(_ => !arrange.totalInExpedition))
            arrange.GetTheArmys(armyType, armyType == BattleOrder[^1] ? capacity - (Rows - 1) * share : share);
        return arrange.expeditionArmy;
    }

    /// <summary>Copies of the best carriers, as many as carry <paramref name="targetLoad"/>; 0 stands for no limit.</summary>
    public List<RoleArmy> AutoConfigForCollection(double targetLoad, Robot? mech)
    {
        var copies = FitrateAllCondinates().Select(army => new RoleArmy(army));
        var candidates = BestFirst(copies, army => army.weight);
        var hasTarget = targetLoad != 0;
        var load = hasTarget ? reCalculateWeight(LoadBeside(mech, targetLoad), candidates) : 0;
        var bonus = 1 + userInfo.soldierFuZhongList.FirstOrDefault();
        var capacity = CapacityBeside(mech);

        List<RoleArmy> chosen = [];
        foreach (var army in candidates.Where(army => !hasTarget || army.M_Army.weight > 0))
        {
            var count = army.count;
            if (hasTarget)
            {
                var carried = bonus * army.M_Army.weight;
                count = (int)Math.Min(count, Math.Ceiling((float)(load / carried)));
                load -= carried * count;
            }
            army.expeditionCount = Math.Min(count, capacity / army.M_Army.space);
            army.preferredRow = chosen.Count + 1;
            chosen.Add(army);
            if (load < 0)
                break;
            capacity -= army.M_Army.space * army.expeditionCount;
        }
        return chosen.Count > 0 ? chosen : AutoConfigForBattle2(null);
    }

    /// <summary>Keeps half of a beginner's army at home on the first gathering march.</summary>
    public double reCalculateWeight(double load, List<RoleArmy> candidates)
    {
        if (userInfo.baseLevel > LastBeginnerLevel || Target is not WorldResourceField
            || WorldTroop.myStaticTroopsCollection.Count > 0)
            return load;

        var total = candidates.Sum(army => army.M_Army.weight * army.count);
        return total < resCollectProRate * load ? total / 2 : load;
    }

    /// <summary>A copy of a preset, cut down to the soldiers at home.</summary>
    public OrderedDictionary<string, ExpeditionSoldier> ConfirmFormation(IEnumerable<KeyValuePair<string, ExpeditionSoldier>> preset)
    {
        OrderedDictionary<string, ExpeditionSoldier> available = [];
        foreach (var soldier in preset.Select(entry => new ExpeditionSoldier(entry.Value)))
        {
            var home = ArmyMgr.Instance.GetArmyByState(soldier.soldierFixedId, ArmyState.defend);
            soldier.soldierCount = Math.Min(soldier.soldierCount, Math.Max(0, home?.count ?? 0));
            if (home is { count: > 0 })
                soldier.soldierMaxCount = home.count;
            else if (home is null && ArmyMgr.Instance.DataSource.ContainsKey(soldier.soldierFixedId))
                soldier.soldierMaxCount = 0;
            available[soldier.soldierFixedId] = soldier;
        }
        return available;
    }

    /// <summary>Takes troops in order until they number <paramref name="soldiers"/>.</summary>
    public List<RoleArmy> SupportArmysFromSaved(List<RoleArmy> troops, int soldiers)
    {
        List<RoleArmy> taken = [];
        foreach (var army in troops)
        {
            taken.Add(army);
            army.expeditionCount = Math.Min(army.count, soldiers);
            if (army.count >= soldiers)
            {
                army.count -= soldiers;
                break;
            }
            soldiers -= army.count;
        }
        return taken;
    }

    private int CapacityBeside(Robot? mech) => Math.Max(0, MarchCountMax - (mech is null ? 0 : 1));

    private static double LoadBeside(Robot? mech, double load) =>
        mech is null ? load : Math.Max(0, Math.Truncate(load) - Math.Truncate(mech.baseWeight + mech.equipWeight));

    public static int PreferredRow(RoleArmy army) =>
        NumberOrZero.Int(army.M_Army.location?.Split(',')[0]);

    private static List<RoleArmy> BestFirst(IEnumerable<RoleArmy> troops, Func<Army, double> merit) =>
        [.. troops.OrderByDescending(army => merit(army.M_Army))
            .ThenBy(army => army, Comparer<RoleArmy>.Create(SortFormationSoldiers))];

    /// <summary>A battle march while it is being filled.</summary>
    private sealed class ExpeditionArrange(List<RoleArmy> totalArmys)
    {
        public readonly List<RoleArmy> expeditionArmy = [];

        public bool totalInExpedition => totalArmys.TrueForAll(army => army.expeditionCount == army.count);

        /// <summary>Spends the places on the best troop of the type, and what is left on any troop.</summary>
        public void GetTheArmys(int armyType, int places)
        {
            if (totalArmys.Find(army => army.M_Army.armyType == armyType) is { } best)
                places -= Take(best, places);
            if (totalInExpedition)
                return;

            foreach (var army in totalArmys)
            {
                places -= Take(army, places);
                if (places < 1)
                    break;
            }
        }

        private int Take(RoleArmy army, int places)
        {
            var added = Math.Min(army.count - army.expeditionCount, places / army.M_Army.space);
            army.expeditionCount += added;
            if (!expeditionArmy.Contains(army))
                expeditionArmy.Add(army);
            return added * army.M_Army.space;
        }
    }
}
