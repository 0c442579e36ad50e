/*
 * Adds up training time and costs for the chosen wounded, scales them by the cure rates and then
 * divides them by the hospital's buffs.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>The time and resources that healing a choice of wounded takes.</summary>
public sealed record HealingCost(double Seconds, Dictionary<string, long> Resources)
{
    public static HealingCost Of(IEnumerable<KeyValuePair<string, int>> counts)
    {
        var (seconds, resources) = (0.0, new Dictionary<string, long>());
        foreach (var (armyId, count) in counts)
        {
            var army = ADataAtlasManager.GetRow<Army>(armyId);
            seconds += army.trainTime * GameConfig.cureTimeRate * count;
            // Fractions are cut off for each unit: at a rate of 0.5, 5 metal for each of 3
            // soldiers comes to 7, not 7.5.
            foreach (var (id, amount) in army.TrainCosts())
                resources[id] = resources.GetValueOrDefault(id) + (long)(GameConfig.cureResourceRate * (amount * count));
        }

        // Buffs divide by 1 plus their sum: 0.25 turns 100 into 80. Time is rounded up, resources
        // down.
        var thrift = Buff("B_ReduRepaRes") + 1;
        return new HealingCost(
            Math.Ceiling(seconds / (Buff("B_ReduHospTime") + Buff("C_ReduSoldCureTime") + 1)),
            resources.ToDictionary(cost => cost.Key, cost => (long)(cost.Value / thrift)));
    }

    private static float Buff(string id) => buffAtlas.GetBuffWithBuffId(id, ViewTreatmentLogic.Hospital);
}
