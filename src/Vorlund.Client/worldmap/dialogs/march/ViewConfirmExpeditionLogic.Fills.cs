/*
 * Chooses idle troops for the march rows and passes them to FillSoldiers. AutoConfig takes the
 * battle choice, or for a collection march the carriers, which TrimToField cuts to what the field
 * holds. If nothing is left after that cut, the battle choice steps in. Each choice starts from
 * new Candidates, so counts and rows rewritten by one do not carry over to the other.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.World;

// Filling the rows in one step.
public sealed partial class ViewConfirmExpeditionLogic
{
    /// <summary>Copies of the idle troops, each with the row that it prefers.</summary>
    private static List<RoleArmy> Candidates => TeamExpitionController.GetInstance().FitrateAllCondinates()
        .ConvertAll(army => new RoleArmy(army) { preferredRow = TeamExpitionController.PreferredRow(army) });

    public void AutoConfig() => FillFinals(isGoing2Collect ? AutoConfigForCollection() : AutoConfigForBattle());

    public void FillFinals(List<RoleArmy> chosen) =>
        FillSoldiers(chosen.Where(army => army.count != 0).Select(army => AllOf(army, army.preferredRow)), FillMode.Flexible);

    /// <summary>The strongest type for each row.</summary>
    public List<RoleArmy> AutoConfigForBattle()
    {
        List<RoleArmy> chosen = [];
        var places = marchCountMax;
        foreach (var row in Candidates.GroupBy(army => army.preferredRow).OrderBy(row => row.Key))
        {
            chosen.Add(BestFirst(row, places, army => army.fightingForce).First());
            places -= chosen[^1].count * chosen[^1].M_Army.space;
        }
        if (chosen.Count == 0)
            ACommonDialogUtils.Instance.ShowInternationalTip("noSoldiers");
        return chosen;
    }

    /// <summary>The three best carriers on the ground and the best of the sky row, no more than the field needs.</summary>
    public List<RoleArmy> AutoConfigForCollection()
    {
        // ToLookup ranks at once, against the full capacity, before Take starts to change the
        // counts that the ranking reads.
        var byLoad = BestFirst(Candidates, marchCountMax, army => army.weight).ToLookup(army => army.preferredRow == SkyRow);
        List<RoleArmy> chosen = [];
        var places = marchCountMax;
        foreach (var army in byLoad[false].Take(SkyRow - 1))
            Take(army, chosen.Count + 1);
        if (places > 0 && byLoad[true].FirstOrDefault() is { } flyer)
            Take(flyer, SkyRow);

        var needed = TrimToField(chosen);
        return needed.Count > 0 ? needed : AutoConfigForBattle();

        void Take(RoleArmy army, int row)
        {
            (army.count, army.preferredRow) = (Math.Min(army.count, SoldierCounts.Fitting(places, army.M_Army)), row);
            places -= army.count * army.M_Army.space;
            chosen.Add(army);
        }
    }

    private static List<RoleArmy> TrimToField(List<RoleArmy> chosen)
    {
        double load = MarchDialogs.Target switch
        {
            WorldResourceField site => site.GetOutPut(),
            WorldUnionResourceField site => site.GetOutPut(),
            _ => 0,
        };
        // Output becomes load: 250 units of a resource of weight 4 need 1000.
        load *= Gathered?.weight ?? 1;

        List<RoleArmy> needed = [];
        // The test runs lazily and sees the load left by the pass before. With 1000 to carry, 60
        // soldiers of weight 10 leave 400; of 100 with weight 8, 400 / 8 + 1 = 51 go, the load
        // falls to -8, and the next type is not taken.
        foreach (var army in chosen.TakeWhile(army => load >= army.M_Army.weight))
        {
            var weight = army.M_Army.weight;
            if (load < weight * army.count)
                army.count = (int)(load / weight + 1);
            load -= weight * army.count;
            needed.Add(army);
        }
        return needed;
    }

    /// <summary>
    /// Ranks by what fits, not by numbers owned: with 60 places, 40 soldiers of space 2 and merit 5
    /// count as 30 and score 150. Equal scores go to the higher star, elite first.
    /// </summary>
    private static IEnumerable<RoleArmy> BestFirst(IEnumerable<RoleArmy> troops, int places, Func<Army, double> merit) => troops
        .OrderByDescending(army => merit(army.M_Army) * Math.Min(places / army.M_Army.space, army.count))
        .ThenByDescending(army => army.M_Army.starLevel == SoldierRowUI.EliteLevel ? int.MaxValue : army.M_Army.starLevel);

    private void OnPresetToggled(int number, bool isOn) =>
        FillSoldiers((isOn ? FormationPresets.Fitted(number) : null) ?? [], FillMode.Flexible);
}
