/*
 * Holds soldier entries in nested dictionaries: city, then soldier ID, then state. ReadNetData
 * fills one city from the stream, while the queries go through DataSource, which picks the current
 * city at the moment of the call. Lists and callbacks receive the stored RoleArmy objects
 * themselves, so a caller's change shows in later queries.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Data;

/// <summary>The player's soldiers by city, kind and state. Every query answers for the current city.</summary>
public sealed class ArmyMgr : Singleton<ArmyMgr>
{
    private readonly Dictionary<int, Dictionary<string, Dictionary<ArmyState, RoleArmy>>> roleArmyDict = [];

    public Dictionary<string, Dictionary<ArmyState, RoleArmy>> DataSource => ArmiesOf(ANetModulesDataAtlas.currentCityId);

    private IEnumerable<RoleArmy> Armies => DataSource.Values.SelectMany(states => states.Values);

    /// <summary>Replaces all entries of the city.</summary>
    public void ReadNetData(NetStream stream, int cityId)
    {
        var received = stream.ReadAll(entry => new RoleArmy(entry));
        var armies = ArmiesOf(cityId);
        armies.Clear();
        foreach (var army in received)
        {
            // TryAdd keeps the inner dictionary made by an earlier entry with this ID, so its
            // states stand side by side; for a repeated ID and state the last entry wins.
            armies.TryAdd(army.ID, []);
            armies[army.ID][army.state] = army;
        }
    }

    public void ClearAllDataSource() => roleArmyDict.Clear();

    public int GetCountByState(ArmyState state) => InState(state).Sum(army => army.count);

    public int GetCountByState(string armyId, ArmyState state) => GetArmyByState(armyId, state)?.count ?? 0;

    public RoleArmy? GetArmyByState(string armyId, ArmyState state) => DataSource.GetValueOrDefault(armyId)?.GetValueOrDefault(state);

    /// <summary>The entries in that state that have at least one soldier.</summary>
    public List<RoleArmy> GetArmyListByState(ArmyState state) => InState(state).FindAll(army => army.count >= 1);

    /// <summary>
    /// Walks a copied list, so the action may change the dictionaries without breaking the
    /// enumeration.
    /// </summary>
    public void ForeachArmy(Action<RoleArmy> action) => Armies.ToList().ForEach(action);

    public void ForeachArmyByState(ArmyState state, Action<RoleArmy> action) => InState(state).ForEach(action);

    public void ForeachArmyByArmyID(string armyId, Action<RoleArmy> action) =>
        Armies.Where(army => army.ID == armyId).ToList().ForEach(action);

    private List<RoleArmy> InState(ArmyState state) => [.. Armies.Where(army => army.state == state)];

    /// <summary>
    /// Stores an empty dictionary for an unknown city, so even a query can add a city.
    /// </summary>
    private Dictionary<string, Dictionary<ArmyState, RoleArmy>> ArmiesOf(int cityId) =>
        roleArmyDict.TryGetValue(cityId, out var armies) ? armies : roleArmyDict[cityId] = [];
}
